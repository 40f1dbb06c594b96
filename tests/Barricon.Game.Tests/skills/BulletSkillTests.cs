/*
 * Checks SkillBulletFireForSeconds, which fires shots at a fixed interval for a set time and then
 * returns to its owner. Skills.On creates it on an owner, the callback sets its fields, and
 * activating the object starts the firing unless shootOnStart does so. The tests then advance the
 * game and read the active bullets or aiming lasers. Where a shot goes depends on the setup:
 * towards markers, towards a target found at the start, or towards random points of the field.
 * Field.AngleOf gives 0 for right and 90 for up, which the expected angles rely on.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class BulletSkillTests
{
    static readonly Vector3 At = new(1f, -1f, 0f);

    [Fact]
    public void WithTheDefaultsASkillFiresTwentyShotsInThreeSecondsAndGoesHome()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        // At speed 0.01 a bullet covers about 0.03 in three seconds, so all shots stay close to
        // their origin and on the field, where they can be counted.
        var (owner, fire) = Skills.On<SkillBulletFireForSeconds>(game, At, f => f.bulletSpeed = 0.01f);
        Assert.False(fire.gameObject.active);

        fire.gameObject.SetActive(true);
        game.Seconds(2.9f);
        Assert.True(fire.gameObject.active);
        game.Seconds(0.2f);
        Assert.False(fire.gameObject.active);
        Assert.Same(owner.transform, fire.transform.parent);
        // A shot every 0.15 s from the first frame on: about twenty, as the frames fall.
        var shots = Field.ActiveBullets();
        Assert.InRange(shots.Count, 19, 21);
        Assert.All(shots, b => Assert.Equal((Team.Player, BulletType.Near, 1), (b.team, b.type, b.power)));
        Assert.All(shots, b => Assert.True(Vector3.Distance(At, b.transform.position) < 0.05f));
        // No target and no markers: towards random points of the field.
        Assert.True(shots.Select(b => MathF.Round(Field.AngleOf(b.transform.up))).Distinct().Count() > 10);
    }

    // Four markers round the object: four bullets per shot, each towards its marker, and the
    // markers turn with the object by the set angle plus the quaternion's small z part.
    [Fact]
    public void MarkersGiveOneBulletEachAndTurnWithTheObject()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, At, f =>
        {
            f.bulletType = BulletType.LockOn;
            f.firePerRotation = 30f;
            f.secBetweenShots = 1f;
            f.bulletSpeed = 0.01f;
            // Right, up, left and down, which AngleOf reads as 0, 90, 180 and -90.
            foreach (var (x, y) in new[] { (1f, 0f), (0f, 1f), (-1f, 0f), (0f, -1f) })
            {
                var marker = new GameObject("Aim");
                marker.transform.localPosition = new Vector3(x, y, 0f);
                // The false keeps the local position just set, so each marker sits one unit from
                // the skill and turns with it.
                marker.transform.SetParent(f.transform, false);
                f.aims.Add(marker.transform);
            }
        });
        fire.gameObject.SetActive(true);
        game.Frames(1);
        var first = Field.ActiveBullets();
        // The first volley still has the unturned angles although the object already stands at 30:
        // it fires first and turns afterwards.
        Assert.Equal(new[] { -90f, 0f, 90f, 180f }, Angles(first));
        Assert.Equal(30f, fire.transform.localRotation, 3);

        game.Seconds(1.02f);
        // Bullets of the first volley are still in flight, so they are taken out to leave only the
        // second one.
        var second = Field.ActiveBullets().Except(first).ToList();
        Assert.Equal(4, second.Count);
        // The markers have turned by 30: 0 and 90 become 30 and 120, while 180 and -90 become 210
        // and -60, and 210 is written as -150.
        Assert.Equal(new[] { -150f, -60f, 30f, 120f }, Angles(second));
        Assert.All(second, b => Assert.True(Vector3.Distance(At, b.transform.position) < 0.2f));
        // The first turn gives 30. The second adds 30 plus the sine of half the current angle,
        // sin(15°) ≈ 0.259, so the result is about 60.259.
        Assert.Equal(60f + MathF.Sin(15f * MathF.PI / 180f), fire.transform.localRotation, 3);
    }

    // The target is the first object of its kind found at the start; shots keep going where it is
    // even after it has gone back to its pool (parked far above the field).
    // Flight directions in whole degrees, in (-180, 180], sorted.
    static float[] Angles(IEnumerable<Bullet> shots) =>
        shots.Select(b => MathF.Round(Field.AngleOf(b.transform.up))).Select(a => a == -180f ? 180f : a).OrderBy(a => a).ToArray();

    [Fact]
    public void AnAimedSkillShootsStraightAtItsTargetChosenOnceAtTheStart()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        // At the same height as the skill and to its left, so a straight shot flies at 180
        // degrees.
        var boss = Bosses.Still('A', new Vector3(-3f, -1f, 0f));
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, At, f =>
        {
            f.bulletType = BulletType.LockOn;
            f.autoAimingTarget = AimingTarget.Boss;
        });
        fire.gameObject.SetActive(true);
        Assert.Same(boss.transform, fire.aimingTargetT);
        game.Frames(1);
        var shot = Assert.Single(Field.ActiveBullets());
        // The absolute value is taken because 180 and -180 are the same direction.
        Assert.Equal(180f, MathF.Abs(MathF.Round(Field.AngleOf(shot.transform.up))));

        boss.SetPoolingSelf();
        // Just over one interval of 0.15 s, enough for another shot after the boss has left.
        game.Seconds(0.17f);
        // Shots fly away from the skill, so the nearest one is the newest. It must head for the
        // pool's parking place, because the target is not chosen again.
        var later = Field.ActiveBullets().OrderBy(b => Vector3.Distance(At, b.transform.position)).First();
        var park = Field.pools.poolTPos;
        Assert.Equal(Field.AngleOf(new Vector2(park.X - At.X, park.Y - At.Y)), Field.AngleOf(later.transform.up), 2);
    }

    [Fact]
    public void NearShotsAtATargetScatterWithinTwoUnitsOfIt()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        enemy.StopShootingTimer();
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, new Vector3(0f, -4f, 0f), f => f.autoAimingTarget = AimingTarget.Enemy);
        fire.gameObject.SetActive(true);
        game.Seconds(1.5f);
        var shots = Field.ActiveBullets();
        // Firing every 0.15 s gives about ten shots in 1.5 s; nine allows for how the frames fall.
        Assert.True(shots.Count >= 9);
        // From (0, -4) towards points within 2 of the enemy at (0, 4): within atan(2/8) of straight up.
        Assert.All(shots, b => Assert.InRange(Field.AngleOf(b.transform.up), 90f - 14.1f, 90f + 14.1f));
        // The range check alone would also pass if every shot flew straight at the enemy; this one
        // proves the scatter.
        Assert.True(shots.Select(b => MathF.Round(Field.AngleOf(b.transform.up))).Distinct().Count() > 3);
    }

    [Fact]
    public void WithAnEnemyTargetAndNoEnemyTheShotsGoToRandomPointsOfTheField()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, At, f => f.autoAimingTarget = AimingTarget.Enemy);
        fire.gameObject.SetActive(true);
        // No enemy is on the field, so the search at the start finds nothing, and the skill must
        // still fire.
        Assert.Null(fire.aimingTargetT);
        game.Seconds(1f);
        Assert.True(Field.ActiveBullets().Select(b => MathF.Round(Field.AngleOf(b.transform.up))).Distinct().Count() > 4);
    }

    [Fact]
    public void ATurretStaysWhereItsOwnerStoodFacingItsWayAndAThrownOneGlidesToASpot()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (owner, turret) = Skills.On<SkillBulletFireForSeconds>(game, At, f => f.isTurretMode = true);
        owner.transform.rotation = 40f;
        turret.gameObject.SetActive(true);
        Assert.Same(game.gm.playGroundT, turret.transform.parent);
        Assert.Equal(40f, turret.transform.rotation);
        // Moving the owner shows that the turret no longer hangs on it; the turret keeps the place
        // and the rotation of 40 it had at the start.
        owner.transform.position = new Vector3(-2f, 2f, 0f);
        game.Seconds(1f);
        Assert.Equal(At, turret.transform.position);
        // In all 3.1 s have passed, beyond the default firing time of three seconds, so the turret
        // is back under its owner.
        game.Seconds(2.1f);
        Assert.Same(owner.transform, turret.transform.parent);

        // Only moveSpeed is changed for the second start, which begins at the owner's new place
        // and is thrown.
        turret.moveSpeed = 0.5f;
        turret.gameObject.SetActive(true);
        Assert.True(turret.isThrow);
        game.Seconds(2f);
        var p = turret.transform.position;
        Assert.True(new Vector2(p.X, p.Y).Length() <= turret.throwinsideUnitCircleWidth + 1e-3f);
        // The owner's place could itself lie inside the throw circle, so this check is needed to
        // prove that the turret moved.
        Assert.NotEqual(new Vector3(-2f, 2f, 0f), p);
    }

    [Fact]
    public void FiringOnStartNeedsNoOwnerToStartIt()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, At, f =>
        {
            f.shootOnStart = true;
            f.firingTime = 0.5f;
        });
        // Already active without a SetActive call from the test.
        Assert.True(fire.gameObject.active);
        game.Frames(1);
        Assert.NotEmpty(Field.ActiveBullets());
        game.Seconds(0.6f);
        Assert.False(fire.gameObject.active);
    }

    [Fact]
    public void ASpeedSpreadDrawsEachShotsSpeedAroundTheBase()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, At, f =>
        {
            // A base of 3 with a spread of 1 gives speeds from 2 to 4; the upper check leaves 0.1
            // of slack.
            f.bulletSpeed = 3f;
            f.randomBulletSpeedRangeMP = 1f;
        });
        fire.gameObject.SetActive(true);
        game.Seconds(0.8f);
        var speeds = Field.ActiveBullets().Select(b => b.speed).ToList();
        Assert.All(speeds, s => Assert.InRange(s, 2f, 4.1f));
        // About six shots are out after 0.8 s, and more than three different speeds show that each
        // shot draws its own.
        Assert.True(speeds.Distinct().Count() > 3);
    }

    // Each shot is an aiming laser of the enemy side, whatever the skill's own side, at the skill
    // or at a random point of the field, aimed at a random point round the skill.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaserSkillTakesEnemyAimingLasersAtItselfOrAtARandomPointOfTheField(bool randomStart)
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var (_, fire) = Skills.On<SkillBulletFireForSeconds>(game, new Vector3(4.5f, 4.5f, 0f), f =>
        {
            f.team = Team.Player;
            f.bulletType = BulletType.Laser;
            f.isRandomSpawnLaserPosition = randomStart;
            // One second at 0.2 s per shot gives five lasers, at 0, 0.2, 0.4, 0.6 and 0.8 s.
            f.firingTime = 1f;
            f.secBetweenShots = 0.2f;
        });
        fire.gameObject.SetActive(true);
        game.Seconds(1.1f);
        // The shots come from the laserAim pool, so none of them may show up among the active
        // bullets.
        Assert.Empty(Field.ActiveBullets());
        var lasers = Enumerable.Range(0, Field.pools.laserAim.Count).Select(i => Field.pools.laserAim[i]).Where(l => l.gameObject.activeInHierarchy).ToList();
        Assert.Equal(5, lasers.Count);
        float r = game.gm.playStageRadiusWidth;
        foreach (var l in lasers)
        {
            // The skill was set to the player's team above, yet its lasers belong to the enemy.
            Assert.Equal(Team.Enemy, l.GetTeam());
            var p = l.transform.position;
            // A random start lies within the stage radius around the centre; otherwise each laser
            // sits exactly on the skill.
            if (randomStart) Assert.True(new Vector2(p.X, p.Y).Length() <= r + 1e-3f);
            else Assert.Equal(new Vector3(4.5f, 4.5f, 0f), p);
        }
    }
}
