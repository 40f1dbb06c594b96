/*
 * Checks keyboard and gamepad focus: which button gets lit, in what order, and when a key may
 * press it. The constructor places four buttons in a grid, and each test taps keys through the
 * rig, then compares the focused button or the names in the shared clicks list. Tab follows
 * drawing order and wraps, whereas the arrows and the D-pad go by position on screen. Popups,
 * covers and pagers are added on top to see which of them takes a key away from the buttons. After
 * changing what is shown, most tests run a frame before sending the next key.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the rig, the buttons and
    /// the clicks start afresh and no focus carries over.
    /// </summary>
    readonly UiRig rig = new();
    // A grid of buttons:  a b
    //                     c d
    readonly UIButton a, b, c, d;
    readonly List<string> clicks = new();

    public FocusTests()
    {
        a = Make("a", 100, 100);
        b = Make("b", 600, 100);
        c = Make("c", 100, 600);
        d = Make("d", 600, 600);
        // A frame runs before any key is sent, so the four buttons have been laid out by the time
        // a test moves the focus by position.
        rig.Frames();
    }

    /// <summary>
    /// Each button records its own name when clicked, so a test can tell which button was pressed
    /// and not just that one was.
    /// </summary>
    UIButton Make(string name, float x, float y)
    {
        var button = rig.Button(name, x, y);
        button.onClick.Add(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void Tab_goes_through_the_buttons_in_drawing_order_and_shift_tab_goes_back()
    {
        rig.Tap(Key.Tab);
        Assert.Same(a, rig.events.focused);
        rig.Tap(Key.Tab);
        rig.Tap(Key.Tab);
        rig.Tap(Key.Tab);
        Assert.Same(d, rig.events.focused);
        rig.Tap(Key.Tab);
        Assert.Same(a, rig.events.focused);
        // The focus is on a, the first button, so going back wraps round to d, the last.
        rig.Tap(Key.Tab, held: Key.LeftShift);
        Assert.Same(d, rig.events.focused);
        Assert.Equal(d.highlightedColor, d.targetGraphic!.tint);
        Assert.Equal(a.normalColor, a.targetGraphic!.tint);
    }

    [Fact]
    public void The_arrows_only_move_a_focus_that_exists_and_the_d_pad_takes_it()
    {
        rig.Tap(Key.Down);
        Assert.Null(rig.events.focused);
        // With nothing focused, the D-pad lights the first button instead of moving down from it:
        // the result is a, not c. Only the next tap moves.
        rig.Tap(Key.PadDown);
        Assert.Same(a, rig.events.focused);
        rig.Tap(Key.Right);
        Assert.Same(b, rig.events.focused);
        rig.Tap(Key.PadDown);
        Assert.Same(d, rig.events.focused);
        rig.Tap(Key.Left);
        Assert.Same(c, rig.events.focused);
        rig.Tap(Key.Up);
        Assert.Same(a, rig.events.focused);
        // Nothing further up: it stays.
        rig.Tap(Key.Up);
        Assert.Same(a, rig.events.focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void Enter_space_and_pad_a_press_the_focused_button(Key key)
    {
        // Without a focus the key has nothing to press, so the list must stay empty before the two
        // Tabs bring the focus to b.
        rig.Tap(key);
        Assert.Empty(clicks);
        rig.Tap(Key.Tab);
        rig.Tap(Key.Tab);
        rig.Tap(key);
        Assert.Equal(new[] { "b" }, clicks);
    }

    [Fact]
    public void Disabled_hidden_and_covered_buttons_are_passed_over()
    {
        b.interactable = false;
        c.gameObject.SetActive(false);
        var popup = rig.AddCanvas("popup", 5);
        var cover = UIBuild.Image("cover", popup, "", new Rgba(0, 0, 0, 0.6f));
        // The cover spans 500 to 1000 both ways, so it lies over d at (600, 600) but leaves a in
        // the open. The button yes is added to the popup later, so it is drawn above the cover and
        // can still be reached.
        cover.rectTransform.Place(Vector2.Zero, new Vector2(500, 500), new Vector2(500, 500));
        var yes = rig.Button("yes", 700, 800, 200, 100, popup);
        rig.Frames();
        rig.Tap(Key.Tab);
        Assert.Same(a, rig.events.focused);
        rig.Tap(Key.Tab);
        // d lies under the popup's cover; the popup's own button is next.
        Assert.Same(yes, rig.events.focused);
        rig.Tap(Key.Tab);
        Assert.Same(a, rig.events.focused);
    }

    // Something shown over the lit button takes the key's press from it, as it would the pointer's.
    [Fact]
    public void A_focused_button_that_something_comes_over_is_not_pressed()
    {
        rig.Tap(Key.Tab);
        Assert.Same(a, rig.events.focused);
        var popup = rig.AddCanvas("popup", 5);
        UIBuild.Image("cover", popup, "", new Rgba(0, 0, 0, 0.6f)).rectTransform.Stretch();
        rig.Frames();
        rig.Tap(Key.Enter);
        Assert.Empty(clicks);
        popup.gameObject.SetActive(false);
        rig.Frames();
        // No new Tab is sent, so a must still hold the focus: being covered blocks the press but
        // does not cost the button its focus.
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void A_focused_button_that_goes_away_loses_the_focus_and_a_click_does_not_leave_one()
    {
        rig.Tap(Key.Tab);
        a.gameObject.SetActive(false);
        rig.Frames();
        Assert.Null(rig.events.focused);
        a.gameObject.SetActive(true);
        rig.Click(150, 150);
        // The focus was already null before the click, so this shows that a pointer click does not
        // set one.
        Assert.Null(rig.events.focused);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void Left_and_right_belong_to_a_shown_pager()
    {
        var pager = UIBuild.Pager("heroes", rig.canvas, 1080);
        pager.rectTransform.Place(Vector2.Zero, new Vector2(0, 1200), new Vector2(1080, 600));
        UIBuild.Node("p0", pager.content!);
        UIBuild.Node("p1", pager.content!);
        rig.Frames();
        rig.Tap(Key.Tab);
        rig.Tap(Key.Right);
        Assert.Same(a, rig.events.focused);
        // Turning the page takes time, so enough frames run for it to finish before the page is
        // read.
        rig.Frames(60);
        Assert.Equal(1, pager.currentPage);
        rig.Tap(Key.Down);
        Assert.Same(c, rig.events.focused);
        pager.gameObject.SetActive(false);
        // The same key that turned the page now moves from c to d, because a hidden pager no
        // longer claims it.
        rig.Tap(Key.Right);
        Assert.Same(d, rig.events.focused);
    }

    [Fact]
    public void Under_a_popup_left_and_right_move_between_its_buttons_instead_of_turning_pages()
    {
        var pager = UIBuild.Pager("heroes", rig.canvas, 1080);
        pager.rectTransform.Stretch();
        UIBuild.Node("p0", pager.content!);
        UIBuild.Node("p1", pager.content!);
        var popup = rig.AddCanvas("popup", 5);
        UIBuild.Image("cover", popup, "", new Rgba(0, 0, 0, 0.6f)).rectTransform.Stretch();
        var yes = rig.Button("yes", 200, 900, 250, 120, popup);
        var no = rig.Button("no", 630, 900, 250, 120, popup);
        rig.Frames();
        rig.Tap(Key.PadRight);
        Assert.Same(yes, rig.events.focused);
        rig.Tap(Key.PadRight);
        Assert.Same(no, rig.events.focused);
        rig.Tap(Key.Left);
        Assert.Same(yes, rig.events.focused);
        // A page turn begun by one of the taps would need frames to show, so they run before the
        // page is checked.
        rig.Frames(60);
        Assert.Equal(0, pager.currentPage);
    }

    // A backdrop the pointer taps is passed by Tab, the arrows and the D-pad.
    [Fact]
    public void A_button_that_is_not_navigable_is_never_lit_by_the_keys_but_still_clicks()
    {
        b.navigable = false;
        // Three buttons are left to visit, so six taps go round twice and would also catch b being
        // lit after the wrap.
        for (int i = 0; i < 6; i++)
        {
            rig.Tap(Key.Tab);
            Assert.NotSame(b, rig.events.focused);
        }
        rig.events.Focus(a);
        rig.Tap(Key.Right);
        // With b left out, d is the only button lying to the right of a, although it is also lower
        // down. c is straight below a and does not count.
        Assert.Same(d, rig.events.focused);
        rig.Click(650, 150);
        Assert.Equal(new[] { "b" }, clicks);
    }
}
