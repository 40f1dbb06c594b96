/*
 * Puts a SqlitePreferenceStore in places where saves fail, and checks that its values stay
 * readable in memory while the log stays short. The failures come from triggers that refuse
 * writes, a plain file in place of the data folder, a folder without write permission and a full
 * tmpfs. xUnit builds a new instance for each test case, so `folder` and `logged` start empty, and
 * the store reports into `logged` through its callback. What reached the disk is read back
 * separately from the store, through PlainDb or the raw file.
 */
using System.Runtime.Versioning;
using Barricon.Desktop.Store;
using Barricon.Desktop.Tests.Cli;

namespace Barricon.Desktop.Tests.Store;

public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> logged = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Failing_saves_log_one_line_per_kind_until_a_save_succeeds_and_play_goes_on()
    {
        using var store = new SqlitePreferenceStore(folder.Path, logged.Add);
        store.SetInt("coin", 1);

        // Another program makes every save fail, as a full disk would.
        using var other = PlainDb.Open(folder.PrefsPath);
        // The triggers hang on the prefs table, so the store must have created it first; the row
        // coin|1 is already in the file by now.
        BreakSaves(other);
        for (int i = 2; i <= 50; i++) store.SetInt("coin", i);
        // SQLite has no NaN value, so this is a failure of another kind than the refused writes
        // and gets a line of its own.
        store.SetFloat("moveSpeed", float.NaN);
        store.SetFloat("moveSpeed", float.NaN);

        // The 49 refused coin sets (2 to 50) share the first line and the two NaN sets share the
        // second.
        Assert.Equal(2, logged.Count);
        Assert.Contains("'coin'", logged[0]);
        Assert.Contains("'moveSpeed'", logged[1]);
        Assert.Equal(50, store.GetInt("coin"));
        Assert.True(float.IsNaN(store.GetFloat("moveSpeed")));

        PlainDb.Execute(other, "DROP TRIGGER refuse_insert");
        PlainDb.Execute(other, "DROP TRIGGER refuse_update");
        // One save that goes through ends the quiet: the next refusal is logged again, which makes
        // the third line.
        store.SetInt("coin", 51);
        BreakSaves(other);
        store.SetInt("coin", 52);

        Assert.Equal(3, logged.Count);
        // 52 was refused and the NaN never became a row, so only the 51 saved between the two sets
        // of triggers is in the file.
        Assert.Equal(["coin|51"], PlainDb.Rows(other, "SELECT key, value FROM prefs"));
    }

    [Fact]
    public void A_file_where_the_data_folder_should_be_logs_once_and_keeps_values_in_memory()
    {
        string notAFolder = folder.File("data");
        File.WriteAllText(notAFolder, "a file");

        using var store = new SqlitePreferenceStore(notAFolder, logged.Add);
        store.SetInt("coin", 5);
        store.SetString("name", "x");
        store.DeleteAll();
        store.SetBool("isPlayedTutorial", true);

        string line = Assert.Single(logged);
        Assert.Contains(notAFolder, line);
        // A path that is not a folder must not be reported as a damaged database.
        Assert.DoesNotContain("damaged", line);
        Assert.True(store.GetBool("isPlayedTutorial"));
        // DeleteAll has to work on the values in memory too, as nothing was ever on disk; only the
        // bool set after it remains.
        Assert.False(store.HasKey("coin"));
        Assert.Equal("a file", File.ReadAllText(notAFolder));
    }

    [NotRootFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_logs_once_reads_the_saved_values_and_keeps_changes_in_memory()
    {
        // Closed before the mode changes, so that the row is in the file and the bytes read next
        // are its final state.
        using (var first = new SqlitePreferenceStore(folder.Path, logged.Add)) first.SetInt("coin", 7);
        byte[] saved = File.ReadAllBytes(folder.PrefsPath);
        // Only the folder loses its write bits. That is enough to stop SQLite from creating its
        // journal or WAL files beside the database.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            using var store = new SqlitePreferenceStore(folder.Path, logged.Add);
            store.SetInt("coin", 8);
            store.SetInt("goldKey", 1);

            // The one saved value is the coin row of 7; it was read even though nothing can be
            // written.
            Assert.Contains("read 1 saved values", Assert.Single(logged));
            Assert.Equal(8, store.GetInt("coin"));
            Assert.Equal(1, store.GetInt("goldKey"));
            Assert.Equal(saved, File.ReadAllBytes(folder.PrefsPath));
        }
        finally
        {
            // Write permission has to come back before Dispose, since deleting a folder's entries
            // needs it.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    public enum Room { AtTheNextSet, AtClose, Never }

    // A disk that fills up: what is set meanwhile waits in memory, and is written with its latest
    // values as soon as there is room again, at the next set or at close; what never finds room
    // is named in one line at close.
    [RootTheory]
    [InlineData(Room.AtTheNextSet)]
    [InlineData(Room.AtClose)]
    [InlineData(Room.Never)]
    public void A_full_disk_keeps_what_is_set_meanwhile_and_writes_it_once_there_is_room(Room room)
    {
        using var disk = new SmallDisk("256k");
        // Not a `using`, because the close itself is under test: it must happen before the disk is
        // freed in the Never case, and before the file is read in all three.
        var store = new SqlitePreferenceStore(disk.Path, logged.Add);
        store.SetInt("coin", 1);
        disk.Fill();
        // New keys with long values need pages the full disk cannot give.
        for (int i = 0; i < 20; i++) store.SetString($"record{i}", new string('x', 2000));
        // This changes a row that already exists, so the file still says 1 while memory says 2;
        // the final checks tell the two apart by it.
        store.SetInt("coin", 2);

        Assert.True(store.savesFailing);
        Assert.Contains("disk is full", Assert.Single(logged));
        if (room != Room.Never) disk.Free();
        if (room == Room.AtTheNextSet)
        {
            // This one set must carry the waiting values to disk along with its own, after which
            // the store no longer counts as failing.
            store.SetBool("addHp", true);
            Assert.False(store.savesFailing);
        }
        store.Dispose();
        // In the Never case this makes room only after the store has closed, so the reading below
        // does not meet a full disk. In the other cases the filler is already gone and nothing
        // happens.
        disk.Free();

        var saved = AutoplayRunTests.Read(disk.PrefsPath);
        if (room == Room.Never)
        {
            Assert.Equal("1", saved["coin"]);
            Assert.Contains("before closing", logged[^1]);
            return;
        }
        Assert.Single(logged);
        Assert.Equal("2", saved["coin"]);
        Assert.All(Enumerable.Range(0, 20), i => Assert.Equal(2000, saved[$"record{i}"].Length));
        Assert.Equal(room == Room.AtTheNextSet, saved.ContainsKey("addHp"));
    }

    /// <summary>
    /// Makes each insert into and update of prefs fail with 'refused', whether a save adds a key or
    /// changes one. The triggers live in the database file, so they also bind the store's own
    /// connection until they are dropped.
    /// </summary>
    private static void BreakSaves(Microsoft.Data.Sqlite.SqliteConnection other)
    {
        PlainDb.Execute(other, "CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'refused'); END");
        PlainDb.Execute(other, "CREATE TRIGGER refuse_update BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'refused'); END");
    }
}
