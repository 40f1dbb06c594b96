using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.BulletType;

namespace Barricon.Game.Content;

// One boss as authored: its picture (and the colour that picture is painted in, for its gauge,
// outline and bursts), chase speed, passive skill, the shots it takes turns with from the Hard
// round on, and its Easy and Normal shots.
public sealed record BossEntry(string name, string art, Rgba colour, float chaseSpeed,
    BossPassiveSkill passive, SkillPart easy, SkillPart normal, params SkillPart[] shots);

// The five bosses of the rounds and the training boss. Easy shots are slow and aimed at the hero,
// so a shield that faces the boss sends them straight back; the harder rounds add rings, spirals,
// fireworks, charms, lasers and turrets.
public static class BossTemplates
{
    const AimingTarget AtHero = AimingTarget.Player;

    public static readonly BossEntry A = new("BossA", "boss/A", new(1f, 0.36f, 0.38f, 1f), 0.35f, BossPassiveSkill.Dash,
        easy: new Volley(LockOn, AtHero, time: 1.5f, every: 0.3f, speed: 1.6f),
        normal: new Volley(LockOn, AtHero, time: 1.6f, every: 0.2f, speed: 2f),
        new Volley(LockOn, AtHero, time: 1.5f, every: 0.12f, speed: 2.6f),
        new Volley(LockOn, arms: 10, spread: 360f, time: 1.5f, every: 0.5f, speed: 1.8f),
        new Volley(LockOnFireworks, AtHero, time: 0.8f, every: 0.4f, speed: 1.6f));

    public static readonly BossEntry B = new("BossB", "boss/B", new(1f, 0.42f, 0.82f, 1f), 0.25f, BossPassiveSkill.Reflect,
        easy: new Volley(LockOn, arms: 4, spread: 360f, time: 1.5f, every: 0.25f, speed: 1.4f, spin: 15f),
        normal: new Volley(LockOn, arms: 6, spread: 360f, time: 2f, every: 0.2f, speed: 1.6f, spin: 12f),
        new Volley(LockOn, arms: 6, spread: 360f, time: 2.5f, every: 0.15f, speed: 2f, spin: 11f),
        new Volley(LockOnFireworks, arms: 6, spread: 360f, time: 0.1f, speed: 1.5f),
        new Volley(Charm, AtHero, time: 0.8f, every: 0.4f, speed: 1.8f));

    public static readonly BossEntry C = new("BossC", "boss/C", new(1f, 0.6f, 0.22f, 1f), 0.45f, BossPassiveSkill.Cloaking,
        easy: new Volley(Near, AtHero, time: 1.5f, every: 0.25f, speed: 1.5f),
        normal: new Volley(Near, AtHero, time: 2f, every: 0.2f, speed: 1.8f),
        new Volley(Laser, AtHero, time: 1.2f, every: 0.4f, randomLaserStart: true),
        new Volley(Near, AtHero, time: 2f, every: 0.1f, speed: 2.2f, speedSpread: 0.5f),
        new Volley(LockOn, arms: 12, spread: 360f, time: 0.1f, speed: 1.6f));

    public static readonly BossEntry D = new("BossD", "boss/D", new(0.72f, 0.6f, 1f, 1f), 0.3f, BossPassiveSkill.Dash,
        easy: new Volley(LockOn, arms: 8, spread: 360f, time: 0.6f, every: 0.3f, speed: 1.3f),
        normal: new Volley(LockOn, arms: 10, spread: 360f, time: 0.9f, every: 0.3f, speed: 1.5f),
        new Turret(new Volley(LockOn, arms: 4, spread: 360f, time: 3f, every: 0.2f, speed: 1.8f, spin: 9f), throwSpeed: 0.4f),
        new Turret(new Volley(LockOn, AtHero, time: 3f, every: 0.35f, speed: 2.2f)),
        new Volley(Homing, arms: 8, spread: 360f, time: 0.7f, every: 0.35f, speed: 1.6f));

    public static readonly BossEntry E = new("BossE", "boss/E", new(1f, 0.34f, 0.3f, 1f), 0.35f, BossPassiveSkill.Reflect,
        easy: new Volley(LockOn, AtHero, time: 1.2f, every: 0.4f, speed: 1.5f),
        normal: new Volley(Charm, AtHero, time: 0.1f, speed: 1.2f),
        new Volley(Charm, arms: 4, spread: 360f, time: 1f, every: 0.5f, speed: 1.6f, spin: 45f),
        new Volley(NearFireworks, AtHero, time: 1.2f, every: 0.4f, speed: 1.6f),
        new Volley(LockOn, arms: 2, spread: 180f, time: 3f, every: 0.1f, speed: 2f, spin: 13f));

