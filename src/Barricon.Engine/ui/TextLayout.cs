using System.Numerics;

namespace Barricon.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

// One stretch of a line in one colour, placed from the text rectangle's top-left (reference units).
public readonly record struct TextPiece(int start, int length, float x, float y, bool hasColor, Rgba color);

// Breaks shown text into lines and coloured pieces. Lines break at "\n", and when wrapping, at
// spaces and between Chinese or Japanese characters, keeping a bracketed note together; a word
// wider than the line breaks between characters. Built again only when the text, its size or the
// measuring changes.
public sealed class TextLayout
{
    readonly record struct Line(int start, int end, float width);

    readonly List<TextPiece> pieces = new();
    readonly List<Line> lines = new();
    string text = "";
    ITextMeasurer measurer = null!;
    int pixelSize;
    float scale = 1f;

    public int pieceCount => pieces.Count;
    public TextPiece PieceAt(int i) => pieces[i];
    public int lineCount => lines.Count;
    public float lineHeight { get; private set; }
    public float widestLine { get; private set; }
    // Top of a caret after the last character.
    public Vector2 caret { get; private set; }
    public int builds { get; private set; }

    public void Build(string shown, List<ColorRun> runs, int pixels, float pixelScale, Vector2 area, bool wrap,
        TextAnchor alignment, ITextMeasurer m)
    {
        builds++;
        text = shown;
        measurer = m;
        pixelSize = pixels;
        scale = pixelScale;
        lineHeight = m.LineHeight(pixels) / pixelScale;
        pieces.Clear();
        lines.Clear();
        float wrapWidth = wrap ? area.X : float.PositiveInfinity;
        for (int start = 0; ;)
        {
            int end = shown.IndexOf('\n', start);
            if (end < 0) end = shown.Length;
            BreakParagraph(start, end, wrapWidth);
            if (end >= shown.Length) break;
            start = end + 1;
        }
        Place(runs, area, alignment);
    }

    float Width(int start, int length) => length <= 0 ? 0f : measurer.Width(text, start, length, pixelSize) / scale;

    void BreakParagraph(int start, int end, float wrapWidth)
    {
        int lineStart = start;
        do
        {
            int fit = lineStart;
            while (fit < end)
            {
                int next = NextBreak(fit, end);
                int wordEnd = TrimEnd(lineStart, next);
                if (Width(lineStart, wordEnd - lineStart) > wrapWidth + 0.01f)
                {
                    // A word wider than the whole line keeps as many of its characters as fit, at least one.
                    if (fit == lineStart) fit = lineStart + CharactersThatFit(lineStart, wordEnd, wrapWidth);
                    break;
                }
                fit = next;
            }
            int shownEnd = TrimEnd(lineStart, fit);
            lines.Add(new Line(lineStart, shownEnd, Width(lineStart, shownEnd - lineStart)));
            lineStart = fit;
        } while (lineStart < end);
    }

    int CharactersThatFit(int start, int end, float wrapWidth)
    {
        int n = 1;
        while (start + n < end && Width(start, n + 1) <= wrapWidth + 0.01f) n++;
        return n;
    }

    static readonly char[] closingBrackets = { ')', '\uFF09' };

    // The end of the next word from i, with the spaces after it. A note in brackets is one word,
    // so "(Video Ad)" or "(動画広告)" moves to the next line whole rather than split.
    int NextBreak(int i, int end)
    {
        int close = text[i] is '(' or '\uFF08' && i + 1 < end ? text.IndexOfAny(closingBrackets, i + 1, end - i - 1) : -1;
        if (close > 0) i = close + 1;
        else if (BreaksAnywhere(text[i])) i++;
        else while (i < end && text[i] != ' ' && !BreaksAnywhere(text[i])) i++;
        while (i < end && text[i] == ' ') i++;
        return i;
    }

    int TrimEnd(int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    // Chinese characters, kana and their punctuation break between any two characters.
    static bool BreaksAnywhere(char c) => (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF');

    void Place(List<ColorRun> runs, Vector2 area, TextAnchor alignment)
    {
        float h = (int)alignment % 3 * 0.5f, v = (int)alignment / 3 * 0.5f;
        float top = (area.Y - lines.Count * lineHeight) * v;
        float widest = 0f;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            widest = MathF.Max(widest, line.width);
            float x = (area.X - line.width) * h, y = top + li * lineHeight;
            for (int r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                int s = Math.Max(line.start, run.start), e = Math.Min(line.end, run.start + run.length);
                if (e <= s) continue;
                pieces.Add(new TextPiece(s, e - s, x + Width(line.start, s - line.start), y, run.hasColor, run.color));
            }
        }
        widestLine = widest;
        var last = lines[^1];
        float caretX = (area.X - last.width) * h + Width(last.start, LastLineEnd(last) - last.start);
        caret = new Vector2(caretX, top + (lines.Count - 1) * lineHeight);
    }

    // The caret follows typed spaces at the end of the text too.
    int LastLineEnd(Line last)
    {
        int end = last.end;
        while (end < text.Length && text[end] == ' ') end++;
        return end;
    }
}
