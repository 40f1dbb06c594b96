using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The smaller foes. Each round has its own enemy in two layers of greys: the hull, which the
// game tints in the enemy side's red (and a hit flashes white), and the trim, its fins and
// edges, which the game lights in the round's colour. Three marks go round an enemy for the
// harder kinds of bullet it may fire: seekers for homing shots, sparks for fireworks and a sight
// for the laser. The ghost is painted in greys as well; the training dummy has its own colours.
public static class FoeArt
{
    // The enemy is drawn under 70 pixels across even full screen; its marks are thin lines.
    const int Size = 128, EnemySize = 80, MarkSize = 64;
    /// <summary>
    /// Angles are in radians and y points down, so a negative quarter turn aims at the top of the
    /// picture.
    /// </summary>
    const float Up = -MathF.PI / 2f;
    static readonly Rgba Ink = Palette.Ink;

    // The rounds in the order of the game's GameDifficulty, then the training.
    public static readonly string[] Rounds = { "Easy", "Normal", "Hard", "Hell", "Inferno", "Infinite", "Training" };

    // No eye radius: the eyes are part of the trim.
    sealed record Figure(Shape hull, Shape trim, Vector2 eye, float eyeRadius);

    public static void Register(SpriteAtlas atlas)
    {
        foreach (var round in Rounds)
        {
            var figure = Build(round);
            atlas.Register("enemy/" + round, EnemySize, EnemySize, c => Hull(new Pen(c), figure));
            atlas.Register("enemy/" + round + "/trim", EnemySize, EnemySize, c => Trim(new Pen(c), figure));
        }
        atlas.Register("enemy/mark/homing", MarkSize, MarkSize, c => HomingMark(new Pen(c)));
        atlas.Register("enemy/mark/firework", MarkSize, MarkSize, c => FireworkMark(new Pen(c)));
        atlas.Register("enemy/mark/laser", MarkSize, MarkSize, c => LaserMark(new Pen(c)));
        atlas.Register("ghost", Size, Size, c => Ghost(new Pen(c)));
        atlas.Register("dummy", Size, Size, c => Dummy(new Pen(c, 108f)));
    }

    // Every figure keeps within 44 units of its middle, the game's contact circle.
    static Figure Build(string round) => round switch
    {
        // A scout: a round pod on swept wings, one big eye.
        "Easy" => new(
            Shape.Circle(new(0f, 2f), 22f)
                .Union(Shape.Polygon(new(-16f, -4f), new(-43f, 12f), new(-40f, 22f), new(-14f, 14f)).Grow(1.5f).Mirrored())
                .Union(Shape.Box(new(0f, -23f), new(4f, 6f), 2f)),
            Shape.Polygon(new(-23f, 1f), new(-43f, 12f), new(-40f, 22f), new(-22f, 16f)).Grow(1.5f).Mirrored()
                .Union(Shape.Arc(new(0f, 2f), 18.5f, Up - 1.2f, Up + 1.2f, 1.8f)),
            new(0f, 3f), 11f),
        // A drone: an armoured hexagon with four fins and a gun.
        "Normal" => new(
            Shape.Regular(Vector2.Zero, 29f, 6, Up).Grow(3f).Union(Fins()).Union(Shape.Box(new(0f, -34f), new(4.5f, 8f), 2f)),
            Fins().Union(Shape.Regular(Vector2.Zero, 20f, 6, Up).Grow(2f).Outline(1.1f)),
            new(0f, 2f), 12f),
        // A tank: a square hull with spiked corners and a heavy barrel.
        "Hard" => new(
            Shape.Box(new(0f, 3f), new(25f, 23f), 7f).Union(Corners()).Union(Shape.Box(new(0f, -25f), new(6f, 9f), 2f)),
            Corners().Union(Shape.Box(new(0f, 21f), new(18f, 2.4f), 1.5f)).Union(Shape.Box(new(0f, -31f), new(6.5f, 1.8f))),
            new(0f, 2f), 10.5f),
        // A fiend: a six-pointed star with horns; its eyes burn in the trim.
        "Hell" => new(
            Shape.Star(new(0f, 4f), 36f, 21f, 6, Up).Grow(2f).Union(Horns()),
            Horns().Union(Shape.Star(new(0f, 4f), 36f, 21f, 6, Up).Grow(2f).Outline(1.3f))
                .Union(Shape.Polygon(new(-15f, -4f), new(-4f, 1f), new(-6f, 7f), new(-16f, 3f)).Mirrored()),
            Vector2.Zero, 0f),
        // A flame: a round core in a crown of tongues.
        "Inferno" => new(
            Shape.Circle(new(0f, 3f), 22f).SmoothUnion(Tongues(), 4f),
            Tongues().Subtract(Shape.Circle(new(0f, 3f), 29f)),
            new(0f, 4f), 11f),
        // A sentinel: an octagon under a crown of eight spikes, a ring round its eye.
        "Infinite" => new(
            Shape.Regular(Vector2.Zero, 30f, 8, Up + MathF.PI / 8f).Grow(2f).Union(Spikes()),
            Spikes().Union(Shape.Circle(Vector2.Zero, 20f).Outline(1.6f)),
            Vector2.Zero, 11f),
        // A practice drone: a diamond with target rings round its eye.
        _ => new(
            Shape.Polygon(new(0f, -38f), new(32f, 0f), new(0f, 38f), new(-32f, 0f)).Grow(3f),
            Shape.Circle(Vector2.Zero, 17f).Outline(1.5f).Union(Shape.Circle(Vector2.Zero, 25f).Outline(1.3f))
                .Union(Shape.Capsule(new(0f, -34f), new(0f, -28f), 2.2f)),
            Vector2.Zero, 9.5f),
    };

