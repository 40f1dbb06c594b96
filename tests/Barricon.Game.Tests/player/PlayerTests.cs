/*
 * Checks the hero's side of a run: what hurts it, how it is pushed, how it falls, revives or dies,
 * and how skill points, healing and speed behave. The tests build a TestGame, take the hero from
 * StartRun, StartTraining or the game manager, place shots and bodies on or near it, then step the
 * clock with Frames (60 to the second) or Seconds and read the hero's fields. Contacts take effect
 * only when a frame is stepped, while Damage, Healing and AddSkillPoint act at once. Game state,
 * DataManager and UIManager are reached through statics, so a TestGame has to be made before they
 * are read.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class PlayerTests
{
    /// <summary>
    /// Builds a bare object with no ContinueTimer component, so this countdown cannot run out by
    /// itself and the test decides when the question ends.
    /// </summary>
    static Prefab Countdown() => new("ContinueTimer", () => new GameObject("ContinueTimer"));

    [Fact]
    public void TwoBulletsInOneFrameCostOneHitPoint()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var first = game.Shot(Team.Enemy, BulletType.Near, Vector3.Zero);
        // Both bullets overlap the hero in the same frame. The first to land starts ghost mode,
        // which makes the hero ignore the second, so that one must still be flying afterwards.
        var second = game.Shot(Team.Enemy, BulletType.Near, new Vector3(0.05f, 0f, 0f));
        game.Frames(1);
        Assert.Equal(hero.maxHp - 1, hero.hp);
        Assert.True(hero.isGhostMode);
        Assert.Equal(2f, hero.ghostModeLimitTime, 2);
        Assert.False(first.gameObject.active);
        Assert.True(second.gameObject.active);
        Assert.True(hero.bulletDestroyEffectObj!.active);
        // A spent bullet is moved up to Y 100 as well as switched off.
        Assert.Equal(100f, first.transform.position.Y);
    }

    [Fact]
    public void AHitHeroBlinksForTwoSecondsAndIsHurtAgainAfterwards()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.Damage(1);
        bool blinked = false;
        // Sixty frames are one second, half of the ghost time. The renderer is read after every
        // frame because a blink shows only in some of them.
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            blinked |= !hero.mySpriteRenderer!.enabled;
        }
        Assert.True(blinked);
        // Still a ghost after one second, so this damage must be ignored: one point is lost so
        // far, not two.
        hero.Damage(1);
        Assert.Equal(hero.maxHp - 1, hero.hp);
        // One second has passed already; 1.05 more makes 2.05, just beyond the two-second limit.
        game.Seconds(1.05f);
        Assert.False(hero.isGhostMode);
        Assert.True(hero.mySpriteRenderer!.enabled);
        hero.Damage(1);
        Assert.Equal(hero.maxHp - 2, hero.hp);
    }

    /// <summary>
    /// The hero is on PlayerTeam1. The side matters for a Team.Player bullet; an Enemy or All
    /// bullet hurts even though it carries the hero's own side.
    /// </summary>
    [Theory]
    [InlineData(Team.Player, PlayerTeam.PlayerTeam1, false)]
    [InlineData(Team.Enemy, PlayerTeam.PlayerTeam1, true)]
    [InlineData(Team.All, PlayerTeam.PlayerTeam1, true)]
    public void OnlyAnotherSidesBulletHurts(Team team, PlayerTeam side, bool hurts)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var shot = game.Shot(team, BulletType.Near, Vector3.Zero, side);
        game.Frames(1);
        Assert.Equal(hurts ? hero.maxHp - 1 : hero.maxHp, hero.hp);
        // A bullet that hurts is used up by the hit, one that does not stays in flight.
        Assert.Equal(!hurts, shot.gameObject.active);
    }

    [Theory]
    [InlineData(BulletType.Charm)]
    [InlineData(BulletType.Laser)]
    public void ACharmOrALaserHurtsAndFliesOn(BulletType type)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var shot = game.Shot(Team.Enemy, type, Vector3.Zero);
        game.Frames(1);
        Assert.Equal(hero.maxHp - 1, hero.hp);
        Assert.True(shot.gameObject.active);
    }

    [Fact]
    public void SafeModeLetsShotsThroughButNotBodies()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.SetSafeMode();
        game.Shot(Team.Enemy, BulletType.Near, Vector3.Zero);
        game.Frames(1);
        Assert.Equal(hero.maxHp, hero.hp);
        // The ignored shot started no ghost mode, so the body placed 0.4 to the right can hurt in
        // the very next frame.
        game.Body("Enemy", new Vector3(0.4f, 0f, 0f));
        game.Frames(1);
        Assert.Equal(hero.maxHp - 1, hero.hp);
    }

    [Fact]
    public void APreviewHeroIgnoresEveryContact()
    {
        var game = new TestGame();
        // StartRun is left out on purpose: this is the hero that stands there before a run begins.
        // Shot and body are put at its own position, which need not be the origin.
        var hero = game.gm.player!;
        game.Shot(Team.Enemy, BulletType.Near, hero.transform.position);
        game.Body("Enemy", hero.transform.position);
        game.Frames(1);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.False(hero.isKnockbackMode);
    }

    /// <summary>
    /// The push depends on the hit points: with 3 left it lasts 0.05 seconds and must bring the
    /// hero from X 5.6 to 4.5 or less, with 0 left it lasts 0.01 seconds and need only reach 5.4.
    /// </summary>
    [Theory]
    [InlineData(3, 0.05f)]
    [InlineData(0, 0.01f)]
    public void AWallPushesTheHeroBackAndCostsNothing(int hp, float pushTime)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.hp = hp;
        hero.transform.position = new Vector3(5.6f, 0f, 0f);
        game.Frames(1);
        Assert.True(hero.isKnockbackMode);
        Assert.Equal(pushTime, hero.knockbackModeLimitTime, 4);
        // A wall pushes towards the centre of the field, not merely away from the point touched.
        Assert.Equal(Vector2.Zero, hero.knockbackTargetPos);
        game.Frames(10);
        Assert.Equal(hp, hero.hp);
        Assert.False(hero.isKnockbackMode);
        Assert.InRange(hero.transform.position.X, 0f, hp > 0 ? 4.5f : 5.4f);
    }

    [Fact]
    public void TheWallPushTakesOverFromSteering()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.transform.position = new Vector3(0f, -5.6f, 0f);
        // Steering points down, further into the wall. The 0.05 second push spans about three
        // frames, and in that time the hero must move up from -5.6 past -5.4 in spite of it.
        game.Steer(0f, -1f);
        game.Frames(3);
        Assert.True(hero.transform.position.Y > -5.4f);
    }

    [Fact]
    public void TouchingAnEnemyCostsAPointAndPushesTheHeroAway()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        game.Body("Enemy", new Vector3(0.4f, 0f, 0f));
        game.Frames(1);
        Assert.Equal(hero.maxHp - 1, hero.hp);
        Assert.True(hero.isKnockbackMode);
        Assert.Equal(0.1f, hero.knockbackModeLimitTime, 4);
        // The enemy is at X 0.4 and the hero at 0, so the push goes left; its target at -0.6 lies
        // one unit from the enemy's centre.
        Assert.Equal(-0.6f, hero.knockbackTargetPos.X, 4);
        // The push lasts 0.1 seconds, six frames; the seventh leaves room for rounding.
        game.Frames(7);
        Assert.False(hero.isKnockbackMode);
        Assert.True(hero.transform.position.X < -0.2f);
    }

    [Fact]
    public void TouchingAGhostHurtsAndTheGhostDies()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var ghost = game.Body("Ghost", new Vector3(0.4f, 0f, 0f));
        // The component has to be on the body before the frame is stepped, since the contact
        // handled there is what makes the ghost die.
        ghost.AddComponent<Ghost>();
        game.Frames(1);
        Assert.Equal(hero.maxHp - 1, hero.hp);
        Assert.False(ghost.active);
    }

    [Fact]
    public void TheLastPointLostWithAContinueLeftAsksAtOnceAndRevivesFullyAfterPaying()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        // Set before the fall, so that the countdown made later comes from this template.
        hero.continueTimerTemplate = Countdown();
        hero.hp = 1;
        game.Shot(Team.Enemy, BulletType.Near, Vector3.Zero);
        game.Frames(1);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        Assert.True(hero.isGroggyMode);
        Assert.False(hero.isGhostMode);
        Assert.False(hero.shieldObj!.gameObject.active);
        Assert.Equal(hero.groggySprite, hero.mySpriteRenderer!.sprite);
        Assert.Equal(hero.spriteGroggyColor, hero.mySpriteRenderer.color);
        Assert.Equal(1, game.device.vibrations);

        // The question is asked at once, but the countdown object appears about two seconds after
        // the fall: absent at 1.9 seconds, present at 2.1.
        game.Seconds(1.9f);
        Assert.Null(hero.continueTimer);
        game.Seconds(0.2f);
        var countdown = hero.continueTimer!;
        Assert.Same(game.gm.playGroundT, countdown.transform.parent);

        game.gm.GameContinue();
        // GameContinue revives the hero; the frame lets the countdown's destruction and the new
        // state show before they are read.
        game.Frames(1);
        Assert.True(countdown.isDestroyed);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.True(hero.shieldObj.gameObject.active);
        Assert.False(hero.isGroggyMode);
        Assert.Equal(hero.spriteDefaultColor, hero.mySpriteRenderer.color);
        // Revival grants about five seconds as a ghost, longer than the two after a plain hit:
        // still on at 4.8 seconds, over at 5.1.
        game.Seconds(4.8f);
        Assert.True(hero.isGhostMode);
        game.Seconds(0.3f);
        Assert.False(hero.isGhostMode);
    }

    [Fact]
    public void WhenTheCountdownRunsOutTheHeroDiesAndTheRunEnds()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.continueTimerTemplate = Countdown();
        hero.transform.position = new Vector3(1f, 2f, 0f);
        hero.Damage(hero.hp);
        game.Seconds(2.1f);
        var countdown = hero.continueTimer!;
        // Recording starts after the fall, so the list holds just what PlayerDead raises.
        var events = game.Record(GameEventManager.GameOver);
        // Called directly because the bare countdown from the template has nothing that would end
        // the run.
        game.gm.PlayerDead();
        Assert.Equal(new[] { "GameOver" }, events);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.False(hero.gameObject.active);
        var marker = hero.deadSymbol!;
        Assert.Equal(new Vector3(1f, 2f, 0f), marker.transform.position);
        Assert.Same(game.gm.playGroundT, marker.transform.parent);
        Assert.True(game.gm.deathFx!.isPlaying);
        game.Frames(1);
        Assert.True(countdown.isDestroyed);
    }

    // Give Up pressed in the frame the countdown runs out: the run ended at the press and again
    // at the countdown, two game overs that added its play time and blocks to the totals twice.
    [Fact]
    public void GivingUpAsTheCountdownRunsOutEndsTheRunOnce()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        // No template is set here, so the game's own countdown is used, whose ContinueTimer
        // component is needed below.
        hero.Damage(hero.hp);
        game.Seconds(2.1f);
        var countdown = hero.continueTimer!.GetComponent<ContinueTimer>()!;
        // Half a frame left after the press, none after the release that gives up.
        countdown.limitTime = GameClock.FixedStep * 1.5f;
        var events = game.Record(GameEventManager.GameOver);
        var giveUp = UIManager.instance!.continueAskUI!.transform.FindShown("GiveUp")!.GetComponent<UIButton>()!;
        game.scene.Click(giveUp);
        game.Frames(2);
        Assert.Equal(new[] { "GameOver" }, events);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
    }

    [Fact]
    public void TheLastPointLostWithNoContinueLeftKillsTheHeroAtOnce()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.Damage(hero.hp);
        game.gm.GameContinue();
        // The first fall used up the continue. Waiting 5.1 seconds outlasts the ghost time of the
        // revival; without it the second Damage would be ignored.
        game.Seconds(5.1f);
        hero.Damage(hero.hp);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.False(hero.gameObject.active);
        Assert.NotNull(hero.deadSymbol);
        Assert.True(game.gm.deathFx!.isPlaying);
    }

    // A shot that lands in the frame the pause begins, with the last hit point (continue left or
    // not), asked the question or ended the run under the pause, where the clock stood still: the
    // question and the result never came up and Resume did nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotLandingAsThePauseBeginsDoesNotHurt(bool continueLeft)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        // Without the chance, a fatal hit would end the run instead of asking, so the two rows
        // cover both ways a last point can be lost.
        if (!continueLeft) DataManager.instance!.publicData.hasContinueChance = false;
        hero.hp = 1;
        game.Shot(Team.Enemy, BulletType.Near, hero.transform.position);
        // The shot already overlaps the hero when the pause begins, and the frame is stepped
        // afterwards, so the contact comes up with the state already at Pause.
        game.gm.PauseGame();
        game.Frames(1);
        Assert.Equal((GameState.Pause, 1), (GameManager.gameState, hero.hp));
        game.gm.ResumeGame();
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }

    [Fact]
    public void UnansweredTheContinueQuestionEndsTheRunSevenSecondsAfterTheFall()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.Damage(hero.hp);
        // The countdown appears two seconds after the fall and runs for about five more, which
        // makes seven: at 6.9 seconds the question stands, at 7.1 the run is over.
        game.Seconds(6.9f);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        game.Seconds(0.2f);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.False(hero.gameObject.active);
        Assert.True(hero.continueTimer == null || hero.continueTimer.isDestroyed);
    }

    [Fact]
    public void InTrainingTheHeroFallsForThreeSecondsAndRevives()
    {
        var game = new TestGame();
        var hero = game.StartTraining();
        Assert.True(Player.isTraning);
        hero.hp = 1;
        game.Shot(Team.Enemy, BulletType.Near, Vector3.Zero);
        game.Frames(1);
        Assert.True(hero.isGroggyMode);
        // Training does not go to ContinueAsk: the state stays as it was and the hero gets up by
        // itself after three seconds.
        Assert.Equal(GameState.Traning, GameManager.gameState);
        game.Seconds(2.9f);
        Assert.True(hero.isGroggyMode);
        game.Seconds(0.2f);
        Assert.False(hero.isGroggyMode);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.True(hero.isGhostMode);
    }

    [Fact]
    public void ARunStartedAfterATrainingIsNoLongerATraining()
    {
        var game = new TestGame();
        // The training flag is static on Player, so it outlives the hero that trained. The next
        // run has to clear it, or its hero would follow the training rules.
        game.gm.TraningStart();
        Assert.True(Player.isTraning);
        game.gm.CharSelect();
        game.StartRun();
        Assert.False(Player.isTraning);
    }

    [Fact]
    public void AGroggyHeroIsNotHurtAgainAndGainsNoSkillPoints()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.Damage(hero.hp);
        Assert.True(hero.isGroggyMode);
        // Body and shot both sit on the fallen hero. Hit points must stay at exactly 0 and not go
        // below.
        game.Body("Enemy", Vector3.Zero);
        game.Shot(Team.Enemy, BulletType.Near, Vector3.Zero);
        game.Frames(1);
        Assert.Equal(0, hero.hp);
        hero.AddSkillPoint(30);
        Assert.Equal(0, hero.skillPoint);
    }

    /// <summary>
    /// The base is 3 points, and the bought one makes 4 in GameMode.Original, in a training there
    /// too. PVP and Train stay at 3.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Original, true, 4)]
    [InlineData(GameMode.Original, false, 4)]
    [InlineData(GameMode.PVP, false, 3)]
    [InlineData(GameMode.Train, false, 3)]
    public void ABoughtExtraPointCountsOnlyInTheMainMode(GameMode mode, bool training, int expected)
    {
        var game = new TestGame(mode);
        DataManager.instance!.SetAdditionalHp();
        if (training) game.gm.TraningStart();
        else
        {
            game.gm.DifficultySelect();
            game.gm.PlayGameEasy();
        }
        var hero = game.gm.player!;
        Assert.Equal(3, hero.defaultMaxHp);
        Assert.Equal((expected, expected), (hero.hp, hero.maxHp));
        var marks = new List<PlayerHp>();
        game.gm.playGroundT!.gameObject.GetComponentsInChildren(marks);
        // Keeps the marks that belong to this hero, as the playground may hold those of others.
        // Original shows one mark for each point, the other modes none.
        marks.RemoveAll(m => m.player != hero);
        Assert.Equal(mode == GameMode.Original ? expected : 0, marks.Count);
        // A main-mode run uses the bought point up; a training and the other modes, which never
        // add it, leave it for the next main-mode run.
        Assert.Equal(training || mode != GameMode.Original ? 1 : 0, DataManager.instance.GetAddionalHp());
    }

    [Fact]
    public void AFullChargeFiresTheSkillOnceAndEmptiesIt()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var skill = new GameObject("Skill");
        skill.SetActive(false);
        skill.transform.SetParent(hero.transform, false);
        hero.skillObjs = new[] { skill };
        // The default need: two pickups of 30, the second's surplus thrown away.
        hero.maxSkillPoint = 50;
        hero.AddSkillPoint(30);
        Assert.Equal(30, hero.skillPoint);
        Assert.False(skill.active);
        hero.AddSkillPoint(30);
        Assert.Equal(0, hero.skillPoint);
        Assert.True(skill.active);
        Assert.Equal(1, DataManager.instance!.currentPlayData.useSkillCount);
        hero.StopSkill();
        Assert.False(skill.active);
    }

    [Fact]
    public void WithoutSkillObjectsAFullChargeStaysFull()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.skillObjs = Array.Empty<GameObject>();
        // The 200 points are cut to the maximum. With no object to switch on, neither the full
        // charge nor an explicit UseSkill spends them.
        hero.AddSkillPoint(200);
        Assert.Equal(hero.maxSkillPoint, hero.skillPoint);
        hero.UseSkill();
        Assert.Equal(hero.maxSkillPoint, hero.skillPoint);
    }

    [Fact]
    public void HealingIsCappedAtTheMaximum()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.hp = 1;
        // 1 + 10 would be 11, so the cap at maxHp decides the result.
        hero.Healing(10);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.True(game.gm.healExplosionFx!.isPlaying);
    }

    [Fact]
    public void TheHeroTakesTheChosenSpeedAndKeepsAFreezeWhenItChanges()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        Assert.Equal(3.5f, hero.moveSpeed);
        Assert.Equal(3.5f, hero.movementSpeed);
        hero.SetFreeze(1f);
        // moveSpeed is the chosen speed and movementSpeed the one in force, which a freeze holds
        // at 0. A change made meanwhile must not thaw the hero; it takes effect when the freeze of
        // one second ends.
        hero.SetMoveSpeed(2f);
        Assert.Equal(0f, hero.movementSpeed);
        game.Seconds(1.05f);
        Assert.Equal(2f, hero.movementSpeed);
    }
}
