using Barricon.Engine;

namespace Barricon.Game;

// One player's key for one action on the key bindings page: shows the key, and "Press a key…"
// while it waits for a new one; pressing it starts (or calls off) the wait.
public sealed class UIKeyBindingEntry : Behaviour, IUpdate
{
    public int playerTeam = 1;
    public KeyAction action;
    public UIText? keyText;
    public UIImage? buttonImage;
    public UIKeyBindingCapture? capture;
    public string waitingKey = "opt0011";
    public Rgba waitingColor = UiTheme.accent, restColor = UiTheme.accentDark;
    // The label on the lit waiting colour is dark, to be read.
    public Rgba waitingTextColor = UiTheme.background.WithAlpha(1f), restTextColor = UiTheme.text;

    int shownVersion = -1, shownLanguage = -1;
    bool shownWaiting;

    protected override void Awake() => GetComponent<UIButton>()?.onClick.Add(Press);

    void Press() => capture?.Begin(this);

    protected override void OnEnable() => Follow(true);

    public void Update() => Follow(false);

    void Follow(bool always)
    {
        var keys = DataManager.instance.keyBindings;
        var language = LanguageManager.instance;
        if (!GameManager.isManagerReady || keys == null || keyText == null) return;
        bool waiting = capture != null && capture.waitingFor == this;
        int shown = language.GetLanguageIndexNum();
        if (!always && keys.version == shownVersion && waiting == shownWaiting && shown == shownLanguage) return;
        (shownVersion, shownWaiting, shownLanguage) = (keys.version, waiting, shown);
        keyText.text = waiting ? language.GetLanguage(waitingKey) : KeyNames.Display(keys.Get(playerTeam, action));
        keyText.color = waiting ? waitingTextColor : restTextColor;
        if (buttonImage != null) buttonImage.color = waiting ? waitingColor : restColor;
    }
}
