using Barricon.Game.Content;
using Barricon.Game.Platform;
using Xunit.Abstractions;

namespace Barricon.Game.Tests.Replays;

using Pilot = Barricon.Game.Pilot;

[Collection("Scene")]
public class ReplayTests
{
    readonly ITestOutputHelper output;

    public ReplayTests(ITestOutputHelper output) => this.output = output;

    // The pilot plays every round one after the other in one session, through the screens; each
    // recorded run, played back in a scene of its own, comes to the same score, length and place
    // of everything.
    [Fact]
    public void PilotRunsReplayTheSame()
    {
        var store = new MemoryReplayStore();
        var prefs = new MemoryPreferenceStore();
        foreach (var key in PrefKeys.unlock) prefs.SetBool(key, true);
        var game = new TestGame(seed: 5, prefs: prefs, replays: store);
        var pilot = Pilot.Install(game.scene);
        foreach (var round in Enum.GetValues<GameDifficulty>())
        {
            pilot.round = round;
            pilot.enabled = true;
            int before = store.runs.Count;
            for (int i = 0; i < 60 * 60 * 12 && store.runs.Count == before; i++)
            {
                // A pause and a resume on the way; after four minutes the hero is left standing.
                if (i == 60 * 20) game.gm.PauseGame();
                if (i == 60 * 22) game.gm.ResumeGame();
                if (i == 60 * 240) pilot.enabled = false;
                game.Frames(1);
            }
            output.WriteLine($"{round}: {store.runs.Count - before} run(s), state {GameManager.gameState}, {(store.runs.Count > before ? store.runs[^1].frameCount : 0)} frames");
        }
        Assert.Equal(6, store.runs.Count);
        foreach (var run in store.runs)
        {
            var read = ReplayFile.Read(ReplayFile.Write(run), GameVersion.Text);
            Assert.NotNull(read.run);
            var scene = ReplayScene.Build(read.run!, new GameContext());
            var replayed = ReplayScene.Verify(scene, read.run!);
            output.WriteLine($"{run.difficulty}: score {run.score}/{replayed.score}, frames {run.frameCount}/{replayed.frameCount}, hash {run.stateHash:x}/{replayed.stateHash:x}");
            Assert.Equal((run.score, run.frameCount, run.stateHash), (replayed.score, replayed.frameCount, replayed.stateHash));
        }
    }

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
