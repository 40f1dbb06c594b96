using Barricon.Engine;

namespace Barricon.Game;

// Score missions per round: their targets, rewards and the wait between them.
public sealed partial class MissionManager : Behaviour
{
    public static MissionManager? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GameOver.Add(GameOver);
        isReady = true;
    }

    void CharSelect() { }
    void GameOver() { }

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
