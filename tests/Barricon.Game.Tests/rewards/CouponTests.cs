/*
 * Checks that coupon codes pay once per installation in whatever form they are typed, and that
 * refused entries pay nothing and set no flag. Most tests start from Entry, which gives a fresh
 * RewardsGame an input field of its own, and then submit text from that field or directly. Results
 * are read back from the balance, the two stored flags, the gift overlay and the latest popup. Tap
 * patterns and the choice between the two entry forms are checked on components built by hand.
 */
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class CouponTests
{
    /// <summary>
    /// Replaces the input field the game came with by a bare one, so a test controls its text
    /// without opening a menu. Tests that pass their text straight to SubmitInput drop the field
    /// from the returned pair.
    /// </summary>
    static (RewardsGame g, UIInputField field) Entry(GameSettings? settings = null)
    {
        var g = new RewardsGame(settings: settings);
        var go = new GameObject("CouponEntry");
        var field = go.AddComponent<UIInputField>();
        g.scene.Add(go);
        g.coupons.inputField = field;
        return (g, field);
    }

    static PopupManager.PopupData LastNotice(RewardsGame g) => g.LastMessage;

    static string First(RewardsGame g) => g.settings.coupons.firstCode;
    static string Second(RewardsGame g) => g.settings.coupons.secondCode;

    /// <summary>
    /// Functions rather than finished strings, because the code is read from the settings of the
    /// game each case builds. For "abc" they give "abc", "ABC", "a b c" and "  ABC ".
    /// </summary>
    public static TheoryData<Func<string, string>> Forms => new()
    {
        code => code,
        code => code.ToUpperInvariant(),
        code => string.Join(' ', code.ToCharArray()),
        code => "  " + code.ToUpperInvariant() + " ",
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void TheFirstCodeIsAcceptedWhateverItsCaseAndSpaces(Func<string, string> form)
    {
        var (g, field) = Entry();
        field.text = form(First(g));
        g.coupons.SubmitInput();
        Assert.Equal(1000, g.dm.GetCoin());
        Assert.True(g.store.GetBool(CouponManager.code0Key));
        Assert.True(g.giftGroup.active);
        // The first code pays coins alone, so the single gift group opens; the second adds a key
        // and opens the dual group.
        Assert.Equal("+1000", g.giftCount.text);
        var notice = LastNotice(g);
        Assert.Equal(("Code verification", true), (RewardsGame.Plain(notice.txt), notice.isPositive));
        Assert.Contains(Utility.ToRGBHex(g.popups.positiveColor), notice.txt);
        Assert.Equal(g.popups.positiveColor, notice.boxColor);
    }

    [Fact]
    public void EachCodePaysOncePerInstallationUntilTheDataIsErased()
    {
        var (g, _) = Entry();
        g.coupons.SubmitInput(Second(g));
        Assert.Equal((1000, 1), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        Assert.True(g.dualGroup.active);
        Assert.True(g.store.GetBool(CouponManager.code1Key));

        // The used flag and the balance live in the store, so the restarted game still has 1000
        // coins and 1 key and refuses the code.
        var again = g.Restart();
        again.coupons.SubmitInput(Second(again));
        Assert.Equal((1000, 1), (again.dm.GetCoin(), again.dm.GetGoldKey()));
        var notice = again.LastMessage;
        Assert.Equal(("Already used code", false), (RewardsGame.Plain(notice.txt), notice.isPositive));
        Assert.Contains(Utility.ToRGBHex(again.popups.negativeColor), notice.txt);
        // The first code is its own.
        again.coupons.SubmitInput(First(again));
        // 1000 kept from before the restart plus 1000 now: the flag of one code does not block the
        // other.
        Assert.Equal(2000, again.dm.GetCoin());

        // Erasing clears the balance as well as the flags, so the same code pays again and the
        // total is 1000, not 3000.
        again.dm.ResetDataLocal();
        again.coupons.SubmitInput(Second(again));
        Assert.Equal((1000, 1), (again.dm.GetCoin(), again.dm.GetGoldKey()));
    }

    /// <summary>
    /// The limit lies between four and five characters: "abcd" and four spaces are emptied, "abcde"
    /// stays for correction. The length counts spaces, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData("abcd", "")]
    [InlineData("    ", "")]
    [InlineData("abcde", "abcde")]
    [InlineData("wrong code", "wrong code")]
    public void WrongEntriesPayNothingAndOnlyShortOnesEmptyTheField(string typed, string left)
    {
        var (g, field) = Entry();
        field.text = typed;
        g.coupons.SubmitInput();
        Assert.Equal(left, field.text);
        Assert.Equal(("Invalid code", false), (RewardsGame.Plain(LastNotice(g).txt), LastNotice(g).isPositive));
        Assert.Equal(0, g.dm.GetCoin());
        Assert.False(g.store.GetBool(CouponManager.code0Key) || g.store.GetBool(CouponManager.code1Key));
    }

    [Fact]
    public void AnEmptyFieldDoesNothingAndTheFlagsAreWrittenAtStart()
    {
        var (g, field) = Entry();
        // Both flags are stored as false as soon as the game starts, before any code is submitted.
        Assert.True(g.store.HasKey(CouponManager.code0Key) && g.store.HasKey(CouponManager.code1Key));
        Assert.False(g.store.GetBool(CouponManager.code0Key));
        field.text = "";
        g.coupons.SubmitInput();
        // Unlike a short wrong entry, an empty one ends without even the invalid-code notice.
        Assert.Empty(g.Messages());
    }

    [Fact]
    public void TheCodesAreSettingsAndNeverWrittenOut()
    {
        // The configured code has a space and mixed case, yet the entry without either matches it,
        // so the setting is normalised in the same way as the typed text.
        var settings = new GameSettings { coupons = new CouponSettings { firstCode = "Spring Sale" } };
        var (g, _) = Entry(settings: settings);
        g.coupons.SubmitInput("brightstone");
        Assert.Equal(0, g.dm.GetCoin());
        g.coupons.SubmitInput("SPRINGSALE");
        Assert.Equal(1000, g.dm.GetCoin());

        // Covers the text form of both the changed and the default settings; the log and the
        // popups are searched next, ignoring case.
        string shown = settings.ToString() + new GameSettings();
        foreach (var secret in new[] { "springsale", "Spring Sale", "brightstone", "grantmeaprize" })
        {
            Assert.DoesNotContain(secret, shown, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(g.log, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotContain(g.Messages(), text => text.Contains(secret, StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void TheTapPatternsSubmitTheCodesAndAnyOtherPatternStartsAfresh()
    {
        var (g, _) = Entry();
        var pattern = g.Add<UISecretPattern>("SecretPattern");
        // The extra leading digit spoils the match, because the whole sequence is compared and not
        // just its end. Subtracting '0' turns each character into its digit.
        foreach (char c in "9" + g.settings.coupons.secondPattern) pattern.InputPattern(c - '0');
        pattern.SubmitPattern();
        // Submitting empties the sequence even on a mismatch, and shows no notice; otherwise the
        // stray digit would spoil the next attempt too.
        Assert.Equal("", pattern.scrPtrn);
        Assert.Equal(0, g.dm.GetCoin());
        Assert.Empty(g.Messages());

        foreach (char c in g.settings.coupons.secondPattern) pattern.InputPattern(c - '0');
        pattern.SubmitPattern();
        Assert.Equal((1000, 1), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        // No reset is needed in between: a successful submission has emptied the sequence as well.
        foreach (char c in g.settings.coupons.firstPattern) pattern.InputPattern(c - '0');
        pattern.SubmitPattern();
        Assert.Equal(2000, g.dm.GetCoin());

        pattern.InputPattern(1);
        pattern.ResetPattern();
        Assert.Equal("", pattern.scrPtrn);
    }

    [Fact]
    public void TheMenuShowsTheTextEntryAndNeverTheTapPattern()
    {
        var g = new RewardsGame();
        var go = new GameObject("Coupon");
        var checker = go.AddComponent<UICouponPlatformChecker>();
        checker.androidCouponObject = new GameObject("TextEntry");
        checker.iOSSecretPatternObject = new GameObject("TapPattern");
        // Starts switched off, so that finding it active below proves the checker turned it on.
        checker.androidCouponObject.SetActive(false);
        g.scene.Add(go);
        Assert.True(checker.androidCouponObject.active);
        Assert.False(checker.iOSSecretPatternObject.active);
        // Switching the checker's object off and on runs the choice again, which hides the tap
        // pattern that was turned on meanwhile.
        go.SetActive(false);
        checker.iOSSecretPatternObject.SetActive(true);
        go.SetActive(true);
        Assert.False(checker.iOSSecretPatternObject.active);
    }
}
