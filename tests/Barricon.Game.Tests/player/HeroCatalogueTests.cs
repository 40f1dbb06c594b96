/*
 * Checks the heroes at three levels: the prefabs that HeroCatalogue.Build makes, the
 * HeroCatalogue.Entries table behind the purchase rules, and the list and name lookup that a
 * running game manager offers. The expected index names are written out here, so adding, dropping
 * or renaming a catalogue hero means changing them too.
 */
using System.Text.RegularExpressions;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class HeroCatalogueTests
{
    /// <summary>
    /// The starting hero is left out on purpose, as it is checked apart from the rest. Order here
    /// is free because both sides are sorted before they are compared.
    /// </summary>
    static readonly string[] StoreHeroes =
    {
        "a_ch_0003_normal", "a_ch_0008_normal", "a_ch_0011_normal", "a_ch_0014_normal", "d_ch_0002_normal",
        "i_ch_0002_normal", "i_ch_0004_normal", "i_ch_0009_normal", "s_ch_0004_normal",
        "a_ch_0007_unique", "a_ch_0009_unique", "a_ch_0010_unique", "a_ch_0012_unique", "d_ch_0003_unique",
        "i_ch_0001_unique", "i_ch_0002_unique", "i_ch_0004_unique", "n_ch_0006_unique",
        "a_ch_0001_legend", "a_ch_0003_legend", "a_ch_0013_legend", "a_ch_0015_legend", "d_ch_0005_legend",
        "i_ch_0003_legend", "i_ch_0005_legend", "i_ch_0007_legend", "n_ch_0001_legend", "n_ch_0004_legend",
        "s_ch_0001_legend", "c_ch_0001_legend",
    };

    [Fact]
    public void TheStartingHeroComesFirstThenEveryStoreHeroOnce()
    {
        var heroes = new TestGame().gm.characterList;
        var first = heroes[0].Get<Player>()!;
        Assert.Equal("a_ch_0001_normal", first.indexName);
        Assert.Equal(PurchaseCondition.Default, first.purchaseCondition);
        var rest = heroes.Skip(1).Select(h => h.Get<Player>()!.indexName).OrderBy(n => n, StringComparer.Ordinal);
        // Comparing sorted sequences, not sets, makes a duplicate fail as surely as a missing
        // hero.
        Assert.Equal(StoreHeroes.OrderBy(n => n, StringComparer.Ordinal), rest);
    }

    [Fact]
    public void EveryHeroIsWellFormedAndItsNameNamesItsGrade()
    {
        foreach (var prefab in HeroCatalogue.Build())
        {
            var hero = prefab.Get<Player>()!;
            // The last part of the name is captured and must equal the hero's class in lower case:
            // "a_ch_0003_legend" needs HeroClass.legend in whatever case the enum spells it.
            var m = Regex.Match(hero.indexName, "^[a-z]_ch_[0-9]{4}_(normal|unique|legend)$");
            Assert.True(m.Success, hero.indexName);
            Assert.Equal(m.Groups[1].Value, hero.heroClass.ToString().ToLowerInvariant());
            Assert.False(string.IsNullOrWhiteSpace(hero.charName));
            Assert.InRange(hero.defaultMaxHp, 1, 6);
            Assert.InRange(hero.maxSkillPoint, 30, 90);
            Assert.Equal("Player", prefab.Template.tag);
            Assert.NotNull(hero.myCollider);
            Assert.NotNull(hero.mySpriteRenderer);
            Assert.Equal("Shield", hero.shieldObj!.gameObject.tag);
            // The shield has to hang directly from this hero's own root, not merely exist.
            Assert.Same(prefab.Template.transform, hero.shieldObj.transform.parent);
            Assert.NotNull(hero.playerHpTemplate!.Get<PlayerHp>());
            Assert.NotNull(hero.deadTemplate!.Get<CharacterDead>());
            // The block effect must start switched off.
            Assert.False(hero.bulletDestroyEffectObj!.active);
            Assert.NotEmpty(hero.skillObjs);
        }
    }

    [Fact]
    public void EachBoxHasHeroesOfEveryGradeItDrawsAndAFewAreStoreOnly()
    {
        var heroes = HeroCatalogue.Entries;
        // Going through the enum means a newly added grade fails until some hero of it can be
        // drawn as a prize.
        foreach (var grade in Enum.GetValues<HeroClass>())
            Assert.Contains(heroes, h => h.grade == grade && h.condition == PurchaseCondition.PrizeAndInAppPurchase);
        int storeOnly = heroes.Count(h => h.condition == PurchaseCondition.OnlyInAppPurchase);
        Assert.InRange(storeOnly, 2, 6);
        Assert.Single(heroes, h => h.condition == PurchaseCondition.Default);
        // Display names must be unique across the catalogue, not just index names.
        Assert.Equal(heroes.Length, heroes.Select(h => h.charName).Distinct().Count());
    }

    [Fact]
    public void AHeroFromTheCatalogueCanBeFoundByName()
    {
        var gm = new TestGame().gm;
        Assert.Equal("c_ch_0001_legend", gm.GetCharacterInListAsIndexName("c_ch_0001_legend")!.Get<Player>()!.indexName);
        // The lookup is case-sensitive, and an unknown name gives null instead of throwing.
        Assert.Null(gm.GetCharacterInListAsIndexName("C_CH_0001_LEGEND"));
    }
}
