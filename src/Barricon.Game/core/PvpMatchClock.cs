using Barricon.Engine;

namespace Barricon.Game;

// What ends a two-player match: a clock that starts with the match, counts the game's time
// (so a pause holds it) and calls time over when it runs out.
public sealed class PvpMatchClock : Behaviour, IUpdate
{
    public static PvpMatchClock instance { get => SceneRegistry.Current.pvpMatchClock ?? throw SceneRegistry.Missing(nameof(PvpMatchClock)); set => SceneRegistry.Current.pvpMatchClock = value; }

    // Settings of the scene.
    public float matchSeconds = 90f;

    public float remainingSeconds { get; private set; }
    public bool isRunning { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        remainingSeconds = matchSeconds;
        GameEventManager.PVPStart.Add(StartMatch);
        GameEventManager.PVPTimeOver.Add(Stop);
        GameEventManager.PVPCharSelect.Add(Reset);
    }

    void StartMatch()
    {
        // A match shorter than one frame would end before anyone could move.
        remainingSeconds = Math.Max(matchSeconds, GameClock.FixedStep);
        isRunning = true;
    }

    void Stop() => isRunning = false;

    void Reset()
    {
        isRunning = false;
        remainingSeconds = matchSeconds;
    }

    public void Update()
    {
        if (!isRunning || GameManager.gameState != GameState.PVPStart) return;
        remainingSeconds = Math.Max(0f, remainingSeconds - Time.deltaTime);
        if (remainingSeconds > 0f) return;
        isRunning = false;
        GameManager.instance.PVPTimeOver();
    }
}
