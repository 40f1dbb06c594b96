/*
 * Checks how text is broken into lines and pieces, aligned, measured and cached. Label builds a
 * text element and runs ui.Layout so that its rectangle has a size, then label.Layout breaks the
 * text to that width and returns a TextLayout. Lines writes the pieces as "text@x,y" for
 * comparison, with positions relative to the label. The rig's fixed-width measurer keeps the
 * numbers easy to work out, and one test swaps in a measurer that rounds to show the effect of
 * pixel size.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

// With the fixed-width measurer and a 20-unit font: every character 10 wide, lines 20 apart.
public class TextLayoutTests
{
    readonly UiRig rig = new();

    UIText Label(string text, float width, float height = 200, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true)
    {
        var label = UIBuild.Text("label", rig.canvas, text, 20, align);
        label.wrap = wrap;
        label.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        rig.ui.Layout();
        return label;
    }

    static string Lines(UIText label, TextLayout layout)
    {
        var parts = new List<string>();
        for (int i = 0; i < layout.pieceCount; i++)
        {
            var p = layout.PieceAt(i);
            // Pieces index into displayText, where colour tags are already gone. Cutting from the
            // source text would be off by the length of the tags.
            parts.Add($"{label.displayText.Substring(p.start, p.length)}@{p.x},{p.y}");
        }
        return string.Join("|", parts);
    }

    /// <summary>
    /// Lines hold as many characters as fit, and an exact fit counts: "hello" or "world" plus more
    /// would exceed 100, while five letters fill 50. In the gift example 11 characters fit in 110,
    /// which would cut the note just before its closing bracket, so it moves down whole. An
    /// unclosed bracket moves like a word. An empty line has no piece but still takes its 20 of
    /// height, which puts "two" at 40.
    /// </summary>
    [Theory]
    [InlineData("hello world", 200, "hello world@0,0")]
    [InlineData("hello world", 100, "hello@0,0|world@0,20")]
    // A word longer than the line breaks between its characters.
    [InlineData("abcdefghijkl", 50, "abcde@0,0|fghij@0,20|kl@0,40")]
    // Chinese and Japanese break anywhere; Korean at spaces.
    [InlineData("中文字幕です", 40, "中文字幕@0,0|です@0,20")]
    [InlineData("영웅을 선택하세요", 60, "영웅을@0,0|선택하세요@0,20")]
    // A note in brackets goes to the next line whole, in any script; one wider than a line still breaks.
    [InlineData("無料ギフト (動画広告)", 110, "無料ギフト@0,0|(動画広告)@0,20")]
    [InlineData("Free Gift (Video Ad)", 150, "Free Gift@0,0|(Video Ad)@0,20")]
    [InlineData("(abcdefghijkl)", 50, "(abcd@0,0|efghi@0,20|jkl)@0,40")]
    [InlineData("a (open", 50, "a@0,0|(open@0,20")]
    // Hard breaks, an empty line between.
    [InlineData("one\n\ntwo", 200, "one@0,0|two@0,40")]
    // Spaces where a line breaks are not drawn.
    [InlineData("one two", 35, "one@0,0|two@0,20")]
    public void Lines_wrap_at_the_rectangle_width(string text, float width, string expected)
    {
        var label = Label(text, width);
        Assert.Equal(expected, Lines(label, label.Layout(rig.ui)));
    }

    [Fact]
    public void Without_wrapping_only_hard_breaks_make_lines()
    {
        var label = Label("a long line of text\nnext", 50, wrap: false);
        var layout = label.Layout(rig.ui);
        Assert.Equal(2, layout.lineCount);
        // 19 characters make 190, far beyond the 50 of the rectangle. The full width is reported,
        // not cut.
        Assert.Equal(190, layout.widestLine);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 75, 90)]
    [InlineData(TextAnchor.LowerRight, 150, 180)]
    public void Alignment_places_each_line_in_the_rectangle(TextAnchor align, float x, float y)
    {
        // The line is 50 by 20 in a 200 by 200 box. That leaves 150 and 180 over, and the middle
        // takes half of each.
        var label = Label("hello", 200, 200, align);
        var piece = label.Layout(rig.ui).PieceAt(0);
        Assert.Equal((x, y), (piece.x, piece.y));
    }

    [Fact]
    public void Colour_runs_split_across_lines_and_pieces_keep_their_place_on_the_line()
    {
        var label = Label("ab <color=#FF0000>cd ef</color> gh", 50);
        // The shown text is "ab cd ef gh" and five characters fit on a line. The red run is split
        // in two and loses the space at the break. Pieces next to it keep their own spaces, so
        // "cd" starts at 30 and " gh" at 20.
        Assert.Equal("ab @0,0|cd@30,0|ef@0,20| gh@20,20", Lines(label, label.Layout(rig.ui)));
        Assert.True(label.Layout(rig.ui).PieceAt(1).hasColor);
        Assert.False(label.Layout(rig.ui).PieceAt(3).hasColor);
    }

    [Fact]
    public void Layout_runs_again_only_when_something_it_depends_on_changes()
    {
        var label = Label("score 10", 200);
        var layout = label.Layout(rig.ui);
        label.Layout(rig.ui);
        // Setting the same text, another colour or another position changes nothing that line
        // breaking depends on, so the first build must still serve.
        label.text = "score 10";
        label.color = Rgba.red;
        label.rectTransform.anchoredPosition = new Vector2(30, 30);
        rig.ui.Layout();
        label.Layout(rig.ui);
        Assert.Equal(1, layout.builds);

        label.text = "score 11";
        label.Layout(rig.ui);
        label.fontSize = 30;
        label.Layout(rig.ui);
        label.rectTransform.sizeDelta = new Vector2(300, 200);
        rig.ui.Layout();
        label.Layout(rig.ui);
        // The window scale changes how text measures.
        rig.ui.SetPixelScale(0.5f);
        label.Layout(rig.ui);
        // The first build plus one each for text, font size, width and pixel scale. The same
        // TextLayout object is refilled, so the count can be read from the first reference.
        Assert.Equal(5, layout.builds);
    }

    [Fact]
    public void Text_is_measured_at_the_size_it_is_drawn()
    {
        var label = Label("abc", 200);
        rig.ui.SetPixelScale(0.5f);
        rig.ui.textMeasurer = new RoundingMeasurer();
        // At half scale 20 units are 10 pixels, where this font is 7 pixels a character: 14 units.
        var layout = label.Layout(rig.ui);
        // 10 * 0.66 rounds to 7 pixels, three characters make 21, and dividing by the scale gives
        // 42. Measuring at 20 and ignoring the scale would give 3 * 13 = 39.
        Assert.Equal(42, layout.widestLine);
        Assert.Equal(10, UIText.PixelSize(label.fontSize, rig.ui.pixelScale));
    }

    sealed class RoundingMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Rounding makes widths differ in proportion between pixel sizes, which the fixed-width
        /// measurer cannot show.
        /// </summary>
        public float Width(string text, int start, int length, int pixelSize) => length * MathF.Round(pixelSize * 0.66f);
        public float LineHeight(int pixelSize) => pixelSize;
    }

    [Fact]
    public void The_caret_follows_the_last_line_and_its_trailing_spaces()
    {
        var label = Label("ab\ncd  ", 200);
        // The last line has two letters and two spaces, so the caret is at 40. Trailing spaces
        // count here, unlike spaces where a line wraps.
        Assert.Equal(new Vector2(40, 20), label.Layout(rig.ui).caret);
        label.text = "";
        Assert.Equal(Vector2.Zero, label.Layout(rig.ui).caret);
        label.alignment = TextAnchor.MiddleCenter;
        Assert.Equal(new Vector2(100, 90), label.Layout(rig.ui).caret);
    }
}
