using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class SpawnManagerTests
{
    /// <summary>
    /// Read afresh at each use, so it follows the game a test has just built.
    /// </summary>
    static SpawnManager spawner => SpawnManager.instance!;

    /// <summary>
    /// The templates have to be in place before the round brings its first boss, so call this
    /// before starting a mode.
    /// </summary>
    static TestGame WithStandIns(GameMode mode = GameMode.Original)
    {
        var game = new TestGame(mode);
        var pools = Field.pools;
        pools.bossDummy.template = Field.StandIn<Boss>("BossDummy");
        pools.bossA.template = Field.StandIn<Boss>("BossA");
        pools.bossB.template = Field.StandIn<Boss>("BossB");
        pools.bossC.template = Field.StandIn<Boss>("BossC");
        pools.bossD.template = Field.StandIn<Boss>("BossD");
        pools.bossE.template = Field.StandIn<Boss>("BossE");
        return game;
    }

    static int ActiveBosses()
    {
        int n = 0;
        foreach (var pool in Field.BossPools) n += Field.ActiveCount(pool);
        return n;
    }

    // Frames until the condition holds, at most the given seconds; returns the game time then.
    static float Until(TestGame game, Func<bool> condition, float maxSeconds)
    {
        // The condition is checked before the first frame, so one that already holds costs no game
        // time. At 60 frames a second a limit of 21 seconds allows 1260 frames; running out fails
        // the test instead of returning a late time.
        for (int i = 0; i < maxSeconds * 60 && !condition(); i++) game.Frames(1);
        Assert.True(condition(), "never happened");
        return game.scene.clock.time;
    }

    [Fact]
    public void ANormalRunMeetsItsFirstEnemyAfterThreeSecondsItsBossAfterTenThenEnemiesEvery38To67()
    {
        var game = WithStandIns();
        game.gm.DifficultySelect();
        game.gm.PlayGameNormal();
        Field.HideHero(game);
        float start = game.scene.clock.time;
        // Stopping just short of three seconds proves that nothing came early; the short wait
        // after it then pins the arrival to within about a frame.
        game.Seconds(2.98f);
        Assert.Equal(0, Field.pools.GetActiveEnemyCount());
        float first = Until(game, () => Field.pools.GetActiveEnemyCount() == 1, 0.1f) - start;
        Assert.InRange(first, 3f, 3.02f);

        // Every later attempt, whether it finds room or not, comes 3.8 to 6.7 s after the last.
        var gaps = new List<float>();
        // The due time is rewritten at each attempt, so a change in it marks one even when the
        // enemy count stays the same. A boss time of -1 means not yet seen, which keeps the first
        // sighting from being overwritten.
        float last = spawner.nextEnemySpawnTime, boss = -1f;
        while (game.scene.clock.time - start < 60f)
        {
            game.Frames(1);
            if (boss < 0f && ActiveBosses() == 1) boss = game.scene.clock.time - start;
            if (spawner.nextEnemySpawnTime == last) continue;
            gaps.Add(spawner.nextEnemySpawnTime - game.scene.clock.time);
            last = spawner.nextEnemySpawnTime;
        }
        Assert.InRange(boss, 10f, 10.02f);
        Assert.True(spawner.isBossSpawned);
        // After the first enemy at 3 s, eight gaps of at most 6.7 s take 53.6 s and end before the
        // 60 s are over.
        Assert.True(gaps.Count >= 8);
        Assert.All(gaps, g => Assert.InRange(g, 3.8f, 6.7f));
        Assert.Equal(game.gm.difficultyLevels[(int)GameDifficulty.Normal], spawner.level);
    }

    [Theory]
    [InlineData(GameDifficulty.Normal, 10f)]
    [InlineData(GameDifficulty.Infinite, 3f)]
    public void TheNextBossComesTheBossDelayAfterTheNewLevelBegan(GameDifficulty round, float delay)
    {
        var game = WithStandIns();
        Field.HideHero(game);
        game.gm.DifficultySelect();
        game.gm.PlayGame(round);
        Until(game, () => ActiveBosses() == 1, delay + 0.1f);
        // These two seconds separate the two possible starting points of the delay. In the Normal
        // round the boss comes at 10 s and the level is cleared at 12 s, so the next is due at 22
        // s; counted from the first boss it would come at 20 s and fail.
        game.Seconds(2f);
        // The old boss has to leave the field, or the later wait for one active boss would succeed
        // at once.
        Field.pools.SetPoolingAll();
        float cleared = game.scene.clock.time;
        game.gm.ClearLevel();
        Assert.False(spawner.isBossSpawned);
        Assert.Equal(0f, spawner.GetBossSpawnTimeFillValue(), 3);
        game.Seconds(delay / 2f);
        Assert.Equal(0.5f, spawner.GetBossSpawnTimeFillValue(), 1);
        float next = Until(game, () => ActiveBosses() == 1, delay);
        Assert.InRange(next - cleared, delay, delay + 0.03f);
        Assert.Equal(1f, spawner.GetBossSpawnTimeFillValue());
    }

    [Fact]
    public void TheGuidedTrainingHasNoCoinsItsFirstEnemyAt20ItsSkillPointAt25AndTheDummyAt30()
    {
        var game = WithStandIns();
        game.gm.GuideTraningStart();
        Field.HideHero(game);
        float start = game.scene.clock.time;
        // The waits run on from one another, but each is measured from the same start: 20 s, then
        // up to 6 s more to reach 25, and again to reach 30.
        Assert.InRange(Until(game, () => Field.pools.GetActiveEnemyCount() == 1, 21f) - start, 20f, 20.02f);
        Assert.InRange(Until(game, () => Field.pools.GetActiveSkillPointCount() == 1, 6f) - start, 25f, 25.02f);
        Assert.Equal(0, ActiveBosses());
        Assert.InRange(Until(game, () => Field.ActiveCount(Field.pools.bossDummy) == 1, 6f) - start, 30f, 30.02f);
        game.Seconds(30f);
        // Count covers objects built, not just those in play, so zero means that no coin was made
        // at any time.
        Assert.Equal(0, Field.pools.coin.Count);
        Assert.Equal(0, Field.ActiveCount(Field.pools.bossA) + Field.ActiveCount(Field.pools.bossB));
    }

    [Fact]
    public void AFullFieldSkipsTheTurnAndTriesAgainAFullIntervalLater()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        spawner.enemySpawnMaxCount[(int)GameDifficulty.Easy] = 2;
        SpawnManager.isSpawning = true;
        spawner.isItemSpawn = false;
        spawner.SpawnEnemy();
        spawner.SpawnEnemy();
        // Making the turn due now brings the next attempt on the very next frame, with the field
        // already at its limit of two.
        spawner.nextEnemySpawnTime = game.scene.clock.time;
        game.Frames(1);
        Assert.Equal(2, Field.pools.GetActiveEnemyCount());
        // The skipped turn is not retried on the next frame; the due time moves on by a whole
        // interval.
        Assert.InRange(spawner.nextEnemySpawnTime - game.scene.clock.time, 4f, 7f);

        // With one of the two gone there is room again, so the next due turn brings the count back
        // to two.
        Field.LastActive(Field.pools.enemy).SetPoolingSelf();
        spawner.nextEnemySpawnTime = game.scene.clock.time;
        game.Frames(1);
        Assert.Equal(2, Field.pools.GetActiveEnemyCount());
    }

    [Fact]
    public void GhostsJoinFromTheFirstHellLevelEverFasterWhileTheBossLives()
    {
        var game = WithStandIns();
        Field.HideHero(game);
        game.gm.DifficultySelect();
        game.gm.PlayGameHard();
        Until(game, () => spawner.isBossSpawned, 10.1f);
        // Forty seconds is longer than the 30 s wait for the first ghost in the Hell round, so a
        // ghost in this round would have shown up.
        game.Seconds(40f);
        Assert.Equal(0, spawner.ghostSpawnCount);
        game.gm.GameOver();

        game.gm.DifficultySelect();
        game.gm.PlayGameHell();
        Field.HideHero(game);
        float boss = Until(game, () => spawner.isBossSpawned, 10.1f);
        var times = new List<float>();
        int count = 0;
        while (times.Count < 7)
        {
            game.Frames(1);
            if (spawner.ghostSpawnCount == count) continue;
            count = spawner.ghostSpawnCount;
            times.Add(game.scene.clock.time);
            // The ghost is switched off so that the pool hands out the same object next time,
            // which keeps index 0 the right one to look at.
            Field.pools.ghost[0].gameObject.SetActive(false);
        }
        var gaps = new List<float> { times[0] - boss };
        for (int i = 1; i < times.Count; i++) gaps.Add(times[i] - times[i - 1]);
        // The wait starts at 30 s and shrinks by 5 s per ghost down to 5 s, where it stays: ghosts
        // come 30, 55, 75, 90, 100, 105 and 110 s after the boss.
        var expected = new[] { 30f, 25f, 20f, 15f, 10f, 5f, 5f };
        for (int i = 0; i < expected.Length; i++) Assert.InRange(gaps[i], expected[i], expected[i] + 0.03f);

        Field.pools.SetPoolingAll();
        game.gm.ClearLevel();
        // A new boss starts the series over, with the count at zero and the first wait back at 30
        // s.
        float nextBoss = Until(game, () => spawner.isBossSpawned, 10.1f);
        Assert.Equal(0, spawner.ghostSpawnCount);
        Assert.Equal(nextBoss + 30f, spawner.nextGhostSpawnTime, 1);
    }

    [Fact]
    public void AMatchScattersAScorePointAfterThreeSecondsThenEverySecondAndNoBossOrGhost()
    {
        var game = WithStandIns(GameMode.PVP);
        game.gm.PVPCharSelect();
        game.gm.PVPPlayerReadyToggle(1);
        game.gm.PVPPlayerReadyToggle(2);
        game.gm.player!.gameObject.SetActive(false);
        game.gm.player2!.gameObject.SetActive(false);
        float start = game.scene.clock.time;
        float first = Until(game, () => Field.ActiveCount(Field.pools.point) == 1, 3.1f) - start;
        Assert.InRange(first, 3f, 3.02f);
        var point = Field.pools.point[0].transform.position;
        Assert.True(new Vector2(point.X, point.Y).Length() <= 4.7f);

        var gaps = new List<float>();
        float last = spawner.nextPointSpawnTime;
        while (game.scene.clock.time - start < 40f)
        {
            game.Frames(1);
            Assert.Equal(0, ActiveBosses());
            Assert.Equal(0, Field.ActiveCount(Field.pools.ghost));
            if (spawner.nextPointSpawnTime == last) continue;
            gaps.Add(spawner.nextPointSpawnTime - game.scene.clock.time);
            last = spawner.nextPointSpawnTime;
        }
        // The 37 s left after the first point hold at least 33 gaps, even at 1.1 s plus a frame
        // each.
        Assert.True(gaps.Count > 30);
        Assert.All(gaps, g => Assert.InRange(g, 1f, 1.1f));
    }

    [Fact]
    public void EachRoundMeetsEveryBossOnceAndRunsShuffleTheOrderAfresh()
    {
        var game = WithStandIns();
        var orders = new HashSet<string>();
        for (int run = 0; run < 4; run++)
        {
            game.gm.DifficultySelect();
            game.gm.PlayGameNormal();
            Field.HideHero(game);
            var met = new List<string>();
            for (int display = 1; display <= 5; display++)
            {
                Until(game, () => ActiveBosses() == 1, 10.1f);
                // The kind has to be noted before the field is cleared, since the active count is
                // what tells which boss came.
                foreach (var pool in Field.BossPools)
                    if (Field.ActiveCount(pool) == 1) met.Add(pool.kind);
                Field.pools.SetPoolingAll();
                game.gm.ClearLevel();
            }
            Assert.Equal(5, met.Distinct().Count());
            Assert.DoesNotContain("BossDummy", met);
            orders.Add(string.Join(",", met));
            game.gm.GameOver();
        }
        // Five bosses have 120 possible orders, so if all were equally likely, four runs alike
        // would turn up about once in 1.7 million.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void ACoinDroppedAtAFoeIsThrownFromThereAndAScatteredOneLiesInTheDisc()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        // A transform makes the coin a thrown one that starts there; null scatters it. The first
        // coin is still in play when the second is taken, so they stand at index 0 and 1.
        spawner.SpawnCoin(enemy.transform, 5);
        spawner.SpawnCoin(null, 1);
        var dropped = Field.pools.coin[0].GetComponent<Coin>()!;
        var scattered = Field.pools.coin[1].GetComponent<Coin>()!;
        Assert.Equal((true, 5), (dropped.isThrow, dropped.coinNum));
        Assert.Equal(enemy.transform.position, dropped.transform.position);
        Assert.False(scattered.isThrow);
        var p = scattered.transform.position;
        Assert.True(new Vector2(p.X, p.Y).Length() <= spawner.itemSpawninsideUnitCircleWidth);
    }
}
