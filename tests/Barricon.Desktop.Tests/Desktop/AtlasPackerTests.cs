/*
 * Checks how AtlasPacker places cells in a strip 2048 pixels wide. Most sizes are written in grid
 * squares and turned into pixels by Pixels(), so they start out on the grid. One test holds
 * general rules against several sets, one pins exact places for a small layout, and one covers
 * sizes that must be refused.
 */
using Microsoft.Xna.Framework;

namespace Barricon.Desktop.Tests;

public class AtlasPackerTests
{
    const int G = AtlasPacker.Grid;

    // Sizes in grid squares: alike, mixed, one as wide as the strip, and a seeded jumble.
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        { "alike", Enumerable.Repeat((18, 18), 30).ToArray() },
        { "tall then small", new[] { (34, 34), (66, 18), (18, 18), (10, 10), (10, 10), (6, 8), (6, 6), (6, 6), (3, 6), (4, 4) } },
        { "full width", new[] { (10, 10), (128, 2), (5, 20), (128, 1) } },
        { "jumble", Jumble() },
    };

    static (int, int)[] Jumble()
    {
        // The fixed seed gives the same jumble on every run; Next excludes its upper bound, so
        // sides are 1 to 39 squares.
        var random = new Random(7);
        return Enumerable.Range(0, 150).Select(_ => (random.Next(1, 40), random.Next(1, 40))).ToArray();
    }

    static List<(int width, int height)> Pixels((int w, int h)[] squares) => squares.Select(s => (s.w * G, s.h * G)).ToList();

    [Theory]
    [MemberData(nameof(Sets))]
    public void Cells_lie_apart_inside_the_strip_on_the_grid_each_as_low_and_then_as_far_left_as_it_fits(string set, (int, int)[] squares)
    {
        var cells = Pixels(squares);
        var places = AtlasPacker.Pack(cells, 2048, out int height);

        var rects = cells.Select((c, i) => new Rectangle(places[i].x, places[i].y, c.width, c.height)).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            Assert.True(r.X % G == 0 && r.Y % G == 0, $"{set}: {r} is off the grid");
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= 2048 && r.Bottom <= height, $"{set}: {r} is outside");
            // Intersects is false for rectangles that only share an edge, so cells may touch.
            for (int j = 0; j < i; j++) Assert.False(r.Intersects(rects[j]), $"{set}: {r} overlaps {rects[j]}");
            // One step lower, or one step left, it would lie on another cell or past the edge.
            bool Blocked(Rectangle moved) => moved.X < 0 || moved.Y < 0 || rects.Where((_, k) => k != i).Any(o => o.Intersects(moved));
            // Tried against all the other cells, including those packed later; a cell at y 0
            // counts as blocked because the move makes Y negative.
            Assert.True(Blocked(r with { Y = r.Y - G }), $"{set}: {r} could lie lower");
            Assert.True(Blocked(r with { X = r.X - G }), $"{set}: {r} could lie further left");
        }
        Assert.Equal(rects.Max(r => r.Bottom), height);
        // Packing the same cells again must give the same places.
        Assert.Equal(places, AtlasPacker.Pack(Pixels(squares), 2048, out int again));
        Assert.Equal(height, again);
    }

    [Fact]
    public void A_small_cell_fills_the_gap_beside_a_tall_one_that_a_shelf_would_leave()
    {
        // A tall cell and a wide one side by side; the small ones go under the wide one, not on top.
        var places = AtlasPacker.Pack(Pixels(new[] { (64, 40), (64, 20), (32, 20), (32, 20) }), 2048, out int height);
        // The first two fill the 128 squares of width, so both small cells go at y 20 under the
        // second, at x 64 and 96. The height stays 40 squares, where a new shelf would make it 60.
        Assert.Equal(new[] { (0, 0), (64 * G, 0), (64 * G, 20 * G), (96 * G, 20 * G) }, places);
        Assert.Equal(40 * G, height);
    }

    [Theory]
    [InlineData(20, 16)]
    [InlineData(16, 0)]
    [InlineData(2064, 16)]
    public void A_cell_off_the_grid_or_wider_than_the_strip_is_refused(int width, int height)
    {
        // The first cell is valid, so the refusal comes from the second: 20 is off the grid, 0 is
        // no height, and 2064 exceeds 2048.
        Assert.Throws<ArgumentOutOfRangeException>(() => AtlasPacker.Pack(new[] { (16, 16), (width, height) }, 2048, out _));
    }
}
