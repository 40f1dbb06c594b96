/*
 * Checks how the language manager picks the language at start-up, when it stores and announces a
 * change, and how it looks up texts. Start builds a game with a chosen system language, an
 * optional language setting and a preference store, and hands back a counter of announced changes.
 * Passing the same store to a second Start plays the part of closing and reopening the game. The
 * tests then read the manager, the store and the log.
 */
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

public class LanguageManagerTests
{
    const string Key = LanguageManager.PrefKey;

    /// <summary>
    /// Read anew on each use, so after a second Start it gives the manager of the newest game.
    /// </summary>
    static LanguageManager Manager => LanguageManager.instance!;

    // Starts a game and counts the language changes announced from its first frame on.
    static (TestGame game, Func<int> changes) Start(string systemLanguage = "English", string language = "",
        MemoryPreferenceStore? prefs = null)
    {
        // The lambda and the returned function share this variable, so changes() gives the count
        // at the moment of the call, including changes made after Start returned.
        int count = 0;
        var game = new TestGame(systemLanguage: systemLanguage, language: language, prefs: prefs,
            beforeFirstFrame: _ => GameEventManager.LanguageChange.Add(() => count++));
        return (game, () => count);
    }

    /// <summary>
    /// The setting in the second column wins over the system language: Korean with "English" gives
    /// English. Names must match exactly, so "korean" and "ChineseSimplified" fall back to English.
    /// A result of English is no change and leaves the store empty.
    /// </summary>
    [Theory]
    [InlineData("English", "", Language.English, false)]
    [InlineData("French", "", Language.English, false)]
    [InlineData("ChineseSimplified", "", Language.English, false)]
    [InlineData("korean", "", Language.English, false)]
    [InlineData("Korean", "", Language.Korea, true)]
    [InlineData("Chinese", "", Language.China, true)]
    [InlineData("Japanese", "", Language.Japan, true)]
    [InlineData("English", "Japanese", Language.Japan, true)]
    [InlineData("Korean", "English", Language.English, false)]
    public void FirstStartMapsTheSystemLanguageAndStoresOnlyAChange(string systemLanguage, string lang,
        Language expected, bool stored)
    {
        var (game, changes) = Start(systemLanguage, lang);
        Assert.Equal((int)expected, Manager.GetLanguageIndexNum());
        Assert.Equal(stored, game.prefs.HasKey(Key));
        Assert.Equal(stored ? 1 : 0, changes());
        // The -1 is what GetInt returns for an absent key, and no language has that number.
        if (stored) Assert.Equal((int)expected, game.prefs.GetInt(Key, -1));
    }

    [Fact]
    public void AnEnglishFirstStartLeavesTheNextStartToMapTheSystemLanguageAgain()
    {
        // The first start writes nothing, so the second finds no choice and maps Japanese to 3.
        var prefs = new MemoryPreferenceStore();
        Start("English", prefs: prefs);
        Start("Japanese", prefs: prefs);
        Assert.Equal((int)Language.Japan, Manager.language);
        Assert.Equal(3, prefs.GetInt(Key, -1));
    }

    [Fact]
    public void TheStoredChoiceWinsOverTheSystemLanguageOnEveryLaterStart()
    {
        var prefs = new MemoryPreferenceStore();
        Start("Japanese", prefs: prefs);
        Manager.ChangeLanguage((int)Language.China);
        // The second round shows that the first later start left the stored 2 alone. Each start
        // announces one change, from English to the stored China.
        for (int i = 0; i < 2; i++)
        {
            var (_, changes) = Start("Korean", prefs: prefs);
            Assert.Equal((int)Language.China, Manager.language);
            Assert.Equal(1, changes());
            Assert.Equal(2, prefs.GetInt(Key, -1));
        }
    }

    /// <summary>
    /// Languages run from 0 to 3, so these lie on either side of the range. Korean then decides,
    /// and its 0 replaces the stray value in the store.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AStoredValueThatIsNoLanguageIsNotedAndTheSystemLanguageDecides(int stray)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Key, stray);
        var (game, _) = Start("Korean", prefs: prefs);
        Assert.Equal((int)Language.Korea, Manager.language);
        Assert.Equal(0, prefs.GetInt(Key, -1));
        Assert.Single(game.log, l => l.Contains(Key) && l.Contains(stray.ToString()));
    }

    [Fact]
    public void AStoredValueOfAnotherTypeIsTreatedAsAbsent()
    {
        var prefs = new MemoryPreferenceStore();
        // The system language differs from the stored word on purpose: reading the string as a
        // name would give 3, while ignoring it gives 2.
        prefs.SetString(Key, "Japanese");
        Start("Chinese", prefs: prefs);
        Assert.Equal((int)Language.China, Manager.language);
        Assert.Equal(2, prefs.GetInt(Key, -1));
    }

    [Fact]
    public void ChangingToTheShownLanguageOrToNoLanguageChangesAndWritesNothing()
    {
        var (game, changes) = Start("English");
        Manager.ChangeLanguage((int)Language.English);
        // One past the last language, 3: refused with a log line.
        Manager.ChangeLanguage(4);
        Assert.Equal(0, changes());
        Assert.False(game.prefs.HasKey(Key));
        Assert.Equal((int)Language.English, Manager.language);
        Assert.Single(game.log, l => l.Contains("ChangeLanguage(4)"));

        // A real change at the end proves that the counter and the store do respond, so the zero
        // above means something.
        Manager.ChangeLanguage((int)Language.China);
        Assert.Equal(1, changes());
        Assert.Equal(2, game.prefs.GetInt(Key, -1));
    }

    /// <summary>
    /// The English rows ask for the language already shown, so they look up without any change. The
    /// last row expects a real line break inside the text.
    /// </summary>
    [Theory]
    [InlineData(Language.China, "diff0010", "火焰地狱")]
    [InlineData(Language.English, "pop0035", "Ok")]
    [InlineData(Language.Korea, "pop0036", "취소")]
    [InlineData(Language.Japan, "menu0012", "制作元 (QELTRA COMPANY)")]
    [InlineData(Language.English, "menu0007", "Restore\nPurchase")]
    public void LookupGivesTheKeysTextInTheDisplayLanguage(Language language, string key, string text)
    {
        Start();
        Manager.ChangeLanguage((int)language);
        Assert.Equal(text, Manager.GetLanguage(key));
    }

    [Fact]
    public void AMissingKeyGivesTheEmptyTextAndOneLogLinePerKey()
    {
        // Three lookups but two distinct keys: the repeat of pop9999 adds no second line, and the
        // empty key is logged as a pair of quotes.
        var (game, _) = Start();
        Assert.Equal("", Manager.GetLanguage("pop9999"));
        Assert.Equal("", Manager.GetLanguage("pop9999"));
        Assert.Equal("", Manager.GetLanguage(""));
        Assert.Single(game.log, l => l.Contains("pop9999"));
        Assert.Single(game.log, l => l.Contains("''"));
    }
}
