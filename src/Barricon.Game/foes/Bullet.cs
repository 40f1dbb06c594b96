using System.Numerics;
using System.Runtime.CompilerServices;
using Barricon.Engine;

namespace Barricon.Game;

// The one projectile of the game, for both sides. A shooter takes it from a pool, arms it with
// SetBullet, aims it once and activates it; from then on it flies, flashes, bursts, bounces or
// goes back to its pool by itself. It deals no damage itself: what it touches reads it and decides.
public sealed class Bullet : Behaviour, IUpdate
{
    // Template settings.
    public float defaultNormalSpeed = 2f;
    public float defaultHomingSpeed = 1f;
    public float defaultFireworkSpeed = 2f;
    public float defaultLaserSpeed = 25f;
    public float defaultCharmSpeed = 4f;
    public int defaultPower = 1;
    public int defaultFireworkPower = 10;
    public int defaultCharmPower = 5;
    public float fireTimerSec = 3f;
    public float wallSafeTimerSec = 0.2f;
    public Rgba playerTeamBulletColor = Rgba.white;
    public Rgba playerTeamBulletColor2 = Rgba.white;
    public Rgba playerTeamLaserColor = new(0f, 1f, 0f, 1f);
    public Rgba playerTeamLaserColor2 = new(0f, 1f, 0f, 1f);
    public Rgba playerTeamCharmColor = Rgba.white;
    public Rgba playerTeamCharmColor2 = Rgba.white;
    public Rgba enemyTeamBulletColor = new(1f, 0f, 0f, 1f);
    public Rgba enemyTeamLaserColor = new(0f, 0f, 1f, 1f);
    public Rgba enemyTeamCharmColor = new(1f, 0f, 0f, 1f);
    public int playerTeamOrderInLayerNum = 400;
    public int enemyTeamOrderInLayerNum = 500;
    public float flashColorIntervalSec = 0.03f;
    /// <summary>
    /// An empty array switches flashing off.
    /// </summary>
    public Rgba[] flashColors = Array.Empty<Rgba>();
    // One picture per kind; both firework kinds share the firework picture.
    public SpriteLook enemyNearSpr = Plain, enemyLockOnSpr = Plain, enemyFireworkSpr = Plain, enemyHomingSpr = Plain, enemyLaserSpr = Plain, enemyCharmSpr = Plain;
    public SpriteLook playerNearSpr = Plain, playerLockOnSpr = Plain, playerFireworkSpr = Plain, playerHomingSpr = Plain, playerLaserSpr = Plain, playerCharmSpr = Plain;
    public Vector2 normalBulletColliderSize = new(0.24f, 0.1f);
    public Vector2 fireworkBulletColliderSize = new(0.45f, 0.1f);
    public Vector2 laserColliderSize = new(0.24f, 1.92f);
    public CapsuleCollider? normalCollider;
    public Collider? charmCollider;
    public SpriteRenderer? spriteRenderer;
    /// <summary>
    /// Fire shoots at these markers with speed 3 and at the slow ones with speed 2.
    /// </summary>
    public readonly List<Transform> fastBulletAims = new();
    public readonly List<Transform> slowBulletAims = new();

    // Run-time state.
    public Team team = Team.Enemy;
    public PlayerTeam playerTeam;
    public BulletType type;
    public float speed;
    public int power;
    public Transform? targetT;
    public bool isHomingShot;
    public bool isBounceMode;
    public float fireTimer;
    public float wallUnsafeTime;
    public bool isWallUnsafe;
    public float flashColorTimer;
    public int flashColorIndexNum;
    // The time between two colours for this flight: the reduced-flashing option is asked once,
    // at activation, so the flight's path calls nothing.
    public float flashInterval;
    public float myLifeTime = 1f;
    // The slowing zone this bullet crawls in, if any.
    public TimeSlowArea? slowArea;

    static readonly SpriteLook Plain = new("bullet/near", new Vector2(0.3f));

    // Bounced and wandering bullets are sent back towards this inner circle.
    const float InnerCircleRadius = 4f;
    const float TimeSlowFactor = 0.3f;

    GameClock clock = null!;
    Transform self = null!;
    // The scene's managers the flight asks every frame, taken as the bullet goes out.
    TimeManager? times;
    GameManager? game;

    protected override void Awake()
    {
        clock = Time;
        self = transform;
        normalCollider ??= GetComponent<CapsuleCollider>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        GameEventManager.ClearLevel.Add(RemoveEnemyBullet);
        GameEventManager.GameContinue.Add(RemoveEnemyBullet);
        targetT ??= scene.FindWithTag("Player")?.transform;
    }

