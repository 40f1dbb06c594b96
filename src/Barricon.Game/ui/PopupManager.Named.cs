/*
 * Turns each announcement or notice into finished text, drops it if the same text is on the bar or
 * already waiting in the queue that is checked, and otherwise appends it to the popup or notice
 * queue. With isShowNow the bar is then asked to show what is due; without it the message waits
 * for a later PopupShow or NextPopupCheck.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The named announcements and notices of the top bar.
public sealed partial class PopupManager
{
    public void AddPopupListClearDifficultyLevel(bool isShowNow) => NamedPopup(Text("pop0033"), isShowNow);
    public void AddPopupListUnlockHardDifficulty(bool isShowNow) => NamedPopup(Text("pop0002"), isShowNow);
    public void AddPopupListUnlockHellDifficulty(bool isShowNow) => NamedPopup(Text("pop0003"), isShowNow);
    public void AddPopupListUnlockInfernoDifficulty(bool isShowNow) => NamedPopup(Text("pop0004"), isShowNow);
    /// <summary>
    /// The colour tags become part of the queued text, so the duplicate check compares them too.
    /// </summary>
    public void AddPopupListUnlockNewCharacter(bool isShowNow) => NamedPopup(Colored(Text("pop0005"), highLightColor), isShowNow);

    // Looked for among the notices, queued among the popups.
    public void AddPopupListPlayedTutorial(bool isShowNow)
    {
        string txt = Colored(Text("pop0006"), positiveColor);
        if (HasDuplicateNotice(txt)) return;
        AddPopupData(txt, true);
        if (isShowNow) PopupShow();
    }

    public void ShowNoticeNotReadyAdsAvailable(bool isShowNow) => NamedNotice(Text("pop0007"), negativeColor, isShowNow);
    public void ShowNoticeHaveAllCharacterGradeNU(bool isShowNow) => NamedNotice(Text("gift0002"), negativeColor, isShowNow);
    public void ShowNoticeNotEnoughtCoin(bool isShowNow) => NamedNotice(Text("pop0010"), negativeColor, isShowNow);
    public void ShowNoticeNotEnoughtKey(bool isShowNow) => NamedNotice(Text("pop0011"), negativeColor, isShowNow);
    public void ShowNoticeHaveAdditionalHp(bool isShowNow) => NamedNotice(Text("pop0012"), negativeColor, isShowNow);
    // These two are the same fixed text in every language.
    public void ShowNoticeNoHaveContinueGameChance(bool isShowNow) => NamedNotice("부활기회가 없습니다", negativeColor, isShowNow);
    public void ShowNoticeNoHaveAdditionalRewardsChance(bool isShowNow) => NamedNotice("추가보상 기회가 없습니다", negativeColor, isShowNow);
    public void ShowNoticeAlreadyPurchased(bool isShowNow) => NamedNotice(Text("pop0029"), negativeColor, isShowNow);
    public void ShowNoticePurchaseFailed(bool isShowNow) => NamedNotice(Text("pop0030"), negativeColor, isShowNow);
    // Not a failure: where purchases are made, plainly, on the bar's positive colour.
    public void ShowNoticePurchasesOnPhone(bool isShowNow)
    {
        // Queued without colour tags, so the text keeps the label's own colour. NamedNotice would
        // add tags and queue it as negative, giving the red bar.
        string txt = Text("store0001");
        if (HasDuplicateNotice(txt)) return;
        AddNoticeData(txt, true);
        if (isShowNow) PopupShow();
    }

    public void ShowNoticeRestorePurchaseSuccess(bool isShowNow) => NamedNotice(Text("pop0031"), positiveColor, isShowNow);
    public void ShowNoticeRestorePurchaseFail(bool isShowNow) => NamedNotice(Text("pop0032"), negativeColor, isShowNow);
    public void ShowNoticeSaveFailed(bool isShowNow) => NamedNotice(Text("pop0038"), negativeColor, isShowNow);

    // The caller's text; text and bar both green when positive, else both red.
    public void ShowNoticeCustomText(string txt, bool isNoticePositive, bool isShowNow)
    {
        // The same words in the other colour carry different tags and so do not count as a
        // duplicate.
        string colored = Colored(txt, isNoticePositive ? positiveColor : negativeColor);
        if (HasDuplicateNotice(colored)) return;
        AddNoticeData(colored, isNoticePositive);
        if (isShowNow) PopupShow();
    }

    void NamedPopup(string txt, bool isShowNow)
    {
        // Checked before adding, since afterwards the text would find itself in the queue.
        if (HasDuplicatePopup(txt)) return;
        AddPopupData(txt, true);
        // This may show another message or none: waiting notices go first, then the oldest popup,
        // and popups wait while the bar is busy or isPopupActive is false.
        if (isShowNow) PopupShow();
    }

    // Named notices always sit on a red bar, whatever their text's colour.
    void NamedNotice(string txt, Rgba textColor, bool isShowNow)
    {
        string colored = Colored(txt, textColor);
        if (HasDuplicateNotice(colored)) return;
        AddNoticeData(colored, false);
        // Shows the oldest waiting notice, which is this one only if the queue was empty; before
        // isStartPopup is set nothing is shown and the notice stays queued.
        if (isShowNow) PopupShow();
    }
}
