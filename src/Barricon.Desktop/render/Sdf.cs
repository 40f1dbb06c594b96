using System.Numerics;

namespace Barricon.Desktop;

// Signed distances to basic shapes (negative inside), in the canvas's pixel units, and the
// outlines of regular polygons and stars to measure against.
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 halfSize, float cornerRadius)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    // Any simple polygon: distance to the nearest edge, negative where a ray crossing count is odd.
    public static float Polygon(Vector2 p, Vector2[] points)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var edge = points[j] - a;
            var w = p - a;
            float t = Math.Clamp(Vector2.Dot(w, edge) / Vector2.Dot(edge, edge), 0f, 1f);
            best = MathF.Min(best, (w - edge * t).LengthSquared());
            if ((a.Y > p.Y) != (points[j].Y > p.Y) && p.X < a.X + (p.Y - a.Y) * edge.X / edge.Y)
                inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    // A thick arc with round ends, centred on the direction `towards` (radians, y down: -pi/2 is up),
    // spanning halfAngle either side.
    public static float Arc(Vector2 p, Vector2 centre, float radius, float halfWidth, float towards, float halfAngle)
    {
        var d = p - centre;
        // Turn so the arc's middle lies along +y, then fold the two halves together.
        float c = MathF.Cos(-towards + MathF.PI / 2f), s = MathF.Sin(-towards + MathF.PI / 2f);
        var q = new Vector2(MathF.Abs(d.X * c - d.Y * s), d.X * s + d.Y * c);
        var end = new Vector2(MathF.Sin(halfAngle), MathF.Cos(halfAngle));
        float dist = end.Y * q.X > end.X * q.Y ? Vector2.Distance(q, end * radius) : MathF.Abs(q.Length() - radius);
        return dist - halfWidth;
    }

    // The corners of a regular polygon, the first one in direction `towards` (radians, y down).
    public static Vector2[] RegularPolygon(Vector2 centre, float radius, int sides, float towards)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = towards + i * MathF.Tau / sides;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return pts;
    }

    // A star's outline: `points` tips at the outer radius with notches at the inner radius.
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points, float towards)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = towards + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }
}
