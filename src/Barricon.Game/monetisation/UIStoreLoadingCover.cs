using Barricon.Engine;

namespace Barricon.Game;

// Covers the store until the purchase service is ready, then lifts and lets the store's
// buttons fill in their prices.
public sealed class UIStoreLoadingCover : Behaviour
{
    public readonly List<GameObject> groupStoreObjs = new();

    // Hiding the cover stops the checks.
    protected override void OnEnable()
    {
        Check();
        if (gameObject.activeInHierarchy) InvokeRepeating(Check, 0.5f, 0.5f);
    }

    void Check()
    {
        if (!InAppPurchaser.isReady) return;
        foreach (var group in groupStoreObjs)
        {
            // Shown again, each button refreshes its texts.
            group.SetActive(false);
            group.SetActive(true);
        }
        gameObject.SetActive(false);
    }
}
