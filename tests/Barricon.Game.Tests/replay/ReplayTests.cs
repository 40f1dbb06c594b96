using Barricon.Game.Content;
using Barricon.Game.Platform;
using Xunit.Abstractions;

namespace Barricon.Game.Tests.Replays;

using Pilot = Barricon.Game.Pilot;

[Collection("Allocation")]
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
            var scene = ReplayScene.Build(read.run!, GameContext.InMemory());
            var replayed = ReplayScene.Verify(scene, read.run!);
            output.WriteLine($"{run.difficulty}: score {run.score}/{replayed.score}, frames {run.frameCount}/{replayed.frameCount}, hash {run.stateHash:x}/{replayed.stateHash:x}");
            Assert.Equal((run.score, run.frameCount, run.stateHash), (replayed.score, replayed.frameCount, replayed.stateHash));
        }
    }
}
