using Barricon.Game.Platform;

namespace Barricon.Game;

// What a store product gives.
public enum ProductGrant { RemoveAds, Coin, GoldKey, Hero }

// One product of the store: its id (the Google Play identifier), what it gives and how much,
// and the pack text its store button shows.
public sealed record StoreProduct(string id, ProductType type, ProductGrant grant, int amount, string customDescription)
{
    public string appleAppStoreId => ProductCatalogue.ApplePrefix + id;
}

// The 39 products of the store, in the order they are declared.
public static class ProductCatalogue
{
    public const string ApplePrefix = "com.qeltra.barricon.";
    public const string RemoveAdsId = "removeads";

    // The heroes sold one by one; each product id is the hero's index name.
    public static readonly string[] heroes =
    {
        "a_ch_0003_normal", "a_ch_0008_normal", "a_ch_0011_normal", "a_ch_0014_normal", "d_ch_0002_normal",
        "i_ch_0002_normal", "i_ch_0004_normal", "i_ch_0009_normal", "s_ch_0004_normal",
        "a_ch_0007_unique", "a_ch_0009_unique", "a_ch_0010_unique", "a_ch_0012_unique", "d_ch_0003_unique",
        "i_ch_0001_unique", "i_ch_0002_unique", "i_ch_0004_unique", "n_ch_0006_unique",
        "a_ch_0001_legend", "a_ch_0003_legend", "a_ch_0013_legend", "a_ch_0015_legend", "d_ch_0005_legend",
        "i_ch_0003_legend", "i_ch_0005_legend", "i_ch_0007_legend", "n_ch_0001_legend", "n_ch_0004_legend",
        "s_ch_0001_legend", "c_ch_0001_legend",
    };

    // Built after the hero list above, which it reads.
    public static readonly StoreProduct[] products = Build();

    static StoreProduct[] Build()
    {
        var list = new List<StoreProduct>
        {
            new(RemoveAdsId, ProductType.NonConsumable, ProductGrant.RemoveAds, 0, ""),
            new("coin1", ProductType.Consumable, ProductGrant.Coin, 3000, "3000"),
            new("coin2", ProductType.Consumable, ProductGrant.Coin, 7000, "6000<color=#FF0000> +1000</color>"),
            new("coin3", ProductType.Consumable, ProductGrant.Coin, 12000, "9000<color=#FF0000> +3000</color>"),
            new("coin4", ProductType.Consumable, ProductGrant.Coin, 18000, "12000<color=#FF0000> +6000</color>"),
            new("goldkey1", ProductType.Consumable, ProductGrant.GoldKey, 3, "3"),
            new("goldkey2", ProductType.Consumable, ProductGrant.GoldKey, 7, "6<color=#FF0000> +1</color>"),
            new("goldkey3", ProductType.Consumable, ProductGrant.GoldKey, 12, "9<color=#FF0000> +3</color>"),
            new("goldkey4", ProductType.Consumable, ProductGrant.GoldKey, 18, "12<color=#FF0000> +6</color>"),
        };
        foreach (var hero in heroes) list.Add(new(hero, ProductType.NonConsumable, ProductGrant.Hero, 0, ""));
        return list.ToArray();
    }

    // The product with this id, in either store's form.
    public static StoreProduct? Find(string id)
    {
        foreach (var p in products)
            if (p.id == id || p.appleAppStoreId == id) return p;
        return null;
    }

    public static ProductDeclaration[] Declarations()
    {
        var list = new ProductDeclaration[products.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var p = products[i];
            list[i] = new ProductDeclaration(p.id, p.type, p.appleAppStoreId, p.id);
        }
        return list;
    }
}
