using System.Globalization;
using Xunit.Abstractions;

namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// The pilot plays one mode and round again and again through the screens. After every session the
// pools' counters match what is in play (nothing at all on the main mode's hero screen and the
// match's selection), the log holds no error, the wallet never goes below zero and managed memory
// stays level; at the end the records and totals add up over the runs, and a fresh start from the
// same store reads the same.
// BARRICON_SOAK_MINUTES sets the least game minutes per case, for a long soak of hours of play.
[Collection("Allocation")]
public class SoakTests
{
    // Sessions per case: the memory check compares the third and later with the second.
    const int Sessions = 3;
    // A session (a run, or a training and its finish) still going after this has stalled.
    const float StallSeconds = 15f * 60f;
    const float TrainSeconds = 90f;
    // Managed memory may wander by this much between the second session and any later one.
    const long MemorySlackBytes = 4 << 20;

    readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    public enum Play { Round, Training, Match }

    static float Minutes =>
        float.TryParse(Environment.GetEnvironmentVariable("BARRICON_SOAK_MINUTES"), NumberStyles.Float,
            CultureInfo.InvariantCulture, out var m) && m > 0f ? m : 0f;

    [Theory]
    [InlineData(GameMode.Original, Play.Round, GameDifficulty.Easy)]
    [InlineData(GameMode.Original, Play.Round, GameDifficulty.Normal)]
    [InlineData(GameMode.Original, Play.Round, GameDifficulty.Hard)]
    [InlineData(GameMode.Original, Play.Round, GameDifficulty.Hell)]
    [InlineData(GameMode.Original, Play.Round, GameDifficulty.Inferno)]
    [InlineData(GameMode.Original, Play.Round, GameDifficulty.Infinite)]
    [InlineData(GameMode.Original, Play.Training, GameDifficulty.Easy)]
    [InlineData(GameMode.Train, Play.Training, GameDifficulty.Easy)]
    [InlineData(GameMode.PVP, Play.Match, GameDifficulty.Easy)]
    public void PlaysOnWithoutLeaks(GameMode mode, Play play, GameDifficulty round)
    {
        var game = new TestGame(mode: mode, seed: 7 + (int)round);
        var data = DataManager.instance!;
        var missions = MissionManager.instance!;
        for (var d = GameDifficulty.Easy; d <= GameDifficulty.Infinite; d++) data.UnlockDifficultyLevel(d);
        var pilot = Pilot.Install(game.scene);
        pilot.round = round;
        pilot.train = play == Play.Training;
        pilot.trainSeconds = TrainSeconds;

        var clock = game.scene.clock;
        var runs = new List<PlayData>();
        var memory = new List<long>();
        var cleared = new bool[MissionData.Rounds];
        var last = GameManager.gameState;
        bool between = false;
        float start = clock.time, sessionStart = start;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Stops only between sessions, so no run is left half played.
        while (memory.Count < Sessions || clock.time - start < Minutes * 60f || !between)
        {
            game.Frames(1);
            Assert.True(data.GetCoin() >= 0 && data.GetGoldKey() >= 0, $"wallet {data.GetCoin()} coins, {data.GetGoldKey()} keys");
            Assert.True(clock.time - sessionStart < StallSeconds, $"session {memory.Count + 1} stalled in {last}");
            var state = GameManager.gameState;
            between = false;
            if (state == last) continue;
            if (state == GameState.GameOver)
            {
                var run = new PlayData();
                run.CopyFrom(data.currentPlayData);
                runs.Add(run);
            }
            bool sessionEnded = (state == GameState.CharacterSelect && last is GameState.GameOver or GameState.Traning) ||
                                (state == GameState.PVPCharacterSelect && last == GameState.PVPTimeOver);
            if (sessionEnded)
            {
                // The train mode's hero screen keeps the field as the training left it.
                AssertCountersMatchField(emptyField: mode != GameMode.Train);
                for (int d = 0; d < cleared.Length; d++)
                {
                    Assert.True(missions.missionData.levelClear[d] || !cleared[d], $"round {(GameDifficulty)d} lost its clear");
                    cleared[d] = missions.missionData.levelClear[d];
                }
                memory.Add(GC.GetTotalMemory(true));
                sessionStart = clock.time;
                between = true;
            }
            last = state;
        }
        watch.Stop();
        float minutes = (clock.time - start) / 60f;
        output.WriteLine($"{mode} {play} {round}: {minutes:F0} game minutes in {watch.Elapsed.TotalSeconds:F1} s, " +
                         $"{memory.Count} sessions, {runs.Count} runs, {data.GetCoin()} coins, log {game.log.Count} lines");
        output.WriteLine("  scores: " + string.Join(" ", runs.Select(r => $"{r.playScore}@{r.displayLevel}")));
        output.WriteLine("  managed memory after each session (KB): " + string.Join(" ", memory.Select(m => m >> 10)));

        Assert.DoesNotContain(game.log, IsTrouble);
        for (int i = 2; i < memory.Count; i++)
            Assert.True(memory[i] - memory[1] < MemorySlackBytes, $"managed memory grew from {memory[1]} to {memory[i]} bytes");
        Assert.Equal(play == Play.Round, runs.Count >= Sessions);
        AssertRecordsAddUp(data, missions, runs);
        AssertAStartReadsTheSame(game, data, missions);
    }

