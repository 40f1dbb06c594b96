using Barricon.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Barricon.Desktop;

// The bottom of the draw order while it stays the same (the arena's backdrop behind the field):
// drawn once into a picture of its own, then copied into every frame without blending. A software
// renderer pays for every blended pixel of every layer, and the backdrop alone covers the picture.
// It watches what each place at the bottom of the order draws, as a hash of its quads; places
// that drew the same for a while join. The copy holds the exact pixels drawing them would give.
public sealed class StillLayers : IDisposable
{
    // Frames a place must draw the same before it joins: what moves never waits this long.
    public const int SettleFrames = 30;
    // The share of the picture the still part must cover to be worth a copy of the whole picture.
    public const float MinCover = 0.5f;

    Drawable?[] drawables = new Drawable?[64];
    ulong[] hashes = new ulong[64];
    int[] sameFrames = new int[64];
    RenderTarget2D? target;
    ulong heldKey;

    public RenderTarget2D? image => target;

    // What the drawable at this place of the order draws this frame; false when it drew something
    // else there the last time it was seen (nothing after it can join then).
    public bool Note(int place, Drawable d, ulong hash)
    {
        if (place >= drawables.Length)
        {
            int size = Math.Max(place + 1, drawables.Length * 2);
            Array.Resize(ref drawables, size);
            Array.Resize(ref hashes, size);
            Array.Resize(ref sameFrames, size);
        }
        if (drawables[place] == d)
        {
            if (hashes[place] == hash)
            {
                if (sameFrames[place] < SettleFrames) sameFrames[place]++;
                return true;
            }
            hashes[place] = hash;
            sameFrames[place] = 0;
            return false;
        }
        // Another drawable at this place: new here, not a change of something seen.
        drawables[place] = d;
        hashes[place] = hash;
        sameFrames[place] = 0;
        return true;
    }

    public bool Settled(int place) => sameFrames[place] >= SettleFrames;

    // Whether the picture holds the still part with this key at this size.
    public bool Holds(ulong key, int width, int height) =>
        target is { IsDisposed: false } && heldKey == key && target.Width == width && target.Height == height;

    // The picture to draw the still part into, of the given size; remember the key once drawn.
    public RenderTarget2D Target(GraphicsDevice device, int width, int height)
    {
        if (target == null || target.IsDisposed || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        heldKey = 0;
        return target;
    }

    public void Hold(ulong key) => heldKey = key;

    // Starts over: a new scene's drawables say nothing of the old one's.
    public void Forget()
    {
        Array.Clear(drawables);
        Array.Clear(sameFrames);
        heldKey = 0;
    }

    public static ulong Mix(ulong hash, ulong value)
    {
        hash ^= value + 0x9E3779B97F4A7C15UL + (hash << 6) + (hash >> 2);
        return hash * 0xBF58476D1CE4E5B9UL;
    }

    public void Dispose() => target?.Dispose();
}
