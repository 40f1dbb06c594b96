/*
 * Checks what the normal and special boxes cost, which hero they give and what is stored.
 * RewardsStore.With prepares coins, keys and owned heroes, and g.random.Force fixes the coming
 * draws: first a chance that decides the grade, then a pick among that grade's candidates. Opening
 * pays and unlocks at once, while ShowPrize is the later reveal that pays the coins for a hero
 * already owned. Tests therefore read the balance before and after the reveal.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using static Barricon.Game.Tests.RewardsGame;

namespace Barricon.Game.Tests;

public class GiftBoxTests
{
    /// <summary>
    /// Icon and text are set before the object joins the scene, so the button can colour them when
    /// it is first enabled.
    /// </summary>
    static NormalGiftBox NormalButton(RewardsGame g)
    {
        var go = new GameObject("NormalGiftBox");
        var button = go.AddComponent<NormalGiftBox>();
        button.icon = go.AddComponent<UIImage>();
        button.infoText = go.AddComponent<UIText>();
        g.scene.Add(go);
        return button;
    }

    [Fact]
    public void NormalBoxNeedsAThousandCoinsAndLeavesNothingOver()
    {
        // One coin short: the refusal leaves the balance, the overlay and the opening count
        // untouched.
        var poor = new RewardsGame(RewardsStore.With(coins: 999));
        poor.dm.OpenPrize();
        Assert.Equal(999, poor.dm.GetCoin());
        Assert.Equal(new[] { poor.Text("pop0010") }, poor.Messages());
        Assert.False(poor.gifts.gameObject.active);
        Assert.Equal(0, poor.store.GetInt("normalPrizeOpenCount"));

        var g = new RewardsGame(RewardsStore.With(coins: 1000));
        g.dm.OpenPrize();
        Assert.Equal(0, g.dm.GetCoin());
        Assert.Equal(1000, g.store.GetInt("usedCoin"));
        Assert.Empty(g.Messages());
        Assert.True(g.gifts.isPrizeWaiting);
        Assert.Equal(1, g.store.GetInt("normalPrizeOpenCount"));
        // The hero is unlocked by the opening itself; ShowPrize has not been called yet.
        Assert.Contains(g.gifts.prizeHero!.indexName, g.dm.unlockCharacterIndexNameList);
    }

    [Fact]
    public void BoxButtonRefusesWithABlinkAndABounceThenFollowsTheBalanceOnceASecond()
    {
        var g = new RewardsGame(RewardsStore.With(coins: 999));
        var display = g.Add<UIDataDisplay>("DataBar");
        display.coinGroup = new GameObject("CoinGroup");
        display.coinGroup.transform.SetParent(display.transform, false);
        int bounces = 0;
        var watcher = display.coinGroup.AddComponent<EnableCounter>();
        watcher.enabled_ = () => bounces++;
        bounces = 0;
        var button = NormalButton(g);
        var icon = (UIImage)button.icon!;
        Assert.Equal(Rgba.red, icon.color);

        // The button answers with a bounce and a blink, without the popup that OpenPrize shows for
        // the same lack of coins.
        button.OpenGift();
        Assert.Equal(999, g.dm.GetCoin());
        Assert.Equal(1, bounces);
        Assert.Empty(g.Messages());
        // Ten steps 0.1 s apart, beginning white, then red stays.
        var seen = new List<Rgba> { icon.color };
        // With the colour taken at the click this makes ten samples: even ones white, odd ones
        // red, so the last is red.
        for (int i = 0; i < 9; i++)
        {
            g.Seconds(0.1f);
            seen.Add(icon.color);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? Rgba.white : Rgba.red), seen);
        Assert.Equal(icon.color, ((UIText)button.infoText!).color);
        // Goes past the end of the tenth step, after which the blink flag must be down.
        g.Seconds(0.15f);
        Assert.False(button.isBlinking);
        Assert.Equal(Rgba.red, icon.color);

        // The check runs again: a coin more turns the button white within a second.
        g.dm.AddCoin(1);
        g.Seconds(1.05f);
        Assert.Equal(Rgba.white, icon.color);
        button.OpenGift();
        Assert.Equal(0, g.dm.GetCoin());
        Assert.False(button.isBlinking);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheFirstTwoOpeningsGiveAHeroNotYetOwned(int openedBefore, bool onlyNew)
    {
        // Two of the three Normal heroes are owned, so the third is the sole new candidate. After
        // two earlier openings the pick runs over all three, and index 0 gives an owned hero.
        var store = RewardsStore.With(3000, 0, boxNormals[0], boxNormals[1]);
        store.SetInt("normalPrizeOpenCount", openedBefore);
        var g = new RewardsGame(store);
        // A Normal draw, and the first candidate.
        g.random.Force(Chance(50f), Pick(0, onlyNew ? 1 : boxNormals.Length));
        g.dm.OpenPrize();
        Assert.Equal(onlyNew ? boxNormals[2] : boxNormals[0], g.gifts.prizeHero!.indexName);
        Assert.Equal(onlyNew, g.gifts.isNewPrize);
        Assert.Equal(openedBefore + 1, g.store.GetInt("normalPrizeOpenCount"));
    }

    /// <summary>
    /// The rule of giving a new hero has no candidate left here, so the pick falls back to the
    /// whole grade instead of failing or changing grade.
    /// </summary>
    [Fact]
    public void AFirstOpeningWithTheWholeGradeOwnedGivesAnOwnedHero()
    {
        var g = new RewardsGame(RewardsStore.With(1000, 0, boxNormals));
        g.random.Force(Chance(50f), Pick(1, boxNormals.Length));
        g.dm.OpenPrize();
        Assert.Equal(boxNormals[1], g.gifts.prizeHero!.indexName);
        Assert.False(g.gifts.isNewPrize);
    }

    /// <summary>
    /// The upper bound belongs to the rarer grade: 10 still gives Unique and 10.01 Normal; in the
    /// special box 7 gives Legend and 7.01 Unique. A value above 100 falls to the commoner grade.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, HeroClass.Unique)]
    [InlineData(false, 10.01f, HeroClass.Normal)]
    [InlineData(false, 0f, HeroClass.Unique)]
    [InlineData(false, 100.1f, HeroClass.Normal)]
    [InlineData(true, 7f, HeroClass.Legend)]
    [InlineData(true, 7.01f, HeroClass.Unique)]
    [InlineData(true, 100.1f, HeroClass.Unique)]
    public void TheDrawChoosesTheGrade(bool special, float r, HeroClass grade)
    {
        var g = new RewardsGame(RewardsStore.With(1000, 1));
        // The store holds the price of either box, and the second forced value, 0.0, takes the
        // first candidate.
        g.random.Force(Chance(r), 0.0);
        if (special) g.dm.OpenSpecialPrize();
        else g.dm.OpenPrize();
        var hero = g.gifts.prizeHero!;
        Assert.Equal(grade, hero.heroClass);
        Assert.Equal(PurchaseCondition.PrizeAndInAppPurchase, hero.purchaseCondition);
        Assert.Equal(special ? UiSprites.specialBox : UiSprites.normalBox, g.prizeBox.sprite);
    }

    [Fact]
    public void AnOwnedHeroSaysSoAndPaysItsCoinsAtTheRevealAndAnnouncesNothing()
    {
        var store = RewardsStore.With(2000, 0, boxNormals);
        // Five earlier openings put this one past the two that favour new heroes.
        store.SetInt("normalPrizeOpenCount", 5);
        store.SetInt("normalPrizeSameCharGetCount", 2);
        var g = new RewardsGame(store);
        g.random.Force(Chance(50f), Pick(0, 3));
        g.dm.OpenPrize();
        // 2000 less the price of 1000; the 300 for the owned hero is held back until the reveal.
        Assert.Equal(1000, g.dm.GetCoin());
        Assert.Equal(3, g.store.GetInt("normalPrizeSameCharGetCount"));
        Assert.False(g.failGroup.active);

        g.gifts.ShowPrize();
        Assert.Equal(1300, g.dm.GetCoin());
        Assert.False(g.newBadge.active);
        Assert.True(g.failGroup.active);
        Assert.Equal("+300", g.failCount.text);
        var owned = g.failGroup.transform.Find("Owned")!.gameObject;
        Assert.True(owned.activeInHierarchy);
        Assert.Equal("Characters already possessed", owned.GetComponent<UIText>()!.text);
        // The pending amount is cleared once paid.
        Assert.Equal(0, g.gifts.failCoinCount);
        g.Seconds(6f);
        Assert.Empty(g.Messages());

        // The next new hero sets the run of owned ones back to 0.
        g.random.Force(Chance(5f), Pick(0, 3));
        g.dm.OpenPrize();
        Assert.True(g.gifts.isNewPrize);
        Assert.Equal(0, g.store.GetInt("normalPrizeSameCharGetCount"));
        g.gifts.ShowPrize();
        // 1300 less 1000: a new hero adds no coins.
        Assert.Equal(300, g.dm.GetCoin());
        Assert.True(g.newBadge.active);
        Assert.False(g.failGroup.active);
    }

    /// <summary>
    /// The check on owned heroes comes before the payment, so neither the 5000 coins nor the
    /// opening count changes.
    /// </summary>
    [Fact]
    public void NormalBoxRefusesBeforePayingWhenEveryNormalAndUniqueIsOwned()
    {
        var g = new RewardsGame(RewardsStore.With(5000, 0, boxNormals.Concat(boxUniques).ToArray()));
        g.dm.OpenPrize();
        Assert.Equal(5000, g.dm.GetCoin());
        Assert.Equal(new[] { g.Text("gift0002") }, g.Messages());
        Assert.Equal(0, g.store.GetInt("normalPrizeOpenCount"));
        Assert.False(g.gifts.gameObject.active);
        // The Legend heroes are still missing, and the special box still gives them.
        g.dm.AddGoldKey(1);
        // A chance of 1 lies within the Legend share of the special box.
        g.random.Force(Chance(1f), 0.0);
        g.dm.OpenSpecialPrize();
        Assert.Equal(HeroClass.Legend, g.gifts.prizeHero!.heroClass);
    }

    [Fact]
    public void SpecialBoxWantsAKeyAndOpensEvenWithEverythingOwned()
    {
        var none = new RewardsGame(RewardsStore.With(keys: 0));
        none.dm.OpenSpecialPrize();
        Assert.Equal(new[] { none.Text("pop0011") }, none.Messages());

        var all = boxNormals.Concat(boxUniques).Concat(boxLegends).ToArray();
        var g = new RewardsGame(RewardsStore.With(0, 1, all));
        // A chance of 50 is above 7 and gives Unique; all are owned, so the pick simply takes
        // index 2 and counts a repeat.
        g.random.Force(Chance(50f), Pick(2, 3));
        g.dm.OpenSpecialPrize();
        Assert.Equal(0, g.dm.GetGoldKey());
        Assert.Equal(1, g.store.GetInt("usedGoldKey"));
        Assert.Equal(boxUniques[2], g.gifts.prizeHero!.indexName);
        Assert.Equal(1, g.store.GetInt("specialPrizeSameCharGetCount"));
        g.gifts.ShowPrize();
        // The balance started at 0, so all 1000 coins come from the reveal of the owned hero.
        Assert.Equal(1000, g.dm.GetCoin());
    }

    [Fact]
    public void AStoreOnlyHeroNeverComesOutOfABox()
    {
        var g = new RewardsGame(RewardsStore.With(0, 50));
        for (int i = 0; i < 50; i++)
        {
            // Forces the grade to Legend and leaves the pick within it to the random source.
            g.random.Force(Chance(0f));
            g.dm.OpenSpecialPrize();
            Assert.NotEqual(storeLegend, g.gifts.prizeHero!.indexName);
        }
        // Every box Legend has come out in the 50 openings; the one extra entry is a hero that was
        // unlocked from the start.
        Assert.Equal(boxLegends.Length + 1, g.dm.unlockCharacterIndexNameList.Count);
    }

    [Fact]
    public void AFreeHeroPrizeCostsAndCountsNothing()
    {
        var g = new RewardsGame();
        // The grade is passed in, so no chance is drawn and a single pick is forced.
        g.random.Force(Pick(1, 2));
        g.dm.OpenHeroPrize(HeroClass.Legend);
        Assert.Equal(boxLegends[1], g.gifts.prizeHero!.indexName);
        Assert.True(g.gifts.isNewPrize);
        Assert.Contains(boxLegends[1], g.dm.unlockCharacterIndexNameList);
        Assert.Equal(0, g.store.GetInt("specialPrizeOpenCount"));
    }
}

// Counts the activations of its object (a bounce hides and shows the group).
public sealed class EnableCounter : Behaviour
{
    /// <summary>
    /// May still be null when the component is first enabled, since it is set after AddComponent;
    /// such an activation is not counted.
    /// </summary>
    public Action? enabled_;
    protected override void OnEnable() => enabled_?.Invoke();
}