    static bool IsTrouble(string line) =>
        line.Contains("exception", StringComparison.OrdinalIgnoreCase) || line.Contains("error", StringComparison.OrdinalIgnoreCase);

    // Each counter is kept by the objects themselves; a missed deactivation shows as a difference.
    static void AssertCountersMatchField(bool emptyField)
    {
        var p = ObjectPoolManager.instance!;
        var counted = (p.activeEnemyCount, p.activeBossCount, p.activeBulletCount, p.activeLaserAimCount,
            p.activeCoinCount, p.activeGoldKeyCount, p.activeSkillPointCount);
        var inPlay = (Active(p.enemy), Active(p.bossDummy, p.bossA, p.bossB, p.bossC, p.bossD, p.bossE), Active(p.bullet, p.charm),
            Active(p.laserAim), Active(p.coin), Active(p.goldKey), Active(p.skillPoint));
        Assert.Equal(inPlay, counted);
        Assert.Equal(0, p.activeGhostCount);
        if (!emptyField) return;
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), counted);
        Assert.Equal((0, 0), (Active(p.ghost), Active(p.point)));
    }

    static int Active<T>(params ObjectPool<T>[] pools) where T : Barricon.Engine.Component
    {
        int n = 0;
        foreach (var pool in pools)
            for (int i = 0; i < pool.Count; i++)
                if (pool[i].gameObject.activeInHierarchy) n++;
        return n;
    }

    // From an empty store: each round's record is its best run, the totals are the runs' sums, and a
    // round's mission progress is its runs' score up to the target.
    static void AssertRecordsAddUp(DataManager data, MissionManager missions, List<PlayData> runs)
    {
        Assert.All(runs, r => Assert.Equal(r.playScore, r.totalScore));
        for (var d = GameDifficulty.Easy; d <= GameDifficulty.Infinite; d++)
        {
            var mine = runs.Where(r => r.difficulty == (int)d).ToList();
            Assert.Equal(mine.Count == 0 ? 0 : mine.Max(r => r.totalScore), data.GetTopTotalScore(d));
            if (MissionData.HasRound(d))
                Assert.Equal(Math.Min(missions.GetMissionTotalScore(d), mine.Sum(r => r.playScore)), missions.GetMissionScore(d));
        }
        Assert.Equal(runs.Sum(r => r.blockingCount), data.GetTotalBlockingCount());
        Assert.Equal(runs.Sum(r => (double)r.playTime), data.GetTotalPlayTime(), 0.01 * Math.Max(1, runs.Count));
    }

    static void AssertAStartReadsTheSame(TestGame game, DataManager data, MissionManager missions)
    {
        var saved = Snapshot(data, missions);
        new TestGame(prefs: game.prefs);
        Assert.Equal(saved, Snapshot(DataManager.instance!, MissionManager.instance!));
    }

    static string Snapshot(DataManager data, MissionManager missions)
    {
        var p = data.publicData;
        var lines = new List<string>
        {
            $"wallet {p.coin} {p.goldKey} spent {p.usedCoin} {p.usedGoldKey}",
            $"totals {p.totalPlayTime.ToString(CultureInfo.InvariantCulture)} {p.totalBlockingCount}",
            $"heroes {p.retentiveCharacterIndexNames} played {p.playedCharacterIndexNames}",
        };
        for (var d = GameDifficulty.Easy; d <= GameDifficulty.Infinite; d++)
        {
            var top = data.topPlayData[(int)d];
            lines.Add($"{d}: open {data.GetUnlockedDifficultyLevel(d)} cleared {missions.GetLevelClear(d)} mission {missions.GetMissionScore(d)} " +
                      $"best {top.playCharacterIndexName} {top.totalScore} {top.displayLevel} {top.killEnemyCount} {top.killBossCount}");
        }
        return string.Join("\n", lines);
    }
}
