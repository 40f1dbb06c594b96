using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// A start with nothing cached: the introduction is shown from its own small atlas while the whole
// one is still being painted, and the game's scene waits on the loading screen until the window
// draws from the whole atlas.
[Collection("Window")]
public class FirstAtlasTests
{
    // Long after the introduction has asked for the game (some 190 steps).
    const long Released = 300;

    [Fact]
    public void The_introduction_comes_before_the_whole_atlas_and_the_game_only_with_it()
    {
        // A picture that holds the whole atlas's painting until the test lets it go.
        var gate = new ManualResetEventSlim();
        var game = new LiveGame(GameContext.InMemory() with { prefs = GuidePlayed.Store() }, autoplay: false, introduction: true);
        var intro = game.current;
        GameWindowHost? host = null;
        bool? firstDrawnFromWhole = null, wholeAtRelease = null, introAtRelease = null;
        bool gameFromSmall = false;
        long gameSteps = 0;

        void Watch(Scene s)
        {
            var h = host!;
            if (h.drawnFrames > 0) firstDrawnFromWhole ??= h.fullAtlasShown;
            if (h.simulatedFrames == Released)
            {
                (wholeAtRelease, introAtRelease) = (h.fullAtlasShown, s == intro);
                gate.Set();
            }
            if (s == intro) return;
            if (!h.fullAtlasShown) gameFromSmall = true;
            if (++gameSteps == 5) h.Exit();
        }

        try
        {
            RunOrFail(() =>
            {
                host = new GameWindowHost(() => game.current,
                    new WindowOptions { frameLimit = 3600, firstPictures = IntroScene.pictures }, _ => { }, Watch);
                host.atlas.Register("held", 8, 8, _ => gate.Wait(TimeSpan.FromMinutes(1)));
                game.gameMayLoad = () => host.fullAtlasShown;
                return host;
            });
        }
        finally { gate.Set(); }

        Assert.False(firstDrawnFromWhole);
        Assert.Equal((false, true), (wholeAtRelease, introAtRelease));
        Assert.Equal(5, gameSteps);
        Assert.False(gameFromSmall);
        Assert.True(host!.fullAtlasShown);
    }
}
