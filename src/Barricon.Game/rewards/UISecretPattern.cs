using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// The tap-button coupon entry: a fixed pattern of taps submits one of the two codes. The menus
// never show it; the text entry is the one players see.
public sealed class UISecretPattern : Behaviour
{
    // The taps so far.
    public string scrPtrn = "";

    // Each tap button passes its own number.
    public void InputPattern(int num) => scrPtrn += num.ToString(CultureInfo.InvariantCulture);

    public void ResetPattern() => scrPtrn = "";

    // Whatever was tapped, the next pattern starts afresh.
    public void SubmitPattern()
    {
        var coupons = GameContext.current.settings.coupons;
        bool first = SecretText.Matches(scrPtrn, coupons.firstPattern);
        bool second = SecretText.Matches(scrPtrn, coupons.secondPattern);
        scrPtrn = "";
        var manager = CouponManager.instance;
        if (first) manager.SubmitInput(coupons.firstCode.ToUpperInvariant());
        else if (second) manager.SubmitInput(coupons.secondCode.ToUpperInvariant());
    }
}
