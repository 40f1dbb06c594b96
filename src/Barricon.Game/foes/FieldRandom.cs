using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Random points of the round field, centred on the origin.
public static class FieldRandom
{
    // Uniform inside the unit circle: two draws, always, so a test can force one exactly.
    public static Vector2 InsideUnitCircle(RandomSource random)
    {
        float r = MathF.Sqrt(random.Value);
        float angle = random.Value * MathF.PI * 2f;
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public static Vector3 InsideCircle(RandomSource random, float radius)
    {
        var p = InsideUnitCircle(random) * radius;
        return new Vector3(p.X, p.Y, 0f);
    }
}
