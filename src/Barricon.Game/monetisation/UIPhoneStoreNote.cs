using Barricon.Engine;

namespace Barricon.Game;

// The store's note that purchases are made in the phone version: shown only where the store
// sells nothing (the desktop without its sandbox), so the page says so once, up front.
public sealed class UIPhoneStoreNote : Behaviour
{
    protected override void OnEnable()
    {
        if (InAppPurchaser.instance.sellsHere) gameObject.SetActive(false);
    }
}
