/*
 * Checks the file that SqlitePreferenceStore keeps: its table, journal mode, storage classes, and
 * what is left after closing. Most tests write through one side and read through the other, with
 * the store on one and plain SQL through PlainDb on the other, so an error shared by the store's
 * reading and writing cannot hide. Stores are closed before another one opens the same file,
 * except in the race test. `logged` collects what the stores report, and an empty list means that
 * they met no trouble.
 */
using Barricon.Desktop.Store;

namespace Barricon.Desktop.Tests.Store;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// SQLite keeps the text of a CREATE TABLE statement in sqlite_master, and the test compares it
    /// as a string, so even a changed space in the store's statement fails. `value` has no declared
    /// type, so SQLite converts nothing put into it.
    /// </summary>
    private const string CreateTableSql =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','double','string','bool')), value NOT NULL)";

    private readonly TempFolder folder = new();
    private readonly List<string> logged = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_new_folder_gets_a_WAL_file_with_exactly_the_one_prefs_table()
    {
        // Neither of the two inner folders exists, so the store has to create the whole path.
        string dataFolder = Path.Combine(folder.Path, "not", "yet");

        using (var store = new SqlitePreferenceStore(dataFolder, logged.Add)) store.SetInt("coin", 1);

        string prefs = Path.Combine(dataFolder, "prefs.db");
        Assert.Equal([CreateTableSql], PlainDb.Rows(prefs, "SELECT sql FROM sqlite_master WHERE type = 'table'"));
        // WAL mode is recorded in the database file, which is why a separate connection sees it
        // after the store has closed.
        Assert.Equal(["wal"], PlainDb.Rows(prefs, "PRAGMA journal_mode"));
        Assert.Empty(logged);
    }

    // The game has one writer per folder, but two stores opening a new file at once must not
    // leave one of them unable to save.
    [Fact]
    public void Two_stores_creating_the_file_at_once_both_save()
    {
        for (int round = 0; round < 10; round++)
        {
            // A new folder each round, because the race over creating the file exists only while
            // there is none.
            string dataFolder = folder.File($"race{round}");
            // Holds both tasks until the second arrives, so that the two constructors run as close
            // together as possible.
            using var start = new Barrier(2);
            var opened = Enumerable.Range(0, 2).Select(side => Task.Run(() =>
            {
                start.SignalAndWait();
                // Two threads may log at once and List is not thread-safe, hence the lock.
                using var store = new SqlitePreferenceStore(dataFolder, line => { lock (logged) logged.Add(line); });
                store.SetInt($"side{side}", side);
            })).ToArray();
            Task.WaitAll(opened);

            Assert.True(logged.Count == 0, $"round {round}: {string.Join(" / ", logged)}");
            Assert.Equal(["side0|0", "side1|1"], PlainDb.Rows(Path.Combine(dataFolder, "prefs.db"), "SELECT key, value FROM prefs ORDER BY key"));
        }
    }

    [Fact]
    public void Each_type_is_stored_as_its_own_SQLite_storage_class_readable_with_plain_SQL()
    {
        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add))
        {
            store.SetInt("coin", 1200);
            store.SetBool("isPlayedTutorial", true);
            store.SetFloat("moveSpeed", 3.5f);
            store.SetDouble("lastGift", 1.25e9);
            store.SetString("name", "전투");
        }

        // The rows come in key order, not in the order they were set. lastGift has no fraction and
        // prints like an integer, so only typeof shows that it was stored as a real.
        Assert.Equal(
            [
                "coin|int|1200|integer",
                "isPlayedTutorial|bool|1|integer",
                "lastGift|double|1250000000|real",
                "moveSpeed|float|3.5|real",
                "name|string|전투|text",
            ],
            PlainDb.Rows(folder.PrefsPath, "SELECT key, type, value, typeof(value) FROM prefs ORDER BY key"));
    }

    [Fact]
    public void Values_set_with_plain_SQL_are_read_by_the_store()
    {
        // Opening and closing a store without setting anything is enough to create the table that
        // the INSERT needs.
        new SqlitePreferenceStore(folder.Path, logged.Add).Dispose();
        PlainDb.Execute(folder.PrefsPath, "INSERT INTO prefs VALUES ('coin', 'int', 77), ('moveSpeed', 'float', 2.5), ('ok', 'bool', 0)");

        using var store = new SqlitePreferenceStore(folder.Path, logged.Add);

        Assert.Equal(77, store.GetInt("coin"));
        Assert.Equal(2.5f, store.GetFloat("moveSpeed"));
        Assert.True(store.HasKey("ok"));
        // The default is the opposite of the stored 0, so a false can only come from the row.
        Assert.False(store.GetBool("ok", true));
        Assert.Empty(logged);
    }

    [Fact]
    public void Rows_with_an_unknown_type_or_a_value_of_the_wrong_kind_read_as_absent()
    {
        new SqlitePreferenceStore(folder.Path, logged.Add).Dispose();
        using (var connection = PlainDb.Open(folder.PrefsPath))
        {
            // Without this the CHECK on `type` would refuse 'long' and with it the whole INSERT.
            // The setting belongs to the connection, so both statements must use the same one.
            PlainDb.Execute(connection, "PRAGMA ignore_check_constraints = ON");
            PlainDb.Execute(connection, """
                INSERT INTO prefs VALUES
                  ('good', 'int', 5),
                  ('unknownType', 'long', 5),
                  ('intAsText', 'int', 'five'),
                  ('intAsReal', 'int', 5.5),
                  ('intTooBig', 'int', 3000000000),
                  ('boolTwo', 'bool', 2),
                  ('floatAsText', 'float', '1.5'),
                  ('doubleAsInteger', 'double', 5),
                  ('stringAsBlob', 'string', x'414243'),
                  ('stringAsInteger', 'string', 12)
                """);
        }

        // Of the ten rows only 'good' is sound. intTooBig, for example, is a proper SQLite
        // integer, but 3000000000 is above the int limit of 2147483647.
        using var store = new SqlitePreferenceStore(folder.Path, logged.Add);

        Assert.Equal(5, store.GetInt("good"));
        foreach (string key in (string[])["unknownType", "intAsText", "intAsReal", "intTooBig", "boolTwo", "floatAsText", "doubleAsInteger", "stringAsBlob", "stringAsInteger"])
        {
            // Absent means absent to each getter: the int and the string one both give back their
            // default, whatever type the row claimed.
            Assert.False(store.HasKey(key), key);
            Assert.Equal(-1, store.GetInt(key, -1));
            Assert.Equal("none", store.GetString(key, "none"));
        }
        Assert.Contains("ignored 9 rows", Assert.Single(logged));
    }

    [Fact]
    public void Dispose_closes_the_file_cleanly_leaving_no_WAL_companions_even_after_a_reopen()
    {
        var store = new SqlitePreferenceStore(folder.Path, logged.Add);
        store.SetString("name", "x");
        // Shows that the companion file exists while the store is open; otherwise finding it gone
        // at the end would prove nothing.
        Assert.Contains("prefs.db-wal", folder.Names());

        store.Dispose();
        new SqlitePreferenceStore(folder.Path, logged.Add).Dispose();

        // The names are checked before PlainDb opens the file, since a connection to a WAL
        // database can create the companions again.
        Assert.Equal(["prefs.db"], folder.Names());
        Assert.Equal(["ok"], PlainDb.Rows(folder.PrefsPath, "PRAGMA integrity_check"));
        Assert.Equal(["name|x"], PlainDb.Rows(folder.PrefsPath, "SELECT key, value FROM prefs"));
    }
}
