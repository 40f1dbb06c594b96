using Barricon.Engine;

namespace Barricon.Game;

// Replays its particle burst from the start each time its object is shown.
public sealed class EffectOnShow : Behaviour
{
    public ParticleBurst? effect;

    protected override void OnEnable() => effect?.Play();
}
