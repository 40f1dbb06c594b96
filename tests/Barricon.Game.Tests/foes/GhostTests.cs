/*
 * Checks the ghost: its entry on the edge, its chase, its shots and the ways it ends. Spawn brings
 * one in through the spawn manager during a quiet run, and the tests then stop its movement or its
 * shooting to look at the other alone. Hero bullets leave it unharmed; it dies by touching the
 * hero, or when a level is cleared or the game continued. The hero is hidden where it must serve
 * as a target without being hit.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class GhostTests
{
    /// <summary>
    /// LastActive searches from the end of the pool, so this is the new ghost as long as no ghost
    /// with a higher pool index is in play.
    /// </summary>
    static Ghost Spawn(TestGame game)
    {
        SpawnManager.instance!.SpawnGhost();
        return Field.LastActive(Field.pools.ghost);
    }

    [Theory]
    [InlineData(GameDifficulty.Easy, 3f)]
    [InlineData(GameDifficulty.Normal, 2.75f)]
    [InlineData(GameDifficulty.Hard, 2.5f)]
    [InlineData(GameDifficulty.Hell, 2.25f)]
    [InlineData(GameDifficulty.Inferno, 2f)]
    [InlineData(GameDifficulty.Infinite, 1.75f)]
    public void AGhostFiresALockOnShotAtSpeedTwoAfterOneSecondThenByItsRound(GameDifficulty round, float interval)
    {
        var game = Field.QuietRun(round);
        var hero = Field.HideHero(game);
        // Off the centre, so that a shot aimed at the middle of the field would fail the angle
        // check.
        hero.transform.position = new Vector3(1f, 0.5f, 0f);
        var ghost = Spawn(game);
        ghost.StopMovement();
        var from = ghost.transform.position;

        // The checks fall 0.05 seconds before and after each due time. At Hell, with 2.25 seconds
        // between shots, the first is due at 1 and the second at 3.25, so one shot is expected at
        // 3.2 and two at 3.3.
        game.Seconds(0.95f);
        Assert.Empty(Field.ActiveBullets());
        game.Seconds(0.1f);
        var shot = Assert.Single(Field.ActiveBullets());
        Assert.Equal((BulletType.LockOn, Team.Enemy, 2f, false), (shot.type, shot.team, shot.speed, shot.isBounceMode));
        var toHero = new Vector2(1f - from.X, 0.5f - from.Y);
        Assert.Equal(Field.AngleOf(toHero), Field.AngleOf(shot.transform.up), 1);

        game.Seconds(interval - 0.1f);
        Assert.Single(Field.ActiveBullets());
        game.Seconds(0.1f);
        Assert.Equal(2, Field.ActiveBullets().Count);
    }

    [Fact]
    public void AGhostEntersOnTheEdgeAndDriftsStraightAtTheHeroAtItsSpeed()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        var hero = Field.HideHero(game);
        hero.transform.position = new Vector3(0.5f, -0.5f, 0f);
        var ghost = Spawn(game);
        var start = ghost.transform.position;
        // The entry point lies on a circle of radius 5 around the centre.
        Assert.Equal(5f, new Vector2(start.X, start.Y).Length(), 3);
        Assert.Equal(new Vector2(start.X, start.Y), ghost.spawnPosition);
        Assert.InRange(ghost.moveSpeed, 0.6f, 1.3f);
        Assert.Equal(game.gm.level, ghost.level);

        game.Seconds(1f);
        var p = ghost.transform.position;
        float before = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(0.5f, -0.5f));
        float after = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(0.5f, -0.5f));
        // Over one second the distance lost equals the speed, provided the ghost heads straight
        // for the hero.
        Assert.Equal(ghost.moveSpeed, before - after, 2);
        // On the straight line to the hero.
        var d1 = Vector2.Normalize(new Vector2(0.5f - start.X, -0.5f - start.Y));
        var d2 = Vector2.Normalize(new Vector2(0.5f - p.X, -0.5f - p.Y));
        // A dot product of 1 between unit vectors means that the direction to the hero has not
        // turned, so the ghost stayed on its line.
        Assert.Equal(1f, Vector2.Dot(d1, d2), 4);

        // It arrives exactly and stays.
        game.Seconds(10f);
        Assert.Equal(new Vector3(0.5f, -0.5f, 0f), ghost.transform.position);
    }

    [Fact]
    public void AfterTheGameIsOverAGhostStandsStillButKeepsFiring()
    {
        var game = Field.QuietRun(GameDifficulty.Inferno);
        Field.HideHero(game);
        var ghost = Spawn(game);
        game.Seconds(1.5f);
        game.gm.GameOver();
        var at = ghost.transform.position;
        int shots = Field.ActiveBullets().Count;

        // At Inferno shots come every 2 seconds after the first at 1. The game ends at 1.5 and
        // this wait reaches 5.6, which takes in the shots at 3 and 5.
        game.Seconds(4.1f);
        Assert.Equal(at, ghost.transform.position);
        Assert.Equal(shots + 2, Field.ActiveBullets().Count);
        Assert.True(ghost.gameObject.activeInHierarchy);
    }

    [Fact]
    public void HeroBulletsPassThroughAGhostUnharmed()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var ghost = Spawn(game);
        ghost.StopMovement();
        ghost.transform.position = new Vector3(0f, 3f, 0f);
        // Starting at height 2.5 with speed 2, the bullet reaches about 3.3 after 0.4 seconds,
        // beyond the ghost's centre at 3. It must have crossed the ghost to pass the height check
        // below.
        var bullet = Field.Shot(Team.Player, BulletType.Near, new Vector3(0f, 2.5f, 0f), new Vector3(0f, 5f, 0f), 2f);

        game.Seconds(0.4f);
        Assert.True(ghost.gameObject.activeInHierarchy);
        Assert.True(bullet.gameObject.activeInHierarchy);
        Assert.True(bullet.transform.position.Y > 3.2f);
    }

    // A cleared level and a paid continue end every ghost in play: its death burst where it was,
    // the enemy death sound and play score by its level; no kill is counted.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClearedLevelOrAContinueEndsEveryGhostForScoreByItsLevel(bool clearLevel)
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var data = DataManager.instance!;
        var ghosts = new[] { Spawn(game), Spawn(game) };
        game.Seconds(0.5f);
        // Taken after half a second of drifting, so that the burst is compared with the place of
        // death and not the entry point. No frame runs between here and the deaths.
        var at = ghosts[1].transform.position;
        int level = ghosts[1].level;
        int score = data.GetDataPlayScore();
        int deaths = game.sound.Plays("Sounds/Effect/efs_enemy_dead.wav");

        if (clearLevel) game.gm.ClearLevel();
        else
        {
            // The question comes before the continue, as in play, and already halts the ghosts;
            // the continue then ends them.
            game.gm.GameContinueAsk();
            Assert.False(ghosts[0].isMove);
            game.gm.GameContinue();
        }

        Assert.All(ghosts, g => Assert.False(g.gameObject.activeInHierarchy));
        Assert.Equal(score + 2 * level, data.GetDataPlayScore());
        // Score is paid, yet the kill count stays at zero, so the two must not be tied together.
        Assert.Equal(0, data.currentPlayData.killEnemyCount);
        Assert.True(game.sound.Plays("Sounds/Effect/efs_enemy_dead.wav") > deaths);
        var effect = ghosts[1].destroyEffectObj!;
        Assert.True(effect.activeInHierarchy);
        Assert.Null(effect.transform.parent);
        Assert.Equal(at, effect.transform.position);
        // The next ghost moves again.
        Assert.True(Spawn(game).isMove);
    }

    [Fact]
    public void AGhostThatReachesTheHeroHurtsItAndDies()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        var hero = game.gm.player!;
        int hp = hero.GetHp();
        var ghost = Spawn(game);
        // At speed 3 the ghost covers the radius of 5 in under two seconds. With its shooting
        // stopped, the single hit point lost can come from the touch alone.
        ghost.moveSpeed = 3f;
        ghost.StopShootingTimer();

        // Ends as soon as the ghost is gone; 300 frames, or five seconds, keep a ghost that misses
        // from looping forever.
        for (int i = 0; i < 300 && ghost.gameObject.activeInHierarchy; i++) game.Frames(1);
        Assert.False(ghost.gameObject.activeInHierarchy);
        Assert.Equal(hp - 1, hero.GetHp());
        Assert.True(ghost.destroyEffectObj!.activeInHierarchy);
    }

    [Fact]
    public void TheContinueQuestionStopsTheChase()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var ghost = Spawn(game);
        game.Seconds(0.5f);
        game.gm.GameContinueAsk();
        // Read after the question was asked, so any movement in the following second would show.
        var at = ghost.transform.position;
        game.Seconds(1f);
        Assert.Equal(at, ghost.transform.position);
    }
}
