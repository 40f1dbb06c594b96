using Barricon.Engine;

namespace Barricon.Game;

// The top bar's announcements and notices, the selection popup and the guide popups.
public sealed partial class PopupManager : Behaviour
{
    public static PopupManager? instance;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GameOver.Add(GameOver);
    }

    void CharSelect() { }
    void GuideTraningStart() { }
    void GameStart() { }
    void GameOver() { }

    // Queues the round-clear announcement.
    public void AddPopupListClearDifficultyLevel(bool isClear) { }

    internal static void ResetStatics()
    {
        instance = null;
    }
}
