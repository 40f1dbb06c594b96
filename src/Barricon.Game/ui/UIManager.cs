using Barricon.Engine;

namespace Barricon.Game;

// Chooses which screen groups are shown for each game state, handles the back key (each player's
// bound back key, Escape and Delete unless changed, the pad's Back or B) and the pause key, the
// menu, and the action buttons under the selected hero.
public sealed class UIManager : Behaviour, IUpdate
{
    public static UIManager instance { get => SceneRegistry.Current.uiManager ?? throw SceneRegistry.Missing(nameof(UIManager)); set => SceneRegistry.Current.uiManager = value; }
    public static bool isReady { get => SceneRegistry.Current.uiReady; set => SceneRegistry.Current.uiReady = value; }

    // Settings of the scene; any group may be absent.
    public bool isAndroidBackTouchCheck = true;
    public GameObject? mainUI, dataDisplayUI, characterSelectUI, difficultySelectUI, controllerUI, menuUI,
        playGameUI, playGameDataUI, continueAskUI, pauseMenuUI, gameOverUI, traningUI;
    public GameObject? playBtnGroupPlayable, playBtnGroupNprizeAndInAppPurchase, playBtnGroupSprizeAndInAppPurchase,
        playBtnGroupNSprizeAndInAppPurchase, playBtnGroupOnlyInAppPurchase, playBtnGroupMission, pvpBtnGroupPlayable;
    public GameObject? linkReward;
    // The pause menu's way out of a training, shown only when the pause came from one.
    public GameObject? pauseFinishTraining;
    // The gift boxes and gifts, opened from the menu over it.
    public GameObject? giftMenuUI;
    // The store, opened from the menu over it.
    public GameObject? storeUI;
    // The key bindings, opened from the options over the menu.
    public GameObject? keyBindingsUI;
    public GameObject? bestRunsUI;

    // The menu's scrolling list; the store panel goes in its slot "StoreSlot".
    public RectTransform? menuContent;
    // The result screen's room for the run's read-outs (play time, pickups).
    public RectTransform? gameOverContent;

