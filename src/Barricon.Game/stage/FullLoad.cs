using Barricon.Engine;

namespace Barricon.Game;

// Fills every pool of the field to its maximum in a Hell run and keeps it there, around a hero
// that cannot fall: the worst frame the game can meet, for the benchmarks and the allocation checks.
public static class FullLoad
{
    static readonly BulletType[] kinds =
    {
        BulletType.Near, BulletType.LockOn, BulletType.Homing, BulletType.NearFireworks, BulletType.LockOnFireworks, BulletType.Laser,
    };

    public static void Fill(GameManager gm)
    {
        gm.DifficultySelect();
        gm.PlayGameHell();
        var hero = gm.player;
        hero?.SetSafeMode();
        var spawner = SpawnManager.instance!;
        var pools = ObjectPoolManager.instance!;
        for (int i = 0; i < pools.enemy.maxCount; i++) spawner.SpawnEnemy();
        for (int i = 0; i < pools.ghost.maxCount; i++) spawner.SpawnGhost();
        spawner.SpawnBoss();
        int fired = 0;
        TopUp(gm.scene.random, ref fired);
        hero?.gameObject.AddComponent<FullLoadKeeper>().Keep(fired);
    }

    // Brings back what left the field: shots of every kind and both sides, charms, coins
    // (every third a big one, every other thrown from a foe), the key, the skill point and the score point.
    internal static void TopUp(RandomSource random, ref int fired)
    {
        var pools = ObjectPoolManager.instance;
        var spawner = SpawnManager.instance;
        if (pools == null || spawner == null) return;
        int shots = pools.bullet.maxCount + pools.charm.maxCount;
        while (pools.GetActiveBulletCount() < shots)
        {
            var go = pools.GetPooledBullet();
            var kind = kinds[fired % kinds.Length];
            var team = fired % 4 == 0 ? Team.Player : Team.Enemy;
            if (go == null)
            {
                go = pools.GetPooledCharm();
                (kind, team) = (BulletType.Charm, Team.Enemy);
            }
            if (go == null) break;
            Fire(go, team, kind, random);
            fired++;
        }
        Transform? dropAt = pools.enemy.Count > 0 ? pools.enemy[0].transform : null;
        for (int i = pools.GetActiveCoinCount(); i < pools.coin.maxCount; i++)
            spawner.SpawnCoin(i % 2 == 0 ? dropAt : null, i % 3 == 0 ? 50 : 1);
        if (pools.GetActiveGoldKeyCount() == 0) spawner.SpawnGoldKey(dropAt);
        if (pools.GetActiveSkillPointCount() == 0) spawner.SpawnSkillPoint();
        if (pools.point.Count == 0 || !pools.point[0].activeInHierarchy) spawner.SpawnPoint();
    }

    // A run with nothing on the field but the hero.
    public static void Empty(GameManager gm)
    {
        gm.DifficultySelect();
        gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        gm.player?.SetSafeMode();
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
