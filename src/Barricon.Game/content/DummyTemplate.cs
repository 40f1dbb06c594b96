/*
 * Builds the training target from two sprites, a round collider and a Dummy component that holds
 * its hit and death effects from ContentParts. The glow sits ten sorting steps under the body.
 */
using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The training dummy: a target on a post, in its own colours.
public static class DummyTemplate
{
    const int Order = 300;

    public static Prefab Build() => new("Dummy", () =>
    {
        var go = new GameObject("Dummy") { tag = "Dummy" };
        var t = go.transform;
        Sprite(t, "Glow", "soft", new Vector2(1.6f), new Rgba(1f, 1f, 1f, 0.25f), Order - 10, additive: true);
        Sprite(t, "Body", "dummy", new Vector2(1.1f), Rgba.white, Order);
        go.AddComponent<CircleCollider>().radius = 0.5f;
        var dummy = go.AddComponent<Dummy>();
        dummy.bulletDestroyEffectObj = HitEffect(t, new Rgba(0.7f, 1f, 1f, 1f), 10, 2f, 600);
        dummy.destroyEffectObj = DeathEffect(t, new Rgba(0.95f, 0.95f, 1f, 1f), 28, 3.5f, 600);
        // Handed back switched on, unlike the enemy, boss and bullet objects.
        return go;
    });
}
