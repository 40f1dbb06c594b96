namespace Barricon.Game.Platform;

// A store in memory that stands for a phone's. By default it initialises at once, sells every
// declared product at $0.99 and completes a purchase as soon as it starts; a test can hold the
// initialisation or the purchases back, take products off sale, make a purchase throw and hand
// out receipts for restores.
public sealed class MemoryPurchaseService : IPurchaseService, IStoreController, IAppleExtensions
{
    public string platform { get; set; } = "IPhonePlayer";
    public bool initializeAtOnce = true;
    public bool completePurchasesAtOnce = true;
    public bool throwOnPurchase;
    public readonly HashSet<string> notForSale = new();

    public readonly List<string> purchasesStarted = new();
    public readonly List<PurchaseProcessingResult> results = new();
    public int restoreRequests { get; private set; }

    readonly List<Product> productList = new();
    readonly List<Product> pending = new();
    IStoreListener? listener;
    int transactions;

    public ProductCollection products { get; }

    public MemoryPurchaseService() { products = new ProductCollection(productList); }

    public void Initialize(IStoreListener storeListener, IReadOnlyList<ProductDeclaration> declared)
    {
        listener = storeListener;
        bool apple = platform is "IPhonePlayer" or "OSXPlayer";
        foreach (var d in declared)
        {
            var definition = new ProductDefinition(d.id, apple ? d.appleAppStoreId : d.googlePlayId, d.type);
            var metadata = new ProductMetadata(d.id, "", "USD", 0.99m, "$0.99");
            productList.Add(new Product(definition, metadata, !notForSale.Contains(d.id)));
        }
        if (initializeAtOnce) storeListener.OnInitialized(this, this);
    }

    public void CompleteInitialization() => Listener.OnInitialized(this, this);

    public void FailInitialization(InitializationFailureReason reason) => Listener.OnInitializeFailed(reason);

    public void InitiatePurchase(Product product)
    {
        if (throwOnPurchase) throw new InvalidOperationException("The store is not answering.");
        purchasesStarted.Add(product.definition.id);
        pending.Add(product);
        if (completePurchasesAtOnce) CompletePending();
    }

    // Every purchase waiting for the player's payment goes through.
    public void CompletePending()
    {
        var done = pending.ToArray();
        pending.Clear();
        foreach (var product in done)
        {
            transactions++;
            product.transactionID = "memory-" + transactions;
            product.receipt = "{\"Store\":\"Memory\",\"TransactionID\":\"" + product.transactionID + "\"}";
            results.Add(Listener.ProcessPurchase(new PurchaseEventArgs(product)));
        }
    }

    public void FailPending(PurchaseFailureReason reason)
    {
        var failed = pending.ToArray();
        pending.Clear();
        foreach (var product in failed) Listener.OnPurchaseFailed(product, reason);
    }

    // A receipt the store already holds, as after buying on another device.
    public void SetReceipt(string id)
    {
        var product = products.WithID(id) ?? throw new ArgumentException($"No product {id}.");
        product.transactionID = "memory-restored-" + id;
        product.receipt = "{\"Store\":\"Memory\",\"TransactionID\":\"" + product.transactionID + "\"}";
    }

    public void RestoreTransactions(Action<bool> done)
    {
        restoreRequests++;
        foreach (var product in productList)
            if (product.definition.type == ProductType.NonConsumable && product.hasReceipt)
                Listener.ProcessPurchase(new PurchaseEventArgs(product));
        done(true);
    }

    IStoreListener Listener => listener ?? throw new InvalidOperationException("The store was not initialised.");
}
