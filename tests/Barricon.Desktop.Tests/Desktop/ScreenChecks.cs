using System.Numerics;
using Barricon.Desktop.UI;
using Barricon.Engine;

namespace Barricon.Desktop.Tests;

// Reads the interface as it was drawn: every label shown, with the part of the screen it may
// draw in (its masks'), and what is wrong with it: characters no face has, text that does not fit
// its rectangle, labels whose text runs into another's.
static class ScreenChecks
{
    // drawn: its place in the drawing order.
    public sealed record Shown(UIText text, UIRect clip, int canvasOrder, int drawn);

    sealed record Cover(UIRect rect, int drawn);

    public static List<Shown> ShownTexts(UIRoot ui)
    {
        var found = new List<Shown>();
        var covers = new List<Cover>();
        int drawn = 0;
        for (int i = 0; i < ui.canvasCount; i++)
        {
            var canvas = ui.CanvasAt(i);
            Collect(canvas.rectTransform, UIRoot.referenceRect, canvas.sortOrder, found, covers, ref drawn);
        }
        // A label under an opaque panel drawn after it cannot be seen.
        found.RemoveAll(s => covers.Exists(c => c.drawn > s.drawn && Contains(c.rect, s.text.rectTransform.rect.Intersect(s.clip))));
        return found;
    }

    static void Collect(RectTransform rt, UIRect clip, int order, List<Shown> found, List<Cover> covers, ref int drawn)
    {
        var go = rt.gameObject;
        if (go.GetComponent<UIMask>() is { enabled: true }) clip = clip.Intersect(rt.rect);
        if (go.GetComponent<UIGroup>() is { alpha: <= 0f }) return;
        drawn++;
        if (go.GetComponent<UIText>() is { enabled: true } text && text.displayText.Trim().Length > 0 && text.color.a > 0f &&
            clip.Overlaps(rt.rect))
            found.Add(new Shown(text, clip, order, drawn));
        if (go.GetComponent<UIImage>() is { enabled: true } image && image.color.a * image.tint.a >= 0.95f)
            covers.Add(new Cover(rt.rect.Intersect(clip), drawn));
        var t = rt.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.active && child.GetComponent<RectTransform>() is { } crt) Collect(crt, clip, order, found, covers, ref drawn);
        }
    }

    static bool Contains(UIRect outer, UIRect inner) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    public static IEnumerable<string> Uncovered(FontChain fonts, List<Shown> texts)
    {
        foreach (var s in texts)
        {
            string missing = fonts.Uncovered(s.text.displayText);
            if (missing.Length > 0) yield return $"'{s.text.displayText}' ({Path(s.text)}) has no face for '{missing}'";
        }
    }

    // Lines wider or taller than the label's rectangle (a unit and a half, under a pixel of the
    // window, is rounding).
    public static IEnumerable<string> Overflowing(UIRoot ui, List<Shown> texts)
    {
        foreach (var s in texts)
        {
            var layout = s.text.Layout(ui);
            var area = s.text.rectTransform.localRect;
            float height = layout.lineCount * layout.lineHeight;
            if (layout.widestLine > area.width + 1.5f || height > area.height + 1.5f)
                yield return $"'{Flat(s.text)}' ({Path(s.text)}) needs {layout.widestLine:0} x {height:0}, has {area.width:0} x {area.height:0}";
        }
    }

    // Labels of the screens (popups and overlays aside, they lie over the screens by design)
    // whose inked lines cross. Labels hidden under a picture drawn over them (a question's panel
    // over the read-outs) are not among the shown ones.
    public static IEnumerable<string> Overlapping(UIRoot ui, List<Shown> texts, int highestOrder)
    {
        var inked = new List<(Shown s, UIRect ink)>();
        foreach (var s in texts)
            if (s.canvasOrder <= highestOrder) inked.Add((s, Ink(ui, s.text).Intersect(s.clip)));
        for (int i = 0; i < inked.Count; i++)
            for (int j = i + 1; j < inked.Count; j++)
            {
                var (a, b) = (inked[i], inked[j]);
                if (a.ink.width <= 0f || b.ink.width <= 0f || !a.ink.Overlaps(b.ink)) continue;
                var shared = a.ink.Intersect(b.ink);
                // Touching by a pixel or two is not running into each other.
                if (shared.width < 4f || shared.height < 4f) continue;
                yield return $"'{Flat(a.s.text)}' ({Path(a.s.text)}) runs into '{Flat(b.s.text)}' ({Path(b.s.text)})";
            }
    }

    // Where the lines are drawn inside the label's rectangle, on the canvas.
    static UIRect Ink(UIRoot ui, UIText text)
    {
        var layout = text.Layout(ui);
        var rt = text.rectTransform;
        var area = rt.localRect;
        float h = (int)text.alignment % 3 * 0.5f, v = (int)text.alignment / 3 * 0.5f;
        float height = layout.lineCount * layout.lineHeight;
        var topLeft = new Vector2(area.x + (area.width - layout.widestLine) * h, area.y + (area.height - height) * v);
        var a = rt.LocalToCanvas(topLeft);
        var b = rt.LocalToCanvas(topLeft + new Vector2(layout.widestLine, height));
        return new UIRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    static string Flat(UIText text) => text.displayText.Replace('\n', ' ');

    public static string Path(Component c)
    {
        var parts = new List<string>();
        for (var t = c.transform; t != null; t = t.parent) parts.Insert(0, t.gameObject.name);
        return string.Join('/', parts);
    }
}
