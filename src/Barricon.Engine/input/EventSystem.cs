using System.Numerics;

namespace Barricon.Engine;

// Tells a press from a drag: the pointer becomes a drag once it has moved pixelDragThreshold
// screen pixels from where it was pressed.
public sealed class EventSystem : Behaviour
{
    Vector2 pressAt;

    public int pixelDragThreshold { get; set; } = 10;
    public bool dragging { get; private set; }
    public Vector2 pressPosition => pressAt;

    protected internal override void Update()
    {
        if (Input.pointerPressed) { pressAt = Input.pointerPosition; dragging = false; }
        if (Input.pointerHeld && !dragging && Vector2.Distance(Input.pointerPosition, pressAt) >= pixelDragThreshold)
            dragging = true;
        if (!Input.pointerHeld && !Input.pointerReleased) dragging = false;
    }
}
