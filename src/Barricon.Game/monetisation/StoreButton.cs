using Barricon.Engine;

namespace Barricon.Game;

// One product's button in the store: its pack text and price once the store is ready, "-" and
// not pressable before. What a press buys is bound on the button in the scene.
public sealed class StoreButton : Behaviour
{
    public string inAppPurchaserId = "";
    public UIText? storeDescriptionText, localizedPriceText;

    UIButton? myButton;

    protected override void Awake() => myButton = GetComponent<UIButton>();

    protected override void OnEnable()
    {
        var store = InAppPurchaser.instance;
        bool ready = InAppPurchaser.isReady && store != null && store.IsInitialized();
        if (myButton != null) myButton.interactable = ready;
        if (!ready)
        {
            if (storeDescriptionText != null) storeDescriptionText.text = "-";
            if (localizedPriceText != null) localizedPriceText.text = "-";
            return;
        }
        if (inAppPurchaserId.Length == 0) return;
        if (storeDescriptionText != null) storeDescriptionText.text = store!.GetCustomDescription(inAppPurchaserId);
        if (localizedPriceText != null) localizedPriceText.text = store!.GetLocalizedPriceString(inAppPurchaserId);
    }
}
