/*
 * Queues the ad and purchase notices by text key, dropping a restore success that is already
 * pending.
 */
namespace Barricon.Game;

// seam: real body comes with the popups' owner
public sealed partial class PopupManager
{
    public void ShowNoticeNotReadyAdsAvailable(bool isShowNow) => NamedNotice("pop0007", "");
    public void ShowNoticeAlreadyPurchased(bool isShowNow) => NamedNotice("pop0029", "");
    public void ShowNoticePurchaseFailed(bool isShowNow) => NamedNotice("pop0030", "");
    public void ShowNoticeRestorePurchaseFail(bool isShowNow) => NamedNotice("pop0032", "");

    public void ShowNoticeRestorePurchaseSuccess(bool isShowNow)
    {
        // Built here to carry positiveColor for its text; the false given to AddNoticeData is a
        // separate setting.
        var data = new PopupData { textKey = "pop0031", textColor = positiveColor };
        if (HasDuplicateNotice(data)) return;
        AddNoticeData(data, false);
    }
}
