using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The heroes: one figure per hero of the catalogue, painted in its own colours (draw it with a
// white tint), looking up, the way the hero faces. Each has a groggy twin: greyed, dizzy, X-eyed.
// Also the hero's shield, an arc round the hero's centre like the stock one.
public static class HeroArt
{
    public const int Size = 128;

    public static void Register(SpriteAtlas atlas)
    {
        foreach (var look in HeroLooks.All)
        {
            atlas.Register("hero/" + look.indexName, Size, Size, c => Paint(new Pen(c), look, groggy: false));
            atlas.Register("hero/" + look.indexName + "/groggy", Size, Size, c => Paint(new Pen(c), look, groggy: true));
        }
        atlas.Register("hero/shield", 256, 256, c => Shield(new Pen(c)));
    }

    // Where a body's parts go, in design units (the picture is 100 across, centred).
    public readonly record struct Figure(Shape body, float top, float bottom, float faceY, float eyeGap, float markY, float rimInset);

    public static Figure Build(HeroBody kind) => kind switch
    {
        HeroBody.Circle => new(Shape.Circle(Vector2.Zero, 33f), -33f, 33f, -2f, 12f, 20f, 2.4f),
        HeroBody.Square => new(Shape.Box(Vector2.Zero, new Vector2(30f), 10f), -30f, 30f, -3f, 12f, 19f, 2.4f),
        HeroBody.Triangle => new(Shape.Regular(new Vector2(0f, 7f), 36f, 3, -MathF.PI / 2f).Grow(5f), -34f, 30f, 4f, 9.5f, 23.5f, 2.2f),
        HeroBody.Diamond => new(Shape.Polygon(new(0f, -37f), new(31f, 0f), new(0f, 37f), new(-31f, 0f)).Grow(3f), -40f, 40f, -3f, 10f, 18f, 2.2f),
        HeroBody.Hex => new(Shape.Regular(Vector2.Zero, 33f, 6, 0f).Grow(3f), -31.5f, 31.5f, -2f, 12f, 19f, 2.4f),
        _ => new(Shape.Star(new Vector2(0f, 3f), 38f, 23f, 5, -MathF.PI / 2f).Grow(4.5f), -39.5f, 36f, 0f, 9.5f, 20.5f, 2.2f),
    };

    static void Paint(Pen pen, HeroLook look, bool groggy)
    {
        var f = Build(look.body);
        f = f with { body = pen.Sampled(f.body, 12f) };
        var colour = groggy ? Palette.Shade(Palette.Grey(look.colour, 0.7f), 0.8f) : look.colour;
        pen.Glow(f.body, 11f, colour.WithAlpha(groggy ? 0.25f : 0.5f));
        HeroFeatures.Behind(pen, f, look, colour);
        Body(pen, f, colour);
        HeroFace.Mark(pen, f, look.mark, colour);
        if (groggy) HeroFace.Dizzy(pen, f);
        else HeroFace.Face(pen, f, look, colour);
        HeroFeatures.Front(pen, f, look, colour);
        Grade(pen, f, look.grade);
        if (groggy) DizzyStars(pen, f);
    }

    // The body: a dark edge against the glow, the colour lit from above and shaded low right,
    // a bright neon rim inside the edge and a highlight sweep at the top left.
    public static void Body(Pen pen, Figure f, Rgba colour)
    {
        pen.Fill(f.body.Grow(1.8f), Palette.Shade(colour, 0.16f));
        pen.Fill(f.body, Palette.Shade(colour, 0.74f));
        pen.Fill(f.body, Palette.Lighten(colour, 0.12f), Pen.FromTop(f.top + 6f, f.bottom));
        pen.Fill(f.body.Subtract(f.body.Move(new Vector2(-4f, -5f))), Palette.Shade(colour, 0.5f).WithAlpha(0.55f));
        pen.Stroke(f.body.Grow(-f.rimInset), Palette.Fine, Palette.Lighten(colour, 0.7f).WithAlpha(0.85f));
        var inner = f.body.Grow(-5f);
        var sweep = Shape.Arc(new Vector2(0f, f.faceY), 21f, -2.55f, -1.85f, 2.4f).Intersect(inner);
        pen.Fill(sweep, Palette.White.WithAlpha(0.6f));
    }

    // One to three stars low on the body: silver, blue or gold.
    static void Grade(Pen pen, Figure f, int grade)
    {
        int count = grade + 1;
        var colour = Palette.Grades[grade];
        const float gap = 9.6f;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2((i - (count - 1) * 0.5f) * gap, f.markY + (count == 3 && i == 1 ? 1.5f : 0f));
            var star = Shape.Star(at, 5f, 2.3f, 5, -MathF.PI / 2f);
            if (grade == 2) pen.Glow(star, 4f, colour.WithAlpha(0.6f));
            pen.Fill(star.Grow(1.4f), Palette.Ink);
            pen.Fill(star, colour);
            pen.Fill(Shape.Circle(at + new Vector2(-0.8f, -1f), 1.1f), Palette.White.WithAlpha(0.9f));
        }
    }

    // Three little stars wheeling over a groggy hero's head.
    static void DizzyStars(Pen pen, Figure f)
    {
        var yellow = new Rgba(1f, 0.92f, 0.3f);
        float y = f.top - 7f;
        foreach (var (x, dy, r) in new[] { (-16f, 3f, 4.6f), (0f, -2f, 5.6f), (16f, 3f, 4.6f) })
        {
            var star = Shape.Star(new Vector2(x, y + dy), r, r * 0.45f, 5, -MathF.PI / 2f + x * 0.02f);
            pen.Glow(star, 3f, yellow.WithAlpha(0.5f));
            pen.Fill(star.Grow(1f), Palette.Ink);
            pen.Fill(star, yellow);
        }
    }

    // The shield: a neon arc whose circle is the picture (its middle at 106/128 of the half size,
    // as the stock shield), bright at the core, with a glow and segment notches.
    static void Shield(Pen pen)
    {
        const float r = 50f * 106f / 128f;
        const float half = 50f * MathF.PI / 180f;
        const float up = -MathF.PI / 2f;
        var arc = Shape.Arc(Vector2.Zero, r, up - half, up + half, 5.4f);
        pen.Glow(arc, 7f, Palette.White.WithAlpha(0.55f));
        pen.Fill(arc, Palette.Grey(0.72f));
        pen.Fill(Shape.Arc(Vector2.Zero, r + 1.2f, up - half * 0.96f, up + half * 0.96f, 2.2f), Palette.White);
        for (int i = -2; i <= 2; i++)
        {
            float a = up + i * half * 0.4f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r - 3.6f);
            pen.Fill(Shape.Circle(at, 1.1f), Palette.Grey(0.35f));
        }
    }
}
