using Barricon.Engine;

namespace Barricon.Game;

// On an overlay's canvas (the gift overlay, a card): the button the back key presses while the
// overlay is the topmost one shown, so Escape or the pad's B answer it instead of the screen under it.
public sealed class UIBackButton : Behaviour
{
    public UIButton? button;

    public bool pressable => button != null && button.isActiveAndEnabled && button.interactable;

    // The topmost shown canvas's back button that can be pressed, with that canvas's order.
    public static UIBackButton? Topmost(UIRoot ui, out int order)
    {
        for (int i = ui.canvasCount - 1; i >= 0; i--)
        {
            var canvas = ui.CanvasAt(i);
            if (canvas.gameObject.GetComponent<UIBackButton>() is { pressable: true } back)
            {
                order = canvas.sortOrder;
                return back;
            }
        }
        order = 0;
        return null;
    }
}
