using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The pieces a skill is made of, as authored content: each builds one skill object on its owner.
// The heroes' skills and the bosses' shots are both made of these.
public abstract record SkillPart
{
    // Hero side in the colours of the hero, enemy side in the bosses' red.
    internal static readonly Rgba HeroCyan = new(0.55f, 1f, 1f, 1f);
    internal static readonly Rgba EnemyRed = new(1f, 0.3f, 0.3f, 1f);

    internal abstract GameObject Build(GameObject owner, Team team);
}

// Bullets fired from the owner for `time` seconds, one shot every `every` seconds. With a target,
// each shot goes at the first object of that kind; otherwise each shot is `arms` bullets spread
// over `spread` degrees round the way the owner faces (360 for a ring), or random points of the
// field with a single arm and no spread. `spin` turns the arms after every shot.
public sealed record Volley(BulletType kind, AimingTarget target = AimingTarget.None, int arms = 1, float spread = 0f,
    float time = 3f, float every = 0.15f, float speed = 5f, float spin = 0f, float speedSpread = 0f, float delay = 0f,
    bool randomLaserStart = false) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node(KindName(kind));
        Configure(go.AddComponent<SkillBulletFireForSeconds>(), team);
        return go;
    }

    internal void Configure(SkillBulletFireForSeconds fire, Team team)
    {
        fire.team = team;
        fire.bulletType = kind;
        fire.autoAimingTarget = target;
        fire.firingTime = time;
        fire.secBetweenShots = every;
        fire.bulletSpeed = speed;
        fire.firePerRotation = spin;
        fire.randomBulletSpeedRangeMP = speedSpread;
        fire.delayTime = delay;
        fire.isRandomSpawnLaserPosition = randomLaserStart;
        if (target == AimingTarget.None && (arms > 1 || spread > 0f)) AddArms(fire);
    }

    void AddArms(SkillBulletFireForSeconds fire)
    {
        bool ring = spread >= 360f;
        for (int i = 0; i < arms; i++)
        {
            float degrees = ring ? i * 360f / arms : arms == 1 ? 0f : -spread * 0.5f + spread * i / (arms - 1);
            float rad = (degrees + 90f) * MathF.PI / 180f;
            var marker = new GameObject("Aim" + i);
            marker.transform.localPosition = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
            marker.transform.SetParent(fire.transform, false);
            fire.aims.Add(marker.transform);
        }
    }

    static string KindName(BulletType kind) => kind switch
    {
        BulletType.Charm => "CharmFire",
        BulletType.Laser => "LaserFire",
        BulletType.NearFireworks or BulletType.LockOnFireworks => "FireworkFire",
        _ => "BulletFire",
    };
}

// A volley fired from a turret left where the owner stood, or thrown to a random spot when
// throwSpeed is above 0 (it glides there while it fires).
public sealed record Turret(Volley volley, float throwSpeed = 0f) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("Turret");
        var fire = go.AddComponent<SkillBulletFireForSeconds>();
        volley.Configure(fire, team);
        fire.isTurretMode = true;
        fire.moveSpeed = throwSpeed;
        var colour = team == Team.Player ? HeroCyan : EnemyRed;
        SkillLooks.Sprite(go, "Body", "skill/turret", 0.6f, colour, 381);
        return go;
    }
}

// A trap (or a mine thrown to a random spot) that warns for `warn` seconds and then blasts an area
// of `radius` for `blast` seconds, hurting bosses, enemies and the other side's hero by `power` and
// removing their bullets.
public sealed record Mine(TrapType type, int power, float radius, bool thrown = false, bool clearsBullets = true,
    bool followsOwner = false, float warn = 2f, float blast = 1f) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node(type == TrapType.Bomb ? "BombMine" : "ElectroTrap");
        var mine = go.AddComponent<SkillDestroy>();
        mine.trapType = type;
        mine.power = power;
        mine.isTrapMode = !followsOwner;
        mine.moveSpeed = thrown ? 0.6f : 0f;
        mine.detectingTime = warn;
        mine.destroyFinishTime = blast;
        mine.isBoss = true;
        mine.isEnemy = true;
        mine.isEnemyBullet = clearsBullets;
        // In a match the other side is fair game too; a hero's own side never is.
        mine.isPlayer = team == Team.Player;
        mine.isPlayeBullet = clearsBullets && team == Team.Player;
        var colour = type == TrapType.Bomb ? new Rgba(1f, 0.65f, 0.25f, 1f) : new Rgba(0.45f, 0.85f, 1f, 1f);
        SkillLooks.Blast(go, mine, radius, colour, type == TrapType.Bomb);
        return go;
    }
}

