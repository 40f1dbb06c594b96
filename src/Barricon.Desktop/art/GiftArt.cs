using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The two gift boxes, seen from a little above and to the left so their lid and right side show:
// shut, and in two parts for the opening (the base, open with light rising from it, and the lid
// with its bow), all at one scale and place so the parts laid together are the shut box. The
// reveal's light: rays to turn behind the prize, a twinkle to scatter, and the NEW mark of a
// hero the player did not have. Boxes and the mark in their own colours; the light in white.
public static class GiftArt
{
    const int Size = 192;

    /// <summary>
    /// The emblem flag does more than add the star: it also turns the glow gold and gives the shut
    /// box its twinkles.
    /// </summary>
    sealed record Look(Rgba box, Rgba ribbon, bool emblem);

    static readonly Look Normal = new(new(0.3f, 0.72f, 1f), new(0.95f, 0.97f, 1f), false);
    static readonly Look Special = new(new(0.62f, 0.36f, 1f), Palette.Gold, true);

    const float Across = 120f;
    // The depth runs up and to the right: the back edges lie this far from the front ones.
    static readonly Vector2 Depth = new(10f, -8f);

    public static void Register(SpriteAtlas atlas)
    {
        foreach (var (name, look) in new[] { ("normal", Normal), ("special", Special) })
        {
            atlas.Register("giftbox/" + name, Size, Size, c => Shut(new Pen(c, Across), look));
            atlas.Register("giftbox/" + name + "/base", Size, Size, c => Base(new Pen(c, Across), look, open: true));
            atlas.Register("giftbox/" + name + "/lid", Size, Size, c => Lid(new Pen(c, Across), look));
        }
        atlas.Register("giftbox/rays", 256, 256, c => Rays(new Pen(c)));
        atlas.Register("giftbox/sparkle", 64, 64, c =>
        {
            var pen = new Pen(c);
            var s = Motifs.Sparkle(Vector2.Zero, 44f);
            pen.Glow(s, 14f, Palette.White.WithAlpha(0.5f));
            pen.Fill(s, Palette.Grey(0.85f));
            pen.Fill(Motifs.Sparkle(Vector2.Zero, 26f), Palette.White);
        });
        atlas.Register("giftbox/new", 128, 64, c => NewMark(new Pen(c)));
    }

    // A box of the given front face (its corners), with its right side and top drawn back along the depth.
    readonly record struct Block(Shape front, Shape side, Shape top);

    static Block Cuboid(float left, float right, float top, float bottom)
    {
        var d = Depth;
        return new(
            Shape.Polygon(new(left, top), new(right, top), new(right, bottom), new(left, bottom)),
            Shape.Polygon(new(right, top), new(right + d.X, top + d.Y), new(right + d.X, bottom + d.Y), new(right, bottom)),
            Shape.Polygon(new(left, top), new(left + d.X, top + d.Y), new(right + d.X, top + d.Y), new(right, top)));
    }

    static readonly Block BaseBlock = Cuboid(-31f, 19f, 4f, 46f);
    static readonly Block LidBlock = Cuboid(-34f, 22f, -8f, 5f);

    // A band of ribbon over a block: down its front and side at `at` (0 to 1 across the front),
    // over its top from front to back, and for the lid across its top as well.
    static Block Band(Block b, float left, float right, float top, float bottom, float at, float half)
    {
        var d = Depth;
        float x = left + (right - left) * at;
        var front = Shape.Polygon(new(x - half, top), new(x + half, top), new(x + half, bottom), new(x - half, bottom));
        float s0 = 0.45f - half / 40f, s1 = 0.45f + half / 40f;
        var side = Shape.Polygon(new(right + d.X * s0, top + d.Y * s0), new(right + d.X * s1, top + d.Y * s1),
            new(right + d.X * s1, bottom + d.Y * s1), new(right + d.X * s0, bottom + d.Y * s0));
        var topBand = Shape.Polygon(new(x - half, top), new(x + half, top), new(x + half + d.X, top + d.Y), new(x - half + d.X, top + d.Y));
        var across = Shape.Polygon(new(left + d.X * s0, top + d.Y * s0), new(right + d.X * s0, top + d.Y * s0),
            new(right + d.X * s1, top + d.Y * s1), new(left + d.X * s1, top + d.Y * s1));
        return new(front, side, topBand.Union(across));
    }

