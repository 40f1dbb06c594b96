using Barricon.Engine;

namespace Barricon.Game;

// Plays the effects with their throttling and the music by game state.
public sealed partial class SoundManager : Behaviour
{
    public static SoundManager? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.ClearLevel.Add(ClearLevel);
        GameEventManager.GamePause.Add(GamePause);
        GameEventManager.GameResume.Add(GameResume);
        GameEventManager.GameContinueAsk.Add(GameContinueAsk);
        GameEventManager.GameContinue.Add(GameContinue);
        GameEventManager.GameOver.Add(GameOver);
        isReady = true;
    }

    void GameStart() { }
    void ClearLevel() { }
    void GamePause() { }
    void GameResume() { }
    void GameContinueAsk() { }
    void GameContinue() { }
    void GameOver() { }

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
