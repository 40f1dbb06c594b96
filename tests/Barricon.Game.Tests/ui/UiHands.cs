using Barricon.Engine;

namespace Barricon.Game.Tests;

// Presses the interface as a player would: the pointer on a button, keys and pad buttons.
public static class UiHands
{
    // A press and a release on the middle of the button, a frame each.
    public static void Click(this Scene scene, UIButton button) => SceneRunner.Click(scene, button);

    public static void Tap(this Scene scene, Key key)
    {
        scene.input.SetKey(key, true);
        scene.Step();
        scene.input.SetKey(key, false);
        scene.Step();
    }
}
