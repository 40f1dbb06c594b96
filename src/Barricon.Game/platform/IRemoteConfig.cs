namespace Barricon.Game.Platform;

// One fetch of the remote values. The service fills it in on its own thread;
// the game polls it from the frame loop, so the completion runs on the main thread.
public sealed class RemoteFetch
{
    volatile int state; // 0 running, 1 succeeded, 2 failed
    IReadOnlyDictionary<string, string> values = new Dictionary<string, string>();

    public bool isDone => state != 0;
    public bool failed => state == 2;
    public string error { get; private set; } = "";

    public string GetString(string key) => values.TryGetValue(key, out var v) ? v : "";

    public void Succeed(IReadOnlyDictionary<string, string> fetched)
    {
        values = fetched;
        state = 1;
    }

    public void Fail(string reason)
    {
        error = reason;
        state = 2;
    }
}

public interface IRemoteConfig
{
    RemoteFetch FetchAndActivate();
}

// No remote service configured: every fetch fails at once.
public sealed class NoRemoteConfig : IRemoteConfig
{
    public RemoteFetch FetchAndActivate()
    {
        var f = new RemoteFetch();
        f.Fail("no remote configuration address is set");
        return f;
    }
}
