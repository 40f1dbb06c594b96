using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Barricon.Desktop.UI;

// A face read in place from a read-only mapping of its file rather than copied whole into memory:
// only the pages of the tables the rasteriser reads become resident, and they are clean file pages
// the kernel can drop again. The mapping lives as long as the face; disposing the face releases it.
public sealed unsafe class MappedFace : IFontSource, IDisposable
{
    readonly MemoryMappedFile file;
    readonly MemoryMappedViewAccessor view;
    readonly stbtt_fontinfo font = new();
    byte* data;
    int ascent, descent, lineHeight;

    MappedFace(MemoryMappedFile file, MemoryMappedViewAccessor view)
    {
        this.file = file;
        this.view = view;
    }

    // Null when the file cannot be mapped or is not a whole face.
    public static MappedFace? TryOpen(string path)
    {
        MappedFace? face = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long length = stream.Length;
            if (length == 0 || length > int.MaxValue) return null;
            var file = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
            face = new MappedFace(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read));
            if (face.Read((int)length)) return face;
        }
        catch (Exception)
        {
            // Unreadable or not really a face: the next candidate may do.
        }
        face?.Dispose();
        return null;
    }

    bool Read(int length)
    {
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        data = start + view.PointerOffset;
        // The rasteriser reads the tables without bounds checks: the directory is checked first.
        if (!FaceFile.LooksWhole(new ReadOnlySpan<byte>(data, length)) || stbtt_InitFont(font, data, 0) == 0) return false;
        int a, d, gap;
        stbtt_GetFontVMetrics(font, &a, &d, &gap);
        ascent = a;
        descent = d;
        lineHeight = a - d + gap;
        return true;
    }

    float Scale(float size) => stbtt_ScaleForPixelHeight(font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(this.ascent * scale + 0.5f);
        descent = (int)(this.descent * scale - 0.5f);
        lineHeight = (int)(this.lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int id = stbtt_FindGlyphIndex(font, codepoint);
        return id == 0 ? null : id;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int adv, lsb, left, top, right, bottom;
        stbtt_GetGlyphHMetrics(font, glyphId, &adv, &lsb);
        stbtt_GetGlyphBitmapBox(font, glyphId, scale, scale, &left, &top, &right, &bottom);
        advance = (int)(adv * scale + 0.5f);
        x0 = left;
        y0 = top;
        x1 = right;
        y1 = bottom;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(stbtt_GetGlyphKernAdvance(font, previousGlyphId, glyphId) * Scale(fontSize));

    public void Dispose()
    {
        if (data != null) view.SafeMemoryMappedViewHandle.ReleasePointer();
        data = null;
        view.Dispose();
        file.Dispose();
    }
}
