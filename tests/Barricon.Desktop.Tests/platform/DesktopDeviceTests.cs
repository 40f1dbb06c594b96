/*
 * Checks how DesktopDevice picks the game's language from locale variables, or from the process
 * culture when none is set. Env turns a short text into a lookup delegate, so the real environment
 * is neither read nor changed.
 */
using System.Globalization;
using Barricon.Desktop.Platform;

namespace Barricon.Desktop.Tests.Platform;

public class DesktopDeviceTests
{
    // "LC_ALL=x LANG=y" → the environment those variables make.
    static Func<string, string?> Env(string vars)
    {
        var map = new Dictionary<string, string>();
        foreach (var pair in vars.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splitting "LC_ALL=" gives an empty value, which differs from a variable left out:
            // the lookup returns null for that.
            var parts = pair.Split('=', 2);
            map[parts[0]] = parts[1];
        }
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// LC_ALL comes before LC_MESSAGES and LANG. An empty value is passed over, but C counts as set
    /// and gives English even with a Korean LANG. The language code must match whole: kok is not
    /// ko.
    /// </summary>
    [Theory]
    [InlineData("LANG=ko_KR.UTF-8", "Korean")]
    [InlineData("LANG=zh_TW", "Chinese")]
    [InlineData("LANG=zh_CN.GB18030", "Chinese")]
    [InlineData("LANG=ja_JP", "Japanese")]
    [InlineData("LANG=en_US.UTF-8", "English")]
    [InlineData("LANG=fr_FR", "English")]
    [InlineData("LANG=C", "English")]
    [InlineData("LANG=POSIX", "English")]
    [InlineData("LANG=kok_IN", "English")]
    [InlineData("LANG=jv_ID", "English")]
    [InlineData("LC_ALL=ja_JP.UTF-8 LANG=ko_KR.UTF-8", "Japanese")]
    [InlineData("LC_ALL=C LANG=ko_KR.UTF-8", "English")]
    [InlineData("LC_ALL= LC_MESSAGES=zh_TW.UTF-8 LANG=ko_KR.UTF-8", "Chinese")]
    [InlineData("LC_ALL=ko_KR LC_MESSAGES=ja_JP", "Korean")]
    public void TheFirstLocaleVariableSetNamesTheLanguage(string vars, string expected) =>
        Assert.Equal(expected, DesktopDevice.SystemLanguage(Env(vars)));

    [Fact]
    public void WithoutLocaleVariablesTheProcessCultureDecides()
    {
        // The culture is ambient state, so it is put back in the finally block even when an
        // assertion fails.
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo("ja-JP");
            Assert.Equal("Japanese", DesktopDevice.SystemLanguage(Env("")));
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            Assert.Equal("English", DesktopDevice.SystemLanguage(Env("")));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }
}
