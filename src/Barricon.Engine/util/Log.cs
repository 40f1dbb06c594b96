namespace Barricon.Engine;

// The debug log. The desktop points it at barricon.log and stderr; tests capture it.
public static class Log
{
    static Action<string> sink = _ => { };
    static readonly object gate = new();

    public static void SetSink(Action<string> newSink) { lock (gate) sink = newSink; }

    public static void Write(string line)
    {
        Action<string> s;
        lock (gate) s = sink;
        s(line);
    }
}
