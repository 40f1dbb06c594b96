using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// Every kind of bullet, in white and greys with its glow baked around it: drawn additive, the
// game's tint makes it the side's colour (hero white or cyan, enemy red, lasers blue, charms
// pink) with a hot centre. Shots that fly point up, the way they travel.
public static class BulletArt
{
    const int Size = 64;
    static Rgba G(float level) => Palette.Grey(level);

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("bullet/near", Size, Size, c => Near(new Pen(c)));
        atlas.Register("bullet/lockon", Size, Size, c => LockOn(new Pen(c)));
        atlas.Register("bullet/homing", Size, Size, c => Homing(new Pen(c)));
        atlas.Register("bullet/firework", Size, Size, c => Firework(new Pen(c)));
        atlas.Register("bullet/laser", 32, 128, c => Laser(new Pen(c)));
        atlas.Register("bullet/charm", Size, Size, c => Charm(new Pen(c)));
        atlas.Register("laser/reticle", Size, Size, c => Reticle(new Pen(c)));
    }

    // Halo, body, core: the three brightness steps every shot has.
    static void Layers(Pen pen, Shape body, float reach, float core)
    {
        pen.Glow(body, reach, G(1f).WithAlpha(0.5f));
        pen.Fill(body, G(0.6f));
        pen.Fill(body.Grow(-core * 0.5f), G(0.85f));
        pen.Fill(body.Grow(-core), G(1f));
    }

    static void Near(Pen pen) => Layers(pen, Shape.Circle(Vector2.Zero, 17f), 30f, 7f);

    // An aimed shot: a dart with a pointed nose.
    static void LockOn(Pen pen)
    {
        var dart = Shape.Capsule(new(0f, -10f), new(0f, 16f), 11f).SmoothUnion(Shape.Polygon(new(-9f, -8f), new(0f, -30f), new(9f, -8f)), 4f);
        Layers(pen, dart, 18f, 6f);
    }

    // A seeker: an arrowhead with a spark trailing behind.
    static void Homing(Pen pen)
    {
        var head = Shape.Polygon(new(0f, -32f), new(20f, 14f), new(0f, 4f), new(-20f, 14f)).Grow(2.5f);
        pen.Glow(Shape.Circle(new(0f, 20f), 6f), 14f, G(0.8f).WithAlpha(0.5f));
        Layers(pen, head, 16f, 6f);
    }

    // A firework shell: a flower of eight petals round a bright heart.
    static void Firework(Pen pen)
    {
        var petal = Shape.Ellipse(new(0f, -19f), new(6f, 11f)).Around(Vector2.Zero, 8);
        var shell = petal.Union(Shape.Circle(Vector2.Zero, 13f));
        pen.Glow(shell, 16f, G(1f).WithAlpha(0.45f));
        pen.Fill(shell, G(0.55f));
        pen.Fill(Shape.Ellipse(new(0f, -19f), new(2.6f, 7f)).Around(Vector2.Zero, 8), G(0.9f));
        pen.Fill(Shape.Circle(Vector2.Zero, 10f), G(0.85f));
        pen.Fill(Shape.Circle(Vector2.Zero, 6f), G(1f));
    }

    // A beam segment, long and round-ended, brightest down its middle.
    static void Laser(Pen pen)
    {
        float h = pen.halfHeight;
        var beam = Shape.Capsule(new(0f, -h + 30f), new(0f, h - 30f), 22f);
        pen.Glow(beam, 28f, G(1f).WithAlpha(0.5f));
        pen.Fill(beam, G(0.6f));
        pen.Fill(Shape.Capsule(new(0f, -h + 36f), new(0f, h - 36f), 12f), G(0.9f));
        pen.Fill(Shape.Capsule(new(0f, -h + 40f), new(0f, h - 40f), 5f), G(1f));
    }

    // A charm: a heart with a glint.
    static void Charm(Pen pen)
    {
        var heart = Motifs.Heart(new(0f, 2f), 24f);
        pen.Glow(heart, 16f, G(1f).WithAlpha(0.45f));
        pen.Fill(heart, G(0.62f));
        pen.Fill(Motifs.Heart(new(0f, 1f), 17f), G(0.85f));
        pen.Fill(Shape.Ellipse(new(-10f, -8f), new(4f, 6f)).Turn(0.6f, new(-10f, -8f)), G(1f));
    }

    // The aiming laser's mark at its muzzle: a ring with four ticks and a dot.
    static void Reticle(Pen pen)
    {
        var ring = Shape.Circle(Vector2.Zero, 30f).Outline(3f);
        var ticks = Shape.Capsule(new(0f, -46f), new(0f, -36f), 3f).Around(Vector2.Zero, 4);
        var mark = ring.Union(ticks);
        pen.Glow(mark, 8f, G(1f).WithAlpha(0.5f));
        pen.Fill(mark, G(0.95f));
        pen.Fill(Shape.Circle(Vector2.Zero, 6f), G(1f));
    }
}
