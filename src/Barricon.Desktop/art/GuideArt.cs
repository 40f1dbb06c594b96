using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The first-run guide's pictures, in their own colours: the hands that steer (the keys, a pad,
// the mouse on the drawn stick, a fingertip on it) and the one rule of the game, the shield
// sending a bullet back at the enemy that fired it. Wide pictures, 200 units across, 100 high.
public static class GuideArt
{
    const int Width = 512, Height = 256;
    const float Across = 200f;
    static readonly Rgba Ink = Palette.Ink;
    static readonly Rgba Cap = new(0.16f, 0.2f, 0.32f);
    static readonly Rgba CapEdge = new(0.45f, 0.55f, 0.75f);
    static readonly Rgba Lit = Palette.HeroCyan;

    public static void Register(SpriteAtlas atlas)
    {
        Add(atlas, "guide/keys", Keys);
        Add(atlas, "guide/pad", Pad);
        Add(atlas, "guide/mouse", Mouse);
        Add(atlas, "guide/touch", Touch);
        Add(atlas, "guide/bounce", Bounce);
    }

    static void Add(SpriteAtlas atlas, string name, Action<Pen> paint) =>
        atlas.Register(name, Width, Height, c => paint(new Pen(c, Across)));

    // WASD and the arrow keys, two clusters of four.
    static void Keys(Pen pen)
    {
        var letters = new[] { 'W', 'A', 'S', 'D' };
        for (int i = 0; i < 4; i++) KeyCap(pen, Place(-52f, i), p => Glyphs.Centred(letters[i], p, 12f, 1.4f));
        // Up, left, down, right.
        var towards = new[] { new Vector2(0f, -1f), new Vector2(-1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0f) };
        for (int i = 0; i < 4; i++) KeyCap(pen, Place(52f, i), p => Arrow(p, towards[i], 7f));
    }

    // The four keys of a cluster: one on top, three under it.
    static Vector2 Place(float centreX, int i) => i == 0 ? new(centreX, -17f) : new(centreX + (i - 2) * 32f, 17f);

    static void KeyCap(Pen pen, Vector2 at, Func<Vector2, Shape> mark)
    {
        var cap = Shape.Box(at, new(14f, 14f), 4f);
        pen.Soft(cap.Move(new(0f, 2.5f)), 2f, Ink.WithAlpha(0.8f));
        pen.Fill(cap.Grow(1.2f), Ink);
        pen.Fill(cap, Cap);
        pen.Fill(Shape.Box(at + new Vector2(0f, -1.5f), new(11f, 10.5f), 3f), Palette.Lighten(Cap, 0.12f));
        pen.Stroke(cap, 1.4f, CapEdge);
        var m = mark(at + new Vector2(0f, -1.5f));
        pen.Glow(m, 4f, Lit.WithAlpha(0.5f));
        pen.Fill(m, Palette.White);
    }

    static Shape Arrow(Vector2 at, Vector2 towards, float size)
    {
        var side = new Vector2(-towards.Y, towards.X);
        var tip = at + towards * size;
        var head = Shape.Polygon(tip, at + side * size * 0.85f, at - side * size * 0.85f);
        return head.Union(Shape.Capsule(at, at - towards * size * 0.8f, 1.6f));
    }

