using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

// Starting runs and making shots and foes for the player side's tests.
static class PlayerScenes
{
    public static Player StartRun(this TestGame game)
    {
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.Frames(1);
        return game.gm.player!;
    }

    public static Bullet Shot(this TestGame game, Team team, BulletType type, Vector3 at,
        PlayerTeam side = PlayerTeam.PlayerTeam1, float rotation = 0f)
    {
        var go = new GameObject("Bullet");
        var bullet = go.AddComponent<Bullet>();
        go.AddComponent<CapsuleCollider>().size = new Vector2(0.1f, 0.24f);
        game.scene.Add(go);
        go.transform.position = at;
        go.transform.rotation = rotation;
        bullet.SetBullet(team, type, 0, false, side, false);
        return bullet;
    }

    public static GameObject Body(this TestGame game, string tag, Vector3 at)
    {
        var go = new GameObject(tag) { tag = tag };
        go.AddComponent<CircleCollider>().radius = 0.3f;
        game.scene.Add(go);
        go.transform.position = at;
        return go;
    }

    public static void Steer(this TestGame game, float h, float v, Vector2 stick = default)
    {
        game.scene.input.nextHorizontal = h;
        game.scene.input.nextVertical = v;
        game.scene.input.nextLeftStick = stick;
    }
}
