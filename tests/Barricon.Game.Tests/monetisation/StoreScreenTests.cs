using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.MoneyGame;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class StoreScreenTests
{
    // The store: a cover over one group of two pack buttons and the ad-free button.
    sealed class StoreScreen
    {
        public readonly GameObject group = new("CoinGroup");
        public readonly UIStoreLoadingCover cover;
        public readonly StoreButton coin2, key1, removeAds;
        public readonly Label coin2Text = new(), coin2Price = new(), key1Text = new(), key1Price = new(), removeAdsPrice = new();

        public StoreScreen(TestGame game)
        {
            coin2 = Button(game, "coin2", coin2Text, coin2Price, () => Store.BuyCoinTier(2));
            key1 = Button(game, "goldkey1", key1Text, key1Price, () => Store.BuyKeyTier(1));
            removeAds = Button(game, "removeads", null, removeAdsPrice, () => Store.BuyRemoveAds());
            var coverGo = new GameObject("StoreLoadingCover");
            cover = coverGo.AddComponent<UIStoreLoadingCover>();
            cover.groupStoreObjs.Add(group);
            game.scene.Add(group);
            game.scene.Add(coverGo);
        }

        StoreButton Button(TestGame game, string id, Label? text, Label price, Action press)
        {
            var go = new GameObject(id);
            var b = go.AddComponent<StoreButton>();
            b.inAppPurchaserId = id;
            b.storeDescriptionText = text;
            b.localizedPriceText = price;
            b.onClick = press;
            go.transform.SetParent(group.transform, false);
            return b;
        }
    }

    [Fact]
    public void TheStoreStaysCoveredWithDashesUntilTheServiceIsReadyThenLiftsWithinHalfASecond()
    {
        var store = new MemoryPurchaseService { initializeAtOnce = false, platform = "Android" };
        var game = new TestGame(purchases: store);
        var screen = new StoreScreen(game);
        game.Seconds(3f);
        Assert.True(screen.cover.gameObject.active);
        Assert.Equal(("-", "-"), (screen.coin2Text.text, screen.coin2Price.text));
        Assert.False(screen.coin2.interactable);
        screen.coin2.Press();
        Assert.Empty(store.purchasesStarted);

        store.CompleteInitialization();
        game.Seconds(0.5f);

        Assert.False(screen.cover.gameObject.active);
        Assert.Equal(("6000<color=#FF0000> +1000</color>", "$0.99"), (screen.coin2Text.text, screen.coin2Price.text));
        Assert.Equal(("3", "$0.99"), (screen.key1Text.text, screen.key1Price.text));
        Assert.Equal("$0.99", screen.removeAdsPrice.text);
        screen.coin2.Press();
        Assert.Equal(7000, Data.GetCoin());
    }

    [Fact]
    public void AStoreThatFailedToStartStaysCovered()
    {
        var store = new MemoryPurchaseService { initializeAtOnce = false };
        var game = new TestGame(purchases: store);
        var screen = new StoreScreen(game);
        store.FailInitialization(InitializationFailureReason.PurchasingUnavailable);
        game.Seconds(2f);

        Assert.True(screen.cover.gameObject.active);
        Assert.False(screen.key1.interactable);
        Assert.Equal("-", screen.key1Price.text);
    }

    [Fact]
    public void AReadyStoreUncoversAtOnceAndAHiddenCoverDoesNotCheck()
    {
        var game = new TestGame();
        var screen = new StoreScreen(game);
        Assert.False(screen.cover.gameObject.active);
        Assert.Equal("$0.99", screen.coin2Price.text);
        Assert.False(screen.cover.IsInvoking());
    }

    [Fact]
    public void TheHeroButtonPricesTheSelectedHeroWithASpaceAfterTheSignAndBuysIt()
    {
        var game = new TestGame(purchases: new MemoryPurchaseService { platform = "Android" });
        game.gm.characterList = new[] { game.gm.characterList[0], InAppPurchaserTests.ShopHero("i_ch_0005_legend") };
        game.gm.SetCharacterIndex(1, 1);
        var price = new Label();
        var go = new GameObject("CharPurchaseButton");
        var button = go.AddComponent<CharPurchaseButton>();
        button.localizedPriceText = price;
        game.scene.Add(go);

        Assert.Equal("i_ch_0005_legend", button.inAppPurchaserId);
        Assert.Equal("$ 0.99", price.text);
        button.Press();
        Assert.True(Data.HasUnlockIndexName("i_ch_0005_legend"));
    }

    [Fact]
    public void TheHeroButtonIsOffWithADashBeforeTheStoreIsReady()
    {
        var game = new TestGame(purchases: new MemoryPurchaseService { initializeAtOnce = false });
        var price = new Label();
        var go = new GameObject("CharPurchaseButton");
        var button = go.AddComponent<CharPurchaseButton>();
        button.localizedPriceText = price;
        game.scene.Add(go);

        Assert.False(button.interactable);
        Assert.Equal("-", price.text);
        button.Press();
        Assert.Empty(game.purchases.purchasesStarted);
    }
}
