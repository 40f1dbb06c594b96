using Barricon.Engine;

namespace Barricon.Game;

// A screen's or an overlay's main button. While the screen is shown, UIFocusKeeper lights it
// whenever nothing the player can press is lit: when the screen comes up over the last lit
// button, and again when what covered the screen goes away.
public sealed class UIDefaultFocus : Behaviour
{
    public UISelectable? target;
    // Lit in turn when the target cannot be pressed (hidden, waiting): the first that can.
    public UISelectable[] orElse = Array.Empty<UISelectable>();

    UIFocusKeeper? keeper;

    // The canvas order it is drawn in, and when it was last shown: the keeper prefers the
    // topmost, then the newest.
    internal int order;
    internal long shownAt;

    protected override void OnEnable()
    {
        keeper ??= scene.FindObjectOfType<UIFocusKeeper>();
        order = CanvasOrder();
        keeper?.Add(this);
    }

    protected override void OnDisable() => keeper?.Remove(this);

    int CanvasOrder()
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<UICanvas>() is { } canvas) return canvas.sortOrder;
        return 0;
    }
}
