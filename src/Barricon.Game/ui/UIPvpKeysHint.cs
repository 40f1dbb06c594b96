using Barricon.Engine;

namespace Barricon.Game;

// Under a side's ready button on the two-player selection: the side's keys as bound, pages
// back and on, then ready ("A / D  -  W"), or its pad's buttons once a pad is what the player
// last used.
public sealed class UIPvpKeysHint : Behaviour, IUpdate
{
    public int playerTeam = 1;
    public UIText? hintText;
    public string padHint = "";

    int shownVersion = -1;
    bool shownPad;

    protected override void OnEnable() => Follow(true);

    public void Update() => Follow(false);

    void Follow(bool always)
    {
        var keys = DataManager.instance.keyBindings;
        if (!GameManager.isManagerReady || keys == null || hintText == null) return;
        bool pad = Input.lastDevice == InputDevice.Pad;
        if (!always && keys.version == shownVersion && pad == shownPad) return;
        (shownVersion, shownPad) = (keys.version, pad);
        hintText.text = pad
            ? padHint
            : KeyNames.Display(keys.Get(playerTeam, KeyAction.Left)) + " / " +
              KeyNames.Display(keys.Get(playerTeam, KeyAction.Right)) + "  -  " +
              KeyNames.Display(keys.Get(playerTeam, KeyAction.Up));
    }
}
