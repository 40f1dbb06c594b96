using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// Paints shapes on a canvas in design units: the picture's width is `unitsAcross` units, the
// origin is its centre and y runs down. Pictures are drawn in these units, so a picture's pixel
// size can change without touching its drawing; edges stay one pixel soft at any size.
public sealed class Pen
{
    readonly ShapeCanvas canvas;
    readonly Vector2 origin;

    public Pen(ShapeCanvas canvas, float unitsAcross = 100f)
    {
        this.canvas = canvas;
        scale = canvas.width / unitsAcross;
        origin = canvas.centre;
    }

    // Pixels per design unit.
    public float scale { get; }

    // Half the picture's height in design units.
    public float halfHeight => canvas.height * 0.5f / scale;

    public void Fill(Shape s, Rgba colour)
    {
        var d = s.distance;
        float k = scale;
        var o = origin;
        Cover(s, 1f, p => Math.Clamp(0.5f - d((p - o) / k) * k, 0f, 1f), colour);
    }

    // A fill whose strength varies over the shape (0 to 1 from `amount`): shading, gradients.
    public void Fill(Shape s, Rgba colour, Func<Vector2, float> amount)
    {
        var d = s.distance;
        float k = scale;
        var o = origin;
        Cover(s, 1f, p =>
        {
            var q = (p - o) / k;
            return Math.Clamp(0.5f - d(q) * k, 0f, 1f) * Math.Clamp(amount(q), 0f, 1f);
        }, colour);
    }

    public void Stroke(Shape s, float width, Rgba colour) => Fill(s.Outline(width * 0.5f), colour);

    // Light spilling `reach` units out of the shape, full inside and fading to nothing.
    public void Glow(Shape s, float reach, Rgba colour)
    {
        var d = s.distance;
        float k = scale;
        var o = origin;
        Cover(s, reach, p =>
        {
            float t = d((p - o) / k) / reach;
            if (t <= 0f) return 1f;
            if (t >= 1f) return 0f;
            float u = 1f - t;
            return 0.55f * u * u * u + 0.45f * u * u * u * u * u * u;
        }, colour);
    }

    // A soft shadow: the shape blurred over `blur` units either side of its edge.
    public void Soft(Shape s, float blur, Rgba colour)
    {
        var d = s.distance;
        float k = scale;
        var o = origin;
        Cover(s, blur, p =>
        {
            float t = Math.Clamp(0.5f - d((p - o) / k) / (2f * blur), 0f, 1f);
            return t * t * (3f - 2f * t);
        }, colour);
    }

    // The same shape, measured once at every pixel of its box grown by `margin` units and read
    // back between pixels: a shape painted in many layers (fill, shading, rim, glow) is then
    // worked out once. Points off the measured grid are measured exactly.
    public Shape Sampled(Shape s, float margin)
    {
        var exact = s.distance;
        var lo = (s.min - new Vector2(margin)) * scale + origin;
        var hi = (s.max + new Vector2(margin)) * scale + origin;
        int x0 = Math.Max(0, (int)MathF.Floor(lo.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(lo.Y) - 1);
        int x1 = Math.Min(canvas.width, (int)MathF.Ceiling(hi.X) + 1), y1 = Math.Min(canvas.height, (int)MathF.Ceiling(hi.Y) + 1);
        int w = x1 - x0, h = y1 - y0;
        if (w < 2 || h < 2) return s;
        var grid = new float[w * h];
        float k = scale;
        var o = origin;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                grid[y * w + x] = exact((new Vector2(x0 + x + 0.5f, y0 + y + 0.5f) - o) / k);
        return new Shape(p =>
        {
            // Grid cell coordinates of the point, pixel centres at whole numbers.
            float gx = p.X * k + o.X - 0.5f - x0, gy = p.Y * k + o.Y - 0.5f - y0;
            if (gx < 0f || gy < 0f || gx > w - 1 || gy > h - 1) return exact(p);
            int ix = Math.Min((int)gx, w - 2), iy = Math.Min((int)gy, h - 2);
            float fx = gx - ix, fy = gy - iy;
            int i = iy * w + ix;
            float top = grid[i] + (grid[i + 1] - grid[i]) * fx;
            float bottom = grid[i + w] + (grid[i + w + 1] - grid[i + w]) * fx;
            return top + (bottom - top) * fy;
        }, s.min, s.max);
    }

    // Paints `coverage` (of pixel positions) over the shape's box grown by `margin` units.
    void Cover(Shape s, float margin, Func<Vector2, float> coverage, Rgba colour)
    {
        var a = (s.min - new Vector2(margin)) * scale + origin;
        var b = (s.max + new Vector2(margin)) * scale + origin;
        canvas.Paint(coverage, colour,
            (int)MathF.Floor(a.X) - 1, (int)MathF.Floor(a.Y) - 1, (int)MathF.Ceiling(b.X) + 1, (int)MathF.Ceiling(b.Y) + 1);
    }

    // A vertical ramp from 1 at `top` to 0 at `bottom` (design y), for light from above.
    public static Func<Vector2, float> FromTop(float top, float bottom) =>
        p => Math.Clamp((bottom - p.Y) / (bottom - top), 0f, 1f);

    public static Func<Vector2, float> Radial(Vector2 centre, float radius) =>
        p => Math.Clamp(1f - Vector2.Distance(p, centre) / radius, 0f, 1f);
}
