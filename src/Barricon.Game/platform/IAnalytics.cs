namespace Barricon.Game.Platform;

// The analytics service: custom events of one text each.
public interface IAnalytics
{
    void Start();
    void LogEvent(string name);
}

// Keeps what was sent, for tests and headless runs.
public sealed class MemoryAnalytics : IAnalytics
{
    public bool started { get; private set; }
    public List<string> events { get; } = new();
    public void Start() => started = true;
    public void LogEvent(string name) => events.Add(name);
}
