using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Barricon.Engine;

// Finds overlapping trigger shapes once per frame and reports each overlap once when it
// begins (enter) and once when it ends (exit). A uniform grid keeps a few hundred shapes cheap.
internal sealed class ContactSystem
{
    const int GridSize = 32;
    const int CellCount = GridSize * GridSize;
    const float CellSize = 1f;
    const float GridOrigin = -GridSize * CellSize * 0.5f;
    // A found pair packs its first shared cell and its two shapes, so sorting puts pairs in that order.
    const int ShapeBits = 26;

    // No references in here: filling it each pass costs the collector nothing.
    struct Live
    {
        public int index; // in all
        public WorldShape shape;
        public int layer;
        // The cells its bounds touch: first column and row, last column and row, a byte each.
        public int cells;
    }

    readonly Layers layers;
    readonly List<Collider> all = new();
    readonly Dictionary<int, Collider> byId = new();
    Live[] live = new Live[64];
    readonly int[] layerCount = new int[32];
    // The grid as one flat array sorted by cell: cell c holds cellEntries[cellStart[c] .. cellEnd[c]).
    // Per-cell lists would each grow the first time a crowd passes through them, deep into play.
    // Only the cells marked in occupied are filled, and cleared again.
    readonly int[] cellStart = new int[CellCount];
    readonly int[] cellEnd = new int[CellCount];
    readonly ulong[] occupied = new ulong[CellCount / 64];
    int[] cellEntries = new int[256];
    // Shapes of layers that meet neither themselves nor each other (bullets among bullets) stay
    // out of the grid and look up the cells they touch instead.
    int[] queries = new int[64];
    // Room for several times the contacts of a full field, so play never grows it.
    long[] found = new long[512];
    int foundCount;
    ContactTable current = new(), previous = new();
    readonly List<Behaviour> receivers = new();
    int nextId = 1;

    public ContactSystem(Layers layers) { this.layers = layers; }

    public int ContactCount => previous.Count;

    public void Register(Collider c)
    {
        if (c.slot > 0) return;
        c.slot = nextId++;
        all.Add(c);
        byId[c.slot] = c;
    }

    public void Drop(Collider c) => c.epoch++;

