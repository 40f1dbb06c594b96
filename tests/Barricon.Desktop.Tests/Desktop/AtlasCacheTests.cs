/*
 * Checks that a sprite atlas saved to disk is reused when intact and painted again when it is
 * damaged, stale or missing. Atlas() builds and bakes one over a temporary folder, so calling it
 * twice in a test plays two starts of the game. Two shared records tell what happened: painted
 * counts how often the "dot" picture was drawn, and log collects the messages of the atlas and its
 * cache. xUnit makes a new instance for each case, so folder, count and log start fresh.
 */
using Barricon.Engine;
using Microsoft.Xna.Framework;

namespace Barricon.Desktop.Tests;

// The baked atlas kept between starts: used when it is good, baked again when it is not.
public sealed class AtlasCacheTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("barricon-atlas-").FullName;
    readonly List<string> log = new();
    int painted;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string CacheFile => Path.Combine(folder, AtlasCache.FileName);

    // The stock pictures and one of its own that counts how often it is painted; baked here or
    // on a worker thread, as the game does while its window opens.
    SpriteAtlas Atlas(int dotSize = 40, bool onWorker = false, string? cacheFolder = null)
    {
        var atlas = new SpriteAtlas(log.Add) { cache = new AtlasCache(cacheFolder ?? folder, log.Add) };
        StockPictures.RegisterAll(atlas);
        atlas.Register("dot", dotSize, 20, c =>
        {
            // Interlocked because the painting may run on the worker thread.
            Interlocked.Increment(ref painted);
            c.Fill(p => Sdf.Circle(p, c.centre, 8f), new Rgba(1f, 0f, 0f, 0.5f));
        });
        if (onWorker)
        {
            atlas.StartBaking();
            // Once baking has started the set of pictures is closed, so a late Register must
            // throw.
            Assert.Throws<InvalidOperationException>(() => atlas.Register("late", 8, 8, _ => { }));
        }
        atlas.Bake();
        return atlas;
    }

    static void AssertSamePixels(SpriteAtlas expected, SpriteAtlas actual)
    {
        Assert.Equal(expected.height, actual.height);
        Assert.Equal(expected.levelCount, actual.levelCount);
        for (int i = 0; i < expected.levelCount; i++)
            Assert.True(expected.Level(i).AsSpan().SequenceEqual(actual.Level(i)), $"level {i} differs");
        // Equal pixels are not enough: each name must also map to the same rectangle, or sprites
        // would be cut from the wrong place.
        foreach (var name in expected.names) Assert.Equal(expected.Region(name), actual.Region(name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_good_cache_is_read_instead_of_painting_and_gives_the_same_pixels_as_a_bake(bool onWorker)
    {
        var baked = Atlas(onWorker: onWorker);
        Assert.False(baked.fromCache);
        Assert.True(File.Exists(CacheFile));
        Assert.Equal(1, painted);

        var read = Atlas(onWorker: onWorker);
        Assert.True(read.fromCache);
        // Still 1 from the first bake, which proves the second atlas never ran the painter.
        Assert.Equal(1, painted);
        AssertSamePixels(baked, read);
        Assert.DoesNotContain(log, l => l.Contains("not used") || l.Contains("cannot"));

        // A third atlas with no cache at all, to show that caching does not alter the result.
        var plain = new SpriteAtlas(_ => { });
        StockPictures.RegisterAll(plain);
        plain.Register("dot", 40, 20, c => c.Fill(p => Sdf.Circle(p, c.centre, 8f), new Rgba(1f, 0f, 0f, 0.5f)));
        plain.Bake();
        AssertSamePixels(plain, read);
    }

    /// <summary>
    /// Each entry names a kind of damage and the action that does it to the file. The last three
    /// keep the length unchanged, so a check of size alone would miss them.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "empty", f => File.WriteAllBytes(f, Array.Empty<byte>()) },
        { "not an atlas file", f => File.WriteAllText(f, "hello") },
        { "cut short", f => { using var s = File.OpenWrite(f); s.SetLength(s.Length - 4096); } },
        { "one byte longer", f => { using var s = File.OpenWrite(f); s.SetLength(s.Length + 1); } },
        { "a pixel changed", f => Flip(f, new FileInfo(f).Length - 1000) },
        { "the header changed", f => Flip(f, 8 + 32 + 4) },
        { "a name changed", f => Flip(f, 8 + 32 + 12 + 2) },
    };

    static void Flip(string file, long at)
    {
        using var s = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        s.Position = at;
        int b = s.ReadByte();
        // ReadByte moved the position on by one, so it is set back to overwrite the same byte.
        s.Position = at;
        // XOR with a nonzero value changes the byte whatever it held.
        s.WriteByte((byte)(b ^ 0x5A));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_is_logged_once_and_baked_again_then_replaced(string what, Action<string> damage)
    {
        var good = Atlas();
        damage(CacheFile);
        // Drops the first bake's messages, so Assert.Single counts only those of the second.
        log.Clear();

        var again = Atlas();
        Assert.False(again.fromCache, what);
        Assert.Equal(2, painted);
        Assert.Single(log, l => l.Contains("cached atlas") && l.Contains("baking it again"));
        AssertSamePixels(good, again);
        // A third start reads the file that the second one wrote over the damaged one.
        Assert.True(Atlas().fromCache, "the damaged file was not replaced");
    }

    [Fact]
    public void Art_of_another_version_makes_the_cache_stale()
    {
        Atlas(dotSize: 40);
        log.Clear();
        // Same folder and file name, but the dot is 48 wide instead of 40, so the saved atlas no
        // longer matches what is registered.
        var bigger = Atlas(dotSize: 48);
        Assert.False(bigger.fromCache);
        Assert.Equal(48, bigger.Region("dot").Width);
        Assert.Single(log, l => l.Contains("another version of the art"));
        Assert.True(Atlas(dotSize: 48).fromCache);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_logged_and_the_atlas_still_bakes()
    {
        var atlas = new SpriteAtlas(log.Add) { cache = new AtlasCache(Blocked(), log.Add) };
        StockPictures.RegisterAll(atlas);
        atlas.Bake();

        Assert.False(atlas.fromCache);
        Assert.Single(log, l => l.Contains("cannot write the cached atlas"));
        // Pixels lie row by row, so y * Width + x is the region's top left pixel; white there
        // shows the picture was really painted.
        Assert.Equal(Color.White, atlas.Level(0)[atlas.Region("square").Y * SpriteAtlas.Width + atlas.Region("square").X]);
        // The failed write must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    // What an upload hands the texture, level by level, gathered from its bands.
    static Color[][] CopiedUp(SpriteAtlas atlas, Action made)
    {
        var levels = new Dictionary<int, Color[]>();
        atlas.CopyUp(made, (level, y, rows, pixels) =>
        {
            // Each level halves both sides, and Max keeps a side from reaching 0 on the smallest
            // levels.
            int w = Math.Max(1, SpriteAtlas.Width >> level), h = Math.Max(1, atlas.height >> level);
            if (!levels.TryGetValue(level, out var into)) levels[level] = into = new Color[w * h];
            // A band covers whole rows: with w 256, 16 rows at y 64 fill 4096 pixels from index
            // 16384.
            Array.Copy(pixels, 0, into, y * w, rows * w);
        });
        // Looks levels up from 0 upwards, so a skipped level throws instead of passing unnoticed.
        return Enumerable.Range(0, levels.Count).Select(i => levels[i]).ToArray();
    }

    static Color[][] Pixels(SpriteAtlas atlas) => Enumerable.Range(0, atlas.levelCount).Select(i => atlas.Level(i).ToArray()).ToArray();

    // A painted atlas that the cache holds is let go before the texture is made and read back
    // from the file in bands; one the cache lost is painted again; one the cache does not hold
    // (not written, or read from it) goes up from memory. The texture gets the painted pixels
    // every time.
    [Theory]
    [InlineData("read back", 1)]
    [InlineData("damaged before the upload", 2)]
    [InlineData("removed before the upload", 2)]
    [InlineData("read from the cache", 1)]
    [InlineData("not written", 1)]
    public void An_upload_gives_the_texture_the_painted_pixels_and_holds_no_copy_the_cache_has(string how, int paintings)
    {
        // This run paints once and writes the file; the atlas built next reads it, so the count
        // stays 1.
        if (how == "read from the cache") Atlas();
        var atlas = how == "not written" ? Atlas(cacheFolder: Blocked()) : Atlas();
        // Copied now, since Level throws once the pixels have been let go.
        var expected = Pixels(atlas);
        atlas.LetGoOfCachedPixels();
        bool letGo = how is not ("read from the cache" or "not written");
        Assert.Equal(letGo, Throws(() => atlas.Level(0)));
        // The damage comes after the letting go, so the upload has neither memory nor a good file
        // and must paint a second time.
        if (how == "damaged before the upload") Flip(CacheFile, new FileInfo(CacheFile).Length - 1000);
        if (how == "removed before the upload") File.Delete(CacheFile);
        log.Clear();

        // The made callback checks, at the moment the texture is made, that pixels let go earlier
        // have not been loaded back yet.
        var copied = CopiedUp(atlas, made: () => Assert.Equal(letGo, Throws(() => atlas.Level(0))));
        Assert.Equal(expected.Length, copied.Length);
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i].AsSpan().SequenceEqual(copied[i]), $"{how}: level {i} differs");
        Assert.Equal(paintings, painted);
        Assert.Equal(paintings == 2, log.Any(l => l.Contains("baking it again")));
        // Holds in all five cases, even those that kept their pixels until the upload.
        Assert.True(Throws(() => atlas.Level(0)), "the pixels are still held after the upload");
    }

    // A file where the folder should be: nothing can be written under it, even as root.
    string Blocked()
    {
        string blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        return blocked;
    }

    /// <summary>
    /// Only InvalidOperationException counts as let go; another exception passes through and fails
    /// the test.
    /// </summary>
    static bool Throws(Action action)
    {
        try { action(); return false; }
        catch (InvalidOperationException) { return true; }
    }
}