    static Shape Fins() =>
        Shape.Polygon(new(-6f, -30f), new(0f, -44f), new(6f, -30f)).Grow(1.5f).Turn(MathF.PI / 4f, Vector2.Zero).Around(Vector2.Zero, 4);

    static Shape Corners() =>
        Shape.Polygon(new(-7f, -28f), new(0f, -44f), new(7f, -28f)).Grow(1f).Turn(MathF.PI / 4f, new(0f, 3f)).Around(new(0f, 3f), 4);

    static Shape Horns() =>
        Shape.Polygon(new(-9f, -22f), new(-26f, -43f), new(-22f, -26f), new(-14f, -16f)).Grow(1f).Mirrored();

    static Shape Tongues() =>
        Shape.Polygon(new(-8f, -18f), new(0f, -44f), new(8f, -18f)).Grow(1.5f).Around(new(0f, 3f), 7);

    static Shape Spikes() =>
        Shape.Polygon(new(-5f, -29f), new(0f, -44f), new(5f, -29f)).Grow(0.8f).Around(Vector2.Zero, 8);

    // Dark edge, the body lit from above and shaded low right, a bright rim; then the eye.
    static void Hull(Pen pen, Figure f)
    {
        var hull = pen.Sampled(f.hull, 4f);
        pen.Fill(hull.Grow(1.8f), Palette.Grey(0.08f));
        pen.Fill(hull, Palette.Grey(0.6f));
        pen.Fill(hull, Palette.Grey(0.95f), Pen.FromTop(hull.min.Y, hull.max.Y));
        pen.Fill(hull.Subtract(hull.Move(new(-3f, -4f))), Palette.Grey(0.35f, 0.75f));
        pen.Stroke(hull.Grow(-2.4f), Palette.Fine, Palette.Grey(1f, 0.9f));
        if (f.eyeRadius <= 0f) return;
        var eye = Shape.Circle(f.eye, f.eyeRadius);
        pen.Fill(eye.Grow(1.8f), Palette.Grey(0.06f));
        pen.Fill(eye, Palette.Grey(1f));
        pen.Fill(Shape.Circle(f.eye + new Vector2(0f, 1f), f.eyeRadius * 0.55f), Palette.Grey(0.12f));
        pen.Fill(Shape.Circle(f.eye + new Vector2(0f, 1f), f.eyeRadius * 0.25f), Palette.Grey(1f));
        pen.Fill(Shape.Circle(f.eye + new Vector2(f.eyeRadius * 0.35f, -f.eyeRadius * 0.45f), f.eyeRadius * 0.2f), Palette.Glint);
    }

    // The parts lit in the round's colour: a soft halo, a bright body and a white-hot core.
    static void Trim(Pen pen, Figure f)
    {
        var trim = pen.Sampled(f.trim, 6f);
        pen.Glow(trim, 6f, Palette.Grey(1f, 0.45f));
        pen.Fill(trim, Palette.Grey(0.8f));
        pen.Fill(trim.Grow(-1.1f), Palette.Grey(1f));
    }

    // Two seeker heads either side, the homing shot's arrowhead.
    static void HomingMark(Pen pen)
    {
        var head = Shape.Polygon(new(-40f, -17f), new(-32f, 4f), new(-40f, -1f), new(-48f, 4f)).Grow(1.6f).Mirrored();
        pen.Glow(head, 6f, Palette.Grey(1f, 0.5f));
        pen.Fill(head, Palette.Grey(0.85f));
        pen.Fill(head.Grow(-1.6f), Palette.Grey(1f));
    }

