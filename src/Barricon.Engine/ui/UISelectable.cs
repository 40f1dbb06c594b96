using System.Numerics;

namespace Barricon.Engine;

// An element the keyboard and gamepad can focus: buttons, sliders and text inputs.
public abstract class UISelectable : UIBehaviour
{
    bool canInteract = true;

    public bool interactable
    {
        get => canInteract;
        set
        {
            if (canInteract == value) return;
            canInteract = value;
            OnInteractableChanged();
        }
    }

    public bool isFocused { get; internal set; }

    // Tab, the arrows and the D-pad pass it by (a backdrop over the whole screen that the pointer
    // taps); the pointer still presses it.
    public bool navigable { get; set; } = true;

    protected virtual void OnInteractableChanged() { }
    protected internal virtual void OnFocus() { }
    protected internal virtual void OnBlur() { }

    // Enter, Space or the pad's A while focused.
    protected internal virtual void Submit() { }

    // An arrow or the D-pad while focused; true when the element took it (a slider's Left and
    // Right), else the focus moves on in that direction.
    protected internal virtual bool OnMove(Vector2 direction) => false;
}
