/*
 * Draws the field pictures for skills and registers each with the atlas, the small objects at 64
 * pixels and the wide zones and blasts at 256. Seeds and the turret start from a nearly black
 * silhouette that sets them off from the background. The zones, blasts and guard have none, as
 * black adds nothing in additive drawing, and build their look from faint fills, glows and bright
 * lines. Repeated parts are drawn once pointing up and copied with Shape.Around, and costly unions
 * go through Pen.Sampled before they are painted.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// What the skills leave on the field: trap seeds, the warning zone, the two blasts, turrets,
// the guard bubble and the slowed-time area. In greys, for the side's tint;
// blasts, the guard and the zones are meant to be drawn additive.
public static class SkillArt
{
    const float Up = -MathF.PI / 2f;
    static Rgba G(float level, float alpha = 1f) => Palette.Grey(level, alpha);

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("skill/seed/bomb", 64, 64, c => Bomb(new Pen(c)));
        atlas.Register("skill/seed/electro", 64, 64, c => Node(new Pen(c)));
        atlas.Register("skill/warning", 256, 256, c => Warning(new Pen(c)));
        atlas.Register("skill/blast/bomb", 256, 256, c => Explosion(new Pen(c)));
        atlas.Register("skill/blast/electro", 256, 256, c => Shock(new Pen(c)));
        atlas.Register("skill/turret", 64, 64, c => Turret(new Pen(c)));
        atlas.Register("skill/guard", 256, 256, c => Guard(new Pen(c)));
        atlas.Register("skill/timeslow", 256, 256, c => TimeSlow(new Pen(c)));
    }

    static void Bomb(Pen pen)
    {
        var ball = Shape.Circle(new(-4f, 6f), 30f);
        // Turned about its own centre by 0.7 radians, about 40 degrees, so the cap roughly faces
        // away from the ball it sits on.
        var cap = Shape.Box(new(14f, -20f), new(8f, 6f), 2f).Turn(0.7f, new(14f, -20f));
        // Joined before growing, so one dark outline runs round both parts. The ball is painted
        // after the cap and hides the cap's lower end.
        pen.Fill(ball.Union(cap).Grow(2.5f), G(0.05f));
        pen.Fill(cap, G(0.6f));
        pen.Fill(ball, G(0.35f));
        pen.Fill(ball, G(0.7f), Pen.FromTop(-24f, 30f));
        pen.Fill(Shape.Ellipse(new(-15f, -7f), new(6f, 9f)).Turn(0.7f, new(-15f, -7f)), Palette.White.WithAlpha(0.8f));
        // The arc ends near (26, -29), where the left tip of the spark below begins.
        var fuse = Shape.Arc(new(30f, -20f), 10f, Up - 2.4f, Up - 0.4f, 1.8f);
        pen.Fill(fuse, G(0.8f));
        Motifs.Twinkle(pen, new(36f, -30f), 11f, G(1f));
    }

    static void Node(Pen pen)
    {
        var prongs = Shape.Capsule(new(0f, -24f), new(0f, -42f), 3f).Around(Vector2.Zero, 3);
        var orb = Shape.Circle(Vector2.Zero, 24f);
        pen.Fill(prongs.Union(orb).Grow(2.5f), G(0.05f));
        pen.Fill(prongs, G(0.6f));
        pen.Fill(orb, G(0.3f));
        // The core has radius 16 and the glow reaches 8 further, so the light fades out just at
        // the orb's edge, 24.
        pen.Glow(orb.Grow(-8f), 8f, G(1f, 0.5f));
        var bolt = Motifs.Bolt(new(0f, 0f), 34f);
        pen.Fill(bolt.Grow(1.5f), G(0.1f));
        pen.Fill(bolt, G(1f));
    }

    // The warning zone: a dashed rim over a faint disc, brighter towards the edge.
    static void Warning(Pen pen)
    {
        var disc = Shape.Circle(Vector2.Zero, 46f);
        pen.Fill(disc, G(1f, 0.22f), p => 0.4f + 0.6f * p.Length() / 46f);
        // Sixteen copies stand about 18 units apart along the rim and each dash is about 14.6 long
        // with its round ends, which leaves gaps of some 3.4. The margin of 3 matches the glow's
        // reach, so the glow is read from the grid too.
        var dashes = pen.Sampled(Shape.Arc(Vector2.Zero, 46f, Up - 0.12f, Up + 0.12f, 1.8f).Around(Vector2.Zero, 16), 3f);
        pen.Glow(dashes, 3f, G(1f, 0.5f));
        pen.Fill(dashes, G(1f));
        pen.Fill(Shape.Circle(Vector2.Zero, 40f).Outline(0.5f), G(1f, 0.6f));
        var mark = Shape.Capsule(new(0f, -14f), new(0f, 3f), 3.4f).Union(Shape.Circle(new(0f, 12f), 3.6f));
        pen.Fill(mark, G(1f, 0.7f));
    }

    // An explosion: a ragged star of fire round a white-hot middle.
    static void Explosion(Pen pen)
    {
        var pts = new Vector2[28];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            // Even points are spikes at 34 to 46 units and odd ones notches at 21 to 27. The sine
            // and cosine make them uneven but the same on every run. The number of points must
            // stay even, or two spikes would meet where the outline closes.
            float r = i % 2 == 0 ? 40f + 6f * MathF.Sin(i * 2.3f) : 24f + 3f * MathF.Cos(i * 1.7f);
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var burst = pen.Sampled(Shape.Polygon(pts).Grow(2f), 9f);
        pen.Glow(burst, 8f, G(1f, 0.45f));
        pen.Fill(burst, G(0.55f));
        pen.Fill(burst.Grow(-7f), G(0.8f));
        // The ramp is longer than the circle, so the white still has about 0.31 of its strength at
        // radius 18 and ends in a visible edge.
        pen.Fill(Shape.Circle(Vector2.Zero, 18f), G(1f), Pen.Radial(Vector2.Zero, 26f));
    }

    // An electric shock: forked bolts from a bright core.
    static void Shock(Pen pen)
    {
        var bolts = Shape.Empty;
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f + 0.2f;
            Vector2 Dir(float turn, float r) => new Vector2(MathF.Cos(a + turn), MathF.Sin(a + turn)) * r;
            var p0 = Dir(0f, 8f);
            var p1 = Dir(0.25f, 20f);
            var p2 = Dir(-0.18f, 32f);
            var p3 = Dir(0.12f, 46f);
            // Each bolt zigzags outward in three thinning pieces, with a side fork from p2. It
            // spans turns from -0.5 to 0.25 radians, less than the 0.9 between bolts, so
            // neighbours stay apart.
            bolts = bolts.Union(Shape.Capsule(p0, p1, 1.6f)).Union(Shape.Capsule(p1, p2, 1.4f)).Union(Shape.Capsule(p2, p3, 1.1f))
                .Union(Shape.Capsule(p2, Dir(-0.5f, 40f), 0.9f));
        }
        // The union holds 28 capsules, so it is measured once here for both the glow and the fill.
        bolts = pen.Sampled(bolts, 6f);
        pen.Glow(bolts, 6f, G(1f, 0.5f));
        pen.Fill(bolts, G(1f));
        pen.Glow(Shape.Circle(Vector2.Zero, 9f), 14f, G(1f, 0.6f));
        // The core is painted last and covers the bolts' inner ends, which start at radius 8.
        pen.Fill(Shape.Circle(Vector2.Zero, 9f), G(1f));
    }

    static void Turret(Pen pen)
    {
        var barrel = Shape.Box(new(0f, -26f), new(6f, 16f), 2f);
        var basePlate = Shape.Regular(Vector2.Zero, 30f, 8, Up / 4f).Grow(2f);
        var dome = Shape.Circle(Vector2.Zero, 17f);
        pen.Fill(barrel.Union(basePlate).Grow(2.5f), G(0.05f));
        pen.Fill(basePlate, G(0.4f));
        pen.Fill(basePlate.Subtract(basePlate.Move(new(-2f, -3f))), G(0.25f));
        // Painted between base and dome, so the barrel lies over the plate and its inner end
        // disappears under the dome.
        pen.Fill(barrel, G(0.75f));
        pen.Fill(Shape.Box(new(0f, -40f), new(7f, 2f), 1f), G(1f));
        pen.Fill(dome.Grow(1.5f), G(0.1f));
        pen.Fill(dome, G(0.7f));
        pen.Fill(dome, G(1f), Pen.FromTop(-17f, 17f));
        pen.Glow(Shape.Circle(Vector2.Zero, 5f), 6f, G(1f, 0.7f));
    }

    // The guard bubble round a hero: a bright rim over a faint honeycomb.
    static void Guard(Pen pen)
    {
        var bubble = Shape.Circle(Vector2.Zero, 45f);
        // The cube keeps the middle clear: halfway out the strength is only 0.125, and it is full
        // at the rim.
        pen.Fill(bubble, G(1f, 0.12f), p => MathF.Pow(p.Length() / 45f, 3f));
        // The inner ring is turned by 15 degrees, half the step between twelve copies, so its
        // cells sit in the gaps of the outer ring. The turn comes before Around, which needs the
        // original within its first step.
        var cells = Shape.Regular(new(0f, -38f), 6f, 6, 0f).Outline(0.6f).Around(Vector2.Zero, 12)
            .Union(Shape.Regular(new(0f, -27f), 6f, 6, 0f).Outline(0.6f).Turn(MathF.PI / 12f, Vector2.Zero).Around(Vector2.Zero, 12));
        // A margin of 0 is enough because the cells get a fill and no glow.
        pen.Fill(pen.Sampled(cells, 0f), G(1f, 0.3f));
        var rim = bubble.Outline(1.6f);
        pen.Glow(rim, 5f, G(1f, 0.5f));
        pen.Fill(rim, G(1f));
        pen.Fill(Shape.Arc(Vector2.Zero, 40f, Up - 1.4f, Up - 0.5f, 1.8f), G(1f, 0.8f));
    }

    // Slowed time: a clock face with ticks and hands over a faint disc.
    static void TimeSlow(Pen pen)
    {
        var disc = Shape.Circle(Vector2.Zero, 46f);
        pen.Fill(disc, G(1f, 0.15f), p => 0.3f + 0.7f * p.Length() / 46f);
        var rim = disc.Outline(1.2f);
        var ticks = Shape.Capsule(new(0f, -42f), new(0f, -37f), 1.3f).Around(Vector2.Zero, 12);
        // One hand points straight up and the shorter one just short of four o'clock.
        var hands = Shape.Capsule(Vector2.Zero, new(0f, -26f), 1.8f).Union(Shape.Capsule(Vector2.Zero, new(16f, 8f), 1.8f));
        // Rim, ticks and hands glow as one shape, so the light does not build up where they meet.
        var face = pen.Sampled(rim.Union(ticks).Union(hands), 4f);
        pen.Glow(face, 4f, G(1f, 0.45f));
        pen.Fill(face, G(1f));
        pen.Fill(Shape.Circle(Vector2.Zero, 3f), G(1f));
    }
}
