using Barricon.Engine;

namespace Barricon.Game;

// Slows the other side's time for a while: the hero's changer slows every foe and foe bullet.
public sealed class SkillTimeChanger : SkillObject
{
    public Team team = Team.Player;
    public float changeLifeTime = 0.5f;

    bool isChanging;
    Action destroySelf = null!;

    protected override void Awake()
    {
        base.Awake();
        destroySelf = DestroySelf;
    }

    public override void SetInit()
    {
        if (isTrapMode) LeaveOwner();
        SetFactor(changeLifeTime, liveTime);
        isChanging = true;
        CancelInvoke(destroySelf);
        Invoke(destroySelf, liveTime);
    }

    void SetFactor(float factor, float time)
    {
        var times = TimeManager.instance;
        if (team == Team.Player) times.SetEnemyLifeTime(factor, time);
        else times.SetPlayerLifeTime(factor, time);
    }

    public void DestroySelf() => ReturnHome();

    // Switched off however, the slowed side runs at full speed again at once.
    protected override void OnDisable()
    {
        CancelInvoke(destroySelf);
        if (!isChanging) return;
        isChanging = false;
        SetFactor(1f, 0f);
    }
}
