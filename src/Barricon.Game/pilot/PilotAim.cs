using System.Numerics;

namespace Barricon.Game;

// Where a bounced shot must fly to meet a target that keeps moving: enemies ride their circle,
// bosses and ghosts keep their course. The shot leaves after a delay and flies at a known speed.
public static class PilotAim
{
    const int Iterations = 8;
    const float Converged = 0.004f;

    // The direction from `from` that meets the body, with the flight time. False when the body
    // outruns the shot or the meeting point lies off the field, where the shot would already be gone.
    public static bool Intercept(in PilotField.Body body, Vector2 from, float speed, float delay, float fieldHalfWidth,
        out Vector2 direction, out float flight)
    {
        direction = Vector2.Zero;
        flight = 0f;
        if (speed <= 0f) return false;
        var at = body.At(delay);
        float t = Vector2.Distance(at, from) / speed;
        bool done = false;
        for (int i = 0; i < Iterations && !done; i++)
        {
            at = body.At(delay + t);
            float next = Vector2.Distance(at, from) / speed;
            done = MathF.Abs(next - t) < Converged;
            t = next;
        }
        if (!done) return false;
        // The shot vanishes as it crosses the field's square; it must touch the body before that.
        var to = at - from;
        float length = to.Length();
        if (length < 1e-4f) return false;
        direction = to / length;
        var touch = from + direction * MathF.Max(0f, length - body.radius);
        if (MathF.Abs(touch.X) > fieldHalfWidth || MathF.Abs(touch.Y) > fieldHalfWidth) return false;
        flight = t;
        return true;
    }

    // How far off a direction may point and still strike: the body's and the shot's sizes seen from the distance.
    public static float Tolerance(float distance, float bodyRadius, float shotRadius)
    {
        float reach = MathF.Max(0.02f, bodyRadius + shotRadius - 0.08f);
        return distance <= reach ? MathF.PI / 4f : MathF.Asin(reach / distance);
    }
}
