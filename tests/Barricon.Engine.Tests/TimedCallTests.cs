/*
 * Checks on which frame calls made through Invoke and InvokeRepeating land, and what holds, drops
 * or orders them. The constructor puts one started probe in the scene, Fire records on it, and
 * FramesOfFire steps the scene and notes each frame that brought a "P.fire". Delays run on game
 * time at 60 frames a second, so a timeScale of 0 holds pending calls without losing them. Pending
 * calls belong to the behaviour that made them and go when it cancels them or is deactivated.
 */
namespace Barricon.Engine.Tests;

public class TimedCallTests
{
    readonly List<string> calls = new();
    readonly Scene scene = new();
    readonly Probe probe;

    public TimedCallTests()
    {
        probe = Kit.Probed("P", calls);
        scene.Add(probe.gameObject);
        scene.Step();
        calls.Clear();
    }

    // The frames (counted from scheduling) on which the probe's "fire" calls landed.
    List<int> FramesOfFire(int frames)
    {
        var seen = new List<int>();
        // Counts from 1, the first step after scheduling. Take empties the list at each step, and
        // two calls landing together give the same frame twice.
        for (int f = 1; f <= frames; f++)
        {
            scene.Step();
            foreach (var c in calls.Take())
                if (c == "P.fire") seen.Add(f);
        }
        return seen;
    }

    void Fire() => probe.Record("fire");

