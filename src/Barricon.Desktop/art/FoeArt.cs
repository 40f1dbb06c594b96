/*
 * Registers three foe pictures with the atlas, each painted by its own method on a new Pen. The
 * methods build shapes in design units, centred on the origin with y pointing down, and lay them
 * on from back to front. A glow round the whole silhouette comes first, then the body, then the
 * eyes or markings, so the order of the calls decides what covers what.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The smaller foes. The enemy and the ghost are painted in greys so the game's tint gives their
// colour (and a white hit flash shows them plain); the training dummy has its own colours.
public static class FoeArt
{
    const int Size = 128;
    /// <summary>
    /// Angles are in radians and y points down, so a negative quarter turn aims at the top of the
    /// picture.
    /// </summary>
    const float Up = -MathF.PI / 2f;
    static readonly Rgba Ink = Palette.Ink;

    public static void Register(SpriteAtlas atlas)
    {
        atlas.Register("enemy", Size, Size, c => Enemy(new Pen(c)));
        atlas.Register("ghost", Size, Size, c => Ghost(new Pen(c)));
        // The dummy's foot reaches y 47.5, or 49.1 with its outline. A span of 108 puts the
        // picture's edge at 54, where the usual 100 would put it at 50 and leave the glow hardly
        // any room.
        atlas.Register("dummy", Size, Size, c => Dummy(new Pen(c, 108f)));
    }

    // A drone: an armoured hexagon with four fins, a gun at the front (up) and one eye.
    static void Enemy(Pen pen)
    {
        var hull = Shape.Regular(Vector2.Zero, 29f, 6, Up).Grow(3f);
        // One fin is drawn pointing up, turned 45 degrees and then repeated four times, so the
        // fins sit on the diagonals and leave the top free for the gun.
        var fins = Shape.Polygon(new(-6f, -30f), new(0f, -44f), new(6f, -30f)).Grow(1.5f).Turn(MathF.PI / 4f, Vector2.Zero).Around(Vector2.Zero, 4);
        var gun = Shape.Box(new(0f, -34f), new(4.5f, 8f), 2f);
        var all = hull.Union(fins).Union(gun);
        pen.Glow(all, 10f, Palette.Grey(1f, 0.45f));
        pen.Fill(all.Grow(1.6f), Palette.Grey(0.1f));
        pen.Fill(fins, Palette.Grey(0.5f));
        // Cutting away a copy moved up and left leaves only a sliver along the lower right edges,
        // which becomes the shadow. The hull is shaded in the same way.
        pen.Fill(fins.Subtract(fins.Move(new(-1.5f, -2f))), Palette.Grey(0.3f));
        pen.Fill(gun, Palette.Grey(0.6f));
        pen.Fill(Shape.Box(new(0f, -41f), new(3f, 1.2f)), Palette.Grey(1f));
        // Painted after the fins and gun so that it hides their inner ends. The gun reaches down
        // to y -26, well inside the hull.
        pen.Fill(hull, Palette.Grey(0.62f));
        pen.Fill(hull, Palette.Grey(0.92f), Pen.FromTop(-30f, 30f));
        pen.Fill(hull.Subtract(hull.Move(new(-3f, -4f))), Palette.Grey(0.4f, 0.7f));
        pen.Stroke(hull.Grow(-2.4f), Palette.Fine, Palette.Grey(1f, 0.9f));
        var plate = Shape.Regular(Vector2.Zero, 18f, 6, Up).Grow(2f);
        pen.Fill(plate.Outline(1f), Palette.Grey(0.35f));
        var eye = Shape.Circle(new(0f, 2f), 12f);
        pen.Fill(eye.Grow(1.6f), Palette.Grey(0.06f));
        pen.Fill(eye, Palette.Grey(1f));
        pen.Fill(Shape.Circle(new(0f, 3f), 6.5f), Palette.Grey(0.15f));
        pen.Fill(Shape.Circle(new(0f, 3f), 3f), Palette.Grey(1f));
        pen.Fill(Shape.Circle(new(4f, -3f), 2.4f), Palette.Glint);
        // A lid across the upper eye. Its corners lie about 18.7 from the eye's centre, so it is
        // clipped to a circle of 14 to keep it from sticking out.
        pen.Fill(Shape.Box(new(0f, -9f), new(13f, 2.4f), 1f).Intersect(eye.Grow(2f)), Palette.Grey(0.25f));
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
