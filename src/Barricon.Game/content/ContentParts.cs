using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Small builders the ghost, laser, dummy and stage content share.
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

    public static GameObject DeathEffect(Transform owner, Rgba colour, int count, float speed, int order)
    {
        var burst = Burst(owner, "DestroyEffect", colour, count, speed, order);
        burst.gameObject.AddComponent<NovaDestroyEffect>().myParticleSystems.Add(burst);
        return burst.gameObject;
    }

    public static GameObject HitEffect(Transform owner, Rgba colour, int count, float speed, int order)
    {
        var burst = Burst(owner, "BulletDestroyEffect", colour, count, speed, order);
        burst.gameObject.AddComponent<BulletDestroyEffect>().myParticleSystems.Add(burst);
        return burst.gameObject;
    }
}
