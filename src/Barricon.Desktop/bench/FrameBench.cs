using System.Diagnostics;
using System.Globalization;
using Barricon.Bench;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Bench;

// --bench: the real scene stepped headless at full load and on an empty field.
public static class FrameBench
{
    public const int DefaultFrames = 6000;
    const int WarmFrames = 600;
    const int MinWarmFrames = 24000;
    static readonly TimeSpan MaxWarmUp = TimeSpan.FromSeconds(30);

    public static void Run(long frames, int seed, Action<string> print)
    {
        if (frames <= 0) frames = DefaultFrames;
        print(Measure(frames, seed, FullLoad.Fill));
        print(Measure(frames, seed, FullLoad.Empty));
    }

    // Steady play is what is measured, so the warm-up goes on until the JIT has stopped
    // compiling (the tiered JIT swaps in optimised code only after a quiet spell, which under
    // a busy frame loop can take thousands of frames) and past the full load's first boss
    // death, about five minutes in, whose first-time bookkeeping allocates once.
    static void WarmUp(Scene scene)
    {
        var limit = Stopwatch.StartNew();
        long compiled = -1;
        int quiet = 0;
        while ((quiet < 3 || scene.clock.frameCount < MinWarmFrames) && limit.Elapsed < MaxWarmUp)
        {
            SceneRunner.Run(scene, WarmFrames);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    static string Measure(long frames, int seed, Action<GameManager> setUp)
    {
        var scene = GameScene.Build(GameContext.InMemory() with { seed = seed });
        scene.Step();
        setUp(GameManager.instance!);
        WarmUp(scene);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        SceneRunner.Run(scene, frames);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double ms = clock.Elapsed.TotalMilliseconds / frames;
        double ratio = GameClock.FixedStep * 1000.0 / ms;
        return string.Format(CultureInfo.InvariantCulture,
            "bench: {0} frames, {1:0.0000} ms per frame, {2:0}x real time, {3} bytes allocated per frame",
            frames, ms, ratio, allocated / frames);
    }
}
