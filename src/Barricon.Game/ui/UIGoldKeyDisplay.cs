using Barricon.Engine;

namespace Barricon.Game;

// The gold keys held, as a plain number; the text is rebuilt only when the number changes.
public sealed class UIGoldKeyDisplay : Behaviour
{
    public UIText? goldKeyText;

    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    protected override void Update()
    {
        var data = DataManager.instance;
        if (goldKeyText == null || data == null || data.GetGoldKey() == shown) return;
        shown = data.GetGoldKey();
        goldKeyText.text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
