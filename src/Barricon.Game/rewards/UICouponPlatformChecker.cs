using Barricon.Engine;

namespace Barricon.Game;

// Chooses the coupon entry the menu shows: always the text entry, never the tap pattern.
public sealed class UICouponPlatformChecker : Behaviour
{
    public GameObject? androidCouponObject, iOSSecretPatternObject;

    protected override void OnEnable() => Choose();

    void Choose()
    {
        androidCouponObject?.SetActive(true);
        iOSSecretPatternObject?.SetActive(false);
    }
}
