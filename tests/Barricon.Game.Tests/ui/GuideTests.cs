using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

// The first-run guide on the real scene, played through its own buttons with the game's clock:
// the welcome pages on a first start, the guided training, the reward and the menu guide on the
// next hero selection, skip, and what a restart in between keeps.
public class GuideTests
{
    sealed class Guided
    {
        public readonly TestGame game;
        public Guided(MemoryPreferenceStore? prefs = null) => game = new TestGame(prefs: prefs, guide: true);
        public Scene scene => game.scene;
        public MemoryPreferenceStore prefs => game.prefs;
        public UIGuide guide => UIGuide.instance!;
        public GameObject welcome => guide.tutorialGuideUI!;
        public GameObject menuGuide => guide.menuGuideUI!;
        public GameObject touchLock => guide.onlyTouchLockObject!;
        public GuideTutorial pages => welcome.GetComponent<GuideTutorial>()!;
        public GuideMenu menuPages => menuGuide.GetComponent<GuideMenu>()!;
        public int coins => DataManager.instance!.GetCoin();

        public void Press(GameObject root, string name) => scene.Click(Button(root, name));

        public UIButton Button(GameObject root, string name) =>
            ScreensGame.Find(root.transform, name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"no shown {name} under {root.name}");

        // The welcome guide's Next up to the training offer, then its button.
        public void PlayWelcomeIntoTraining()
        {
            game.Seconds(0.4f);
            for (int i = 0; i < 6; i++) Press(welcome, "Next");
            Press(welcome, "TrainingStart");
        }
    }

    static bool Shown(GameObject? go) => ScreensGame.Shown(go);

    [Fact]
    public void OnAFirstStartTheWelcomeGuideComesAFewTenthsAfterHeroSelectionOnItsFirstPage()
    {
        var g = new Guided();
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        // Both flags are written false at once, so the store always holds them.
        Assert.True(g.prefs.HasKey("isPlayedTutorial") && g.prefs.HasKey("isPlayedTutorialReward"));
        Assert.False(g.prefs.GetBool("isPlayedTutorial") || g.prefs.GetBool("isPlayedTutorialReward"));
        Assert.NotNull(g.game.gm.player);

        g.game.Seconds(0.25f);
        Assert.False(Shown(g.welcome));
        g.game.Seconds(0.1f);
        Assert.True(Shown(g.welcome) && Shown(g.guide.bgObject) && Shown(g.pages.guide0) && Shown(g.pages.coverBg));
        Assert.False(Shown(g.pages.guide1) || Shown(g.menuGuide) || Shown(g.touchLock));
        // The preview hero is cleared away behind the guide.
        Assert.Null(g.game.gm.player);
        Assert.True(UIGuide.isShowing);
    }

    [Fact]
    public void TheWelcomePagesGoInOrderOneAtATimeAndOpenAgainOnTheFirst()
    {
        var g = new Guided();
        g.game.Seconds(0.4f);
        var p = g.pages;
        var order = new[] { p.guide0, p.guide1, p.guide2, p.guide3, p.guide4, p.guide5, p.guideTutorial };
        for (int i = 0; i < order.Length; i++)
        {
            for (int j = 0; j < order.Length; j++) Assert.Equal(i == j, Shown(order[j]));
            if (i < order.Length - 1) g.Press(g.welcome, "Next");
        }
        g.guide.HideGuide();
        g.guide.ShowGuideTutorial();
        Assert.True(Shown(p.guide0) && !Shown(p.guideTutorial));
    }

