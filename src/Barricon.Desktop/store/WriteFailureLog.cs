using Microsoft.Data.Sqlite;

namespace Barricon.Desktop.Store;

// Says each kind of save failure once, not once per frame, until a save succeeds again.
internal sealed class WriteFailureLog(Action<string> log)
{
    private readonly HashSet<string> said = [];

    public void Report(Exception error, string line)
    {
        if (said.Add(Kind(error))) log(line);
    }

    public void Succeeded() => said.Clear();

    private static string Kind(Exception error) =>
        error is SqliteException sqlite ? $"SQLite {sqlite.SqliteErrorCode}" : $"{error.GetType().Name}: {error.Message}";
}
