using Barricon.Engine;

namespace Barricon.Game;

// Owns everything the game remembers between launches and mirrors each change into the preference store.
public sealed partial class DataManager : Behaviour
{
    public static DataManager? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.SetLevel.Add(SetLevel);
        GameEventManager.GameContinueAsk.Add(GameContinueAsk);
        GameEventManager.GameContinue.Add(GameContinue);
        GameEventManager.GameOver.Add(GameOver);
        GameEventManager.PVPCharSelect.Add(PVPCharSelect);
        GameEventManager.PVPReady.Add(PVPReady);
        GameEventManager.PVPStart.Add(PVPStart);
        GameEventManager.PVPTimeOver.Add(PVPTimeOver);
        isReady = true;
    }

    void CharSelect() { }
    void GuideTraningStart() { }
    void TraningStart() { }
    void GameStart() { }
    void SetLevel() { }
    void GameContinueAsk() { }
    void GameContinue() { }
    void GameOver() { }
    void PVPCharSelect() { }
    void PVPReady() { }
    void PVPStart() { }
    void PVPTimeOver() { }

    public bool GetUseCameraShake() => true;

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
