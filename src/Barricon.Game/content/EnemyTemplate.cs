/*
 * Builds the ordinary enemy that FieldContent gives to the enemy pool. The root object carries the
 * glow, the contact circle and the Enemy component, while the body and the gauge are children with
 * sprites of their own. The Enemy component is added once those exist, because it is handed
 * references to them, and the hit and death effects come from ContentParts.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The ordinary enemy: a red drone with its hit-point gauge, a hit spark and a death burst.
public static class EnemyTemplate
{
    static readonly Rgba bodyRed = new(1f, 0.32f, 0.32f, 1f);

    public static Prefab Build() => new("Enemy", () =>
    {
        var go = new GameObject("Enemy") { tag = "Enemy" };
        var glow = go.AddComponent<SpriteRenderer>();
        glow.sprite = "soft";
        glow.size = new Vector2(1.1f);
        glow.color = bodyRed.WithAlpha(0.35f);
        glow.additive = true;
        // The layers stack upwards from here: glow 290, body 300, gauge 310, frame 311.
        glow.sortingOrder = 290;
        var body = Child(go, "Body").AddComponent<SpriteRenderer>();
        body.sprite = "enemy";
        // The fins reach the contact circle; the hull sits inside it.
        body.size = new Vector2(0.7f);
        body.color = bodyRed;
        body.sortingOrder = 300;
        var col = go.AddComponent<CircleCollider>();
        col.radius = 0.3f;

        // The body reaches 0.35 below the centre and the gauge is 0.08 high, so at -0.45 its top
        // edge lies at -0.41, just clear of the body.
        var gauge = Child(go, "HpGauge", new Vector3(0f, -0.45f, 0f)).AddComponent<SpriteRenderer>();
        gauge.sprite = "gauge";
        gauge.size = new Vector2(0.6f, 0.08f);
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        gauge.sortingOrder = 310;
        var frame = Child(gauge.gameObject, "Frame").AddComponent<SpriteRenderer>();
        frame.sprite = "gauge/frame";
        // Copied from the gauge, so the gauge's size must be set first.
        frame.size = gauge.size;
        frame.color = Rgba.white.WithAlpha(0.6f);
        frame.sortingOrder = 311;

        var enemy = go.AddComponent<Enemy>();
        enemy.sprRnders.Add(body);
        enemy.defaultBodyColor = bodyRed;
        // The body is red already: a hit flashes it white.
        enemy.demageBodyColor = Rgba.white;
        enemy.guageRnder = gauge;
        enemy.destroyEffectObj = ContentParts.DeathEffect(go.transform, bodyRed, 28, 3.5f, 600, 1.2f);
        enemy.bulletDestroyEffectObj = ContentParts.HitEffect(go.transform, new Rgba(0.7f, 1f, 1f, 1f), 10, 2f, 600);
        go.SetActive(false);
        return go;
    });

    static GameObject Child(GameObject parent, string name, Vector3 at = default)
    {
        var child = new GameObject(name);
        child.transform.localPosition = at;
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
