using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The play read-outs drawn as pictures: hit-point marks (hearts over the hero, and for the
// read-out one mark per hero body shape, held and lost), the continue ring and its digits, a
// neon frame to lay over a gauge and a glow to put behind one. All in white and greys for the
// game's tints.
public static class HudArt
{
    static Rgba G(float level, float alpha = 1f) => Palette.Grey(level, alpha);

    // The hero catalogue's body shapes, by the names its entries give them.
    public static readonly (string name, HeroBody body)[] Bodies =
    {
        ("circle", HeroBody.Circle), ("square", HeroBody.Square), ("triangle", HeroBody.Triangle),
        ("diamond", HeroBody.Diamond), ("hex", HeroBody.Hex), ("star", HeroBody.Star),
    };

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("hp/on", 64, 64, c => HeartOn(new Pen(c)));
        atlas.Register("hp/off", 64, 64, c => HeartOff(new Pen(c)));
        foreach (var (name, body) in Bodies)
        {
            var shape = HeroArt.Build(body);
            atlas.Register("hp/" + name, 64, 64, c => MarkOn(new Pen(c, 90f), shape));
            atlas.Register("hp/" + name + "/off", 64, 64, c => MarkOff(new Pen(c, 90f), shape));
        }
        atlas.Register("gauge/glow", 256, 64, c =>
        {
            var pen = new Pen(c);
            pen.Soft(Shape.Box(Vector2.Zero, new Vector2(42f, 5f), 5f), 7f, G(1f, 0.9f));
        });
        atlas.Register("continue/ring", 256, 256, c => ContinueRing(new Pen(c)));
        for (char d = '0'; d <= '9'; d++)
        {
            char digit = d;
            atlas.Register("digit/" + digit, 64, 96, c => Digit(new Pen(c), digit));
        }
        // The stock gauge's own rounded box, as an outline.
        atlas.Register("gauge/frame", 256, 64, c =>
        {
            var pen = new Pen(c);
            var frame = Shape.Box(Vector2.Zero, new Vector2(48.4f, 10.9f), 5.5f).Outline(0.9f);
            pen.Glow(frame, 2f, G(1f, 0.5f));
            pen.Fill(frame, G(1f));
        });
    }

    static void HeartOn(Pen pen)
    {
        var heart = Motifs.Heart(new(0f, 1f), 40f);
        pen.Glow(heart, 8f, G(1f, 0.4f));
        pen.Fill(heart.Grow(2.5f), G(0.12f));
        pen.Fill(heart, G(0.7f));
        pen.Fill(heart, G(1f), Pen.FromTop(-30f, 30f));
        pen.Fill(heart.Subtract(heart.Move(new(-3f, -4f))), G(0.45f));
        pen.Fill(Shape.Ellipse(new(-18f, -14f), new(6f, 9f)).Turn(0.7f, new(-18f, -14f)), Palette.White.WithAlpha(0.9f));
    }

    // A hit point in the hero's figure: the body lit from above with a rim and a glint, and a
    // heart set in it, so it reads as a life in the hero's colour.
    static void MarkOn(Pen pen, HeroArt.Figure f)
    {
        var body = pen.Sampled(f.body, 10f);
        pen.Glow(body, 7f, G(1f, 0.35f));
        pen.Fill(body.Grow(2.2f), G(0.1f));
        pen.Fill(body, G(0.68f));
        pen.Fill(body, G(1f), Pen.FromTop(f.top, f.bottom));
        pen.Fill(body.Subtract(body.Move(new(-3f, -4f))), G(0.45f, 0.7f));
        pen.Stroke(body.Grow(-f.rimInset), Palette.Fine, G(1f, 0.9f));
        var heart = Motifs.Heart(new(0f, 2f), 13f);
        pen.Fill(heart.Grow(1.8f), G(0.2f, 0.6f));
        pen.Fill(heart, G(1f));
        pen.Fill(Shape.Ellipse(new(-6f, -4f), new(2.4f, 3.4f)).Turn(0.7f, new(-6f, -4f)), Palette.Glint);
    }

    // A lost hit point: the figure's outline over a dark, see-through body, the heart gone hollow.
    static void MarkOff(Pen pen, HeroArt.Figure f)
    {
        var body = pen.Sampled(f.body, 6f);
        pen.Fill(body.Grow(2.8f), G(0.1f, 0.75f));
        pen.Fill(body, G(0.3f, 0.55f));
        pen.Stroke(body.Grow(-1f), 6f, G(1f));
        pen.Stroke(Motifs.Heart(new(0f, 2f), 13f), 3.2f, G(0.7f, 0.85f));
    }

    static void HeartOff(Pen pen)
    {
        var heart = Motifs.Heart(new(0f, 1f), 40f);
        pen.Fill(heart.Grow(2.5f), G(0.12f, 0.8f));
        pen.Fill(heart, G(0.3f, 0.55f));
        pen.Stroke(heart, 3.4f, G(0.75f));
    }

    // The track of the continue countdown: a ring with five second marks.
    static void ContinueRing(Pen pen)
    {
        var ring = Shape.Circle(Vector2.Zero, 42f).Outline(4f);
        pen.Glow(ring, 6f, G(1f, 0.4f));
        pen.Fill(ring, G(0.85f));
        pen.Fill(Shape.Circle(Vector2.Zero, 42f).Outline(1.2f), G(1f));
        var tick = Shape.Capsule(new(0f, -34f), new(0f, -29f), 1.6f);
        for (int i = 0; i < 5; i++)
            pen.Fill(tick.Turn(i * MathF.Tau / 5f, Vector2.Zero), G(1f, 0.9f));
        pen.Fill(Shape.Circle(Vector2.Zero, 27f), G(0.05f, 0.55f));
    }

    static void Digit(Pen pen, char digit)
    {
        var glyph = Glyphs.Centred(digit, Vector2.Zero, 100f, 7.5f);
        pen.Glow(glyph, 10f, G(1f, 0.45f));
        pen.Fill(glyph.Grow(2.5f), G(0.1f));
        pen.Fill(glyph, G(0.9f));
        pen.Fill(Glyphs.Centred(digit, Vector2.Zero, 100f, 3f), G(1f));
    }
}