    // Leaving the guided training at once by its finish button still counts the guide as played;
    // the next hero selection pays the reward, then shows the menu guide.
    [Fact]
    public void LeavingTheGuidedTrainingEarlyStillCountsAndTheRewardFollowsOnHeroSelection()
    {
        var g = new Guided();
        var started = g.game.Record(GameEventManager.GuideTraningStart, GameEventManager.TraningStart);
        g.PlayWelcomeIntoTraining();
        Assert.Equal(new[] { "GuideTraningStart" }, started);
        Assert.Equal(GameState.Traning, GameManager.gameState);
        Assert.True(g.prefs.GetBool("isPlayedTutorial"));
        Assert.False(g.prefs.GetBool("isPlayedTutorialReward"));
        Assert.False(UIGuide.isShowing);

        g.Press(UIManager.instance!.traningUI!, "FinishTraining");
        g.Press(PopupManager.instance!.selectionPopupGroup!.gameObject, "Yes");
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.Equal(0, g.coins);
        g.game.Seconds(0.45f);
        Assert.Equal(0, g.coins);
        g.game.Seconds(0.1f);
        Assert.Equal(UIGuide.tutorialRewardCoin, g.coins);
        Assert.True(g.prefs.GetBool("isPlayedTutorialReward"));
        Assert.Contains(PopupManager.instance!.popupDataList, p => p.txt.Contains("Tutorial complete reward"));
        Assert.True(Shown(g.touchLock) && UIGiftManager.instance!.isShowing);
        Assert.False(Shown(g.menuGuide));

        // 3.45 s after the reward, which came 0.05 s ago.
        g.game.Seconds(3.3f);
        Assert.False(Shown(g.menuGuide));
        g.game.Seconds(0.15f);
        Assert.True(Shown(g.menuGuide) && Shown(g.menuPages.guide1) && Shown(g.menuPages.coverBg));
        Assert.False(Shown(g.touchLock) || Shown(g.welcome));
        // The coins' burst, left up, has made way: nothing lies over the guide's message.
        Assert.False(UIGiftManager.instance!.isShowing);

        // Paid once: the next hero selections give nothing more.
        g.guide.HideGuide();
        g.game.gm.CharSelect();
        g.game.Seconds(5f);
        Assert.Equal(UIGuide.tutorialRewardCoin, g.coins);
        Assert.False(UIGuide.isShowing);
    }

    [Fact]
    public void QuittingBetweenTheTrainingAndTheRewardGivesTheRewardOnTheNextStart()
    {
        var first = new Guided();
        first.PlayWelcomeIntoTraining();
        Assert.Equal(GameState.Traning, GameManager.gameState);

        var next = new Guided(first.prefs);
        next.game.Seconds(0.4f);
        Assert.False(Shown(next.welcome));
        next.game.Seconds(0.2f);
        Assert.Equal(UIGuide.tutorialRewardCoin, next.coins);
        Assert.True(next.prefs.GetBool("isPlayedTutorialReward"));
        next.game.Seconds(3.5f);
        Assert.True(Shown(next.menuGuide));
    }

    // Skip, from any page of either guide: both flags set and saved, no coins, and on later
    // starts neither guide nor reward ever again.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    public void SkipSetsBothFlagsAndNothingComesBack(bool fromMenuGuide, int nexts)
    {
        var store = new MemoryPreferenceStore();
        if (fromMenuGuide) store.SetBool("isPlayedTutorial", true);
        var g = new Guided(store);
        g.game.Seconds(fromMenuGuide ? 4.5f : 0.4f);
        int coinsBefore = g.coins;
        var root = fromMenuGuide ? g.menuGuide : g.welcome;
        for (int i = 0; i < nexts; i++) g.Press(root, "Next");
        g.Press(root, "Skip");

        Assert.True(g.prefs.GetBool("isPlayedTutorial") && g.prefs.GetBool("isPlayedTutorialReward"));
        Assert.False(UIGuide.isShowing);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.Equal(coinsBefore, g.coins);
        // The hero preview comes back.
        Assert.NotNull(g.game.gm.player);

        var again = new Guided(g.prefs);
        again.game.Seconds(5f);
        Assert.False(UIGuide.isShowing);
        Assert.Equal(coinsBefore, again.coins);
    }

    // The menu guide: the menu button, the gift boxes, then page four only after seven seconds
    // in which every touch is held off.
    [Fact]
    public void TheMenuGuidesLastPageComesSevenSecondsAfterTheGiftBoxesWithTouchesBlockedMeanwhile()
    {
        var store = new MemoryPreferenceStore();
        store.SetBool("isPlayedTutorial", true);
        var g = new Guided(store);
        g.game.Seconds(4.5f);
        var ui = UIManager.instance!;
        var m = g.menuPages;
        g.Press(g.menuGuide, "Next");
        Assert.True(Shown(m.guide2) && Shown(m.coverBg));
        g.Press(g.menuGuide, "GuideMenuButton");
        Assert.True(Shown(ui.menuUI) && Shown(m.guide3));
        Assert.False(Shown(m.coverBg));
        g.Press(g.menuGuide, "GuideGifts");
        Assert.True(Shown(ui.giftMenuUI) && Shown(g.touchLock) && Shown(m.boxPointer));
        Assert.False(Shown(m.guide4) || Shown(m.coverBg));

        // The gift menu's back button lies under the lock: pressing it does nothing.
        var back = g.Button(ui.giftMenuUI!, "Back");
        g.game.Seconds(6.8f);
        g.scene.Click(back);
        Assert.True(Shown(ui.giftMenuUI));
        Assert.False(Shown(m.guide4));
        g.game.Seconds(0.2f);
        Assert.True(Shown(m.guide4) && Shown(m.coverBg));

        g.Press(g.menuGuide, "Next");
        Assert.False(UIGuide.isShowing || Shown(ui.menuUI) || Shown(ui.giftMenuUI));
        Assert.True(Shown(ui.characterSelectUI));
        Assert.NotNull(g.game.gm.player);
    }

