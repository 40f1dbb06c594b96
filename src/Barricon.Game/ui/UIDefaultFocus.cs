using Barricon.Engine;

namespace Barricon.Game;

// Lights a screen's main button when the screen comes up, so Enter or the pad's A take it at
// once and the arrows start from there. Waits a frame: the screen's buttons are shown by then.
public sealed class UIDefaultFocus : Behaviour
{
    public UISelectable? target;

    bool pending;

    protected override void OnEnable() => pending = true;

    protected override void Update()
    {
        if (!pending) return;
        pending = false;
        var events = scene.ui.eventSystem;
        if (events == null || target == null || !target.isActiveAndEnabled || !target.interactable) return;
        // A lit button that is still there and uncovered (on a popup over this screen) keeps the focus.
        var focused = events.focused;
        if (focused != null && focused.isActiveAndEnabled && scene.ui.Reaches(focused.rectTransform)) return;
        events.Focus(target);
    }
}