    // A ring of eight sparks, the firework's petals.
    static void FireworkMark(Pen pen)
    {
        var spark = Motifs.Sparkle(new(0f, -44f), 6f).Grow(0.6f).Around(Vector2.Zero, 8);
        pen.Glow(spark, 5f, Palette.Grey(1f, 0.55f));
        pen.Fill(spark, Palette.Grey(1f));
    }

    // A sight round the figure, the aiming laser's: a thin ring with four ticks.
    static void LaserMark(Pen pen)
    {
        var sight = Shape.Circle(Vector2.Zero, 33f).Outline(1.1f)
            .Union(Shape.Capsule(new(0f, -41f), new(0f, -35f), 1.6f).Around(Vector2.Zero, 4));
        pen.Glow(sight, 5f, Palette.Grey(1f, 0.55f));
        pen.Fill(sight, Palette.Grey(1f));
    }

    // A sheet ghost with a wavy hem, half see-through, hollow eyes.
    static void Ghost(Pen pen)
    {
        var hem = Shape.Empty;
        // Four circles 13.5 wide add up to 54, the sheet's full width, so the scallops meet each
        // other and end flush with its sides.
        foreach (float x in new[] { -20.25f, -6.75f, 6.75f, 20.25f }) hem = hem.Union(Shape.Circle(new(x, 30f), 6.75f));
        // The box starts at y -8, where the head circle is widest, and ends at y 30, where the hem
        // circles have their centres, so the joins show no step.
        var sheet = Shape.Circle(new(0f, -8f), 27f).Union(Shape.Box(new(0f, 11f), new(27f, 19f))).Union(hem);
        pen.Glow(sheet, 12f, Palette.Grey(1f, 0.4f));
        pen.Fill(sheet, Palette.Grey(0.85f, 0.78f));
        pen.Fill(sheet, Palette.Grey(1f, 0.9f), Pen.FromTop(-35f, 30f));
        pen.Stroke(sheet.Grow(-1.5f), Palette.Detail, Palette.Grey(1f));
        pen.Fill(Shape.Ellipse(new(-15f, -22f), new(4f, 7f)).Turn(0.5f, new(-15f, -22f)), Palette.Glint);
        var eye = Shape.Ellipse(new(-10f, -6f), new(5.2f, 7.5f)).Mirrored();
        pen.Fill(eye, Palette.Grey(0.12f));
        pen.Fill(Shape.Circle(new(-9f, -9f), 1.8f).Mirrored(), Palette.Grey(1f, 0.8f));
        pen.Fill(Shape.Ellipse(new(0f, 10f), new(4f, 5f)), Palette.Grey(0.12f));
    }

    // The training dummy: a target on a post with a cross bar.
    static void Dummy(Pen pen)
    {
        var wood = new Rgba(0.78f, 0.58f, 0.4f);
        var red = new Rgba(1f, 0.35f, 0.35f);
        var post = Shape.Box(new(0f, 24f), new(4.5f, 22f), 2f).Union(Shape.Box(new(0f, 44f), new(14f, 3.5f), 2f));
        var bar = Shape.Box(new(0f, 12f), new(34f, 4f), 3f);
        var head = Shape.Circle(new(0f, -12f), 27f);
        var all = post.Union(bar).Union(head);
        pen.Glow(all, 9f, Palette.HeroCyan.WithAlpha(0.3f));
        pen.Fill(all.Grow(1.6f), Ink);
        foreach (var part in new[] { post, bar })
        {
            pen.Fill(part, Palette.Shade(wood, 0.7f));
            pen.Fill(part, wood, Pen.FromTop(part.min.Y, part.max.Y));
        }
        // Slanted notches, far enough out that the target disc of radius 27, painted next, doesn't
        // cover them.
        foreach (float x in new[] { -24f, 24f })
            pen.Fill(Shape.Capsule(new(x - 3f, 9f), new(x + 3f, 15f), 0.9f), Palette.Shade(wood, 0.5f));
        // Full discs from largest to smallest, each hiding the middle of the one before, which
        // leaves bands 5.5 wide. In any other order the big discs would bury the small ones.
        foreach (var (r, c) in new[] { (27f, Palette.White), (21.5f, red), (16f, Palette.White), (10.5f, red), (5f, Palette.Gold) })
        {
            var ring = Shape.Circle(new(0f, -12f), r);
            pen.Fill(ring, Palette.Shade(c, 0.8f));
            pen.Fill(ring, c, Pen.FromTop(-12f - r, -12f + r));
        }
        pen.Fill(Shape.Arc(new(0f, -12f), 22f, Up - 2.2f, Up - 1.2f, 1.6f), Palette.Glint);
        pen.Fill(head.Outline(0.8f), Ink);
    }
}
