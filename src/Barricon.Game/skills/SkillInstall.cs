using Barricon.Engine;

namespace Barricon.Game;

// A timed placement: whatever the object carries acts by its own means for liveTime seconds.
public sealed class SkillInstall : SkillObject
{
    Action destroySelf = null!;

    protected override void Awake()
    {
        base.Awake();
        destroySelf = DestroySelf;
    }

    public override void SetInit()
    {
        base.SetInit();
        CancelInvoke(destroySelf);
        Invoke(destroySelf, liveTime);
    }

    public void DestroySelf() => ReturnHome();
}
