/*
 * Fires pooled bullets onto a running field, moves the game on by frames or seconds, and reads
 * back their speed, heading, side and whether they are still active. The tests cover launch speed,
 * firework bursts, walls and the field's edge, level clearing, slow areas, charms, homing and
 * colours. The static Field helpers place shots without being handed a game, so a test has to
 * start its game before it fires. Most tests use a quiet run with the hero hidden; the one on
 * ownership between sides plays a match instead.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

/// <summary>
/// A frame here is a sixtieth of a second, so 6 frames are 0.1 seconds. Angles are in degrees, with
/// 0 to the right, 90 up and -90 down.
/// </summary>
public class BulletTests
{
    /// <summary>
    /// Passed to Shot as a point to aim at, not as a direction: from the origin that is straight
    /// left, but from (0.3, -4, 0) it is up and to the left.
    /// </summary>
    static readonly Vector3 Left = new(-1f, 0f, 0f);

    // previous: the speed the pooled object kept from its last flight (0: none).
    [Theory]
    [InlineData(BulletType.Near, 0f, 0f, 2f)]
    [InlineData(BulletType.Near, 1.3f, 0f, 1.3f)]
    [InlineData(BulletType.Near, 1.3f, -1f, 2f)]
    [InlineData(BulletType.LockOn, 0f, 0.9f, 0.9f)]
    [InlineData(BulletType.NearFireworks, 0f, 0f, 2f)]
    [InlineData(BulletType.Laser, 0f, 0f, 25f)]
    [InlineData(BulletType.Charm, 0f, 0f, 4f)]
    [InlineData(BulletType.Homing, 0.7f, -1f, 0.7f)]
    [InlineData(BulletType.Homing, 0.7f, 0f, 0.7f)]
    public void AimingTakesTheGivenSpeedTheKindsDefaultOrKeepsTheLastFlight(BulletType kind, float previous, float given, float expected)
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var bullet = Field.Shot(Team.Enemy, kind, Vector3.Zero, Left, 1f, charm: kind == BulletType.Charm);
        // Set after the first shot, which had a speed of its own. The rows that expect the
        // previous speed also need SetBullet to leave it alone: Near at 1.3 given 0 stays at 1.3,
        // given -1 falls back to 2, while Homing at 0.7 keeps it for both.
        bullet.speed = previous;
        bullet.SetBullet(Team.Enemy, kind, 0, false, PlayerTeam.PlayerTeam1, false);
        bullet.transform.position = Vector3.Zero;
        bullet.TargetPositionShot(new Vector3(0f, -3f, 0f), given);
        Assert.Equal(expected, bullet.speed, 4);

        // Six frames are 0.1 seconds, so a Laser at 25 must be 2.5 below the origin. X staying at
        // 0 shows that the second aim replaced the leftward one.
        game.Frames(6);
        var p = bullet.transform.position;
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-expected * 0.1f, p.Y, 3);
    }

    [Fact]
    public void AFireworkBurstsAfterThreeSecondsIntoTwoRingsOfPowerOneNearBullets()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var firework = Field.Shot(Team.Enemy, BulletType.NearFireworks, new Vector3(1f, 1f, 0f), new Vector3(1f, 5f, 0f), 0.2f);
        Assert.Equal(10, firework.GetPower());
        game.Seconds(2.95f);
        Assert.Single(Field.ActiveBullets());

        // Takes the flight from 2.95 to 3.05 seconds, across the burst at three.
        game.Seconds(0.1f);
        Assert.False(firework.gameObject.activeInHierarchy);
        var ring = Field.ActiveBullets();
        Assert.Equal(16, ring.Count);
        // Evenly around the firework (which flew straight up): the fast ring on the eighths,
        // the slow ring between them.
        var sixteenths = new HashSet<int>();
        foreach (var b in ring)
        {
            Assert.Equal((BulletType.Near, 1, Team.Enemy), (b.GetBulletType(), b.GetPower(), b.GetTeam()));
            // 22.5 degrees is a sixteenth of a turn, so a whole k means the shard lies on one of
            // sixteen even directions.
            float k = Field.AngleOf(b.transform.up) / 22.5f;
            // The angle can be negative and C#'s remainder keeps the sign, hence the added 16:
            // -22.5 degrees gives k = -1 and slot 15, an odd one, so speed 2.
            int slot = ((int)MathF.Round(k) + 16) % 16;
            Assert.Equal(MathF.Round(k), k, 2);
            Assert.Equal(slot % 2 == 0 ? 3f : 2f, b.speed);
            sixteenths.Add(slot);
        }
        // Sixteen shards in sixteen different slots leave no direction doubled or empty.
        Assert.Equal(16, sixteenths.Count);
    }

    [Fact]
    public void AFireworkPassesAWallWithinItsGraceAndBurstsAtOneAfterIt()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        Field.Wall(game.scene, new Vector3(2f, 0f, 0f), new Vector2(0.5f, 8f));
        // Starts inside the wall and flies up along it, so it is still touching the wall when the
        // other one bursts. It survives because its contact began within the grace; lasting
        // contact does not set it off later.
        var fresh = Field.Shot(Team.Enemy, BulletType.LockOnFireworks, new Vector3(1.8f, -2f, 0f), new Vector3(1.8f, 2f, 0f), 0.5f);
        // At 1 unit a second it is at x = 1 after half a second, still short of the wall, and
        // meets it before 1.5 seconds have passed.
        var late = Field.Shot(Team.Enemy, BulletType.LockOnFireworks, new Vector3(0.5f, 0f, 0f), new Vector3(3f, 0f, 0f), 1f);

        game.Seconds(0.5f);
        Assert.True(fresh.gameObject.activeInHierarchy);
        Assert.True(late.gameObject.activeInHierarchy);
        game.Seconds(1f);
        Assert.True(fresh.gameObject.activeInHierarchy);
        Assert.False(late.gameObject.activeInHierarchy);
        // The sixteen shards and the firework still flying. The shards come out at the wall, so
        // they must also outlast their first moments there.
        Assert.Equal(17, Field.ActiveBullets().Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyABounceModeBulletStaysOnTheField(bool bounce)
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var bullet = Field.Shot(Team.Enemy, BulletType.Near, Vector3.Zero, new Vector3(3f, 4f, 0f), 5f, bounce);
        // The aim (3, 4) has length 5, so the bullet moves 3 across and 4 up each second. One
        // frame's travel, about 0.083, is allowed past the edge before the bullet turns or goes.
        float r = game.gm.playStageRadiusWidth, step = 5f / 60f;
        for (int frame = 0; frame < 60 * 20 && bullet.gameObject.activeInHierarchy; frame++)
        {
            game.Frames(1);
            // A bullet that has gone back to the pool has no position worth checking.
            if (!bullet.gameObject.activeInHierarchy) break;
            var p = bullet.transform.position;
            Assert.True(MathF.Abs(p.X) <= r + step && MathF.Abs(p.Y) <= r + step, $"left the field at {p}");
        }
        Assert.Equal(bounce, bullet.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClearingALevelOrContinuingRemovesOnlyEnemyBullets(bool clearLevel)
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.Shot(Team.Enemy, BulletType.Homing, Vector3.Zero, Left, 0.1f);
        var hero = Field.Shot(Team.Player, BulletType.Near, Vector3.Zero, Left, 0.1f);
        game.Frames(1);
        if (clearLevel) game.gm.ClearLevel();
        else game.gm.GameContinue();
        Assert.False(enemy.gameObject.activeInHierarchy);
        Assert.True(hero.gameObject.activeInHierarchy);
        // The pool's own count must agree: the hero's bullet is left and nothing new was fired.
        Assert.Equal(1, Field.pools.GetActiveBulletCount());
    }

    [Fact]
    public void ATimeSlowAreaSlowsOnlyEnemyBulletsWhileTheyAreInIt()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        // A tag and a circle collider are enough to slow bullets. The area sits at the origin, and
        // both bullets stay within its 1.5 radius for the whole half second.
        var area = new GameObject("Slow") { tag = "TimeSlowArea" };
        area.AddComponent<CircleCollider>().radius = 1.5f;
        game.scene.Add(area);
        var enemy = Field.Shot(Team.Enemy, BulletType.Near, new Vector3(-1f, 0f, 0f), new Vector3(-1f, 5f, 0f), 1f);
        var hero = Field.Shot(Team.Player, BulletType.Near, new Vector3(1f, 0f, 0f), new Vector3(1f, 5f, 0f), 1f);
        game.Seconds(0.5f);
        Assert.Equal((0.3f, 1f), (enemy.myLifeTime, hero.myLifeTime));
        // At 0.3 of its speed it covers about 0.15; the range leaves room for one first frame at
        // full speed, which gives about 0.162.
        Assert.InRange(enemy.transform.position.Y, 0.14f, 0.17f);
        Assert.InRange(hero.transform.position.Y, 0.48f, 0.51f);

        // More than 3 units from the area's centre, so the slowing must end within a frame.
        enemy.transform.position = new Vector3(-1f, 3f, 0f);
        game.Frames(1);
        Assert.Equal(1f, enemy.myLifeTime);
    }

    [Fact]
    public void AHeroCharmTurnsEnemyBulletsIntoHeroBulletsFlyingAwayFromItsCentre()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var charm = Field.Shot(Team.Player, BulletType.Charm, Vector3.Zero, new Vector3(0f, 1f, 0f), 0.01f, charm: true);
        var east = Field.Shot(Team.Enemy, BulletType.Homing, new Vector3(0.3f, 0f, 0f), Left, 0.1f);
        var south = Field.Shot(Team.Enemy, BulletType.NearFireworks, new Vector3(0f, -0.3f, 0f), Left, 0.1f);
        var laser = Field.Shot(Team.Enemy, BulletType.Laser, new Vector3(-0.3f, 0f, 0f), new Vector3(-0.3f, 5f, 0f), 0.1f);
        // Homes in on the charm itself, so if the takeover did not end the homing, it would turn
        // back to the centre instead of flying off.
        east.HomingShot(charm.transform, 0.5f);
        game.Frames(1);

        Assert.Equal("Charm", charm.gameObject.tag);
        Assert.Equal((Team.Player, BulletType.Homing, 1, false), (east.team, east.type, east.power, east.isHomingShot));
        Assert.Equal(0f, Field.AngleOf(east.transform.up), 0);
        Assert.Equal((Team.Player, 10), (south.team, south.power));
        Assert.Equal(-90f, Field.AngleOf(south.transform.up), 0);
        // fireTimer is a moment on the game clock, not a countdown, so a firework taken over still
        // has about three seconds to its burst.
        Assert.Equal(game.scene.clock.time + 3f, south.fireTimer, 1);
        Assert.Equal(Team.Enemy, laser.team);
        Assert.True(charm.gameObject.activeInHierarchy);
    }

    // In a match a firework's shards and the bullets a charm takes over belong to the side that
    // fired the firework or owns the charm: a side's own burst on its own hero costs it nothing
    // and scores nothing for the other side.
    [Theory]
    [InlineData(PlayerTeam.PlayerTeam1)]
    [InlineData(PlayerTeam.PlayerTeam2)]
    public void InAMatchShardsAndCharmedBulletsStayTheSidesThatFiredThem(PlayerTeam side)
    {
        var game = new TestGame(GameMode.PVP);
        var (first, second) = game.StartMatch();
        var own = side == PlayerTeam.PlayerTeam1 ? first : second;
        var data = DataManager.instance!;
        var firework = game.Shot(Team.Player, BulletType.NearFireworks, own.transform.position, side);
        // Makes the burst due now, so that the shards start on top of their own side's hero.
        firework.fireTimer = game.scene.clock.time;
        game.Frames(1);
        var shards = Field.ActiveBullets();
        Assert.Equal(16, shards.Count);
        // Both sides' bullets are Team.Player in a match; playerTeam is what tells them apart.
        Assert.All(shards, b => Assert.Equal((Team.Player, side), (b.team, b.playerTeam)));
        game.Seconds(0.5f);
        Assert.Equal((0, 0), (data.GetPvpScore(PlayerTeam.PlayerTeam1), data.GetPvpScore(PlayerTeam.PlayerTeam2)));

        var charm = game.Shot(Team.Player, BulletType.Charm, new Vector3(0f, -4f, 0f), side);
        var caught = Field.Shot(Team.Enemy, BulletType.Near, new Vector3(0.3f, -4f, 0f), Left, 0.1f);
        game.Frames(1);
        Assert.Equal((Team.Player, side), (caught.team, caught.playerTeam));
        Assert.True(charm.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AHomingBulletTurnsToItsTargetEachFrameAndFliesStraightOnceTheTargetIsGone()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var target = new GameObject("Target");
        target.transform.localPosition = new Vector3(0f, 3f, 0f);
        game.scene.Add(target);
        var bullet = Field.Shot(Team.Enemy, BulletType.Homing, Vector3.Zero, Left, 0f);
        bullet.HomingShot(target.transform, 0f);
        Assert.Equal(bullet.defaultHomingSpeed, bullet.speed);
        game.Frames(1);
        Assert.Equal(90f, Field.AngleOf(bullet.transform.up), 1);

        // Level with the bullet and to its right, so the exact heading is 0. The quarter turn has
        // to happen within one frame.
        target.transform.position = new Vector3(3f, bullet.transform.position.Y, 0f);
        game.Frames(1);
        Assert.Equal(0f, Field.AngleOf(bullet.transform.up), 1);

        // An inactive target counts as gone even though it still exists. It is then moved below,
        // where a bullet still following it would turn down.
        target.SetActive(false);
        target.transform.position = new Vector3(0f, -3f, 0f);
        game.Frames(10);
        Assert.Equal(0f, Field.AngleOf(bullet.transform.up), 1);
    }

    [Fact]
    public void OnlyFlashingEnemyKindsCycleTheirColours()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var homing = Field.Shot(Team.Enemy, BulletType.Homing, Vector3.Zero, Left, 0.1f);
        var near = Field.Shot(Team.Enemy, BulletType.Near, Vector3.Zero, Left, 0.1f);
        // A kind that flashes for the enemy, but on the hero's side it must keep its plain colour.
        var heroFirework = Field.Shot(Team.Player, BulletType.NearFireworks, Vector3.Zero, Left, 0.1f);
        var seen = new HashSet<Rgba>();
        for (int i = 0; i < 12; i++)
        {
            game.Frames(1);
            seen.Add(homing.spriteRenderer!.color);
            Assert.Equal(near.enemyTeamBulletColor, near.spriteRenderer!.color);
            Assert.Equal(heroFirework.playerTeamBulletColor, heroFirework.spriteRenderer!.color);
        }
        // The set drops repeats, so this holds while the flash colours all differ and twelve
        // frames are enough to show each one.
        Assert.Equal(homing.flashColors.Length, seen.Count);
    }
}
