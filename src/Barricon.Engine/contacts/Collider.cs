using System.Numerics;

namespace Barricon.Engine;

// A trigger shape. Every contact of the game is a trigger: overlaps are reported, nothing is pushed.
public abstract class Collider : Component
{
    bool enabledSelf = true;
    internal int slot = -1;
    // Raised whenever the shape leaves play, so its old contacts end without callbacks.
    internal uint epoch;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (!value) epoch++;
        }
    }

    public Vector2 offset { get; set; }

    internal bool InPlay => enabledSelf && !gameObject.isDestroyed && gameObject.scene != null && gameObject.activeInHierarchyCached;

    internal abstract void ToWorld(ref WorldShape shape);

    protected static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
}

public sealed class CircleCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    internal override void ToWorld(ref WorldShape shape)
    {
        var c = transform.Place(offset, out var s, out _, out _);
        shape.SetCapsule(c, c, radius * MaxScale(s));
    }
}

// A box that turns with its object.
public sealed class BoxCollider : Collider
{
    public Vector2 size { get; set; } = Vector2.One;

    internal override void ToWorld(ref WorldShape shape)
    {
        var c = transform.Place(offset, out var s, out float cos, out float sin);
        var half = new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) * 0.5f;
        shape.SetBox(c, half, cos, sin);
    }
}

// A capsule standing along the object's up axis: size.X is its width, size.Y its full length.
public sealed class CapsuleCollider : Collider
{
    public Vector2 size { get; set; } = new(0.5f, 1f);

    internal override void ToWorld(ref WorldShape shape)
    {
        var centre = transform.Place(offset, out var s, out float cos, out float sin);
        float w = MathF.Abs(size.X * s.X), h = MathF.Abs(size.Y * s.Y);
        float r = w * 0.5f;
        float halfSeg = MathF.Max(0f, h * 0.5f - r);
        var up = new Vector2(-sin, cos);
        shape.SetCapsule(centre - up * halfSeg, centre + up * halfSeg, r);
    }
}

public struct RaycastHit
{
    public Collider collider;
    public Vector2 point;
    public float distance;
}
