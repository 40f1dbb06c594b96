/*
 * Records one short run in memory and passes its file, intact or altered, to the verify command.
 * Record steps a scene until the store receives the finished run; Verify puts the bytes in a
 * temporary file and returns the exit code with both outputs. The test alters a fresh copy for
 * each case, so the recorded run stays intact throughout.
 */
using Barricon.Desktop.Replay;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests.Replays;

// --verify on a run recorded here: its line and exit code, for a match, a mismatch, a damaged file
// and one of another version.
[Collection("Scene")]
public class ReplayCommandTests
{
    // A Hell run where nobody steers: over within a minute or two of play.
    static RunRecord Record()
    {
        var store = new MemoryReplayStore();
        var scene = GameScene.Build(GameContext.InMemory() with { seed = 3, replays = store });
        for (int i = 0; i < 60 && GameManager.gameState != GameState.CharacterSelect; i++) scene.Step();
        GameManager.instance!.DifficultySelect();
        GameManager.instance.PlayGame(GameDifficulty.Hell);
        // Stops at the first stored run. The cap of 36,000 steps, ten minutes at 60 a second,
        // keeps an endless run from hanging the test; the assertion below then fails.
        for (int i = 0; i < 60 * 600 && store.runs.Count == 0; i++) scene.Step();
        return Assert.Single(store.runs);
    }

    static (int code, string output, string errors) Verify(byte[] bytes)
    {
        string file = Path.Combine(Path.GetTempPath(), "barricon-verify-" + Guid.NewGuid().ToString("N") + ".replay");
        try
        {
            File.WriteAllBytes(file, bytes);
            var (output, errors) = (new StringWriter(), new StringWriter());
            int code = ReplayCommand.Verify(file, output, errors);
            // The file name is random, so a fixed word replaces it to make the messages
            // comparable.
            return (code, output.ToString().Replace(file, "FILE"), errors.ToString().Replace(file, "FILE"));
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Verify_says_match_mismatch_damaged_or_other_version()
    {
        var run = Record();
        var (code, output, errors) = Verify(ReplayFile.Write(run));
        Assert.Equal($"replay: Hell {run.hero} score {run.score}, recorded {run.score}: match\n", output);
        Assert.Equal(0, code);
        Assert.Contains("re-simulated in", errors);

        var wrong = run.Copy();
        // Just the recorded score changes, so the re-simulated one is still run.score.
        wrong.score += 1;
        (code, output, _) = Verify(ReplayFile.Write(wrong));
        Assert.Equal($"replay: Hell {run.hero} score {run.score}, recorded {run.score + 1}: mismatch\n", output);
        Assert.Equal(1, code);

        var bytes = ReplayFile.Write(run);
        // Flips one bit after writing, so the stored hash no longer fits. The other cases change
        // the run before writing and so get past the hash check to a later one.
        bytes[bytes.Length / 2] ^= 0x40;
        (code, output, errors) = Verify(bytes);
        Assert.Equal((2, "", "replay: FILE is damaged: its contents do not match its hash\n"), (code, output, errors));

        var old = run.Copy();
        old.gameVersion = "0.1";
        (code, output, errors) = Verify(ReplayFile.Write(old));
        Assert.Equal((2, "", $"replay: FILE is from another version of the game: recorded by version 0.1, this is version {GameVersion.Text}\n"), (code, output, errors));

        var stranger = run.Copy();
        stranger.hero = "z_ch_9999_legend";
        (code, _, errors) = Verify(ReplayFile.Write(stranger));
        Assert.Equal((2, "replay: FILE is damaged: it names a hero this game does not have (z_ch_9999_legend)\n"), (code, errors));
    }
}
