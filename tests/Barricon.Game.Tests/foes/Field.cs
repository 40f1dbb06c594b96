using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

// Helpers for tests of the field: runs with a quiet scheduler, shots, enemies and test templates.
static class Field
{
    public static ObjectPoolManager pools => ObjectPoolManager.instance!;

    // A run of the round in which nothing appears unless the test places it.
    public static TestGame QuietRun(GameDifficulty difficulty = GameDifficulty.Easy, GameMode mode = GameMode.Original)
    {
        var game = new TestGame(mode);
        game.gm.DifficultySelect();
        game.gm.PlayGame(difficulty);
        SpawnManager.isSpawning = false;
        return game;
    }

    // Takes the hero out of reach of every shot, keeping it as the foes' target.
    public static Player HideHero(TestGame game)
    {
        var hero = game.gm.player!;
        hero.gameObject.SetActive(false);
        return hero;
    }

    public static Bullet Shot(Team team, BulletType type, Vector3 at, Vector3 target, float speed,
        bool bounce = false, bool fireTimer = true, bool charm = false)
    {
        var bullet = (charm ? pools.GetPooledCharm() : pools.GetPooledBullet())!;
        bullet.transform.position = at;
        bullet.SetBullet(team, type, 0, fireTimer, PlayerTeam.PlayerTeam1, bounce);
        bullet.TargetPositionShot(target, speed);
        bullet.gameObject.SetActive(true);
        return bullet;
    }

    public static List<Bullet> ActiveBullets()
    {
        var list = new List<Bullet>();
        for (int i = 0; i < pools.bullet.Count; i++)
            if (pools.bullet[i].gameObject.activeInHierarchy) list.Add(pools.bullet[i]);
        return list;
    }

    // An enemy standing still at a place of its circle.
    public static Enemy StillEnemy()
    {
        SpawnManager.instance!.SpawnEnemy();
        var enemy = LastActive(pools.enemy);
        enemy.StopCircularMovement();
        enemy.transform.position = new Vector3(0f, 4f, 0f);
        return enemy;
    }

    public static ObjectPool<Boss>[] BossPools => new[] { pools.bossDummy, pools.bossA, pools.bossB, pools.bossC, pools.bossD, pools.bossE };

    public static T LastActive<T>(ObjectPool<T> pool) where T : Component
    {
        for (int i = pool.Count - 1; i >= 0; i--)
            if (pool[i].gameObject.activeInHierarchy) return pool[i];
        throw new InvalidOperationException($"No {pool.kind} in play.");
    }

    public static int ActiveCount<T>(ObjectPool<T> pool) where T : Component
    {
        int n = 0;
        for (int i = 0; i < pool.Count; i++)
            if (pool[i].gameObject.activeInHierarchy) n++;
        return n;
    }

    // Bosses come with their own work; these stand-ins let the schedule be seen.
    public static Prefab StandIn<T>(string name) where T : Behaviour, new() => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        go.SetActive(false);
        return go;
    });

    public static GameObject Wall(Scene scene, Vector3 at, Vector2 size)
    {
        var wall = new GameObject("TestWall") { tag = "Wall", layer = Content.GameLayers.BoundaryArea };
        wall.transform.localPosition = at;
        wall.AddComponent<BoxCollider>().size = size;
        scene.Add(wall);
        return wall;
    }

    public static float AngleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
