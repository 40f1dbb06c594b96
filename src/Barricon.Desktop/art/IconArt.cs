/*
 * Paints small square icons and registers them in the sprite atlas by name. Register hands over a
 * paint callback for each: the coin, key, lock and clear icons are filled, coloured pictures,
 * while the settings toggles go through Toggle, which makes an on and an off picture from line
 * shapes. Those line shapes are built once during Register and captured by the callbacks; the
 * filled icons build theirs as they paint. Painting runs from back to front, so the order of the
 * pen calls decides what stays visible.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The menus' icons, in their own colours (draw them with a white tint). The settings toggles are
// white line pictures with an "off" twin, dimmed and struck through in red.
public static class IconArt
{
    const int Size = 64;
    /// <summary>
    /// Straight up as an angle, since y points down; taking away from it turns to the left.
    /// </summary>
    const float Up = -MathF.PI / 2f;
    static readonly Rgba Ink = Palette.Ink;
    static readonly Rgba Steel = new(0.78f, 0.82f, 0.92f);
    static readonly Rgba Off = new(1f, 0.3f, 0.35f);

    public static void Register(SpriteAtlas atlas)
    {
        Add(atlas, "icon/coin", p => PickupArt.CoinFace(p, 38f, Palette.Shade(Palette.GoldDeep, 0.5f), Palette.Gold, Palette.GoldLight));
        Add(atlas, "icon/key", Key);
        Add(atlas, "icon/lock", Lock);
        Add(atlas, "icon/clear", Clear);
        // The only toggle whose two line shapes differ: the off picture drops the waves, and the
        // cross at x = 20 fills the room they leave, as the waves' crests lie at x = 14 and 28.
        // Its off name is also a word of its own, not the on name with "/off".
        Toggle(atlas, "icon/sound", "icon/mute", Speaker().Union(Waves()), Speaker(), p => Cross(p, new(20f, 0f)));
        Toggle(atlas, "icon/music", "icon/music/off", Note(), Note(), Slash);
        Toggle(atlas, "icon/vibration", "icon/vibration/off", Phone(), Phone(), Slash);
        Toggle(atlas, "icon/camera", "icon/camera/off", Camera(), Camera(), Slash);
    }

    static void Add(SpriteAtlas atlas, string name, Action<Pen> paint) => atlas.Register(name, Size, Size, c => paint(new Pen(c)));

    // An "on" picture and its "off" twin: the lines greyed, with a red mark over them.
    static void Toggle(SpriteAtlas atlas, string on, string off, Shape onLines, Shape offLines, Action<Pen> mark)
    {
        Add(atlas, on, p => Line(p, onLines, Palette.White, glow: true));
        Add(atlas, off, p =>
        {
            Line(p, offLines, Palette.Grey(0.55f), glow: false);
            mark(p);
        });
    }

    // A line picture: dark edge, then the lines, with a faint cyan glow when lit.
    static void Line(Pen pen, Shape lines, Rgba colour, bool glow)
    {
        // The glow goes first so that the dark edge, grown 2.5 units beyond the lines, cuts it off
        // from them and keeps the lines readable on a bright background.
        if (glow) pen.Glow(lines, 7f, Palette.HeroCyan.WithAlpha(0.45f));
        pen.Fill(lines.Grow(2.5f), Ink.WithAlpha(0.85f));
        pen.Fill(lines, colour);
    }

    static void Solid(Pen pen, Shape s, Rgba colour)
    {
        pen.Glow(s, 6f, colour.WithAlpha(0.45f));
        pen.Fill(s.Grow(2.5f), Palette.Shade(colour, 0.2f));
        pen.Fill(s, Palette.Shade(colour, 0.8f));
        pen.Fill(s, Palette.Lighten(colour, 0.35f), Pen.FromTop(-40f, 30f));
        // Taking away a copy moved up and left leaves a thin sliver along the lower right edges,
        // which becomes the shadow. It comes last, or the light from the top would wash over it.
        pen.Fill(s.Subtract(s.Move(new(-3f, -4f))), Palette.Shade(colour, 0.6f));
    }

    static void Key(Pen pen)
    {
        var key = Motifs.Key(new(1f, 1f), 70f);
        Solid(pen, key, Palette.Gold);
        // A glint from about 74° to 11° left of straight up. Its centre is set by hand and not
        // taken from the key's shape, so moving or resizing the key means moving this too.
        pen.Fill(Shape.Arc(new(-20f, -20f), 16.5f, Up - 1.3f, Up - 0.2f, 2f), Palette.White.WithAlpha(0.85f));
    }

    static void Lock(Pen pen)
    {
        // The arc's ends stop near y = -10, so a ring clipped to the band from y = -9 to 1 carries
        // the legs on down. The body's top edge is at y = -8 and is painted afterwards, hiding
        // where they end.
        var shackle = Shape.Arc(new(0f, -10f), 19f, Up - 1.6f, Up + 1.6f, 5f).Union(Shape.Box(new(0f, -4f), new(24f, 5f)).Intersect(Shape.Circle(new(0f, -10f), 24f).Outline(5f)));
        pen.Fill(shackle.Grow(2.5f), Ink);
        pen.Fill(shackle, Steel);
        var body = Shape.Box(new(0f, 16f), new(31f, 24f), 7f);
        Solid(pen, body, Palette.Gold);
        // A round top and a slot that widens from 7 to 10 units downwards; the two overlap around
        // y = 12, so no seam shows.
        var hole = Shape.Circle(new(0f, 11f), 6f).Union(Shape.Polygon(new(-3.5f, 12f), new(3.5f, 12f), new(5f, 28f), new(-5f, 28f)));
        pen.Fill(hole, Ink);
    }

    static void Clear(Pen pen)
    {
        var green = new Rgba(0.3f, 0.95f, 0.45f);
        Solid(pen, Shape.Circle(Vector2.Zero, 42f), green);
        var tick = Motifs.Check(new(0f, 1f), 56f, 6f);
        pen.Fill(tick.Grow(2.5f), Palette.Shade(green, 0.25f));
        pen.Fill(tick, Palette.White);
    }

    static Shape Speaker() =>
        Shape.Polygon(new(-36f, -11f), new(-22f, -11f), new(-4f, -28f), new(-4f, 28f), new(-22f, 11f), new(-36f, 11f)).Grow(2f);

    /// <summary>
    /// Both arcs are centred on x = -4, the speaker's front edge, so they seem to spread from it.
    /// </summary>
    static Shape Waves() => Shape.Arc(new(-4f, 0f), 18f, -0.8f, 0.8f, 3.8f).Union(Shape.Arc(new(-4f, 0f), 32f, -0.75f, 0.75f, 3.8f));

    static void Cross(Pen pen, Vector2 at)
    {
        var x = Shape.Capsule(at + new Vector2(-12f, -12f), at + new Vector2(12f, 12f), 5f).Union(Shape.Capsule(at + new Vector2(-12f, 12f), at + new Vector2(12f, -12f), 5f));
        pen.Fill(x.Grow(2.5f), Ink);
        pen.Fill(x, Off);
    }

    static Shape Note()
    {
        // Each ellipse is turned about its own centre, which tilts it without moving it. The
        // second head lies 42 right and 8 up from the first, and the stems keep the same offset;
        // move a head and its stem together.
        var heads = Shape.Ellipse(new(-20f, 26f), new(11f, 8f)).Turn(-0.4f, new(-20f, 26f)).Union(Shape.Ellipse(new(22f, 18f), new(11f, 8f)).Turn(-0.4f, new(22f, 18f)));
        var stems = Shape.Box(new(-11f, -6f), new(3.2f, 30f)).Union(Shape.Box(new(31f, -14f), new(3.2f, 30f)));
        var beam = Shape.Polygon(new(-14f, -28f), new(34f, -44f), new(34f, -32f), new(-14f, -16f));
        return heads.Union(stems).Union(beam);
    }

    static Shape Phone()
    {
        var body = Shape.Box(Vector2.Zero, new(15f, 27f), 6f).Outline(3.5f).Union(Shape.Capsule(new(-4f, 18f), new(4f, 18f), 2.2f));
        // Each capsule starts where the one before ended, which closes the zigzag's corners. Only
        // the left side is written out, and Mirrored applies to the whole chain of four.
        var wave = Shape.Capsule(new(-28f, -16f), new(-33f, -8f), 2.8f).Union(Shape.Capsule(new(-33f, -8f), new(-28f, 0f), 2.8f))
            .Union(Shape.Capsule(new(-28f, 0f), new(-33f, 8f), 2.8f)).Union(Shape.Capsule(new(-33f, 8f), new(-28f, 16f), 2.8f)).Mirrored();
        return body.Union(wave);
    }

    static Shape Camera()
    {
        // The outline leaves the body hollow, so the lens and the small dot added below stay
        // visible though everything is filled in one colour.
        var body = Shape.Box(new(0f, 6f), new(36f, 24f), 8f).Outline(3.5f).Union(Shape.Box(new(-10f, -21f), new(12f, 4f), 2f));
        var lens = Shape.Circle(new(0f, 7f), 13f).Outline(3.5f).Union(Shape.Circle(new(0f, 7f), 4f));
        return body.Union(lens).Union(Shape.Circle(new(24f, -6f), 3f));
    }

    static void Slash(Pen pen)
    {
        // Runs from top left to bottom right, and its dark edge keeps the red apart from the grey
        // lines it crosses.
        var slash = Shape.Capsule(new(-34f, -34f), new(34f, 34f), 5f);
        pen.Fill(slash.Grow(2.5f), Ink);
        pen.Fill(slash, Off);
    }
}
