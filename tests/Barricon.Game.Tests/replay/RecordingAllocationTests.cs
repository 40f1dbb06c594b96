using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Replays;

using Pilot = Barricon.Game.Pilot;

[Collection("Allocation")]
public class RecordingAllocationTests
{
    // A recorded Hell run in steady play, the pilot steering: the recorder's part of each frame
    // (a new frame with its command, the steering kept, a player's command taken for the next
    // frame) allocates nothing, the buffer being made for ten minutes up front. The commands here
    // are a card's hold and release, which leave the run going.
    [Fact]
    public void RecordingAFrameAllocatesNothing()
    {
        var store = new MemoryReplayStore();
        var game = new TestGame(seed: 3, replays: store);
        game.gm.DifficultySelect();
        game.gm.PlayGameHell();
        Pilot.Install(game.scene);
        game.Seconds(30f);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        var recorder = RunRecorder.instance!;
        long allocated = 0;
        int measured = 0;
        for (int i = 0; i < 1800; i++, measured++)
        {
            game.Frames(1);
            // Up to the first fall: the run's end (its record handed over) is not steady play.
            if (GameManager.gameState != GameState.Playing) break;
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool taken = RunRecorder.Takes(i % 2 == 0 ? RunCommand.Hold : RunCommand.Release);
            recorder.Update();
            recorder.Steer(new System.Numerics.Vector2(0.5f, -1f));
            long got = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += got;
            Assert.True(taken);
        }
        Assert.Equal(0, allocated);
        Assert.True(measured >= 600, $"{measured} frames measured");
    }
}
