/*
 * Paints the same picture on a canvas with its own pixels and on one with pooled pixels, and
 * expects exact equality, for the canvases and for their copies. The pool hands out dirty,
 * overlong arrays, so relying on cleared memory or on the array's length would show up as a
 * differing pixel.
 */
using System.Buffers;
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Tests;

public class ShapeCanvasTests
{
    // Hands out arrays longer than asked for and full of an earlier picture's pixels.
    sealed class DirtyPool : ArrayPool<Vector4>
    {
        public int returned;
        public override Vector4[] Rent(int minimumLength)
        {
            // A request for 165 pixels, 15 by 11, gets 202.
            var a = new Vector4[minimumLength + 37];
            Array.Fill(a, new Vector4(0.25f, 0.5f, 0.75f, 1f));
            return a;
        }
        public override void Return(Vector4[] array, bool clearArray = false) => returned++;
    }

    static void Paint(ShapeCanvas c)
    {
        // The disc of radius 4 stays clear of the canvas edges, so pixels outside it would reveal
        // leftovers.
        c.Fill(p => Vector2.Distance(p, new Vector2(7f, 5f)) - 4f, new Rgba(1f, 0.5f, 0f, 0.8f));
        c.Map(v => new Vector4(v.Y, v.X, v.Z, v.W));
    }

    static void AssertSame(ShapeCanvas expected, ShapeCanvas actual)
    {
        for (int y = 0; y < expected.height; y++)
            for (int x = 0; x < expected.width; x++)
                Assert.True(expected[x, y] == actual[x, y], $"pixel {x},{y}: {actual[x, y]} against {expected[x, y]}");
    }

    [Fact]
    public void A_canvas_on_pooled_pixels_paints_and_copies_as_one_of_its_own_and_hands_them_back_once()
    {
        var own = new ShapeCanvas(15, 11);
        Paint(own);
        var pool = new DirtyPool();
        var pooled = new ShapeCanvas(15, 11, pool);
        Paint(pooled);
        AssertSame(own, pooled);

        var copy = pooled.Copy();
        Paint(copy);
        var ownCopy = own.Copy();
        Paint(ownCopy);
        AssertSame(ownCopy, copy);

        pooled.Release();
        pooled.Release();
        copy.Release();
        own.Release();
        // One return for the pooled canvas, though released twice, and one for its copy, which
        // draws on the same pool.
        Assert.Equal(2, pool.returned);
    }
}
