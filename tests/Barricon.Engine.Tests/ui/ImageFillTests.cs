/*
 * Checks the geometry behind partly filled images, in a unit square whose y grows downwards. Bar
 * returns the filled rectangle, while Radial writes fan points into a span the caller owns and
 * returns how many it wrote. The last test covers the limits on UIImage.fillAmount.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class ImageFillTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 0.75f, 0, 0.25f, 1)]
    // Vertical bars rise from the bottom.
    [InlineData(FillMethod.Vertical, false, 0.25f, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, true, 0.25f, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Horizontal, false, 7f, 0, 0, 1, 1)]
    public void Bars_show_the_filled_share(FillMethod method, bool reverse, float amount, float x, float y, float w, float h)
    {
        // The last row asks for 7 and gets the full square, so Bar limits the amount itself and
        // does not rely on UIImage to do it.
        var r = ImageFill.Bar(method, amount, reverse);
        Assert.Equal(new UIRect(x, y, w, h), r);
    }

    [Fact]
    public void A_radial_fill_sweeps_clockwise_from_twelve_o_clock_through_the_corners()
    {
        Span<Vector2> p = stackalloc Vector2[ImageFill.MaxRadialPoints];
        Assert.Equal(0, ImageFill.Radial(0f, false, p));

        // A quarter turn gives the centre, top middle, top right corner and right middle. The
        // corner point keeps the fan's edge on the square. Only the first n entries belong to this
        // call, as the buffer is reused.
        int n = ImageFill.Radial(0.25f, false, p);
        Assert.Equal(new[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(1, 0.5f) }, p[..n].ToArray());

        n = ImageFill.Radial(0.25f, true, p);
        Assert.Equal(new Vector2(0, 0.5f), p[n - 1]);

        // A full turn is the centre, top middle, four corners and top middle again, which closes
        // the fan: 7 points.
        n = ImageFill.Radial(1f, false, p);
        Assert.Equal(7, n);
        Assert.Equal(p[1], p[6]);
        Assert.Equal(new[] { new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 0) }, p[2..6].ToArray());
    }

    [Fact]
    public void The_fill_amount_stays_between_nothing_and_full()
    {
        var image = new UIImage { fillAmount = 3f };
        Assert.Equal(1f, image.fillAmount);
        // NaN fails every ordered comparison, so a plain clamp would let it through. It has to end
        // as 0.
        image.fillAmount = float.NaN;
        Assert.Equal(0f, image.fillAmount);
    }
}
