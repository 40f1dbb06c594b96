/*
 * Tests the signed distances of shapes built by combining circles and boxes, which are negative
 * inside, zero on the edge and positive outside. Make builds a shape from its name, so the
 * theories can pass plain strings; Cases holds points with distances worked out by hand. Two
 * further tests throw random points at the bounding boxes and at a sampled copy of a star.
 */
using System.Numerics;
using Barricon.Desktop.Art;

namespace Barricon.Desktop.Tests;

public class ShapeTests
{
    static Shape Make(string name) => name switch
    {
        // A circle on the right, mirrored to the left.
        "mirrored" => Shape.Circle(new(10f, 0f), 5f).Mirrored(),
        // A copy sitting exactly on the border between two turns of the circle.
        "around, on a border" => Shape.Circle(new(0f, -10f), 2f).Turn(MathF.PI / 4f, Vector2.Zero).Around(Vector2.Zero, 4),
        "turned" => Shape.Box(new(10f, 0f), new(2f, 1f)).Turn(MathF.PI / 2f, Vector2.Zero),
        "union" => Shape.Circle(Vector2.Zero, 10f).Union(Shape.Circle(new(8f, 0f), 10f)),
        "far union" => Shape.Circle(Vector2.Zero, 1f).Union(Shape.Circle(new(10f, 0f), 1f)),
        "subtracted" => Shape.Circle(Vector2.Zero, 5f).Subtract(Shape.Circle(Vector2.Zero, 2f)),
        "grown" => Shape.Box(Vector2.Zero, new(3f, 2f)).Grow(1f),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The turned box has half sizes 2 and 1; a quarter turn brings its centre to (0, 10) and swaps
    /// them, so (0, 13) lies 3 - 2 = 1 outside. The four copies sit on the diagonals, so (0, -10)
    /// is 7.65 from the nearest centre, less the radius 2.
    /// </summary>
    public static TheoryData<string, float, float, float> Cases => new()
    {
        // shape, x, y, expected distance (negative inside)
        { "mirrored", 10f, 0f, -5f }, { "mirrored", -10f, 0f, -5f }, { "mirrored", 0f, 0f, 5f },
        { "around, on a border", 7.0711f, -7.0711f, -2f }, { "around, on a border", -7.0711f, 7.0711f, -2f },
        { "around, on a border", 7.0711f, 7.0711f, -2f }, { "around, on a border", 0f, -10f, 5.65f },
        { "turned", 0f, 10f, -1f }, { "turned", 0f, 13f, 1f }, { "turned", 1.5f, 10f, 0.5f },
        // Inside one part, on the edge of the other: no seam inside the union.
        { "union", 10f, 0f, -8f }, { "union", -10f, 0f, 0f },
        { "far union", 10f, 0f, -1f }, { "far union", 5f, 0f, 4f }, { "far union", 10f, 3f, 2f },
        { "subtracted", 0f, 0f, 2f }, { "subtracted", 3.5f, 0f, -1.5f },
        { "grown", 4f, 0f, 0f }, { "grown", 0f, 0f, -3f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Combined_shapes_measure_their_distances(string shape, float x, float y, float expected)
    {
        Assert.Equal(expected, Make(shape).distance(new Vector2(x, y)), 2);
    }

    [Theory]
    [InlineData("mirrored")]
    [InlineData("around, on a border")]
    [InlineData("turned")]
    [InlineData("union")]
    [InlineData("grown")]
    public void A_shape_lies_within_its_box(string name)
    {
        var s = Make(name);
        // The fixed seed gives the same 2000 points on each run, so a failure can be repeated.
        var rng = new Random(5);
        for (int i = 0; i < 2000; i++)
        {
            var p = new Vector2(rng.NextSingle() * 40f - 20f, rng.NextSingle() * 40f - 20f);
            // Only points inside the shape are tested: the box may be larger than the shape, but
            // never smaller.
            if (s.distance(p) >= 0f) continue;
            Assert.True(p.X >= s.min.X && p.Y >= s.min.Y && p.X <= s.max.X && p.Y <= s.max.Y, $"{p} is inside {name} but outside its box");
        }
    }

    [Fact]
    public void A_sampled_shape_reads_back_its_distances_between_pixels_and_beyond_them()
    {
        var pen = new Pen(new ShapeCanvas(64, 64));
        var star = Shape.Star(Vector2.Zero, 40f, 20f, 5, -MathF.PI / 2f);
        var sampled = pen.Sampled(star, 4f);
        var rng = new Random(9);
        for (int i = 0; i < 500; i++)
        {
            var p = new Vector2(rng.NextSingle() * 100f - 50f, rng.NextSingle() * 100f - 50f);
            // Within a quarter of a pixel (a pixel is 100/64 units) near the edge, where it shows.
            float exact = star.distance(p);
            if (MathF.Abs(exact) < 3f) Assert.InRange(sampled.distance(p) - exact, -0.39f, 0.39f);
        }
        // No tolerance here: the point lies 69.3 units from the centre, well past the star's outer
        // radius of 40, and there the sampled shape must give the very same number as the star.
        Assert.Equal(star.distance(new Vector2(49f, 49f)), sampled.distance(new Vector2(49f, 49f)));
    }
}
