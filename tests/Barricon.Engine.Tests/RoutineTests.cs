/*
 * Checks when coroutines resume, what holds them back and what ends them. The constructor puts one
 * started probe in the scene; the routines record into its list, and the Marks and Ticks readers
 * filter the engine's own calls out of it. StartCoroutine runs a routine up to its first yield at
 * once, and later parts run inside Step. Times are counted in frames, 60 to a second of game time
 * at normal scale.
 */
namespace Barricon.Engine.Tests;

public class RoutineTests
{
    readonly List<string> calls = new();
    readonly Scene scene = new();
    readonly Probe probe;

    public RoutineTests()
    {
        probe = Kit.Probed("P", calls);
        scene.Add(probe.gameObject);
        // Gets the probe's Start out of the way, so the tests begin with a probe that is already
        // running and an empty list.
        scene.Step();
        calls.Clear();
    }

    // Records "mark n" with the frame it ran on, counted from the routine's start.
    IEnumerator<object?> Marks(object? wait, int count)
    {
        // An iterator's body runs only when it is first advanced, so this reads the frame of the
        // start, and the first mark is 0.
        long from = scene.clock.frameCount;
        for (int i = 0; i < count; i++)
        {
            probe.Record($"mark {scene.clock.frameCount - from}");
            yield return wait;
        }
        probe.Record($"end {scene.clock.frameCount - from}");
    }

    string[] Marks() => calls.Take().Where(c => c.StartsWith("P.mark") || c.StartsWith("P.end")).ToArray();

    [Fact]
    public void YieldNull_WaitsExactlyOneFrame()
    {
        probe.StartCoroutine(Marks(null, 3));
        scene.Steps(5);

        Assert.Equal(new[] { "P.mark 0", "P.mark 1", "P.mark 2", "P.end 3" }, Marks());
        Assert.Equal(0, scene.RunningRoutines);
    }

    /// <summary>
    /// Half a second is 30 frames, so nothing may end within 29. Real time also advances by steps
    /// here, but timeScale doesn't touch it. An expectedFrame of -1 stands for a wait that never
    /// ends: paused game time stays put over all 229 steps.
    /// </summary>
    [Theory]
    [InlineData(false, false, 30)]
    [InlineData(false, true, -1)]
    [InlineData(true, false, 30)]
    [InlineData(true, true, 30)]
    public void Waits_RunOnGameTimeOrRealTime(bool realtime, bool paused, int expectedFrame)
    {
        object wait = realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
        scene.clock.timeScale = paused ? 0f : 1f;
        probe.StartCoroutine(Marks(wait, 1));

        scene.Steps(29);
        Assert.Equal(new[] { "P.mark 0" }, Marks());
        scene.Steps(200);
        Assert.Equal(expectedFrame < 0 ? Array.Empty<string>() : new[] { $"P.end {expectedFrame}" }, Marks());
    }

    [Fact]
    public void WaitForSeconds_HeldByAPause_EndsWhenTheGameTimeHasPassed()
    {
        probe.StartCoroutine(Marks(new WaitForSeconds(0.5f), 1));
        scene.Steps(10);
        scene.clock.timeScale = 0f;
        scene.Steps(100);
        scene.clock.timeScale = 1f;
        // 10 frames passed before the pause, and 19 more make 29, one short. The next step
        // completes the 30, at frame 10 + 100 + 20 = 130.
        scene.Steps(19);
        Assert.Equal(new[] { "P.mark 0" }, Marks());
        scene.Step();
        Assert.Equal(new[] { "P.end 130" }, Marks());
    }

    // The pause begins during the frame the wait ends in: the game-time wait is held with it, a
    // routine waiting frame by frame goes on.
    [Fact]
    public void APauseBegunMidFrameHoldsAGameTimeWaitEndingThen()
    {
        probe.StartCoroutine(Marks(new WaitForSeconds(0.5f), 1));
        long due = scene.clock.frameCount + 30;
        var pauser = Kit.Probed("Pauser", calls);
        // Runs in Update of the very frame the wait is due. The wait must be judged after the
        // updates, with the new timeScale, or it would end at frame 30 despite the pause.
        pauser.onUpdate = _ => { if (scene.clock.frameCount == due) scene.clock.timeScale = 0f; };
        scene.Add(pauser.gameObject);
        var frames = Kit.Probed("Frames", calls);
        scene.Add(frames.gameObject);
        int stepped = 0;
        frames.StartCoroutine(EveryFrame(() => stepped++));

        scene.Steps(100);
        Assert.Equal(new[] { "P.mark 0" }, Marks());
        // One run when the routine was started and one for each of the 100 steps, paused or not.
        Assert.Equal(101, stepped);
        scene.clock.timeScale = 1f;
        scene.Step();
        Assert.Equal(new[] { "P.end 101" }, Marks());
    }

