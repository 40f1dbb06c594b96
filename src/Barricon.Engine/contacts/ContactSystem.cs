using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Barricon.Engine;

// Finds overlapping trigger shapes once per frame and reports each overlap once when it
// begins (enter) and once when it ends (exit).
//
// The shapes of the most crowded layers that meet neither themselves nor each other (bullets,
// pickups) only look for the others; the others are kept in bands by the row their bottom edge
// falls in, and a shape compares its bounds with every band it could reach, eight at a time.
// Overlaps begin in the order of their first shared cell of a unit grid, then of their shapes:
// the order of a walk of that grid cell by cell, whichever way they were found. They end in the
// order they had in the pass that last saw them. Only the pairs that begin or end are sorted.
internal sealed class ContactSystem
{
    const int GridSize = GridCells.GridSize;
    // A found pair packs its first shared cell and its two shapes, so sorting puts pairs in order.
    const int ShapeBits = 26;
    // Banded shapes compared at once; the arrays keep this many that meet nothing past the last.
    const int Lanes = 8;

    // No references in here: filling it each pass costs the collector nothing.
    struct Live
    {
        // The collider's number and epoch as this pass found them.
        public int slot;
        public uint epoch;
        public WorldShape shape;
        public int layer;
        public GridCells cells;
    }

    // What a pass reads of a registered shape, brought up to date whenever the shape is touched:
    // placing it reads its transform and nothing else of the objects.
    struct Source
    {
        public Transform transform;
        public GameObject owner;
        public Vector2 offset, measures;
        public ShapeKind kind;
        public int layer;
        public uint epoch;
    }

    readonly Layers layers;
    readonly List<Collider> all = new();
    // Each registered collider at its number; numbers are never reused.
    Collider?[] bySlot = new Collider?[64];
    Source[] sources = new Source[64];
    // A bit for each number whose collider is in play: a pass walks only these, in the order
    // they were registered, and never the parked ones.
    ulong[] inPlay = new ulong[1];
    // Colliders that may have entered or left play since the last pass. They are looked at when
    // it starts, once every change of the frame has settled.
    readonly List<Collider> touched = new();
    Live[] live = new Live[64];
    readonly int[] layerCount = new int[32];
    // The seeking layers last worked out, with the counts and the matrix they came from.
    readonly int[] seekingCounts = new int[32];
    int seekingMatrix = -1;
    uint seeking;
    // The banded shapes, side by side for the compares: bounds as min.X, min.Y, -max.X and -max.Y
    // (two bounds are apart exactly when one of these passes the other's max.X, max.Y, -min.X,
    // -min.Y), each layer as a bit, and the shape's number. Past the last, Lanes that meet nothing.
    float[] minX = new float[64 + Lanes], minY = new float[64 + Lanes], negMaxX = new float[64 + Lanes], negMaxY = new float[64 + Lanes];
    uint[] layerBit = new uint[64 + Lanes];
    int[] banded = new int[64 + Lanes];
    readonly int[] bandStart = new int[GridSize + 1];
    // For each row, the lowest band holding a shape whose top reaches that row.
    readonly int[] reachedFrom = new int[GridSize];
    readonly int[] bandTop = new int[GridSize];
    int bandedCount;
    // The shapes that look for the banded ones, and any whose bounds are not numbers, which
    // meet the rest one by one.
    int[] seekers = new int[64], odd = new int[64], bandOrder = new int[64];
    int seekerCount, oddCount;
    // Room for several times the contacts of a full field, so play never grows it.
    long[] found = new long[512];
    // The pairs that begin or end this pass, with their order keys for sorting them; an end
    // keeps its epochs to tell a silent end.
    long[] beginKey = new long[64], beginOrder = new long[64];
    long[] endKey = new long[64], endOrder = new long[64];
    ulong[] endValue = new ulong[64];
    int[] endAt = new int[64];
    int foundCount, beginCount, pass;
    readonly ContactTable table = new();
    int nextId = 1;

    public ContactSystem(Layers layers) { this.layers = layers; }

    public int ContactCount => table.Count;

    public void Register(Collider c)
    {
        if (c.slot > 0) return;
        c.slot = nextId++;
        all.Add(c);
        if (c.slot == bySlot.Length)
        {
            Array.Resize(ref bySlot, c.slot * 2);
            Array.Resize(ref sources, bySlot.Length);
            Array.Resize(ref inPlay, bySlot.Length / 64);
        }
        bySlot[c.slot] = c;
        c.Receivers();
        Touch(c);
    }

    public void Drop(Collider c)
    {
        c.epoch++;
        Touch(c);
    }

    internal void Touch(Collider c)
    {
        if (c.touched || c.slot <= 0) return;
        c.touched = true;
        touched.Add(c);
    }

