using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Barricon.Game.Content;

namespace Barricon.Desktop.Services;

// settings.json in the data folder overrides the built-in settings key by key. A hand-edited file
// may hold anything, so each value is read by its own type and checked: a bad one keeps its
// built-in value with one log line naming the key, and the rest of the file still counts. A file
// that is not a JSON object at all keeps every built-in value.
public static class SettingsFile
{
    public const string FileName = "settings.json";

    // A settings file is a few hundred bytes; anything near this is not one.
    const long MaxBytes = 1 << 20;

    // The sane range of every number setting: a test holds that none is left out.
    internal static readonly Dictionary<string, (double min, double max)> ranges = new()
    {
        ["remoteConfigTimeoutSeconds"] = (0.5, 60),
        ["pvpMatchSeconds"] = (5, 3600),
    };

    // Addresses handed to the network or the system's browser; only the remote one may be empty (none).
    static readonly string[] addresses =
        ["remoteConfigUrl", "homepageUrl", "facebookUrl", "twitterUrl", "instagramUrl", "naverCafeUrl", "rateUsUrl", "developerPageUrl"];

    public static GameSettings Load(string dataDir, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        var settings = new GameSettings();
        if (!File.Exists(path)) return settings;
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                log($"settings: {path} is larger than {MaxBytes / 1024} KB; using the built-in settings");
                return settings;
            }
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log($"settings: {path} is not a JSON object; using the built-in settings");
                return settings;
            }
            Read(doc.RootElement, DesktopJson.HandEdited.GameSettings, settings, "", log);
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"settings: {path} could not be read ({e.Message}); using the built-in settings");
            return new GameSettings();
        }
    }

    // Reads the members of one JSON object into target through the generated contract of its type;
    // a member that is itself a group of settings is read key by key in the same way.
    static void Read(JsonElement json, JsonTypeInfo type, object target, string prefix, Action<string> log)
    {
        foreach (var member in json.EnumerateObject())
        {
            string key = prefix + member.Name;
            JsonPropertyInfo? property = null;
            foreach (var p in type.Properties)
                if (p.Name == member.Name) property = p;
            if (property?.Get == null || property.Set == null)
            {
                log($"settings: '{key}' is not a setting; it is ignored");
                continue;
            }
            var valueType = type.Options.GetTypeInfo(property.PropertyType);
            if (valueType.Kind == JsonTypeInfoKind.Object && member.Value.ValueKind == JsonValueKind.Object
                && property.Get(target) is { } group)
            {
                Read(member.Value, valueType, group, key + ".", log);
                continue;
            }
            if (Check(key, member.Value, valueType, out object? value) is { } expected)
                log($"settings: '{key}' must be {expected}; the built-in value is kept");
            else
                property.Set(target, value);
        }
    }

    // Null when the value is good, else what the key expects. Values are not repeated in the
    // line: some settings are secrets (the coupon codes).
    static string? Check(string key, JsonElement json, JsonTypeInfo type, out object? value)
    {
        value = null;
        try
        {
            value = json.Deserialize(type);
        }
        catch (JsonException)
        {
            // Of another type, or a number beyond what the type holds: said below.
        }
        double number = value switch { double d => d, float f => f, int i => i, _ => double.NaN };
        bool isNumber = type.Type == typeof(double) || type.Type == typeof(float) || type.Type == typeof(int);
        if (isNumber)
        {
            var (min, max) = ranges.TryGetValue(key, out var range) ? range : (double.NaN, double.NaN);
            string expected = string.Format(CultureInfo.InvariantCulture, "a number from {0} to {1}", min, max);
            return number >= min && number <= max ? null : expected;
        }
        if (type.Type == typeof(bool)) return value is bool ? null : "true or false";
        if (type.Type == typeof(string))
        {
            if (value is not string text) return "a text";
            if (Array.IndexOf(addresses, key) >= 0 && !(IsWebAddress(text) || (text.Length == 0 && key == "remoteConfigUrl")))
                return key == "remoteConfigUrl" ? "an http or https address, or empty for none" : "an http or https address";
            return null;
        }
        return value == null ? "a group of settings in braces" : null;
    }

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
