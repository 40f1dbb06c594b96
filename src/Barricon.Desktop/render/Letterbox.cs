using System.Numerics;

namespace Barricon.Desktop;

// The largest 9:16 picture that fits the window, centred, with bars outside it, and the
// mapping between window pixels and the UI's reference units (1080 x 1920, origin top-left).
// Points in the bars map outside 0..1080 x 0..1920, so a drag that leaves the picture stays smooth.
public readonly struct Letterbox
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public Letterbox(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowWidth * ReferenceHeight > windowHeight * ReferenceWidth)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(windowHeight * ReferenceWidth / ReferenceHeight));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)MathF.Round(windowWidth * ReferenceHeight / ReferenceWidth));
        }
        x = (windowWidth - width) / 2;
        y = (windowHeight - height) / 2;
    }

    // The picture's place in the window, in pixels.
    public int x { get; }
    public int y { get; }
    public int width { get; }
    public int height { get; }

    public Vector2 ToReference(Vector2 windowPixel) =>
        new((windowPixel.X - x) * ReferenceWidth / width, (windowPixel.Y - y) * ReferenceHeight / height);

    public Vector2 ToWindow(Vector2 reference) =>
        new(x + reference.X * width / ReferenceWidth, y + reference.Y * height / ReferenceHeight);
}
