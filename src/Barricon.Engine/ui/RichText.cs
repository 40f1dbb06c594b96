using System.Globalization;
using System.Text;

namespace Barricon.Engine;

// A stretch of shown text in one colour; hasColor false means the text's own colour.
public readonly record struct ColorRun(int start, int length, bool hasColor, Rgba color);

// Reads colour tags: "<color=#RRGGBB>" or "<color=#RRGGBBAA>" up to the matching "</color>",
// nested as deep as MaxDepth. Anything else that looks like a tag, a closing tag with nothing
// open, or a colour that cannot be read, stays in the text as written. An open tag never closed
// colours the rest of the text. Carriage returns are dropped so "\r\n" breaks a line once.
public static class RichText
{
    public const int MaxDepth = 16;
    const string OpenTag = "<color=", CloseTag = "</color>";

    public static void Parse(string source, bool rich, StringBuilder plain, List<ColorRun> runs)
    {
        plain.Clear();
        runs.Clear();
        Span<Rgba> stack = stackalloc Rgba[MaxDepth];
        int depth = 0, runStart = 0;
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '\r') continue;
            if (rich && c == '<')
            {
                if (depth < MaxDepth && TryOpen(source, i, out var colour, out int tagLength))
                {
                    runStart = EndRun(plain, runs, runStart, depth > 0, depth > 0 ? stack[depth - 1] : default);
                    stack[depth++] = colour;
                    i += tagLength - 1;
                    continue;
                }
                if (depth > 0 && string.Compare(source, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    runStart = EndRun(plain, runs, runStart, true, stack[depth - 1]);
                    depth--;
                    i += CloseTag.Length - 1;
                    continue;
                }
            }
            plain.Append(c);
        }
        EndRun(plain, runs, runStart, depth > 0, depth > 0 ? stack[depth - 1] : default);
    }

    static int EndRun(StringBuilder plain, List<ColorRun> runs, int start, bool hasColor, Rgba colour)
    {
        if (plain.Length > start) runs.Add(new ColorRun(start, plain.Length - start, hasColor, colour));
        return plain.Length;
    }

    static bool TryOpen(string s, int at, out Rgba colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(s, at, OpenTag, 0, OpenTag.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        int valueStart = at + OpenTag.Length;
        int close = s.IndexOf('>', valueStart);
        if (close < 0) return false;
        var value = s.AsSpan(valueStart, close - valueStart);
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (!TryHex(value, out colour)) return false;
        length = close - at + 1;
        return true;
    }

    static bool TryHex(ReadOnlySpan<char> v, out Rgba colour)
    {
        colour = default;
        if (v.Length < 1 || v[0] != '#' || (v.Length != 7 && v.Length != 9)) return false;
        if (!uint.TryParse(v[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits)) return false;
        if (v.Length == 7) bits = (bits << 8) | 0xFF;
        colour = new Rgba(((bits >> 24) & 0xFF) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }
}
