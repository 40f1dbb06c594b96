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
    // Waiting for the contact pass to take in its state: whether it is in play, its measures, its layer.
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
    public Vector2 offset { get => offsetValue; set { offsetValue = value; Reshaped(); } }

    // What every kind of shape is made of: its kind and two measures (a circle's radius is the
    // first), read by the contact pass when they change rather than every pass.
    internal readonly ShapeKind kind;
    private protected Vector2 measures;
    internal Vector2 Measures => measures;

    private protected Collider(ShapeKind kind, Vector2 measures)
    {
        this.kind = kind;
        this.measures = measures;
    }

    private protected void Reshaped()
    {
        shapeChanges++;
        if (attached) gameObject.scene?.contacts.Touch(this);
    }

    internal bool InPlay
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => enabledSelf && !gameObject.isDestroyed && gameObject.scene != null && gameObject.activeInHierarchyCached;
    }

    internal void ToWorld(ref WorldShape shape) => shape.Place(transform, kind, measures, offset);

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

    // A shape under a parent: one at the root of the scene keeps its placement while neither
    // transform nor the shape changes.
    internal void PlaceUnderParent(ref WorldShape shape)
    {
        var t = transform;
        var p = t.parent!;
        if (p.parent != null)
        {
            ToWorld(ref shape);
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
}

internal enum ShapeKind { Circle, Box, Capsule }

public sealed class CircleCollider : Collider
{
    public CircleCollider() : base(ShapeKind.Circle, new Vector2(0.5f, 0f)) { }
    public float radius { get => measures.X; set { measures.X = value; Reshaped(); } }
}

// A box that turns with its object.
public sealed class BoxCollider : Collider
{
    public BoxCollider() : base(ShapeKind.Box, Vector2.One) { }
    public Vector2 size { get => measures; set { measures = value; Reshaped(); } }
}

// A capsule standing along the object's up axis: size.X is its width, size.Y its full length.
public sealed class CapsuleCollider : Collider
{
    public CapsuleCollider() : base(ShapeKind.Capsule, new Vector2(0.5f, 1f)) { }
    public Vector2 size { get => measures; set { measures = value; Reshaped(); } }
}

public struct RaycastHit
{
    public Collider collider;
    public Vector2 point;
    public float distance;
}
