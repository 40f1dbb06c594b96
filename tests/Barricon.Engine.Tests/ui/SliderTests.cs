using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class SliderTests
{
    readonly UiRig rig = new();
    readonly UISlider slider;
    readonly List<float> heard = new();

    public SliderTests()
    {
        slider = UIBuild.Slider("speed", rig.canvas, Rgba.white, Rgba.white, Rgba.white);
        slider.rectTransform.Place(Vector2.Zero, new Vector2(100, 500), new Vector2(800, 40));
        slider.minValue = 5;
        slider.maxValue = 15;
        // Listening starts after the range is set, so heard holds nothing from the setup.
        slider.onValueChanged.Add(heard.Add);
        rig.Frames();
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands_and_a_drag_follows_at_once()
    {
        // 200 of 800 units along is a quarter of the range: 5 + 0.25 * 10 = 7.5.
        rig.Press(300, 520);
        Assert.Equal(7.5f, slider.value);
        // Below the drag threshold, it follows all the same.
        rig.MoveTo(304, 520);
        Assert.Equal(7.55f, slider.value, 4);
        rig.MoveTo(2000, 520);
        rig.Release();
        Assert.Equal(15f, slider.value);
        Assert.Equal(1f, slider.rectTransform.transform.Find("Fill")!.gameObject.GetComponent<RectTransform>()!.anchorMax.X);
        Assert.Equal(new[] { 7.5f, 7.55f, 15f }, heard, new FloatNear());
    }

    [Fact]
    public void Whole_numbers_round_and_only_changes_are_heard()
    {
        slider.wholeNumbers = true;
        // 310 gives 7.625 and 320 gives 7.75. Both round to 8, so the move is no change and is not
        // heard.
        rig.Press(310, 520);
        rig.MoveTo(320, 520);
        rig.Release();
        Assert.Equal(8f, slider.value);
        Assert.Equal(new[] { 8f }, heard);
        // Changes the value silently, so 12 never shows up in heard. The 40 that follows is
        // limited to 15 and reported as 15.
        slider.SetValueWithoutNotify(12);
        slider.value = 40;
        Assert.Equal(15f, slider.value);
        Assert.Equal(new[] { 8f, 15f }, heard);
        Assert.Equal(1f, slider.normalizedValue);
    }

    // Lit, Left and Right (the arrows or the D-pad) step it within its range; Up and Down, and
    // Tab, go on to the next element; the pointer still works beside it.
    [Fact]
    public void Lit_it_steps_with_left_and_right_and_lets_up_and_down_move_on()
    {
        var below = UIBuild.Button("below", rig.canvas, "", "ok");
        below.rectTransform.Place(Vector2.Zero, new Vector2(100, 700), new Vector2(300, 100));
        slider.step = 4f;
        rig.Frames();
        rig.events.Focus(slider);
        rig.Tap(Key.Right);
        Assert.Equal(9f, slider.value);
        rig.Tap(Key.PadRight);
        rig.Tap(Key.Right);
        Assert.Equal(15f, slider.value);
        rig.Tap(Key.PadLeft);
        Assert.Equal(11f, slider.value);
        Assert.Same(slider, rig.events.focused);
        Assert.Equal(new[] { 9f, 13f, 15f, 11f }, heard);

        rig.Tap(Key.Down);
        Assert.Same(below, rig.events.focused);
        rig.Tap(Key.PadUp);
        Assert.Same(slider, rig.events.focused);
        // Without a step of its own it takes a tenth of its range; switched off, it lets the keys by.
        slider.step = 0f;
        rig.Tap(Key.Left);
        Assert.Equal(10f, slider.value);
        slider.interactable = false;
        rig.Tap(Key.Left);
        Assert.Equal(10f, slider.value);
    }

    /// <summary>
    /// Compares with a tolerance, because 7.55 comes out of float arithmetic.
    /// </summary>
    sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values that count as equal must share a hash code. With a tolerance, only a constant is
        /// sure to give that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
