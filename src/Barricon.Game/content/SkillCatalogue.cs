using Barricon.Engine;
using static Barricon.Game.BulletType;
using static Barricon.Game.TrapType;

namespace Barricon.Game.Content;

// One hero's skill: the skill objects its full charge starts together.
public sealed record SkillEntry(string indexName, params SkillPart[] parts);

// Every hero's skill, one entry per hero of the catalogue. Normal heroes have one plain trick;
// Unique heroes a stronger or a two-part one; Legend heroes combine two or three parts with the
// biggest numbers. Bounced and hero bullets are power 1, fireworks 10, charms 5 per touch.
public static class SkillCatalogue
{
    const AimingTarget AtBoss = AimingTarget.Boss, AtEnemy = AimingTarget.Enemy;

    public static readonly SkillEntry[] Entries =
    {
        // Normal
        // Barri: a short burst straight at the boss.
        new("a_ch_0001_normal",
            new Volley(LockOn, AtBoss, time: 1.8f, every: 0.15f)),
        // Pebble: a guard that takes three hits.
        new("a_ch_0003_normal",
            new Guard(blocks: 3)),
        // Bolt: an electric trap at its feet.
        new("a_ch_0008_normal",
            new Mine(Electro, power: 20, radius: 1.3f)),
        // Mochi: mends one hit point.
        new("a_ch_0011_normal",
            new Heal(1)),
        // Tango: a turret left behind that shoots at an enemy.
        new("a_ch_0014_normal",
            new Turret(new Volley(LockOn, AtEnemy, time: 3f, every: 0.25f, speed: 4.5f))),
        // Dot: a four-armed pinwheel.
        new("d_ch_0002_normal",
            new Volley(LockOn, arms: 4, spread: 360f, time: 2.5f, every: 0.2f, speed: 4f, spin: 14f)),
        // Ivy: the foes slow to two thirds for four seconds.
        new("i_ch_0002_normal",
            new Slow(0.65f, 4f)),
        // Iggy: a thrown bomb that turns bullets into coins.
        new("i_ch_0004_normal",
            new ItemBomb(power: 15, radius: 1.4f, thrown: true)),
        // Ink: three charms in a forward fan.
        new("i_ch_0009_normal",
            new Volley(Charm, arms: 3, spread: 50f, time: 0.1f, speed: 3f)),
        // Sprout: a patch where enemy bullets crawl.
        new("s_ch_0004_normal",
            new SlowZone(radius: 1.6f, seconds: 5f)),

        // Unique
        // Aegis: a guard of five hits, then a moment of invulnerability.
        new("a_ch_0007_unique",
            new Guard(blocks: 5, ghostAfter: true)),
        // Comet: a thrown turret spraying a slow-turning star.
        new("a_ch_0009_unique",
            new Turret(new Volley(LockOn, arms: 8, spread: 360f, time: 3f, every: 0.3f, speed: 4.5f, spin: 7.5f), throwSpeed: 0.5f)),
        // Marble: a rolling guard that knocks back what it meets.
        new("a_ch_0010_unique",
            new GuardShot(blocks: 8, speed: 2.5f)),
        // Nimbus: a wide slow patch in the middle and slower foes.
        new("a_ch_0012_unique",
            new SlowZone(radius: 2.4f, seconds: 6f, atCentre: true), new Slow(0.6f, 4f)),
        // Dynamo: a thrown bomb that shakes the field.
        new("d_ch_0003_unique",
            new Mine(Bomb, power: 40, radius: 1.6f, thrown: true)),
        // Iris: three fireworks at the boss.
        new("i_ch_0001_unique",
            new Volley(LockOnFireworks, AtBoss, time: 0.9f, every: 0.3f, speed: 4f)),
        // Ivory: a guard that holds for four seconds and a hit point back.
        new("i_ch_0002_unique",
            new Guard(seconds: 4f), new Heal(1)),
        // Icicle: the foes nearly freeze while it fires at them.
        new("i_ch_0004_unique",
            new Slow(0.3f, 3f), new Volley(LockOn, AtEnemy, time: 3f, every: 0.2f, speed: 5f)),
        // Nova: a ring of six charms that turns as it goes.
        new("n_ch_0006_unique",
            new Volley(Charm, arms: 6, spread: 360f, time: 1f, every: 0.5f, speed: 2.5f, spin: 30f)),

        // Legend
        // Bastion: a guard of eight hits and an electric ring at its feet.
        new("a_ch_0001_legend",
            new Guard(blocks: 8, ghostAfter: true), new Mine(Electro, power: 30, radius: 1.8f, warn: 1f)),
        // Monolith: two thrown turrets turning in opposite ways.
        new("a_ch_0003_legend",
            new Turret(new Volley(LockOn, arms: 4, spread: 360f, time: 4f, every: 0.2f, speed: 4.5f, spin: 12f), throwSpeed: 0.5f),
            new Turret(new Volley(LockOn, arms: 4, spread: 360f, time: 4f, every: 0.2f, speed: 4.5f, spin: -12f), throwSpeed: 0.5f)),
        // Zenith: a six-armed whirl while the foes slow down.
        new("a_ch_0013_legend",
            new Volley(LockOn, arms: 6, spread: 360f, time: 3f, every: 0.12f, speed: 5f, spin: 11f), new Slow(0.6f, 3f)),
        // Halo: two hit points back and a guard that holds for five seconds.
        new("a_ch_0015_legend",
            new Heal(2), new Guard(seconds: 5f, radius: 0.95f)),
        // Dreadnought: a heavy thrown bomb and fireworks at the boss.
        new("d_ch_0005_legend",
            new Mine(Bomb, power: 60, radius: 1.9f, thrown: true), new Volley(LockOnFireworks, AtBoss, time: 1.2f, every: 0.4f, speed: 4f)),
        // Inferna: a stream of hot shots at the boss and a bomb at its feet.
        new("i_ch_0003_legend",
            new Volley(LockOn, AtBoss, time: 2.5f, every: 0.06f, speed: 6f, speedSpread: 1.5f), new Mine(Bomb, power: 30, radius: 1.5f)),
        // Ion: an electric field it carries and shots at the enemies.
        new("i_ch_0005_legend",
            new Mine(Electro, power: 25, radius: 1.2f, followsOwner: true, warn: 0.5f, blast: 2.5f),
            new Volley(LockOn, AtEnemy, time: 3f, every: 0.15f, speed: 5.5f)),
        // Ironclad: a guard of four hits and a rolling guard ahead.
        new("i_ch_0007_legend",
            new Guard(blocks: 4), new GuardShot(blocks: 10, speed: 2f)),
        // Nebula: a whirl of charms and a slow patch.
        new("n_ch_0001_legend",
            new Volley(Charm, arms: 3, spread: 360f, time: 2f, every: 0.4f, speed: 3f, spin: 40f), new SlowZone(radius: 1.8f, seconds: 5f)),
        // Nocturne: the foes slow to a third and a thrown turret hunts the boss.
        new("n_ch_0004_legend",
            new Slow(0.35f, 5f), new Turret(new Volley(LockOn, AtBoss, time: 5f, every: 0.12f, speed: 5f), throwSpeed: 0.5f)),
        // Solaris: a ring of eight fireworks and a hit point back.
        new("s_ch_0001_legend",
            new Volley(LockOnFireworks, arms: 8, spread: 360f, time: 0.1f, speed: 3f), new Heal(1)),
        // Midas: two coin bombs, one at its feet and one thrown.
        new("c_ch_0001_legend",
            new ItemBomb(power: 30, radius: 1.6f), new ItemBomb(power: 30, radius: 1.6f, thrown: true)),
    };

    public static SkillEntry? Find(string indexName)
    {
        foreach (var e in Entries)
            if (e.indexName == indexName) return e;
        return null;
    }

    // Builds a hero's skill objects onto its template. They wait switched off on the hero until a
    // full charge starts them; a field clear removes the ones left behind (tag "Skill").
    public static void Attach(GameObject heroObject, string indexName)
    {
        var hero = heroObject.GetComponent<Player>();
        var entry = Find(indexName);
        if (hero == null || entry == null) return;
        var objects = new GameObject[entry.parts.Length];
        for (int i = 0; i < objects.Length; i++)
        {
            var go = entry.parts[i].Build(heroObject, Team.Player);
            go.tag = "Skill";
            go.transform.SetParent(heroObject.transform, false);
            if (go.GetComponent<SkillObject>() is { } skill) skill.player = hero;
            objects[i] = go;
        }
        hero.skillObjs = objects;
    }
}
