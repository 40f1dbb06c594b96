using System.Numerics;

namespace Barricon.Engine;

// What the event system tells elements about the pointer. Positions are canvas reference units.
public sealed class UIPointer
{
    public Vector2 position { get; internal set; }
    // Movement since the last frame.
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
}

// The event system looks for these on the element hit and then up through its parents; the
// nearest enabled one takes the event.
public interface IPressHandler
{
    void OnPointerDown(UIPointer pointer);
    void OnPointerUp(UIPointer pointer);
    // Released over the same element, with no drag taken by anyone else in between.
    void OnPointerClick(UIPointer pointer);
}

public interface IDragHandler
{
    // True for elements that follow the pointer from the press itself (a slider), without the threshold.
    bool dragsAtOnce => false;
    void OnBeginDrag(UIPointer pointer);
    void OnDrag(UIPointer pointer);
    void OnEndDrag(UIPointer pointer);
}

public interface IScrollHandler
{
    // amount: wheel notches, positive away from the player (up).
    void OnScroll(UIPointer pointer, float amount);
}

public interface IHoverHandler
{
    void OnPointerEnter();
    void OnPointerExit();
}
