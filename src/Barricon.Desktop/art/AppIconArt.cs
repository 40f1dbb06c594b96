using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The game's icon (desktop entry, task bar, title bar): the logo's O on a dark tile, the arena
// ring in neon cyan with the hero in the middle, its shield up and to the right and the red bullet
// it turns away. Painted anew at each size, so a 16 px icon gets its own clean edges.
public static class AppIconArt
{
    // The sizes an icon theme usually asks for.
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256];

    // Straight (not premultiplied) RGBA bytes, rows from the top.
    public static byte[] Rgba(int size)
    {
        var canvas = new ShapeCanvas(size, size);
        Paint(new Pen(canvas));
        var bytes = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var v = canvas[x, y];
            float a = Math.Clamp(v.W, 0f, 1f);
            int i = (y * size + x) * 4;
            if (a > 0f)
            {
                bytes[i] = ToByte(v.X / a);
                bytes[i + 1] = ToByte(v.Y / a);
                bytes[i + 2] = ToByte(v.Z / a);
            }
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    static void Paint(Pen pen)
    {
        // Below about a pixel a stroke fades out at small sizes, so thin parts keep that much.
        float pixel = 1f / pen.scale;
        float Thick(float half) => MathF.Max(half, 0.6f * pixel);
        // Under 32 px the ring's white core and dark edge would fill it in: it is drawn plain there.
        bool small = pen.scale * 100f < 32f;
        var cyan = Palette.HeroCyan;

        var tile = Shape.Box(Vector2.Zero, new(47f, 47f), 20f);
        pen.Fill(tile, Palette.Ink);
        pen.Fill(tile, Palette.Mix(Palette.Ink, cyan, 0.16f), Pen.Radial(new(-6f, 6f), 60f));
        pen.Stroke(tile.Grow(-1.5f), Thick(1.2f), cyan.WithAlpha(0.25f));

        // The logo's letters: radius 5.75, stroke 1.3, hero 1.4, shield at 3, bullet at (7.8, -7.2).
        var centre = new Vector2(-6f, 6f);
        const float k = 26f / 5.75f;
        var ring = Shape.Circle(centre, 26f).Outline(Thick(1.3f * k * 0.75f));
        pen.Glow(ring, 8f, cyan.WithAlpha(small ? 0.35f : 0.7f));
        if (!small) pen.Fill(ring.Grow(2f), Palette.Ink);
        pen.Fill(ring, Palette.Shade(cyan, 0.8f));
        pen.Fill(ring, Palette.Lighten(cyan, 0.5f), Pen.FromTop(centre.Y - 26f, centre.Y + 30f));
        if (!small) pen.Fill(Shape.Circle(centre, 26f).Outline(0.4f * k), Palette.White);

        var hero = Shape.Circle(centre, 1.4f * k);
        pen.Glow(hero, 7f, cyan.WithAlpha(0.8f));
        pen.Fill(hero, Palette.Lighten(cyan, 0.5f));
        float towards = -MathF.PI / 4f;
        var shield = Shape.Arc(centre, 3f * k, towards - 0.75f, towards + 0.75f, Thick(0.5f * k));
        pen.Glow(shield, 5f, Palette.White.WithAlpha(0.8f));
        pen.Fill(shield, Palette.White);
        var bullet = Shape.Circle(centre + new Vector2(7.8f, -7.2f) * (k * 0.88f), 0.9f * k);
        pen.Glow(bullet, 8f, Palette.EnemyRed.WithAlpha(0.9f));
        pen.Fill(bullet, Palette.Lighten(Palette.EnemyRed, 0.4f));
    }
}
