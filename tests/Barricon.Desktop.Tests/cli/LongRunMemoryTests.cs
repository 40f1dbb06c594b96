/*
 * Starts the program as a child process, samples its resident memory until it exits, then checks
 * the exit code, the frame count and the highest sample. Samples come from /proc, so the test
 * depends on Linux.
 */
using System.Diagnostics;
using Barricon.Desktop.Cli;

namespace Barricon.Desktop.Tests.Cli;

// An hour of headless play by the pilot, its working set read from outside as it runs.
public class LongRunMemoryTests
{
    const long LimitKb = 200 * 1024;

    [Fact]
    public void An_hour_of_play_stays_under_200_MB()
    {
        var dir = Directory.CreateTempSubdirectory("barricon-memory-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { typeof(CommandLine).Assembly.Location, "--headless", "--autoplay", "--seconds", "3600", "--seed", "3", "--data-dir", dir })
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            // Both pipes are drained from the start; a full one would block the child and it would
            // never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            long peak = 0;
            var watch = Stopwatch.StartNew();
            // The wait is also the sampling interval: false means the child is still running after
            // 200 ms.
            while (!process.WaitForExit(200))
            {
                peak = Math.Max(peak, ResidentKb(process.Id));
                // This limit is wall time. The 216000 frames expected below are 3600 s at 60 a
                // second, so play must run at least 24 times faster than real time.
                if (watch.Elapsed > TimeSpan.FromSeconds(150))
                {
                    process.Kill(entireProcessTree: true);
                    Assert.Fail("barricon did not finish an hour of play within 150 s");
                }
            }
            Assert.True(process.ExitCode == 0, stderr.Result);
            Assert.Contains("Stopped after 216000 frames", stderr.Result);
            // Without this, a run with no successful reading would pass the limit with a peak of
            // 0.
            Assert.True(peak > 0, "the working set was never read");
            Assert.True(peak < LimitKb, $"working set reached {peak / 1024} MB");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // VmRSS of a running process, 0 once it is gone.
    static long ResidentKb(int pid)
    {
        try
        {
            // Skips the six characters of "VmRSS:" and strips the unit, so "VmRSS:  1234 kB" gives
            // 1234.
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // It has just exited.
        }
        return 0;
    }
}
