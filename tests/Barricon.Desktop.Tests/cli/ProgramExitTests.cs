using System.Diagnostics;
using Barricon.Desktop.Cli;

namespace Barricon.Desktop.Tests.Cli;

/// <summary>The real executable: a bad command line is one line on stderr and exit code 2.</summary>
public class ProgramExitTests
{
    [Theory]
    [InlineData("--frames abc", "barricon: --frames expects a positive whole number, got 'abc'")]
    [InlineData("--bogus", "barricon: unknown option '--bogus' (see --help)")]
    public void Bad_arguments_print_one_line_and_exit_with_2(string line, string message)
    {
        var (code, stdout, stderr) = Run(line.Split(' '));
        Assert.Equal(message + Environment.NewLine, stderr);
        Assert.Empty(stdout);
        Assert.Equal(2, code);
    }

    [Fact]
    public void Help_prints_the_options_and_exits_with_0()
    {
        var (code, stdout, stderr) = Run(["--help"]);
        Assert.Equal(CommandLine.HelpText, stdout);
        Assert.Empty(stderr);
        Assert.Equal(0, code);
    }

    private static (int Code, string Stdout, string Stderr) Run(string[] args)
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

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("barricon did not exit within 30 s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
