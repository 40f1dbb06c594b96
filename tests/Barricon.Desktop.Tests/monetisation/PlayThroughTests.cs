/*
 * Presses the game's own buttons to earn rewards from house ads and to buy, keep and restore
 * purchases. Click finds a shown button by name under a screen and presses it through SceneRunner;
 * Watch and Buy build on it to finish an ad card or a purchase card. Screens need game time to
 * change, so the Seconds calls between presses are part of the sequence. The steps of a test
 * depend on one another, since balances, selected hero and open screens carry on from step to
 * step.
 */
using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Tests.Store;
using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Tests.Monetisation;

// The desktop's ads and store played through the game's own screens with the pointer, as the
// executable builds them: every reward from a house ad, and the sandbox store's purchases,
// restart and restores.
[Collection("Scene")]
public class PlayThroughTests
{
    /// <summary>
    /// Read afresh at each use, so after a restart it gives the new scene's screens and not those
    /// of the disposed one.
    /// </summary>
    static UIManager ui => UIManager.instance!;

    static void Click(MoneyScene game, UIButton button) => SceneRunner.Click(game.scene, button);

    static void Click(MoneyScene game, GameObject root, string name) => Click(game, Button(root, name));

    /// <summary>
    /// Only a shown object counts, so a button that exists on a hidden screen fails here with its
    /// name instead of being pressed unseen.
    /// </summary>
    static UIButton Button(GameObject root, string name) =>
        root.transform.FindShown(name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"no shown {name} under {root.name}");


    // The card up, five seconds watched, closed with its button.
    static void Watch(MoneyScene game)
    {
        // The card is held in a local because it must still be asked whether it closed after its
        // button is pressed. The reward has to be earned by the countdown alone, before the close.
        var card = game.Find<HouseAdCard>() ?? throw new InvalidOperationException("no ad card");
        game.Seconds(HouseAdCard.rewardSeconds);
        Assert.True(card.rewardEarned);
        Click(game, card.closeButton);
        Assert.True(card.isClosed);
    }

    static void CloseGift(MoneyScene game) => Click(game, UIGiftManager.instance!.gameObject, "Backdrop");

    static void SelectHero(MoneyScene game, int index)
    {
        game.gm.SetCharacterIndex(index, 1);
        game.Seconds(1.1f);
    }

    [Fact]
    public void EachOfTheFiveRewardsIsEarnedByWatchingAHouseAd()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        game.Seconds(1.2f);

        Click(game, ui.playBtnGroupPlayable!, "AddHpByAd");
        Watch(game);
        game.Seconds(0.6f);
        Assert.Equal(1, game.data.GetAddionalHp());
        CloseGift(game);

        Click(game, ui.mainUI!, "MenuButton");
        Click(game, ui.menuUI!, "Gifts");
        Click(game, ui.giftMenuUI!, "AdGift");
        Watch(game);
        game.Seconds(1f);
        // The gift may be coins or keys, so only the sum of both balances is checked.
        Assert.True(game.data.GetCoin() + game.data.GetGoldKey() > 0);
        CloseGift(game);
        Click(game, ui.giftMenuUI!, "Back");
        Click(game, ui.menuUI!, "Close");

        SelectHero(game, 1);
        Click(game, ui.playBtnGroupNprizeAndInAppPurchase!, "AdPlay");
        Watch(game);
        // The free-play buttons look again once a second.
        game.Seconds(1.1f);
        Assert.True(game.data.GetFreePlayRemainingTime(-1) > 0);
        // The difficulty button in this group shows that the watched ad has opened the hero for
        // play.
        Assert.NotNull(ui.playBtnGroupNprizeAndInAppPurchase!.transform.FindShown("SelectDifficulty"));
        SelectHero(game, 0);

        // The run is started and brought to the continue question by direct calls; only the ad
        // button on that question is pressed with the pointer.
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.gm.GameContinueAsk();
        game.Seconds(2.1f);
        Click(game, ui.continueAskUI!, "ByAd");
        Watch(game);
        Assert.Equal(GameState.Playing, GameManager.gameState);

        // The gift above may have added coins, so the balance is noted first. With 100 coins here,
        // the 25 picked up must make exactly 125 after the ad.
        int coins = game.data.GetCoin();
        game.data.AddDataPickCoinCount(25);
        game.gm.GameOver();
        game.Seconds(2.5f);
        Click(game, ui.gameOverUI!, "MoreRewards");
        Watch(game);
        game.Seconds(0.6f);
        Assert.Equal(coins + 25, game.data.GetCoin());
    }

    [Fact]
    public void InTheSandboxPacksTheAdFreeUpgradeAndAHeroAreBoughtKeptOverARestartAndRestoredOnAnotherDevice()
    {
        using var folder = new TempFolder();
        // This is the second hero of the game's own list, the one SelectHero picks with index 1
        // below.
        const string hero = "a_ch_0003_normal";
        using (var game = new MoneyScene(folder.Path))
        {
            game.Seconds(1.2f);
            Click(game, ui.mainUI!, "MenuButton");
            Click(game, ui.menuUI!, "StoreEntry");
            var store = ui.storeUI!;
            // Both groups hold a button named Pack1, so the search starts from the group and not
            // from the whole store screen.
            Buy(game, () => Click(game, store.transform.FindShown("CoinGroup")!, "Pack1"));
            // A pack opens the gift window over the store, and it is closed before the next press;
            // the ad-free upgrade needs no such step.
            CloseGift(game);
            Buy(game, () => Click(game, store.transform.FindShown("KeyGroup")!, "Pack1"));
            CloseGift(game);
            Buy(game, () => Click(game, store, "RemoveAds"));
            Click(game, store, "Back");
            Click(game, ui.menuUI!, "Close");
            SelectHero(game, 1);
            Buy(game, () => Click(game, ui.playBtnGroupNprizeAndInAppPurchase!, "Store"));
            // The first coin pack gives 3000 coins and the first key pack 3 keys.
            Assert.Equal((3000, 3), (game.data.GetCoin(), game.data.GetGoldKey()));
        }

        using (var again = new MoneyScene(folder.Path))
        {
            Assert.Equal((3000, 3), (again.data.GetCoin(), again.data.GetGoldKey()));
            Assert.True(again.data.GetRemoveAds());
            Assert.True(again.data.HasUnlockIndexName(hero));
        }

        // The scene is built over the same folder without its saves, so the unlocks below can only
        // come from the receipts.
        using var phone = new MoneyScene(folder.Path, wipeSaves: true);
        phone.Seconds(1.2f);
        Assert.False(phone.data.GetRemoveAds());
        Click(phone, ui.mainUI!, "MenuButton");
        Click(phone, ui.menuUI!, "StoreEntry");
        Click(phone, ui.storeUI!, "Restore");
        Assert.True(phone.data.GetRemoveAds());
        Assert.True(phone.data.HasUnlockIndexName(hero));
        Assert.Equal(0, phone.data.GetCoin());
    }

    // The entry point pressed, then Ok on the sandbox's card.
    static void Buy(MoneyScene game, Action press)
    {
        press();
        var card = game.store.confirmCard ?? throw new InvalidOperationException("no confirmation card");
        Click(game, card.okButton);
        // The card must be gone after Ok, or the next purchase would meet one still pending.
        Assert.Null(game.store.confirmCard);
    }
}
