using System.Numerics;

namespace Barricon.Game;

// Which way the shield should face this frame. The hero faces where it steers, and the shield sends a
// shot out along the facing, so a shot about to reach the shield is met with the facing that throws it
// at a target; one about to reach the body is met anyway, as well aimed as the shield's width allows.
public sealed class PilotShield
{
    // Just past the stick's turning threshold: the hero turns and barely moves.
    public const float TurnInput = 0.31f;

    const float Margin = 0.03f;
    const float BossWorth = 10f;
    const float EnemyWorth = 3f;
    const int FallbackSteps = 17;
    const float FallbackSpread = MathF.PI / 3f;

    public bool cannotBlock;
    public Vector2 threatFrom;

    // The facing to take, or false to leave the shield as it is.
    public bool Choose(PilotField f, float dt, out Vector2 facing)
    {
        facing = Vector2.Zero;
        cannotBlock = false;
        float best = float.NegativeInfinity;
        float step = TurnInput * f.heroSpeed * dt;
        float reach = f.shieldDistance + f.shieldHalf.Y;
        for (int i = 0; i < f.shotCount; i++)
        {
            ref readonly var s = ref f.shots[i];
            var next = s.position + s.velocity * dt;
            var rel = next - f.hero;
            float distance = rel.Length();
            if (distance > reach + s.radius + step || distance < 1e-4f) continue;
            float bodyReach = f.heroRadius + s.radius;
            var twoAhead = s.position + s.velocity * (2f * dt) - f.hero;
            bool urgent = distance < bodyReach + 0.12f || twoAhead.Length() < bodyReach + 0.08f;

            bool aimed = BestAim(f, next, s.radius, step, dt, out var d, out float worth);
            if (!aimed)
            {
                if (!urgent) continue;
                if (!Fallback(f, next, s.radius, step, dt, out d))
                {
                    cannotBlock = true;
                    threatFrom = s.position;
                    continue;
                }
                worth = 0f;
            }
            float score = worth + (urgent ? 100f : 0f) - distance;
            if (score <= best) continue;
            best = score;
            facing = d;
        }
        return best > float.NegativeInfinity;
    }

    // The best-paying target whose direction the shield can take while still meeting the shot.
    bool BestAim(PilotField f, Vector2 shot, float shotRadius, float step, float dt, out Vector2 facing, out float worth)
    {
        facing = Vector2.Zero;
        worth = float.NegativeInfinity;
        for (int k = 0; k < f.bodyCount; k++)
        {
            ref readonly var b = ref f.bodies[k];
            if (!b.isTarget) continue;
            if (!PilotAim.Intercept(b, shot, f.bounceSpeed, dt, f.fieldHalfWidth, out var d, out float flight)) continue;
            if (!Meets(f, shot, shotRadius, d, step)) continue;
            float value = (b.isBoss ? BossWorth : EnemyWorth + (b.hp <= 1 ? 1f : 0f)) - flight;
            if (value <= worth) continue;
            worth = value;
            facing = d;
        }
        return worth > float.NegativeInfinity;
    }

    // Any facing that still meets the shot, the one closest to sending it at some target.
    bool Fallback(PilotField f, Vector2 shot, float shotRadius, float step, float dt, out Vector2 facing)
    {
        facing = Vector2.Zero;
        var bearing = Vector2.Normalize(shot - f.hero);
        float baseAngle = MathF.Atan2(bearing.Y, bearing.X);
        float best = float.PositiveInfinity;
        for (int i = 0; i < FallbackSteps; i++)
        {
            float a = baseAngle - FallbackSpread + 2f * FallbackSpread * i / (FallbackSteps - 1);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (!Meets(f, shot, shotRadius, d, step)) continue;
            float miss = MissToTargets(f, shot, d, dt);
            if (miss >= best) continue;
            best = miss;
            facing = d;
        }
        return best < float.PositiveInfinity;
    }

    // The smallest angle between this direction and one that strikes a target.
    static float MissToTargets(PilotField f, Vector2 from, Vector2 d, float dt)
    {
        float best = MathF.PI;
        for (int k = 0; k < f.bodyCount; k++)
        {
            ref readonly var b = ref f.bodies[k];
            if (!b.isTarget || !PilotAim.Intercept(b, from, f.bounceSpeed, dt, f.fieldHalfWidth, out var to, out _)) continue;
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(to, d), -1f, 1f));
            if (angle < best) best = angle;
        }
        return best;
    }

    // Whether the shield's box, turned to this facing (the hero having stepped along it), holds the shot.
    public static bool Meets(PilotField f, Vector2 shot, float shotRadius, Vector2 d, float step)
    {
        var rel = shot - (f.hero + d * step);
        float along = Vector2.Dot(rel, d);
        float across = MathF.Abs(d.X * rel.Y - d.Y * rel.X);
        float near = f.shieldDistance - f.shieldHalf.Y - shotRadius + Margin;
        float far = f.shieldDistance + f.shieldHalf.Y + shotRadius - Margin;
        return along >= near && along <= far && across <= f.shieldHalf.X + shotRadius - Margin;
    }
}
