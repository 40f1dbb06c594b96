using Barricon.Engine;

namespace Barricon.Game;

// A scrolling list that opens at its top and follows the keyboard and pad focus: the focused
// element is scrolled into view, and Up or Down with nothing further that way in the list (or
// only something outside it) scrolls on, so the elements beyond the fold come within reach of the keys.
public sealed class ScrollController : Behaviour
{
    public UIScrollView? myScrollRect;
    public Key[] downKeys = { Key.Down, Key.PadDown };
    public Key[] upKeys = { Key.Up, Key.PadUp };
    public float keyStep = 240f;
    // Room kept between a focused element and the list's edge.
    public float focusMargin = 24f;

    UISelectable? focusBefore;

    protected override void OnEnable()
    {
        myScrollRect?.ScrollToTop();
        focusBefore = null;
    }

    protected override void LateUpdate()
    {
        var list = myScrollRect;
        var events = scene.ui.eventSystem;
        var focused = events?.focused;
        if (list?.content != null && focused != null && focusBefore != null && focused != focusBefore &&
            !Inside(focused.transform, list.content.transform) && Inside(focusBefore.transform, list.content.transform) &&
            LeftWithMoreThatWay(list))
        {
            // Up from the top of what is in view went to a button outside the list (the close
            // button) while more of the list lies above: the list scrolls on first.
            events!.Focus(focusBefore);
            return;
        }
        if (list?.content == null || focused == null || !Inside(focused.transform, list.content.transform))
        {
            focusBefore = focused;
            return;
        }
        if (focused == focusBefore)
        {
            if (AnyDown(downKeys)) list.scrollPosition += keyStep;
            else if (AnyDown(upKeys)) list.scrollPosition -= keyStep;
        }
        else Reveal(list, focused.rectTransform);
        focusBefore = focused;
    }

    bool LeftWithMoreThatWay(UIScrollView list)
    {
        if (AnyDown(upKeys) && list.scrollPosition > 0f) list.scrollPosition -= keyStep;
        else if (AnyDown(downKeys) && list.scrollPosition < list.maxScroll) list.scrollPosition += keyStep;
        else return false;
        return true;
    }

    // Moves the list by as little as brings the element inside the view.
    void Reveal(UIScrollView list, RectTransform target)
    {
        var view = list.rectTransform.rect;
        var item = target.rect;
        float scale = list.rectTransform.worldScale.Y > 0f ? list.rectTransform.worldScale.Y : 1f;
        if (item.y < view.y + focusMargin) list.scrollPosition -= (view.y + focusMargin - item.y) / scale;
        else if (item.yMax > view.yMax - focusMargin) list.scrollPosition += (item.yMax - view.yMax + focusMargin) / scale;
    }

    bool AnyDown(Key[] keys)
    {
        foreach (var k in keys)
            if (Input.GetKeyDown(k)) return true;
        return false;
    }

    static bool Inside(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == root) return true;
        return false;
    }
}
