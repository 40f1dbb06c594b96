namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

[Collection("Allocation")]
public class PilotAllocationTests
{
    // A busy Hell run: enemies with every kind of shot, fireworks, lasers, pickups. The pilot's
    // decisions are made here, frame by frame, so that only they are measured.
    [Fact]
    public void ThinkingAllocatesNothing()
    {
        var game = new TestGame(seed: 3);
        game.gm.DifficultySelect();
        game.gm.PlayGameHell();
        var pilot = Pilot.Install(game.scene);
        game.Seconds(30f);
        pilot.enabled = false;
        long allocated = 0;
        for (int i = 0; i < 1800; i++)
        {
            game.Frames(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            pilot.Think();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        var run = DataManager.instance!.currentPlayData;
        Assert.True(run.blockingCount > 30, $"{run.blockingCount} blocks");
    }

    // The screens: after one pass (a run given up at its first fall), the way from the hero screen
    // to the next run's start is pressed through without allocating.
    [Fact]
    public void PressingThroughTheScreensAllocatesNothing()
    {
        var game = new TestGame();
        var pilot = Pilot.Install(game.scene);
        Until(game, GameState.Playing, 5f);
        game.gm.player!.Damage(game.gm.player!.hp);
        Until(game, GameState.GameOver, 10f);
        Until(game, GameState.CharacterSelect, 10f);
        pilot.enabled = false;
        long allocated = 0;
        int frames = 0;
        for (; frames < 600 && GameManager.gameState != GameState.Playing; frames++)
        {
            game.Frames(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            pilot.Think();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal(0, allocated);
    }

    static void Until(TestGame game, GameState state, float seconds)
    {
        for (int i = 0; i < seconds * 60f && GameManager.gameState != state; i++) game.Frames(1);
        Assert.Equal(state, GameManager.gameState);
    }
}
