using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Tests.Monetisation;
using Barricon.Desktop.Tests.Store;
using Barricon.Engine;
using Barricon.Game;

namespace Barricon.Desktop.Tests.Piloting;

// The pilot over the desktop's house adverts: a card over the screens is watched, then closed.
[Collection("Scene")]
public class PilotAdvertTests
{
    static bool Until(MoneyScene game, Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            if (done()) return true;
            game.scene.Step();
        }
        return done();
    }

    // With no coins for the continue, the pilot watches the rewarded card to its end and plays on.
    [Fact]
    public void ContinuesARunByWatchingTheAdvertThrough()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        Pilot.Install(game.scene);
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 30f));
        Assert.Equal(0, game.data.GetCoin());
        var hero = game.gm.player!;
        hero.Damage(hero.hp);
        Assert.True(Until(game, () => game.Find<HouseAdCard>() != null, 5f), "no advert");
        var card = game.Find<HouseAdCard>()!;
        Assert.True(card.isRewarded);
        // The reward comes at the end of the countdown; then the pilot closes the card and the run goes on.
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 15f));
        Assert.True(card.rewardEarned);
        Assert.Equal(hero.maxHp, hero.hp);
        Assert.True(Until(game, () => game.Find<HouseAdCard>() == null, 3f), "the card stayed");
        Assert.Equal(1f, game.scene.clock.timeScale);
    }

    // An interstitial due on entering round selection is closed, and the round is started under it.
    [Fact]
    public void ClosesAnInterstitialAndPlaysOn()
    {
        using var folder = new TempFolder();
        using var game = new MoneyScene(folder.Path);
        game.ads.interstitialWatchGameCount = 0;
        Pilot.Install(game.scene);
        Assert.True(Until(game, () => game.Find<HouseAdCard>() != null, 10f), "no interstitial");
        Assert.False(game.Find<HouseAdCard>()!.isRewarded);
        Assert.Equal(GameState.DifficultySelect, GameManager.gameState);
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 15f));
        Assert.Null(game.Find<HouseAdCard>());
    }
}
