/*
 * Registers four gift box pictures, all painted by one method from a set of colours and an open
 * flag, plus the rays and the sparkle. The box is stacked from back to front: glow, escaping
 * light, body, ribbon, lid and bow. Each solid piece goes through the same shading helper, and
 * when the box is open the lid pieces all pass through one shared transform so that they stay
 * together.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The two gift boxes, shut and opening, and the reveal overlay's light: rays to turn behind the
// prize and a twinkle to scatter over it. Boxes in their own colours; the light in white for tinting.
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

    // Shut and open boxes share one scale, with room above for the lifted lid, so one can
    // replace the other in place.
    const float Across = 120f;

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("giftbox/normal", Size, Size, c => Box(new Pen(c, Across), Normal, open: false));
        atlas.Register("giftbox/special", Size, Size, c => Box(new Pen(c, Across), Special, open: false));
        atlas.Register("giftbox/normal/open", Size, Size, c => Box(new Pen(c, Across), Normal, open: true));
        atlas.Register("giftbox/special/open", Size, Size, c => Box(new Pen(c, Across), Special, open: true));
        atlas.Register("giftbox/rays", 256, 256, c => Rays(new Pen(c)));
        atlas.Register("giftbox/sparkle", 64, 64, c =>
        {
            var pen = new Pen(c);
            var s = Motifs.Sparkle(Vector2.Zero, 44f);
            pen.Glow(s, 14f, Palette.White.WithAlpha(0.5f));
            pen.Fill(s, Palette.Grey(0.85f));
            pen.Fill(Motifs.Sparkle(Vector2.Zero, 26f), Palette.White);
        });
    }

    /// <summary>
    /// Paints one solid piece: dark edge, base, light from above, lower right shadow, bright rim.
    /// The edge grows 2 units past the shape and so marks it off from pieces painted earlier. The
    /// light fades between top and bottom, given in picture coordinates.
    /// </summary>
    static void Part(Pen pen, Shape s, Rgba colour, float top, float bottom)
    {
        s = pen.Sampled(s, 3f);
        pen.Fill(s.Grow(2f), Palette.Shade(colour, 0.15f));
        pen.Fill(s, Palette.Shade(colour, 0.72f));
        pen.Fill(s, Palette.Lighten(colour, 0.2f), Pen.FromTop(top, bottom));
        pen.Fill(s.Subtract(s.Move(new(-3f, -3.5f))), Palette.Shade(colour, 0.5f).WithAlpha(0.6f));
        pen.Stroke(s.Grow(-1.8f), 1.1f, Palette.Lighten(colour, 0.65f).WithAlpha(0.8f));
    }

    static void Box(Pen pen, Look look, bool open)
    {
        var body = Shape.Box(new(0f, 20f), new(32f, 24f), 4f);
        var lid = Shape.Box(new(0f, -9f), new(37f, 8f), 3f);
        var lidBand = Shape.Box(new(0f, -9f), new(6f, 8f));
        var loops = Shape.Ellipse(new(-11f, -24f), new(11f, 6.5f)).Turn(-0.45f, new(-11f, -24f)).Subtract(Shape.Ellipse(new(-11f, -24f), new(5f, 2.4f)).Turn(-0.45f, new(-11f, -24f))).Mirrored();
        var knot = Shape.Circle(new(0f, -20f), 5f);
        var hinge = new Vector2(-37f, -1f);
        // Tilts about the lid's lower left corner, then shifts. The lower right corner goes from
        // (37, -1) to about (37, -37), while the left one only rises to y -14, so the lid gapes to
        // the right. A shut box gets its shapes back unchanged.
        Shape Lifted(Shape s) => open ? s.Turn(-0.32f, hinge).Move(new(4f, -13f)) : s;

        var all = body.Union(Lifted(lid)).Union(Lifted(loops)).Union(Lifted(knot));
        pen.Glow(all, 10f, (look.emblem ? Palette.Gold : Palette.HeroCyan).WithAlpha(0.4f));
        // The light goes on before the body and lid, so both cover its edges and it seems to come
        // from inside.
        if (open)
        {
            var light = Shape.Polygon(new(-30f, -2f), new(30f, -2f), new(48f, -50f), new(-48f, -50f));
            var warm = new Rgba(1f, 0.95f, 0.7f);
            // Full strength at the mouth (y -2) and nothing at y -50. Halfway, at y -26, the power
            // of 1.5 leaves about 0.35 rather than 0.5, so the light falls off quickly.
            pen.Fill(light, warm.WithAlpha(0.8f), p => MathF.Pow((p.Y + 50f) / 48f, 1.5f));
            var beams = Shape.Polygon(new(-2f, -2f), new(2f, -2f), new(4f, -50f), new(-4f, -50f));
            foreach (float lean in new[] { -0.3f, 0f, 0.3f })
                pen.Fill(beams.Turn(lean, new(0f, -2f)).Intersect(light), Palette.White.WithAlpha(0.7f), p => (p.Y + 50f) / 48f);
            foreach (var (x, y, r) in new[] { (-24f, -34f, 7f), (18f, -42f, 9f), (2f, -26f, 5f) })
                Motifs.Twinkle(pen, new(x, y), r, Palette.White);
        }
        Part(pen, body, look.box, -4f, 44f);
        Part(pen, Shape.Box(new(0f, 20f), new(6f, 24f)), look.ribbon, -4f, 44f);
        if (look.emblem)
        {
            var star = Motifs.Star(new(0f, 22f), 13f, 2f);
            pen.Fill(star.Grow(2f), Palette.Shade(Palette.GoldDeep, 0.4f));
            pen.Fill(star, Palette.GoldLight);
        }
        // The dark opening, as wide as the body. It must follow the body and ribbon, whose top
        // edges it covers, and come before the lid.
        if (open) pen.Fill(Shape.Box(new(0f, -2f), new(32f, 3f), 2f), Palette.Shade(look.box, 0.3f));
        // The lifted lid sits higher and, being tilted, takes up more height, so its light needs a
        // higher and longer range than the shut one.
        Part(pen, Lifted(lid), Palette.Lighten(look.box, 0.1f), open ? -36f : -17f, open ? -6f : -1f);
        Part(pen, Lifted(lidBand), look.ribbon, open ? -36f : -17f, open ? -6f : -1f);
        Part(pen, Lifted(loops), look.ribbon, -32f, -16f);
        Part(pen, Lifted(knot), Palette.Lighten(look.ribbon, 0.2f), -25f, -15f);
        if (look.emblem && !open)
        {
            Motifs.Twinkle(pen, new(38f, -30f), 8f, Palette.White);
            Motifs.Twinkle(pen, new(-40f, 30f), 6f, Palette.White);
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
}
