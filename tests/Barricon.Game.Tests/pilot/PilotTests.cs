using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// The pilot in a run: the test starts the run and places foes and pickups; the pilot only steers.
public class PilotTests
{
    static PlayData run => DataManager.instance!.currentPlayData;

    static (TestGame, Player, Pilot) QuietPilotedRun()
    {
        var game = Field.QuietRun();
        var pilot = Pilot.Install(game.scene);
        game.Frames(1);
        return (game, game.gm.player!, pilot);
    }

    static Vector3 OnRing(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
    }

    // Shots at the hero from the given angles (degrees, all fired at once), at the given speed. The
    // pilot may step aside from a crowd rather than meet every shot; none gets through.
    [Theory]
    [InlineData(1.6f, new[] { 90f }, 1)]
    [InlineData(1.6f, new[] { 200f }, 1)]
    [InlineData(2.4f, new[] { 0f, 180f }, 2)]
    [InlineData(1.5f, new[] { 30f, 150f, 270f }, 3)]
    [InlineData(1.2f, new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f }, 3)]
    public void MeetsShotsWithTheShield(float speed, float[] angles, int fewestBlocked)
    {
        var (game, hero, _) = QuietPilotedRun();
        foreach (var a in angles) Field.Shot(Team.Enemy, BulletType.LockOn, OnRing(a, 4.5f), hero.transform.position, speed);
        game.Seconds(10f);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.InRange(run.blockingCount, fewestBlocked, angles.Length);
        Assert.Empty(Field.ActiveBullets().FindAll(b => b.team == Team.Enemy));
    }

    [Fact]
    public void AStreamFromOneEnemyGoesBackIntoIt()
    {
        var (game, hero, _) = QuietPilotedRun();
        var enemy = Field.StillEnemy();
        enemy.StopShootingTimer();
        enemy.transform.position = new Vector3(0f, 4.6f, 0f);
        enemy.hp = enemy.maxHp = 5;
        for (int i = 0; i < 5; i++)
        {
            enemy.Shoot(BulletType.LockOn);
            game.Seconds(0.4f);
        }
        game.Seconds(5f);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.False(enemy.gameObject.activeInHierarchy);
        Assert.Equal(1, run.killEnemyCount);
    }

    // Standing still, the hero soon falls; the pilot keeps its hit points and clears enemies.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OutlastsAHeroThatStandsStill(int seed)
    {
        float still = SecondsUntilHit(seed, piloted: false, limit: 60f);
        float piloted = SecondsUntilHit(seed, piloted: true, limit: 90f);
        Assert.True(still < 30f, $"standing still lasted {still} s");
        Assert.True(piloted >= 90f, $"the pilot was hit after {piloted} s");
        Assert.True(run.killEnemyCount >= 5, $"{run.killEnemyCount} enemies killed");
        Assert.True(run.blockingCount >= 20, $"{run.blockingCount} shots blocked");
    }

    static float SecondsUntilHit(int seed, bool piloted, float limit)
    {
        var game = new TestGame(seed: seed);
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        if (piloted) Pilot.Install(game.scene);
        var hero = game.gm.player!;
        float start = game.scene.clock.time;
        while (game.scene.clock.time - start < limit)
        {
            game.Frames(1);
            if (hero.hp < hero.maxHp) return game.scene.clock.time - start;
        }
        return limit;
    }

    [Fact]
    public void PicksUpCoinsAndSkillPoints()
    {
        var (game, hero, _) = QuietPilotedRun();
        var pools = Field.pools;
        var coin = pools.GetPooledCoin()!;
        coin.transform.position = new Vector3(2.5f, -1.5f, 0f);
        coin.SetCoin(false, 1);
        coin.gameObject.SetActive(true);
        var point = pools.GetPooledSkillPoint()!;
        point.transform.position = new Vector3(-2f, 2f, 0f);
        point.gameObject.SetActive(true);
        game.Seconds(5f);
        Assert.Equal((1, 1), (run.pickCoinCount, run.pickSkillPointCount));
        Assert.Equal(30, hero.skillPoint);
    }

    // A laser aimed at the hero: without the pilot its bolt strikes; with it the hero has stepped off the line.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StepsOffAnAimingLasersLine(bool piloted)
    {
        var game = Field.QuietRun();
        if (piloted) Pilot.Install(game.scene);
        var hero = game.gm.player!;
        var laser = Field.pools.GetPooledLaserAim()!;
        laser.transform.position = new Vector3(1f, 4.4f, 0f);
        laser.SetLaser(Team.Enemy, 0, 0f);
        laser.TargetPositionShot(hero.transform.position, 1.5f);
        laser.gameObject.SetActive(true);
        game.Seconds(3f);
        Assert.True(laser.isFired);
        Assert.Equal(piloted, hero.hp == hero.maxHp);
    }

    // Put at the edge beside an enemy, the hero heads inwards without touching it or the wall.
    [Fact]
    public void KeepsOffTheEdgeAndTheBodiesThere()
    {
        var (game, hero, _) = QuietPilotedRun();
        var enemy = Field.StillEnemy();
        enemy.StopShootingTimer();
        enemy.transform.position = new Vector3(4.9f, 0.7f, 0f);
        hero.transform.position = new Vector3(4.7f, -0.2f, 0f);
        game.Seconds(2f);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.False(hero.isKnockbackMode);
        Assert.True(hero.transform.position.Length() < 3f, $"hero at {hero.transform.position}");
    }

    // A ghost drifts after the hero; the hero stays out of its reach (a touch would kill the ghost).
    [Fact]
    public void KeepsAwayFromAChasingGhost()
    {
        var (game, hero, _) = QuietPilotedRun();
        SpawnManager.instance!.SpawnGhost();
        var ghost = Field.LastActive(Field.pools.ghost);
        ghost.moveSpeed = 1.2f;
        game.Seconds(30f);
        Assert.True(ghost.gameObject.activeInHierarchy);
        Assert.Equal(hero.maxHp, hero.hp);
    }

    [Fact]
    public void SteersOnlyThroughTheAxesAndLetsGoWhenSwitchedOff()
    {
        var (game, hero, pilot) = QuietPilotedRun();
        hero.transform.position = new Vector3(3.5f, 0f, 0f);
        game.Frames(2);
        var input = game.scene.input;
        Assert.True(pilot.axes.X < 0f, "heads back towards the middle");
        Assert.Equal(pilot.axes, new Vector2(input.nextHorizontal, input.nextVertical));
        pilot.enabled = false;
        game.Frames(1);
        Assert.Equal(Vector2.Zero, new Vector2(input.nextHorizontal, input.nextVertical));
    }
}
