using Barricon.Engine;

namespace Barricon.Desktop.Tests;

// Plays the real scene headless as a person at the screen would: the pointer pressed and let go
// on a button, one frame each.
sealed class ScreenPlayer(Scene scene)
{
    public void Seconds(float s) => SceneRunner.RunSeconds(scene, s);

    public void Click(GameObject screen, string buttonName)
    {
        var button = Find(screen.transform, buttonName)?.GetComponent<UIButton>()
            ?? throw new InvalidOperationException($"No button {buttonName} under {screen.name}.");
        scene.ui.Layout();
        var at = button.rectTransform.rect.center;
        scene.input.SetPointer(at, true);
        scene.Step();
        scene.input.SetPointer(at, false);
        scene.Step();
    }

    static GameObject? Find(Transform root, string name)
    {
        if (root.gameObject.name == name && root.gameObject.activeInHierarchy) return root.gameObject;
        for (int i = 0; i < root.childCount; i++)
            if (Find(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
