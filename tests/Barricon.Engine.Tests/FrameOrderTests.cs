/*
 * Pins down the order of work inside one scene step, the order of updates between objects, and
 * what a pause stops. Probes write their callbacks into one shared list, which the tests clear
 * after setup so that only the steps of interest are compared.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class FrameOrderTests
{
    readonly List<string> calls = new();
    readonly Scene scene = new();

    /// <summary>
    /// The first resume only reaches the yield; the record is made when the routine is resumed
    /// after that.
    /// </summary>
    static IEnumerator<object?> OneFrameThen(Probe p, string what)
    {
        yield return null;
        p.Record(what);
    }

    [Fact]
    public void Step_RunsInputStartsUpdatesTimersRoutinesContactsLateUpdatesThenDestruction()
    {
        var a = Kit.Probed("A", calls);
        a.gameObject.AddComponent<CircleCollider>();
        a.onAwake = p =>
        {
            // Even a zero delay does not run at once: the timer waits for its place after Update.
            p.Invoke(() => p.Record("Timer"), 0f);
            p.StartCoroutine(OneFrameThen(p, "Routine"));
        };
        a.onStart = p => p.Record("key " + p.Input.GetKeyDown(Key.Space));
        // Destroying here, in the middle of the frame, must still leave the timer, routine,
        // contact and LateUpdate to run.
        a.onUpdate = p => { p.Record("key " + p.Input.GetKeyDown(Key.Space)); p.scene.Destroy(p.gameObject); };
        scene.Add(a.gameObject);
        var other = new GameObject("B");
        // Both circles sit at the default position, so they overlap and A gets its contact in the
        // first step.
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
        // Leaves a gap in the middle before F joins; F must still update last, not in the place of
        // B.
        scene.Destroy(probes[1].gameObject);
        scene.Step();
        scene.Add(Kit.Probed("F", calls).gameObject);
        scene.Step();
        calls.Clear();

        scene.Step();

        var updates = calls.Where(c => c.EndsWith(".Update")).ToArray();
        Assert.Equal(new[] { "E.Update", "D.Update", "A.Update", "C.Update", "F.Update" }, updates);
    }

    [Fact]
    public void Pause_FreezesGameTimeAndMovement_WhileRealTimeRuns()
    {
        var mover = Kit.Probed("M", calls);
        mover.onUpdate = p => p.transform.Translate(new Vector3(p.Time.deltaTime, 0, 0));
        scene.Add(mover.gameObject);
        scene.Steps(60);
        var gameBefore = scene.clock.timeExact;
        var realBefore = scene.clock.realTimeExact;
        var xBefore = mover.transform.position.X;

        scene.clock.timeScale = 0f;
        scene.Steps(60);

        Assert.Equal(1.0, gameBefore, 5);
        Assert.Equal(gameBefore, scene.clock.timeExact);
        Assert.Equal(xBefore, mover.transform.position.X);
        Assert.Equal(realBefore + 1.0, scene.clock.realTimeExact, 5);
        // Frames are counted during the pause too: 60 before it and 60 in it.
        Assert.Equal(120, scene.clock.frameCount);
    }
}
