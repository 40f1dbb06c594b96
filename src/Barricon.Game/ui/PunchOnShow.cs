using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Gives its element a short punch of scale each time it is shown, in real time, and again every
// `repeatEvery` seconds while shown when that is above 0 (a closed gift box wobbling for a tap).
public sealed class PunchOnShow : UIBehaviour
{
    public float strength = 0.18f;
    public float duration = 0.45f;
    public float repeatEvery;

    UITween? tween;
    WaitForSecondsRealtime? repeat;

    protected override void OnEnable()
    {
        tween ??= GetComponent<UITween>() ?? gameObject.AddComponent<UITween>();
        tween.realTime = true;
        rectTransform.scale = Vector2.One;
        Punch();
        if (repeatEvery > 0f) StartCoroutine(Repeat());
    }

    IEnumerator<object?> Repeat()
    {
        repeat ??= new WaitForSecondsRealtime(repeatEvery);
        while (true)
        {
            yield return repeat;
            Punch();
        }
    }

    void Punch()
    {
        rectTransform.scale = Vector2.One;
        tween!.PunchScale(new Vector2(strength), duration, 6, 0.6f);
    }
}
