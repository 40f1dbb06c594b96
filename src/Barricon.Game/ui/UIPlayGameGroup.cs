using Barricon.Engine;

namespace Barricon.Game;

// The play screen's frame: the pause button is there while the run goes on, and gone while it is
// paused or asks to continue.
public sealed class UIPlayGameGroup : Behaviour
{
    public GameObject? pauseButton;

    // Subscribed at creation: the play screen is usually hidden when a run starts.
    protected override void Awake()
    {
        GameEventManager.GameStart.Add(ShowPause);
        GameEventManager.GameResume.Add(Resume);
        GameEventManager.GameContinue.Add(ShowPause);
        GameEventManager.PVPStart.Add(ShowPause);
        // A training is paused with the same button, whatever the last run left it at.
        GameEventManager.TraningStart.Add(ShowPause);
        GameEventManager.GuideTraningStart.Add(ShowPause);
        GameEventManager.GamePause.Add(HidePause);
        GameEventManager.GameContinueAsk.Add(HidePause);
    }

    // A continue question paused and resumed is still asked without the button.
    void Resume() => pauseButton?.SetActive(GameManager.gameState != GameState.ContinueAsk);

    void ShowPause() => pauseButton?.SetActive(true);
    void HidePause() => pauseButton?.SetActive(false);
}
