using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class AllocationTests
{
    static readonly BulletType[] kinds =
    {
        BulletType.Near, BulletType.LockOn, BulletType.Homing, BulletType.NearFireworks, BulletType.LockOnFireworks, BulletType.Laser,
    };

    // Every pool of the field at its maximum in a Hell run: enemies circling and trying to fire
    // into a full bullet pool, bouncing bullets of every kind and both sides (the hero's hit and
    // kill enemies, which the scheduler replaces), charms, coins gliding and flashing, a key,
    // a skill point and a score point, ghosts firing and aiming lasers flashing, firing and
    // fading (the enemies take them again as they go home), a reflecting boss that chases,
    // shoots and starts its passive skill, and the hero's two turrets firing. Warm, the frame
    // allocates nothing.
    [Fact]
    public void AFrameWithEveryPoolAtItsMaximumAllocatesNothing()
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.SetCharacterIndex(Array.FindIndex(Content.HeroCatalogue.Entries, e => e.indexName == "a_ch_0003_legend"), 1);
        gm.DifficultySelect();
        gm.PlayGameHell();
        gm.player!.SetSafeMode();
        var pools = ObjectPoolManager.instance!;
        var spawner = SpawnManager.instance!;
        for (int i = 0; i < pools.enemy.maxCount; i++) spawner.SpawnEnemy();
        var random = game.scene.random;
        for (int i = 0; i < pools.bullet.maxCount; i++)
            Fire(pools.GetPooledBullet()!, i % 4 == 0 ? Team.Player : Team.Enemy, kinds[i % kinds.Length], random);
        for (int i = 0; i < pools.charm.maxCount; i++) Fire(pools.GetPooledCharm()!, Team.Enemy, BulletType.Charm, random);
        var dropAt = pools.enemy[0].transform;
        for (int i = 0; i < pools.coin.maxCount; i++) spawner.SpawnCoin(i % 2 == 0 ? dropAt : null, i % 3 == 0 ? 50 : 1);
        spawner.SpawnGoldKey(dropAt);
        spawner.SpawnSkillPoint();
        spawner.SpawnPoint();
        for (int i = 0; i < pools.ghost.maxCount; i++)
        {
            spawner.SpawnGhost();
            // Hovering where they came in, so they fire on and never touch the hero.
            Field.LastActive(pools.ghost).GetComponent<Ghost>()!.StopMovement();
        }
        for (int i = 0; i < pools.laserAim.maxCount; i++)
        {
            var go = pools.GetPooledLaserAim()!;
            go.transform.position = FieldRandom.InsideCircle(random, 4f);
            var laser = go.GetComponent<LaserAim>()!;
            laser.SetLaser(Team.Enemy, 0, 0f);
            // Their fire comes at different moments of the measured frames.
            laser.TargetPositionShot(FieldRandom.InsideCircle(random, 4f), 1f + i * 0.4f);
            go.SetActive(true);
        }
        var boss = Field.pools.GetPooledBossB()!.GetComponent<Boss>()!;
        boss.StartSpawnAnimation();
        boss.gameObject.SetActive(true);
        var hero = gm.player!;
        hero.UseSkill();

        Assert.Equal(pools.enemy.maxCount, pools.GetActiveEnemyCount());
        Assert.Equal(pools.bullet.maxCount + pools.charm.maxCount, pools.GetActiveBulletCount());
        Assert.Equal(pools.coin.maxCount, pools.GetActiveCoinCount());
        Assert.Equal((1, 1, 1), (pools.GetActiveGoldKeyCount(), pools.GetActiveSkillPointCount(), Field.ActiveCount(pools.point)));
        Assert.Equal((pools.ghost.maxCount, pools.laserAim.maxCount), (Field.ActiveCount(pools.ghost), pools.GetActiveLaserAimCount()));
        game.Frames(60);
        // The floating numbers' texts are made on first use, once for the whole process.
        CombatNumbers.Plain(0);
        hero.UseSkill();
        boss.SetNextShootingSkillTime(2f);

        long allocated = 0;
        for (int half = 0; half < 2; half++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(150);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (half == 0) Assert.True(hero.skillObjs.All(s => s.activeInHierarchy), "the turrets fire");
        }
        Assert.Equal(0, allocated);
        Assert.True(DataManager.instance!.GetDataPlayScore() > 0, "hero bullets hit enemies");
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.True(boss.gameObject.activeInHierarchy && boss.reflectFX.Gold > GoldTintFx.Off, "the boss reflects");
        Assert.True(boss.shootSkill != null, "the boss has shot");
    }

    static void Fire(GameObject go, Team team, BulletType kind, RandomSource random)
    {
        go.transform.position = FieldRandom.InsideCircle(random, 4f);
        var bullet = go.GetComponent<Bullet>()!;
        bullet.SetBullet(team, kind, 0, true, PlayerTeam.PlayerTeam1, true);
        bullet.TargetPositionShot(FieldRandom.InsideCircle(random, 4f), 1.5f);
        go.SetActive(true);
    }
}
