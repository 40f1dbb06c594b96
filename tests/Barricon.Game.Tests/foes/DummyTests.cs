/*
 * Checks the training mode's target: which modes have it, and what a shot from either side does to
 * it. The first test builds a game per mode and looks the dummy up in the scene. The second lays
 * one almost motionless shot on it, runs a single frame, then reads the bullet, the sound count
 * and the spark.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class DummyTests
{
    const string Damaged = "Sounds/Effect/efs_demaged.wav";

    [Theory]
    [InlineData(GameMode.Train, true)]
    [InlineData(GameMode.Original, false)]
    [InlineData(GameMode.PVP, false)]
    public void OnlyTheTrainingModeHasItsDummy(GameMode mode, bool has)
    {
        var game = new TestGame(mode);
        var dummy = game.scene.FindObjectOfType<Dummy>();
        Assert.Equal(has, dummy != null);
        if (dummy == null) return;
        Assert.Equal("Dummy", dummy.gameObject.tag);
        Assert.Equal(StageContent.dummyPosition, dummy.transform.position);
        Assert.False(dummy.destroyEffectObj!.activeInHierarchy);
    }

    [Theory]
    [InlineData(Team.Player, BulletType.Near, false, true)]
    [InlineData(Team.Player, BulletType.LockOnFireworks, false, true)]
    [InlineData(Team.Player, BulletType.Charm, true, true)]
    [InlineData(Team.Enemy, BulletType.Near, true, false)]
    [InlineData(Team.Enemy, BulletType.Charm, true, false)]
    public void ADummyTakesHeroShotsWithASparkAndASoundButNeverFalls(Team team, BulletType kind, bool fliesOn, bool taken)
    {
        var game = Field.QuietRun(mode: GameMode.Train);
        Field.HideHero(game);
        var dummy = game.scene.FindObjectOfType<Dummy>()!;
        var at = dummy.transform.position + new Vector3(0.2f, -0.1f, 0f);
        // At speed 0.01 the shot is still on the dummy when the frame runs; the 0.2 offset tells
        // the hit point from the dummy's centre.
        var bullet = Field.Shot(team, kind, at, at + new Vector3(0f, 0.01f, 0f), 0.01f, charm: kind == BulletType.Charm);

        game.Frames(1);
        // A bullet still in play may have been taken all the same: a hero's charm hits and flies
        // on, so the sound is counted too.
        Assert.Equal(fliesOn, bullet.gameObject.activeInHierarchy);
        Assert.Equal(taken ? 1 : 0, game.sound.Plays(Damaged));
        var spark = dummy.bulletDestroyEffectObj!;
        Assert.Equal(taken, spark.activeInHierarchy);
        if (taken) Assert.Equal(at.X, spark.transform.position.X, 2);
        Assert.True(dummy.gameObject.activeInHierarchy);
    }
}
