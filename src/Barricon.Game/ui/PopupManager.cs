using Barricon.Engine;

namespace Barricon.Game;

// The top bar's announcements and notices, the selection popup and the guide popups.
// Other managers only call the named operations; each one queues its message here.
public sealed partial class PopupManager : Behaviour
{
    public static PopupManager? instance;

    // One queued message. A text from the localisation table is kept as its key; a fixed text
    // (or a text built by the caller) is kept in txt. textColor is the colour the text is
    // wrapped in, if any.
    public sealed class PopupData
    {
        public string txt = "";
        public string textKey = "";
        public Rgba? textColor;
        public bool isPositive = true;
        public Rgba boxColor = new(0f, 1f, 0f, 1f);
    }

    public Rgba positiveColor = new(0f, 1f, 0f, 1f);
    public Rgba negativeColor = new(1f, 0f, 0f, 1f);
    public Rgba highLightColor = Rgba.yellow;

    public readonly List<PopupData> popupDataList = new();
    public readonly List<PopupData> noticeDataList = new();

    // The last guide line asked for.
    public string guidePopupTxt = "";
    public bool guidePopupPositive;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GameOver.Add(GameOver);
    }

    void CharSelect() { }
    void GuideTraningStart() { }
    void GameStart() { }
    void GameOver() { }

    public void AddPopupData(PopupData data, bool isPositive) => popupDataList.Add(Tint(data, isPositive));
    public void AddNoticeData(PopupData data, bool isPositive) => noticeDataList.Add(Tint(data, isPositive));

    public bool HasDuplicatePopup(PopupData data) => Contains(popupDataList, data);
    public bool HasDuplicateNotice(PopupData data) => Contains(noticeDataList, data);

    // isShowNow asks for the bar to show the message at once; the bar comes with the screens,
    // and until then every message waits in its queue.
    public void AddPopupListClearDifficultyLevel(bool isShowNow) => NamedPopup("pop0033", null);
    public void AddPopupListUnlockHardDifficulty(bool isShowNow) => NamedPopup("pop0002", null);
    public void AddPopupListUnlockHellDifficulty(bool isShowNow) => NamedPopup("pop0003", null);
    public void AddPopupListUnlockInfernoDifficulty(bool isShowNow) => NamedPopup("pop0004", null);

    public void ShowNoticeNotEnoughtCoin(bool isShowNow) => NamedNotice("pop0010", "");
    public void ShowNoticeHaveAdditionalHp(bool isShowNow) => NamedNotice("pop0012", "");
    // These two are the same fixed text in every language.
    public void ShowNoticeNoHaveContinueGameChance(bool isShowNow) => NamedNotice("", "부활기회가 없습니다");
    public void ShowNoticeNoHaveAdditionalRewardsChance(bool isShowNow) => NamedNotice("", "추가보상 기회가 없습니다");

    public void ShowGuidePopup(string txt, bool isNoticePositive)
    {
        guidePopupTxt = txt;
        guidePopupPositive = isNoticePositive;
    }

    void NamedPopup(string textKey, Rgba? textColor)
    {
        var data = new PopupData { textKey = textKey, textColor = textColor };
        if (HasDuplicatePopup(data)) return;
        AddPopupData(data, true);
    }

    void NamedNotice(string textKey, string txt)
    {
        var data = new PopupData { textKey = textKey, txt = txt, textColor = negativeColor };
        if (HasDuplicateNotice(data)) return;
        AddNoticeData(data, false);
    }

    PopupData Tint(PopupData data, bool isPositive)
    {
        data.isPositive = isPositive;
        data.boxColor = isPositive ? positiveColor : negativeColor;
        return data;
    }

    static bool Contains(List<PopupData> list, PopupData data)
    {
        foreach (var d in list)
            if (d.textKey == data.textKey && d.txt == data.txt && d.textColor == data.textColor) return true;
        return false;
    }

    internal static void ResetStatics()
    {
        instance = null;
    }
}
