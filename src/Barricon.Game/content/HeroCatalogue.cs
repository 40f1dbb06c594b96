using Barricon.Engine;

namespace Barricon.Game.Content;

// One hero of the catalogue: what the store, the gift boxes and the hero screen show of it.
public readonly record struct HeroEntry(string indexName, string charName, HeroClass grade, PurchaseCondition condition,
    int hp, int skillNeed, string shape, Rgba colour);

// The heroes in display order; a hero's place here is its hero number. The first is the starting hero.
// Rarer heroes hold more hit points and charge their skill sooner: Normal 2-3 points, Unique 3-4,
// Legend 4-5. A full charge throws away what is over, so a skill need counts only in whole
// skill-point pickups: a Normal hero fires its skill on every third pickup, a Unique on every
// second and a Legend on every one, so every grade up is a clear step. Box heroes
// (PrizeAndInAppPurchase) come out of the gift boxes or the store; a few are sold only in the store.
public static class HeroCatalogue
{
    const PurchaseCondition Box = PurchaseCondition.PrizeAndInAppPurchase;
    const PurchaseCondition StoreOnly = PurchaseCondition.OnlyInAppPurchase;
    const int NormalNeed = 3 * SkillPoint.defaultSkillPointNum;
    const int UniqueNeed = 2 * SkillPoint.defaultSkillPointNum;
    const int LegendNeed = SkillPoint.defaultSkillPointNum;

    public static readonly HeroEntry[] Entries =
    {
        new("a_ch_0001_normal", "Barri", HeroClass.Normal, PurchaseCondition.Default, 3, NormalNeed, "circle", new(0.90f, 0.97f, 1.00f)),

        new("a_ch_0003_normal", "Pebble", HeroClass.Normal, Box, 3, NormalNeed, "circle", new(0.70f, 0.80f, 0.90f)),
        new("a_ch_0008_normal", "Bolt", HeroClass.Normal, Box, 2, NormalNeed, "triangle", new(1.00f, 0.95f, 0.55f)),
        new("a_ch_0011_normal", "Mochi", HeroClass.Normal, Box, 3, NormalNeed, "circle", new(1.00f, 0.80f, 0.88f)),
        new("a_ch_0014_normal", "Tango", HeroClass.Normal, Box, 3, NormalNeed, "square", new(1.00f, 0.72f, 0.45f)),
        new("d_ch_0002_normal", "Dot", HeroClass.Normal, Box, 2, NormalNeed, "circle", new(0.60f, 1.00f, 0.75f)),
        new("i_ch_0002_normal", "Ivy", HeroClass.Normal, Box, 3, NormalNeed, "diamond", new(0.55f, 0.95f, 0.55f)),
        new("i_ch_0004_normal", "Iggy", HeroClass.Normal, Box, 3, NormalNeed, "square", new(0.65f, 0.85f, 1.00f)),
        new("i_ch_0009_normal", "Ink", HeroClass.Normal, Box, 3, NormalNeed, "triangle", new(0.70f, 0.70f, 1.00f)),
        new("s_ch_0004_normal", "Sprout", HeroClass.Normal, Box, 2, NormalNeed, "diamond", new(0.80f, 1.00f, 0.50f)),

        new("a_ch_0007_unique", "Aegis", HeroClass.Unique, Box, 4, UniqueNeed, "hex", new(0.35f, 0.90f, 1.00f)),
        new("a_ch_0009_unique", "Comet", HeroClass.Unique, Box, 3, UniqueNeed, "diamond", new(0.50f, 0.70f, 1.00f)),
        new("a_ch_0010_unique", "Marble", HeroClass.Unique, Box, 4, UniqueNeed, "circle", new(0.85f, 0.60f, 1.00f)),
        new("a_ch_0012_unique", "Nimbus", HeroClass.Unique, Box, 3, UniqueNeed, "hex", new(0.80f, 0.95f, 1.00f)),
        new("d_ch_0003_unique", "Dynamo", HeroClass.Unique, Box, 4, UniqueNeed, "square", new(1.00f, 0.85f, 0.25f)),
        new("i_ch_0001_unique", "Iris", HeroClass.Unique, Box, 3, UniqueNeed, "diamond", new(0.75f, 0.50f, 1.00f)),
        new("i_ch_0002_unique", "Ivory", HeroClass.Unique, Box, 4, UniqueNeed, "hex", new(1.00f, 0.96f, 0.85f)),
        new("i_ch_0004_unique", "Icicle", HeroClass.Unique, Box, 3, UniqueNeed, "triangle", new(0.60f, 1.00f, 1.00f)),
        new("n_ch_0006_unique", "Nova", HeroClass.Unique, StoreOnly, 4, UniqueNeed, "star", new(1.00f, 0.55f, 0.80f)),

        new("a_ch_0001_legend", "Bastion", HeroClass.Legend, Box, 5, LegendNeed, "hex", new(0.25f, 1.00f, 0.95f)),
        new("a_ch_0003_legend", "Monolith", HeroClass.Legend, Box, 5, LegendNeed, "square", new(0.60f, 0.75f, 1.00f)),
        new("a_ch_0013_legend", "Zenith", HeroClass.Legend, Box, 4, LegendNeed, "star", new(1.00f, 1.00f, 0.70f)),
        new("a_ch_0015_legend", "Halo", HeroClass.Legend, Box, 4, LegendNeed, "circle", new(1.00f, 0.90f, 0.60f)),
        new("d_ch_0005_legend", "Dreadnought", HeroClass.Legend, Box, 5, LegendNeed, "hex", new(0.65f, 0.55f, 1.00f)),
        new("i_ch_0003_legend", "Inferna", HeroClass.Legend, Box, 4, LegendNeed, "triangle", new(1.00f, 0.55f, 0.35f)),
        new("i_ch_0005_legend", "Ion", HeroClass.Legend, Box, 4, LegendNeed, "diamond", new(0.40f, 0.85f, 1.00f)),
        new("i_ch_0007_legend", "Ironclad", HeroClass.Legend, Box, 5, LegendNeed, "square", new(0.80f, 0.85f, 0.90f)),
        new("n_ch_0001_legend", "Nebula", HeroClass.Legend, Box, 4, LegendNeed, "star", new(0.90f, 0.50f, 1.00f)),
        new("n_ch_0004_legend", "Nocturne", HeroClass.Legend, StoreOnly, 5, LegendNeed, "star", new(0.55f, 0.60f, 1.00f)),
        new("s_ch_0001_legend", "Solaris", HeroClass.Legend, StoreOnly, 5, LegendNeed, "star", new(1.00f, 0.75f, 0.30f)),
        // Picks up coins and gold keys double; gold, as the coins it doubles.
        new("c_ch_0001_legend", "Midas", HeroClass.Legend, StoreOnly, 4, LegendNeed, "circle", new(1.00f, 0.84f, 0.20f)),
    };

    public static Prefab[] Build()
    {
        var heroes = new Prefab[Entries.Length];
        for (int i = 0; i < Entries.Length; i++) heroes[i] = HeroTemplate.Build(Entries[i]);
        return heroes;
    }
}
