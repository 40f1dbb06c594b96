/*
 * Puts broken or unusual prefs.db files in a temporary folder, opens SqlitePreferenceStore on them
 * and checks what is left on disk. A damaged file must be kept under a new name, with one log
 * line, while an empty store takes its place; extra tables or columns and a file of no bytes must
 * be accepted without a word. Damage builds the broken files, and PlainDb runs SQL on the database
 * without going through the store. Each store is closed before its files are examined, so that its
 * writes have reached them.
 */
using System.Text.RegularExpressions;
using Barricon.Desktop.Store;

namespace Barricon.Desktop.Tests.Store;

public sealed partial class DamagedPrefsFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> logged = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name must have its case in Damage, which throws on any other.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "garbage with WAL companions", "truncated", "scribbled pages", "other tables only", "prefs without its type column", "prefs keyed by two columns"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        Damage(damage);
        // The -shm is only an index SQLite rewrites as it reads, so its bytes are not kept.
        string[] files = ["prefs.db", "prefs.db-wal"];
        // Read before the store opens, because opening moves the files. Names that do not exist
        // are left out, so the -wal is compared only where the damage wrote one.
        var originals = files.Where(name => File.Exists(folder.File(name))).ToDictionary(name => name, name => File.ReadAllBytes(folder.File(name)));

        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add))
        {
            // Several of the damaged files do hold key0, so this shows that nothing was carried
            // over from them.
            Assert.False(store.HasKey("key0"));
            store.SetInt("coin", 5);
        }

        string line = Assert.Single(logged);
        Assert.Contains("damaged", line);
        Assert.DoesNotContain('\n', line);
        // The pattern is anchored at its end, so the -wal and -shm kept beside the file do not
        // count as further matches.
        string aside = Assert.Single(folder.Names(), name => AsideName().IsMatch(name));
        Assert.Contains(aside, line);
        foreach (var (name, bytes) in originals)
        {
            // Only the front of the name changes: prefs.db-wal is looked for as the new name
            // followed by -wal.
            Assert.Equal(bytes, File.ReadAllBytes(folder.File(name.Replace("prefs.db", aside))));
        }
        // A WAL file gets its (empty) companions while being checked; they go aside with it.
        Assert.Subset(new HashSet<string> { "prefs.db", aside, aside + "-wal", aside + "-shm" }, folder.Names().ToHashSet());

        // The second opening must find a sound file: the value is there and the log still has its
        // one line.
        using var reopened = new SqlitePreferenceStore(folder.Path, logged.Add);
        Assert.Equal(5, reopened.GetInt("coin"));
        Assert.Single(logged);
    }

    // Another tool's table, or a later version's table or column, is not damage: the saved values
    // are read, sets are saved, and what the store does not know stays as it was.
    [Theory]
    [InlineData("a table of its own", "CREATE TABLE scores (name TEXT, score INTEGER)", "INSERT INTO scores VALUES ('a', 1)", "SELECT name, score FROM scores", "a|1")]
    [InlineData("a column with a default", "ALTER TABLE prefs ADD COLUMN changed INTEGER NOT NULL DEFAULT 0", "UPDATE prefs SET changed = 7 WHERE key = 'coin'", "SELECT key, changed FROM prefs ORDER BY key", "coin|7;goldKey|0")]
    [InlineData("a column that may be null", "ALTER TABLE prefs ADD COLUMN note TEXT", "UPDATE prefs SET note = 'n' WHERE key = 'coin'", "SELECT key, note FROM prefs ORDER BY key", "coin|n;goldKey|")]
    public void Other_tables_and_columns_are_left_alone(string what, string create, string fill, string query, string expected)
    {
        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add)) store.SetInt("coin", 5);
        PlainDb.Execute(folder.PrefsPath, create, fill);

        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add))
        {
            Assert.True(store.GetInt("coin") == 5, what);
            // The row already carries 7 or 'n' in the added column and must keep it, so the store
            // has to change the value in place. Replacing the whole row would bring back the
            // default, 0 or null.
            store.SetInt("coin", 6);
            // This row is new and the store does not know the added column, so SQLite fills it in:
            // goldKey|0 with the default, goldKey| where null is allowed.
            store.SetInt("goldKey", 2);
        }

        Assert.Empty(logged);
        // Nothing was set aside, and closing the store left no -wal or -shm behind.
        Assert.Equal(["prefs.db"], folder.Names());
        Assert.Equal(["coin|6", "goldKey|2"], PlainDb.Rows(folder.PrefsPath, "SELECT key, value FROM prefs ORDER BY key"));
        Assert.Equal(expected, string.Join(";", PlainDb.Rows(folder.PrefsPath, query)));
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        // SQLite takes a file of no bytes for an empty database. That sets it apart from a
        // database that has tables but no prefs, which counts as damaged.
        File.WriteAllBytes(folder.PrefsPath, []);

        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add)) store.SetInt("coin", 5);

        Assert.Empty(logged);
        Assert.Equal(["5"], PlainDb.Rows(folder.PrefsPath, "SELECT value FROM prefs WHERE key = 'coin'"));
    }

    [GeneratedRegex(@"^prefs\.db\.damaged-\d{8}T\d{6}Z$")]
    private static partial Regex AsideName();

    private void Damage(string damage)
    {
        // A fixed seed makes the damage the same on each run.
        var random = new Random(7);
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(folder.PrefsPath, RandomBytes(random, 8192));
                break;
            case "garbage with WAL companions":
                File.WriteAllBytes(folder.PrefsPath, RandomBytes(random, 8192));
                // The one generator runs on from call to call, so the three files get different
                // bytes.
                File.WriteAllBytes(folder.PrefsPath + "-wal", RandomBytes(random, 4096));
                File.WriteAllBytes(folder.PrefsPath + "-shm", RandomBytes(random, 4096));
                break;
            case "truncated":
                byte[] whole = RealFile();
                // The first half is intact, header included, so the file still starts like a real
                // database.
                File.WriteAllBytes(folder.PrefsPath, whole[..(whole.Length / 2)]);
                break;
            case "scribbled pages":
                byte[] file = RealFile();
                // Only 4096 bytes in the middle are overwritten, so the header stays good and the
                // damage lies in the pages behind it. The 300 values alone come to 30,000 bytes,
                // so the range fits.
                random.NextBytes(file.AsSpan(file.Length / 2, 4096));
                File.WriteAllBytes(folder.PrefsPath, file);
                break;
            case "other tables only":
                // A valid database, yet without the prefs table. The same scores table beside
                // prefs is left alone in the other test.
                PlainDb.Execute(folder.PrefsPath, "CREATE TABLE scores (name TEXT, score INTEGER)", "INSERT INTO scores VALUES ('a', 1)");
                break;
            case "prefs without its type column":
                PlainDb.Execute(folder.PrefsPath, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT)", "INSERT INTO prefs VALUES ('key0', '1')");
                break;
            case "prefs keyed by two columns":
                // With this key, one name could have both an int row and a string row, so key
                // alone no longer picks out a single value.
                PlainDb.Execute(folder.PrefsPath, "CREATE TABLE prefs (key TEXT NOT NULL, type TEXT NOT NULL, value NOT NULL, PRIMARY KEY (key, type))",
                    "INSERT INTO prefs VALUES ('key0', 'int', 1)");
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    // A real prefs file of many pages, closed cleanly.
    private byte[] RealFile()
    {
        // Made in the test's own folder and logged to the same list, so any line logged here would
        // break the later check for exactly one. The block closes the store before the bytes are
        // read.
        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add))
        {
            for (int i = 0; i < 300; i++) store.SetString($"key{i}", new string('x', 100));
        }
        return File.ReadAllBytes(folder.PrefsPath);
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
