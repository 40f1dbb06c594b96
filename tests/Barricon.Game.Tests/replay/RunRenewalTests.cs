using System.Runtime.CompilerServices;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Replays;

using Pilot = Barricon.Game.Pilot;

[Collection("Allocation")]
public class RunRenewalTests
{
    // Each recorded run starts on pooled objects made for it. The ones it drops must be let go
    // of: anything that still holds one (an event's listener) keeps it and all it refers to, and
    // a session's memory grew with every run it played.
    [Fact]
    public void DroppedPooledObjectsAreLetGo()
    {
        var store = new MemoryReplayStore();
        var game = new TestGame(seed: 5, replays: store);
        var pilot = Pilot.Install(game.scene);
        pilot.round = GameDifficulty.Easy;
        pilot.enabled = true;
        List<WeakReference>? firstRun = null;
        for (int i = 0; i < 60 * 60 * 60 && store.runs.Count < 2; i++)
        {
            game.Frames(1);
            if (store.runs.Count == 1 && firstRun == null) firstRun = PooledObjects();
        }
        Assert.Equal(2, store.runs.Count);
        Assert.NotNull(firstRun);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = new List<string>();
        foreach (var w in firstRun!)
            if (w.Target is Barricon.Engine.GameObject go) kept.Add(go.name);
        Assert.True(kept.Count == 0, $"{kept.Count} of the first run's {firstRun.Count} pooled objects are still held: {string.Join(", ", kept.Distinct())}");
    }

    // Apart, so that no reference of the caller's frame keeps them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> PooledObjects()
    {
        var refs = new List<WeakReference>();
        foreach (var pool in ObjectPoolManager.instance.Pools)
            for (int i = 0; i < pool.Count; i++) refs.Add(new WeakReference(pool.ObjectAt(i)));
        return refs;
    }
}
