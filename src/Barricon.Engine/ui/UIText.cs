using System.Numerics;
using System.Text;

namespace Barricon.Engine;

// A label. Colour tags are read once when the text changes; lines are laid out again only when
// the text, its size, alignment, wrapping, rectangle size or the measuring changes.
// fontSize is in reference units; the desktop draws it at PixelSize(fontSize, UIRoot.pixelScale).
public sealed class UIText : UIGraphic
{
    string source = "", shown = "";
    float size = 40f;
    TextAnchor align;
    bool wraps = true, rich = true, parsed = true, dirty = true;
    Vector2 laidArea;
    int laidVersion = -1;
    readonly List<ColorRun> runs = new();
    readonly StringBuilder plain = new();
    readonly TextLayout layout = new();

    public UIText() { raycastTarget = false; }

    public string text
    {
        get => source;
        set
        {
            value ??= "";
            if (value == source) return;
            source = value;
            parsed = false;
        }
    }

    public float fontSize { get => size; set { if (value != size) { size = value; dirty = true; } } }
    public TextAnchor alignment { get => align; set { if (value != align) { align = value; dirty = true; } } }
    public bool wrap { get => wraps; set { if (value != wraps) { wraps = value; dirty = true; } } }
    public bool richText { get => rich; set { if (value != rich) { rich = value; parsed = false; } } }

    // The text as drawn: tags taken out.
    public string displayText
    {
        get
        {
            Parse();
            return shown;
        }
    }

    public static int PixelSize(float fontSize, float scale) => Math.Max(1, (int)MathF.Round(fontSize * scale));

    public TextLayout Layout(UIRoot ui)
    {
        Parse();
        var area = rectTransform.localRect.size;
        if (dirty || area != laidArea || laidVersion != ui.textVersion)
        {
            float scale = ui.pixelScale;
            layout.Build(shown, runs, PixelSize(size, scale), scale, area, wraps, align, ui.textMeasurer);
            laidArea = area;
            laidVersion = ui.textVersion;
            dirty = false;
        }
        return layout;
    }

    void Parse()
    {
        if (parsed) return;
        parsed = true;
        dirty = true;
        if (!NeedsParsing(source))
        {
            // Plain text keeps the caller's string: no copy.
            shown = source;
            runs.Clear();
            if (source.Length > 0) runs.Add(new ColorRun(0, source.Length, false, default));
            return;
        }
        RichText.Parse(source, rich, plain, runs);
        shown = plain.ToString();
    }

    bool NeedsParsing(string s) => s.Contains('\r') || (rich && s.Contains('<'));
}
