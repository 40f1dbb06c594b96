namespace Barricon.Game.Platform;

// The in-app purchase service, as far as the game uses it: the catalogue is declared with each
// product's identifier in every store, the service answers through the listener, and purchases
// and restores come back through ProcessPurchase. Callbacks run on the frame loop.
public interface IPurchaseService
{
    // The platform whose store this is, named as IDevice.platform names platforms.
    string platform { get; }
    void Initialize(IStoreListener listener, IReadOnlyList<ProductDeclaration> products);
}

public enum ProductType { Consumable, NonConsumable }

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled,
    PaymentDeclined, DuplicateTransaction, Unknown,
}

public enum PurchaseProcessingResult { Complete, Pending }

// One product as the game declares it.
public sealed record ProductDeclaration(string id, ProductType type, string appleAppStoreId, string googlePlayId);

public sealed record ProductDefinition(string id, string storeSpecificId, ProductType type);

public sealed record ProductMetadata(
    string localizedTitle, string localizedDescription, string isoCurrencyCode, decimal localizedPrice, string localizedPriceString);

// A product as the store knows it; the store fills in the receipt when it is bought.
public sealed class Product
{
    public Product(ProductDefinition definition, ProductMetadata metadata, bool availableToPurchase)
    {
        this.definition = definition;
        this.metadata = metadata;
        this.availableToPurchase = availableToPurchase;
    }

    public ProductDefinition definition { get; }
    public ProductMetadata metadata { get; }
    public bool availableToPurchase { get; }
    public string transactionID { get; set; } = "";
    public string receipt { get; set; } = "";
    public bool hasReceipt => receipt.Length > 0;
}

public sealed class ProductCollection
{
    readonly List<Product> products;

    public ProductCollection(List<Product> products) { this.products = products; }

    public IReadOnlyList<Product> all => products;

    public Product? WithID(string id)
    {
        foreach (var p in products)
            if (p.definition.id == id) return p;
        return null;
    }
}

public sealed record PurchaseEventArgs(Product purchasedProduct);

public interface IStoreController
{
    ProductCollection products { get; }
    void InitiatePurchase(Product product);
}

// What only the Apple stores offer.
public interface IAppleExtensions
{
    // Restored purchases arrive through ProcessPurchase; done tells whether the request went through.
    void RestoreTransactions(Action<bool> done);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IAppleExtensions extensions);
    void OnInitializeFailed(InitializationFailureReason reason);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
