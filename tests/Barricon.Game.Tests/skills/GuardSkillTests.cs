using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class GuardSkillTests
{
    // An enemy bullet coming at the hero from `dir`, starting just outside the guard.
    static Bullet Incoming(Player hero, Vector2 dir, BulletType type = BulletType.Near)
    {
        var p = hero.transform.position;
        // The start lies 1.3 units from the hero along dir and the target is the hero itself, so
        // dir (-1, 0) gives a shot from the left flying right at speed 2.
        var from = p + new Vector3(dir * 1.3f, 0f);
        return Field.Shot(Team.Enemy, type, from, p, 2f);
    }

    // Pebble's guard takes three blocks; each bounced bullet leaves as the hero's, straight out
    // from the guard's centre, and scores. The third breaks it and the hero is unsheltered again.
    [Fact]
    public void AGuardOfThreeBouncesThreeBulletsAndBreaksOnTheThird()
    {
        var hero = Skills.HeroRun("a_ch_0003_normal");
        var game = GameContext.scene!;
        var guard = hero.Skill<SkillShield>();
        hero.UseSkill();
        Assert.True(hero.isSafeMode);
        Assert.True(guard.guardCountObjs[3].active);

        var dirs = new[] { new Vector2(-1f, 0f), new Vector2(0f, -1f), new Vector2(1f, 0f) };
        var bounced = new List<Bullet>();
        for (int i = 0; i < 3; i++)
        {
            bounced.Add(Incoming(hero, dirs[i]));
            SceneRunner.RunSeconds(game, 0.3f);
            // After the first hit guardCount is 2 and only guardCountObjs[2] shows, after the
            // second both are 1. The third hit ends the guard, so it is checked after the loop.
            if (i < 2)
            {
                Assert.True(guard.gameObject.active);
                Assert.Equal(2 - i, guard.guardCount);
                Assert.Single(guard.guardCountObjs, o => o.active);
                Assert.True(guard.guardCountObjs[2 - i].active);
            }
        }
        Assert.False(guard.gameObject.active);
        Assert.False(hero.isSafeMode);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal((Team.Player, PlayerTeam.PlayerTeam1), (bounced[i].team, bounced[i].playerTeam));
            Assert.Equal(Field.AngleOf(dirs[i]), Field.AngleOf(bounced[i].transform.up), 0);
        }
        Assert.Equal(3, DataManager.instance!.currentPlayData.blockingCount);
        Assert.Equal(3, DataManager.instance.GetDataPlayScore());
        Assert.Equal(hero.maxHp, hero.hp);
    }

    // Ivory's guard holds for four seconds whatever it blocks; with no blocks to give it would
    // break on the first.
    [Fact]
    public void ALiveTimeGuardBlocksAnyNumberAndEndsByTime()
    {
        var hero = Skills.HeroRun("i_ch_0002_unique");
        var game = GameContext.scene!;
        var guard = hero.Skill<SkillShield>();
        hero.UseSkill();
        for (int i = 0; i < 6; i++)
        {
            // The index serves as an angle in radians, so the six shots come from six different
            // sides.
            Incoming(hero, new Vector2(MathF.Cos(i), MathF.Sin(i)));
            SceneRunner.RunSeconds(game, 0.5f);
        }
        // Six rounds of half a second make 3 seconds, still inside the four; the 1.1 seconds that
        // follow bring it to 4.1.
        Assert.True(guard.gameObject.active);
        Assert.Equal(6, DataManager.instance!.currentPlayData.blockingCount);
        SceneRunner.RunSeconds(game, 1.1f);
        Assert.False(guard.gameObject.active);

        guard.defaultGuardCount = 0;
        hero.UseSkill();
        Incoming(hero, new Vector2(-1f, 0f));
        // The guard was started afresh and 0.3 seconds is far short of four, so only the blocked
        // bullet can have ended it.
        SceneRunner.RunSeconds(game, 0.3f);
        Assert.False(guard.gameObject.active);
    }

    /// <summary>
    /// A bounced firework must not keep the burst time it had as an enemy's: the guard hands it
    /// over with power 10 and a timer of 3 seconds counted from the bounce.
    /// </summary>
    [Fact]
    public void ABouncedFireworkBecomesTheHerosWithItsKindsPowerAndAFreshBurstTimer()
    {
        var hero = Skills.HeroRun("a_ch_0003_normal");
        var game = GameContext.scene!;
        hero.UseSkill();
        var firework = Incoming(hero, new Vector2(0f, -1f), BulletType.NearFireworks);
        // The old burst time is half a second ahead, so it cannot be mistaken for the new one,
        // which is bounce time plus 3.
        firework.fireTimer = game.clock.time + 0.5f;
        float bounceTime = -1f;
        // Stepping singly and stopping at the first change of team catches the time of the bounce;
        // 30 steps without one leave bounceTime at -1 and fail the test below.
        for (int i = 0; i < 30 && bounceTime < 0f; i++)
        {
            game.Step();
            if (firework.team == Team.Player) bounceTime = game.clock.time;
        }
        Assert.True(bounceTime > 0f);
        Assert.Equal((PlayerTeam.PlayerTeam1, 10), (firework.playerTeam, firework.power));
        Assert.Equal(bounceTime + 3f, firework.fireTimer, 2);
    }

    /// <summary>
    /// A laser is switched off by the guard instead of being sent back, yet it costs one block like
    /// a bullet, taking the count from 3 to 2.
    /// </summary>
    [Fact]
    public void AGuardAbsorbsEnemyLasersAndLetsTheHerosOwnBulletsPass()
    {
        var hero = Skills.HeroRun("a_ch_0003_normal");
        var game = GameContext.scene!;
        var guard = hero.Skill<SkillShield>();
        hero.UseSkill();
        var laser = Incoming(hero, new Vector2(1f, 0f), BulletType.Laser);
        SceneRunner.RunSeconds(game, 0.2f);
        Assert.False(laser.gameObject.activeInHierarchy);
        Assert.Equal(2, guard.guardCount);

        var own = Field.Shot(Team.Player, BulletType.Near, hero.transform.position + new Vector3(-1.3f, 0f, 0f), hero.transform.position, 2f);
        SceneRunner.RunSeconds(game, 0.3f);
        // The count tells a pass from a block here, since a bounced bullet would belong to the
        // player as well.
        Assert.Equal(2, guard.guardCount);
        Assert.Equal(Team.Player, own.team);
    }

    // Aegis's guard gives two seconds of invulnerability when it breaks.
    [Fact]
    public void AGuardThatBreaksCanLeaveTheHeroInvulnerableForTwoSeconds()
    {
        var hero = Skills.HeroRun("a_ch_0007_unique");
        var game = GameContext.scene!;
        var guard = hero.Skill<SkillShield>();
        hero.UseSkill();
        // Damage of the whole remaining count breaks the guard at once, with no bullet needed and
        // no time passing before the checks.
        guard.Damage(guard.guardCount);
        Assert.False(guard.gameObject.active);
        Assert.True(hero.isGhostMode);
        Assert.False(hero.isSafeMode);
        Assert.True(guard.destroyActiveObject!.activeInHierarchy);
        SceneRunner.RunSeconds(game, 2.05f);
        Assert.False(hero.isGhostMode);
    }

    // Ironclad wraps one guard round itself and sends another rolling ahead. The rolling guard
    // leaving the field ends nothing of the wrapped one's shelter: a charm still costs no hit
    // point, until the wrapped guard breaks too.
    [Fact]
    public void AFlyingGuardLeavingKeepsTheHeroSafeWhileTheWrappedGuardHolds()
    {
        var hero = Skills.HeroRun("i_ch_0007_legend");
        var game = GameContext.scene!;
        var wrapped = hero.skillObjs[0].GetComponent<SkillShield>()!;
        var flying = hero.skillObjs[1].GetComponent<SkillShield>()!;
        Assert.False(wrapped.isProjectile);
        Assert.True(flying.isProjectile);
        hero.UseSkill();
        SceneRunner.RunSeconds(game, 3f);
        Assert.False(flying.gameObject.active);
        Assert.True(wrapped.gameObject.active);
        Assert.True(hero.isSafeMode);

        int hp = hero.hp;
        var at = hero.transform.position;
        Field.Shot(Team.Enemy, BulletType.Charm, at + new Vector3(1.2f, 0f, 0f), at, 2f, charm: true);
        SceneRunner.RunSeconds(game, 1f);
        Assert.Equal(hp, hero.hp);

        wrapped.Damage(wrapped.guardCount);
        Assert.False(hero.isSafeMode);
    }

    // Marble's rolling guard leaves the hero facing its way, flies straight on and goes home when
    // it leaves the field.
    [Fact]
    public void AProjectileGuardFliesStraightAheadAndGoesHomeAtTheEdge()
    {
        var hero = Skills.HeroRun("a_ch_0010_unique");
        var game = GameContext.scene!;
        // Turned by -90 degrees the hero faces along positive X, so after one second the guard
        // should be defaultSpeed units along X with Y still 0.
        hero.transform.rotation = -90f;
        var guard = hero.Skill<SkillShield>();
        hero.UseSkill();
        Assert.False(hero.isSafeMode);
        Assert.Same(hero.transform.parent, guard.transform.parent);
        SceneRunner.RunSeconds(game, 1f);
        var p = guard.transform.position;
        Assert.Equal(guard.defaultSpeed, p.X, 1);
        Assert.Equal(0f, p.Y, 2);
        SceneRunner.RunSeconds(game, 1.2f);
        Assert.False(guard.gameObject.active);
        Assert.Same(hero.transform, guard.transform.parent);

        // Stopped in flight (the hero falls), it is back on the hero all the same.
        hero.UseSkill();
        SceneRunner.RunSeconds(game, 0.5f);
        hero.StopSkill();
        Assert.Same(hero.transform, guard.transform.parent);
        Assert.Equal(Vector3.Zero, guard.transform.localPosition);
    }

    // Sprout leaves a patch where enemy bullets crawl at three tenths of their speed; the hero's
    // own bullets cross it at full speed.
    [Fact]
    public void ASlowZoneSlowsOnlyEnemyBulletsInsideIt()
    {
        var hero = Skills.HeroRun("s_ch_0004_normal");
        var game = GameContext.scene!;
        // The hero is moved before the skill starts, because the zone is laid where the hero
        // stands at that moment.
        hero.transform.position = new Vector3(-2f, -2f, 0f);
        hero.UseSkill();
        var zone = hero.skillObjs[0];
        Assert.Same(hero.transform.parent, zone.transform.parent);
        // Both shots are aimed at the spot where the hero stands, so it is switched off to keep it
        // from being hit. The zone now hangs on the hero's parent and stays active.
        hero.gameObject.SetActive(false);
        var enemyShot = Field.Shot(Team.Enemy, BulletType.Near, new Vector3(-2f, 0.5f, 0f), new Vector3(-2f, -2f, 0f), 1f);
        var heroShot = Field.Shot(Team.Player, BulletType.Near, new Vector3(0.5f, -2f, 0f), new Vector3(-2f, -2f, 0f), 1f);
        SceneRunner.RunSeconds(game, 1.5f);
        Assert.Equal(0.3f, enemyShot.myLifeTime);
        Assert.Equal(1f, heroShot.myLifeTime);
        var y = enemyShot.transform.position.Y;
        SceneRunner.RunSeconds(game, 1f);
        // Speed 1 times 0.3 for one second gives 0.3 units of fall.
        Assert.Equal(0.3f, y - enemyShot.transform.position.Y, 2);
        SceneRunner.RunSeconds(game, 3f);
        Assert.False(zone.active);
    }

    // A zone that ends, moves (its skill started again elsewhere) or is switched off sends its
    // bullets no exit; each bullet it slowed flies at its own speed again all the same.
    [Theory]
    [InlineData("ends")]
    [InlineData("moves")]
    [InlineData("switched off")]
    public void BulletsASlowZoneSlowedRunAtFullSpeedOnceItIsGone(string how)
    {
        var hero = Skills.HeroRun("s_ch_0004_normal");
        var game = GameContext.scene!;
        var home = new Vector3(-2f, -2f, 0f);
        hero.transform.position = home;
        hero.UseSkill();
        hero.gameObject.SetActive(false);
        var crawler = Field.Shot(Team.Enemy, BulletType.Near, home + new Vector3(0f, 0.5f, 0f), home + new Vector3(0f, 3f, 0f), 0.1f);
        SceneRunner.RunSeconds(game, 0.5f);
        Assert.Equal(0.3f, crawler.myLifeTime);

        switch (how)
        {
            case "ends": SceneRunner.RunSeconds(game, 5f); break;
            case "moves":
                hero.transform.position = new Vector3(2f, 2f, 0f);
                hero.UseSkill();
                break;
            case "switched off": hero.StopSkill(); break;
        }
        game.Step();
        Assert.True(crawler.gameObject.activeInHierarchy);
        Assert.Equal(1f, crawler.myLifeTime);
        var y = crawler.transform.position.Y;
        SceneRunner.RunSeconds(game, 1f);
        Assert.Equal(0.1f, crawler.transform.position.Y - y, 3);
    }

    // Ivy slows the foes for four seconds; switched off after one, they are at full speed at once.
    [Fact]
    public void ATimeChangerSwitchedOffEarlyRestoresTheFoesSpeedAtOnce()
    {
        var hero = Skills.HeroRun("i_ch_0002_normal");
        var game = GameContext.scene!;
        var times = TimeManager.instance!;
        hero.UseSkill();
        Assert.Equal(0.65f, times.enemyLifeTime);
        SceneRunner.RunSeconds(game, 1f);
        Assert.Equal(0.65f, times.enemyLifeTime);
        hero.StopSkill();
        Assert.Equal(1f, times.enemyLifeTime);

        hero.UseSkill();
        // The first use would have ended 3 seconds into this one. Still finding 0.65 at 3.9
        // seconds shows that its end was dropped by StopSkill.
        SceneRunner.RunSeconds(game, 3.9f);
        Assert.Equal(0.65f, times.enemyLifeTime);
        SceneRunner.RunSeconds(game, 0.2f);
        Assert.Equal(1f, times.enemyLifeTime);
        Assert.False(hero.skillObjs[0].active);
    }

    /// <summary>
    /// From 1 hit point the skill leads to 2, while 3 stays 3, yet the effect plays in both cases.
    /// The skill object is off again as soon as UseSkill returns.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void HealingGivesHitPointsUpToTheMaximumAndAlwaysShowsItsEffect(int before, int after)
    {
        var hero = Skills.HeroRun("a_ch_0011_normal");
        hero.hp = before;
        hero.UseSkill();
        Assert.Equal(after, hero.hp);
        Assert.True(GameManager.instance!.healExplosionFx!.isPlaying);
        Assert.False(hero.skillObjs[0].active);
    }
}
