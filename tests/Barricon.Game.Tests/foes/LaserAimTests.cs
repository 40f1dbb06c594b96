/*
 * Plays aimed lasers through a quiet Hell run and checks the warning line, the gauge, the shot and
 * the fade. The tests take a laser from the shared pool through Aim, or let an enemy place one,
 * then step the game clock and read the laser's own state. Bolt looks among the active bullets for
 * what the laser fired. The pools and bullets are reached through the static Field, so each test
 * calls Field.QuietRun before it touches them.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class LaserAimTests
{
    /// <summary>
    /// Zero for power, speed or fireTimer means not given, and the laser then uses 30, 25 and 2.5
    /// seconds. The laser is placed before it is aimed, because its line starts where it stands,
    /// and it is switched on last, once fully set up. An empty pool would end the test with a null
    /// reference on the next line.
    /// </summary>
    static LaserAim Aim(Vector3 at, Vector3 target, Team team = Team.Enemy, float fireTimer = 0f, int power = 0, float speed = 0f)
    {
        var laser = Field.pools.GetPooledLaserAim()!;
        laser.transform.position = at;
        laser.SetLaser(team, power, speed);
        laser.TargetPositionShot(target, fireTimer);
        laser.gameObject.SetActive(true);
        return laser;
    }

    /// <summary>
    /// Gives the first active laser bullet or null, so it suits tests with at most one bolt in
    /// flight.
    /// </summary>
    static Bullet? Bolt()
    {
        foreach (var b in Field.ActiveBullets())
            if (b.type == BulletType.Laser) return b;
        return null;
    }

    [Fact]
    public void ALaserAimedAtAHeroThreeUnitsAwayDrawsToTheWallBeyondAndItsBoltFliesOnThere()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        var hero = Field.HideHero(game);
        var from = new Vector3(-1f, -1.5f, 0f);
        // The offset is 3 units long, since 1.8² + 2.4² = 9, which gives the direction (0.6, 0.8)
        // checked below and puts the hero at (0.8, 0.9).
        hero.transform.position = from + new Vector3(1.8f, 2.4f, 0f);
        var laser = Aim(from, hero.transform.position);
        Assert.Equal(1, Field.pools.GetActiveLaserAimCount());
        Assert.Equal(1, game.sound.Plays("Sounds/Effect/efs_skill_laser_aim.wav"));

        var line = laser.lineRenderer!;
        Assert.Equal(2, line.positionCount);
        Assert.Equal(new Vector2(-1f, -1.5f), line.GetPosition(0));
        var end = line.GetPosition(1);
        Assert.Equal(laser.shotAimPos, end);
        // On the wall ring, straight on past the hero.
        Assert.InRange(end.Length(), 5.7f, 6.1f);
        var along = Vector2.Normalize(end - new Vector2(-1f, -1.5f));
        Assert.Equal(0.6f, along.X, 3);
        Assert.Equal(0.8f, along.Y, 3);

        // Stops just short of the default 2.5 seconds of aiming: the gauge stands near 2.45 / 2.5
        // = 0.98 and nothing has been fired. The next 0.1 seconds cross the limit.
        game.Seconds(2.45f);
        Assert.Equal(laser.lineWidth, line.width);
        Assert.Null(Bolt());
        Assert.Equal(0.98f, laser.guageRnder!.fill, 1);
        game.Seconds(0.1f);
        var bolt = Bolt()!;
        Assert.True(laser.isFired);
        Assert.Equal((Team.Enemy, 25f, 1), (bolt.team, bolt.speed, bolt.GetPower()));
        Assert.Equal(Field.AngleOf(along), Field.AngleOf(bolt.transform.up), 2);
        Assert.Equal(1, game.sound.Plays("Sounds/Effect/efs_skill_laser_fire.wav"));

        // Past the hero at 25 units a second, and home at the field's edge.
        game.Seconds(0.1f);
        // A positive dot product means the bolt lies beyond the hero along the line. Fired at
        // about 2.5 seconds and read at 2.65, it has flown some 25 * 0.15 = 3.75 units, more than
        // the 3 to the hero.
        Assert.True(Vector2.Dot(new Vector2(bolt.transform.position.X, bolt.transform.position.Y) - new Vector2(0.8f, 0.9f), along) > 0f);
        // By now the bolt would have flown about 8.75 units, while the wall is under 8 units from
        // the laser, so it must be gone.
        game.Seconds(0.2f);
        Assert.Null(Bolt());
    }

    [Fact]
    public void TheLineFlashesWhileAimingThenFadesForASecondAfterFiring()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var laser = Aim(Vector3.Zero, new Vector3(0f, 1f, 0f));
        var line = laser.lineRenderer!;
        Assert.Equal((0.45f, 0.1f), (line.startColor.a, line.endColor.a));
        Assert.Equal(laser.enemyTeamColor.WithAlpha(0.45f), line.startColor);

        // A set keeps only distinct values, so comparing it whole proves that the alpha jumps
        // between two levels with no steps between.
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            game.Frames(1);
            seen.Add(line.startColor.a);
        }
        Assert.Equal(new HashSet<float> { 0.45f, 0.6f }, seen);
        Assert.Equal(0.01f, line.endColor.a);
        // Thirty frames are half a second, and 0.5 / 2.5 = 0.2.
        Assert.Equal(0.2f, laser.guageRnder!.fill, 1);

        // Brings the total to 2.55 seconds, about 0.05 into the fade, so the alpha has only just
        // begun to fall from 1. The later waits reach about 0.55 and 1.1 seconds of fading, the
        // last one past its end.
        game.Seconds(2.05f);
        Assert.True(laser.isFired);
        Assert.InRange(line.startColor.a, 0.9f, 1f);
        game.Seconds(0.5f);
        Assert.InRange(line.startColor.a, 0.45f, 0.55f);
        Assert.True(laser.gameObject.activeInHierarchy);
        game.Seconds(0.55f);
        Assert.False(laser.gameObject.activeInHierarchy);
        Assert.Equal(0, Field.pools.GetActiveLaserAimCount());
    }

    /// <summary>
    /// The first row passes zeros and expects the defaults; the second passes real values and
    /// expects them unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 30, 25f, 2.5f)]
    [InlineData(12, 9f, 1f, 12, 9f, 1f)]
    public void PowerSpeedAndAimingTimeDefaultWhenNotGiven(int power, float speed, float fireTimer, int power2, float speed2, float aims)
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var laser = Aim(Vector3.Zero, new Vector3(1f, 0f, 0f), fireTimer: fireTimer, power: power, speed: speed);
        Assert.Equal((power2, speed2), (laser.GetPower(), laser.speed));
        // The laser's fireTimer holds the clock time at which it fires, not the seconds left, so
        // the aiming time is added to the present time.
        Assert.Equal(game.scene.clock.time + aims, laser.fireTimer, 3);
    }

    /// <summary>
    /// With 2.5 seconds of aiming, 1 second catches the enemy laser still aiming and 3 seconds
    /// catches it half a second into its fade.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void AnEnemyLaserVanishesWhenTheBossDiesAimingOrFadingAHeroLaserStays(float after)
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var enemy = Aim(Vector3.Zero, new Vector3(1f, 0f, 0f));
        var hero = Aim(Vector3.Zero, new Vector3(-1f, 0f, 0f), Team.Player);
        Assert.Equal(LaserColour(hero), hero.lineRenderer!.startColor);
        game.Seconds(after);
        Assert.Equal(after > 2.5f, enemy.isFired);

        game.gm.ClearLevel();
        Assert.False(enemy.gameObject.activeInHierarchy);
        Assert.True(hero.gameObject.activeInHierarchy);
        Assert.Equal(1, Field.pools.GetActiveLaserAimCount());

        static Rgba LaserColour(LaserAim l) => l.isFired ? l.playerTeamColor : l.playerTeamColor.WithAlpha(l.aimFlashAlphaMinMax.X);
    }

    [Fact]
    public void WithNoFreeBulletTheLaserStillFadesWithoutABolt()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var laser = Aim(Vector3.Zero, new Vector3(1f, 0f, 0f), fireTimer: 0.5f);
        // Fills the pool to its limit so the laser finds no bullet to fire. The fillers are of
        // type Near, and the start index counts bullets already in play.
        for (int i = Field.ActiveBullets().Count; i < Field.pools.bullet.maxCount; i++)
            Field.Shot(Team.Player, BulletType.Near, new Vector3(0f, -2f, 0f), new Vector3(0f, -3f, 0f), 0.01f);
        int inPlay = Field.ActiveBullets().Count;

        game.Seconds(0.6f);
        Assert.True(laser.isFired);
        // An unchanged count and a silent fire sound show that no bolt came out, although isFired
        // is set and the fade still runs to its end.
        Assert.Equal(inPlay, Field.ActiveBullets().Count);
        Assert.Equal(0, game.sound.Plays("Sounds/Effect/efs_skill_laser_fire.wav"));
        game.Seconds(1f);
        Assert.False(laser.gameObject.activeInHierarchy);
    }

    // From the Hell round an enemy's laser draw sets an enemy laser where it stands, aimed at the hero.
    [Fact]
    public void AnEnemysLaserDrawAimsAnEnemyLaserAtTheHero()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        var hero = Field.HideHero(game);
        hero.transform.position = new Vector3(1f, 1f, 0f);
        var enemy = Field.StillEnemy();
        enemy.Shoot(BulletType.Laser);
        var laser = Field.LastActive(Field.pools.laserAim);
        Assert.Equal(Team.Enemy, laser.GetTeam());
        Assert.Equal(enemy.transform.position, laser.transform.position);
        // The enemy stands at (0, 4) and the hero at (1, 1), so the aim must run along (1, -3).
        var along = Vector2.Normalize(laser.shotAimPos - new Vector2(0f, 4f));
        Assert.Equal(Field.AngleOf(new Vector2(1f, -3f)), Field.AngleOf(along), 2);
    }
}
