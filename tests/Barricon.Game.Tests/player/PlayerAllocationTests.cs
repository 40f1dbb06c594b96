/*
 * Holds steering, blinking and blocking to zero managed allocation on the test's thread. The same
 * loop runs once as a warm-up and once measured.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Allocation")]
public class PlayerAllocationTests
{
    // Steering by the drawn stick, blinking after hits and blocking a bullet every few frames.
    static void Play(TestGame game, Player hero, int frames)
    {
        var stick = TouchStick.instance!;
        for (int i = 0; i < frames; i++)
        {
            float angle = i * 0.05f;
            game.scene.input.SetPointer(stick.restPosition + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * stick.radius, true);
            if (i % 6 == 0) game.Shot(Team.Enemy, BulletType.Near, hero.shieldObj!.transform.position);
            // Zero damage starts the blink without costing a point, so the hero outlasts the loop.
            if (!hero.isGhostMode) hero.Damage(0);
            // Put back each frame so that steering never carries it to the wall.
            hero.transform.position = Vector3.Zero;
            game.Frames(1);
        }
    }

    [Fact]
    public void SteeringBlinkingAndBlockingAllocateNothing()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        game.scene.input.SetPointer(TouchStick.instance!.restPosition, true);
        game.Frames(1);
        // Lets first-use allocations happen before the counter is read.
        Play(game, hero, 240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(game, hero, 600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: the stick must have been held and blocks must have scored.
        Assert.True(TouchStick.instance!.isDragging);
        Assert.True(DataManager.instance!.GetDataPlayScore() > 100);
    }
}
