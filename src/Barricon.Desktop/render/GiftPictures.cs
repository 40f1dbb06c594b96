using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop;

// The pictures of the gift screens: white coin, gold key, heart, gift, video and lock pictures
// that take their colour from the tint. (The art library paints the two gift boxes and the rays.)
public static class GiftPictures
{
    const int Size = 256;
    static readonly Rgba shade = new(0.72f, 0.72f, 0.72f, 1f);
    static readonly Rgba dark = new(0.45f, 0.45f, 0.45f, 1f);

    public static void RegisterAll(SpriteAtlas atlas)
    {
        Add(atlas, "gift", Size, Size, c => GiftBox(c, Rgba.white, shade));
        Add(atlas, "coin", Size, Size, Coin);
        Add(atlas, "goldkey", Size, Size, Key);
        Add(atlas, "heart", Size, Size, Heart);
        Add(atlas, "video", Size, Size, Video);
        Add(atlas, "lock", Size, Size, Lock);
    }

    // The art library draws the shared pictures (coin, gold key...); these fill in only what it lacks.
    static void Add(SpriteAtlas atlas, string name, int width, int height, Action<ShapeCanvas> paint)
    {
        if (!atlas.Contains(name)) atlas.Register(name, width, height, paint);
    }

    // A box with a lid and a ribbon crossing both, and a bow on top.
    static void GiftBox(ShapeCanvas c, Rgba body, Rgba ribbon)
    {
        var m = c.centre;
        var lidColour = new Rgba(Math.Min(1f, body.r * 1.2f), Math.Min(1f, body.g * 1.2f), Math.Min(1f, body.b * 1.2f));
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(0, 40), new Vector2(90, 72), 12f), body);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(0, -42), new Vector2(106, 26), 10f), lidColour);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(0, 20), new Vector2(18, 108), 4f), ribbon);
        c.Fill(p => MathF.Min(Sdf.Circle(p, m + new Vector2(-34, -92), 26f), Sdf.Circle(p, m + new Vector2(34, -92), 26f)), ribbon);
        c.Fill(p => Sdf.Circle(p, m + new Vector2(0, -78), 16f), ribbon);
    }

    static void Coin(ShapeCanvas c)
    {
        var m = c.centre;
        c.Fill(p => Sdf.Circle(p, m, 124f), Rgba.white);
        c.Fill(p => Sdf.Ring(p, m, 96f, 7f), shade);
        var star = Sdf.Star(m, 58f, 26f, 5, -MathF.PI / 2f);
        c.Fill(p => Sdf.Polygon(p, star), shade);
    }

    // A ring head, a shaft and two teeth, lying across the picture.
    static void Key(ShapeCanvas c)
    {
        var m = c.centre;
        var head = m + new Vector2(-62, 0);
        c.Fill(p => Sdf.Ring(p, head, 44f, 17f), Rgba.white);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(46, 0), new Vector2(72, 14), 6f), Rgba.white);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(92, 30), new Vector2(12, 22), 4f), Rgba.white);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(56, 24), new Vector2(10, 16), 4f), Rgba.white);
    }

    static void Heart(ShapeCanvas c)
    {
        var m = c.centre;
        var tip = new[] { m + new Vector2(-112, -22), m + new Vector2(112, -22), m + new Vector2(0, 112) };
        c.Fill(p => MathF.Min(MathF.Min(Sdf.Circle(p, m + new Vector2(-56, -44), 60f), Sdf.Circle(p, m + new Vector2(56, -44), 60f)),
            Sdf.Polygon(p, tip)), Rgba.white);
    }

    // A screen with a play mark.
    static void Video(ShapeCanvas c)
    {
        var m = c.centre;
        c.Fill(p => Sdf.RoundedBox(p, m, new Vector2(118, 86), 26f), Rgba.white);
        var play = Sdf.RegularPolygon(m + new Vector2(8, 0), 52f, 3, 0f);
        c.Fill(p => Sdf.Polygon(p, play), dark);
    }

    static void Lock(ShapeCanvas c)
    {
        var m = c.centre;
        c.Fill(p => MathF.Max(Sdf.Ring(p, m + new Vector2(0, -30), 58f, 16f), p.Y - (m.Y - 10f)), Rgba.white);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(0, 56), new Vector2(96, 72), 16f), Rgba.white);
        c.Fill(p => Sdf.Circle(p, m + new Vector2(0, 46), 16f), dark);
        c.Fill(p => Sdf.RoundedBox(p, m + new Vector2(0, 74), new Vector2(7, 22), 3f), dark);
    }
}
