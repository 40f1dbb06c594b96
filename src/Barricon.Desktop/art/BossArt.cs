/*
 * Registers the boss pictures and holds the code that paints them. Each design pairs a silhouette
 * function with a paint function, and Register turns the pair into a full picture, its gold twin,
 * a shadow and an outline. The silhouette and the painting are mostly built from the same part
 * functions, so a change to a horn or wing reaches all the pictures. Painting goes from back to
 * front: Base lays the glow and dark edge, Part adds shaded pieces, and details cover what lies
 * beneath. Coordinates are centred on zero with y growing downward, so negative y is up.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The five bosses and the training boss, each its own silhouette, painted in its own light warm
// colours (draw them with a white tint: the red hit tint then reads well). Each has a soft shadow
// and a bare outline, the same size, for the cloak, and a twin in gold that the renderer fades
// to for the reflection's gold tint.
public static class BossArt
{
    public const int Size = 256;
    const int ShadowSize = 128;
    /// <summary>
    /// Angles in radians for y growing downward, which is why up is the negative quarter turn. Arcs
    /// are given as a spread on both sides of one of these.
    /// </summary>
    const float Up = -MathF.PI / 2f, Down = MathF.PI / 2f;
    static readonly Rgba Ink = Palette.Ink;

    /// <summary>
    /// The silhouette is a function, so the shape is built when a picture is painted and not when
    /// the table is made.
    /// </summary>
    sealed record Design(string name, Func<Shape> silhouette, Action<Pen> paint);

    /// <summary>
    /// Only method references are stored, so the colour fields further down need not be set when
    /// this table is built. A name becomes part of the atlas key: "A" gives boss/A, boss/A/gold,
    /// boss/A/shadow and boss/A/outline.
    /// </summary>
    static readonly Design[] Designs =
    {
        new("A", BruteShape, Brute),
        new("B", MantaShape, Manta),
        new("C", UrchinShape, Urchin),
        new("D", FortressShape, Fortress),
        new("E", KingShape, King),
        new("Training", BotShape, Bot),
    };

    // The designs reach 50 units out; a little more room keeps their glow inside the picture.
    const float Across = 110f;

    /// <summary>
    /// The same width in units is used at both pixel sizes, so the pictures line up when drawn
    /// equally large: a unit is about 2.3 pixels at 256 and 1.2 at 128.
    /// </summary>
    public static void Register(SpriteAtlas atlas)
    {
        foreach (var d in Designs)
        {
            atlas.Register("boss/" + d.name, Size, Size, c => d.paint(new Pen(c, Across)));
            // Made from the finished picture by its key, so the twin follows every change to the
            // painting and needs no paint function.
            atlas.RegisterRecoloured("boss/" + d.name + "/gold", "boss/" + d.name, Gilded);
            atlas.Register("boss/" + d.name + "/shadow", ShadowSize, ShadowSize, c =>
                new Pen(c, Across).Soft(d.silhouette().Grow(-1f), 4f, new Rgba(0f, 0f, 0f, 0.7f)));
            atlas.Register("boss/" + d.name + "/outline", Size, Size, c =>
            {
                var pen = new Pen(c, Across);
                var edge = pen.Sampled(d.silhouette(), 6f).Outline(1.1f);
                pen.Glow(edge, 4f, Palette.White.WithAlpha(0.45f));
                pen.Fill(edge, Palette.White);
            });
        }
    }

    // The same brightness in gold: dark bronze through gold to a pale shine.
    static Vector4 Gilded(Vector4 p)
    {
        // Colours arrive multiplied by their alpha. A clear pixel has nothing to recolour, and
        // returning it here avoids dividing by zero below.
        if (p.W <= 0f) return p;
        // Dividing by alpha recovers the true brightness, so a half-clear edge pixel gets the same
        // gold as its solid neighbour.
        float l = Math.Clamp((0.3f * p.X + 0.59f * p.Y + 0.11f * p.Z) / p.W, 0f, 1f);
        var dark = new Vector3(0.35f, 0.18f, 0.02f);
        var gold = new Vector3(1f, 0.8f, 0.22f);
        var shine = new Vector3(1f, 0.98f, 0.78f);
        // Brightness 0.3 is halfway from dark to gold, (0.675, 0.49, 0.12), and 0.8 is halfway
        // from gold to shine, (1, 0.89, 0.5). Both branches give plain gold at 0.6, so the ramp
        // has no step.
        var c = l < 0.6f ? Vector3.Lerp(dark, gold, l / 0.6f) : Vector3.Lerp(gold, shine, (l - 0.6f) / 0.4f);
        // Multiplies by alpha again and leaves alpha itself alone, so the twin keeps the exact
        // outline and the fade between the two shows no shift.
        return new Vector4(c * p.W, p.W);
    }

    // The shared dress: a glow in the boss's colour, a dark edge, then the parts.
    static void Base(Pen pen, Shape silhouette, Rgba colour)
    {
        // Base has to come first in a painting, since its dark fill covers the whole figure. The
        // parts drawn later leave 1.4 units of it showing as the edge.
        silhouette = pen.Sampled(silhouette, 10f);
        pen.Glow(silhouette, 9f, colour.WithAlpha(0.45f));
        pen.Fill(silhouette.Grow(1.4f), Palette.Shade(colour, 0.14f));
    }

    // A part lit from above and shaded low right, with a light rim.
    static void Part(Pen pen, Shape s, Rgba colour, float top, float bottom)
    {
        // The values top and bottom are the heights between which the light fades, usually the
        // part's own upper and lower ends, with top the smaller number.
        s = pen.Sampled(s, 4f);
        pen.Fill(s, Palette.Shade(colour, 0.7f));
        pen.Fill(s, Palette.Lighten(colour, 0.2f), Pen.FromTop(top, bottom));
        // Taking away a copy moved left and up leaves a crescent along the right and lower edges,
        // which is the shaded side.
        pen.Fill(s.Subtract(s.Move(new Vector2(-2.5f, -3f))), Palette.Shade(colour, 0.45f).WithAlpha(0.6f));
        // Drawn 1.6 units inside the edge, so the one-unit rim stays within the part.
        pen.Stroke(s.Grow(-1.6f), 1f, Palette.Lighten(colour, 0.65f).WithAlpha(0.8f));
    }

    /// <summary>
    /// Four layers from back to front: glow, a dark socket one unit larger, the colour, and a pale
    /// core 1.4 units smaller. An eye with less than 1.4 units from its middle line to its edge
    /// would have no core.
    /// </summary>
    static void GlowEye(Pen pen, Shape eye, Rgba colour)
    {
        pen.Glow(eye, 5f, colour.WithAlpha(0.75f));
        pen.Fill(eye.Grow(1f), Ink);
        pen.Fill(eye, colour);
        pen.Fill(eye.Grow(-1.4f), Palette.Lighten(colour, 0.7f));
    }

    // A: the horned brute. One slit eye under a heavy brow, a jaw of teeth, claws.
    static readonly Rgba BruteRed = new(1f, 0.36f, 0.38f);
    /// <summary>
    /// Also used for the star king's teeth.
    /// </summary>
    static readonly Rgba Bone = new(0.97f, 0.9f, 0.8f);

    /// <summary>
    /// Three capsules joined end to end, with radii 6, 4 and 2, make a bent horn that tapers; it is
    /// drawn on the left and mirrored.
    /// </summary>
    static Shape BruteHorn() =>
        Shape.Capsule(new(-16f, -18f), new(-30f, -30f), 6f).Union(Shape.Capsule(new(-30f, -30f), new(-31f, -42f), 4f))
            .Union(Shape.Capsule(new(-31f, -42f), new(-27f, -48f), 2f)).Mirrored();

    static Shape BruteBody() => Shape.Circle(new(0f, 2f), 27f).SmoothUnion(Shape.Box(new(0f, 22f), new(21f, 10f), 8f), 5f);
    static Shape BruteClaws() => Shape.Circle(new(-34f, 16f), 9f).Union(Shape.Circle(new(-40f, 26f), 5f)).Mirrored();
    static Shape BruteShape() => BruteBody().Union(BruteHorn()).Union(BruteClaws());

    static void Brute(Pen pen)
    {
        Base(pen, BruteShape(), BruteRed);
        var claws = BruteClaws();
        Part(pen, claws, Palette.Shade(BruteRed, 0.85f), 8f, 30f);
        pen.Fill(Shape.Polygon(new(-44f, 26f), new(-48f, 34f), new(-40f, 30f)).Mirrored().Grow(0.5f), Bone);
        pen.Fill(Shape.Polygon(new(-36f, 30f), new(-38f, 38f), new(-32f, 32f)).Mirrored().Grow(0.5f), Bone);
        var horn = BruteHorn();
        pen.Fill(horn, Palette.Shade(Bone, 0.75f));
        // The horns are finished before the body is painted, because the body then hides their
        // roots.
        pen.Fill(horn, Bone, Pen.FromTop(-48f, -20f));
        // Two rings across each horn. They are drawn wider than the horn and cut to its shape, so
        // they end exactly at its edge.
        foreach (float y in new[] { -26f, -34f })
            pen.Fill(Shape.Capsule(new(-24f, y), new(-34f, y + 1f), 0.7f).Intersect(horn).Mirrored(), Palette.Shade(Bone, 0.6f));
        var body = BruteBody();
        // The light runs from the top of the round body, 2 - 27 = -25, to the bottom of the box,
        // 22 + 10 = 32.
        Part(pen, body, BruteRed, -25f, 32f);
        // Belly plates.
        foreach (float r in new[] { 14f, 20f })
            pen.Fill(Shape.Arc(new(0f, 34f), r, Up - 0.9f, Up + 0.9f, 1f).Intersect(body.Grow(-3f)), Palette.Lighten(BruteRed, 0.45f).WithAlpha(0.6f));
        // Eye and brow.
        var eye = Shape.Ellipse(new(0f, -4f), new(11f, 8.5f));
        GlowEye(pen, eye, new Rgba(1f, 0.9f, 0.35f));
        pen.Fill(Shape.Ellipse(new(0f, -4f), new(2.2f, 7f)), Ink);
        var brow = Shape.Polygon(new(-17f, -16f), new(0f, -8f), new(17f, -16f), new(15f, -10f), new(0f, -3f), new(-15f, -10f));
        // The brow comes after the eye and its pupil because it crosses both.
        pen.Fill(brow.Grow(1f), Ink);
        pen.Fill(brow, Palette.Shade(BruteRed, 0.55f));
        // Mouth with teeth.
        var mouth = Shape.Box(new(0f, 19f), new(15f, 5f), 3f);
        pen.Fill(mouth, Ink);
        // Seven upper teeth centred from -12.9 to 12.9, each 3.8 wide, so the row ends at 14.8,
        // just inside the mouth's half width of 15.
        for (int i = -3; i <= 3; i++)
        {
            float x = i * 4.3f;
            pen.Fill(Shape.Polygon(new(x - 1.9f, 14.5f), new(x + 1.9f, 14.5f), new(x, 19.5f)), Bone);
            // Lower teeth are shifted by 1.7 to point up between the upper ones. The end places
            // are left out: at i = 3 a tooth would reach x = 16.5, outside the mouth.
            if (i is > -3 and < 3) pen.Fill(Shape.Polygon(new(x - 0.2f, 23.5f), new(x + 3.6f, 23.5f), new(x + 1.7f, 19.5f)), Bone);
        }
    }

    // B: the manta. Wide ribbed wings, a narrow body, two slanted eyes and a stinger.
    static readonly Rgba MantaPink = new(1f, 0.42f, 0.82f);

    /// <summary>
    /// The inner edge at x = -10 lies under the body, which is wider there and is painted later, so
    /// the join does not show.
    /// </summary>
    static Shape MantaWing() => Shape.Polygon(new(-10f, -12f), new(-49f, -26f), new(-42f, -8f), new(-48f, 8f), new(-34f, 4f), new(-33f, 19f), new(-10f, 12f)).Grow(1.5f).Mirrored();
    static Shape MantaBody() => Shape.Ellipse(new(0f, -1f), new(16f, 25f)).Union(Shape.Polygon(new(-5f, 20f), new(0f, 47f), new(5f, 20f)))
        .Union(Shape.Polygon(new(-14f, -14f), new(-11f, -33f), new(-4f, -22f)).Grow(1f).Mirrored());
    static Shape MantaShape() => MantaWing().Union(MantaBody());

    static void Manta(Pen pen)
    {
        Base(pen, MantaShape(), MantaPink);
        var wing = MantaWing();
        Part(pen, wing, Palette.Shade(MantaPink, 0.8f), -26f, 20f);
        // Ribs fan out from one point under the body to just short of the three wing corners.
        // Cutting them to the shrunken wing keeps them off its light rim.
        foreach (var tip in new Vector2[] { new(-46f, -24f), new(-45f, 6f), new(-33f, 17f) })
            pen.Fill(Shape.Capsule(new(-12f, -2f), tip, 0.9f).Intersect(wing.Grow(-1.5f)).Mirrored(), Palette.Shade(MantaPink, 0.4f));
        pen.Fill(Shape.Polygon(new(-42f, -8f), new(-48f, 8f), new(-34f, 4f)).Mirrored(), Palette.Shade(MantaPink, 0.55f).WithAlpha(0.6f));
        var body = MantaBody();
        Part(pen, body, MantaPink, -33f, 45f);
        pen.Fill(Shape.Ellipse(new(0f, 6f), new(8f, 12f)), Palette.Lighten(MantaPink, 0.45f).WithAlpha(0.7f));
        var eye = Shape.Polygon(new(-12f, -9f), new(-3f, -5f), new(-5f, -1.5f), new(-12f, -4f)).Grow(0.8f).Mirrored();
        GlowEye(pen, eye, new Rgba(0.7f, 1f, 1f));
        // The fangs go before the mouth line, which then crosses their upper ends.
        pen.Fill(Shape.Polygon(new(-5.5f, 8.5f), new(-3f, 14.5f), new(-1.2f, 9.5f)).Mirrored(), Palette.White);
        pen.Fill(Shape.Arc(new(0f, 3f), 7f, Down - 0.8f, Down + 0.8f, 1f), Ink);
    }

    // C: the urchin. A ball of spikes round one great eye.
    static readonly Rgba UrchinOrange = new(1f, 0.6f, 0.22f);

    /// <summary>
    /// Twelve long spikes stand 30 degrees apart, with twelve short ones turned 15 degrees to fill
    /// the gaps. Their bases at 24 units are inside the body's radius of 28, so the body covers
    /// them.
    /// </summary>
    static Shape UrchinSpikes() =>
        Shape.Polygon(new(-5.5f, -24f), new(0f, -48f), new(5.5f, -24f)).Around(Vector2.Zero, 12)
            .Union(Shape.Polygon(new(-4f, -24f), new(0f, -38f), new(4f, -24f)).Turn(MathF.PI / 12f, Vector2.Zero).Around(Vector2.Zero, 12));
    static Shape UrchinShape() => Shape.Circle(Vector2.Zero, 28f).Union(UrchinSpikes());

    static void Urchin(Pen pen)
    {
        Base(pen, UrchinShape(), UrchinOrange);
        var spikes = pen.Sampled(UrchinSpikes(), 1f);
        pen.Fill(spikes, Palette.Shade(UrchinOrange, 0.6f));
        // Lightens what lies beyond 38 units. The short spikes end there, so only the tips of the
        // long ones, which reach 48, change colour; 60 is just any radius past them.
        pen.Fill(spikes.Intersect(Shape.Circle(Vector2.Zero, 60f).Subtract(Shape.Circle(Vector2.Zero, 38f))), new Rgba(1f, 0.95f, 0.75f));
        var body = Shape.Circle(Vector2.Zero, 28f);
        Part(pen, body, UrchinOrange, -28f, 28f);
        // Ten spots at 22 units cover 20.2 to 23.8, between the eye's dark border at 16.6 and the
        // body's edge at 28.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f + 0.3f;
            pen.Fill(Shape.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22f, 1.8f), Palette.Shade(UrchinOrange, 0.45f));
        }
        var eye = Shape.Circle(new(0f, 0f), 15f);
        pen.Fill(eye.Grow(1.6f), Ink);
        pen.Fill(eye, Palette.White);
        pen.Fill(eye.Subtract(eye.Move(new(-2f, -2.5f))), Palette.Grey(0.75f));
        // Iris, spokes and pupil share the centre (1, 1.5), so they have to be moved together.
        var iris = Shape.Circle(new(1f, 1.5f), 9.5f);
        pen.Fill(iris, new Rgba(1f, 0.3f, 0.2f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.Fill(Shape.Capsule(new Vector2(1f, 1.5f) + dir * 5f, new Vector2(1f, 1.5f) + dir * 8.5f, 0.6f), new Rgba(1f, 0.65f, 0.3f));
        }
        // The pupil follows the spokes, whose inner ends it covers. Their outer ends reach 9.1
        // units, inside the iris at 9.5.
        pen.Fill(Shape.Circle(new(1f, 1.5f), 4.6f), Ink);
        pen.Fill(Shape.Circle(new(4.5f, -3.5f), 2.6f), Palette.White);
        pen.Fill(Shape.Arc(Vector2.Zero, 17.5f, Up - 1f, Up + 1f, 1.5f), Ink);
    }

    // D: the fortress. An armoured hexagon with four cannons and a burning visor.
    static readonly Rgba FortressViolet = new(0.72f, 0.6f, 1f);

    /// <summary>
    /// One cannon is built pointing up, turned 45 degrees and repeated four times, which puts the
    /// barrels on the diagonals.
    /// </summary>
    static Shape FortressCannons() =>
        Shape.Box(new(0f, -37f), new(5.5f, 10f), 2f).Union(Shape.Box(new(0f, -46f), new(7f, 2.5f), 1.5f))
            .Turn(MathF.PI / 4f, Vector2.Zero).Around(Vector2.Zero, 4);
    static Shape FortressHull() => Shape.Regular(Vector2.Zero, 33f, 6, 0f).Grow(2.5f);
    static Shape FortressShape() => FortressHull().Union(FortressCannons());

    static void Fortress(Pen pen)
    {
        Base(pen, FortressShape(), FortressViolet);
        var steel = new Rgba(0.72f, 0.74f, 0.86f);
        Part(pen, FortressCannons(), steel, -48f, 48f);
        // Uses the same turn and repeat as the cannons, so each dark bore lands on its muzzle.
        pen.Fill(Shape.Circle(new(0f, -46f), 2.6f).Turn(MathF.PI / 4f, Vector2.Zero).Around(Vector2.Zero, 4), Ink);
        var hull = FortressHull();
        Part(pen, hull, FortressViolet, -30f, 30f);
        var plate = Shape.Regular(Vector2.Zero, 21f, 6, 0f).Grow(1.5f);
        pen.Fill(plate.Grow(1.2f), Palette.Shade(FortressViolet, 0.3f));
        Part(pen, plate, Palette.Lighten(FortressViolet, 0.3f), -20f, 20f);
        // The bolts use the hull's corner angles, multiples of 60 degrees, and sit at 28.5 units,
        // outside the inner plate and inside the hull's edge.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            pen.Fill(Shape.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 28.5f, 1.6f), Palette.Lighten(FortressViolet, 0.7f));
        }
        var visor = Shape.Box(new(0f, -4f), new(14f, 4f), 3f);
        pen.Fill(visor.Grow(1.4f), Ink);
        var slit = Shape.Capsule(new(-10f, -4f), new(10f, -4f), 2f);
        // The slit has a radius of 2, so the pale core in GlowEye is a thin line of radius 0.6.
        GlowEye(pen, slit, new Rgba(1f, 0.3f, 0.3f));
        for (int i = -2; i <= 2; i++)
            pen.Fill(Shape.Capsule(new(i * 4f, 8f), new(i * 4f, 13f), 1f), Palette.Shade(FortressViolet, 0.3f));
    }

    // E: the star king. A crowned star with three eyes and a wide grin.
    static readonly Rgba KingRed = new(1f, 0.34f, 0.3f);

    static Shape KingBody() => Shape.Star(new(0f, 4f), 45f, 27f, 5, Up).Grow(4f);
    static Shape KingCrown() => Shape.Polygon(new(-15f, -12f), new(-17f, -30f), new(-8f, -21f), new(0f, -36f), new(8f, -21f), new(17f, -30f), new(15f, -12f));
    static Shape KingShape() => KingBody().Union(KingCrown());

    static void King(Pen pen)
    {
        Base(pen, KingShape(), KingRed);
        var body = KingBody();
        Part(pen, body, KingRed, -40f, 44f);
        // Darkens only what is more than 30 units from the star's centre, so the points recede and
        // the face stays bright.
        pen.Fill(body.Subtract(Shape.Circle(new(0f, 4f), 30f)), Palette.Shade(KingRed, 0.6f).WithAlpha(0.55f));
        var crown = KingCrown();
        pen.Glow(crown, 4f, Palette.Gold.WithAlpha(0.6f));
        pen.Fill(crown.Grow(1.4f), Palette.Shade(Palette.GoldDeep, 0.35f));
        pen.Fill(crown, Palette.Gold);
        pen.Fill(crown, Palette.GoldLight, Pen.FromTop(-34f, -14f));
        pen.Fill(Shape.Circle(new(0f, -17f), 2.8f), Palette.HeroCyan);
        pen.Fill(Shape.Circle(new(-9f, -15.5f), 2f).Mirrored(), new Rgba(0.6f, 1f, 0.5f));
        // The eye is tilted about its own centre before mirroring, so the two slant in opposite
        // directions.
        var eyes = Shape.Ellipse(new(-11f, 0f), new(5f, 4f)).Turn(0.3f, new(-11f, 0f)).Mirrored();
        GlowEye(pen, eyes, new Rgba(1f, 0.9f, 0.4f));
        GlowEye(pen, Shape.Ellipse(new(0f, -6f), new(3.4f, 4.4f)), new Rgba(1f, 0.9f, 0.4f));
        pen.Fill(Shape.Circle(new(-11f, 0.5f), 1.6f).Mirrored(), Ink);
        var grin = Shape.Arc(new(0f, 4f), 14f, Down - 0.85f, Down + 0.85f, 3.4f);
        pen.Fill(grin.Grow(0.8f), Ink);
        for (int i = -3; i <= 3; i++)
        {
            // Seven teeth spread 0.66 radians to each side, within the grin's 0.85, about the same
            // centre at y = 4. The middle one falls at (0, 16.4).
            float a = Down + i * 0.22f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 12.4f + new Vector2(0f, 4f);
            pen.Fill(Shape.Circle(at, 1.3f), Bone);
        }
    }

    // Training: a friendly sparring robot with boxing gloves and a target on its chest.
    static readonly Rgba BotCyan = new(0.6f, 0.88f, 1f);

    static Shape BotHead() => Shape.Box(new(0f, -24f), new(17f, 13f), 7f);
    static Shape BotBody() => Shape.Box(new(0f, 12f), new(22f, 21f), 9f);
    static Shape BotArms() => Shape.Capsule(new(-20f, 2f), new(-34f, 14f), 4.5f).Union(Shape.Circle(new(-36f, 20f), 9f)).Mirrored();
    /// <summary>
    /// The antenna and the base are written out here and again in Bot, so change both or the
    /// painting no longer fits its shadow and outline.
    /// </summary>
    static Shape BotShape() => BotHead().Union(BotBody()).Union(BotArms())
        .Union(Shape.Capsule(new(0f, -37f), new(0f, -45f), 1.6f)).Union(Shape.Circle(new(0f, -46f), 3.6f))
        .Union(Shape.Box(new(0f, 36f), new(12f, 6f), 3f));

    static void Bot(Pen pen)
    {
        Base(pen, BotShape(), BotCyan);
        pen.Fill(Shape.Capsule(new(0f, -37f), new(0f, -45f), 1.6f), Palette.Grey(0.7f));
        GlowEye(pen, Shape.Circle(new(0f, -46f), 3.4f), new Rgba(1f, 0.4f, 0.4f));
        Part(pen, Shape.Box(new(0f, 36f), new(12f, 6f), 3f), Palette.Grey(0.55f), 30f, 42f);
        var glove = new Rgba(1f, 0.4f, 0.4f);
        // The shapes of BotArms are painted here as two parts, because arm and glove differ in
        // colour. The body follows and covers the shoulders.
        Part(pen, Shape.Capsule(new(-20f, 2f), new(-34f, 14f), 4.5f).Mirrored(), Palette.Grey(0.75f), 0f, 18f);
        Part(pen, Shape.Circle(new(-36f, 20f), 9f).Mirrored(), glove, 11f, 29f);
        pen.Fill(Shape.Box(new(-36f, 27f), new(6f, 2f), 1.5f).Mirrored(), Palette.White);
        Part(pen, BotBody(), BotCyan, -9f, 33f);
        // Discs from largest to smallest, each covering the middle of the one before, leave rings
        // 3 units wide around a centre of radius 4.
        foreach (var (r, c) in new[] { (13f, Palette.White), (10f, glove), (7f, Palette.White), (4f, glove) })
            pen.Fill(Shape.Circle(new(0f, 13f), r), c);
        pen.Fill(Shape.Circle(new(0f, 13f), 13.8f).Outline(0.7f), Ink);
        var head = BotHead();
        Part(pen, head, BotCyan, -37f, -11f);
        var screen = Shape.Box(new(0f, -23f), new(12.5f, 8f), 5f);
        pen.Fill(screen.Grow(1f), Palette.Grey(0.5f));
        pen.Fill(screen, new Rgba(0.06f, 0.1f, 0.16f));
        GlowEye(pen, Shape.Circle(new(-6f, -24f), 3.2f).Mirrored(), Palette.HeroCyan);
        pen.Fill(Shape.Arc(new(0f, -23f), 4f, Down - 0.8f, Down + 0.8f, 0.9f), Palette.HeroCyan);
    }
}
