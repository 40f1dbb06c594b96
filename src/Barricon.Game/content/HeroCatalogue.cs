using Barricon.Engine;

namespace Barricon.Game.Content;

// The heroes in display order; a hero's place here is its hero number.
public static class HeroCatalogue
{
    public static Prefab[] Build() => new[]
    {
        Hero("a_ch_0001_normal", "Barri", HeroClass.Normal, PurchaseCondition.Default, 3, 50, new Rgba(0.9f, 0.95f, 1f, 1f)),
    };

    static Prefab Hero(string indexName, string charName, HeroClass grade, PurchaseCondition condition, int hp, int skillNeed, Rgba colour) =>
        new(indexName, () =>
        {
            var go = new GameObject(indexName) { tag = "Player" };
            var hero = go.AddComponent<Player>();
            hero.indexName = indexName;
            hero.charName = charName;
            hero.heroClass = grade;
            hero.purchaseCondition = condition;
            hero.defaultMaxHp = hp;
            hero.maxSkillPoint = skillNeed;
            var body = go.AddComponent<SpriteRenderer>();
            body.sprite = "circle";
            body.size = new System.Numerics.Vector2(0.6f);
            body.color = colour;
            body.sortingOrder = 10;
            var col = go.AddComponent<CircleCollider>();
            col.radius = 0.25f;
            return go;
        });
}
