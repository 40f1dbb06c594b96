using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A screen coming up: it fades in while it grows the last bit to its size, in under a quarter of
// a second of real time, so the menus of a paused game move too. Only the coming screen moves:
// it covers what lies under it from its first frame, and what goes goes at once. With reduced
// flashing screens appear at once.
public sealed class UIShowTransition : UIBehaviour
{
    public float seconds = 0.18f;
    public float fromScale = 0.96f;

    UIGroup? group;
    float elapsed;

    public bool isMoving { get; private set; }

    // Gives a screen its transition, and the group its fade needs.
    public static UIShowTransition On(GameObject screen)
    {
        if (screen.GetComponent<UIGroup>() == null) screen.AddComponent<UIGroup>();
        return screen.AddComponent<UIShowTransition>();
    }

    protected override void OnEnable()
    {
        group ??= GetComponent<UIGroup>();
        elapsed = 0f;
        isMoving = seconds > 0f && !FlashLimit.reduced;
        if (isMoving) Apply(0f);
        else Rest();
    }

    protected override void OnDisable()
    {
        isMoving = false;
        Rest();
    }

    protected override void Update()
    {
        if (!isMoving) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed < seconds)
        {
            Apply(elapsed / seconds);
            return;
        }
        isMoving = false;
        Rest();
    }

    void Apply(float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        if (group != null) group.alpha = eased;
        rectTransform.scale = new Vector2(fromScale + (1f - fromScale) * eased);
    }

    void Rest()
    {
        if (group != null) group.alpha = 1f;
        rectTransform.scale = Vector2.One;
    }
}
