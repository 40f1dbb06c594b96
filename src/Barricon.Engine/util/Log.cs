namespace Barricon.Engine;

// The debug log. The desktop points it at barricon.log and stderr; tests capture it.
public static class Log
{
    static Action<string> sink = _ => { };
    static readonly object gate = new();
    [ThreadStatic] static Action<string>? threadSink;

    public static void SetSink(Action<string> newSink) { lock (gate) sink = newSink; }

    // Takes this thread's lines instead of the process's sink, so a test running beside others
    // hears only its own scene.
    public static void SetThreadSink(Action<string>? newSink) => threadSink = newSink;

    public static void Write(string line)
    {
        var s = threadSink;
        if (s == null) lock (gate) s = sink;
        s(line);
    }
}
