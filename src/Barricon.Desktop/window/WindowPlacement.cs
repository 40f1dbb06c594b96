using System.Text.Json;
using Barricon.Desktop.Services;

namespace Barricon.Desktop;

// The window's size, place on the desktop and full-screen choice, kept in window.json in the data
// folder between runs. A file from before the place was kept has none: the system places the window.
public sealed record WindowPlacement(int width, int height, bool fullScreen, int? x = null, int? y = null)
{
    public const string FileName = "window.json";
    public static readonly WindowPlacement Default = new(540, 960, false);

    const int MinSide = 180, MaxSide = 8192;
    // How much of the window must lie on a screen for the player to reach it (its title bar).
    public const int GraspWidth = 120, GraspHeight = 48;

    public static WindowPlacement Load(string dataDir, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return Default;
        try
        {
            var p = JsonSerializer.Deserialize(File.ReadAllText(path), DesktopJson.Default.WindowPlacement);
            if (p == null || p.width < MinSide || p.height < MinSide || p.width > MaxSide || p.height > MaxSide)
            {
                log($"window: {path} holds no usable size; using {Default.width}x{Default.height}");
                return Default;
            }
            return p;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"window: {path} could not be read ({e.Message}); using {Default.width}x{Default.height}");
            return Default;
        }
    }

    public void Save(string dataDir, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, DesktopJson.Default.WindowPlacement));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"window: could not keep the window size in {path} ({e.Message})");
        }
    }

    // Where the window opens on these screens (desktop rectangles, the first the main one). A
    // place from which not even the window's top edge can be grasped on any screen (a screen
    // since unplugged, another layout) gives way to the middle of the first screen, at a size
    // that fits on it. Without screens or a saved place, nothing changes.
    public WindowPlacement OnScreen(IReadOnlyList<(int x, int y, int width, int height)> screens)
    {
        if (x is not int left || y is not int top || screens.Count == 0) return this;
        foreach (var s in screens)
        {
            int w = Math.Min(left + width, s.x + s.width) - Math.Max(left, s.x);
            int h = Math.Min(top + GraspHeight, s.y + s.height) - Math.Max(top, s.y);
            if (w >= Math.Min(GraspWidth, width) && h >= GraspHeight) return this;
        }
        var main = screens[0];
        // Letterboxed to portrait anyway: shrinking keeps the shape.
        double fit = Math.Min(1.0, Math.Min(main.width / (double)width, main.height / (double)height));
        int fw = Math.Max(MinSide, (int)(width * fit)), fh = Math.Max(MinSide, (int)(height * fit));
        return this with { width = fw, height = fh, x = main.x + (main.width - fw) / 2, y = main.y + (main.height - fh) / 2 };
    }
}
