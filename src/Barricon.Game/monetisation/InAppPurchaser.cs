/*
 * Carries purchases between the store's buttons, the platform's purchase service and the player's
 * data. Start hands the service this listener and the catalogue's declarations; OnInitialized then
 * keeps the two store objects, takes a snapshot of the products and raises isReady. The Buy
 * methods choose a product id and BuyProductID asks the store for it. Nothing is granted at that
 * point: the grant comes in ProcessPurchase when the store calls back, or in
 * NonConsumableRestorePurchase, which reads receipts itself. The getters answer from the
 * snapshots, so they have text only after initialization.
 */
using System.Globalization;
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Sells coin packs, key packs, the ad-free upgrade and heroes through the platform's store,
// grants what was bought and restores one-time purchases.
public sealed class InAppPurchaser : Behaviour, IStoreListener
{
    /// <summary>
    /// Held by the current scene registry; reading it before Awake has registered a purchaser
    /// throws instead of giving null.
    /// </summary>
    public static InAppPurchaser instance { get => SceneRegistry.Current.purchaser ?? throw SceneRegistry.Missing(nameof(InAppPurchaser)); set => SceneRegistry.Current.purchaser = value; }
    /// <summary>
    /// Lives in the registry, so it can be read without a purchaser. OnInitialized raises it last,
    /// after the snapshots are in, so whoever sees true can already ask for prices.
    /// </summary>
    public static bool isReady { get => SceneRegistry.Current.purchaserReady; set => SceneRegistry.Current.purchaserReady = value; }

    // What the store said about each product; the first entry of an id answers the getters.
    public sealed class PurchaserData
    {
        public string id = "", storeSpecificId = "", type = "";
        public string localizedTitle = "", localizedDescription = "", isoCurrencyCode = "";
        /// <summary>
        /// The first is the bare number with a decimal point whatever the device's language, as
        /// "0.99"; the second is the store's own text, which the buttons show.
        /// </summary>
        public string localizedPrice = "", localizedPriceString = "";
        public string transactionID = "", receipt = "";
        public bool hasReceipt;
        public string customDescription = "";
    }

    /// <summary>
    /// Gains one entry per available product at initialization and again after each purchase or
    /// receipt restore: with all 39 available, 39 entries become 78 after the first purchase.
    /// </summary>
    public readonly List<PurchaserData> purchaserDataList = new();

    /// <summary>
    /// Set in Awake; sellsHere, InitializePurchasing and RestorePurchase all rely on it.
    /// </summary>
    IPurchaseService service = null!;
    /// <summary>
    /// Null until OnInitialized, and left null by a failed initialization.
    /// </summary>
    IStoreController? storeController;
    IAppleExtensions? storeExtensionProvider;

    protected override void Awake()
    {
        instance = this;
        service = GameContext.current.purchases;
    }

    /// <summary>
    /// Waits for Start because the service is only assigned in Awake.
    /// </summary>
    protected override void Start() => InitializePurchasing();

    public void InitializePurchasing()
    {
        // Keeps a working store from being initialized twice; after a failure the fields are still
        // null, so a further call goes through.
        if (IsInitialized()) return;
        service.Initialize(this, ProductCatalogue.Declarations());
    }

    /// <summary>
    /// Both are required: buying needs the controller, the Apple restore needs the extensions. The
    /// null-forgiving uses below depend on this check coming first.
    /// </summary>
    public bool IsInitialized() => storeController != null && storeExtensionProvider != null;

    public void OnInitialized(IStoreController controller, IAppleExtensions extensions)
    {
        storeController = controller;
        storeExtensionProvider = extensions;
        // Must follow the controller's assignment, since it returns at once without one.
        SetProductsList();
        isReady = true;
    }

    // The store stays covered and its buttons stay off.
    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Write("OnInitializeFailed InitializationFailureReason:" + reason);

