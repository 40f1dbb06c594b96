/*
 * Checks how StorePrices merges the shipped price list with an optional copy in the data folder,
 * and what LocalStore does when neither gives a price. Load reports problems through the log
 * delegate instead of throwing, so the tests count log lines as well as prices. No scene is built,
 * so the class needs no shared collection.
 */
using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Tests.Store;
using Barricon.Game;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests.Monetisation;

public class StorePricesTests
{
    [Fact]
    public void TheShippedListPricesEveryProductOfTheGame()
    {
        var log = new List<string>();
        using var folder = new TempFolder();
        var prices = StorePrices.Load(StorePrices.ShippedPath, folder.Path, log.Add);

        Assert.Empty(log);
        // An equal count rules out prices for unknown products, and the next check finds a
        // positive price for each known one, naming the product that fails.
        Assert.Equal(ProductCatalogue.products.Length, prices.count);
        Assert.All(ProductCatalogue.products, p => Assert.True(prices.Find(p.id)?.price > 0, p.id));
        Assert.Equal("$2.99", prices.Format(prices.Find("removeads")!.price));
    }

    [Fact]
    public void TheDataFolderCopyOverridesProductByProductAndItsCurrency()
    {
        var log = new List<string>();
        using var folder = new TempFolder();
        // coin1 is a full override, coin2 has a negative price and coin3 has none, so one entry is
        // taken and two are rejected.
        File.WriteAllText(folder.File(StorePrices.FileName), """
            { "currencyCode": "KRW", "currencySymbol": "₩", "decimals": 0,
              "products": { "coin1": { "price": 1200, "title": "코인 3000" }, "coin2": { "price": -1 }, "coin3": {} } }
            """);
        var prices = StorePrices.Load(StorePrices.ShippedPath, folder.Path, log.Add);

        Assert.Equal("KRW", prices.currencyCode);
        // With decimals at 0 the price 1200 is shown with a thousands separator and no fraction.
        Assert.Equal("₩1,200", prices.Format(prices.Find("coin1")!.price));
        Assert.Equal("코인 3000", prices.Find("coin1")!.title);
        // A rejected entry leaves the shipped price in place as a bare number, even though the
        // currency is now KRW.
        Assert.Equal(1.99m, prices.Find("coin2")!.price);
        Assert.Equal(2.99m, prices.Find("coin3")!.price);
        Assert.Equal(2, log.Count);
        Assert.All(log, l => Assert.Contains("needs a price of 0 or more", l));
    }

    /// <summary>
    /// The first text is not JSON at all; the second parses but has an array where an object is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void AnUnreadableDataFolderCopyIsPassedOverWithOneLine(string text)
    {
        var log = new List<string>();
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(StorePrices.FileName), text);
        var prices = StorePrices.Load(StorePrices.ShippedPath, folder.Path, log.Add);

        // The shipped list stays whole at 39 products.
        Assert.Equal(39, prices.count);
        Assert.Contains("could not be read", Assert.Single(log));
    }

    [Fact]
    public void WithoutAnyPriceListTheStoreDoesNotOpen()
    {
        var log = new List<string>();
        using var folder = new TempFolder();
        // The shipped path points to a file that does not exist and the folder holds no copy, so
        // the list ends up empty.
        var prices = StorePrices.Load(folder.File("missing.json"), folder.Path, log.Add);
        // A null scene will do, because initialisation fails before a card is needed.
        var store = new LocalStore(prices, new ReceiptFile(folder.Path, log.Add), true, "LinuxPlayer", () => null, log.Add);
        var listener = new Listener();

        store.Initialize(listener, ProductCatalogue.Declarations());

        Assert.Equal(InitializationFailureReason.NoProductsAvailable, listener.failure);
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// Keeps the failure reason alone. It stays null if the store opens or never answers, and the
    /// assertion then fails.
    /// </summary>
    sealed class Listener : IStoreListener
    {
        public InitializationFailureReason? failure;
        public void OnInitialized(IStoreController controller, IAppleExtensions extensions) { }
        public void OnInitializeFailed(InitializationFailureReason reason) => failure = reason;
        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args) => PurchaseProcessingResult.Complete;
        public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) { }
    }
}
