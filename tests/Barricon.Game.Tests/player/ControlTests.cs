/*
 * Checks how keys, the pad and the drawn touch stick become hero movement, and when the drawn
 * stick shows itself and takes hold of the pointer. Tests build a TestGame, bring it to the wanted
 * moment through the game manager or the StartRun and StartMatch helpers, set values on the
 * scene's input and then step frames, because the effect is read only after a frame has run.
 * Results come from the hero's transform and from TouchStick.instance, a static that has to be
 * fetched after the TestGame is built.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class ControlTests
{
    /// <summary>
    /// The distance a hero covers in one frame at full deflection: 3.5 units a second at 60 frames
    /// a second, about 0.058.
    /// </summary>
    const float Step = 3.5f / 60f;

    [Theory]
    [InlineData("hero selection", false)]
    [InlineData("round selection", false)]
    [InlineData("training", true)]
    [InlineData("guided training", true)]
    [InlineData("run", true)]
    [InlineData("pause", false)]
    [InlineData("resume", true)]
    [InlineData("continue question", false)]
    [InlineData("continue", true)]
    [InlineData("game over", false)]
    public void TheTouchStickIsShownOnlyWhileTheHeroIsSteered(string moment, bool shown)
    {
        var game = new TestGame();
        var gm = game.gm;
        // "hero selection" has no case because a new game already stands on that screen. The other
        // moments are reached by the same calls play would go through, so a pause or a continue
        // question starts from a real run.
        switch (moment)
        {
            case "round selection": gm.DifficultySelect(); break;
            case "training": gm.TraningStart(); break;
            case "guided training": gm.GuideTraningStart(); break;
            case "run": game.StartRun(); break;
            case "pause": game.StartRun(); gm.PauseGame(); break;
            case "resume": game.StartRun(); gm.PauseGame(); gm.ResumeGame(); break;
            case "continue question": game.StartRun(); gm.GameContinueAsk(); break;
            case "continue": game.StartRun(); gm.GameContinueAsk(); gm.GameContinue(); break;
            case "game over": game.StartRun(); gm.GameOver(); break;
        }
        var stick = TouchStick.instance!;
        Assert.Equal(shown, stick.touchControlsEnabled);
        // The flag alone would still pass if the drawing stayed on screen, so the visuals are
        // checked through their whole parent chain as well.
        Assert.Equal(shown, stick.visuals!.activeInHierarchy);
    }

    [Theory]
    // A keyboard axis at exactly 0 gives way to the stick for that axis only.
    [InlineData(1f, 0f, 0f, 1f, 1f, 1f, true)]
    [InlineData(0f, -1f, 0.5f, 0.5f, 0.5f, -1f, true)]
    // A stick deflection of 0.3 or less moves the hero slowly without turning it.
    [InlineData(0f, 0f, 0.3f, 0f, 0.3f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0.2f, 0f, 0.2f, false)]
    public void KeyboardAndStickSteerTheAxesTogether(float h, float v, float sx, float sy, float mx, float my, bool turns)
    {
        var game = new TestGame();
        var hero = game.StartRun();
        // An odd starting angle lets the rows that must not turn the hero prove it: any turn would
        // move the rotation off 45.
        hero.transform.rotation = 45f;
        game.Steer(h, v, new Vector2(sx, sy));
        game.Frames(1);
        var p = hero.transform.position;
        // StartRun leaves the hero at the origin, so its position after one frame is the frame's
        // movement. The axes are not normalised together: the first row, with 1 on both, moves a
        // full Step along each.
        Assert.Equal(mx * Step, p.X, 4);
        Assert.Equal(my * Step, p.Y, 4);
        if (turns)
        {
            // The hero faces the combined direction whatever its strength. In the second row (0.5,
            // -1) gives an up vector of about (0.447, -0.894).
            var up = hero.transform.up;
            Assert.Equal(Vector2.Normalize(new Vector2(mx, my)).X, up.X, 3);
            Assert.Equal(Vector2.Normalize(new Vector2(mx, my)).Y, up.Y, 3);
        }
        else Assert.Equal(45f, hero.transform.rotation, 3);
    }

    [Fact]
    public void AFrozenHeroTurnsButDoesNotMoveAndWalksAgainWhenTheFreezeEnds()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.SetFreeze(0.5f);
        game.Steer(1f, 0f);
        game.Frames(1);
        Assert.Equal(Vector3.Zero, hero.transform.position);
        Assert.Equal(1f, hero.transform.up.X, 3);
        // Together with the frame already played this outlasts the 0.5 second freeze. The hero may
        // have begun to walk by then, so the next check measures from wherever it stands now.
        game.Seconds(0.5f);
        float x = hero.transform.position.X;
        game.Frames(1);
        Assert.Equal(x + Step, hero.transform.position.X, 4);
    }

    [Fact]
    public void TheHeroStandsStillWhileGroggyAndAfterTheGameIsOver()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        game.Steer(1f, 1f);
        hero.isGroggyMode = true;
        game.Frames(5);
        Assert.Equal(Vector3.Zero, hero.transform.position);
        // Cleared before the game ends, so the second half does not pass merely because this flag
        // was left set. The steering input stays held throughout.
        hero.isGroggyMode = false;
        game.gm.GameOver();
        game.Frames(5);
        Assert.Equal(Vector3.Zero, hero.transform.position);
    }

    [Fact]
    public void APreviewHeroWalksBetweenTheTurningPointsAndShowsItsSkill()
    {
        var game = new TestGame();
        var hero = game.gm.player!;
        Assert.True(hero.isPreviewMode);
        float start = hero.transform.position.X;
        // The preview hero waits before it sets off, and 0.9 seconds still falls inside that wait.
        game.Seconds(0.9f);
        Assert.Equal(start, hero.transform.position.X, 4);

        float min = float.MaxValue, max = float.MinValue;
        bool facedRight = false, facedLeft = false;
        // Ten seconds of frames, enough to see both turning points and both facings.
        for (int i = 0; i < 600; i++)
        {
            game.Frames(1);
            float x = hero.transform.position.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
            facedRight |= hero.transform.up.X > 0.99f;
            facedLeft |= hero.transform.up.X < -0.99f;
        }
        // The hero turns only once it has reached 2.8 on either side, so it may overshoot by up to
        // one frame's step but must not fall short.
        Assert.InRange(max, 2.8f, 2.8f + Step);
        Assert.InRange(min, -2.8f - Step, -2.8f);
        Assert.True(facedRight && facedLeft);
        // A pending Invoke is what the test takes as the sign that the preview's skill is at work.
        Assert.True(hero.IsInvoking());
    }

    [Fact]
    public void TheSecondSideOfAMatchSteersWithItsOwnAxes()
    {
        var game = new TestGame(GameMode.PVP);
        var (first, second) = game.StartMatch();
        // The two sides start at different places, so movement is measured from here. Each side
        // gets one axis only, and its other axis must stay put, which would show input leaking
        // from one side to the other.
        var a = first.transform.position;
        var b = second.transform.position;
        game.scene.input.nextHorizontal = 1f;
        game.scene.input.nextVertical2 = -1f;
        game.Frames(1);
        Assert.Equal(a.X + Step, first.transform.position.X, 4);
        Assert.Equal(a.Y, first.transform.position.Y, 4);
        Assert.Equal(b.X, second.transform.position.X, 4);
        Assert.Equal(b.Y - Step, second.transform.position.Y, 4);
    }

    [Fact]
    public void ADragOnTheDrawnStickSteersAndReleasingItStops()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var stick = TouchStick.instance!;
        var input = game.scene.input;
        // The first press lands on the stick's centre, so it takes hold without any deflection.
        input.SetPointer(stick.restPosition, true);
        game.Frames(1);
        Assert.True(stick.isDragging);
        // Dragging right by the full travel is a full deflection to the right; screen y grows down.
        input.SetPointer(stick.restPosition + new Vector2(stick.radius * 3f, 0f), true);
        game.Frames(1);
        // The pointer is three radii away, yet the value is capped at 1.
        Assert.Equal(new Vector2(1f, 0f), stick.value);
        Assert.Equal(Step, hero.transform.position.X, 4);
        Assert.Equal(1f, hero.transform.up.X, 3);
        // Deflection is measured from where the drag began, not from the pointer's last place: one
        // radius above the centre is full up, even straight after the pull to the right.
        input.SetPointer(stick.restPosition + new Vector2(0f, -stick.radius), true);
        game.Frames(1);
        Assert.Equal(Step, hero.transform.position.Y, 4);

        input.SetPointer(stick.restPosition, false);
        game.Frames(1);
        Assert.False(stick.isDragging);
        // Taken after the frame that handles the release, so only movement that goes on after
        // letting go would fail.
        var rest = hero.transform.position;
        game.Frames(5);
        Assert.Equal(rest, hero.transform.position);
    }

    // In a run the stick is drawn while the pointer is what the player last used, hidden the
    // moment a key or the pad steers, and drawn again once the pointer takes hold of it.
    [Fact]
    public void TheDrawnStickGivesWayToTheKeysAndThePadAndComesBackWithThePointer()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var stick = TouchStick.instance!;
        var input = game.scene.input;
        game.Frames(1);
        Assert.True(stick.isShown);

        // The test input keeps key state and axis value apart, so a held W needs both set, and
        // both cleared again on release.
        input.SetKey(Key.W, true);
        input.nextVertical = 1f;
        game.Frames(1);
        Assert.False(stick.isShown);
        input.SetKey(Key.W, false);
        input.nextVertical = 0f;
        game.Frames(1);
        Assert.False(stick.isShown, "the keys still steer, resting or not");

        // Hidden, the stick still takes hold of a press at its place, and shows as it does.
        input.SetPointer(stick.restPosition, true);
        game.Frames(1);
        Assert.True(stick.isDragging);
        Assert.True(stick.isShown);
        input.SetPointer(stick.restPosition, false);
        game.Frames(1);
        Assert.True(stick.isShown);

        // The pad both hides the stick and steers the hero in the same frame.
        input.nextLeftStick = new Vector2(0.9f, 0f);
        game.Frames(1);
        Assert.False(stick.isShown);
        Assert.True(hero.transform.position.X > 0f);

        // A pause and a resume keep the choice: the pad still steers.
        game.gm.PauseGame();
        game.gm.ResumeGame();
        game.Frames(1);
        Assert.False(stick.isShown);
    }

    [Fact]
    public void APressFarFromTheStickOrWhileItIsHiddenDoesNotSteer()
    {
        var game = new TestGame();
        var stick = TouchStick.instance!;
        var input = game.scene.input;
        // Still on hero selection, where the stick is switched off, so even a press on its centre
        // takes no hold.
        input.SetPointer(stick.restPosition, true);
        game.Frames(2);
        Assert.False(stick.isDragging);

        game.StartRun();
        // Letting go for a frame makes the next press a new one instead of a move of the press
        // held since hero selection.
        input.SetPointer(Vector2.Zero, false);
        game.Frames(1);
        input.SetPointer(new Vector2(540f, 200f), true);
        game.Frames(2);
        Assert.False(stick.isDragging);
    }

    [Fact]
    public void TheDrawnStickSitsUnderTheFieldAndFollowsTheDrag()
    {
        var game = new TestGame();
        game.StartRun();
        var stick = TouchStick.instance!;
        var camera = game.scene.mainCamera!;
        // The wall ring's lowest point, in the screen's reference units.
        float fieldBottom = TouchStick.ReferenceHeight * (0.5f + (camera.viewCentre.Y + 5.75f + Arena.WallThickness) / (2f * camera.orthographicSize));
        game.Frames(1);
        var ring = stick.baseImage!.rectTransform.rect;
        // Screen y grows down and world y grows up, so a point 5.75 plus the wall thickness below
        // the world's origin lies under mid-screen by the camera's centre Y plus that distance,
        // over twice the orthographic size. The stick's top edge must have the larger y.
        Assert.True(ring.y > fieldBottom, $"stick top {ring.y}, field bottom {fieldBottom}");
        Assert.True(ring.y + ring.height <= TouchStick.ReferenceHeight);

        var input = game.scene.input;
        // Pressing 40 units off centre tells the place of the press apart from the stick's resting
        // place.
        input.SetPointer(stick.restPosition + new Vector2(40f, 0f), true);
        game.Frames(1);
        input.SetPointer(stick.restPosition + new Vector2(40f + stick.radius * 2f, 0f), true);
        game.Frames(2);
        var knob = stick.knobImage!.rectTransform.rect;
        // The pointer went two radii from the press but the knob stops at one, counted from the
        // press and not from the rest position.
        Assert.Equal(stick.restPosition.X + 40f + stick.radius, knob.x + knob.width / 2f, 1);
    }

    [Fact]
    public void APressOnTheInterfaceOverTheStickDoesNotSteer()
    {
        var game = new TestGame();
        game.StartRun();
        var stick = TouchStick.instance!;
        var canvas = UIBuild.Canvas("Buttons", 10);
        UIBuild.Image("PauseButton", canvas).rectTransform.Place(Vector2.Zero, stick.restPosition, new Vector2(200f));
        game.scene.Add(canvas.gameObject);
        var input = game.scene.input;
        // The pointer hovers for a frame first, so it is already over the button when the press
        // comes.
        input.MovePointer(stick.restPosition);
        game.Frames(1);
        input.SetPointer(stick.restPosition, true);
        game.Frames(2);
        // The same press takes hold in the drag test, so here it is the image on top that keeps it
        // from the stick.
        Assert.False(stick.isDragging);
    }
}