    // A pad seen from above: the left stick lit, the D-pad, and A and B on the right.
    static void Pad(Pen pen)
    {
        var body = Shape.Circle(new(-42f, 0f), 30f).Union(Shape.Circle(new(42f, 0f), 30f))
            .SmoothUnion(Shape.Box(new(0f, -8f), new(44f, 22f), 14f), 8f)
            .Union(Shape.Capsule(new(-48f, 16f), new(-56f, 30f), 15f)).Union(Shape.Capsule(new(48f, 16f), new(56f, 30f), 15f));
        body = pen.Sampled(body, 6f);
        pen.Soft(body.Move(new(0f, 4f)), 4f, Ink.WithAlpha(0.8f));
        pen.Fill(body.Grow(1.5f), Ink);
        pen.Fill(body, Cap);
        pen.Fill(body, Palette.Lighten(Cap, 0.15f), Pen.FromTop(-30f, 10f));
        pen.Stroke(body, 1.4f, CapEdge);

        // The left stick, lit: it steers.
        var well = Shape.Circle(new(-42f, -6f), 15f);
        pen.Fill(well, Ink);
        pen.Glow(Shape.Circle(new(-42f, -6f), 11f), 8f, Lit.WithAlpha(0.6f));
        pen.Fill(Shape.Circle(new(-42f, -6f), 11f), Palette.Shade(Lit, 0.6f));
        pen.Fill(Shape.Circle(new(-44f, -8f), 7f), Lit);

        // The D-pad: moves between buttons.
        var cross = Shape.Box(new(-18f, 16f), new(3.5f, 10f), 1.5f).Union(Shape.Box(new(-18f, 16f), new(10f, 3.5f), 1.5f));
        pen.Fill(cross.Grow(1f), Ink);
        pen.Fill(cross, CapEdge);

        // A presses, B goes back.
        Button(pen, new(44f, 8f), 'A', Palette.Leaf);
        Button(pen, new(60f, -8f), 'B', Palette.EnemyRed);
        Button(pen, new(28f, -8f), null, Palette.Grey(0.6f));
        Button(pen, new(44f, -24f), null, Palette.Grey(0.6f));
    }

    static void Button(Pen pen, Vector2 at, char? letter, Rgba colour)
    {
        var b = Shape.Circle(at, 7.5f);
        pen.Fill(b.Grow(1f), Ink);
        pen.Fill(b, Palette.Shade(colour, 0.75f));
        pen.Fill(b, colour, Pen.FromTop(at.Y - 8f, at.Y + 4f));
        if (letter is char c) pen.Fill(Glyphs.Centred(c, at, 8f, 1.1f), Palette.White);
    }

    // The mouse, its left button held, dragging the drawn stick's knob to the right.
    static void Mouse(Pen pen)
    {
        var at = new Vector2(-58f, 0f);
        var mouse = Shape.Ellipse(at, new(20f, 30f));
        pen.Soft(mouse.Move(new(0f, 3f)), 3f, Ink.WithAlpha(0.8f));
        pen.Fill(mouse.Grow(1.2f), Ink);
        pen.Fill(mouse, Cap);
        pen.Stroke(mouse, 1.4f, CapEdge);
        var left = mouse.Intersect(Shape.Box(at + new Vector2(-10.5f, -17f), new(10f, 14f)));
        pen.Glow(left, 6f, Lit.WithAlpha(0.6f));
        pen.Fill(left.Grow(-1.2f), Lit);
        pen.Fill(Shape.Capsule(at + new Vector2(0f, -29f), at + new Vector2(0f, -4f), 0.9f), Ink);
        pen.Fill(Shape.Capsule(at + new Vector2(-19f, -3f), at + new Vector2(19f, -3f), 0.9f), Ink);
        Drag(pen, new(-28f, 0f), new(18f, 0f));
        Stick(pen, new(58f, 0f), new(16f, 0f));
    }

    // A fingertip on the drawn stick, pushing its knob up and to the right.
    static void Touch(Pen pen)
    {
        var centre = new Vector2(-10f, -4f);
        var knob = new Vector2(12f, -10f);
        Stick(pen, centre, knob);
        var tip = centre + knob + new Vector2(4f, 6f);
        var finger = Shape.Capsule(tip, tip + new Vector2(44f, 30f), 11f);
        pen.Soft(finger.Move(new(2f, 3f)), 3f, Ink.WithAlpha(0.7f));
        var skin = new Rgba(1f, 0.82f, 0.68f);
        pen.Fill(finger.Grow(1.2f), Ink);
        pen.Fill(finger, Palette.Shade(skin, 0.85f));
        pen.Fill(finger, skin, Pen.FromTop(tip.Y - 10f, tip.Y + 30f));
        pen.Fill(Shape.Ellipse(tip + new Vector2(2f, 1f), new(5f, 6f)).Turn(-0.65f, tip), Palette.Lighten(skin, 0.5f));
        Drag(pen, centre + new Vector2(-42f, 16f), centre + new Vector2(-18f, 6f));
    }

