using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Asks the remote configuration once per launch for the newest version and offers the
// update; the only sender of analytics events.
public sealed class ServicesManager : SingletonComponent<ServicesManager>, IUpdate
{
    public string versionKey = "AppVersion";

    RemoteFetch? fetch;

    protected override void Awake()
    {
        fetch = GameContext.current.remoteConfig.FetchAndActivate();
        var analytics = GameContext.current.analytics;
        // The tracking question is an iPhone matter; every other platform starts at once.
        analytics.Start();
    }

    // The completion runs here, in the frame loop, whenever the answer arrives.
    public void Update()
    {
        if (fetch == null || !fetch.isDone) return;
        var done = fetch;
        fetch = null;
        if (done.failed)
        {
            Barricon.Engine.Log.Write("Faild.");
            return;
        }
        string remote = done.GetString(versionKey);
        string running = GameManager.instance.version ?? "";
        if (remote.Length > 0 && running.VersionCheck(remote)) PopupManager.instance.ShowSelectionPopupNewRelease();
    }

    public bool waitingForRemote => fetch != null;

    public void LogPlayCharacter(string value) => GameContext.current.analytics.LogEvent("Play:" + value);

    public void Log(string value) => GameContext.current.analytics.LogEvent(value);
}
