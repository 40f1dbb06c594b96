using System.Numerics;

namespace Barricon.Game;

// Where to wait for a coming shot so that it meets the shield turned towards a target: a point on the
// shot's course, the hero a shield's length short of it on the side away from the target. Catch times
// lie on a grid of the game clock, so a spot chosen stays put while the shot comes on.
public sealed class PilotCatch
{
    const float Step = 0.25f;
    const int Steps = 11;
    // Catches are made well inside the field.
    const float Radius = 3.4f;

    // The best spot and what it is worth (0: none).
    public float Plan(PilotField f, out Vector2 spot)
    {
        spot = Vector2.Zero;
        float best = 0f;
        float hold = f.shieldDistance + 0.03f;
        for (int i = 0; i < f.shotCount; i++)
        {
            ref readonly var s = ref f.shots[i];
            if (s.homing) continue;
            float speed = s.velocity.Length();
            if (speed < 0.1f) continue;
            var course = s.velocity / speed;
            float first = MathF.Ceiling(f.now / Step) * Step - f.now;
            for (int k = 0; k < Steps; k++)
            {
                float t = first + k * Step;
                if (t < 0.02f) continue;
                var x = s.position + s.velocity * t;
                if (MathF.Abs(x.X) > f.fieldHalfWidth || MathF.Abs(x.Y) > f.fieldHalfWidth) break;
                if (x.Length() > Radius) continue;
                // Bosses come last in the field and are worth the most: seen first, they rule out the rest sooner.
                for (int j = f.bodyCount - 1; j >= 0; j--)
                {
                    ref readonly var b = ref f.bodies[j];
                    if (!b.isTarget || Worth(b) - 0.3f * t <= best) continue;
                    if (!PilotAim.Intercept(b, x, f.bounceSpeed, t, f.fieldHalfWidth, out var d, out float flight)) continue;
                    // The shot must come at the shield from the front or the side, never through the hero.
                    if (Vector2.Dot(course, d) > 0.35f) continue;
                    var at = x - d * hold;
                    float way = Vector2.Distance(at, f.hero);
                    if (way > f.heroSpeed * t * 0.85f - 0.05f || at.Length() > Radius) continue;
                    float worth = Worth(b) - 0.3f * t - 0.3f * flight - 0.3f * way;
                    if (worth <= best) continue;
                    best = worth;
                    spot = at;
                }
            }
        }
        return best;
    }

    // Bosses end the level; an enemy about to die is worth a little more.
    static float Worth(in PilotField.Body b) => b.isBoss ? 10f : 3f + (b.hp <= 1 ? 1f : 0f);
}
