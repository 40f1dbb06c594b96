using Microsoft.Data.Sqlite;

namespace Barricon.Desktop.Tests.Store;

// Plain SQL on a prefs file, as a player's tool would use it, bypassing the store.
internal static class PlainDb
{
    public static SqliteConnection Open(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        // Without pooling, disposing the connection really closes the file, so a test can then
        // reopen, compare or delete it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// All statements run in order on one connection, and the first that fails throws and stops the
    /// rest.
    /// </summary>
    public static void Execute(string path, params string[] statements)
    {
        using var connection = Open(path);
        foreach (string sql in statements) Execute(connection, sql);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Every row as text columns joined by '|', in order.
    public static string[] Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // The invariant culture keeps the text the same on every machine: a real 3.5 reads as
            // 3.5, never 3,5. A row of coin, int and 1200 becomes coin|int|1200.
            rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));
        }
        return rows.ToArray();
    }

    public static string[] Rows(string path, string sql)
    {
        // Read-only mode makes a missing file an error instead of creating an empty one.
        using var connection = Open(path, SqliteOpenMode.ReadOnly);
        return Rows(connection, sql);
    }
}
