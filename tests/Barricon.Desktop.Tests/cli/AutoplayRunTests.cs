using System.Diagnostics;
using System.Globalization;
using Barricon.Desktop.Cli;
using Barricon.Desktop.Tests.Store;

namespace Barricon.Desktop.Tests.Cli;

/// <summary>The real executable played by its pilot: headless, through the screens, the Easy round, runs saved.</summary>
public class AutoplayRunTests
{
    [Fact]
    public void Headless_autoplay_plays_the_Easy_round_and_saves_the_runs_in_prefs_db()
    {
        var dir = Path.Combine(Path.GetTempPath(), "barricon-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, stderr) = Run("--headless", "--autoplay", "--seconds", "300", "--seed", "1", "--data-dir", dir);
            Assert.True(code == 0, stderr);
            var prefs = Read(Path.Combine(dir, "prefs.db"));
            // The best Easy record is the cleared run: five bosses, the fifth level.
            Assert.Equal("5", prefs["killBossCountEasy"]);
            Assert.Equal("5", prefs["displayLevelEasy"]);
            Assert.True(int.Parse(prefs["totalScoreEasy"], CultureInfo.InvariantCulture) > 1000, prefs["totalScoreEasy"]);
            Assert.Equal("1", prefs["levelClearEasy"]);
            // Its first clear was paid (500 coins) when the pilot went on from the result.
            Assert.Equal("1", prefs["levelClearEasyReward"]);
            Assert.True(int.Parse(prefs["coin"], CultureInfo.InvariantCulture) >= 500, prefs["coin"]);
            Assert.True(float.Parse(prefs["totalPlayTime"], CultureInfo.InvariantCulture) > 150f, prefs["totalPlayTime"]);
            Assert.True(int.Parse(prefs["totalBlockingCount"], CultureInfo.InvariantCulture) > 100, prefs["totalBlockingCount"]);
            // The pilot went back to the hero screen and started the next run before the time was up.
            Assert.Contains("state Playing", stderr);
            // Each run that ended left its replay, and each replays to its recorded score.
            var replays = Directory.GetFiles(Path.Combine(dir, "replays"), "*.replay");
            Assert.NotEmpty(replays);
            foreach (var replay in replays)
            {
                var (verified, stdout, errors) = Start("dotnet", TimeSpan.FromSeconds(60), typeof(CommandLine).Assembly.Location, "--verify", replay);
                Assert.True(verified == 0, stdout + errors);
                Assert.Matches(@"^replay: Easy a_ch_0001_normal score (\d+), recorded \1: match\n$", stdout);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    // In the window the devices are read before every step; the pilot's hands go back on the input after them.
    [Fact]
    public void Window_autoplay_presses_through_to_a_round()
    {
        var dir = Path.Combine(Path.GetTempPath(), "barricon-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, stderr) = Run("--autoplay", "--frames", "300", "--data-dir", dir);
            Assert.True(code == 0, stderr);
            // A run's start is reported as the hero played.
            Assert.Contains("Play:a_ch_0001_normal", File.ReadAllText(Path.Combine(dir, "analytics.log")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    internal static Dictionary<string, string> Read(string path)
    {
        using var db = PlainDb.Open(path, Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly);
        var values = new Dictionary<string, string>();
        foreach (var row in PlainDb.Rows(db, "SELECT key, value FROM prefs"))
        {
            int bar = row.IndexOf('|');
            values[row[..bar]] = row[(bar + 1)..];
        }
        return values;
    }

    // The game as the tests build it, run through dotnet.
    internal static (int code, string stderr) Run(params string[] args)
    {
        var (code, _, stderr) = Start("dotnet", TimeSpan.FromSeconds(120), [typeof(CommandLine).Assembly.Location, .. args]);
        return (code, stderr);
    }

    internal static (int code, string stdout, string stderr) Start(string file, TimeSpan limit, params string[] args) =>
        Start(file, limit, new Dictionary<string, string>(), args);

    // With these variables set in the game's environment.
    internal static (int code, string stdout, string stderr) Start(string file, TimeSpan limit,
        IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{file} {string.Join(' ', args)} did not exit within {limit.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
