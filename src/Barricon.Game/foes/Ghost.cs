using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Enters at the field's edge, drifts towards the hero and fires aimed shots, faster in the harder
// rounds. Bullets pass through it; touching the hero, a cleared level or a continue ends it.
public sealed class Ghost : Behaviour, IUpdate
{
    // Template settings.
    public Vector2 moveSpeedRange = new(0.6f, 1.2f);
    public int scorePerLevel = 1;
    public GameObject? destroyEffectObj;

    // Run-time state.
    public bool isMove = true;
    public bool isShooting;
    public int level = 1, displayLevel = 1;
    public float moveSpeed = 0.5f;
    public Vector2 spawnPosition;
    public float moveTimeCounter, moveCircleWidth, moveCircleHeight;
    public float nextShootingTime;
    public Player? player;

    const float FirstShotDelaySec = 1f;
    const float ShotSpeed = 2f;
    const float BaseShootIntervalSec = 3f;
    const float ShootIntervalStepSec = 0.25f;

    protected override void Start()
    {
        GameEventManager.ClearLevel.Add(DieInPlay);
        GameEventManager.GameContinueAsk.Add(StopMovement);
        GameEventManager.GameContinue.Add(ContinueGame);
        // After the game is over it no longer moves, but it still fires.
        GameEventManager.GameOver.Add(StopMovement);
    }

    // A recorded run's start remakes the pools: a listener left behind would keep this object alive.
    protected override void OnDestroy()
    {
        GameEventManager.ClearLevel.Remove(DieInPlay);
        GameEventManager.GameContinueAsk.Remove(StopMovement);
        GameEventManager.GameContinue.Remove(ContinueGame);
        GameEventManager.GameOver.Remove(StopMovement);
    }

    void DieInPlay()
    {
        if (gameObject.activeInHierarchy) Dead(true);
    }

    void ContinueGame()
    {
        StartMovement();
        DieInPlay();
    }

    // Called by the scheduler before it activates the ghost: a random place on the field's edge.
    public void StartSpawnAnimation()
    {
        StopMovement();
        moveTimeCounter = Random.Range(0f, 6.6f);
        float r = GameManager.instance.playStageRadiusWidth;
        moveCircleWidth = r;
        moveCircleHeight = r;
        spawnPosition = new Vector2(r * MathF.Cos(moveTimeCounter), r * MathF.Sin(moveTimeCounter));
        transform.position = new Vector3(spawnPosition, 0f);
        StartMovement();
        StartShootingTimer();
    }

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        player = gm.GetPlayer(PlayerTeam.PlayerTeam1);
        if (destroyEffectObj != null)
        {
            destroyEffectObj.SetActive(false);
            destroyEffectObj.transform.SetParent(transform);
            destroyEffectObj.transform.position = transform.position;
        }
        level = gm.level;
        displayLevel = gm.displayLevel;
        moveSpeed = Utility.GetRandomRangeFloat(moveSpeedRange.X, moveSpeedRange.Y);
    }

    public void StartMovement() => isMove = true;
    public void StopMovement() => isMove = false;

    public void StartShootingTimer()
    {
        nextShootingTime = Time.time + FirstShotDelaySec;
        isShooting = true;
    }

    public void StopShootingTimer() => isShooting = false;

    public void SetMoveSpeed(float moveSpeed) =>
        this.moveSpeed = moveSpeed == 0f ? Utility.GetRandomRangeFloat(moveSpeedRange.X, moveSpeedRange.Y) : moveSpeed;

    Player? Hero() => player != null && !player.gameObject.isDestroyed ? player : null;

    public void Update()
    {
        var hero = Hero();
        if (isMove && hero != null)
        {
            float step = moveSpeed * TimeManager.instance.enemyLifeTime * Time.deltaTime;
            var p = transform.position;
            var target = hero.transform.position;
            var rest = new Vector2(target.X - p.X, target.Y - p.Y);
            float distance = rest.Length();
            var next = distance <= step || distance < 1e-6f ? new Vector2(target.X, target.Y) : new Vector2(p.X, p.Y) + rest * (step / distance);
            transform.position = new Vector3(next, 0f);
        }
        if (isShooting && Time.time > nextShootingTime)
        {
            Shoot();
            SetNextShootingTime(0f);
        }
    }

    // An exact shot at the hero where it stands now.
    public void Shoot()
    {
        var hero = Hero();
        if (hero == null) return;
        ObjectPoolManager.instance.GetPooledBullet()?.Launch(transform.position, Team.Enemy, BulletType.LockOn, 0, PlayerTeam.PlayerTeam1, false, hero.transform.position, ShotSpeed);
    }

    // 3 s in the Easy round, a quarter second less for each harder one.
    public void SetNextShootingTime(float time)
    {
        if (time > 0f)
        {
            nextShootingTime = Time.time + time;
            return;
        }
        int d = (int)GameManager.instance.gameDifficulty;
        nextShootingTime = Time.time + BaseShootIntervalSec - ShootIntervalStepSec * d;
    }

    // Pays score by its level; a ghost drops nothing and is no kill.
    public void Dead(bool isSound)
    {
        if (destroyEffectObj != null)
        {
            destroyEffectObj.transform.SetParent(null);
            destroyEffectObj.transform.position = transform.position;
            destroyEffectObj.SetActive(true);
        }
        if (isSound) SoundManager.instance.PlayEnemyDead();
        DataManager.instance.AddDataPlayScore(scorePerLevel * level);
        SetPoolingSelf();
    }

    public void SetPoolingSelf() => Pooled.Return(gameObject);
}
