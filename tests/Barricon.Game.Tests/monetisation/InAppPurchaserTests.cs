/*
 * Checks the shop against an in-memory store: the product list, buying, refusals, restoring and
 * the product texts. Phone builds a game on a chosen platform, the tests then call the static
 * Store as the shop screens would, and the outcome is read from the fake store's records, from
 * Data and from the queued notices. The platform decides a lot: product identifiers, whether
 * anything is sold and which way of restoring works. Store faults are set up on the service,
 * mostly before the game is made, because the store may come up during that start.
 */
using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.MoneyGame;

namespace Barricon.Game.Tests;

public class InAppPurchaserTests
{
    /// <summary>
    /// The platform is written onto the given store too, so it overrides one set by the caller.
    /// Other settings on that store are kept.
    /// </summary>
    static TestGame Phone(string platform = "IPhonePlayer", MemoryPurchaseService? store = null)
    {
        store ??= new MemoryPurchaseService();
        store.platform = platform;
        return new TestGame(purchases: store);
    }

    /// <summary>
    /// On the iPhone the store's identifier carries a prefix, while on Android it equals the
    /// product's own id.
    /// </summary>
    [Theory]
    [InlineData("IPhonePlayer", "com.qeltra.barricon.")]
    [InlineData("Android", "")]
    public void TheThirtyNineProductsAreDeclaredInOrderWithTheirIdentifierInEachStore(string platform, string prefix)
    {
        var game = Phone(platform);
        var all = game.purchases.products.all;

        Assert.Equal(39, all.Count);
        Assert.Equal(new[] { "removeads", "coin1", "coin2", "coin3", "coin4", "goldkey1", "goldkey2", "goldkey3", "goldkey4" },
            all.Take(9).Select(p => p.definition.id));
        // The first nine are the ad removal, four coin packs and four key packs; the other 30 are
        // heroes, in catalogue order.
        Assert.Equal(ProductCatalogue.heroes, all.Skip(9).Select(p => p.definition.id));
        Assert.All(all, p => Assert.Equal(prefix + p.definition.id, p.definition.storeSpecificId));
        // The 30 heroes and the ad removal are bought once, which makes 31. The eight packs can be
        // bought again.
        Assert.Equal(31, all.Count(p => p.definition.type == ProductType.NonConsumable));
        Assert.True(InAppPurchaser.isReady);
        Assert.True(Store.IsInitialized());
    }

    /// <summary>
    /// Tiers outside 1 to 3 fall to the largest pack, so 0, 7 and -1 all buy the fourth. The text
    /// splits the amount into base and bonus: coin2 grants 6000 + 1000 = 7000.
    /// </summary>
    [Theory]
    [InlineData("coin", 1, "coin1", 3000, 0, "3000")]
    [InlineData("coin", 2, "coin2", 7000, 0, "6000<color=#FF0000> +1000</color>")]
    [InlineData("coin", 3, "coin3", 12000, 0, "9000<color=#FF0000> +3000</color>")]
    [InlineData("coin", 4, "coin4", 18000, 0, "12000<color=#FF0000> +6000</color>")]
    [InlineData("coin", 0, "coin4", 18000, 0, "12000<color=#FF0000> +6000</color>")]
    [InlineData("coin", 7, "coin4", 18000, 0, "12000<color=#FF0000> +6000</color>")]
    [InlineData("key", 1, "goldkey1", 0, 3, "3")]
    [InlineData("key", 2, "goldkey2", 0, 7, "6<color=#FF0000> +1</color>")]
    [InlineData("key", 3, "goldkey3", 0, 12, "9<color=#FF0000> +3</color>")]
    [InlineData("key", 0, "goldkey4", 0, 18, "12<color=#FF0000> +6</color>")]
    [InlineData("key", -1, "goldkey4", 0, 18, "12<color=#FF0000> +6</color>")]
    public void APackTierBuysItsProductGrantsItsAmountAndShowsItsPackText(string kind, int tier, string id, int coins, int keys, string text)
    {
        var game = Phone("Android");
        if (kind == "coin") Store.BuyCoinTier(tier);
        else Store.BuyKeyTier(tier);

        Assert.Equal(id, Assert.Single(game.purchases.purchasesStarted));
        Assert.Equal(PurchaseProcessingResult.Complete, Assert.Single(game.purchases.results));
        Assert.Equal((coins, keys), (Data.GetCoin(), Data.GetGoldKey()));
        Assert.Equal(text, Store.GetCustomDescription(id));
        Assert.Empty(Notices());
    }

