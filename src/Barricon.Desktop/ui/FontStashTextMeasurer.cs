using System.Text;
using Barricon.Engine;
using FontStashSharp;

namespace Barricon.Desktop.UI;

// Measures interface text with the font chain, at the pixel size it will be drawn.
public sealed class FontStashTextMeasurer : ITextMeasurer
{
    readonly FontSystem fonts;
    readonly StringBuilder scratch = new();

    public FontStashTextMeasurer(FontSystem fonts) { this.fonts = fonts; }

    public float Width(string text, int start, int length, int pixelSize)
    {
        scratch.Clear();
        scratch.Append(text, start, length);
        return fonts.GetFont(pixelSize).MeasureString(scratch).X;
    }

    public float LineHeight(int pixelSize) => fonts.GetFont(pixelSize).LineHeight;
}
