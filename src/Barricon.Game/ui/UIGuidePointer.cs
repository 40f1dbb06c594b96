using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Keeps a guide's pointer over what it points at on the screens below, wherever that is laid out.
public sealed class UIGuidePointer : UIBehaviour, ILateUpdate
{
    public RectTransform? target;
    // How far the pointer stands out around the target.
    public float margin;

    // The target may have come up this very frame: lay it out first, so the pointer is pressable at once.
    protected override void OnEnable()
    {
        scene.ui.Layout();
        Follow();
    }

    public void LateUpdate() => Follow();

    void Follow()
    {
        if (target == null) return;
        var r = target.rect;
        rectTransform.Place(Vector2.Zero, r.position - new Vector2(margin), r.size + new Vector2(2f * margin));
    }
}
