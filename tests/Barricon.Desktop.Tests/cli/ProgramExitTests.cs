/*
 * Starts the built program as a child process and checks what its caller can see: exit code, both
 * output streams and the files left behind. Run does the launching and capturing, and the tests
 * judge what it returns. Two tests stop at the command line; the other two play a fixed number of
 * frames, headless or in a window, in a data folder of their own.
 */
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
        // Equality, not Contains: the message and one line ending must be all that reaches stderr.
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

    [Fact]
    public void Headless_run_reaches_hero_selection_saves_the_first_start_and_says_it_took_no_screenshot()
    {
        // The random name makes this a first start. The folder is not created here, so the program
        // has to do it before prefs.db and the log can exist.
        var dir = Path.Combine(Path.GetTempPath(), "barricon-run-" + Guid.NewGuid().ToString("N"));
        var png = Path.Combine(dir, "shot.png");
        var (code, _, stderr) = Run(["--headless", "--frames", "120", "--data-dir", dir, "--screenshot", png]);
        Assert.Equal(0, code);
        Assert.Contains($"screenshot: --headless draws nothing, so no picture is saved to {png}", stderr);
        Assert.False(File.Exists(png));
        Assert.Contains("Manager All Ready", stderr);
        Assert.Contains("state CharacterSelect", stderr);
        Assert.True(File.Exists(Path.Combine(dir, "prefs.db")));
        Assert.Contains("Manager All Ready", File.ReadAllText(Path.Combine(dir, "barricon.log")));
    }

    // The real window under the test run's X server opens on the introduction, which holds the
    // game back for its three seconds; after it the game runs, and the screenshot shows the arena.
    [Theory]
    [InlineData(90, false)]
    [InlineData(300, true)]
    public void Window_run_plays_the_introduction_then_the_game(int frames, bool inGame)
    {
        var dir = Path.Combine(Path.GetTempPath(), "barricon-run-" + Guid.NewGuid().ToString("N"));
        var png = Path.Combine(dir, "shot.png");
        // At 60 frames a second, 90 frames are 1.5 s, still within the introduction, and 300 are 5
        // s, past its end.
        var (code, _, stderr) = Run(["--frames", frames.ToString(), "--screenshot", png, "--data-dir", dir]);
        // Passing stderr as the message shows the program's own output when the run fails.
        Assert.True(code == 0, stderr);
        Assert.Equal(inGame, stderr.Contains("Manager All Ready"));
        var bytes = File.ReadAllBytes(png);
        // These four bytes open the PNG signature, so a file of another format fails even if it is
        // large enough.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A flat picture compresses to almost nothing; the logo and the arena do not.
        Assert.True(bytes.Length > 5000, $"the screenshot is only {bytes.Length} bytes");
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
        // Reading begins before the wait, since a child blocked on a full pipe would look like one
        // that hangs.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // Killed before the failure is thrown, so a stuck program and its children do not
            // outlive the test.
            process.Kill(entireProcessTree: true);
            Assert.Fail("barricon did not exit within 60 s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
