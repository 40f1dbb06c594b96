/*
 * Checks the built store panel against an in-memory purchase service: what it shows before and
 * after the store is ready, and what its buttons change in the player's data. Each test creates
 * its TestGame first, because the MoneyGame accessors read static instances, and then calls Panel
 * to build the panel into that game's scene. Buttons are found by object name, so renaming an
 * object in the panel breaks the lookups here.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.MoneyGame;

namespace Barricon.Game.Tests;

public class StorePanelTests
{
    static UIImage Panel(TestGame game)
    {
        var canvas = UIBuild.Canvas("Menu");
        var panel = StorePanel.Build(canvas);
        game.scene.Add(canvas.gameObject);
        return panel;
    }

    /// <summary>
    /// Walks the path one name at a time, so "CoinGroup/Pack2" finds the group first and then the
    /// pack inside it. The group is needed because the coin and key packs share the names Pack1 to
    /// Pack4.
    /// </summary>
    static UIButton Button(UIImage panel, string path)
    {
        var t = panel.transform;
        foreach (var name in path.Split('/')) t = Child(t, name);
        return t.gameObject.GetComponent<UIButton>()!;
    }

    /// <summary>
    /// Searches direct children only and returns the first match. A missing name throws with its
    /// parent's name, so a changed layout fails here and not later on a null.
    /// </summary>
    static Transform Child(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.name == name) return t.GetChild(i);
        throw new ArgumentException($"no {name} under {t.gameObject.name}");
    }

    static string Price(UIButton b) => b.GetComponent<StoreButton>()!.localizedPriceText!.text;

    static (string amount, string bonus, bool badge) Pack(UIButton b)
    {
        var s = b.GetComponent<StoreButton>()!;
        return (s.storeDescriptionText!.text, s.bonusText!.text, s.bonusBadge!.active);
    }

    [Fact]
    public void ThePanelIsCoveredUntilTheStoreIsReadyThenEveryPackShowsItsTextAndPrice()
    {
        // Start-up is held back so that the covered state can be checked before
        // CompleteInitialization ends it.
        var store = new MemoryPurchaseService { initializeAtOnce = false, platform = "Android" };
        var game = new TestGame(purchases: store);
        var panel = Panel(game);
        var cover = panel.gameObject.GetComponentInChildren<UIStoreLoadingCover>()!;
        var coin2 = Button(panel, "CoinGroup/Pack2");
        Assert.True(cover.gameObject.active);
        Assert.Equal("-", Price(coin2));
        Assert.False(coin2.interactable);
        Assert.False(Button(panel, "Restore").interactable);

        store.CompleteInitialization();
        game.Seconds(0.5f);

        Assert.False(cover.gameObject.active);
        Assert.Equal("$0.99", Price(coin2));
        // The pack text's bonus reads on a badge of its own: dark on gold, not red on blue.
        Assert.Equal(("6000", "+1000", true), Pack(coin2));
        Assert.Equal(("12", "+6", true), Pack(Button(panel, "KeyGroup/Pack4")));
        Assert.Equal(("3000", "", false), Pack(Button(panel, "CoinGroup/Pack1")));
        Assert.Equal("$0.99", Price(Button(panel, "AdsGroup/RemoveAds")));
        Assert.True(Button(panel, "Restore").interactable);
    }

    /// <summary>
    /// The bonus is the part inside a closed colour tag, whatever the colour, and its leading space
    /// is dropped: " +1000" gives "+1000".
    /// </summary>
    [Theory]
    [InlineData("6000<color=#FF0000> +1000</color>", "6000", "+1000")]
    [InlineData("3000", "3000", "")]
    [InlineData("", "", "")]
    // A tag left open is no bonus: the text shows as it stands.
    [InlineData("9<color=#FF0000> +3", "9<color=#FF0000> +3", "")]
    [InlineData("<color=#00FF00>+5</color>", "", "+5")]
    public void APackTextSplitsIntoItsAmountAndItsBonus(string description, string amount, string bonus) =>
        Assert.Equal((amount, bonus), StoreButton.Split(description));

    [Fact]
    public void EachPackButtonBuysItsTierAndTheAdFreeButtonGoesOnceItIsOwned()
    {
        var game = new TestGame(purchases: new MemoryPurchaseService { platform = "Android" });
        var panel = Panel(game);
        for (int tier = 1; tier <= 4; tier++)
        {
            Button(panel, "CoinGroup/Pack" + tier).Click();
            Button(panel, "KeyGroup/Pack" + tier).Click();
        }
        // What is paid includes the bonus: coin pack 2 shows 6000 and +1000 and pays 7000, key
        // pack 4 shows 12 and +6 and pays 18. The sums come to 40000 coins and 40 keys.
        Assert.Equal(3000 + 7000 + 12000 + 18000, Data.GetCoin());
        Assert.Equal(3 + 7 + 12 + 18, Data.GetGoldKey());

        var removeAds = Button(panel, "AdsGroup/RemoveAds");
        removeAds.Click();
        Assert.True(Data.GetRemoveAds());
        // The panel is hidden and shown again after the purchase, and the wait runs just past one
        // second before the button must be destroyed.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        game.Seconds(1.1f);
        Assert.True(removeAds.gameObject.isDestroyed);
    }

    [Fact]
    public void TheRestoreButtonRestoresTheOneTimePurchases()
    {
        var game = new TestGame(purchases: new MemoryPurchaseService { platform = "Android" });
        // The receipt is set without any purchase, so the ad-free state can only come from the
        // restore.
        game.purchases.SetReceipt("removeads");
        var panel = Panel(game);
        Button(panel, "Restore").Click();
        Assert.True(Data.GetRemoveAds());
        Assert.Equal(new[] { "pop0031" }, Notices());
    }
}
