using System.Numerics;

namespace Barricon.Engine;

// A pooled particle emitter: Play throws a burst (and, with a rate, keeps emitting until Stop).
// Bursts on child objects play, stop and clear with their parent, so layers make one effect.
// Particles live in fixed arrays, so playing allocates nothing.
public sealed class ParticleBurst : Drawable
{
    public struct Particle
    {
        public Vector2 position, velocity;
        public float age, life, size, startSize;
        public Rgba color;
    }

    Particle[] particles = new Particle[64];
    float emitCarry;
    // The colours of the running play, at the scene's burst brightness when it began.
    Rgba playStart = Rgba.white, playEnd = Rgba.white.WithAlpha(0f);

    public int burstCount { get; set; } = 24;
    public float ratePerSecond { get; set; }
    public float speedMin { get; set; } = 1f;
    public float speedMax { get; set; } = 3f;
    public float lifeMin { get; set; } = 0.4f;
    public float lifeMax { get; set; } = 0.9f;
    public float sizeMin { get; set; } = 0.08f;
    public float sizeMax { get; set; } = 0.18f;
    public float drag { get; set; } = 2f;
    // Size at the end of its life, as a multiple of its start size (a ring grows into a shock wave).
    public float growth { get; set; } = 1f;
    // Acceleration in world units per second squared (sparks that rise or fall).
    public Vector2 gravity { get; set; }
    public float spawnRadius { get; set; }
    public Rgba startColor { get; set; } = Rgba.white;
    public Rgba endColor { get; set; } = Rgba.white.WithAlpha(0f);
    public string sprite { get; set; } = "particle";
    public bool useRealTime { get; set; }
    public bool emitting { get; private set; }
    public int aliveCount { get; private set; }
    public bool isPlaying => emitting || aliveCount > 0;

    public int Capacity
    {
        get => particles.Length;
        set => particles = new Particle[Math.Max(1, value)];
    }

    public ref readonly Particle GetParticle(int i) => ref particles[i];

    // Rewinds to time 0 and plays: clears what is alive and throws a fresh burst.
    public void Play()
    {
        aliveCount = 0;
        emitCarry = 0f;
        emitting = ratePerSecond > 0f;
        float brightness = scene.burstBrightness;
        playStart = startColor.WithAlpha(startColor.a * brightness);
        playEnd = endColor.WithAlpha(endColor.a * brightness);
        Emit(burstCount);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.GetComponent<ParticleBurst>()?.Play();
    }

    public void Stop()
    {
        emitting = false;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.GetComponent<ParticleBurst>()?.Stop();
    }

    public void Clear()
    {
        emitting = false;
        aliveCount = 0;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.GetComponent<ParticleBurst>()?.Clear();
    }

    void Emit(int count)
    {
        var origin = transform.position;
        for (int k = 0; k < count && aliveCount < particles.Length; k++)
        {
            float angle = Random.Range(0f, MathF.PI * 2f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            ref var p = ref particles[aliveCount++];
            p.position = new Vector2(origin.X, origin.Y) + dir * (spawnRadius * Random.Value);
            p.velocity = dir * Random.Range(speedMin, speedMax);
            p.age = 0f;
            p.life = Random.Range(lifeMin, lifeMax);
            p.size = p.startSize = Random.Range(sizeMin, sizeMax);
            p.color = playStart;
        }
    }

    protected internal override void Update()
    {
        // Most bursts of a busy field are done and wait in their pools, still switched on.
        if (!emitting && aliveCount == 0) return;
        float dt = useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (dt <= 0f) return;
        if (emitting)
        {
            emitCarry += ratePerSecond * dt;
            int whole = (int)emitCarry;
            emitCarry -= whole;
            Emit(whole);
        }
        float damp = MathF.Max(0f, 1f - drag * dt);
        int i = 0;
        while (i < aliveCount)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                particles[i] = particles[--aliveCount];
                continue;
            }
            float t = p.age / p.life;
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.velocity *= damp;
            p.size = p.startSize * (1f + (growth - 1f) * t);
            p.color = Rgba.Lerp(playStart, playEnd, t);
            i++;
        }
    }
}
