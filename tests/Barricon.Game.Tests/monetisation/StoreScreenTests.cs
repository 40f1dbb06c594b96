/*
 * Tests the store's cover, pack buttons and hero button on small hand-built canvases, apart from
 * the full store panel. StoreScreen wires a cover to one group of three buttons, and HeroButton
 * builds the single button that follows the selected hero. Both set up their components before
 * adding the canvas to the scene, and both need a TestGame to exist already. The tests then vary
 * when, or whether, the purchase service becomes ready, and compare texts, interactability and
 * purchases.
 */
using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.MoneyGame;

namespace Barricon.Game.Tests;

public class StoreScreenTests
{
    // The store: a cover over one group of two pack buttons and the ad-free button.
    sealed class StoreScreen
    {
        public readonly UICanvas canvas = UIBuild.Canvas("Store");
        public readonly RectTransform group;
        public readonly UIStoreLoadingCover cover;
        public readonly StoreButton coin2, key1, removeAds;

        public StoreScreen(TestGame game)
        {
            group = UIBuild.Node("CoinGroup", canvas);
            coin2 = Button("coin2", true, () => Store.BuyCoinTier(2));
            key1 = Button("goldkey1", true, () => Store.BuyKeyTier(1));
            removeAds = Button("removeads", false, () => Store.BuyRemoveAds());
            cover = UIBuild.Image("StoreLoadingCover", canvas, "square", Rgba.black).gameObject.AddComponent<UIStoreLoadingCover>();
            // The cover is handed the group and not the single buttons, so a button added under
            // the group needs no wiring of its own here.
            cover.groupStoreObjs.Add(group.gameObject);
            game.scene.Add(canvas.gameObject);
        }

        /// <summary>
        /// The id ties the button to its product, while the press action is passed in separately,
        /// so the two must name the same product. Without withText the description stays null, as
        /// on the ad-free button, and the Text helper must not be called on it.
        /// </summary>
        StoreButton Button(string id, bool withText, Action press)
        {
            var button = UIBuild.Button(id, group, "box");
            button.onClick.Add(press);
            var b = button.gameObject.AddComponent<StoreButton>();
            b.inAppPurchaserId = id;
            if (withText) b.storeDescriptionText = UIBuild.Text("Description", button, "");
            b.localizedPriceText = UIBuild.Text("Price", button, "");
            return b;
        }
    }

    static string Text(StoreButton b) => b.storeDescriptionText!.text;
    static string Price(StoreButton b) => b.localizedPriceText!.text;
    static UIButton Press(StoreButton b) => b.GetComponent<UIButton>()!;

    [Fact]
    public void TheStoreStaysCoveredWithDashesUntilTheServiceIsReadyThenLiftsWithinHalfASecond()
    {
        var store = new MemoryPurchaseService { initializeAtOnce = false, platform = "Android" };
        var game = new TestGame(purchases: store);
        var screen = new StoreScreen(game);
        // Three seconds is far longer than the half second allowed after start-up, so a cover that
        // lifts on time alone would be caught.
        game.Seconds(3f);
        Assert.True(screen.cover.gameObject.active);
        Assert.Equal(("-", "-"), (Text(screen.coin2), Price(screen.coin2)));
        Assert.False(Press(screen.coin2).interactable);
        // A click on a disabled button must not reach the service, which would list it in
        // purchasesStarted.
        Press(screen.coin2).Click();
        Assert.Empty(store.purchasesStarted);

        store.CompleteInitialization();
        game.Seconds(0.5f);

        Assert.False(screen.cover.gameObject.active);
        // These buttons are given no bonus text or badge, so the whole description is expected in
        // one text, colour tag included. Its two amounts add up to the 7000 coins paid below.
        Assert.Equal(("6000<color=#FF0000> +1000</color>", "$0.99"), (Text(screen.coin2), Price(screen.coin2)));
        Assert.Equal(("3", "$0.99"), (Text(screen.key1), Price(screen.key1)));
        Assert.Equal("$0.99", Price(screen.removeAds));
        Press(screen.coin2).Click();
        Assert.Equal(7000, Data.GetCoin());
    }

    [Fact]
    public void AStoreThatFailedToStartStaysCovered()
    {
        var store = new MemoryPurchaseService { initializeAtOnce = false };
        var game = new TestGame(purchases: store);
        var screen = new StoreScreen(game);
        // A failure is an answer too, but not a ready store: the cover, the disabled button and
        // the dash must all outlast the two seconds.
        store.FailInitialization(InitializationFailureReason.PurchasingUnavailable);
        game.Seconds(2f);

        Assert.True(screen.cover.gameObject.active);
        Assert.False(Press(screen.key1).interactable);
        Assert.Equal("-", Price(screen.key1));
    }

    [Fact]
    public void AReadyStoreUncoversAtOnceAndAHiddenCoverDoesNotCheck()
    {
        var game = new TestGame();
        var screen = new StoreScreen(game);
        // No game time passes after the screen is built, so the cover must lift as the canvas
        // joins the scene, not at a later check.
        Assert.False(screen.cover.gameObject.active);
        Assert.Equal("$0.99", Price(screen.coin2));
        // Once hidden, the cover must leave no repeating check scheduled.
        Assert.False(screen.cover.IsInvoking());
    }

    [Fact]
    public void TheHeroButtonPricesTheSelectedHeroWithASpaceAfterTheSignAndBuysIt()
    {
        var game = new TestGame(purchases: new MemoryPurchaseService { platform = "Android" });
        // Hero 0 is kept and the shop hero takes index 1, which the next line selects. Both come
        // before the button is built, so it finds that hero from the start.
        game.gm.characterList = new[] { game.gm.characterList[0], InAppPurchaserTests.ShopHero("i_ch_0005_legend") };
        game.gm.SetCharacterIndex(1, 1);
        var (button, price, press) = HeroButton(game);

        Assert.Equal("i_ch_0005_legend", button.inAppPurchaserId);
        // The hero button writes "$ 0.99" where the store's buttons write "$0.99" for the same
        // kind of price.
        Assert.Equal("$ 0.99", price.text);
        press.Click();
        Assert.True(Data.HasUnlockIndexName("i_ch_0005_legend"));
    }

    [Fact]
    public void TheHeroButtonIsOffWithADashBeforeTheStoreIsReady()
    {
        var game = new TestGame(purchases: new MemoryPurchaseService { initializeAtOnce = false });
        var (_, price, press) = HeroButton(game);

        Assert.False(press.interactable);
        Assert.Equal("-", price.text);
        press.Click();
        Assert.Empty(game.purchases.purchasesStarted);
    }

    /// <summary>
    /// Sets no product id: the component has to take it from the selected hero, and the purchase
    /// test above checks that it does.
    /// </summary>
    static (CharPurchaseButton button, UIText price, UIButton press) HeroButton(TestGame game)
    {
        var canvas = UIBuild.Canvas("HeroScreen");
        var press = UIBuild.Button("CharPurchaseButton", canvas, "box");
        var price = UIBuild.Text("Price", press, "");
        var button = press.gameObject.AddComponent<CharPurchaseButton>();
        button.localizedPriceText = price;
        game.scene.Add(canvas.gameObject);
        return (button, price, press);
    }
}