    // A face in its light: dark ink round it, the colour lit from above, a bright rim inside the edge.
    static void Face(Pen pen, Shape s, Rgba colour, float top, float bottom)
    {
        pen.Fill(s.Grow(1.6f), Palette.Shade(colour, 0.15f));
        pen.Fill(s, Palette.Shade(colour, 0.78f));
        pen.Fill(s, Palette.Lighten(colour, 0.18f), Pen.FromTop(top, bottom));
        pen.Stroke(s.Grow(-1.5f), 1f, Palette.Lighten(colour, 0.6f).WithAlpha(0.7f));
    }

    // The front lit, the side in shade, the top brightest.
    static void Solid(Pen pen, Block b, Rgba colour, float top, float bottom)
    {
        Face(pen, b.side, Palette.Shade(colour, 0.6f), top, bottom);
        Face(pen, b.front, colour, top, bottom);
        Face(pen, b.top, Palette.Lighten(colour, 0.3f), top + Depth.Y, top);
    }

    static void Shut(Pen pen, Look look)
    {
        Glow(pen, look, BaseBlock.front.Union(LidBlock.front).Union(LidBlock.top).Union(BaseBlock.side).Union(LidBlock.side));
        Base(pen, look, open: false);
        Lid(pen, look);
    }

    static void Glow(Pen pen, Look look, Shape all) => pen.Glow(all, 10f, (look.emblem ? Palette.Gold : Palette.HeroCyan).WithAlpha(0.4f));

    static void Base(Pen pen, Look look, bool open)
    {
        if (open)
        {
            Glow(pen, look, BaseBlock.front.Union(BaseBlock.side));
            // The light pouring out of the open top, with beams and twinkles.
            var light = Shape.Polygon(new(-31f, 4f), new(29f, -4f), new(52f, -58f), new(-44f, -58f));
            var warm = new Rgba(1f, 0.95f, 0.7f);
            pen.Fill(light, warm.WithAlpha(0.75f), p => MathF.Pow(Math.Clamp((p.Y + 58f) / 60f, 0f, 1f), 1.5f));
            var beam = Shape.Polygon(new(-2f, 0f), new(2f, 0f), new(4f, -58f), new(-4f, -58f));
            foreach (float lean in new[] { -0.3f, 0f, 0.3f })
                pen.Fill(beam.Turn(lean, new(0f, 0f)).Intersect(light), Palette.White.WithAlpha(0.7f), p => Math.Clamp((p.Y + 58f) / 58f, 0f, 1f));
            foreach (var (x, y, r) in new[] { (-24f, -38f, 7f), (20f, -46f, 9f), (2f, -28f, 5f) })
                Motifs.Twinkle(pen, new(x, y), r, Palette.White);
        }
        Solid(pen, BaseBlock, look.box, 4f, 46f);
        if (open)
        {
            // Inside: the far walls in deep shade, lit from the light above.
            pen.Fill(BaseBlock.top, Palette.Shade(look.box, 0.22f));
            pen.Fill(BaseBlock.top.Grow(-1.5f), Palette.Mix(Palette.Shade(look.box, 0.35f), new Rgba(1f, 0.95f, 0.7f), 0.35f));
        }
        var ribbon = Band(BaseBlock, -31f, 19f, 4f, 46f, 0.5f, 5f);
        Face(pen, ribbon.side, Palette.Shade(look.ribbon, 0.65f), 4f, 46f);
        Face(pen, ribbon.front, look.ribbon, 4f, 46f);
        if (look.emblem)
        {
            var star = Motifs.Star(new(-15f, 26f), 9f, 1.5f);
            pen.Fill(star.Grow(1.6f), Palette.Shade(Palette.GoldDeep, 0.4f));
            pen.Fill(star, Palette.GoldLight);
            var right = Motifs.Star(new(9f, 26f), 6f, 1f);
            pen.Fill(right.Grow(1.4f), Palette.Shade(Palette.GoldDeep, 0.4f));
            pen.Fill(right, Palette.GoldLight);
        }
    }

