using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Art;

// The introduction's logo: the game's name in neon strokes, its O the arena with a hero and a
// shield turning a red bullet away, over a line that runs from the hero's cyan to the foes' red.
public static class LogoArt
{
    const string Name = "BARRICON";
    const float Height = 11.5f, Gap = 2.8f, Stroke = 1.3f;

    public static void Register(SpriteAtlas atlas) => atlas.Register("logo", 1024, 256, c => Paint(new Pen(c)));

    static void Paint(Pen pen)
    {
        float width = Glyphs.Width(Name, Height, Gap);
        var at = new Vector2(-width * 0.5f, -Height * 0.5f - 1.2f);
        var letters = Glyphs.Letters(Name, at, Height, Stroke, Gap).Select(l => pen.Sampled(l, 4f)).ToArray();
        var cores = Glyphs.Letters(Name, at, Height, Stroke * 0.4f, Gap);
        var cyan = Palette.HeroCyan;
        // Layer by layer over all the letters, so no glow falls over a neighbour's stroke.
        foreach (var l in letters) pen.Glow(l, 4f, cyan.WithAlpha(0.75f));
        foreach (var l in letters) pen.Fill(l.Grow(0.5f), Palette.Ink);
        foreach (var l in letters) pen.Fill(l, Palette.Shade(cyan, 0.8f));
        foreach (var l in letters) pen.Fill(l, Palette.Lighten(cyan, 0.5f), Pen.FromTop(at.Y, at.Y + Height * 1.3f));
        foreach (var l in cores) pen.Fill(l, Palette.White);

        // The O: a hero in the middle, its shield up and to the right, a bullet bouncing off.
        float before = Glyphs.Width(Name[..Name.IndexOf('O')], Height, Gap) + Gap * Height / 10f;
        var centre = at + new Vector2(before + Height * 0.5f, Height * 0.5f);
        var hero = Shape.Circle(centre, 1.4f);
        pen.Glow(hero, 2f, cyan.WithAlpha(0.8f));
        pen.Fill(hero, Palette.Lighten(cyan, 0.5f));
        float towards = -MathF.PI / 4f;
        var shield = Shape.Arc(centre, 3f, towards - 0.75f, towards + 0.75f, 0.45f);
        pen.Glow(shield, 1.5f, Palette.White.WithAlpha(0.8f));
        pen.Fill(shield, Palette.White);
        var bullet = Shape.Circle(centre + new Vector2(7.8f, -7.2f), 0.9f);
        pen.Glow(bullet, 2.2f, Palette.EnemyRed.WithAlpha(0.9f));
        pen.Fill(bullet, Palette.Lighten(Palette.EnemyRed, 0.4f));

        var line = Shape.Capsule(new(-width * 0.5f, Height * 0.5f + 3f), new(width * 0.5f, Height * 0.5f + 3f), 0.3f);
        float half = width * 0.5f;
        pen.Glow(line, 1.6f, Palette.White.WithAlpha(0.35f));
        pen.Fill(line, cyan, p => Math.Clamp(0.5f - p.X / width, 0f, 1f) * Ends(p.X, half));
        pen.Fill(line, Palette.EnemyRed, p => Math.Clamp(0.5f + p.X / width, 0f, 1f) * Ends(p.X, half));
    }

    // Fades a line out over its last fifth at both ends.
    static float Ends(float x, float half) => Math.Clamp((half - MathF.Abs(x)) / (half * 0.2f), 0f, 1f);
}
