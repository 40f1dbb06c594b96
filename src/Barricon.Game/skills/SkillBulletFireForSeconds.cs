using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Fires bullets (or aiming lasers) for a while: from its owner, from a turret left on the field, or
// from a turret thrown to a random spot; at the first object of a kind, at its own markers, or at
// random points of the field, optionally turning a little after every shot.
public sealed class SkillBulletFireForSeconds : SkillObject
{
    public Team team = Team.Player;
    public BulletType bulletType = BulletType.Near;
    public AimingTarget autoAimingTarget = AimingTarget.None;
    public readonly List<Transform> aims = new();
    public bool shootOnStart;
    public bool isSoundPlay = true;
    public bool isTurretMode;
    public float delayTime;
    public float firingTime = 3f;
    public float secBetweenShots = 0.15f;
    public float firePerRotation;
    public float bulletSpeed = 5f;
    public float randomBulletSpeedRangeMP;
    public bool isRandomSpawnLaserPosition;

    // Run-time state.
    public Transform? aimingTargetT;
    public float limitTime;
    public float nextShotTime;

    // Scattered shots land within this of their target.
    const float ScatterRadius = 2f;

    protected override void Start()
    {
        if (!shootOnStart)
        {
            base.Start();
            return;
        }
        isStarted = true;
        SetInit();
    }

    public override void SetInit()
    {
        if (player != null) playerTeam = player.GetPlayerTeam();
        isThrow = false;
        if (isTurretMode)
        {
            LeaveOwner();
            isThrow = moveSpeed > 0f;
        }
        aimingTargetT = FindTarget(autoAimingTarget);
        limitTime = firingTime + delayTime;
        nextShotTime = Time.time + delayTime;
        if (isThrow) PickLanding();
    }

    // A turret keeps the way its owner faced.
    protected override float TrapRotation() => parentT?.rotation ?? 0f;

    Transform? FindTarget(AimingTarget target)
    {
        string? tag = target switch
        {
            AimingTarget.Player => "Player",
            AimingTarget.Enemy => "Enemy",
            AimingTarget.Boss => "Boss",
            _ => null,
        };
        return tag == null ? null : scene.FindWithTag(tag)?.transform;
    }

    public override void Update()
    {
        limitTime -= Time.deltaTime;
        if (limitTime > 0f)
        {
            if (Time.time > nextShotTime)
            {
                Shoot();
                nextShotTime = Time.time + secBetweenShots;
                if (firePerRotation != 0f) Turn();
            }
        }
        else
        {
            limitTime = 0f;
            ReturnHome();
            return;
        }
        base.Update();
    }

    // Each turn is the set angle plus the z part of the current rotation's quaternion, so it
    // wobbles by up to a degree either way as the object goes round.
    void Turn()
    {
        float z = MathF.Sin(transform.localRotation * (MathF.PI / 180f) * 0.5f);
        transform.localRotation += firePerRotation + z;
    }

    public void Shoot()
    {
        if (aimingTargetT != null) Fire(aimingTargetT);
        else if (aims.Count == 0) Fire(null);
        else
            foreach (var aim in aims) Fire(aim);
        if (isSoundPlay) SoundManager.instance.PlaySkillBulletFire();
    }

    public void Fire(Transform? aimT)
    {
        var pools = ObjectPoolManager.instance;
        var from = transform.position;
        float r = GameManager.instance.playStageRadiusWidth;
        var u = FieldRandom.InsideUnitCircle(Random);
        if (bulletType == BulletType.Laser)
        {
            FireLaser(pools, from, r, u, aimT);
            return;
        }
        var bullet = bulletType == BulletType.Charm ? pools.GetPooledCharm() : pools.GetPooledBullet();
        // The speed is drawn only once a bullet is free.
        bullet?.Launch(from, team, bulletType, 0, playerTeam, false, TargetPoint(from, r, u, aimT), ShotSpeed());
    }

    Vector3 TargetPoint(Vector3 from, float r, Vector2 u, Transform? aimT)
    {
        if (aimT == null) return from + new Vector3(u * r, 0f);
        var at = aimT.position;
        if (bulletType is BulletType.Near or BulletType.NearFireworks) return at + new Vector3(u * ScatterRadius, 0f);
        var d = new Vector2(at.X - from.X, at.Y - from.Y);
        d = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
        return from + new Vector3(d, 0f);
    }

    float ShotSpeed()
    {
        float m = randomBulletSpeedRangeMP;
        return m > 0f ? bulletSpeed + Random.Range(-m, m + 0.1f) : bulletSpeed;
    }

    // Aiming lasers are always the enemy side's, whoever fires them.
    void FireLaser(ObjectPoolManager pools, Vector3 from, float r, Vector2 u, Transform? aimT)
    {
        var laser = pools.GetPooledLaserAim();
        if (laser == null) return;
        if (isRandomSpawnLaserPosition) from = new Vector3(u * r, 0f);
        var target = aimT != null ? aimT.position : transform.position + new Vector3(FieldRandom.InsideUnitCircle(Random) * r, 0f);
        laser.Launch(from, target, 0f);
    }
}
