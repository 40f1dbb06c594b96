using Barricon.Engine;

namespace Barricon.Game;

// The first-run guide: the welcome pages and the guided training on a first start, then, back at
// hero selection, the reward and the menu guide. Owns the guide's two saved flags.
public sealed class UIGuide : Behaviour
{
    public const string playedTutorialKey = "isPlayedTutorial";
    public const string playedTutorialRewardKey = "isPlayedTutorialReward";
    public const int tutorialRewardCoin = 1000;

    public static UIGuide? instance { get => SceneRegistry.Current.guide; set => SceneRegistry.Current.guide = value; }
    public static bool isReady { get => SceneRegistry.Current.guideReady; set => SceneRegistry.Current.guideReady = value; }

    // Settings of the scene.
    public GameObject? onlyTouchLockObject;
    public GameObject? bgObject;
    public GameObject? tutorialGuideUI;
    public GameObject? menuGuideUI;

    public bool isPlayedTutorial;
    public bool isPlayedTutorialReward;

    // Some part of the guide is on screen, so the screens under it are not the player's to use.
    public static bool isShowing => instance != null && (Shown(instance.bgObject) || Shown(instance.onlyTouchLockObject));

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        isPlayedTutorial = ReadFlag(playedTutorialKey);
        isPlayedTutorialReward = ReadFlag(playedTutorialRewardKey);
        HideGuide();
        isReady = true;
    }

    // A flag not stored yet is written false, so the store always holds both.
    static bool ReadFlag(string key)
    {
        var prefs = GameContext.current.prefs;
        if (prefs.HasKey(key)) return prefs.GetBool(key);
        prefs.SetBool(key, false);
        return false;
    }

    public void HideGuide()
    {
        Show(onlyTouchLockObject, false);
        Show(bgObject, false);
        Show(tutorialGuideUI, false);
        Show(menuGuideUI, false);
        if (GameManager.isManagerReady) GameManager.instance.CharacterPreview();
    }

    public void ShowGuideTutorial()
    {
        GameManager.instance.PlayGroundClear();
        Show(onlyTouchLockObject, false);
        Show(bgObject, true);
        Show(tutorialGuideUI, true);
        Show(menuGuideUI, false);
    }

    public void ShowGuideMenu()
    {
        // The reward's coins have landed by now: their burst makes way for the guide's own message.
        var gifts = UIGiftManager.instance;
        if (gifts != null && gifts.isShowing) gifts.CloseSelf();
        GameManager.instance.PlayGroundClear();
        Show(onlyTouchLockObject, false);
        Show(bgObject, true);
        Show(menuGuideUI, true);
        Show(tutorialGuideUI, false);
    }

    void CharSelect()
    {
        if (!isPlayedTutorial)
        {
            CancelInvoke();
            Invoke(GuideTutorialDue, 0.3f);
        }
        else if (!isPlayedTutorialReward)
        {
            CancelInvoke();
            Invoke(TutorialRewardDue, 0.5f);
        }
    }

    // A player quick enough to leave hero selection before the step falls due gets it on the next
    // visit: the flag is still false then.
    void GuideTutorialDue()
    {
        if (GameManager.gameState == GameState.CharacterSelect) ShowGuideTutorial();
    }

    void TutorialRewardDue()
    {
        if (GameManager.gameState == GameState.CharacterSelect) PlayedTutorialReward();
    }

    void GuideTraningStart()
    {
        isPlayedTutorial = true;
        GameContext.current.prefs.SetBool(playedTutorialKey, true);
    }

    // The welcome guide was played: 1000 coins, then the menu guide once the coins have landed.
    public void PlayedTutorialReward()
    {
        Show(onlyTouchLockObject, true);
        isPlayedTutorialReward = true;
        GameContext.current.prefs.SetBool(playedTutorialRewardKey, true);
        PopupManager.instance.AddPopupListPlayedTutorial(true);
        DataManager.instance.AddCoin(tutorialRewardCoin);
        UIGiftManager.instance?.SetGiftCoinAnimation(tutorialRewardCoin);
        CancelInvoke();
        Invoke(ShowGuideMenu, 3.45f);
    }

    // The skip button: the guide counts as done for good, without the reward.
    public void SkipTutorial()
    {
        var prefs = GameContext.current.prefs;
        if (!isPlayedTutorial)
        {
            isPlayedTutorial = true;
            prefs.SetBool(playedTutorialKey, true);
        }
        if (!isPlayedTutorialReward)
        {
            isPlayedTutorialReward = true;
            prefs.SetBool(playedTutorialRewardKey, true);
        }
        AnalyticsManager.instance.TutorialComplete();
        HideGuide();
    }

    public bool GetTutorialReward() => isPlayedTutorialReward;

    static bool Shown(GameObject? go) => go != null && go.active;

    static void Show(GameObject? go, bool show) => go?.SetActive(show);
}
