using Barricon.Engine;

namespace Barricon.Desktop;

// How the window opens and when it stops.
public sealed record WindowOptions
{
    public int width { get; init; } = 540;
    public int height { get; init; } = 960;
    public string title { get; init; } = "BARRICON";
    public bool fullScreen { get; init; }
    // Where on the desktop the window's top-left corner goes; none lets the system choose. A place
    // off every screen is moved onto the first one.
    public int? x { get; init; }
    public int? y { get; init; }

    // Stop after this many simulated frames (0: run until the window closes).
    public long frameLimit { get; init; }

    // Where to save the last drawn frame as PNG when stopping.
    public string? screenshotPath { get; init; }

    // Arrows and the second pad drive the second side.
    public bool twoPlayer { get; init; }

    // Draw as often as possible without waiting for the display (for measuring);
    // the simulation still steps at 60 Hz.
    public bool unthrottled { get; init; }

    // The pictures the first frames draw (an introduction's): drawn from a small atlas of their
    // own until the whole one is ready. None: the first frame waits for the whole atlas.
    public IReadOnlyList<string>? firstPictures { get; init; }

    // How many steps the scene takes in each 1/60 s (a replay watched paused, at 1x, 2x or 4x);
    // none: one.
    public Func<Scene, int>? stepsPerTick { get; init; }
}
