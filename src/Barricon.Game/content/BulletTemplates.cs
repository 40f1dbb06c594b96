/*
 * Supplies the recipes for pooled shots: FieldContent hands Bullet and Charm to their pools as
 * templates. Both start from Body, which makes the sprite, the capsule and the Bullet component
 * and fills in the looks of both teams. Bullet then hangs the firework aim markers on it, and
 * Charm adds a round collider instead. Each recipe switches its object off as its last step, since
 * Body returns it still switched on.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The bullet and charm templates. One bullet template serves every kind: SetBullet dresses it.
public static class BulletTemplates
{
    // A firework bursts into two rings of eight: the fast ring aims at the even eighths,
    // the slow ring between them, one unit out.
    public const int MarkersPerRing = 8;
    public const float MarkerRadius = 1f;

    static readonly Rgba heroCyan = new(0.55f, 1f, 1f, 1f);
    static readonly Rgba secondHeroGreen = new(0.65f, 1f, 0.55f, 1f);
    static readonly Rgba enemyRed = new(1f, 0.25f, 0.25f, 1f);
    /// <summary>
    /// Each bullet is given this same array, not a fresh one, so treat its colours as fixed.
    /// </summary>
    static readonly Rgba[] enemyFlash =
    {
        new(1f, 0.2f, 0.2f, 1f), new(1f, 0.55f, 0.1f, 1f), new(1f, 0.9f, 0.2f, 1f), new(1f, 1f, 1f, 1f),
    };

    public static Prefab Bullet() => new("Bullet", () =>
    {
        var go = Body("Bullet", "Bullet", GameLayers.Bullet, out var bullet);
        for (int i = 0; i < MarkersPerRing; i++)
        {
            // With eight markers the step is 45 degrees: i = 1 puts the fast marker at 45 and the
            // slow one at 67.5, halfway to the next fast one at 90. The lists are filled in step,
            // so one index gives neighbouring markers in both.
            bullet.fastBulletAims.Add(Marker(go, "FastAim" + i, i * 360f / MarkersPerRing));
            bullet.slowBulletAims.Add(Marker(go, "SlowAim" + i, (i + 0.5f) * 360f / MarkersPerRing));
        }
        go.SetActive(false);
        return go;
    });

    public static Prefab Charm() => new("Charm", () =>
    {
        var go = Body("Charm", "Charm", GameLayers.Charm, out var bullet);
        // The charm keeps the capsule from Body as normalCollider and gets this circle besides, so
        // its Bullet component holds a reference to each shape.
        var shape = go.AddComponent<CircleCollider>();
        shape.radius = 0.3f;
        bullet.charmCollider = shape;
        go.SetActive(false);
        return go;
    });

    static GameObject Body(string name, string tag, int layer, out Bullet bullet)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = "bullet/near";
        sprite.size = new Vector2(0.26f);
        sprite.additive = true;
        sprite.sortingOrder = 450;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.size = new Vector2(0.24f, 0.1f);
        bullet = go.AddComponent<Bullet>();
        bullet.spriteRenderer = sprite;
        bullet.normalCollider = capsule;
        bullet.playerTeamBulletColor = heroCyan;
        bullet.playerTeamBulletColor2 = secondHeroGreen;
        bullet.playerTeamLaserColor = new Rgba(0.4f, 1f, 0.7f, 1f);
        bullet.playerTeamLaserColor2 = new Rgba(0.7f, 1f, 0.4f, 1f);
        bullet.playerTeamCharmColor = new Rgba(1f, 0.6f, 0.9f, 1f);
        bullet.playerTeamCharmColor2 = new Rgba(1f, 0.75f, 0.6f, 1f);
        bullet.enemyTeamBulletColor = enemyRed;
        bullet.enemyTeamLaserColor = new Rgba(0.3f, 0.5f, 1f, 1f);
        bullet.enemyTeamCharmColor = new Rgba(1f, 0.35f, 0.65f, 1f);
        bullet.flashColors = enemyFlash;
        // The same pictures on both sides: the tint tells the sides apart.
        bullet.enemyNearSpr = bullet.playerNearSpr = new SpriteLook("bullet/near", new Vector2(0.6f));
        bullet.enemyLockOnSpr = bullet.playerLockOnSpr = new SpriteLook("bullet/lockon", new Vector2(0.5f));
        bullet.enemyHomingSpr = bullet.playerHomingSpr = new SpriteLook("bullet/homing", new Vector2(0.4f));
        bullet.enemyFireworkSpr = bullet.playerFireworkSpr = new SpriteLook("bullet/firework", new Vector2(0.6f));
        bullet.enemyLaserSpr = bullet.playerLaserSpr = new SpriteLook("bullet/laser", new Vector2(0.5f, 2.2f));
        bullet.enemyCharmSpr = bullet.playerCharmSpr = new SpriteLook("bullet/charm", new Vector2(0.75f));
        return go;
    }

    /// <summary>
    /// Places an empty child on a circle round the bullet, counting anticlockwise from its local x
    /// axis: 0 degrees gives (1, 0) and 90 gives (0, 1). Being a child, it turns and moves with the
    /// bullet.
    /// </summary>
    static Transform Marker(GameObject bullet, string name, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var marker = new GameObject(name);
        marker.transform.localPosition = new Vector3(MathF.Cos(rad) * MarkerRadius, MathF.Sin(rad) * MarkerRadius, 0f);
        marker.transform.SetParent(bullet.transform, false);
        return marker.transform;
    }
}
