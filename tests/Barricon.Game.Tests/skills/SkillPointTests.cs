/*
 * Checks what a skill point does when a hero or a shield touches it, how many of them each hero
 * needs to fire its skill, and how its gauge fills before it goes. PlacedSkillPoint spawns one
 * through SpawnManager and puts it at a fixed spot; the test then moves a hero or shield there and
 * runs a frame. A game must exist before that call, because the spawner and pools are static.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class SkillPointTests
{
    static GameObject PlacedSkillPoint()
    {
        SpawnManager.instance!.SpawnSkillPoint();
        // Slot 0 is also right for repeated calls, as long as the previous point was consumed
        // first and its slot is free again.
        var go = Field.pools.skillPoint[0].gameObject;
        go.transform.position = new Vector3(-2f, 2f, 0f);
        return go;
    }

    [Fact]
    public void TheHeroTouchingASkillPointGainsItsCharge()
    {
        var game = Field.QuietRun();
        var hero = game.gm.player!;
        var go = PlacedSkillPoint();
        Assert.Equal(1, Field.pools.GetActiveSkillPointCount());
        hero.transform.position = go.transform.position;
        game.Frames(1);
        // The gauge starts empty, so it now equals one pickup's worth.
        Assert.Equal(go.GetComponent<SkillPoint>()!.skillPointNum, hero.GetSkillPoint());
        Assert.False(go.activeInHierarchy);
        Assert.Equal(0, Field.pools.GetActiveSkillPointCount());
    }

    // A full charge throws away what is over, so a need is felt only as a number of pickups:
    // every grade up fires its skill one pickup sooner, and the gauge's need is what it takes.
    [Theory]
    [InlineData("a_ch_0001_normal", 3)]
    [InlineData("a_ch_0003_normal", 3)]
    [InlineData("a_ch_0007_unique", 2)]
    [InlineData("n_ch_0006_unique", 2)]
    [InlineData("a_ch_0001_legend", 1)]
    [InlineData("i_ch_0007_legend", 1)]
    public void EachGradeUpFiresItsSkillOnePickupSooner(string indexName, int pickups)
    {
        var hero = Skills.HeroRun(indexName);
        var game = GameContext.scene!;
        var data = DataManager.instance!;
        for (int i = 1; i <= pickups; i++)
        {
            var go = PlacedSkillPoint();
            // From the second round on the hero is already standing here, and the new point is
            // placed onto it.
            hero.transform.position = go.transform.position;
            SceneRunner.Run(game, 1);
            // The count must stay 0 until the last pickup, so firing too early fails as well as
            // firing too late.
            Assert.Equal(i == pickups ? 1 : 0, data.currentPlayData.useSkillCount);
        }
        Assert.Equal(pickups * SkillPoint.defaultSkillPointNum, hero.maxSkillPoint);
        Assert.Equal(0, hero.GetSkillPoint());
    }

    [Fact]
    public void EveryHerosNeedIsAWholeNumberOfPickupsSetByItsGrade()
    {
        // Uses the grade's number, so the order of HeroClass matters: 0, 1 and 2 give needs of 3,
        // 2 and 1 pickups.
        foreach (var hero in Content.HeroCatalogue.Entries)
            Assert.Equal((3 - (int)hero.grade) * SkillPoint.defaultSkillPointNum, hero.skillNeed);
    }

    [Fact]
    public void AShieldWithoutAHeroStillConsumesTheSkillPoint()
    {
        var game = Field.QuietRun();
        var go = PlacedSkillPoint();
        var shieldGo = new GameObject("LoneShield") { tag = "Shield" };
        shieldGo.transform.localPosition = go.transform.position;
        shieldGo.AddComponent<CircleCollider>().radius = 0.3f;
        // SetInit is left out, so this shield has no hero to pass the charge to; the point still
        // goes and the player's gauge stays at 0.
        shieldGo.AddComponent<Shield>();
        game.scene.Add(shieldGo);
        game.Frames(1);
        Assert.False(go.activeInHierarchy);
        Assert.Equal(0, game.gm.player!.GetSkillPoint());
    }

    [Fact]
    public void ASkillPointFillsItsGaugeOverItsSevenSecondsThenGoes()
    {
        var game = Field.QuietRun();
        // Keeps the hero from collecting the point while its time runs.
        Field.HideHero(game);
        var go = PlacedSkillPoint();
        var point = go.GetComponent<SkillPoint>()!;
        Assert.Equal(0f, point.guageRnder!.fill);
        game.Seconds(3.5f);
        // Half of seven seconds gives half a gauge, compared to two decimals because time advances
        // in whole frames.
        Assert.Equal(0.5f, point.guageRnder.fill, 2);
        game.Seconds(3.45f);
        Assert.True(go.activeInHierarchy);
        game.Seconds(0.1f);
        Assert.False(go.activeInHierarchy);
    }
}
