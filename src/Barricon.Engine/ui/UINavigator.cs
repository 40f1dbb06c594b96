using System.Numerics;

namespace Barricon.Engine;

// Keyboard and pad focus. Tab and Shift+Tab go through the focusable elements in drawing order.
// The arrows and the D-pad move to the nearest one in that direction; the D-pad also takes the
// focus when nothing has it, the arrows only move it (with no focus they stay steering keys).
// Keys a shown, uncovered pager pages with are left to the pager, Left and Right to a lit slider.
// Enter, Space or the pad's A press the focused one.
internal sealed class UINavigator
{
    static readonly (Key key, bool pad, Vector2 direction)[] moves =
    {
        (Key.Up, false, new(0, -1)), (Key.Down, false, new(0, 1)), (Key.Left, false, new(-1, 0)), (Key.Right, false, new(1, 0)),
        (Key.PadUp, true, new(0, -1)), (Key.PadDown, true, new(0, 1)), (Key.PadLeft, true, new(-1, 0)), (Key.PadRight, true, new(1, 0)),
    };

    readonly List<UISelectable> candidates = new();

    public void Update(EventSystem events, InputState input, UIRoot ui)
    {
        if (ui.keysTaken) return;
        if (input.GetKeyDown(Key.Tab))
        {
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            Cycle(events, ui, back ? -1 : 1);
            return;
        }
        foreach (var (key, pad, direction) in moves)
        {
            if (!input.GetKeyDown(key) || ui.PagerTakesKey(key)) continue;
            if (events.focused == null && !pad) continue;
            var lit = events.focused;
            if (lit != null && UIRaycaster.Reaches(ui, lit.rectTransform) && lit.OnMove(direction)) return;
            Move(events, ui, direction);
            return;
        }
        // A lit element that something now covers cannot be pressed, as with the pointer.
        if (events.focused != null && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.PadA)) &&
            UIRaycaster.Reaches(ui, events.focused.rectTransform))
            events.focused.Submit();
    }

    void Cycle(EventSystem events, UIRoot ui, int step)
    {
        Gather(ui);
        if (candidates.Count == 0) return;
        int at = events.focused == null ? -1 : candidates.IndexOf(events.focused);
        int next = at < 0 ? (step > 0 ? 0 : candidates.Count - 1) : (at + step + candidates.Count) % candidates.Count;
        events.Focus(candidates[next]);
    }

    void Move(EventSystem events, UIRoot ui, Vector2 direction)
    {
        Gather(ui);
        if (candidates.Count == 0) return;
        var from = events.focused;
        if (from == null) { events.Focus(candidates[0]); return; }
        var origin = from.rectTransform.rect.center;
        UISelectable? best = null;
        float bestScore = 0f;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var d = c.rectTransform.rect.center - origin;
            float distance = d.Length();
            if (distance < 1e-3f) continue;
            float along = Vector2.Dot(direction, d) / distance;
            if (along <= 0.1f) continue;
            // Straight ahead and near wins over off to the side or far.
            float score = along / distance;
            if (score > bestScore) { bestScore = score; best = c; }
        }
        if (best != null) events.Focus(best);
    }

    void Gather(UIRoot ui)
    {
        candidates.Clear();
        for (int i = 0; i < ui.canvasCount; i++) Collect(ui, ui.CanvasAt(i).rectTransform);
    }

    // Elements of a list scrolled out of sight count: lighting one scrolls it into sight.
    void Collect(UIRoot ui, RectTransform rt)
    {
        var go = rt.gameObject;
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAt(i) is UISelectable s && s.navigable && s.isActiveAndEnabled && s.interactable && ui.InReach(rt))
                candidates.Add(s);
        var t = rt.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.active) continue;
            var crt = child.rect;
            if (crt != null) Collect(ui, crt);
        }
    }
}
