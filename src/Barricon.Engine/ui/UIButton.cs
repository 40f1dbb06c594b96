/*
 * Turns pointer, focus and enable events into a look and a run of actions. Pointer down, up, enter
 * and exit record a flag, then ApplyLook works the look out afresh from the flags, interactable
 * and isFocused, so no event depends on the look before it. Pointer clicks and Submit both end in
 * Click, which checks the state itself.
 */
namespace Barricon.Engine;

public enum ButtonLook { ColorTint, SpriteSwap }

// A pressable element. Its look follows its state (normal, highlighted when hovered or focused,
// pressed, disabled) as a colour tint or a sprite swap on its target graphic. Every click plays
// its scene's interface click (UIRoot.clickSound), then runs onClick in order.
public sealed class UIButton : UISelectable, IPressHandler, IHoverHandler
{
    bool hovered, pointerDown;
    UIGraphic? target;

    public ButtonLook look { get; set; } = ButtonLook.ColorTint;
    public Rgba normalColor { get; set; } = Rgba.white;
    public Rgba highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Rgba pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Rgba disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public string? highlightedSprite { get; set; }
    public string? pressedSprite { get; set; }
    public string? disabledSprite { get; set; }

    public readonly List<Action> onClick = new();

    public UIGraphic? targetGraphic
    {
        // Setting null returns to the graphic on this same object, looked up at the next read.
        get => target ??= GetComponent<UIGraphic>();
        set { target = value; ApplyLook(); }
    }

    /// <summary>
    /// An exit while held clears only hovered, so entering again before the release shows it
    /// pressed once more.
    /// </summary>
    public bool isPressed => pointerDown && hovered;

    // Presses it as a click would (keyboard, pad, tests).
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        gameObject.scene?.ui.clickSound?.Invoke();
        // Count is read on each pass, so an action added by another runs in this same click.
        for (int i = 0; i < onClick.Count; i++) onClick[i]();
    }

    public void OnPointerDown(UIPointer pointer) { pointerDown = true; ApplyLook(); }
    public void OnPointerUp(UIPointer pointer) { pointerDown = false; ApplyLook(); }
    public void OnPointerClick(UIPointer pointer) => Click();
    public void OnPointerEnter() { hovered = true; ApplyLook(); }
    public void OnPointerExit() { hovered = false; ApplyLook(); }

    protected internal override void Submit() => Click();
    protected internal override void OnFocus() => ApplyLook();
    protected internal override void OnBlur() => ApplyLook();
    protected override void OnInteractableChanged() => ApplyLook();
    protected internal override void OnEnable() => ApplyLook();

    protected internal override void OnDisable()
    {
        // Cleared so that enabling it again starts neither hovered nor pressed, even if no exit or
        // release arrived.
        hovered = pointerDown = false;
        ApplyLook();
    }

    void ApplyLook()
    {
        var g = targetGraphic;
        if (g == null) return;
        // At most one is true: held and hovered gives pressed, not lit; held but off it, lit only
        // if focused.
        bool disabled = !interactable, pressed = !disabled && isPressed, lit = !disabled && !pressed && (hovered || isFocused);
        if (look == ButtonLook.ColorTint)
        {
            g.tint = disabled ? disabledColor : pressed ? pressedColor : lit ? highlightedColor : normalColor;
            return;
        }
        // A state with no sprite of its own gives null, which brings back the image's own sprite.
        if (g is UIImage image)
            image.overrideSprite = disabled ? disabledSprite : pressed ? pressedSprite : lit ? highlightedSprite : null;
    }
}
