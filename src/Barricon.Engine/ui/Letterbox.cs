using System.Numerics;

namespace Barricon.Engine;

// Fits the portrait reference area into the window as large as it goes, centred, with bars on the
// long side. scale is window pixels per reference unit.
public readonly record struct Letterbox(float scale, Vector2 offset)
{
    public static readonly Letterbox identity = new(1f, Vector2.Zero);

    public static Letterbox Fit(Vector2 screen, Vector2 reference)
    {
        float s = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        if (!(s > 0f) || float.IsInfinity(s)) return identity;
        return new Letterbox(s, (screen - reference * s) * 0.5f);
    }

    public Vector2 ToReference(Vector2 screen) => (screen - offset) / scale;
    public Vector2 ToScreen(Vector2 reference) => reference * scale + offset;
}
