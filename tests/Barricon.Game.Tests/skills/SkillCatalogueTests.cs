using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class SkillCatalogueTests
{
    [Fact]
    public void EveryHeroHasExactlyOneSkillAndNoTwoHeroesShareOne()
    {
        var heroes = HeroCatalogue.Entries.Select(h => h.indexName).OrderBy(n => n, StringComparer.Ordinal);
        var skills = SkillCatalogue.Entries.Select(s => s.indexName).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(heroes, skills);
        Assert.Equal(31, SkillCatalogue.Entries.Length);
        var entries = SkillCatalogue.Entries;
        for (int i = 0; i < entries.Length; i++)
            for (int j = i + 1; j < entries.Length; j++)
                Assert.False(entries[i].parts.SequenceEqual(entries[j].parts), $"{entries[i].indexName} and {entries[j].indexName}");
    }

    // A Normal hero has one plain trick, a Legend combines two or more.
    [Fact]
    public void TheNumberOfPartsFitsTheGrade()
    {
        foreach (var hero in HeroCatalogue.Entries)
        {
            int parts = SkillCatalogue.Find(hero.indexName)!.parts.Length;
            if (hero.grade == HeroClass.Normal) Assert.Equal(1, parts);
            if (hero.grade == HeroClass.Legend) Assert.True(parts >= 2, hero.indexName);
        }
    }

    // Each hero made for a run carries its skill objects switched off, tagged for the field clear,
    // owned by the hero; a full charge starts them and the ones that end by time are home again
    // within six seconds.
    [Fact]
    public void EveryHerosSkillStartsOnAFullChargeAndComesHome()
    {
        foreach (var entry in HeroCatalogue.Entries)
        {
            var hero = Skills.HeroRun(entry.indexName);
            var game = GameContext.scene!;
            Assert.Equal(SkillCatalogue.Find(entry.indexName)!.parts.Length, hero.skillObjs.Length);
            foreach (var skill in hero.skillObjs)
            {
                Assert.Equal("Skill", skill.tag);
                Assert.False(skill.active, entry.indexName);
                Assert.Same(hero, skill.GetComponent<SkillObject>()!.player);
            }
            hero.AddSkillPoint(hero.maxSkillPoint);
            Assert.Equal(0, hero.skillPoint);
            Assert.Equal(1, DataManager.instance!.currentPlayData.useSkillCount);
            SceneRunner.RunSeconds(game, 6f);
            foreach (var skill in hero.skillObjs)
            {
                var guard = skill.GetComponent<SkillShield>();
                if (guard != null && !guard.isLiveTimeMode && !guard.isProjectile) continue;
                Assert.False(skill.active, $"{entry.indexName} {skill.name}");
                Assert.Same(hero.transform, skill.transform.parent);
            }
        }
    }

    // A turret left behind and a guard in flight are on the field when it is cleared.
    [Theory]
    [InlineData("a_ch_0014_normal")]
    [InlineData("a_ch_0010_unique")]
    public void ClearingTheFieldRemovesSkillObjectsLeftOnIt(string indexName)
    {
        var hero = Skills.HeroRun(indexName);
        var game = GameContext.scene!;
        hero.UseSkill();
        game.Step();
        var left = hero.skillObjs[0];
        Assert.NotSame(hero.transform, left.transform.parent);
        GameManager.instance!.DifficultySelect();
        game.Step();
        Assert.True(left.isDestroyed);
        Assert.True(hero.gameObject.isDestroyed);
        SceneRunner.RunSeconds(game, 1f);
    }
}
