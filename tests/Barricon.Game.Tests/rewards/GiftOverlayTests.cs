/*
 * Checks what the gift overlay shows for gifts, hero boxes and coins paid for owned heroes. A gift
 * call picks one group and hides the others, whereas a hero box has two stages: OpenPrize shows it
 * closed and ShowPrize reveals the hero through a timed opening animation. The animation moves
 * shared parts, so several tests record their rest positions first and compare them afterwards.
 * The last test reaches the same overlay from missions, extra lives and cleared rounds.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using static Barricon.Game.Tests.RewardsGame;

namespace Barricon.Game.Tests;

public class GiftOverlayTests
{
    /// <summary>
    /// One positive amount opens the single group, two open the dual group. Zero and negative
    /// amounts show nothing, and the overlay stays closed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "none", "", "")]
    [InlineData(1000, 0, "single", "coin", "+1000")]
    [InlineData(0, 3, "single", "goldkey", "+3")]
    [InlineData(1000, 1, "dual", "", "")]
    [InlineData(-5, 0, "none", "", "")]
    public void TheGiftDispatchShowsTheRightGroup(int coins, int keys, string group, string sprite, string text)
    {
        var g = new RewardsGame();
        Assert.False(g.gifts.gameObject.active);
        g.gifts.SetGiftAnimation(coins, keys);
        Assert.Equal(group != "none", g.gifts.gameObject.active);
        if (group == "none") return;
        Assert.Equal(group == "single", g.giftGroup.active);
        Assert.Equal(group == "dual", g.dualGroup.active);
        // A gift must not leave the groups of a hero box showing.
        Assert.False(g.prizeGroup.active || g.failGroup.active);
        Assert.True(g.highlight.active);
        if (group == "single")
        {
            Assert.Equal(sprite, g.giftPicture.sprite);
            Assert.Equal(text, g.giftCount.text);
        }
        else
        {
            Assert.Equal(("coin", "+1000"), (g.dualPicture1.sprite, g.dualCount1.text));
            Assert.Equal(("goldkey", "+1"), (g.dualPicture2.sprite, g.dualCount2.text));
        }
    }

    [Fact]
    public void AHeroPrizeShowsTheClosedBoxAndRevealsTheHeroOnTheSecondStage()
    {
        var g = new RewardsGame(RewardsStore.With(coins: 1000));
        // Puts an earlier gift on the overlay, so that the opening has something to clear away.
        g.gifts.SetGiftCoinAnimation(50);
        g.random.Force(Chance(50f), Pick(2, 3));
        g.dm.OpenPrize();

        // The closed box: no hero, no badge, no glow; the earlier coin gift is gone.
        Assert.True(g.gifts.gameObject.active && g.prizeGroup.active && g.prizeBox.gameObject.active);
        Assert.Equal(UiSprites.normalBox, g.prizeBox.sprite);
        Assert.False(g.prizePicture.gameObject.active || g.prizeName.gameObject.active || g.newBadge.active);
        Assert.False(g.highlight.active || g.giftGroup.active);
        Assert.True(g.gifts.isPrizeWaiting);

        g.gifts.ShowPrize();
        Assert.False(g.prizeBox.gameObject.active);
        Assert.True(g.prizePicture.gameObject.active && g.prizeName.gameObject.active && g.newBadge.active && g.highlight.active);
        Assert.Equal("shape_" + boxNormals[2], g.prizePicture.sprite);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 1f), g.prizePicture.color);
        Assert.Equal("<color=#F2F7FF>★</color>", g.prizeName.text);
        Assert.Equal(g.gifts.prizeHero!.charName, g.gifts.prizeCharNameText!.text);
        Assert.False(g.failGroup.active);

        // A second click on the open box changes nothing; closing hides the overlay.
        g.gifts.ShowPrize();
        // The 1000 coins went on the box. The gift of 50 was display alone, or 50 would be left
        // here.
        Assert.Equal(0, g.dm.GetCoin());
        g.gifts.CloseSelf();
        Assert.False(g.gifts.gameObject.active || g.highlight.active || g.prizeGroup.active);
    }

    // The reveal opens the box in real time: the lid lifts off, sparks burst and the hero rises
    // out growing to its size; then only the hero, its name, grade and mark are left. Reduced
    // flashing keeps the sparks out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRevealOpensTheBoxAndTheHeroRisesOutOfIt(bool reducedFlashing)
    {
        var g = new RewardsGame(RewardsStore.With(coins: 1000));
        g.dm.SetReducedFlashing(reducedFlashing);
        g.random.Force(Chance(50f), Pick(2, 3));
        g.dm.OpenPrize();
        var opening = g.gifts.opening!;
        var lid = opening.boxLid!.rectTransform;
        // Read before the reveal, because the opening moves the lid away from it.
        var lidRest = lid.anchoredPosition;
        g.gifts.ShowPrize();
        Assert.True(opening.isPlaying);
        Assert.Equal(UiSprites.normalBox + "/lid", opening.boxLid.sprite);
        Assert.True(opening.boxBase!.gameObject.active && opening.boxLid.gameObject.active);
        Assert.Equal(!reducedFlashing, opening.sparks.All(s => s.gameObject.active));
        // The hero starts below half its size and must reach exactly 1 by the end.
        Assert.True(g.prizePicture.rectTransform.scale.X < 0.5f);

        g.Seconds(0.15f);
        // Y grows downwards, so a lid that has risen has a smaller value; after 0.15 seconds it
        // must be more than 50 units up.
        Assert.True(lid.anchoredPosition.Y < lidRest.Y - 50f, "the lid lifts");
        // 0.75 seconds after the reveal the opening must be over, with box parts and sparks hidden
        // and the lid back at rest.
        g.Seconds(0.6f);
        Assert.False(opening.isPlaying);
        Assert.False(opening.boxBase.gameObject.active || opening.boxLid.gameObject.active || opening.sparks.Any(s => s.gameObject.active));
        Assert.Equal(lidRest, lid.anchoredPosition);
        Assert.Equal(System.Numerics.Vector2.One, g.prizePicture.rectTransform.scale);
        Assert.True(g.prizePicture.gameObject.active && g.newBadge.active);
    }

    // Closing the overlay half way through the opening puts every part back for the next box.
    [Fact]
    public void ClosingDuringTheOpeningPutsThePartsBack()
    {
        // Enough for two boxes: one is interrupted, the next shows that nothing was left out of
        // place.
        var g = new RewardsGame(RewardsStore.With(coins: 2000));
        g.random.Force(Chance(50f), Pick(2, 3));
        g.dm.OpenPrize();
        var opening = g.gifts.opening!;
        var lidRest = opening.boxLid!.rectTransform.anchoredPosition;
        var prizeRest = g.prizePicture.rectTransform.anchoredPosition;
        g.gifts.ShowPrize();
        // Stops while the lid and the hero are still away from their resting state.
        g.Seconds(0.2f);
        g.gifts.CloseSelf();
        Assert.False(opening.isPlaying);
        // Closing has to restore position and scale itself, as the animation no longer reaches its
        // own end.
        Assert.Equal(lidRest, opening.boxLid.rectTransform.anchoredPosition);
        Assert.Equal((prizeRest, System.Numerics.Vector2.One), (g.prizePicture.rectTransform.anchoredPosition, g.prizePicture.rectTransform.scale));

        g.random.Force(Chance(50f), Pick(0, 3));
        g.dm.OpenPrize();
        // The next box appears as the whole closed picture, with the separate base and lid hidden.
        Assert.True(g.prizeBox.gameObject.active);
        Assert.False(opening.boxBase!.gameObject.active || opening.boxLid.gameObject.active);
    }

    /// <summary>
    /// The whole Normal grade is owned, so this box holds coins still to be paid at its reveal. The
    /// heart gift takes the overlay over and ends the waiting prize.
    /// </summary>
    [Fact]
    public void AGiftArrivingOverAClosedBoxReplacesIt()
    {
        var g = new RewardsGame(RewardsStore.With(1000, 0, boxNormals));
        g.random.Force(Chance(50f), Pick(0, 3));
        g.dm.OpenPrize();
        g.gifts.SetAddHpAnimation();
        Assert.False(g.gifts.isPrizeWaiting || g.prizeGroup.active);
        Assert.Equal(("heart", "+1"), (g.giftPicture.sprite, g.giftCount.text));
        // With no prize waiting the reveal does nothing: the balance stays at 0 after the 1000
        // paid, without the coins for the owned hero.
        g.gifts.ShowPrize();
        Assert.Equal(0, g.dm.GetCoin());
    }

    [Fact]
    public void AFailRewardOfNothingShowsNoPictureAndPaysNothing()
    {
        var g = new RewardsGame();
        // A leftover amount, set so that the call can be seen to replace it with 0 rather than pay
        // it.
        g.gifts.failCoinCount = 40;
        g.gifts.SetFailRewardCoinAnimation(0);
        Assert.True(g.failGroup.active);
        // The group itself opens, but its picture and count stay hidden for an amount of 0.
        Assert.False(g.failPicture.gameObject.active || g.failCount.gameObject.active);
        Assert.Equal(0, g.gifts.failCoinCount);
        Assert.Equal(0, g.dm.GetCoin());

        g.gifts.HidePrize();
        Assert.False(g.failGroup.active);
    }

    [Fact]
    public void MissionsRoundClearsDoublingsAndExtraLivesShowTheirGifts()
    {
        var g = new RewardsGame();
        var mm = MissionManager.instance!;
        // Sets the score to exactly the total the mission asks for, which is enough to claim the
        // reward.
        mm.missionData.missionScore[0] = mm.GetMissionTotalScore(GameDifficulty.Easy);
        mm.ReciveMissonScoreEasy();
        Assert.True(g.giftGroup.active);
        Assert.Equal("+100", g.giftCount.text);

        g.dm.SetAdditionalHpByAd();
        // The overlay still shows the mission's coins; within half a second the heart must have
        // taken their place.
        g.Seconds(0.5f);
        Assert.Equal(("heart", "+1"), (g.giftPicture.sprite, g.giftCount.text));

        g.gm.DifficultySelect();
        g.gm.PlayGame(GameDifficulty.Hell);
        // Five cleared levels finish the Hell round, whose gift has both coins and a key and so
        // uses the dual group.
        for (int i = 0; i < 5; i++) g.gm.ClearLevel();
        // The gift does not have to appear at once; by 9.5 seconds after the last level it must be
        // showing.
        g.Seconds(9.5f);
        Assert.True(g.dualGroup.active);
        Assert.Equal(("+2000", "+1"), (g.dualCount1.text, g.dualCount2.text));
    }
}
