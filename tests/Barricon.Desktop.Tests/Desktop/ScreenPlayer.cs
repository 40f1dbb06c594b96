using Barricon.Engine;

namespace Barricon.Desktop.Tests;

// Plays the real scene headless as a person at the screen would: the pointer pressed and let go
// on a button, one frame each.
sealed class ScreenPlayer(Scene scene)
{
    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    public void Click(GameObject screen, string buttonName)
    {
        var button = screen.transform.FindShown(buttonName)?.GetComponent<UIButton>()
            ?? throw new InvalidOperationException($"No button {buttonName} under {screen.name}.");
        SceneRunner.Click(scene, button);
    }
}
