using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop;

// The generic white and grey shapes every drawable can use; colour comes from the tint.
// Shapes that point somewhere (triangle, star, shield) point up.
public static class StockPictures
{
    const float Up = -MathF.PI / 2f;
    const int Large = 256;

    public static void RegisterAll(SpriteAtlas atlas)
    {
        atlas.Register("circle", Large, Large, c => c.Fill(p => Sdf.Circle(p, c.centre, Large / 2f - 2f), Rgba.white));
        atlas.Register("ring", Large, Large, c => c.Fill(p => Sdf.Ring(p, c.centre, Large / 2f - 12f, 8f), Rgba.white));
        atlas.Register("soft", 128, 128, c => c.Paint(p => Glow(p, c.centre, 62f), Rgba.white));
        atlas.Register("box", Large, Large, c =>
            c.Fill(p => Sdf.RoundedBox(p, c.centre, new Vector2(Large / 2f - 2f), 44f), Rgba.white));
        atlas.Register("square", 32, 32, c => c.Paint(_ => 1f, Rgba.white));
        atlas.Register("triangle", Large, Large, c =>
        {
            // An equilateral triangle whose bounds are centred in the cell.
            float r = (Large - 8f) / MathF.Sqrt(3f);
            var centre = c.centre + new Vector2(0f, r * 0.25f);
            var pts = Sdf.RegularPolygon(centre, r, 3, Up);
            c.Fill(p => Sdf.Polygon(p, pts), Rgba.white);
        });
        atlas.Register("diamond", Large, Large, c =>
        {
            float h = Large / 2f - 3f, w = h * 0.78f;
            var m = c.centre;
            var pts = new[] { m + new Vector2(0, -h), m + new Vector2(w, 0), m + new Vector2(0, h), m + new Vector2(-w, 0) };
            c.Fill(p => Sdf.Polygon(p, pts), Rgba.white);
        });
        atlas.Register("star", Large, Large, c =>
        {
            float outer = Large / 2f - 3f;
            var pts = Sdf.Star(c.centre + new Vector2(0f, outer * 0.1f), outer, outer * 0.45f, 5, Up);
            c.Fill(p => Sdf.Polygon(p, pts), Rgba.white);
        });
        atlas.Register("hex", Large, Large, c =>
        {
            var pts = Sdf.RegularPolygon(c.centre, Large / 2f - 3f, 6, Up);
            c.Fill(p => Sdf.Polygon(p, pts), Rgba.white);
        });
        atlas.Register("particle", 32, 32, c =>
            c.Paint(p => SmoothFalloff(Vector2.Distance(p, c.centre) / 15f, 0.35f), Rgba.white));
        atlas.Register("shield", Large, Large, c =>
            // The arc's circle is the cell, so a shield drawn at its hero's place curves around it.
            c.Fill(p => Sdf.Arc(p, c.centre, Large / 2f - 22f, 18f, Up, 50f * MathF.PI / 180f), Rgba.white));
        atlas.Register("bullet", 64, 64, c =>
        {
            var m = c.centre;
            c.Paint(p => 0.45f * Glow(p, m, 31f), Rgba.white);
            c.Fill(p => Sdf.Circle(p, m, 20f), new Rgba(0.6f, 0.6f, 0.6f));
            c.Paint(p => SmoothFalloff(Vector2.Distance(p, m) / 14f, 0.5f), Rgba.white);
        });
        atlas.Register("line", 8, 64, c =>
            // A band with a clear row above and below: drawn a pixel wider than the line on each
            // side, filtering and mip levels turn those rows into a one-pixel soft edge at any width.
            c.Fill(p => MathF.Abs(p.Y - 32f) - 31f, Rgba.white));
        atlas.Register("gauge", Large, 64, c =>
            c.Fill(p => Sdf.RoundedBox(p, c.centre, new Vector2(Large / 2f - 2f, 30f), 14f), Rgba.white));
    }

    // A glow: a bright middle over a wide halo that fades to zero at the radius.
    static float Glow(Vector2 p, Vector2 centre, float radius)
    {
        float t = Math.Clamp(Vector2.Distance(p, centre) / radius, 0f, 1f);
        float core = 1f - t, halo = 1f - t * t;
        return 0.6f * core * core * core + 0.4f * halo * halo;
    }

    // Solid up to `solid` of the radius (t = 1), then a smooth fade to nothing.
    static float SmoothFalloff(float t, float solid)
    {
        if (t <= solid) return 1f;
        if (t >= 1f) return 0f;
        float u = 1f - (t - solid) / (1f - solid);
        return u * u * (3f - 2f * u);
    }
}
