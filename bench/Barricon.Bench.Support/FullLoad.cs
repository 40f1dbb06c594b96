using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Bench;

// Fills every pool of the field to its maximum in a Hell run and keeps it there, around a hero
// with turrets who cannot fall: the worst frame the game can meet, for the benchmarks and the
// allocation checks.
public static class FullLoad
{
    public const string HeroIndexName = "a_ch_0003_legend";

    static readonly BulletType[] kinds =
    {
        BulletType.Near, BulletType.LockOn, BulletType.Homing, BulletType.NearFireworks, BulletType.LockOnFireworks, BulletType.Laser,
    };

    public static void Fill(GameManager gm)
    {
        gm.SetCharacterIndex(Array.FindIndex(HeroCatalogue.Entries, e => e.indexName == HeroIndexName), 1);
        gm.DifficultySelect();
        gm.PlayGameHell();
        var hero = gm.player!;
        hero.SetSafeMode();
        var pools = ObjectPoolManager.instance!;
        var random = gm.scene.random;
        // Every boss the scheduler may send is made now, not in the middle of the measured frames.
        foreach (var boss in new[] { pools.bossA, pools.bossB, pools.bossC, pools.bossD, pools.bossE })
        {
            var made = boss.Take(gm.scene, pools.poolTPos, false);
            if (made != null) pools.SetPooling(made.gameObject);
        }
        for (int i = 0; i < pools.enemy.maxCount; i++) SpawnManager.instance!.SpawnEnemy();
        int fired = 0;
        TopUp(random, ref fired);
        for (int i = 0; i < pools.laserAim.maxCount; i++)
        {
            var laser = pools.GetPooledLaserAim();
            if (laser == null) break;
            // Their fire comes at different moments.
            laser.Launch(FieldRandom.InsideCircle(random, 4f), FieldRandom.InsideCircle(random, 4f), 1f + i * 0.4f);
        }
        hero.UseSkill();
        hero.gameObject.AddComponent<FullLoadKeeper>().Keep(fired);
    }

    // Brings back what left the field: shots of every kind and both sides, charms, coins
    // (every third a big one, every other thrown from a foe), the key, the skill point, the
    // score point, the ghosts and the reflecting boss.
    internal static void TopUp(RandomSource random, ref int fired)
    {
        var pools = ObjectPoolManager.instance;
        var spawner = SpawnManager.instance;
        if (pools == null || spawner == null) return;
        int shots = pools.bullet.maxCount + pools.charm.maxCount;
        while (pools.GetActiveBulletCount() < shots)
        {
            var bullet = pools.GetPooledBullet();
            var kind = kinds[fired % kinds.Length];
            var team = fired % 4 == 0 ? Team.Player : Team.Enemy;
            if (bullet == null)
            {
                bullet = pools.GetPooledCharm();
                (kind, team) = (BulletType.Charm, Team.Enemy);
            }
            if (bullet == null) break;
            bullet.Launch(FieldRandom.InsideCircle(random, 4f), team, kind, 0, PlayerTeam.PlayerTeam1, true, FieldRandom.InsideCircle(random, 4f), 1.5f);
            fired++;
        }
        Transform? dropAt = pools.enemy.Count > 0 ? pools.enemy[0].transform : null;
        for (int i = pools.GetActiveCoinCount(); i < pools.coin.maxCount; i++)
            spawner.SpawnCoin(i % 2 == 0 ? dropAt : null, i % 3 == 0 ? 50 : 1);
        if (pools.GetActiveGoldKeyCount() == 0) spawner.SpawnGoldKey(dropAt);
        if (pools.GetActiveSkillPointCount() == 0) spawner.SpawnSkillPoint();
        if (LastActive(pools.point) == null) spawner.SpawnPoint();
        for (int i = ActiveCount(pools.ghost); i < pools.ghost.maxCount; i++)
        {
            spawner.SpawnGhost();
            // Hovering where they came in, so they fire on and never touch the hero.
            LastActive(pools.ghost)?.StopMovement();
        }
        if (LastActive(pools.bossB) == null)
        {
            var boss = pools.GetPooledBossB();
            if (boss == null) return;
            boss.StartSpawnAnimation();
            boss.gameObject.SetActive(true);
        }
    }

    // A run with nothing on the field but the hero.
    public static void Empty(GameManager gm)
    {
        gm.DifficultySelect();
        gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        gm.player?.SetSafeMode();
    }

    static T? LastActive<T>(ObjectPool<T> pool) where T : Component
    {
        for (int i = pool.Count - 1; i >= 0; i--)
            if (pool[i].gameObject.activeInHierarchy) return pool[i];
        return null;
    }

    static int ActiveCount<T>(ObjectPool<T> pool) where T : Component
    {
        int n = 0;
        for (int i = 0; i < pool.Count; i++)
            if (pool[i].gameObject.activeInHierarchy) n++;
        return n;
    }
}
