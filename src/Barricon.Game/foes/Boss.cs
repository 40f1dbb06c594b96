using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The foe that ends each level: chases the hero slowly, fires its shot objects in turn (each shot
// costs it a hit point), and from the Hell round on uses its passive skill now and then. Its death
// drops coins and maybe a gold key and clears the level.
public sealed partial class Boss : Behaviour, IUpdate
{
    // Template settings.
    public bool isDummy;
    public float moveSpeed = 0.3f;
    public Vector2 moveSpeedRange = new(0.3f, 0.8f);
    public int defaultMaxHp = 10;
    public int scorePerHp = 10;
    public float defaultCoinDropProb = 100f;
    public int defaultCoinDropCount;
    public int[] bonusCoinDropCounts = { 5, 10, 20, 50, 100, 200 };
    public float defaultGoldKeyDropProb = 1f;
    public Vector2 shootSkillIntervalTimeMinMax = new(8f, 10f);
    public Vector2 shootSkillIntervalTimeMinRange = new(6f, 8f);
    public Vector2 shootSkillIntervalTimeMaxRange = new(8f, 10f);
    // Fired in turn from the Hard round on and by the training boss.
    public readonly List<GameObject> shootSkills = new();
    // Entry 0 is the Easy round's shot, entry 1 the Normal round's.
    public readonly List<GameObject> easyShootSkills = new();
    public GameObject? destroyEffectObj, bulletDestroyEffectObj;
    public readonly List<SpriteRenderer> demageSprRnders = new();
    public Rgba defaultColor = Rgba.white;
    public Rgba demageColor = new(1f, 0f, 0f, 1f);
    public SpriteRenderer? guageRnder;
    public BossPassiveSkill passiveSkill;
    public float passiveSkillStartDelayTime = 5f;
    public Vector2 passiveSkillIntervalTime = new(10f, 15f);
    public float passiveSkillRetentionTime = 5f;
    public readonly GoldTintFx reflectFX = new();
    public readonly FadeFx cloakingFX = new();
    public GameObject? dashAimObj, shadowObj, shadowOutlineObj;

    // Run-time state.
    public bool isMove, isShooting;
    public int level, displayLevel;
    public int hp, maxHp;
    public float nextShootingSkillTime, nextPassiveSkillTime;
    public GameObject? shootSkill;
    public int shootSkillIdxNum;
    public Player? player;
    public Vector2 spawnPosition;

    const float DamageFlashSec = 0.1f;
    const int CombatTextFontSize = 32;
    const int DummyMaxHp = 30;

    Action setDefaultColor = null!;

    protected override void Awake() => setDefaultColor = SetDefaultColor;

    protected override void Start()
    {
        shootSkillIdxNum = 0;
        GameEventManager.TraningStart.Add(StartShooting);
        GameEventManager.GameReady.Add(StopShootingTimer);
        GameEventManager.GameStart.Add(StartShooting);
        GameEventManager.GameContinueAsk.Add(Uncloak);
        GameEventManager.GameOver.Add(GameOver);
    }

    // A recorded run's start remakes the pools: a listener left behind would keep this object alive.
    protected override void OnDestroy()
    {
        GameEventManager.TraningStart.Remove(StartShooting);
        GameEventManager.GameReady.Remove(StopShootingTimer);
        GameEventManager.GameStart.Remove(StartShooting);
        GameEventManager.GameContinueAsk.Remove(Uncloak);
        GameEventManager.GameOver.Remove(GameOver);
    }

    void StartShooting() => isShooting = true;

    void Uncloak()
    {
        if (passiveSkill == BossPassiveSkill.Cloaking) UnusePassiveSkill();
    }

    void GameOver()
    {
        isShooting = false;
        Uncloak();
    }

    // The scheduler calls this before it switches the boss on.
    public void StartSpawnAnimation()
    {
        shootSkillIdxNum = 0;
        isMove = false;
        spawnPosition = BossSpawnPoint.instance?.GetPosition() ?? DefaultSpawnPosition();
        transform.position = new Vector3(spawnPosition, 0f);
        isMove = true;
        SetNextShootingSkillTime(0f);
        isShooting = true;
    }

    // Without a gate on the field, bosses come in from the top of it.
    static Vector2 DefaultSpawnPosition() => new(0f, GameManager.instance.playStageRadiusWidth * 0.8f);

    protected override void OnEnable()
    {
        StopPassiveRoutine();
        ObjectPoolManager.instance.ModificationActiveBossCount(1);
        SetDefaultColor();
        InitPassiveSkill();
        nextPassiveSkillTime = Time.time + passiveSkillStartDelayTime;
        if (destroyEffectObj != null)
        {
            destroyEffectObj.SetActive(false);
            destroyEffectObj.transform.SetParent(transform);
            destroyEffectObj.transform.position = transform.position;
        }
        var gm = GameManager.instance;
        level = gm.level;
        displayLevel = gm.displayLevel;
        hp = maxHp = isDummy ? DummyMaxHp : defaultMaxHp * level;
        HpGuageDisplay();
        if (isDummy) PopupManager.instance.ShowGuidePopupBossSpawn();
        shadowObj?.SetActive(false);
        shadowOutlineObj?.SetActive(false);
    }

    protected override void OnDisable()
    {
        StopPassiveRoutine();
        ClearDashAim();
        // A boss that falls mid-volley leaves nothing firing, and its next life starts quiet.
        foreach (var shot in shootSkills) shot.SetActive(false);
        foreach (var shot in easyShootSkills) shot.SetActive(false);
        ObjectPoolManager.instance.ModificationActiveBossCount(-1);
    }

    public void Update()
    {
        var hero = Target();
        if (isMove && hero != null) Chase(hero.transform.position);
        if (isShooting && Time.time > nextShootingSkillTime)
        {
            Shoot();
            SetNextShootingSkillTime(0f);
        }
        // Its own shot may have been its last.
        if (!gameObject.activeInHierarchy) return;
        // A skill started below takes its first step at once, as a routine would, and the next one next frame.
        RunPassiveStep();
        if (level >= FirstLevelOf(GameDifficulty.Hell) && Time.time > nextPassiveSkillTime)
        {
            UsePassiveSkill();
            SetNextPassiveSkillTime(0f);
        }
    }

    void Chase(Vector3 target)
    {
        float step = moveSpeed * EnemyLifeTime * Time.deltaTime;
        var p = transform.position;
        var to = new Vector2(target.X - p.X, target.Y - p.Y);
        float distance = to.Length();
        var next = distance <= step || distance < 1e-6f ? new Vector2(target.X, target.Y) : new Vector2(p.X, p.Y) + to / distance * step;
        transform.position = new Vector3(next, 0f);
    }

    static float EnemyLifeTime => TimeManager.instance.enemyLifeTime;

    // The hero is fetched once and kept, until a new run makes a new one.
    Player? Target()
    {
        if (player == null || player.gameObject.isDestroyed) player = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        return player != null && !player.gameObject.isDestroyed ? player : null;
    }

    static int FirstLevelOf(GameDifficulty d) => GameManager.instance.GetLevelByGameDifficulty(d);

    // Shots come a tenth of a second sooner per level shown, within the clamp ranges.
    public void SetNextShootingSkillTime(float time)
    {
        if (time > 0f)
        {
            nextShootingSkillTime = Time.time + time;
            return;
        }
        float d = (displayLevel - 1) * 0.1f;
        float low = Math.Clamp(shootSkillIntervalTimeMinMax.X - d, shootSkillIntervalTimeMinRange.X, shootSkillIntervalTimeMinRange.Y);
        float high = Math.Clamp(shootSkillIntervalTimeMinMax.Y - d, shootSkillIntervalTimeMaxRange.X, shootSkillIntervalTimeMaxRange.Y);
        nextShootingSkillTime = Time.time + Random.Range(low, high);
    }

    public void SetNextPassiveSkillTime(float time) =>
        nextPassiveSkillTime = Time.time + (time > 0f ? time : Random.Range(passiveSkillIntervalTime.X, passiveSkillIntervalTime.Y));

    // Every shot costs a hit point. From the Hard round on (and in training) the shot objects take
    // turns; the Easy and Normal rounds each have their own gentler shot.
    public void Shoot()
    {
        Damage(1);
        if (!gameObject.activeInHierarchy) return;
        var difficulty = GameManager.instance.gameDifficulty;
        if (difficulty > GameDifficulty.Normal || isDummy)
        {
            if (shootSkills.Count == 0) return;
            if (shootSkillIdxNum >= shootSkills.Count) shootSkillIdxNum = 0;
            shootSkill = shootSkills[shootSkillIdxNum];
            shootSkillIdxNum = (shootSkillIdxNum + 1) % shootSkills.Count;
            shootSkill.SetActive(true);
        }
        else if ((int)difficulty < easyShootSkills.Count) easyShootSkills[(int)difficulty].SetActive(true);
    }

    public void StartMovement() => isMove = true;
    public void StopMovement() => isMove = false;

    public void StartShootingTimer()
    {
        SetNextShootingSkillTime(0f);
        isShooting = true;
    }

    public void StopShootingTimer() => isShooting = false;

    public void SetMoveSpeed(float moveSpeed) =>
        this.moveSpeed = moveSpeed == 0f ? Utility.GetRandomRangeFloat(moveSpeedRange.X, moveSpeedRange.Y) : moveSpeed;

    public void SetDefaultColor() => Tint(defaultColor);

    void Tint(Rgba color)
    {
        foreach (var r in demageSprRnders) r.color = color;
    }

    public void HpGuageDisplay()
    {
        if (guageRnder != null) guageRnder.fill = maxHp > 0 ? Math.Clamp((float)hp / maxHp, 0f, 1f) : 0f;
    }

    public void ClearDashAim()
    {
        if (dashAimObj == null) return;
        dashAimObj.transform.SetParent(transform);
        dashAimObj.transform.position = transform.position;
        dashAimObj.SetActive(false);
    }

    public void SetPoolingSelf()
    {
        ClearDashAim();
        Pooled.Return(gameObject);
    }
}
