using Barricon.Engine;

namespace Barricon.Game;

// The menu screen: the menu button goes while it is open, and it opens on the coupon text entry.
public sealed class UIMenu : Behaviour
{
    public GameObject? menuBtn, contentsObj, couponObj, secretPatternObj;

    protected override void OnEnable()
    {
        menuBtn?.SetActive(false);
        couponObj?.SetActive(true);
        secretPatternObj?.SetActive(false);
    }

    protected override void OnDisable() => menuBtn?.SetActive(true);
}
