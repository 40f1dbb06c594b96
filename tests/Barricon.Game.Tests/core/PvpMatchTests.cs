using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The two-player match played from its screens: both sides' selection and ready buttons, the
// match with its clock, hits and score points, the result and the way back.
public class PvpMatchTests
{
    const float MatchSeconds = 10f;

    static TestGame Match(float seconds = MatchSeconds)
    {
        var game = new TestGame(GameMode.PVP, settings: new GameSettings { pvpMatchSeconds = seconds });
        game.Frames(2);
        return game;
    }

    static UIManager ui => UIManager.instance!;
    static DataManager data => DataManager.instance!;
    static (int, int) Scores() => (data.GetPvpScore(PlayerTeam.PlayerTeam1), data.GetPvpScore(PlayerTeam.PlayerTeam2));

    static UIButton Button(string name) =>
        Find(ui.characterSelectUI!.transform, name)?.GetComponent<UIButton>() ??
        Find(ui.gameOverUI!.transform, name)?.GetComponent<UIButton>() ??
        throw new InvalidOperationException($"No shown button {name}.");

    // Both sides ready, the first by its key, the second by its button; then nothing appears
    // on the field unless the test places it.
    static (Player, Player) BothReady(TestGame game)
    {
        game.scene.Tap(Key.W);
        Assert.True(game.gm.isReadyPlayerTeam);
        Assert.Equal(GameState.PVPCharacterSelect, GameManager.gameState);
        game.scene.Click(Button("Ready2"));
        Assert.Equal(GameState.PVPStart, GameManager.gameState);
        SpawnManager.isSpawning = false;
        return (game.gm.player!, game.gm.player2!);
    }

    // Each side's line names its keys, and its pad's buttons once a pad is in use; the keys light
    // the menu button, which neither side's keys move off.
    [Fact]
    public void EachSideNamesItsKeysOrItsPadAndTheMenuButtonIsLit()
    {
        var game = Match();
        game.Seconds(1.2f);
        static string Hint(int side) => Find(Find(ui.characterSelectUI!.transform, "Side" + side)!.transform, "Keys")!.GetComponent<UIPvpKeysHint>()!.hintText!.text;
        Assert.Equal(("A / D  -  W", "← / →  -  ↑"), (Hint(1), Hint(2)));
        game.scene.Tap(Key.LeftShift);
        Assert.Equal("MenuButton", game.scene.ui.eventSystem!.focused?.name);
        game.scene.Tap(Key.PadX);
        Assert.Equal(("L1 / R1  -  Y", "L1 / R1  -  A"), (Hint(1), Hint(2)));
        Assert.Equal("MenuButton", game.scene.ui.eventSystem.focused?.name);
    }

    [Fact]
    public void AMatchFromBothReadyToTimeOverScoresForTheRightSidesAndEndsOnTheClock()
    {
        var game = Match();
        Assert.Equal(GameState.PVPCharacterSelect, GameManager.gameState);
        Assert.True(Shown(ui.characterSelectUI));
        Assert.Null(game.gm.player);
        var (first, second) = BothReady(game);
        float started = game.scene.clock.time;
        Assert.InRange(PvpMatchClock.instance!.remainingSeconds, MatchSeconds - 1.5f / 60f, MatchSeconds);
        Assert.Equal((PlayerTeam.PlayerTeam1, PlayerTeam.PlayerTeam2), (first.playerTeam, second.playerTeam));
        Assert.True(Shown(ui.playGameDataUI));

        // An enemy bullet on the second side: it loses a point and the first side gains one, no hit point is lost.
        int hp = second.hp;
        game.Shot(Team.Enemy, BulletType.Near, second.transform.position);
        game.Frames(1);
        Assert.Equal((1, -1), Scores());
        Assert.Equal(hp, second.hp);

        // A score point taken by the first side's hero.
        game.Seconds(1f);
        SpawnManager.instance!.SpawnPoint();
        Field.LastActive(Field.pools.point).transform.position = first.transform.position;
        game.Frames(1);
        Assert.Equal((2, -1), Scores());

        // The match's enemies cannot be hurt, not even by a hero's shot.
        SpawnManager.instance.SpawnEnemy();
        var enemy = Field.LastActive(Field.pools.enemy);
        int enemyHp = enemy.hp;
        game.Shot(Team.Player, BulletType.NearFireworks, enemy.transform.position);
        game.Frames(1);
        Assert.Equal(enemyHp, enemy.hp);
        Assert.True(enemy.gameObject.activeInHierarchy);
        // The shot flies on and could still hit a hero: the field is emptied for the rest.
        ObjectPoolManager.instance!.SetPoolingAll();

        // The clock runs out at the setting (one frame either way for the sum of steps).
        float elapsed = game.scene.clock.time - started;
        game.Seconds(MatchSeconds - elapsed - 2f / 60f);
        Assert.Equal(GameState.PVPStart, GameManager.gameState);
        game.Frames(4);
        Assert.Equal(GameState.PVPTimeOver, GameManager.gameState);
        Assert.Equal(0f, PvpMatchClock.instance!.remainingSeconds);

        // After time over nothing scores; the result comes up 2 s later with the winner.
        SpawnManager.instance.SpawnPoint();
        Field.LastActive(Field.pools.point).transform.position = second.transform.position;
        game.Frames(1);
        Assert.Equal((2, -1), Scores());
        Assert.False(Shown(ui.gameOverUI));
        game.Seconds(2.1f);
        Assert.True(Shown(ui.gameOverUI));
        var result = ui.gameOverUI!.GetComponent<UIPvpResult>()!;
        Assert.Equal(("2", "-1", "PLAYER 1 WINS!"), (result.score1Text!.text, result.score2Text!.text, result.winnerText!.text));

        // Back to the selection: an empty field, neither side ready, the scores at 0.
        game.scene.Click(Button("BackToSelect"));
        Assert.Equal(GameState.PVPCharacterSelect, GameManager.gameState);
        Assert.True(Shown(ui.characterSelectUI) && !Shown(ui.gameOverUI));
        Assert.Null(game.gm.player);
        Assert.False(game.gm.isReadyPlayerTeam || game.gm.isReadyPlayerTeam2);
        Assert.Equal((0, 0), Scores());
    }

