using System.Numerics;
using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// A trigger shape. Every contact of the game is a trigger: overlaps are reported, nothing is pushed.
public abstract class Collider : Component
{
    bool enabledSelf = true;
    internal int slot = -1;
    // Raised whenever the shape leaves play, so its old contacts end without callbacks.
    internal uint epoch;
    // Waiting for the contact pass to look at whether it is in play.
    internal bool touched;
    // Counts changes to the shape's own measures, as Transform.changes does for its placement.
    internal int shapeChanges;
    // The placement of a shape under a parent at the root (the walls of the field), kept while
    // neither transform nor the shape changes: placing it walks up to the parent every time.
    WorldShape placed;
    Transform? placedUnder;
    int placedChanges = -1, placedParentChanges;
    // The behaviours on its object in their order, for the contact callbacks. Objects gain
    // components and never lose them, so the list is only made again when their count changed.
    Behaviour[] receivers = Array.Empty<Behaviour>();
    int receiversOf = -1;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (!value) epoch++;
            if (attached) gameObject.scene?.contacts.Touch(this);
        }
    }

    Vector2 offsetValue;
    public Vector2 offset { get => offsetValue; set { offsetValue = value; shapeChanges++; } }

    internal bool InPlay
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => enabledSelf && !gameObject.isDestroyed && gameObject.scene != null && gameObject.activeInHierarchyCached;
    }

    internal abstract void ToWorld(ref WorldShape shape);

    internal Behaviour[] Receivers()
    {
        var go = gameObject;
        if (go.componentCount == receiversOf) return receivers;
        int n = 0;
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is Behaviour) n++;
        receivers = new Behaviour[n];
        n = 0;
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is Behaviour b) receivers[n++] = b;
        receiversOf = go.componentCount;
        return receivers;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Place(ref WorldShape shape)
    {
        var t = transform;
        var p = t.parent;
        if (p == null || p.parent != null)
        {
            // Shots are capsules and the most numerous: placed without a virtual call.
            if (this is CapsuleCollider capsule) capsule.ToWorld(ref shape);
            else ToWorld(ref shape);
            return;
        }
        // Both counters only grow, so their sum stays the same exactly when neither changed.
        int own = t.changes + shapeChanges;
        if (own != placedChanges || p != placedUnder || p.changes != placedParentChanges)
        {
            ToWorld(ref placed);
            placedChanges = own;
            placedUnder = p;
            placedParentChanges = p.changes;
        }
        shape = placed;
    }

    protected static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
}

public sealed class CircleCollider : Collider
{
    float radiusValue = 0.5f;
    public float radius { get => radiusValue; set { radiusValue = value; shapeChanges++; } }

    internal override void ToWorld(ref WorldShape shape)
    {
        var c = transform.Place(offset, out var s, out _, out _);
        shape.SetCapsule(c, Vector2.Zero, radius * MaxScale(s));
    }
}

// A box that turns with its object.
public sealed class BoxCollider : Collider
{
    Vector2 sizeValue = Vector2.One;
    public Vector2 size { get => sizeValue; set { sizeValue = value; shapeChanges++; } }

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
    Vector2 sizeValue = new(0.5f, 1f);
    public Vector2 size { get => sizeValue; set { sizeValue = value; shapeChanges++; } }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal override void ToWorld(ref WorldShape shape)
    {
        var centre = transform.Place(offset, out var s, out float cos, out float sin);
        float w = MathF.Abs(size.X * s.X), h = MathF.Abs(size.Y * s.Y);
        float r = w * 0.5f;
        float halfSeg = MathF.Max(0f, h * 0.5f - r);
        var up = new Vector2(-sin, cos);
        shape.SetCapsule(centre, up * halfSeg, r);
    }
}

public struct RaycastHit
{
    public Collider collider;
    public Vector2 point;
    public float distance;
}
