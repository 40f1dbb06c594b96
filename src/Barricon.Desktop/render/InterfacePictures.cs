using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Desktop;

// The interface's icons, white on clear so the screens tint them: coin, key, lock, the transport
// and navigation marks, and the option switches, each with an "off" look (dimmed, struck through).
public static class InterfacePictures
{
    const int Size = 128;
    static readonly Rgba Dim = new(0.5f, 0.5f, 0.5f, 1f);

    public static void RegisterAll(SpriteAtlas atlas)
    {
        Icon(atlas, UiSprites.coin, c =>
        {
            c.Fill(p => Sdf.Circle(p, c.centre, 60f), Rgba.white);
            c.Fill(p => Sdf.Ring(p, c.centre, 44f, 5f), Dim);
            c.Fill(p => Sdf.RoundedBox(p, c.centre, new Vector2(9f, 24f), 6f), Dim);
        });
        Icon(atlas, UiSprites.key, c =>
        {
            var head = new Vector2(40f, 64f);
            c.Fill(p => MathF.Max(Sdf.Circle(p, head, 28f), -Sdf.Circle(p, head, 12f)), Rgba.white);
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(86f, 64f), new Vector2(36f, 9f), 4f), Rgba.white);
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(106f, 80f), new Vector2(7f, 14f), 3f), Rgba.white);
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(86f, 77f), new Vector2(6f, 10f), 3f), Rgba.white);
        });
        Icon(atlas, UiSprites.lockIcon, c =>
        {
            c.Fill(p => p.Y > 64f ? float.MaxValue : Sdf.Ring(p, new Vector2(64f, 54f), 28f, 8f), Rgba.white);
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 84f), new Vector2(44f, 34f), 10f), Rgba.white);
            c.Fill(p => Sdf.Circle(p, new Vector2(64f, 78f), 9f), Dim);
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 94f), new Vector2(4f, 12f), 3f), Dim);
        });
        Icon(atlas, UiSprites.pause, c =>
        {
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(44f, 64f), new Vector2(13f, 44f), 5f), Rgba.white);
            c.Fill(p => Sdf.RoundedBox(p, new Vector2(84f, 64f), new Vector2(13f, 44f), 5f), Rgba.white);
        });
        Icon(atlas, UiSprites.play, c =>
            c.Fill(p => Sdf.Polygon(p, new[] { new Vector2(36f, 18f), new Vector2(110f, 64f), new Vector2(36f, 110f) }) - 2f, Rgba.white));
        Icon(atlas, UiSprites.back, c => c.Fill(p => Chevron(p, new Vector2(46f, 64f), -1f), Rgba.white));
        Icon(atlas, UiSprites.next, c => c.Fill(p => Chevron(p, new Vector2(82f, 64f), 1f), Rgba.white));
        Icon(atlas, UiSprites.close, c => c.Fill(p => MathF.Min(
            Segment(p, new Vector2(28f, 28f), new Vector2(100f, 100f), 9f),
            Segment(p, new Vector2(100f, 28f), new Vector2(28f, 100f), 9f)), Rgba.white));
        Icon(atlas, UiSprites.menu, c =>
        {
            for (int i = -1; i <= 1; i++)
            {
                float y = 64f + i * 32f;
                c.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, y), new Vector2(46f, 8f), 6f), Rgba.white);
            }
        });
        Switch(atlas, UiSprites.music, UiSprites.musicOff, Music);
        Switch(atlas, UiSprites.sound, UiSprites.soundOff, Speaker);
        Switch(atlas, UiSprites.vibrate, UiSprites.vibrateOff, Vibration);
        Switch(atlas, UiSprites.shake, UiSprites.shakeOff, Shake);
        // The language choice: a filled box for the chosen one, an outline for the others.
        atlas.Register(UiSprites.languageOn, 256, 128, c =>
            c.Fill(p => Sdf.RoundedBox(p, c.centre, new Vector2(124f, 60f), 28f), Rgba.white));
        atlas.Register(UiSprites.languageOff, 256, 128, c =>
            c.Fill(p => MathF.Abs(Sdf.RoundedBox(p, c.centre, new Vector2(120f, 56f), 26f)) - 3f, Rgba.white));
    }

    static void Icon(SpriteAtlas atlas, string name, Action<ShapeCanvas> paint) => atlas.Register(name, Size, Size, paint);

    // The "on" picture in white; the "off" one dimmed with a stroke across it.
    static void Switch(SpriteAtlas atlas, string on, string off, Action<ShapeCanvas, Rgba> paint)
    {
        Icon(atlas, on, c => paint(c, Rgba.white));
        Icon(atlas, off, c =>
        {
            paint(c, Dim);
            c.Fill(p => Segment(p, new Vector2(22f, 22f), new Vector2(106f, 106f), 8f), Rgba.white);
        });
    }

    static void Music(ShapeCanvas c, Rgba colour)
    {
        c.Fill(p => Sdf.Circle(p, new Vector2(42f, 94f), 17f), colour);
        c.Fill(p => Sdf.Circle(p, new Vector2(92f, 82f), 17f), colour);
        c.Fill(p => Segment(p, new Vector2(56f, 94f), new Vector2(56f, 30f), 5f), colour);
        c.Fill(p => Segment(p, new Vector2(106f, 82f), new Vector2(106f, 20f), 5f), colour);
        c.Fill(p => Sdf.Polygon(p, new[] { new Vector2(51f, 24f), new Vector2(111f, 12f), new Vector2(111f, 30f), new Vector2(51f, 42f) }), colour);
    }

    static void Speaker(ShapeCanvas c, Rgba colour)
    {
        c.Fill(p => Sdf.Polygon(p, new[]
        {
            new Vector2(16f, 48f), new Vector2(38f, 48f), new Vector2(66f, 22f), new Vector2(66f, 106f), new Vector2(38f, 80f), new Vector2(16f, 80f),
        }), colour);
        c.Fill(p => Sdf.Arc(p, new Vector2(66f, 64f), 22f, 5f, 0f, 0.9f), colour);
        c.Fill(p => Sdf.Arc(p, new Vector2(66f, 64f), 42f, 5f, 0f, 0.9f), colour);
    }

    static void Vibration(ShapeCanvas c, Rgba colour)
    {
        c.Fill(p => MathF.Abs(Sdf.RoundedBox(p, new Vector2(64f, 64f), new Vector2(22f, 42f), 8f)) - 4f, colour);
        c.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 96f), new Vector2(8f, 3f), 2f), colour);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 64f + side * 38f;
            c.Fill(p => MathF.Min(MathF.Min(
                Segment(p, new Vector2(x, 40f), new Vector2(x + side * 8f, 52f), 3.5f),
                Segment(p, new Vector2(x + side * 8f, 52f), new Vector2(x, 64f), 3.5f)), MathF.Min(
                Segment(p, new Vector2(x, 64f), new Vector2(x + side * 8f, 76f), 3.5f),
                Segment(p, new Vector2(x + side * 8f, 76f), new Vector2(x, 88f), 3.5f))), colour);
        }
    }

    // A frame knocked aside: two outlines, one offset, with motion strokes.
    static void Shake(ShapeCanvas c, Rgba colour)
    {
        c.Fill(p => MathF.Abs(Sdf.RoundedBox(p, new Vector2(70f, 62f), new Vector2(32f, 26f), 6f)) - 4f, colour);
        c.Fill(p => MathF.Abs(Sdf.RoundedBox(p, new Vector2(58f, 70f), new Vector2(32f, 26f), 6f)) - 2.5f, colour.WithAlpha(0.55f));
        c.Fill(p => Segment(p, new Vector2(16f, 108f), new Vector2(34f, 108f), 3f), colour);
        c.Fill(p => Segment(p, new Vector2(94f, 18f), new Vector2(112f, 18f), 3f), colour);
    }

    // A V on its side, opening away from `direction` (-1 points left, 1 right).
    static float Chevron(Vector2 p, Vector2 tip, float direction)
    {
        var back = tip - new Vector2(direction * 34f, 0f);
        return MathF.Min(Segment(p, tip, back + new Vector2(0f, -40f), 9f), Segment(p, tip, back + new Vector2(0f, 40f), 9f));
    }

    // A stroke with round ends.
    static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }
}
