using System.Text.Json;
using Barricon.Game.Content;

namespace Barricon.Desktop.Services;

// settings.json in the data folder overrides the built-in settings; a bad file keeps them all.
public static class SettingsFile
{
    public const string FileName = "settings.json";

    public static GameSettings Load(string dataDir, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), DesktopJson.HandEdited.GameSettings) ?? new GameSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"settings: {path} could not be read ({e.Message}); using the built-in settings");
            return new GameSettings();
        }
    }
}
