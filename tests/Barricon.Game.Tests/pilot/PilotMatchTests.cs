using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests.Piloting;

using Pilot = Barricon.Game.Pilot;

// The pilot in the other two modes: it readies both sides of a match, plays the first side, reads
// the result and goes back for the next match; in the train mode it plays as in the main one.
public class PilotMatchTests
{
    static bool Until(TestGame game, Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            if (done()) return true;
            game.Frames(1);
        }
        return done();
    }

    [Fact]
    public void ReadiesBothSidesPlaysTheMatchWaitsForTheResultAndGoesBack()
    {
        var game = new TestGame(GameMode.PVP, settings: new GameSettings { pvpMatchSeconds = 5f });
        Pilot.Install(game.scene);
        Assert.True(Until(game, () => GameManager.gameState == GameState.PVPStart, 5f));
        Assert.True(Until(game, () => GameManager.gameState == GameState.PVPTimeOver, 6f));

        var result = UIManager.instance!.gameOverUI!;
        Assert.True(Until(game, () => result.activeInHierarchy, 2.1f), "the result comes up");
        // It reads the result a while before going back.
        game.Seconds(1.5f);
        Assert.Equal(GameState.PVPTimeOver, GameManager.gameState);
        Assert.True(Until(game, () => GameManager.gameState == GameState.PVPCharacterSelect, 3f));
        Assert.True(Until(game, () => GameManager.gameState == GameState.PVPStart, 5f), "a second match");
    }

    [Fact]
    public void InTheTrainModeItPlaysARun()
    {
        var game = new TestGame(GameMode.Train);
        Pilot.Install(game.scene);
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 10f));
        Assert.NotNull(game.gm.player);
    }
}
