using Barricon.Engine;

namespace Barricon.Game;

// The hit effect shown where a bullet strikes. Its owner moves it to the bullet and switches it
// on; it then plays free of its owner and goes home a second later.
public sealed class BulletDestroyEffect : Behaviour
{
    public Transform? parentT;
    public readonly List<ParticleBurst> myParticleSystems = new();

    const float LifeSec = 1f;
    Action destroySelf = null!;

    protected override void Awake()
    {
        destroySelf = DestroySelf;
        parentT ??= transform.parent;
    }

    protected override void OnEnable()
    {
        transform.SetParent(null);
        CancelInvoke(destroySelf);
        Invoke(destroySelf, LifeSec);
        foreach (var ps in myParticleSystems) ps.Play();
    }

    public void DestroySelf() => EffectHome.Return(this, parentT);
}
