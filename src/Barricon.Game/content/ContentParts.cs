using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Small builders the enemy, ghost, laser, dummy and stage content share.
static class ContentParts
{
    public static GameObject Child(Transform parent, string name, Vector3 at = default)
    {
        var child = new GameObject(name);
        child.transform.localPosition = at;
        child.transform.SetParent(parent, false);
        return child;
    }

    public static SpriteRenderer Sprite(Transform parent, string name, string sprite, Vector2 size, Rgba color, int order,
        bool additive = false, Vector3 at = default)
    {
        var spr = Child(parent, name, at).AddComponent<SpriteRenderer>();
        spr.sprite = sprite;
        spr.size = size;
        spr.color = color;
        spr.sortingOrder = order;
        spr.additive = additive;
        return spr;
    }

    // A hit or death burst, switched off until its owner places it.
    public static ParticleBurst Burst(Transform owner, string name, Rgba colour, int count, float speed, int order)
    {
        var go = Child(owner, name);
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = count;
        burst.Capacity = count;
        burst.speedMin = speed * 0.3f;
        burst.speedMax = speed;
        burst.startColor = colour;
        burst.endColor = colour.WithAlpha(0f);
        burst.additive = true;
        burst.sortingOrder = order;
        go.SetActive(false);
        return burst;
    }

    // A foe breaking up, in its own colour: sparks, a white flash at the heart, a ring thrown out
    // to about `size` across and shards of its hull tumbling away. The layers play with the sparks.
    public static GameObject DeathEffect(Transform owner, Rgba colour, int count, float speed, int order, float size = 1f)
    {
        var burst = Burst(owner, "DestroyEffect", colour, count, speed, order);
        burst.startColor = Rgba.Lerp(colour, Rgba.white, 0.35f);
        burst.sizeMin = 0.06f * size;
        burst.sizeMax = 0.16f * size;
        Layer(burst, "Flash", "soft", 1, Rgba.white.WithAlpha(0.85f), 0f, 0.22f, 0.9f * size, 1.8f);
        Layer(burst, "Ring", "ring", 1, colour, 0f, 0.4f, 0.35f * size, 3.5f);
        var shards = Layer(burst, "Shards", "diamond", Math.Max(4, count / 5), colour, speed * 0.6f, 0.9f, 0.14f * size, 0.4f);
        shards.speedMin = speed * 0.2f;
        shards.lifeMin = 0.5f;
        burst.gameObject.AddComponent<NovaDestroyEffect>().myParticleSystems.Add(burst);
        return burst.gameObject;
    }

    // A shot going out on a foe: a spray of sparks round a small quick ring.
    public static GameObject HitEffect(Transform owner, Rgba colour, int count, float speed, int order)
    {
        var burst = Burst(owner, "BulletDestroyEffect", colour, count, speed, order);
        Layer(burst, "Ring", "ring", 1, colour, 0f, 0.18f, 0.2f, 3f);
        burst.gameObject.AddComponent<BulletDestroyEffect>().myParticleSystems.Add(burst);
        return burst.gameObject;
    }

    // One more part of an effect under its main burst, fading out as it grows by `growth`.
    static ParticleBurst Layer(ParticleBurst main, string name, string sprite, int count, Rgba colour, float speed, float life,
        float size, float growth)
    {
        var layer = Burst(main.transform, name, colour, count, speed, main.sortingOrder);
        layer.gameObject.SetActive(true);
        layer.sprite = sprite;
        layer.lifeMin = life;
        layer.lifeMax = life;
        layer.sizeMin = size;
        layer.sizeMax = size;
        layer.growth = growth;
        return layer;
    }
}
