using Barricon.Engine;

namespace Barricon.Game;

// Buys the selected hero; shows its price once the store is ready.
public sealed class CharPurchaseButton : Behaviour
{
    public string inAppPurchaserId = "";
    public ITextTarget? localizedPriceText;
    public bool interactable { get; private set; }

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady || gm == null) return;
        var store = InAppPurchaser.instance;
        if (InAppPurchaser.isReady && store != null && store.IsInitialized())
        {
            inAppPurchaserId = gm.GetCharacterInListAsIndexNumber(gm.selectCharacterIndex).Get<Player>()?.indexName ?? "";
            interactable = true;
            if (localizedPriceText != null) localizedPriceText.text = Spaced(store.GetLocalizedPriceString(inAppPurchaserId));
            return;
        }
        interactable = false;
        if (localizedPriceText != null) localizedPriceText.text = "-";
    }

    // "$0.99" reads "$ 0.99": a space after the currency sign.
    static string Spaced(string price) => price.Length == 0 ? price : price[..1] + " " + price[1..];

    public void Press()
    {
        if (interactable) InAppPurchaser.instance?.BuyCharacter();
    }
}
