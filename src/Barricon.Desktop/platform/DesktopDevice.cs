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

    // LC_ALL, then LC_MESSAGES, then LANG, then the process culture, mapped to the game's names.
    public static string SystemLanguage(Func<string, string?> env)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = env(name);
            if (!string.IsNullOrWhiteSpace(v) && v != "C" && v != "POSIX") return FromTag(v);
        }
        return FromTag(CultureInfo.CurrentUICulture.Name);
    }

    static string FromTag(string tag)
    {
        var t = tag.ToLowerInvariant();
        if (t.StartsWith("ko")) return "Korean";
        if (t.StartsWith("zh")) return "Chinese";
        if (t.StartsWith("ja")) return "Japanese";
        // Every other language plays in English.
        return "English";
    }
}
