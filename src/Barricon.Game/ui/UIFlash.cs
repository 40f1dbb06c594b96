using Barricon.Engine;

namespace Barricon.Game;

// Makes its elements blink: swapping between two colours, or switching them on and off.
public sealed class UIFlash : Behaviour
{
    public UIText? flashTMProText;
    public UIText? flashText;
    public UIImage? flashImage;
    public float flashIntervalSec = 0.5f;
    public bool isColorFlash;
    public Rgba defaultColor = Rgba.white;
    public Rgba flashColor = Rgba.yellow;
    public float flashTimer;

    protected override void OnEnable() => flashTimer = Time.time + FlashLimit.Interval(flashIntervalSec);

    protected override void Update()
    {
        if (Time.time < flashTimer) return;
        Flash(flashTMProText);
        Flash(flashText);
        Flash(flashImage);
        flashTimer = Time.time + FlashLimit.Interval(flashIntervalSec);
    }

    // Switching the drawing off rather than the object keeps an element that carries this
    // component blinking.
    void Flash(UIGraphic? element)
    {
        if (element == null) return;
        if (isColorFlash) element.color = element.color == flashColor ? defaultColor : flashColor;
        else element.enabled = !element.enabled;
    }
}
