using Barricon.Engine;

namespace Barricon.Game;

// A label naming the player's controls: the pad's buttons once a pad is what the player last
// used, else the keys.
public sealed class UIDeviceText : Behaviour
{
    public UIText? label;
    public string keys = "", pad = "";

    protected override void Update()
    {
        if (label == null) return;
        string text = Input.lastDevice == InputDevice.Pad ? pad : keys;
        if (label.text != text) label.text = text;
    }
}
