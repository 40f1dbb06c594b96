/*
 * Checks the sprite atlas by reading its pixels back as plain arrays, without a window. Each test
 * builds its own atlas, registers pictures, bakes it once and then asks for regions and levels;
 * the order matters because registering after the bake throws. Pixels lie row by row, so a pixel
 * is found at y times the level's width plus x. The tests share only the list of stock names and
 * two helpers, one that bakes the stock pictures and one that samples a picture by fractions.
 */
using Barricon.Engine;
using Microsoft.Xna.Framework;

namespace Barricon.Desktop.Tests;

public class SpriteAtlasTests
{
    static readonly string[] Stock =
        { "circle", "ring", "soft", "box", "square", "triangle", "diamond", "star", "hex", "particle", "shield", "bullet", "line", "gauge" };

    static SpriteAtlas BakedStock(List<string>? log = null)
    {
        var atlas = new SpriteAtlas(line => log?.Add(line));
        StockPictures.RegisterAll(atlas);
        atlas.Bake();
        return atlas;
    }

    /// <summary>
    /// u and v run from 0 at the first pixel to 1 at the last, v down the rows. Scaling by the size
    /// less one keeps 1 inside the picture, and the cast drops the fraction: across 256 pixels, 0.5
    /// gives 127.
    /// </summary>
    static Color At(SpriteAtlas atlas, string name, float u, float v)
    {
        // A misspelt name raises no error here: the atlas hands back the box's region and the test
        // would sample that.
        var r = atlas.Region(name);
        int x = r.X + (int)(u * (r.Width - 1)), y = r.Y + (int)(v * (r.Height - 1));
        return atlas.Level(0)[y * SpriteAtlas.Width + x];
    }

    [Fact]
    public void Packs_every_stock_picture_apart_on_a_sixteen_pixel_grid()
    {
        var atlas = BakedStock();
        var cells = new List<Rectangle>();
        foreach (var name in Stock)
        {
            var r = atlas.Region(name);
            // The region covers the picture alone, so it is grown by the padding on all four sides
            // to get the cell that was really reserved.
            var cell = new Rectangle(r.X - SpriteAtlas.Padding, r.Y - SpriteAtlas.Padding,
                r.Width + 2 * SpriteAtlas.Padding, r.Height + 2 * SpriteAtlas.Padding);
            Assert.True(cell.X % 16 == 0 && cell.Y % 16 == 0, $"{name} is not on the grid: {cell}");
            // Right and Bottom lie one past the last pixel, so a cell may end exactly at the
            // atlas's edge.
            Assert.True(cell.Right <= SpriteAtlas.Width && cell.Bottom <= atlas.height, $"{name} is outside: {cell}");
            // Compared with the earlier cells only and added afterwards; added first, it would
            // intersect itself.
            Assert.DoesNotContain(cells, c => c.Intersects(cell));
            cells.Add(cell);
        }
        // As tall as the lowest cell reaches, no taller.
        Assert.Equal(cells.Max(c => c.Bottom), atlas.height);
    }

    /// <summary>
    /// The rows come in pairs that tell shapes apart: the corner is empty in the box but solid in
    /// the square. The shield, solid near its top and empty at the middle and below, also shows
    /// which way up pictures are painted.
    /// </summary>
    [Theory]
    [InlineData("circle", 0.5f, 0.5f, 255)]
    [InlineData("circle", 0.02f, 0.02f, 0)]
    [InlineData("ring", 0.5f, 0.5f, 0)]
    [InlineData("ring", 0.5f, 0.045f, 255)]
    [InlineData("box", 0.5f, 0.5f, 255)]
    [InlineData("box", 0f, 0f, 0)]
    [InlineData("square", 0f, 0f, 255)]
    [InlineData("triangle", 0.5f, 0.1f, 255)]
    [InlineData("triangle", 0.1f, 0.1f, 0)]
    [InlineData("star", 0.5f, 0.5f, 255)]
    [InlineData("hex", 0.5f, 0.02f, 255)]
    [InlineData("shield", 0.5f, 0.1f, 255)]
    [InlineData("shield", 0.5f, 0.9f, 0)]
    [InlineData("shield", 0.5f, 0.5f, 0)]
    [InlineData("line", 0.5f, 0f, 0)]
    [InlineData("line", 0.5f, 0.5f, 255)]
    public void Paints_each_shape_where_it_belongs(string name, float u, float v, int alpha)
    {
        var c = At(BakedStock(), name, u, v);
        // Two steps of slack for rounding, clamped to the range of a byte: 255 accepts 253 to 255,
        // and 0 accepts 0 to 2.
        Assert.InRange(c.A, Math.Max(0, alpha - 2), Math.Min(255, alpha + 2));
        Assert.Equal(c.A, c.R); // white, premultiplied
    }

