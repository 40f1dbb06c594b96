using System.Numerics;

namespace Barricon.Engine;

// The shape of a partly filled image, in the image's own unit square (u to the right, v downwards).
public static class ImageFill
{
    // Most points a radial fill can need: centre, start, four corners, end.
    public const int MaxRadialPoints = 7;

    // The visible part of a horizontal or vertical fill.
    public static UIRect Bar(FillMethod method, float amount, bool reverse)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => reverse ? new UIRect(1f - amount, 0f, amount, 1f) : new UIRect(0f, 0f, amount, 1f),
            // Vertical bars grow upwards unless reversed.
            FillMethod.Vertical => reverse ? new UIRect(0f, 0f, 1f, amount) : new UIRect(0f, 1f - amount, 1f, amount),
            _ => new UIRect(0f, 0f, 1f, 1f),
        };
    }

    // A fan around the centre: points[0] is the centre, then the edge from twelve o'clock round
    // to the fill's angle. Returns how many points were written (0 when empty).
    public static int Radial(float amount, bool reverse, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        float end = amount * 360f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Edge(0f, reverse);
        for (float corner = 45f; corner < end; corner += 90f) points[n++] = Edge(corner, reverse);
        points[n++] = Edge(end, reverse);
        return n;
    }

    // Where a ray from the centre at this angle (degrees clockwise from up) leaves the unit square.
    static Vector2 Edge(float degrees, bool reverse)
    {
        float rad = degrees * (MathF.PI / 180f);
        float dx = MathF.Sin(rad) * (reverse ? -1f : 1f), dy = -MathF.Cos(rad);
        float t = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(Snap(0.5f + dx * t), Snap(0.5f + dy * t));
    }

    // Keeps edge middles and corners exact despite the rounding of sin and cos.
    static float Snap(float v)
    {
        float half = MathF.Round(v * 2f) * 0.5f;
        return MathF.Abs(v - half) < 1e-5f ? half : v;
    }
}
