namespace Barricon.Engine;

// Something the renderer draws. Drawables are data: the desktop draws them, tests read them.
public abstract class Drawable : Behaviour
{
    public int sortingOrder { get; set; }
    public bool additive { get; set; }
    public bool visible => isActiveAndEnabled;
}
