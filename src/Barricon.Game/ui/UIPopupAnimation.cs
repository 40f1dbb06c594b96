using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// One showing of a message: it slides and fades in, holds, fades out, then onFinished runs.
// Each activation starts it again from the beginning. Real time, so a message shown during a
// pause still comes and goes.
public sealed class UIPopupAnimation : UIBehaviour, IUpdate
{
    public float inSeconds = 0.25f;
    public float holdSeconds = 2f;
    public float outSeconds = 0.35f;
    // How far above its place it starts, in reference units.
    public float slide = 40f;
    public Action? onFinished;

    UIGroup? group;
    Vector2 rest;
    bool hasRest, running;
    float elapsed;

    public float totalSeconds => inSeconds + holdSeconds + outSeconds;

    protected override void OnEnable()
    {
        group ??= GetComponent<UIGroup>();
        if (!hasRest)
        {
            rest = rectTransform.anchoredPosition;
            hasRest = true;
        }
        elapsed = 0f;
        running = true;
        Apply();
    }

    protected override void OnDisable()
    {
        running = false;
        if (hasRest) rectTransform.anchoredPosition = rest;
    }

    public void Update()
    {
        if (!running) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed < totalSeconds)
        {
            Apply();
            return;
        }
        running = false;
        // Last: the callback may hide this object or show it again.
        onFinished?.Invoke();
    }

    void Apply()
    {
        float fadeIn = inSeconds > 0f ? Math.Clamp(elapsed / inSeconds, 0f, 1f) : 1f;
        float fadeOut = outSeconds > 0f ? Math.Clamp((totalSeconds - elapsed) / outSeconds, 0f, 1f) : 1f;
        if (group != null) group.alpha = Math.Min(fadeIn, fadeOut);
        float eased = 1f - (1f - fadeIn) * (1f - fadeIn);
        rectTransform.anchoredPosition = rest - new Vector2(0f, slide * (1f - eased));
    }
}
