using System.Numerics;

namespace Barricon.Desktop.Tests;

public class PaintingQueueTests
{
    // Pixel counts of the pictures, the budget, and the most that may be in hand at once.
    public static TheoryData<int[], int, int> Cases => new()
    {
        // The largest first, as the atlas paints them, with smaller ones to go ahead.
        { [400, 400, 400, 200, 200, 100, 100, 100, 50, 50, 50, 50, 10, 10, 10, 10], 500, 500 },
        // Many of one size: no more than the budget holds.
        { Enumerable.Repeat(64, 200).ToArray(), 256, 256 },
        // One larger than the whole budget is painted, alone.
        { [50, 1000, 50, 50, 50], 100, 1000 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Paints_each_picture_once_within_the_budget_and_reuses_the_pixels(int[] sizes, int budget, int most)
    {
        var queue = new PaintingQueue(budget);
        var times = new int[sizes.Length];
        int inHand = 0, highest = 0;
        queue.Run(sizes, i =>
        {
            int now = Interlocked.Add(ref inHand, sizes[i]);
            InterlockedMax(ref highest, now);
            var canvas = new ShapeCanvas(sizes[i], 1, queue);
            // A little work, so that pictures overlap.
            for (int k = 0; k < 20000; k++) Thread.SpinWait(1);
            Assert.Equal(Vector4.Zero, canvas[sizes[i] - 1, 0]);
            canvas.Fill(_ => -1f, Barricon.Engine.Rgba.white);
            canvas.Release();
            Interlocked.Increment(ref times[i]);
            Interlocked.Add(ref inHand, -sizes[i]);
        });

        Assert.All(times, t => Assert.Equal(1, t));
        Assert.InRange(highest, sizes.Max(), most);
        // Handed-back pixels go to the next canvas: what is made stays near what is in hand at once.
        Assert.InRange(queue.pixelsMade, sizes.Max(), 2 * most);
    }

    static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    // A picture that throws gives its place back, so no other waits for it for ever: the run ends
    // with its error.
    [Fact]
    public void A_picture_that_fails_ends_the_run_with_its_error()
    {
        var queue = new PaintingQueue(100);
        var e = Assert.Throws<AggregateException>(() => queue.Run([100, 100, 100, 100], i =>
        {
            if (i == 0) throw new InvalidOperationException("broken picture");
        }));
        Assert.Contains(e.InnerExceptions, x => x.Message == "broken picture");
    }
}