    static void Lid(Pen pen, Look look)
    {
        Glow(pen, look, LidBlock.front.Union(LidBlock.top).Union(LidBlock.side));
        var colour = Palette.Lighten(look.box, 0.08f);
        Solid(pen, LidBlock, colour, -8f, 5f);
        var ribbon = Band(LidBlock, -34f, 22f, -8f, 5f, 0.5f, 5f);
        Face(pen, ribbon.side, Palette.Shade(look.ribbon, 0.65f), -8f, 5f);
        Face(pen, ribbon.top, Palette.Lighten(look.ribbon, 0.2f), -16f, -8f);
        Face(pen, ribbon.front, look.ribbon, -8f, 5f);
        // The bow, tied where the bands cross on top.
        var knot = new Vector2(-1f, -12f);
        var centre = knot + new Vector2(-10f, -6f);
        var loops = Shape.Ellipse(centre, new(10.5f, 6.5f)).Subtract(Shape.Ellipse(centre, new(4.5f, 2.2f))).Turn(-0.45f, centre).Mirrored(knot.X);
        Face(pen, loops, look.ribbon, -34f, -10f);
        Face(pen, Shape.Circle(knot + new Vector2(0f, -3f), 5f), Palette.Lighten(look.ribbon, 0.25f), -9f, 2f);
        if (look.emblem)
        {
            Motifs.Twinkle(pen, new(40f, -30f), 8f, Palette.White);
            Motifs.Twinkle(pen, new(-42f, 30f), 6f, Palette.White);
        }
    }

    // Rays of light fanning out from the middle, fading outwards.
    static void Rays(Pen pen)
    {
        // Twelve copies stand 30 degrees apart, about 26 units at radius 50. A ray is 18 wide
        // there, so dark gaps remain between them.
        var ray = Shape.Polygon(new(-1.5f, 0f), new(-9f, -50f), new(9f, -50f), new(1.5f, 0f)).Around(Vector2.Zero, 12);
        pen.Fill(ray, Palette.White.WithAlpha(0.8f), p => 1f - p.Length() / 50f);
        // The Min holds the glow at zero beyond radius 36. Without it the square would climb
        // again, to about 0.11 at the disc's edge of 48.
        pen.Fill(Shape.Circle(Vector2.Zero, 48f), Palette.White.WithAlpha(0.9f), p => MathF.Pow(1f - MathF.Min(1f, p.Length() / 36f), 2f));
    }

    // NEW on a red tag with a gold edge.
    static void NewMark(Pen pen)
    {
        float h = pen.halfHeight;
        var tag = Shape.Box(Vector2.Zero, new(44f, h - 6f), 9f);
        pen.Glow(tag, 5f, Palette.Gold.WithAlpha(0.5f));
        pen.Fill(tag.Grow(2.4f), Palette.Shade(Palette.GoldDeep, 0.5f));
        pen.Fill(tag.Grow(1.2f), Palette.Gold);
        var red = new Rgba(1f, 0.25f, 0.32f);
        pen.Fill(tag, Palette.Shade(red, 0.8f));
        pen.Fill(tag, Palette.Lighten(red, 0.2f), Pen.FromTop(-h, h * 0.4f));
        const float height = 24f, gap = 2.2f;
        float width = Glyphs.Width("NEW", height, gap);
        var letters = Glyphs.Text("NEW", new(-width / 2f, -height / 2f), height, 2.8f, gap);
        pen.Fill(letters.Grow(1.6f), Palette.Shade(red, 0.3f));
        pen.Fill(letters, Palette.White);
    }
}
