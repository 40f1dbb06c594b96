/*
 * Checks how anchors, pivot, position, size and scale become a rectangle on the 1080 by 1920
 * reference area. Tests set values on a RectTransform, call ui.Layout and only then read rect,
 * because Layout is the step that computes it from the parent down. The expected rectangles are
 * absolute, not relative to the parent. The last test covers which pixel scales UIRoot accepts and
 * when it marks measured text as out of date.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Lays out one node directly under the canvas, so the expected numbers follow from 1080 by
    /// 1920 alone.
    /// </summary>
    static RectTransform Laid(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rig = new UiRig();
        var rt = UIBuild.Node("n", rig.canvas);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
        rig.ui.Layout();
        return rt;
    }

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta. The pivot point sits at its
    /// share of the anchor span plus the position, and the corner is that point minus pivot times
    /// size. First row: 540 - 0.5 * 200 = 440 and 960 - 0.5 * 100 = 910. Last row: 1080 - 100 = 980
    /// wide, starting at 540 - 490 = 50.
    /// </summary>
    [Theory]
    // Fixed size at the centre, pivot in the middle.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 440, 910, 200, 100)]
    // Top-left anchor and pivot, moved right and down (y grows downwards).
    [InlineData(0, 0, 0, 0, 0, 0, 30, 40, 200, 100, 30, 40, 200, 100)]
    // Bottom-right corner, pivot bottom-right, moved up and left.
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 200, 100, 870, 1800, 200, 100)]
    // Stretched across the width, 100 tall, hanging from the top.
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 100, 0, 0, 1080, 100)]
    // Stretched both ways, 50 in from every side.
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -100, -100, 50, 50, 980, 1820)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY,
        float px, float py, float x, float y, float dw, float dh, float ex, float ey, float ew, float eh)
    {
        var rt = Laid(new(aminX, aminY), new(amaxX, amaxY), new(px, py), new(x, y), new(dw, dh));
        Assert.Equal(new UIRect(ex, ey, ew, eh), rt.rect);
    }

    [Fact]
    public void Stretch_insets_and_nesting_follow_the_parent()
    {
        var rig = new UiRig();
        var panel = UIBuild.Node("panel", rig.canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        // Insets are taken off the parent's rectangle: x is 240 + 10, y is 760 + 20, width 600 -
        // 40 and height 400 - 60.
        var inner = UIBuild.Node("inner", panel).Stretch(left: 10, top: 20, right: 30, bottom: 40);
        rig.ui.Layout();
        Assert.Equal(new UIRect(240, 760, 600, 400), panel.rect);
        Assert.Equal(new UIRect(250, 780, 560, 340), inner.rect);
    }

    [Fact]
    public void Scale_grows_the_element_and_its_children_about_the_pivot_but_not_their_layout_size()
    {
        var rig = new UiRig();
        var panel = UIBuild.Node("panel", rig.canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var child = UIBuild.Node("child", panel).Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        // Unscaled, the panel would be at 440, 910. Doubling about its centre at 540, 960 moves
        // the corner to 340, 860. The child doubles on screen too, while width still gives the
        // unscaled size.
        panel.scale = new Vector2(2, 2);
        rig.ui.Layout();
        Assert.Equal(new UIRect(340, 860, 400, 200), panel.rect);
        Assert.Equal(new UIRect(340, 860, 100, 100), child.rect);
        Assert.Equal(200, panel.width);
        Assert.Equal(50, child.width);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Only_a_usable_pixel_scale_is_taken(float asked, float kept)
    {
        var ui = new UIRoot();
        int version = ui.textVersion;
        ui.SetPixelScale(asked);
        Assert.Equal(kept, ui.pixelScale);
        // Rows where asked equals kept are the accepted ones. A refused scale must leave
        // textVersion alone too, or text would be measured again for nothing.
        Assert.Equal(asked == kept ? version + 1 : version, ui.textVersion);
    }
}
