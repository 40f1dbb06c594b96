/*
 * Checks that a random source repeats its sequence for a seed, serves forced values first, and
 * maps unit draws onto integer and float ranges. Forcing a draw makes the edges of a range
 * testable with exact numbers, while long seeded runs check the bounds in between.
 */
namespace Barricon.Engine.Tests;

public class RandomSourceTests
{
    /// <summary>
    /// ToArray makes the draws happen here, once; a lazy sequence would draw anew each time it was
    /// read.
    /// </summary>
    static double[] Draws(RandomSource r, int n) => Enumerable.Range(0, n).Select(_ => r.NextUnit()).ToArray();

    [Fact]
    public void SameSeed_RepeatsTheSequence_AndReseedStartsItOver()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var first = Draws(a, 50);

        Assert.Equal(first, Draws(b, 50));
        Assert.NotEqual(first, Draws(new RandomSource(43), 50));
        // This value is left unused on purpose: Reseed must drop it, or it would come out as the
        // first draw.
        a.Force(0.5);
        a.Reseed(42);
        Assert.Equal(first, Draws(a, 50));
    }

    [Fact]
    public void ForcedValues_AreUsedFirst_ThenTheSeededSequenceCarriesOn()
    {
        var plain = new RandomSource(9);
        var forced = new RandomSource(9);

        forced.Force(0.95, 0.0);

        // 0.95 of 10 is 9.5, cut down to 9, and the 0.0 below gives the minimum. Neither uses up a
        // seeded draw, so both sources still agree afterwards.
        Assert.Equal(9, forced.Range(0, 10));
        Assert.Equal(3f, forced.Range(3f, 7f));
        Assert.Equal(Draws(plain, 20), Draws(forced, 20));
    }

    [Theory]
    [InlineData(0, 10, 0.0, 0)]
    [InlineData(0, 10, 0.999999999, 9)]
    [InlineData(0, 10, 0.5, 5)]
    [InlineData(-3, 3, 0.0, -3)]
    [InlineData(-3, 3, 0.99, 2)]
    [InlineData(5, 5, 0.7, 5)]
    [InlineData(int.MinValue, int.MaxValue, 0.0, int.MinValue)]
    [InlineData(int.MinValue, int.MaxValue, 0.5, -1)]
    [InlineData(int.MinValue, int.MaxValue, 0.9999999999999999, int.MaxValue - 1)]
    public void RangeInt_MapsADrawOntoMinUpToButExcludingMax(int min, int max, double unit, int expected)
    {
        var r = new RandomSource(1);
        r.Force(unit);
        // Over the full int range the span is 4294967295, too large for an int. Half of it, cut
        // down to 2147483647 and added to the minimum, gives -1. An empty range such as 5 to 5
        // returns its minimum.
        Assert.Equal(expected, r.Range(min, max));
    }

    [Fact]
    public void RangeInt_NeverReachesMax_ButReachesEveryOtherValue()
    {
        var r = new RandomSource(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = r.Range(-2, 4);
            Assert.InRange(v, -2, 3);
            seen.Add(v);
        }
        // The six values are -2 to 3; the fixed seed makes this outcome the same on each run.
        Assert.Equal(6, seen.Count);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    [InlineData(0.1f, 0.1000001f)]
    [InlineData(100f, 1e6f)]
    public void RangeFloat_StaysWithinBothEnds(float min, float max)
    {
        var r = new RandomSource(3);
        r.Force(0.0, 0.9999999999999999);
        Assert.Equal(min, r.Range(min, max));
        // Unlike the integer range, the float range can return max: a draw this close to 1 rounds
        // up to it.
        Assert.Equal(max, r.Range(min, max));
        for (int i = 0; i < 5000; i++) Assert.InRange(r.Range(min, max), min, max);
    }
}
