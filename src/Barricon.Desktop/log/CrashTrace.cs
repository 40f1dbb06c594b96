using System.Globalization;
using System.Runtime.CompilerServices;

namespace Barricon.Desktop.Log;

/// <summary>
/// What a crash leaves behind: the exception with its stack in the log before the process ends,
/// wherever it was thrown (the main thread's own catch, any other thread, a task nobody waited
/// for), and a note in the data folder that the next start reads out in one line and removes.
/// </summary>
public sealed class CrashTrace : IDisposable
{
    public const string FileName = "crash.txt";

    // Only the crash tests set this variable: the run then fails on purpose at TestFrame, so they
    // can see what a crash leaves. "main", "thread" or "task" says where.
    public const string TestVariable = "BARRICON_TEST_CRASH";
    public const int TestFrame = 120;

    readonly string notePath;
    readonly Action<string> log;

    CrashTrace(string dataDir, Action<string> log)
    {
        notePath = Path.Combine(dataDir, FileName);
        this.log = log;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    // Says whether the last session crashed, then watches this one until disposed.
    public static CrashTrace Start(string dataDir, Action<string> log)
    {
        SayLastSession(Path.Combine(dataDir, FileName), log);
        return new CrashTrace(dataDir, log);
    }

    static void SayLastSession(string path, Action<string> log)
    {
        if (!File.Exists(path)) return;
        try
        {
            string note = File.ReadAllText(path).Trim();
            File.Delete(path);
            log($"crash: the last session ended in a crash ({note}); its trace is in {GameLog.FileName}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"crash: the last session ended in a crash; its note {path} could not be read or removed ({e.Message})");
        }
    }

    // The main thread's catch: the exception goes no further, the process ends after this.
    public void Report(Exception e, string where = "on the main thread")
    {
        try
        {
            log($"crash: unhandled exception {where}: {e}");
            string when = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
            string what = e.Message.Split('\n')[0].Trim();
            File.WriteAllText(notePath, $"{when}, {e.GetType().FullName}: {what}\n");
        }
        catch (Exception noted)
        {
            // A crash being reported must not become another one; the log line may still be there.
            Console.Error.WriteLine($"barricon: could not note the crash in {notePath} ({noted.Message})");
        }
    }

    // Another thread: the runtime ends the process once this returns.
    void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        var thread = Thread.CurrentThread;
        string where = $"on thread '{thread.Name ?? thread.ManagedThreadId.ToString(CultureInfo.InvariantCulture)}'";
        if (args.ExceptionObject is Exception e) Report(e, where);
        else Report(new InvalidOperationException($"a non-exception was thrown: {args.ExceptionObject}"), where);
    }

    // A task failed and nothing waited for it: the process goes on, but the failure is on record.
    void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs args)
    {
        log($"error: a background task failed and nothing waited for it: {args.Exception}");
        args.SetObserved();
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    // The crash tests' failure on purpose, or null when the variable is not set.
    public static Action? TestCrash(string? where) => where switch
    {
        "main" => () => throw new InvalidOperationException("a crash on purpose, for the crash tests"),
        "thread" => FailOnThread,
        "task" => FailUnobserved,
        _ => null,
    };

    // The main thread waits, as the game would go on running, until the runtime ends the process.
    static void FailOnThread()
    {
        var thread = new Thread(() => throw new InvalidOperationException("a crash on purpose, for the crash tests")) { Name = "crash test" };
        thread.Start();
        thread.Join();
    }

    static void FailUnobserved()
    {
        StartFailingTask();
        // The failure is seen when the task is collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void StartFailingTask()
    {
        var task = Task.Run(() => throw new InvalidOperationException("a task failing on purpose, for the crash tests"));
        while (!task.IsCompleted) Thread.Yield();
    }
}
