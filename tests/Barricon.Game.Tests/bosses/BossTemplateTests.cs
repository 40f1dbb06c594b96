/*
 * Checks the bosses from static data to live play. The first test reads only the BossTemplates
 * entries and needs no scene. The second builds a game and inspects the pooled templates that
 * bosses are made from. The third lets the scheduler run in training and then in an easy run, and
 * looks at the boss it brings out.
 */
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class BossTemplateTests
{
    static readonly BossEntry[] Rounds = { BossTemplates.A, BossTemplates.B, BossTemplates.C, BossTemplates.D, BossTemplates.E };

    [Fact]
    public void FiveBossesEachWithItsOwnLookAndEveryPassiveSkillOnOneAtLeast()
    {
        // Five round bosses plus the dummy make six looks, so any shared art lowers the count.
        Assert.Equal(6, Rounds.Append(BossTemplates.Dummy).Select(b => b.art).Distinct().Count());
        foreach (var skill in new[] { BossPassiveSkill.Dash, BossPassiveSkill.Cloaking, BossPassiveSkill.Reflect })
            Assert.Contains(Rounds, b => b.passive == skill);
        Assert.Equal(BossPassiveSkill.None, BossTemplates.Dummy.passive);
        Assert.True(Rounds.Select(b => b.chaseSpeed).Distinct().Count() >= 3);
    }

    [Fact]
    public void EveryPoolHasItsBossWithTwoEasyShotsAndTurnsOfItsOwn()
    {
        // The game itself is not kept; it is built so that the pools read next belong to a fresh
        // scene.
        new TestGame();
        var pools = Field.pools;
        var all = new[] { pools.bossA, pools.bossB, pools.bossC, pools.bossD, pools.bossE, pools.bossDummy };
        foreach (var pool in all)
        {
            var boss = pool.template!.Get<Boss>()!;
            Assert.Equal("Boss", pool.template.Template.tag);
            Assert.Equal(pool == pools.bossDummy, boss.isDummy);
            Assert.Equal(2, boss.easyShootSkills.Count);
            Assert.True(boss.shootSkills.Count >= 2, pool.kind);
            foreach (var shot in boss.shootSkills.Concat(boss.easyShootSkills))
            {
                Assert.Same(pool.template.Template.transform, shot.transform.parent);
                // Shots without this component are skipped, since only those that have it carry a
                // team to check.
                var fire = shot.GetComponent<SkillBulletFireForSeconds>();
                if (fire != null) Assert.Equal(Team.Enemy, fire.team);
            }
            Assert.NotNull(boss.guageRnder);
            Assert.NotNull(boss.dashAimObj);
            Assert.NotEmpty(boss.reflectFX.renderers);
            Assert.NotEmpty(boss.cloakingFX.renderers);
        }
    }

    // The rounds' scheduler meets the real bosses: the training run's boss is the dummy, a run's
    // first boss one of the five.
    [Fact]
    public void TheSchedulerBringsTheRealBossesOnTheField()
    {
        var game = new TestGame();
        game.gm.TraningStart();
        game.Seconds(10.1f);
        var dummy = Pilot.ActiveBoss();
        Assert.NotNull(dummy);
        Assert.True(dummy!.isDummy);

        // The same game goes from training back through both menus, so the run starts over what
        // training left behind.
        game.gm.CharSelect();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.Seconds(10.1f);
        var boss = Pilot.ActiveBoss();
        Assert.NotNull(boss);
        Assert.False(boss!.isDummy);
        // Ten hit points per level: this run is at level 1.
        Assert.Equal(10, boss.maxHp);
    }
}
