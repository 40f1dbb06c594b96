using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Barricon.Desktop.Tests;

// Opening real windows: one at a time, never alongside each other.
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection { }

static class WindowTestSupport
{
    // MonoGame ties its graphics state to the thread that first made a window, so every window
    // of the test run is made, run and closed on this one thread.
    static readonly BlockingCollection<Action> work = new();
    // Disposing a MonoGame window breaks the next one made in the same process (it crashes in
    // native code), so the test run keeps its finished windows until it ends, without their devices.
    static readonly List<GameWindowHost> finished = new();
    static readonly Thread windowThread = StartWindowThread();

    static Thread StartWindowThread()
    {
        var t = new Thread(() => { foreach (var job in work.GetConsumingEnumerable()) job(); })
        {
            IsBackground = true,
            Name = "window tests",
        };
        t.Start();
        return t;
    }

    // Makes a window, runs it until it stops, then lets the caller look at it before it closes.
    public static void RunOrFail(Func<GameWindowHost> create, Action<GameWindowHost>? inspect = null)
    {
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                var host = create();
                finished.Add(host);
                host.Run();
                inspect?.Invoke(host);
                // The device alone can go: it holds the GL context and its textures, about
                // 100 MB a window, which would add up to gigabytes over the run.
                host.GraphicsDevice.Dispose();
            }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        });
        if (!done.Wait(TimeSpan.FromMinutes(2))) Assert.Fail($"The window on thread '{windowThread.Name}' did not stop.");
        if (failure is NoSuitableGraphicsDeviceException)
            Assert.Fail($"Could not open a window with a graphics device ({failure.Message} {failure.InnerException?.Message}). " +
                        "Run the tests with a display, for example under xvfb-run.");
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
    }

    public static ImageResult LoadPng(string path)
    {
        using var file = File.OpenRead(path);
        return ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    }

    public static (int r, int g, int b) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    public static string TempPng(string name) =>
        Path.Combine(Path.GetTempPath(), $"barricon-{name}-{Environment.ProcessId}.png");
}
