using System.Globalization;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Platform;

// The machine as the game sees it: locale, dots per inch, vibration through the gamepad, quitting the window.
public sealed class DesktopDevice : IDevice
{
    public float dpi { get; set; } = 96f;
    public string systemLanguage { get; init; } = SystemLanguage(Environment.GetEnvironmentVariable);
    public string platform { get; } = OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
    public Action? vibrate { get; set; }
    public Action? quit { get; set; }
    public bool quitRequested { get; private set; }

    public void SetTargetFrameRate(int fps) { }
    public void KeepScreenAwake(bool awake) { }
    public void Vibrate() => vibrate?.Invoke();

    public void Quit()
    {
        quitRequested = true;
        quit?.Invoke();
    }

    static readonly string[] LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };
    static readonly char[] TagSeparators = { '_', '-', '.', '@' };

    // The first locale variable that is set decides, as for any program (so LC_ALL=C means
    // English whatever LANG says); with none set, the process culture. Mapped to the game's names.
    public static string SystemLanguage(Func<string, string?> env)
    {
        foreach (var name in LocaleVariables)
        {
            var v = env(name);
            if (!string.IsNullOrWhiteSpace(v)) return FromTag(v);
        }
        return FromTag(CultureInfo.CurrentUICulture.Name);
    }

    // "ko_KR.UTF-8", "zh-TW", "ja": the language is the part before any region, codeset or modifier.
    static string FromTag(string tag)
    {
        var t = tag.Trim();
        int end = t.IndexOfAny(TagSeparators);
        return (end < 0 ? t : t[..end]).ToLowerInvariant() switch
        {
            "ko" => "Korean",
            "zh" => "Chinese",
            "ja" => "Japanese",
            // Every other language, and the C and POSIX locales, play in English.
            _ => "English",
        };
    }
}
