using System.Numerics;

namespace Barricon.Engine;

// Finds what the pointer is over: the topmost raycast target, searching canvases from the highest
// sort order and each tree from its last drawn element back, as the player sees them stacked.
internal static class UIRaycaster
{
    public static GameObject? Hit(UIRoot ui, Vector2 at)
    {
        // The letterbox bars are outside every canvas.
        if (!UIRoot.referenceRect.Contains(at)) return null;
        for (int i = ui.canvasCount - 1; i >= 0; i--)
        {
            var hit = HitNode(ui.CanvasAt(i).rectTransform, at);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? HitNode(RectTransform rt, Vector2 at)
    {
        rt.RefreshParts();
        bool inside = rt.rect.Contains(at);
        if (!inside && rt.mask != null && rt.mask.enabled) return null;
        var t = rt.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.active) continue;
            var child = go.rect;
            if (child == null) continue;
            var hit = HitNode(child, at);
            if (hit != null) return hit;
        }
        var g = rt.graphic;
        return inside && g != null && g.enabled && g.raycastTarget ? rt.gameObject : null;
    }

    // The nearest enabled handler of this kind on the object or its parents.
    public static T? Handler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            for (int i = 0; i < go.componentCount; i++)
            {
                var c = go.GetComponentAt(i);
                if (c is T h && (c is not Behaviour b || b.isActiveAndEnabled)) return h;
            }
        }
        return null;
    }

    // Whether the pointer could reach the element at its centre: nothing else (a popup, a cover) lies on top.
    public static bool Reaches(UIRoot ui, RectTransform rt)
    {
        var hit = Hit(ui, rt.rect.center);
        for (var t = hit?.transform; t != null; t = t.parent)
            if (t == rt.transform) return true;
        return false;
    }
}
