using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The colours and line weights every picture shares, so the whole game reads as one set:
// dark ink for the lines that separate shapes, neon rims, soft glows, and a few signal colours.
// Line weights are in design units (a square picture is 100 units across). The side colours are
// the tints the greyscale pictures are made for.
public static class Palette
{
    public static readonly Rgba Ink = new(0.04f, 0.05f, 0.10f);
    public static readonly Rgba White = Rgba.white;
    public static readonly Rgba Glint = new(1f, 1f, 1f, 0.9f);

    public static readonly Rgba HeroCyan = new(0.35f, 0.95f, 1f);
    public static readonly Rgba EnemyRed = new(1f, 0.28f, 0.3f);
    public static readonly Rgba LaserBlue = new(0.3f, 0.5f, 1f);
    public static readonly Rgba CharmPink = new(1f, 0.45f, 0.8f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.2f);
    public static readonly Rgba GoldLight = new(1f, 0.95f, 0.6f);
    public static readonly Rgba GoldDeep = new(0.75f, 0.45f, 0.05f);
    public static readonly Rgba Heart = new(1f, 0.25f, 0.38f);
    public static readonly Rgba Leaf = new(0.4f, 0.95f, 0.45f);
    public static readonly Rgba Blush = new(1f, 0.45f, 0.6f, 0.55f);
    public static readonly Rgba Flame = new(1f, 0.55f, 0.15f);

    // The grade marks: silver, blue and gold.
    public static readonly Rgba[] Grades = { new(0.85f, 0.9f, 1f), new(0.45f, 0.75f, 1f), Gold };

    // Line weights: details and fine rims.
    public const float Detail = 2.6f;
    public const float Fine = 1.6f;

    public static Rgba Mix(Rgba a, Rgba b, float t) => Rgba.Lerp(a, b, t);

    public static Rgba Shade(Rgba c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    public static Rgba Lighten(Rgba c, float t) => new(c.r + (1f - c.r) * t, c.g + (1f - c.g) * t, c.b + (1f - c.b) * t, c.a);

    // A grey of the colour's own brightness.
    public static Rgba Grey(Rgba c, float t)
    {
        float l = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        return new(c.r + (l - c.r) * t, c.g + (l - c.g) * t, c.b + (l - c.b) * t, c.a);
    }

    public static Rgba Grey(float level, float alpha = 1f) => new(level, level, level, alpha);
}
