/*
 * Checks what surrounds the play: the background's flash, the decor and colours of each game
 * state, the gate's picture, the boss gauge, the boss spawn point, turning decor and the walls.
 * Each test builds its own game or bare scene, moves it on through game.gm or by running frames,
 * and reads the result straight from the stage objects. Flash, gauge and rotation depend on game
 * time, so their tests compare values after a known number of frames or seconds.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class StageTests
{
    static StageBackground background => StageBackground.instance!;
    /// <summary>
    /// This reads the renderer anew each time, so a test that needs an earlier colour has to store
    /// it first.
    /// </summary>
    static Rgba shown => background.mySpriteRenderer!.color;

    [Fact]
    public void ASecondHitRestartsTheFlashAtItsFirstColourAndItEndsHalfASecondAfterThatHit()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        var colours = background.flashColors;
        Assert.Equal(background.defaultColor, shown);

        background.StartFlash(0.5f);
        Assert.Equal(colours[0], shown);
        // Three frames are 0.05 s, enough for the flash to move on to its second colour.
        game.Frames(3);
        Assert.Equal(colours[1], shown);
        game.Seconds(0.15f);
        background.StartFlash(0.5f);
        Assert.Equal(colours[0], shown);
        // The index is already one past the colour on show.
        Assert.Equal(1, background.currentIdx);

        // This is 0.45 s after the second hit but about 0.65 s after the first, so the flash would
        // be over by now if the first hit's end still held. The next 0.1 s passes the second hit's
        // end at 0.5 s.
        game.Seconds(0.45f);
        Assert.NotEqual(background.defaultColor, shown);
        game.Seconds(0.1f);
        Assert.Equal(background.defaultColor, shown);
    }

    [Fact]
    public void WhilePausedTheBackgroundHoldsItsFlashColour()
    {
        var game = Field.QuietRun();
        Field.HideHero(game);
        background.StartFlash(0.5f);
        game.Frames(4);
        game.gm.PauseGame();
        var held = shown;
        Assert.NotEqual(background.defaultColor, held);
        // Two seconds' worth of frames is four times the flash, so one that ignored the pause
        // would have ended. After the resume, 0.6 s covers whatever part was left.
        game.Frames(120);
        Assert.Equal(held, shown);
        game.gm.ResumeGame();
        game.Seconds(0.6f);
        Assert.Equal(background.defaultColor, shown);
    }

    static (GameObject gate, GameObject accessories, GameObject outside) Decor(TestGame game) => (
        game.scene.FindObjectOfType<BossSpawnGate>()!.gameObject,
        game.scene.FindObjectOfType<LevelAccessories>()!.gameObject,
        game.scene.FindObjectOfType<OutsideBg>()!.gameObject);

    // gate, hero-selection decor, surroundings.
    [Theory]
    [InlineData("guided", false, false, true)]
    [InlineData("training", false, false, false)]
    [InlineData("run", true, false, true)]
    public void EachStateShowsItsDecor(string start, bool gate, bool accessories, bool outside)
    {
        var game = new TestGame();
        // The objects are looked up once, before the state changes, and the same three are checked
        // in each later state.
        var (g, a, o) = Decor(game);
        Assert.Equal((true, true, true), (g.active, a.active, o.active));
        var gm = game.gm;
        switch (start)
        {
            case "guided": gm.GuideTraningStart(); break;
            case "training": gm.TraningStart(); break;
            default: gm.DifficultySelect(); gm.PlayGame(GameDifficulty.Hard); break;
        }
        Assert.Equal((gate, accessories, outside), (g.active, a.active, o.active));

        // Going back to hero selection has to bring all three back, whichever of them the state
        // before had hidden.
        gm.CharSelect();
        Assert.Equal((true, true, true), (g.active, a.active, o.active));
    }

    [Theory]
    [InlineData(GameDifficulty.Inferno, "arena/gate")]
    [InlineData(GameDifficulty.Infinite, "arena/gate/challenge")]
    public void TheEndlessRoundHasTheChallengeGate(GameDifficulty round, string picture)
    {
        var game = new TestGame();
        var gate = game.scene.FindObjectOfType<BossSpawnGate>()!;
        game.gm.DifficultySelect();
        game.gm.PlayGame(round);
        Assert.Equal(picture, gate.gateSprRender!.sprite);
    }

    [Fact]
    public void DecorTakesTheTrainingColourOnHeroSelectionAndTheRoundsColourInARunKeepingItsOpacity()
    {
        var game = new TestGame();
        var gm = game.gm;
        var wall = game.scene.FindObjectOfType<Wall>()!.GetComponent<SpriteRenderer>()!;
        var rim = game.scene.FindObjectOfType<OutsideBg>()!.GetComponent<SpriteColorChanger>()!.mySpriteRenderers[0];
        // The rim's opacity is stored before any recolouring, so the later comparisons would catch
        // a change in it. The wall is compared using its own current alpha, which checks only its
        // red, green and blue.
        float rimAlpha = rim.color.a;
        Assert.Equal(gm.traningLevelColor.WithAlpha(wall.color.a), wall.color);

        gm.DifficultySelect();
        gm.PlayGame(GameDifficulty.Hell);
        var hell = gm.GetGameDifficultyColor(GameDifficulty.Hell);
        Assert.Equal(hell.WithAlpha(wall.color.a), wall.color);
        Assert.Equal(hell.WithAlpha(rimAlpha), rim.color);

        gm.CharSelect();
        gm.TraningStart();
        Assert.Equal(gm.traningLevelColor.WithAlpha(rimAlpha), rim.color);
    }

    [Fact]
    public void TheBossGaugeFillsOverTheBossDelayAndStaysFullWhileTheBossIsDue()
    {
        var game = new TestGame();
        var gauge = game.scene.FindObjectOfType<BossSpawnGuage>()!.guageRnder!;
        game.gm.DifficultySelect();
        game.gm.PlayGame(GameDifficulty.Easy);
        // With boss spawning off no boss arrives, yet the gauge goes on following the clock. After
        // 5 of the Easy round's 10 s it is half full, and after 11 s it stays at 1 instead of
        // passing it.
        SpawnManager.instance!.isBossSpawn = false;
        game.Frames(1);
        Assert.InRange(gauge.fill, 0f, 0.01f);
        game.Seconds(5f);
        Assert.Equal(0.5f, gauge.fill, 2);
        game.Seconds(6f);
        Assert.Equal(1f, gauge.fill);
    }

    [Fact]
    public void BossesEnterAtTheSpawnPointBeneathTheGate()
    {
        var game = new TestGame();
        var point = BossSpawnPoint.instance!;
        Assert.Equal(new Vector2(StageContent.bossSpawnPosition.X, StageContent.bossSpawnPosition.Y), point.GetPosition());
        var gate = game.scene.FindObjectOfType<BossSpawnGate>()!.transform.position;
        // The gate and the spawn point share the same X, and since Y grows upwards here, the
        // larger Y puts the gate above.
        Assert.Equal(gate.X, point.GetPosition().X);
        Assert.True(gate.Y > point.GetPosition().Y);
    }

    [Fact]
    public void AutoRotateTurnsByItsSpeedInGameTime()
    {
        var scene = new Scene();
        var go = new GameObject("Turning");
        var turn = go.AddComponent<AutoRotate>();
        scene.Add(go);
        SceneRunner.RunSeconds(scene, 2f);
        // The default speed is 5 degrees a second, giving 10 after two seconds. A time scale of 0
        // then holds that angle despite the new speed, and one more second at -90 leads to 10 - 90
        // = -80.
        Assert.Equal(10f, go.transform.localRotation, 2);
        turn.rotateSpeed = -90f;
        scene.clock.timeScale = 0f;
        SceneRunner.RunSeconds(scene, 1f);
        Assert.Equal(10f, go.transform.localRotation, 2);
        scene.clock.timeScale = 1f;
        SceneRunner.RunSeconds(scene, 1f);
        Assert.Equal(-80f, go.transform.localRotation, 1);
    }

    // The walls close the field: an aim from anywhere inside, in any direction, meets one.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -2f)]
    [InlineData(-4.5f, 1f)]
    public void EveryAimFromTheFieldMeetsAWall(float x, float y)
    {
        var game = new TestGame();
        // The mask limits the ray to the boundary layer, so other colliders in the field cannot
        // take the hit.
        int mask = game.scene.layers.GetMask(GameLayers.BoundaryAreaName);
        // Steps of 7 degrees give 52 directions from each starting point.
        for (int degrees = 0; degrees < 360; degrees += 7)
        {
            float rad = degrees * MathF.PI / 180f;
            Assert.True(game.scene.Raycast(new Vector2(x, y), new Vector2(MathF.Cos(rad), MathF.Sin(rad)), 50f, mask, out var hit));
            Assert.Equal("Wall", hit.collider!.gameObject.tag);
            Assert.NotNull(hit.collider.GetComponent<Wall>());
        }
    }
}
