/*
 * Drives the gift menu through its own buttons on a full scene and checks what the player would
 * see: card texts, badges, the overlay, the coin count. A test builds a RewardsGame, opens the
 * menu with ShowMenu, finds the card it needs under the returned root, then clicks. Time runs on
 * two tracks: g.Seconds plays frames, g.clock.Advance moves the wall clock, and g.Wait does both,
 * so countdowns need the right one.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.RewardsGame;

namespace Barricon.Game.Tests;

// The gift screens driven through their own buttons, as a player would.
public class GiftScreenTests
{
    /// <summary>
    /// Climbs from the easy mission panel to the root above it and switches that on. The scene must
    /// exist already, since the climb starts from MissionManager.instance.
    /// </summary>
    static GameObject ShowMenu(RewardsGame g)
    {
        var t = MissionManager.instance!.easyMissonScoreRecive!.transform;
        while (t.parent != null) t = t.parent;
        t.gameObject.SetActive(true);
        return t.gameObject;
    }

    /// <summary>
    /// The cast goes through object because C# has no direct cast from a T constrained to class to
    /// Component. The button must sit on the card's own object.
    /// </summary>
    static UIButton ButtonOf<T>(GameObject menu) where T : class =>
        ((Component)(object)menu.GetComponentInChildren<T>()!).GetComponent<UIButton>()!;

    static UIButton Backdrop(RewardsGame g) => g.gifts.transform.Find("Backdrop")!.gameObject.GetComponent<UIButton>()!;

    [Fact]
    public void ABoxOpensOnItsCardShowsTheClosedBoxAndRevealsOnATap()
    {
        var g = new RewardsGame(RewardsStore.With(coins: 1999));
        var menu = ShowMenu(g);
        var card = ButtonOf<NormalGiftBox>(menu);
        // Draws are used in the order given: a chance roll of 50, then the first of three
        // candidates. They must be set before the click that opens the box.
        g.random.Force(Chance(50f), Pick(0, 3));
        card.Click();
        // 1999 - 1000 = 999, which leaves the player one coin short for the second click below.
        Assert.Equal(999, g.dm.GetCoin());
        Assert.True(g.gifts.gameObject.active && g.gifts.isPrizeWaiting);

        Backdrop(g).Click();
        Assert.True(g.prizePicture.gameObject.active && g.newBadge.active);
        Backdrop(g).Click();
        Assert.False(g.gifts.gameObject.active);

        // Too few coins now: the card blinks and nothing opens.
        card.Click();
        Assert.True(menu.GetComponentInChildren<NormalGiftBox>()!.isBlinking);
        Assert.False(g.gifts.gameObject.active);
        Assert.Equal(999, g.dm.GetCoin());
    }

    [Fact]
    public void TheTimedGiftCardsShowTheirCountdownsAndBadges()
    {
        var g = new RewardsGame();
        var menu = ShowMenu(g);
        var free = menu.GetComponentInChildren<FreeGift>()!;
        var badge = free.GetComponent<ToDoChecker>()!;
        Assert.Equal("Open", free.infoText!.text);
        Assert.True(badge.toDoBullet!.active);

        g.random.Force(Chance(50f));
        ButtonOf<FreeGift>(menu).Click();
        Assert.Equal(1000, g.dm.GetCoin());
        Backdrop(g).Click();
        // The clock jumps first, so 3600 - 1.1 = 3598.9 seconds remain; 59:59 shows that the part
        // second is not cut off.
        g.Wait(1.1f);
        Assert.Equal("59:59", free.infoText.text);
        Assert.Equal(Rgba.red, free.infoText.color);
        Assert.False(badge.toDoBullet.active);
        Assert.Equal("Open", menu.GetComponentInChildren<AdGift>()!.infoText!.text);
    }

    [Fact]
    public void TheCouponEntrySubmitsFromTheKeyboardAndTheConfirmButton()
    {
        var g = new RewardsGame();
        var menu = ShowMenu(g);
        var field = menu.GetComponentInChildren<UIInputField>()!;
        // The lookup finds the pattern although its object is inactive.
        Assert.False(menu.GetComponentInChildren<UISecretPattern>()!.gameObject.active);
        Assert.Same(field, g.coupons.inputField);

        // Enter hands the typed text to the field's submit listeners.
        field.text = g.settings.coupons.firstCode.ToUpperInvariant();
        foreach (var submit in field.onSubmit) submit(field.text);
        Assert.Equal(1000, g.dm.GetCoin());
        Assert.Equal("Code verification", RewardsGame.Plain(g.LastMessage.txt));

        var confirm = field.transform.parent!.Find("Confirm")!.gameObject.GetComponent<UIButton>()!;
        // This refused three-letter code clears the field, whereas RefusalTests has a wrong
        // five-letter one stay in it.
        field.text = "abc";
        confirm.Click();
        Assert.Equal("", field.text);
        Assert.Equal("Invalid code", RewardsGame.Plain(g.LastMessage.txt));
    }

    [Fact]
    public void AMissionPanelShowsItsStateAndCountdownAndCollectsOnATap()
    {
        var g = new RewardsGame();
        var mm = MissionManager.instance!;
        // The easy score meets its target of 2000 and the normal one stands at 1500 of 4000. No
        // frame passes before the checks, so the panels must be right as soon as the menu opens.
        mm.missionData.missionScore[0] = 2000;
        mm.missionData.missionScore[1] = 1500;
        var menu = ShowMenu(g);
        var easy = mm.easyMissonScoreRecive!;
        var normal = mm.normalMissonScoreRecive!;
        Assert.True(easy.reciveObj!.active && easy.myButton!.interactable);
        Assert.True(normal.ingObj!.active);
        Assert.Equal("1500 / 4000", normal.gaugeLabel!.text);
        Assert.True(mm.hardMissonScoreRecive!.lockObj!.active);
        Assert.False(mm.hardMissonScoreRecive.myButton!.interactable);

        easy.myButton.Click();
        Assert.Equal(100, g.dm.GetCoin());
        Assert.Equal("+100", g.giftCount.text);
        Assert.True(easy.nextObj!.active);
        Assert.False(easy.myButton.interactable);
        Assert.Equal("12:00:00", easy.limitTimeLabel!.text);
        g.Wait(1.05f);
        Assert.Equal("11:59:59", easy.limitTimeLabel.text);
    }

    [Fact]
    public void TheFreePlayOfferShowsTheWindowThenTheWaitThenTheVideoAgain()
    {
        var g = new RewardsGame();
        var menu = ShowMenu(g);
        var offer = menu.GetComponentInChildren<FreePlayOffer>()!;
        Assert.True(offer.adButton!.interactable);
        Assert.False(offer.limitTimeObj!.active || offer.waitTimeObj!.active);

        g.dm.SetFreePlayTime();
        // Frames alone run here, so the wall clock stands still and the label still shows the full
        // three minutes.
        g.Seconds(0.5f);
        Assert.True(offer.limitTimeObj.active);
        Assert.False(offer.adButton.interactable);
        Assert.Equal("03:00", offer.limitTimeObj.GetComponent<UIText>()!.text);
        // 360 steps of 0.5 make the 180 seconds of the window. Small steps keep clock and frames
        // together, so the ten minutes' wait is seen in full just as the window closes.
        for (int i = 0; i < 360; i++) g.Wait(0.5f);
        Assert.False(offer.limitTimeObj.active);
        Assert.True(offer.waitTimeObj!.active);
        Assert.Equal("10:00", offer.waitTimeObj.GetComponent<UIText>()!.text);
        g.clock.Advance(TimeSpan.FromSeconds(600));
        g.Seconds(0.5f);
        Assert.False(offer.waitTimeObj.active);
        Assert.True(offer.adButton.interactable);
    }
}
