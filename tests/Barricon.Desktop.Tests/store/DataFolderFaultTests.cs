using System.Diagnostics;
using System.Globalization;
using Barricon.Desktop.Tests.Cli;

namespace Barricon.Desktop.Tests.Store;

// The real game on a data folder that is full or read-only: it says so in one clear line, plays on to
// the end of its time, and what was saved before is all still there for the next start.
public sealed class DataFolderFaultTests : IDisposable
{
    public enum Fault { FullAtStart, FillsDuringPlay, ReadOnly }

    readonly TempFolder plain = new();
    readonly TempFolder mounted = new();

    public void Dispose()
    {
        Sh("umount", mounted.Path);
        mounted.Dispose();
        plain.Dispose();
    }

    [RootTheory]
    [InlineData(Fault.FullAtStart, "save preference")]
    [InlineData(Fault.FillsDuringPlay, "disk is full")]
    [InlineData(Fault.ReadOnly, "save preference")]
    public void The_game_plays_on_and_keeps_what_was_saved(Fault fault, string message)
    {
        var (code, stderr) = AutoplayRunTests.Run("--headless", "--autoplay", "--seconds", "300", "--seed", "1", "--data-dir", plain.Path);
        Assert.True(code == 0, stderr);
        var before = AutoplayRunTests.Read(plain.PrefsPath);
        Assert.Equal("1", before["levelClearEasy"]);

        // 64 KB holds the saved data with room for a little of the journal's growth, not for a run's saves.
        Sh("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", mounted.Path);
        foreach (var file in Directory.GetFiles(plain.Path)) File.Copy(file, mounted.File(Path.GetFileName(file)));
        if (fault == Fault.FullAtStart) Fill(mounted.File("filler"));
        if (fault == Fault.ReadOnly) Sh("mount", "-o", "remount,ro", mounted.Path);

        (code, stderr) = AutoplayRunTests.Run("--headless", "--autoplay", "--seconds", "300", "--seed", "2", "--data-dir", mounted.Path);
        Assert.True(code == 0, stderr);
        Assert.True(stderr.Contains(message, StringComparison.OrdinalIgnoreCase), stderr);
        Assert.Contains("Stopped after 18000 frames", stderr);
        // Read-only: one line. Full: a line each time saving fails again after a small save got through.
        int lines = stderr.Split('\n').Count(l => l.Contains("save preference", StringComparison.OrdinalIgnoreCase));
        Assert.True(lines >= 1 && lines <= (fault == Fault.ReadOnly ? 1 : 40), stderr);

        if (fault == Fault.ReadOnly) Sh("mount", "-o", "remount,rw", mounted.Path);
        if (File.Exists(mounted.File("filler"))) File.Delete(mounted.File("filler"));
        var after = AutoplayRunTests.Read(mounted.PrefsPath);
        foreach (var (key, value) in before)
        {
            Assert.True(after.ContainsKey(key), $"{key} was lost");
            if (fault != Fault.FillsDuringPlay) Assert.Equal(value, after[key]);
        }
        // Whatever was saved in between only moves records forward.
        Assert.True(Number(after["totalScoreEasy"]) >= Number(before["totalScoreEasy"]));
        Assert.True(Number(after["totalPlayTime"]) >= Number(before["totalPlayTime"]));
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // The file system is full.
        }
    }

    static void Sh(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (command != "umount") Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', args)}: {error}");
    }
}
