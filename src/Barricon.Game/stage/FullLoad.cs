using Barricon.Engine;

namespace Barricon.Game;

// Fills every pool of the field to its maximum in a Hell run, with the hero kept safe:
// the worst frame the game can meet, for the benchmark and the allocation checks.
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
        gm.player?.SetSafeMode();
        var pools = ObjectPoolManager.instance!;
        var spawner = SpawnManager.instance!;
        var random = gm.scene.random;
        for (int i = 0; i < pools.enemy.maxCount; i++) spawner.SpawnEnemy();
        for (int i = 0; i < pools.ghost.maxCount; i++) spawner.SpawnGhost();
        spawner.SpawnBoss();
        for (int i = 0; i < pools.bullet.maxCount; i++)
            Fire(pools.GetPooledBullet(), i % 4 == 0 ? Team.Player : Team.Enemy, kinds[i % kinds.Length], random);
        for (int i = 0; i < pools.charm.maxCount; i++) Fire(pools.GetPooledCharm(), Team.Enemy, BulletType.Charm, random);
        Transform? dropAt = pools.enemy.Count > 0 ? pools.enemy[0].transform : null;
        for (int i = 0; i < pools.coin.maxCount; i++) spawner.SpawnCoin(i % 2 == 0 ? dropAt : null, i % 3 == 0 ? 50 : 1);
        spawner.SpawnGoldKey(dropAt);
        spawner.SpawnSkillPoint();
        spawner.SpawnPoint();
    }

    // A run with nothing on the field but the hero.
    public static void Empty(GameManager gm)
    {
        gm.DifficultySelect();
        gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        gm.player?.SetSafeMode();
    }

    static void Fire(GameObject? go, Team team, BulletType kind, RandomSource random)
    {
        if (go == null) return;
        go.transform.position = FieldRandom.InsideCircle(random, 4f);
        var bullet = go.GetComponent<Bullet>()!;
        bullet.SetBullet(team, kind, 0, true, PlayerTeam.PlayerTeam1, true);
        bullet.TargetPositionShot(FieldRandom.InsideCircle(random, 4f), 1.5f);
        go.SetActive(true);
    }
}
