/*
 * Decides what enters the field, driven by game events and one Update. The selection events copy
 * the game mode, a start event sets the first delays and turns isSpawning on, and Update then
 * compares each next time with Time.time, spawns, and sets the next one. In the Original mode a
 * boss is due after its delay and ghosts can follow while isBossSpawned holds; the other modes
 * bring match points in place of both. SetLevel and ClearLevel drop isBossSpawned, which opens the
 * way for the next boss.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Takes enemies, coins, skill points, bosses, ghosts and match points from the pools on its timers.
// Every next time is game time, so a pause holds them all.
public sealed class SpawnManager : Behaviour, IUpdate
{
    /// <summary>
    /// Reading this before Awake has filled the scene's slot throws instead of giving null. The
    /// flags below live in SceneRegistry.Current too, so static readers get the values of whichever
    /// scene is current.
    /// </summary>
    public static SpawnManager instance { get => SceneRegistry.Current.spawnManager ?? throw SceneRegistry.Missing(nameof(SpawnManager)); set => SceneRegistry.Current.spawnManager = value; }
    public static bool isReady { get => SceneRegistry.Current.spawnReady; set => SceneRegistry.Current.spawnReady = value; }
    public static bool isSpawning { get => SceneRegistry.Current.isSpawning; set => SceneRegistry.Current.isSpawning = value; }
    public static bool isTraning { get => SceneRegistry.Current.spawnTraining; set => SceneRegistry.Current.spawnTraining = value; }

    // Settings of the scene.
    public bool isEnemySpawn = true;
    public Vector2 nextEnemySpawnTimeMinMax = new(4f, 7f);
    public int[] enemySpawnMaxCount = { 20, 20, 20, 20, 20, 20 };
    public bool isGhostSpawn = true;
    public float ghostSpawnIntervalTime = 30f;
    public bool isBossSpawn = true;
    public float defaultBossSpawnIntervalTime = 10f;
    public float infiniteBossSpawnIntervalTime = 3f;
    public bool isItemSpawn = true;
    public Vector2 nextCoinSpawnTimeMinMax = new(12f, 24f);
    public Vector2 nextSkillPointSpawnTimeMinMax = new(10f, 10f);
    public Vector2 nextPointSpawnTimeMinMax = new(1f, 1f);
    public float itemSpawninsideUnitCircleWidth = 4.7f;

    // Run data.
    public int level;
    public float nextEnemySpawnTime, nextGhostSpawnTime, nextBossSpawnTime;
    public float nextCoinSpawnTime, nextSkillPointSpawnTime, nextPointSpawnTime;
    public bool isBossSpawned;
    public int ghostSpawnCount;
    /// <summary>
    /// Stays 0 until a start event picks a value; GetBossSpawnTimeFillValue guards against dividing
    /// by that 0.
    /// </summary>
    public float bossSpawnIntervalTime;
    public readonly int[] bossSpawnArray = { 1, 2, 3, 4, 5 };
    public GameMode gameMode;

    // The guided training holds coins back for good.
    const float NoCoinsSec = 999999f;

    protected override void Awake() => instance = this;

    /// <summary>
    /// isReady is raised last, so code that sees it true can count on the handlers being
    /// subscribed.
    /// </summary>
    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.GameReady.Add(GameReady);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.SetLevel.Add(SetLevel);
        GameEventManager.ClearLevel.Add(ClearLevel);
        GameEventManager.GameOver.Add(GameOver);
        GameEventManager.PVPCharSelect.Add(PVPCharSelect);
        GameEventManager.PVPReady.Add(PVPReady);
        GameEventManager.PVPStart.Add(PVPStart);
        GameEventManager.PVPTimeOver.Add(PVPTimeOver);
        isReady = true;
    }

    float now => Time.time;

    public void Update()
    {
        // Game time runs on while spawning is off, so old next times fall into the past. The start
        // handlers therefore renew the times their mode uses; otherwise everything overdue would
        // come in the first frame.
        if (!isSpawning) return;
        var gm = GameManager.instance;
        if (gameMode != GameMode.Original)
        {
            if (isItemSpawn && nextPointSpawnTime < now)
            {
                SpawnPoint();
                nextPointSpawnTime = now + Utility.GetRandomRangeFloat(nextPointSpawnTimeMinMax.X, nextPointSpawnTimeMinMax.Y);
            }
        }
        else if (isBossSpawned)
        {
            // Uses the level copied by SetLevel, not the manager's live one; below the first Hell
            // level a boss fights without ghosts.
            if (level >= gm.GetLevelByGameDifficulty(GameDifficulty.Hell) && isGhostSpawn && nextGhostSpawnTime < now)
            {
                SpawnGhost();
                // Counted before the next time is set, because that time is worked out from the
                // count: after the first ghost the count is 1 and the wait is 25 s, not 30 again.
                ghostSpawnCount++;
                SetNextGhostSpawnTime(0f);
            }
        }
        else if (isBossSpawn && nextBossSpawnTime < now)
        {
            SpawnBoss();
            // Reset before the call below, which reads it, so each boss starts again with the full
            // 30 s wait.
            ghostSpawnCount = 0;
            SetNextGhostSpawnTime(0f);
        }

        if (isEnemySpawn && nextEnemySpawnTime < now)
        {
            var pools = ObjectPoolManager.instance;
            // At the cap nothing spawns, yet the timer is still renewed: a place that comes free
            // is filled at the next due time, not at once.
            if (pools.GetActiveEnemyCount() < MaxEnemies(gm.gameDifficulty)) SpawnEnemy();
            SetNextEnemySpawnTime(0f);
        }
        if (isItemSpawn && nextCoinSpawnTime < now)
        {
            SpawnCoin(null, 1);
            SetNextCoinSpawnTime(0f);
        }
        if (isItemSpawn && nextSkillPointSpawnTime < now)
        {
            SpawnSkillPoint();
            SetNextSkillPointSpawnTime(0f);
        }
    }

    /// <summary>
    /// A difficulty past the end of the table gives 0, which stops timed enemies altogether, so a
    /// new difficulty needs its own entry.
    /// </summary>
    int MaxEnemies(GameDifficulty d) => (int)d < enemySpawnMaxCount.Length ? enemySpawnMaxCount[(int)d] : 0;

    // Intervals shrink a little with every round.
    public void SetNextEnemySpawnTime(float nextTime)
    {
        // Exactly 0 asks for a random interval; any other value is taken as the delay in seconds.
        if (nextTime != 0f)
        {
            nextEnemySpawnTime = now + nextTime;
            return;
        }
        // With the default range, difficulty value 0 draws from 4 to 7 s and value 5 from 3 to 5.5
        // s. The upper end drops faster, so the spread narrows as well.
        int d = (int)GameManager.instance.gameDifficulty;
        nextEnemySpawnTime = now + Random.Range(nextEnemySpawnTimeMinMax.X - 0.2f * d, nextEnemySpawnTimeMinMax.Y - 0.3f * d);
    }

    // Ghosts come closer together the longer a boss lives: 30, 25, 20, 15, 10, then every 5 s.
    public void SetNextGhostSpawnTime(float time)
    {
        // ghostSpawnIntervalTime must be at least 5, since Math.Clamp throws when its upper bound
        // is below its lower one.
        if (time > 0f) nextGhostSpawnTime = now + time;
        else nextGhostSpawnTime = now + (ghostSpawnIntervalTime - Math.Clamp(ghostSpawnCount * 5f, 0f, ghostSpawnIntervalTime - 5f));
    }

    public void SetNextBossSpawnTime(float nextTime) => nextBossSpawnTime = now + (nextTime > 0f ? nextTime : bossSpawnIntervalTime);

    public void SetNextCoinSpawnTime(float nextTime) => nextCoinSpawnTime = NextItemTime(nextTime, nextCoinSpawnTimeMinMax);
    public void SetNextSkillPointSpawnTime(float nextTime) => nextSkillPointSpawnTime = NextItemTime(nextTime, nextSkillPointSpawnTimeMinMax);
    public void SetNextPointSpawnTime(float nextTime) => nextPointSpawnTime = NextItemTime(nextTime, nextPointSpawnTimeMinMax);

    /// <summary>
    /// As with enemies, 0 means a draw from the range and anything else is the delay itself.
    /// </summary>
    float NextItemTime(float nextTime, Vector2 range) =>
        now + (nextTime == 0f ? Utility.GetRandomRangeFloat(range.X, range.Y) : nextTime);

    /// <summary>
    /// Share of the boss delay already gone: with an interval of 10 s and 4 s left it gives 0.6. An
    /// overdue boss counts as full.
    /// </summary>
    public float GetBossSpawnTimeFillValue()
    {
        if (nextBossSpawnTime < now || bossSpawnIntervalTime <= 0f) return 1f;
        return 1f - (nextBossSpawnTime - now) / bossSpawnIntervalTime;
    }

    public void SpawnEnemy()
    {
        var enemy = ObjectPoolManager.instance.GetPooledEnemy();
        if (enemy == null) return;
        enemy.StartSpawnAnimation(-1f);
        SoundManager.instance.PlayEnemySpawn();
        enemy.gameObject.SetActive(true);
    }

    public void SpawnGhost()
    {
        var ghost = ObjectPoolManager.instance.GetPooledGhost();
        if (ghost == null) return;
        ghost.StartSpawnAnimation();
        SoundManager.instance.PlayGhostSpawn();
        ghost.gameObject.SetActive(true);
    }

    // Display levels 1..5 meet the shuffled bosses at places 1, 2, 3, 4 and then 0.
    public void SpawnBoss()
    {
        var boss = isTraning ? ObjectPoolManager.instance.GetPooledBossDummy() : TakeBoss(BossKind());
        if (boss == null) return;
        // Set once a boss is really in hand. If the pool gives none, the flag stays false and the
        // boss time stays past, so Update tries again on the next frame.
        isBossSpawned = true;
        boss.StartSpawnAnimation();
        boss.gameObject.SetActive(true);
        SoundManager.instance.PlayBossSpawn();
    }

    int BossKind()
    {
        int displayLevel = GameManager.instance.displayLevel;
        // The second remainder keeps the index within 0 to 4 even for a negative level: 7 gives 2,
        // and -1 gives 4.
        int index = ((displayLevel % 5) + 5) % 5;
        return bossSpawnArray[index];
    }

    static Boss? TakeBoss(int kind)
    {
        var pools = ObjectPoolManager.instance;
        return kind switch
        {
            0 => pools.GetPooledBossDummy(),
            1 => pools.GetPooledBossA(),
            2 => pools.GetPooledBossB(),
            3 => pools.GetPooledBossC(),
            4 => pools.GetPooledBossD(),
            5 => pools.GetPooledBossE(),
            _ => null,
        };
    }

    // Dropped where posT stands (and thrown from there), or scattered on the field without one.
    public void SpawnCoin(Transform? posT, int coinNum)
    {
        var coin = ObjectPoolManager.instance.GetPooledCoin();
        if (coin == null) return;
        // Place and amount are set before the coin is switched on, so it does not appear with
        // those of its last use.
        coin.transform.position = posT != null ? posT.position : RandomItemPoint();
        coin.SetCoin(posT != null, coinNum);
        coin.gameObject.SetActive(true);
    }

    /// <summary>
    /// No timer here leads to a gold key; it comes when other code calls this.
    /// </summary>
    public void SpawnGoldKey(Transform? posT)
    {
        var key = ObjectPoolManager.instance.GetPooledGoldKey();
        if (key == null) return;
        key.transform.position = posT != null ? posT.position : RandomItemPoint();
        key.SetGoldKey(posT != null);
        key.gameObject.SetActive(true);
    }

    public void SpawnSkillPoint()
    {
        var point = ObjectPoolManager.instance.GetPooledSkillPoint();
        if (point == null) return;
        point.transform.position = RandomItemPoint();
        point.gameObject.SetActive(true);
    }

    public void SpawnPoint()
    {
        var point = ObjectPoolManager.instance.GetPooledPoint();
        if (point == null) return;
        point.transform.position = RandomItemPoint();
        point.SetInit(1);
        point.gameObject.SetActive(true);
    }

    Vector3 RandomItemPoint() => FieldRandom.InsideCircle(Random, itemSpawninsideUnitCircleWidth);

    /// <summary>
    /// The mode is copied here and not at the start of the run, so it has to be set in GameManager
    /// before the selection event fires.
    /// </summary>
    void CharSelect()
    {
        gameMode = GameManager.instance.gameMode;
        isSpawning = false;
    }

    void PVPCharSelect() => CharSelect();
    void GameReady() => isSpawning = false;
    void GameOver() => isSpawning = false;
    void PVPReady() => isSpawning = false;
    void PVPTimeOver() => isSpawning = false;

    void GameStart()
    {
        // Chosen first, because the boss time below is derived from it.
        bossSpawnIntervalTime = GameManager.infiniteMode ? infiniteBossSpawnIntervalTime : defaultBossSpawnIntervalTime;
        isTraning = false;
        ShuffleBosses();
        SetNextEnemySpawnTime(3f);
        SetNextCoinSpawnTime(0f);
        SetNextSkillPointSpawnTime(0f);
        nextBossSpawnTime = now + bossSpawnIntervalTime;
        isSpawning = true;
    }

    // Each boss once per round, in an order that changes from run to run.
    void ShuffleBosses()
    {
        // Refilled with 1 to 5 each time, so the shuffle does not build on the last run's order
        // and no kind can be missing or doubled.
        for (int i = 0; i < bossSpawnArray.Length; i++) bossSpawnArray[i] = i + 1;
        Utility.ShuffleArray(bossSpawnArray, Utility.GetRandomRangeInt(0, 999));
    }

    /// <summary>
    /// Brings things in one by one: an enemy at 20 s, a skill point at 25 s, the boss dummy at 30
    /// s. After these first delays enemies and skill points follow their usual ranges.
    /// </summary>
    void GuideTraningStart()
    {
        bossSpawnIntervalTime = defaultBossSpawnIntervalTime;
        isTraning = true;
        SetNextEnemySpawnTime(20f);
        nextCoinSpawnTime = now + NoCoinsSec;
        nextSkillPointSpawnTime = now + 25f;
        nextBossSpawnTime = now + 30f;
        isSpawning = true;
    }

    void TraningStart()
    {
        bossSpawnIntervalTime = defaultBossSpawnIntervalTime;
        isTraning = true;
        SetNextEnemySpawnTime(3f);
        SetNextCoinSpawnTime(0f);
        nextSkillPointSpawnTime = now + 1f;
        nextBossSpawnTime = now + bossSpawnIntervalTime;
        isSpawning = true;
    }

    // A new level restarts the boss delay and the enemy rhythm; coins and skill points keep theirs.
    void SetLevel()
    {
        level = GameManager.instance.level;
        nextBossSpawnTime = now + bossSpawnIntervalTime;
        // Replaces whatever enemy delay was pending, including the fixed first one if this event
        // comes after a start.
        SetNextEnemySpawnTime(0f);
        isBossSpawned = false;
    }

    void ClearLevel()
    {
        // Outside the infinite mode, clearing display level 5 or higher ends all spawning.
        // Otherwise enemies and items keep coming between levels, and SetLevel restarts the boss
        // delay.
        if (!GameManager.infiniteMode && GameManager.instance.displayLevel > 4) isSpawning = false;
        isBossSpawned = false;
    }

    /// <summary>
    /// Sets no boss or ghost time, as Update does not look at them outside the Original mode. The
    /// first match point comes after 3 s, later ones by their own range.
    /// </summary>
    void PVPStart()
    {
        isTraning = false;
        SetNextEnemySpawnTime(5f);
        SetNextCoinSpawnTime(0f);
        SetNextSkillPointSpawnTime(0f);
        nextPointSpawnTime = now + 3f;
        isSpawning = true;
    }
}
