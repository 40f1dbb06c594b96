using System.Numerics;

namespace Barricon.Game.Tests;

// Bosses of the real templates placed by hand on quiet fields.
static class Bosses
{
    // A quiet run of the round at one of its internal levels.
    public static TestGame Run(GameDifficulty round, int? level = null)
    {
        var game = Field.QuietRun(round);
        if (level != null) game.gm.SetLevel(level.Value);
        return game;
    }

    // A = dash, B = reflect, C = cloak, D = dash, E = reflect, T = the training boss.
    public static Boss Spawn(char kind)
    {
        var pools = Field.pools;
        var boss = (kind switch
        {
            'A' => pools.GetPooledBossA(),
            'B' => pools.GetPooledBossB(),
            'C' => pools.GetPooledBossC(),
            'D' => pools.GetPooledBossD(),
            'E' => pools.GetPooledBossE(),
            _ => pools.GetPooledBossDummy(),
        })!;
        boss.StartSpawnAnimation();
        boss.gameObject.SetActive(true);
        // Its shot objects park themselves on their first frame.
        GameContext.scene!.Step();
        return boss;
    }

    // Standing still where the test puts it, firing nothing unless the test asks.
    public static Boss Still(char kind, Vector3 at)
    {
        var boss = Spawn(kind);
        boss.StopMovement();
        boss.StopShootingTimer();
        boss.transform.position = at;
        return boss;
    }

    public static List<Coin> ActiveCoins()
    {
        var list = new List<Coin>();
        var pool = Field.pools.coin;
        for (int i = 0; i < pool.Count; i++)
            if (pool[i].gameObject.activeInHierarchy) list.Add(pool[i]);
        return list;
    }

    public static int Score => DataManager.instance!.GetDataPlayScore();
}
