/*
 * Extension methods that bring a TestGame to a quiet starting point and place single objects in
 * it. The starters go through the game manager's own screens, switch spawning off and step one
 * frame, so callers get a hero that has already had its first update. Spawning is a static switch,
 * and it is turned off before that frame runs.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

// Starting runs and making shots and foes for the player side's tests.
static class PlayerScenes
{
    // A run in which no foe or pickup appears unless the test places it.
    public static Player StartRun(this TestGame game)
    {
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        game.Frames(1);
        return game.gm.player!;
    }

    public static Player StartTraining(this TestGame game)
    {
        game.gm.TraningStart();
        SpawnManager.isSpawning = false;
        game.Frames(1);
        return game.gm.player!;
    }

    // A two-player match with both sides on the field and nothing else.
    public static (Player, Player) StartMatch(this TestGame game)
    {
        game.gm.PVPCharSelect();
        // The match begins once both sides have been toggled ready.
        game.gm.PVPPlayerReadyToggle(1);
        game.gm.PVPPlayerReadyToggle(2);
        SpawnManager.isSpawning = false;
        game.Frames(1);
        return (game.gm.player!, game.gm.player2!);
    }

    public static Bullet Shot(this TestGame game, Team team, BulletType type, Vector3 at,
        PlayerTeam side = PlayerTeam.PlayerTeam1, float rotation = 0f)
    {
        var pools = ObjectPoolManager.instance!;
        // Charms come from a pool of their own.
        var bullet = (type == BulletType.Charm ? pools.GetPooledCharm() : pools.GetPooledBullet())!;
        bullet.transform.position = at;
        bullet.transform.rotation = rotation;
        // Set up while the bullet's placement is done and before it is activated, so it enters
        // play with its team and type in place.
        bullet.SetBullet(team, type, 0, false, side, false);
        bullet.gameObject.SetActive(true);
        return bullet;
    }

    public static GameObject Body(this TestGame game, string tag, Vector3 at)
    {
        // The tag doubles as the object's name.
        var go = new GameObject(tag) { tag = tag };
        go.AddComponent<CircleCollider>().radius = 0.3f;
        game.scene.Add(go);
        go.transform.position = at;
        return go;
    }

    /// <summary>
    /// Only sets the input; a later frame applies it. Leaving out the stick sets it to zero, which
    /// clears an earlier deflection.
    /// </summary>
    public static void Steer(this TestGame game, float h, float v, Vector2 stick = default)
    {
        game.scene.input.nextHorizontal = h;
        game.scene.input.nextVertical = v;
        game.scene.input.nextLeftStick = stick;
    }
}
