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

// The gold of a reflecting boss: Gold runs from 0.001 (off) to 2 (full). It tints the pictures
// towards gold and brings up the sheens (a halo, a rim), which pictures painted in their own
// colours need, since a tint alone cannot turn them gold.
public sealed class GoldTintFx : SpriteValueFx
{
    public const float Off = 0.001f;
    public const float Full = 2f;
    public readonly List<SpriteRenderer> sheens = new();
    float gold = Off;

    public float Gold
    {
        get => gold;
        set
        {
            gold = value;
            float k = Math.Clamp(value / Full, 0f, 1f);
            Apply(SpriteEffect.GoldTint, k);
            foreach (var s in sheens)
            {
                s.effect = SpriteEffect.Fade;
                s.effectAmount = 1f - k;
            }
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
