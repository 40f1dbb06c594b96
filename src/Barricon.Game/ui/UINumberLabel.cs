using System.Globalization;
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A label for read-outs that change while playing (score, play time, counters). Each character
// is its own one-letter text taken from a shared table, so writing a new value makes no string.
// Digits share the width of the widest one, so a changing number does not jitter.
public sealed class UINumberLabel : UIBehaviour, ILateUpdate
{
    public const int Capacity = 32;

    // One-letter texts for the printable ASCII characters.
    static readonly string[] letters = MakeLetters();

    readonly char[] chars = new char[Capacity];
    readonly UIText[] cells = new UIText[Capacity];
    int length, laidVersion = -1, digitsVersion = -1;
    float laidScale = -1f, digitsScale = -1f, digitWidth;
    bool placed, hasStarted;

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
            // Hung from the label's left, middle or right, so placing them needs no width of its own.
            float h = Side(alignment);
            cell.rectTransform.anchorMin = new Vector2(h, 0f);
            cell.rectTransform.anchorMax = new Vector2(h, 1f);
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
        Show(Grouped2(value, s));
    }

    // The play time changes every frame, and the general formatter costs a thousand instructions.
    // A float times 100 is exact in a double, so rounding that to even gives the format's own
    // digits; anything else (negative, huge, not a float's value) goes to the formatter.
    static ReadOnlySpan<char> Grouped2(double value, Span<char> s)
    {
        if (BitConverter.DoubleToInt64Bits(value) < 0 || !(value < 1e12) || (float)value != value)
        {
            // A value too long for the label (far beyond any play time) leaves it empty.
            value.TryFormat(s, out int used, "N2", CultureInfo.InvariantCulture);
            return s[..used];
        }
        long n = (long)Math.Round(value * 100.0);
        long whole = n / 100;
        int cents = (int)(n % 100), at = s.Length, digits = 0;
        s[--at] = (char)('0' + cents % 10);
        s[--at] = (char)('0' + cents / 10);
        s[--at] = '.';
        do
        {
            if (digits > 0 && digits % 3 == 0) s[--at] = ',';
            s[--at] = (char)('0' + whole % 10);
            whole /= 10;
            digits++;
        } while (whole > 0);
        return s[at..];
    }

    void Show(ReadOnlySpan<char> next)
    {
        if (next.Length == length && next.SequenceEqual(chars.AsSpan(0, length))) return;
        int old = length;
        length = next.Length;
        // Digits all take the same width: with only digits turned into other digits every cell
        // keeps its place, and the placing is not done again.
        bool samePlaces = length == old;
        for (int i = 0; i < length; i++)
        {
            // A shown cell that keeps its character is left alone: a ticking number changes a digit or two.
            if (i < old && chars[i] == next[i]) continue;
            samePlaces &= char.IsAsciiDigit(chars[i]) && char.IsAsciiDigit(next[i]);
            chars[i] = next[i];
            cells[i].text = letters[chars[i] - ' '];
            cells[i].gameObject.SetActive(true);
        }
        for (int i = length; i < old; i++) cells[i].gameObject.SetActive(false);
        if (!samePlaces) placed = false;
        PlaceBeforeFirstFrame();
    }

    // Widths come from the measurer at the size the text is drawn, once per change.
    public void LateUpdate()
    {
        var ui = scene.ui;
        if (placed && laidVersion == ui.textVersion && laidScale == ui.pixelScale) return;
        placed = true;
        Place(ui);
    }

    void Place(UIRoot ui)
    {
        laidVersion = ui.textVersion;
        laidScale = ui.pixelScale;
        int pixels = UIText.PixelSize(fontSize, ui.pixelScale);
        var m = ui.textMeasurer;
        // The digits measure the same until the texts or the scale change, whatever number is shown.
        if (digitsVersion != laidVersion || digitsScale != laidScale)
        {
            digitsVersion = laidVersion;
            digitsScale = laidScale;
            digitWidth = 0f;
            for (char c = '0'; c <= '9'; c++) digitWidth = Math.Max(digitWidth, Width(m, c, pixels, ui.pixelScale));
        }
        float total = 0f;
        for (int i = 0; i < length; i++) total += CellWidth(m, chars[i], pixels, ui.pixelScale);
        float x = -total * Side(alignment);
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

    protected override void OnEnable()
    {
        placed = false;
        PlaceBeforeFirstFrame();
    }

    // A label shown for the first time has no late update in that frame, so its characters are
    // placed at once rather than drawn on top of each other for a frame.
    void PlaceBeforeFirstFrame()
    {
        if (!hasStarted && length > 0 && gameObject.scene is { } s) Place(s.ui);
    }

    // Every cell lays out once here, so a number that grows a digit mid-run makes nothing.
    protected override void Start()
    {
        hasStarted = true;
        for (int i = length; i < Capacity; i++)
        {
            cells[i].text = letters['0' - ' '];
            cells[i].Layout(scene.ui);
            cells[i].text = "";
        }
    }

    static float Side(TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    float CellWidth(ITextMeasurer m, char c, int pixels, float scale) => c is >= '0' and <= '9' ? digitWidth : Width(m, c, pixels, scale);

    static float Width(ITextMeasurer m, char c, int pixels, float scale) => m.Width(letters[c - ' '], 0, 1, pixels) / scale;

    static string[] MakeLetters()
    {
        var table = new string[127 - ' '];
        for (int i = 0; i < table.Length; i++) table[i] = ((char)(' ' + i)).ToString();
        return table;
    }
}