    // A recorded run's start remakes the pools: a listener left behind would keep this object alive.
    protected override void OnDestroy()
    {
        GameEventManager.ClearLevel.Remove(RemoveEnemyBullet);
        GameEventManager.GameContinue.Remove(RemoveEnemyBullet);
    }

    protected override void OnEnable()
    {
        myLifeTime = 1f;
        flashInterval = FlashLimit.Interval(flashColorIntervalSec);
        times = TimeManager.instance;
        game = GameManager.instance;
        ObjectPoolManager.instance.ModificationActiveBulletCount(1);
    }

    protected override void OnDisable()
    {
        LeaveSlowArea();
        ObjectPoolManager.instance.ModificationActiveBulletCount(-1);
    }

    void RemoveEnemyBullet()
    {
        // Bullets resting in the pool also hear the event, so inactive ones are passed over.
        if (team == Team.Enemy && gameObject.activeInHierarchy) DestroySelf();
    }

    bool isFirework => type == BulletType.NearFireworks || type == BulletType.LockOnFireworks;

    public void SetBullet(Team team, BulletType type, int power, bool isStartFireTimer, PlayerTeam playerTeam, bool isBounceMode)
    {
        this.isBounceMode = isBounceMode;
        // Both shapes stay off while tag, size and side change; at most one is switched on again
        // at the end.
        if (normalCollider != null) normalCollider.enabled = false;
        if (charmCollider != null) charmCollider.enabled = false;
        this.team = team;
        this.playerTeam = playerTeam;
        this.type = type;

        bool hero = team == Team.Player;
        bool second = hero && playerTeam == PlayerTeam.PlayerTeam2;
        Rgba bulletTint = hero ? (second ? playerTeamBulletColor2 : playerTeamBulletColor) : enemyTeamBulletColor;
        switch (type)
        {
            case BulletType.Near:
            case BulletType.LockOn:
                var look = type == BulletType.Near ? (hero ? playerNearSpr : enemyNearSpr) : (hero ? playerLockOnSpr : enemyLockOnSpr);
                Dress("Bullet", look, bulletTint, normalBulletColliderSize);
                if (spriteRenderer != null) spriteRenderer.sortingOrder = hero ? playerTeamOrderInLayerNum : enemyTeamOrderInLayerNum;
                break;
            case BulletType.Homing:
                Dress("Bullet", hero ? playerHomingSpr : enemyHomingSpr, bulletTint, normalBulletColliderSize);
                break;
            case BulletType.NearFireworks:
            case BulletType.LockOnFireworks:
                Dress("Bullet", hero ? playerFireworkSpr : enemyFireworkSpr, bulletTint, fireworkBulletColliderSize);
                break;
            case BulletType.Laser:
                Dress("Laser", hero ? playerLaserSpr : enemyLaserSpr,
                    hero ? (second ? playerTeamLaserColor2 : playerTeamLaserColor) : enemyTeamLaserColor, laserColliderSize);
                break;
            case BulletType.Charm:
                Dress("Charm", hero ? playerCharmSpr : enemyCharmSpr,
                    hero ? (second ? playerTeamCharmColor2 : playerTeamCharmColor) : enemyTeamCharmColor, null);
                break;
        }

        // Zero or less asks for the kind's default: by the template values 10 for fireworks, 5 for
        // a charm, 1 for the rest.
        this.power = power > 0 ? power : DefaultPower(type);
        // Without the flag the old fireTimer stands, and a firework whose time has already passed
        // bursts in its next Update.
        if (isStartFireTimer) fireTimer = Time.time + fireTimerSec;
        // A template without a charm shape lets the capsule serve its charms.
        bool charmShape = type == BulletType.Charm && charmCollider != null;
        if (normalCollider != null) normalCollider.enabled = !charmShape;
        if (charmCollider != null) charmCollider.enabled = charmShape;
        // Walls are ignored for a short while after arming, so a bullet fired beside one is not
        // lost at once. Armed at 10.0 with the 0.2 s default, it starts to react in the first
        // Update after 10.2.
        isWallUnsafe = false;
        wallUnsafeTime = Time.time + wallSafeTimerSec;
    }

    void Dress(string tag, SpriteLook look, Rgba tint, Vector2? capsuleSize)
    {
        gameObject.tag = tag;
        if (spriteRenderer != null)
        {
            spriteRenderer.sprite = look.name;
            spriteRenderer.size = look.size;
            spriteRenderer.color = tint;
        }
        // Charms pass null, which leaves the capsule at the size it had.
        if (capsuleSize.HasValue && normalCollider != null) normalCollider.size = capsuleSize.Value;
    }

