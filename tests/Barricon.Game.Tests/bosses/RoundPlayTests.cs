/*
 * Plays an Easy run and an endless run frame by frame from mode selection, then checks boss count,
 * level, state and timing. Each test builds a TestGame, starts its mode through the game manager
 * and passes Play a stop condition; Play alternates one pilot step with one game frame until it
 * holds.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Barricon.Game.Tests;

// Whole runs in the real scene, steered by the pilot with the hero kept safe: every level ends
// with its boss, the Easy round is cleared and ends, the endless round goes on.
public class RoundPlayTests
{
    readonly ITestOutputHelper output;

    public RoundPlayTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>
    /// Reaching the limit returns quietly, so callers must assert the condition themselves. At 60
    /// frames per simulated second, a limit of 10 allows 600 frames.
    /// </summary>
    static void Play(TestGame game, Pilot pilot, Func<bool> done, float maxSeconds)
    {
        int frames = 0;
        while (!done() && frames < maxSeconds * 60f)
        {
            pilot.Frame();
            game.Frames(1);
            frames++;
        }
    }

    [Fact]
    public void TheEasyRoundIsPlayedToItsClearAndItsGameOver()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        var pilot = new Pilot(game);
        var watch = Stopwatch.StartNew();
        var data = DataManager.instance!;
        var clock = game.scene.clock;

        Play(game, pilot, () => data.currentPlayData.killBossCount == 5, 20 * 60f);
        Assert.Equal(5, data.currentPlayData.killBossCount);
        Assert.True(game.gm.isRoundClear);
        Assert.Equal(5, game.gm.displayLevel);
        Assert.False(SpawnManager.isSpawning);
        // Taken from the scene's clock, so the delay measured below is game time, whatever the
        // machine's speed.
        float cleared = clock.time;

        Play(game, pilot, () => GameManager.gameState == GameState.GameOver, 10f);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        // The game over follows the clear by 6 s, with three frames of tolerance either way.
        Assert.InRange(clock.time - cleared, 5.95f, 6.05f);
        Assert.Equal(0, Field.pools.GetActiveBossCount());
        output.WriteLine($"Easy round: {clock.time:0.0} s of play in {watch.ElapsedMilliseconds} ms");
    }

    [Fact]
    public void AnEndlessRunPassesDisplayLevelSix()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameInfinity();
        var pilot = new Pilot(game);
        var watch = Stopwatch.StartNew();

        Play(game, pilot, () => game.gm.displayLevel > 6, 60 * 60f);
        Assert.Equal(7, game.gm.displayLevel);
        // Six bosses at ten levels each on top of the starting level 26 give 86, while the
        // displayed level goes from 1 to 7.
        Assert.Equal(26 + 60, game.gm.level);
        Assert.Equal(6, DataManager.instance!.currentPlayData.killBossCount);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.True(SpawnManager.isSpawning);
        output.WriteLine($"Endless run to level 7: {game.scene.clock.time:0.0} s of play in {watch.ElapsedMilliseconds} ms");
    }
}
