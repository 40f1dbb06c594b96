using System.Buffers;
using System.Numerics;

namespace Barricon.Desktop;

// Shares the painting of pictures out over the cores while keeping their float canvases (16 bytes
// a pixel) within a budget. A picture starts only while the pictures being painted take at most
// `budget` pixels (one larger than the whole budget starts alone); when the next in line does not
// fit, a smaller one behind it goes first, so every core keeps painting. A finished canvas's
// pixels go to the next canvas they are large enough for. Fifteen of the largest pictures painted
// at once made about 40 MB of canvases; with two at most, 18 to 20 MB.
public sealed class PaintingQueue : ArrayPool<Vector4>
{
    readonly int budget;
    readonly List<Vector4[]> free = new();
    readonly object gate = new();
    int[] sizes = Array.Empty<int>();
    bool[] taken = Array.Empty<bool>();
    int next, inHand;

    public PaintingQueue(int budget) { this.budget = budget; }

    // The pixels of every canvas made so far, handed back or not.
    public long pixelsMade { get; private set; }

    // Paints pictures 0 to sizes.Length - 1 once each, on as many threads as there are cores;
    // `sizes` are their pixel counts, in the order they should start when they fit. Returns when
    // all are done.
    public void Run(IReadOnlyList<int> sizes, Action<int> paint)
    {
        this.sizes = sizes.ToArray();
        taken = new bool[this.sizes.Length];
        next = 0;
        Parallel.For(0, Environment.ProcessorCount, _ =>
        {
            while (Take() is int i)
            {
                try { paint(i); }
                finally { Done(i); }
            }
        });
    }

    int? Take()
    {
        lock (gate)
        {
            while (true)
            {
                while (next < sizes.Length && taken[next]) next++;
                if (next == sizes.Length) return null;
                for (int i = next; i < sizes.Length; i++)
                {
                    if (taken[i] || (inHand > 0 && inHand + sizes[i] > budget)) continue;
                    taken[i] = true;
                    inHand += sizes[i];
                    return i;
                }
                Monitor.Wait(gate);
            }
        }
    }

    void Done(int i)
    {
        lock (gate)
        {
            inHand -= sizes[i];
            Monitor.PulseAll(gate);
        }
    }

    // The smallest pixels handed back that are large enough, else new ones; not cleared.
    public override Vector4[] Rent(int minimumLength)
    {
        lock (gate)
        {
            int best = -1;
            for (int i = 0; i < free.Count; i++)
                if (free[i].Length >= minimumLength && (best < 0 || free[i].Length < free[best].Length)) best = i;
            if (best >= 0)
            {
                var pixels = free[best];
                free.RemoveAt(best);
                return pixels;
            }
            pixelsMade += minimumLength;
        }
        return GC.AllocateUninitializedArray<Vector4>(minimumLength);
    }

    public override void Return(Vector4[] array, bool clearArray = false)
    {
        lock (gate) free.Add(array);
    }
}