    int DefaultPower(BulletType kind) => kind switch
    {
        BulletType.NearFireworks or BulletType.LockOnFireworks => defaultFireworkPower,
        BulletType.Charm => defaultCharmPower,
        _ => defaultPower,
    };

    // The Homing kind has no default: it keeps whatever speed it has.
    void SetKindDefaultSpeed()
    {
        switch (type)
        {
            case BulletType.Near:
            case BulletType.LockOn: speed = defaultNormalSpeed; break;
            case BulletType.NearFireworks:
            case BulletType.LockOnFireworks: speed = defaultFireworkSpeed; break;
            case BulletType.Laser: speed = defaultLaserSpeed; break;
            case BulletType.Charm: speed = defaultCharmSpeed; break;
        }
    }

    // A positive speed is taken, a negative one asks for the kind's default, 0 keeps the
    // current speed unless there is none yet.
    public void TargetPositionShot(Vector3 targetPosition, float speed)
    {
        // Drops any homing from before; otherwise Update would turn the bullet back to its old
        // target.
        isHomingShot = false;
        if (speed > 0f) this.speed = speed;
        else if (speed < 0f || this.speed == 0f) SetKindDefaultSpeed();
        FaceTowards(targetPosition);
        // Zero lets a flashing kind change colour in its next Update.
        flashColorTimer = 0f;
    }

    /// <summary>
    /// Here 0 also means the default speed, unlike in TargetPositionShot. The bullet is not turned
    /// yet; Update does that every frame while the target is alive and active.
    /// </summary>
    public void HomingShot(Transform target, float speed)
    {
        isHomingShot = true;
        targetT = target;
        this.speed = speed > 0f ? speed : defaultHomingSpeed;
        flashColorTimer = 0f;
    }

    // The one way a shooter lets a shot go: at its muzzle, given its side and kind, aimed at a
    // point, then in play.
    public void Launch(Vector3 muzzle, Team team, BulletType type, int power, PlayerTeam playerTeam, bool isBounceMode, Vector3 target, float speed)
    {
        transform.position = muzzle;
        SetBullet(team, type, power, true, playerTeam, isBounceMode);
        TargetPositionShot(target, speed);
        gameObject.SetActive(true);
    }

    // The same, homing on what it is given.
    public void Launch(Vector3 muzzle, Team team, BulletType type, int power, PlayerTeam playerTeam, bool isBounceMode, Transform homingOn, float speed)
    {
        transform.position = muzzle;
        SetBullet(team, type, power, true, playerTeam, isBounceMode);
        HomingShot(homingOn, speed);
        gameObject.SetActive(true);
    }

    public void SetSpeed(float speed) => this.speed = speed > 0f ? speed : defaultHomingSpeed;

    void FaceTowards(Vector3 target)
    {
        var p = transform.position;
        // Atan2 measures from the right-hand axis but the bullet flies along its up direction,
        // hence the 90 degrees off: a target straight above gives 90 - 90 = 0, one to the right 0
        // - 90 = -90. A target at the bullet's own position also gives -90.
        transform.rotation = MathF.Atan2(target.Y - p.Y, target.X - p.X) * (180f / MathF.PI) - 90f;
    }

