/*
 * Paints a hero's face and the mark on its body as stacks of flat shapes. Face works out the
 * anchor points from the figure and hands them to Eyes and Mouth, Dizzy draws one fixed face from
 * the same figure values, and Mark is a separate call that adds a pattern or an emblem.
 * Coordinates have x = 0 on the hero's centre line and y growing downward. Later fills cover
 * earlier ones, so the order of the pen calls within a case is part of the drawing. No state is
 * kept between calls.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// Eyes, mouths and body marks of the heroes. Features are bold so a face still reads when the
// hero is only a few dozen pixels across.
static class HeroFace
{
    /// <summary>
    /// Middle angles for arcs. With y growing downward, -90 degrees points up, so an arc centred on
    /// Up is an arch (closed happy eyes) and one centred on Down is a bowl (a smile).
    /// </summary>
    const float Up = -MathF.PI / 2f, Down = MathF.PI / 2f;
    static readonly Rgba Ink = Palette.Ink;

    /// <summary>
    /// Only the right eye's centre is worked out; the left one comes from mirroring. With faceY 0
    /// and eyeGap 10 the right eye sits at (10, -4), the right cheek at (13.5, 4) and the mouth at
    /// (0, 8), so moving faceY moves the whole face together.
    /// </summary>
    public static void Face(Pen pen, HeroArt.Figure f, HeroLook look, Rgba colour)
    {
        float ey = f.faceY - 4f, dx = f.eyeGap;
        Eyes(pen, look.eyes, new Vector2(dx, ey), f, colour);
        if (look.blush)
        {
            var cheek = Shape.Ellipse(new Vector2(dx + 3.5f, ey + 8f), new Vector2(4.2f, 2.6f)).Mirrored();
            pen.Fill(cheek, Palette.Blush);
        }
        Mouth(pen, look.mouth, new Vector2(0f, f.faceY + 8f));
    }

    /// <summary>
    /// Expects the right eye's centre and builds the pair from it. The figure is needed only where
    /// a band is cut to the body (Visor, Goggles), and the colour only where a part is tinted like
    /// the hero (Goggles, Cyclops). There is no default case: a new kind without a case leaves the
    /// face without eyes and raises no error.
    /// </summary>
    static void Eyes(Pen pen, HeroEyes kind, Vector2 right, HeroArt.Figure f, Rgba colour)
    {
        var glint = new Vector2(1.7f, -1.9f);
        switch (kind)
        {
            case HeroEyes.Round:
                pen.Fill(Shape.Circle(right, 5.4f).Mirrored(), Ink);
                Glints(pen, right, glint, 1.9f);
                break;
            case HeroEyes.Wide:
                // Ink, white, then pupil: the white disc is 1.4 smaller than the ink one, and that
                // difference is the visible outline.
                pen.Fill(Shape.Circle(right, 7f).Mirrored(), Ink);
                pen.Fill(Shape.Circle(right, 5.6f).Mirrored(), Palette.White);
                // The shift of -1.2 is applied before mirroring, so both pupils move towards the
                // nose. It is small enough to keep the pupil inside the white: about 1.3 of shift
                // plus 3.7 of radius stays below 5.6.
                pen.Fill(Shape.Circle(right + new Vector2(-1.2f, 0.6f), 3.7f).Mirrored(), Ink);
                Glints(pen, right, new Vector2(0.4f, -1.2f), 1.4f);
                break;
            case HeroEyes.Happy:
                // The arc's centre lies 2.5 below the eye, so with radius 4.6 the top of the arch
                // ends up 2.1 above the eye's centre.
                pen.Fill(Shape.Arc(right + new Vector2(0f, 2.5f), 4.6f, Up - 1.25f, Up + 1.25f, 1.9f).Mirrored(), Ink);
                break;
            case HeroEyes.Sleepy:
                // Box takes half sizes, so this one spans 0 to 6 below the eye's centre and keeps
                // just the lower half of the disc. The capsule that follows runs along the cut and
                // forms the lid.
                pen.Fill(Shape.Circle(right, 5.2f).Intersect(Shape.Box(right + new Vector2(0f, 3f), new Vector2(6f, 3f))).Mirrored(), Ink);
                pen.Fill(Shape.Capsule(right + new Vector2(-5.6f, 0f), right + new Vector2(5.6f, 0f), 1.3f).Mirrored(), Ink);
                break;
            case HeroEyes.Angry:
                pen.Fill(Shape.Circle(right + new Vector2(0f, 1f), 4.8f).Mirrored(), Ink);
                Glints(pen, right, new Vector2(1.4f, -0.6f), 1.6f);
                // The inner end is 4 lower than the outer one, so after mirroring both brows slope
                // down towards the nose.
                pen.Fill(Shape.Capsule(right + new Vector2(-5.5f, -4.5f), right + new Vector2(5.5f, -8.5f), 1.8f).Mirrored(), Ink);
                break;
            case HeroEyes.Stern:
                pen.Fill(Shape.Capsule(right + new Vector2(-4.5f, 0.5f), right + new Vector2(4.5f, -0.5f), 2.8f).Mirrored(), Ink);
                Glints(pen, right, new Vector2(1.6f, -0.8f), 1.2f);
                break;
            case HeroEyes.Visor:
            {
                // One band spans both eyes, so it isn't mirrored. It is cut to the body shrunk by
                // 3, which leaves a strip of body colour at the sides on a narrow hero.
                var band = Shape.Box(new Vector2(0f, right.Y), new Vector2(right.X + 9f, 4.6f), 4.6f).Intersect(f.body.Grow(-3f));
                pen.Fill(band, Ink);
                var slit = Shape.Capsule(new Vector2(-right.X - 4f, right.Y), new Vector2(right.X + 4f, right.Y), 1.5f);
                // The glow goes down before the slit, so the bright core stays crisp on top of it.
                pen.Glow(slit, 4f, Palette.HeroCyan.WithAlpha(0.8f));
                pen.Fill(slit, Palette.Lighten(Palette.HeroCyan, 0.6f));
                break;
            }
            case HeroEyes.Goggles:
            {
                // The strap is drawn long and cut to the body, so its ends follow whatever outline
                // the hero has.
                var strap = Shape.Box(new Vector2(0f, right.Y), new Vector2(40f, 2.4f)).Intersect(f.body);
                pen.Fill(strap, Palette.Shade(colour, 0.3f));
                pen.Fill(Shape.Circle(right, 8.2f).Mirrored(), Palette.Grey(0.82f));
                pen.Fill(Shape.Circle(right, 8.2f).Outline(0.7f).Mirrored(), Ink);
                pen.Fill(Shape.Circle(right, 5.8f).Mirrored(), new Rgba(0.1f, 0.2f, 0.35f));
                pen.Fill(Shape.Circle(right, 3f).Mirrored(), Ink);
                Glints(pen, right, new Vector2(2f, -2.2f), 1.7f);
                break;
            }
            case HeroEyes.Cyclops:
            {
                // Takes just the height from the eye anchor and ignores the eye gap. The single
                // highlight is filled directly, because Glints places one for each of two eyes.
                var at = new Vector2(0f, right.Y);
                pen.Fill(Shape.Circle(at, 11.5f), Ink);
                pen.Fill(Shape.Circle(at, 10f), Palette.White);
                pen.Fill(Shape.Circle(at + new Vector2(0f, 0.8f), 6.6f), Palette.Shade(colour, 0.75f));
                pen.Fill(Shape.Circle(at + new Vector2(0f, 0.8f), 3.4f), Ink);
                pen.Fill(Shape.Circle(at + new Vector2(2.6f, -2.4f), 2.2f), Palette.White);
                pen.Fill(Shape.Arc(at, 13.5f, Up - 0.7f, Up + 0.7f, 1.2f), Ink);
                break;
            }
            case HeroEyes.Cat:
                pen.Fill(Shape.Ellipse(right, new Vector2(5.4f, 6.2f)).Mirrored(), Ink);
                pen.Fill(Shape.Ellipse(right, new Vector2(4.1f, 4.9f)).Mirrored(), new Rgba(1f, 0.93f, 0.45f));
                // The slit's half height of 4.4 stays below the iris's 4.9, so a little yellow
                // remains above and below it.
                pen.Fill(Shape.Ellipse(right, new Vector2(1.3f, 4.4f)).Mirrored(), Ink);
                Glints(pen, right, new Vector2(1.6f, -2f), 1.1f);
                break;
            case HeroEyes.Dots:
                pen.Fill(Shape.Circle(right + new Vector2(-1f, 0f), 3.3f).Mirrored(), Ink);
                Glints(pen, right, new Vector2(0f, -1.1f), 1.1f);
                break;
        }
    }

    // The light falls from the same side on both eyes: the offset is not mirrored.
    static void Glints(Pen pen, Vector2 right, Vector2 offset, float r)
    {
        pen.Fill(Shape.Circle(right + offset, r), Palette.Glint);
        // Only the eye's centre is negated and the offset is added unchanged. For a right eye at
        // (10, -4) and offset (1.7, -1.9) the spots land at (11.7, -5.9) and (-8.3, -5.9);
        // Mirrored would have put the second at -11.7.
        pen.Fill(Shape.Circle(new Vector2(-right.X, right.Y) + offset, r), Palette.Glint);
    }

    /// <summary>
    /// Draws around an anchor on the centre line. HeroMouth.None has no case and so leaves the face
    /// without a mouth.
    /// </summary>
    static void Mouth(Pen pen, HeroMouth kind, Vector2 at)
    {
        switch (kind)
        {
            case HeroMouth.Smile:
                // The arc hangs from a centre 4.5 above the anchor; with radius 6 its lowest point
                // is 1.5 below the anchor.
                pen.Fill(Shape.Arc(at + new Vector2(0f, -4.5f), 6f, Down - 0.95f, Down + 0.95f, 1.6f), Ink);
                break;
            case HeroMouth.Grin:
            {
                // The box's top edge passes through the circle's centre at -1.5, so the
                // intersection is exactly the lower half disc: a flat upper lip and a round chin
                // side.
                var mouth = Shape.Circle(at + new Vector2(0f, -1.5f), 6.6f).Intersect(Shape.Box(at + new Vector2(0f, 2.5f), new Vector2(7f, 4f)));
                pen.Fill(mouth.Grow(0.6f), Ink);
                // The tongue is a disc cut to the mouth shrunk by 1, which keeps a dark border
                // between it and the edge of the mouth.
                pen.Fill(Shape.Circle(at + new Vector2(0f, 5.6f), 3.6f).Intersect(mouth.Grow(-1f)), new Rgba(1f, 0.45f, 0.5f));
                break;
            }
            case HeroMouth.Flat:
                pen.Fill(Shape.Capsule(at + new Vector2(-4f, 0f), at + new Vector2(4f, 0f), 1.5f), Ink);
                break;
            case HeroMouth.Oh:
                pen.Fill(Shape.Ellipse(at + new Vector2(0f, 0.5f), new Vector2(3.2f, 4f)), Ink);
                break;
            case HeroMouth.Fang:
                pen.Fill(Shape.Arc(at + new Vector2(0f, -4.5f), 6.5f, Down - 1f, Down + 1f, 1.6f), Ink);
                // Painted after the lip line and on one side only, so the tooth's upper edge
                // covers part of the stroke and it seems to grow out of it.
                pen.Fill(Shape.Polygon(at + new Vector2(1.2f, 1.4f), at + new Vector2(4.8f, 0.6f), at + new Vector2(3.2f, 4.6f)), Palette.White);
                break;
            case HeroMouth.Cat:
                // Centre and radius are both 2.7, so the inner end of the arc almost touches the
                // centre line and its mirror image meets it there, which gives the w shape.
                pen.Fill(Shape.Arc(at + new Vector2(2.7f, -1.5f), 2.7f, Down - 1.35f, Down + 1.35f, 1.3f).Mirrored(), Ink);
                break;
            case HeroMouth.Smirk:
                // Both strokes use the point (2.5, 0.8), which joins them into one line that kicks
                // up on the right.
                pen.Fill(Shape.Capsule(at + new Vector2(-4.5f, 1.2f), at + new Vector2(2.5f, 0.8f), 1.5f), Ink);
                pen.Fill(Shape.Capsule(at + new Vector2(2.5f, 0.8f), at + new Vector2(5.2f, -1.6f), 1.5f), Ink);
                break;
        }
    }

    // Groggy: crossed eyes and a wobbly mouth.
    public static void Dizzy(Pen pen, HeroArt.Figure f)
    {
        // Uses the same eye anchor as Face, so a hero's eyes don't jump when this face takes the
        // place of the normal one. Keep the two in step.
        var right = new Vector2(f.eyeGap, f.faceY - 4f);
        const float k = 4f;
        pen.Fill(Shape.Capsule(right + new Vector2(-k, -k), right + new Vector2(k, k), 1.6f).Mirrored(), Ink);
        pen.Fill(Shape.Capsule(right + new Vector2(-k, k), right + new Vector2(k, -k), 1.6f).Mirrored(), Ink);
        var m = new Vector2(0f, f.faceY + 9f);
        // The left half is an arch set 1.6 lower and the right half a bowl set 1.6 higher, so
        // together they read as one wave about 2 high.
        pen.Fill(Shape.Arc(m + new Vector2(-2.6f, 1.6f), 2.6f, Up - 1.4f, Up + 1.4f, 1.3f), Ink);
        pen.Fill(Shape.Arc(m + new Vector2(2.6f, -1.6f), 2.6f, Down - 1.4f, Down + 1.4f, 1.3f), Ink);
    }

    // Patterns (clipped to the body) and emblems (on the forehead).
    public static void Mark(Pen pen, HeroArt.Figure f, HeroMark mark, Rgba colour)
    {
        // Patterns are cut to this shrunken body so that they stay clear of the rim. The runes,
        // the galaxy's stars and the emblems are not cut, so their coordinates have to fit the
        // body by themselves.
        var inside = f.body.Grow(-f.rimInset - 1.5f);
        var dark = Palette.Shade(colour, 0.55f).WithAlpha(0.75f);
        var light = Palette.Lighten(colour, 0.55f).WithAlpha(0.8f);
        // Emblem centre, 13 above the eye line that Face uses.
        var brow = new Vector2(0f, f.faceY - 17f);
        switch (mark)
        {
            case HeroMark.Spots:
                // Each entry is x, y and radius. The spots keep to the outer parts, with nothing
                // inside 17 to either side and 24 up or down, which leaves the face free.
                foreach (var (x, y, r) in new[] { (-20f, -14f, 3.6f), (17f, -18f, 2.6f), (22f, 8f, 3.2f), (-23f, 10f, 2.4f), (-6f, -24f, 2f), (9f, 24f, 2.4f) })
                    pen.Fill(Shape.Circle(new Vector2(x, y), r).Intersect(inside), dark);
                break;
            case HeroMark.Stripes:
                // Each x gives a wedge at the top and one at the bottom, both mirrored, with their
                // tips turned inward. With the middle wedge after the loop that makes nine
                // stripes.
                foreach (float x in new[] { 21f, 27f })
                {
                    var stripe = Shape.Polygon(new(x - 4f, -32f), new(x + 2f, -32f), new(x - 6f, -14f)).Mirrored();
                    pen.Fill(stripe.Intersect(inside), dark);
                    pen.Fill(Shape.Polygon(new(x + 2f, 32f), new(x - 4f, 32f), new(x - 7f, 16f)).Mirrored().Intersect(inside), dark);
                }
                pen.Fill(Shape.Polygon(new(-4f, -31f), new(4f, -31f), new(0f, -22f)).Intersect(inside), dark);
                break;
            case HeroMark.Swirl:
                pen.Fill(Shape.Arc(new Vector2(-3f, 2f), 24f, -0.4f, 2.2f, 1.6f).Intersect(inside), light);
                pen.Fill(Shape.Arc(new Vector2(4f, -2f), 18f, 2.7f, 5.2f, 1.3f).Intersect(inside), light);
                pen.Fill(Shape.Arc(new Vector2(0f, 0f), 28f, 3.6f, 4.4f, 1.2f).Intersect(inside), light);
                break;
            case HeroMark.Runes:
                // Each entry holds the two ends of one stroke, and strokes that repeat a point
                // join there. They form four signs, one near each corner; the look that uses them
                // has a square body.
                foreach (var (a, b) in new[] { ((-22f, -20f), (-22f, -8f)), ((-22f, -14f), (-17f, -19f)), ((22f, -20f), (17f, -12f)), ((17f, -12f), (22f, -6f)),
                             ((-20f, 10f), (-14f, 16f)), ((-14f, 16f), (-20f, 22f)), ((20f, 10f), (20f, 22f)), ((15f, 16f), (25f, 16f)) })
                    pen.Fill(Shape.Capsule(new Vector2(a.Item1, a.Item2), new Vector2(b.Item1, b.Item2), 1.1f), Palette.HeroCyan.WithAlpha(0.85f));
                break;
            case HeroMark.Galaxy:
                pen.Fill(Shape.Arc(new Vector2(0f, 4f), 20f, 2.6f, 4.9f, 2.6f).Intersect(inside), light.WithAlpha(0.45f));
                foreach (var (x, y, r) in new[] { (-15f, -12f, 1.4f), (18f, -8f, 1.1f), (-8f, 22f, 1.2f), (14f, 16f, 1.6f), (-20f, 6f, 1f), (4f, -24f, 1f), (22f, 4f, 0.9f) })
                    pen.Fill(Shape.Circle(new Vector2(x, y), r), Palette.White.WithAlpha(0.9f));
                break;
            case HeroMark.Bolt:
                Emblem(pen, Motifs.Bolt(brow, 14f), new Rgba(1f, 0.6f, 0.1f));
                break;
            case HeroMark.Shield:
                Emblem(pen, Shape.Polygon(new(-5.5f, -6f), new(5.5f, -6f), new(5.5f, 0f), new(0f, 6.5f), new(-5.5f, 0f)).Grow(0.8f).Move(brow), Palette.White);
                break;
            case HeroMark.Cog:
            {
                // A tooth spans 3.7 to 7.3 from the centre, so it overlaps the disc of radius 5
                // and leaves no gap. The hole is subtracted last so that it goes through
                // everything joined before it.
                var cog = Shape.Circle(brow, 5f).Union(Shape.Box(brow + new Vector2(0f, -5.5f), new Vector2(1.6f, 1.8f)).Around(brow, 8)).Subtract(Shape.Circle(brow, 2f));
                Emblem(pen, cog, Palette.Shade(colour, 0.45f));
                break;
            }
            case HeroMark.Coin:
            {
                // Doesn't go through Emblem, because the coin's rim is dark gold instead of ink:
                // radius 6.6 under 5.2 leaves 1.4 of it showing.
                pen.Fill(Shape.Circle(brow, 6.6f), Palette.GoldDeep);
                pen.Fill(Shape.Circle(brow, 5.2f), Palette.GoldLight);
                pen.Fill(Shape.Star(brow, 3.6f, 1.6f, 5, Up), Palette.GoldDeep);
                break;
            }
        }
    }

    /// <summary>
    /// The ink copy is 1.3 larger and goes first, so what the fill leaves uncovered is the outline.
    /// </summary>
    static void Emblem(Pen pen, Shape s, Rgba colour)
    {
        pen.Fill(s.Grow(1.3f), Ink);
        pen.Fill(s, colour);
    }
}
