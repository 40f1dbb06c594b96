using Barricon.Engine;

namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// The pilot on the screens: every step is a press of a shown button, from the hero screen through a
// run and back, and the questions a run asks. The tests only set up the situation.
public class PilotFlowTests
{
    static (TestGame, Pilot) Piloted(int seed = 1)
    {
        var game = new TestGame(seed: seed);
        return (game, Pilot.Install(game.scene));
    }

    static bool Until(TestGame game, Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            if (done()) return true;
            game.Frames(1);
        }
        return done();
    }

    static UIButton Button(TestGame game, string name) =>
        PilotScreens.Find(game.scene.ui, name) ?? throw new InvalidOperationException($"no shown button {name}");

    // Each button's own clicks are counted, so each step is seen to come from a press.
    [Fact]
    public void PlaysARunFromTheHeroScreenAndGoesBackToPlayAgain()
    {
        var (game, _) = Piloted();
        var clicks = new Dictionary<string, int>();
        void Count(string name) => Button(game, name).onClick.Add(() => clicks[name] = clicks.GetValueOrDefault(name) + 1);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Count("Start");
        Assert.True(Until(game, () => GameManager.gameState == GameState.DifficultySelect, 3f));
        Count("Round Easy");
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 3f));
        Assert.Equal(GameDifficulty.Easy, game.gm.gameDifficulty);

        Assert.True(Until(game, () => GameManager.gameState == GameState.GameOver, 420f), "the run did not end");
        Assert.True(game.gm.isRoundClear);
        Assert.True(Until(game, () => PilotScreens.Find(game.scene.ui, "BackToMain") != null, 3f));
        Count("BackToMain");
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 8f), "no second run");
        Assert.Equal((2, 2, 1), (clicks["Start"], clicks["Round Easy"], clicks["BackToMain"]));
        Assert.True(DataManager.instance!.GetTopTotalScore(GameDifficulty.Easy) > 0);
        Assert.True(MissionManager.instance!.GetLevelClear(GameDifficulty.Easy));
        // Its first clear is paid, whatever it pressed after the result.
        Assert.True(game.prefs.GetBool("levelClearEasyReward"));
        Assert.True(DataManager.instance!.GetCoin() >= 500);
    }

    // On a first start the guide comes up over the hero screen: the pilot presses its skip button and plays.
    [Fact]
    public void OnAFirstStartSkipsTheGuideByItsButtonAndPlays()
    {
        var game = new TestGame(guide: true);
        Pilot.Install(game.scene);
        int skips = 0;
        Assert.True(Until(game, () => PilotScreens.Find(game.scene.ui, "Skip") != null, 1f));
        Button(game, "Skip").onClick.Add(() => skips++);
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 5f));
        Assert.Equal(1, skips);
        Assert.True(game.prefs.GetBool(UIGuide.playedTutorialKey) && game.prefs.GetBool(UIGuide.playedTutorialRewardKey));
    }

    // At 0 hit points with the continue left: paid with coins when it has them, else given up.
    [Theory]
    [InlineData(1500, GameState.Playing, 500)]
    [InlineData(200, GameState.GameOver, 200)]
    public void AnswersTheContinueQuestion(int coins, GameState after, int coinsAfter)
    {
        var (game, _) = Piloted();
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 5f));
        var data = DataManager.instance!;
        data.AddCoin(coins - data.GetCoin());
        var hero = game.gm.player!;
        hero.Damage(hero.hp);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        // The question shows 2 s after the fall and its countdown runs 5 s: the answer comes well before.
        Assert.True(Until(game, () => GameManager.gameState != GameState.ContinueAsk, 5f));
        Assert.Equal(after, GameManager.gameState);
        Assert.Equal(coinsAfter, data.GetCoin());
    }

    [Fact]
    public void ResumesAPausedRun()
    {
        var (game, _) = Piloted();
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 5f));
        game.gm.PauseGame();
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 3f));
        Assert.Equal(1f, game.scene.clock.timeScale);
    }

    // A hero not owned has no START: the pilot pages back to one it can play.
    [Fact]
    public void PagesBackToAPlayableHero()
    {
        var (game, _) = Piloted();
        game.gm.SetCharacterIndex(3, 1);
        Assert.Null(PilotScreens.Find(game.scene.ui, "Start"));
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 12f));
        var hero = game.gm.player!;
        Assert.True(hero.purchaseCondition == PurchaseCondition.Default || DataManager.instance!.HasUnlockIndexName(hero.indexName));
    }

    // The overlay closes only on its backdrop: the pilot taps a closed box open, looks at the hero
    // in it, taps it away and plays on; a plain gift is tapped away at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TapsAGiftOpenAndAwayAndPlaysOn(bool box)
    {
        var (game, _) = Piloted();
        var gifts = UIGiftManager.instance!;
        if (box) gifts.SetPrizeAnimation(false, game.gm.characterList[1].Get<Player>()!, true, 0);
        else gifts.SetGiftCoinAnimation(500);
        bool revealed = false;
        Assert.True(Until(game, () =>
        {
            revealed |= gifts.prizeImage!.gameObject.activeInHierarchy;
            return !gifts.gameObject.active;
        }, 5f), "the gift stayed on the screen");
        Assert.Equal(box, revealed);
        Assert.True(Until(game, () => GameManager.gameState == GameState.Playing, 5f));
    }

    [Fact]
    public void DeclinesAQuestionLeftOpen()
    {
        var (game, _) = Piloted();
        PopupManager.instance!.ShowSelectionPopupGameQuit();
        Assert.True(Until(game, () => !PopupManager.instance!.isSelectionPopupOpen, 3f));
        Assert.False(game.device.quitRequested);
    }
}
