using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The arena: its floor, a wall segment, the boss gate (ordinary and endless), the surroundings
// and the decorations of the hero-selection view. All in greys: the game tints them with the
// round's colour, so the grey level is how strongly each part takes it.
public static class ArenaArt
{
    const float Up = -MathF.PI / 2f;
    static Rgba G(float level, float alpha = 1f) => Palette.Grey(level, alpha);

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("arena/floor", 512, 512, c => Floor(new Pen(c)));
        atlas.Register("arena/wall", 128, 32, c => Wall(new Pen(c)));
        atlas.Register("arena/gate", 192, 192, c => Gate(new Pen(c)));
        atlas.Register("arena/gate/challenge", 192, 192, c => ChallengeGate(new Pen(c)));
        atlas.Register("arena/outside", 512, 512, c => Outside(new Pen(c)));
        atlas.Register("arena/decor/ring", 256, 256, c => RuneRing(new Pen(c)));
        atlas.Register("arena/decor/chevron", 64, 64, c => Chevron(new Pen(c)));
        atlas.Register("arena/decor/orb", 64, 64, c => Orb(new Pen(c)));
    }

    // A dark disc lit a little in the middle, with rings, spokes and a bright rim.
    static void Floor(Pen pen)
    {
        var disc = Shape.Circle(Vector2.Zero, 49.5f);
        pen.Fill(disc, G(0.07f));
        pen.Fill(disc, G(0.16f), Pen.Radial(Vector2.Zero, 48f));
        pen.Fill(disc.Intersect(Shape.Box(Vector2.Zero, new(50f))), G(1f, 0.05f), p => Hex(p, 6f) * (1f - p.Length() / 50f));
        // The fine lines in two passes, one per brightness: these pictures are big.
        var lines = Shape.Capsule(new(0f, -12f), new(0f, -44f), 0.25f).Around(Vector2.Zero, 12)
            .Union(Shape.Circle(Vector2.Zero, 12f).Outline(0.35f)).Union(Shape.Circle(Vector2.Zero, 28f).Outline(0.3f))
            .Union(Shape.Circle(Vector2.Zero, 44f).Outline(0.35f));
        pen.Fill(lines, G(0.26f));
        var ticks = Shape.Capsule(new(0f, -45.5f), new(0f, -47.5f), 0.45f).Around(Vector2.Zero, 48)
            .Union(Shape.Circle(Vector2.Zero, 49.5f).Outline(0.6f));
        pen.Fill(ticks, G(0.5f));
        pen.Fill(disc.Subtract(Shape.Circle(Vector2.Zero, 46f)), G(0f, 0.35f), p => (p.Length() - 46f) / 3.5f);
    }

    // How close a point lies to the lines of a hexagon grid of the given cell size (1 on a line).
    static float Hex(Vector2 p, float size)
    {
        var r = new Vector2(1f, 1.7320508f) * size;
        var h = r * 0.5f;
        var a = Mod(p, r) - h;
        var b = Mod(p - h, r) - h;
        var g = a.LengthSquared() < b.LengthSquared() ? a : b;
        var q = Vector2.Abs(g) / size;
        float d = MathF.Max(Vector2.Dot(q, new Vector2(0.5f, 0.8660254f)), q.X);
        return Math.Clamp(1f - MathF.Abs(0.5f - d) * 18f, 0f, 1f);
    }

    static Vector2 Mod(Vector2 p, Vector2 m) => new(p.X - m.X * MathF.Floor(p.X / m.X), p.Y - m.Y * MathF.Floor(p.Y / m.Y));

    // One piece of the wall ring, drawn additive: a white core in a glow, its ends fading over the
    // part where neighbouring pieces overlap, so the ring shows no seams.
    static void Wall(Pen pen)
    {
        var band = Shape.Box(Vector2.Zero, new(50f, 12.5f));
        Func<Vector2, float> ends = p => Math.Clamp((50f - MathF.Abs(p.X)) / 4f, 0f, 1f);
        pen.Fill(band, G(0.45f), p => ends(p) * MathF.Pow(1f - MathF.Abs(p.Y) / 12.5f, 2.2f));
        pen.Fill(Shape.Box(Vector2.Zero, new(50f, 3.6f)), G(0.8f), ends);
        pen.Fill(Shape.Box(Vector2.Zero, new(50f, 1.3f)), G(1f), ends);
    }

    // The boss gate: a dark well inside a notched ring with runes, arcs turning inward.
    static void Gate(Pen pen)
    {
        var ring = pen.Sampled(Shape.Circle(Vector2.Zero, 40f).Outline(3f).Subtract(Shape.Box(new(0f, -40f), new(2f, 5f)).Around(Vector2.Zero, 8)), 8f);
        pen.Fill(Shape.Circle(Vector2.Zero, 44f), G(0f, 0.75f), Pen.Radial(Vector2.Zero, 60f));
        pen.Glow(ring, 8f, G(1f, 0.45f));
        pen.Fill(ring, G(0.95f));
        pen.Fill(Shape.Circle(Vector2.Zero, 46f).Outline(0.8f), G(0.6f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var swirl = Shape.Arc(Vector2.Zero, 26f, a, a + 1.5f, 1.8f).Union(Shape.Arc(Vector2.Zero, 16f, a + 0.8f, a + 2f, 1.4f));
            pen.Glow(swirl, 4f, G(1f, 0.35f));
            pen.Fill(swirl, G(0.75f));
        }
        var rune = Shape.Polygon(new(0f, -36f), new(2.2f, -33f), new(0f, -30f), new(-2.2f, -33f)).Turn(MathF.PI / 8f, Vector2.Zero).Around(Vector2.Zero, 8);
        pen.Fill(rune, G(1f));
        pen.Fill(Shape.Circle(Vector2.Zero, 6f), G(1f, 0.9f), Pen.Radial(Vector2.Zero, 6f));
    }

    // The endless round's gate: fiercer, ringed with spikes, a slit eye in the well.
    static void ChallengeGate(Pen pen)
    {
        var spikes = Shape.Polygon(new(-4f, -40f), new(0f, -49f), new(4f, -40f)).Around(Vector2.Zero, 16);
        var ring = pen.Sampled(Shape.Circle(Vector2.Zero, 40f).Outline(3.4f).Union(spikes), 8f);
        pen.Fill(Shape.Circle(Vector2.Zero, 44f), G(0f, 0.8f), Pen.Radial(Vector2.Zero, 60f));
        pen.Glow(ring, 8f, G(1f, 0.5f));
        pen.Fill(ring, G(0.95f));
        var inner = Shape.Regular(Vector2.Zero, 30f, 6, Up).Outline(1.4f).Union(Shape.Regular(Vector2.Zero, 30f, 6, 0f).Outline(1.4f));
        pen.Fill(inner, G(0.6f));
        var eye = Shape.Ellipse(Vector2.Zero, new(17f, 8f));
        pen.Glow(eye, 6f, G(1f, 0.5f));
        pen.Fill(eye, G(0.85f));
        pen.Fill(Shape.Ellipse(Vector2.Zero, new(2.4f, 7f)), G(0.05f));
    }

    // Beyond the walls: a faint hexagon lattice fading out towards the picture's edge.
    static void Outside(Pen pen)
    {
        var all = Shape.Box(Vector2.Zero, new(50f));
        pen.Fill(all, G(0.05f), p => 1f - p.Length() / 72f);
        pen.Fill(all, G(1f, 0.35f), p => Hex(p, 8f) * MathF.Max(0f, 1f - p.Length() / 60f));
    }

    // A ring of runes for the selection view, to turn slowly.
    static void RuneRing(Pen pen)
    {
        var outer = Shape.Circle(Vector2.Zero, 45f).Outline(1.2f);
        var dashes = Shape.Arc(Vector2.Zero, 40f, Up - 0.16f, Up + 0.16f, 1.6f).Around(Vector2.Zero, 12);
        var dots = Shape.Circle(new(0f, -34f), 1.4f).Turn(MathF.PI / 12f, Vector2.Zero).Around(Vector2.Zero, 12);
        var all = pen.Sampled(outer.Union(dashes).Union(dots).Union(Shape.Circle(Vector2.Zero, 30f).Outline(0.6f)), 4f);
        pen.Glow(all, 4f, G(1f, 0.4f));
        pen.Fill(all, G(0.95f));
    }

    static void Chevron(Pen pen)
    {
        var v = Shape.Capsule(new(-26f, 2f), new(0f, -22f), 6f).Union(Shape.Capsule(new(0f, -22f), new(26f, 2f), 6f));
        var both = v.Union(v.Move(new(0f, 24f)));
        pen.Glow(both, 8f, G(1f, 0.45f));
        pen.Fill(both, G(0.9f));
    }

    static void Orb(Pen pen)
    {
        pen.Glow(Shape.Circle(Vector2.Zero, 14f), 34f, G(1f, 0.55f));
        pen.Fill(Shape.Circle(Vector2.Zero, 14f), G(0.9f));
        pen.Fill(Shape.Circle(new(-4f, -4f), 6f), G(1f));
    }
}
