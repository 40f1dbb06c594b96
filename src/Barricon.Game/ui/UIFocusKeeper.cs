using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Keeps the keyboard's and the pad's focus on a button the player can press. The main button of
// the topmost shown screen that can be pressed is lit when a screen comes up (an overlay, a
// question, a card), when the lit button goes away or something covers it, and whenever the keys
// or a pad are in use with nothing lit. When what covered a lit button goes, that button is lit
// again (the gift box just opened, the menu entry that asked a question), else the main button of
// the screen beneath. A click that put the light out on a screen that stays leaves it out: the
// pointer's player presses what it sees, and the frame does not jump about (nor a list scroll
// back to its main button) after each click. With no main button up (a run being steered),
// nothing is lit.
public sealed class UIFocusKeeper : Behaviour, ILateUpdate
{
    readonly List<UIDefaultFocus> shown = new();
    long shows;
    bool screenCameUp;
    UISelectable? lastLit;
    readonly List<UISelectable> entries = new();
    // The lit button something came over, to light again once it shows.
    UISelectable? covered;

    internal void Add(UIDefaultFocus screen)
    {
        screen.shownAt = ++shows;
        if (!shown.Contains(screen)) shown.Add(screen);
        screenCameUp = true;
    }

    internal void Remove(UIDefaultFocus screen) => shown.Remove(screen);

    // After every screen has answered this frame's input, before the frame is drawn.
    public void LateUpdate()
    {
        var ui = scene.ui;
        var events = ui.eventSystem;
        if (events == null) return;
        var focused = events.focused;
        // Steady play: no screen with a main button is up and nothing is lit; what was covered
        // before the run is no place to come back to.
        if (focused == null && shown.Count == 0)
        {
            lastLit = covered = null;
            return;
        }
        ui.Layout();
        if (focused != null && InSight(ui, focused) is { } inSight)
        {
            events.Focus(inSight);
            focused = inSight;
        }
        if (focused != null && Pressable(ui, focused))
        {
            // A question that lit its own answer came over the button lit before.
            if (focused != lastLit && lastLit != null && lastLit.isActiveAndEnabled && lastLit.interactable && !ui.InReach(lastLit.rectTransform))
                covered = lastLit;
            lastLit = focused;
            screenCameUp = false;
            return;
        }
        if (focused != null && focused.isActiveAndEnabled && focused.interactable) covered = focused;
        bool lightGone = focused != null || (lastLit != null && !Pressable(ui, lastLit));
        if (lightGone || screenCameUp || Input.lastDevice != InputDevice.Pointer)
        {
            var next = Uncovered(ui) ?? Main(ui);
            events.Focus(next);
            if (next != null) screenCameUp = false;
        }
        lastLit = events.focused;
    }

    // The covered button once it shows again; forgotten once lit, or once it has gone.
    UISelectable? Uncovered(UIRoot ui)
    {
        var c = covered;
        if (c == null) return null;
        if (Pressable(ui, c))
        {
            covered = null;
            return c;
        }
        if (!c.isActiveAndEnabled || !c.interactable) covered = null;
        return null;
    }

    UISelectable? Main(UIRoot ui)
    {
        UISelectable? best = null;
        UIDefaultFocus? bestScreen = null;
        foreach (var screen in shown)
        {
            var t = Pick(ui, screen);
            if (t == null) continue;
            if (bestScreen == null || screen.order > bestScreen.order || (screen.order == bestScreen.order && screen.shownAt > bestScreen.shownAt))
            {
                bestScreen = screen;
                best = t;
            }
        }
        return best;
    }

    static UISelectable? Pick(UIRoot ui, UIDefaultFocus screen)
    {
        if (screen.target != null && Pressable(ui, screen.target)) return screen.target;
        foreach (var other in screen.orElse)
            if (Pressable(ui, other)) return other;
        return null;
    }

    // The wheel or a drag that scrolls the lit entry out of sight takes the light along, to the
    // nearest entry wholly in sight: Enter presses what the frame shows, and the list stays put.
    UISelectable? InSight(UIRoot ui, UISelectable lit)
    {
        var list = ui.ListHiding(lit.rectTransform);
        if (list?.content == null) return null;
        entries.Clear();
        list.content.gameObject.GetComponentsInChildren(entries);
        var view = list.rectTransform.rect;
        var from = lit.rectTransform.rect.center;
        UISelectable? best = null;
        float bestDistance = float.MaxValue;
        foreach (var entry in entries)
        {
            var r = entry.rectTransform.rect;
            if (!entry.navigable || !entry.isActiveAndEnabled || !entry.interactable || r.y < view.y || r.yMax > view.yMax ||
                !ui.Reaches(entry.rectTransform))
                continue;
            float distance = Vector2.Distance(r.center, from);
            if (distance < bestDistance)
            {
                best = entry;
                bestDistance = distance;
            }
        }
        return best;
    }

    // Shown, pressable and on top, or in a list that scrolls to it.
    static bool Pressable(UIRoot ui, UISelectable s) => s.isActiveAndEnabled && s.interactable && ui.InReach(s.rectTransform);
}
