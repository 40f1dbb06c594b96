/*
 * Drives the ad manager against an in-memory ad service and checks loading, the pacing of
 * interstitials and the granting of video rewards. An ask records which reward is wanted, the fake
 * video is then watched, closed or made to fail, and the reward lands after a short delay on the
 * game clock. Ask and Granted map reward numbers to the call that requests them and to the saved
 * data that proves them. The fake service must be configured before TestGame is built from it,
 * since loading can begin during the start.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.MoneyGame;

namespace Barricon.Game.Tests;

public class AdsManagerTests
{
    [Theory]
    [InlineData(false, "barricon-rewarded", "barricon-interstitial")]
    [InlineData(true, "barricon-test-rewarded", "barricon-test-interstitial")]
    public void ReadyAtOnceThenLogsTheAdaptersAndLoadsOneOfEachWhenTheServiceIsUp(bool testMode, string rewardUnit, string interstitialUnit)
    {
        // Holds back the service's start, so the state before and after CompleteInitialization can
        // be told apart. The manager reports ready already before it, but no ad has been created
        // yet.
        var ads = new MemoryAdsService { initializeAtOnce = false };
        ads.adapters.Add(new AdapterStatus("SlowNetwork", false));
        var game = new TestGame(ads: ads, settings: new GameSettings { adTestMode = testMode });
        Assert.True(AdsManager.isReady);
        Assert.Empty(ads.rewardedAds);

        ads.CompleteInitialization();

        Assert.Contains("Adapter: MemoryAdapter is initialized.", game.log);
        Assert.Contains("Adapter: SlowNetwork not ready.", game.log);
        Assert.Equal(rewardUnit, Assert.Single(ads.rewardedAds).unitId);
        Assert.Equal(interstitialUnit, Assert.Single(ads.interstitialAds).unitId);
        Assert.True(Ads.GetReadyRewardAds());
        Assert.Contains("HandleRewardBasedVideoLoaded event received", game.log);
    }

    /// <summary>
    /// The draw picks 2, 3 or 4 runs, as 2 plus the whole part of three times the draw would: 0.5
    /// gives 1.5, so 3 runs, and 0.99 gives 2.97, so 4.
    /// </summary>
    [Theory]
    [InlineData(0.0, 2)]
    [InlineData(0.5, 3)]
    [InlineData(0.99, 4)]
    public void TheFirstInterstitialComesOnEnteringRoundSelectionAfterTheDrawnNumberOfRuns(double draw, int runs)
    {
        // The draw is forced before the first frame because the count is already settled once the
        // game has started.
        var game = new TestGame(beforeFirstFrame: s => s.random.Force(draw));
        var ads = game.ads;
        Assert.Equal(runs, Ads.interstitialWatchGameCount);

        game.gm.DifficultySelect();
        game.gm.CharSelect();
        // Plays one run fewer than the drawn number. The last run is written out below to show
        // that neither its end nor the hero screen brings the ad, only entering round selection.
        for (int run = 1; run < runs; run++)
        {
            game.OneRun();
            Assert.Equal(0, ads.interstitial!.shows);
        }
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.gm.GameOver();
        game.gm.CharSelect();
        Assert.Equal(0, ads.interstitial!.shows);
        game.gm.DifficultySelect();
        Assert.Equal(1, ads.interstitial.shows);
        Assert.InRange(Ads.interstitialWatchGameCount, 2, 4);

        // Closed: it is thrown away and the next one loads.
        var shown = ads.interstitial;
        // Closed through the saved reference, because ads.interstitial moves on to the newly
        // loaded ad.
        shown.Close();
        Assert.True(shown.destroyed);
        Assert.Equal(2, ads.interstitialAds.Count);
        Assert.True(ads.interstitial.IsLoaded());
    }

    [Fact]
    public void ADueInterstitialThatIsNotLoadedLosesItsTurnAndANewOneIsAskedFor()
    {
        var ads = new MemoryAdsService { loadAtOnce = false };
        var game = new TestGame(ads: ads);
        // Makes the ad due after a single run, whatever number was drawn at the start.
        Ads.interstitialWatchGameCount = 1;
        game.OneRun();

        game.gm.DifficultySelect();

        // The second entry is the replacement request. The count is drawn afresh as well, so the
        // missed ad is not shown late but waits for another 2 to 4 runs.
        Assert.Equal(2, ads.interstitialAds.Count);
        Assert.All(ads.interstitialAds, i => Assert.Equal(0, i.shows));
        Assert.InRange(Ads.interstitialWatchGameCount, 2, 4);
    }

    [Fact]
    public void AfterTheAdFreeUpgradeNoInterstitialShowsWhileVideosStillDo()
    {
        var game = new TestGame();
        var ads = game.ads;
        // Keeps hold of the loaded ad so its destruction can be seen when the upgrade is applied.
        var held = ads.interstitial!;
        Data.SetRemoveAds();
        Assert.True(held.destroyed);

        // Six runs are more than the largest draw of 4, so an interstitial would have come due
        // without the upgrade.
        for (int run = 0; run < 6; run++) game.OneRun();
        game.gm.DifficultySelect();
        Assert.All(ads.interstitialAds, i => Assert.Equal(0, i.shows));

        Ads.ShowAddHpAd();
        Assert.True(ads.rewarded!.isShowing);
    }

    [Theory]
    [InlineData(AdsManager.rewardAddHp, 0.5f)]
    [InlineData(AdsManager.rewardAdGift, 0.5f)]
    [InlineData(AdsManager.rewardFreePlay, 0.1f)]
    public void AWatchedVideoGrantsItsRewardAfterItsDelay(int reward, float delay)
    {
        var game = new TestGame();
        Ask(reward);
        game.ads.rewarded!.Watch();

        // The two waits bracket the delay: for 0.5 seconds they check at 0.45 and 0.55, for 0.1 at
        // 0.05 and 0.15.
        game.Seconds(delay - 0.05f);
        Assert.False(Granted(reward));
        game.Seconds(0.1f);
        Assert.True(Granted(reward));
        Assert.Contains("HandleRewardBasedVideoOpened event received", game.log);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 1 Reward", game.log);
        Assert.Contains("HandleRewardBasedVideoClosed event received", game.log);
    }

    [Fact]
    public void TwoRewardsEarnedLessThanHalfASecondApartGrantOnlyTheSecond()
    {
        var game = new TestGame();
        Ads.ShowAddHpAd();
        game.ads.rewarded!.Watch();
        // The first reward is still waiting out its 0.5 seconds when the second is earned. The
        // second takes its place, so the extra life is never granted.
        game.Seconds(0.3f);
        Ads.ShowFreePlayAd();
        game.ads.rewarded!.Watch();

        game.Seconds(1f);

        Assert.False(Granted(AdsManager.rewardAddHp));
        Assert.True(Granted(AdsManager.rewardFreePlay));
    }

    public enum Next { HeroScreen, Training, Run }

    // A reward still waiting its moment when the player goes on is granted first. Landing in a
    // training, the doubled pickups and the ad gift were not counted (the wallet takes nothing in
    // a training); landing in a run, the doubling paid the new run's empty pickups and the extra
    // life cleared the field under the run, putting a preview in the hero's place; back on the
    // hero screen, the doubling found its chance gone.
    [Theory]
    [InlineData(AdsManager.rewardAdditionalRewards, Next.HeroScreen)]
    [InlineData(AdsManager.rewardAdditionalRewards, Next.Training)]
    [InlineData(AdsManager.rewardAdditionalRewards, Next.Run)]
    [InlineData(AdsManager.rewardAdGift, Next.Training)]
    [InlineData(AdsManager.rewardAddHp, Next.Run)]
    public void ARewardStillDueWhenThePlayerGoesOnIsGrantedFirst(int reward, Next next)
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        gm.PlayGameEasy();
        // Written straight into the run's data before GameOver, so the doubling has 12 coins to
        // pay.
        Data.currentPlayData.pickCoinCount = 12;
        gm.GameOver();
        // Taken after the run is over and before the reward, so only the reward can account for a
        // difference.
        int coins = Data.GetCoin(), keys = Data.GetGoldKey();
        // Starts the delayed grant directly, without a video, and no time passes before the player
        // moves on.
        Ads.GetRewards(reward);

        if (next == Next.HeroScreen) gm.CharSelect();
        else gm.DifficultySelect();
        if (next == Next.Run) gm.PlayGameEasy();
        if (next == Next.Training) gm.TraningStart();
        // Longer than the reward delays, so a grant that was left pending would also have come by
        // now and shown its effect.
        game.Seconds(1f);

        if (reward == AdsManager.rewardAdditionalRewards) Assert.Equal(coins + 12, Data.GetCoin());
        // The gift may be coins or gold keys, so a rise in either one counts.
        if (reward == AdsManager.rewardAdGift) Assert.True(Data.GetCoin() > coins || Data.GetGoldKey() > keys);
        if (reward == AdsManager.rewardAddHp)
        {
            // The extra life must reach the hero of the new run: a real one, not a preview, with
            // one more than its default maximum.
            var hero = gm.player!;
            Assert.False(hero.isPreviewMode);
            Assert.Equal(hero.GetDefaultMaxHp() + 1, hero.GetMaxHp());
        }
    }

    [Fact]
    public void TheContinueRewardRevivesAtOnce()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.gm.GameContinueAsk();

        Ads.ShowContinueAd();
        // No time is stepped afterwards, so unlike the other rewards this one must act within the
        // call.
        game.ads.rewarded!.EarnReward();

        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.False(Data.GetContinueChance());
    }

    // The countdown ran out under the continue video (in the frame it opened): its reward came
    // to a run already over, revived the hero and took the game from the result back to play.
    [Fact]
    public void AContinueVideoEndingAfterTheRunEndedRevivesNothing()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        var hero = game.gm.player!;
        // Damage equal to the hero's remaining health kills it, which opens the continue question.
        hero.Damage(hero.hp);
        Ads.ShowContinueAd();
        // Lets the countdown run out while the video is open, so the reward below arrives after
        // the run has ended.
        game.Seconds(8f);
        Assert.Equal(GameState.GameOver, GameManager.gameState);

        game.ads.rewarded!.Watch();

        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.False(hero.gameObject.active);
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNothingShowsNothingAndTheNextOneLoads()
    {
        var game = new TestGame();
        Ads.ShowAddHpAd();
        // Closing without earning must grant nothing, yet it still replaces the used video with a
        // fresh one.
        game.ads.rewarded!.Close();
        game.Seconds(1f);

        Assert.False(Granted(AdsManager.rewardAddHp));
        Assert.Empty(Notices());
        Assert.Equal(2, game.ads.rewardedAds.Count);
        Assert.True(Ads.GetReadyRewardAds());
    }

    [Fact]
    public void WithoutALoadedVideoEveryAskIsANoticeAndAFailedLoadIsNotRetried()
    {
        var ads = new MemoryAdsService { loadFailure = "No fill." };
        var game = new TestGame(ads: ads);
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill.", game.log);

        Ads.ShowAddHpAd();
        Ads.ShowContinueAd();
        game.Seconds(1f);

        // Two asks leave one notice, so an identical one is not queued again. The reward number
        // still follows the latest ask.
        Assert.Equal(new[] { "pop0007" }, Notices());
        Assert.Equal(AdsManager.rewardContinue, Ads.videoAdRewardNum);
        Assert.False(Granted(AdsManager.rewardAddHp));
        // Neither the failed load nor the two asks caused another request.
        Assert.Equal(1, Assert.Single(ads.rewardedAds).loadRequests);
    }

    [Fact]
    public void AVideoThatFailsToShowIsOnlyLogged()
    {
        var game = new TestGame();
        Ads.ShowAdGiftAd();
        game.ads.rewarded!.FailShowing("Activity gone.");
        game.Seconds(1f);

        Assert.Contains("HandleRewardBasedVideoFailedToShow event received with message: Activity gone.", game.log);
        // A failed showing does not create a replacement video, unlike a closed one.
        Assert.Single(game.ads.rewardedAds);
        Assert.False(Granted(AdsManager.rewardAdGift));
    }

    /// <summary>
    /// Handles only the rewards used by the delay test; other numbers request nothing.
    /// </summary>
    static void Ask(int reward)
    {
        switch (reward)
        {
            case AdsManager.rewardAddHp: Ads.ShowAddHpAd(); break;
            case AdsManager.rewardAdGift: Ads.ShowAdGiftAd(); break;
            case AdsManager.rewardFreePlay: Ads.ShowFreePlayAd(); break;
        }
    }

    /// <summary>
    /// Reads the trace each reward leaves in the saved data: one additional life, a gift time, or a
    /// time in the first free-play slot. A reward without a known trace throws, so a new test row
    /// cannot pass unnoticed.
    /// </summary>
    static bool Granted(int reward) => reward switch
    {
        AdsManager.rewardAddHp => Data.GetAddionalHp() == 1,
        AdsManager.rewardAdGift => Data.publicData.adGiftOpenUtcTime > 0,
        AdsManager.rewardFreePlay => Data.freePlayUtcTimeList[0] > 0,
        _ => throw new ArgumentOutOfRangeException(nameof(reward)),
    };
}
