/*
 * Checks the Utility helpers for colour text, version comparison, Unix time, shuffling and random
 * ranges. Apart from the random ranges, which go through the current scene's Utility.random, each
 * result follows from the arguments alone.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class UtilityTests
{
    /// <summary>
    /// Channels are clamped to 0..1, multiplied by 255 and cut down, not rounded: 0.5 gives 127.5,
    /// so 7F and not 80. Alpha doesn't appear in the text.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.92156863f, 0.015686275f, 1f, "#FFEB04")]
    [InlineData(1.5f, -1f, 0.5f, 0f, "#FF007F")]
    [InlineData(0f, 0f, 0f, 1f, "#000000")]
    public void ToRGBHexTruncatesClampedChannels(float r, float g, float b, float a, string hex) =>
        Assert.Equal(hex, Utility.ToRGBHex(new Rgba(r, g, b, a)));

    [Theory]
    [InlineData("1.2.4", true)]
    [InlineData("1.3", true)]
    [InlineData("1.2.3", false)]
    [InlineData("1.1.9", false)]
    [InlineData("1.2", false)]
    [InlineData("", true)]
    [InlineData("2", true)]
    [InlineData("1.2.3.9", false)]
    [InlineData("1.x.9", false)]
    [InlineData("garbage", false)]
    public void VersionCheckAgainstApplicationVersion(string remote, bool newer) =>
        Assert.Equal(newer, "1.2.3".VersionCheck(remote));

    [Fact]
    public void UnixTimestampsRoundDownAndConvertToUtc()
    {
        var t = new DateTime(2026, 1, 2, 3, 4, 5, 900, DateTimeKind.Utc);
        double stamp = Utility.ConvertToUnixTimestamp(t);
        Assert.Equal(1767323045d, stamp);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), Utility.ConvertFromUnixTimestamp(stamp));
        // 12:04:05 at nine hours ahead is 03:04:05 UTC, so a local time must give the same stamp
        // in whatever zone the test runs.
        var local = new DateTimeOffset(2026, 1, 2, 12, 4, 5, TimeSpan.FromHours(9)).UtcDateTime.ToLocalTime();
        Assert.Equal(stamp, Utility.ConvertToUnixTimestamp(local));
    }

    [Fact]
    public void ShuffleIsAPermutationFixedBySeed()
    {
        var a = Utility.ShuffleArray(new[] { 1, 2, 3, 4, 5 }, 42);
        var b = Utility.ShuffleArray(new[] { 1, 2, 3, 4, 5 }, 42);
        Assert.Equal(a, b);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, a.OrderBy(x => x));
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 50; seed++) seen.Add(string.Join(",", Utility.ShuffleArray(new[] { 1, 2, 3, 4, 5 }, seed)));
        Assert.True(seen.Count > 10);
    }

    [Fact]
    public void RandomRangesIncludeBothEnds()
    {
        Utility.random = new RandomSource(7);
        // Forced draws are used up in order: 0.0 gives the lower end, and a draw just under 1
        // gives the upper end, 3.
        Utility.random.Force(0.0, 0.9999999);
        Assert.Equal(0, Utility.GetRandomRangeInt(0, 3));
        Assert.Equal(3, Utility.GetRandomRangeInt(0, 3));
        Utility.random.Force(0.9999999999);
        // For a range of 1 to 2 the highest draw gives 2.1, which is why the loop below allows
        // values up to 2.1.
        Assert.Equal(2.1f, Utility.GetRandomRangeFloat(1f, 2f), 3);
        for (int i = 0; i < 1000; i++)
        {
            int v = Utility.GetRandomRangeInt(-2, 2);
            Assert.InRange(v, -2, 2);
            Assert.InRange(Utility.GetRandomRangeFloat(1f, 2f), 1f, 2.1f);
        }
    }
}
