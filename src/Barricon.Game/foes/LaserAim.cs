using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game;

// The aiming laser: a flashing warning line from where it stands to the wall beyond its target,
// a gauge that fills while it aims, then one fast laser bolt along the line, and the line fades.
public sealed class LaserAim : Behaviour, IUpdate
{
    // Template settings.
    public Team team = Team.Enemy;
    public BulletType type = BulletType.Laser;
    public float fireTimerSec = 2.5f;
    public float destroyTimerSec = 1f;
    public Rgba playerTeamColor = Rgba.white;
    public Rgba enemyTeamColor = new(1f, 0f, 0f, 1f);
    public float defaultSpeed = 25f;
    public int defaultPower = 30;
    public float aimFlashIntervalSec = 0.04f;
    public Vector2 aimFlashAlphaMinMax = new(0.45f, 0.6f);
    public float lineWidth = 0.05f;
    public LineRenderer? lineRenderer;
    public SpriteRenderer? guageRnder;

    // Run-time state.
    public Vector2 shotAimPos;
    public float speed;
    public int power;
    public float aimFlashTimer;
    public float aimAlphaValue;
    public float destroyTimer;
    public float aimingStartTime;
    /// <summary>
    /// Like destroyTimer and aimFlashTimer, a moment on the Time.time clock, not a remaining time.
    /// </summary>
    public float fireTimer;
    public bool isFired;

    // The ray reaches well past the far side of the field.
    const float AimRayLength = 50f;
    const float LineTailAlphaAtSet = 0.1f;
    const float LineTailAlpha = 0.01f;
    // The line is drawn among the bullets.
    const int LineSortingOrder = 450;

    int wallMask;

    protected override void Awake()
    {
        lineRenderer ??= GetComponent<LineRenderer>();
        // A mask with the bit of a single layer, so the aiming ray is not stopped by objects on
        // other layers.
        wallMask = 1 << GameLayers.BoundaryArea;
    }

    protected override void Start()
    {
        GameEventManager.ClearLevel.Add(RemoveEnemyLaser);
        GameEventManager.GameContinue.Add(RemoveEnemyLaser);
        if (lineRenderer != null) lineRenderer.width = lineWidth;
    }

    // A recorded run's start remakes the pools: a listener left behind would keep this object alive.
    protected override void OnDestroy()
    {
        GameEventManager.ClearLevel.Remove(RemoveEnemyLaser);
        GameEventManager.GameContinue.Remove(RemoveEnemyLaser);
    }

    protected override void OnEnable()
    {
        ObjectPoolManager.instance.ModificationActiveLaserAimCount(1);
        isFired = false;
    }

    protected override void OnDisable() => ObjectPoolManager.instance.ModificationActiveLaserAimCount(-1);

    void RemoveEnemyLaser()
    {
        // A laser of the player's side stays, and an inactive one is not given back a second time.
        if (team == Team.Enemy && gameObject.activeInHierarchy) DestroySelf();
    }

    Rgba sideColor => team == Team.Player ? playerTeamColor : enemyTeamColor;

    public void SetLaser(Team team, int power, float speed)
    {
        // Has to come before the colours, since sideColor reads team.
        this.team = team;
        aimAlphaValue = aimFlashAlphaMinMax.X;
        if (lineRenderer != null)
        {
            lineRenderer.sortingOrder = LineSortingOrder;
            lineRenderer.startColor = sideColor.WithAlpha(aimAlphaValue);
            lineRenderer.endColor = sideColor.WithAlpha(LineTailAlphaAtSet);
        }
        // Zero or less means the template's value: Enemy passes 0 for both and, with the defaults,
        // gets power 30 and speed 25.
        this.power = power > 0 ? power : defaultPower;
        this.speed = speed > 0f ? speed : defaultSpeed;
    }

    // The one way a shooter starts an aiming laser: at its muzzle, the enemy side's whoever fires
    // it, aimed, then in play.
    public void Launch(Vector3 muzzle, Vector3 target, float fireTimer)
    {
        transform.position = muzzle;
        SetLaser(Team.Enemy, 0, 0f);
        TargetPositionShot(target, fireTimer);
        gameObject.SetActive(true);
    }

    // A positive fire timer is the aiming time; otherwise the template's.
    public void TargetPositionShot(Vector3 targetPosition, float fireTimer)
    {
        float now = Time.time;
        this.fireTimer = now + (fireTimer > 0f ? fireTimer : fireTimerSec);
        // Set before the gauge is drawn, so a reused laser starts at 0 and not at the fill of its
        // last aim.
        aimingStartTime = now;
        FireGuageDisplay();
        ShotAim(targetPosition);
    }

    // The line runs on past the target to the wall it points at.
    public void ShotAim(Vector3 targetPos)
    {
        isFired = false;
        var p = transform.position;
        var from = new Vector2(p.X, p.Y);
        var direction = new Vector2(targetPos.X - p.X, targetPos.Y - p.Y);
        if (scene.Raycast(from, direction, AimRayLength, wallMask, out var hit) && hit.collider!.CompareTag("Wall"))
        {
            shotAimPos = hit.point;
            if (lineRenderer != null)
            {
                lineRenderer.SetPositionCount(2);
                lineRenderer.SetPosition(0, from);
                lineRenderer.SetPosition(1, shotAimPos);
            }
        }
        aimFlashTimer = Time.time + aimFlashIntervalSec;
        SoundManager.instance.PlaySkillLaserAim();
    }

    public void Update()
    {
        float now = Time.time;
        if (!isFired)
        {
            if (now > fireTimer)
            {
                Fire();
                return;
            }
            FireGuageDisplay();
            if (now > aimFlashTimer)
            {
                aimAlphaValue = aimAlphaValue == aimFlashAlphaMinMax.X ? aimFlashAlphaMinMax.Y : aimFlashAlphaMinMax.X;
                ApplyAlpha();
                aimFlashTimer = now + FlashLimit.Interval(aimFlashIntervalSec);
            }
            return;
        }
        if (now > destroyTimer)
        {
            DestroySelf();
            return;
        }
        aimAlphaValue -= Time.deltaTime / destroyTimerSec;
        ApplyAlpha();
    }

    void ApplyAlpha()
    {
        if (lineRenderer == null) return;
        var c = sideColor;
        lineRenderer.startColor = c.WithAlpha(aimAlphaValue);
        lineRenderer.endColor = c.WithAlpha(LineTailAlpha);
    }

    // The bolt takes its own kind's power; with no free bullet the line still fades, without one.
    public void Fire()
    {
        isFired = true;
        aimAlphaValue = 1f;
        ApplyAlpha();
        destroyTimer = Time.time + destroyTimerSec;
        var bullet = ObjectPoolManager.instance.GetPooledBullet();
        if (bullet != null)
        {
            bullet.Launch(transform.position, team, type, 0, PlayerTeam.PlayerTeam1, false, new Vector3(shotAimPos, 0f), speed);
            SoundManager.instance.PlaySkillLaserFire();
        }
        FireGuageDisplay();
    }

    public void FireGuageDisplay()
    {
        // With 2.5 s the gauge stands at 0.4 one second into the aim; the clamp holds it at 1 once
        // that time is over.
        if (guageRnder != null) guageRnder.fill = Math.Clamp((Time.time - aimingStartTime) / fireTimerSec, 0f, 1f);
    }

    public void DestroySelf() => Pooled.Return(gameObject);

    public Team GetTeam() => team;
    public BulletType GetBulletType() => type;
    public int GetPower() => power;
}
