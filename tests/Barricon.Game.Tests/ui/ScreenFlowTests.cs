/*
 * Plays the game through the buttons a player can reach, once for each Hand: mouse, keyboard and
 * gamepad. Each step presses a button through ScreensGame.Press, then checks GameManager's state
 * and which of UIManager's groups are shown. The steps of a test share one ScreensGame and build
 * on each other, so one taken out or moved leaves later steps looking for buttons on screens that
 * are not up. One test follows a run to its result and back, the other the menu and its options.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The game played from its screens alone, with the mouse, the keyboard or the gamepad: a run from
// the hero screen to the result and back, the menu with its options.
public class ScreenFlowTests
{
    [Theory]
    [InlineData(Hand.Pointer)]
    [InlineData(Hand.Keys)]
    [InlineData(Hand.Pad)]
    public void A_run_from_the_hero_screen_to_the_result_and_back(Hand hand)
    {
        var g = new ScreensGame();
        var ui = g.ui;
        Assert.True(Shown(ui.characterSelectUI) && Shown(ui.mainUI) && Shown(ui.dataDisplayUI));
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);

        g.Press(g.Button(ui.characterSelectUI!, "Start"), hand);
        Assert.Equal(GameState.DifficultySelect, GameManager.gameState);
        // Every press clicks.
        Assert.Equal(1, g.game.sound.Plays("Sounds/Ui/ui_click.wav"));
        Assert.True(Shown(ui.difficultySelectUI) && !Shown(ui.characterSelectUI));

        g.Press(g.Button(ui.difficultySelectUI!, "Round Easy"), hand);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal(GameDifficulty.Easy, g.gm.gameDifficulty);
        Assert.True(Shown(ui.playGameUI) && Shown(ui.playGameDataUI) && !Shown(ui.difficultySelectUI) && !Shown(ui.mainUI));
        // Nothing is lit in play: the arrows steer the hero.
        Assert.Null(g.events.focused);
        g.Seconds(1f);

        g.Press(g.Button(ui.playGameUI!, "Pause"), hand);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        // Scaled time stands still in a pause, so the press on Resume that follows also proves
        // that focus and clicks work at a time scale of 0.
        Assert.Equal(0f, g.scene.clock.timeScale);
        Assert.True(Shown(ui.pauseMenuUI) && !Shown(ui.controllerUI));
        g.Press(g.Button(ui.pauseMenuUI!, "Resume"), hand);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.True(!Shown(ui.pauseMenuUI) && Shown(ui.controllerUI));

        // The hero falls with its continue left: the question comes up 2 s later, with its countdown.
        var hero = g.gm.player!;
        // Damage equal to the hero's remaining hp is enough for the fall. The state changes at
        // once, while the question's screen waits.
        hero.Damage(hero.hp);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        Assert.False(Shown(ui.continueAskUI));
        g.Seconds(2.05f);
        Assert.True(Shown(ui.continueAskUI));
        Assert.NotNull(ContinueTimer.instance);

        g.Press(g.Button(ui.continueAskUI!, "GiveUp"), hand);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.False(Shown(ui.gameOverUI));
        // The result is delayed as the question was: the state is already GameOver while its
        // screen is still hidden.
        g.Seconds(2.05f);
        Assert.True(Shown(ui.gameOverUI) && Shown(Find(ui.gameOverUI!.transform, "GameOver")));

        g.Press(g.Button(ui.gameOverUI!, "BackToMain"), hand);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.True(Shown(ui.characterSelectUI) && !Shown(ui.gameOverUI) && !Shown(ui.playGameUI));
    }

    [Theory]
    [InlineData(Hand.Pointer)]
    [InlineData(Hand.Keys)]
    [InlineData(Hand.Pad)]
    public void The_menu_and_its_options(Hand hand)
    {
        var g = new ScreensGame();
        var ui = g.ui;
        var sound = SoundManager.instance!;
        g.Press(g.Button(ui.mainUI!, "MenuButton"), hand);
        Assert.True(Shown(ui.menuUI) && !Shown(ui.characterSelectUI));
        // The preview hero leaves the field while the menu is open.
        Assert.Null(g.gm.player);

        g.Press(g.Button(ui.menuUI!, "Music"), hand);
        Assert.True(sound.isBgmMute);
        g.Press(g.Button(ui.menuUI!, "Faster"), hand);
        // One press from a new game's speed must land on 3.6, compared to three decimals because
        // the value is a float.
        Assert.Equal(3.6f, g.dm.GetPlayerMoveSpeed(), 3);
        g.Press(g.Button(ui.menuUI!, "Language0"), hand);
        Assert.Equal((int)Language.Korea, LanguageManager.instance!.GetLanguageIndexNum());
        // The heading is read from the menu that was open during the change, so texts already on
        // screen must be relabelled too.
        Assert.Equal("옵션", Find(ui.menuUI!.transform, "Options")!.transform.Find("Heading")!.gameObject.GetComponent<UIText>()!.text);

        g.Press(g.Button(ui.menuUI!, "Gifts"), hand);
        Assert.True(Shown(ui.giftMenuUI));
        // Back closes the gift menu alone; the menu under it has to stay up, since Close is
        // pressed on it next.
        g.Press(g.Button(ui.giftMenuUI!, "Back"), hand);
        Assert.False(Shown(ui.giftMenuUI));
        Assert.True(Shown(ui.menuUI));

        g.Press(g.Button(ui.menuUI!, "Close"), hand);
        Assert.True(!Shown(ui.menuUI) && Shown(ui.characterSelectUI));
        // Opening the menu removed the hero, so closing it must put one back or hero select would
        // stand over an empty field.
        Assert.NotNull(g.gm.player);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }
}
