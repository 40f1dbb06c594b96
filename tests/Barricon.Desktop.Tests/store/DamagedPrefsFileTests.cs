/*
 * Damages a prefs file in seven ways and checks that SqlitePreferenceStore moves it aside
 * unchanged, logs one line and starts empty. Each theory case first has Damage build the bad file
 * in the test's own TempFolder, records its bytes, then opens the store, writes a value and opens
 * it again. RealFile uses the store itself to make the file that several cases then spoil, and its
 * log lines go to the same list as the test's. A separate test sets the limit: a zero-length file
 * counts as new, not damaged.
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
    /// Each name must match a case in Damage, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "garbage with WAL companions", "truncated", "scribbled pages", "other tables only", "prefs and other tables", "prefs with other columns"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        Damage(damage);
        // The -shm is only an index SQLite rewrites as it reads, so its bytes are not kept.
        string[] files = ["prefs.db", "prefs.db-wal"];
        // Read before the store opens, since opening is what moves the files. The -wal is compared
        // only in the case that leaves one behind.
        var originals = files.Where(name => File.Exists(folder.File(name))).ToDictionary(name => name, name => File.ReadAllBytes(folder.File(name)));

        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add))
        {
            // The files built from RealFile and the one with other columns held a key0, so finding
            // none shows that nothing was carried over.
            Assert.False(store.HasKey("key0"));
            store.SetInt("coin", 5);
        }

        // RealFile logs to this list too, so a single line also proves that building the file was
        // silent.
        string line = Assert.Single(logged);
        Assert.Contains("damaged", line);
        Assert.DoesNotContain('\n', line);
        // The pattern ends right after the time stamp, so a moved -wal or -shm does not count as a
        // second match.
        string aside = Assert.Single(folder.Names(), name => AsideName().IsMatch(name));
        Assert.Contains(aside, line);
        foreach (var (name, bytes) in originals)
        {
            // The suffix survives the replacement: prefs.db-wal is looked up as the aside name
            // followed by -wal.
            Assert.Equal(bytes, File.ReadAllBytes(folder.File(name.Replace("prefs.db", aside))));
        }
        // A WAL file gets its (empty) companions while being checked; they go aside with it.
        Assert.Subset(new HashSet<string> { "prefs.db", aside, aside + "-wal", aside + "-shm" }, folder.Names().ToHashSet());

        // The second start must find a sound file: the value is there and the log still has its
        // one line.
        using var reopened = new SqlitePreferenceStore(folder.Path, logged.Add);
        Assert.Equal(5, reopened.GetInt("coin"));
        Assert.Single(logged);
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        // SQLite itself treats a file of zero bytes as an empty database.
        File.WriteAllBytes(folder.PrefsPath, []);

        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add)) store.SetInt("coin", 5);

        Assert.Empty(logged);
        Assert.Equal(["5"], PlainDb.Rows(folder.PrefsPath, "SELECT value FROM prefs WHERE key = 'coin'"));
    }

    [GeneratedRegex(@"^prefs\.db\.damaged-\d{8}T\d{6}Z$")]
    private static partial Regex AsideName();

    private void Damage(string damage)
    {
        // A fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(7);
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(folder.PrefsPath, RandomBytes(random, 8192));
                break;
            case "garbage with WAL companions":
                File.WriteAllBytes(folder.PrefsPath, RandomBytes(random, 8192));
                File.WriteAllBytes(folder.PrefsPath + "-wal", RandomBytes(random, 4096));
                File.WriteAllBytes(folder.PrefsPath + "-shm", RandomBytes(random, 4096));
                break;
            case "truncated":
                byte[] whole = RealFile();
                File.WriteAllBytes(folder.PrefsPath, whole[..(whole.Length / 2)]);
                break;
            case "scribbled pages":
                byte[] file = RealFile();
                // Overwrites 4096 bytes from the middle on. The 300 values alone take 30,000
                // bytes, so at least 15,000 follow the middle and the span stays in range.
                random.NextBytes(file.AsSpan(file.Length / 2, 4096));
                File.WriteAllBytes(folder.PrefsPath, file);
                break;
            case "other tables only":
                PlainDb.Execute(folder.PrefsPath, "CREATE TABLE scores (name TEXT, score INTEGER)", "INSERT INTO scores VALUES ('a', 1)");
                break;
            case "prefs and other tables":
                // Called for the file it leaves on disk; the bytes it returns are not needed here.
                RealFile();
                PlainDb.Execute(folder.PrefsPath, "CREATE TABLE scores (name TEXT, score INTEGER)");
                break;
            case "prefs with other columns":
                // The table has the right name but no type column, so checking for the name alone
                // would not catch it.
                PlainDb.Execute(folder.PrefsPath, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT)", "INSERT INTO prefs VALUES ('key0', '1')");
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    // A real prefs file of many pages, closed cleanly.
    private byte[] RealFile()
    {
        using (var store = new SqlitePreferenceStore(folder.Path, logged.Add))
        {
            for (int i = 0; i < 300; i++) store.SetString($"key{i}", new string('x', 100));
        }
        // Read only after the using block has closed the store, so that the rows are in the main
        // file and not in a WAL.
        return File.ReadAllBytes(folder.PrefsPath);
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
