using Barricon.Engine;

namespace Barricon.Game;

// The round screen: hides the menu button while shown and brings every round button up to date.
public sealed class UIDifficultySelect : Behaviour
{
    public UIDifficultyButtonControll[] buttons = Array.Empty<UIDifficultyButtonControll>();
    public GameObject? menuBtn;

    protected override void OnEnable()
    {
        menuBtn?.SetActive(false);
        if (!GameManager.isManagerReady) return;
        foreach (var button in buttons)
        {
            button.gameObject.SetActive(true);
            button.Refresh();
        }
    }

    protected override void OnDisable() => menuBtn?.SetActive(true);
}