    const float laterDelay = 2f;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(SetMainUI);
        GameEventManager.GuideTraningStart.Add(SetTraningPlayUI);
        GameEventManager.TraningStart.Add(SetTraningPlayUI);
        GameEventManager.DifficultySelect.Add(SetDifficultySelectUI);
        GameEventManager.GameReady.Add(Unchanged);
        GameEventManager.GameStart.Add(SetGamePlayUI);
        GameEventManager.GamePause.Add(GamePause);
        GameEventManager.GameResume.Add(GameResume);
        GameEventManager.GameContinueAsk.Add(SetGameContinueAskUI);
        GameEventManager.GameContinue.Add(SetGamePlayUI);
        GameEventManager.GameOver.Add(SetGameOverUI);
        GameEventManager.PVPCharSelect.Add(SetMainUI);
        GameEventManager.PVPReady.Add(Unchanged);
        GameEventManager.PVPStart.Add(SetGamePlayUI);
        GameEventManager.PVPTimeOver.Add(SetGameOverUI);
        Show(pauseMenuUI, false);
        SetEmptyUI();
        Show(linkReward, !DataManager.instance.GetLinkReward());
        isReady = true;
    }

    // GameReady and PVPReady leave the screens as they are.
    static void Unchanged() { }

    // The screen sets, one per group of game states.

    public void SetEmptyUI()
    {
        Set(false, false, false, false, false, false, false, false);
        Show(pauseMenuUI, false);
    }

    public void SetMainUI()
    {
        Set(main: true, data: true, heroSelect: true, roundSelect: false, controls: false, play: false, playData: false, training: false);
        Show(pauseMenuUI, false);
    }

    public void SetTraningPlayUI() =>
        Set(main: false, data: false, heroSelect: false, roundSelect: false, controls: true, play: true, playData: false, training: true);

    public void SetDifficultySelectUI() =>
        Set(main: true, data: true, heroSelect: false, roundSelect: true, controls: false, play: false, playData: false, training: false);

    public void SetGamePlayUI() =>
        Set(main: false, data: true, heroSelect: false, roundSelect: false, controls: true, play: true, playData: true, training: false);

    public void SetGameContinueAskUI()
    {
        Set(main: false, data: true, heroSelect: false, roundSelect: false, controls: false, play: true, playData: true, training: false);
        Invoke(ShowContinueAskUI, laterDelay);
    }

    public void SetGameOverUI()
    {
        Set(main: false, data: true, heroSelect: false, roundSelect: false, controls: false, play: false, playData: true, training: false);
        Invoke(ShowGameOverResultUI, laterDelay);
    }

    public void ShowContinueAskUI() => Show(continueAskUI, true);

    public void ShowGameOverResultUI()
    {
        Show(gameOverUI, true);
        PopupManager.instance.PopupShow();
    }

    // Every set ends any result still waiting to come up and hides the menu, the continue
    // question and the result; the groups not named stay as they are.
    void Set(bool main, bool data, bool heroSelect, bool roundSelect, bool controls, bool play, bool playData, bool training)
    {
        CancelInvoke();
        Show(mainUI, main);
        Show(dataDisplayUI, data);
        Show(characterSelectUI, heroSelect);
        Show(difficultySelectUI, roundSelect);
        Show(controllerUI, controls);
        Show(menuUI, false);
        Show(giftMenuUI, false);
        Show(storeUI, false);
        Show(keyBindingsUI, false);
        Show(bestRunsUI, false);
        Show(playGameUI, play);
        Show(playGameDataUI, playData);
        Show(continueAskUI, false);
        Show(gameOverUI, false);
        Show(traningUI, training);
    }

    void GamePause()
    {
        Show(pauseFinishTraining, GameManager.instance.pausedFrom == GameState.Traning);
        Show(pauseMenuUI, true);
        Show(controllerUI, false);
    }

    // The continue question, paused and resumed, is still a question, with no stick.
    void GameResume()
    {
        Show(pauseMenuUI, false);
        Show(controllerUI, GameManager.gameState != GameState.ContinueAsk);
    }

    // The menu covers hero and round selection without changing the game state.

    public void ShowMenuUI()
    {
        Show(menuUI, true);
        var gm = GameManager.instance;
        gm.PlayGroundClear();
        Show(characterSelectUI, false);
        Show(difficultySelectUI, false);
        gm.SetDragThreshold(false);
    }

    public void HideMenuUI()
    {
        Show(giftMenuUI, false);
        Show(storeUI, false);
        Show(keyBindingsUI, false);
        Show(bestRunsUI, false);
        Show(menuUI, false);
        var gm = GameManager.instance;
        // Only the main mode shows a preview on selection.
        if (gm.gameMode == GameMode.Original) gm.CharacterPreview();
        if (GameManager.gameState == GameState.DifficultySelect) Show(difficultySelectUI, true);
        else if (GameManager.gameState is GameState.CharacterSelect or GameState.PVPCharacterSelect) Show(characterSelectUI, true);
        gm.SetDragThreshold(true);
    }

    public void ShowGiftMenuUI() => Show(giftMenuUI, true);
    public void HideGiftMenuUI() => Show(giftMenuUI, false);
    public void ShowStoreUI() => Show(storeUI, true);
    public void HideStoreUI() => Show(storeUI, false);
    public void ShowKeyBindingsUI() => Show(keyBindingsUI, true);
    public void HideKeyBindingsUI() => Show(keyBindingsUI, false);
    public void ShowBestRunsUI() => Show(bestRunsUI, true);
    public void HideBestRunsUI() => Show(bestRunsUI, false);

    // The back key: the first rule that matches wins. An overlay over the screens (a card, the gift
    // overlay) answers first, under the question only when the question lies above it; the gift
    // menu, the store, the key bindings and the best runs, opened over the menu, close before the menu. While a
    // key is being bound, every key is its.
    public void Update()
    {
        var keys = DataManager.instance.keyBindings;
        if (keys == null || scene.ui.keysTaken) return;
        if (KeyDown(keys.pauseKeys)) PauseKey();
        if (!isAndroidBackTouchCheck || !KeyDown(keys.backKeys)) return;
        var popups = PopupManager.instance;
        var gm = GameManager.instance;
        bool asking = popups.selectionPopupGroup != null && popups.selectionPopupGroup.visible;
        var overlay = UIBackButton.Topmost(scene.ui, out int overlayOrder);
        if (overlay != null && (!asking || overlayOrder > popups!.selectionPopupOrder)) overlay.button!.Click();
        else if (asking) popups!.HideSelectionPopup();
        // The screens under the first-run guide stay as the guide has them.
        else if (UIGuide.isShowing) popups.ShowSelectionPopupGameQuit();
        else if (Shown(giftMenuUI)) HideGiftMenuUI();
        else if (Shown(storeUI)) HideStoreUI();
        else if (Shown(keyBindingsUI)) HideKeyBindingsUI();
        else if (Shown(bestRunsUI)) HideBestRunsUI();
        else if (!Shown(characterSelectUI) && Shown(menuUI)) HideMenuUI();
        else if (!Shown(characterSelectUI) && Shown(difficultySelectUI)) SetMainUI();
        else if (!Shown(characterSelectUI) && Shown(pauseMenuUI)) gm.ResumeGame();
        else if (!Shown(characterSelectUI) && Shown(playGameUI)) gm.PauseGame();
        else if (!Shown(characterSelectUI) && !Shown(gameOverUI)) return;
        else popups.ShowSelectionPopupGameQuit();
    }

    // The pause key pauses and resumes a run, as the back key does there, and does nothing elsewhere.
    void PauseKey()
    {
        var popups = PopupManager.instance;
        if ((popups.selectionPopupGroup != null && popups.selectionPopupGroup.visible) || UIGuide.isShowing) return;
        if (Shown(characterSelectUI)) return;
        if (Shown(pauseMenuUI)) GameManager.instance.ResumeGame();
        else if (Shown(playGameUI)) GameManager.instance.PauseGame();
    }

    // A key that types does not count while a text box has the focus: a letter bound to back
    // would otherwise close the coupon entry while the code is typed.
    bool KeyDown(Key[] keys)
    {
        bool typing = scene.ui.eventSystem?.focused is UIInputField;
        foreach (var key in keys)
            if (Input.GetKeyDown(key) && !(typing && KeyNames.Types(key))) return true;
        return false;
    }

    // The action buttons under the selected hero follow whether it can be played and how it is won.
    public void SetPlayBtnGroup()
    {
        if (playBtnGroupPlayable == null || playBtnGroupNprizeAndInAppPurchase == null || playBtnGroupSprizeAndInAppPurchase == null ||
            playBtnGroupNSprizeAndInAppPurchase == null || playBtnGroupOnlyInAppPurchase == null || playBtnGroupMission == null)
            return;
        var hero = SelectedHero();
        GameObject? chosen = null;
        if (hero != null)
        {
            if (IsPlayable(hero)) chosen = playBtnGroupPlayable;
            else if (hero.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase)
                chosen = hero.heroClass switch
                {
                    HeroClass.Normal => playBtnGroupNprizeAndInAppPurchase,
                    HeroClass.Unique => playBtnGroupNSprizeAndInAppPurchase,
                    _ => playBtnGroupSprizeAndInAppPurchase,
                };
            else if (hero.purchaseCondition == PurchaseCondition.OnlyInAppPurchase) chosen = playBtnGroupOnlyInAppPurchase;
            else if (hero.purchaseCondition == PurchaseCondition.Mission) chosen = playBtnGroupMission;
        }
        // Setting each to its final state, rather than hiding all first, leaves the shown one
        // alone while the pager glides and asks every frame.
        playBtnGroupPlayable.SetActive(chosen == playBtnGroupPlayable);
        playBtnGroupNprizeAndInAppPurchase.SetActive(chosen == playBtnGroupNprizeAndInAppPurchase);
        playBtnGroupSprizeAndInAppPurchase.SetActive(chosen == playBtnGroupSprizeAndInAppPurchase);
        playBtnGroupNSprizeAndInAppPurchase.SetActive(chosen == playBtnGroupNSprizeAndInAppPurchase);
        playBtnGroupOnlyInAppPurchase.SetActive(chosen == playBtnGroupOnlyInAppPurchase);
        playBtnGroupMission.SetActive(chosen == playBtnGroupMission);
    }

    public void SetPVPBtnGroup()
    {
        var hero = SelectedHero();
        Show(pvpBtnGroupPlayable, hero != null && IsPlayable(hero));
    }

    static Player? SelectedHero()
    {
        var gm = GameManager.instance;
        var list = gm.GetCharacterList();
        int i = gm.selectCharacterIndex;
        return i >= 0 && i < list.Length ? list[i].Get<Player>() : null;
    }

    static bool IsPlayable(Player hero) =>
        hero.purchaseCondition == PurchaseCondition.Default || DataManager.instance.HasUnlockIndexName(hero.indexName);

    // The one-time reward for visiting the maker's other games; the page opens on every press.
    public void OnClickLinkReward()
    {
        WebLinkManager.instance.OpenDeveloperPage();
        ServicesManager.Instance.Log("CrossMarketing");
        var data = DataManager.instance;
        if (data.GetLinkReward()) return;
        Show(linkReward, false);
        data.UpdateLinkReward();
        data.AddCoin(1000);
        UIGiftManager.instance?.SetGiftCoinAnimation(1000);
    }

    static bool Shown(GameObject? group) => group != null && group.active;

    static void Show(GameObject? group, bool show) => group?.SetActive(show);
}
