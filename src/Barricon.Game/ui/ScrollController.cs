using Barricon.Engine;

namespace Barricon.Game;

// A scrolling list that opens at its top. The keys and the pad reach every button in it (the
// list scrolls to the one lit); Up or Down with no button further that way scrolls on, so what
// lies past the last button (the ranking, the credits) can be read too.
public sealed class ScrollController : Behaviour
{
    public UIScrollView? myScrollRect;
    public Key[] downKeys = { Key.Down, Key.PadDown };
    public Key[] upKeys = { Key.Up, Key.PadUp };
    public float keyStep = 240f;

    UISelectable? focusBefore;

    protected override void OnEnable()
    {
        myScrollRect?.ScrollToTop();
        focusBefore = null;
    }

    protected override void LateUpdate()
    {
        var list = myScrollRect;
        var focused = scene.ui.eventSystem?.focused;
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
        focusBefore = focused;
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
