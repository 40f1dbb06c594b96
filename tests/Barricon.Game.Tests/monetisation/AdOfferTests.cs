/*
 * Checks two parts of the ad screens: the button that doubles a run's picked-up coins, and the
 * offer that removes itself once ads are bought away. GameOverScreen builds the hidden screen, and
 * RunThatPicksUp plays a run and shows the screen again, which is when the button decides whether
 * to appear. Both parts depend on being switched on, so the tests hide and show objects to set
 * them going. Coins and the ad-free state are read and written through the static Data of the
 * current TestGame, which is made first in each test.
 */
using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.MoneyGame;

namespace Barricon.Game.Tests;

public class AdOfferTests
{
    // The game-over screen, hidden during play, with the reward-doubling button on it.
    static (GameObject screen, UIAdAdditionalRewordsButton button) GameOverScreen(TestGame game)
    {
        var canvas = UIBuild.Canvas("GameOverScreen");
        var press = UIBuild.Button("AdAdditionalRewordsButton", canvas, "box", "over0002");
        var button = press.gameObject.AddComponent<UIAdAdditionalRewordsButton>();
        canvas.gameObject.SetActive(false);
        game.scene.Add(canvas.gameObject);
        return (canvas.gameObject, button);
    }

    /// <summary>
    /// The coins are added between the start of the run and GameOver, so they belong to this run.
    /// The screen is shown only afterwards, so the button sees the finished run's count.
    /// </summary>
    static void RunThatPicksUp(TestGame game, GameObject screen, int coins)
    {
        screen.SetActive(false);
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        Data.AddDataPickCoinCount(coins);
        game.gm.GameOver();
        screen.SetActive(true);
    }

    [Fact]
    public void TheDoublingButtonShowsOnlyAfterARunWithPickupsAndStaysHiddenOnceWatchedUntilTheNextRun()
    {
        var game = new TestGame();
        var (screen, button) = GameOverScreen(game);

        RunThatPicksUp(game, screen, 0);
        Assert.False(button.gameObject.active);

        RunThatPicksUp(game, screen, 40);
        Assert.True(button.gameObject.activeInHierarchy);
        // Read after the run has ended, so the difference below is the doubling alone.
        int before = Data.GetCoin();
        Press(button);
        Assert.False(button.gameObject.active);
        game.ads.rewarded!.Watch();
        // Outlasts the half second between earning the reward and its payment.
        game.Seconds(0.6f);
        Assert.Equal(before + 40, Data.GetCoin());

        // Showing the screen again without a new run must not bring the button back, as this run's
        // doubling is used up.
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.False(button.gameObject.active);
        RunThatPicksUp(game, screen, 5);
        Assert.True(button.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheDoublingButtonWithoutAVideoGivesTheNoticeAndStays()
    {
        var game = new TestGame(ads: new MemoryAdsService { loadAtOnce = false });
        var (screen, button) = GameOverScreen(game);
        RunThatPicksUp(game, screen, 10);

        Press(button);

        Assert.True(button.gameObject.activeInHierarchy);
        Assert.Equal(new[] { "pop0007" }, Notices());
    }

    [Fact]
    public void ASecondDoublingOfTheSameRunIsRefusedWithItsNotice()
    {
        var game = new TestGame();
        var (screen, _) = GameOverScreen(game);
        RunThatPicksUp(game, screen, 10);
        int before = Data.GetCoin();
        for (int i = 0; i < 2; i++)
        {
            // Asks the ads directly, because the button hides after its first press and could not
            // ask twice. The second video plays to its end but pays nothing, so the total rises by
            // 10 and not 20.
            Ads.ShowAdditionalRewardsAd();
            game.ads.rewarded!.Watch();
            game.Seconds(0.6f);
        }
        Assert.Equal(before + 10, Data.GetCoin());
        Assert.Equal(new[] { "추가보상 기회가 없습니다" }, Notices());
    }

    /// <summary>
    /// The rows cover just after and just before the one-second check with ads removed, and the
    /// same wait without the purchase, where the offer stays.
    /// </summary>
    [Theory]
    [InlineData(true, 1.1f, false)]
    [InlineData(true, 0.9f, true)]
    [InlineData(false, 1.1f, true)]
    public void TheAdOfferGoesOneSecondAfterItIsShownOnceTheAdsAreBoughtAway(bool removeAds, float after, bool stays)
    {
        var game = new TestGame();
        if (removeAds) Data.SetRemoveAds();
        var offer = new GameObject("AdOffer");
        offer.AddComponent<UIRemoveAdsChecker>();
        game.scene.Add(offer);

        game.Seconds(after);

        Assert.Equal(stays, !offer.isDestroyed);
    }

    [Fact]
    public void HidingTheAdOfferDropsItsPendingCheck()
    {
        var game = new TestGame();
        Data.SetRemoveAds();
        var offer = new GameObject("AdOffer");
        offer.AddComponent<UIRemoveAdsChecker>();
        game.scene.Add(offer);
        // Half a second before hiding and one second after make 1.5 in all, so a check that
        // survived the hiding would have destroyed the offer. Showing it again starts a fresh full
        // second.
        game.Seconds(0.5f);
        offer.SetActive(false);
        game.Seconds(1f);
        Assert.False(offer.isDestroyed);

        offer.SetActive(true);
        game.Seconds(1.1f);
        Assert.True(offer.isDestroyed);
    }

    static void Press(UIAdAdditionalRewordsButton button) => button.GetComponent<UIButton>()!.Click();
}
