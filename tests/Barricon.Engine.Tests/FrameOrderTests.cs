/*
 * Checks the order of work inside one Scene.Step and what can change while a frame is running.
 * Probes made by Kit.Probed log their callbacks into the shared calls list, each entry prefixed
 * with the probe's name, and the tests compare that log with the expected sequence. Each test adds
 * its objects, clears the log to drop setup entries, steps the scene and then asserts. xUnit
 * builds a new instance per test case, so the scene and log start empty every time.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class FrameOrderTests
{
    readonly List<string> calls = new();
    readonly Scene scene = new();

    static IEnumerator<object?> OneFrameThen(Probe p, string what)
    {
        // The yield defers the record until the routine is resumed; without it "Routine" would be
        // logged as soon as the coroutine first ran.
        yield return null;
        p.Record(what);
    }

    [Fact]
    public void Step_RunsInputStartsUpdatesTimersRoutinesContactsLateUpdatesThenDestruction()
    {
        var a = Kit.Probed("A", calls);
        a.gameObject.AddComponent<CircleCollider>();
        // Hooks must be in place before scene.Add. The timer and routine are queued here so that
        // both are already pending when the single step begins.
        a.onAwake = p =>
        {
            p.Invoke(() => p.Record("Timer"), 0f);
            p.StartCoroutine(OneFrameThen(p, "Routine"));
        };
        a.onStart = p => p.Record("key " + p.Input.GetKeyDown(Key.Space));
        // Destroying during Update shows that destruction is deferred: A still gets its timer,
        // routine, contact and LateUpdate before OnDisable and OnDestroy.
        a.onUpdate = p => { p.Record("key " + p.Input.GetKeyDown(Key.Space)); p.scene.Destroy(p.gameObject); };
        scene.Add(a.gameObject);
        // B has a collider but no probe, so it adds no entries of its own and appears only as A's
        // contact, "A.Enter:B".
        var other = new GameObject("B");
        other.AddComponent<CircleCollider>();
        scene.Add(other);
        calls.Clear();

        scene.input.SetKey(Key.Space, true);
        scene.Step();

        Assert.Equal(new[]
        {
            "A.Start", "A.key True", "A.Update", "A.key True", "A.Timer", "A.Routine",
            "A.Enter:B", "A.LateUpdate", "A.OnDisable", "A.OnDestroy",
        }, calls.Take());
    }

    [Fact]
    public void Updates_RunInOrderOfCreation_WhateverWasDestroyedOrAddedSince()
    {
        var probes = new List<Probe>();
        foreach (var n in new[] { "E", "B", "D", "A", "C" })
        {
            var p = Kit.Probed(n, calls);
            probes.Add(p);
            scene.Add(p.gameObject);
        }
        // B goes before the first step and F arrives after it, so the expected order E, D, A, C, F
        // shows that a removal leaves no disorder and a newcomer runs last.
        scene.Destroy(probes[1].gameObject);
        scene.Step();
        scene.Add(Kit.Probed("F", calls).gameObject);
        scene.Step();
        calls.Clear();

        scene.Step();

        // The leading dot matters: "E.LateUpdate" does not end with ".Update", so late updates are
        // filtered out.
        var updates = calls.Where(c => c.EndsWith(".Update")).ToArray();
        Assert.Equal(new[] { "E.Update", "D.Update", "A.Update", "C.Update", "F.Update" }, updates);
    }

    [Fact]
    public void Pause_FreezesGameTimeAndMovement_WhileRealTimeRuns()
    {
        var mover = Kit.Probed("M", calls);
        mover.onUpdate = p => p.transform.Translate(new Vector3(p.Time.deltaTime, 0, 0));
        scene.Add(mover.gameObject);
        // Sixty steps make 1.0 second of game time, so one step is 1/60 s at normal scale.
        scene.Steps(60);
        var gameBefore = scene.clock.timeExact;
        var realBefore = scene.clock.realTimeExact;
        var xBefore = mover.transform.position.X;

        scene.clock.timeScale = 0f;
        scene.Steps(60);

        Assert.Equal(1.0, gameBefore, 5);
        // Compared without tolerance, since paused frames must add exactly nothing; real time
        // still gains its second and the frame count reaches 120.
        Assert.Equal(gameBefore, scene.clock.timeExact);
        Assert.Equal(xBefore, mover.transform.position.X);
        Assert.Equal(realBefore + 1.0, scene.clock.realTimeExact, 5);
        Assert.Equal(120, scene.clock.frameCount);
    }

    // What an earlier update does to a later behaviour of the same frame: the later one runs
    // that frame exactly when it is active and enabled by the time its turn comes.
    [Theory]
    [InlineData("hide", false, false)]
    [InlineData("disable", false, false)]
    [InlineData("hide parent", false, false)]
    [InlineData("show parked", true, true)]
    [InlineData("enable disabled", true, true)]
    [InlineData("hide, shown again by its OnDisable", false, true)]
    [InlineData("show parked, disabled by its OnEnable", true, false)]
    public void LaterBehaviour_RunsThisFrame_OnlyIfActiveAndEnabledWhenItsTurnComes(string change, bool parkedBefore, bool updates)
    {
        var first = Kit.Probed("A", calls);
        var parent = new GameObject("P");
        var later = Kit.Probed("L", calls, parent: parent.transform);
        scene.Add(first.gameObject);
        scene.Add(parent);
        // One ordinary frame passes first, with A added ahead of L so that A's update can affect
        // L's turn.
        scene.Step();
        if (parkedBefore)
        {
            if (change.StartsWith("enable")) later.enabled = false;
            else later.gameObject.SetActive(false);
        }
        // Set after the parking above, so these hooks react only to the change A makes during the
        // measured frame. The comma keeps "hide" and "hide parent" from matching.
        if (change.StartsWith("hide,")) later.onDisable = p => p.gameObject.SetActive(true);
        if (change.EndsWith("OnEnable")) later.onEnable = p => p.enabled = false;
        first.onUpdate = _ =>
        {
            switch (change)
            {
                case "hide" or "hide, shown again by its OnDisable": later.gameObject.SetActive(false); break;
                case "disable": later.enabled = false; break;
                case "hide parent": parent.SetActive(false); break;
                case "enable disabled": later.enabled = true; break;
                // Serves both "show parked" cases; in the second, L's onEnable disables it again
                // at once, so no update is expected.
                default: later.gameObject.SetActive(true); break;
            }
        };
        calls.Clear();

        scene.Step();

        Assert.Equal(updates, calls.Contains("L.Update"));
        Assert.Equal(updates, calls.Contains("L.LateUpdate"));
        Assert.Equal(1, calls.Count(c => c == "A.Update"));
    }
}
