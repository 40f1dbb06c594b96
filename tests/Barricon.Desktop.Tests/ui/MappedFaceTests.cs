/*
 * Checks that a font face read through a memory mapping behaves like the same file loaded from a
 * byte array. The first test opens each machine font both ways and compares glyph ids, metrics,
 * bitmaps and kerning over a range of sizes, using the copied face as the reference. The second
 * feeds in files that are not complete faces and expects null, then follows the life of one good
 * mapping. It looks in /proc/self/maps for the paths of mapped files, so it needs Linux and the
 * fonts that FontChain names.
 */
using Barricon.Desktop.UI;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Barricon.Desktop.Tests.UI;

public sealed class MappedFaceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for a test case, so a case gets its own directory and Dispose
    /// removes it with the files inside.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("barricon-mapped-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // The machine's three faces, and whether their tables kern any pair of the characters below.
    public static TheoryData<string, bool> machineFaces => new()
    {
        { FontChain.knownPaths[0], true },
        { FontChain.knownPaths[1], true },
        { FontChain.knownPaths[2], false },
    };

    // Latin, digits, Hangul, Chinese, kana, the symbols, and one no face has.
    const string Characters = "AVTaoWy.0179한글영웅中国字あアん★▶\u0378";
    static readonly float[] sizes = { 9, 17.5f, 32, 60, 133 };

    [Theory]
    [MemberData(nameof(machineFaces))]
    public void A_mapped_face_gives_what_the_copied_face_gives_metrics_glyphs_kerning_and_bitmaps(string path, bool kerns)
    {
        var copied = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path));
        using var mapped = MappedFace.TryOpen(path);
        Assert.NotNull(mapped);

        var glyphs = new List<int>();
        foreach (var rune in Characters.EnumerateRunes())
        {
            var id = copied.GetGlyphId(rune.Value);
            Assert.Equal(id, mapped.GetGlyphId(rune.Value));
            // A character the face lacks gives null in both loaders and is left out, so the loops
            // below ask only for glyphs that exist.
            if (id != null) glyphs.Add(id.Value);
        }
        Assert.Null(mapped.GetGlyphId(0x378));
        Assert.NotEmpty(glyphs);

        bool kerned = false;
        foreach (var size in sizes)
        {
            Assert.Equal(Metrics(copied, size), Metrics(mapped, size));
            foreach (var g in glyphs)
            {
                Assert.Equal(GlyphMetrics(copied, g, size), GlyphMetrics(mapped, g, size));
                Assert.Equal(Bitmap(copied, g, size), Bitmap(mapped, g, size));
                foreach (var next in glyphs)
                {
                    // Order matters in kerning, so the inner loop covers both (A, V) and (V, A),
                    // and a glyph with itself.
                    int kern = copied.GetGlyphKernAdvance(g, next, size);
                    Assert.True(kern == mapped.GetGlyphKernAdvance(g, next, size), $"kerning {g} {next} at {size}");
                    kerned |= kern != 0;
                }
            }
        }
        // For the kerning faces at least one pair must be nonzero; otherwise the comparison above
        // could pass on zeros alone.
        Assert.Equal(kerns, kerned);
    }

    [Fact]
    public void A_file_that_is_not_a_whole_face_is_no_face_and_a_disposed_face_lets_go_of_its_file()
    {
        var whole = File.ReadAllBytes(FontChain.knownPaths[0]);
        var files = new Dictionary<string, byte[]>
        {
            ["Empty.ttf"] = Array.Empty<byte>(),
            ["Cut.ttf"] = whole[..(whole.Length / 2)],
            ["Header.ttf"] = whole[..200],
            ["Collection.ttc"] = "ttcf\0\u0001\0\0\0\0\0\0\0\0\0"u8.ToArray(),
        };
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(dir, name), bytes);
            Assert.Null(MappedFace.TryOpen(Path.Combine(dir, name)));
        }
        Assert.Null(MappedFace.TryOpen(Path.Combine(dir, "Missing.ttf")));
        Assert.Null(MappedFace.TryOpen(dir));
        // Turned away, nothing of them stays mapped.
        Assert.DoesNotContain(dir, File.ReadAllText("/proc/self/maps"));

        string copy = Path.Combine(dir, "Copy.ttf");
        File.WriteAllBytes(copy, whole);
        var face = MappedFace.TryOpen(copy);
        Assert.NotNull(face);
        Assert.Contains(copy, File.ReadAllText("/proc/self/maps"));
        face.Dispose();
        Assert.DoesNotContain(copy, File.ReadAllText("/proc/self/maps"));
    }

    static (int, int, int) Metrics(IFontSource face, float size)
    {
        face.GetMetricsForSize(size, out int ascent, out int descent, out int lineHeight);
        return (ascent, descent, lineHeight);
    }

    static (int, int, int, int, int) GlyphMetrics(IFontSource face, int glyph, float size)
    {
        face.GetGlyphMetrics(glyph, size, out int advance, out int x0, out int y0, out int x1, out int y1);
        return (advance, x0, y0, x1, y1);
    }

    // Drawn into a larger page at an offset, over a pattern, so a stray write shows too.
    static byte[] Bitmap(IFontSource face, int glyph, float size)
    {
        face.GetGlyphMetrics(glyph, size, out _, out int x0, out int y0, out int x1, out int y1);
        // For a glyph 10 wide and 12 high the stride is 17 and the start 56, which is row 3,
        // column 5. That leaves 5 columns to the left, 2 to the right, three rows above and two
        // whole rows below for stray writes to land in.
        int width = x1 - x0, height = y1 - y0, stride = width + 7, start = 3 * stride + 5;
        var page = new byte[start + stride * (height + 2)];
        for (int i = 0; i < page.Length; i++) page[i] = (byte)(i * 31);
        face.RasterizeGlyphBitmap(glyph, size, page, start, width, height, stride);
        return page;
    }
}