    // Training: slow, harmless-looking, no passive skill; always fires its shots in turn.
    public static readonly BossEntry Dummy = new("BossDummy", "boss/Training", new(0.7f, 0.82f, 0.95f, 1f), 0.2f, BossPassiveSkill.None,
        easy: new Volley(LockOn, AtHero, time: 1.2f, every: 0.4f, speed: 1.2f),
        normal: new Volley(LockOn, AtHero, time: 1.2f, every: 0.4f, speed: 1.2f),
        new Volley(LockOn, AtHero, time: 1.2f, every: 0.4f, speed: 1.2f),
        new Volley(LockOn, arms: 6, spread: 360f, time: 0.1f, speed: 1.2f));

    // The designs fill about nine tenths of their picture.
    public const float BodySize = 1.5f;
    public const float BodyRadius = 0.6f;

    // Hands every boss pool its template.
    public static void Install(ObjectPoolManager pools)
    {
        pools.bossA.template = Build(A, false);
        pools.bossB.template = Build(B, false);
        pools.bossC.template = Build(C, false);
        pools.bossD.template = Build(D, false);
        pools.bossE.template = Build(E, false);
        pools.bossDummy.template = Build(Dummy, true);
    }

    public static Prefab Build(BossEntry entry, bool isDummy) => new(entry.name, () =>
    {
        var go = new GameObject(entry.name) { tag = "Boss" };
        var boss = go.AddComponent<Boss>();
        boss.isDummy = isDummy;
        boss.moveSpeed = entry.chaseSpeed;
        boss.passiveSkill = entry.passive;
        Dress(go, boss, entry);
        var col = go.AddComponent<CircleCollider>();
        col.radius = BodyRadius;
        // Its shots wait switched off on the boss; a pooled boss keeps them for good, so they are not
        // tagged "Skill" as a hero's are (a field clear removes those).
        boss.easyShootSkills.Add(Shot(go, entry.easy));
        boss.easyShootSkills.Add(Shot(go, entry.normal));
        foreach (var part in entry.shots) boss.shootSkills.Add(Shot(go, part));
        go.SetActive(false);
        return go;
    });

    static GameObject Shot(GameObject boss, SkillPart part)
    {
        var go = part.Build(boss, Team.Enemy);
        go.transform.SetParent(boss.transform, false);
        return go;
    }

    // The picture is painted in its own colours and drawn white: a hit tints it red, a reflection
    // turns it to its gold twin. Shadow and outline are the same silhouette, for the cloak.
    static void Dress(GameObject go, Boss boss, BossEntry entry)
    {
        var c = entry.colour;
        boss.shadowObj = SkillLooks.Sprite(go, "Shadow", entry.art + "/shadow", BodySize * 1.05f, Rgba.white, 315).gameObject;
        var body = SkillLooks.Sprite(go, "Body", entry.art, BodySize, Rgba.white, 320);
        boss.shadowOutlineObj = SkillLooks.Sprite(go, "Outline", entry.art + "/outline", BodySize, c, 322, additive: true).gameObject;
        boss.demageSprRnders.Add(body);
        boss.reflectFX.renderers.Add(body);
        boss.cloakingFX.renderers.Add(body);

        var gauge = SkillLooks.Sprite(go, "HpGauge", "gauge", 1f, c, 330, at: new Vector3(0f, -BodySize * 0.55f, 0f));
        gauge.size = new Vector2(BodySize, 0.12f);
        gauge.barColor = c;
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        boss.guageRnder = gauge;

        var aim = SkillLooks.Sprite(go, "DashAim", "ring", 0.8f, new Rgba(1f, 0.25f, 0.25f, 0.9f), 16, additive: true);
        SkillLooks.Sprite(aim.gameObject, "Cross", "diamond", 0.25f, new Rgba(1f, 0.25f, 0.25f, 0.9f), 16, additive: true);
        aim.gameObject.SetActive(false);
        boss.dashAimObj = aim.gameObject;

        boss.destroyEffectObj = ContentParts.DeathEffect(go.transform, c, 60, 5f, 600, BodySize * 1.6f);
        boss.bulletDestroyEffectObj = ContentParts.HitEffect(go.transform, new Rgba(0.7f, 1f, 1f, 1f), 12, 2.2f, 600);
    }
}
