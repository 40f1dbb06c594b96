/*
 * Checks the run of the day: a seed and a round derived from the UTC date, and one scored attempt
 * per date. The second test plays whole runs on a clock set by hand, reads their records from an
 * in-memory store, and verifies the first by replaying it.
 */
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Replays;

/// <summary>
/// Tests of one xUnit collection do not run side by side, which keeps these long runs away from the
/// allocation measurement that shares the name.
/// </summary>
[Collection("Allocation")]
public class DailyRunTests
{
    [Fact]
    public void The_day_gives_every_player_the_same_seed_and_round_among_those_open_from_the_start()
    {
        var days = Enumerable.Range(0, 60).Select(i => new DateTime(2027, 1, 1).AddDays(i)).ToList();
        var seeds = days.ConvertAll(DailyRun.Seed);
        Assert.Equal(seeds, days.ConvertAll(DailyRun.Seed));
        Assert.Equal(60, seeds.Distinct().Count());
        var rounds = seeds.ConvertAll(DailyRun.Round);
        // Hard and Hell must not come up, and sixty days are enough to meet the other three.
        Assert.Equal([GameDifficulty.Easy, GameDifficulty.Normal, GameDifficulty.Infinite], rounds.Distinct().Order().ToList());
        // The time of day does not matter, only the UTC date.
        Assert.Equal(DailyRun.Seed(days[3]), DailyRun.Seed(DailyRun.Today(new ManualWallClock(days[3].AddHours(23.9)))));
    }

    // Played from round selection's button: the day's first attempt is scored (its replay marked
    // daily), a second one that day is not, the next day's is again; each starts on the day's seed,
    // and a daily run replays like any other.
    [Fact]
    public void One_scored_attempt_a_day_and_its_replay_matches()
    {
        var store = new MemoryReplayStore();
        var clock = new ManualWallClock(new DateTime(2027, 1, 3, 8, 0, 0, DateTimeKind.Utc));
        var game = new TestGame(seed: 2, replays: store, wallClock: clock);
        var day = DailyRun.Seed(DailyRun.Today(clock));
        // Hours after 8:00 on the 3rd: 0 and 2 fall on the same date, 24 on the next, which opens
        // a new scored attempt.
        foreach (var (hours, scored) in new[] { (0, true), (2, false), (24, true) })
        {
            clock.UtcNow = new DateTime(2027, 1, 3, 8, 0, 0, DateTimeKind.Utc).AddHours(hours);
            game.gm.DifficultySelect();
            Press(game, "Daily");
            game.Frames(2);
            Assert.Equal(GameState.Playing, GameManager.gameState);
            Assert.Equal(DailyRun.Round(DailyRun.Seed(clock.UtcNow.Date)), game.gm.gameDifficulty);
            // Nobody steers, so the hero falls sooner or later; the limit of ten minutes of frames
            // keeps a run that does not end from hanging the test.
            for (int i = 0; i < 60 * 600 && GameManager.gameState != GameState.GameOver; i++)
            {
                if (GameManager.gameState == GameState.ContinueAsk) game.gm.GiveUp();
                game.Frames(1);
            }
            var run = store.runs[^1];
            Assert.Equal((DailyRun.Seed(clock.UtcNow.Date), scored), (run.seed, run.daily));
            game.gm.CharSelect();
        }
        Assert.Equal(day, store.runs[0].seed);
        var first = store.runs[0];
        // Built in a fresh in-memory context, so the result rests on the record and not on data
        // the played runs left behind.
        var replayed = ReplayScene.Verify(ReplayScene.Build(first, GameContext.InMemory()), first);
        Assert.Equal((first.score, first.frameCount, first.stateHash), (replayed.score, replayed.frameCount, replayed.stateHash));
    }

    static void Press(TestGame game, string name)
    {
        var button = PilotScreens.Find(game.scene.ui, name);
        Assert.NotNull(button);
        button!.Click();
    }
}
