using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The pictures and shapes of skill objects: turrets, blast zones, guards and their block marks.
// Their pictures are greys, coloured by the tint.
static class SkillLooks
{
    static readonly Rgba GuardBlue = new(0.35f, 0.75f, 1f, 0.9f);
    static readonly Rgba GuardHit = new(1f, 0.45f, 0.45f, 1f);
    // The round skill pictures reach about this share of their half size: drawn at an area's
    // diameter over it, their rim lies on the area's edge.
    const float RimShare = 0.91f;

    static float AcrossRim(float radius) => radius * 2f / RimShare;

    public static GameObject Node(string name) => new(name);

    // A round picture whose rim lies on the edge of an area of this radius.
    public static SpriteRenderer Zone(GameObject parent, string name, string sprite, float radius, Rgba colour, int order) =>
        Sprite(parent, name, sprite, AcrossRim(radius), colour, order, additive: true);

    public static SpriteRenderer Sprite(GameObject parent, string name, string sprite, float size, Rgba colour, int order,
        bool additive = false, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(size);
        r.color = colour;
        r.sortingOrder = order;
        r.additive = additive;
        go.transform.SetParent(parent.transform, false);
        return r;
    }

    public static ParticleBurst Burst(GameObject parent, string name, Rgba colour, int count, float speed, int order = 600)
    {
        var go = new GameObject(name);
        var burst = go.AddComponent<ParticleBurst>();
        burst.burstCount = count;
        burst.Capacity = count;
        burst.speedMin = speed * 0.3f;
        burst.speedMax = speed;
        burst.startColor = colour;
        burst.endColor = colour.WithAlpha(0f);
        burst.additive = true;
        burst.sortingOrder = order;
        go.transform.SetParent(parent.transform, false);
        return burst;
    }

    // The seed, its warning zone and the blast, with the blast area switched off until the blast.
    public static void Blast(GameObject go, BlastSkill skill, float radius, Rgba colour, bool bomb)
    {
        skill.seedObject = Sprite(go, "Seed", bomb ? "skill/seed/bomb" : "skill/seed/electro", 0.45f, colour, 382).gameObject;
        var zone = Zone(go, "GuideZone", "skill/warning", radius, colour.WithAlpha(0.75f), 14);
        skill.guideZoneObject = zone.gameObject;
        var blast = Zone(go, "Blast", bomb ? "skill/blast/bomb" : "skill/blast/electro", radius, colour, 385);
        var burst = Burst(blast.gameObject, "Sparks", colour, 36, radius * 3f);
        blast.gameObject.AddComponent<EffectOnShow>().effect = burst;
        blast.gameObject.SetActive(false);
        skill.destroyObject = blast.gameObject;
        var area = go.AddComponent<CircleCollider>();
        area.radius = radius;
        area.enabled = false;
        skill.blastArea = area;
    }

    // The guard's own picture and area, and the burst shown where it breaks. The burst waits on
    // the owner, since the guard itself is switched off when it breaks.
    public static void GuardBody(GameObject owner, GameObject go, SkillShield guard, float radius)
    {
        guard.mySpriteRenderer = Zone(go, "Body", "skill/guard", radius, GuardBlue, 25);
        guard.guardColor = GuardBlue;
        guard.demageColor = GuardHit;
        var area = go.AddComponent<CircleCollider>();
        area.radius = radius;
        guard.myCollider = area;
        var holder = new GameObject(go.name + "Break");
        var burst = Burst(holder, "Sparks", GuardBlue, 20, 2.5f);
        holder.AddComponent<BulletDestroyEffect>().myParticleSystems.Add(burst);
        holder.SetActive(false);
        holder.transform.SetParent(owner.transform, false);
        guard.destroyActiveObject = holder;
    }

    // Entry k holds k small marks in a row above the guard; entry 0 is empty.
    public static void BlockMarks(GameObject go, SkillShield guard, int blocks, float radius)
    {
        for (int k = 0; k <= blocks; k++)
        {
            var entry = new GameObject("Blocks" + k);
            for (int j = 0; j < k; j++)
                Sprite(entry, "Mark" + j, "circle", 0.1f, GuardBlue, 26, additive: true,
                    at: new Vector3((j - (k - 1) * 0.5f) * 0.15f, radius + 0.15f, 0f));
            entry.SetActive(false);
            entry.transform.SetParent(go.transform, false);
            guard.guardCountObjs.Add(entry);
        }
    }
}