    public void RemoveDestroyed()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var c = all[i];
            if (!c.gameObject.isDestroyed) continue;
            byId.Remove(c.slot);
            all.RemoveAt(i);
        }
    }

    public void Pass()
    {
        int n = Gather();
        int q = BuildGrid(n, QueryLayers());
        foundCount = 0;
        TestGrid();
        for (int k = 0; k < q; k++) Query(queries[k]);
        ClearGrid();
        Record();

        // Callbacks never touch these tables, so they can be read while dispatching.
        for (int k = 0; k < previous.Count; k++)
        {
            long key = previous.KeyAt(k);
            ulong was = previous.ValueAt(k);
            if (current.TryGet(key, out var e) && e == was) continue;
            // A shape that left play since ends its contacts silently.
            if (Epochs(key) == was && BothInPlay(key)) Dispatch(key, false);
        }
        for (int k = 0; k < current.Count; k++)
        {
            long key = current.KeyAt(k);
            if (!previous.TryGet(key, out var e) || e != current.ValueAt(k)) Dispatch(key, true);
        }
        (previous, current) = (current, previous);
    }

    int Gather()
    {
        Array.Clear(layerCount);
        int n = 0;
        var colliders = CollectionsMarshal.AsSpan(all);
        for (int k = 0; k < colliders.Length; k++)
        {
            var c = colliders[k];
            var go = c.gameObject;
            if (!c.enabled || go.isDestroyed || go.scene == null || !go.activeInHierarchyCached) continue;
            if (n == live.Length)
            {
                Array.Resize(ref live, n * 2);
                queries = new int[n * 2];
            }
            ref var e = ref live[n];
            e.index = k;
            e.layer = go.layer;
            c.ToWorld(ref e.shape);
            e.cells = CellCoord(e.shape.min.X) | CellCoord(e.shape.min.Y) << 8 | CellCoord(e.shape.max.X) << 16 | CellCoord(e.shape.max.Y) << 24;
            layerCount[e.layer]++;
            n++;
        }
        if (n >= 1 << ShapeBits) throw new InvalidOperationException("Too many contact shapes in play.");
        return n;
    }

    // The most crowded layers, taken while each meets neither itself nor any taken before.
    uint QueryLayers()
    {
        uint taken = 0, met = 0;
        while (true)
        {
            int best = -1;
            for (int l = 0; l < 32; l++)
            {
                if (layerCount[l] == 0 || (taken & (1u << l)) != 0 || (met & (1u << l)) != 0) continue;
                if (layers.Meet(l, l)) continue;
                if (best < 0 || layerCount[l] > layerCount[best]) best = l;
            }
            if (best < 0) return taken;
            taken |= 1u << best;
            met |= layers.MeetMask(best);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int CellCoord(float v)
    {
        int c = (int)MathF.Floor((v - GridOrigin) / CellSize);
        return (uint)c < GridSize ? c : c < 0 ? 0 : GridSize - 1;
    }

    // Sorts every other shape into each cell its bounds touch (shapes off the grid go to its edge
    // cells) and lists the querying ones; returns how many query.
    int BuildGrid(int n, uint queryLayers)
    {
        int q = 0;
        for (int i = 0; i < n; i++)
        {
            if ((queryLayers & (1u << live[i].layer)) != 0)
            {
                queries[q++] = i;
                continue;
            }
            int cells = live[i].cells;
            int x0 = cells & 0xff, y0 = (cells >> 8) & 0xff, x1 = (cells >> 16) & 0xff, y1 = cells >> 24;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = y * GridSize + x;
                    if (cellStart[cell]++ == 0) occupied[cell >> 6] |= 1UL << cell;
                }
        }
        int total = 0;
        for (int w = 0; w < occupied.Length; w++)
            for (ulong bits = occupied[w]; bits != 0; bits &= bits - 1)
            {
                int cell = w * 64 + BitOperations.TrailingZeroCount(bits);
                total += cellStart[cell];
                cellStart[cell] = cellEnd[cell] = total;
            }
        if (cellEntries.Length < total) cellEntries = new int[total * 2];
        for (int i = 0; i < n; i++)
        {
            if ((queryLayers & (1u << live[i].layer)) != 0) continue;
            int cells = live[i].cells;
            int x0 = cells & 0xff, y0 = (cells >> 8) & 0xff, x1 = (cells >> 16) & 0xff, y1 = cells >> 24;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) cellEntries[--cellStart[y * GridSize + x]] = i;
        }
        return q;
    }

    void TestGrid()
    {
        var shapes = live;
        var entries = cellEntries;
        for (int w = 0; w < occupied.Length; w++)
            for (ulong bits = occupied[w]; bits != 0; bits &= bits - 1)
            {
                int cell = w * 64 + BitOperations.TrailingZeroCount(bits);
                int from = cellStart[cell], to = cellEnd[cell];
                for (int p = from; p < to; p++)
                {
                    int i = entries[p];
                    ref var a = ref shapes[i];
                    uint meets = layers.MeetMask(a.layer);
                    for (int r = p + 1; r < to; r++)
                    {
                        int j = entries[r];
                        ref var b = ref shapes[j];
                        if ((meets & (1u << b.layer)) != 0 && Touching(a.shape, b.shape)) TestPair(cell, i, j);
                    }
                }
            }
    }

    // Empty cells read as empty to the queries, so only the filled ones need clearing.
    void ClearGrid()
    {
        for (int w = 0; w < occupied.Length; w++)
        {
            for (ulong bits = occupied[w]; bits != 0; bits &= bits - 1)
            {
                int cell = w * 64 + BitOperations.TrailingZeroCount(bits);
                cellStart[cell] = cellEnd[cell] = 0;
            }
            occupied[w] = 0;
        }
    }

    // A querying shape against the grid's shapes in every cell it touches.
    void Query(int i)
    {
        var shapes = live;
        var entries = cellEntries;
        ref var a = ref shapes[i];
        int cells = a.cells;
        int x0 = cells & 0xff, y0 = (cells >> 8) & 0xff, x1 = (cells >> 16) & 0xff, y1 = cells >> 24;
        uint meets = layers.MeetMask(a.layer);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = y * GridSize + x;
                for (int p = cellStart[cell], to = cellEnd[cell]; p < to; p++)
                {
                    int j = entries[p];
                    ref var b = ref shapes[j];
                    if ((meets & (1u << b.layer)) != 0 && Touching(a.shape, b.shape)) TestPair(cell, i, j);
                }
            }
    }

    // Whether the bounds meet.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Touching(in WorldShape a, in WorldShape b) =>
        !(a.max.X < b.min.X || b.max.X < a.min.X || a.max.Y < b.min.Y || b.max.Y < a.min.Y);

    void TestPair(int cell, int i, int j)
    {
        ref var a = ref live[i];
        ref var b = ref live[j];
        // Test a pair only in the first cell both share, so it is seen once.
        if (Math.Max(a.cells & 0xff, b.cells & 0xff) + Math.Max((a.cells >> 8) & 0xff, (b.cells >> 8) & 0xff) * GridSize != cell) return;
        if (!WorldShape.Overlap(a.shape, b.shape) || all[a.index].gameObject == all[b.index].gameObject) return;
        if (foundCount == found.Length) Array.Resize(ref found, foundCount * 2);
        (int lo, int hi) = i < j ? (i, j) : (j, i);
        found[foundCount++] = (long)cell << (2 * ShapeBits) | (long)lo << ShapeBits | (uint)hi;
    }

    // Contacts begin in the order of their first shared cell, then of their shapes: the order
    // a walk of the cells one by one would find them in, however the grid was searched.
    void Record()
    {
        SortFound();
        current.Clear();
        const long shapeMask = (1L << ShapeBits) - 1;
        for (int k = 0; k < foundCount; k++)
        {
            var a = all[live[(int)((found[k] >> ShapeBits) & shapeMask)].index];
            var b = all[live[(int)(found[k] & shapeMask)].index];
            var (lo, hi) = a.slot < b.slot ? (a, b) : (b, a);
            current.Add(Key(a.slot, b.slot), ((ulong)lo.epoch << 32) | hi.epoch);
        }
    }

    // A shell sort: a hundred or so keys, no comparer, nothing allocated.
    void SortFound()
    {
        var keys = found;
        int n = foundCount;
        int gap = 1;
        while (gap < n / 3) gap = gap * 3 + 1;
        for (; gap > 0; gap /= 3)
            for (int i = gap; i < n; i++)
            {
                long v = keys[i];
                int j = i;
                for (; j >= gap && keys[j - gap] > v; j -= gap) keys[j] = keys[j - gap];
                keys[j] = v;
            }
    }

    static long Key(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    ulong Epochs(long key)
    {
        var a = byId.GetValueOrDefault((int)(key >> 32));
        var b = byId.GetValueOrDefault((int)(key & 0xffffffff));
        if (a == null || b == null) return ulong.MaxValue;
        return ((ulong)a.epoch << 32) | b.epoch;
    }

    bool BothInPlay(long key) =>
        byId.TryGetValue((int)(key >> 32), out var a) && byId.TryGetValue((int)(key & 0xffffffff), out var b) && a.InPlay && b.InPlay;

    void Dispatch(long key, bool enter)
    {
        if (!byId.TryGetValue((int)(key >> 32), out var a) || !byId.TryGetValue((int)(key & 0xffffffff), out var b)) return;
        Send(a, b, enter);
        Send(b, a, enter);
    }

    // Earlier callbacks of this pass may have taken either object out of play.
    void Send(Collider self, Collider other, bool enter)
    {
        if (!self.InPlay || !other.InPlay) return;
        receivers.Clear();
        self.gameObject.GetComponents(receivers);
        foreach (var r in receivers)
        {
            if (r.destroyed || !self.InPlay || !other.InPlay) continue;
            if (enter) r.OnTriggerEnter(other);
            else r.OnTriggerExit(other);
        }
        receivers.Clear();
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector2.Normalize(direction);
        float best = float.MaxValue;
        WorldShape shape = default;
        foreach (var c in all)
        {
            if (!c.InPlay || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            c.ToWorld(ref shape);
            float t = shape.Ray(origin, dir);
            if (t < 0 || t > maxDistance || t >= best) continue;
            best = t;
            hit.collider = c;
            hit.distance = t;
            hit.point = origin + dir * t;
        }
        return hit.collider != null;
    }
}
