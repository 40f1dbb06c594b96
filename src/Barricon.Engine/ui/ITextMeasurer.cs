namespace Barricon.Engine;

// Text metrics come from outside: the desktop measures with its fonts, tests and headless runs
// with the fixed-width measurer. Sizes and widths are window pixels: the toolkit asks at the size
// the text will be drawn, so wrapping and centring match the drawing.
public interface ITextMeasurer
{
    float Width(string text, int start, int length, int pixelSize);
    float LineHeight(int pixelSize);
}

// Every character half the font size wide, lines one font size apart. Used with no fonts at all.
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float Width(string text, int start, int length, int pixelSize) => length * pixelSize * 0.5f;
    public float LineHeight(int pixelSize) => pixelSize;
}
