namespace Barricon.Engine;

// A subtree shown and hidden as one, with an alpha that fades everything under it.
public sealed class UIGroup : Behaviour
{
    float a = 1f;

    public float alpha
    {
        get => a;
        set => a = Math.Clamp(value, 0f, 1f);
    }

    public bool visible => gameObject.active;
    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);
}
