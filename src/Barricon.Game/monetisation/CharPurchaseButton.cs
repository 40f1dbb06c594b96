using Barricon.Engine;

namespace Barricon.Game;

// Buys the selected hero; shows its price once the store is ready.
public sealed class CharPurchaseButton : Behaviour
{
    public string inAppPurchaserId = "";
    public UIText? localizedPriceText;

    UIButton? myButton;

    protected override void Awake()
    {
        myButton = GetComponent<UIButton>();
        myButton?.onClick.Add(Buy);
        // Paging between heroes of one group keeps the button shown; it follows the choice.
        GameEventManager.ChangeCharSelect.Add(ChangeCharSelect);
    }

    static void Buy() => InAppPurchaser.instance.BuyCharacter();

    void ChangeCharSelect()
    {
        if (isActiveAndEnabled) Refresh();
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady) return;
        var store = InAppPurchaser.instance;
        bool ready = InAppPurchaser.isReady && store.IsInitialized();
        if (myButton != null) myButton.interactable = ready;
        if (!ready)
        {
            if (localizedPriceText != null) localizedPriceText.text = "-";
            return;
        }
        inAppPurchaserId = gm.GetCharacterInListAsIndexNumber(gm.selectCharacterIndex).Get<Player>()?.indexName ?? "";
        if (localizedPriceText != null) localizedPriceText.text = Spaced(store!.GetLocalizedPriceString(inAppPurchaserId));
    }

    // "$0.99" reads "$ 0.99": a space after the currency sign.
    public static string Spaced(string price) => price.Length == 0 ? price : price[..1] + " " + price[1..];
}
