/*
 * Paints the one item a hero wears or carries, in two passes around the painting of the body:
 * Behind before it and Front after it. Both switch on the same feature and ignore values they have
 * no case for, so a feature normally appears in one pass; Halo and Orbit have a part in each. The
 * private helpers build the repeated pieces, such as outlined shapes, glowing balls, leaves and
 * flames. Most coordinates are fixed around the body's centre at (0, 0) with y growing downward,
 * and only some items are fitted to the figure's outline, top or face height.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// What each hero wears or carries, in two layers: behind the body (ears, horns, flames, rays)
// and in front of it (bands, crowns, halos).
static class HeroFeatures
{
    const float Up = -MathF.PI / 2f;
    static readonly Rgba Ink = Palette.Ink;

    /// <summary>
    /// Has to run before the body is painted: most shapes here start inside the outline and rely on
    /// the body to hide their lower ends. Within a case the usual order is glow, larger dark copy,
    /// fill, then highlights.
    /// </summary>
    public static void Behind(Pen pen, HeroArt.Figure f, HeroLook look, Rgba colour)
    {
        var dark = Palette.Shade(colour, 0.16f);
        switch (look.feature)
        {
            case HeroFeature.Ears:
            {
                // One ear on the left, mirrored for the right. The smaller pink triangle below is
                // drawn over it and leaves an edge of the hero's colour.
                var ear = Shape.Polygon(new(-29f, -18f), new(-25f, -42f), new(-8f, -27f)).Grow(2f).Mirrored();
                Outlined(pen, ear, colour);
                pen.Fill(Shape.Polygon(new(-24f, -24f), new(-22.5f, -36f), new(-14f, -28f)).Grow(1f).Mirrored(), new Rgba(1f, 0.55f, 0.6f));
                break;
            }
            case HeroFeature.Antenna:
            {
                // Starts 2 below the top of the body so that no gap shows where they meet. With a
                // top of -30 the stalk runs from (0, -28) to (4, -41), and the bulb, painted last,
                // covers its upper end.
                var stalk = Shape.Capsule(new Vector2(0f, f.top + 2f), new Vector2(4f, -41f), 1.6f);
                pen.Fill(stalk.Grow(1.2f), dark);
                pen.Fill(stalk, Palette.Shade(colour, 0.7f));
                Bulb(pen, new Vector2(5f, -43.5f), 4.4f, Palette.Lighten(colour, 0.5f));
                break;
            }
            case HeroFeature.Sprout:
            {
                var stem = Shape.Capsule(new Vector2(0f, f.top + 3f), new Vector2(0f, -45f), 1.5f);
                pen.Fill(stem.Grow(1.2f), Ink);
                pen.Fill(stem, Palette.Leaf);
                Leaf(pen, new Vector2(-7f, -45f), 7.5f, 3.6f, -0.5f);
                Leaf(pen, new Vector2(7f, -45f), 7.5f, 3.6f, 0.5f);
                break;
            }
            case HeroFeature.Tail:
                // Each entry is the x at the top, the x at the bottom and the thickness. The outer
                // streaks spread from 9 to 15 away from the centre, and the gradient runs from y
                // 24 to 50, about the length of a streak.
                foreach (var (x0, x1, r) in new[] { (0f, 0f, 5.5f), (-9f, -15f, 3.6f), (9f, 15f, 3.6f) })
                {
                    var streak = Shape.Capsule(new Vector2(x0, 24f), new Vector2(x1, 49f), r);
                    pen.Fill(streak, Palette.Lighten(colour, 0.5f).WithAlpha(0.85f), Pen.FromTop(24f, 50f));
                }
                break;
            case HeroFeature.Cloud:
            {
                // The five puffs are united before painting. Filled one by one, each would show
                // its own dark outline across its neighbours.
                var cloud = Shape.Circle(new Vector2(-16f, -30f), 9.5f).Union(Shape.Circle(new Vector2(0f, -37f), 11f))
                    .Union(Shape.Circle(new Vector2(16f, -30f), 9.5f)).Union(Shape.Circle(new Vector2(-29f, -20f), 7f)).Union(Shape.Circle(new Vector2(29f, -20f), 7f));
                pen.Fill(cloud.Grow(1.8f), Palette.Shade(colour, 0.3f));
                pen.Fill(cloud, Palette.White);
                // The cloud minus a copy of itself moved up by 3 leaves thin strips along its
                // undersides, which serve as shadow.
                pen.Fill(cloud.Subtract(cloud.Move(new Vector2(0f, -3f))), Palette.Grey(0.78f));
                break;
            }
            case HeroFeature.Horns:
            {
                var horn = Shape.Arc(new Vector2(-23f, -27f), 8f, Up - 2.4f, Up + 1.6f, 3.4f).Mirrored();
                pen.Fill(horn.Grow(1.8f), Palette.Shade(colour, 0.2f));
                pen.Fill(horn, new Rgba(0.96f, 0.9f, 0.78f));
                // The highlight follows the same centre at a slightly larger radius and a shorter
                // span, so it lies on the horn towards its outer edge.
                pen.Fill(Shape.Arc(new Vector2(-23f, -27f), 8.8f, Up - 1.4f, Up + 0.6f, 1f).Mirrored(), Palette.White.WithAlpha(0.8f));
                break;
            }
            case HeroFeature.Turrets:
                // Three blocks reaching from y -41 to -29. The flagpole below starts at -41, the
                // top edge of the middle block.
                foreach (float x in new[] { -18f, 0f, 18f })
                    Outlined(pen, Shape.Box(new Vector2(x, -35f), new Vector2(5.2f, 6f), 1.2f), Palette.Shade(colour, 0.8f));
                pen.Fill(Shape.Capsule(new Vector2(0f, -41f), new Vector2(0f, -49f), 0.9f), Ink);
                pen.Fill(Shape.Polygon(new(0.5f, -49f), new(9f, -46.5f), new(0.5f, -44f)), Palette.EnemyRed);
                break;
            case HeroFeature.Halo:
            {
                // Only the wings are drawn here; the golden ring belongs to Front. Each feather
                // turns about its own centre, so it tilts without moving, and the pair is mirrored
                // once both are joined.
                var wing = Shape.Ellipse(new Vector2(-35f, -6f), new Vector2(10.5f, 6f)).Turn(0.5f, new Vector2(-35f, -6f))
                    .Union(Shape.Ellipse(new Vector2(-36f, 4f), new Vector2(9f, 4.6f)).Turn(0.25f, new Vector2(-36f, 4f))).Mirrored();
                pen.Glow(wing, 5f, Palette.White.WithAlpha(0.35f));
                pen.Fill(wing.Grow(1.6f), Palette.Shade(colour, 0.3f));
                pen.Fill(wing, Palette.White);
                pen.Fill(wing.Subtract(wing.Move(new Vector2(0f, -2.5f))), Palette.Grey(0.8f));
                break;
            }
            case HeroFeature.Spikes:
            {
                // One spike repeated six times about the body's centre, 60 degrees apart. The
                // highlight uses the same repeat, so change both counts together or they no longer
                // line up.
                var spike = Shape.Polygon(new(-6f, -31f), new(0f, -47f), new(6f, -31f)).Around(Vector2.Zero, 6);
                pen.Fill(spike.Grow(1.6f), Ink);
                pen.Fill(spike, Palette.Shade(colour, 0.55f));
                pen.Fill(Shape.Polygon(new(-2f, -40f), new(0f, -46f), new(2f, -40f)).Around(Vector2.Zero, 6), Palette.Lighten(colour, 0.6f));
                break;
            }
            case HeroFeature.Flame:
            {
                // The side tongues turn about their own base centres by 0.35 radians, roughly 20
                // degrees, so they lean outward while their round ends stay put and merge with the
                // middle one.
                var flame = Tongue(new Vector2(0f, -26f), 11f, 24f).Union(Tongue(new Vector2(-9f, -22f), 7f, 16f).Turn(-0.35f, new Vector2(-9f, -22f)))
                    .Union(Tongue(new Vector2(9f, -22f), 7f, 16f).Turn(0.35f, new Vector2(9f, -22f)));
                pen.Glow(flame, 6f, Palette.Flame.WithAlpha(0.6f));
                pen.Fill(flame, new Rgba(1f, 0.35f, 0.1f));
                // Shrinking the joined flame gives the inner colour the same outline, and the pale
                // core follows as a single small tongue. Hotter colours therefore have to come
                // later.
                pen.Fill(flame.Grow(-3f), new Rgba(1f, 0.75f, 0.2f));
                pen.Fill(Tongue(new Vector2(0f, -26f), 5f, 13f), new Rgba(1f, 0.97f, 0.7f));
                break;
            }
            case HeroFeature.Orbit:
                Orbit(pen, back: true);
                break;
            case HeroFeature.Rays:
            {
                // The first ray is turned by 36 degrees, half of the 72-degree step between five
                // copies. The rays then fall at 36, 108, 180, 252 and 324 degrees from straight
                // up, with none at the top.
                var ray = Shape.Polygon(new(-4.5f, -32f), new(0f, -46f), new(4.5f, -32f)).Turn(MathF.PI / 5f, new Vector2(0f, 3f)).Around(new Vector2(0f, 3f), 5);
                pen.Glow(ray, 4f, Palette.Flame.WithAlpha(0.5f));
                pen.Fill(ray, new Rgba(1f, 0.85f, 0.3f));
                break;
            }
        }
    }

    /// <summary>
    /// Has to run after the body is painted, since these shapes lie over it. The headband, vines
    /// and helmet plate are cut to the figure's body so that they fit its outline; the other items
    /// keep fixed places.
    /// </summary>
    public static void Front(Pen pen, HeroArt.Figure f, HeroLook look, Rgba colour)
    {
        switch (look.feature)
        {
            case HeroFeature.Headband:
            {
                // Lies 12 above the eye line that HeroFace uses, so the band follows the face when
                // faceY changes.
                float y = f.faceY - 16f;
                var band = Shape.Box(new Vector2(0f, y), new Vector2(40f, 3.2f)).Intersect(f.body);
                pen.Fill(band, Palette.HeroCyan);
                pen.Fill(Shape.Box(new Vector2(0f, y - 1.4f), new Vector2(40f, 0.8f)).Intersect(f.body), Palette.Lighten(Palette.HeroCyan, 0.7f));
                // Both ends start at (28, y) and the knot is drawn last at (29, y), which hides
                // the place where they join.
                var tails = Shape.Capsule(new Vector2(28f, y), new Vector2(41f, y - 7f), 2.4f).Union(Shape.Capsule(new Vector2(28f, y), new Vector2(42f, y + 4f), 2.4f));
                Outlined(pen, tails, Palette.HeroCyan);
                Outlined(pen, Shape.Circle(new Vector2(29f, y), 3.6f), Palette.Lighten(Palette.HeroCyan, 0.3f));
                break;
            }
            case HeroFeature.Bow:
            {
                var at = new Vector2(17f, -28f);
                // The loops share the point `at` and are turned about it as one shape, so the knot
                // painted there afterwards still covers their meeting point.
                var bow = Shape.Polygon(at, at + new Vector2(-12f, -8f), at + new Vector2(-11f, 7f)).Grow(1.5f)
                    .Union(Shape.Polygon(at, at + new Vector2(12f, -8f), at + new Vector2(11f, 7f)).Grow(1.5f)).Turn(-0.35f, at);
                var red = new Rgba(1f, 0.35f, 0.55f);
                Outlined(pen, bow, red);
                Outlined(pen, Shape.Circle(at, 3.6f), Palette.Lighten(red, 0.3f));
                break;
            }
            case HeroFeature.Vines:
                // From 0.4 to 2.75 radians the arc passes through straight down, so the vine
                // crosses the lower body. The cut allows 2 beyond the outline, which lets it stand
                // slightly proud of the edge.
                pen.Fill(Shape.Arc(new Vector2(0f, 6f), 30f, 0.4f, 2.75f, 1.3f).Intersect(f.body.Grow(2f)), Palette.Shade(Palette.Leaf, 0.45f));
                Leaf(pen, new Vector2(-27f, 14f), 8f, 3.8f, 2.2f);
                Leaf(pen, new Vector2(27f, 14f), 8f, 3.8f, 0.95f);
                Leaf(pen, new Vector2(0f, 36f), 6.5f, 3f, 1.57f);
                break;
            case HeroFeature.Drip:
                // Each entry is an x and a length. A length of 14 gives a stem from y 26 to 40
                // with a bead centred at 41, the bead being wider than the stem.
                foreach (var (x, len) in new[] { (-16f, 9f), (3f, 14f), (19f, 7f) })
                {
                    var drop = Shape.Capsule(new Vector2(x, 26f), new Vector2(x, 26f + len), 2.6f).Union(Shape.Circle(new Vector2(x, 27f + len), 3.6f));
                    pen.Fill(drop.Grow(1.5f), Palette.Shade(colour, 0.16f));
                    pen.Fill(drop, Palette.Shade(colour, 0.6f));
                    pen.Fill(Shape.Circle(new Vector2(x - 1.2f, 26f + len), 1.1f), Palette.White.WithAlpha(0.8f));
                }
                break;
            case HeroFeature.Bolts:
                Outlined(pen, Shape.Box(new Vector2(-33f, 6f), new Vector2(5f, 3.4f), 1f).Mirrored(), Palette.Grey(0.7f));
                // The head spans -38 to -35, flush with the outer end of the shaft but taller, so
                // it reads as a bolt seen from the side.
                pen.Fill(Shape.Box(new Vector2(-36.5f, 6f), new Vector2(1.5f, 4.8f), 0.8f).Mirrored(), Palette.Grey(0.9f));
                break;
            case HeroFeature.Icicles:
            {
                // The side shards are copies turned by 0.55 radians, about 32 degrees, around the
                // middle of the base, so all three fan out from one point.
                var shard = Shape.Polygon(new(-3.2f, -28f), new(0f, -48f), new(3.2f, -28f));
                var shards = shard.Union(shard.Turn(-0.55f, new Vector2(0f, -28f))).Union(shard.Turn(0.55f, new Vector2(0f, -28f)));
                pen.Glow(shards, 4f, Palette.White.WithAlpha(0.5f));
                pen.Fill(shards.Grow(1.2f), Palette.Shade(colour, 0.25f));
                pen.Fill(shards, new Rgba(0.85f, 1f, 1f));
                pen.Fill(Shape.Polygon(new(-1f, -30f), new(0f, -44f), new(1f, -30f)), Palette.White);
                pen.Fill(Shape.Polygon(new(-26f, 22f), new(-22f, 32f), new(-18f, 22f)).Mirrored(), new Rgba(0.85f, 1f, 1f, 0.9f));
                break;
            }
            case HeroFeature.Sparkles:
                foreach (var (x, y, r) in new[] { (-38f, -24f, 6.5f), (37f, -32f, 5f), (40f, 16f, 4.2f) })
                    Motifs.Twinkle(pen, new Vector2(x, y), r, Palette.Lighten(colour, 0.3f));
                break;
            case HeroFeature.Orb:
                Bulb(pen, new Vector2(33f, -37f), 6f, new Rgba(1f, 1f, 0.85f));
                Motifs.Twinkle(pen, new Vector2(33f, -37f), 10f, Palette.White.WithAlpha(0.9f));
                break;
            case HeroFeature.Halo:
            {
                // Outline turns the ellipse into a ring. The flat shape makes it look tilted, and
                // the wings that belong to it were painted in Behind.
                var halo = Shape.Ellipse(new Vector2(0f, -42f), new Vector2(17f, 4.6f)).Outline(1.8f);
                pen.Glow(halo, 5f, Palette.Gold.WithAlpha(0.7f));
                pen.Fill(halo, Palette.GoldLight);
                break;
            }
            case HeroFeature.Orbit:
                Orbit(pen, back: false);
                break;
            case HeroFeature.Helmet:
            {
                // Cut to the body grown by 1.5, so the plate follows the outline yet sits a little
                // outside it like something worn.
                var plate = Shape.Box(new Vector2(0f, -23f), new Vector2(34f, 9f)).Intersect(f.body.Grow(1.5f));
                var steel = new Rgba(0.5f, 0.56f, 0.68f);
                pen.Fill(plate.Grow(1.4f), Ink);
                pen.Fill(plate, steel);
                // A second coat on the same plate: lighter steel applied through a gradient from y
                // -32 to -18, which gives the upper part a sheen.
                pen.Fill(plate, Palette.Lighten(steel, 0.4f), Pen.FromTop(-32f, -18f));
                foreach (float x in new[] { -22f, -8f, 8f, 22f })
                    pen.Fill(Shape.Circle(new Vector2(x, -18f), 1.4f), Palette.Grey(0.9f));
                var crest = Shape.Box(new Vector2(0f, -38f), new Vector2(3.4f, 9f), 3f);
                Outlined(pen, crest, Palette.EnemyRed);
                break;
            }
            case HeroFeature.Moon:
            {
                // The disc taken away is smaller and shifted up and to the right, which leaves a
                // crescent open to that side.
                var moon = Shape.Circle(new Vector2(31f, -35f), 9f).Subtract(Shape.Circle(new Vector2(35.5f, -38.5f), 7.5f));
                pen.Glow(moon, 5f, new Rgba(1f, 0.95f, 0.6f, 0.6f));
                pen.Fill(moon, new Rgba(1f, 0.96f, 0.72f));
                Motifs.Twinkle(pen, new Vector2(-34f, -32f), 4.5f, Palette.White);
                break;
            }
            case HeroFeature.Crown:
            {
                // Points run from the lower left corner over the three peaks to the lower right;
                // the middle peak is 4 higher than the outer ones.
                var crown = Shape.Polygon(new(-15f, -28f), new(-16f, -44f), new(-7.5f, -35f), new(0f, -48f), new(7.5f, -35f), new(16f, -44f), new(15f, -28f));
                pen.Glow(crown, 4f, Palette.Gold.WithAlpha(0.5f));
                pen.Fill(crown.Grow(1.6f), Palette.Shade(Palette.GoldDeep, 0.35f));
                pen.Fill(crown, Palette.Gold);
                pen.Fill(crown, Palette.GoldLight, Pen.FromTop(-46f, -30f));
                pen.Fill(Shape.Circle(new Vector2(0f, -33f), 2.6f), Palette.EnemyRed);
                pen.Fill(Shape.Circle(new Vector2(-9f, -32f), 1.8f).Mirrored(), Palette.HeroCyan);
                break;
            }
        }
    }

    /// <summary>
    /// Three coats: ink grown by 1.6, the fill, then a darker strip. The strip is the shape minus a
    /// copy moved up and left, so it lies along the lower right edges. Mirrored pairs arrive as one
    /// shape, so both halves are shaded on the same side.
    /// </summary>
    static void Outlined(Pen pen, Shape s, Rgba colour)
    {
        pen.Fill(s.Grow(1.6f), Ink);
        pen.Fill(s, colour);
        pen.Fill(s.Subtract(s.Move(new Vector2(-1.5f, -2f))), Palette.Shade(colour, 0.7f));
    }

    /// <summary>
    /// The highlight scales with the ball while glow and outline keep their size. For radius 6 it
    /// is a spot of radius 2.1 placed 2.1 up and left of the centre.
    /// </summary>
    static void Bulb(Pen pen, Vector2 at, float r, Rgba colour)
    {
        var ball = Shape.Circle(at, r);
        pen.Glow(ball, 5f, colour.WithAlpha(0.6f));
        pen.Fill(ball.Grow(1.3f), Ink);
        pen.Fill(ball, colour);
        pen.Fill(Shape.Circle(at + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.35f), Palette.White.WithAlpha(0.9f));
    }

    // A leaf: a pointed oval from its base, turned to `angle` (radians, y down, 0 = right).
    static void Leaf(Pen pen, Vector2 tipBase, float length, float width, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var mid = tipBase + dir * length * 0.5f;
        // Two large circles on opposite sides of the midrib overlap in a pointed lens. Their
        // centres lie 0.6 of the length away and their radius is 0.85, so the lens reaches 0.25 of
        // the length to each side: 2 for a leaf of length 8.
        var leaf = Shape.Circle(mid + new Vector2(-dir.Y, dir.X) * (length * 0.6f), length * 0.85f)
            .Intersect(Shape.Circle(mid - new Vector2(-dir.Y, dir.X) * (length * 0.6f), length * 0.85f));
        leaf = leaf.Intersect(Shape.Circle(mid, length * 0.55f + width));
        pen.Fill(leaf.Grow(1.4f), Ink);
        pen.Fill(leaf, Palette.Leaf);
        pen.Fill(Shape.Capsule(tipBase, tipBase + dir * length * 0.8f, 0.6f), Palette.Shade(Palette.Leaf, 0.55f));
    }

    // A tongue of flame: round below, pointed above.
    static Shape Tongue(Vector2 baseCentre, float radius, float height) =>
        Shape.Circle(baseCentre, radius).SmoothUnion(
            Shape.Polygon(baseCentre + new Vector2(-radius * 0.8f, -radius * 0.3f), baseCentre + new Vector2(0f, -height), baseCentre + new Vector2(radius * 0.8f, -radius * 0.3f)), 3f);

    // A tilted ring round the body with an electron; the far half goes behind the body.
    static void Orbit(Pen pen, bool back)
    {
        // Shared by the ring and the electron, so a change of tilt keeps the electron on the ring.
        const float tilt = -0.38f;
        var ring = Shape.Ellipse(Vector2.Zero, new Vector2(42f, 11.5f)).Outline(1.5f);
        // Covers y -20 to 0 for the back and 0 to 20 for the front. The cut is made before the
        // turn, along the ring's own long axis, so the two halves meet at its ends once both are
        // tilted.
        var half = Shape.Box(new Vector2(0f, back ? -10f : 10f), new Vector2(50f, 10f));
        var part = ring.Intersect(half).Turn(tilt, Vector2.Zero);
        var blue = Palette.Lighten(Palette.HeroCyan, 0.3f);
        pen.Glow(part, 3f, blue.WithAlpha(0.6f));
        pen.Fill(part, blue);
        if (back) return;
        // The point (-37.5, 5.5) on the untilted ring, turned by hand with the rotation formula;
        // it ends near (-32.8, 19). It lies on the front half, hence the early return for the back
        // pass. If the ring's radii change, this point has to change too.
        var electron = new Vector2(-37.5f * MathF.Cos(tilt) - 5.5f * MathF.Sin(tilt), -37.5f * MathF.Sin(tilt) + 5.5f * MathF.Cos(tilt));
        Bulb(pen, electron, 3.6f, Palette.White);
    }
}
