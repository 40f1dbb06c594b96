using System.Numerics;

namespace Barricon.Engine;

// Finds overlapping trigger shapes once per frame and reports each overlap once when it
// begins (enter) and once when it ends (exit). A uniform grid keeps a few hundred shapes cheap.
internal sealed class ContactSystem
{
    const int GridSize = 32;
    const float CellSize = 1f;
    const float GridOrigin = -GridSize * CellSize * 0.5f;

    readonly Layers layers;
    readonly List<Collider> all = new();
    readonly Dictionary<int, Collider> byId = new();
    Collider[] live = new Collider[64];
    WorldShape[] shapes = new WorldShape[64];
    // Each live shape's layer and the layers it meets, read first in the pair test: most
    // pairs sharing a cell (bullets among bullets) never meet, and this drops them cheaply.
    int[] layerOf = new int[64];
    // The grid as one flat array sorted by cell: cell c holds cellEntries[cellStart[c] .. cellStart[c + 1]).
    // Per-cell lists would each grow the first time a crowd passes through them, deep into play.
    readonly int[] cellStart = new int[GridSize * GridSize + 1];
    int[] cellEntries = new int[256];
    Dictionary<long, ulong> current = new(), previous = new();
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
        BuildGrid(n);
        current.Clear();
        // Keep room for twice the contacts of the last pass, and grow by doubling,
        // so the ups and downs of play do not resize the table again and again.
        if (current.EnsureCapacity(0) < previous.Count * 2) current.EnsureCapacity(previous.Count * 4);
        for (int cell = 0; cell < GridSize * GridSize; cell++)
            if (cellStart[cell + 1] - cellStart[cell] > 1) TestCell(cell);
        Array.Clear(live, 0, n);

        // Callbacks never touch these tables, so they can be read while dispatching.
        foreach (var kv in previous)
        {
            if (current.TryGetValue(kv.Key, out var e) && e == kv.Value) continue;
            // A shape that left play since ends its contacts silently.
            if (Epochs(kv.Key) == kv.Value && BothInPlay(kv.Key)) Dispatch(kv.Key, false);
        }
        foreach (var kv in current)
            if (!previous.TryGetValue(kv.Key, out var e) || e != kv.Value) Dispatch(kv.Key, true);
        (previous, current) = (current, previous);
    }

    int Gather()
    {
        int n = 0;
        foreach (var c in all)
        {
            if (!c.InPlay) continue;
            if (n == live.Length)
            {
                Array.Resize(ref live, n * 2);
                Array.Resize(ref shapes, n * 2);
                Array.Resize(ref layerOf, n * 2);
            }
            live[n] = c;
            layerOf[n] = c.gameObject.layer;
            c.ToWorld(ref shapes[n]);
            n++;
        }
        return n;
    }

    static int CellCoord(float v) => Math.Clamp((int)MathF.Floor((v - GridOrigin) / CellSize), 0, GridSize - 1);

    // Sorts every shape into each cell its bounds touch (shapes off the grid go to its edge cells).
    void BuildGrid(int n)
    {
        Array.Clear(cellStart);
        for (int i = 0; i < n; i++) ForCells(i, fill: false);
        int total = 0;
        for (int c = 0; c < GridSize * GridSize; c++)
        {
            total += cellStart[c];
            cellStart[c] = total;
        }
        cellStart[GridSize * GridSize] = total;
        if (cellEntries.Length < total) cellEntries = new int[total * 2];
        // Filling from the last shape down leaves each cell's start in place and its shapes in order.
        for (int i = n - 1; i >= 0; i--) ForCells(i, fill: true);
    }

    void ForCells(int i, bool fill)
    {
        ref var s = ref shapes[i];
        int x0 = CellCoord(s.min.X), x1 = CellCoord(s.max.X), y0 = CellCoord(s.min.Y), y1 = CellCoord(s.max.Y);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = y * GridSize + x;
                if (fill) cellEntries[--cellStart[cell]] = i;
                else cellStart[cell]++;
            }
    }

    void TestCell(int cell)
    {
        int from = cellStart[cell], to = cellStart[cell + 1];
        int cx = cell % GridSize, cy = cell / GridSize;
        for (int p = from; p < to; p++)
        {
            int i = cellEntries[p];
            int layerI = layerOf[i];
            ref var si = ref shapes[i];
            for (int q = p + 1; q < to; q++)
            {
                int j = cellEntries[q];
                if (!layers.Meet(layerI, layerOf[j])) continue;
                ref var sj = ref shapes[j];
                // Test a pair only in the first cell both share, so it is seen once.
                if (CellCoord(MathF.Max(si.min.X, sj.min.X)) != cx || CellCoord(MathF.Max(si.min.Y, sj.min.Y)) != cy) continue;
                var a = live[i]; var b = live[j];
                if (a.gameObject == b.gameObject) continue;
                if (!WorldShape.Overlap(si, sj)) continue;
                long key = Key(a.slot, b.slot);
                current[key] = Epochs(key);
            }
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
