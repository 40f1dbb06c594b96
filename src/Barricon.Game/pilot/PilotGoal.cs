using System.Numerics;

namespace Barricon.Game;

// Where the hero should head: a spot near the middle, clear of bodies, lasers' lines and shots the
// shield cannot stop, preferably one from which an incoming shot can be caught and thrown at a
// target, or one where a pickup lies. Spots around the hero are scored and the cheapest wins.
public sealed class PilotGoal
{
    const int Directions = 12;
    static readonly float[] Rings = { 0.4f, 1f, 2f };
    const float SafeRadius = 2.6f;
    const float OuterRadius = 4f;
    const int PathSamples = 4;

    public readonly PilotCatch catcher = new();
    public Vector2 goal;
    public bool hasCatch;
    public Vector2 catchSpot;
    Vector2 lastGoal;
    bool hasLast;

    // Scratch for shots passing a spot: when and from where they arrive.
    readonly float[] arriveAt = new float[64];
    readonly Vector2[] arriveFrom = new Vector2[64];
    // Each moving shot's course this frame.
    readonly Vector2[] coursePos = new Vector2[PilotField.MaxShots], courseDir = new Vector2[PilotField.MaxShots];
    readonly float[] courseSpeed = new float[PilotField.MaxShots];
    int courseCount;
    // Bodies' places at the times asked this frame.
    readonly float[] memoTimes = new float[48];
    readonly Vector2[] memoBodies = new Vector2[48 * PilotField.MaxBodies];
    int memoCount, memoNext;

    public Vector2 Choose(PilotField f)
    {
        memoCount = memoNext = 0;
        ReadCourses(f);
        float catchWorth = catcher.Plan(f, out catchSpot);
        hasCatch = catchWorth > 0f;
        var h = f.hero;
        float bestCost = Cost(f, h, 0f, 0f);
        var best = h;
        for (int r = 0; r < Rings.Length; r++)
            for (int i = 0; i < Directions; i++)
            {
                float a = (i + (r & 1) * 0.5f) * (2f * MathF.PI / Directions);
                Consider(f, h + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Rings[r], Rings[r], 0f, ref best, ref bestCost);
            }
        if (hasCatch) Consider(f, catchSpot, 0f, catchWorth, ref best, ref bestCost);
        for (int i = 0; i < f.pickupCount; i++)
        {
            ref readonly var p = ref f.pickups[i];
            float time = Vector2.Distance(p.position, h) / MathF.Max(0.1f, f.heroSpeed);
            if (time < p.lifeLeft - 0.15f) Consider(f, p.position, 0f, 2.5f * p.worth, ref best, ref bestCost);
        }
        if (hasLast) Consider(f, lastGoal, 0f, 0.3f, ref best, ref bestCost);
        goal = best;
        lastGoal = best;
        hasLast = true;
        return best;
    }

    public void Forget() => hasLast = false;

    // travel: the way there when known exactly (a ring's radius), so the spots of a ring share their times.
    void Consider(PilotField f, Vector2 spot, float travel, float bonus, ref Vector2 best, ref float bestCost)
    {
        if (spot.Length() > OuterRadius + 0.3f) return;
        float cost = Cost(f, spot, travel, bonus);
        if (cost >= bestCost) return;
        bestCost = cost;
        best = spot;
    }

    // The slot of the kept places of every body after t seconds; the spots of a ring ask the same
    // times, so each time is worked out once a frame.
    int Slot(PilotField f, float t)
    {
        for (int m = 0; m < memoCount; m++)
            if (memoTimes[m] == t) return m;
        int slot = memoNext;
        memoNext = (memoNext + 1) % memoTimes.Length;
        if (memoCount < memoTimes.Length) memoCount++;
        memoTimes[slot] = t;
        for (int b = 0; b < f.bodyCount; b++) memoBodies[slot * PilotField.MaxBodies + b] = f.bodies[b].At(t);
        return slot;
    }

