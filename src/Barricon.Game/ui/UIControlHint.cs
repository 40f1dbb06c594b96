using Barricon.Engine;

namespace Barricon.Game;

// A guide page's picture and line of the player's hands: the keys, a pad, the mouse or a touch,
// whichever the player last used, redrawn when that or the language changes.
public sealed class UIControlHint : Behaviour, IUpdate
{
    public UIImage? picture;
    public UIText? line;

    SteeringDevice shown;
    int shownLanguage = -1;

    protected override void OnEnable() => shownLanguage = -1;

    public void Update()
    {
        var device = ControlHints.current;
        int language = LanguageManager.instance.GetLanguageIndexNum();
        if (device == shown && language == shownLanguage) return;
        shown = device;
        shownLanguage = language;
        if (picture != null) picture.sprite = ControlHints.Picture(device);
        if (line != null) line.text = LanguageManager.instance.GetLanguage(ControlHints.SteerKey(device)) ?? "";
    }
}
