using System.Diagnostics;
using System.Reflection;
using Barricon.Desktop.Store;
using Microsoft.Data.Sqlite;

namespace Barricon.Desktop.Tests.Store;

// A child process counts up through a few keys, one committed set at a time, and is killed with
// SIGKILL at random moments. After every kill the file must be sound and hold exactly the values
// the child confirmed, plus at most the one set that was in flight.
public sealed class StoreKillTests : IDisposable
{
    private const int Kills = 25;
    private const int MostSetsBeforeKill = 3000;
    private const int KeyCount = 5;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Killing_the_writer_at_any_moment_loses_at_most_the_set_in_flight()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var childLog = new List<string>();
        int saved = -1;

        for (int kill = 0; kill < Kills; kill++)
        {
            string context = $"seed {seed}, kill {kill}";
            int confirmed = RunAndKill(random.Next(MostSetsBeforeKill + 1), saved, childLog, context);

            var values = ReadSaved(context);
            saved = values.Count == 0 ? -1 : values.Values.Max();
            Assert.True(saved == confirmed || saved == confirmed + 1, $"{context}: saved {saved}, confirmed {confirmed}");
            Assert.Equal(ValuesUpTo(saved), values);
        }

        using var store = new SqlitePreferenceStore(folder.Path, childLog.Add);
        Assert.All(ValuesUpTo(saved), pair => Assert.Equal(pair.Value, store.GetInt(pair.Key)));
        Assert.Empty(childLog);
    }

    // Starts the child, lets it confirm `sets` values, kills it and gives the last value it confirmed.
    private int RunAndKill(int sets, int saved, List<string> childLog, string context)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ChildPath(), folder.Path, "1000000" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        try
        {
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (childLog) childLog.Add(e.Data); };
            child.BeginErrorReadLine();
            // Bounds the whole round even if the child stops talking.
            using var watchdog = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            using var stop = watchdog.Token.Register(() => child.Kill());

            Assert.Equal($"from {saved + 1}", child.StandardOutput.ReadLine());
            int confirmed = saved;
            for (int i = 0; i < sets && child.StandardOutput.ReadLine() is { } line; i++) confirmed = int.Parse(line);
            child.Kill();
            // Values printed before the kill are still in the pipe.
            while (child.StandardOutput.ReadLine() is { } line) confirmed = int.Parse(line);
            child.WaitForExit();

            Assert.False(watchdog.IsCancellationRequested, $"{context}: the child stalled");
            Assert.NotEqual(0, child.ExitCode);
            return confirmed;
        }
        finally
        {
            // Never leave a writer behind a failed assertion.
            child.Kill();
        }
    }

    // The keys take the values in turn, so after value n each key holds the last of its turns.
    private static Dictionary<string, int> ValuesUpTo(int last)
    {
        var values = new Dictionary<string, int>();
        for (int value = Math.Max(0, last - KeyCount + 1); value <= last; value++) values[$"k{value % KeyCount}"] = value;
        return values;
    }

    // Read-only, so the WAL the kill left stays for the next child to recover.
    private Dictionary<string, int> ReadSaved(string context)
    {
        Assert.DoesNotContain(folder.Names(), name => name.Contains("damaged"));
        using var connection = PlainDb.Open(folder.PrefsPath, SqliteOpenMode.ReadOnly);
        string[] integrity = PlainDb.Rows(connection, "PRAGMA integrity_check");
        Assert.True(integrity is ["ok"], $"{context}: {string.Join("; ", integrity)}");
        return PlainDb.Rows(connection, "SELECT key, value FROM prefs")
            .Select(row => row.Split('|'))
            .ToDictionary(row => row[0], row => int.Parse(row[1]));
    }

    internal static string ChildPath()
    {
        string path = typeof(StoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreKillChild").Value!;
        Assert.True(File.Exists(path), $"the kill-test child is not built at {path}");
        return path;
    }
}
