/*
 * Checks particle bursts and camera shake by stepping a small seeded scene by hand and reading
 * their state between steps. Particle tests build their emitter through Burst, then call Play,
 * Stop or Clear and look at the count and flags before and after further steps. The shake tests
 * put a camera and its shake on one object and read the strength and offset. Expected step counts
 * rest on a fixed step of a sixtieth of a second.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class EffectTests
{
    readonly Scene scene = new(seed: 11);

    /// <summary>
    /// With rate left at zero only the 20 burst particles appear. No life exceeds 0.5 s, so 30
    /// steps bring even the longest one to its end.
    /// </summary>
    ParticleBurst Burst(float rate = 0f)
    {
        var p = new GameObject("Burst").AddComponent<ParticleBurst>();
        p.burstCount = 20;
        p.ratePerSecond = rate;
        p.lifeMin = 0.2f;
        p.lifeMax = 0.5f;
        scene.Add(p.gameObject);
        return p;
    }

    [Fact]
    public void Play_ThrowsABurstThatDiesOut()
    {
        var p = Burst();
        scene.Step();
        p.Play();
        Assert.Equal(20, p.aliveCount);
        Assert.True(p.isPlaying);
        var from = p.GetParticle(0).position;

        scene.Step();
        Assert.NotEqual(from, p.GetParticle(0).position);
        // Together with the step above this makes 31, one past the longest life of 0.5 s.
        scene.Steps(30);
        Assert.Equal(0, p.aliveCount);
        Assert.False(p.isPlaying);
    }

    [Fact]
    public void Play_Rewinds_Stop_LetsTheLiveOnesFinish_Clear_EndsAtOnce()
    {
        var p = Burst(rate: 60f);
        scene.Step();
        p.Play();
        scene.Steps(10);
        Assert.True(p.emitting);
        // Ten steps at 60 per second add about ten to the burst, and none has died yet: the
        // shortest life, 0.2 s, is 12 steps.
        Assert.True(p.aliveCount > 20);

        p.Play();
        // Exactly 20, read before another step, shows that the second Play dropped the particles
        // still alive instead of adding to them.
        Assert.Equal(20, p.aliveCount);

        p.Stop();
        Assert.False(p.emitting);
        scene.Step();
        Assert.True(p.aliveCount > 0);
        scene.Steps(30);
        Assert.Equal(0, p.aliveCount);

        p.Play();
        p.Clear();
        Assert.Equal(0, p.aliveCount);
        Assert.False(p.isPlaying);
        // Were it still emitting, five steps at 60 per second would bring about five particles
        // back.
        scene.Steps(5);
        Assert.Equal(0, p.aliveCount);
    }

    [Fact]
    public void Burst_NeverOutgrowsItsCapacity()
    {
        // Both sources overrun the limit of 16: the burst asks for 20, and the rate for 100 in
        // each step.
        var p = Burst(rate: 6000f);
        p.Capacity = 16;
        scene.Step();
        p.Play();
        scene.Steps(5);
        Assert.Equal(16, p.aliveCount);
    }

    [Fact]
    public void ChildBursts_PlayStopAndClearWithTheirParent()
    {
        var parent = Burst(rate: 30f);
        var child = new GameObject("Layer").AddComponent<ParticleBurst>();
        child.burstCount = 5;
        child.ratePerSecond = 30f;
        child.transform.SetParent(parent.transform, false);
        scene.Step();

        parent.Play();
        // No step has run since Play, so these are the bursts alone, without anything from the
        // rates.
        Assert.Equal((20, 5), (parent.aliveCount, child.aliveCount));
        parent.Stop();
        Assert.False(child.emitting);
        parent.Clear();
        Assert.Equal((0, 0), (parent.aliveCount, child.aliveCount));
    }

    [Fact]
    public void Particles_GrowByTheirGrowthAndFallWithGravity()
    {
        var p = Burst();
        p.burstCount = 1;
        // Equal minimum and maximum take chance out of life, size and speed; with no speed or
        // drag, gravity alone moves the particle.
        p.lifeMin = p.lifeMax = 1f;
        p.sizeMin = p.sizeMax = 0.1f;
        p.speedMin = p.speedMax = 0f;
        p.drag = 0f;
        p.growth = 5f;
        p.gravity = new Vector2(0f, -2f);
        scene.Step();
        p.Play();
        scene.Steps(30);

        var particle = p.GetParticle(0);
        // Halfway through a life of 1 s, a size going evenly from 0.1 to 5 times that, 0.5, stands
        // at 0.3.
        Assert.Equal(0.3f, particle.size, 2);
        // Half a second at 2 units/s² falls about a quarter unit.
        Assert.InRange(particle.position.Y, -0.3f, -0.2f);
    }

    [Fact]
    public void CameraShake_DecaysToZeroOffset_EvenWhilePaused()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        var shake = cam.gameObject.AddComponent<CameraShake>();
        shake.target = cam;
        scene.Add(cam.gameObject);
        scene.Step();
        // Game time stands still from here, so the shake can only fade if it runs on real time.
        scene.clock.timeScale = 0f;

        shake.Shake(5f);
        scene.Step();
        Assert.NotEqual(Vector2.Zero, cam.shakeOffset);
        float last = shake.currentStrength;
        Assert.True(last > 0f);

        // One step is already spent, so the loop starts at 1 and ends with the whole duration used
        // up; the step after it must find the shake over.
        int frames = (int)MathF.Ceiling(shake.duration / GameClock.FixedStep);
        for (int i = 1; i < frames; i++)
        {
            scene.Step();
            float now = shake.currentStrength;
            Assert.True(now <= last);
            // Each axis swings within the current strength.
            Assert.True(MathF.Abs(cam.shakeOffset.X) <= now + 1e-6f && MathF.Abs(cam.shakeOffset.Y) <= now + 1e-6f);
            last = now;
        }
        scene.Step();
        Assert.Equal(Vector2.Zero, cam.shakeOffset);
        Assert.Equal(0f, shake.currentStrength);
    }

    [Fact]
    public void CameraShake_AWeakerShakeDoesNotCutAStrongerOneShort()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        var shake = cam.gameObject.AddComponent<CameraShake>();
        shake.target = cam;
        scene.Add(cam.gameObject);

        shake.Shake(5f);
        float strong = shake.currentStrength;
        shake.Shake(1f);
        // Exact equality works because no step, and so no decay, lies between the two readings.
        Assert.Equal(strong, shake.currentStrength);
        shake.Shake(8f);
        Assert.True(shake.currentStrength > strong);
    }
}
