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
        : this(new TestGame(prefs: prefs, beforeFirstFrame: beforeFirstFrame, language: language, settings: settings)) { }

    public ScreensGame(TestGame game)
    {
        this.game = game;
        // The top bar takes messages from its first second on.
        game.Seconds(1.2f);
    }

    // Quit and launched again on the same save (see TestGame.Restart).
    public ScreensGame Restart() => new(game.Restart());

    public Scene scene => game.scene;
    public GameManager gm => game.gm;
    public UIManager ui => UIManager.instance!;
    public DataManager dm => DataManager.instance!;
    public PopupManager popups => PopupManager.instance!;
    public EventSystem events => scene.ui.eventSystem!;

    // What the top bar shows now, colour tags taken out; empty while it shows nothing.
    public string Bar => popups.topBarPopupGroup!.visible ? NoticeKeys.Plain(popups.topBarPopupTxt!.text) : "";

    // The guide line, as the bar's.
    public string GuideLine => popups.guidePopupGroup!.visible ? NoticeKeys.Plain(popups.guidePopupTxt!.text) : "";

    // The coin and key counts on the data bar, a frame after the wallet changed.
    public (string coins, string keys) ShownWallet()
    {
        Frames(1);
        var bar = ui.dataDisplayUI!.GetComponent<UIDataDisplay>()!;
        return (bar.coinGroup!.GetComponentInChildren<UICoinDisplay>()!.coinText!.text,
            bar.goldKeyGroup!.GetComponentInChildren<UIGoldKeyDisplay>()!.goldKeyText!.text);
    }

    public string Text(string key) => LanguageManager.instance!.GetLanguage(key);

    // The gift menu, opened from the menu (or already open).
    public GameObject Gifts()
    {
        if (!Shown(ui.giftMenuUI))
        {
            ui.ShowMenuUI();
            ui.ShowGiftMenuUI();
            Frames(1);
        }
        return ui.giftMenuUI!;
    }

    // One run of the round that scores this much, to its result screen.
    public void Run(GameDifficulty round, int score = 0)
    {
        gm.DifficultySelect();
        gm.PlayGame(round);
        dm.AddDataPlayScore(score);
        gm.GameOver();
        Seconds(2.05f);
    }

    // Beats the round's five bosses, then waits out its end on the result screen: the game over
    // six seconds after the last boss, the round judged and its reward paid three seconds later.
    // The five levels pass at once here, so the hero screen's own look at the last run (two
    // seconds after it comes up) is let fall due first, as it does before any real fifth level.
    public void ClearRound(GameDifficulty round)
    {
        Seconds(2.05f);
        gm.DifficultySelect();
        gm.PlayGame(round);
        for (int i = 0; i < 5; i++) gm.ClearLevel();
        for (int i = 0; i < 60 * 10 && GameManager.gameState != GameState.GameOver; i++) scene.Step();
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Seconds(3.1f);
    }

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
                WheelTo(button);
                scene.Click(button);
                return;
            case Hand.Keys:
                for (int i = 0; i < 40 && events.focused != button; i++) Tap(Key.Tab);
                // Tab goes round what is in view; below a list's fold the arrows go on.
                if (events.focused != button) Steer(button, pad: false);
                Assert.True(events.focused == button, $"The keys never reached {button.name}");
                Tap(Key.Enter);
                return;
            case Hand.Pad:
                Steer(button, pad: true);
                Tap(Key.PadA);
                return;
        }
    }

    // The mouse wheel over the list the button is in, until the button is in its view.
    void WheelTo(UIButton button)
    {
        var list = ListOf(button);
        for (int i = 0; i < 40 && list != null && !InView(list, button); i++)
        {
            var view = list.rectTransform.rect;
            scene.input.MovePointer(view.center);
            scene.input.AddScroll(button.rectTransform.rect.center.Y > view.yMax ? -1f : 1f);
            scene.Step();
        }
    }

    static UIScrollView? ListOf(UIButton button)
    {
        for (var t = button.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<UIScrollView>() is { } list) return list;
        return null;
    }

    bool InView(UIScrollView list, UIButton button)
    {
        scene.ui.Layout();
        var view = list.rectTransform.rect;
        float y = button.rectTransform.rect.center.Y;
        return y > view.y && y < view.yMax;
    }

    // The D-pad (or the arrows) towards the button, the way with the longer distance first; up or
    // down first from a slider (whose Left and Right move its value) and towards a button beyond
    // its list's fold (which only up and down scroll into view).
    void Steer(UIButton button, bool pad)
    {
        Key down = pad ? Key.PadDown : Key.Down, up = pad ? Key.PadUp : Key.Up;
        Key left = pad ? Key.PadLeft : Key.Left, right = pad ? Key.PadRight : Key.Right;
        for (int i = 0; i < 30 && events.focused != button; i++)
        {
            var from = events.focused;
            if (from == null)
            {
                Tap(down);
                continue;
            }
            scene.ui.Layout();
            var d = button.rectTransform.rect.center - from.rectTransform.rect.center;
            var list = ListOf(button);
            bool vertical = Math.Abs(d.Y) >= Math.Abs(d.X) || from is UISlider || (list != null && !InView(list, button));
            var first = vertical ? (d.Y > 0 ? down : up) : (d.X > 0 ? right : left);
            Tap(first);
            // At the last shown element of a list the first press scrolls it on; the next moves.
            if (events.focused == from) Tap(first);
            if (events.focused != from) continue;
            var second = vertical ? (d.X > 0 ? right : left) : (d.Y > 0 ? down : up);
            Tap(second);
            Assert.True(events.focused != from, $"The D-pad is stuck on {from.name} on the way to {button.name}");
        }
        Assert.True(events.focused == button, $"The D-pad never reached {button.name}");
    }
}
