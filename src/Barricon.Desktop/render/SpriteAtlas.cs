using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricon.Desktop;

// Every picture of the game in one texture, so a whole sprite batch is one draw call.
// Pictures are registered by name with a size and a painting function, then baked once at start,
// or read from the cache when it holds a bake of the same art.
// Each picture sits in a cell padded with copies of its edge pixels and aligned to 16 pixels,
// so neither filtering nor the first mip levels bleed one picture into another.
public sealed class SpriteAtlas
{
    public const int Padding = 16;
    public const int Width = 2048;
    public const string Fallback = "box";
    // The float canvases painted at once, in pixels (8 MB): two of the largest pictures.
    const int PaintingBudget = 1 << 19;

    // A picture made from another starts as a copy of it (`from`) before its own painting.
    sealed record Entry(string name, int width, int height, Action<ShapeCanvas> paint, string? from = null);

    readonly List<Entry> entries = new();
    readonly Dictionary<string, Rectangle> regions = new();
    readonly Dictionary<string, Rectangle> flatCores = new();
    readonly HashSet<string> reportedMissing = new();
    readonly Action<string> log;
    Color[][] levels = Array.Empty<Color[]>();
    byte[]? version;
    bool baked, uploaded, written, inCacheOnly;
    Task? baking;

    public SpriteAtlas(Action<string> log) { this.log = log; }

    // Where the baked atlas is kept between starts; none bakes every time.
    public AtlasCache? cache { get; set; }

    public int height { get; private set; }

    // Level 0 is the full picture; each next level halves it. Gone once uploaded.
    public Color[] Level(int i) => uploaded || inCacheOnly
        ? throw new InvalidOperationException("The atlas's pixels were let go.")
        : levels[i];
    public int levelCount => levels.Length;

    public void Register(string name, int width, int height, Action<ShapeCanvas> paint)
    {
        if (baked || baking != null) throw new InvalidOperationException($"Picture '{name}' was registered after the atlas was baked.");
        if (width <= 0 || height <= 0 || width + 2 * Padding > Width)
            throw new ArgumentOutOfRangeException(nameof(width), $"Picture '{name}' has an unusable size {width}x{height}.");
        if (entries.Exists(e => e.name == name)) throw new ArgumentException($"Picture '{name}' is registered twice.", nameof(name));
        entries.Add(new Entry(name, width, height, paint));
    }

    // A picture made from another by recolouring it pixel by pixel (a gold twin): the other is
    // painted once and this one copied from it.
    public void RegisterRecoloured(string name, string from, Func<System.Numerics.Vector4, System.Numerics.Vector4> recolour)
    {
        var source = entries.Find(e => e.name == from);
        if (source == null || source.from != null)
            throw new ArgumentException($"Picture '{name}' is made from '{from}', which is not a painted picture.", nameof(from));
        Register(name, source.width, source.height, c => c.Map(recolour));
        entries[^1] = entries[^1] with { from = from };
    }

    public bool Contains(string name) => entries.Exists(e => e.name == name);

    // A small atlas of only the named pictures (and the fallback, and what they are made from),
    // never cached: the first frames need it long before the whole atlas. Not baked yet.
    public SpriteAtlas Part(IEnumerable<string> names)
    {
        var part = new SpriteAtlas(log);
        var wanted = new HashSet<string>(names) { Fallback };
        foreach (var e in entries) if (e.from != null && wanted.Contains(e.name)) wanted.Add(e.from);
        foreach (var e in entries) if (wanted.Contains(e.name)) part.entries.Add(e);
        return part;
    }

    // Whether the pixels are there, so that Upload would not wait.
    public bool ready => baked || baking is { IsCompleted: true };

    // Every registered name, in registration order.
    public IEnumerable<string> names => entries.Select(e => e.name);

    // How long the last bake took, painting, packing and mip levels together (or reading the cache).
    public TimeSpan bakeTime { get; private set; }

    // Whether the pixels came from the cache rather than from painting.
    public bool fromCache { get; private set; }

    // Where a picture lies in the texture. An unknown name gives the fallback box, reported once.
    public Rectangle Region(string name)
    {
        if (regions.TryGetValue(name, out var r)) return r;
        if (reportedMissing.Add(name)) log($"render: no picture named '{name}', drawing '{Fallback}' instead");
        return regions[Fallback];
    }

    // The part about a picture's middle that is one opaque colour (a plain box's inside; reaching
    // into the padding), found when the atlas is baked; empty for most pictures. A quad drawn
    // from within it looks the same sampled at one texel as between four.
    public Rectangle FlatCore(string name) => flatCores.TryGetValue(name, out var r) ? r : Rectangle.Empty;

    // Starts Bake on a worker thread, so the atlas is read or painted while the window opens;
    // Bake (and so Upload) then waits for it. No picture can be registered after this. When
    // nothing is cached, a small atlas `first` (a Part of this one) is painted before, alone on
    // the cores, so that the first frames can be drawn long before this one is done.
    public void StartBaking(SpriteAtlas? first = null)
    {
        if (baking != null || baked) return;
        if (!entries.Exists(e => e.name == Fallback)) throw new InvalidOperationException($"The atlas needs a '{Fallback}' picture.");
        var before = first == null ? null : first.baking = new Task(first.BakeHere);
        baking = Task.Run(() => BakeHere(before));
    }

