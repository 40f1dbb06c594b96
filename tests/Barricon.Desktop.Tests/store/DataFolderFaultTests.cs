using System.Globalization;
using Barricon.Desktop.Tests.Cli;

namespace Barricon.Desktop.Tests.Store;

// The real game on a data folder that is full, nearly full or read-only: it says so in one clear
// line where it cannot save, plays on to the end of its time, and what was saved before is all
// still there for the next start.
public sealed class DataFolderFaultTests : IDisposable
{
    // LittleRoom: the saves copied to 64 KB, which holds them and their journal but not a journal
    // left to grow (it once filled the disk within a run).
    public enum Fault { FullAtStart, LittleRoom, ReadOnly }

    readonly TempFolder plain = new();

    public void Dispose() => plain.Dispose();

    [RootTheory]
    [InlineData(Fault.FullAtStart, "save preference")]
    [InlineData(Fault.LittleRoom, null)]
    [InlineData(Fault.ReadOnly, "save preference")]
    public void The_game_plays_on_and_keeps_what_was_saved(Fault fault, string? message)
    {
        var (code, stderr) = AutoplayRunTests.Run("--headless", "--autoplay", "--seconds", "300", "--seed", "1", "--data-dir", plain.Path);
        Assert.True(code == 0, stderr);
        var before = AutoplayRunTests.Read(plain.PrefsPath);
        Assert.Equal("1", before["levelClearEasy"]);

        using var mounted = new SmallDisk("64k");
        foreach (var file in Directory.GetFiles(plain.Path)) File.Copy(file, mounted.File(Path.GetFileName(file)));
        if (fault == Fault.FullAtStart) mounted.Fill();
        if (fault == Fault.ReadOnly) mounted.ReadOnly(true);

        (code, stderr) = AutoplayRunTests.Run("--headless", "--autoplay", "--seconds", "300", "--seed", "2", "--data-dir", mounted.Path);
        Assert.True(code == 0, stderr);
        Assert.Contains("Stopped after 18000 frames", stderr);
        // Read-only: one line. Full: a line each time saving fails again after a small save got through.
        int lines = stderr.Split('\n').Count(l => l.Contains("save preference", StringComparison.OrdinalIgnoreCase));
        if (message == null) Assert.True(lines == 0, stderr);
        else
        {
            Assert.True(stderr.Contains(message, StringComparison.OrdinalIgnoreCase), stderr);
            Assert.True(lines >= 1 && lines <= (fault == Fault.ReadOnly ? 1 : 40), stderr);
        }

        if (fault == Fault.ReadOnly) mounted.ReadOnly(false);
        mounted.Free();
        var after = AutoplayRunTests.Read(mounted.PrefsPath);
        foreach (var (key, value) in before)
        {
            Assert.True(after.ContainsKey(key), $"{key} was lost");
            if (fault != Fault.LittleRoom) Assert.Equal(value, after[key]);
        }
        // Whatever was saved in between only moves records forward.
        Assert.True(Number(after["totalScoreEasy"]) >= Number(before["totalScoreEasy"]));
        Assert.True(Number(after["totalPlayTime"]) >= Number(before["totalPlayTime"]));
    }

    // About 1 MB free: the journal used to grow into all of it within the first run, and nothing
    // more was saved that session. With 120 KB free, a new file's table sat in a journal that
    // left the file no room to grow into, so it could never be checkpointed.
    [RootTheory]
    [InlineData(0)]
    [InlineData(900_000)]
    public void On_a_nearly_full_disk_a_session_keeps_its_play_time_and_its_round_clear(int taken)
    {
        using var disk = new SmallDisk("1m");
        File.WriteAllBytes(disk.Filler, new byte[taken]);

        var (code, stderr) = AutoplayRunTests.Run("--headless", "--autoplay", "--seconds", "300", "--seed", "1", "--data-dir", disk.Path);

        Assert.True(code == 0, stderr);
        var saved = AutoplayRunTests.Read(disk.PrefsPath);
        Assert.Equal("1", saved["levelClearEasy"]);
        Assert.True(Number(saved["totalPlayTime"]) > 150, saved["totalPlayTime"]);
        Assert.DoesNotContain("save preference", stderr);
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
