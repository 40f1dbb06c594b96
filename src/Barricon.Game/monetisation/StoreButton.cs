using Barricon.Engine;

namespace Barricon.Game;

// One product's button in the store: its pack text and price once the store is ready, "-" and
// not pressable before. What a press buys is bound on the button in the scene. With a bonus
// label, the pack text's coloured part ("6000<color=#FF0000> +1000</color>") is taken out of
// the amount and shown there, on a badge of its own, where it reads.
public sealed class StoreButton : Behaviour
{
    public string inAppPurchaserId = "";
    public UIText? storeDescriptionText, localizedPriceText;
    public UIText? bonusText;
    public GameObject? bonusBadge;

    UIButton? myButton;

    protected override void Awake() => myButton = GetComponent<UIButton>();

    protected override void OnEnable()
    {
        var store = InAppPurchaser.instance;
        bool ready = InAppPurchaser.isReady && store.IsInitialized();
        if (myButton != null) myButton.interactable = ready;
        bonusBadge?.SetActive(false);
        if (!ready)
        {
            if (storeDescriptionText != null) storeDescriptionText.text = "-";
            if (localizedPriceText != null) localizedPriceText.text = "-";
            return;
        }
        if (inAppPurchaserId.Length == 0) return;
        string description = store!.GetCustomDescription(inAppPurchaserId);
        if (bonusText != null)
        {
            var (amount, bonus) = Split(description);
            description = amount;
            bonusText.text = bonus;
            bonusBadge?.SetActive(bonus.Length > 0);
        }
        if (storeDescriptionText != null) storeDescriptionText.text = description;
        if (localizedPriceText != null) localizedPriceText.text = store.GetLocalizedPriceString(inAppPurchaserId);
    }

    // "6000<color=#FF0000> +1000</color>" is ("6000", "+1000"); a text without a colour has no bonus.
    public static (string amount, string bonus) Split(string description)
    {
        int tag = description.IndexOf("<color", StringComparison.Ordinal);
        int open = tag < 0 ? -1 : description.IndexOf('>', tag);
        int close = open < 0 ? -1 : description.IndexOf("</color>", open, StringComparison.Ordinal);
        if (close < 0) return (description, "");
        return (description[..tag].Trim(), description[(open + 1)..close].Trim());
    }
}
