using Barricon.Engine;

namespace Barricon.Game;

// The introduction before the game: a cover over the logo fades out, the logo stays a while, the
// cover fades back in, and the game's scene is asked for behind the loading screen. The sound
// comes in a little after the start, on the game's clock.
public sealed class IntroductionScene : Behaviour
{
    public const float fadeStep = 0.07f;
    public const float loadDelay = 0.5f;

    // Settings of the scene.
    public float logoShowSec = 2f;
    public string audio = "";
    public UIImage? sr;
    public Rgba color = Rgba.black;
    public GameObject? loadingScreen;

    // Set once the introduction is over: whoever runs the scenes loads the game's scene now.
    public bool loadRequested { get; private set; }

    int audioEffect = -1;
    Action playAudio = null!;

    protected override void Awake() => playAudio = PlayAudio;

    protected override void Start()
    {
        SetAlpha(1f);
        loadingScreen?.SetActive(false);
        var context = GameContext.current;
        // The player's choice of silence from the last run holds here too.
        if (audio.Length > 0 && !context.prefs.GetBool(PrefKeys.muteEffectSound)) audioEffect = context.sound.LoadEffect(audio);
        Invoke(playAudio, context.device.platform == "Android" ? 0.7f : 1.2f);
        StartCoroutine(Show());
    }

    // At the effect volume the player chose last time.
    void PlayAudio()
    {
        var prefs = GameContext.current.prefs;
        float volume = prefs.HasKey(PrefKeys.effectSoundVolume)
            ? Math.Clamp(prefs.GetInt(PrefKeys.effectSoundVolume), 0, SoundManager.maxVolume) / (float)SoundManager.maxVolume
            : 1f;
        if (audioEffect >= 0) GameContext.current.sound.PlayEffect(audioEffect, volume);
    }

    IEnumerator<object?> Show()
    {
        float alpha = 1f;
        while (true)
        {
            yield return null;
            if (alpha - fadeStep < 0f) break;
            alpha -= fadeStep;
            SetAlpha(alpha);
        }
        alpha = 0f;
        SetAlpha(alpha);
        yield return new WaitForSeconds(logoShowSec);
        while (true)
        {
            yield return null;
            if (alpha + fadeStep > 1f) break;
            alpha += fadeStep;
            SetAlpha(alpha);
        }
        SetAlpha(1f);
        yield return new WaitForSeconds(loadDelay);
        // One frame of the loading screen is drawn before the game's scene is built.
        loadingScreen?.SetActive(true);
        yield return null;
        loadRequested = true;
    }

    public float alpha => color.a;

    void SetAlpha(float a)
    {
        color = color.WithAlpha(a);
        if (sr != null) sr.color = color;
    }
}
