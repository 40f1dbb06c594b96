using Barricon.Engine;

namespace Barricon.Game;

// Under a side's ready button on the two-player selection: the side's keys as bound, pages
// back and on, then ready ("A / D  -  W").
public sealed class UIPvpKeysHint : Behaviour
{
    public int playerTeam = 1;
    public UIText? hintText;

    int shownVersion = -1;

    protected override void OnEnable() => Follow(true);

    protected override void Update() => Follow(false);

    void Follow(bool always)
    {
        var keys = DataManager.instance?.keyBindings;
        if (!GameManager.isManagerReady || keys == null || hintText == null || (!always && keys.version == shownVersion)) return;
        shownVersion = keys.version;
        hintText.text = KeyNames.Display(keys.Get(playerTeam, KeyAction.Left)) + " / " +
                        KeyNames.Display(keys.Get(playerTeam, KeyAction.Right)) + "  -  " +
                        KeyNames.Display(keys.Get(playerTeam, KeyAction.Up));
    }
}
