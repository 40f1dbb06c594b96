namespace Barricon.Engine;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

// A picture by sprite name stretched over its rectangle; no sprite draws a plain colour.
// A fill shows only part of it: from the left (or the right when reversed), from the bottom
// (or the top), or a clockwise sweep from twelve o'clock (anticlockwise when reversed).
public sealed class UIImage : UIGraphic
{
    float amount = 1f;

    public string sprite { get; set; } = "";

    // Set by a button's sprite-swap looks; wins over sprite while set.
    public string? overrideSprite { get; set; }
    public string shownSprite => overrideSprite ?? sprite;

    // Nine-slice drawing for panels and buttons of any shape: the sprite's corners (sliceSource of
    // its width and height) are drawn sliceBorder reference units wide, unstretched, and only the
    // edges and the middle stretch. 0 stretches the whole picture.
    public float sliceBorder { get; set; }
    public float sliceSource { get; set; } = 0.25f;

    public FillMethod fillMethod { get; set; }
    public bool fillReverse { get; set; }

    public float fillAmount
    {
        get => amount;
        set => amount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
