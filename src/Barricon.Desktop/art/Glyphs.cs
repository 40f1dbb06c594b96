/*
 * Turns text into vector shapes by looking each character up in a fixed table of strokes and
 * scaling those strokes to the asked height. Letters places glyphs along a line and Text unions
 * its result into one shape, while Centred places a single glyph; both routes end in Char, which
 * does the conversion. Width repeats the spacing sum of Letters, so the two must change together
 * for measured and drawn text to agree. A character without a table entry throws
 * KeyNotFoundException, lower case included.
 */
using System.Numerics;

namespace Barricon.Desktop.Art;

// A small stroke font, drawn with round-ended lines and arcs: the digits (score points, the
// continue countdown), the letters of the game's name, those on the guide's keys and pad
// buttons and the NEW of a hero just won. A glyph is 10 units tall, y down.
public static class Glyphs
{
    const float Pi = MathF.PI;

    /// <summary>
    /// Coordinates are in glyph units before scaling. A new kind of stroke also needs its own arm
    /// in Char, whose default arm draws nothing and raises no error.
    /// </summary>
    abstract record Stroke;
    sealed record Line(float x0, float y0, float x1, float y1) : Stroke;
    /// <summary>
    /// Angles are in radians from the right and, with y down, grow clockwise on screen: Pi is left,
    /// 1.5 Pi is the top. So Pi to 2 Pi is the upper half of a circle.
    /// </summary>
    sealed record Arc(float cx, float cy, float r, float from, float to) : Stroke;
    sealed record Ring(float cx, float cy, float r) : Stroke;

    /// <summary>
    /// The width runs between stroke centre lines, so the stroke's thickness sticks out beyond it.
    /// C takes 8.5 rather than 10 because its arc ends at x = 5 + 5 cos 0.8, about 8.48.
    /// </summary>
    sealed record Glyph(float width, Stroke[] strokes);

    /// <summary>
    /// Strokes join only where their end points agree, so an arc's angle and the next line's start
    /// must be changed together. In '2' the arc ends at 2.25 Pi, which is 3 + 3 cos 45° = 5.12 both
    /// across and down, just where the diagonal starts.
    /// </summary>
    static readonly Dictionary<char, Glyph> Table = new()
    {
        ['0'] = new(6f, new Stroke[] { new Arc(3f, 3f, 3f, Pi, 2f * Pi), new Arc(3f, 7f, 3f, 0f, Pi), new Line(0f, 3f, 0f, 7f), new Line(6f, 3f, 6f, 7f) }),
        ['1'] = new(3f, new Stroke[] { new Line(2.5f, 0f, 2.5f, 10f), new Line(2.5f, 0f, 0f, 2.2f) }),
        ['2'] = new(6f, new Stroke[] { new Arc(3f, 3f, 3f, Pi, 2.25f * Pi), new Line(5.12f, 5.12f, 0f, 10f), new Line(0f, 10f, 6f, 10f) }),
        ['3'] = new(6f, new Stroke[] { new Arc(3f, 2.6f, 2.6f, Pi + 0.3f, 2.5f * Pi), new Arc(3f, 7.4f, 2.6f, -0.5f * Pi, Pi - 0.3f) }),
        ['4'] = new(6f, new Stroke[] { new Line(4.5f, 10f, 4.5f, 0f), new Line(4.5f, 0f, 0f, 7f), new Line(0f, 7f, 6f, 7f) }),
        ['5'] = new(6f, new Stroke[] { new Line(5.5f, 0f, 0.8f, 0f), new Line(0.8f, 0f, 0.6f, 4.4f), new Arc(3f, 6.9f, 3.1f, -2.3f, 2.5f) }),
        ['6'] = new(6f, new Stroke[] { new Ring(3f, 7f, 3f), new Arc(7.5f, 7f, 7.5f, Pi, Pi + 1.1f) }),
        ['7'] = new(6f, new Stroke[] { new Line(0f, 0f, 6f, 0f), new Line(6f, 0f, 2f, 10f) }),
        ['8'] = new(6f, new Stroke[] { new Ring(3f, 2.5f, 2.5f), new Ring(3f, 7.3f, 2.7f) }),
        ['9'] = new(6f, new Stroke[] { new Ring(3f, 3f, 3f), new Arc(-1.5f, 3f, 7.5f, 0f, 1.1f) }),
        ['B'] = new(6f, new Stroke[] { new Line(0f, 0f, 0f, 10f), new Line(0f, 0f, 3f, 0f), new Arc(3f, 2.5f, 2.5f, -0.5f * Pi, 0.5f * Pi),
            new Line(3f, 5f, 0f, 5f), new Line(0f, 5f, 3.4f, 5f), new Arc(3.4f, 7.5f, 2.5f, -0.5f * Pi, 0.5f * Pi), new Line(3.4f, 10f, 0f, 10f) }),
        ['A'] = new(7f, new Stroke[] { new Line(0f, 10f, 3.5f, 0f), new Line(3.5f, 0f, 7f, 10f), new Line(1.5f, 6.3f, 5.5f, 6.3f) }),
        ['R'] = new(6.2f, new Stroke[] { new Line(0f, 0f, 0f, 10f), new Line(0f, 0f, 3f, 0f), new Arc(3f, 2.6f, 2.6f, -0.5f * Pi, 0.5f * Pi),
            new Line(3f, 5.2f, 0f, 5.2f), new Line(2.8f, 5.2f, 6.2f, 10f) }),
        ['I'] = new(0f, new Stroke[] { new Line(0f, 0f, 0f, 10f) }),
        ['C'] = new(8.5f, new Stroke[] { new Arc(5f, 5f, 5f, 0.8f, 2f * Pi - 0.8f) }),
        ['O'] = new(10f, new Stroke[] { new Ring(5f, 5f, 5f) }),
        ['E'] = new(5.5f, new Stroke[] { new Line(0f, 0f, 0f, 10f), new Line(0f, 0f, 5.5f, 0f), new Line(0f, 5f, 4.5f, 5f), new Line(0f, 10f, 5.5f, 10f) }),
        ['N'] = new(6.5f, new Stroke[] { new Line(0f, 10f, 0f, 0f), new Line(0f, 0f, 6.5f, 10f), new Line(6.5f, 10f, 6.5f, 0f) }),
        ['W'] = new(9f, new Stroke[] { new Line(0f, 0f, 2.2f, 10f), new Line(2.2f, 10f, 4.5f, 3f), new Line(4.5f, 3f, 6.8f, 10f), new Line(6.8f, 10f, 9f, 0f) }),
        ['S'] = new(6f, new Stroke[] { new Arc(3f, 2.6f, 2.6f, 0.5f * Pi, 2f * Pi - 0.4f), new Arc(3f, 7.4f, 2.6f, -0.5f * Pi, Pi - 0.4f) }),
        ['D'] = new(6.5f, new Stroke[] { new Line(0f, 0f, 0f, 10f), new Line(0f, 0f, 1.5f, 0f), new Line(0f, 10f, 1.5f, 10f), new Arc(1.5f, 5f, 5f, -0.5f * Pi, 0.5f * Pi) }),
    };

