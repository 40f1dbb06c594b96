using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A button's answer to a press: as it is clicked (by the pointer, the keys or the pad) it dips a
// little and springs back, in real time. The dip follows the click, so the pointer's press and
// release both land on the button at its full size. It runs as a routine of its own, so a button
// at rest costs the frame nothing.
public sealed class UIPressScale : UIBehaviour
{
    public float depth = 0.07f, seconds = 0.16f;

    Routine? dip;

    public static UIPressScale On(UIButton button)
    {
        var press = button.gameObject.AddComponent<UIPressScale>();
        button.onClick.Insert(0, press.Dip);
        return press;
    }

    void Dip()
    {
        if (!isActiveAndEnabled) return;
        StopCoroutine(dip);
        dip = StartCoroutine(Dipping());
    }

    IEnumerator<object?> Dipping()
    {
        for (float t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            rectTransform.scale = new Vector2(1f - depth * MathF.Sin(MathF.PI * t / seconds));
            yield return null;
        }
        rectTransform.scale = Vector2.One;
        dip = null;
    }

    // A button hidden by its own click comes back at its size.
    protected override void OnDisable()
    {
        dip = null;
        rectTransform.scale = Vector2.One;
    }
}
