using Barricon.Engine;

namespace Barricon.Game;

// The two gift boxes: a grade is drawn, then a hero of that grade among the box heroes. The hero
// is owned from the draw on; the coins for one already owned are paid when the box is revealed.
public sealed partial class DataManager
{
    // The box gives the rarer grade when the draw in [0, 100.1] is at most this.
    const float normalPrizeUniqueChance = 10f;
    const float specialPrizeLegendChance = 7f;

    readonly List<Player> prizeCandidates = new();

    public bool HasPrizeOpenChance() => publicData.coin >= numOfCoinToNormalPrize;
    public bool HasSpecialPrizeOpenChance() => publicData.goldKey >= numOfGoldKeyToSpecialPrize;

    public void OpenPrize()
    {
        var popups = PopupManager.instance;
        if (publicData.coin < numOfCoinToNormalPrize)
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
        var hero = DrawBoxHero(r <= normalPrizeUniqueChance ? HeroClass.Unique : HeroClass.Normal, publicData.normalPrizeOpenCount);
        if (hero == null) return;
        RemoveCoin(numOfCoinToNormalPrize);
        bool isNew = !HasUnlockIndexName(hero.indexName);
        UIGiftManager.instance?.SetPrizeAnimation(false, hero, isNew, failCoinCountNormalPrize);
        publicData.normalPrizeSameCharGetCount = isNew ? 0 : publicData.normalPrizeSameCharGetCount + 1;
        prefs.SetInt(PrefKeys.normalPrizeSameCharGetCount, publicData.normalPrizeSameCharGetCount);
        UnlockToCharacter(hero.indexName);
        publicData.normalPrizeOpenCount++;
        prefs.SetInt(PrefKeys.normalPrizeOpenCount, publicData.normalPrizeOpenCount);
    }

    // Unlike the normal box, an all-owned collection still opens and gives owned heroes.
    public void OpenSpecialPrize()
    {
        if (publicData.goldKey < numOfGoldKeyToSpecialPrize)
        {
            PopupManager.instance.ShowNoticeNotEnoughtKey(true);
            return;
        }
        float r = Utility.GetChance();
        var hero = DrawBoxHero(r <= specialPrizeLegendChance ? HeroClass.Legend : HeroClass.Unique, publicData.specialPrizeOpenCount);
        if (hero == null) return;
        RemoveGoldKey(numOfGoldKeyToSpecialPrize);
        bool isNew = !HasUnlockIndexName(hero.indexName);
        UIGiftManager.instance?.SetPrizeAnimation(true, hero, isNew, failCoinCountSpecialPrize);
        publicData.specialPrizeSameCharGetCount = isNew ? 0 : publicData.specialPrizeSameCharGetCount + 1;
        prefs.SetInt(PrefKeys.specialPrizeSameCharGetCount, publicData.specialPrizeSameCharGetCount);
        UnlockToCharacter(hero.indexName);
        publicData.specialPrizeOpenCount++;
        prefs.SetInt(PrefKeys.specialPrizeOpenCount, publicData.specialPrizeOpenCount);
    }

    // A free hero of the grade, owned or not; nothing is paid or counted.
    public void OpenHeroPrize(HeroClass heroClass)
    {
        var hero = DrawBoxHero(heroClass, int.MaxValue);
        if (hero == null) return;
        UIGiftManager.instance?.SetPrizeAnimation(heroClass != HeroClass.Normal, hero, !HasUnlockIndexName(hero.indexName), failCoinCountSpecialPrize);
        UnlockToCharacter(hero.indexName);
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
            if (prefab.Get<Player>() is { } hero && IsBoxHero(hero, grade) && !(onlyNotOwned && HasUnlockIndexName(hero.indexName)))
                prizeCandidates.Add(hero);
    }

    bool OwnsEveryBoxHero(HeroClass grade)
    {
        var heroes = GameManager.instance.GetCharacterList();
        if (heroes == null) return true;
        foreach (var prefab in heroes)
            if (prefab.Get<Player>() is { } hero && IsBoxHero(hero, grade) && !HasUnlockIndexName(hero.indexName)) return false;
        return true;
    }

    static bool IsBoxHero(Player hero, HeroClass grade) =>
        hero.heroClass == grade && hero.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase;
}
