/*
 * Shake sets a strength and restarts the countdown, which LateUpdate runs down in unscaled time,
 * writing the fading sway to the target's shakeOffset.
 */
using System.Numerics;

namespace Barricon.Engine;

// Shakes a camera with an offset that decays to nothing; a stronger shake replaces a weaker one.
public sealed class CameraShake : Behaviour, ILateUpdate
{
    float strength, remaining;

    public Camera? target { get; set; }
    public float duration { get; set; } = 0.35f;
    public float unitsPerPower { get; set; } = 0.12f;
    public float frequency { get; set; } = 30f;

    /// <summary>
    /// Fades linearly: strength 0.24 with half the duration left gives 0.12.
    /// </summary>
    public float currentStrength => duration <= 0 ? 0 : strength * (remaining / duration);

    public void Shake(float power)
    {
        if (power <= 0f) return;
        // Compares against the faded strength, so a weaker shake can still take over late in a
        // stronger one.
        if (currentStrength > power * unitsPerPower) return;
        strength = power * unitsPerPower;
        remaining = duration;
    }

    public void LateUpdate()
    {
        if (target == null) return;
        // Runs on idle frames too, overwriting any offset set elsewhere.
        if (remaining <= 0f) { target.shakeOffset = Vector2.Zero; return; }
        remaining = MathF.Max(0f, remaining - Time.unscaledDeltaTime);
        float amp = currentStrength;
        float t = Time.unscaledTime * frequency;
        target.shakeOffset = new Vector2(MathF.Sin(t * 1.3f), MathF.Cos(t * 1.7f)) * amp;
    }
}
