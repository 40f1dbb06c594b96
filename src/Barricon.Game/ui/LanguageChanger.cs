using Barricon.Engine;

namespace Barricon.Game;

// Keeps one fixed label in the display language: when shown and on every language change.
public sealed class LanguageChanger : Behaviour
{
    public UIText? txt;
    public string languageCode = "";

    bool subscribed;

    protected override void OnEnable()
    {
        if (!subscribed)
        {
            subscribed = true;
            GameEventManager.LanguageChange.Add(Refresh);
        }
        Refresh();
    }

    // Before the managers are ready, or without a label or key, the label keeps its scene text.
    void Refresh()
    {
        var manager = LanguageManager.instance;
        if (!GameManager.isManagerReady || txt == null || string.IsNullOrEmpty(languageCode)) return;
        txt.text = manager.GetLanguage(languageCode);
    }
}
