using System.Diagnostics;
using Barricon.Desktop.Cli;
using Barricon.Desktop.Tests.Store;

namespace Barricon.Desktop.Tests.Platform;

// The real game in a window on a machine that lacks something: it says so in one line, and the
// pilot still presses its way through the screens into a run, with every frame drawn. The window
// is another process's, so these run beside the other tests, not among this process's windows.
public sealed class MachineFaultRunTests : IDisposable
{
    const string Frames = "600";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Without_an_audio_device_the_game_plays_silently()
    {
        var stderr = RunWindow(new[] { ("ALSOFT_DRIVERS", "no-such-driver") }, Array.Empty<string>());
        Assert.Single(Lines(stderr, "no audio device"));
        AssertPlayedOn(stderr);
    }

    // The machine's fonts are hidden under an empty mount, in a namespace of the game's own, and
    // fontconfig is given an empty configuration.
    [RootFact]
    public void Without_any_font_the_game_draws_its_screens_without_text()
    {
        string conf = folder.File("fonts.conf");
        File.WriteAllText(conf, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        string shot = folder.File("shot.png");
        var stderr = RunWindow(new[] { ("FONTCONFIG_FILE", conf) }, new[] { "--screenshot", shot },
            hideFonts: true);
        var line = Assert.Single(Lines(stderr, "fonts:"));
        Assert.StartsWith("fonts: no face covers Latin, Hangul", line);
        AssertPlayedOn(stderr);
        var image = WindowTestSupport.LoadPng(shot);
        Assert.True(image.Width > 0 && image.Height > image.Width, $"{image.Width}x{image.Height}");
    }

    void AssertPlayedOn(string stderr)
    {
        Assert.Contains($"window: {Frames} steps", stderr);
        Assert.Contains("Play:", File.ReadAllText(folder.File(Path.Combine("data", "analytics.log"))));
    }

    static List<string> Lines(string text, string part) =>
        text.Split('\n').Where(l => l.Contains(part, StringComparison.Ordinal)).ToList();

    string RunWindow((string, string)[] environment, string[] extra, bool hideFonts = false)
    {
        var game = new List<string> { "dotnet", typeof(CommandLine).Assembly.Location, "--autoplay", "--frames", Frames, "--data-dir", folder.File("data") };
        game.AddRange(extra);
        var start = new ProcessStartInfo(hideFonts ? "unshare" : game[0])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (hideFonts)
        {
            foreach (var arg in new[] { "-m", "sh", "-c", "mount -t tmpfs tmpfs /usr/share/fonts && exec \"$@\"", "sh" }) start.ArgumentList.Add(arg);
            foreach (var arg in game) start.ArgumentList.Add(arg);
        }
        else
            foreach (var arg in game.Skip(1)) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("barricon did not exit within 120 s");
        }
        Assert.True(process.ExitCode == 0, stderr.Result);
        return stderr.Result;
    }
}
