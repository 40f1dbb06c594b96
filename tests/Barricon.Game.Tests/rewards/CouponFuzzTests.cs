using Barricon.Engine;

namespace Barricon.Game.Tests;

// Odd coupon text, from the keyboard or pasted: it is refused with the invalid-code notice, pays
// nothing and writes nothing; only an entry of four characters or fewer empties the field.
public class CouponFuzzTests
{
    public static TheoryData<string, string> Entries => new()
    {
        { "very long", new string('a', 100_000) },
        { "very long around the code", new string('x', 50_000) + "brightstone" + new string('x', 50_000) },
        { "long whitespace", new string(' ', 4_000) },
        { "tabs and line breaks", "\t\n\r\t\n" },
        { "control characters", "bright\0stone\u0007" },
        { "a zero-width space", "bright\u200Bstone" },
        { "a no-break space", "bright\u00A0stone" },
        { "Korean", "브라이트스톤입니다" },
        { "Chinese", "光明石头光明石头" },
        { "kana", "ブライトストーン" },
        { "emoji", "🎁🎁🎁🎁🎁" },
        { "the code and an emoji", "brightstone🎁" },
        { "a lone surrogate", "\uD83Dbrightstone" },
        { "SQL", "'; DROP TABLE prefs; --" },
        { "SQL around the code", "brightstone' OR '1'='1" },
        { "rich text", "<color=#ff0000>brightstone</color>" },
        { "full-width letters", "ｂｒｉｇｈｔｓｔｏｎｅ" },
        { "short emoji", "🎁🎁" },
        { "short Korean", "쿠폰" },
        { "four spaces", "    " },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void OddTextIsRefusedAndChangesNothing(string what, string typed)
    {
        var g = new RewardsGame();
        var field = g.coupons.inputField!;
        // The field shows what it takes of the text; the entry is checked as it came.
        field.text = typed;
        string kept = field.text;
        int writes = g.store.writes.Count;

        g.coupons.SubmitInput(typed);

        var notice = g.LastMessage;
        Assert.Equal(("Invalid code", false), (RewardsGame.Plain(notice.txt), notice.isPositive));
        Assert.Equal((0, 0), (g.dm.GetCoin(), g.dm.GetGoldKey()));
        Assert.Equal(writes, g.store.writes.Count);
        Assert.Equal(typed.Length <= 4 ? "" : kept, field.text);
        Assert.DoesNotContain(g.log, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));
        _ = what;
    }

    // Through the menu's own entry: typing is cut at its 32 characters (an emoji is never split),
    // control characters never get in, and Enter submits what is shown.
    [Theory]
    [InlineData("🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁", "🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁", false)]
    [InlineData("a🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁", "a🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁🎁", false)]
    [InlineData("bright\tstone\u0007\n", "brightstone", true)]
    [InlineData("광명석光明石ブライトストーン광명석光明石ブライトストーン광명석光明石", "광명석光明石ブライトストーン광명석光明石ブライトストーン광명석光", false)]
    public void TheMenuEntryTakesAtMostItsLengthAndNoControlCharacters(string typed, string shown, bool accepted)
    {
        var g = new RewardsGame();
        UIManager.instance!.ShowGiftMenuUI();
        var field = g.coupons.inputField!;
        g.scene.Step();
        Assert.True(field.isActiveAndEnabled);
        g.scene.ui.eventSystem!.Focus(field);
        foreach (char c in typed) g.scene.input.AddTyped(c);
        g.scene.Step();
        Assert.Equal(shown, field.text);

        g.scene.input.SetKey(Key.Enter, true);
        g.scene.Step();
        g.scene.input.SetKey(Key.Enter, false);
        g.scene.Step();

        var notice = g.LastMessage;
        Assert.Equal(accepted ? ("Code verification", true) : ("Invalid code", false), (RewardsGame.Plain(notice.txt), notice.isPositive));
        Assert.Equal(accepted ? 1000 : 0, g.dm.GetCoin());
        Assert.Equal(accepted, g.store.GetBool(CouponManager.code0Key));
    }
}
