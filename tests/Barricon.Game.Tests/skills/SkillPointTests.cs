/*
 * Checks that a skill point charges the hero who touches it, is used up by a shield that has no
 * hero, and disappears by itself after seven seconds. Each test spawns one in a quiet run, moves
 * it to a fixed spot and advances the game before reading the charge, pool or gauge.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class SkillPointTests
{
    static GameObject PlacedSkillPoint()
    {
        SpawnManager.instance!.SpawnSkillPoint();
        // The first pool entry is the one just spawned, as the run has no other skill points out.
        var go = Field.pools.skillPoint[0];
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
        Assert.Equal(go.GetComponent<SkillPoint>()!.skillPointNum, hero.GetSkillPoint());
        Assert.False(go.activeInHierarchy);
        Assert.Equal(0, Field.pools.GetActiveSkillPointCount());
    }

    /// <summary>
    /// SetInit is not called on this shield, so there is nobody to credit: the point vanishes and
    /// the hero's charge stays 0.
    /// </summary>
    [Fact]
    public void AShieldWithoutAHeroStillConsumesTheSkillPoint()
    {
        var game = Field.QuietRun();
        var go = PlacedSkillPoint();
        var shieldGo = new GameObject("LoneShield") { tag = "Shield" };
        shieldGo.transform.localPosition = go.transform.position;
        shieldGo.AddComponent<CircleCollider>().radius = 0.3f;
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
        Field.HideHero(game);
        var go = PlacedSkillPoint();
        var point = go.GetComponent<SkillPoint>()!;
        Assert.Equal(0f, point.guageRnder!.fill);
        game.Seconds(3.5f);
        // Half of the seven seconds gives a fill of 0.5; the waits below then reach 6.95 and 7.05
        // seconds.
        Assert.Equal(0.5f, point.guageRnder.fill, 2);
        game.Seconds(3.45f);
        Assert.True(go.activeInHierarchy);
        game.Seconds(0.1f);
        Assert.False(go.activeInHierarchy);
    }
}
