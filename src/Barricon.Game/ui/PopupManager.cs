using Barricon.Engine;

namespace Barricon.Game;

// Puts short messages in front of the player: the top bar (announcements and notices, one at a
// time), the yes/no selection popup and the guide line. Other managers only call the named
// operations; each builds its text from the text table at the moment of the call.
public sealed partial class PopupManager : Behaviour
{
    public static PopupManager instance { get => SceneRegistry.Current.popupManager ?? throw SceneRegistry.Missing(nameof(PopupManager)); set => SceneRegistry.Current.popupManager = value; }

    // One message of the top bar: its text with its colour tags, and the bar's tint.
    public sealed class PopupData
    {
        public string txt = "";
        public bool isPositive = true;
        public Rgba boxColor = new(0f, 1f, 0f, 1f);
    }

    public delegate void PopupEvent();

    public Rgba positiveColor = new(0f, 1f, 0f, 1f);
    public Rgba negativeColor = new(1f, 0f, 0f, 1f);
    public Rgba highLightColor = Rgba.yellow;

    // The surfaces, set when the scene is built; any may be absent.
    public GameObject? controllerUI;
    public UIGroup? topBarPopupGroup;
    public UIImage? topBarPopupBox;
    public UIText? topBarPopupTxt;
    public UIGroup? selectionPopupGroup;
    public UIImage? selectionPopupBox;
    public UIText? selectionPopupTxt;
    public UIGroup? guidePopupGroup;
    public UIText? guidePopupTxt;

    // Notices go first; popups wait for the bar to be free.
    public readonly List<PopupData> popupDataList = new();
    public readonly List<PopupData> noticeDataList = new();
    public PopupData currentShowingPopupData = new();
    public bool isShowing;
    // Nothing is shown in the first second after start.
    public bool isStartPopup;
    // Popups (not notices) wait for the first hero selection or game over.
    public bool isPopupActive;
    public GameState gameState;

    readonly Action startPopup;

    public PopupManager()
    {
        startPopup = StartPopup;
        welcomeTraining = ShowGuidePopupWelcomeTraning;
        training = ShowGuidePopupTraning;
        howBullet = ShowGuidePopupHowBullet;
        howControl = ShowGuidePopupHowControll;
        bossDead2 = ShowGuidePopupBossDead2;
        exitTraining = ShowGuidePopupExitTraning;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        HideSelectionPopup();
        isStartPopup = false;
        CancelInvoke();
        Invoke(startPopup, 1f);
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GameOver.Add(GameOver);
    }

    void StartPopup()
    {
        isStartPopup = true;
        PopupShow();
    }

    void CharSelect()
    {
        gameState = GameState.CharacterSelect;
        isPopupActive = true;
        HideGuidePopup();
    }

    void GuideTraningStart()
    {
        gameState = GameState.Traning;
        CancelInvoke();
        Invoke(welcomeTraining, 1f);
    }

    void GameStart() => gameState = GameState.Playing;

    // The result screen calls PopupShow when it comes up, which shows what the run queued.
    void GameOver()
    {
        gameState = GameState.GameOver;
        isPopupActive = true;
    }

    // A notice takes the bar at once, whatever is on it; the message it replaces is not shown
    // again. A popup waits until the bar is free and popups are allowed.
    public void PopupShow()
    {
        if (!isStartPopup) return;
        if (noticeDataList.Count > 0)
        {
            ShowOnBar(noticeDataList);
            return;
        }
        if (isShowing || !isPopupActive || popupDataList.Count == 0) return;
        ShowOnBar(popupDataList);
    }

    void ShowOnBar(List<PopupData> queue)
    {
        var data = queue[0];
        currentShowingPopupData = data;
        topBarPopupGroup?.Hide();
        isShowing = true;
        if (topBarPopupBox != null) topBarPopupBox.color = data.boxColor;
        if (topBarPopupTxt != null) topBarPopupTxt.text = data.txt;
        queue.RemoveAt(0);
        // Hiding and showing again starts the bar's showing from the beginning.
        topBarPopupGroup?.Show();
    }

    // The end of the bar's showing.
    public void NextPopupCheck()
    {
        topBarPopupGroup?.Hide();
        isShowing = false;
        currentShowingPopupData = new PopupData();
        if (noticeDataList.Count > 0 || popupDataList.Count > 0) PopupShow();
    }

    // Texts are compared whole, colour tags included; the message on the bar counts too.
    public bool HasDuplicatePopup(string txt) => currentShowingPopupData.txt == txt || Holds(popupDataList, txt);
    public bool HasDuplicateNotice(string txt) => currentShowingPopupData.txt == txt || Holds(noticeDataList, txt);

    public void AddPopupData(string txt, bool isPositive) => popupDataList.Add(Entry(txt, isPositive));
    public void AddNoticeData(string txt, bool isPositive) => noticeDataList.Add(Entry(txt, isPositive));

    PopupData Entry(string txt, bool isPositive) =>
        new() { txt = txt, isPositive = isPositive, boxColor = isPositive ? positiveColor : negativeColor };

    static bool Holds(List<PopupData> queue, string txt)
    {
        for (int i = 0; i < queue.Count; i++)
            if (queue[i].txt == txt) return true;
        return false;
    }

    // "<color=#RRGGBB>text</color>".
    static string Colored(string txt, Rgba color) => "<color=" + Utility.ToRGBHex(color) + ">" + txt + "</color>";

    static string Text(string key) => LanguageManager.instance.GetLanguage(key) ?? "";
}
