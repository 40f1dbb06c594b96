using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// Shapes that come back in several families (a heart is a charm and a hit point, in both its marks),
// so they look the same wherever they appear.
public static class Motifs
{
    const float Up = -MathF.PI / 2f;

    // A heart of about `size` half-width, centred on `at`.
    public static Shape Heart(Vector2 at, float size)
    {
        float k = size / 20f;
        var lobes = Shape.Circle(at + new Vector2(-9.5f, -6f) * k, 11f * k).Union(Shape.Circle(at + new Vector2(9.5f, -6f) * k, 11f * k));
        var point = Shape.Polygon(at + new Vector2(-19.6f, -2f) * k, at + new Vector2(0f, 19f) * k, at + new Vector2(19.6f, -2f) * k);
        return lobes.SmoothUnion(point, 3f * k);
    }

    public static Shape Star(Vector2 at, float outer, float roundness = 0f) =>
        Shape.Star(at + new Vector2(0f, outer * 0.1f), outer - roundness, (outer - roundness) * 0.48f, 5, Up).Grow(roundness);

    // A four-pointed twinkle.
    public static Shape Sparkle(Vector2 at, float r) => Shape.Polygon(
        at + new Vector2(0f, -r), at + new Vector2(r * 0.2f, -r * 0.2f), at + new Vector2(r, 0f), at + new Vector2(r * 0.2f, r * 0.2f),
        at + new Vector2(0f, r), at + new Vector2(-r * 0.2f, r * 0.2f), at + new Vector2(-r, 0f), at + new Vector2(-r * 0.2f, -r * 0.2f));

    // A twinkle painted with its own little glow.
    public static void Twinkle(Pen pen, Vector2 at, float r, Rgba colour)
    {
        var s = Sparkle(at, r);
        pen.Glow(s, r * 0.6f, colour.WithAlpha(0.5f));
        pen.Fill(s, colour);
    }

    // A lightning bolt about `size` tall.
    public static Shape Bolt(Vector2 at, float size)
    {
        float k = size / 20f;
        return Shape.Polygon(at + new Vector2(3f, -10f) * k, at + new Vector2(-6f, 1.5f) * k, at + new Vector2(-0.5f, 1.5f) * k,
            at + new Vector2(-3f, 10f) * k, at + new Vector2(6.5f, -2.5f) * k, at + new Vector2(1f, -2.5f) * k);
    }

    // A key lying on the diagonal, its ring at the upper left: ring, shaft and two teeth.
    public static Shape Key(Vector2 at, float size)
    {
        float k = size / 40f;
        var ring = Shape.Circle(at + new Vector2(-12f, -12f) * k, 12f * k).Subtract(Shape.Circle(at + new Vector2(-12f, -12f) * k, 5.5f * k));
        var shaft = Shape.Capsule(at + new Vector2(-4f, -4f) * k, at + new Vector2(20f, 20f) * k, 4f * k);
        var tooth = Shape.Capsule(at + new Vector2(12f, 12f) * k, at + new Vector2(18f, 6f) * k, 3.2f * k)
            .Union(Shape.Capsule(at + new Vector2(18f, 18f) * k, at + new Vector2(24f, 12f) * k, 3.2f * k));
        return ring.Union(shaft).Union(tooth);
    }

    public static Shape Check(Vector2 at, float size, float halfWidth)
    {
        float k = size / 20f;
        return Shape.Capsule(at + new Vector2(-9f, 0f) * k, at + new Vector2(-3f, 7f) * k, halfWidth)
            .Union(Shape.Capsule(at + new Vector2(-3f, 7f) * k, at + new Vector2(10f, -8f) * k, halfWidth));
    }
}
