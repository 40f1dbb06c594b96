using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class ScrollViewTests
{
    readonly UiRig rig = new();
    readonly UIScrollView view;

    public ScrollViewTests()
    {
        view = UIBuild.ScrollView("menu", rig.canvas);
        view.rectTransform.Place(Vector2.Zero, new Vector2(100, 200), new Vector2(800, 1000));
        view.content!.sizeDelta = new Vector2(0, 2500);
        rig.Frames();
    }

    [Theory]
    // Up by 300: scrolled 300. Up too far: held at the bottom. Down from the top: held at the top.
    [InlineData(300, 300)]
    [InlineData(2000, 1500)]
    [InlineData(-300, 0)]
    public void A_drag_scrolls_within_the_content(float upwards, float expected)
    {
        view.inertia = false;
        // Dragging 300 scrolls the full 300, so no distance is lost before the drag takes hold.
        // The 2000 case takes the pointer outside the view, and the drag goes on all the same.
        rig.Drag(500, 1100, 500, 1100 - upwards, 10);
        rig.Frames(30);
        Assert.Equal(expected, view.scrollPosition, 3);
        Assert.Equal(-expected, view.content!.anchoredPosition.Y, 3);
    }

    [Fact]
    public void After_a_flick_it_coasts_slows_and_stops_at_the_end()
    {
        rig.Drag(500, 1100, 500, 800, 5);
        float released = view.scrollPosition;
        rig.Frames();
        Assert.True(view.scrollPosition > released);
        // Ten seconds are ample to coast to the end, where the speed must become exactly 0, not
        // just small.
        rig.Frames(600);
        Assert.Equal(0f, view.velocityNow);
        Assert.Equal(1500f, view.scrollPosition, 3);
    }

    [Fact]
    public void Holding_still_before_letting_go_does_not_coast()
    {
        rig.Press(500, 1100);
        for (int i = 1; i <= 5; i++) rig.MoveTo(500, 1100 - 40 * i);
        // Three frames without movement, 0.05 s, must be enough to forget the speed of the five
        // moves before.
        rig.Frames(3);
        rig.Release();
        float released = view.scrollPosition;
        rig.Frames(60);
        Assert.Equal(released, view.scrollPosition);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_within_the_content_and_the_top_can_be_jumped_to()
    {
        rig.Hover(500, 1100);
        for (int i = 0; i < 3; i++) { rig.input.AddScroll(-1); rig.Frames(); }
        // A notch is worth 120. The 20 that follow would bring the total to 2760, which is held at
        // 1500.
        Assert.Equal(360f, view.scrollPosition);
        for (int i = 0; i < 20; i++) { rig.input.AddScroll(-1); rig.Frames(); }
        Assert.Equal(1500f, view.scrollPosition);
        Assert.Equal(1f, view.normalizedPosition);
        view.ScrollToTop();
        Assert.Equal(0f, view.scrollPosition);
    }

    [Fact]
    public void Content_shorter_than_the_view_does_not_scroll_and_shrinking_content_pulls_it_back()
    {
        view.scrollPosition = 1500;
        view.content!.sizeDelta = new Vector2(0, 1200);
        // The limit falls to 1200 - 1000 = 200 and the position is pulled back to it over the next
        // frames, without any input. With 600 of content the limit is 0, not negative.
        rig.Frames(2);
        Assert.Equal(200f, view.scrollPosition);
        view.content.sizeDelta = new Vector2(0, 600);
        rig.Frames(2);
        Assert.Equal(0f, view.maxScroll);
        Assert.Equal(0f, view.scrollPosition);
    }

    // A list of buttons 250 apart, most of them below the view's edge: the D-pad and Tab reach
    // each in turn, every one lit is scrolled into sight, and Enter presses it there.
    [Fact]
    public void The_keys_and_the_pad_reach_every_button_of_a_list_and_light_it_in_sight()
    {
        var pressed = new List<string>();
        var buttons = new List<UIButton>();
        for (int i = 0; i < 10; i++)
        {
            var b = rig.Button("item" + i, 100, 50 + i * 250, 600, 150, view.content);
            string name = b.name;
            b.onClick.Add(() => pressed.Add(name));
            buttons.Add(b);
        }
        rig.Frames();
        for (int i = 0; i < buttons.Count; i++)
        {
            rig.Tap(i == 0 ? Key.PadDown : (i % 2 == 0 ? Key.PadDown : Key.Tab));
            Assert.Same(buttons[i], rig.events.focused);
            rig.Frames();
            Assert.True(view.rectTransform.rect.Contains(buttons[i].rectTransform.rect.position), $"item{i} is in sight");
            Assert.True(rig.ui.Reaches(buttons[i].rectTransform), $"item{i} can be pressed");
        }
        // Scrolled no further than to show the last one whole at the bottom.
        Assert.Equal(2450f - 1000f, view.scrollPosition, 3);
        rig.Tap(Key.Enter);
        Assert.Equal(new[] { "item9" }, pressed);

        // Back up to the first: the list follows until the first shows whole at the top.
        for (int i = 0; i < 9; i++) rig.Tap(Key.Up);
        Assert.Same(buttons[0], rig.events.focused);
        Assert.Equal(50f, view.scrollPosition, 3);
    }
}
