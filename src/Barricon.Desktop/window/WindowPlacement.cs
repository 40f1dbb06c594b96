using System.Text.Json;
using Barricon.Desktop.Services;

namespace Barricon.Desktop;

// The window's size and full-screen choice, kept in window.json in the data folder between runs.
public sealed record WindowPlacement(int width, int height, bool fullScreen)
{
    public const string FileName = "window.json";
    public static readonly WindowPlacement Default = new(540, 960, false);

    const int MinSide = 180, MaxSide = 8192;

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
}
