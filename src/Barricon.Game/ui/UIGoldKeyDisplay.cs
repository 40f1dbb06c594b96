using Barricon.Engine;

namespace Barricon.Game;

// The gold keys held, as a plain number, written again only when it changes.
public sealed class UIGoldKeyDisplay : Behaviour, IUpdate
{
    public UINumberLabel? goldKeyText;

    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    public void Update()
    {
        var data = DataManager.instance;
        if (goldKeyText == null || data.GetGoldKey() == shown) return;
        shown = data.GetGoldKey();
        goldKeyText.SetInt(shown);
    }
}