    // The width of a text at the given height, with `gap` glyph units between glyphs.
    public static float Width(string text, float height, float gap)
    {
        float w = 0f;
        // The gap is added before each glyph but the first. "10" with a gap of 2 is 3 + 2 + 6 = 11
        // units, or 22 at height 20; an empty text gives 0.
        for (int i = 0; i < text.Length; i++) w += Table[text[i]].width + (i > 0 ? gap : 0f);
        return w * height / 10f;
    }

    // The text's strokes as one shape, its top left corner at `at`.
    public static Shape Text(string text, Vector2 at, float height, float halfWidth, float gap)
    {
        var shape = Shape.Empty;
        foreach (var letter in Letters(text, at, height, halfWidth, gap)) shape = shape.Union(letter);
        return shape;
    }

    // The same, one shape per glyph: painting glyph by glyph measures each pixel against one glyph only.
    public static Shape[] Letters(string text, Vector2 at, float height, float halfWidth, float gap)
    {
        var letters = new Shape[text.Length];
        float x = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            var g = Table[text[i]];
            letters[i] = Char(g, at + new Vector2(x * height / 10f, 0f), height / 10f, halfWidth);
            // x stays in glyph units and is scaled only when a glyph is placed. In "10" at height
            // 20 with a gap of 2, the 0 starts (3 + 2) * 2 = 10 to the right of the 1.
            x += g.width + gap;
        }
        return letters;
    }

    // One glyph centred on `centre`.
    public static Shape Centred(char c, Vector2 centre, float height, float halfWidth)
    {
        var g = Table[c];
        float k = height / 10f;
        return Char(g, centre - new Vector2(g.width * k * 0.5f, height * 0.5f), k, halfWidth);
    }

    /// <summary>
    /// Positions and radii are scaled by k, but halfWidth is already in the caller's units, so a
    /// taller text keeps the same line thickness. Angles need no scaling because k is the same both
    /// ways.
    /// </summary>
    static Shape Char(Glyph g, Vector2 origin, float k, float halfWidth)
    {
        var shape = Shape.Empty;
        foreach (var s in g.strokes)
        {
            shape = shape.Union(s switch
            {
                Line l => Shape.Capsule(origin + new Vector2(l.x0, l.y0) * k, origin + new Vector2(l.x1, l.y1) * k, halfWidth),
                Arc a => Shape.Arc(origin + new Vector2(a.cx, a.cy) * k, a.r * k, a.from, a.to, halfWidth),
                Ring r => Shape.Circle(origin + new Vector2(r.cx, r.cy) * k, r.r * k).Outline(halfWidth),
                _ => Shape.Empty,
            });
        }
        return shape;
    }
}
