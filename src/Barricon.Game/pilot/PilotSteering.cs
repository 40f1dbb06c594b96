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

    public readonly PilotShield shield = new();
    public readonly PilotGoal goal = new();

    public Vector2 Steer(PilotField f, float dt)
    {
        if (dt <= 0f) return Vector2.Zero;
        if (shield.Choose(f, dt, out var facing)) return facing * PilotShield.TurnInput;
        var target = shield.cannotBlock ? Flee(f) : goal.Choose(f);
        var way = target - f.hero;
        float distance = way.Length();
        if (distance < Arrived) return Vector2.Zero;
        float fullStep = MathF.Max(1e-4f, f.heroSpeed * dt);
        // A short way is covered gently and without turning, so the shield stays where it was put.
        float amount = distance < NearWay ? MathF.Min(NoTurnInput, distance / fullStep) : 1f;
        return way / distance * amount;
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
