/*
 * Runs the pilot's on-screen hand against buttons on a test canvas and checks what the UI and the
 * input report. Press or Tap begins an action; Advance moves it on and Apply writes it into the
 * scene's input, which the next game frame reads. Rig bundles the game, the hand, the canvas and a
 * click counter shared by its buttons.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// The pilot's hand on the screens: a press is the pointer on the button, down, up; a cover stops it.
public class PilotScreensTests
{
    sealed class Rig
    {
        public readonly TestGame game = new();
        public readonly PilotScreens hand = new();
        public readonly UICanvas canvas = UIBuild.Canvas("TestScreen", 500);
        public int clicks;

        public Rig()
        {
            game.scene.Add(canvas.gameObject);
        }

        public UIButton Button(string name, Vector2 at)
        {
            var b = UIBuild.Button(name, canvas, "square", name);
            b.rectTransform.Place(Vector2.Zero, at, new Vector2(300f, 120f));
            // One counter serves all the rig's buttons, so a total of 1 also rules out a stray
            // click on another one.
            b.onClick.Add(() => clicks++);
            return b;
        }

        // The hand's input goes in at the end of each frame, as the pilot gives it.
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The game steps first, so input applied in one pass is seen by the scene only in
                // the next.
                game.Frames(1);
                hand.Advance(game.scene.ui.eventSystem);
                hand.Apply(game.scene.input);
            }
        }
    }

    [Fact]
    public void FindsAShownButtonByNameAndClicksItOnce()
    {
        var rig = new Rig();
        rig.Button("Other", new Vector2(100f, 100f));
        var go = rig.Button("Go", new Vector2(600f, 1200f));
        var ui = rig.game.scene.ui;
        Assert.Same(go, PilotScreens.Find(ui, "Go"));
        Assert.True(rig.hand.Press(ui, go));
        // A second press is refused while the first is under way, and adds no click.
        Assert.False(rig.hand.Press(ui, go));
        rig.Frames(30);
        Assert.Equal(1, rig.clicks);
        Assert.False(rig.hand.busy);
        Assert.False(rig.hand.missed);

        go.gameObject.SetActive(false);
        Assert.Null(PilotScreens.Find(ui, "Go"));
        go.gameObject.SetActive(true);
        // Shown again first, so that only the lost interactability can hide it from Find.
        go.interactable = false;
        Assert.Null(PilotScreens.Find(ui, "Go"));
    }

    [Fact]
    public void GivesUpAPressWhenSomethingLiesOverTheButton()
    {
        var rig = new Rig();
        var go = rig.Button("Go", new Vector2(600f, 1200f));
        // Made after the button on the same canvas and stretched across it, so it takes the
        // pointer.
        var cover = UIBuild.Image("Cover", rig.canvas, "square", Rgba.black);
        cover.rectTransform.Stretch();
        var ui = rig.game.scene.ui;
        rig.hand.Press(ui, go);
        rig.Frames(30);
        Assert.Equal(0, rig.clicks);
        Assert.True(rig.hand.missed);
        Assert.False(rig.game.scene.input.pointerHeld);
    }

    [Fact]
    public void TapsAKeyForOneFrame()
    {
        var rig = new Rig();
        var input = rig.game.scene.input;
        rig.hand.Tap(Key.Escape);
        // Stepped by hand because Rig.Frames runs the game before Apply: key down shows in the
        // first frame, key up in the second.
        rig.hand.Apply(input);
        rig.game.Frames(1);
        Assert.True(input.GetKeyDown(Key.Escape));
        rig.hand.Advance(rig.game.scene.ui.eventSystem);
        rig.hand.Apply(input);
        rig.game.Frames(1);
        Assert.True(input.GetKeyUp(Key.Escape));
        rig.Frames(20);
        Assert.False(input.GetKey(Key.Escape));
        Assert.False(rig.hand.busy);
    }
}
