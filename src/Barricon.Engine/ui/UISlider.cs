using System.Numerics;

namespace Barricon.Engine;

// A value between minValue and maxValue set by pressing or dragging along the element from left
// to right, or, when lit, by a step with Left and Right (the arrows, the D-pad). The fill's right
// edge and the handle follow the value through their anchors.
public sealed class UISlider : UISelectable, IPressHandler, IDragHandler
{
    float min, max = 1f, current;
    bool whole;

    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    // How far one press of Left or Right moves it; 0 takes a tenth of the range.
    public float step { get; set; }
    public readonly List<Action<float>> onValueChanged = new();

    /// <summary>
    /// Passing the stored value through Set again pulls it into the new range without telling
    /// listeners: at 0.8, a maxValue of 0.5 leaves 0.5.
    /// </summary>
    public float minValue { get => min; set { min = value; Set(current, false); } }
    public float maxValue { get => max; set { max = value; Set(current, false); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, false); } }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public float normalizedValue => max > min ? (current - min) / (max - min) : 0f;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    bool IDragHandler.dragsAtOnce => true;
    public void OnPointerDown(UIPointer pointer) => Follow(pointer);
    public void OnPointerUp(UIPointer pointer) { }
    public void OnPointerClick(UIPointer pointer) { }
    public void OnBeginDrag(UIPointer pointer) => Follow(pointer);
    public void OnDrag(UIPointer pointer) => Follow(pointer);
    public void OnEndDrag(UIPointer pointer) { }

    protected internal override void OnEnable() => ShowValue();

    // Left and Right step the value; Up and Down go on to the next element.
    protected internal override bool OnMove(Vector2 direction)
    {
        if (direction.X == 0f || !interactable) return false;
        float by = step > 0f ? step : (max - min) / 10f;
        Set(current + MathF.Sign(direction.X) * by, true);
        return true;
    }

    void Follow(UIPointer pointer)
    {
        if (!interactable) return;
        var r = rectTransform.rect;
        float t = r.width > 0f ? Math.Clamp((pointer.position.X - r.x) / r.width, 0f, 1f) : 0f;
        Set(min + (max - min) * t, true);
    }

    void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds its upper, as when
        // minValue becomes 5 while max is still 1.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (whole) v = MathF.Round(v);
        bool changed = v != current;
        current = v;
        // Redrawn even when the number is unchanged, since a new range alone moves its fraction.
        ShowValue();
        if (!changed || !notify) return;
        for (int i = 0; i < onValueChanged.Count; i++) onValueChanged[i](current);
    }

    void ShowValue()
    {
        float t = normalizedValue;
        if (fillRect != null) fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
