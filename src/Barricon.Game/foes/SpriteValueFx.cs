using Barricon.Engine;

namespace Barricon.Game;

// A sprite effect driven by one value over a few pictures; the renderer draws it by effect and amount.
public abstract class SpriteValueFx
{
    public readonly List<SpriteRenderer> renderers = new();

    protected void Apply(SpriteEffect effect, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        foreach (var r in renderers)
        {
            r.effect = effect;
            r.effectAmount = amount;
        }
    }
}

// The gold of a reflecting boss: Gold runs from 0.001 (off) to 2 (full).
public sealed class GoldTintFx : SpriteValueFx
{
    public const float Off = 0.001f;
    public const float Full = 2f;
    float gold = Off;

    public float Gold
    {
        get => gold;
        set
        {
            gold = value;
            Apply(SpriteEffect.GoldTint, value / Full);
        }
    }
}

// The fade of a cloaking boss: Fade 0 is fully seen, 1 fully hidden.
public sealed class FadeFx : SpriteValueFx
{
    float fade;

    public float Fade
    {
        get => fade;
        set
        {
            fade = value;
            Apply(SpriteEffect.Fade, value);
        }
    }
}
