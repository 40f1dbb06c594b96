using Microsoft.Xna.Framework;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricon.Desktop;

// The pixels a sprite quad fills inside the rectangle it can reach (the picture, or a clip):
// what a frame costs a software renderer, which runs every pixel of every quad whatever the
// picture shows there. Exact for an upright quad; a turned one counts its whole area, at most
// the rectangle's.
public static class Coverage
{
    public static float Of(XnaVector2 at, XnaVector2 origin, XnaVector2 scale, int sourceWidth, int sourceHeight,
        float rotation, Rectangle within)
    {
        float width = MathF.Abs(sourceWidth * scale.X), height = MathF.Abs(sourceHeight * scale.Y);
        if (rotation != 0f) return MathF.Min(width * height, (float)within.Width * within.Height);
        float left = at.X - origin.X * MathF.Abs(scale.X), top = at.Y - origin.Y * MathF.Abs(scale.Y);
        float x0 = Math.Clamp(left, within.Left, within.Right), x1 = Math.Clamp(left + width, within.Left, within.Right);
        float y0 = Math.Clamp(top, within.Top, within.Bottom), y1 = Math.Clamp(top + height, within.Top, within.Bottom);
        return (x1 - x0) * (y1 - y0);
    }
}
