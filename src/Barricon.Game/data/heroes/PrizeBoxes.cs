using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The two gift boxes: a grade is drawn, then a hero of that grade among the box heroes. The hero
// is owned from the draw on; the coins for one already owned are paid when the box is revealed.
public sealed class PrizeBoxes
{
    // The box gives the rarer grade when the draw in [0, 100.1] is at most this.
    const float normalPrizeUniqueChance = 10f;
    const float specialPrizeLegendChance = 7f;

    readonly DataManager data;
    readonly PublicData p;
    readonly IPreferenceStore prefs;
    readonly List<Player> prizeCandidates = new();

    public PrizeBoxes(DataManager data, IPreferenceStore prefs)
    {
        this.data = data;
        p = data.publicData;
        this.prefs = prefs;
    }

    public void Load()
    {
        p.normalPrizeOpenCount = prefs.GetInt(PrefKeys.normalPrizeOpenCount);
        p.specialPrizeOpenCount = prefs.GetInt(PrefKeys.specialPrizeOpenCount);
        p.normalPrizeSameCharGetCount = prefs.GetInt(PrefKeys.normalPrizeSameCharGetCount);
        p.specialPrizeSameCharGetCount = prefs.GetInt(PrefKeys.specialPrizeSameCharGetCount);
    }

    public void OpenPrize()
    {
        var popups = PopupManager.instance;
        if (p.coin < data.numOfCoinToNormalPrize)
        {
            popups.ShowNoticeNotEnoughtCoin(true);
            return;
        }
        float r = Utility.GetChance();
        // Nothing left to win but Legend heroes, which this box never gives: refuse before paying.
        if (OwnsEveryBoxHero(HeroClass.Normal) && OwnsEveryBoxHero(HeroClass.Unique))
        {
            popups.ShowNoticeHaveAllCharacterGradeNU(true);
            return;
        }
        var hero = DrawBoxHero(r <= normalPrizeUniqueChance ? HeroClass.Unique : HeroClass.Normal, p.normalPrizeOpenCount);
        if (hero == null) return;
        data.RemoveCoin(data.numOfCoinToNormalPrize);
        Give(hero, special: false);
    }

    // Unlike the normal box, an all-owned collection still opens and gives owned heroes.
    public void OpenSpecialPrize()
    {
        if (p.goldKey < data.numOfGoldKeyToSpecialPrize)
        {
            PopupManager.instance.ShowNoticeNotEnoughtKey(true);
            return;
        }
        float r = Utility.GetChance();
        var hero = DrawBoxHero(r <= specialPrizeLegendChance ? HeroClass.Legend : HeroClass.Unique, p.specialPrizeOpenCount);
        if (hero == null) return;
        data.RemoveGoldKey(data.numOfGoldKeyToSpecialPrize);
        Give(hero, special: true);
    }

    // The paid box's hero is shown, owned and counted: a hero owned already lengthens the box's
    // run of repeats, a new one ends it.
    void Give(Player hero, bool special)
    {
        bool isNew = !data.HasUnlockIndexName(hero.indexName);
        UIGiftManager.instance?.SetPrizeAnimation(special, hero, isNew, special ? data.failCoinCountSpecialPrize : data.failCoinCountNormalPrize);
        ref int repeats = ref special ? ref p.specialPrizeSameCharGetCount : ref p.normalPrizeSameCharGetCount;
        repeats = isNew ? 0 : repeats + 1;
        prefs.SetInt(special ? PrefKeys.specialPrizeSameCharGetCount : PrefKeys.normalPrizeSameCharGetCount, repeats);
        data.UnlockToCharacter(hero.indexName);
        ref int opened = ref special ? ref p.specialPrizeOpenCount : ref p.normalPrizeOpenCount;
        opened++;
        prefs.SetInt(special ? PrefKeys.specialPrizeOpenCount : PrefKeys.normalPrizeOpenCount, opened);
    }

    // A free hero of the grade, owned or not; nothing is paid or counted.
    public void OpenHeroPrize(HeroClass heroClass)
    {
        var hero = DrawBoxHero(heroClass, int.MaxValue);
        if (hero == null) return;
        UIGiftManager.instance?.SetPrizeAnimation(heroClass != HeroClass.Normal, hero, !data.HasUnlockIndexName(hero.indexName), data.failCoinCountSpecialPrize);
        data.UnlockToCharacter(hero.indexName);
    }

    // The first two openings of a box give only heroes not yet owned, while any is left. A
    // catalogue without a box hero of the grade gives nothing, and nothing is paid.
    Player? DrawBoxHero(HeroClass grade, int openCount)
    {
        CollectBoxHeroes(grade, openCount <= 1);
        if (prizeCandidates.Count == 0) CollectBoxHeroes(grade, false);
        if (prizeCandidates.Count == 0)
        {
            Log.Write($"The hero catalogue has no box hero of grade {grade}; the box stays closed");
            return null;
        }
        return prizeCandidates[Utility.GetRandomRangeInt(0, prizeCandidates.Count - 1)];
    }

    void CollectBoxHeroes(HeroClass grade, bool onlyNotOwned)
    {
        prizeCandidates.Clear();
        var heroes = GameManager.instance.GetCharacterList();
        if (heroes == null) return;
        foreach (var prefab in heroes)
            if (prefab.Get<Player>() is { } hero && IsBoxHero(hero, grade) && !(onlyNotOwned && data.HasUnlockIndexName(hero.indexName)))
                prizeCandidates.Add(hero);
    }

    bool OwnsEveryBoxHero(HeroClass grade)
    {
        var heroes = GameManager.instance.GetCharacterList();
        if (heroes == null) return true;
        foreach (var prefab in heroes)
            if (prefab.Get<Player>() is { } hero && IsBoxHero(hero, grade) && !data.HasUnlockIndexName(hero.indexName)) return false;
        return true;
    }

    static bool IsBoxHero(Player hero, HeroClass grade) =>
        hero.heroClass == grade && hero.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase;
}
