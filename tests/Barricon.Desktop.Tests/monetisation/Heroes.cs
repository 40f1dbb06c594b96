/*
 * Supplies a minimal hero prefab for store tests: a Player-tagged object with 3 hit points, whose
 * purchase condition allows it to be won as a prize or bought.
 */
using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Tests.Monetisation;

static class Heroes
{
    // A hero template sold in the store.
    public static Prefab ShopHero(string indexName) => new(indexName, () =>
    {
        var go = new GameObject(indexName) { tag = "Player" };
        var hero = go.AddComponent<Player>();
        hero.indexName = indexName;
        hero.heroClass = HeroClass.Unique;
        hero.purchaseCondition = PurchaseCondition.PrizeAndInAppPurchase;
        hero.defaultMaxHp = 3;
        return go;
    });
}
