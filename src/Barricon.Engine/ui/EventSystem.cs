using System.Numerics;

namespace Barricon.Engine;

// The pointer and the keys as the interface sees them. A press goes to the nearest press handler
// above the topmost raycast target; the pointer becomes a drag once it has moved pixelDragThreshold
// window pixels from where it was pressed (the game sets the threshold from the screen's dots per
// inch, UIRoot.pixelScale turns units into pixels), and the drag goes to the nearest drag handler, which cancels the press below it. A release
// over the pressed element is a click. Positions are reference units, the threshold window pixels. The wheel goes to the nearest scroll handler. Keyboard and
// pad focus is UINavigator's.
public sealed class EventSystem : Behaviour
{
    Vector2 pressAt;
    readonly UIPointer pointer = new();
    readonly UINavigator navigator = new();
    IHoverHandler? hoverTarget;
    IPressHandler? pressTarget;
    IDragHandler? dragTarget;
    bool dragStarted, clickEligible;
    // Where the pointer was hit tested, and what the interface was like then: a still pointer
    // over a still interface is over the same thing.
    Vector2 hitAt;
    int hitVersion;
    bool hitKnown;

    public int pixelDragThreshold { get; set; } = 10;
    public bool dragging { get; private set; }
    // Where the pointer went down, in reference units.
    public Vector2 pressPosition => pressAt;

    // The topmost raycast target under the pointer, if any; the game's stick ignores presses on it.
    public GameObject? hovered { get; private set; }
    public bool isPointerOverUI => hovered != null;
    public UISelectable? focused { get; private set; }

    protected internal override void OnEnable() => scene.ui.eventSystem = this;

    protected internal override void OnDisable()
    {
        if (scene.ui.eventSystem == this) scene.ui.eventSystem = null;
        hoverTarget = null;
        pressTarget = null;
        dragTarget = null;
        dragStarted = dragging = false;
        hitKnown = false;
    }

    protected internal override void Update()
    {
        var ui = scene.ui;
        ui.Layout();
        var at = Input.pointerPosition;
        pointer.delta = Input.pointerPressed ? Vector2.Zero : at - pointer.position;
        pointer.position = at;
        if (!hitKnown || at != hitAt || ui.hitVersion != hitVersion)
        {
            hovered = UIRaycaster.Hit(ui, at);
            hitAt = at;
            hitVersion = ui.hitVersion;
            hitKnown = true;
        }
        Hover(UIRaycaster.Handler<IHoverHandler>(hovered));
        if (Input.pointerPressed) Press();
        if (Input.pointerHeld) Hold();
        if (Input.pointerReleased) Release();
        if (!Input.pointerHeld && !Input.pointerReleased) dragging = false;
        if (Input.scroll != 0f) UIRaycaster.Handler<IScrollHandler>(hovered)?.OnScroll(pointer, Input.scroll);
        if (focused != null && (!focused.isActiveAndEnabled || !focused.interactable)) Focus(null);
        navigator.Update(this, Input, ui);
    }

    public void Focus(UISelectable? next)
    {
        if (focused == next) return;
        var old = focused;
        focused = next;
        if (old != null) { old.isFocused = false; old.OnBlur(); }
        if (next != null) { next.isFocused = true; next.OnFocus(); }
        // An element lit in a list is scrolled into sight, so the keys and the pad reach a whole list.
        if (next != null && UIRaycaster.Handler<UIScrollView>(next.transform.parent?.gameObject) is { } list) list.ScrollIntoView(next.rectTransform);
    }

    void Hover(IHoverHandler? target)
    {
        if (ReferenceEquals(target, hoverTarget)) return;
        if (Live(hoverTarget)) hoverTarget!.OnPointerExit();
        hoverTarget = target;
        target?.OnPointerEnter();
    }

    void Press()
    {
        pressAt = pointer.position;
        dragging = false;
        dragStarted = false;
        pointer.pressPosition = pointer.position;
        pressTarget = UIRaycaster.Handler<IPressHandler>(hovered);
        dragTarget = UIRaycaster.Handler<IDragHandler>(hovered);
        clickEligible = pressTarget != null;
        // Only text inputs keep the focus from a click; a clicked button should not stay lit.
        Focus(pressTarget is UIInputField field && field.interactable ? field : null);
        pressTarget?.OnPointerDown(pointer);
        if (dragTarget != null && dragTarget.dragsAtOnce) BeginDrag();
    }

    void Hold()
    {
        if (!dragging && Vector2.Distance(pointer.position, pressAt) * scene.ui.pixelScale >= pixelDragThreshold)
        {
            dragging = true;
            if (dragTarget != null && !dragStarted) BeginDrag();
        }
        if (dragStarted && pointer.delta != Vector2.Zero && Live(dragTarget)) dragTarget!.OnDrag(pointer);
    }

    void BeginDrag()
    {
        dragStarted = true;
        dragTarget!.OnBeginDrag(pointer);
        if (pressTarget == null || ReferenceEquals(pressTarget, dragTarget)) return;
        pressTarget.OnPointerUp(pointer);
        pressTarget = null;
        clickEligible = false;
    }

    void Release()
    {
        if (dragStarted && Live(dragTarget)) dragTarget!.OnEndDrag(pointer);
        if (pressTarget != null && Live(pressTarget))
        {
            pressTarget.OnPointerUp(pointer);
            if (clickEligible && ReferenceEquals(UIRaycaster.Handler<IPressHandler>(hovered), pressTarget))
                pressTarget.OnPointerClick(pointer);
        }
        pressTarget = null;
        dragTarget = null;
        dragStarted = false;
    }

    static bool Live(object? handler) => handler is Behaviour b ? b.isActiveAndEnabled : handler != null;
}