    // Until this or `other` is baked (or either failed).
    public void WaitForThisOr(SpriteAtlas other)
    {
        if (baking != null && other.baking != null) Task.WaitAny(baking, other.baking);
    }

    // Reads the atlas from the cache, or paints every picture, packs them and keeps the result there.
    public void Bake()
    {
        if (baking != null) baking.GetAwaiter().GetResult();
        else BakeHere();
    }

    void BakeHere() => BakeHere(null);

    void BakeHere(Task? before)
    {
        if (baked) return;
        if (!entries.Exists(e => e.name == Fallback)) throw new InvalidOperationException($"The atlas needs a '{Fallback}' picture.");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        version = cache != null ? Version() : null;
        if (cache?.Load(version!, Width, entries.Count) is { } cached)
        {
            height = cached.height;
            foreach (var (name, r) in cached.regions) regions[name] = r;
            levels = cached.levels;
            FindFlatCores();
            baked = fromCache = true;
            bakeTime = clock.Elapsed;
            log($"render: read {entries.Count} pictures as a {Width}x{height} atlas from the cache in {bakeTime.TotalMilliseconds:0} ms");
            return;
        }
        before?.RunSynchronously();
        Paint();
        FindFlatCores();
        baked = true;
        bakeTime = clock.Elapsed;
        log($"render: baked {entries.Count} pictures into a {Width}x{height} atlas in {bakeTime.TotalMilliseconds:0} ms");
        written = cache?.Save(version!, Width, new AtlasCache.Baked(height, regions, levels)) == true;
    }

    // Paints every picture and packs their cells, tallest first. The height is the packed one:
    // mip levels need no power of two, and every cell edge stays on the grid.
    void Paint()
    {
        var order = entries.OrderByDescending(e => e.height).ThenByDescending(e => e.width).ToList();
        var places = AtlasPacker.Pack(order.Select(e => (CellSize(e.width), CellSize(e.height))).ToList(), Width, out int packed);
        height = packed;

        // Pictures are painted side by side: each one writes only its own cell. A picture that
        // others are made from is copied for each of them as soon as it is painted.
        var top = new Color[Width * height];
        var painted = Enumerable.Range(0, order.Count).Where(i => order[i].from == null).ToArray();
        var madeFrom = painted.ToDictionary(i => order[i].name, _ => new List<int>());
        for (int i = 0; i < order.Count; i++) if (order[i].from is { } from) madeFrom[from].Add(i);
        // A picture with others made from it is in hand twice over while they are made.
        var queue = new PaintingQueue(PaintingBudget);
        queue.Run(painted.Select(i => order[i].width * order[i].height * (madeFrom[order[i].name].Count > 0 ? 2 : 1)).ToArray(), k =>
        {
            int i = painted[k];
            var canvas = new ShapeCanvas(order[i].width, order[i].height, queue);
            order[i].paint(canvas);
            Blit(canvas, top, places[i].x, places[i].y);
            foreach (int j in madeFrom[order[i].name])
            {
                var copy = canvas.Copy();
                order[j].paint(copy);
                Blit(copy, top, places[j].x, places[j].y);
                copy.Release();
            }
            canvas.Release();
        });
        for (int i = 0; i < order.Count; i++)
            regions[order[i].name] = new Rectangle(places[i].x + Padding, places[i].y + Padding, order[i].width, order[i].height);
        // The canvases go back before the mip levels are made: with them, and the window's first
        // frames, the painting came close to 200 MB.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        levels = BuildMips(top, Width, height);
    }

    // What the pixels are made from: the code of the painting functions and every picture's name
    // and size. A change to either makes the cached atlas stale.
    byte[] Version()
    {
        var text = new System.Text.StringBuilder($"atlas {Width} {Padding}\n");
        var modules = new SortedSet<string>(StringComparer.Ordinal)
        {
            typeof(SpriteAtlas).Module.ModuleVersionId.ToString(),
            typeof(Barricon.Engine.Rgba).Module.ModuleVersionId.ToString(),
            typeof(Barricon.Game.GameManager).Module.ModuleVersionId.ToString(),
        };
        foreach (var e in entries)
        {
            modules.Add(e.paint.Method.Module.ModuleVersionId.ToString());
            text.Append($"{e.name} {e.width} {e.height} {e.from}\n");
        }
        foreach (var m in modules) text.Append(m).Append('\n');
        // The cache's own hash: a changed line changes it, and the crypto libraries stay unloaded.
        var hasher = new AtlasCache.Hash();
        hasher.Append(System.Text.Encoding.UTF8.GetBytes(text.ToString()));
        return BitConverter.GetBytes(hasher.value);
    }

