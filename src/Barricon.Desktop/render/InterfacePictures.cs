using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Desktop;

// The interface's marks that the art library does not paint, white on clear so the screens tint
// them: pause and play, back and on, close, the menu's bars, and the language choice's boxes.
public static class InterfacePictures
{
    const int Size = 128;

    public static void RegisterAll(SpriteAtlas atlas)
    {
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
        // The language choice: a filled box for the chosen one, an outline for the others.
        atlas.Register(UiSprites.languageOn, 256, 128, c =>
            c.Fill(p => Sdf.RoundedBox(p, c.centre, new Vector2(124f, 60f), 28f), Rgba.white));
        atlas.Register(UiSprites.languageOff, 256, 128, c =>
            c.Fill(p => MathF.Abs(Sdf.RoundedBox(p, c.centre, new Vector2(120f, 56f), 26f)) - 3f, Rgba.white));
    }

    static void Icon(SpriteAtlas atlas, string name, Action<ShapeCanvas> paint) => atlas.Register(name, Size, Size, paint);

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
