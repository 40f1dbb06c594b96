/*
 * Checks the signed distance functions at points whose distances can be worked out by hand. A
 * table feeds one theory, with the shapes set around the same centre C, and a separate fact tests
 * a star outline through the polygon distance.
 */
using System.Numerics;

namespace Barricon.Desktop.Tests;

public class SdfTests
{
    static readonly Vector2 C = new(50, 50);

    /// <summary>
    /// The corner cases show the rounding: at (63, 63) the box gives 5.07, from √(5² + 5²) - 2,
    /// while the sharp polygon at (63, 64) gives 5, a 3-4-5 triangle from its corner (60, 60).
    /// </summary>
    public static TheoryData<string, float, float, float> Cases => new()
    {
        // shape, x, y, expected distance (negative inside)
        { "circle", 50, 50, -10 }, { "circle", 70, 50, 10 }, { "circle", 50, 40, 0 },
        { "ring", 50, 50, 8 }, { "ring", 60, 50, -2 }, { "ring", 50, 75, 13 },
        { "box", 50, 50, -10 }, { "box", 65, 50, 5 }, { "box", 63, 63, 5.07f },
        { "square polygon", 50, 50, -10 }, { "square polygon", 65, 50, 5 }, { "square polygon", 63, 64, 5 },
        { "arc", 50, 30, -4 }, { "arc", 50, 50, 16 }, { "arc", 50, 70, 32.96f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Distances_are_signed_and_measured_in_pixels(string shape, float x, float y, float expected)
    {
        var p = new Vector2(x, y);
        var square = new[] { new Vector2(40, 40), new Vector2(60, 40), new Vector2(60, 60), new Vector2(40, 60) };
        float d = shape switch
        {
            "circle" => Sdf.Circle(p, C, 10),
            "ring" => Sdf.Ring(p, C, 10, 2),
            "box" => Sdf.RoundedBox(p, C, new Vector2(10), 2),
            "square polygon" => Sdf.Polygon(p, square),
            "arc" => Sdf.Arc(p, C, 20, 4, -MathF.PI / 2, MathF.PI / 4), // a quarter circle pointing up
            _ => throw new ArgumentException(shape),
        };
        // The last argument compares to two decimal places, so 5.07 stands for 5.0711.
        Assert.Equal(expected, d, 2);
    }

    [Fact]
    public void A_star_has_its_tips_outside_its_notches()
    {
        // Five tips and five notches alternate, which puts a notch straight opposite the top tip.
        var star = Sdf.Star(C, 40, 16, 5, -MathF.PI / 2);
        Assert.Equal(10, star.Length);
        Assert.True(Sdf.Polygon(C, star) < 0);
        Assert.True(Sdf.Polygon(new Vector2(50, 12), star) < 0);   // just inside the top tip
        Assert.True(Sdf.Polygon(new Vector2(50, 88), star) > 0);   // below: a notch, not a tip
    }
}
