using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A short punch of the element's scale each time it is shown.
public sealed class UIBounceOnShow : Behaviour
{
    public UITween? tween;
    public float strength = 0.25f, duration = 0.4f;
    public int vibrato = 6;

    protected override void OnEnable()
    {
        if (tween == null) return;
        tween.Stop();
        tween.rectTransform.scale = Vector2.One;
        tween.PunchScale(new Vector2(strength), duration, vibrato, 1f);
    }
}
