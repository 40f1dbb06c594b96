/*
 * Checks which runs a ReplayFolder keeps on disk, what it does when its folder cannot be written,
 * and how it treats files named in another way. The tests use real files: each makes its own
 * directory with Temp, saves records built by Run, reads them back through List, and deletes the
 * directory in a finally block so that a failed assert leaves nothing behind. The order of saving
 * matters, because a later save can remove an earlier run.
 */
using Barricon.Desktop.Replay;
using Barricon.Game;
using Barricon.Game.Content;

namespace Barricon.Desktop.Tests.Replays;

public class ReplayFolderTests
{
    /// <summary>
    /// The record carries GameVersion.Text because the read-back below passes the same text. One
    /// frame is enough, since only difficulty, score and start time are compared.
    /// </summary>
    static RunRecord Run(GameDifficulty round, int score, long startedAt, bool daily = false)
    {
        var run = new RunRecord
        {
            gameVersion = GameVersion.Text, difficulty = round, hero = "a_ch_0001_normal", moveSpeed = 3.5f,
            startedAt = startedAt, daily = daily, score = score,
        };
        run.AddFrame(RunCommand.None);
        return run;
    }

    [Fact]
    public void Keeps_the_ten_best_of_each_round_the_ten_best_daily_runs_and_the_last_twenty()
    {
        var dir = Temp();
        try
        {
            var lines = new List<string>();
            var folder = new ReplayFolder(dir, lines.Add);
            // The step of 60 is added before each use, so no two runs share a start time and the
            // order of saving is also the order in time.
            long t = 1_800_000_000;
            // Easy: 30 runs, scores rising then falling; Hard: 3; daily: 12; then 20 late low Normal runs.
            for (int i = 0; i < 30; i++) folder.Save(Run(GameDifficulty.Easy, i < 15 ? 100 + i : 300 - i, t += 60));
            for (int i = 0; i < 3; i++) folder.Save(Run(GameDifficulty.Hard, 50 + i, t += 60));
            for (int i = 0; i < 12; i++) folder.Save(Run(GameDifficulty.Normal, 1000 + i, t += 60, daily: true));
            // The remainder is taken before the sum, so the scores repeat 1, 2, 3, 4 with five
            // runs tied on each. These saves push the Easy runs scoring 275 to 271 and the daily
            // runs scoring 1000 and 1001 out of the last twenty.
            for (int i = 0; i < 20; i++) folder.Save(Run(GameDifficulty.Normal, 1 + i % 4, t += 60));

            var kept = folder.List();
            Assert.Empty(lines);
            Assert.Empty(Directory.GetFiles(Path.Combine(dir, "replays"), "*.tmp"));
            var easy = ReplayFolder.Best(kept, GameDifficulty.Easy, false).ConvertAll(e => e.score);
            Assert.Equal([285, 284, 283, 282, 281, 280, 279, 278, 277, 276], easy);
            // Best may leave entries out, so the whole list is counted as well to show that the
            // other twenty Easy runs are gone.
            Assert.Equal(10, kept.FindAll(e => e.difficulty == GameDifficulty.Easy).Count);
            Assert.Equal(3, kept.FindAll(e => e.difficulty == GameDifficulty.Hard).Count);
            Assert.Equal([1011, 1010, 1009, 1008, 1007, 1006, 1005, 1004, 1003, 1002], ReplayFolder.Best(kept, null, true).ConvertAll(e => e.score));
            Assert.Equal(10, kept.FindAll(e => e.daily).Count);
            // The twenty Normal runs are the last twenty, though ten of them are not among the best ten.
            Assert.Equal(20, kept.FindAll(e => !e.daily && e.difficulty == GameDifficulty.Normal).Count);
            // Each file reads back as the run it is named for.
            var first = kept[^1];
            var read = ReplayFile.Read(File.ReadAllBytes(first.path), GameVersion.Text);
            Assert.Equal((first.difficulty, first.score, first.startedAt), (read.run!.difficulty, read.run.score, read.run.startedAt));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_per_run_and_the_game_goes_on()
    {
        var dir = Temp();
        try
        {
            // A file where the folder should be.
            File.WriteAllText(Path.Combine(dir, "replays"), "in the way");
            var lines = new List<string>();
            var folder = new ReplayFolder(dir, lines.Add);
            folder.Save(Run(GameDifficulty.Easy, 10, 1_800_000_000));
            var line = Assert.Single(lines);
            Assert.StartsWith("replays: cannot save the run in ", line);
            Assert.Empty(folder.List());
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Files_named_otherwise_are_neither_listed_nor_removed()
    {
        var dir = Temp();
        try
        {
            var replays = Directory.CreateDirectory(Path.Combine(dir, "replays")).FullName;
            File.WriteAllText(Path.Combine(replays, "my-favourite.replay"), "x");
            File.WriteAllText(Path.Combine(replays, "20270101-000000-Nightmare-5.replay"), "x");
            var folder = new ReplayFolder(dir, _ => { });
            // Scores rise with time, so the best ten (15 to 24) lie within the last twenty (5 to
            // 24), and 20 of the 25 runs remain.
            for (int i = 0; i < 25; i++) folder.Save(Run(GameDifficulty.Infinite, i, 1_800_000_000 + i));
            Assert.Equal(20, folder.List().Count);
            Assert.True(File.Exists(Path.Combine(replays, "my-favourite.replay")));
            Assert.True(File.Exists(Path.Combine(replays, "20270101-000000-Nightmare-5.replay")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// The GUID gives each call a directory of its own, so tests running side by side cannot see
    /// each other's runs.
    /// </summary>
    static string Temp() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "barricon-replays-" + Guid.NewGuid().ToString("N"))).FullName;
}
