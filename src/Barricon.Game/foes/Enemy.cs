/*
 * Moves a foe round the world origin by advancing an angle in Update, and fires whenever the clock
 * passes nextShootingTime. OnEnable refills hp from the level on each trip out of the pool, while
 * StartSpawnAnimation reads the mode and radius and starts movement and shooting. Update draws a
 * bullet kind, Shoot aims it, and the Fire methods borrow a bullet from ObjectPoolManager and
 * launch it. A hit runs from OnTriggerEnter to Damage and, once hp is gone, to Dead, which pays
 * out before returning the object. Event handlers stay subscribed while it is pooled, so they can
 * run on an inactive enemy.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The ordinary foe: circles the edge of the field and fires at the hero, with more kinds of
// bullet as the level rises. Hero-side bullets hurt it; its death pays score and may drop a coin.
public sealed class Enemy : Behaviour, IUpdate
{
    // Template settings.
    public bool isDummy;
    /// <summary>
    /// Angular speed in radians per second, before enemyLifeTime scales it. The sign sets the
    /// direction: a negative draw circles clockwise.
    /// </summary>
    public Vector2 moveSpeedRange = new(-1f, 1f);
    public int defaultMaxHp = 1;
    public int scorePerHp = 1;
    /// <summary>
    /// Compared with Utility.GetChance() after 0.1 per level is added: at level 10 the threshold is
    /// 6.
    /// </summary>
    public float defaultCoinDropProb = 5f;
    public int defaultCoinDropCount = 1;
    /// <summary>
    /// X and Y are the shortest and longest wait at displayLevel 1. The two ranges below clamp each
    /// end as it shrinks, and each needs X no greater than Y or Math.Clamp throws.
    /// </summary>
    public Vector2 shootIntervalTimeMinMax = new(3f, 7f);
    public Vector2 shootIntervalTimeMinRange = new(2f, 3f);
    public Vector2 shootIntervalTimeMaxRange = new(4f, 7f);
    public Vector2 normalBulletSpeedRange = new(0.8f, 1.5f);
    public Vector2 fireworkBulletSpeedRange = new(0.8f, 1.5f);
    public Vector2 homingBulletSpeedRange = new(0.5f, 1f);
    /// <summary>
    /// A child while the enemy lives, detached in Dead so that switching the enemy off does not
    /// hide it, and taken back in OnEnable.
    /// </summary>
    public GameObject? destroyEffectObj;
    public GameObject? bulletDestroyEffectObj;
    public readonly List<SpriteRenderer> sprRnders = new();
    public Rgba defaultBodyColor = Rgba.white;
    public Rgba demageBodyColor = new(1f, 0f, 0f, 1f);
    public SpriteRenderer? guageRnder;
    public Rgba defaultGuageColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    // The round's own figure and the marks of the harder shots; may be absent.
    public EnemyLook? look;

    // Run-time state.
    public bool isCircularMovement;
    public bool isShooting;
    public bool isPvpMode;
    public int level, displayLevel;
    public float moveSpeed;
    /// <summary>
    /// An angle in radians, not a time.
    /// </summary>
    public float moveTimeCounter;
    public float moveCircleWidth, moveCircleHeight;
    public int hp, maxHp;
    public float nextShootingTime;
    public Player? player;
    /// <summary>
    /// First level of each difficulty, indexed by GameDifficulty. While empty, BulletTypeCountAt
    /// allows two kinds.
    /// </summary>
    public int[] difficultyLevels = Array.Empty<int>();

    const float PvpMoveSpeed = 1f;
    const float PvpShootIntervalSec = 10f;
    const float FirstShotDelaySec = 1f;
    const float DamageFlashSec = 0.1f;
    const int CombatTextFontSize = 32;

    /// <summary>
    /// One kept delegate, so that CancelInvoke is given the same one Invoke was, and a hit
    /// allocates none.
    /// </summary>
    Action setDefaultBodyColor = null!;
    // Read every frame: kept, rather than walked to through the object and its scene.
    GameClock clock = null!;
    Transform self = null!;

    protected override void Awake()
    {
        setDefaultBodyColor = SetDefaultBodyColor;
        clock = Time;
        self = transform;
    }

    protected override void Start()
    {
        difficultyLevels = GameManager.instance.GetDifficultyLevels() ?? difficultyLevels;
        GameEventManager.TraningStart.Add(StartShooting);
        GameEventManager.GameReady.Add(StopShootingTimer);
        GameEventManager.GameStart.Add(StartShooting);
        GameEventManager.ClearLevel.Add(DieInPlay);
        GameEventManager.GameContinue.Add(DieInPlay);
        GameEventManager.GameOver.Add(StopShootingTimer);
    }

    // A recorded run's start remakes the pools: a listener left behind would keep this object alive.
    protected override void OnDestroy()
    {
        GameEventManager.TraningStart.Remove(StartShooting);
        GameEventManager.GameReady.Remove(StopShootingTimer);
        GameEventManager.GameStart.Remove(StartShooting);
        GameEventManager.ClearLevel.Remove(DieInPlay);
        GameEventManager.GameContinue.Remove(DieInPlay);
        GameEventManager.GameOver.Remove(StopShootingTimer);
    }

    /// <summary>
    /// Leaves nextShootingTime alone, so if that moment has passed the next Update fires at once.
    /// StartShootingTimer is the one that adds a delay.
    /// </summary>
    void StartShooting() => isShooting = true;

    void DieInPlay()
    {
        // Pooled enemies hear the event too. Without this check they would pay score, drop coins
        // and be returned a second time.
        if (gameObject.activeInHierarchy) Dead(true);
    }

    // The scheduler passes -1: a fresh random place on the circle.
    public void StartSpawnAnimation(float moveTimeCounter)
    {
        var gm = GameManager.instance;
        isPvpMode = gm.gameMode == GameMode.PVP;
        // 6.6 is slightly more than a full turn (about 6.28 radians), so the whole circle can come
        // up.
        if (moveTimeCounter < 0f) this.moveTimeCounter = Random.Range(0f, 6.6f);
        float r = gm.playStageRadiusWidth;
        moveCircleWidth = r;
        moveCircleHeight = r;
        isCircularMovement = true;
        StartShootingTimer();
    }

    protected override void OnEnable()
    {
        var pools = ObjectPoolManager.instance;
        // Paired with the -1 in OnDisable; the active count holds only while both run once per
        // switch.
        pools.ModificationActiveEnemyCount(1);
        if (destroyEffectObj != null)
        {
            destroyEffectObj.SetActive(false);
            destroyEffectObj.transform.SetParent(transform);
            destroyEffectObj.transform.position = transform.position;
        }
        var gm = GameManager.instance;
        level = gm.level;
        displayLevel = gm.displayLevel;
        // Hp grows in proportion to level: defaultMaxHp 2 at level 5 gives 10. Dead pays by maxHp,
        // so tougher enemies are also worth more.
        hp = maxHp = isDummy ? 1 : defaultMaxHp * level;
        look?.Dress(this);
        SetHpGuageColor();
        HpGuageDisplay();
        moveSpeed = isPvpMode ? PvpMoveSpeed : Utility.GetRandomRangeFloat(moveSpeedRange.X, moveSpeedRange.Y);
    }

    protected override void OnDisable() => ObjectPoolManager.instance.ModificationActiveEnemyCount(-1);

    public void StartShootingTimer()
    {
        nextShootingTime = Time.time + FirstShotDelaySec;
        isShooting = true;
    }

    public void StopShootingTimer() => isShooting = false;
    public void StartCircularMovement() => isCircularMovement = true;
    public void StopCircularMovement() => isCircularMovement = false;

    /// <summary>
    /// Zero asks for a fresh random speed rather than a halt; to stop the enemy, use
    /// StopCircularMovement. In PVP the argument is ignored.
    /// </summary>
    public void SetMoveSpeed(float moveSpeed)
    {
        if (isPvpMode) this.moveSpeed = PvpMoveSpeed;
        else if (moveSpeed == 0f) this.moveSpeed = Utility.GetRandomRangeFloat(moveSpeedRange.X, moveSpeedRange.Y);
        else this.moveSpeed = moveSpeed;
    }

    public void Update()
    {
        if (isCircularMovement)
        {
            // At moveSpeed 1 and enemyLifeTime 1 a lap takes about 6.28 seconds. enemyLifeTime
            // slows only the movement; the shooting below follows the clock alone.
            moveTimeCounter += moveSpeed * TimeManager.instance.enemyLifeTime * clock.deltaTime;
            var t = self;
            t.position = new Vector3(moveCircleWidth * MathF.Cos(moveTimeCounter), moveCircleHeight * MathF.Sin(moveTimeCounter), t.position.Z);
        }
        if (isShooting && clock.time > nextShootingTime)
        {
            // The next time is set even when this shot comes to nothing, as with a charm draw or
            // an empty pool, so a lost shot costs a whole interval.
            Shoot((BulletType)Random.Range(0, BulletTypeCount()));
            if (isPvpMode) SetNextShootingTime(PvpShootIntervalSec);
            else SetNextShootingTime(0f);
        }
    }

    // How many kinds, counted from Near, an enemy may fire at its level.
    public int BulletTypeCount() => isDummy ? 2 : BulletTypeCountAt(level, difficultyLevels);

    /// <summary>
    /// Thresholds must rise from Normal to Hell, since the first one above the level decides. With
    /// Normal 5, Hard 10 and Hell 20, level 4 gives 2 kinds, level 5 gives 3, level 12 gives 5 and
    /// level 20 gives 7. A table too short to hold Hell gives 2.
    /// </summary>
    public static int BulletTypeCountAt(int level, int[] difficultyLevels)
    {
        if (difficultyLevels.Length <= (int)GameDifficulty.Hell) return 2;
        if (level < difficultyLevels[(int)GameDifficulty.Normal]) return 2;
        if (level < difficultyLevels[(int)GameDifficulty.Hard]) return 3;
        if (level < difficultyLevels[(int)GameDifficulty.Hell]) return 5;
        return 7;
    }

    // Shots come faster with the level shown, within the clamp ranges.
    public void SetNextShootingTime(float time)
    {
        if (time > 0f)
        {
            nextShootingTime = Time.time + time;
            return;
        }
        // With the default settings, displayLevel 1 waits 3 to 7 seconds, 2 waits 2 to 6, and from
        // 4 on it stays at 2 to 4.
        float d = displayLevel - 1;
        float low = Math.Clamp(shootIntervalTimeMinMax.X - d, shootIntervalTimeMinRange.X, shootIntervalTimeMinRange.Y);
        float high = Math.Clamp(shootIntervalTimeMinMax.Y - d, shootIntervalTimeMaxRange.X, shootIntervalTimeMaxRange.Y);
        nextShootingTime = Time.time + Random.Range(low, high);
    }

    public void Shoot(BulletType bulletType)
    {
        var u = FieldRandom.InsideUnitCircle(Random);
        var pools = ObjectPoolManager.instance;
        if (isPvpMode)
        {
            // PVP ignores the drawn kind and the hero: a bouncing Near bullet goes toward a point
            // within 2 units of the origin.
            Fire(pools, BulletType.Near, true, new Vector3(u * 2f, 0f), 4f);
            return;
        }
        var hero = Target();
        if (hero == null) return;
        var p = hero.transform.position;
        // Up to 2 units off the hero, for the Near kinds; the LockOn kinds and the laser take the
        // exact position.
        var scattered = p + new Vector3(u * 2f, 0f);
        // A charm draw fires nothing: it has no case.
        switch (bulletType)
        {
            case BulletType.Near:
                Fire(pools, bulletType, false, scattered, Speed(normalBulletSpeedRange));
                break;
            case BulletType.LockOn:
                Fire(pools, bulletType, false, p, Speed(normalBulletSpeedRange));
                break;
            case BulletType.Homing:
                FireHoming(pools, hero.transform);
                break;
            case BulletType.NearFireworks:
                Fire(pools, bulletType, false, scattered, Speed(fireworkBulletSpeedRange));
                break;
            case BulletType.LockOnFireworks:
                Fire(pools, bulletType, false, p, Speed(fireworkBulletSpeedRange));
                break;
            case BulletType.Laser:
                FireLaser(pools, p);
                break;
        }
    }

    static float Speed(Vector2 range) => Utility.GetRandomRangeFloat(range.X, range.Y);

    // The hero is fetched once and kept, until a new run makes a new one.
    Player? Target()
    {
        if (player == null || player.gameObject.isDestroyed) player = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        return player;
    }

    void Fire(ObjectPoolManager pools, BulletType kind, bool bounce, Vector3 at, float speed)
    {
        var bullet = pools.GetPooledBullet();
        // With no bullet free the shot is dropped, and look is not told of it.
        if (bullet == null) return;
        bullet.Launch(transform.position, Team.Enemy, kind, 0, PlayerTeam.PlayerTeam1, bounce, at, speed);
        look?.Fired(kind);
    }

    // Its speed is drawn only once a bullet is free.
    void FireHoming(ObjectPoolManager pools, Transform target)
    {
        var bullet = pools.GetPooledBullet();
        if (bullet == null) return;
        // Passes the hero's Transform rather than a point, so the target can be read again as the
        // hero moves.
        bullet.Launch(transform.position, Team.Enemy, BulletType.Homing, 0, PlayerTeam.PlayerTeam1, false, target, Speed(homingBulletSpeedRange));
        look?.Fired(BulletType.Homing);
    }

    void FireLaser(ObjectPoolManager pools, Vector3 target)
    {
        var laser = pools.GetPooledLaserAim();
        if (laser == null) return;
        laser.Launch(transform.position, target, 0f);
        look?.Fired(BulletType.Laser);
    }

    public void Damage(int damage)
    {
        hp -= damage;
        if (hp <= 0) Dead(true);
        else
        {
            TintBody(FlashLimit.HitTint(defaultBodyColor, demageBodyColor));
            // Drops the reset left by an earlier hit, which would cut this flash short: hits at 0
            // and 0.06 seconds end the flash at 0.16, not 0.1.
            CancelInvoke(setDefaultBodyColor);
            Invoke(setDefaultBodyColor, DamageFlashSec);
        }
        HpGuageDisplay();
        SoundManager.instance.PlayDemaged();
    }

    /// <summary>
    /// Coins and the effect take their place from this transform, so the return to the pool comes
    /// last. The caller goes on running afterwards: Damage still updates the gauge and plays its
    /// sound.
    /// </summary>
    public void Dead(bool isSound)
    {
        if (Utility.GetChance() < defaultCoinDropProb + level * 0.1f)
            for (int i = 0; i < defaultCoinDropCount; i++) SpawnManager.instance.SpawnCoin(transform, 1);
        if (destroyEffectObj != null)
        {
            destroyEffectObj.transform.SetParent(null);
            destroyEffectObj.transform.position = transform.position;
            destroyEffectObj.SetActive(true);
        }
        if (isSound) SoundManager.instance.PlayEnemyDead();
        if (!isDummy)
        {
            DataManager.instance.AddDataKillEnemyCount(1);
            DataManager.instance.AddDataPlayScore(scorePerHp * maxHp);
        }
        GameManager.instance.CameraShake(1f);
        SetPoolingSelf();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // In PVP bullets pass through, so hits cannot hurt it; the ClearLevel and GameContinue
        // events still end it.
        if (isPvpMode) return;
        bool isBullet = other.CompareTag("Bullet");
        if (!isBullet && !other.CompareTag("Charm")) return;
        var bullet = other.GetComponent<Bullet>();
        if (bullet == null || bullet.GetTeam() == Team.Enemy) return;
        var at = other.transform.position;
        if (bulletDestroyEffectObj != null)
        {
            // Switching off first makes OnEnable run again if the last hit's effect is still
            // playing. It is placed before it is switched on, because it then leaves its parent.
            bulletDestroyEffectObj.SetActive(false);
            bulletDestroyEffectObj.transform.position = at;
            bulletDestroyEffectObj.SetActive(true);
        }
        int power = bullet.GetPower();
        CombatTextManager.instance?.Show(CombatNumbers.Plain(power), at, Rgba.clear, CombatTextFontSize, true, Vector3.Zero, 1f);
        Damage(power);
        // Pays the bullet's power, not the hp lost, on top of the kill score: power 5 against 2 hp
        // left of 3, at scorePerHp 1, pays 5 plus 3.
        DataManager.instance.AddDataPlayScore(power);
        // A charm flies on and can hit again.
        if (isBullet) bullet.DestroySelf();
    }

    void TintBody(Rgba color)
    {
        foreach (var body in sprRnders) body.color = color;
    }

    public void SetDefaultBodyColor() => TintBody(defaultBodyColor);

    public void HpGuageDisplay()
    {
        // The cast avoids integer division, which would show 2 of 3 hp as empty; the maxHp test
        // avoids dividing by zero.
        if (guageRnder != null) guageRnder.fill = maxHp > 0 ? (float)hp / maxHp : 0f;
    }

    public void SetHpGuageColor()
    {
        var gm = GameManager.instance;
        // Keeps the present colour when the palette has no entry for this difficulty, instead of
        // indexing past its end.
        if (gm.difficultyLevelColors.Length > (int)gm.gameDifficulty) defaultGuageColor = gm.GetGameDifficultyColor();
        if (guageRnder == null) return;
        guageRnder.color = defaultGuageColor;
        guageRnder.barColor = defaultGuageColor;
    }

    public void SetPoolingSelf() => Pooled.Return(gameObject);
}
