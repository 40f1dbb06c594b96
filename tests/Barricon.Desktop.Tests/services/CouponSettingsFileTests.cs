/*
 * Checks that a settings file naming only one coupon code changes that code alone, while the other
 * code and both patterns keep the values of a fresh CouponSettings and nothing is logged.
 */
using Barricon.Desktop.Services;
using Barricon.Game.Content;

namespace Barricon.Desktop.Tests.Services;

public class CouponSettingsFileTests
{
    [Fact]
    public void TheSettingsFileMayReplaceOneCouponCodeAndKeepsTheRest()
    {
        var dir = Path.Combine(Path.GetTempPath(), "barricon-coupons-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), "{ \"coupons\": { \"secondCode\": \"wintergift\" } }");
            var log = new List<string>();
            var coupons = SettingsFile.Load(dir, log.Add).coupons;
            // Comparing with a fresh instance instead of literals lets the built-in values change
            // without breaking this test.
            var builtIn = new CouponSettings();
            Assert.Equal("wintergift", coupons.secondCode);
            Assert.Equal(builtIn.firstCode, coupons.firstCode);
            Assert.Equal((builtIn.firstPattern, builtIn.secondPattern), (coupons.firstPattern, coupons.secondPattern));
            Assert.Empty(log);
        }
        finally { Directory.Delete(dir, true); }
    }
}
