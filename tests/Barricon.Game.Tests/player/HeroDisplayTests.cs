/*
 * Checks what the player sees around the hero: the camera's place, the short colour signals, the
 * chain of hit point marks and the tint of the body. Tests drive the game manager or the hero
 * directly and then read colours, sprites and positions from the live scene. Signals and trailing
 * marks need game time to pass, while camera and tint are read straight after the call that
 * changes them.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class HeroDisplayTests
{
    /// <summary>
    /// Gathers the marks under the play ground into a new list, empty when there are none. The
    /// chain test relies on their order, with the mark nearest the hero first.
    /// </summary>
    static List<PlayerHp> Marks(TestGame game)
    {
        var marks = new List<PlayerHp>();
        game.gm.playGroundT!.gameObject.GetComponentsInChildren(marks);
        return marks;
    }

    [Theory]
    [InlineData("run")]
    [InlineData("training")]
    [InlineData("guided training")]
    public void PlayPutsTheCameraAtThePlayPlaceAndHeroSelectionBringsItBack(string start)
    {
        var game = new TestGame();
        var camera = game.scene.mainCamera!.transform;
        Assert.Equal(PlayerContent.CharSelPos, camera.position);
        if (start == "run") game.StartRun();
        else if (start == "training") game.gm.TraningStart();
        else game.gm.GuideTraningStart();
        Assert.Equal(PlayerContent.GamePlayPos, camera.position);
        // Going back without ending the run must restore the camera as well.
        game.gm.CharSelect();
        Assert.Equal(PlayerContent.CharSelPos, camera.position);
    }

    [Fact]
    public void InPlayTheWholeWallRingIsOnTheScreen()
    {
        var game = new TestGame();
        game.StartRun();
        var camera = game.scene.mainCamera!;
        float halfHeight = camera.orthographicSize;
        // The orthographic size is half the view's height; the width follows from the reference
        // screen's proportions.
        float halfWidth = halfHeight * TouchStick.ReferenceWidth / TouchStick.ReferenceHeight;
        var centre = camera.viewCentre;
        var walls = new List<GameObject>();
        game.scene.FindGameObjectsWithTag("Wall", walls);
        Assert.Equal(Arena.WallSegments, walls.Count);
        foreach (var wall in walls)
        {
            var box = wall.GetComponent<BoxCollider>()!;
            var p = wall.transform.position;
            float reach = box.size.X * 0.5f;
            Assert.InRange(p.X, centre.X - halfWidth + Arena.WallThickness * 0.5f - 0.01f, centre.X + halfWidth - Arena.WallThickness * 0.5f + 0.01f);
            // Vertically, half the box's X size is kept free at any rotation; horizontally, half
            // the wall's thickness with 0.01 of leeway.
            Assert.InRange(p.Y, centre.Y - halfHeight + reach, centre.Y + halfHeight - reach);
        }
    }

    [Fact]
    public void ASecondSignalWithinATenthReplacesTheFirstAndRestartsIt()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        hero.transform.position = new Vector3(1f, 1f, 0f);
        var display = PlayerStateDisplay.instance!;
        var sprite = display.mySpriteRenderer!;
        display.DisplayPickCoin();
        Assert.Equal(display.pickCoinColor, sprite.color);
        Assert.Equal(hero.transform.position, display.transform.position);
        game.Seconds(0.05f);
        display.DisplayDemaged();
        // This is 0.13 seconds after the first signal and 0.08 after the second. Had the first
        // timer gone on, the colour would have been reset at 0.1.
        game.Seconds(0.08f);
        Assert.Equal(display.demagedColor, sprite.color);
        // Now 0.12 seconds after the second signal, past its own tenth.
        game.Seconds(0.04f);
        Assert.Equal(display.defaultColor, sprite.color);
    }

    [Fact]
    public void TheMarksTrailTheHeroAsAChainAndShowLostPoints()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var marks = Marks(game);
        Assert.Equal(hero.maxHp, marks.Count);
        for (int i = 0; i < marks.Count; i++)
        {
            Assert.Equal(i + 1, marks[i].hpNum);
            var follow = marks[i].GetComponent<FollowTarget>()!;
            // The first mark follows the hero and each later one follows the mark before it.
            Assert.Same(i == 0 ? hero.transform : marks[i - 1].transform, follow.targetT);
        }
        hero.Damage(1);
        game.Frames(1);
        // Points are lost from the tail: one damage switches off the last mark and leaves the
        // first on.
        Assert.Equal("hp/off", marks[^1].mySpriteRenderer!.sprite);
        Assert.Equal("hp/on", marks[0].mySpriteRenderer!.sprite);

        hero.transform.position = new Vector3(2f, 0f, 0f);
        // Marks lag behind, so the first gets three seconds to come within 0.1 of the hero's X.
        game.Seconds(3f);
        Assert.True(marks[0].transform.position.X > 1.9f);
    }

    [Theory]
    [InlineData(GameMode.PVP)]
    [InlineData(GameMode.Train)]
    public void OutsideTheMainModeTheHeroHasNoMarks(GameMode mode)
    {
        var game = new TestGame(mode);
        var hero = game.StartRun();
        // The maximum stays at the hero's own default here, so the missing marks do not come from
        // a hero without hit points.
        Assert.Equal(hero.defaultMaxHp, hero.maxHp);
        Assert.Empty(Marks(game));
    }

    [Fact]
    public void TheBodyIsTintedGreyWhileWaitingAndDarkAtTheEnd()
    {
        var game = new TestGame();
        var hero = game.StartRun();
        var body = hero.GetComponent<PlayerBody>()!;
        var sprite = body.FX_Color!;
        Assert.Equal(0f, sprite.effectAmount);
        game.gm.GameContinueAsk();
        // The alpha of each state's colour is used as the strength of the effect, not as
        // transparency.
        Assert.Equal(body.groggyColor.a, sprite.effectAmount);
        game.gm.GameContinue();
        Assert.Equal(body.defaultColor.a, sprite.effectAmount);
        game.gm.GameOver();
        Assert.Equal(SpriteEffect.Tint, sprite.effect);
        // The effect colour itself is opaque, so the expected value takes alpha 1 in place of the
        // one in dieColor.
        Assert.Equal(body.dieColor.WithAlpha(1f), sprite.effectColor);
    }
}