    [Fact]
    public void TheLanguageButtonsOfTheFirstPageChangeTheLanguageAtOnce()
    {
        var g = new Guided();
        g.game.Seconds(0.4f);
        var next = g.Button(g.welcome, "Next").gameObject.GetComponentInChildren<UIText>()!;
        Assert.Equal("Next", next.text);
        Assert.Equal(UiSprites.languageOn, g.Button(g.welcome, "Language1").GetComponent<UIImage>()!.sprite);

        g.Press(g.welcome, "Language3");
        Assert.Equal((int)Language.Japan, LanguageManager.instance!.GetLanguageIndexNum());
        Assert.Equal((int)Language.Japan, g.prefs.GetInt(LanguageManager.PrefKey));
        Assert.Equal("次へ", next.text);
        Assert.Equal(UiSprites.languageOn, g.Button(g.welcome, "Language3").GetComponent<UIImage>()!.sprite);
        Assert.Equal(UiSprites.languageOff, g.Button(g.welcome, "Language1").GetComponent<UIImage>()!.sprite);
        // The choice does not move the guide on.
        Assert.True(Shown(g.pages.guide0));
    }

    // Enter goes to the guide's lit button, never to the hero screen's START under it.
    [Fact]
    public void TheKeyboardReachesTheGuideNotTheScreenUnderIt()
    {
        var g = new Guided();
        g.game.Seconds(0.4f);
        g.scene.Tap(Key.Enter);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.True(Shown(g.pages.guide1));
    }

    // Escape over the menu guide leaves the menu it points into alone and asks whether to quit.
    [Fact]
    public void TheBackKeyOverTheGuideAsksToQuitAndLeavesTheScreensUnder()
    {
        var store = new MemoryPreferenceStore();
        store.SetBool("isPlayedTutorial", true);
        var g = new Guided(store);
        g.game.Seconds(4.5f);
        g.Press(g.menuGuide, "Next");
        g.Press(g.menuGuide, "GuideMenuButton");
        var ui = UIManager.instance!;
        var question = PopupManager.instance!.selectionPopupGroup!;
        g.scene.Tap(Key.Escape);
        Assert.True(Shown(ui.menuUI) && Shown(g.menuPages.guide3));
        Assert.True(question.visible);
        g.scene.Tap(Key.Escape);
        Assert.False(question.visible);
        Assert.True(Shown(ui.menuUI) && Shown(g.menuPages.guide3));
    }

    // A player who leaves hero selection before the guide falls due meets it on the next visit.
    [Fact]
    public void LeavingHeroSelectionBeforeTheGuideShowsKeepsItForTheNextVisit()
    {
        var g = new Guided();
        g.game.gm.DifficultySelect();
        g.game.Seconds(1f);
        Assert.False(UIGuide.isShowing);
        Assert.False(g.prefs.GetBool("isPlayedTutorial"));
        g.game.gm.CharSelect();
        g.game.Seconds(0.4f);
        Assert.True(Shown(g.welcome));
    }

    // The guide belongs to the main mode: a first start of the match or Train mode shows none and saves nothing of it.
    [Theory]
    [InlineData(GameMode.PVP)]
    [InlineData(GameMode.Train)]
    public void TheOtherModesHaveNoGuide(GameMode mode)
    {
        var game = new TestGame(mode: mode, guide: true);
        game.Seconds(2f);
        Assert.True(GameManager.isManagerReady);
        Assert.Null(UIGuide.instance);
        Assert.False(game.prefs.HasKey(UIGuide.playedTutorialKey));
    }
}