    // Appends; the getters keep answering from the first snapshot of a product.
    void SetProductsList()
    {
        if (storeController == null) return;
        foreach (var p in storeController.products.all)
        {
            // An unavailable product gets no entry, so its getters give empty text.
            if (!p.availableToPurchase) continue;
            var m = p.metadata;
            purchaserDataList.Add(new PurchaserData
            {
                id = p.definition.id,
                storeSpecificId = p.definition.storeSpecificId,
                type = p.definition.type.ToString(),
                localizedTitle = m.localizedTitle,
                localizedDescription = m.localizedDescription,
                isoCurrencyCode = m.isoCurrencyCode,
                localizedPrice = m.localizedPrice.ToString(CultureInfo.InvariantCulture),
                localizedPriceString = m.localizedPriceString,
                transactionID = p.transactionID,
                receipt = p.receipt,
                hasReceipt = p.hasReceipt,
                customDescription = ProductCatalogue.Find(p.definition.id)?.customDescription ?? "",
            });
        }
    }

    // Whether purchases are made here: on a phone's store, or the sandbox that stands for one.
    public bool sellsHere => service.platform is "Android" or "IPhonePlayer";

    // The store buttons. Purchases are made on phones only.

    public void BuyRemoveAds()
    {
        if (RefusedOffPhone()) return;
        BuyProductID(ProductCatalogue.RemoveAdsId);
    }

    public void BuyCoinTier(int tierNum)
    {
        if (RefusedOffPhone()) return;
        // Tiers 1 to 3 map by number and any other value, 0 included, means the fourth pack. Tier
        // 2 gives "coin2", which the catalogue fills with 7000 coins.
        BuyProductID(tierNum switch { 1 => "coin1", 2 => "coin2", 3 => "coin3", _ => "coin4" });
    }

    public void BuyKeyTier(int tierNum)
    {
        if (RefusedOffPhone()) return;
        BuyProductID(tierNum switch { 1 => "goldkey1", 2 => "goldkey2", 3 => "goldkey3", _ => "goldkey4" });
    }

    public void BuyCharacter()
    {
        if (RefusedOffPhone()) return;
        var gm = GameManager.instance;
        var hero = gm.GetCharacterInListAsIndexNumber(gm.selectCharacterIndex).Get<Player>();
        // A hero's index name is its product id, so no lookup is needed; a selected object without
        // a Player buys nothing.
        if (hero != null) BuyProductID(hero.indexName);
    }

    // Off the phones a press says where purchases are made, rather than that one failed.
    bool RefusedOffPhone()
    {
        // True means refused, with the notice already shown, so callers simply return.
        if (sellsHere) return false;
        PopupManager.instance.ShowNoticePurchasesOnPhone(true);
        return true;
    }

    public void BuyProductID(string productId)
    {
        try
        {
            if (!IsInitialized())
            {
                Notice("Purchases FAIL. Not initialized.", false);
                return;
            }
            var product = storeController!.products.WithID(productId);
            if (product == null || !product.availableToPurchase)
            {
                Notice("Purchases FAIL. Not purchasing product, either is not found or is not available for purchase", false);
                return;
            }
            // Only one-time products are stopped by a receipt; coin and key packs may be bought
            // repeatedly. The receipt is read from the store's product, not from a snapshot.
            if (product.definition.type == ProductType.NonConsumable && product.hasReceipt)
            {
                PopupManager.instance.ShowNoticeAlreadyPurchased(true);
                return;
            }
            // Only starts the purchase; the outcome arrives later in ProcessPurchase or
            // OnPurchaseFailed.
            storeController.InitiatePurchase(product);
        }
        catch (Exception e)
        {
            Log.Write("BuyProductID: FAIL. Exception during purchase. " + e.Message);
            Notice("Purchases FAIL. Exception during purchase", false);
        }
    }

