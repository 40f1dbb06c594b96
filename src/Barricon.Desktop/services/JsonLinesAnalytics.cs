/*
 * Appends each event to a file in the data folder as a JSON object with a UTC time and the event's
 * name. LogEvent opens and closes the file on every call, so there is nothing to flush or dispose.
 */
using System.Text.Json;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Services;

// The desktop analytics sink: one JSON line per event in analytics.log; nothing leaves the machine.
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.log";

    readonly string path;
    readonly Action<string> log;
    readonly TimeProvider time;
    bool failing;

    public JsonLinesAnalytics(string dataDir, Action<string> log, TimeProvider? time = null)
    {
        path = Path.Combine(dataDir, FileName);
        this.log = log;
        this.time = time ?? TimeProvider.System;
    }

    public void Start() { }

    public void LogEvent(string name)
    {
        // The time is converted to UTC first because the Z in the format is written as is.
        var line = JsonSerializer.Serialize(new Entry(time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ"), name), EntryContext.Default.Entry);
        try
        {
            File.AppendAllText(path, line + "\n");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the first failure of a run is logged; a successful write clears the flag, so a
            // later failure is reported again.
            if (!failing) log($"analytics: cannot write {path}: {e.Message}");
            failing = true;
        }
    }

    internal sealed record Entry(string time, string @event);
}

[System.Text.Json.Serialization.JsonSerializable(typeof(JsonLinesAnalytics.Entry))]
internal sealed partial class EntryContext : System.Text.Json.Serialization.JsonSerializerContext { }
