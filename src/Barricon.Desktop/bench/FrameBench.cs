using System.Diagnostics;
using System.Globalization;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Bench;

// --bench: the real scene stepped headless at full load and on an empty field.
public static class FrameBench
{
    public const int DefaultFrames = 6000;
    const int WarmFrames = 600;

    public static void Run(long frames, int seed, Action<string> print)
    {
        if (frames <= 0) frames = DefaultFrames;
        print(Measure(frames, seed, FullLoad.Fill));
        print(Measure(frames, seed, FullLoad.Empty));
    }

    static string Measure(long frames, int seed, Action<GameManager> setUp)
    {
        var scene = GameScene.Build(new GameContext { seed = seed });
        scene.Step();
        setUp(GameManager.instance!);
        SceneRunner.Run(scene, WarmFrames);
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
