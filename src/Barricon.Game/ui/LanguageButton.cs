using Barricon.Engine;

namespace Barricon.Game;

// One language on the language choice panel: shows whether it is the display language, and
// chooses it when pressed.
public sealed class LanguageButton : Behaviour
{
    // A Language value.
    public int indexNum;
    public UIImage? boxImage;
    public string selSpr = "";
    public string unselSpr = "";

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

    // Bound to the button's click.
    public void Press() => LanguageManager.instance.ChangeLanguage(indexNum);

    void Refresh()
    {
        var manager = LanguageManager.instance;
        if (!GameManager.isManagerReady || boxImage == null) return;
        boxImage.sprite = indexNum == manager.GetLanguageIndexNum() ? selSpr : unselSpr;
    }
}
