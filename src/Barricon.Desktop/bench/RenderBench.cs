using System.Diagnostics;
using System.Globalization;
using Barricon.Bench;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Bench;

// --bench with a window: the full load drawn in a 540x960 window as fast as it can be, the
// simulation stepping at its own 60 Hz, and what one frame costs to draw.
public static class RenderBench
{
    // Ten seconds of steps at most: --frames is sized for the headless runs, which are far faster.
    public const int MaxFrames = 600;
    const int WarmFrames = 120;

    public static int Run(long frames, int seed, string dataDir, Action<string> print, Action<string> log)
    {
        frames = frames <= 0 ? MaxFrames : Math.Min(frames, MaxFrames);
        var scene = GameScene.Build(GameContext.InMemory() with { seed = seed });
        scene.Step();
        FullLoad.Fill(GameManager.instance!);
        GameWindowHost? window = null;
        try
        {
            using var host = new GameWindowHost(() => scene,
                new WindowOptions { width = 540, height = 960, unthrottled = true, frameLimit = WarmFrames + frames },
                log, beforeStep: _ => { if (window!.simulatedFrames == WarmFrames) window.StartMeasuring(); });
            window = host;
            GiftPictures.RegisterAll(host.atlas);
            host.atlas.cache = new AtlasCache(Path.Combine(dataDir, Sound.SoundCache.FolderName), log);
            host.atlas.StartBaking();
            host.Run();
            // The window's own memory line, logged as it closes, is the one at full load.
            print(Report(host));
            return 0;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            print($"render: no window could be opened ({e.Message}); the figures above are headless only (--headless skips the window)");
            return 1;
        }
    }

    static string Report(GameWindowHost host)
    {
        long n = Math.Max(1, host.measuredFrames);
        double wallMs = host.measuredWallTicks * 1000.0 / Stopwatch.Frequency / n;
        double buildMs = host.measuredBuildTicks * 1000.0 / Stopwatch.Frequency / n;
        return string.Format(CultureInfo.InvariantCulture,
            "render: {0} frames, {1:0.00} ms per frame, {2:0} fps, {3:0} draw calls per frame, {4:0.00} ms building and submitting, {5:0.00}x the picture's pixels filled per frame, at 540x960",
            host.measuredFrames, wallMs, wallMs > 0 ? 1000.0 / wallMs : 0, (double)host.measuredDrawCalls / n, buildMs, host.measuredCoveredPictures / n);
    }
}
