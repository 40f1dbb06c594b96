using System.Globalization;
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A label for read-outs that change while playing (score, play time, counters). Each character
// is its own one-letter text taken from a shared table, so writing a new value makes no string.
// Digits share the width of the widest one, so a changing number does not jitter.
public sealed class UINumberLabel : UIBehaviour
{
    public const int Capacity = 32;

    // One-letter texts for the printable ASCII characters.
    static readonly string[] letters = MakeLetters();

    readonly char[] chars = new char[Capacity];
    readonly UIText[] cells = new UIText[Capacity];
    int length, laidVersion = -1;
    float laidScale = -1f, digitWidth;
    bool placed;

    public float fontSize { get; private set; }
    // Only the horizontal part counts: left, centre or right.
    public TextAnchor alignment { get; private set; }

    // The shown characters as one string; made on each call, for tests and logs.
    public string text => new(chars, 0, length);

    public static UINumberLabel Create(string name, Component parent, float fontSize, Rgba color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var node = UIBuild.Node(name, parent);
        var label = node.gameObject.AddComponent<UINumberLabel>();
        label.fontSize = fontSize;
        label.alignment = alignment;
        for (int i = 0; i < Capacity; i++)
        {
            var cell = UIBuild.Text("Char", node, "", fontSize, TextAnchor.MiddleCenter, color);
            cell.wrap = false;
            cell.rectTransform.anchorMin = new Vector2(0f, 0f);
            cell.rectTransform.anchorMax = new Vector2(0f, 1f);
            cell.rectTransform.pivot = new Vector2(0f, 0.5f);
            cell.gameObject.SetActive(false);
            label.cells[i] = cell;
        }
        return label;
    }

    public void SetInt(int n)
    {
        Span<char> s = stackalloc char[Capacity];
        n.TryFormat(s, out int used, default, CultureInfo.InvariantCulture);
        Show(s[..used]);
    }

    // "a / b".
    public void SetRatio(int a, int b)
    {
        Span<char> s = stackalloc char[Capacity];
        a.TryFormat(s, out int used, default, CultureInfo.InvariantCulture);
        " / ".AsSpan().CopyTo(s[used..]);
        used += 3;
        b.TryFormat(s[used..], out int more, default, CultureInfo.InvariantCulture);
        Show(s[..(used + more)]);
    }

    // Minutes and two-digit seconds, "1:05"; below zero reads 0:00.
    public void SetClock(int totalSeconds)
    {
        Span<char> s = stackalloc char[Capacity];
        int t = Math.Max(0, totalSeconds);
        (t / 60).TryFormat(s, out int used, default, CultureInfo.InvariantCulture);
        s[used++] = ':';
        (t % 60).TryFormat(s[used..], out int more, "00", CultureInfo.InvariantCulture);
        Show(s[..(used + more)]);
    }

    // Two decimals with groups of three digits, the "N2" number format: 1,234.50.
    public void SetGrouped2(double value)
    {
        Span<char> s = stackalloc char[Capacity];
        // A value too long for the label (far beyond any play time) leaves it empty.
        value.TryFormat(s, out int used, "N2", CultureInfo.InvariantCulture);
        Show(s[..used]);
    }

    void Show(ReadOnlySpan<char> next)
    {
        if (next.Length == length && next.SequenceEqual(chars.AsSpan(0, length))) return;
        int old = length;
        length = next.Length;
        next.CopyTo(chars);
        for (int i = 0; i < length; i++)
        {
            cells[i].text = letters[chars[i] - ' '];
            cells[i].gameObject.SetActive(true);
        }
        for (int i = length; i < old; i++) cells[i].gameObject.SetActive(false);
        placed = false;
    }

    // Widths come from the measurer at the size the text is drawn, once per change.
    protected override void LateUpdate()
    {
        var ui = scene.ui;
        if (placed && laidVersion == ui.textVersion && laidScale == ui.pixelScale) return;
        placed = true;
        laidVersion = ui.textVersion;
        laidScale = ui.pixelScale;
        int pixels = UIText.PixelSize(fontSize, ui.pixelScale);
        var m = ui.textMeasurer;
        digitWidth = 0f;
        for (char c = '0'; c <= '9'; c++) digitWidth = Math.Max(digitWidth, Width(m, c, pixels, ui.pixelScale));
        float total = 0f;
        for (int i = 0; i < length; i++) total += CellWidth(m, chars[i], pixels, ui.pixelScale);
        float x = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rectTransform.width - total,
            _ => (rectTransform.width - total) * 0.5f,
        };
        // Each glyph is centred on its place in a cell wider than its advance: measured again at
        // another pixel size (before the next frame places it anew) it still fits.
        float slack = fontSize * 0.25f;
        for (int i = 0; i < length; i++)
        {
            float w = CellWidth(m, chars[i], pixels, ui.pixelScale);
            var rt = cells[i].rectTransform;
            rt.anchoredPosition = new Vector2(x - slack * 0.5f, 0f);
            rt.sizeDelta = new Vector2(w + slack, 0f);
            x += w;
        }
    }

    protected override void OnEnable() => placed = false;

    // Every cell lays out once here, so a number that grows a digit mid-run makes nothing.
    protected override void Start()
    {
        for (int i = length; i < Capacity; i++)
        {
            cells[i].text = letters['0' - ' '];
            cells[i].Layout(scene.ui);
            cells[i].text = "";
        }
    }

    float CellWidth(ITextMeasurer m, char c, int pixels, float scale) => c is >= '0' and <= '9' ? digitWidth : Width(m, c, pixels, scale);

    static float Width(ITextMeasurer m, char c, int pixels, float scale) => m.Width(letters[c - ' '], 0, 1, pixels) / scale;

    static string[] MakeLetters()
    {
        var table = new string[127 - ' '];
        for (int i = 0; i < table.Length; i++) table[i] = ((char)(' ' + i)).ToString();
        return table;
    }
}
