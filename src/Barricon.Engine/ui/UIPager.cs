using System.Numerics;

namespace Barricon.Engine;

// A horizontal strip of pages that comes to rest on whole pages. The pages are the content's
// children, each filling the pager, laid side by side pageSpacing apart. Dragging moves the strip;
// on release it glides to the nearest page, or to the next one in the drag's direction once the
// drag went past swipeFraction of a page. The wheel, the arrow keys and the D-pad go one page at a
// time. currentPage is the page nearest the centre, updated every frame of a drag or glide;
// onPageChanged hears each change. Glides run on real time, so a paused game does not stop them.
public sealed class UIPager : UIBehaviour, IDragHandler, IScrollHandler, IUpdate
{
    int laidCount = -1;
    float laidSpacing, dragStart;
    int dragStartPage;

    public RectTransform? content { get; set; }
    public float pageSpacing { get; set; } = UIRoot.ReferenceWidth;
    public float swipeFraction { get; set; } = 0.15f;
    // Share of the remaining distance covered per second, as a rate: higher is snappier.
    public float glideRate { get; set; } = 12f;
    public bool interactable { get; set; } = true;
    public Key[] previousKeys { get; set; } = { Key.Left, Key.PadLeft };
    public Key[] nextKeys { get; set; } = { Key.Right, Key.PadRight };
    public readonly List<Action<int>> onPageChanged = new();

    // Distance of the strip from page 0, in reference units.
    public float position { get; private set; }
    public int currentPage { get; private set; }
    public int targetPage { get; private set; }
    public bool isDragging { get; private set; }
    public bool isGliding { get; private set; }
    public int pageCount => content?.transform.childCount ?? 0;

    // Glides to a page (or jumps there when instant). currentPage follows as the strip passes pages.
    public void GoTo(int page, bool instant = false)
    {
        targetPage = Math.Clamp(page, 0, Math.Max(0, pageCount - 1));
        if (instant)
        {
            position = targetPage * pageSpacing;
            isGliding = false;
            Apply();
            TrackCurrent();
        }
        else isGliding = true;
    }

    protected internal override void OnEnable() => scene.ui.AddPager(this);
    protected internal override void OnDisable()
    {
        scene.ui.RemovePager(this);
        isDragging = false;
    }

    public void Update()
    {
        ArrangePages();
        if (interactable && !isDragging) ReadKeys();
        if (isGliding && !isDragging) Glide(Time.unscaledDeltaTime);
        if (isGliding || isDragging) TrackCurrent();
        Apply();
    }

    internal bool ListensTo(Key key) =>
        interactable && isActiveAndEnabled && (Array.IndexOf(previousKeys, key) >= 0 || Array.IndexOf(nextKeys, key) >= 0);

    public void OnBeginDrag(UIPointer pointer)
    {
        if (!interactable) return;
        isDragging = true;
        isGliding = false;
        dragStart = position;
        dragStartPage = Nearest();
    }

    public void OnDrag(UIPointer pointer)
    {
        if (!isDragging) return;
        float scale = rectTransform.worldScale.X;
        float edge = pageSpacing * 0.25f;
        position = Math.Clamp(position - pointer.delta.X / (scale > 0f ? scale : 1f), -edge, MaxPosition() + edge);
        Apply();
    }

    public void OnEndDrag(UIPointer pointer)
    {
        if (!isDragging) return;
        isDragging = false;
        int page = Nearest();
        float moved = position - dragStart;
        if (page == dragStartPage && MathF.Abs(moved) >= swipeFraction * pageSpacing) page += MathF.Sign(moved);
        GoTo(page);
    }

    public void OnScroll(UIPointer pointer, float amount)
    {
        if (interactable && amount != 0f) GoTo(targetPage + (amount > 0f ? -1 : 1));
    }

    void ReadKeys()
    {
        int step = 0;
        foreach (var k in previousKeys) if (Input.GetKeyDown(k)) step = -1;
        foreach (var k in nextKeys) if (Input.GetKeyDown(k)) step = 1;
        if (step == 0) return;
        var ui = scene.ui;
        // Not while typing, nor while something (a popup) covers the pager.
        if (ui.eventSystem?.focused is UIInputField || !UIRaycaster.Reaches(ui, rectTransform)) return;
        GoTo(targetPage + step);
    }

    void Glide(float dt)
    {
        float goal = targetPage * pageSpacing;
        position += (goal - position) * (1f - MathF.Exp(-glideRate * dt));
        if (MathF.Abs(goal - position) >= 0.5f) return;
        position = goal;
        isGliding = false;
    }

    void TrackCurrent()
    {
        int page = Nearest();
        if (page == currentPage) return;
        currentPage = page;
        for (int i = 0; i < onPageChanged.Count; i++) onPageChanged[i](page);
    }

    int Nearest() => pageSpacing > 0f ? Math.Clamp((int)MathF.Round(position / pageSpacing), 0, Math.Max(0, pageCount - 1)) : 0;
    float MaxPosition() => Math.Max(0, pageCount - 1) * pageSpacing;

    void Apply()
    {
        if (content != null) content.anchoredPosition = new Vector2(-position, content.anchoredPosition.Y);
    }

    void ArrangePages()
    {
        if (content == null || (content.transform.childCount == laidCount && pageSpacing == laidSpacing)) return;
        laidCount = content.transform.childCount;
        laidSpacing = pageSpacing;
        for (int i = 0; i < laidCount; i++)
        {
            var page = content.transform.GetChild(i).gameObject.GetComponent<RectTransform>();
            if (page == null) continue;
            page.Stretch();
            page.anchoredPosition = new Vector2(i * pageSpacing, 0f);
        }
    }
}
