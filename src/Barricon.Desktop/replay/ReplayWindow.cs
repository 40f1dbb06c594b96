/*
 * Plays a loaded run in a window: ReplayWatch supplies the current scene and the number of steps
 * per tick (0 while paused, else 1, 2 or 4), and GameWindowHost runs them. The exit code tells
 * only whether the window and its screenshot worked, not whether the score matched.
 */
using Barricon.Desktop.Cli;
using Barricon.Desktop.Platform;
using Barricon.Desktop.Sound;
using Barricon.Game;

namespace Barricon.Desktop.Replay;

// --replay FILE in the window: the run at real speed with the watching keys (see ReplayWatch).
// The sound and the pictures' cache are the data folder's; the save is never opened.
public static class ReplayWindow
{
    public static int Run(RunRecord run, Options options, TextWriter errors)
    {
        Action<string> log = errors.WriteLine;
        Engine.Log.SetSink(log);
        var device = new DesktopDevice();
        using var sound = MonoGameSoundOutput.Open(options.DataDir, log);
        var viewer = GameContext.InMemory() with { device = device, sound = sound, language = options.Language ?? "" };
        GameWindowHost? host = null;
        // The window needs the watch's scene and steps, so the watch comes first; its back action
        // reads host when called, not now while it is null.
        var watch = new ReplayWatch(run, viewer, () => host?.Exit());
        try
        {
            // A lambda, because Restart replaces watch.current and a scene passed once would go
            // stale.
            host = new GameWindowHost(() => watch.current, new WindowOptions
            {
                title = "BARRICON REPLAY", stepsPerTick = watch.Steps,
                frameLimit = App.FrameLimit(options), screenshotPath = options.Screenshot,
            }, log);
            using (host)
            {
                // Pictures and cache are set before baking starts.
                GiftPictures.RegisterAll(host.atlas);
                host.atlas.cache = new AtlasCache(Path.Combine(options.DataDir, SoundCache.FolderName), log);
                host.StartBaking();
                device.quit = host.Exit;
                host.Run();
            }
            return host.screenshotFailed ? 1 : 0;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            log($"window: no graphics device could be opened ({e.Message}); try --headless");
            return 1;
        }
        finally
        {
            Engine.Log.SetSink(_ => { });
        }
    }
}