    // The shapes of an object whose layer changed.
    internal void TouchAll(GameObject go)
    {
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is Collider c) Touch(c);
    }

    // Brings the bits and sources of the touched colliders in line with their state.
    void Settle()
    {
        var list = CollectionsMarshal.AsSpan(touched);
        for (int k = 0; k < list.Length; k++)
        {
            var c = list[k];
            c.touched = false;
            ulong bit = 1UL << c.slot;
            if (bySlot[c.slot] != c)
            {
                inPlay[c.slot >> 6] &= ~bit;
                continue;
            }
            if (c.InPlay) inPlay[c.slot >> 6] |= bit;
            else inPlay[c.slot >> 6] &= ~bit;
            var go = c.gameObject;
            sources[c.slot] = new Source
            {
                transform = go.transform, owner = go, offset = c.offset, measures = c.Measures,
                kind = c.kind, layer = go.layer, epoch = c.epoch,
            };
        }
        touched.Clear();
    }

    public void RemoveDestroyed()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var c = all[i];
            if (!c.gameObject.isDestroyed) continue;
            bySlot[c.slot] = null;
            sources[c.slot] = default;
            all.RemoveAt(i);
        }
    }

    public void Pass()
    {
        // Taken from the last pass's counts: which layers seek changes how fast pairs are found,
        // never which or in what order.
        Settle();
        int n = Gather(SeekingLayers());
        Band();
        foundCount = 0;
        SeekAll(banded.AsSpan(0, bandedCount), true);
        SeekAll(seekers.AsSpan(0, seekerCount), false);
        for (int k = 0; k < oddCount; k++) MeetAll(odd[k], n);
        Record();

        int ending = Ending();
        for (int k = 0; k < ending; k++)
        {
            int at = endAt[k];
            long key = endKey[at];
            // A shape that left play since ends its contacts silently.
            if (Epochs(key) == endValue[at] && BothInPlay(key)) Dispatch(key, false);
        }
        Array.Sort(beginOrder, beginKey, 0, beginCount);
        for (int k = 0; k < beginCount; k++) Dispatch(beginKey[k], true);
    }

    // Places the shapes in play and sorts them out: seekers aside, shapes whose bounds are not
    // numbers aside (compares would lie, so they meet everyone the long way), and the rest counted
    // into bands by the row of their bottom edge.
    int Gather(uint seeking)
    {
        Array.Clear(layerCount);
        Array.Clear(bandStart);
        Array.Fill(bandTop, -1);
        seekerCount = oddCount = bandedCount = 0;
        var words = inPlay;
        int total = 0;
        for (int w = 0; w < words.Length; w++) total += BitOperations.PopCount(words[w]);
        if (total >= 1 << ShapeBits) throw new InvalidOperationException("Too many contact shapes in play.");
        if (total > live.Length) Grow(Math.Max(total, live.Length * 2));
        int n = 0;
        for (int w = 0; w < words.Length; w++)
        {
            for (ulong bits = words[w]; bits != 0; bits &= bits - 1)
            {
                int slot = w << 6 | BitOperations.TrailingZeroCount(bits);
                ref var source = ref sources[slot];
                ref var e = ref live[n];
                e.slot = slot;
                e.epoch = source.epoch;
                int layer = source.layer;
                e.layer = layer;
                var t = source.transform;
                // Most shapes have no parent: placed straight from their transform.
                if (t.parent != null) bySlot[slot]!.PlaceUnderParent(ref e.shape);
                else e.shape.Place(t, source.kind, source.measures, source.offset);
                var bounds = e.shape.Bounds;
                var cells = GridCells.Of(bounds);
                e.cells = cells;
                layerCount[layer]++;
                if (!WorldShape.Ordered(bounds)) odd[oddCount++] = n;
                else if ((seeking & (1u << layer)) != 0) seekers[seekerCount++] = n;
                else
                {
                    // Counted into the band of its bottom row, which records how high its shapes rise.
                    int band = cells.firstRow;
                    bandStart[band + 1]++;
                    if (bandTop[band] < cells.lastRow) bandTop[band] = cells.lastRow;
                    bandOrder[bandedCount++] = n;
                }
                n++;
            }
        }
        return n;
    }

    void Grow(int size)
    {
        Array.Resize(ref live, size);
        Array.Resize(ref seekers, size);
        Array.Resize(ref odd, size);
        Array.Resize(ref bandOrder, size);
        minX = new float[size + Lanes];
        minY = new float[size + Lanes];
        negMaxX = new float[size + Lanes];
        negMaxY = new float[size + Lanes];
        layerBit = new uint[size + Lanes];
        banded = new int[size + Lanes];
    }

    // Worked out again only when the counts or the matrix changed.
    uint SeekingLayers()
    {
        if (seekingMatrix == layers.changes && layerCount.AsSpan().SequenceEqual(seekingCounts)) return seeking;
        layerCount.CopyTo(seekingCounts, 0);
        seekingMatrix = layers.changes;
        seeking = Seeking();
        return seeking;
    }

    // The most crowded layers, taken while each meets neither itself nor any taken before.
    uint Seeking()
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

    // The counted shapes laid out band by band, in the order they were gathered.
    void Band()
    {
        for (int r = 0; r < GridSize; r++) bandStart[r + 1] += bandStart[r];
        // A row is reached by its own band and by any lower one whose shapes rise into it.
        for (int r = 0; r < GridSize; r++) reachedFrom[r] = r;
        for (int b = 0; b < GridSize; b++)
            for (int r = b + 1; r <= bandTop[b]; r++)
                if (reachedFrom[r] > b) reachedFrom[r] = b;
        foreach (int i in bandOrder.AsSpan(0, bandedCount))
        {
            ref var e = ref live[i];
            ref var s = ref e.shape;
            int p = bandStart[e.cells.firstRow]++;
            minX[p] = s.min.X;
            minY[p] = s.min.Y;
            negMaxX[p] = -s.max.X;
            negMaxY[p] = -s.max.Y;
            layerBit[p] = 1u << e.layer;
            banded[p] = i;
        }
        // The starts moved on to the ends; each band now starts where the one below it ended.
        for (int r = GridSize; r > 0; r--) bandStart[r] = bandStart[r - 1];
        bandStart[0] = 0;
        for (int p = bandedCount; p < bandedCount + Lanes; p++)
        {
            minX[p] = minY[p] = negMaxX[p] = negMaxY[p] = float.PositiveInfinity;
            layerBit[p] = 0;
            banded[p] = 0;
        }
    }

    // Each listed shape against the banded shapes in the bands that reach its rows (a band below
    // that reaches none of them holds only shapes whose tops are below its bottom); a banded one
    // only against those after it, so each pair is compared once.
    void SeekAll(ReadOnlySpan<int> who, bool fromBanded)
    {
        ref float x0 = ref minX[0], y0 = ref minY[0], x1 = ref negMaxX[0], y1 = ref negMaxY[0];
        ref uint bits = ref layerBit[0];
        for (int k = 0; k < who.Length; k++)
        {
            int i = who[k];
            ref var a = ref live[i];
            var cells = a.cells;
            int p = bandStart[reachedFrom[cells.firstRow]], to = bandStart[cells.lastRow + 1];
            if (fromBanded && p <= k) p = k + 1;
            if (p >= to) continue;
            // The lanes from p on are read unchecked: every band ends by the last banded shape,
            // and each of the arrays holds Lanes more past it.
            Debug.Assert(p >= 0 && to <= bandedCount && bandedCount + Lanes <= minX.Length && minY.Length == minX.Length
                && negMaxX.Length == minX.Length && negMaxY.Length == minX.Length && layerBit.Length == minX.Length);
            ref var s = ref a.shape;
            var reachX = Vector256.Create(s.max.X);
            var reachY = Vector256.Create(s.max.Y);
            var reachNegX = Vector256.Create(-s.min.X);
            var reachNegY = Vector256.Create(-s.min.Y);
            var meets = Vector256.Create(layers.MeetMask(a.layer));
            for (; p < to; p += Lanes)
            {
                var apart = Vector256.GreaterThan(Vector256.LoadUnsafe(ref x0, (nuint)p), reachX)
                    | Vector256.GreaterThan(Vector256.LoadUnsafe(ref y0, (nuint)p), reachY)
                    | Vector256.GreaterThan(Vector256.LoadUnsafe(ref x1, (nuint)p), reachNegX)
                    | Vector256.GreaterThan(Vector256.LoadUnsafe(ref y1, (nuint)p), reachNegY);
                var met = Vector256.Equals(Vector256.LoadUnsafe(ref bits, (nuint)p) & meets, Vector256<uint>.Zero);
                uint hits = ~(apart.AsUInt32() | met).ExtractMostSignificantBits() & 0xff;
                // Lanes past the last of the reach are higher up and apart, or the padding that meets nothing.
                while (hits != 0)
                {
                    TestPair(i, banded[p + BitOperations.TrailingZeroCount(hits)]);
                    hits &= hits - 1;
                }
            }
        }
    }

    // A shape whose bounds are not numbers, against every other shape in play, as a pair is tested.
    void MeetAll(int i, int n)
    {
        ref var a = ref live[i];
        for (int j = 0; j < n; j++)
        {
            if (j == i) continue;
            ref var b = ref live[j];
            // Two such shapes meet once, from the first.
            var t = b.shape;
            if (!(t.min.X <= t.max.X && t.min.Y <= t.max.Y) && j < i) continue;
            var s = a.shape;
            if (!layers.Meet(a.layer, b.layer)) continue;
            if (s.max.X < t.min.X || t.max.X < s.min.X || s.max.Y < t.min.Y || t.max.Y < s.min.Y) continue;
            TestPair(i, j);
        }
    }

    // Shapes whose bounds meet.
    void TestPair(int i, int j)
    {
        ref var a = ref live[i];
        ref var b = ref live[j];
        if (!WorldShape.Overlap(a.shape, b.shape)) return;
        if (sources[a.slot].owner == sources[b.slot].owner) return;
        if (foundCount == found.Length) Array.Resize(ref found, foundCount * 2);
        int cell = Math.Max(a.cells.firstColumn, b.cells.firstColumn) + Math.Max(a.cells.firstRow, b.cells.firstRow) * GridSize;
        (int lo, int hi) = i < j ? (i, j) : (j, i);
        found[foundCount++] = (long)cell << (2 * ShapeBits) | (long)lo << ShapeBits | (uint)hi;
    }

    // Each found pair goes on, or begins if it is new or its shapes left play since; the epochs
    // tell the two apart.
    void Record()
    {
        pass++;
        beginCount = 0;
        const long shapeMask = (1L << ShapeBits) - 1;
        foreach (long place in found.AsSpan(0, foundCount))
        {
            ref var a = ref live[(int)((place >> ShapeBits) & shapeMask)];
            ref var b = ref live[(int)(place & shapeMask)];
            var epochs = a.slot < b.slot ? ((ulong)a.epoch << 32) | b.epoch : ((ulong)b.epoch << 32) | a.epoch;
            long key = Key(a.slot, b.slot);
            int at = table.IndexOf(key);
            bool goesOn = at >= 0 && table.ValueAt(at) == epochs;
            // A pair back with other epochs takes its old entry: that contact ended silently.
            if (at < 0) at = table.Add(key);
            table.See(at, epochs, place, pass);
            if (goesOn) continue;
            if (beginCount == beginKey.Length)
            {
                Array.Resize(ref beginKey, beginCount * 2);
                Array.Resize(ref beginOrder, beginCount * 2);
            }
            beginKey[beginCount] = key;
            beginOrder[beginCount++] = place;
        }
    }

    // Takes out the pairs this pass did not see and lists them in the order of the pass that
    // last saw them. From the last entry down, so the entries moved into the gaps were checked.
    int Ending()
    {
        int n = 0;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (table.SeenAt(i) == pass) continue;
            if (n == endKey.Length)
            {
                Array.Resize(ref endKey, n * 2);
                Array.Resize(ref endOrder, n * 2);
                Array.Resize(ref endValue, n * 2);
                Array.Resize(ref endAt, n * 2);
            }
            endKey[n] = table.KeyAt(i);
            endValue[n] = table.ValueAt(i);
            endOrder[n] = table.OrderAt(i);
            endAt[n] = n;
            n++;
            table.RemoveAt(i);
        }
        Array.Sort(endOrder, endAt, 0, n);
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static long Key(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    ulong Epochs(long key)
    {
        var a = bySlot[(int)(key >> 32)];
        var b = bySlot[(int)(key & 0xffffffff)];
        if (a == null || b == null) return ulong.MaxValue;
        return ((ulong)a.epoch << 32) | b.epoch;
    }

    bool BothInPlay(long key) =>
        bySlot[(int)(key >> 32)] is { } a && bySlot[(int)(key & 0xffffffff)] is { } b && a.InPlay && b.InPlay;

    void Dispatch(long key, bool enter)
    {
        if (bySlot[(int)(key >> 32)] is not { } a || bySlot[(int)(key & 0xffffffff)] is not { } b) return;
        Send(a, b, enter);
        Send(b, a, enter);
    }

    // Earlier callbacks of this pass may have taken either object out of play.
    void Send(Collider self, Collider other, bool enter)
    {
        if (!self.InPlay || !other.InPlay) return;
        var receivers = self.Receivers();
        for (int k = 0; k < receivers.Length; k++)
        {
            var r = receivers[k];
            if (r.destroyed || !self.InPlay || !other.InPlay) continue;
            if (enter) r.OnTriggerEnter(other);
            else r.OnTriggerExit(other);
        }
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector2.Normalize(direction);
        float best = float.MaxValue;
        WorldShape shape = default;
        // Nothing called from here can register or drop a collider: the list is read as it stands.
        foreach (var c in CollectionsMarshal.AsSpan(all))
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
