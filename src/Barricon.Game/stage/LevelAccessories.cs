using Barricon.Engine;

namespace Barricon.Game;

// The decorations of the hero-selection view: shown there, hidden once play or training begins.
public sealed class LevelAccessories : Behaviour
{
    protected override void Start()
    {
        GameEventManager.CharSelect.Add(Show);
        GameEventManager.GuideTraningStart.Add(Hide);
        GameEventManager.TraningStart.Add(Hide);
        GameEventManager.GameStart.Add(Hide);
    }

    void Show() => gameObject.SetActive(true);
    void Hide() => gameObject.SetActive(false);
}
