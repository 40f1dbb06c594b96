using System.Numerics;

namespace Barricon.Game;

// The pilot's hands in a run: each frame one steering input, as a stick would give it. A shot at the
// shield takes a turning touch towards the facing that throws it best; otherwise the hero heads for
// its chosen spot, fast when far (turning as it goes), gently when near (keeping its facing).
public sealed class PilotSteering
{
    // At or under this the hero moves without turning.
    const float NoTurnInput = 0.3f;
    const float Arrived = 0.01f;
    const float NearWay = 0.25f;
    const float SwerveRoom = 0.2f;
    const int LookSteps = 5;
    const float LookStep = 0.1f;
    const float TouchRoom = 0.15f;
    const int TouchSteps = 3;
    static readonly float[] Swerves = { 0f, 0.35f, -0.35f, 0.7f, -0.7f, 1.05f, -1.05f, 1.4f, -1.4f, 1.75f, -1.75f, 2.1f, -2.1f, 2.6f, -2.6f, MathF.PI };

    public readonly PilotShield shield = new();
    public readonly PilotGoal goal = new();

    public Vector2 Steer(PilotField f, float dt)
    {
        if (dt <= 0f) return Vector2.Zero;
        // A body about to touch the hero costs a hit point whatever the shield does: step aside first.
        if (Closing(f, out var away)) return ClearHeading(f, away, 1f);
        if (shield.Choose(f, dt, out var facing)) return facing * PilotShield.TurnInput;
        var target = shield.cannotBlock ? Flee(f) : goal.Choose(f);
        var way = target - f.hero;
        float distance = way.Length();
        if (distance < Arrived) return Vector2.Zero;
        float fullStep = MathF.Max(1e-4f, f.heroSpeed * dt);
        // A short way is covered gently and without turning, so the shield stays where it was put.
        float amount = distance < NearWay ? MathF.Min(NoTurnInput, distance / fullStep) : 1f;
        return ClearHeading(f, way / distance, amount) * amount;
    }

    // The heading nearest the wanted one along which no body comes too close in the next moments.
    static Vector2 ClearHeading(PilotField f, Vector2 wanted, float amount)
    {
        float speed = f.heroSpeed * amount;
        var best = wanted;
        float bestRoom = float.NegativeInfinity;
        for (int i = 0; i < Swerves.Length; i++)
        {
            float a = Swerves[i];
            float c = MathF.Cos(a), s = MathF.Sin(a);
            var d = new Vector2(wanted.X * c - wanted.Y * s, wanted.X * s + wanted.Y * c);
            float room = Room(f, d, speed);
            if (room >= SwerveRoom) return d;
            if (room > bestRoom)
            {
                bestRoom = room;
                best = d;
            }
        }
        return best;
    }

    // The least gap to any body over the look-ahead when heading this way.
    static float Room(PilotField f, Vector2 d, float speed)
    {
        float room = float.PositiveInfinity;
        for (int k = 1; k <= LookSteps; k++)
        {
            float t = k * LookStep;
            var at = f.hero + d * (speed * t);
            for (int i = 0; i < f.bodyCount; i++)
            {
                ref readonly var b = ref f.bodies[i];
                float gap = Vector2.Distance(at, b.At(t)) - b.radius - f.heroRadius;
                if (gap < room) room = gap;
            }
        }
        return room;
    }

    // The body that comes within TouchRoom of the hero standing still over the next moments, and
    // the way straight away from it.
    static bool Closing(PilotField f, out Vector2 away)
    {
        away = Vector2.Zero;
        float least = TouchRoom;
        for (int k = 1; k <= TouchSteps; k++)
        {
            float t = k * LookStep;
            for (int i = 0; i < f.bodyCount; i++)
            {
                ref readonly var b = ref f.bodies[i];
                var at = b.At(t);
                float gap = Vector2.Distance(f.hero, at) - b.radius - f.heroRadius;
                if (gap >= least) continue;
                var off = f.hero - at;
                if (off.LengthSquared() < 1e-8f) continue;
                least = gap;
                away = Vector2.Normalize(off);
            }
        }
        return away != Vector2.Zero;
    }

    // A shot the shield cannot meet in time: step off its line, away from the side it comes from.
    Vector2 Flee(PilotField f)
    {
        var away = f.hero - shield.threatFrom;
        var side = new Vector2(-away.Y, away.X);
        if (Vector2.Dot(side, f.hero) > 0f) side = -side;
        var dir = away + side;
        return f.hero + (dir.LengthSquared() > 1e-8f ? Vector2.Normalize(dir) : Vector2.UnitX);
    }
}
