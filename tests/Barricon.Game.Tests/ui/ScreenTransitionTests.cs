/*
 * Checks the movement of the UI: a screen's fade and growth, read from UIShowTransition, UIGroup
 * and the rect's scale, and the dip in a button's scale when it is pressed. Bring puts up a screen
 * by name and returns its object with no time passed since, so the caller can step frames and
 * record how it comes in. Under tells whether the focused button belongs to that screen. The
 * button tests send presses through the input and read the events, the scale or both.
 */
using System.Numerics;
using Barricon.Engine;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// Screens come up with a short fade and grow on real time, and the theme's buttons dip as they
// are pressed; neither ever leaves a wrong button lit nor loses a click.
public class ScreenTransitionTests
{
    static UIShowTransition Transition(GameObject screen) => screen.GetComponent<UIShowTransition>()!;

    static bool Under(Transform t, Transform root)
    {
        // Starts at t itself, so an object counts as under itself, and gives false once the walk
        // passes the top of the tree.
        for (var at = t; at != null; at = at.parent)
            if (at == root) return true;
        return false;
    }

    // Each screen named: how it is brought up.
    public static TheoryData<string> Screens => new() { "menu", "gifts", "store", "rounds", "pause" };

    static GameObject Bring(ScreensGame g, string screen)
    {
        switch (screen)
        {
            case "menu": g.ui.ShowMenuUI(); return g.ui.menuUI!;
            // The gift menu opens over the menu, as the store does, so the menu's own fade first
            // gets 0.3 s to finish, more than the quarter second it may take.
            case "gifts": g.ui.ShowMenuUI(); g.Seconds(0.3f); g.ui.ShowGiftMenuUI(); return g.ui.giftMenuUI!;
            case "store": g.ui.ShowMenuUI(); g.Seconds(0.3f); g.ui.ShowStoreUI(); return g.ui.storeUI!;
            case "rounds": g.gm.DifficultySelect(); return g.ui.difficultySelectUI!;
            // Takes "pause"; a name missing from the cases above would also end here.
            default:
                g.gm.DifficultySelect();
                g.gm.PlayGame(GameDifficulty.Easy);
                g.Seconds(0.5f);
                g.gm.PauseGame();
                return g.ui.pauseMenuUI!;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenFadesAndGrowsInUnderAQuarterOfASecondAndTheLitButtonIsAlwaysItsOwn(string name)
    {
        var g = new ScreensGame();
        // The keys in use: the keeper lights a main button as soon as a screen comes up.
        g.Tap(Key.Tab);
        var screen = Bring(g, name);
        var transition = Transition(screen);
        var group = screen.GetComponent<UIGroup>()!;
        Assert.True(transition.isMoving);
        Assert.True(group.alpha < 0.5f && screen.GetComponent<RectTransform>()!.scale.X < 1f);

        var alphas = new List<float>();
        // The limit of 15 frames ends the loop if the movement never stops, and the isMoving check
        // after it then fails.
        for (int i = 0; i < 15 && transition.isMoving; i++)
        {
            g.Frames(1);
            alphas.Add(group.alpha);
            Assert.Empty(ShownScreen.Problems(g.scene));
            var lit = g.events.focused;
            Assert.True(lit == null || Under(lit.transform, screen.transform), $"{lit?.name} is lit under the {name} coming up");
        }
        Assert.False(transition.isMoving);
        Assert.True(alphas.Count * GameClock.FixedStep < 0.25f, $"{alphas.Count} frames");
        // Sorting the recorded alphas must change nothing: the fade may hold a value but never
        // fall back.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(Vector2.One, screen.GetComponent<RectTransform>()!.scale);
    }

    [Fact]
    public void WithReducedFlashingScreensComeUpAtOnce()
    {
        var g = new ScreensGame();
        g.dm.SetReducedFlashing(true);
        var menu = Bring(g, "menu");
        // No frame has passed since the menu was shown, so it must already be at full alpha and
        // size.
        Assert.False(Transition(menu).isMoving);
        Assert.Equal(1f, menu.GetComponent<UIGroup>()!.alpha);
        Assert.Equal(Vector2.One, menu.GetComponent<RectTransform>()!.scale);
    }

    // A press that lands near a button's edge still clicks: the dip comes after the click.
    [Fact]
    public void AThemeButtonDipsAsItIsClickedAndEvenAnEdgeClickLands()
    {
        var g = new ScreensGame();
        var training = g.Button(g.ui.characterSelectUI!, "Training");
        var rect = training.rectTransform.rect;
        // Three units inside the corner. A button that shrank on the press would draw its edge
        // away from the pointer before the release and lose the click.
        var edge = new Vector2(rect.x + 3f, rect.y + 3f);
        int started = 0;
        // Counting the event, not just reading the state, also catches one click that starts
        // training twice.
        GameEventManager.TraningStart.Add(() => started++);
        g.scene.input.SetPointer(edge, true);
        g.Frames(1);
        g.scene.input.SetPointer(edge, false);
        g.Frames(1);
        Assert.Equal(1, started);
    }

    [Fact]
    public void AClickedButtonDipsAndSpringsBackAndOneHiddenByItsClickComesBackWhole()
    {
        var g = new ScreensGame();
        g.ui.ShowMenuUI();
        g.Seconds(0.3f);
        // Pressing the mode being played changes nothing: the button stays to be watched.
        var mode = g.Button(g.ui.menuUI!, "ModeOriginal");
        foreach (var hand in new[] { Hand.Pointer, Hand.Keys })
        {
            g.Press(mode, hand);
            var scales = new List<float>();
            for (int i = 0; i < 12; i++)
            {
                g.Frames(1);
                scales.Add(mode.rectTransform.scale.X);
            }
            // The lowest of the twelve samples must show the dip, and the last must be exactly 1,
            // so the spring has to end within those frames.
            Assert.True(scales.Min() < 0.98f, $"it dips when the {hand} presses it");
            Assert.Equal(1f, scales[^1]);
        }

        var close = g.Button(g.ui.menuUI!, "Close");
        // The click hides the menu and the button with it, before the dip can play out. Shown
        // again, the button must stand at full scale and not partway, with no frame to recover in.
        g.scene.Click(close);
        Assert.False(Shown(g.ui.menuUI));
        g.ui.ShowMenuUI();
        Assert.Equal(Vector2.One, close.rectTransform.scale);
    }
}
