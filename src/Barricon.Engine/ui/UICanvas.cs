namespace Barricon.Engine;

// The root of an interface tree, laid out in the whole reference area (UIBuild.Canvas stretches it
// over all of it). Canvases draw after the world, lowest sortOrder first; the highest is hit first.
public sealed class UICanvas : UIBehaviour
{
    int order;

    public int sortOrder
    {
        get => order;
        set
        {
            order = value;
            gameObject.scene?.ui.SortCanvases();
        }
    }

    protected internal override void OnEnable() => scene.ui.AddCanvas(this);
    protected internal override void OnDisable() => scene.ui.RemoveCanvas(this);
    protected internal override void OnDestroy() => scene.ui.RemoveCanvas(this);
}
