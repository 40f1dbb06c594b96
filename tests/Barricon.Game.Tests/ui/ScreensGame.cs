using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests;

// How a player reaches a button: the mouse on it, the keyboard (Tab to it, Enter), or the
// gamepad (the D-pad towards it, A).
public enum Hand { Pointer, Keys, Pad }

// The real scene with its screens up, played through the screens' own buttons.
public sealed class ScreensGame
{
    public readonly TestGame game;

    public ScreensGame(MemoryPreferenceStore? prefs = null, Action<Scene>? beforeFirstFrame = null, string language = "",
        GameSettings? settings = null)
    {
        game = new TestGame(prefs: prefs, beforeFirstFrame: beforeFirstFrame, language: language, settings: settings);
        // The top bar takes messages from its first second on.
        game.Seconds(1.2f);
    }

    public Scene scene => game.scene;
    public GameManager gm => game.gm;
    public UIManager ui => UIManager.instance!;
    public DataManager dm => DataManager.instance!;
    public PopupManager popups => PopupManager.instance!;
    public EventSystem events => scene.ui.eventSystem!;

    public void Seconds(float s) => game.Seconds(s);
    public void Frames(int n) => game.Frames(n);
    public void Tap(Key key) => scene.Tap(key);

    // A shown button under the group, by its object's name.
    public UIButton Button(GameObject root, string name) =>
        Find(root.transform, name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"No shown button {name} under {root.name}.");

    public static GameObject? Find(Transform root, string name) => root.FindShown(name);

    public static bool Shown(GameObject? group) => group != null && group.activeInHierarchy;

    public void Press(UIButton button, Hand hand)
    {
        switch (hand)
        {
            case Hand.Pointer:
                scene.Click(button);
                return;
            case Hand.Keys:
                for (int i = 0; i < 40 && events.focused != button; i++) Tap(Key.Tab);
                Assert.True(events.focused == button, $"Tab never reached {button.name}");
                Tap(Key.Enter);
                return;
            case Hand.Pad:
                Steer(button);
                Tap(Key.PadA);
                return;
        }
    }

    // The D-pad towards the button, the way with the longer distance first.
    void Steer(UIButton button)
    {
        for (int i = 0; i < 30 && events.focused != button; i++)
        {
            var from = events.focused;
            if (from == null)
            {
                Tap(Key.PadDown);
                continue;
            }
            scene.ui.Layout();
            var d = button.rectTransform.rect.center - from.rectTransform.rect.center;
            var first = Math.Abs(d.Y) >= Math.Abs(d.X) ? (d.Y > 0 ? Key.PadDown : Key.PadUp) : (d.X > 0 ? Key.PadRight : Key.PadLeft);
            Tap(first);
            // At the last shown element of a list the first press scrolls it on; the next moves.
            if (events.focused == from) Tap(first);
            if (events.focused != from) continue;
            var second = first is Key.PadDown or Key.PadUp ? (d.X > 0 ? Key.PadRight : Key.PadLeft) : (d.Y > 0 ? Key.PadDown : Key.PadUp);
            Tap(second);
            Assert.True(events.focused != from, $"The D-pad is stuck on {from.name} on the way to {button.name}");
        }
        Assert.True(events.focused == button, $"The D-pad never reached {button.name}");
    }
}
