using Barricon.Engine;

namespace Barricon.Game;

// What the gift box and timed gift buttons share: a picture and a label tinted by whether the
// gift can be taken now, refreshed at once and then once a second in real time, and a red and
// white blink when pressed before the gift can be taken.
public abstract class GiftButton : Behaviour
{
    const int blinkSteps = 10;

    // Settings of the scene.
    public UIImage? icon;
    public UIText? infoText;
    public Rgba useColor = Rgba.white;
    public Rgba notUseColor = Rgba.red;

    public bool isBlinking { get; private set; }

    readonly WaitForSecondsRealtime oneSecond = new(1f);
    readonly WaitForSecondsRealtime blinkStep = new(0.1f);

    protected override void OnEnable() => StartRefresh();

    // Until the managers are ready the button keeps its scene look.
    protected abstract void Refresh();

    void StartRefresh() => StartCoroutine(RefreshEverySecond());

    IEnumerator<object?> RefreshEverySecond()
    {
        while (true)
        {
            if (GameManager.isManagerReady) Refresh();
            yield return oneSecond;
        }
    }

    // The blink holds the refresh for its second, then the refresh picks up where the gift stands.
    protected void Refuse()
    {
        StopAllCoroutines();
        StartCoroutine(Blink());
    }

    IEnumerator<object?> Blink()
    {
        isBlinking = true;
        for (int i = 0; i < blinkSteps; i++)
        {
            SetColor(i % 2 == 0 ? useColor : notUseColor);
            yield return blinkStep;
        }
        SetColor(notUseColor);
        isBlinking = false;
        StartRefresh();
    }

    protected void SetColor(Rgba color)
    {
        if (icon != null) icon.color = color;
        if (infoText != null) infoText.color = color;
    }
}
