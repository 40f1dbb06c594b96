using Barricon.Engine;

namespace Barricon.Desktop;

// Decides the drawing order and where the sprite batches break, without a GPU: visible drawables
// sorted by sortingOrder (ties keep list order), and a new batch only where `additive` changes.
// Drawables that would draw nothing are left out so they cannot split a batch, and cost no pixels:
// a clear colour still runs the whole quad through a software renderer (the arena's hit flash,
// waiting clear under the field, was a sixth of a full-load frame).
public sealed class DrawPlan
{
    public readonly record struct Batch(int start, int count, bool additive);

    long[] keys = new long[256];
    Drawable[] ordered = new Drawable[256];
    Batch[] batches = new Batch[16];

    public int count { get; private set; }
    public int batchCount { get; private set; }
    public Drawable this[int i] => ordered[i];
    public Batch GetBatch(int i) => batches[i];

    public void Build(IReadOnlyList<Drawable> drawables)
    {
        int n = drawables.Count;
        if (keys.Length < n)
        {
            int size = Math.Max(n, keys.Length * 2);
            keys = new long[size];
            ordered = new Drawable[size];
        }

        // The key packs order above list index, so one plain sort is stable and allocates nothing.
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            var d = drawables[i];
            if (!d.visible || !DrawsSomething(d)) continue;
            keys[kept++] = ((long)d.sortingOrder << 32) | (uint)i;
        }
        Array.Sort(keys, 0, kept);
        for (int i = 0; i < kept; i++) ordered[i] = drawables[(int)(keys[i] & 0xFFFFFFFF)];
        Array.Clear(ordered, kept, count > kept ? count - kept : 0);
        count = kept;

        batchCount = 0;
        for (int i = 0; i < kept; i++)
        {
            bool additive = ordered[i].additive;
            if (batchCount > 0 && batches[batchCount - 1].additive == additive)
            {
                var last = batches[batchCount - 1];
                batches[batchCount - 1] = last with { count = last.count + 1 };
                continue;
            }
            if (batchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
            batches[batchCount++] = new Batch(i, 1, additive);
        }
    }

    static bool DrawsSomething(Drawable d) => d switch
    {
        SpriteRenderer s => SceneRenderer.IsGauge(s) ? s.bgColor.a > 0f || s.barColor.a > 0f : s.color.a > 0f,
        LineRenderer line => line.positionCount >= 2 && (line.startColor.a > 0f || line.endColor.a > 0f),
        ParticleBurst burst => burst.aliveCount > 0,
        _ => true, // an unknown kind stays in, so the renderer can report it
    };
}
