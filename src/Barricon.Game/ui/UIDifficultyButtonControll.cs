using Barricon.Engine;

namespace Barricon.Game;

// One round's button: its best score while open, a lock while not, a mark once cleared, and the
// challenge tag while it is open and not yet cleared.
public sealed class UIDifficultyButtonControll : Behaviour
{
    public GameDifficulty difficulty;
    public bool isLockedHidden;
    public GameObject? topScoreGroup, lockIcon, clearIcon, challengeMark;
    public UIButton? myButton;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var data = DataManager.instance;
        if (!DataManager.isReady) return;
        bool open = data.GetUnlockedDifficultyLevel(difficulty);
        topScoreGroup?.SetActive(open);
        lockIcon?.SetActive(!open);
        if (myButton != null) myButton.interactable = open;
        if (!open && isLockedHidden) gameObject.SetActive(false);
        bool cleared = MissionManager.instance.GetLevelClear(difficulty);
        clearIcon?.SetActive(cleared);
        challengeMark?.SetActive(open && !cleared);
    }
}
