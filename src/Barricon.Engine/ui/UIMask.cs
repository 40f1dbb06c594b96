namespace Barricon.Engine;

// Clips everything under its element to the element's rectangle, for drawing and for hits.
public sealed class UIMask : Behaviour
{
    protected internal override void OnEnable() => scene.ui.HitsChanged();
    protected internal override void OnDisable() => scene.ui.HitsChanged();
}
