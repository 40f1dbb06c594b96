using Barricon.Engine;

namespace Barricon.Game;

// The surroundings of the field: hidden only in the ordinary training, which keeps the view plain.
public sealed class OutsideBg : Behaviour
{
    protected override void Start()
    {
        GameEventManager.CharSelect.Add(Show);
        GameEventManager.TraningStart.Add(Hide);
    }

    void Show() => gameObject.SetActive(true);
    void Hide() => gameObject.SetActive(false);
}
