using Barricon.Engine;

namespace Barricon.Game;

// Keeps the keyboard's and the pad's focus on a button the player can press. When the lit one
// goes away or something comes over it (an overlay, a question, a card), the main button of
// the topmost shown screen that can be pressed is lit instead: the overlay's own while it is up,
// the screen's beneath once it closes. With none (a run being steered), nothing stays lit.
public sealed class UIFocusKeeper : Behaviour
{
    readonly List<UIDefaultFocus> shown = new();
    long shows;

    internal void Add(UIDefaultFocus screen)
    {
        screen.shownAt = ++shows;
        if (!shown.Contains(screen)) shown.Add(screen);
    }

    internal void Remove(UIDefaultFocus screen) => shown.Remove(screen);

    // After every screen has answered this frame's input, before the frame is drawn.
    protected override void LateUpdate()
    {
        var ui = scene.ui;
        var events = ui.eventSystem;
        if (events == null) return;
        var focused = events.focused;
        // Steady play: no screen with a main button is up and nothing is lit.
        if (focused == null && shown.Count == 0) return;
        ui.Layout();
        if (focused != null && focused.isActiveAndEnabled && focused.interactable && ui.InReach(focused.rectTransform)) return;
        events.Focus(Main(ui));
    }

    UISelectable? Main(UIRoot ui)
    {
        UIDefaultFocus? best = null;
        foreach (var screen in shown)
        {
            var t = screen.target;
            if (t == null || !t.isActiveAndEnabled || !t.interactable || !ui.InReach(t.rectTransform)) continue;
            if (best == null || screen.order > best.order || (screen.order == best.order && screen.shownAt > best.shownAt)) best = screen;
        }
        return best?.target;
    }
}
