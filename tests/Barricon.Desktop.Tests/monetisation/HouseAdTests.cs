/*
 * Plays the game's own ad cards in a scene without a window: rewarded cards that pay after five
 * seconds, and interstitials that wait to be closed. A test asks the ads manager for an ad, finds
 * the card in the scene, advances time and clicks the card's close button. The outcome is then
 * read from the saved data, the notices shown, the game state and the log. Keyboard focus, the
 * settings that change or switch off the ads, and the text in each language are covered the same
 * way.
 */
using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Tests.Store;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Tests.Monetisation;

/// <summary>
/// The tests read static state such as GameManager.gameState and UIManager.instance. xUnit does not
/// run classes of one collection in parallel, so scenes from these classes don't overlap.
/// </summary>
[Collection("Scene")]
public class HouseAdTests
{
    [Theory]
    [InlineData(AdsManager.rewardAddHp)]
    [InlineData(AdsManager.rewardAdGift)]
    [InlineData(AdsManager.rewardAdditionalRewards)]
    [InlineData(AdsManager.rewardFreePlay)]
    [InlineData(AdsManager.rewardContinue)]
    public void EachRewardIsEarnedByWatchingTheCardForFiveSeconds(int reward)
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        var gm = game.gm;
        // This reward is tied to a finished run, so a run is started, given 120 picked coins and
        // ended. The balance must come to 120 after the ad.
        if (reward == AdsManager.rewardAdditionalRewards)
        {
            gm.DifficultySelect();
            gm.PlayGameEasy();
            game.data.AddDataPickCoinCount(120);
            gm.GameOver();
        }
        // A continue is offered only to a run that has stopped to ask, so the run is brought to
        // that question first.
        if (reward == AdsManager.rewardContinue)
        {
            gm.DifficultySelect();
            gm.PlayGameEasy();
            gm.GameContinueAsk();
        }
        Ask(game.ads, reward);
        var card = game.Find<HouseAdCard>()!;
        Assert.True(card.isRewarded);
        // Game time stands still under the card while the card's own countdown goes on, so the
        // countdown cannot depend on the time scale.
        Assert.Equal(0f, game.scene.clock.timeScale);
        Assert.Equal(5, card.secondsLeft);

        // The seconds left are rounded up: after 4.9 seconds 0.1 remains and the card still shows
        // 1. The reward is earned only when the full five have passed.
        game.Seconds(4.9f);
        Assert.False(card.rewardEarned);
        Assert.Equal(1, card.secondsLeft);
        game.Seconds(0.1f);
        Assert.True(card.rewardEarned);
        // The continue takes effect as soon as it is earned, while the card is still open; the
        // other rewards are checked after closing.
        if (reward == AdsManager.rewardContinue) Assert.Equal(GameState.Playing, GameManager.gameState);