// A bomb whose electric blast hurts bosses and enemies and turns the enemy bullets it catches into coins.
public sealed record ItemBomb(int power, float radius, bool thrown = false, float warn = 2f, float blast = 1f) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("ItemBomb");
        var bomb = go.AddComponent<SkillItemBomb>();
        bomb.power = power;
        bomb.moveSpeed = thrown ? 0.6f : 0f;
        bomb.detectingTime = warn;
        bomb.destroyFinishTime = blast;
        SkillLooks.Blast(go, bomb, radius, new Rgba(1f, 0.88f, 0.25f, 1f), false);
        return go;
    }
}

// A guard wrapped round the owner that bounces `blocks` bullets (or any number for `seconds` when
// that is above 0), keeping the owner safe from shots meanwhile. ghostAfter: 2 s of invulnerability
// when it breaks.
public sealed record Guard(int blocks = 1, float seconds = 0f, float radius = 0.85f, bool ghostAfter = false) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("Guard");
        var guard = go.AddComponent<SkillShield>();
        guard.defaultGuardCount = blocks;
        guard.isLiveTimeMode = seconds > 0f;
        guard.defaultLiveTime = seconds;
        guard.isPlayerGhostModeWhenDestroy = ghostAfter;
        SkillLooks.GuardBody(owner, go, guard, radius);
        if (!guard.isLiveTimeMode) SkillLooks.BlockMarks(go, guard, blocks, radius);
        return go;
    }
}

// A guard that leaves the owner and flies: straight ahead at `speed`, or gliding to a random spot.
public sealed record GuardShot(int blocks, float speed = 3f, bool straight = true, float radius = 0.6f) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("GuardShot");
        var guard = go.AddComponent<SkillShield>();
        guard.isProjectile = true;
        guard.defaultGuardCount = blocks;
        guard.defaultSpeed = speed;
        if (straight)
        {
            var aim = new GameObject("Aim");
            aim.transform.localPosition = new Vector3(0f, 1f, 0f);
            aim.transform.SetParent(go.transform, false);
            guard.aim = aim.transform;
        }
        SkillLooks.GuardBody(owner, go, guard, radius);
        SkillLooks.BlockMarks(go, guard, blocks, radius);
        return go;
    }
}

public sealed record Heal(int hp) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("Heal");
        go.AddComponent<SkillHealing>().healingNum = hp;
        return go;
    }
}

// The other side's time runs at `factor` for `seconds`.
public sealed record Slow(float factor, float seconds) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("TimeChanger");
        var changer = go.AddComponent<SkillTimeChanger>();
        changer.team = team;
        changer.changeLifeTime = factor;
        changer.liveTime = seconds;
        return go;
    }
}

// A zone left on the field for `seconds` in which enemy bullets crawl; at the owner's feet, or at
// the field's centre.
public sealed record SlowZone(float radius, float seconds, bool atCentre = false) : SkillPart
{
    internal override GameObject Build(GameObject owner, Team team)
    {
        var go = SkillLooks.Node("SlowZone");
        var install = go.AddComponent<SkillInstall>();
        install.isTrapMode = true;
        install.isLandingParentPosition = !atCentre;
        install.liveTime = seconds;
        var area = new GameObject("TimeSlowArea") { tag = "TimeSlowArea" };
        area.AddComponent<CircleCollider>().radius = radius;
        area.AddComponent<TimeSlowArea>();
        area.transform.SetParent(go.transform, false);
        var colour = new Rgba(0.6f, 0.5f, 1f, 1f);
        SkillLooks.Sprite(go, "Zone", "circle", radius * 2f, colour.WithAlpha(0.12f), 12, additive: true);
        SkillLooks.Zone(go, "Clock", "skill/timeslow", radius, colour.WithAlpha(0.7f), 13);
        return go;
    }
}
