/*
 * Builds the prefabs for the things a hero can pick up. Each factory starts from Pickup, which
 * gives a root object on the pickup layer with a circle collider, then adds sprites and the
 * component that runs it, and returns the object inactive. Sprites go through Picture, which also
 * settles the drawing order: glow at 199, picture at 200, and the skill point's gauge above both
 * at 201.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Coins and keys in gold, the skill point in the hero's cyan with its life gauge, and the
// match's score point with one picture per value.
public static class PickupTemplates
{
    static readonly Rgba gold = new(1f, 0.82f, 0.2f, 1f);
    static readonly Rgba doubled = new(1f, 0.3f, 0.2f, 1f);
    static readonly Rgba cyan = new(0.3f, 0.9f, 1f, 1f);
    static readonly Rgba pointYellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    const int Order = 200;

    public static Prefab Coin() => new("Coin", () =>
    {
        var go = Pickup("Coin", 0.22f);
        var coin = go.AddComponent<Coin>();
        coin.mySprites.Add(Picture(go, "coin", 0.32f, gold, false));
        coin.defaultColor = gold;
        coin.doubleColor = doubled;
        coin.flashColor = Rgba.white;
        go.SetActive(false);
        return go;
    });

    public static Prefab GoldKey() => new("GoldKey", () =>
    {
        var go = Pickup("GoldKey", 0.24f);
        // The glow is left out of mySprites, so the key component is given only the key picture to
        // work with.
        Picture(go, "soft", 0.8f, gold.WithAlpha(0.4f), true);
        var key = go.AddComponent<GoldKey>();
        key.mySprites.Add(Picture(go, "goldkey", 0.38f, gold, false));
        key.defaultColor = gold;
        key.doubleColor = doubled;
        go.SetActive(false);
        return go;
    });

    public static Prefab SkillPoint() => new("SkillPoint", () =>
    {
        var go = Pickup("SkillPoint", 0.26f);
        Picture(go, "soft", 0.9f, cyan.WithAlpha(0.4f), true);
        Picture(go, "skillpoint", 0.42f, cyan, false);
        // The gauge has its own child object because it sits off centre. It spans -0.325 to
        // -0.395, below both the picture's half height of 0.21 and the collider's radius of 0.26.
        var gaugeGo = new GameObject("LifeGauge");
        gaugeGo.transform.localPosition = new Vector3(0f, -0.36f, 0f);
        gaugeGo.transform.SetParent(go.transform, false);
        var gauge = gaugeGo.AddComponent<SpriteRenderer>();
        gauge.sprite = "gauge";
        gauge.size = new Vector2(0.5f, 0.07f);
        gauge.barColor = cyan;
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        gauge.fill = 0f;
        gauge.sortingOrder = Order + 1;
        go.AddComponent<SkillPoint>().guageRnder = gauge;
        go.SetActive(false);
        return go;
    });

    /// <summary>
    /// The three values share one collider of radius 0.26, which matches half of the largest
    /// picture (0.52 / 2), so the smaller ones can be touched a little outside their image.
    /// numObjects is filled in the order one, five, ten, and all three children are still active at
    /// this point.
    /// </summary>
    public static Prefab Point() => new("Point", () =>
    {
        var go = Pickup("Point", 0.26f);
        var point = go.AddComponent<Point>();
        point.numObjects.Add(Value(go, "One", "point/1", 0.3f));
        point.numObjects.Add(Value(go, "Five", "point/5", 0.42f));
        point.numObjects.Add(Value(go, "Ten", "point/10", 0.52f));
        go.SetActive(false);
        return go;
    });

    static GameObject Pickup(string name, float radius)
    {
        var go = new GameObject(name) { layer = GameLayers.Pickup };
        go.AddComponent<CircleCollider>().radius = radius;
        return go;
    }

    static SpriteRenderer Picture(GameObject on, string sprite, float size, Rgba colour, bool additive)
    {
        var r = on.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(size);
        r.color = colour;
        r.additive = additive;
        // Additive sprites are the soft glows, so they go one step lower to stay behind the solid
        // picture on the same object.
        r.sortingOrder = additive ? Order - 1 : Order;
        return r;
    }

    /// <summary>
    /// The child carries only a picture; contact stays with the parent's collider and layer.
    /// </summary>
    static GameObject Value(GameObject point, string name, string sprite, float size)
    {
        var child = new GameObject(name);
        Picture(child, sprite, size, pointYellow, false);
        child.transform.SetParent(point.transform, false);
        return child;
    }
}
