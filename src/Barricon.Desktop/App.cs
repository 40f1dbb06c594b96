using Barricon.Desktop.Cli;
using Barricon.Desktop.Gallery;
using Barricon.Desktop.Logging;
using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Platform;
using Barricon.Desktop.Services;
using Barricon.Desktop.Sound;
using Barricon.Desktop.Store;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop;

// Turns parsed options into a running game: the log, the saved data, the scene, then a window or a headless loop.
public static class App
{
    const int FolderInUseExit = 1;

    public static int Run(Options options)
    {
        // A release's build step: no game, no data folder.
        if (options.Icons != null) return Art.AppIconFiles.Write(options.Icons, Console.Error.WriteLine);
        // Watching and checking a replay keep nothing: no lock, no log, no save.
        if (options.Verify != null) return Replay.ReplayCommand.Verify(options.Verify, Console.Out, Console.Error);
        if (options.Replay != null) return Replay.ReplayCommand.Watch(options, Console.Out, Console.Error);
        // The gallery keeps nothing in the data folder and the bench only its log and the shared
        // cache, so they run beside a game on the same folder; the game itself is its one writer.
        using var folder = options.Gallery == null && !options.Bench ? DataFolderLock.Take(options.DataDir) : null;
        if (folder?.inUse == true) return RefuseFolderInUse(options);
        using var log = new GameLog(options.DataDir);
        if (folder?.problem is { } problem) log.Write(problem);
        Engine.Log.SetSink(log.Write);
        using var crashes = CrashTrace.Start(options.DataDir, log.Write);
        NativeHeap.KeepDriverBuffers(Environment.GetEnvironmentVariable, log.Write);
        var crashTest = CrashTrace.TestCrash(Environment.GetEnvironmentVariable(CrashTrace.TestVariable));
        try
        {
            if (options.Bench)
            {
                Bench.FrameBench.Run(FrameLimit(options), options.Seed ?? 1, Console.WriteLine);
                Console.WriteLine(Bench.ProcessMemory.Line("headless"));
                if (options.Headless) return 0;
                return Bench.RenderBench.Run(FrameLimit(options), options.Seed ?? 1, options.DataDir, Console.WriteLine, log.Write);
            }
            if (options.Gallery != null) return GalleryCommand.Run(options.Gallery, options.Seed ?? 7, log.Write);
            using var prefs = new SqlitePreferenceStore(options.DataDir, log.Write);
            var device = new DesktopDevice();
            var settings = SettingsFile.Load(options.DataDir, log.Write);
            using var sound = options.Headless ? new SilentSoundOutput() : MonoGameSoundOutput.Open(options.DataDir, log.Write);
            var context = new GameContext
            {
                settings = settings,
                analytics = new JsonLinesAnalytics(options.DataDir, log.Write),
                remoteConfig = new HttpRemoteConfig(settings.remoteConfigUrl, TimeSpan.FromSeconds(settings.remoteConfigTimeoutSeconds), log.Write),
                links = new OsLinkOpener(log.Write),
                prefs = prefs,
                device = device,
                sound = sound,
                wallClock = new SystemWallClock(),
                replays = new Replay.ReplayFolder(options.DataDir, log.Write),
                seed = options.Seed ?? Environment.TickCount,
                mode = ToGameMode(options.Mode),
                language = options.Language ?? "",
                ads = new HouseAdService(settings.houseAdsOff, () => GameContext.scene),
                purchases = new LocalStore(StorePrices.Load(StorePrices.ShippedPath, options.DataDir, log.Write),
                    new ReceiptFile(options.DataDir, log.Write), options.SandboxStore, device.platform, () => GameContext.scene, log.Write),
            };
            // Headless, nobody else could play: the pilot plays only with --autoplay, in both. The
            // introduction is for a person at the window.
            var game = new LiveGame(context, options.Autoplay, introduction: !options.Headless && !options.Autoplay);
            long frames = FrameLimit(options);
            if (options.Headless)
            {
                // Nothing is drawn without the window, so say so rather than leave no file.
                if (options.Screenshot != null)
                    log.Write($"screenshot: --headless draws nothing, so no picture is saved to {options.Screenshot}");
                RunHeadless(game, frames, device, crashTest);
                game.Quit();
                Engine.Log.Write($"Stopped after {game.scene.clock.frameCount} frames in state {GameManager.gameState}");
                Engine.Log.Write(Bench.ProcessMemory.Line("headless"));
                return 0;
            }
            return RunWindow(game, frames, options, device, log.Write, crashTest);
        }
        catch (Exception e)
        {
            // Whatever the frame loop or the start-up let through: on record, then a clean end
            // that still closes the saves and the devices.
            crashes.Report(e);
            return 1;
        }
        finally
        {
            Engine.Log.SetSink(_ => { });
        }
    }

