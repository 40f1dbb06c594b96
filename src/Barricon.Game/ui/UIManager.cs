using Barricon.Engine;

namespace Barricon.Game;

// Shows and hides the screen groups by game state.
public sealed partial class UIManager : Behaviour
{
    public static UIManager? instance;
    public static bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.DifficultySelect.Add(DifficultySelect);
        GameEventManager.GameReady.Add(GameReady);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GamePause.Add(GamePause);
        GameEventManager.GameResume.Add(GameResume);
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
    void DifficultySelect() { }
    void GameReady() { }
    void GameStart() { }
    void GamePause() { }
    void GameResume() { }
    void GameContinueAsk() { }
    void GameContinue() { }
    void GameOver() { }
    void PVPCharSelect() { }
    void PVPReady() { }
    void PVPStart() { }
    void PVPTimeOver() { }

    // Refreshes the action buttons under the selected hero.
    public void SetPlayBtnGroup() { }

    internal static void ResetStatics()
    {
        instance = null;
        isReady = false;
    }
}
