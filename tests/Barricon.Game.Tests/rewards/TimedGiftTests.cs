/*
 * Checks what the free, ad and play-time gifts pay, how long the first two keep the player
 * waiting, and how their buttons show it. Each test builds a RewardsGame and steers it through its
 * clock, its forced random values and the stored open time. Button<T> puts a gift button into that
 * game's scene, and Label and Colour read back what it shows. Whether a gift is opened through its
 * button or directly through dm, the tests judge it by the coins, keys, timers and texts that
 * follow.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.RewardsGame;

namespace Barricon.Game.Tests;

public class TimedGiftTests
{
    /// <summary>
    /// The icon and text are attached before the object joins the scene, so the button has both by
    /// the time the scene runs it. Label and Colour read these same two components.
    /// </summary>
    static T Button<T>(RewardsGame g) where T : GiftButton, new()
    {
        var go = new GameObject(typeof(T).Name);
        var button = go.AddComponent<T>();
        button.icon = go.AddComponent<UIImage>();
        button.infoText = go.AddComponent<UIText>();
        g.scene.Add(go);
        return button;
    }

    static string Label(GiftButton b) => ((UIText)b.infoText!).text;
    static Rgba Colour(GiftButton b) => ((UIImage)b.icon!).color;

    [Fact]
    public void TheFreeGiftWaitsAnHourAlsoAcrossARestart()
    {
        var g = new RewardsGame();
        var button = Button<FreeGift>(g);
        Assert.Equal(("Open", Rgba.white), (Label(button), Colour(button)));
        // A draw of 50 lies outside the key range, which ends below 3, so this gift pays coins.
        g.random.Force(Chance(50f));
        button.OpenGift();
        Assert.Equal(1000, g.dm.GetCoin());
        Assert.Equal("+1000", g.giftCount.text);
        Assert.Equal(g.now, g.store.GetDouble("freeGiftOpenUtcTime"));
        g.Wait(1f);
        Assert.Equal(("59:59", Rgba.red), (Label(button), Colour(button)));

        // With the second already waited, 3599 of the 3600 seconds have passed, so the restarted
        // game must work out one second left from the stored time.
        g.clock.Advance(TimeSpan.FromSeconds(3598));
        var again = g.Restart();
        Assert.False(again.dm.HasFreeGiftOpenChance());
        Assert.Equal(1d, again.dm.GetFreeGiftOpenRemainingTime());
        var later = Button<FreeGift>(again);
        Assert.Equal("00:01", Label(later));
        again.Wait(1f);
        Assert.True(again.dm.HasFreeGiftOpenChance());
        Assert.Equal(("Open", Rgba.white), (Label(later), Colour(later)));
    }

    [Fact]
    public void TappingTheFreeGiftEarlyBlinksForASecondWhileTheCountdownRunsOn()
    {
        var store = RewardsStore.With();
        // Opened 60 seconds before the game starts, the gift has 3600 - 60 = 3540 seconds left,
        // shown as 59:00.
        store.SetDouble("freeGiftOpenUtcTime", Utility.ConvertToUnixTimestamp(DataGame.startTime) - 60);
        var g = new RewardsGame(store);
        var button = Button<FreeGift>(g);
        Assert.Equal("59:00", Label(button));
        button.OpenGift();
        Assert.True(button.isBlinking);
        Assert.Equal(Rgba.white, Colour(button));
        for (int i = 0; i < 10; i++) g.Wait(0.1f);
        // The extra 0.05 s puts the checks just past the blink's full second.
        g.Wait(0.05f);
        Assert.False(button.isBlinking);
        Assert.Equal(0, g.dm.GetCoin());
        Assert.Equal(("58:59", Rgba.red), (Label(button), Colour(button)));
        g.Wait(1f);
        Assert.Equal("58:58", Label(button));
    }

    /// <summary>
    /// 2.99 and 3 pin the limit from both sides: a key strictly below 3, coins from 3 up.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.99f, true)]
    [InlineData(3f, false)]
    [InlineData(100.1f, false)]
    public void AGiftIsAKeyByChanceElseCoins(float r, bool key)
    {
        var g = new RewardsGame();
        g.random.Force(Chance(r));
        g.dm.OpenFreeGift();
        Assert.Equal(key ? (0, 1) : (1000, 0), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        Assert.Equal(key ? "goldkey" : "coin", g.giftPicture.sprite);
        Assert.Equal(key ? "+1" : "+1000", g.giftCount.text);
    }

    [Fact]
    public void CoinsAreDrawnWithinTheRangeBothEndsIncluded()
    {
        var g = new RewardsGame();
        g.dm.playTimeGiftCoinNumMinMax = new System.Numerics.Vector2(200f, 202f);
        // Each opening takes two values, first coins or key, then the amount. Over the three
        // amounts 200 to 202, 0.999999 gives 202 and 0.0 gives 200, hence the totals 202 and 402.
        g.random.Force(Chance(50f), 0.999999, Chance(50f), 0.0);
        g.dm.OpenPlayTimeGift();
        Assert.Equal(202, g.dm.GetCoin());
        g.dm.OpenPlayTimeGift();
        Assert.Equal(402, g.dm.GetCoin());
    }

    [Fact]
    public void TheAdGiftTimerStartsAtTheRewardAndTheGiftFollowsInAMoment()
    {
        var g = new RewardsGame();
        var button = Button<AdGift>(g);
        g.random.Force(Chance(50f));
        g.dm.OpenAdGift();
        Assert.Equal(g.now, g.store.GetDouble("adGiftOpenUtcTime"));
        Assert.False(g.dm.HasAdGiftOpenChance());
        Assert.False(g.gifts.gameObject.active);
        // The coins arrive between 0.35 and 0.45 s after the reward, though the timer has run
        // since the reward itself.
        g.Seconds(0.35f);
        Assert.Equal(0, g.dm.GetCoin());
        g.Seconds(0.1f);
        Assert.Equal(1000, g.dm.GetCoin());
        Assert.True(g.giftGroup.active);
        g.Wait(1f);
        Assert.Equal("09:59", Label(button));

        // A second reward within the moment replaces the first: one gift.
        var twice = new RewardsGame();
        twice.dm.OpenAdGift();
        twice.Seconds(0.2f);
        twice.dm.OpenAdGift();
        // Long enough for both gifts to have arrived; paying each would give 2000.
        twice.Seconds(1f);
        Assert.Equal(1000, twice.dm.GetCoin());
    }

    [Fact]
    public void TheAdGiftButtonAsksForTheVideoOnlyWhenReady()
    {
        var store = RewardsStore.With();
        store.SetDouble("adGiftOpenUtcTime", Utility.ConvertToUnixTimestamp(DataGame.startTime) - 599);
        var g = new RewardsGame(store);
        var button = Button<AdGift>(g);
        Assert.Equal("00:01", Label(button));
        button.OpenGift();
        Assert.True(button.isBlinking);
        // Covers both the one second left of the 600 and the blink from the early tap.
        g.Wait(1.2f);
        Assert.Equal(("Open", Rgba.white), (Label(button), Colour(button)));
        button.OpenGift();
        Assert.False(button.isBlinking);
    }

    [Fact]
    public void GiftsDuringTrainingAreNotCounted()
    {
        var g = new RewardsGame();
        g.gm.TraningStart();
        g.random.Force(Chance(50f));
        g.dm.OpenFreeGift();
        Assert.Equal(0, g.dm.GetCoin());
        // Training withholds the coins but still starts the hour's wait.
        Assert.False(g.dm.HasFreeGiftOpenChance());
    }

    [Theory]
    [InlineData("free gift", 3600d)]
    [InlineData("ad gift", 600d)]
    public void ASetBackClockWaitsTheFullIntervalAndNoMore(string gift, double interval)
    {
        var g = new RewardsGame();
        if (gift == "free gift") g.dm.OpenFreeGift();
        else g.dm.SetAdGiftOpenTimeNow();
        // Unclamped, the wait would grow by the two days, for the free gift to 172800 + 3600 =
        // 176400 seconds.
        g.clock.Advance(TimeSpan.FromDays(-2));
        double left = gift == "free gift" ? g.dm.GetFreeGiftOpenRemainingTime() : g.dm.GetAdGiftOpenRemainingTime();
        Assert.Equal(interval, left);
    }
}
