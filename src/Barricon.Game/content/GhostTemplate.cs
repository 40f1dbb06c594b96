/*
 * Builds the ghost's prefab. Build names it and gives it a factory, which assembles a fresh
 * object: an additive glow that FlashColor recolours, the body picture over it, a contact circle,
 * and the Ghost component with its death effect. The object is returned inactive.
 */
using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Content.ContentParts;

namespace Barricon.Game.Content;

// The ghost: a pale violet sheet ghost in a shimmering glow.
public static class GhostTemplate
{
    const int Order = 320;
    // The picture is see-through already.
    static readonly Rgba pale = new(0.88f, 0.8f, 1f, 1f);
    /// <summary>
    /// The first entry is also the glow's starting colour, and the same array is handed to the
    /// FlashColor of each ghost built.
    /// </summary>
    static readonly Rgba[] shimmer =
    {
        new(0.65f, 0.4f, 1f, 0.45f), new(0.75f, 0.5f, 1f, 0.55f), new(0.9f, 0.6f, 1f, 0.6f), new(0.75f, 0.5f, 1f, 0.55f),
    };

    public static Prefab Build() => new("Ghost", () =>
    {
        var go = new GameObject("Ghost") { tag = "Ghost", layer = GameLayers.Ghost };
        var t = go.transform;
        var glow = Sprite(t, "Glow", "soft", new Vector2(1.3f), shimmer[0], Order - 10, additive: true);
        var flash = glow.gameObject.AddComponent<FlashColor>();
        flash.team = Team.Enemy;
        flash.flashColorIntervalSec = 0.12f;
        flash.enemyFlashColors = shimmer;
        flash.mySpriteRenderer = glow;
        Sprite(t, "Body", "ghost", new Vector2(0.75f), pale, Order);
        go.AddComponent<CircleCollider>().radius = 0.28f;
        var ghost = go.AddComponent<Ghost>();
        ghost.destroyEffectObj = DeathEffect(t, new Rgba(0.8f, 0.6f, 1f, 1f), 24, 3f, 600);
        go.SetActive(false);
        return go;
    });
}
