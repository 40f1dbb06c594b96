using System.Diagnostics;
using Barricon.Desktop.Store;
using Barricon.Desktop.Tests.Cli;

namespace Barricon.Desktop.Tests.Store;

// One writer per data folder: a second copy of the game on a folder in use says so in one line
// and stops, changing nothing there; the lock goes with its process, even one killed outright.
public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Another process holding the folder's lock, until it is killed.
    internal sealed class Holder : IDisposable
    {
        readonly Process child;

        public Holder(string dataDir)
        {
            child = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { StoreKillTests.ChildPath(), "lock", dataDir },
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            Assert.Equal("held", child.StandardOutput.ReadLine());
        }

        // SIGKILL: nothing of its own runs on the way out.
        public void Kill()
        {
            child.Kill();
            child.WaitForExit();
        }

        public void Dispose()
        {
            if (!child.HasExited) Kill();
            child.Dispose();
        }
    }

    // Every file of the folder with its bytes (the lock file, held, cannot be read; it is empty).
    internal static Dictionary<string, string> Snapshot(TempFolder folder) => folder.Names().ToDictionary(name => name,
        name => name == DataFolderLock.FileName ? "" : Convert.ToHexString(File.ReadAllBytes(folder.File(name))));

    Dictionary<string, string> Snapshot() => Snapshot(folder);

    [Fact]
    public void A_second_copy_is_refused_in_one_line_touching_nothing_and_runs_once_the_first_is_killed()
    {
        var (code, stderr) = AutoplayRunTests.Run("--headless", "--frames", "60", "--data-dir", folder.Path);
        Assert.True(code == 0, stderr);
        var before = Snapshot();

        using var holder = new Holder(folder.Path);
        (code, stderr) = AutoplayRunTests.Run("--headless", "--autoplay", "--frames", "600", "--data-dir", folder.Path);

        Assert.Equal(1, code);
        Assert.Equal($"barricon: the data folder {folder.Path} is in use by another copy of the game; close that one, or start this one with --data-dir and another folder\n", stderr);
        Assert.Equal(before, Snapshot());
        // Another folder is another game's.
        string elsewhere = folder.File("elsewhere");
        (code, stderr) = AutoplayRunTests.Run("--headless", "--frames", "60", "--data-dir", elsewhere);
        Assert.True(code == 0, stderr);

        holder.Kill();
        (code, stderr) = AutoplayRunTests.Run("--headless", "--frames", "60", "--data-dir", folder.Path);
        Assert.True(code == 0, stderr);
        Assert.Contains("Manager All Ready", stderr);
    }

    // Two games on one folder: the second is refused in one line, and the first's progress is
    // whole, the same as that of a game with the same seed alone on a folder of its own.
    [Fact]
    public void Of_two_autoplay_games_on_one_folder_the_second_is_refused_and_the_first_keeps_all_its_progress()
    {
        string[] play = ["--headless", "--autoplay", "--seconds", "6000", "--seed", "1", "--data-dir"];
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in (string[])[typeof(App).Assembly.Location, .. play, folder.Path]) start.ArgumentList.Add(arg);
        using var first = Process.Start(start)!;
        try
        {
            // Its first line comes once it holds the folder.
            Assert.NotNull(first.StandardError.ReadLine());
            var rest = first.StandardError.ReadToEndAsync();

            var (code, stderr) = AutoplayRunTests.Run([.. play, folder.Path]);

            Assert.False(first.HasExited, "the first game ended before the second started");
            Assert.Equal(1, code);
            Assert.Contains("is in use by another copy of the game", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(120)));
            Assert.True(first.ExitCode == 0, rest.Result);
        }
        finally
        {
            if (!first.HasExited) first.Kill();
        }

        string alone = folder.File("alone");
        var (aloneCode, aloneErr) = AutoplayRunTests.Run([.. play, alone]);
        Assert.True(aloneCode == 0, aloneErr);
        // Wall-clock times differ from run to run.
        static Dictionary<string, string> Progress(string dir) =>
            AutoplayRunTests.Read(Path.Combine(dir, "prefs.db")).Where(p => !p.Key.EndsWith("UtcTime")).ToDictionary();
        var kept = Progress(folder.Path);
        Assert.Equal("1", kept["levelClearEasy"]);
        Assert.Equal(Progress(alone), kept);
    }

    [Fact]
    public void Within_one_process_too_the_folder_has_one_holder_at_a_time()
    {
        using (var first = DataFolderLock.Take(folder.Path))
        {
            Assert.False(first.inUse);
            Assert.Null(first.problem);
            using var second = DataFolderLock.Take(folder.Path);
            Assert.True(second.inUse);
        }
        using var again = DataFolderLock.Take(folder.Path);
        Assert.False(again.inUse);
    }

    [Fact]
    public void A_folder_that_cannot_be_locked_says_why_and_is_not_taken_for_one_in_use()
    {
        string notAFolder = folder.File("data");
        File.WriteAllText(notAFolder, "a file");

        using var taken = DataFolderLock.Take(notAFolder);

        Assert.False(taken.inUse);
        Assert.Contains(notAFolder, taken.problem);
        Assert.Equal("a file", File.ReadAllText(notAFolder));
    }
}

// Started for a window, a second copy also says it in a small window of its own, which Enter
// closes; then it stops as it does headless. It gets a virtual display of its own: the windows
// other tests keep open in this process must not take its keys.
public sealed class FolderInUseWindowTests : IDisposable
{
    // Starts the game, waits for its window on the screen (exit 3 if none comes) and presses Enter
    // in it until it goes (a window just shown may not take keys yet), a few times at most; then
    // gives the game's exit code.
    const string Script = """
        "$@" & game=$!
        window=$(timeout 30 xdotool search --sync --onlyvisible --pid "$game" --name '^BARRICON$' | head -n 1)
        [ -n "$window" ] || { echo "no window came up" >&2; kill "$game" 2>/dev/null; exit 3; }
        for press in 1 2 3 4 5 6 7 8 9 10; do
          kill -0 "$game" 2>/dev/null || break
          xdotool windowfocus --sync "$window" key Return
          timeout 2 tail --pid="$game" -f /dev/null
        done
        kill "$game" 2>/dev/null
        wait "$game"
        """;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [XdotoolFact]
    public void A_second_copy_for_the_window_shows_why_in_a_small_window_and_stops()
    {
        using var holder = new DataFolderLockTests.Holder(folder.Path);
        var before = DataFolderLockTests.Snapshot(folder);

        var (code, _, stderr) = AutoplayRunTests.Start("xvfb-run", TimeSpan.FromSeconds(90),
            "-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", Script, "notice", "dotnet", typeof(App).Assembly.Location, "--data-dir", folder.Path);

        Assert.True(code == 1, $"exit {code}: {stderr}");
        Assert.Contains("is in use by another copy of the game", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, DataFolderLockTests.Snapshot(folder));
    }
}

public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        foreach (string tool in (string[])["xvfb-run", "xdotool"])
            if (!path.Any(dir => File.Exists(Path.Combine(dir, tool)))) Skip = $"needs {tool}";
    }
}
