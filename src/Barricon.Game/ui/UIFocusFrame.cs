using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A frame around the element the keyboard or pad has lit, drawn over every screen, only while
// the element shows on top: a button something covers is never drawn as lit.
// Its four edges are plain bars, so it stays crisp around buttons of any shape.
public sealed class UIFocusFrame : Behaviour
{
    public RectTransform? frame;
    public float outset = 10f;

    protected override void LateUpdate()
    {
        if (frame == null) return;
        var focused = scene.ui.eventSystem?.focused;
        bool show = focused != null && focused.isActiveAndEnabled && scene.ui.Reaches(focused.rectTransform);
        if (frame.gameObject.active != show) frame.gameObject.SetActive(show);
        if (!show) return;
        // The frame's canvas fills the reference area, so canvas units are its own.
        var r = focused!.rectTransform.rect;
        frame.anchorMin = frame.anchorMax = frame.pivot = Vector2.Zero;
        frame.anchoredPosition = new Vector2(r.x - outset, r.y - outset);
        frame.sizeDelta = new Vector2(r.width + 2f * outset, r.height + 2f * outset);
    }
}
