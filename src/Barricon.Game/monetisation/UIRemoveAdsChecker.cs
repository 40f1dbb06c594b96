using Barricon.Engine;

namespace Barricon.Game;

// Takes an ad offer off the screen for good once the ad-free upgrade is owned.
public sealed class UIRemoveAdsChecker : Behaviour
{
    // Hiding the object drops the pending check.
    protected override void OnEnable() => Invoke(Check, 1f);

    void Check()
    {
        if (DataManager.instance.GetRemoveAds()) scene.Destroy(gameObject);
    }
}
