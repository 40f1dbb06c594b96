namespace Barricon.Engine.Tests;

public class ContactTableTests
{
    // Removing moves the last entry into the gap and closes the hole in the index, so every key
    // must stay findable however the runs of the index overlap, wrap around and grow.
    [Fact]
    public void EveryKeyStaysFound_ThroughAddsRemovalsAndGrowth()
    {
        var table = new ContactTable();
        var held = new Dictionary<long, long>();
        var rng = new Random(5);
        for (int step = 0; step < 6000; step++)
        {
            // Few distinct keys, so removals often hit keys inside long runs; more adds than
            // removals early on so the table outgrows its first index.
            long key = ((long)rng.Next(1, 400) << 32) | (uint)rng.Next(1, 8);
            bool add = step < 3000 ? rng.Next(3) > 0 : rng.Next(2) == 0;
            int at = table.IndexOf(key);
            Assert.Equal(held.ContainsKey(key), at >= 0);
            if (add && at < 0)
            {
                at = table.Add(key);
                table.See(at, (ulong)step, step, step);
                held[key] = step;
            }
            else if (!add && at >= 0)
            {
                table.RemoveAt(at);
                held.Remove(key);
            }
            if (step % 250 != 0) continue;
            Assert.Equal(held.Count, table.Count);
            foreach (var (k, placed) in held)
            {
                int i = table.IndexOf(k);
                Assert.True(i >= 0, $"step {step}: {k:x} lost");
                Assert.Equal(k, table.KeyAt(i));
                Assert.Equal(placed, table.OrderAt(i));
            }
        }
        Assert.True(held.Count > 1024, $"only {held.Count} held: the index never grew");
    }
}
