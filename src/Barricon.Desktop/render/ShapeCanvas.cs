using System.Buffers;
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop;

// A float picture (premultiplied RGBA) that pictures are painted on once at start.
// Coordinates are pixels, origin top-left, y down; a pixel's sample point is its centre.
public sealed class ShapeCanvas
{
    readonly Vector4[] pixels;
    // Where the pixels were taken from, to be handed back by Release; null when they are its own.
    ArrayPool<Vector4>? pool;

    public ShapeCanvas(int width, int height, ArrayPool<Vector4>? pool = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        this.width = width;
        this.height = height;
        this.pool = pool;
        if (pool == null) pixels = new Vector4[width * height];
        else
        {
            // A taken array may be longer and hold an earlier picture: only its start is used, cleared.
            pixels = pool.Rent(width * height);
            Array.Clear(pixels, 0, width * height);
        }
    }

    // Hands the pixels back to their pool; the canvas is not used after this.
    public void Release()
    {
        pool?.Return(pixels);
        pool = null;
    }

    public int width { get; }
    public int height { get; }
    public Vector2 centre => new(width * 0.5f, height * 0.5f);

    // Premultiplied (r, g, b, a) of one pixel.
    public Vector4 this[int x, int y] => pixels[y * width + x];

    // Paints a shape given by its signed distance in pixels (negative inside), with a one-pixel
    // antialiased edge.
    public void Fill(Func<Vector2, float> distance, Rgba color) =>
        Paint(p => Math.Clamp(0.5f - distance(p), 0f, 1f), color);

    public ShapeCanvas Copy()
    {
        var copy = new ShapeCanvas(width, height, pool);
        Array.Copy(pixels, copy.pixels, width * height);
        return copy;
    }

    // Recolours every pixel (premultiplied in, premultiplied out).
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Map(Func<Vector4, Vector4> recolour)
    {
        for (int i = 0, n = width * height; i < n; i++) pixels[i] = recolour(pixels[i]);
    }

    // Paints with any coverage from 0 to 1 (glows, gradients), composited over what is there.
    public void Paint(Func<Vector2, float> coverage, Rgba color) => Paint(coverage, color, 0, 0, width, height);

    // The same, only over the pixels from (x0, y0) up to (x1, y1), clipped to the picture: a small
    // shape on a large picture then costs only its own area. Compiled optimised from its first
    // call: it runs once per picture, over every pixel, while the rest of start-up is quick-compiled.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public void Paint(Func<Vector2, float> coverage, Rgba color, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(width, x1);
        y1 = Math.Min(height, y1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float a = coverage(new Vector2(x + 0.5f, y + 0.5f)) * color.a;
                if (a <= 0f) continue;
                ref var px = ref pixels[y * width + x];
                var src = new Vector4(color.r * a, color.g * a, color.b * a, a);
                px = src + px * (1f - a);
            }
    }
}