    [Theory]
    [InlineData("com.qeltra.barricon.a_ch_0007_unique", "a_ch_0007_unique", 0)]
    [InlineData("a_ch_0007_unique", "a_ch_0007_unique", 0)]
    [InlineData("com.qeltra.barricon.coin1", null, 3000)]
    public void EitherIdentifierOfAProductGrantsTheSame(string definitionId, string? hero, int coins)
    {
        Phone();
        // Built by hand so that the identifier alone is tested, with or without the prefix. The
        // type is one-time even for coin1, which shows that the grant goes by the identifier and
        // not by the type.
        var product = new Product(new ProductDefinition(definitionId, definitionId, ProductType.NonConsumable),
            new ProductMetadata("", "", "USD", 1m, "$1.00"), true);

        Assert.Equal(PurchaseProcessingResult.Complete, Store.ProcessPurchase(new PurchaseEventArgs(product)));

        Assert.Equal(coins, Data.GetCoin());
        // Unlocking a hero leaves the starting hero first in the list with the bought one after
        // it. A coin pack leaves the list empty.
        var owned = hero == null ? Array.Empty<string>() : new[] { "a_ch_0001_normal", hero };
        Assert.Equal(owned, Data.unlockCharacterIndexNameList);
    }

    [Fact]
    public void BuyingTheAdFreeUpgradeTwiceStartsOnePurchaseAndSaysItIsOwned()
    {
        var game = Phone();
        // Saved before the purchase, because buying the upgrade destroys the loaded interstitial.
        var held = game.ads.interstitial!;
        Store.BuyRemoveAds();
        Assert.True(Data.GetRemoveAds());
        Assert.True(held.destroyed);

        Store.BuyRemoveAds();

        Assert.Single(game.purchases.purchasesStarted);
        Assert.Equal(new[] { "pop0029" }, Notices());
    }

    [Fact]
    public void BuyingTheSelectedHeroUnlocksIt()
    {
        var game = Phone();
        // Puts a purchasable hero at index 1, so the selection below decides which product
        // BuyCharacter asks for.
        game.gm.characterList = new[] { game.gm.characterList[0], ShopHero("a_ch_0007_unique") };
        game.gm.selectCharacterIndex = 1;

        Store.BuyCharacter();

        Assert.Equal("a_ch_0007_unique", Assert.Single(game.purchases.purchasesStarted));
        Assert.True(Data.HasUnlockIndexName("a_ch_0007_unique"));
    }

    /// <summary>
    /// Desktop platforms sell nothing: the entry points end in a notice and start no purchase.
    /// </summary>
    [Theory]
    [InlineData("LinuxPlayer")]
    [InlineData("OSXPlayer")]
    [InlineData("WindowsPlayer")]
    public void OffAndroidAndIPhoneEveryEntryPointSaysPurchasesAreMadeInThePhoneVersion(string platform)
    {
        var game = Phone(platform);
        Assert.False(Store.sellsHere);
        Store.BuyRemoveAds();
        Store.BuyCoinTier(1);
        Store.BuyKeyTier(1);
        Store.BuyCharacter();

        Assert.Empty(game.purchases.purchasesStarted);
        // Said once, on the positive bar, not as a failed purchase.
        Assert.Equal(new[] { "store0001" }, Notices());
        Assert.Equal(Popups.positiveColor, LastNotice!.boxColor);
    }

