/*
 * Runs the built game through dotnet as a child process and returns its exit code and captured
 * output; a run longer than 60 seconds is killed and fails the test.
 */
using System.Diagnostics;
using Barricon.Desktop.Cli;

namespace Barricon.Desktop.Tests.Cli;

// The real executable as a child process: its exit code and what it printed.
public static class ChildGame
{
    public static (int Code, string Stdout, string Stderr) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(CommandLine).Assembly.Location);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        // These are added to the inherited environment, replacing variables of the same name.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child blocks once a pipe that nobody empties
        // is full, and would then never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("barricon did not exit within 60 s");
        }
        return (process.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }
}
