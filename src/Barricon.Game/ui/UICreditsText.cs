using Barricon.Engine;

namespace Barricon.Game;

// The credits line: the maker in the display language, and the game's version under it.
public sealed class UICreditsText : Behaviour
{
    public UIText? txt;
    public string makerKey = "menu0012";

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

    void Refresh()
    {
        var language = LanguageManager.instance;
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady || txt == null) return;
        txt.text = language.GetLanguage(makerKey) + "\nv" + gm.version;
    }
}
