using Barricon.Engine;

namespace Barricon.Game;

// The coins held, as a plain number; the text is rebuilt only when the number changes.
public sealed class UICoinDisplay : Behaviour
{
    public UIText? coinText;

    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    protected override void Update()
    {
        var data = DataManager.instance;
        if (coinText == null || data == null || data.GetCoin() == shown) return;
        shown = data.GetCoin();
        coinText.text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
