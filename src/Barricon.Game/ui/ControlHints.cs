using Barricon.Engine;

namespace Barricon.Game;

// What the player steers with, as the hints and the guide name it.
public enum SteeringDevice { Touch, Mouse, Keys, Pad }

// The hints and guide pages name the player's own hands: the keys, the pad or the mouse where
// those are what the player last used, and the touch texts on a touch screen.
public static class ControlHints
{
    public static SteeringDevice current
    {
        get
        {
            var used = GameContext.scene?.input.lastDevice ?? InputDevice.Pointer;
            return used switch
            {
                InputDevice.Keyboard => SteeringDevice.Keys,
                InputDevice.Pad => SteeringDevice.Pad,
                _ => GameContext.current.device.platform is "Android" or "IPhonePlayer" ? SteeringDevice.Touch : SteeringDevice.Mouse,
            };
        }
    }

    // How to steer.
    public static string SteerKey(SteeringDevice device) => device switch
    {
        SteeringDevice.Keys => "ctrl0001",
        SteeringDevice.Pad => "ctrl0002",
        SteeringDevice.Mouse => "ctrl0003",
        _ => "pop0020",
    };

    // How to leave the training: the keys and the pad go through the pause menu.
    public static string FinishTraningKey(SteeringDevice device) => device switch
    {
        SteeringDevice.Keys => "ctrl0004",
        SteeringDevice.Pad => "ctrl0005",
        _ => "pop0027",
    };

    public static string Picture(SteeringDevice device) => device switch
    {
        SteeringDevice.Keys => "guide/keys",
        SteeringDevice.Pad => "guide/pad",
        SteeringDevice.Mouse => "guide/mouse",
        _ => "guide/touch",
    };
}
