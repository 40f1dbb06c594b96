using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// A colour as four floats from 0 to 1; the game never touches a graphics library's colour type.
public readonly record struct Rgba(float r, float g, float b, float a = 1f)
{
    public static readonly Rgba white = new(1f, 1f, 1f, 1f);
    public static readonly Rgba black = new(0f, 0f, 0f, 1f);
    public static readonly Rgba clear = new(0f, 0f, 0f, 0f);
    public static readonly Rgba red = new(1f, 0f, 0f, 1f);
    public static readonly Rgba yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    public Rgba WithAlpha(float alpha) => new(r, g, b, alpha);

    // Inlined: every live particle takes one each frame.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Rgba Lerp(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    public static Rgba operator *(Rgba x, Rgba y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
