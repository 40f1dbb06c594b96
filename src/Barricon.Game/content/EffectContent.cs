/*
 * Builds the big one-off particle effects under the managers object and hands them to the game
 * manager through Install. Each builder makes a main burst with the local Burst helper, sets its
 * ranges with Speed, Life and Size, and parents any further layers to it. The builder returns just
 * the main burst, so the layers are reached through its children. The three level-clear effects
 * also pass through Clear, which puts a ClearFX component on the main burst's object.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The game manager's full-screen bursts: the hero's hit, healing, a skill point picked up, the
// hero's death and the three grades of a level clear. Each is a main burst with layers under it
// (a growing ring, glows, shards) that play together.
public static class EffectContent
{
    const int HeroEffectsOrder = 700;
    /// <summary>
    /// Above HeroEffectsOrder, so a level clear is drawn over a hero effect that is still playing.
    /// </summary>
    const int ClearEffectsOrder = 800;

    static readonly Rgba healGreen = new(0.45f, 1f, 0.55f, 1f);
    static readonly Rgba skillCyan = new(0.35f, 0.95f, 1f, 1f);
    static readonly Rgba deathRed = new(1f, 0.3f, 0.25f, 1f);
    static readonly Rgba gold = new(1f, 0.88f, 0.25f, 1f);

    public static void Install(GameObject managers, GameManager gm)
    {
        gm.colorExplosionFx = ColorExplosion(managers.transform);
        gm.healExplosionFx = Heal(managers.transform);
        gm.getSkillFx = SkillPickUp(managers.transform);
        gm.deathFx = Death(managers.transform);
        // The position in this list is the grade, so the three must be added in the order 0, 1, 2.
        gm.clearFxObjs.Add(Clear(managers.transform, "ClearFx0", LevelClear));
        gm.clearFxObjs.Add(Clear(managers.transform, "ClearFx1", Fireworks));
        gm.clearFxObjs.Add(Clear(managers.transform, "ClearFx2", RoundClear));
    }

    // White by default; the hero gives every layer its own body colour.
    static ParticleBurst ColorExplosion(Transform parent)
    {
        // The sparks are the root of the effect; the ring and the glow below are parented to them,
        // so moving or tinting the whole effect means walking down from here.
        var sparks = Burst(parent, "ColorExplosionFx", HeroEffectsOrder, 40, Rgba.white, Rgba.white.WithAlpha(0f));
        Speed(sparks, 3f, 7f, drag: 4f);
        Life(sparks, 0.25f, 0.55f);
        Size(sparks, 0.1f, 0.2f);
        Ring(sparks.transform, HeroEffectsOrder, Rgba.white, 0.4f, 6f, 0.35f);
        var glow = Burst(sparks.transform, "Glow", HeroEffectsOrder, 8, Rgba.white.WithAlpha(0.5f), Rgba.white.WithAlpha(0f), "soft");
        Speed(glow, 0.3f, 1f, drag: 2f);
        Life(glow, 0.3f, 0.5f);
        Size(glow, 0.5f, 0.9f);
        glow.growth = 1.5f;
        return sparks;
    }

    // Sparkles drift up out of the hero.
    static ParticleBurst Heal(Transform parent)
    {
        var sparkles = Burst(parent, "HealExplosionFx", HeroEffectsOrder, 40, healGreen, new Rgba(0.8f, 1f, 0.6f, 0f));
        sparkles.spawnRadius = 0.7f;
        Speed(sparkles, 0.2f, 0.8f, drag: 1f);
        Life(sparkles, 0.6f, 1.1f);
        Size(sparkles, 0.14f, 0.26f);
        // The upward pull does most of the lifting: the launch speed is 0.8 at most, while gravity
        // adds 2.5 a second, less the drag.
        sparkles.gravity = new Vector2(0f, 2.5f);
        Ring(sparkles.transform, HeroEffectsOrder, healGreen, 1f, 5f, 0.5f);
        var stars = Burst(sparkles.transform, "Stars", HeroEffectsOrder, 6, Rgba.white, healGreen.WithAlpha(0f), "star");
        Speed(stars, 0.5f, 1.5f, drag: 1f);
        Life(stars, 0.6f, 0.9f);
        Size(stars, 0.25f, 0.4f);
        stars.gravity = new Vector2(0f, 1.5f);
        return sparkles;
    }

    // Sparks rush in to the point, then a ring flashes out of it.
    static ParticleBurst SkillPickUp(Transform parent)
    {
        // The colours run the other way from the other bursts: faint at the start and solid white
        // at the end, so the sparks brighten as they close in.
        var gather = Burst(parent, "GetSkillFx", HeroEffectsOrder, 24, skillCyan.WithAlpha(0.3f), Rgba.white);
        gather.spawnRadius = 1.4f;
        // Negative speeds send the particles inward. Without drag the distance is speed times
        // life: 2.4 for 0.5 seconds covers 1.2 of the 1.4 spawn radius, and the fastest,
        // longest-lived spark covers 1.43, just about reaching the centre. Change the radius,
        // speed or life together, or the sparks stop short or overshoot.
        Speed(gather, -2.6f, -2.2f, drag: 0f);
        Life(gather, 0.45f, 0.55f);
        Size(gather, 0.1f, 0.16f);
        Ring(gather.transform, HeroEffectsOrder, skillCyan, 0.3f, 4f, 0.3f);
        var glow = Burst(gather.transform, "Glow", HeroEffectsOrder, 1, skillCyan.WithAlpha(0.6f), skillCyan.WithAlpha(0f), "soft");
        Speed(glow, 0f, 0f, drag: 0f);
        Life(glow, 0.4f, 0.4f);
        Size(glow, 1.2f, 1.2f);
        glow.growth = 0.3f;
        return gather;
    }

    // A shock wave, sparks, falling shards and a last glow where the hero fell.
    static ParticleBurst Death(Transform parent)
    {
        var sparks = Burst(parent, "DeathFx", HeroEffectsOrder, 70, new Rgba(1f, 0.85f, 0.7f, 1f), deathRed.WithAlpha(0f));
        Speed(sparks, 3f, 9f, drag: 2.5f);
        Life(sparks, 0.5f, 1.2f);
        Size(sparks, 0.12f, 0.26f);
        Ring(sparks.transform, HeroEffectsOrder, Rgba.white, 0.5f, 12f, 0.6f);
        var shards = Burst(sparks.transform, "Shards", HeroEffectsOrder, 16, deathRed, new Rgba(1f, 0.6f, 0.2f, 0f), "diamond");
        Speed(shards, 1.5f, 4f, drag: 1.5f);
        Life(shards, 0.8f, 1.4f);
        Size(shards, 0.2f, 0.4f);
        // Of the layers here only the shards are given a downward pull; the sparks and glow just
        // slow down under drag.
        shards.gravity = new Vector2(0f, -3f);
        var smoke = Burst(sparks.transform, "Glow", HeroEffectsOrder, 10, deathRed.WithAlpha(0.4f), deathRed.WithAlpha(0f), "soft");
        Speed(smoke, 0.2f, 0.8f, drag: 1f);
        // Up to 1.6 seconds, against 1.2 for the sparks and 1.4 for the shards, so the glow can be
        // the last thing left on screen.
        Life(smoke, 1f, 1.6f);
        Size(smoke, 0.8f, 1.4f);
        smoke.growth = 2f;
        return sparks;
    }

    /// <summary>
    /// Runs one of the grade builders and wraps its result, so the builders deal with particles
    /// alone. ClearFX goes on the main burst's own object and is given that burst in ps; layers,
    /// where a grade has them, stay children of the same object.
    /// </summary>
    static ClearFX Clear(Transform parent, string name, Func<Transform, string, ParticleBurst> build)
    {
        var burst = build(parent, name);
        var fx = burst.gameObject.AddComponent<ClearFX>();
        fx.ps = burst;
        return fx;
    }

    // Grade 0, every level: a golden wave across the field from its centre.
    static ParticleBurst LevelClear(Transform parent, string name)
    {
        var sparks = Burst(parent, name, ClearEffectsOrder, 80, gold, new Rgba(1f, 0.5f, 0.1f, 0f));
        sparks.spawnRadius = 0.5f;
        Speed(sparks, 4f, 9f, drag: 1.2f);
        Life(sparks, 0.8f, 1.5f);
        Size(sparks, 0.1f, 0.2f);
        Ring(sparks.transform, ClearEffectsOrder, gold, 1f, 12f, 0.8f);
        return sparks;
    }

    // Grade 1: stars twinkle over the whole field and sink.
    static ParticleBurst Fireworks(Transform parent, string name)
    {
        var stars = Burst(parent, name, ClearEffectsOrder, 90, Rgba.white, new Rgba(0.4f, 0.9f, 1f, 0f), "star");
        // A wide spawn radius with little speed spreads the stars from the outset, where
        // LevelClear starts within 0.5 of the centre and relies on speed to cross the field.
        stars.spawnRadius = 5f;
        Speed(stars, 0.3f, 1.5f, drag: 0.5f);
        Life(stars, 1.2f, 2.2f);
        Size(stars, 0.15f, 0.35f);
        stars.gravity = new Vector2(0f, -0.6f);
        return stars;
    }

    // Grade 2, the round's last boss: a golden shower, broad glows and a ring that fills the view.
    static ParticleBurst RoundClear(Transform parent, string name)
    {
        var shower = Burst(parent, name, ClearEffectsOrder, 140, new Rgba(1f, 0.95f, 0.6f, 1f), new Rgba(1f, 0.3f, 0.8f, 0f));
        shower.spawnRadius = 5.5f;
        Speed(shower, 1f, 4f, drag: 0.6f);
        // The shower can last 3 seconds, longer than the glows at 2.5 or the ring at 1.2, so the
        // main burst has the longest possible life of the three.
        Life(shower, 1.5f, 3f);
        Size(shower, 0.12f, 0.3f);
        shower.gravity = new Vector2(0f, -1.5f);
        var glows = Burst(shower.transform, "Glow", ClearEffectsOrder, 20, gold.WithAlpha(0.35f), gold.WithAlpha(0f), "soft");
        glows.spawnRadius = 5f;
        Speed(glows, 0.1f, 0.5f, drag: 0.5f);
        Life(glows, 1.5f, 2.5f);
        Size(glows, 1.5f, 3f);
        glows.growth = 1.5f;
        Ring(shower.transform, ClearEffectsOrder, Rgba.white, 1f, 20f, 1.2f);
        return shower;
    }

    // One particle that does not move and grows into a fading ring.
    static void Ring(Transform parent, int order, Rgba colour, float size, float growth, float life)
    {
        // A count of one, zero speed and equal lower and upper limits leave nothing to chance, so
        // the ring looks the same each time. Nothing is returned because the callers have no more
        // to set on it.
        var ring = Burst(parent, "Ring", order, 1, colour.WithAlpha(0.9f), colour.WithAlpha(0f), "ring");
        Speed(ring, 0f, 0f, drag: 0f);
        Life(ring, life, life);
        Size(ring, size, size);
        ring.growth = growth;
    }

    /// <summary>
    /// Makes one burst and leaves it switched on, unlike the helper of the same name in
    /// ContentParts, which switches its object off. Speed, life and size are not set here, so
    /// follow it with calls to Speed, Life and Size as the builders above do.
    /// </summary>
    static ParticleBurst Burst(Transform parent, string name, int order, int count, Rgba start, Rgba end, string sprite = "particle")
    {
        var go = new GameObject(name);
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = count;
        // Room for one whole burst; raise it together with burstCount.
        burst.Capacity = count;
        burst.startColor = start;
        burst.endColor = end;
        burst.sprite = sprite;
        burst.additive = true;
        burst.sortingOrder = order;
        go.transform.SetParent(parent, false);
        return burst;
    }

    /// <summary>
    /// Sets the range of launch speeds and the drag. Equal limits give one fixed speed, and
    /// negative ones send particles towards the centre, as SkillPickUp does.
    /// </summary>
    static void Speed(ParticleBurst burst, float min, float max, float drag)
    {
        burst.speedMin = min;
        burst.speedMax = max;
        burst.drag = drag;
    }

    static void Life(ParticleBurst burst, float min, float max)
    {
        burst.lifeMin = min;
        burst.lifeMax = max;
    }

    static void Size(ParticleBurst burst, float min, float max)
    {
        burst.sizeMin = min;
        burst.sizeMax = max;
    }
}
