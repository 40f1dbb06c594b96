using Barricon.Desktop.Log;
using Barricon.Desktop.Store;
using Barricon.Desktop.Cli;
using Barricon.Desktop.Tests.Cli;

namespace Barricon.Desktop.Tests.Log;

// The real executable failing on purpose (the crash tests' own variable): the trace is in the log
// with its stack before the process ends, what was saved stays, and the next start says once
// that the last session crashed.
public class CrashTraceTests
{
    [Theory]
    [InlineData("main", true, 1, "crash: unhandled exception on the main thread: System.InvalidOperationException: a crash on purpose")]
    [InlineData("main", false, 1, "crash: unhandled exception on the main thread: System.InvalidOperationException: a crash on purpose")]
    [InlineData("thread", true, 134, "crash: unhandled exception on thread 'crash test': System.InvalidOperationException: a crash on purpose")]
    // A task nobody waited for is on record, but the game goes on and has not crashed.
    [InlineData("task", true, 0, "error: a background task failed and nothing waited for it: System.AggregateException")]
    public void A_crash_leaves_its_trace_and_the_next_start_says_so(string where, bool headless, int code, string line)
    {
        var dir = Directory.CreateTempSubdirectory("barricon-crash-").FullName;
        try
        {
            // With the pilot the window goes straight to the game, so the first start is saved by then.
            string[] args = ["--autoplay", "--frames", "600", "--data-dir", dir, .. headless ? new[] { "--headless" } : []];
            var (exit, _, stderr) = AutoplayRunTests.Start("dotnet", TimeSpan.FromSeconds(120),
                new Dictionary<string, string> { [CrashTrace.TestVariable] = where }, [typeof(CommandLine).Assembly.Location, .. args]);
            Assert.True(exit == code, $"exit code {exit}, expected {code}:\n{stderr}");

            var log = File.ReadAllLines(Path.Combine(dir, GameLog.FileName));
            int at = Array.FindIndex(log, l => l.Contains(line));
            Assert.True(at >= 0, $"no '{line}' in the log:\n{string.Join('\n', log)}");
            Assert.Contains(log.Skip(at + 1).Take(3), l => l.Contains("   at "));
            bool crashed = code != 0;
            Assert.Equal(!crashed, log.Any(l => l.Contains("Stopped after 600 frames")));

            // What the first start saved is still there.
            using (var prefs = new SqlitePreferenceStore(dir, _ => { }))
                Assert.Equal((3.5f, true), (prefs.GetFloat("moveSpeed"), prefs.GetBool("unlockEasy")));

            const string said = "crash: the last session ended in a crash (";
            for (int start = 0; start < 2; start++)
            {
                var (code2, stderr2) = AutoplayRunTests.Run("--headless", "--frames", "10", "--data-dir", dir);
                Assert.Equal(0, code2);
                int expected = crashed && start == 0 ? 1 : 0;
                Assert.Equal(expected, stderr2.Split('\n').Count(l => l.StartsWith(said)));
            }
        }
        finally { Directory.Delete(dir, true); }
    }
}
