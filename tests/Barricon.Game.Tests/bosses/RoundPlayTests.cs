using System.Diagnostics;
using Xunit.Abstractions;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class RoundPlayTests
{
    readonly ITestOutputHelper output;
    public RoundPlayTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void TheEasyRoundIsPlayedToItsClearAndGameOver()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        var hero = game.gm.player!;
        var pilot = new Pilot(game);
        var watch = Stopwatch.StartNew();
        int frames = 0;
        int lastLevel = 0;
        while (GameManager.gameState != GameState.GameOver && frames < 60 * 60 * 20)
        {
            pilot.Frame();
            game.Frames(1);
            frames++;
            if (game.gm.displayLevel != lastLevel)
            {
                lastLevel = game.gm.displayLevel;
                output.WriteLine($"level {lastLevel} at {frames / 60f:0.0}s");
            }
        }
        output.WriteLine($"{frames / 60f:0.0}s simulated in {watch.ElapsedMilliseconds} ms; clear {game.gm.isRoundClear}; score {DataManager.instance!.GetDataPlayScore()}");
        Assert.True(game.gm.isRoundClear);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(23)]
    [InlineData(27)]
    [InlineData(28)]
    public void AnEndlessRunGoesOn(int heroIndex)
    {
        var game = new TestGame();
        game.gm.SetCharacterIndex(heroIndex, 1);
        game.gm.DifficultySelect();
        game.gm.PlayGameInfinity();
        var hero = game.gm.player!;
        var pilot = new Pilot(game);
        var watch = Stopwatch.StartNew();
        int frames = 0;
        int lastLevel = 0;
        while (game.gm.displayLevel < 7 && frames < 60 * 60 * 60)
        {
            pilot.Frame();
            game.Frames(1);
            frames++;
            if (game.gm.displayLevel != lastLevel)
            {
                lastLevel = game.gm.displayLevel;
                output.WriteLine($"level {lastLevel} ({game.gm.level}) at {frames / 60f:0.0}s");
            }
        }
        output.WriteLine($"{hero.indexName} {frames / 60f:0.0}s simulated in {watch.ElapsedMilliseconds} ms; score {DataManager.instance!.GetDataPlayScore()}");
        Assert.True(game.gm.displayLevel >= 7);
    }
}
