using System.Numerics;

namespace Barricon.Engine;

// A polyline in world space (aiming lines, laser beams).
public sealed class LineRenderer : Drawable
{
    readonly Vector2[] points = new Vector2[16];

    public int positionCount { get; private set; }
    public float width { get; set; } = 0.05f;
    public Rgba color { get; set; } = Rgba.white;

    public void SetPositionCount(int count) => positionCount = Math.Clamp(count, 0, points.Length);
    public void SetPosition(int index, Vector2 p) { if (index >= 0 && index < points.Length) points[index] = p; }
    public Vector2 GetPosition(int index) => points[index];
}
