using Barricon.Engine;

namespace Barricon.Game;

// Keeps the keyboard's and the pad's focus on a button the player can press. The main button of
// the topmost shown screen that can be pressed is lit when a screen comes up (an overlay, a
// question, a card, the screen beneath once one closes), when the lit button goes away or
// something covers it, and whenever the keys or a pad are in use with nothing lit. A click that
// put the light out on a screen that stays leaves it out: the pointer's player presses what it
// sees, and the frame does not jump about (nor a list scroll back to its main button) after each
// click. With no main button up (a run being steered), nothing is lit.
public sealed class UIFocusKeeper : Behaviour
{
    readonly List<UIDefaultFocus> shown = new();
    long shows;
    bool screenCameUp;
    UISelectable? lastLit;

    internal void Add(UIDefaultFocus screen)
    {
        screen.shownAt = ++shows;
        if (!shown.Contains(screen)) shown.Add(screen);
        screenCameUp = true;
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
        if (focused == null && shown.Count == 0)
        {
            lastLit = null;
            return;
        }
        ui.Layout();
        if (focused != null && Pressable(ui, focused))
        {
            lastLit = focused;
            screenCameUp = false;
            return;
        }
        bool lightGone = focused != null || (lastLit != null && !Pressable(ui, lastLit));
        if (lightGone || screenCameUp || Input.lastDevice != InputDevice.Pointer)
        {
            var main = Main(ui);
            events.Focus(main);
            if (main != null) screenCameUp = false;
        }
        lastLit = events.focused;
    }

    UISelectable? Main(UIRoot ui)
    {
        UIDefaultFocus? best = null;
        foreach (var screen in shown)
        {
            var t = screen.target;
            if (t == null || !Pressable(ui, t)) continue;
            if (best == null || screen.order > best.order || (screen.order == best.order && screen.shownAt > best.shownAt)) best = screen;
        }
        return best?.target;
    }

    // Shown, pressable and on top, or in a list that scrolls to it.
    static bool Pressable(UIRoot ui, UISelectable s) => s.isActiveAndEnabled && s.interactable && ui.InReach(s.rectTransform);
}