    [Fact]
    public void APurchaseIsRefusedBeforeTheStoreIsUpForAProductNotForSaleAndWhenTheStoreThrows()
    {
        // Walks one store through its refusals in turn: not yet started, product not for sale,
        // unknown product, and an exception from the store. None of them may start a purchase or
        // grant coins.
        var store = new MemoryPurchaseService { initializeAtOnce = false };
        store.notForSale.Add("coin3");
        var game = Phone(store: store);
        Store.BuyCoinTier(1);
        Assert.Equal("Purchases FAIL. Not initialized.", NoticeKeys.Plain(LastNotice!.txt));
        Assert.StartsWith($"<color={Utility.ToRGBHex(Popups.negativeColor)}>", LastNotice!.txt);

        store.CompleteInitialization();
        Store.BuyCoinTier(3);
        Assert.Equal("Purchases FAIL. Not purchasing product, either is not found or is not available for purchase", NoticeKeys.Plain(LastNotice!.txt));
        Store.BuyProductID("no_such_product");
        // Three refusals so far but two notices, because the unknown product gives the same text
        // as the one not for sale and is not queued twice.
        Assert.Equal(2, Popups.noticeDataList.Count);

        store.throwOnPurchase = true;
        // Uses coin1, which is on sale, so the call gets past the earlier checks and reaches the
        // throwing store.
        Store.BuyCoinTier(1);
        Assert.Equal("Purchases FAIL. Exception during purchase", NoticeKeys.Plain(LastNotice!.txt));
        Assert.Contains(game.log, l => l.StartsWith("BuyProductID: FAIL. Exception during purchase."));
        Assert.Empty(store.purchasesStarted);
        Assert.Equal(0, Data.GetCoin());
    }

    [Fact]
    public void AFailedPurchaseGrantsNothingAndSaysSo()
    {
        // Leaves the purchase pending, so the test can end it as a failure rather than a completed
        // sale.
        var store = new MemoryPurchaseService { completePurchasesAtOnce = false };
        Phone(store: store);
        Store.BuyCoinTier(1);
        store.FailPending(PurchaseFailureReason.UserCancelled);

        Assert.Equal(0, Data.GetCoin());
        Assert.Equal(new[] { "pop0030" }, Notices());
    }

    [Fact]
    public void AReceiptRestoreWithNothingToRestoreStillSucceeds()
    {
        Phone("Android");
        // No receipt is set, so nothing is reapplied, yet the player still gets the positive
        // notice.
        Store.NonConsumableRestorePurchase();

        Assert.Equal(new[] { "pop0031" }, Notices());
        Assert.StartsWith($"<color={Utility.ToRGBHex(Popups.positiveColor)}>", LastNotice!.txt);
        Assert.False(Data.GetRemoveAds());
    }

    [Fact]
    public void AReceiptRestoreReappliesEveryOneTimeProductWithAReceipt()
    {
        var game = Phone("Android");
        game.purchases.SetReceipt("removeads");
        game.purchases.SetReceipt("n_ch_0004_legend");
        // A consumable with a receipt must be passed over, or each restore would pay its coins
        // again. The zero balance below proves that.
        game.purchases.SetReceipt("coin1");

        Store.NonConsumableRestorePurchase();

        Assert.True(Data.GetRemoveAds());
        Assert.True(Data.HasUnlockIndexName("n_ch_0004_legend"));
        Assert.Equal(0, Data.GetCoin());
        Assert.Equal(new[] { "pop0031" }, Notices());
    }

    [Fact]
    public void AReceiptRestoreBeforeTheStoreIsUpFails()
    {
        // Receipts come from the store's products, so a restore needs a store that has finished
        // starting.
        Phone(store: new MemoryPurchaseService { initializeAtOnce = false });
        Store.NonConsumableRestorePurchase();
        Assert.Equal(new[] { "pop0032" }, Notices());
    }

    /// <summary>
    /// The Mac counts as an Apple store here, although purchases are not sold on it. Android gets a
    /// refusal in the negative colour and no request reaches the store.
    /// </summary>
    [Theory]
    [InlineData("IPhonePlayer", "RestorePurchases started ...", true)]
    [InlineData("OSXPlayer", "RestorePurchases started ...", true)]
    [InlineData("Android", "RestorePurchases FAIL. Not supported on this platform. Current = Android", false)]
    public void TheStoreRestoreRunsOnAppleStoresOnly(string platform, string notice, bool restores)
    {
        var game = Phone(platform);
        game.purchases.SetReceipt("a_ch_0013_legend");

        Store.RestorePurchase();

        Assert.Equal(notice, NoticeKeys.Plain(LastNotice!.txt));
        Assert.StartsWith($"<color={Utility.ToRGBHex(restores ? Popups.positiveColor : Popups.negativeColor)}>", LastNotice!.txt);
        Assert.Equal(restores, Data.HasUnlockIndexName("a_ch_0013_legend"));
        Assert.Equal(restores ? 1 : 0, game.purchases.restoreRequests);
    }

