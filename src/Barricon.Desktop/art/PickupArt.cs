/*
 * Draws small collectable pictures and hands them to the atlas under fixed names, each with a
 * callback that wraps the canvas in a Pen. The pen spans 100 units with its origin in the middle,
 * so coordinates lie roughly between -50 and 50 whatever the pixel size. Painters work from back
 * to front, with glow, dark silhouette, body, light from above and then highlights, and the order
 * matters because later layers cover earlier ones. CoinFace takes its radius and colours as
 * arguments, so the same face can be painted in other colours than these greys.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// Coins, gold keys, skill points and score points, shaded in greys: the game tints them (gold,
// the doubled colour, a white flash, the hero's cyan, the point yellow).
public static class PickupArt
{
    const int Size = 64;
    const float Up = -MathF.PI / 2f;
    static Rgba G(float level, float alpha = 1f) => Palette.Grey(level, alpha);

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("coin", Size, Size, c => Coin(new Pen(c)));
        atlas.Register("goldkey", Size, Size, c => Key(new Pen(c)));
        atlas.Register("skillpoint", Size, Size, c => Crystal(new Pen(c)));
        atlas.Register("point/1", Size, Size, c => Point(new Pen(c), Shape.Circle(Vector2.Zero, 40f), "1"));
        // The 49 includes the rounding: Motifs.Star builds a star of radius 43 and grows it by 6.
        atlas.Register("point/5", Size, Size, c => Point(new Pen(c), Motifs.Star(new(0f, 2f), 49f, 6f), "5"));
        atlas.Register("point/10", Size, Size, c => Point(new Pen(c), Shape.Regular(Vector2.Zero, 44f, 6, Up).Grow(3f), "10"));
    }

    // A coin's face: a lit disc, a rim, a sunken ring and a raised star.
    public static void CoinFace(Pen pen, float r, Rgba dark, Rgba mid, Rgba light)
    {
        var disc = Shape.Circle(Vector2.Zero, r);
        pen.Fill(disc.Grow(2.5f), dark);
        pen.Fill(disc, mid);
        pen.Fill(disc, light, Pen.FromTop(-r, r * 0.6f));
        // Taking away a copy moved up and left leaves a shaded crescent at the lower right. The
        // inner ring moves its copy the other way, so its shade falls at the upper left and it
        // looks sunken.
        pen.Fill(disc.Subtract(disc.Move(new(-3f, -4f))), Palette.Mix(mid, dark, 0.5f));
        var inner = Shape.Circle(Vector2.Zero, r * 0.74f);
        pen.Fill(inner, Palette.Mix(mid, dark, 0.25f));
        pen.Fill(inner.Subtract(inner.Move(new(3f, 4f))), Palette.Mix(mid, dark, 0.7f));
        var star = Motifs.Star(new(0f, -1f), r * 0.5f, 2f);
        pen.Fill(star.Grow(2f), Palette.Mix(mid, dark, 0.6f));
        pen.Fill(star, light);
        // The glint keeps a fixed distance from the edge while the ring scales with r. At 38 it
        // covers radii 30.4 to 35.6, clear of the ring's 28.1; below about 29 the two would
        // overlap.
        pen.Fill(Shape.Arc(Vector2.Zero, r - 5f, Up - 1.25f, Up - 0.35f, 2.6f), Palette.White.WithAlpha(0.85f));
    }

    static void Coin(Pen pen)
    {
        pen.Glow(Shape.Circle(Vector2.Zero, 40f), 9f, G(1f, 0.3f));
        CoinFace(pen, 38f, G(0.2f), G(0.68f), G(1f));
    }

    static void Key(Pen pen)
    {
        var key = Motifs.Key(new(1f, 1f), 66f);
        pen.Glow(key, 10f, G(1f, 0.35f));
        pen.Fill(key.Grow(2.5f), G(0.18f));
        pen.Fill(key, G(0.65f));
        pen.Fill(key, G(1f), Pen.FromTop(-30f, 40f));
        pen.Fill(key.Subtract(key.Move(new(-2.5f, -3f))), G(0.4f));
        // The centre is that of the key's ring, 1 - 12 * 66 / 40 = -18.8, so work it out again if
        // the key moves or changes size.
        pen.Fill(Shape.Arc(new(-18.8f, -18.8f), 15.5f, Up - 1.3f, Up - 0.2f, 1.8f), Palette.White.WithAlpha(0.85f));
        Motifs.Twinkle(pen, new(28f, -24f), 10f, Palette.White);
    }

    // A skill point: a cut crystal, its top facets catching the light.
    static void Crystal(Pen pen)
    {
        var top = new Vector2(0f, -44f);
        var pts = new Vector2[] { top, new(26f, -20f), new(26f, 18f), new(0f, 44f), new(-26f, 18f), new(-26f, -20f) };
        var gem = Shape.Polygon(pts);
        pen.Glow(gem, 12f, G(1f, 0.45f));
        pen.Fill(gem.Grow(2.5f), G(0.15f));
        pen.Fill(gem, G(0.55f));
        // The facets below repeat these corners as numbers, so change them together. The left and
        // lower right facets are not painted and keep the base grey of 0.55.
        var table = Shape.Polygon(new(0f, -24f), new(13f, -10f), new(13f, 8f), new(0f, 22f), new(-13f, 8f), new(-13f, -10f));
        pen.Fill(Shape.Polygon(top, pts[1], new(13f, -10f), new(0f, -24f)), G(1f));
        pen.Fill(Shape.Polygon(top, new(0f, -24f), new(-13f, -10f), pts[5]), G(0.85f));
        pen.Fill(Shape.Polygon(pts[1], pts[2], new(13f, 8f), new(13f, -10f)), G(0.7f));
        pen.Fill(Shape.Polygon(pts[3], pts[4], new(-13f, 8f), new(0f, 22f)), G(0.4f));
        pen.Fill(table, G(0.8f));
        pen.Fill(table, G(1f), Pen.FromTop(-24f, 22f));
        Motifs.Twinkle(pen, new(-9f, -10f), 8f, Palette.White);
    }

    // A score token with its value cut in.
    static void Point(Pen pen, Shape token, string value)
    {
        pen.Glow(token, 8f, G(1f, 0.35f));
        pen.Fill(token.Grow(2.5f), G(0.15f));
        pen.Fill(token, G(0.75f));
        pen.Fill(token, G(1f), Pen.FromTop(-40f, 30f));
        pen.Stroke(token.Grow(-4f), 2f, G(0.55f));
        float height = value.Length > 1 ? 30f : 36f;
        // Measured with the same height and gap as the text is drawn with, or the value would sit
        // off centre.
        float w = Glyphs.Width(value, height, 2.2f);
        var digits = Glyphs.Text(value, new(-w * 0.5f, -height * 0.5f + 1f), height, 4.2f, 2.2f);
        pen.Fill(digits.Grow(2f), G(1f));
        pen.Fill(digits, G(0.12f));
    }
}
