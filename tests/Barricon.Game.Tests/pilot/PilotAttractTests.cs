namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// Who plays in the window: the attract mode waits for 30 s without input on the hero screen.
[Collection("Scene")]
public class PilotAttractTests
{
    static void Steps(TestGame game, PilotAttract attract, float seconds, bool deviceActive = false)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            attract.AfterDevices(game.scene.input, deviceActive);
            game.Frames(1);
        }
    }

    [Fact]
    public void TakesOverAfterThirtyIdleSecondsOnTheHeroScreenAndGivesWayToTheFirstInput()
    {
        var game = new TestGame();
        var attract = new PilotAttract(Pilot.Install(game.scene), always: false);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Steps(game, attract, 20f);
        Steps(game, attract, 1f / 60f, deviceActive: true);
        // A touch starts the wait again.
        Steps(game, attract, 29.5f);
        Assert.False(attract.playing);
        Steps(game, attract, 0.6f);
        Assert.True(attract.playing);
        Steps(game, attract, 5f);
        Assert.True(attract.playing);
        Steps(game, attract, 1f / 60f, deviceActive: true);
        Assert.False(attract.playing);
    }

    [Fact]
    public void DoesNotStartAwayFromTheHeroScreen()
    {
        var game = new TestGame();
        var attract = new PilotAttract(Pilot.Install(game.scene), always: false);
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        SpawnManager.isSpawning = false;
        Steps(game, attract, 40f);
        Assert.False(attract.playing);
    }

    // Attract play would skip a newcomer's guide for good: over the guide it never starts.
    [Fact]
    public void DoesNotStartOverTheFirstRunGuide()
    {
        var game = new TestGame(guide: true);
        var attract = new PilotAttract(Pilot.Install(game.scene), always: false);
        Steps(game, attract, 40f);
        Assert.False(attract.playing);
        Assert.True(UIGuide.isShowing);
        Assert.False(game.prefs.GetBool(UIGuide.playedTutorialKey));
    }

    // With --autoplay the pilot plays from the start, and holds the axes over what the devices said.
    [Fact]
    public void AutoplayPlaysThroughAnyInput()
    {
        var game = Field.QuietRun();
        var pilot = Pilot.Install(game.scene);
        var attract = new PilotAttract(pilot, always: true);
        game.gm.player!.transform.position = new System.Numerics.Vector3(3.8f, 0f, 0f);
        Steps(game, attract, 2f / 60f);
        game.scene.input.nextHorizontal = 1f;
        Steps(game, attract, 1f / 60f, deviceActive: true);
        Assert.True(attract.playing);
        Assert.Equal(pilot.axes.X, game.scene.input.nextHorizontal);
        Assert.True(pilot.axes.X < 0f);
    }
}