    public void Update()
    {
        var t = self;
        float now = clock.time;
        // Nearly every bullet, nearly every frame: free, armed against walls, flying straight with
        // its turn's trig at hand. That path calls nothing, so it sets up no stack frame.
        if (isWallUnsafe && !isHomingShot && t.TryUpAtHand(out var up))
        {
            if (FlashDue(now)) Flash(now);
            Vector3 at;
            t.localPosition = at = t.localPosition + Step(up);
            Arrive(at, now);
            return;
        }
        UpdateInFull(t, now);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void UpdateInFull(Transform t, float now)
    {
        if (!isWallUnsafe && now > wallUnsafeTime) isWallUnsafe = true;
        if (isHomingShot) TurnToTarget();
        if (FlashDue(now)) Flash(now);

        var step = Step(t.up);
        Vector3 at;
        // Shots fly free; under a parent the stored point is local and read back through it.
        if (t.parent == null) t.localPosition = at = t.localPosition + step;
        else
        {
            t.position += step;
            at = t.position;
        }
        Arrive(at, now);
    }

    // The kind first: it is the one test that rules out most bullets.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool FlashDue(float now) =>
        (FlashingKinds & (1 << (int)type)) != 0 && team == Team.Enemy && flashColors.Length > 0 && now > flashColorTimer;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Flash(float now)
    {
        flashColorIndexNum++;
        if (flashColorIndexNum >= flashColors.Length) flashColorIndexNum = 0;
        if (spriteRenderer != null) spriteRenderer.color = flashColors[flashColorIndexNum];
        flashColorTimer = now + flashInterval;
    }

    // This frame's move along the local up axis.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector3 Step(Vector2 up)
    {
        float sideFactor = times == null ? 1f : team == Team.Player ? times.playerLifeTime : times.enemyLifeTime;
        var move = up * (speed * myLifeTime * sideFactor * clock.deltaTime);
        return new Vector3(move.X, move.Y, 0f);
    }

    // Where the step ended: a firework due bursts, a bullet off the field bounces back or goes home.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Arrive(Vector3 at, float now)
    {
        if (isFirework && now > fireTimer)
        {
            Fire();
            return;
        }

        float r = game?.playStageRadiusWidth ?? 5f;
        if (MathF.Abs(at.X) > r || MathF.Abs(at.Y) > r)
        {
            if (isBounceMode) ReAimInside();
            else DestroySelf();
        }
    }

    // Out of line: few bullets home.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void TurnToTarget()
    {
        if (targetT != null && !targetT.gameObject.isDestroyed && targetT.gameObject.activeInHierarchy)
            FaceTowards(targetT.position);
    }

    const int FlashingKinds = 1 << (int)BulletType.Homing | 1 << (int)BulletType.NearFireworks |
        1 << (int)BulletType.LockOnFireworks | 1 << (int)BulletType.Charm;

    /// <summary>
    /// Speed 0 keeps the present speed. Going through TargetPositionShot also ends homing, so a
    /// homing bullet flies straight after its first bounce.
    /// </summary>
    void ReAimInside() => TargetPositionShot(FieldRandom.InsideCircle(Random, InnerCircleRadius), 0f);

    // The burst: one Near bullet of power 1 towards each marker where it stands now, then home.
    public void Fire()
    {
        Burst(fastBulletAims, 3f);
        Burst(slowBulletAims, 2f);
        // Comes last because both bursts read this bullet's position and its markers.
        DestroySelf();
    }

    void Burst(List<Transform> aims, float burstSpeed)
    {
        var pools = ObjectPoolManager.instance;
        var from = transform.position;
        foreach (var aim in aims)
        {
            // A shard is the firing side's, so in a match it spares its own hero.
            pools.GetPooledBullet()?.Launch(from, team, BulletType.Near, 1, playerTeam, false, aim.position, burstSpeed);
        }
    }

    // Harmless twice in a row.
    public void DestroySelf() => Pooled.Return(gameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (isWallUnsafe && other.CompareTag("Wall"))
        {
            if (isBounceMode) ReAimInside();
            else
            {
                if (isFirework) Fire();
                else DestroySelf();
                return;
            }
        }
        if (type == BulletType.Charm && other.CompareTag("Bullet")) Charm(other);
        if (other.CompareTag("TimeSlowArea")) EnterSlowArea(other.GetComponent<TimeSlowArea>());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("TimeSlowArea")) LeaveSlowArea();
    }

    void EnterSlowArea(TimeSlowArea? area)
    {
        LeaveSlowArea();
        if (team != Team.Enemy) return;
        myLifeTime = TimeSlowFactor;
        slowArea = area;
        area?.Hold(this);
    }

    void LeaveSlowArea()
    {
        myLifeTime = 1f;
        slowArea?.Release(this);
        slowArea = null;
    }

    // The zone that slowed it is gone without a word from the contacts.
    internal void ZoneEnded(TimeSlowArea area)
    {
        if (slowArea != area) return;
        slowArea = null;
        myLifeTime = 1f;
    }

    // A charm takes over the other side's bullets it touches, for its own player side, and sends
    // them straight away from its centre.
    void Charm(Collider other)
    {
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.team == team) return;
        var p = bullet.transform.position;
        var c = transform.position;
        var away = new Vector2(p.X - c.X, p.Y - c.Y);
        away = away.LengthSquared() > 1e-12f ? Vector2.Normalize(away) : Vector2.Zero;
        bullet.SetBullet(team, bullet.type, 0, true, playerTeam, false);
        bullet.TargetPositionShot(p + new Vector3(away, 0f), 0f);
        SoundManager.instance.PlaySkillShield();
    }

    public Team GetTeam() => team;
    public PlayerTeam GetPlayerTeam() => playerTeam;
    public BulletType GetBulletType() => type;
    public int GetPower() => power;
}
