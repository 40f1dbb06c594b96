namespace Barricon.Engine;

// Something drawn on a canvas in its element's rectangle. colour is what the game sets; tint is
// the look a button lays over it (pressed, disabled...); both multiply, with the groups' alpha.
public abstract class UIGraphic : UIBehaviour
{

    public Rgba color { get; set; } = Rgba.white;
    public Rgba tint { get; set; } = Rgba.white;

    // Whether the pointer can hit it; hits go to the topmost target under the pointer.
    public bool raycastTarget { get; set; } = true;

}