    float Cost(PilotField f, Vector2 p, float travel, float bonus)
    {
        var h = f.hero;
        if (travel <= 0f) travel = Vector2.Distance(p, h);
        float t = travel / MathF.Max(0.1f, f.heroSpeed);
        var mid = (p + h) * 0.5f;
        float cost = -bonus + 0.15f * travel;

        float radius = p.Length();
        cost += 0.04f * radius * radius;
        if (radius > SafeRadius) cost += 2f * (radius - SafeRadius) * (radius - SafeRadius);
        if (radius > OuterRadius) cost += 50f;

        if (f.bodyCount > 0)
        {
            // The spot, and the way there, which must stay clear too.
            for (int k = 1; k <= PathSamples; k++)
            {
                float share = k / (float)PathSamples;
                int slot = Slot(f, t * share) * PilotField.MaxBodies;
                var on = h + (p - h) * share;
                float weight = k == PathSamples ? 1f : 0.5f;
                for (int i = 0; i < f.bodyCount; i++)
                {
                    ref readonly var b = ref f.bodies[i];
                    float keep = (b.orbits ? 0.8f : 1.3f) * (k == PathSamples ? 1f : 0.6f);
                    cost += weight * BodyCost(Vector2.Distance(on, memoBodies[slot + i]) - b.radius - f.heroRadius, keep);
                }
            }
        }

        for (int i = 0; i < f.lineCount; i++)
        {
            ref readonly var l = ref f.lines[i];
            float width = f.heroRadius + 0.12f + 0.3f;
            // A line about to fire (or a bolt in flight) bars the spot and the way there.
            float weight = l.firesIn <= t + 0.8f ? 60f : 12f;
            float d = SegmentDistance(p, l.from, l.to);
            if (d < width) cost += weight * (1f - d / width + 0.2f);
            float dm = SegmentDistance(mid, l.from, l.to);
            if (dm < width && l.firesIn <= t * 0.5f + 0.3f) cost += weight * 0.5f;
        }

        for (int i = 0; i < f.slipCount; i++)
        {
            ref readonly var s = ref f.slips[i];
            if (PassesNear(s, p, t + 1f, s.radius + f.heroRadius + 0.3f)) cost += 30f;
            if (PassesNear(s, mid, t, s.radius + f.heroRadius + 0.2f)) cost += 10f;
        }

        cost += CrossfireCost(f, p, t);
        return cost;
    }

    static float BodyCost(float gap, float keep)
    {
        if (gap >= keep) return 0f;
        float c = 8f * (keep - gap) * (keep - gap);
        return gap < 0.25f ? c + 40f : c;
    }

    // Shots that would reach the spot together from well apart: the shield meets one at a time.
    float CrossfireCost(PilotField f, Vector2 p, float t)
    {
        int n = 0;
        for (int i = 0; i < courseCount && n < arriveAt.Length; i++)
        {
            var rel = p - coursePos[i];
            var d = courseDir[i];
            float along = Vector2.Dot(rel, d);
            if (along <= 0f || MathF.Abs(rel.X * d.Y - rel.Y * d.X) > 0.6f) continue;
            float tc = along / courseSpeed[i];
            if (tc < t - 0.1f || tc > t + 2f) continue;
            arriveAt[n] = tc;
            arriveFrom[n] = -d;
            n++;
        }
        float cost = 0f;
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (MathF.Abs(arriveAt[i] - arriveAt[j]) < 0.12f && Vector2.Dot(arriveFrom[i], arriveFrom[j]) < 0.2f) cost += 5f;
        return cost;
    }

    // Each moving shot's course, worked out once a frame for every spot's crossfire.
    void ReadCourses(PilotField f)
    {
        courseCount = 0;
        for (int i = 0; i < f.shotCount && courseCount < coursePos.Length; i++)
        {
            ref readonly var s = ref f.shots[i];
            float speed = s.velocity.Length();
            if (speed < 1e-3f) continue;
            coursePos[courseCount] = s.position;
            courseDir[courseCount] = s.velocity / speed;
            courseSpeed[courseCount] = speed;
            courseCount++;
        }
    }

    static bool PassesNear(in PilotField.Shot s, Vector2 p, float horizon, float reach)
    {
        float speed2 = s.velocity.LengthSquared();
        float tc = speed2 < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - s.position, s.velocity) / speed2, 0f, horizon);
        return Vector2.Distance(s.position + s.velocity * tc, p) < reach;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
