using System.Numerics;

namespace Barricon.Engine;

// The view onto the world: its object's position is the centre, orthographicSize the half height.
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 8f;
    public Rgba background { get; set; } = new(0.02f, 0.02f, 0.05f, 1f);
    public Vector2 shakeOffset { get; set; }

    public Vector2 viewCentre
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y) + shakeOffset;
        }
    }
}
