namespace Barricon.Engine;

// Something drawn on a canvas in its element's rectangle. colour is what the game sets; tint is
// the look a button lays over it (pressed, disabled...); both multiply, with the groups' alpha.
public abstract class UIGraphic : UIBehaviour
{
    bool target = true;

    public Rgba color { get; set; } = Rgba.white;
    public Rgba tint { get; set; } = Rgba.white;

    // Whether the pointer can hit it; hits go to the topmost target under the pointer.
    public bool raycastTarget
    {
        get => target;
        set
        {
            if (value == target) return;
            target = value;
            if (attached) gameObject.scene?.ui.HitsChanged();
        }
    }

    protected internal override void OnEnable() { if (target) scene.ui.HitsChanged(); }
    protected internal override void OnDisable() { if (target) scene.ui.HitsChanged(); }
}