    [Fact]
    public void Glows_fall_off_smoothly_from_a_bright_middle_to_nothing()
    {
        var atlas = BakedStock();
        // One above the largest byte, so the first sample passes whatever it is.
        int last = 256;
        // Repeated float steps of 0.05 may land just past 1 and end the loop early, so the very
        // edge is read on its own below.
        for (float u = 0.5f; u <= 1f; u += 0.05f)
        {
            int a = At(atlas, "soft", u, 0.5f).A;
            Assert.True(a <= last, $"the glow brightens outward at {u}");
            last = a;
        }
        Assert.InRange(At(atlas, "soft", 0.5f, 0.5f).A, 240, 255);
        Assert.InRange(At(atlas, "soft", 0.75f, 0.5f).A, 40, 160);
        Assert.Equal(0, At(atlas, "soft", 1f, 0.5f).A);
    }

    [Fact]
    public void Edges_are_antialiased_with_partly_covered_pixels()
    {
        var atlas = BakedStock();
        var r = atlas.Region("circle");
        var partial = 0;
        int y = r.Y + r.Height / 2;
        // Only the left half of the middle row is walked, so the outline is crossed once.
        for (int x = r.X; x < r.X + r.Width / 2; x++)
        {
            byte a = atlas.Level(0)[y * SpriteAtlas.Width + x].A;
            if (a > 0 && a < 255) partial++;
        }
        // None would mean a hard, stepped edge; more than two would mean a blurred one.
        Assert.InRange(partial, 1, 2);
    }

    [Fact]
    public void Padding_repeats_the_edge_so_a_full_square_stays_solid_when_filtered()
    {
        var atlas = BakedStock();
        var r = atlas.Region("square");
        var top = atlas.Level(0);
        for (int y = r.Y - SpriteAtlas.Padding; y < r.Bottom + SpriteAtlas.Padding; y++)
            for (int x = r.X - SpriteAtlas.Padding; x < r.Right + SpriteAtlas.Padding; x++)
                Assert.Equal(Color.White, top[y * SpriteAtlas.Width + x]);
        // Four levels down the square's cell is still a block of white.
        var level4 = atlas.Level(4);
        int w4 = SpriteAtlas.Width >> 4;
        // One pixel here stands for a block of 16 by 16 at the top, hence the shifts by four.
        // Cells start on multiples of 16, so the block does not straddle two of them.
        Assert.Equal(Color.White, level4[(r.Y >> 4) * w4 + (r.X >> 4)]);
    }

    [Fact]
    public void Each_mip_level_halves_the_one_above()
    {
        var atlas = BakedStock();
        Assert.Equal(12, atlas.levelCount); // 2048 wide down to 1
        // Worked left to right: half the width times the height, then halved, which is a quarter
        // of the top level's pixels.
        Assert.Equal(SpriteAtlas.Width / 2 * atlas.height / 2, atlas.Level(1).Length);
        Assert.Single(atlas.Level(atlas.levelCount - 1));
        var r = atlas.Region("circle");
        // Both offsets are rounded down to even numbers, since a pixel of level 1 covers a pair of
        // columns and a pair of rows that start on even ones. A middle at 81 becomes 80, then 50,
        // which is column 25 one level down.
        int x = (r.X + r.Width / 2) / 2 * 2 - 30, y = r.Y + r.Height / 2 / 2 * 2; // on the edge of the disc
        var top = atlas.Level(0);
        int sum = top[y * SpriteAtlas.Width + x].A + top[y * SpriteAtlas.Width + x + 1].A +
                  top[(y + 1) * SpriteAtlas.Width + x].A + top[(y + 1) * SpriteAtlas.Width + x + 1].A;
        // Adding 2 before dividing rounds to the nearest: a sum of 766 gives 192, where plain
        // division would give 191.
        Assert.Equal((sum + 2) / 4, atlas.Level(1)[y / 2 * (SpriteAtlas.Width / 2) + x / 2].A);
    }

    [Fact]
    public void A_recoloured_picture_is_its_source_recoloured_pixel_by_pixel()
    {
        var atlas = new SpriteAtlas(_ => { });
        StockPictures.RegisterAll(atlas);
        // Alpha goes into blue as well as W, which keeps the result premultiplied.
        atlas.RegisterRecoloured("circle/blue", "circle", p => new System.Numerics.Vector4(0f, 0f, p.W, p.W));
        // A source must already be registered, and must not itself be a recoloured picture.
        Assert.Throws<ArgumentException>(() => atlas.RegisterRecoloured("x", "nothing", p => p));
        Assert.Throws<ArgumentException>(() => atlas.RegisterRecoloured("y", "circle/blue", p => p));
        atlas.Bake();

        var plain = atlas.Region("circle");
        var blue = atlas.Region("circle/blue");
        Assert.Equal(plain.Size, blue.Size);
        var top = atlas.Level(0);
        // Every seventh pixel each way is enough to meet the inside, the edge and the empty
        // corners.
        for (int y = 0; y < plain.Height; y += 7)
            for (int x = 0; x < plain.Width; x += 7)
            {
                var a = top[(plain.Y + y) * SpriteAtlas.Width + plain.X + x];
                var b = top[(blue.Y + y) * SpriteAtlas.Width + blue.X + x];
                Assert.Equal(new Color(0, 0, (int)a.A, (int)a.A), b);
            }
    }

