using Barricon.Game.Platform;
using Microsoft.Data.Sqlite;

namespace Barricon.Desktop.Store;

// The saved preferences: the SQLite file prefs.db in the data folder, one row per key.
// Reads come from a copy in memory loaded at open, so play never waits on the disk; each set is
// written through at once as its own committed transaction. Trouble with the file is logged,
// never thrown: the game goes on with the values in memory. A set that fails in a way that may
// pass (a full disk, a file locked or unwritable for a while) is kept and written, with its
// latest value, at the next set and at close; until then savesFailing tells the game.
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const string UpsertSql =
        "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) "
        + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    // SQLite's codes for failures that may pass: a full disk, a file locked, unwritable or unreadable for a while.
    private const int SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIoError = 10, SqliteFull = 13, SqliteCantOpen = 14;

    private readonly MemoryPreferenceStore values = new();
    private readonly string path;
    private readonly Action<string> log;
    private readonly WriteFailureLog failures;
    private readonly SqliteParameter keyParameter = new() { ParameterName = "$key" };
    private readonly SqliteParameter typeParameter = new() { ParameterName = "$type" };
    private readonly SqliteParameter valueParameter = new() { ParameterName = "$value" };
    // Keys whose write failed in a way that may pass, with the type they were set as; their
    // values are read from memory when they are written again.
    private readonly Dictionary<string, string> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> retrying = [];
    private bool unsavedDeleteAll;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? deleteAll;
    private SqliteCommand? checkpoint;

    public SqlitePreferenceStore(string dataFolder, Action<string> log)
    {
        this.log = log;
        failures = new WriteFailureLog(log);
        path = Path.Combine(Path.GetFullPath(dataFolder), PrefsFile.FileName);
        try
        {
            Attach(PrefsFile.OpenWritable(path));
        }
        catch (Exception e) when (PrefsFile.IsDamage(e))
        {
            // Damage has to be caught ahead of file trouble: a corrupt-file SqliteException meets
            // both filters, and the second would leave the bad file in place and save nothing.
            StartFresh(e.Message);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            KeepInMemory(e);
        }
    }

    public bool savesFailing => connection == null || unsaved.Count > 0 || unsavedDeleteAll;

    public bool HasKey(string key) => values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0d) => values.GetDouble(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => values.GetBool(key, defaultValue);

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        // SQLite hands integers back as long, so ints and bools are written as long to match the
        // patterns in Put; the type column tells the two apart on loading.
        Write(key, "int", (long)value);
    }

    public void SetFloat(string key, float value)
    {
        values.SetFloat(key, value);
        // Widening to double loses nothing, and the cast back in Put gives the very same float.
        Write(key, "float", (double)value);
    }

    public void SetDouble(string key, double value)
    {
        values.SetDouble(key, value);
        Write(key, "double", value);
    }

    public void SetString(string key, string value)
    {
        values.SetString(key, value);
        Write(key, "string", value);
    }

    public void SetBool(string key, bool value)
    {
        values.SetBool(key, value);
        Write(key, "bool", value ? 1L : 0L);
    }

    public void DeleteAll()
    {
        values.DeleteAll();
        if (deleteAll == null) return;
        unsaved.Clear();
        if (unsavedDeleteAll) WriteUnsaved();
        else unsavedDeleteAll = !Run(deleteAll, key: null);
    }

    public void Dispose()
    {
        if (connection != null && savesFailing)
        {
            WriteUnsaved();
            if (savesFailing)
                log($"Could not save {unsaved.Count} preferences{(unsavedDeleteAll ? " and the deletion of the saved ones" : "")} in {path} before closing; those changes are lost.");
        }
        upsert?.Dispose();
        deleteAll?.Dispose();
        checkpoint?.Dispose();
        connection?.Dispose();
    }

    private static bool IsFileTrouble(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException;

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private void Attach(SqliteConnection opened)
    {
        try
        {
            LoadFrom(opened);
            var preparedUpsert = Prepare(opened, UpsertSql, keyParameter, typeParameter, valueParameter);
            var preparedDeleteAll = Prepare(opened, "DELETE FROM prefs");
            var preparedCheckpoint = Prepare(opened, "PRAGMA wal_checkpoint(RESTART)");
            (connection, upsert, deleteAll, checkpoint) = (opened, preparedUpsert, preparedDeleteAll, preparedCheckpoint);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private void StartFresh(string reason)
    {
        // The load may have failed partway, and the rows it had already put in memory must not
        // live on beside an empty new file.
        values.DeleteAll();
        // Still null in the catch means that MoveAside threw; otherwise the failure came from
        // opening or attaching the new file.
        string? aside = null;
        try
        {
            aside = PrefsFile.MoveAside(path);
            Attach(PrefsFile.OpenWritable(path));
            log($"Preferences file {path} was damaged ({OneLine(reason)}); moved it to {Path.GetFileName(aside)} and started a fresh one.");
        }
        catch (Exception e) when (IsFileTrouble(e) || PrefsFile.IsDamage(e))
        {
            string done = aside == null ? "could not move it aside" : $"moved it to {Path.GetFileName(aside)} but could not start a fresh one";
            log($"Preferences file {path} was damaged ({OneLine(reason)}); {done} ({OneLine(e.Message)}); preferences are kept in memory only.");
        }
    }

    private void KeepInMemory(Exception trouble)
    {
        // Attach may have loaded some rows before it failed, so the read-only load begins from
        // nothing.
        values.DeleteAll();
        int loaded = LoadReadOnly();
        log($"Cannot save preferences to {path} ({OneLine(trouble.Message)}); read {loaded} saved values, changes are kept in memory only.");
    }

    /// <summary>
    /// Gives the number of values loaded, which is 0 when there is no file, no table yet, or a file
    /// that cannot be read.
    /// </summary>
    private int LoadReadOnly()
    {
        if (!File.Exists(path)) return 0;
        try
        {
            using var readOnly = PrefsFile.OpenImmutable(path);
            return readOnly == null ? 0 : LoadFrom(readOnly);
        }
        catch (Exception e) when (IsFileTrouble(e) || PrefsFile.IsDamage(e))
        {
            // Drops rows read before the failure, so that memory agrees with the 0 returned.
            values.DeleteAll();
            return 0;
        }
    }

    // Rows a tool wrote with an unknown type or a value of the wrong kind read as absent.
    private int LoadFrom(SqliteConnection source)
    {
        using var select = source.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = select.ExecuteReader();
        int loaded = 0, skipped = 0;
        while (reader.Read())
        {
            if (Put(reader.GetValue(0), reader.GetValue(1), reader.GetValue(2))) loaded++;
            else skipped++;
        }
        if (skipped > 0) log($"Preferences file {path}: ignored {skipped} rows with an unknown type or a value of the wrong kind.");
        return loaded;
    }

    private bool Put(object key, object type, object value)
    {
        // SQLite columns can hold a blob whatever their declared type, so the key may not arrive
        // as a string.
        if (key is not string name) return false;
        switch (type, value)
        {
            // A number outside the int range, such as 3000000000, is skipped instead of being
            // wrapped by the cast.
            case ("int", long n) when n is >= int.MinValue and <= int.MaxValue:
                values.SetInt(name, (int)n);
                return true;
            // The value column has no declared type, so SQLite keeps 1.0 as a real and it arrives
            // as a double. An integer 1 that a tool wrote under "float" arrives as a long, matches
            // no case and is skipped.
            case ("float", double d):
                values.SetFloat(name, (float)d);
                return true;
            case ("double", double d):
                values.SetDouble(name, d);
                return true;
            case ("string", string s):
                values.SetString(name, s);
                return true;
            case ("bool", long n) when n is 0 or 1:
                values.SetBool(name, n == 1);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Compiles the statement once; the command holds the given parameter objects themselves, so
    /// Write has only to change their values before each run.
    /// </summary>
    private static SqliteCommand Prepare(SqliteConnection opened, string sql, params SqliteParameter[] parameters)
    {
        var command = opened.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        command.Prepare();
        return command;
    }

    private void Write(string key, string type, object value)
    {
        // No command: the file could not be opened, which was logged once at open.
        if (upsert == null) return;
        if (unsaved.Count > 0 || unsavedDeleteAll)
        {
            unsaved[key] = type;
            WriteUnsaved();
            return;
        }
        Bind(key, type, value);
        if (!Run(upsert, key)) unsaved[key] = type;
    }

    private void Bind(string key, string type, object value)
    {
        keyParameter.Value = key;
        typeParameter.Value = type;
        valueParameter.Value = value;
    }

    // The delete-all first, then each kept key with the value it holds now; stops at the first
    // that fails again.
    private void WriteUnsaved()
    {
        if (unsavedDeleteAll)
        {
            if (!Run(deleteAll!, key: null)) return;
            unsavedDeleteAll = false;
        }
        retrying.Clear();
        retrying.AddRange(unsaved.Keys);
        foreach (string key in retrying)
        {
            string type = unsaved[key];
            Bind(key, type, Current(key, type));
            if (!Run(upsert!, key)) return;
            unsaved.Remove(key);
        }
    }

    private object Current(string key, string type) => type switch
    {
        "int" => (long)values.GetInt(key),
        "float" => (double)values.GetFloat(key),
        "double" => values.GetDouble(key),
        "string" => values.GetString(key),
        _ => values.GetBool(key) ? 1L : 0L,
    };

    // Outside a transaction each statement commits on its own. True when it is done with: written,
    // or refused for good (a value the file cannot hold, another program's trigger), which is
    // logged; false when it failed in a way that may pass and is to be tried again.
    private bool Run(SqliteCommand command, string? key)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                command.ExecuteNonQuery();
                failures.Succeeded();
                return true;
            }
            catch (Exception e) when (e is SqliteException or InvalidOperationException)
            {
                bool mayPass = e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked or SqliteReadOnly or SqliteIoError or SqliteFull or SqliteCantOpen };
                // On a full disk the WAL may have had no room to grow; once checkpointed it is
                // written again from its start, in the room it already has. (A file locked by
                // another program is not waited for twice.)
                bool noRoom = e is SqliteException { SqliteErrorCode: SqliteIoError or SqliteFull };
                if (noRoom && attempt == 1 && Checkpoint()) continue;
                string what = key == null ? "delete the saved preferences" : $"save preference '{key}'";
                string kept = mayPass ? "kept in memory and saved as soon as writing works again" : "kept in memory only";
                failures.Report(e, $"Could not {what} in {path} ({OneLine(e.Message)}); {kept}, and this error is not logged again until a save succeeds.");
                return !mayPass;
            }
        }
    }

    private bool Checkpoint()
    {
        try
        {
            checkpoint!.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