    [Theory]
    [InlineData(3, 1, "PLAYER 1 WINS!")]
    [InlineData(-2, 0, "PLAYER 2 WINS!")]
    [InlineData(4, 4, "DRAW")]
    [InlineData(0, 0, "DRAW")]
    public void TheResultNamesTheWinnerOrADraw(int score1, int score2, string shown)
    {
        var game = Match(seconds: 3f);
        BothReady(game);
        data.pvpData.teamScore1 = score1;
        data.pvpData.teamScore2 = score2;
        game.Seconds(3f + 2.2f);
        Assert.Equal(GameState.PVPTimeOver, GameManager.gameState);
        Assert.Equal(shown, ui.gameOverUI!.GetComponent<UIPvpResult>()!.winnerText!.text);
    }

    [Fact]
    public void TheMenuOverTheSelectionClosesBackToItWithNoPreviewHeroes()
    {
        var game = Match();
        ui.ShowMenuUI();
        Assert.False(Shown(ui.characterSelectUI));
        ui.HideMenuUI();
        Assert.True(Shown(ui.characterSelectUI));
        Assert.Null(game.gm.player);
        Assert.Equal(GameState.PVPCharacterSelect, GameManager.gameState);
    }

    [Fact]
    public void APauseHoldsTheClockAndResumingGoesBackToTheMatch()
    {
        var game = Match();
        BothReady(game);
        game.Seconds(2f);
        float left = PvpMatchClock.instance!.remainingSeconds;
        game.gm.PauseGame();
        game.Seconds(20f);
        Assert.Equal(left, PvpMatchClock.instance.remainingSeconds);
        game.gm.ResumeGame();
        Assert.Equal(GameState.PVPStart, GameManager.gameState);
        game.Seconds(MatchSeconds);
        Assert.Equal(GameState.PVPTimeOver, GameManager.gameState);
    }

    [Fact]
    public void ASideCanBeReadyOnlyWithAHeroItMayPlayAndKeepsThatHeroWhileReady()
    {
        var game = Match();
        var list = game.gm.GetCharacterList();
        int locked = Array.FindIndex(list, p => p.Get<Player>()!.purchaseCondition != PurchaseCondition.Default);
        Assert.True(locked > 0);

        for (int i = 0; i < locked; i++) game.scene.Tap(Key.Right);
        game.Seconds(1f);
        Assert.Equal(locked, game.gm.selectCharacterIndex2);
        Assert.False(Button("Ready2").interactable);
        game.scene.Tap(Key.Up);
        Assert.False(game.gm.isReadyPlayerTeam2);

        // Owned, the same hero can be readied; while ready its side's pager does not turn.
        data.UnlockToCharacter(list[locked].Get<Player>()!.indexName);
        game.scene.Tap(Key.Up);
        Assert.True(game.gm.isReadyPlayerTeam2);
        game.scene.Tap(Key.Right);
        game.Seconds(1f);
        Assert.Equal(locked, game.gm.selectCharacterIndex2);
        // A second press takes it back, and the pager turns again.
        game.scene.Tap(Key.Up);
        Assert.False(game.gm.isReadyPlayerTeam2);
        game.scene.Tap(Key.Right);
        game.Seconds(1f);
        Assert.Equal(locked + 1, game.gm.selectCharacterIndex2);
        Assert.Equal(GameState.PVPCharacterSelect, GameManager.gameState);
    }

    [Fact]
    public void EachSidesKeysTurnOnlyItsOwnPager()
    {
        var game = Match();
        for (int i = 1; i <= 2; i++) data.UnlockToCharacter(HeroAt(i));
        game.scene.Tap(Key.D);
        game.Seconds(1f);
        Assert.Equal((1, 0), (game.gm.selectCharacterIndex, game.gm.selectCharacterIndex2));
        game.scene.Tap(Key.Right);
        game.scene.Tap(Key.Right);
        game.Seconds(1f);
        Assert.Equal((1, 2), (game.gm.selectCharacterIndex, game.gm.selectCharacterIndex2));
        var (first, second) = BothReady(game);
        Assert.Equal((HeroAt(1), HeroAt(2)), (first.indexName, second.indexName));

        string HeroAt(int i) => game.gm.GetCharacterList()[i].Get<Player>()!.indexName;
    }

    [Fact]
    public void TheReadOutsShowBothScoresAndTheClock()
    {
        var game = Match();
        BothReady(game);
        data.pvpData.teamScore2 = 7;
        game.Seconds(1.5f);
        var root = ui.playGameDataUI!.transform;
        var clock = Find(root, "MatchClock")!.GetComponent<UIPvpTimeDisplay>()!.timeText!;
        Assert.Equal("0:09", clock.text);
        var second = Find(root, "Score" + PlayerTeam.PlayerTeam2)!.GetComponent<UIPvpScoreDisplay>()!;
        Assert.Equal("7", second.scoreText!.text);
    }
}
