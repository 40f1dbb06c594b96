/*
 * Drives a text field through simulated clicks, typed characters, keys and the clipboard. xUnit
 * makes a new instance for each test case, so the constructor gives each one a fresh rig, an empty
 * field and an empty list of submissions. Typing needs focus, so most tests call Focus first.
 * Typed characters and key presses are separate inputs: Type delivers text, while Tap and SetKey
 * drive Backspace, Enter and paste.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class InputFieldTests
{
    readonly UiRig rig = new();
    readonly UIInputField field;
    readonly List<string> submitted = new();

    public InputFieldTests()
    {
        field = UIBuild.InputField("coupon", rig.canvas, "Enter a code");
        field.rectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(600, 100));
        field.onSubmit.Add(submitted.Add);
        rig.Frames();
    }

    /// <summary>
    /// The field covers x 100 to 700 and y 100 to 200, so this point is inside it.
    /// </summary>
    void Focus() => rig.Click(200, 150);

    [Fact]
    public void Typing_goes_in_only_once_the_field_is_clicked_and_the_hint_hides_while_there_is_text()
    {
        rig.Type("ab");
        Assert.Equal("", field.text);
        Focus();
        Assert.True(field.isFocused);
        rig.Type("쿠폰 ABC");
        Assert.Equal("쿠폰 ABC", field.text);
        Assert.Equal("쿠폰 ABC", field.textComponent!.text);
        Assert.False(field.placeholder!.active);
        // Clicking elsewhere lets go of it.
        rig.Click(900, 900);
        Assert.False(field.isFocused);
        rig.Type("x");
        Assert.Equal("쿠폰 ABC", field.text);
    }

    [Fact]
    public void Control_characters_are_dropped_and_tags_are_shown_as_typed()
    {
        Focus();
        // Backspace, line breaks, tab and DEL arrive here as characters and are dropped. The
        // backspace character does not delete the "a" before it; only the key does that.
        rig.Type("a\b\r\n\t\u007fb<color=#FF0000>c");
        Assert.Equal("ab<color=#FF0000>c", field.text);
        Assert.Equal("ab<color=#FF0000>c", field.textComponent!.displayText);
    }

    [Fact]
    public void Backspace_deletes_the_last_character_whole_and_repeats_while_held()
    {
        Focus();
        rig.Type("abcdefgh😀");
        // The emoji is two UTF-16 units, and one press must remove both or half a pair would be
        // left behind.
        rig.Tap(Key.Backspace);
        Assert.Equal("abcdefgh", field.text);
        rig.input.SetKey(Key.Backspace, true);
        rig.Frames();
        Assert.Equal("abcdefg", field.text);
        // Half a second before it repeats, then every 0.05 s.
        rig.Frames(29);
        Assert.Equal("abcdefg", field.text);
        // A frame is 1/60 s. The first repeat falls on the 30th frame after the press, then one
        // comes every 3 frames, so these 10 frames delete g, f, e and d.
        rig.Frames(1 + 3 * 3);
        Assert.Equal("abc", field.text);
        // More than enough repeats to use up "abc", so the later ones run on an empty field and
        // must do nothing.
        rig.Frames(60);
        rig.input.SetKey(Key.Backspace, false);
        rig.Frames();
        Assert.Equal("", field.text);
        Assert.True(field.placeholder!.active);
    }

    [Fact]
    public void Ctrl_V_pastes_the_clipboard_without_line_breaks_up_to_the_maximum_length()
    {
        field.maxLength = 8;
        rig.ui.clipboard.SetText("WELCOME\n2026");
        Focus();
        // One typed character leaves room for 7, which WELCOME fills exactly. The line break is
        // dropped and 2026 is cut off.
        rig.Type("X");
        rig.Tap(Key.V, held: Key.LeftControl);
        Assert.Equal("XWELCOME", field.text);
        // A plain V types nothing by itself here: typed text arrives as characters.
        rig.Tap(Key.V);
        Assert.Equal("XWELCOME", field.text);
        field.text = "0123456789";
        Assert.Equal("01234567", field.text);
    }

    // An emoji is two UTF-16 halves: at the limit both stay out, and a stray low half never gets in.
    [Theory]
    [InlineData("abcdefg😀", "abcdefg")]
    [InlineData("abcdef😀😀", "abcdef😀")]
    public void A_surrogate_pair_goes_in_whole_or_not_at_all(string pasted, string kept)
    {
        field.maxLength = 8;
        rig.ui.clipboard.SetText(pasted);
        Focus();
        // With a limit of 8, seven letters leave one unit free, too little for an emoji. Six
        // letters leave two, so the first emoji fits and the second does not.
        rig.Tap(Key.V, held: Key.LeftControl);
        Assert.Equal(kept, field.text);
        field.text = pasted;
        Assert.Equal(kept, field.text);
        field.text = "\uDE00abc\uDE00";
        Assert.Equal("abc", field.text);
    }

    [Fact]
    public void Enter_submits_the_text_and_lets_go_of_the_focus()
    {
        Focus();
        rig.Type("FREE100");
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "FREE100" }, submitted);
        Assert.False(field.isFocused);
        // The first Enter took the focus away, so this one must not submit again.
        rig.Tap(Key.Enter);
        Assert.Single(submitted);
    }

    [Fact]
    public void The_caret_blinks_while_focused_and_sits_after_the_text()
    {
        Focus();
        rig.Type("ab ");
        Assert.True(field.caretVisible);
        var list = new UIDrawList();
        list.Build(rig.ui);
        // The caret is drawn last and is the entry without an image.
        var caret = list[list.count - 1];
        Assert.Null(caret.image);
        // Text starts 20 in from the box's left; three characters of the 40-unit font are 60 wide.
        Assert.Equal(100 + 20 + 60, caret.rect.x);
        // The caret is off after 40 frames, about 0.67 s, and on again after 72, or 1.2 s.
        rig.Frames(40);
        Assert.False(field.caretVisible);
        rig.Frames(32);
        Assert.True(field.caretVisible);
    }
}
