using Xunit.Abstractions;

namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// The pilot against whole Easy rounds: five levels, each ended by its boss.
public class PilotRoundTests
{
    const int Seeds = 20;
    // A cleared Easy round takes about four minutes; a run still going after seven has stalled.
    const float RunLimitSeconds = 420f;

    readonly ITestOutputHelper output;

    public PilotRoundTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void ClearsTheEasyRoundOnMostSeeds()
    {
        int clears = 0;
        var scores = new List<int>();
        var times = new List<float>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var (game, seconds) = PlayRound(seed, gm => gm.PlayGameEasy());
            var run = DataManager.instance!.currentPlayData;
            if (game.gm.isRoundClear) clears++;
            scores.Add(run.playScore);
            times.Add(seconds);
            output.WriteLine($"seed {seed}: {(game.gm.isRoundClear ? "cleared" : "not cleared")} at level {game.gm.displayLevel}, " +
                             $"score {run.playScore}, {seconds:F0} s, hit points {game.gm.player?.hp}");
        }
        scores.Sort();
        times.Sort();
        output.WriteLine($"{clears} of {Seeds} cleared; median score {scores[Seeds / 2]}; median time {times[Seeds / 2]:F0} s");
        Assert.True(clears >= Seeds * 3 / 4, $"{clears} of {Seeds} cleared");
    }
    // Hell: shots of every kind, lasers, ghosts and bosses together. The pilot need not clear it, but
    // it holds out for minutes with its one continue (standing blocking while a body closes in, it
    // lasted about two minutes); a run still going after seven minutes is stopped.
    [Fact]
    public void HoldsOutInHell()
    {
        const int seeds = 8;
        var times = new List<float>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            var (game, seconds) = PlayRound(seed, gm => gm.PlayGameHell());
            times.Add(seconds);
            output.WriteLine($"seed {seed}: {seconds:F0} s, level {game.gm.displayLevel}");
        }
        times.Sort();
        float median = (times[seeds / 2 - 1] + times[seeds / 2]) / 2f;
        Assert.True(median >= 180f, $"median {median:F0} s in Hell");
    }

    // The pilot plays one round from its start to the game over (or the time limit); it returns
    // the game and the game seconds the run lasted.
    static (TestGame game, float seconds) PlayRound(int seed, Action<GameManager> start)
    {
        var game = new TestGame(seed: seed);
        game.gm.DifficultySelect();
        start(game.gm);
        Pilot.Install(game.scene);
        var clock = game.scene.clock;
        float begun = clock.time;
        while (GameManager.gameState != GameState.GameOver && clock.time - begun < RunLimitSeconds)
        {
            // A fall is answered here as the continue screen would be: the run goes on.
            if (GameManager.gameState == GameState.ContinueAsk) game.gm.GameContinue();
            game.Frames(1);
        }
        return (game, clock.time - begun);
    }
}
