/*
 * Checks the game's log through its two outputs: the file in the data folder, where each line
 * carries a UTC stamp, and the error writer, which gets the bare text. Every test opens a log
 * under its own temporary folder, writes to it and then reads both outputs back. The ordinary
 * path, a file that cannot be opened, a file that cannot be written, many writers at once and use
 * after disposal each have a test. A fixed clock makes the stamps exact where they are compared.
 */
using System.Text.RegularExpressions;
using Barricon.Desktop.Logging;

namespace Barricon.Desktop.Tests.Logging;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's folder or
    /// captured output.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("barricon-log-").FullName;
    private readonly StringWriter stderr = new();

    /// <summary>
    /// The recursive delete removes the symbolic link one test makes, not the device it points to.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>
    /// The nine-hour offset makes a local stamp visible: 21:05:06.789 here is 12:05:06.789 in UTC,
    /// the time the expected lines carry.
    /// </summary>
    private static readonly TimeProvider FixedClock = new FixedTime(new DateTimeOffset(2025, 3, 4, 21, 5, 6, 789, TimeSpan.FromHours(9)));

    [Fact]
    public void Lines_reach_a_new_folder_with_utc_stamps_and_are_appended_across_runs()
    {
        string dataDir = Path.Combine(root, "nested", "barricon");
        // Neither folder level exists yet, so the log has to create both. The second log below
        // opens the same file and must add to it.
        using (var log = new GameLog(dataDir, stderr, FixedClock))
            log.Write("first");
        using (var log = new GameLog(dataDir, stderr, FixedClock))
        {
            // One write holding a line break becomes two stamped lines in the file, with the
            // carriage return dropped and the indent kept.
            log.Write("second\r\n  at somewhere");
            // Flushed per line: readable before the log is closed.
            Assert.Equal(
                [
                    "2025-03-04T12:05:06.789Z first",
                    "2025-03-04T12:05:06.789Z second",
                    "2025-03-04T12:05:06.789Z   at somewhere",
                ],
                ReadLines(Path.Combine(dataDir, GameLog.FileName)));
        }
        // The error writer gets the message untouched: no stamp, its inner line break as given,
        // and one platform newline at the end.
        string nl = Environment.NewLine;
        Assert.Equal($"first{nl}second\r\n  at somewhere{nl}", stderr.ToString());
    }

    [Theory]
    [InlineData("file where the folder should be")]
    [InlineData("folder where the log file should be")]
    public void Unusable_log_file_falls_back_to_stderr_without_throwing(string situation)
    {
        string dataDir = Path.Combine(root, "data");
        // A file at the folder's path makes creating the folder fail; a folder at the log's path
        // lets that succeed but makes opening the file fail.
        if (situation.StartsWith("file"))
            File.WriteAllText(dataDir, "not a folder");
        else
            Directory.CreateDirectory(Path.Combine(dataDir, GameLog.FileName));

        using var log = new GameLog(dataDir, stderr, FixedClock);
        log.Write("still heard");

        string[] lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line is the constructor's notice, the second the message, which is written
        // once and without a stamp.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"barricon: cannot open the log file {Path.Combine(dataDir, GameLog.FileName)} (", lines[0]);
        Assert.EndsWith("); logging to stderr only", lines[0]);
        Assert.Equal("still heard", lines[1]);
    }

    [Fact]
    public void A_failing_write_is_reported_once_and_logging_goes_on()
    {
        if (!File.Exists("/dev/full"))
            return; // needs a device that is always full
        string dataDir = Path.Combine(root, "full");
        Directory.CreateDirectory(dataDir);
        // Opening the link succeeds and only the writes fail, which reaches a different failure
        // from the test above.
        File.CreateSymbolicLink(Path.Combine(dataDir, GameLog.FileName), "/dev/full");

        using var log = new GameLog(dataDir, stderr, FixedClock);
        log.Write("one");
        log.Write("two");

        string[] lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // "one" comes before the notice, so the message is echoed before the file's failure is
        // reported. The second failure adds no notice.
        Assert.Equal(3, lines.Length);
        Assert.Equal("one", lines[0]);
        Assert.StartsWith("barricon: cannot write the log file (", lines[1]);
        Assert.Equal("two", lines[2]);
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        const int threads = 8, perThread = 200;
        using (var log = new GameLog(root, TextWriter.Null, TimeProvider.System))
        {
            Parallel.For(0, threads, t =>
            {
                for (int i = 0; i < perThread; i++)
                    log.Write($"thread {t} line {i}");
            });
        }

        string[] lines = ReadLines(Path.Combine(root, GameLog.FileName));
        Assert.Equal(threads * perThread, lines.Length);
        var stamped = new Regex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z thread \d line \d+$");
        Assert.All(lines, line => Assert.Matches(stamped, line));
        // The stamp is 24 characters and a space follows, so the text starts at index 25. All 1600
        // texts being different shows that none was lost and replaced by a repeat.
        Assert.Equal(threads * perThread, lines.Select(line => line[25..]).Distinct().Count());
    }

    [Fact]
    public void Writing_after_dispose_goes_to_stderr_only()
    {
        var log = new GameLog(root, stderr, FixedClock);
        // Disposing twice must not throw, and the write in between must neither throw nor reach
        // the file.
        log.Dispose();
        log.Write("late");
        log.Dispose();

        Assert.Equal("late", stderr.ToString().Trim());
        Assert.Empty(ReadLines(Path.Combine(root, GameLog.FileName)));
    }

    // Reads while the log may still hold the file open.
    private static string[] ReadLines(string path)
    {
        // The sharing mode has to allow writing, because the first test reads while the log still
        // has the file open for append.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