    [Fact]
    public void TheStoreRestoreBeforeTheStoreIsUpFails()
    {
        var game = Phone(store: new MemoryPurchaseService { initializeAtOnce = false });
        Store.RestorePurchase();
        Assert.Equal("RestorePurchases FAIL. Not initialized.", NoticeKeys.Plain(LastNotice!.txt));
        Assert.Equal(0, game.purchases.restoreRequests);
    }

    /// <summary>
    /// One button serves both ways: on the iPhone it asks the store to restore, on Android it goes
    /// through the receipts and gives their success notice.
    /// </summary>
    [Theory]
    [InlineData("IPhonePlayer", 1, "RestorePurchases started ...")]
    [InlineData("Android", 0, "pop0031")]
    public void TheRestoreButtonTakesTheStoresOwnWay(string platform, int storeRestores, string notice)
    {
        var game = Phone(platform);
        Store.OnClickRestore();
        Assert.Equal(storeRestores, game.purchases.restoreRequests);
        Assert.Equal(new[] { notice }, Notices());
    }

    [Fact]
    public void TheGettersAnswerFromTheFirstSnapshotAndEmptyForAnUnknownProduct()
    {
        Phone();
        Assert.Equal("$0.99", Store.GetLocalizedPriceString("coin1"));
        Assert.Equal("0.99", Store.GetLocalizedPrice("coin1"));
        Assert.Equal("USD", Store.GetIsoCurrencyCode("coin1"));
        Assert.Equal("NonConsumable", Store.GetType("removeads"));
        Assert.Equal("Consumable", Store.GetType("goldkey2"));

        // A purchase appends a second snapshot of the 39 products instead of replacing the first,
        // hence 78 entries. Index ^39 is the first entry of the new snapshot, the ad removal,
        // which now has its receipt. HasReceipt still says false because it answers from the first
        // match, the older snapshot.
        Store.BuyRemoveAds();
        Assert.Equal(78, Store.purchaserDataList.Count);
        Assert.False(Store.HasReceipt("removeads"));
        Assert.True(Store.purchaserDataList[^39].hasReceipt);

        Assert.Equal("", Store.GetLocalizedTitle("nothing"));
        Assert.Equal("", Store.GetCustomDescription("nothing"));
        Assert.False(Store.HasReceipt("nothing"));
    }

    [Fact]
    public void AFailedStartLeavesTheStoreNotReady()
    {
        var store = new MemoryPurchaseService { initializeAtOnce = false };
        var game = Phone(store: store);
        // The reason is only logged; both readiness checks must stay false afterwards.
        store.FailInitialization(InitializationFailureReason.NoProductsAvailable);

        Assert.False(InAppPurchaser.isReady);
        Assert.False(Store.IsInitialized());
        Assert.Contains("OnInitializeFailed InitializationFailureReason:NoProductsAvailable", game.log);
    }

    /// <summary>
    /// Makes a hero prefab that can be both won and bought. The class comes from the ending of the
    /// name: legend, unique, or normal for anything else, so a_ch_0007_unique becomes Unique. The
    /// factory builds a new object on each call.
    /// </summary>
    internal static Prefab ShopHero(string indexName) => new(indexName, () =>
    {
        var go = new GameObject(indexName) { tag = "Player" };
        var hero = go.AddComponent<Player>();
        hero.indexName = indexName;
        hero.heroClass = indexName.EndsWith("legend") ? HeroClass.Legend : indexName.EndsWith("unique") ? HeroClass.Unique : HeroClass.Normal;
        hero.purchaseCondition = PurchaseCondition.PrizeAndInAppPurchase;
        hero.defaultMaxHp = 3;
        return go;
    });
}
