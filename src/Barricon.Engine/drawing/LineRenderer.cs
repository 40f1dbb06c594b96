using System.Numerics;

namespace Barricon.Engine;

// A polyline in world space (aiming lines, laser beams). Its colour runs from startColor at the
// first point to endColor at the last, along the line's length.
public sealed class LineRenderer : Drawable
{
    readonly Vector2[] points = new Vector2[16];

    public int positionCount { get; private set; }
    public float width { get; set; } = 0.05f;
    public Rgba startColor { get; set; } = Rgba.white;
    public Rgba endColor { get; set; } = Rgba.white;

    // One colour over the whole line.
    public Rgba color
    {
        get => startColor;
        set
        {
            startColor = value;
            endColor = value;
        }
    }

    public void SetPositionCount(int count) => positionCount = Math.Clamp(count, 0, points.Length);
    public void SetPosition(int index, Vector2 p) { if (index >= 0 && index < points.Length) points[index] = p; }
    public Vector2 GetPosition(int index) => points[index];
}
