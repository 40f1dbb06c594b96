using System.Numerics;

namespace Barricon.Engine;

// A vertical list seen through the element's rectangle. The content hangs from the top; its height
// is its own. Dragging and the wheel move it within [0, content height - view height]; after a drag
// it coasts and slows down. Runs on real time. Pair it with a UIMask to clip what is outside.
public sealed class UIScrollView : UIBehaviour, IDragHandler, IScrollHandler
{
    float offset, velocity;
    long lastDragFrame;

    public RectTransform? content { get; set; }
    public float wheelStep { get; set; } = 120f;
    public bool inertia { get; set; } = true;
    // Share of the coasting speed kept after one second.
    public float decelerationRate { get; set; } = 0.135f;
    public bool interactable { get; set; } = true;

    public bool isDragging { get; private set; }
    public float velocityNow => velocity;

    // How far the content is scrolled up, in reference units: 0 at the top.
    public float scrollPosition
    {
        get => offset;
        set { offset = Math.Clamp(value, 0f, maxScroll); Apply(); }
    }

    public float maxScroll => content == null ? 0f : MathF.Max(0f, content.height - rectTransform.height);
    public float normalizedPosition => maxScroll > 0f ? offset / maxScroll : 0f;

    public void ScrollToTop()
    {
        velocity = 0f;
        scrollPosition = 0f;
    }

    // Scrolls as little as it takes to show the element whole, or its top when it is taller than the view.
    public void ScrollIntoView(RectTransform element)
    {
        var view = rectTransform.rect;
        var r = element.rect;
        float scale = rectTransform.worldScale.Y;
        if (scale <= 0f) scale = 1f;
        float by = 0f;
        if (r.y < view.y || r.height > view.height) by = r.y - view.y;
        else if (r.yMax > view.yMax) by = r.yMax - view.yMax;
        if (by == 0f) return;
        velocity = 0f;
        scrollPosition = offset + by / scale;
    }

    // The element is clipped away by this view's edges (it lies above or below what is shown).
    internal bool Hides(RectTransform element) => !rectTransform.rect.Contains(element.rect.center);

    public void OnBeginDrag(UIPointer pointer)
    {
        if (!interactable) return;
        isDragging = true;
        velocity = 0f;
    }

    public void OnDrag(UIPointer pointer)
    {
        if (!isDragging) return;
        float scale = rectTransform.worldScale.Y;
        float moved = -pointer.delta.Y / (scale > 0f ? scale : 1f);
        scrollPosition = offset + moved;
        velocity = (velocity + moved / Time.unscaledDeltaTime) * 0.5f;
        lastDragFrame = Time.frameCount;
    }

    public void OnEndDrag(UIPointer pointer)
    {
        isDragging = false;
        if (!inertia) velocity = 0f;
    }

    public void OnScroll(UIPointer pointer, float amount)
    {
        if (!interactable) return;
        velocity = 0f;
        scrollPosition = offset - amount * wheelStep;
    }

    protected internal override void OnDisable()
    {
        isDragging = false;
        velocity = 0f;
    }

    protected internal override void Update()
    {
        // A finger held still stops the coasting it would start.
        if (isDragging && Time.frameCount - lastDragFrame > 1) velocity = 0f;
        if (!isDragging && velocity != 0f)
        {
            float dt = Time.unscaledDeltaTime;
            scrollPosition = offset + velocity * dt;
            velocity *= MathF.Pow(decelerationRate, dt);
            if (MathF.Abs(velocity) < 1f || offset <= 0f || offset >= maxScroll) velocity = 0f;
        }
        else scrollPosition = offset;
    }

    void Apply()
    {
        if (content != null) content.anchoredPosition = new Vector2(content.anchoredPosition.X, -offset);
    }
}
