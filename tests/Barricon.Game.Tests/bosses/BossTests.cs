/*
 * Puts single bosses into real runs and checks their hit points, shots, passive skills, chase and
 * rewards. Most tests start a quiet run first, because the boss helpers work on the current scene
 * and its pools. Bosses.Still then gives a boss that neither moves nor shoots by itself, while
 * Bosses.Spawn leaves movement and the shot timer going for tests that need them. After that a
 * test steps the clock, at 60 frames a second, or calls Shoot or Damage directly. Where chance
 * matters, the scene's random draws are forced just before the call that uses them.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class BossTests
{
    /// <summary>
    /// Hit points are ten times the internal level and the score is ten times the hit points: level
    /// 13 gives 130 and 1300.
    /// </summary>
    [Fact]
    public void ABossAtLevelThirteenHas130HitPointsAndItsDeathPays1300AndClearsTheLevel()
    {
        var game = Bosses.Run(GameDifficulty.Hard, 13);
        var boss = Bosses.Still('A', new Vector3(0f, 3f, 0f));
        Assert.Equal((130, 130), (boss.hp, boss.maxHp));
        int score = Bosses.Score;

        boss.Damage(129);
        Assert.True(boss.gameObject.activeInHierarchy);
        // One hit point of 130 is left, and 1 / 130 is about 0.0077.
        Assert.Equal(0.0077f, boss.guageRnder!.fill, 3);
        boss.Damage(1);

        Assert.False(boss.gameObject.activeInHierarchy);
        Assert.Equal(score + 1300, Bosses.Score);
        Assert.Equal(1, DataManager.instance!.currentPlayData.killBossCount);
        Assert.Equal(14, game.gm.level);
        Assert.Equal(0, Field.pools.GetActiveBossCount());
    }

    /// <summary>
    /// Level 11 is the Hard round's first, so the level shown is 1 and the gap between shots is 8
    /// to 10 s. The limits allow 0.05 s more for frame steps, and the loops give up at 11 s so that
    /// a boss that stays silent fails the test and does not hang it.
    /// </summary>
    [Fact]
    public void EveryShotCostsAHitPointAndTheLastOneKillsTheBossWithoutFiring()
    {
        var game = Bosses.Run(GameDifficulty.Hard, 11);
        // Out of the way: its shield would send the boss's shots straight back.
        Field.HideHero(game);
        // Spawn and not Still, because Still would stop the shot timer this test waits for.
        var boss = Bosses.Spawn('A');
        boss.StopMovement();
        boss.hp = 2;
        float start = game.scene.clock.time;
        while (boss.hp == 2 && game.scene.clock.time - start < 11f) game.Frames(1);
        Assert.InRange(game.scene.clock.time - start, 7.95f, 10.05f);
        Assert.Equal(1, boss.hp);
        Assert.True(boss.shootSkills[0].active);

        float first = game.scene.clock.time;
        while (boss.gameObject.activeInHierarchy && game.scene.clock.time - first < 11f) game.Frames(1);
        Assert.InRange(game.scene.clock.time - first, 8f, 10.05f);
        Assert.False(boss.gameObject.activeInHierarchy);
        // The second shot in turn was due, but its cost took the last hit point first, so it stays
        // off.
        Assert.False(boss.shootSkills[1].active);
        // A boss that dies of its own shot still clears the level, from 11 to 12.
        Assert.Equal(12, game.gm.level);
    }

    // The gap between shots shrinks by a tenth of a second per level shown, within its clamps.
    [Theory]
    [InlineData(1, 8f, 10f)]
    [InlineData(5, 7.6f, 9.6f)]
    [InlineData(21, 6f, 8f)]
    [InlineData(40, 6f, 8f)]
    public void TheShotIntervalFollowsTheLevelShown(int displayLevel, float low, float high)
    {
        var game = Bosses.Run(GameDifficulty.Infinite);
        var boss = Bosses.Still('A', Vector3.Zero);
        boss.displayLevel = displayLevel;
        float now = game.scene.clock.time;
        // The two forced draws are the bottom and the top of the random range, so the two calls
        // below give the shortest and the longest gap.
        game.scene.random.Force(0.0, 0.99999999);
        boss.SetNextShootingSkillTime(0f);
        // Level 5 takes off 4 x 0.1 s, so 8 becomes 7.6. Level 21 takes off 2 s, and level 40 gets
        // no more than that.
        Assert.Equal(low, boss.nextShootingSkillTime - now, 3);
        boss.SetNextShootingSkillTime(0f);
        Assert.Equal(high, boss.nextShootingSkillTime - now, 3);
        // A time above zero is used as it is, with no draw; zero asks for a random gap.
        boss.SetNextShootingSkillTime(2f);
        Assert.Equal(2f, boss.nextShootingSkillTime - now, 3);
    }

    /// <summary>
    /// Hard is given four shots for a boss with three, so that the turn is seen to wrap back to
    /// shot0.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.Easy, new[] { "easy0", "easy0" })]
    [InlineData(GameDifficulty.Normal, new[] { "easy1", "easy1" })]
    [InlineData(GameDifficulty.Hard, new[] { "shot0", "shot1", "shot2", "shot0" })]
    public void TheEasyAndNormalRoundsHaveTheirOwnShotAndHarderRoundsTakeTurns(GameDifficulty round, string[] expected)
    {
        Bosses.Run(round);
        var boss = Bosses.Still('A', new Vector3(0f, 3f, 0f));
        var names = new Dictionary<GameObject, string>
        {
            [boss.easyShootSkills[0]] = "easy0", [boss.easyShootSkills[1]] = "easy1",
            [boss.shootSkills[0]] = "shot0", [boss.shootSkills[1]] = "shot1", [boss.shootSkills[2]] = "shot2",
        };
        int hp = boss.hp;
        var fired = new List<string>();
        foreach (var _ in expected)
        {
            // Shots stay active once fired, so they are switched off before the next one. Single
            // below then finds just the new one, and throws if none or several are on.
            foreach (var shot in names.Keys) shot.SetActive(false);
            boss.Shoot();
            fired.Add(names.Single(kv => kv.Key.active).Value);
        }
        Assert.Equal(expected, fired);
        Assert.Equal(hp - expected.Length, boss.hp);
    }

    // Whatever the boss's passive skill, nothing of it shows before the Hell round.
    [Theory]
    [InlineData(GameDifficulty.Easy, 'A')]
    [InlineData(GameDifficulty.Normal, 'B')]
    [InlineData(GameDifficulty.Hard, 'C')]
    [InlineData(GameDifficulty.Hard, 'D')]
    public void NoPassiveSkillStartsBelowTheHellRound(GameDifficulty round, char kind)
    {
        // Four levels past the round's entry in the table, so the check is made deep in the round
        // and not at its start.
        var game = Bosses.Run(round, Content.Rounds.difficultyLevels[(int)round] + 4);
        var boss = Bosses.Still(kind, new Vector3(0f, 3f, 0f));
        // Forty seconds, looked at frame by frame; in the Hell round a passive skill starts after
        // about 5 s, so one that started here would show.
        for (int i = 0; i < 40 * 60; i++)
        {
            game.Frames(1);
            Assert.False(boss.dashAimObj!.active);
            Assert.Equal(GoldTintFx.Off, boss.reflectFX.Gold);
            Assert.Equal(0f, boss.cloakingFX.Fade);
        }
        Assert.Equal(0, game.sound.Plays("Sounds/Effect/efs_boss_voice.wav"));
    }

    /// <summary>
    /// The skill begins about 5 s after the boss appears, but the boss turns bullets back only once
    /// its build-up is over, somewhere in the next 0.85 s.
    /// </summary>
    [Fact]
    public void AReflectingBossTurnsAHeroBulletBackAtItsKindsSpeedAndLosesNothing()
    {
        var game = Bosses.Run(GameDifficulty.Hell);
        Field.HideHero(game);
        var boss = Bosses.Still('B', new Vector3(0f, 3f, 0f));
        game.Seconds(5f);
        Assert.False(boss.isReflecting);
        game.Seconds(0.85f);
        Assert.True(boss.isReflecting);
        Assert.Equal(1, game.sound.Plays("Sounds/Effect/efs_boss_voice.wav"));
        int hp = boss.hp;

        // It starts 1.4 below the boss's centre and heads straight up, so after being turned back
        // its up axis must point down, close to -1 on Y.
        var bullet = Field.Shot(Team.Player, BulletType.Near, new Vector3(0f, 1.6f, 0f), new Vector3(0f, 3f, 0f), 5f);
        game.Frames(12);
        Assert.Equal((Team.Enemy, BulletType.Near), (bullet.team, bullet.type));
        Assert.Equal(bullet.defaultNormalSpeed, bullet.speed);
        Assert.True(bullet.transform.up.Y < -0.99f, "it flies away from the boss");
        Assert.Equal(hp, boss.hp);

        // A charm is not turned back: it hurts the boss and flies on.
        var charm = Field.Shot(Team.Player, BulletType.Charm, new Vector3(0f, 1.6f, 0f), new Vector3(0f, 3f, 0f), 5f, charm: true);
        game.Frames(12);
        Assert.Equal(hp - charm.power, boss.hp);
        Assert.Equal(Team.Player, charm.team);
    }

    // How a cloak that is complete in the Inferno round ends: after its time, when the hero touches
    // the boss, when the game asks to continue, or at the game over.
    [Theory]
    [InlineData("time")]
    [InlineData("touch")]
    [InlineData("continue")]
    [InlineData("game over")]
    public void ACloakInTheInfernoRoundHidesEverythingUntilItEnds(string ending)
    {
        var game = Bosses.Run(GameDifficulty.Inferno);
        // The hero stays on the field here, in safe mode, because the touch case has to bring it
        // against the boss.
        var hero = game.gm.player!;
        hero.SetSafeMode();
        var boss = Bosses.Still('C', new Vector3(0f, 3f, 0f));
        // 5 s until the skill starts, then 1.75 s for the fade to finish.
        game.Seconds(5f + 1.75f);
        Assert.Equal(1f, boss.cloakingFX.Fade);
        Assert.False(boss.guageRnder!.enabled);
        Assert.False(boss.shadowObj!.active);
        Assert.False(boss.shadowOutlineObj!.active);
        Assert.All(boss.cloakingFX.renderers, r => Assert.Equal(1f, r.effectAmount));

        switch (ending)
        {
            case "time":
                // The full cloak lasts about 5 s: it still holds after 4.5 s and is fading 0.6 s
                // later.
                game.Seconds(4.5f);
                Assert.Equal(1f, boss.cloakingFX.Fade);
                game.Seconds(0.6f);
                break;
            case "touch":
                // Half a unit below the boss's centre is close enough to count as a touch.
                hero.transform.position = boss.transform.position + new Vector3(0f, -0.5f, 0f);
                game.Frames(1);
                break;
            case "continue":
                game.gm.GameContinueAsk();
                game.Frames(1);
                break;
            default:
                game.gm.GameOver();
                game.Frames(1);
                break;
        }
        // Only one frame has passed in the last three cases, so the cloak must start to lift at
        // once, though lifting it fully takes up to 1.75 s more.
        Assert.True(boss.cloakingFX.Fade < 1f, "uncloaking");
        game.Seconds(1.75f);
        Assert.Equal(0f, boss.cloakingFX.Fade);
        Assert.True(boss.guageRnder.enabled);
        Assert.False(boss.shadowOutlineObj.active);
    }

    /// <summary>
    /// Same timing as in the Inferno round, but here the outline stays visible as a hint of where
    /// the boss is, while the gauge is hidden.
    /// </summary>
    [Fact]
    public void ACloakInTheHellRoundLeavesTheOutlineShowing()
    {
        var game = Bosses.Run(GameDifficulty.Hell);
        Field.HideHero(game);
        var boss = Bosses.Still('C', new Vector3(0f, 3f, 0f));
        game.Seconds(5f + 1.75f);
        Assert.Equal(1f, boss.cloakingFX.Fade);
        Assert.True(boss.shadowOutlineObj!.active);
        Assert.False(boss.guageRnder!.enabled);
    }

    // The mark stays where the hero stood; 1.5 s later the boss covers a fifth of the rest each
    // frame and stops as soon as it is within 0.3 of the mark on both axes.
    [Fact]
    public void ADashRunsAtTheMarkAndEndsWithinThreeTenths()
    {
        var game = Bosses.Run(GameDifficulty.Hell);
        var hero = Field.HideHero(game);
        // The hidden hero's position still serves as the target. From the boss it is 3 away on X
        // and 6 on Y, so Y decides when the dash ends.
        hero.transform.position = new Vector3(3f, -2f, 0f);
        var boss = Bosses.Still('A', new Vector3(0f, 4f, 0f));
        var mark = boss.dashAimObj!;
        long frame = 0, marked = -1, moved = -1, ended = -1;
        var before = boss.transform.position;
        // Ten seconds at most, so a dash that never ends fails the checks below and does not loop
        // for good.
        while (ended < 0 && frame < 10 * 60)
        {
            game.Frames(1);
            frame++;
            if (marked < 0 && mark.active)
            {
                marked = frame;
                // Off the boss's transform, the mark stays put while the boss moves.
                Assert.Null(mark.transform.parent);
                Assert.Equal(new Vector3(3f, -2f, 0f), mark.transform.position);
                // The hero leaves once the mark is set, so a dash that followed the hero would
                // miss the expected positions.
                hero.transform.position = new Vector3(-3f, 0f, 0f);
            }
            var now = boss.transform.position;
            if (moved < 0 && now != before)
            {
                moved = frame;
                // The first step covers a fifth of the way: X goes from 0 to 0.6 and Y from 4 to
                // 2.8.
                Assert.Equal(before.X + 3f * 0.2f, now.X, 4);
                Assert.Equal(before.Y - 6f * 0.2f, now.Y, 4);
            }
            // The frame stored in moved already holds the first step, so the fourteenth comes 13
            // frames later. The mark is seen off one frame after that, which makes the difference
            // 14.
            if (marked > 0 && ended < 0 && !mark.active) ended = frame;
        }
        Assert.InRange(marked, 5 * 60, 5 * 60 + 1);
        Assert.InRange(moved - marked, 89, 91);
        // 6 x 0.8^n < 0.3 first at n = 14.
        Assert.Equal(14, ended - moved);
        var p = boss.transform.position;
        Assert.True(MathF.Abs(p.X - 3f) < 0.3f && MathF.Abs(p.Y + 2f) < 0.3f);
        // The mark goes back under the boss, ready for the next dash.
        Assert.Same(boss.transform, mark.transform.parent);
    }

    // The bonus coin is banded by the rounds' first levels (1, 6, 11, 16, 21, 26).
    [Theory]
    [InlineData(6, 5)]
    [InlineData(7, 10)]
    [InlineData(11, 10)]
    [InlineData(12, 20)]
    [InlineData(16, 20)]
    [InlineData(21, 50)]
    [InlineData(22, 100)]
    [InlineData(31, 100)]
    [InlineData(32, 200)]
    public void TheBonusCoinGrowsWithTheRoundOfTheBossesLevel(int level, int bonus)
    {
        // The run is Easy throughout, so the bonus follows the level and not the chosen
        // difficulty. A round's first level still pays the band before it: 6 pays 5, and 7 pays
        // 10.
        Bosses.Run(GameDifficulty.Easy, level);
        var boss = Bosses.Still('D', new Vector3(1f, 1f, 0f));
        boss.Damage(boss.hp);
        var coins = Bosses.ActiveCoins();
        Assert.Single(coins, c => c.coinNum == bonus);
        // Besides the bonus there is one single coin per three levels, rounded down: level 7 gives
        // 2 and level 32 gives 10.
        Assert.Equal(level / 3, coins.Count(c => c.coinNum == 1));
        Assert.All(coins, c => Assert.True(c.isThrow));
    }

    // The key's chance is 1 + 1.3 per round; r is drawn in [0, 100.1].
    [Theory]
    [InlineData(GameDifficulty.Easy, 0.98f, true)]
    [InlineData(GameDifficulty.Easy, 1.02f, false)]
    [InlineData(GameDifficulty.Normal, 2.28f, true)]
    [InlineData(GameDifficulty.Normal, 2.32f, false)]
    [InlineData(GameDifficulty.Inferno, 6.18f, true)]
    [InlineData(GameDifficulty.Inferno, 6.22f, false)]
    public void AGoldKeyDropsByTheRoundsChance(GameDifficulty round, float r, bool key)
    {
        var game = Bosses.Run(round);
        var boss = Bosses.Still('E', new Vector3(1f, 1f, 0f));
        // With this chance and no bonus counts no coin can drop, which leaves the key as the only
        // reward to look for.
        boss.defaultCoinDropProb = -1000f;
        boss.bonusCoinDropCounts = Array.Empty<int>();
        // The second value is the key's draw, divided by 100.1 so that scaling brings it back to
        // r. The limits are 1 for Easy, 2.3 for Normal and 1 + 4 x 1.3 = 6.2 for Inferno; the
        // cases lie 0.02 to either side.
        game.scene.random.Force(0.5, r / 100.1);
        boss.Damage(boss.hp);
        Assert.Empty(Bosses.ActiveCoins());
        Assert.Equal(key ? 1 : 0, Field.pools.GetActiveGoldKeyCount());
    }

    [Fact]
    public void TheTrainingBossHas30HitPointsFiresItsShotsAndAlwaysDropsFiveCoinsAndAKey()
    {
        var game = new TestGame();
        game.gm.TraningStart();
        // Training is started directly and not through Bosses.Run, so the spawning has to be
        // stopped here to keep the field quiet.
        SpawnManager.isSpawning = false;
        var boss = Bosses.Still('T', new Vector3(0f, 3f, 0f));
        Assert.Equal(30, boss.hp);
        boss.Shoot();
        Assert.True(boss.shootSkills[0].active);
        Assert.False(boss.easyShootSkills[0].active);

        // Draws this high would miss a drop that depended on chance, so the coins and the key must
        // be certain.
        game.scene.random.Force(0.9999, 0.9999);
        boss.Damage(boss.hp);
        var coins = Bosses.ActiveCoins();
        Assert.Equal(5, coins.Count(c => c.coinNum == 1));
        Assert.Equal(1, Field.pools.GetActiveGoldKeyCount());
        // The boss's death does not end the training; only the level shown moves on.
        Assert.Equal(GameState.Traning, GameManager.gameState);
        Assert.Equal(2, game.gm.displayLevel);
    }

    // Its turret out on the field stops with it, and its next life does not open with a volley.
    [Fact]
    public void ABossThatFallsMidVolleyLeavesNothingFiring()
    {
        var game = Bosses.Run(GameDifficulty.Hard);
        Field.HideHero(game);
        var boss = Bosses.Still('D', new Vector3(0f, 3f, 0f));
        var turret = boss.shootSkills[0];
        boss.Shoot();
        game.Seconds(0.5f);
        // The firing turret has left the boss's transform, so switching off the boss alone would
        // not switch it off.
        Assert.Null(turret.transform.parent);
        Assert.NotEmpty(Field.ActiveBullets());
        boss.Damage(boss.hp);
        Assert.False(turret.active);
        game.Seconds(0.5f);
        Assert.Empty(Field.ActiveBullets());

        var again = Bosses.Spawn('D');
        // The pool hands out the same object again, so any shot left on would carry over into this
        // life.
        Assert.Same(boss, again);
        Assert.All(again.shootSkills.Concat(again.easyShootSkills), s => Assert.False(s.active));
    }

    /// <summary>
    /// At Y -6.5 the boss is beyond the field's edge, where losing all its hit points brings no
    /// coins and does not raise the level.
    /// </summary>
    [Fact]
    public void ABossOutsideTheFieldOnlyGoesBackToItsPool()
    {
        var game = Bosses.Run(GameDifficulty.Normal);
        var boss = Bosses.Still('B', new Vector3(0f, -6.5f, 0f));
        int level = game.gm.level;
        boss.Damage(boss.hp);
        Assert.False(boss.gameObject.activeInHierarchy);
        Assert.Empty(Bosses.ActiveCoins());
        Assert.Equal(level, game.gm.level);
    }

    [Fact]
    public void ABossChasesTheHeroAtItsSpeedAndStopsShootingAtTheGameOver()
    {
        var game = Bosses.Run(GameDifficulty.Easy);
        var hero = Field.HideHero(game);
        hero.transform.position = new Vector3(0f, -4f, 0f);
        // Spawn keeps the boss moving and its shot timer running, and both are checked here.
        var boss = Bosses.Spawn('A');
        var from = boss.transform.position;
        game.Seconds(2f);
        // The boss comes straight down at the hero, so in 2 s its Y drops by twice its speed.
        Assert.Equal(from.Y - 2f * boss.moveSpeed, boss.transform.position.Y, 2);
        Assert.True(boss.isShooting);
        game.gm.GameOver();
        // Read without stepping a frame: the game over itself must stop the shooting.
        Assert.False(boss.isShooting);
    }
}
