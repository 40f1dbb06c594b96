using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A button's answer to a press: as it is clicked (by the pointer, the keys or the pad) it dips a
// little and springs back, in real time. The dip follows the click, so the pointer's press and
// release both land on the button at its full size.
public sealed class UIPressScale : UIBehaviour
{
    public float depth = 0.07f, seconds = 0.16f;

    UITween? tween;

    public static UIPressScale On(UIButton button)
    {
        var press = button.gameObject.AddComponent<UIPressScale>();
        press.tween = button.gameObject.GetComponent<UITween>() ?? button.gameObject.AddComponent<UITween>();
        press.tween.realTime = true;
        button.onClick.Insert(0, press.Dip);
        return press;
    }

    void Dip()
    {
        if (tween == null) return;
        tween.Stop();
        rectTransform.scale = Vector2.One;
        tween.PunchScale(new Vector2(-depth), seconds, 1, 0f);
    }

    // A button hidden by its own click comes back at its size.
    protected override void OnDisable()
    {
        tween?.Stop();
        rectTransform.scale = Vector2.One;
    }
}
