using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

public static class FieldMotion
{
    // Each frame by (target - position) x 0.125 x moveSpeed: the object slows as it nears the
    // spot. A pause (no game time) holds it.
    public static void Glide(Transform t, Vector2 target, float moveSpeed, float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var p = t.position;
        var step = (target - new Vector2(p.X, p.Y)) * (0.125f * moveSpeed);
        t.position = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
    }
}
