namespace Barricon.Engine;

// A behaviour that lives on an interface element and works with its rectangle.
public abstract class UIBehaviour : Behaviour
{
    RectTransform? rt;

    public RectTransform rectTransform =>
        rt ??= GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{name} has no RectTransform.");
}
