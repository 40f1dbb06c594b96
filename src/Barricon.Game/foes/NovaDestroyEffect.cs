using Barricon.Engine;

namespace Barricon.Game;

// The death effect. The owner detaches it, places it and switches it on at death; it goes home
// two seconds later.
public sealed class NovaDestroyEffect : Behaviour
{
    public Transform? parentT;
    // Played as the effect appears, as a particle system set to play on waking would.
    public readonly List<ParticleBurst> myParticleSystems = new();

    const float LifeSec = 2f;
    Action destroySelf = null!;

    protected override void Awake()
    {
        destroySelf = DestroySelf;
        parentT ??= transform.parent;
    }

    protected override void OnEnable()
    {
        CancelInvoke(destroySelf);
        Invoke(destroySelf, LifeSec);
        foreach (var ps in myParticleSystems) ps.Play();
    }

    public void DestroySelf() => EffectHome.Return(this, parentT);
}
