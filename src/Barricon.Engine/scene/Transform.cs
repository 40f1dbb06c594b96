using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Barricon.Engine;

// Position, rotation about z (degrees) and scale, relative to the parent.
public sealed class Transform
{
    readonly List<Transform> children = new();
    // The sine and cosine of the last world rotation turned into a direction: most objects
    // turn seldom, so placing and moving them rarely needs the trig again.
    int trigDegreesBits;
    float trigCos = 1f, trigSin;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    // For walks down the tree that change no parent on the way (layout, marking what is shown).
    internal ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    Vector3 localPositionValue;
    float localRotationValue;
    Vector3 localScaleValue = Vector3.One;
    // Counts the changes to this transform's own placement and parent, so that what was worked
    // out from it (a resting contact shape) can be kept while it is unchanged.
    internal int changes;

    public Vector3 localPosition { get => localPositionValue; set { localPositionValue = value; changes++; } }
    public float localRotation { get => localRotationValue; set { localRotationValue = value; changes++; } }
    public Vector3 localScale { get => localScaleValue; set { localScaleValue = value; changes++; } }

    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => parent == null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    public Vector3 lossyScale
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => parent == null ? localScale : parent.lossyScale * localScale;
    }

    // The local up axis in world space; flying objects move along it.
    public Vector2 up
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            SinCos(rotation, out float c, out float s);
            return new Vector2(-s, c);
        }
        set
        {
            if (value.LengthSquared() < 1e-12f) return;
            rotation = MathF.Atan2(value.Y, value.X) * (180f / MathF.PI) - 90f;
        }
    }

    public Vector2 right
    {
        get
        {
            SinCos(rotation, out float c, out float s);
            return new Vector2(c, s);
        }
    }

    // The local up axis when the trig of the turn is already at hand (no parent, and the same turn
    // as the last one worked out): a hot path that must call nothing moves on only when it is.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryUpAtHand(out Vector2 up)
    {
        up = new Vector2(-trigSin, trigCos);
        return TrigAtHand;
    }

    // A root whose turn is the one its kept trig belongs to: its world placement is its own,
    // and working with it calls nothing.
    bool TrigAtHand
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => parent == null && BitConverter.SingleToInt32Bits(localRotationValue) == trigDegreesBits;
    }

    // Compared bit for bit, so -0 and NaN get their own trig.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void SinCos(float degrees, out float cos, out float sin)
    {
        int bits = BitConverter.SingleToInt32Bits(degrees);
        if (bits != trigDegreesBits)
        {
            float rad = degrees * (MathF.PI / 180f);
            trigCos = MathF.Cos(rad);
            trigSin = MathF.Sin(rad);
            trigDegreesBits = bits;
        }
        cos = trigCos;
        sin = trigSin;
    }

    public Vector3 TransformPoint(Vector3 local) =>
        TrigAtHand ? ToWorld(local, localScaleValue, trigCos, trigSin, localPositionValue) : TransformPointInFull(local);

    [MethodImpl(MethodImplOptions.NoInlining)]
    Vector3 TransformPointInFull(Vector3 local)
    {
        var s = lossyScale;
        SinCos(rotation, out float c, out float sn);
        return ToWorld(local, s, c, sn, position);
    }

    // Scaled, turned by the trig given, then moved.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 ToWorld(Vector3 local, Vector3 s, float c, float sn, Vector3 w)
    {
        var p = Turned(new Vector2(local.X * s.X, local.Y * s.Y), c, sn, w);
        return new Vector3(p.X, p.Y, w.Z + local.Z * s.Z);
    }

    // A flat point turned by the trig given, then moved by w.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector2 Turned(Vector2 p, float c, float sn, Vector3 w) =>
        new(w.X + p.X * c - p.Y * sn, w.Y + p.X * sn + p.Y * c);

    // TransformPoint of a flat point, with the world scale and the world turn's sine and cosine
    // it used: all a contact shape needs, in one walk up the parents.
    // Inlined where shapes are placed: most have no parent.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vector2 Place(Vector2 local, out Vector3 scale, out float cos, out float sin)
    {
        if (parent != null) return PlaceUnder(local, out scale, out cos, out sin);
        scale = localScale;
        var q = new Vector2(local.X * scale.X, local.Y * scale.Y);
        SinCos(localRotation, out cos, out sin);
        return Turned(q, cos, sin, localPosition);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    Vector2 PlaceUnder(Vector2 local, out Vector3 scale, out float cos, out float sin)
    {
        var s = lossyScale;
        scale = s;
        var p = new Vector2(local.X * s.X, local.Y * s.Y);
        SinCos(rotation, out cos, out sin);
        return Turned(p, cos, sin, position);
    }

    public Vector3 InverseTransformPoint(Vector3 world) =>
        TrigAtHand ? ToLocal(world, localPositionValue, trigCos, trigSin, localScaleValue) : InverseTransformPointInFull(world);

    [MethodImpl(MethodImplOptions.NoInlining)]
    Vector3 InverseTransformPointInFull(Vector3 world)
    {
        var w = position;
        SinCos(rotation, out float c, out float forward);
        return ToLocal(world, w, c, forward, lossyScale);
    }

    // Moved back, then turned back: the turn's own trig with the sine's sign flipped. Then unscaled.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 ToLocal(Vector3 world, Vector3 w, float c, float forward, Vector3 s)
    {
        float dx = world.X - w.X, dy = world.Y - w.Y;
        float sn = -forward;
        float lx = dx * c - dy * sn, ly = dx * sn + dy * c;
        return new Vector3(s.X == 0 ? 0 : lx / s.X, s.Y == 0 ? 0 : ly / s.Y, s.Z == 0 ? 0 : (world.Z - w.Z) / s.Z);
    }

    public void Translate(Vector3 delta) => position += delta;

    // Keeps the world placement by default, as parenting in the editor does.
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = position;
        var worldRot = rotation;
        parent?.children.Remove(this);
        parent = newParent;
        changes++;
        newParent?.children.Add(this);
        if (keepWorld) { position = worldPos; rotation = worldRot; }
        gameObject.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.gameObject.name == name) return c;
        return null;
    }

    // This object or one anywhere under it with that name, if it is shown: how the pilot's
    // tools and tests reach a button on a screen.
    public GameObject? FindShown(string name)
    {
        if (gameObject.name == name && gameObject.activeInHierarchy) return gameObject;
        foreach (var c in children)
            if (c.FindShown(name) is { } found) return found;
        return null;
    }

    internal void DetachFromParentSilently()
    {
        parent?.children.Remove(this);
        parent = null;
        changes++;
    }
}
