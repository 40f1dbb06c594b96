using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Monetisation;

// The desktop's store: it declares the game's products at the prices of store-prices.json and
// keeps receipts in the data folder. As a sandbox it stands for a phone's store (an iPhone's, so
// that both restores can be tried) and a purchase goes through once the player confirms it on
// a card; otherwise the store answers but sells nothing, as the game allows purchases on phones only.
public sealed class LocalStore : IPurchaseService, IStoreController, IAppleExtensions
{
    public const string SandboxPlatform = "IPhonePlayer";

    readonly StorePrices prices;
    readonly ReceiptFile receipts;
    readonly bool sandbox;
    readonly string devicePlatform;
    readonly Func<Scene?> scene;
    readonly Action<string> log;
    readonly List<Product> productList = new();
    IStoreListener? listener;
    PurchaseConfirmCard? card;

    public LocalStore(StorePrices prices, ReceiptFile receipts, bool sandbox, string devicePlatform, Func<Scene?> scene, Action<string> log)
    {
        this.prices = prices;
        this.receipts = receipts;
        this.sandbox = sandbox;
        this.devicePlatform = devicePlatform;
        this.scene = scene;
        this.log = log;
        products = new ProductCollection(productList);
    }

    public string platform => sandbox ? SandboxPlatform : devicePlatform;
    public ProductCollection products { get; }
    // The payment question on screen, if any.
    public PurchaseConfirmCard? confirmCard => card;

    public void Initialize(IStoreListener storeListener, IReadOnlyList<ProductDeclaration> declared)
    {
        listener = storeListener;
        if (prices.count == 0)
        {
            log("store: no product has a price; the store is closed");
            storeListener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }
        var unpriced = new List<string>();
        foreach (var d in declared)
        {
            var entry = prices.Find(d.id);
            if (entry == null) unpriced.Add(d.id);
            var metadata = entry == null
                ? new ProductMetadata(d.id, "", prices.currencyCode, 0m, "")
                : new ProductMetadata(entry.title, entry.description, prices.currencyCode, entry.price, prices.Format(entry.price));
            var product = new Product(new ProductDefinition(d.id, sandbox ? d.appleAppStoreId : d.googlePlayId, d.type), metadata, entry != null);
            if (d.type == ProductType.NonConsumable && LastReceipt(d.id) is { } kept) Attach(product, kept);
            productList.Add(product);
        }
        if (unpriced.Count > 0) log("store: not for sale, no price: " + string.Join(", ", unpriced));
        storeListener.OnInitialized(this, this);
        // Purchases paid for but not granted before the game closed.
        foreach (var r in receipts.all.ToArray())
            if (!r.completed && products.WithID(r.productId) is { } product) Deliver(product, r);
    }

    public void InitiatePurchase(Product product)
    {
        var s = scene();
        if (!sandbox || s == null)
        {
            Listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        if (card != null)
        {
            Listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        var c = PurchaseConfirmCard.Make(product.metadata.localizedTitle, product.metadata.localizedPriceString);
        c.confirmed = () => Confirm(product);
        c.cancelled = () => Cancel(product);
        card = c;
        s.Add(c.gameObject);
    }

    void Confirm(Product product)
    {
        card = null;
        var receipt = new ReceiptFile.Receipt(product.definition.id, product.definition.storeSpecificId,
            "sandbox-" + Guid.NewGuid().ToString("N"), DateTime.UtcNow.ToString("O"), false);
        // Without a kept receipt nothing is sold.
        if (!receipts.Add(receipt))
        {
            Listener.OnPurchaseFailed(product, PurchaseFailureReason.Unknown);
            return;
        }
        Deliver(product, receipt);
    }

    void Cancel(Product product)
    {
        card = null;
        Listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    void Deliver(Product product, ReceiptFile.Receipt receipt)
    {
        Attach(product, receipt);
        if (Listener.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
            receipts.MarkCompleted(receipt.transactionId);
    }

    // What the store finds for one-time products comes back as purchases.
    public void RestoreTransactions(Action<bool> done)
    {
        foreach (var product in productList)
            if (product.definition.type == ProductType.NonConsumable && product.hasReceipt)
                Listener.ProcessPurchase(new PurchaseEventArgs(product));
        done(true);
    }

    ReceiptFile.Receipt? LastReceipt(string id)
    {
        ReceiptFile.Receipt? found = null;
        foreach (var r in receipts.all)
            if (r.productId == id) found = r;
        return found;
    }

    static void Attach(Product product, ReceiptFile.Receipt receipt)
    {
        product.transactionID = receipt.transactionId;
        product.receipt = ReceiptFile.ToJson(receipt);
    }

    IStoreListener Listener => listener ?? throw new InvalidOperationException("The store was not initialised.");
}
