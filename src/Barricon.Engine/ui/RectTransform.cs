using System.Numerics;

namespace Barricon.Engine;

// Where an interface element sits, relative to its parent's rectangle, in reference units
// (origin top-left, y downwards). Anchors are fractions of the parent rectangle: (0, 0) its
// top-left, (1, 1) its bottom-right. The pivot is a fraction of this rectangle; anchoredPosition
// moves the pivot away from the anchors; sizeDelta is what the size adds to the anchors' span.
// scale grows the element and everything under it about the pivot (tweens use it).
public sealed class RectTransform : Component
{
    Vector2 anchorsMin = new(0.5f, 0.5f), anchorsMax = new(0.5f, 0.5f), pivotFraction = new(0.5f, 0.5f);
    Vector2 position, addedSize = new(100f, 100f), scaling = Vector2.One;

    public Vector2 anchorMin { get => anchorsMin; set { if (value != anchorsMin) { anchorsMin = value; MarkLayoutDirty(); } } }
    public Vector2 anchorMax { get => anchorsMax; set { if (value != anchorsMax) { anchorsMax = value; MarkLayoutDirty(); } } }
    public Vector2 pivot { get => pivotFraction; set { if (value != pivotFraction) { pivotFraction = value; MarkLayoutDirty(); } } }
    public Vector2 anchoredPosition { get => position; set { if (value != position) { position = value; MarkLayoutDirty(); } } }
    public Vector2 sizeDelta { get => addedSize; set { if (value != addedSize) { addedSize = value; MarkLayoutDirty(); } } }
    public Vector2 scale { get => scaling; set { if (value != scaling) { scaling = value; MarkLayoutDirty(); } } }

    // The layout pass visits only what changed: layoutDirty for this element and everything under
    // it, childDirty for a path down to such an element. A hidden element keeps its marks, and is
    // marked again when shown, since its parent may have moved meanwhile.
    internal bool layoutDirty = true, childDirty;

    // Results of the last layout pass.
    // localRect: the rectangle before any scale of this element or its parents.
    public UIRect localRect { get; private set; }
    // rect: where it is drawn and hit, in canvas reference units, every scale applied.
    public UIRect rect { get; private set; }
    // Maps the unscaled layout space of this element onto the canvas: canvas = local * worldScale + worldOffset.
    public Vector2 worldScale { get; private set; } = Vector2.One;
    public Vector2 worldOffset { get; private set; }

    public float width => localRect.width;
    public float height => localRect.height;

    // The element's own interface parts, looked up once and again only when components are added.
    int partsSeen = -1;
    internal UIGraphic? graphic;
    internal UIGroup? group;
    internal UIMask? mask;
    internal UIInputField? inputField;

    internal void RefreshParts()
    {
        var go = gameObject;
        if (go.componentCount == partsSeen) return;
        partsSeen = go.componentCount;
        graphic = go.GetComponent<UIGraphic>();
        group = go.GetComponent<UIGroup>();
        mask = go.GetComponent<UIMask>();
        inputField = go.GetComponent<UIInputField>();
    }

    // Marks the way up to the canvas, as far as it is not marked already. An element outside any
    // interface tree marks nothing above it: joining one marks it again.
    internal void MarkLayoutDirty()
    {
        layoutDirty = true;
        if (!attached) return;
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var up = t.gameObject.rect;
            if (up == null || up.layoutDirty || up.childDirty) return;
            up.childDirty = true;
        }
    }

    // Places this element in its parent's rectangle. True if it moved and it is something the
    // pointer can hit or a mask that clips hits, so that what the pointer is over may have changed.
    internal bool Compute(UIRect parent, Vector2 parentScale, Vector2 parentOffset)
    {
        var amin = parent.position + anchorMin * parent.size;
        var amax = parent.position + anchorMax * parent.size;
        var size = amax - amin + sizeDelta;
        var pivotAt = amin + (amax - amin) * pivot + anchoredPosition;
        var topLeft = pivotAt - size * pivot;
        localRect = new UIRect(topLeft.X, topLeft.Y, size.X, size.Y);
        worldScale = parentScale * scale;
        worldOffset = parentOffset + parentScale * pivotAt * (Vector2.One - scale);
        var p = LocalToCanvas(topLeft);
        var was = rect;
        rect = new UIRect(p.X, p.Y, size.X * worldScale.X, size.Y * worldScale.Y);
        layoutDirty = childDirty = false;
        if (rect == was) return false;
        RefreshParts();
        return graphic is { raycastTarget: true } || mask != null;
    }

    public Vector2 LocalToCanvas(Vector2 local) => local * worldScale + worldOffset;

    // Fills the parent, less the given insets.
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        return this;
    }

    // A fixed size at one anchor point of the parent, the pivot on that same point.
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }
}
