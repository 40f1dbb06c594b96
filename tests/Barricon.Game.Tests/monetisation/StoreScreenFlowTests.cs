/*
 * Plays the store, the locked hero's buy button and the results' reward button through the game's
 * screens with clicks and key taps, then checks the screens shown and the player's data. The
 * platform test builds its own TestGame so that it can pass in a purchase service; the others
 * start from ScreensGame. Steps build on each other: a screen is opened before its buttons are
 * pressed, and coins and ownership carry on to later steps.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The store and the ad offers as a player meets them on the game's own screens.
public class StoreScreenFlowTests
{
    // Off the phones the page says once, under the packs, that purchases are made in the phone
    // version, and a pack says it again; the free ways show either way.
    [Theory]
    [InlineData("IPhonePlayer", false)]
    [InlineData("Android", false)]
    [InlineData("LinuxPlayer", true)]
    public void TheStoreSaysWherePurchasesAreMadeWhereItSellsNothing(string platform, bool phoneOnly)
    {
        var game = new TestGame(purchases: new Barricon.Game.Platform.MemoryPurchaseService { platform = platform });
        game.Seconds(1.2f);
        var ui = UIManager.instance!;
        game.scene.Click(ui.mainUI!.transform.FindShown("MenuButton")!.GetComponent<UIButton>()!);
        game.scene.Click(ui.menuUI!.transform.FindShown("StoreEntry")!.GetComponent<UIButton>()!);
        var store = ui.storeUI!;
        Assert.Equal(phoneOnly, Shown(Find(store.transform, "PhoneOnly")));
        Assert.True(Shown(Find(store.transform, "FreeWays")));

        // One click has two outcomes: on the phones pack 2 pays 7000 coins, elsewhere the coins
        // stay at 0 and the store0001 notice appears. Contains lets other notices be queued as
        // well.
        game.scene.Click(Find(store.transform, "Pack2")!.GetComponent<UIButton>()!);
        Assert.Equal(phoneOnly ? 0 : 7000, DataManager.instance!.GetCoin());
        Assert.Equal(phoneOnly, NoticeKeys.Read(PopupManager.instance!).Contains("store0001"));
    }

    [Fact]
    public void TheMenusStoreEntryOpensTheStoreWhosePacksBuyAndItsBackButtonAndTheBackKeyReturnToTheMenu()
    {
        var g = new ScreensGame();
        g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
        g.scene.Click(g.Button(g.ui.menuUI!, "StoreEntry"));
        Assert.True(Shown(g.ui.storeUI));
        var store = g.ui.storeUI!;
        Assert.Equal("$0.99", Find(store.transform, "Pack2")!.GetComponent<StoreButton>()!.localizedPriceText!.text);

        g.scene.Click(g.Button(store, "Pack2"));
        Assert.Equal(7000, g.dm.GetCoin());
        // The gift overlay shows the coins; a press anywhere closes it.
        var gifts = UIGiftManager.instance!;
        Assert.Equal("+7000", gifts.addGiftCountText!.text);
        // The overlay is closed before the next store button is clicked.
        g.scene.Click(g.Button(gifts.gameObject, "Backdrop"));
        g.scene.Click(g.Button(store, "RemoveAds"));
        Assert.True(g.dm.GetRemoveAds());

        // Both ways out are tried from an open store, so it has to be opened again before Escape
        // is tapped.
        g.scene.Click(g.Button(store, "Back"));
        Assert.False(Shown(g.ui.storeUI));
        Assert.True(Shown(g.ui.menuUI));
        g.scene.Click(g.Button(g.ui.menuUI!, "StoreEntry"));
        g.Tap(Key.Escape);
        Assert.False(Shown(g.ui.storeUI));
        Assert.True(Shown(g.ui.menuUI));

        // The ad-free button is gone a second after the store is shown again.
        g.scene.Click(g.Button(g.ui.menuUI!, "StoreEntry"));
        g.Seconds(1.1f);
        Assert.Null(Find(store.transform, "RemoveAds"));
    }

    [Fact]
    public void ALockedHerosStoreButtonShowsItsPriceFollowsThePagerAndBuysTheHero()
    {
        var g = new ScreensGame();
        // The first argument picks the hero: 1 gives the hero sold as a_ch_0003_normal, 2 the one
        // sold as a_ch_0008_normal.
        g.gm.SetCharacterIndex(1, 1);
        g.Seconds(1.1f);
        var group = g.ui.playBtnGroupNprizeAndInAppPurchase!;
        var buy = g.Button(group, "Store");
        var purchase = buy.GetComponent<CharPurchaseButton>()!;
        Assert.Equal(("a_ch_0003_normal", "$ 0.99"), (purchase.inAppPurchaserId, purchase.localizedPriceText!.text));

        g.gm.SetCharacterIndex(2, 1);
        Assert.True(Shown(group));
        // No time passes after the hero changes, so the button must already hold the new id; a
        // late update would let a quick press buy the previous hero.
        Assert.Equal("a_ch_0008_normal", purchase.inAppPurchaserId);

        g.scene.Click(buy);
        Assert.True(g.dm.HasUnlockIndexName("a_ch_0008_normal"));
        Assert.True(Shown(g.ui.playBtnGroupPlayable));
    }

    [Fact]
    public void TheResultsMoreRewardsButtonComesOnlyAfterARunWithPickupsAndPaysThemAgainForAVideo()
    {
        var g = new ScreensGame();
        // A run without pickups has nothing to pay again, so the button must be absent.
        Run(g, 0);
        Assert.Null(Find(g.ui.gameOverUI!.transform, "MoreRewards"));

        Run(g, 30);
        // Read after the run has ended, so anything the run itself paid is already in it and the
        // video must add exactly 30 on top.
        int before = g.dm.GetCoin();
        g.scene.Click(g.Button(g.ui.gameOverUI!, "MoreRewards"));
        // The button goes on the press, before the video is watched, so the same run cannot be
        // claimed twice.
        Assert.Null(Find(g.ui.gameOverUI!.transform, "MoreRewards"));
        g.game.ads.rewarded!.Watch();
        g.Seconds(0.6f);
        Assert.Equal(before + 30, g.dm.GetCoin());
    }

    /// <summary>
    /// Plays one easy run to the results screen. It starts from hero selection, so it can be called
    /// again while the last results are showing. The coins are added between the start and the end
    /// of the run to count as its pickups, and the wait gives the results time to appear.
    /// </summary>
    static void Run(ScreensGame g, int coins)
    {
        g.gm.CharSelect();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.dm.AddDataPickCoinCount(coins);
        g.gm.GameOver();
        g.Seconds(2.5f);
        Assert.True(Shown(g.ui.gameOverUI));
    }
}
