namespace Barricon.Game;

// The popups and notices of the gift boxes, the hero collection and the coupons.
public sealed partial class PopupManager
{
    public void AddPopupListUnlockNewCharacter(bool isShowNow) => NamedPopup("pop0005", highLightColor);

    public void ShowNoticeHaveAllCharacterGradeNU(bool isShowNow) => NamedNotice("gift0002", "");

    public void ShowNoticeNotEnoughtKey(bool isShowNow) => NamedNotice("pop0011", "");

    // A notice with the caller's text; its text and bar are green when positive, else red.
    public void ShowNoticeCustomText(string txt, bool isNoticePositive, bool isShowNow)
    {
        var data = new PopupData { txt = txt, textColor = isNoticePositive ? positiveColor : negativeColor };
        if (HasDuplicateNotice(data)) return;
        AddNoticeData(data, isNoticePositive);
    }
}
