using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Builds a hero's template in code: body, shield in front, hit-point marks, the hit spark and the death marker.
public static class HeroTemplate
{
    // The figure has some margin around it: the picture is larger than the contact circle.
    public const float BodySize = 0.8f;
    public const float BodyRadius = 0.26f;
    // The shield sits in front of the body, far enough out that it never overlaps the hero's own area.
    // Its picture is an arc around the hero's centre (the arc's circle fills the picture), so the
    // picture is drawn at the hero's place while the contact box stays on the arc.
    public const float ShieldDistance = 0.55f;
    public static readonly Vector2 ShieldSize = new(0.9f, 0.28f);
    const float ShieldArcShare = 106f / 128f;

    static readonly Rgba ShieldColor = new(0.55f, 0.95f, 1f, 1f);
    static readonly Rgba HpMarkColor = new(1f, 0.42f, 0.52f, 1f);
    // Body tints: the alpha is how strongly the tint covers the body.
    static readonly Rgba NoTint = new(1f, 1f, 1f, 0f);
    static readonly Rgba GroggyTint = new(0.45f, 0.45f, 0.5f, 0.65f);
    static readonly Rgba DieTint = new(0.35f, 0.05f, 0.08f, 0.8f);

    public static Prefab Build(HeroEntry entry)
    {
        var hpMark = HpMark();
        var deadMark = DeadMark();
        return new Prefab(entry.indexName, () =>
        {
            var go = new GameObject(entry.indexName) { tag = "Player" };
            var hero = go.AddComponent<Player>();
            hero.indexName = entry.indexName;
            hero.charName = entry.charName;
            hero.heroClass = entry.grade;
            hero.purchaseCondition = entry.condition;
            hero.defaultMaxHp = entry.hp;
            hero.maxSkillPoint = entry.skillNeed;

            var body = go.AddComponent<SpriteRenderer>();
            // The figure is painted in its own colours; the body colour still dyes the colour explosion.
            body.sprite = BodySprite(entry);
            body.size = new Vector2(BodySize);
            body.color = Rgba.white;
            body.sortingOrder = 20;
            hero.mySpriteRenderer = body;
            hero.defaultSprite = body.sprite;
            hero.spriteDefaultColor = Rgba.white;
            hero.bodyColor = entry.colour;
            hero.hpMarkSprite = "hp/" + entry.shape;
            hero.hpMarkBlankSprite = hero.hpMarkSprite + "/off";
            hero.groggySprite = GroggySprite(entry);
            hero.spriteGroggyColor = Rgba.white;

            var tint = go.AddComponent<PlayerBody>();
            tint.FX_Color = body;
            tint.defaultColor = NoTint;
            tint.groggyColor = GroggyTint;
            tint.dieColor = DieTint;

            var area = go.AddComponent<CircleCollider>();
            area.radius = BodyRadius;
            hero.myCollider = area;

            hero.shieldObj = Shield(go);
            hero.bulletDestroyEffectObj = HitSpark(go);
            hero.playerHpTemplate = hpMark;
            hero.deadTemplate = deadMark;
            hero.continueTimerTemplate = ScreensContent.continueTimer;
            SkillCatalogue.Attach(go, entry.indexName);
            return go;
        });
    }

    public static string BodySprite(HeroEntry entry) => "hero/" + entry.indexName;
    public static string GroggySprite(HeroEntry entry) => BodySprite(entry) + "/groggy";

    static Shield Shield(GameObject hero)
    {
        var go = new GameObject("Shield") { tag = "Shield" };
        go.transform.localPosition = new Vector3(0f, ShieldDistance, 0f);
        var shield = go.AddComponent<Shield>();
        var picture = new GameObject("ShieldPicture");
        picture.transform.localPosition = new Vector3(0f, -ShieldDistance, 0f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.sprite = "hero/shield";
        sprite.size = new Vector2(ShieldDistance * 2f / ShieldArcShare);
        sprite.color = ShieldColor;
        sprite.additive = true;
        sprite.sortingOrder = 21;
        picture.transform.SetParent(go.transform, false);
        shield.mySpriteRenderer = sprite;
        shield.playerTeamColor = ShieldColor;
        var box = go.AddComponent<BoxCollider>();
        box.size = ShieldSize;
        go.transform.SetParent(hero.transform, false);
        return shield;
    }

    // Hidden until a hit shows it where the shot struck.
    static GameObject HitSpark(GameObject hero)
    {
        var go = new GameObject("BulletHitFx");
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = 10;
        burst.Capacity = 10;
        burst.speedMin = 0.8f;
        burst.speedMax = 2.2f;
        burst.lifeMin = 0.15f;
        burst.lifeMax = 0.35f;
        burst.startColor = new Rgba(1f, 0.5f, 0.5f, 1f);
        burst.endColor = new Rgba(1f, 0.2f, 0.2f, 0f);
        burst.additive = true;
        burst.sortingOrder = 30;
        go.AddComponent<EffectOnShow>().effect = burst;
        go.SetActive(false);
        go.transform.SetParent(hero.transform, false);
        return go;
    }

    static Prefab HpMark() => new("PlayerHp", () =>
    {
        var go = new GameObject("PlayerHp");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = "hp/on";
        sprite.size = new Vector2(0.2f);
        sprite.color = HpMarkColor;
        // Under the body: at rest the chain gathers behind the hero's figure.
        sprite.sortingOrder = 19;
        var mark = go.AddComponent<PlayerHp>();
        mark.spritesOnOff = new[] { "hp/off", "hp/on" };
        mark.mySpriteRenderer = sprite;
        go.AddComponent<FollowTarget>();
        return go;
    });

    static Prefab DeadMark() => new("DeadSymbol", () =>
    {
        var go = new GameObject("DeadSymbol");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = "ring";
        sprite.size = new Vector2(0.9f);
        sprite.color = new Rgba(1f, 0.3f, 0.35f, 1f);
        sprite.additive = true;
        sprite.sortingOrder = 20;
        go.AddComponent<CharacterDead>();
        return go;
    });
}
