using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Barricon.Engine;

// A contact shape placed in the world for one pass: a capsule (a circle when both ends meet) or a turned box.
internal struct WorldShape
{
    /// <summary>
    /// Tells which group of fields below is current. The setters leave the other group as it was,
    /// and shapes are refilled in place, so check this before reading either.
    /// </summary>
    public bool isBox;
    public Vector2 a, b;        // capsule segment
    public float radius;
    public Vector2 centre, half; // box
    public float cos, sin;
    public Vector2 min, max;     // bounds

    // The bounds as min.X, min.Y, max.X, max.Y, worked out four at once.
    public Vector128<float> Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        readonly get => Vector128.Create(min.X, min.Y, max.X, max.Y);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            min = value.AsVector2();
            max = Vector128.Shuffle(value, Vector128.Create(2, 3, 0, 1)).AsVector2();
        }
    }

    // Bounds that are numbers, and not turned inside out.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Ordered(Vector128<float> bounds) =>
        (Vector128.LessThanOrEqual(bounds, Vector128.Shuffle(bounds, Vector128.Create(2, 3, 0, 1))).ExtractMostSignificantBits() & 3) == 3;

    // A point twice over, and a reach taken off the first and put on the second: added up, they
    // give exactly what p - reach and p + reach do.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<float> Twice(Vector2 p) => Vector128.Shuffle(p.AsVector128Unsafe(), Vector128.Create(0, 1, 0, 1));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<float> Spread(Vector2 reach) => Twice(reach) ^ Vector128.Create(-0f, -0f, 0f, 0f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<float> Spread(float reach) => Vector128.Create(reach) ^ Vector128.Create(-0f, -0f, 0f, 0f);

    // A collider's shape on its transform, offset in its own frame. A round shape at the root
    // that sits on its object's point, as nearly all do, is placed from that point and its scale:
    // it needs the turn only for a capsule with a length.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Place(Transform t, ShapeKind kind, Vector2 measures, Vector2 offset)
    {
        if (t.parent == null && kind != ShapeKind.Box && offset == Vector2.Zero && PlaceRound(t, kind, measures)) return;
        var centre = t.Place(offset, out var scale, out float cos, out float sin);
        Set(kind, measures, centre, scale, cos, sin);
    }

    // As Set would place it; false, placing nothing, for a scale that is not a number or endless,
    // where the offset it scales stops being nothing.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool PlaceRound(Transform t, ShapeKind kind, Vector2 measures)
    {
        var scale = t.localScale;
        if (!float.IsFinite(scale.X) || !float.IsFinite(scale.Y)) return false;
        var at = t.localPosition;
        var centre = new Vector2(at.X, at.Y);
        if (kind == ShapeKind.Circle)
        {
            SetCapsule(centre, Vector2.Zero, CircleRadius(measures, scale));
            return true;
        }
        float r = CapsuleRadius(measures, scale, out float halfSeg);
        if (halfSeg == 0f)
        {
            SetCapsule(centre, Vector2.Zero, r);
            return true;
        }
        t.SinCos(t.localRotation, out float cos, out float sin);
        SetCapsule(centre, new Vector2(-sin, cos) * halfSeg, r);
        return true;
    }

    // A collider's shape from its placement: its centre, world scale and the turn's trig.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Set(ShapeKind kind, Vector2 measures, Vector2 centre, Vector3 scale, float cos, float sin)
    {
        if (kind == ShapeKind.Box)
        {
            SetBox(centre, new Vector2(MathF.Abs(measures.X * scale.X), MathF.Abs(measures.Y * scale.Y)) * 0.5f, cos, sin);
            return;
        }
        if (kind == ShapeKind.Circle) SetCapsule(centre, Vector2.Zero, CircleRadius(measures, scale));
        else
        {
            float r = CapsuleRadius(measures, scale, out float halfSeg);
            SetCapsule(centre, new Vector2(-sin, cos) * halfSeg, r);
        }
    }

    // A circle's radius, its first measure, under a world scale.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float CircleRadius(Vector2 measures, Vector3 scale) => measures.X * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    // A capsule's radius and half its segment under a world scale: its measures are its width
    // and its full length along the up axis.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float CapsuleRadius(Vector2 measures, Vector3 scale, out float halfSeg)
    {
        float r = MathF.Abs(measures.X * scale.X) * 0.5f;
        halfSeg = MathF.Max(0f, MathF.Abs(measures.Y * scale.Y) * 0.5f - r);
        return r;
    }

    // A capsule from its centre and half its axis (zero for a circle). The bounds come from the
    // centre, which gives what the two ends would, and is cheaper; from the ends only when they
    // are not numbers.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetCapsule(Vector2 centre, Vector2 halfAxis, float r)
    {
        isBox = false;
        a = centre - halfAxis; b = centre + halfAxis; radius = r;
        var bounds = Twice(centre) + Spread(Vector2.Abs(halfAxis)) + Spread(r);
        Bounds = bounds;
        if (Ordered(bounds)) return;
        var around = new Vector2(r);
        min = Vector2.Min(a, b) - around;
        max = Vector2.Max(a, b) + around;
    }

    public void SetBox(Vector2 c, Vector2 h, float cos, float sin)
    {
        isBox = true;
        centre = c; half = h;
        this.cos = cos; this.sin = sin;
        float ex = MathF.Abs(h.X * cos) + MathF.Abs(h.Y * sin);
        float ey = MathF.Abs(h.X * sin) + MathF.Abs(h.Y * cos);
        Bounds = Twice(c) + Spread(new Vector2(ex, ey));
    }

    /// <summary>
    /// Undoes the box's turn, so tests can treat the box as upright around zero. With cos 0 and sin
    /// 1, a point 2 above the centre becomes (2, 0).
    /// </summary>
    public Vector2 ToLocal(Vector2 p)
    {
        var d = p - centre;
        return new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
    }

    // For shapes whose bounds are known to meet.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Overlap(in WorldShape s, in WorldShape t)
    {
        if (!s.isBox && !t.isBox)
        {
            float r = s.radius + t.radius;
            // Squares are compared, which spares a root, and shapes that just touch count as
            // overlapping.
            return SegmentSegmentDistSq(s.a, s.b, t.a, t.b) <= r * r;
        }
        if (s.isBox && t.isBox) return BoxBox(s, t);
        return s.isBox ? BoxCapsule(s, t) : BoxCapsule(t, s);
    }

    static bool BoxCapsule(in WorldShape box, in WorldShape cap)
    {
        var p = box.ToLocal(cap.a);
        float reach = cap.radius * cap.radius + 1e-9f;
        // A circle: its one point is the nearest, no search needed.
        if (cap.a == cap.b) return DistSqToBox(p, box.half) <= reach;
        var q = box.ToLocal(cap.b);
        float ends = MathF.Min(DistSqToBox(p, box.half), DistSqToBox(q, box.half));
        // An end inside the reach settles it, as the search below would.
        if (ends <= reach) return true;
        // So does a segment whose bounds stay clear of the box by more than the radius and
        // a margin well above rounding: no point the search tries can come nearer.
        float gx = MathF.Max(MathF.Min(p.X, q.X) - box.half.X, -box.half.X - MathF.Max(p.X, q.X));
        float gy = MathF.Max(MathF.Min(p.Y, q.Y) - box.half.Y, -box.half.Y - MathF.Max(p.Y, q.Y));
        float clear = cap.radius + 1e-3f;
        if (gx > clear || gy > clear) return false;
        if (gx > 0f && gy > 0f && gx * gx + gy * gy > clear * clear) return false;
        // A segment that crosses the box touches it. One that does not comes nearest at an end
        // (taken above) or where it passes a corner: two convex shapes apart are nearest at a
        // corner of one of them.
        var d = q - p;
        var h = box.half;
        float tmin = 0f, tmax = 1f;
        if (Slab(p.X, d.X, h.X, ref tmin, ref tmax) && Slab(p.Y, d.Y, h.Y, ref tmin, ref tmax)) return true;
        // A corner is a segment of no length.
        var e = new Vector2(h.X, -h.Y);
        float corners = MathF.Min(
            MathF.Min(SegmentSegmentDistSq(h, h, p, q), SegmentSegmentDistSq(-h, -h, p, q)),
            MathF.Min(SegmentSegmentDistSq(e, e, p, q), SegmentSegmentDistSq(-e, -e, p, q)));
        return corners <= reach;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float DistSqToBox(Vector2 p, Vector2 half)
    {
        // MathF.Max(gap, 0) on both axes in one select: a gap of zero or less counts as none, and
        // one that is not a number stays so.
        var gap = (Vector2.Abs(p) - half).AsVector128Unsafe();
        var d = Vector128.ConditionalSelect(Vector128.LessThanOrEqual(gap, Vector128<float>.Zero), Vector128<float>.Zero, gap).AsVector2();
        return d.X * d.X + d.Y * d.Y;
    }

    static bool BoxBox(in WorldShape s, in WorldShape t)
    {
        // Two boxes are apart exactly when some side direction of either separates them. Opposite
        // sides share a direction, so two axes per box are enough.
        Span<Vector2> axes = stackalloc Vector2[4];
        axes[0] = new Vector2(s.cos, s.sin); axes[1] = new Vector2(-s.sin, s.cos);
        axes[2] = new Vector2(t.cos, t.sin); axes[3] = new Vector2(-t.sin, t.cos);
        var d = t.centre - s.centre;
        for (int i = 0; i < 4; i++)
        {
            var ax = axes[i];
            float rs = Project(s, ax), rt = Project(t, ax);
            if (MathF.Abs(Vector2.Dot(d, ax)) > rs + rt) return false;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis.
    /// </summary>
    static float Project(in WorldShape box, Vector2 axis) =>
        box.half.X * MathF.Abs(Vector2.Dot(new Vector2(box.cos, box.sin), axis)) +
        box.half.Y * MathF.Abs(Vector2.Dot(new Vector2(-box.sin, box.cos), axis));

    // Plain products and sums, which give what Vector2.Dot does (up to the sign of a zero) with
    // less wait; and a clamp with no branch to guess.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Dot(Vector2 u, Vector2 v) => u.X * v.X + u.Y * v.Y;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Clamp01(float value)
    {
        // As Math.Clamp(value, 0, 1): a value that is not a number stays so.
        var v = Vector128.CreateScalarUnsafe(value);
        v = Vector128.ConditionalSelect(Vector128.LessThan(v, Vector128<float>.Zero), Vector128<float>.Zero, v);
        v = Vector128.ConditionalSelect(Vector128.GreaterThan(v, Vector128<float>.One), Vector128<float>.One, v);
        return v.ToScalar();
    }

    static float SegmentSegmentDistSq(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = Dot(d1, d1), e = Dot(d2, d2), f = Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) return Dot(r, r);
        if (a <= 1e-12f) { s = 0; t = Clamp01(f / e); }
        else
        {
            float c = Dot(d1, r);
            if (e <= 1e-12f) { t = 0; s = Clamp01(-c / a); }
            else
            {
                float bb = Dot(d1, d2), denom = a * e - bb * bb;
                s = denom > 1e-12f ? Clamp01((bb * f - c * e) / denom) : 0f;
                t = (bb * s + f) / e;
                if (t < 0f) { t = 0f; s = Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = Clamp01((bb - c) / a); }
            }
        }
        var gap = p1 + d1 * s - (p2 + d2 * t);
        return Dot(gap, gap);
    }

    // Distance along the ray to the first point of the shape, or -1.
    public float Ray(Vector2 origin, Vector2 dir)
    {
        if (isBox) return RayBox(origin, dir, centre, half, cos, sin);
        float best = RayCircle(origin, dir, a, radius);
        float other = RayCircle(origin, dir, b, radius);
        if (other >= 0 && (best < 0 || other < best)) best = other;
        var axis = b - a;
        float len = axis.Length();
        if (len > 1e-6f)
        {
            var u = axis / len;
            // The box's up axis must run along the segment. Up is (-sin, cos), so cos is u.Y and
            // sin is -u.X.
            float mid = RayBox(origin, dir, (a + b) * 0.5f, new Vector2(radius, len * 0.5f), u.Y, -u.X);
            if (mid >= 0 && (best < 0 || mid < best)) best = mid;
        }
        return best;
    }

    static float RayCircle(Vector2 o, Vector2 d, Vector2 c, float r)
    {
        var m = o - c;
        // Needs a unit direction, as the quadratic leaves out its squared length. From (-3, 0)
        // towards +X at a unit circle on zero, bq is -3, cq 8 and disc 1, giving 2.
        float bq = Vector2.Dot(m, d), cq = m.LengthSquared() - r * r;
        if (cq <= 0) return 0f;
        if (bq > 0) return -1f;
        float disc = bq * bq - cq;
        if (disc < 0) return -1f;
        return -bq - MathF.Sqrt(disc);
    }

    static float RayBox(Vector2 o, Vector2 d, Vector2 c, Vector2 h, float cos, float sin)
    {
        var rel = o - c;
        var lo = new Vector2(rel.X * cos + rel.Y * sin, -rel.X * sin + rel.Y * cos);
        var ld = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
        // Starting at 0 makes a ray from inside the box return 0 and a box behind the origin miss.
        float tmin = 0f, tmax = float.MaxValue;
        if (!Slab(lo.X, ld.X, h.X, ref tmin, ref tmax)) return -1f;
        if (!Slab(lo.Y, ld.Y, h.Y, ref tmin, ref tmax)) return -1f;
        return tmin;
    }

    static bool Slab(float o, float d, float h, ref float tmin, ref float tmax)
    {
        // A ray running along the slab never crosses its sides, so it passes only if it starts
        // between them, and the range stays as it was.
        if (MathF.Abs(d) < 1e-9f) return MathF.Abs(o) <= h;
        float t1 = (-h - o) / d, t2 = (h - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tmin = MathF.Max(tmin, t1);
        tmax = MathF.Min(tmax, t2);
        return tmin <= tmax;
    }
}