        card.closeButton.Click();
        game.Seconds(0.6f);
        Assert.True(Granted(game, reward));
        Assert.Null(game.Find<HouseAdCard>());
        // Closing has to give back the time scale the card took, and the next rewarded ad must
        // already be loaded.
        Assert.Equal(1f, game.scene.clock.timeScale);
        Assert.True(game.ads.GetReadyRewardAds());
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 1 Reward", game.log);
    }

    [Fact]
    public void ClosingTheCardEarlyPaysNothingAndTheNextCardIsReady()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        game.ads.ShowAddHpAd();
        game.Seconds(4.5f);
        game.Find<HouseAdCard>()!.closeButton.Click();
        // The 2 seconds bring the total to 6.5, past the five needed, so a closed card that went
        // on counting would pay and be caught.
        game.Seconds(2f);

        Assert.False(Granted(game, AdsManager.rewardAddHp));
        Assert.Contains("HandleRewardBasedVideoClosed event received", game.log);
        Assert.DoesNotContain(game.log, l => l.StartsWith("HandleRewardBasedVideoRewarded"));
        Assert.True(game.ads.GetReadyRewardAds());
        Assert.Empty(game.Notices());
    }

    [Fact]
    public void ARunPausedUnderTheCardStaysPausedWhenTheCardCloses()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.gm.GameContinueAsk();
        game.ads.ShowContinueAd();
        // The full five seconds earn the continue, so the run is Playing beneath a card that is
        // still open.
        game.Seconds(5f);
        Assert.Equal(GameState.Playing, GameManager.gameState);

        // The pause arrives between earning and closing. Closing must not simply set the time
        // scale back to 1, or the paused run would move.
        game.gm.OnApplicationPause(true);
        game.Find<HouseAdCard>()!.closeButton.Click();

        Assert.Equal(GameState.Pause, GameManager.gameState);
        Assert.Equal(0f, game.scene.clock.timeScale);
    }

    [Fact]
    public void ADueInterstitialIsACardThatWaitsForItsCloseButton()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        // Zero makes the interstitial due, and choosing a difficulty is the moment it is shown.
        game.ads.interstitialWatchGameCount = 0;
        game.gm.DifficultySelect();

        var card = game.Find<HouseAdCard>()!;
        Assert.False(card.isRewarded);
        // Far longer than a rewarded card's five seconds, to show that no countdown closes this
        // one.
        game.Seconds(30f);
        Assert.False(card.isClosed);
        card.closeButton.Click();
        game.Seconds(0.1f);
        Assert.Null(game.Find<HouseAdCard>());

        // The next one is loaded and shows when its turn comes.
        game.ads.interstitialWatchGameCount = 0;
        // Going back to the hero screen lets the difficulty be chosen again, which is the next
        // moment for an interstitial.
        game.gm.CharSelect();
        game.gm.DifficultySelect();
        Assert.NotNull(game.Find<HouseAdCard>());
    }

    [Fact]
    public void AKeyboardPlayersFocusMovesOntoTheCardAndEnterClosesIt()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        var below = UIBuild.Button("Below", UIBuild.Canvas("Screen"));
        // The button's parent is its canvas, and the scene needs the canvas as the root object for
        // the button to take part.
        game.scene.Add(below.gameObject.transform.parent!.gameObject);
        int pressedBelow = 0;
        below.onClick.Add(() => pressedBelow++);
        game.scene.ui.eventSystem!.Focus(below);

        game.ads.ShowAddHpAd();
        game.Seconds(0.1f);
        var card = game.Find<HouseAdCard>()!;
        // Opening the card takes the focus from the button below, which is what sends Enter to the
        // card.
        Assert.Same(card.closeButton, game.scene.ui.eventSystem.focused);
        game.scene.input.SetKey(Key.Enter, true);
        game.Seconds(0.05f);

        Assert.True(card.isClosed);
        // The key is still down after the card has closed, and that same press must not reach the
        // button that had the focus before.
        Assert.Equal(0, pressedBelow);
    }

    // After the ad, the gift it paid is lit, and after the gift the hero screen's START again:
    // Enter alone takes a player through a watched ad and back.
    [Fact]
    public void AfterAWatchedAdAndItsGiftTheScreenBeneathIsLitAgain()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        // Gives the opening screen time to come up and focus its START button, the state the test
        // must return to.
        game.Seconds(1.2f);
        var events = game.scene.ui.eventSystem!;
        var start = UIManager.instance!.playBtnGroupPlayable!.transform.FindShown("Start")!.GetComponent<UIButton>();
        Assert.Same(start, events.focused);

        game.ads.ShowAddHpAd();
        // A tenth of a second past the reward time, so the Enter that follows closes a card
        // already paid.
        game.Seconds(HouseAdCard.rewardSeconds + 0.1f);
        var card = game.Find<HouseAdCard>()!;
        Assert.Same(card.closeButton, events.focused);
        Tap(game, Key.Enter);
        game.Seconds(0.6f);
        Assert.Equal(1, game.data.GetAddionalHp());
        var gifts = UIGiftManager.instance!;
        Assert.True(gifts.isShowing);
        Assert.Equal("GiftNext", events.focused?.name);
        Tap(game, Key.Enter);
        Assert.False(gifts.isShowing);
        Assert.Same(start, events.focused);
    }

    /// <summary>
    /// Presses for one step and releases for one step. Without the release the key would stay down,
    /// and a second tap would not be a new press.
    /// </summary>
    static void Tap(MoneyScene game, Key key)
    {
        game.scene.input.SetKey(key, true);
        game.scene.Step();
        game.scene.input.SetKey(key, false);
        game.scene.Step();
    }

    [Fact]
    public void WithTheCardsSwitchedOffEveryLoadFailsAndEveryVideoAskIsTheNotice()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path, settings: new GameSettings { houseAdsOff = true });
        Assert.Contains("Adapter: HouseAds not ready.", game.log);
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: house ads are switched off in the settings (houseAdsOff)", game.log);

        game.ads.ShowFreePlayAd();
        game.ads.interstitialWatchGameCount = 0;
        game.gm.DifficultySelect();

        // Two ads were asked for but only one notice appears: the video the player asked for
        // reports its failure, while the due interstitial is passed over silently.
        Assert.Equal(new[] { "pop0007" }, game.Notices());
        Assert.Null(game.Find<HouseAdCard>());
    }

    [Fact]
    public void AnAdUnitTheHouseDoesNotServeFailsToLoadWithItsName()
    {
        using var folder = new TempFolder();
        // The load is tried when the scene starts, so the failure is in the log before any ad is
        // asked for.
        using var game = new MoneyScene(folder.Path, settings: new GameSettings { rewardAdId = "ca-app-pub-0000/1111" });
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: no house ad unit 'ca-app-pub-0000/1111'", game.log);
    }

    [Fact]
    public void TestUnitsShowTestCards()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path, settings: new GameSettings { adTestMode = true });
        game.ads.ShowAdGiftAd();
        Assert.True(game.Find<HouseAdCard>()!.isTestAd);
    }

    // Every line of the house ad's card and of the sandbox payment card is a row of the text
    // table, in the display language.
    [Theory]
    [InlineData(Language.Korea)]
    [InlineData(Language.English)]
    [InlineData(Language.China)]
    [InlineData(Language.Japan)]
    public void TheCardsReadTheirLinesFromTheTextTableInTheDisplayLanguage(Language language)
    {
        using var folder = new TempFolder();
        // Test mode is needed here because the TestAd label is one of the lines compared.
        using var game = new MoneyScene(folder.Path, settings: new GameSettings { adTestMode = true });
        LanguageManager.instance!.ChangeLanguage((int)language);
        // A key with no row gives the key itself, so a missing row is compared as the bare key and
        // does not throw here.
        string Row(string key) => TextTable.TryGet(key, out var row) ? row.Text(language) : key;

        game.ads.ShowAdGiftAd();
        var ad = game.Find<HouseAdCard>()!;
        Assert.Equal(Row("ads0001"), Label(ad, "Tagline"));
        Assert.Equal(Row("ads0002"), Label(ad, "RewardLine"));
        Assert.Equal(Row("ads0004"), Label(ad, "TestAd"));
        // Earning the reward changes the same label from ads0002 to ads0003.
        game.Seconds(5f);
        Assert.Equal(Row("ads0003"), Label(ad, "RewardLine"));
        ad.closeButton.Click();
        game.Seconds(0.6f);

        game.purchaser.BuyCoinTier(2);
        game.Seconds(0.1f);
        var card = game.Find<PurchaseConfirmCard>()!;
        Assert.Equal(Row("store0007"), Label(card, "Store"));
        Assert.Equal(Row("pop0035"), Label(card, "Ok"));
        Assert.Equal(Row("pop0036"), Label(card, "Cancel"));
    }

    // The text of the card's label of that name, or of the button of that name.
    static string Label(Component card, string name)
    {
        var labels = new List<UIText>();
        card.gameObject.GetComponentsInChildren(labels);
        // A button's text sits on a child object, so the direct parent's name counts too: "Ok"
        // finds the label inside the Ok button. No match throws and fails the test.
        return labels.First(l => l.gameObject.name == name || l.transform.parent?.gameObject.name == name).text;
    }

    static void Ask(AdsManager ads, int reward)
    {
        switch (reward)
        {
            case AdsManager.rewardAddHp: ads.ShowAddHpAd(); break;
            case AdsManager.rewardAdGift: ads.ShowAdGiftAd(); break;
            case AdsManager.rewardAdditionalRewards: ads.ShowAdditionalRewardsAd(); break;
            case AdsManager.rewardFreePlay: ads.ShowFreePlayAd(); break;
            case AdsManager.rewardContinue: ads.ShowContinueAd(); break;
        }
    }

    /// <summary>
    /// Judges a reward by what it changed, not by the card. The continue needs both a run in play
    /// and its chance used up, since Playing alone would also be true of a run that never stopped.
    /// An unlisted reward counts as not granted.
    /// </summary>
    static bool Granted(MoneyScene game, int reward) => reward switch
    {
        AdsManager.rewardAddHp => game.data.GetAddionalHp() == 1,
        AdsManager.rewardAdGift => game.data.publicData.adGiftOpenUtcTime > 0,
        AdsManager.rewardAdditionalRewards => game.data.GetCoin() == 120,
        AdsManager.rewardFreePlay => game.data.freePlayUtcTimeList[0] > 0,
        AdsManager.rewardContinue => GameManager.gameState == GameState.Playing && !game.data.GetContinueChance(),
        _ => false,
    };
}
