using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Barricon.Desktop.Store;

// Opening prefs.db and making sure it is a sound SQLite file holding our table. Other tables, and
// other columns in ours, may be another tool's or a later version's: they are left alone.
internal static class PrefsFile
{
    public const string FileName = "prefs.db";

    // The save format players and tools rely on; keep it stable. SQLite keeps it in the file
    // without the IF NOT EXISTS, which only lets two games starting at once both create it.
    public const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','double','string','bool')), value NOT NULL)";

    // Our columns as PRAGMA table_info reports them; the key is the whole primary key, as the upsert needs.
    private static readonly (string Name, string Type, bool NotNull, bool Key)[] Columns =
        [("key", "TEXT", true, true), ("type", "TEXT", true, false), ("value", "", true, false)];

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static bool IsDamage(Exception error) =>
        error is PrefsDamagedException
        || error is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    // Opens for writing, creating the folder and the file when missing. WAL keeps the file whole
    // through a crash or kill; NORMAL syncs at checkpoints only, so a commit costs no fsync and
    // only a power cut or OS crash can roll back the last few sets.
    public static SqliteConnection OpenWritable(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Checked read-only first: a connection that may write deletes the WAL companions of a
        // file it finds damaged, and those are to be kept aside with it.
        bool hasTable = File.Exists(path) && CheckReadOnly(path);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            // Left to itself the WAL grows to 4 MB before a checkpoint, and on a nearly full disk it
            // takes the last free space and then cannot grow: nothing more is saved. Checkpointed
            // every 16 pages, it stays near 70 KB and is written again from its start in the room
            // it already has; the limit only cuts it back after something made it grow further.
            Execute(connection, "PRAGMA wal_autocheckpoint = 16");
            Execute(connection, "PRAGMA journal_size_limit = 131072");
            if (!hasTable)
            {
                Execute(connection, CreateTableSql);
                // The new table's pages go into the file at once: a WAL holding them, with no room
                // left for the file to grow, could never be checkpointed.
                Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            }
            // The CHECK's IN list builds a temporary table on every set, which cuts the write
            // rate to a third. Our own sets only ever name the five types; the CHECK stays in the
            // file for other programs' writes.
            Execute(connection, "PRAGMA ignore_check_constraints = ON");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Opens a file we may not write to without creating anything beside it (a WAL file needs its
    // companions, which a read-only folder cannot hold); gives null when there is no table yet.
    // Sets that sit uncheckpointed in a -wal file are not seen this way.
    public static SqliteConnection? OpenImmutable(string path)
    {
        var connection = Connect(ImmutableUri(path), SqliteOpenMode.ReadOnly);
        try
        {
            if (Check(connection)) return connection;
            connection.Dispose();
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // Renames the file and its WAL companions to prefs.db.damaged-<UTC time>, kept for a look later.
    public static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        foreach (string companion in (string[])["-wal", "-shm"])
        {
            if (File.Exists(path + companion)) File.Move(path + companion, aside + companion);
        }
        return aside;
    }

    private static bool CheckReadOnly(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        return Check(connection);
    }

    // True when our table is there, false when the file holds no table at all (new or empty).
    // Damage is a file that fails its integrity check or holds tables but not a prefs table
    // with our three columns.
    private static bool Check(SqliteConnection connection)
    {
        // A row written against the CHECK is a bad row, which reads as absent, not a damaged file.
        Execute(connection, "PRAGMA ignore_check_constraints = ON");
        string integrity = ReadColumn(connection, "PRAGMA integrity_check").FirstOrDefault() ?? "no answer";
        Execute(connection, "PRAGMA ignore_check_constraints = OFF");
        if (integrity != "ok") throw new PrefsDamagedException($"integrity check failed: {integrity}");

        var tables = ReadColumn(connection, @"SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite\_%' ESCAPE '\' ORDER BY name");
        if (tables.Count == 0) return false;
        if (!tables.Contains("prefs", StringComparer.OrdinalIgnoreCase))
            throw new PrefsDamagedException($"it holds no prefs table, only {string.Join(", ", tables)}");
        var columns = ReadColumns(connection);
        var missing = Columns.Where(c => !columns.Contains(c)).Select(c => c.Name).ToList();
        if (missing.Count > 0) throw new PrefsDamagedException($"its prefs table lacks our column {string.Join(", ", missing)}");
        if (columns.Any(c => c.Key && c.Name != "key")) throw new PrefsDamagedException("its prefs table has a primary key other than key alone");
        return true;
    }

    private static List<(string Name, string Type, bool NotNull, bool Key)> ReadColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT lower(name), upper(type), \"notnull\", pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<(string, string, bool, bool)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }
        return columns;
    }

    private static List<string> ReadColumn(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read()) values.Add(reader.GetString(0));
        return values;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // A pooled handle would keep the file open after Dispose.
            Pooling = false,
            // Seconds. Only another program writing the file can make a set wait; do not stall play long.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // A file: URI with every byte outside a plain set escaped, so no part of the path can be
    // read as a URI query or option.
    private static string ImmutableUri(string path)
    {
        var uri = new StringBuilder("file:");
        foreach (byte b in Encoding.UTF8.GetBytes(path))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '/' or '.' or '_' or '-' or '~') uri.Append(c);
            else uri.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return uri.Append("?immutable=1").ToString();
    }
}
