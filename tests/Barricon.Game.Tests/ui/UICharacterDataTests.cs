/*
 * Checks a hero's star label, colour markup included, on a bare Player. The purchase condition
 * outranks the grade: a Unique hero gets two stars, but four in another colour when sold only
 * in-app.
 */
namespace Barricon.Game.Tests;

public class UICharacterDataTests
{
    [Theory]
    [InlineData(HeroClass.Normal, PurchaseCondition.PrizeAndInAppPurchase, "<color=#F2F7FF>★</color>")]
    [InlineData(HeroClass.Unique, PurchaseCondition.PrizeAndInAppPurchase, "<color=#3FD8FF>★★</color>")]
    [InlineData(HeroClass.Legend, PurchaseCondition.PrizeAndInAppPurchase, "<color=#FFD63F>★★★</color>")]
    [InlineData(HeroClass.Unique, PurchaseCondition.OnlyInAppPurchase, "<color=#FF72CC>★★★★</color>")]
    public void TheGradeLabelHasOneStarPerGradeAndFourForStoreOnlyHeroes(HeroClass grade, PurchaseCondition condition, string label)
    {
        // Built only for its set-up, before the hero is created.
        _ = new TestGame();
        var hero = new Engine.GameObject("hero").AddComponent<Player>();
        hero.heroClass = grade;
        hero.purchaseCondition = condition;
        Assert.Equal(label, hero.GetHeroClassColorIcon());
    }
}
