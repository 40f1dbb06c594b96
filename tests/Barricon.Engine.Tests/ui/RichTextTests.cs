/*
 * Checks how colour tags in a string are split into shown text and colour runs. RichText.Parse
 * fills a StringBuilder and a list supplied by the caller, and the Parse helper turns those into
 * short strings the tests can compare. Run positions count characters of the shown text, not of
 * the source. Whatever is not a well-formed tag stays in the text as written, so malformed input
 * loses no characters.
 */
using System.Text;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class RichTextTests
{
    // Runs written as "start:length:colour", colour "-" for the text's own.
    static (string shown, string[] runs) Parse(string source, bool rich = true)
    {
        var plain = new StringBuilder();
        var runs = new List<ColorRun>();
        RichText.Parse(source, rich, plain, runs);
        var written = new string[runs.Count];
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            // Channels are floats from 0 to 1. Rounding before the cast matters, because a cast
            // alone cuts downwards and a value just under 34 would print as 21 instead of 22.
            string c = r.hasColor ? $"{(int)MathF.Round(r.color.r * 255):X2}{(int)MathF.Round(r.color.g * 255):X2}{(int)MathF.Round(r.color.b * 255):X2}{(int)MathF.Round(r.color.a * 255):X2}" : "-";
            written[i] = $"{r.start}:{r.length}:{c}";
        }
        return (plain.ToString(), written);
    }

    /// <summary>
    /// In "Get &lt;color=#00ff00&gt;1000&lt;/color&gt; coins" the tags vanish, so the runs start at
    /// 0, 4 and 8 in the 14 characters shown. Runs follow one another without gaps, and a stretch
    /// with no characters yields no run. A six-digit colour gets alpha FF.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "0:5:-")]
    [InlineData("<color=#FFEB04>New hero!</color>", "New hero!", "0:9:FFEB04FF")]
    [InlineData("Get <color=#00ff00>1000</color> coins", "Get 1000 coins", "0:4:-|4:4:00FF00FF|8:6:-")]
    // Nested: the inner colour, then the outer one again.
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "abc", "0:1:FF0000FF|1:1:0000FFFF|2:1:FF0000FF")]
    // Alpha, quotes and capitals are read.
    [InlineData("<COLOR=\"#11223344\">x</Color>", "x", "0:1:11223344")]
    // Unknown tags, bad colours and a stray closing tag stay as written.
    [InlineData("<b>bold</b>", "<b>bold</b>", "0:11:-")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>", "0:20:-")]
    [InlineData("<color=#12345>x", "<color=#12345>x", "0:15:-")]
    [InlineData("a</color>b", "a</color>b", "0:10:-")]
    [InlineData("2 < 3 <color=#FF0000", "2 < 3 <color=#FF0000", "0:20:-")]
    // Never closed: coloured to the end.
    [InlineData("ok <color=#FF0000>all of this", "ok all of this", "0:3:-|3:11:FF0000FF")]
    // Carriage returns go; the line break stays, coloured with its run.
    [InlineData("<color=#FF0000>a\r\nb</color>", "a\nb", "0:3:FF0000FF")]
    [InlineData("<color=#FF0000></color>", "", "")]
    public void Colour_tags_become_runs_over_the_shown_text(string source, string shown, string runs)
    {
        var (plain, written) = Parse(source);
        Assert.Equal(shown, plain);
        Assert.Equal(runs, string.Join("|", written));
    }

    [Fact]
    public void Without_rich_text_tags_are_text()
    {
        var (plain, written) = Parse("<color=#FF0000>x</color>", rich: false);
        Assert.Equal("<color=#FF0000>x</color>", plain);
        // With rich text off, the 15 + 1 + 8 source characters form one run without a colour.
        Assert.Equal(new[] { "0:24:-" }, written);
    }

    [Fact]
    public void Nesting_deeper_than_the_limit_keeps_the_extra_tags_as_text()
    {
        var source = new StringBuilder();
        // The loop includes MaxDepth itself, so it opens one tag more than the limit. The ones
        // within the limit disappear, and the extra one is shown.
        for (int i = 0; i <= RichText.MaxDepth; i++) source.Append("<color=#010203>");
        source.Append('x');
        var (plain, _) = Parse(source.ToString());
        Assert.Equal("<color=#010203>x", plain);
    }
}
