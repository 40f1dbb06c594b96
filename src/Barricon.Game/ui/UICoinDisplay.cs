using Barricon.Engine;

namespace Barricon.Game;

// The coins held, as a plain number, written again only when it changes.
public sealed class UICoinDisplay : Behaviour, IUpdate
{
    public UINumberLabel? coinText;

    int shown = int.MinValue;

    protected override void OnEnable() => shown = int.MinValue;

    public void Update()
    {
        var data = DataManager.instance;
        if (coinText == null || data.GetCoin() == shown) return;
        shown = data.GetCoin();
        coinText.SetInt(shown);
    }
}
