using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Lays its shown children out top to bottom, each as tall as its own height and as wide as the
// stack less the padding, and makes itself as tall as they are; children of no height are
// skipped. Children may come and go (other screens add their panels to the menu), so it checks
// every frame; it moves nothing unless something changed.
public sealed class UIVerticalStack : UIBehaviour, ILateUpdate
{
    public float spacing = 24f, padding = 0f;

    // Laid out at once when shown, so the first frame's presses find everything in place.
    protected override void OnEnable() => Arrange();

    public void LateUpdate() => Arrange();

    void Arrange()
    {
        var t = transform;
        float y = padding;
        int shown = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.active) continue;
            var rt = child.GetComponent<RectTransform>();
            // An empty slot (another screen's panel not added yet) takes no room.
            if (rt == null || rt.sizeDelta.Y <= 0f) continue;
            if (shown > 0) y += spacing;
            shown++;
            var place = new Vector2(padding, y);
            if (rt.anchorMin != Vector2.Zero || rt.anchorMax != new Vector2(1f, 0f) || rt.pivot != Vector2.Zero)
            {
                rt.anchorMin = Vector2.Zero;
                rt.anchorMax = new Vector2(1f, 0f);
                rt.pivot = Vector2.Zero;
            }
            if (rt.anchoredPosition != place) rt.anchoredPosition = place;
            if (rt.sizeDelta.X != -2f * padding) rt.sizeDelta = new Vector2(-2f * padding, rt.sizeDelta.Y);
            y += rt.sizeDelta.Y;
        }
        y += padding;
        var size = rectTransform.sizeDelta;
        if (size.Y != y) rectTransform.sizeDelta = new Vector2(size.X, y);
    }
}
