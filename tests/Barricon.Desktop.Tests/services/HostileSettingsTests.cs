/*
 * Feeds hand-written JSON to SettingsFile.Load and checks both the settings that come back and the
 * lines logged on the way. Load writes the text to a temporary directory and returns the two
 * together; Value then picks a setting by its key so that one theory can compare many of them with
 * a new GameSettings. The last test carries such settings into a built scene, to see that the
 * coupon entry still works with them.
 */
using Barricon.Desktop.Services;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Tests.Services;

// settings.json is edited by hand: a bad value keeps its built-in one with a line naming the key,
// and the rest of the file still counts.
[Collection("Scene")]
public class HostileSettingsTests
{
    static (GameSettings settings, List<string> log) Load(string json)
    {
        var dir = Directory.CreateTempSubdirectory("barricon-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), json);
            var log = new List<string>();
            // The settings are read and the log is filled before the finally block deletes the
            // directory, so neither result depends on the file afterwards.
            return (SettingsFile.Load(dir, log.Add), log);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// An unknown key throws, so a mistyped case fails; returning null for it would make both sides
    /// of the comparison equal and let the case pass.
    /// </summary>
    static object? Value(GameSettings s, string key) => key switch
    {
        "remoteConfigTimeoutSeconds" => s.remoteConfigTimeoutSeconds,
        "pvpMatchSeconds" => s.pvpMatchSeconds,
        "remoteConfigUrl" => s.remoteConfigUrl,
        "homepageUrl" => s.homepageUrl,
        "rateUsUrl" => s.rateUsUrl,
        "houseAdsOff" => s.houseAdsOff,
        "rewardAdId" => s.rewardAdId,
        "coupons" => s.coupons,
        "coupons.firstCode" => s.coupons.firstCode,
        "coupons.secondPattern" => s.coupons.secondPattern,
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// The numbers fail in different ways: 1e400 is beyond a double, 1e39 fits a double but not a
    /// float, 1e12 fits both and is still refused, and "4" in quotes is text. An empty rateUsUrl is
    /// refused here, while an empty remoteConfigUrl is accepted in the next test.
    /// </summary>
    [Theory]
    [InlineData("remoteConfigTimeoutSeconds", "1e12")]
    [InlineData("remoteConfigTimeoutSeconds", "1e400")]
    [InlineData("remoteConfigTimeoutSeconds", "-5")]
    [InlineData("remoteConfigTimeoutSeconds", "0")]
    [InlineData("remoteConfigTimeoutSeconds", "\"4\"")]
    [InlineData("remoteConfigTimeoutSeconds", "null")]
    [InlineData("pvpMatchSeconds", "1e39")]
    [InlineData("pvpMatchSeconds", "-90")]
    [InlineData("pvpMatchSeconds", "[90]")]
    [InlineData("remoteConfigUrl", "\"ftp://barricon.example/version\"")]
    [InlineData("remoteConfigUrl", "7")]
    [InlineData("homepageUrl", "\"javascript:alert(1)\"")]
    [InlineData("rateUsUrl", "\"\"")]
    [InlineData("homepageUrl", "null")]
    [InlineData("houseAdsOff", "\"yes\"")]
    [InlineData("houseAdsOff", "1")]
    [InlineData("rewardAdId", "null")]
    [InlineData("coupons", "null")]
    [InlineData("coupons", "\"brightstone\"")]
    [InlineData("coupons.firstCode", "null")]
    [InlineData("coupons.firstCode", "{\"text\": \"stolenword\"}")]
    [InlineData("coupons.secondPattern", "628")]
    public void ABadValueKeepsItsDefaultWithOneLineAndTheRestCounts(string key, string raw)
    {
        // A dotted key becomes a nested object: key[8..] drops "coupons.", so coupons.firstCode
        // with null gives "coupons": { "firstCode": null }.
        string member = key.StartsWith("coupons.") ? $"\"coupons\": {{ \"{key[8..]}\": {raw} }}" : $"\"{key}\": {raw}";
        // One good setting stands before the bad one and one after it, so the asserts on both show
        // that reading neither stops at the bad value nor drops what came earlier.
        var (settings, log) = Load($"{{ \"adTestMode\": true, {member}, \"testRewardAdId\": \"mine\" }}");

        Assert.Equal(Value(new GameSettings(), key), Value(settings, key));
        var line = Assert.Single(log);
        // The line must name the full dotted key, so a bad coupon code is told apart from a bad
        // coupons object.
        Assert.StartsWith($"settings: '{key}' must be ", line);
        // The line never repeats what was written: some settings are secrets.
        Assert.DoesNotContain("stolenword", line);
        Assert.True(settings.adTestMode);
        Assert.Equal("mine", settings.testRewardAdId);
    }

    [Fact]
    public void GoodValuesAtTheEdgesOfTheirRangesAreTaken()
    {
        var (settings, log) = Load("""
            { "remoteConfigTimeoutSeconds": 0.5, "pvpMatchSeconds": 3600, "remoteConfigUrl": "",
              "homepageUrl": "http://barricon.example/home", "coupons": { "firstPattern": "" } }
            """);
        Assert.Empty(log);
        Assert.Equal((0.5, 3600f, "", "http://barricon.example/home", ""),
            (settings.remoteConfigTimeoutSeconds, settings.pvpMatchSeconds, settings.remoteConfigUrl, settings.homepageUrl, settings.coupons.firstPattern));
    }

    /// <summary>
    /// The third text breaks off before its closing brace. The pvpMatchSeconds already written
    /// there must not be taken, so the setting is compared with that of a new GameSettings.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "is not a JSON object")]
    [InlineData("null", "is not a JSON object")]
    [InlineData("{ \"pvpMatchSeconds\": 30", "could not be read")]
    public void AFileThatIsNoObjectKeepsEverySettingWithOneLine(string json, string reason)
    {
        var (settings, log) = Load(json);
        Assert.Equal(new GameSettings().pvpMatchSeconds, settings.pvpMatchSeconds);
        Assert.Contains(reason, Assert.Single(log));
    }

    [Fact]
    public void AKeyThatIsNoSettingIsNamedAndIgnored()
    {
        // The first key lacks the final s of the real one. It must not be taken for it, nor keep
        // the correct key after it from giving 45.
        var (settings, log) = Load("{ \"pvpMatchSecond\": 30, \"pvpMatchSeconds\": 45 }");
        Assert.Equal(45f, settings.pvpMatchSeconds);
        Assert.Equal("settings: 'pvpMatchSecond' is not a setting; it is ignored", Assert.Single(log));
    }

    [Fact]
    public void EveryNumberSettingHasItsRange()
    {
        // The properties come from the JSON type description, so a new double, float or int
        // setting fails here by name until it has an entry in SettingsFile.ranges.
        foreach (var p in DesktopJson.HandEdited.GameSettings.Properties)
            if (p.PropertyType == typeof(double) || p.PropertyType == typeof(float) || p.PropertyType == typeof(int))
                Assert.True(SettingsFile.ranges.ContainsKey(p.Name), $"{p.Name} has no range");
    }

    // The coupon entry of the real scene with what such a file leaves: the built-in codes.
    [Theory]
    [InlineData("{ \"coupons\": null }")]
    [InlineData("{ \"coupons\": { \"firstCode\": null, \"secondCode\": null } }")]
    public void ANullCouponSettingLeavesTheEntryWorking(string json)
    {
        var (settings, _) = Load(json);
        var scene = GameScene.Build(GameContext.InMemory() with { settings = settings, seed = 3 });
        // Stepping ends as soon as the hero screen is reached; the 120 steps are only a bound, so
        // that a scene that never gets there cannot loop for ever.
        for (int i = 0; i < 120 && GameManager.gameState != GameState.CharacterSelect; i++) scene.Step();
        var coupons = CouponManager.instance!;
        coupons.SubmitInput("not a code at all");
        // The code is taken from a new CouponSettings, so the test follows the built-in value if
        // it changes. It is sent after a wrong one, to show that a refusal does not block the next
        // entry.
        coupons.SubmitInput(new CouponSettings().firstCode);
        Assert.Equal(1000, DataManager.instance!.GetCoin());
    }
}