    // A second copy on a folder in use changes nothing there, not even the log: it says so on
    // stderr, and in a small window when it would have opened one, and stops.
    static int RefuseFolderInUse(Options options)
    {
        string text = $"the data folder {options.DataDir} is in use by another copy of the game; close that one, or start this one with --data-dir and another folder";
        Console.Error.WriteLine("barricon: " + text);
        if (!options.Headless && NoticeWindow.HasDisplay) NoticeWindow.Show("BARRICON", "Cannot start: " + text + ".", FolderInUseExit);
        return FolderInUseExit;
    }

    static int RunWindow(LiveGame game, long frames, Options options, DesktopDevice device, Action<string> log, Action? crashTest)
    {
        var placement = WindowPlacement.Load(options.DataDir, log);
        var windowOptions = new WindowOptions
        {
            width = placement.width,
            height = placement.height,
            fullScreen = placement.fullScreen,
            x = placement.x,
            y = placement.y,
            frameLimit = frames,
            screenshotPath = options.Screenshot,
            twoPlayer = options.Mode == PlayMode.PVP,
            firstPictures = game.inIntroduction ? IntroScene.pictures : null,
            stepsPerTick = game.StepsPerTick,
        };
        try
        {
            GameWindowHost? window = null;
            using var host = new GameWindowHost(() => game.current, windowOptions, log,
                beforeStep: s =>
                {
                    // The arrows and the second pad steer the second side only in a match.
                    window!.devices.twoPlayer = !game.inIntroduction && GameManager.instance.gameMode == GameMode.PVP;
                    game.attract.AfterDevices(s.input, window.devices.active);
                    if (window.simulatedFrames == CrashTrace.TestFrame) crashTest?.Invoke();
                },
                focusChanged: focused =>
                {
                    // The introduction has no game to pause.
                    if (!game.inIntroduction) GameManager.instance.OnApplicationPause(!focused);
                });
            window = host;
            // The game's scene is never drawn from the introduction's small atlas.
            game.gameMayLoad = () => host.fullAtlasShown;
            GiftPictures.RegisterAll(host.atlas);
            host.atlas.cache = new AtlasCache(Path.Combine(options.DataDir, SoundCache.FolderName), log);
            host.StartBaking();
            device.vibrate = () => host.devices.Rumble(0.6f, 0.25f);
            device.quit = host.Exit;
            host.Run();
            game.Quit();
            // Even a short run leaves the whole atlas in the cache for the next start.
            host.atlas.Bake();
            host.placement.Save(options.DataDir, log);
            return host.screenshotFailed ? 1 : 0;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            log($"window: no graphics device could be opened ({e.Message}); try --headless");
            return 1;
        }
    }

    static void RunHeadless(LiveGame game, long frames, DesktopDevice device, Action? crashTest)
    {
        for (long i = 0; (frames <= 0 || i < frames) && !device.quitRequested; i++)
        {
            if (i == CrashTrace.TestFrame) crashTest?.Invoke();
            game.current.Step();
        }
    }

    // --frames wins; --seconds counts simulated time at 60 frames a second; neither runs until quit.
    public static long FrameLimit(Options options)
    {
        if (options.Frames is int f) return f;
        // Part frames round up: 0.51 seconds is 30.6 frames and gives 31. The small subtraction
        // stops a product that lands a hair above a whole number from adding a frame.
        if (options.Seconds is double s) return (long)Math.Ceiling(s * 60.0 - 1e-6);
        return 0;
    }

    static GameMode ToGameMode(PlayMode mode) => mode switch
    {
        PlayMode.PVP => GameMode.PVP,
        PlayMode.Train => GameMode.Train,
        _ => GameMode.Original,
    };
}
