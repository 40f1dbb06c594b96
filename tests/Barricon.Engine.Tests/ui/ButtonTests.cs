/*
 * Sends simulated pointer input to buttons and checks when a click fires, which look the button
 * shows in each state and what the click sound does. A test builds a UiRig, places a button on it,
 * then presses, moves, releases or hovers at chosen coordinates and reads back the recorded
 * clicks, the graphic's tint or its shown sprite. Setup provides the arrangement of one button
 * with two recording listeners; the drag tests build a pager as well, because it competes with the
 * button for the same press.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The two listeners write different words into one list, so a test can check both their order
    /// and their number. One accepted click adds two entries, which is why the callers count in
    /// twos.
    /// </summary>
    static (UiRig rig, UIButton button, List<string> clicks) Setup()
    {
        var rig = new UiRig();
        var button = rig.Button("play", 100, 100);
        var clicks = new List<string>();
        button.onClick.Add(() => clicks.Add("first"));
        button.onClick.Add(() => clicks.Add("second"));
        return (rig, button, clicks);
    }

    [Fact]
    public void A_press_and_release_over_it_runs_every_listener_in_order()
    {
        var (rig, _, clicks) = Setup();
        rig.Press(150, 150);
        // Nothing may run on the press alone, since the pointer can still leave or start a drag
        // before it is let go.
        Assert.Empty(clicks);
        rig.Release();
        Assert.Equal(new[] { "first", "second" }, clicks);
    }

    [Theory]
    // Released outside: no click. Wandering past the threshold with nothing to drag still clicks.
    [InlineData(150, 150, 600, 600, 0)]
    [InlineData(150, 150, 180, 150, 1)]
    [InlineData(150, 150, 290, 190, 1)]
    public void Only_a_release_over_the_pressed_button_clicks(float x0, float y0, float x1, float y1, int expected)
    {
        var (rig, _, clicks) = Setup();
        rig.Drag(x0, y0, x1, y1, 5);
        Assert.Equal(expected * 2, clicks.Count);
    }

    [Theory]
    // Below the threshold the press survives; past it the pager takes the drag and the press is cancelled.
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    [InlineData(300, 0)]
    public void A_drag_past_the_threshold_inside_a_pager_cancels_the_click(float distance, int expected)
    {
        var rig = new UiRig();
        var pager = UIBuild.Pager("heroes", rig.canvas, 1080);
        pager.rectTransform.Stretch();
        var page = UIBuild.Node("page0", pager.content!);
        UIBuild.Node("page1", pager.content!);
        var button = rig.Button("buy", 400, 900, 280, 120, page);
        int clicks = 0;
        button.onClick.Add(() => clicks++);
        rig.events.pixelDragThreshold = 10;
        rig.Frames();
        // With a distance of 10 the pointer ends at x 490, still between the button's edges at 400
        // and 680, so the missing click comes from the cancelled press and not from a release
        // outside. At 9 the click survives, so a drag begins on reaching the threshold, not only
        // on exceeding it.
        rig.Drag(500, 950, 500 - distance, 950, 3);
        Assert.Equal(expected, clicks);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void The_threshold_is_in_window_pixels_whatever_the_window_scale()
    {
        var rig = new UiRig();
        rig.ui.SetPixelScale(0.5f);
        var pager = UIBuild.Pager("heroes", rig.canvas, 1080);
        pager.rectTransform.Stretch();
        UIBuild.Node("page0", pager.content!);
        UIBuild.Node("page1", pager.content!);
        rig.events.pixelDragThreshold = 10;
        // 8 window pixels are 16 reference units at half scale: still a press.
        rig.Press(300, 400);
        rig.MoveTo(284, 400);
        Assert.False(rig.events.dragging);
        Assert.False(pager.isDragging);
        // From 300 to 278 is 22 reference units, or 11 window pixels at half scale, which passes
        // the threshold of 10. Distance counts from the press, not from the previous move, which
        // was only 6 units away.
        rig.MoveTo(278, 400);
        Assert.True(rig.events.dragging);
        Assert.True(pager.isDragging);
        rig.Release();
    }

    [Fact]
    public void A_disabled_button_neither_clicks_nor_lights_up_and_shows_its_disabled_look()
    {
        var (rig, button, clicks) = Setup();
        button.interactable = false;
        rig.Click(150, 150);
        // Click called from code has to be refused as well, so the check for interactable cannot
        // sit only in the pointer handling.
        button.Click();
        Assert.Empty(clicks);
        Assert.Equal(button.disabledColor, button.targetGraphic!.tint);
        button.interactable = true;
        rig.Click(150, 150);
        // One click with two listeners gives 2. A higher count would mean a click refused earlier
        // had been kept and run later.
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Colour_looks_follow_hover_press_and_leaving()
    {
        var (rig, button, _) = Setup();
        var g = button.targetGraphic!;
        Assert.Equal(button.normalColor, g.tint);
        rig.Hover(150, 150);
        Assert.Equal(button.highlightedColor, g.tint);
        rig.Press(150, 150);
        Assert.Equal(button.pressedColor, g.tint);
        // Dragged off while held: not pressed-looking any more; back on: pressed again.
        rig.MoveTo(600, 600);
        Assert.Equal(button.normalColor, g.tint);
        rig.MoveTo(150, 150);
        Assert.Equal(button.pressedColor, g.tint);
        rig.Release();
        Assert.Equal(button.highlightedColor, g.tint);
        // Hidden and shown again while the pointer is away: normal.
        button.gameObject.SetActive(false);
        // The pointer was over the lit button when it was hidden, and moves away while the button
        // is inactive. The highlight must not come back when the button is shown.
        rig.Hover(600, 600);
        button.gameObject.SetActive(true);
        Assert.Equal(button.normalColor, g.tint);
    }

    [Fact]
    public void Sprite_swap_looks_override_the_sprite_and_give_it_back()
    {
        var (rig, button, _) = Setup();
        // The image's sprite is its own picture, while shownSprite is what the current look puts
        // in its place. The looks must not write to sprite, or the picture underneath would be
        // lost.
        var image = (UIImage)button.targetGraphic!;
        image.sprite = "btn_on";
        button.look = ButtonLook.SpriteSwap;
        button.pressedSprite = "btn_down";
        button.disabledSprite = "btn_grey";
        rig.Press(150, 150);
        Assert.Equal("btn_down", image.shownSprite);
        rig.Release();
        // No highlighted sprite given: the image's own shows.
        Assert.Equal("btn_on", image.shownSprite);
        button.interactable = false;
        Assert.Equal("btn_grey", image.shownSprite);
        // The game changing the picture (a mute toggle) is kept under the looks.
        image.sprite = "btn_off";
        button.interactable = true;
        Assert.Equal("btn_off", image.shownSprite);
    }
}

public class ClickSoundTests
{
    [Fact]
    public void Every_click_plays_the_click_sound_before_the_listeners_and_a_refused_one_plays_nothing()
    {
        var rig = new UiRig();
        var button = rig.Button("play", 100, 100);
        // The sound and the listener write to the same list, so the final comparison checks their
        // order, and also that the second, refused click added nothing from either.
        var heard = new List<string>();
        button.onClick.Add(() => heard.Add("listener"));
        rig.scene.ui.clickSound = () => heard.Add("click");
        rig.Click(150, 150);
        button.interactable = false;
        rig.Click(150, 150);
        Assert.Equal(new[] { "click", "listener" }, heard);
    }
}
