using Barricon.Engine;

namespace Barricon.Game;

// The reduced-flashing switch of the options: says On or Off in the display language and is lit
// while on; follows the saved setting within a frame.
public sealed class UIReducedFlashingButton : Behaviour, IUpdate
{
    public UIText? stateText;
    public UIImage? buttonImage;
    public string onKey = "opt0002", offKey = "opt0003";
    public Rgba onColor = UiTheme.accent, offColor = UiTheme.accentDark;
    public bool isOn;

    int shownLanguage = -1;

    protected override void Awake() => GetComponent<UIButton>()?.onClick.Add(Press);

    static void Press() => DataManager.instance.ToggleReducedFlashing();

    protected override void OnEnable() => Follow(true);

    public void Update() => Follow(false);

    void Follow(bool always)
    {
        var data = DataManager.instance;
        var language = LanguageManager.instance;
        if (!GameManager.isManagerReady) return;
        bool on = data.GetReducedFlashing();
        int shown = language.GetLanguageIndexNum();
        if (!always && on == isOn && shown == shownLanguage) return;
        isOn = on;
        shownLanguage = shown;
        if (stateText != null) stateText.text = language.GetLanguage(on ? onKey : offKey);
        if (buttonImage != null) buttonImage.color = on ? onColor : offColor;
    }
}