    // The stick as the play screen draws it: a ring and its knob, moved by `knob` from the centre.
    static void Stick(Pen pen, Vector2 centre, Vector2 knob)
    {
        var ring = Shape.Circle(centre, 30f).Outline(2f);
        pen.Glow(ring, 6f, Lit.WithAlpha(0.4f));
        pen.Fill(Shape.Circle(centre, 30f), Palette.Shade(Lit, 0.2f).WithAlpha(0.5f));
        pen.Fill(ring, Palette.Shade(Lit, 0.8f));
        var k = Shape.Circle(centre + knob, 13f);
        pen.Glow(k, 6f, Lit.WithAlpha(0.6f));
        pen.Fill(k, Lit);
        pen.Fill(Shape.Circle(centre + knob + new Vector2(-4f, -4f), 5f), Palette.Lighten(Lit, 0.6f));
    }

    // A dotted line with a head: the way the hand moves.
    static void Drag(Pen pen, Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to);
        for (float t = 0f; t < length - 8f; t += 7f)
            pen.Fill(Shape.Circle(from + d * t, 1.8f), Palette.Grey(0.85f));
        pen.Fill(Arrow(to - d * 4f, d, 6f), Palette.Grey(0.95f));
    }

    // The hero's shield turns a red bullet into a cyan one, which flies back at the enemy.
    static void Bounce(Pen pen)
    {
        var hero = new Vector2(-62f, 14f);
        var enemy = new Vector2(70f, -24f);
        var hit = hero + new Vector2(27f, -7f);

        // The enemy, a red diamond with a glow.
        var foe = Shape.Regular(enemy, 17f, 4, -MathF.PI / 2f);
        pen.Glow(foe, 10f, Palette.EnemyRed.WithAlpha(0.5f));
        pen.Fill(foe.Grow(1.5f), Ink);
        pen.Fill(foe, Palette.EnemyRed);
        pen.Fill(Shape.Circle(enemy, 4f), Palette.Shade(Palette.EnemyRed, 0.4f));

        // In, red, from low right; back out, cyan, to the enemy.
        var inFrom = new Vector2(58f, 40f);
        Trail(pen, inFrom, hit, Palette.EnemyRed);
        Bullet(pen, Vector2.Lerp(inFrom, hit, 0.35f), Palette.EnemyRed);
        Trail(pen, hit, enemy + new Vector2(-14f, 4f), Lit);
        Bullet(pen, Vector2.Lerp(hit, enemy, 0.62f), Lit);

        // The hero and the shield arc facing the bullet; a spark where it turned.
        var body = Shape.Circle(hero, 16f);
        pen.Fill(body.Grow(1.5f), Ink);
        pen.Fill(body, Palette.Grey(0.92f));
        pen.Fill(body, Palette.White, Pen.FromTop(hero.Y - 16f, hero.Y + 4f));
        var shield = Shape.Arc(hero, 27f, -0.95f, 0.45f, 3f);
        pen.Glow(shield, 8f, Lit.WithAlpha(0.6f));
        pen.Fill(shield, Lit);
        Motifs.Twinkle(pen, hit, 9f, Palette.White);
    }

    static void Trail(Pen pen, Vector2 from, Vector2 to, Rgba colour)
    {
        var line = Shape.Capsule(from, to, 1.2f);
        pen.Glow(line, 4f, colour.WithAlpha(0.35f));
        pen.Fill(line, colour.WithAlpha(0.75f));
    }

    static void Bullet(Pen pen, Vector2 at, Rgba colour)
    {
        var b = Shape.Circle(at, 6.5f);
        pen.Glow(b, 8f, colour.WithAlpha(0.7f));
        pen.Fill(b, colour);
        pen.Fill(Shape.Circle(at, 3f), Palette.White);
    }
}