    [Fact]
    public void More_pictures_register_by_name_and_unknown_names_fall_back_to_the_box_once()
    {
        var log = new List<string>();
        var atlas = new SpriteAtlas(log.Add);
        StockPictures.RegisterAll(atlas);
        atlas.Register("hero_dot", 40, 20, c => c.Fill(p => Sdf.Circle(p, c.centre, 8f), new Rgba(1f, 0f, 0f, 0.5f)));
        Assert.Throws<ArgumentException>(() => atlas.Register("hero_dot", 8, 8, _ => { }));
        // Twice the atlas's width. Assert.Throws wants the exact type, so the plain
        // ArgumentException of a repeated name would not pass here.
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Register("huge", 4096, 8, _ => { }));
        atlas.Bake();

        var r = atlas.Region("hero_dot");
        Assert.Equal((40, 20), (r.Width, r.Height));
        var middle = atlas.Level(0)[(r.Y + 10) * SpriteAtlas.Width + r.X + 20];
        // Half of 255 is 127.5, so either way of rounding is accepted.
        Assert.InRange(middle.A, 127, 128); // half-transparent red, premultiplied
        Assert.Equal((middle.A, 0, 0), (middle.R, middle.G, middle.B));

        // Asked for twice on purpose: the log must still hold a single line about it.
        Assert.Equal(atlas.Region("box"), atlas.Region("boss_9"));
        Assert.Equal(atlas.Region("box"), atlas.Region("boss_9"));
        var missing = Assert.Single(log, l => l.Contains("no picture named"));
        Assert.Contains("boss_9", missing);

        Assert.Throws<InvalidOperationException>(() => atlas.Register("late", 8, 8, _ => { }));
    }

    // The first frames' small atlas: the pictures asked for, the fallback for any other name, and
    // a recoloured picture made whole from its source though the source was not asked for.
    [Fact]
    public void A_part_holds_the_named_pictures_with_the_fallback_and_their_sources()
    {
        var lines = new List<string>();
        var atlas = new SpriteAtlas(lines.Add);
        StockPictures.RegisterAll(atlas);
        atlas.RegisterRecoloured("circle/blue", "circle", p => new System.Numerics.Vector4(0f, 0f, p.W, p.W));
        // Taken from an atlas that is not baked; the part is baked by itself.
        var part = atlas.Part(new[] { "circle/blue", "line" });
        part.Bake();

        // Both sides are sorted, so the order in which the part keeps its names does not matter.
        Assert.Equal(new[] { SpriteAtlas.Fallback, "circle", "line", "circle/blue" }.Order(), part.names.Order());
        var blue = part.Region("circle/blue");
        Assert.Equal(new Color(0, 0, 255, 255), part.Level(0)[(blue.Y + blue.Height / 2) * SpriteAtlas.Width + blue.X + blue.Width / 2]);
        // The star is registered in the whole atlas but was not asked for, so the part treats it
        // as unknown and reports it to the same log.
        Assert.Equal(part.Region(SpriteAtlas.Fallback), part.Region("star"));
        Assert.Single(lines, l => l.Contains("'star'"));
        Assert.True(atlas.Contains("star"));
    }

    // The plain part of a picture: all of a square and its padding, the inside of a rounded box
    // clear of its corners, nothing of a glow; every pixel in it is the middle's opaque colour.
    [Theory]
    [InlineData("square", -16, -16, 48, 48)]
    [InlineData("box", 16, 16, 240, 240)]
    [InlineData("soft", 0, 0, 0, 0)]
    [InlineData("ring", 0, 0, 0, 0)]
    public void Finds_the_plain_opaque_middle_of_a_picture(string name, int left, int top, int right, int bottom)
    {
        var atlas = BakedStock();
        var r = atlas.Region(name);
        var core = atlas.FlatCore(name);
        // A right edge of 0 marks the rows that expect no plain part at all.
        if (right == 0)
        {
            Assert.True(core.IsEmpty, $"{name} has a plain part {core}");
            return;
        }
        // Measured from the picture's own corner, so the square's -16 reaches out into the
        // padding.
        Assert.InRange(core.Left - r.Left, left - 1, left + 1);
        Assert.InRange(core.Top - r.Top, top - 1, top + 1);
        Assert.InRange(core.Right - r.Left, right - 1, right + 1);
        Assert.InRange(core.Bottom - r.Top, bottom - 1, bottom + 1);
        var pixels = atlas.Level(0);
        var middle = pixels[(r.Y + r.Height / 2) * SpriteAtlas.Width + r.X + r.Width / 2];
        Assert.Equal(255, middle.A);
        // The bounds may be a pixel out, but no pixel inside them may differ from the middle.
        for (int y = core.Top; y < core.Bottom; y++)
            for (int x = core.Left; x < core.Right; x++)
                Assert.Equal(middle, pixels[y * SpriteAtlas.Width + x]);
    }
}