    // A purchase or a restored one-time purchase has gone through: grant it.
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        string id = args.purchasedProduct.definition.id;
        var data = DataManager.instance;
        var product = ProductCatalogue.Find(id);
        // An id missing from the catalogue gives null here and lands in the default case together
        // with the heroes.
        switch (product?.grant)
        {
            // The amount comes from the catalogue, 7000 for "coin2". The animation is optional:
            // without a gift manager the coins are still added.
            case ProductGrant.Coin:
                data.AddCoin(product.amount);
                UIGiftManager.instance?.SetGiftCoinAnimation(product.amount);
                break;
            case ProductGrant.GoldKey:
                data.AddGoldKey(product.amount);
                UIGiftManager.instance?.SetGiftGoldKeyAnimation(product.amount);
                break;
            case ProductGrant.RemoveAds:
                data.SetRemoveAds();
                break;
            // The Apple prefix ends in a dot, so the last piece of a prefixed id is the bare
            // "a_ch_0003_normal"; an id without dots stays whole.
            default:
                // Either id form ends in the hero's index name.
                data.UnlockToCharacter(id.Split('.')[^1]);
                break;
        }
        SetProductsList();
        // Reached only after the grant, so an exception while granting never reports completion.
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        Log.Write("OnPurchaseFailed: FAIL. Product: '" + product.definition.storeSpecificId + "', PurchaseFailureReason: " + reason);
        PopupManager.instance.ShowNoticePurchaseFailed(true);
    }

    // The Apple stores' own restore; what it finds comes back through ProcessPurchase.
    public void RestorePurchase()
    {
        if (!IsInitialized())
        {
            Notice("RestorePurchases FAIL. Not initialized.", false);
            return;
        }
        if (service.platform is not ("IPhonePlayer" or "OSXPlayer"))
        {
            Notice("RestorePurchases FAIL. Not supported on this platform. Current = " + service.platform, false);
            return;
        }
        Notice("RestorePurchases started ...", true);
        storeExtensionProvider!.RestoreTransactions(RestoreContinuing);
    }

    static void RestoreContinuing(bool result) => Log.Write("RestorePurchases continuing: " + result);

    // Re-applies every one-time product the store holds a receipt for; works on every store.
    public void NonConsumableRestorePurchase()
    {
        if (!IsInitialized())
        {
            PopupManager.instance.ShowNoticeRestorePurchaseFail(true);
            return;
        }
        var data = DataManager.instance;
        foreach (var p in storeController!.products.all)
        {
            // Consumables are skipped, so restoring never pays out coins or keys again.
            if (!p.availableToPurchase || p.definition.type != ProductType.NonConsumable || !p.hasReceipt) continue;
            string id = p.definition.id;
            if (id == ProductCatalogue.RemoveAdsId || id == ProductCatalogue.ApplePrefix + ProductCatalogue.RemoveAdsId)
                data.SetRemoveAds();
            else data.UnlockToCharacter(id);
        }
        SetProductsList();
        PopupManager.instance.ShowNoticeRestorePurchaseSuccess(true);
    }

    // The store's restore button: the Apple stores restore their own way, every other store by receipts.
    public void OnClickRestore()
    {
        if (service.platform is "IPhonePlayer" or "OSXPlayer") RestorePurchase();
        else NonConsumableRestorePurchase();
    }

    static void Notice(string text, bool isPositive) => PopupManager.instance.ShowNoticeCustomText(text, isPositive, true);

    // Snapshot getters: empty text (false) for an unknown product.

    PurchaserData? Data(string productId)
    {
        // Compares ids exactly as the store's definition gives them, unlike ProductCatalogue.Find,
        // which accepts both forms.
        foreach (var d in purchaserDataList)
            if (d.id == productId) return d;
        return null;
    }

    /// <summary>
    /// Overloads object's own GetType; the answer is the enum's name, such as "Consumable".
    /// </summary>
    public string GetType(string productId) => Data(productId)?.type ?? "";
    public string GetLocalizedTitle(string productId) => Data(productId)?.localizedTitle ?? "";
    public string GetLocalizedDescription(string productId) => Data(productId)?.localizedDescription ?? "";
    public string GetIsoCurrencyCode(string productId) => Data(productId)?.isoCurrencyCode ?? "";
    public string GetLocalizedPrice(string productId) => Data(productId)?.localizedPrice ?? "";
    public string GetLocalizedPriceString(string productId) => Data(productId)?.localizedPriceString ?? "";
    public string GetTransactionID(string productId) => Data(productId)?.transactionID ?? "";
    public string GetReceipt(string productId) => Data(productId)?.receipt ?? "";
    public bool HasReceipt(string productId) => Data(productId)?.hasReceipt ?? false;
    /// <summary>
    /// Any colour markup is still in the text; StoreButton splits it off when it has a bonus label.
    /// </summary>
    public string GetCustomDescription(string productId) => Data(productId)?.customDescription ?? "";
}
