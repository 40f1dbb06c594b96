namespace Barricon.Desktop.Tests.Cli;

/// <summary>
/// ./play runs the game compiled ahead of time to native code, where reflection sees only what the
/// build kept; every other test runs the JIT build. The native build must play exactly as it does.
/// </summary>
public class NativeBuildTests
{
    [Fact]
    public void The_native_build_plays_and_saves_exactly_as_the_jit_build_and_opens_its_window()
    {
        var root = Path.Combine(Path.GetTempPath(), "barricon-native-" + Guid.NewGuid().ToString("N"));
        try
        {
            string native = Publish(Path.Combine(root, "bin"));
            string[] run = { "--headless", "--autoplay", "--seconds", "300", "--seed", "3" };

            var (jitCode, jitErr) = AutoplayRunTests.Run([.. run, "--data-dir", Path.Combine(root, "jit")]);
            var (code, _, err) = Start(native, [.. run, "--data-dir", Path.Combine(root, "native")]);
            Assert.True(jitCode == 0, jitErr);
            Assert.True(code == 0, err);
            // The same lines but the memory figures, and the same saved values but the wall-clock times.
            Assert.Equal(Lines(jitErr), Lines(err));
            Assert.Equal(Saved(Path.Combine(root, "jit")), Saved(Path.Combine(root, "native")));
            Assert.Contains("state Playing", err);

            // The window, the drawing and the sound device of the native build, from a cold start
            // and a warm one; with the pilot the window waits for the whole atlas and the game
            // comes at once, which is the start's highest point (it was 217 and 209 MB).
            string shot = Path.Combine(root, "shot.png");
            foreach (string start in new[] { "cold", "warm" })
            {
                var (windowCode, _, windowErr) = Start(native, "--autoplay", "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(root, "window"));
                Assert.True(windowCode == 0, windowErr);
                Assert.Contains("frames drawn", windowErr);
                Assert.True(new FileInfo(shot).Length > 10_000, windowErr);
                var peak = System.Text.RegularExpressions.Regex.Match(windowErr, @"memory: window: .* peak (\d+) MB");
                Assert.True(peak.Success, windowErr);
                Assert.True(int.Parse(peak.Groups[1].Value) < 200, $"a {start} start peaked at {peak.Groups[1].Value} MB");
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    static string[] Lines(string stderr) =>
        stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("memory:")).ToArray();

    static string[] Saved(string dataDir) =>
        AutoplayRunTests.Read(Path.Combine(dataDir, "prefs.db"))
            .Where(p => !p.Key.EndsWith("UtcTime"))
            .Select(p => p.Key + "=" + p.Value).Order(StringComparer.Ordinal).ToArray();

    // As ./play builds it, into a folder of the test's own.
    static string Publish(string output)
    {
        var project = Path.Combine(RepositoryRoot(), "src", "Barricon.Desktop");
        var (code, log, errors) = AutoplayRunTests.Start("dotnet", TimeSpan.FromMinutes(10), "publish", project, "-c", "Release", "--use-current-runtime",
            "-p:PublishAot=true", "-o", output, "-v", "q", "--nologo", "-tl:off");
        Assert.True(code == 0, log + errors);
        return Path.Combine(output, "barricon");
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barricon.sln"))) return dir.FullName;
        throw new InvalidOperationException("Barricon.sln not found above " + AppContext.BaseDirectory);
    }

    static (int code, string stdout, string stderr) Start(string file, params string[] args) =>
        AutoplayRunTests.Start(file, TimeSpan.FromSeconds(120), args);
}
