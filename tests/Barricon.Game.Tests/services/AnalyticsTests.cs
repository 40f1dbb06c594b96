/*
 * Checks which game flows send a Play analytics event and which links the game opens. Each test
 * drives the managers of a fresh TestGame, then reads the events or links it recorded.
 */
namespace Barricon.Game.Tests;

public class AnalyticsTests
{
    [Fact]
    public void EachRunSendsOnePlayEventAndTrainingsSendNone()
    {
        var game = new TestGame();
        var gm = game.gm;
        Assert.True(game.analytics.started);
        gm.TraningStart();
        gm.CharSelect();
        gm.GuideTraningStart();
        gm.CharSelect();
        // Two trainings, one of them guided, have each passed character selection by now.
        Assert.Empty(game.analytics.events);
        gm.DifficultySelect();
        gm.PlayGameHell();
        gm.GameContinueAsk();
        gm.GameContinue();
        gm.GameOver();
        // The list is compared whole after a continue and a game over, so neither may add an event
        // of its own.
        Assert.Equal(new[] { "Play:a_ch_0001_normal" }, game.analytics.events);
        gm.DifficultySelect();
        gm.PlayGameEasy();
        Assert.Equal(2, game.analytics.events.Count);
    }

    [Fact]
    public void AMatchSendsNoPlayEvent()
    {
        var game = new TestGame(Barricon.Game.GameMode.PVP);
        game.gm.PVPCharSelect();
        game.gm.PVPPlayerReadyToggle(1);
        game.gm.PVPPlayerReadyToggle(2);
        game.gm.PVPTimeOver();
        Assert.Empty(game.analytics.events);
    }

    // The train mode's runs are not the main game's: no run-start event, with or without a training.
    [Fact]
    public void ATrainModeRunSendsNoPlayEvent()
    {
        var game = new TestGame(Barricon.Game.GameMode.Train);
        game.gm.TraningStart();
        game.gm.CharSelect();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        // Proves that the run really started; otherwise the empty event list below would show
        // nothing.
        Assert.Equal(GameState.Playing, GameManager.gameState);
        game.gm.GameOver();
        Assert.Empty(game.analytics.events);
    }

    [Fact]
    public void LinksOpenTheirSettings()
    {
        var game = new TestGame();
        var links = WebLinkManager.instance!;
        links.OpenHompage();
        links.OpenRateUs();
        var settings = Barricon.Game.GameContext.current.settings;
        // The order matters too: the home page was opened first.
        Assert.Equal(new[] { settings.homepageUrl, settings.rateUsUrl }, game.links.opened);
    }
}