    // Lets go of painted pixels that the cache holds: Upload reads them back from the file a band
    // at a time. The driver fills its own copy of the texture as soon as it is made, so with the
    // painted copy still held the two (45 MB each) took a cold start's peak over 200 MB.
    public void LetGoOfCachedPixels()
    {
        if (!written || uploaded) return;
        levels = Array.Empty<Color[]>();
        inCacheOnly = true;
    }

    // A new texture with every mip level; the caller owns it. The pixels are let go afterwards:
    // the texture holds them, and keeping a copy would double the atlas's memory.
    public Texture2D Upload(GraphicsDevice device)
    {
        Texture2D? texture = null;
        CopyUp(() => texture = new Texture2D(device, Width, height, true, SurfaceFormat.Color), (level, y, rows, pixels) =>
        {
            int w = LevelWidth(level);
            texture!.SetData(level, new Rectangle(0, y, w, rows), pixels, 0, rows * w);
        });
        return texture!;
    }

    // Upload without the graphics device: `make` makes the texture, `band` copies rows of a level
    // into it. Pixels held only by the cache are read from it; if it no longer holds them, they
    // are painted again.
    internal void CopyUp(Action make, AtlasCache.Band band)
    {
        if (uploaded) throw new InvalidOperationException("The atlas was already uploaded.");
        Bake();
        make();
        if (inCacheOnly && !cache!.ReadInBands(version!, Width, entries.Count, band)) Paint();
        for (int i = 0; i < levels.Length; i++) band(i, 0, levels[i].Length / LevelWidth(i), levels[i]);
        levels = Array.Empty<Color[]>();
        inCacheOnly = false;
        uploaded = true;
    }

    void FindFlatCores()
    {
        foreach (var (name, r) in regions)
        {
            var core = FindFlatCore(levels[0], r);
            if (core.Width >= 3 && core.Height >= 3) flatCores[name] = core;
        }
    }

    // Grown from the middle pixel a row and a column at a time, each side while the new line is
    // that colour, within the picture's padded cell.
    static Rectangle FindFlatCore(Color[] pixels, Rectangle picture)
    {
        var cell = picture;
        cell.Inflate(Padding, Padding);
        int cx = picture.X + picture.Width / 2, cy = picture.Y + picture.Height / 2;
        var colour = pixels[cy * Width + cx];
        if (colour.A != 255) return Rectangle.Empty;
        int left = cx, right = cx, top = cy, bottom = cy;
        bool wider = true, taller = true;
        while (wider || taller)
        {
            wider = wider && left > cell.Left && right < cell.Right - 1 && Column(left - 1) && Column(right + 1);
            if (wider) { left--; right++; }
            taller = taller && top > cell.Top && bottom < cell.Bottom - 1 && Row(top - 1) && Row(bottom + 1);
            if (taller) { top--; bottom++; }
        }
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);

        bool Column(int x)
        {
            for (int y = top; y <= bottom; y++) if (pixels[y * Width + x] != colour) return false;
            return true;
        }
        bool Row(int y)
        {
            for (int x = left; x <= right; x++) if (pixels[y * Width + x] != colour) return false;
            return true;
        }
    }

    static int LevelWidth(int level) => Math.Max(1, Width >> level);

    static int CellSize(int size) => (size + 2 * Padding + AtlasPacker.Grid - 1) / AtlasPacker.Grid * AtlasPacker.Grid;

    // Copies the picture into its cell; the padding repeats the nearest edge pixel.
    static void Blit(ShapeCanvas canvas, Color[] target, int cellX, int cellY)
    {
        int w = canvas.width, h = canvas.height;
        for (int py = -Padding; py < h + Padding; py++)
            for (int px = -Padding; px < w + Padding; px++)
            {
                var v = canvas[Math.Clamp(px, 0, w - 1), Math.Clamp(py, 0, h - 1)];
                target[(cellY + Padding + py) * Width + cellX + Padding + px] = new Color(v.X, v.Y, v.Z, v.W);
            }
    }

    static Color[][] BuildMips(Color[] top, int width, int height)
    {
        var list = new List<Color[]> { top };
        var src = top;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var dst = new Color[nw * nh];
            var from = src;
            int fw = w, fh = h;
            // Rows are independent: the big first levels are shared out over the cores.
            Parallel.For(0, nh, y =>
            {
                int y0 = Math.Min(2 * y, fh - 1), y1 = Math.Min(2 * y + 1, fh - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, fw - 1), x1 = Math.Min(2 * x + 1, fw - 1);
                    Color a = from[y0 * fw + x0], b = from[y0 * fw + x1], c = from[y1 * fw + x0], d = from[y1 * fw + x1];
                    dst[y * nw + x] = new Color(
                        (a.R + b.R + c.R + d.R + 2) / 4, (a.G + b.G + c.G + d.G + 2) / 4,
                        (a.B + b.B + c.B + d.B + 2) / 4, (a.A + b.A + c.A + d.A + 2) / 4);
                }
            });
            list.Add(dst);
            src = dst;
            w = nw;
            h = nh;
        }
        return list.ToArray();
    }
}
