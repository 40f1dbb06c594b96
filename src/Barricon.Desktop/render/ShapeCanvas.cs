using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop;

// A float picture (premultiplied RGBA) that pictures are painted on once at start.
// Coordinates are pixels, origin top-left, y down; a pixel's sample point is its centre.
public sealed class ShapeCanvas
{
    readonly Vector4[] pixels;

    public ShapeCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        this.width = width;
        this.height = height;
        pixels = new Vector4[width * height];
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

    // Paints with any coverage from 0 to 1 (glows, gradients), composited over what is there.
    public void Paint(Func<Vector2, float> coverage, Rgba color)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float a = coverage(new Vector2(x + 0.5f, y + 0.5f)) * color.a;
            if (a <= 0f) continue;
            ref var px = ref pixels[y * width + x];
            var src = new Vector4(color.r * a, color.g * a, color.b * a, a);
            px = src + px * (1f - a);
        }
    }
}
