using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The gift box opening on the reveal, in real time: the lid lifts off and fades, sparks burst
// out of the box, the hero rises out of it growing to its full size, and the emptied box sinks
// away. With reduced flashing the sparks stay out; the rest still moves. Hiding the overlay ends
// it where it is and puts every part back.
public sealed class UIGiftOpening : UIBehaviour
{
    // Settings of the scene.
    public UIImage? boxBase, boxLid;
    public UIImage[] sparks = Array.Empty<UIImage>();
    public RectTransform? prize;
    public string normalBaseSprite = "", normalLidSprite = "", specialBaseSprite = "", specialLidSprite = "";
    public float seconds = 0.6f;
    public float lidLift = 320f, sparkReach = 420f, prizeRise = 140f, baseDrop = 80f;

    Vector2 baseRest, lidRest, prizeRest;
    bool hasRest;
    float elapsed;

    public bool isPlaying { get; private set; }

    public void Play(bool isSpecialBox)
    {
        Remember();
        if (boxBase != null) boxBase.sprite = isSpecialBox ? specialBaseSprite : normalBaseSprite;
        if (boxLid != null) boxLid.sprite = isSpecialBox ? specialLidSprite : normalLidSprite;
        Show(boxBase, true);
        Show(boxLid, true);
        bool burst = !FlashLimit.reduced;
        for (int i = 0; i < sparks.Length; i++) Show(sparks[i], burst);
        elapsed = 0f;
        isPlaying = true;
        Apply();
    }

    protected override void OnDisable()
    {
        if (isPlaying) Finish();
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= seconds) Finish();
        else Apply();
    }

    void Remember()
    {
        if (hasRest) return;
        baseRest = boxBase?.rectTransform.anchoredPosition ?? Vector2.Zero;
        lidRest = boxLid?.rectTransform.anchoredPosition ?? Vector2.Zero;
        prizeRest = prize?.anchoredPosition ?? Vector2.Zero;
        hasRest = true;
    }

    void Apply()
    {
        float t = elapsed / seconds;
        // The lid first, quick off the mark; the hero a little after, with an overshoot.
        float lid = EaseOut(Span(t, 0f, 0.45f));
        Place(boxLid, lidRest + new Vector2(lidLift * 0.2f * lid, -lidLift * lid), 1f - Span(t, 0.2f, 0.55f));
        float sink = Span(t, 0.3f, 1f);
        Place(boxBase, baseRest + new Vector2(0f, baseDrop * sink * sink), 1f - sink);
        float rise = Span(t, 0.15f, 0.8f);
        if (prize != null)
        {
            prize.anchoredPosition = prizeRest + new Vector2(0f, prizeRise * (1f - EaseOut(rise)));
            prize.scale = new Vector2(0.25f + 0.75f * Overshoot(rise));
        }
        float fly = EaseOut(Span(t, 0.1f, 1f));
        for (int i = 0; i < sparks.Length; i++)
        {
            float angle = (i + 0.5f) / sparks.Length * MathF.Tau;
            // Every other spark flies short, so they read as a burst rather than a ring.
            float reach = sparkReach * (i % 2 == 0 ? 1f : 0.65f) * fly;
            var rt = sparks[i].rectTransform;
            rt.anchoredPosition = lidRest + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * reach;
            rt.scale = new Vector2(1.1f - 0.6f * fly);
            sparks[i].color = sparks[i].color.WithAlpha(1f - fly * fly);
        }
    }

    void Finish()
    {
        isPlaying = false;
        Place(boxBase, baseRest, 1f);
        Place(boxLid, lidRest, 1f);
        Show(boxBase, false);
        Show(boxLid, false);
        for (int i = 0; i < sparks.Length; i++) Show(sparks[i], false);
        if (prize == null) return;
        prize.anchoredPosition = prizeRest;
        prize.scale = Vector2.One;
    }

    static void Place(UIImage? image, Vector2 at, float alpha)
    {
        if (image == null) return;
        image.rectTransform.anchoredPosition = at;
        image.color = image.color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    static void Show(UIImage? image, bool show) => image?.gameObject.SetActive(show);

    // Where t lies between from and to, from 0 to 1.
    static float Span(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    // Past 1 and back: a pop.
    static float Overshoot(float t)
    {
        const float k = 1.7f;
        float u = t - 1f;
        return 1f + (k + 1f) * u * u * u + k * u * u;
    }
}