    static IEnumerator<object?> EveryFrame(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    [Fact]
    public void ACachedWait_CanBeYieldedAgainAndAgain()
    {
        // One wait object serves three yields, so each yield must time itself from its own frame:
        // 15 frames each, giving 15, 30 and 45.
        var wait = new WaitForSeconds(0.25f);
        probe.StartCoroutine(Marks(wait, 3));
        scene.Steps(60);
        Assert.Equal(new[] { "P.mark 0", "P.mark 15", "P.mark 30", "P.end 45" }, Marks());
    }

    IEnumerator<object?> Inner(string label, float seconds)
    {
        probe.Record(label + " begins");
        yield return new WaitForSeconds(seconds);
        probe.Record(label + " ends");
    }

    /// <summary>
    /// Waits in two ways: on a bare iterator, which the engine runs as part of this routine, and on
    /// a routine already started by StartCoroutine. Both must finish before the next line runs.
    /// </summary>
    IEnumerator<object?> Outer()
    {
        yield return Inner("nested", 0.25f);
        probe.Record("outer after nested");
        yield return probe.StartCoroutine(Inner("started", 0.25f));
        probe.Record("outer after started");
    }

    [Fact]
    public void Outer_WaitsForANestedRoutineToFinish_BeforeGoingOn()
    {
        probe.StartCoroutine(Outer());
        Assert.Equal(new[] { "P.nested begins" }, calls.Take());

        scene.Steps(14);
        // The filter on "Update" also covers LateUpdate. At 14 frames the nested wait of 15 is
        // still one short.
        Assert.DoesNotContain(calls, c => !c.EndsWith("Update"));
        scene.Steps(60);

        Assert.Equal(new[] { "P.nested ends", "P.outer after nested", "P.started begins", "P.started ends", "P.outer after started" },
            calls.Where(c => !c.EndsWith("Update")));
        Assert.Equal(0, scene.RunningRoutines);
    }

    [Fact]
    public void StopCoroutine_StopsThatOne_StopAllCoroutines_StopsTheRestOfThatBehaviourOnly()
    {
        var other = Kit.Probed("Q", calls);
        scene.Add(other.gameObject);
        var first = probe.StartCoroutine(Forever(probe, "first"));
        probe.StartCoroutine(Forever(probe, "second"));
        other.StartCoroutine(Forever(other, "other"));
        calls.Clear();

        probe.StopCoroutine(first);
        scene.Step();
        Assert.Equal(new[] { "P.second", "Q.other" }, Ticks());

        probe.StopAllCoroutines();
        scene.Step();
        Assert.Equal(new[] { "Q.other" }, Ticks());
    }

    static IEnumerator<object?> Forever(Probe p, string label)
    {
        while (true)
        {
            // Yields before recording, so starting the routine records nothing and each step then
            // adds one entry.
            yield return null;
            p.Record(label);
        }
    }

    /// <summary>
    /// Ticks compares the part after the dot with these names, so "P.Update" is dropped and
    /// "P.second" is kept. A routine label equal to one of them would vanish from the results.
    /// </summary>
    static readonly string[] Lifecycle = { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable" };

    // What the routines recorded, without the lifecycle calls around them.
    string[] Ticks() => calls.Take().Where(c => !Lifecycle.Contains(c[(c.IndexOf('.') + 1)..])).ToArray();

    [Fact]
    public void Deactivation_StopsRoutines_AndReactivationDoesNotResumeThem()
    {
        probe.StartCoroutine(Forever(probe, "tick"));
        probe.StartCoroutine(Marks(new WaitForSecondsRealtime(0.1f), 5));
        scene.Step();
        calls.Clear();

        probe.gameObject.SetActive(false);
        // The routines are gone as soon as the object is switched off, with no step needed,
        // including the one in a real-time wait.
        Assert.Equal(0, scene.RunningRoutines);
        probe.gameObject.SetActive(true);
        scene.Steps(60);

        Assert.Empty(Ticks());
    }

    [Fact]
    public void StartCoroutine_OnAnInactiveObject_DoesNotRun()
    {
        probe.gameObject.SetActive(false);
        var r = probe.StartCoroutine(Forever(probe, "tick"));
        probe.gameObject.SetActive(true);
        scene.Steps(3);

        // The caller still gets a routine object back, already marked done, so it can be held and
        // asked without a null check.
        Assert.True(r.done);
        Assert.Empty(Ticks());
    }
}
