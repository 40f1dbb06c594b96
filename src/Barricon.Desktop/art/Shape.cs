using System.Numerics;

namespace Barricon.Desktop.Art;

// A shape in a picture's design units (y down): its signed distance, negative inside, and a box
// holding every point closer than zero, so painting it can skip the rest of the picture.
// Shapes combine like sets; combined distances are exact outside and good enough inside for the
// edges, outlines and glows the pictures need.
public readonly struct Shape
{
    public readonly Func<Vector2, float> distance;
    public readonly Vector2 min, max;

    public Shape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        this.distance = distance;
        this.min = min;
        this.max = max;
    }

    public static Shape Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));

    // An ellipse by its half axes; the distance is scaled from the circle, close enough for edges.
    public static Shape Ellipse(Vector2 centre, Vector2 half)
    {
        float k = MathF.Min(half.X, half.Y);
        return new(p => (((p - centre) / half).Length() - 1f) * k, centre - half, centre + half);
    }

    public static Shape Box(Vector2 centre, Vector2 half, float corner = 0f) =>
        new(p => Sdf.RoundedBox(p, centre, half, MathF.Min(corner, MathF.Min(half.X, half.Y))), centre - half, centre + half);

    // A segment with round ends.
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return new(p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - radius;
        }, Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
    }

    public static Shape Polygon(params Vector2[] points)
    {
        var lo = points[0];
        var hi = points[0];
        foreach (var q in points)
        {
            lo = Vector2.Min(lo, q);
            hi = Vector2.Max(hi, q);
        }
        return new(p => Sdf.Polygon(p, points), lo, hi);
    }

    public static Shape Regular(Vector2 centre, float radius, int sides, float towards) =>
        Polygon(Sdf.RegularPolygon(centre, radius, sides, towards));

    public static Shape Star(Vector2 centre, float outer, float inner, int points, float towards) =>
        Polygon(Sdf.Star(centre, outer, inner, points, towards));

    // A thick arc with round ends along a circle, from one angle to another (radians, y down,
    // going the short or long way as the numbers say).
    public static Shape Arc(Vector2 centre, float radius, float from, float to, float halfWidth)
    {
        float mid = (from + to) * 0.5f, half = MathF.Abs(to - from) * 0.5f;
        float reach = radius + halfWidth;
        return new(p => Sdf.Arc(p, centre, radius, halfWidth, mid, half), centre - new Vector2(reach), centre + new Vector2(reach));
    }

    // Nothing at all: the start of a union built in a loop.
    public static Shape Empty => new(_ => float.MaxValue, Vector2.Zero, Vector2.Zero);
    bool isEmpty => min == max && distance(min) == float.MaxValue;

    public Shape Union(Shape other)
    {
        if (isEmpty) return other;
        if (other.isEmpty) return this;
        var a = distance;
        var b = other.distance;
        Vector2 bMin = other.min, bMax = other.max;
        // Outside its box, no point of the second part is nearer than the box, so when the first
        // part is already closer the second need not be measured: big unions of small parts stay cheap.
        return new(p =>
        {
            float da = a(p);
            float box = BoxDistance(p, bMin, bMax);
            return box > 0f && box >= da ? da : MathF.Min(da, b(p));
        }, Vector2.Min(min, other.min), Vector2.Max(max, other.max));
    }

    static float BoxDistance(Vector2 p, Vector2 lo, Vector2 hi) => Vector2.Max(Vector2.Max(lo - p, p - hi), Vector2.Zero).Length();

    // A union whose seams are rounded over `radius` units.
    public Shape SmoothUnion(Shape other, float radius)
    {
        var a = distance;
        var b = other.distance;
        return new(p =>
        {
            float da = a(p), db = b(p);
            float h = Math.Clamp(0.5f + 0.5f * (db - da) / radius, 0f, 1f);
            return db + (da - db) * h - radius * h * (1f - h);
        }, Vector2.Min(min, other.min), Vector2.Max(max, other.max));
    }

    public Shape Subtract(Shape other)
    {
        var a = distance;
        var b = other.distance;
        return new(p => MathF.Max(a(p), -b(p)), min, max);
    }

    public Shape Intersect(Shape other)
    {
        var a = distance;
        var b = other.distance;
        return new(p => MathF.Max(a(p), b(p)), Vector2.Max(min, other.min), Vector2.Min(max, other.max));
    }

    // Grown outward by `amount` units (shrunk for a negative amount), corners rounding.
    public Shape Grow(float amount)
    {
        var d = distance;
        var pad = new Vector2(MathF.Max(0f, amount));
        return new(p => d(p) - amount, min - pad, max + pad);
    }

    // A band `halfWidth` either side of the edge.
    public Shape Outline(float halfWidth)
    {
        var d = distance;
        return new(p => MathF.Abs(d(p)) - halfWidth, min - new Vector2(halfWidth), max + new Vector2(halfWidth));
    }

    public Shape Move(Vector2 by)
    {
        var d = distance;
        return new(p => d(p - by), min + by, max + by);
    }

    // Turned by `radians` (y down, so positive turns clockwise on screen) about a point.
    public Shape Turn(float radians, Vector2 about)
    {
        var d = distance;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
        {
            var r = corner - about;
            var q = about + new Vector2(r.X * c - r.Y * s, r.X * s + r.Y * c);
            lo = Vector2.Min(lo, q);
            hi = Vector2.Max(hi, q);
        }
        return new(p =>
        {
            var r = p - about;
            return d(about + new Vector2(r.X * c + r.Y * s, -r.X * s + r.Y * c));
        }, lo, hi);
    }

    // The shape and its mirror image across the vertical line x = axis: draw one side, get both.
    public Shape Mirrored(float axis = 0f)
    {
        var d = distance;
        float reach = MathF.Max(MathF.Abs(min.X - axis), MathF.Abs(max.X - axis));
        return new(p => MathF.Min(d(p), d(new Vector2(2f * axis - p.X, p.Y))),
            new Vector2(axis - reach, min.Y), new Vector2(axis + reach, max.Y));
    }

    // Copies turned evenly about a point, `count` in all: spikes, petals, teeth. Each copy may
    // lie anywhere within its own turn of the circle.
    public Shape Around(Vector2 about, int count)
    {
        var d = distance;
        float step = MathF.Tau / count;
        float reach = 0f;
        foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            reach = MathF.Max(reach, Vector2.Distance(corner, about));
        // The turns back by whole steps, worked out once.
        var cos = new float[count];
        var sin = new float[count];
        for (int i = 0; i < count; i++)
        {
            cos[i] = MathF.Cos(-i * step);
            sin[i] = MathF.Sin(-i * step);
        }
        return new(p =>
        {
            // Turn the point back onto the original by the whole steps on either side of it.
            var r = p - about;
            int k = (int)MathF.Floor(MathF.Atan2(r.X, -r.Y) / step);
            int i = ((k % count) + count) % count, j = (i + 1) % count;
            var a = new Vector2(r.X * cos[i] - r.Y * sin[i], r.X * sin[i] + r.Y * cos[i]);
            var b = new Vector2(r.X * cos[j] - r.Y * sin[j], r.X * sin[j] + r.Y * cos[j]);
            return MathF.Min(d(about + a), d(about + b));
        }, about - new Vector2(reach), about + new Vector2(reach));
    }
}
