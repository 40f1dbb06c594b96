using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class TextTableTests
{
    // Given rows whose translation was written with a different number of lines than the English.
    static readonly HashSet<(string, Language)> ownLineBreaks = new()
    {
        ("guide0004", Language.Korea),
        ("guide0004", Language.Japan),
    };

    public static TheoryData<string> Keys()
    {
        var data = new TheoryData<string>();
        foreach (var row in TextTable.rows) data.Add(row.key);
        return data;
    }

    static int LineBreaks(string s) => s.Count(c => c == '\n');

    // Rows of the desktop edition's own cards and controls.
    static readonly string[] cardAndControlKeys =
        { "ads0001", "ads0002", "ads0003", "ads0004", "link0001", "link0002", "link0003", "link0004", "link0005", "reset0001", "reset0002" };

    // The game's 114 rows, then the desktop's options, the two-player and mode rows, the demo's
    // mark, the replay's, the daily run's button, the best runs' panel, the notice that progress cannot be saved, the desktop's hints and store page and the
    // rows of the cards and controls; no key twice.
    [Fact]
    public void TheTableHoldsThe114GameKeysThenTheDesktopKeysAllDistinct()
    {
        static bool Added(TextRow r) => r.key.StartsWith("opt", StringComparison.Ordinal) ||
                                        r.key.StartsWith("pvp", StringComparison.Ordinal) || r.key == DemoMark.TextKey || r.key.StartsWith("rply", StringComparison.Ordinal) || r.key == "daily0001" || r.key.StartsWith("rank", StringComparison.Ordinal) || r.key == "pop0038" ||
                                        r.key.StartsWith("ctrl", StringComparison.Ordinal) || r.key.StartsWith("store", StringComparison.Ordinal) ||
                                        cardAndControlKeys.Contains(r.key);
        Assert.Equal(114, TextTable.rows.Count - TextTable.rows.Count(Added));
        Assert.Equal(TextTable.rows.Count, TextTable.rows.Select(r => r.key).Distinct().Count());
        Assert.Equal("title", TextTable.rows[0].key);
        Assert.Equal("mission0001", TextTable.rows[113].key);
        Assert.All(TextTable.rows.Skip(114), r => Assert.True(Added(r), r.key));
    }

    // The extra life's label says what buying it takes.
    [Fact]
    public void TheExtraLifeLabelStatesThePriceChargedInEveryLanguage()
    {
        Assert.True(TextTable.TryGet("main0002", out var row));
        foreach (var language in Enum.GetValues<Language>())
        {
            var digits = new string(row.Text(language).Where(char.IsAsciiDigit).ToArray());
            Assert.Equal(DataManager.addHpCoinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), digits);
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryTextIsThereWithTheEnglishLineBreaks(string key)
    {
        Assert.True(TextTable.TryGet(key, out var row));
        int english = LineBreaks(row.english);
        foreach (var language in Enum.GetValues<Language>())
        {
            string text = row.Text(language);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key} has no {language} text");
            Assert.DoesNotContain('\r', text);
            // An excused pair skips only this count; it must still be non-blank and free of
            // carriage returns.
            if (!ownLineBreaks.Contains((key, language)))
                Assert.True(english == LineBreaks(text), $"{key} in {language}: {LineBreaks(text)} line breaks, English has {english}");
        }
    }
}
