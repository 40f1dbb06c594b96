using System.Numerics;

namespace Barricon.Engine;

// The interface of one scene: its canvases in drawing order, how large the window shows them, and
// the outside services text and typing need (measuring, the clipboard).
// Reference units: a portrait 1080 x 1920 area, origin at the top-left, y downwards. The pointer
// arrives in these units (the desktop maps the window through its letterbox).
public sealed class UIRoot
{
    // What the pointer at that place would press: the topmost raycast target there.
    public GameObject? HitAt(System.Numerics.Vector2 at) => UIRaycaster.Hit(this, at);

    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;
    public static readonly UIRect referenceRect = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    readonly List<UICanvas> canvases = new();
    readonly List<UIPager> pagers = new();
    ITextMeasurer measurer = new FixedWidthTextMeasurer();

    // Window pixels per reference unit, set by whoever draws. Text is measured and drawn at this
    // scale, and the drag threshold (in pixels) is compared through it.
    public float pixelScale { get; private set; } = 1f;
    public IClipboard clipboard { get; set; } = new MemoryClipboard();
    public EventSystem? eventSystem { get; internal set; }
    // Set while something takes every key for itself (a key being bound): Tab, the arrows, the
    // D-pad, Enter, Space and the pad's A then do nothing to the focus.
    public bool keysTaken { get; set; }
    // Played by every button as it is clicked, before the button's own listeners.
    public Action? clickSound { get; set; }

    // Bumped whenever text measured earlier may now measure differently; texts lay out again.
    public int textVersion { get; private set; }

    // Bumped whenever what the pointer is over may have changed at the same point: a target or
    // mask moved, shown, hidden, enabled, restacked, a canvas came, went or changed order.
    internal int hitVersion { get; private set; }
    internal void HitsChanged() => hitVersion++;

    public ITextMeasurer textMeasurer
    {
        get => measurer;
        set { measurer = value; textVersion++; }
    }

    public int canvasCount => canvases.Count;
    public UICanvas CanvasAt(int i) => canvases[i];

    // The element is on top where it lies, so the pointer there would reach it.
    public bool Reaches(RectTransform rt) => UIRaycaster.Reaches(this, rt);

    // Reached now, or once the list it lies in is scrolled to it: the keys and the pad reach it.
    public bool InReach(RectTransform rt)
    {
        var list = UIRaycaster.Handler<UIScrollView>(rt.transform.parent?.gameObject);
        return list != null && list.Hides(rt) ? UIRaycaster.Reaches(this, list.rectTransform) : UIRaycaster.Reaches(this, rt);
    }

    // The list that has scrolled the element out of sight, while the list itself is in reach.
    public UIScrollView? ListHiding(RectTransform rt)
    {
        var list = UIRaycaster.Handler<UIScrollView>(rt.transform.parent?.gameObject);
        return list != null && list.Hides(rt) && UIRaycaster.Reaches(this, list.rectTransform) ? list : null;
    }

    // A window of no size (minimised) keeps the last scale.
    public void SetPixelScale(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale) || scale == pixelScale) return;
        pixelScale = scale;
        textVersion++;
    }

    // Places the rectangles of every shown canvas that changed since the last time, run before
    // hit testing and drawing: a steady screen costs a look at each canvas.
    public void Layout()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].rectTransform;
            bool moved = root.layoutDirty;
            if (moved && root.Compute(referenceRect, Vector2.One, Vector2.Zero)) HitsChanged();
            if (moved || root.childDirty) LayoutChildren(root, moved);
        }
    }

    // Every shown child of a parent that moved, else only the marked ones and the ways down to them.
    void LayoutChildren(RectTransform parent, bool moved)
    {
        parent.childDirty = false;
        foreach (var child in parent.transform.Children)
        {
            var go = child.gameObject;
            if (!go.active) continue;
            var rt = go.rect;
            if (rt == null) continue;
            bool place = moved || rt.layoutDirty;
            if (place && rt.Compute(parent.localRect, parent.worldScale, parent.worldOffset)) HitsChanged();
            if (place || rt.childDirty) LayoutChildren(rt, place);
        }
    }

    internal void AddCanvas(UICanvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(UICanvas canvas)
    {
        canvases.Remove(canvas);
        HitsChanged();
    }

    // Stable by sort order: canvases with equal orders keep the order they were shown in.
    internal void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortOrder > c.sortOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
        HitsChanged();
    }

    internal void AddPager(UIPager pager) { if (!pagers.Contains(pager)) pagers.Add(pager); }
    internal void RemovePager(UIPager pager) => pagers.Remove(pager);

    // Keys a shown pager pages with are not used to move the focus, unless something (a popup)
    // covers the pager: then they move the focus between the popup's buttons.
    internal bool PagerTakesKey(Key key)
    {
        for (int i = 0; i < pagers.Count; i++)
            if (pagers[i].ListensTo(key) && UIRaycaster.Reaches(this, pagers[i].rectTransform)) return true;
        return false;
    }
}
