/*
 * Pins down how Letterbox places a 9:16 picture in a window of any shape and converts points
 * between window pixels and the 1080 x 1920 reference area, in both directions.
 */
using System.Numerics;

namespace Barricon.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 800 x 600 the height decides: 600 * 9 / 16 = 337.5 becomes 338 wide, and (800 - 338) / 2
    /// = 231 is left at each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the reference shape: no bars
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(800, 600, 231, 0, 338, 600)]    // wide: bars left and right
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)]      // one spare pixel stays at the right
    [InlineData(0, 0, 0, 0, 1, 1)]              // a minimised window still maps somewhere
    public void Fits_the_largest_portrait_picture_in_the_middle(int w, int h, int x, int y, int width, int height)
    {
        var box = new Letterbox(w, h);
        Assert.Equal((x, y, width, height), (box.x, box.y, box.width, box.height));
    }

    /// <summary>
    /// A point loses the bar's offset and is then scaled: (400 - 231) * 1080 / 338 = 540, the
    /// middle. Reference y grows downwards, as window y does.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 231, 0, 0, 0)]
    [InlineData(800, 600, 569, 600, 1080, 1920)]
    [InlineData(800, 600, 400, 300, 1080 * (400 - 231) / 338f, 960)]
    [InlineData(540, 1200, 270, 120, 540, 0)]
    [InlineData(540, 1200, 0, 1080, 0, 1920)]
    public void Maps_window_pixels_to_reference_units(int w, int h, float px, float py, float ux, float uy)
    {
        var u = new Letterbox(w, h).ToReference(new Vector2(px, py));
        Assert.Equal(ux, u.X, 2);
        Assert.Equal(uy, u.Y, 2);
    }

    [Fact]
    public void Points_in_the_bars_map_outside_the_reference_area_and_back()
    {
        // Nothing is clamped: x = 10 gives about -706 and x = 790 about 1786. Clamping would break
        // the way back checked below.
        var box = new Letterbox(800, 600);
        var left = box.ToReference(new Vector2(10, 300));
        var right = box.ToReference(new Vector2(790, 300));
        Assert.True(left.X < 0, $"left bar gave {left}");
        Assert.True(right.X > Letterbox.ReferenceWidth, $"right bar gave {right}");

        foreach (var p in new[] { new Vector2(10, 300), new Vector2(400, 17), new Vector2(790, 599) })
        {
            var back = box.ToWindow(box.ToReference(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }
}
