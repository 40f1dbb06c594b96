/*
 * Tests the analytics sink, the link opener and the settings loader through their real file output
 * and an injected process starter. Tests that need a folder take a new one from TempDir, and a
 * list collects the log lines where the number of complaints matters. FixedTime pins the clock so
 * that the written timestamp can be compared exactly.
 */
using System.Diagnostics;
using System.Text.Json;
using Barricon.Desktop.Services;

namespace Barricon.Desktop.Tests.Services;

public class DesktopServicesTests
{
    /// <summary>
    /// The GUID gives each call an empty folder of its own, so no test reads a file that another
    /// one left.
    /// </summary>
    static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "barricon-svc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    [Fact]
    public void AnalyticsWritesOneJsonLinePerEventWithItsUtcTime()
    {
        var dir = TempDir();
        var time = new FixedTime(new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero));
        var sink = new JsonLinesAnalytics(dir, _ => { }, time);
        sink.LogEvent("Play:a_ch_0001_normal");
        // The quote and the newline have to be escaped: a raw newline would spread this event over
        // two lines and break the count of 2 below.
        sink.LogEvent("Cross\"Marketing\n");
        var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-12-23T10:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("Play:a_ch_0001_normal", first.RootElement.GetProperty("event").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Cross\"Marketing\n", second.RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void AnalyticsOnAnUnwritableFolderLogsOnceAndGoesOn()
    {
        // A plain file stands where the sink expects its folder, so writing under it fails
        // whatever rights the test user has.
        var file = Path.Combine(TempDir(), "not-a-folder");
        File.WriteAllText(file, "x");
        var log = new List<string>();
        var sink = new JsonLinesAnalytics(file, log.Add);
        sink.LogEvent("a");
        sink.LogEvent("b");
        Assert.Single(log);
    }

    [Theory]
    [InlineData("https://barricon.example/", true)]
    [InlineData("http://barricon.example/a?b=c d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesReachTheSystemHandler(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var log = new List<string>();
        // The delegate only records the start info, so no browser opens during the test.
        new OsLinkOpener(log.Add, psi => { started.Add(psi); return true; }).Open(url);
        Assert.Equal(opened, started.Count == 1);
        Assert.Equal(!opened, log.Count == 1);
        if (opened && !OperatingSystem.IsWindows())
        {
            // Outside Windows the address must travel as one argument and without a shell, so the
            // space in "c d" cannot split it.
            Assert.False(started[0].UseShellExecute);
            Assert.Single(started[0].ArgumentList);
        }
    }

    [Fact]
    public void SettingsFileOverridesAndABadFileKeepsTheDefaults()
    {
        var dir = TempDir();
        var log = new List<string>();
        Assert.Equal("", SettingsFile.Load(dir, log.Add).remoteConfigUrl);
        // The comment and the trailing comma are not strict JSON; the loader has to accept both.
        File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), "{ // comment\n \"remoteConfigUrl\": \"http://127.0.0.1:1/x\", }");
        Assert.Equal("http://127.0.0.1:1/x", SettingsFile.Load(dir, log.Add).remoteConfigUrl);
        File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), "{ broken");
        Assert.Equal("", SettingsFile.Load(dir, log.Add).remoteConfigUrl);
        // The list spans all three loads, so neither the missing file nor the lenient one may add
        // a line beside the broken one's.
        Assert.Single(log);
    }

    sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
