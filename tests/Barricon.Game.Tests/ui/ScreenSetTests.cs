/*
 * Checks which screen groups are up in each game state and what the back key does there. Groups
 * turns eleven of UIManager's groups into a string of ones and zeros, so a group wrongly left up
 * or hidden shows as one changed digit. The back key tests send the key with Tap and look at the
 * state, the menus and the question popup. The continue question and the result come up two
 * seconds after their state begins, so the tests wait just short of that or past it.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// Which screen groups each game state shows, and the back key's rules.
public class ScreenSetTests
{
    // The groups in the order main, data bar, hero select, round select, controls, menu, play,
    // play data, continue, game over, training.
    static string Groups(UIManager ui)
    {
        // An entry's place here is its digit's place in the expected strings, so moving one means
        // rewriting them. "11100000000" reads as main, data bar and hero select up and the other
        // eight down.
        var groups = new[]
        {
            ui.mainUI, ui.dataDisplayUI, ui.characterSelectUI, ui.difficultySelectUI, ui.controllerUI, ui.menuUI,
            ui.playGameUI, ui.playGameDataUI, ui.continueAskUI, ui.gameOverUI, ui.traningUI,
        };
        return string.Concat(groups.Select(group => Shown(group) ? "1" : "0"));
    }

    [Fact]
    public void Each_state_shows_its_set_and_the_continue_and_result_come_two_seconds_later()
    {
        var g = new ScreensGame();
        var ui = g.ui;
        Assert.Equal("11100000000", Groups(ui));
        g.gm.DifficultySelect();
        Assert.Equal("11010000000", Groups(ui));
        g.gm.PlayGameNormal();
        Assert.Equal("01001011000", Groups(ui));

        g.gm.PauseGame();
        // Only the fifth digit, the controls, drops on a pause. The pause menu is not among the
        // eleven groups and is checked on its own.
        Assert.Equal("01000011000", Groups(ui));
        Assert.True(Shown(ui.pauseMenuUI));
        Assert.False(Shown(Find(ui.playGameUI!.transform, "Pause")));
        g.gm.ResumeGame();
        Assert.Equal("01001011000", Groups(ui));
        Assert.False(Shown(ui.pauseMenuUI));
        Assert.True(Shown(Find(ui.playGameUI!.transform, "Pause")));

        g.gm.GameContinueAsk();
        Assert.Equal("01000011000", Groups(ui));
        // 1.95 s and then 0.1 s bracket the two-second mark: still hidden before it, shown at 2.05
        // s.
        g.Seconds(1.95f);
        Assert.False(Shown(ui.continueAskUI));
        g.Seconds(0.1f);
        Assert.Equal("01000011100", Groups(ui));

        g.gm.GameContinue();
        Assert.Equal("01001011000", Groups(ui));
        g.gm.GameOver();
        // The play group goes at once while the data bar and the play data stay; the result then
        // adds the tenth digit.
        Assert.Equal("01000001000", Groups(ui));
        g.Seconds(2.05f);
        Assert.Equal("01000001010", Groups(ui));

        // Training starts straight from the result, so the data bar, the play data and the result
        // must all go while controls, play and training come up.
        g.gm.TraningStart();
        Assert.Equal("00001010001", Groups(ui));
        g.gm.CharSelect();
        Assert.Equal("11100000000", Groups(ui));
    }

    [Fact]
    public void Leaving_before_the_two_seconds_are_up_drops_the_waiting_screen()
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.gm.GameContinueAsk();
        g.Seconds(1f);
        g.gm.GameContinue();
        // Together with the first second this makes three, well past the moment the question would
        // have come up.
        g.Seconds(2f);
        Assert.False(Shown(g.ui.continueAskUI));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadBack)]
    [InlineData(Key.PadB)]
    public void The_back_key_pauses_and_resumes_a_run_and_on_the_result_asks_to_quit(Key back)
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.Tap(back);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        g.Tap(back);
        Assert.Equal(GameState.Playing, GameManager.gameState);

        // Before the result is up the key does nothing.
        g.gm.GameOver();
        g.Tap(back);
        Assert.False(g.popups.selectionPopupGroup!.visible);
        g.Seconds(2.05f);
        g.Tap(back);
        Assert.True(g.popups.selectionPopupGroup!.visible);
        Assert.Equal("Quit the game?", g.popups.selectionPopupTxt!.text);
        // Again: the question closes without an answer.
        g.Tap(back);
        Assert.False(g.popups.selectionPopupGroup!.visible);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.False(g.game.device.quitRequested);
    }

    [Fact]
    public void Back_on_round_select_returns_to_the_heroes_in_the_same_state_and_the_menu_brings_round_select_back()
    {
        var g = new ScreensGame();
        var ui = g.ui;
        g.gm.DifficultySelect();
        g.Tap(Key.Escape);
        Assert.True(Shown(ui.characterSelectUI) && !Shown(ui.difficultySelectUI));
        // Only the screens changed, not the state. The later checks rest on this: the menu is
        // opened over the heroes, yet closing it brings up round select.
        Assert.Equal(GameState.DifficultySelect, GameManager.gameState);

        ui.ShowMenuUI();
        g.Frames(1);
        // The gift menu, the menu and then the hero screen's quit question, one key each.
        ui.ShowGiftMenuUI();
        g.Tap(Key.Escape);
        Assert.True(!Shown(ui.giftMenuUI) && Shown(ui.menuUI));
        g.Tap(Key.Escape);
        Assert.False(Shown(ui.menuUI));
        Assert.True(Shown(ui.difficultySelectUI));
        Assert.False(Shown(ui.characterSelectUI));

        // Puts the state back to CharacterSelect first, since on round select the key goes back to
        // the heroes instead of asking.
        g.gm.CharSelect();
        g.Tap(Key.Escape);
        Assert.True(g.popups.selectionPopupGroup!.visible);
    }

    [Fact]
    public void While_a_question_is_open_nothing_under_it_takes_the_back_key()
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.popups.ShowSelectionPopupGameQuit();
        g.Tap(Key.Escape);
        Assert.False(g.popups.selectionPopupGroup!.visible);
        // Had the same key also reached the run, the state would now be Pause.
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }
}