    /// <summary>
    /// The expected frame is the delay times 60, such as 2.5 s giving 150, and a delay of 0 still
    /// waits for the next step. The rows with frames stepped beforehand show that a clock already
    /// far along does not shift the result by a frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 30)]
    [InlineData(0.5f, 1000, 30)]
    [InlineData(0.1f, 7, 6)]
    [InlineData(0.25f, 0, 15)]
    [InlineData(1f, 333, 60)]
    [InlineData(2.5f, 12345, 150)]
    [InlineData(0f, 0, 1)]
    public void Invoke_FiresOnExactlyTheFrameItsDelayEnds(float delay, int framesBefore, int expectedFrame)
    {
        scene.Steps(framesBefore);
        calls.Clear();

        probe.Invoke(Fire, delay);

        // Stepping 40 frames past the due one shows that the call comes neither early nor a second
        // time.
        Assert.Equal(new[] { expectedFrame }, FramesOfFire(expectedFrame + 40));
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_FiresAfterTheDelayThenEveryRepeat()
    {
        probe.InvokeRepeating(Fire, 0.5f, 0.25f);

        Assert.Equal(new[] { 30, 45, 60, 75, 90 }, FramesOfFire(100));
        Assert.True(probe.IsInvoking(Fire));
    }

    [Fact]
    public void Pause_HoldsTimedCalls_AndTheyFireOnceResumed()
    {
        probe.Invoke(Fire, 0.5f);
        probe.InvokeRepeating(Fire, 0.25f, 0.25f);
        // The repeat fires at 15 and is next due at 30, the same frame as the single call, and 20
        // of those frames are now used up.
        Assert.Equal(new[] { 15 }, FramesOfFire(20));

        scene.clock.timeScale = 0f;
        Assert.Empty(FramesOfFire(5000));

        scene.clock.timeScale = 1f;
        // 20 frames of game time had passed: the single call is 10 frames away, the repeat too.
        Assert.Equal(new[] { 10, 10, 25 }, FramesOfFire(25));
    }

    // A pause pressed during a frame's updates (a button's click) holds the calls falling due in
    // that very frame, and what updates after it moves by nothing; resumed, the call comes at once.
    [Fact]
    public void APauseBegunMidFrameHoldsWhatFallsDueInThatFrame()
    {
        probe.Invoke(Fire, 0.5f);
        long due = scene.clock.frameCount + 30;
        var pauser = Kit.Probed("Pauser", calls);
        // The pauser joins before the mover and so updates first, which lets the mover see the
        // changed timeScale within the same frame.
        pauser.onUpdate = _ => { if (scene.clock.frameCount == due) scene.clock.timeScale = 0f; };
        var mover = Kit.Probed("Mover", calls);
        var moved = new List<float>();
        mover.onUpdate = _ => moved.Add(scene.clock.deltaTime);
        scene.Add(pauser.gameObject);
        scene.Add(mover.gameObject);

        Assert.Empty(FramesOfFire(200));
        // Index 29 is the 30th step, where the pause began: deltaTime is already 0 there, while
        // the step before it had its full length.
        Assert.Equal(0f, moved[29]);
        Assert.Equal(GameClock.FixedStep, moved[28]);

        scene.clock.timeScale = 1f;
        Assert.Equal(new[] { 1 }, FramesOfFire(5));
    }

    [Fact]
    public void CancelInvoke_DropsEveryPendingCallOfThatBehaviourOnly()
    {
        var other = Kit.Probed("Q", calls);
        scene.Add(other.gameObject);
        probe.Invoke(Fire, 0.1f);
        probe.Invoke(() => probe.Record("fire"), 0.2f);
        probe.InvokeRepeating(Fire, 0.1f, 0.1f);
        other.Invoke(() => other.Record("fire"), 0.2f);

        probe.CancelInvoke();

        Assert.False(probe.IsInvoking());
        Assert.True(other.IsInvoking());
        Assert.Equal(1, scene.PendingTimedCalls);
        scene.Steps(30);
        Assert.Equal(new[] { "Q.fire" }, calls.Where(c => c.EndsWith("fire")));
    }

    [Fact]
    public void CancelInvoke_OfOneCall_LeavesTheOthers()
    {
        Action other = () => probe.Record("other");
        probe.InvokeRepeating(Fire, 0.1f, 0.1f);
        probe.Invoke(other, 0.2f);

        // Each use of Fire as an argument makes a new delegate, so the pending call has to be
        // matched by delegate equality, that is by target and method, not by reference.
        probe.CancelInvoke(Fire);

        Assert.False(probe.IsInvoking(Fire));
        Assert.True(probe.IsInvoking(other));
        scene.Steps(30);
        Assert.Equal(new[] { "P.other" }, calls.Where(c => !c.EndsWith("Update")));
    }

    [Fact]
    public void RepeatingCalls_KeepTheOrderTheyWereMadeIn_AsOthersBetweenThemAreDroppedOrAdded()
    {
        var made = new Dictionary<string, Action>();
        Action Make(string name) => made[name] = () => probe.Record(name);
        string[] Fired() => calls.Take().Where(c => !c.EndsWith("Update")).ToArray();
        // A delay of 0 and a repeat of one step make every call due in every step, so the recorded
        // order is the order the scene keeps them in. Make stores each delegate by name so that it
        // can be cancelled later.
        foreach (var name in new[] { "a", "b", "c", "d", "e" }) probe.InvokeRepeating(Make(name), 0f, GameClock.FixedStep);
        scene.Step();
        Assert.Equal(new[] { "P.a", "P.b", "P.c", "P.d", "P.e" }, Fired());

        probe.CancelInvoke(made["b"]);
        probe.CancelInvoke(made["d"]);
        probe.Invoke(Make("once"), 0f);
        scene.Step();
        Assert.Equal(new[] { "P.a", "P.c", "P.e", "P.once" }, Fired());
        probe.InvokeRepeating(Make("f"), 0f, GameClock.FixedStep);
        probe.CancelInvoke(made["a"]);
        scene.Steps(2);
        // The single call went after its one firing and "a" was cancelled, so "f", made last,
        // follows "e" in both steps.
        Assert.Equal(new[] { "P.c", "P.e", "P.f", "P.c", "P.e", "P.f" }, Fired());
    }

    [Fact]
    public void Deactivation_DropsTimedCalls_SoAReactivatedObjectGetsNoStaleCall()
    {
        probe.Invoke(() => probe.Record("stale"), 0.2f);
        probe.InvokeRepeating(() => probe.Record("stale repeat"), 0.1f, 0.1f);
        // Three frames are fewer than the 6 and 12 the delays need, so both calls are still
        // pending when the object is switched off.
        scene.Steps(3);

        probe.gameObject.SetActive(false);
        Assert.False(probe.IsInvoking());
        probe.gameObject.SetActive(true);
        probe.Invoke(Fire, 0.5f);
        calls.Clear();

        Assert.Equal(new[] { 30 }, FramesOfFire(60));
        Assert.DoesNotContain(calls, c => c.Contains("stale"));
    }

    [Fact]
    public void CallScheduledByATimedCall_WaitsAtLeastUntilTheNextFrame()
    {
        // The inner call is due at once, while timed calls are being run. It must wait for the
        // next step, or a call that keeps rescheduling itself with no delay would never let the
        // frame end.
        probe.Invoke(() => { probe.Record("first"); probe.Invoke(Fire, 0f); }, 0f);

        scene.Step();
        Assert.Contains("P.first", calls);
        Assert.DoesNotContain("P.fire", calls.Take());
        scene.Step();
        Assert.Contains("P.fire", calls.Take());
    }
}
