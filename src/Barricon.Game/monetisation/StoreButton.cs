using Barricon.Engine;

namespace Barricon.Game;

// One product's button in the store: its pack text and price once the store is ready, "-" before.
public sealed class StoreButton : Behaviour
{
    public string inAppPurchaserId = "";
    public ITextTarget? storeDescriptionText, localizedPriceText;
    // The entry point bound in the scene (a tier of coins or keys, the ad-free upgrade, a restore).
    public Action? onClick;
    public bool interactable { get; private set; }

    protected override void OnEnable()
    {
        var store = InAppPurchaser.instance;
        if (InAppPurchaser.isReady && store != null && store.IsInitialized())
        {
            interactable = true;
            if (inAppPurchaserId.Length == 0) return;
            if (storeDescriptionText != null) storeDescriptionText.text = store.GetCustomDescription(inAppPurchaserId);
            if (localizedPriceText != null) localizedPriceText.text = store.GetLocalizedPriceString(inAppPurchaserId);
            return;
        }
        interactable = false;
        if (storeDescriptionText != null) storeDescriptionText.text = "-";
        if (localizedPriceText != null) localizedPriceText.text = "-";
    }

    public void Press()
    {
        if (interactable) onClick?.Invoke();
    }
}
