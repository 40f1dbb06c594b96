using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class PlayerAllocationTests
{
    // Steering by the drawn stick, blinking after hits and blocking a bullet every few frames.
    static void Play(TestGame game, Player hero, Bullet bullet, int frames)
    {
        var stick = TouchStick.instance!;
        for (int i = 0; i < frames; i++)
        {
            float angle = i * 0.05f;
            game.scene.input.SetPointer(stick.restPosition + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * stick.radius, true);
            if (i % 6 == 0)
            {
                bullet.SetBullet(Team.Enemy, BulletType.Near, 0, false, PlayerTeam.PlayerTeam1, false);
                bullet.transform.position = hero.shieldObj!.transform.position;
            }
            else bullet.transform.position = new Vector3(0f, 50f, 0f);
            if (!hero.isGhostMode) hero.Damage(0);
            hero.transform.position = Vector3.Zero;
            game.Frames(1);
        }
    }

    [Fact]
    public void SteeringBlinkingAndBlockingAllocateNothing()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var bullet = game.Shot(Team.Enemy, BulletType.Near, new Vector3(0f, 50f, 0f));
        game.scene.input.SetPointer(TouchStick.instance!.restPosition, true);
        game.Frames(1);
        Play(game, hero, bullet, 240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(game, hero, bullet, 600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(TouchStick.instance!.isDragging);
        Assert.True(DataManager.instance!.GetDataPlayScore() > 100);
    }
}
