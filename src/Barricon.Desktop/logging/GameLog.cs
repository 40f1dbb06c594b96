using System.Globalization;
using System.Text;

namespace Barricon.Desktop.Logging;

/// <summary>
/// The game's log: each line goes to stderr and, time-stamped, to barricon.log in the data folder.
/// A log file that cannot be opened or written is reported once and dropped; logging never throws.
/// Safe to call from any thread.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FileName = "barricon.log";

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly TimeProvider time;
    private StreamWriter? file;

    public GameLog(string dataDir) : this(dataDir, Console.Error, TimeProvider.System) { }

    public GameLog(string dataDir, TextWriter console, TimeProvider time)
    {
        this.console = console;
        this.time = time;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // Shared for reading so the log can be followed while the game runs.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream, new UTF8Encoding(false));
        }
        catch (Exception e) when (IsFileError(e))
        {
            console.WriteLine($"barricon: cannot open the log file {path} ({e.Message}); logging to stderr only");
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            if (file is null)
                return;
            try
            {
                string stamp = time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture);
                // A stamp on every physical line keeps multi-line messages (stack traces) greppable.
                foreach (string part in line.Split('\n'))
                {
                    file.Write(stamp);
                    file.WriteLine(part.TrimEnd('\r'));
                }
                file.Flush();
            }
            catch (Exception e) when (IsFileError(e))
            {
                console.WriteLine($"barricon: cannot write the log file ({e.Message}); logging to stderr only");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Every line was flushed as it was written, so nothing is lost here.
        }
        file = null;
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
