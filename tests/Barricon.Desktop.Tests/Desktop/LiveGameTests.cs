using Barricon.Desktop.Store;
using Barricon.Desktop.Tests.Store;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests;

// The scene the window and the headless loop step: a mode the game asks for is built at the next
// look, with a pilot of its own and the same store.
[Collection("Scene")]
public class LiveGameTests
{
    [Fact]
    public void A_mode_asked_for_is_built_at_the_next_look_with_its_own_pilot_and_the_same_store()
    {
        var prefs = new MemoryPreferenceStore();
        var game = new LiveGame(GameContext.InMemory() with { prefs = prefs }, autoplay: true);
        var first = game.current;
        SceneRunner.Run(first, 2);
        var pilot = game.pilot;
        Assert.Same(first, game.current);

        GameManager.instance!.PlayInMode(GameMode.PVP);
        var second = game.current;
        Assert.NotSame(first, second);
        Assert.NotSame(pilot, game.pilot);
        Assert.True(game.pilot!.enabled && game.attract.playing);
        Assert.Same(prefs, GameContext.current.prefs);
        SceneRunner.Run(second, 2);
        Assert.Equal((GameMode.PVP, GameState.PVPCharacterSelect), (GameManager.instance!.gameMode, GameManager.gameState));
    }

    // The window's start: the introduction, then the game with its pilot; a mode asked for after
    // that is built as before.
    [Fact]
    public void The_introduction_comes_first_and_the_game_with_its_pilot_after_it()
    {
        var game = new LiveGame(GameContext.InMemory() with { prefs = GuidePlayed.Store() }, autoplay: false, introduction: true);
        var intro = game.current;
        Assert.Null(game.pilot);
        for (int i = 0; i < 600 && game.current == intro; i++) intro.Step();
        var main = game.current;
        Assert.NotSame(intro, main);
        Assert.False(game.pilot!.enabled || game.attract.playing);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);

        GameManager.instance!.PlayInMode(GameMode.Train);
        Assert.NotSame(main, game.current);
        SceneRunner.Run(game.current, 2);
        Assert.Equal(GameMode.Train, GameManager.instance!.gameMode);
    }

    // Reset progress in the options, answered Yes: prefs.db keeps the file and loses every saved
    // value, the next look is a new scene on a first start, and so is the next launch.
    [Fact]
    public void Reset_progress_empties_the_saves_file_and_the_game_starts_over_from_it()
    {
        using var folder = new TempFolder();
        using (var before = GuidePlayed.In(new SqlitePreferenceStore(folder.Path, _ => { })))
        {
            before.SetInt("coin", 777);
            before.SetBool("levelClearEasy", true);
        }
        using var prefs = new SqlitePreferenceStore(folder.Path, _ => { });
        var game = new LiveGame(GameContext.InMemory() with { prefs = prefs }, autoplay: false);
        var first = game.current;
        SceneRunner.Run(first, 2);
        Assert.Equal(777, DataManager.instance!.GetCoin());
        PopupManager.instance!.ShowSelectionPopupResetProgress();
        PopupManager.instance.ClickYes();

        var second = game.current;
        Assert.NotSame(first, second);
        SceneRunner.RunSeconds(second, 1f);
        Assert.Equal(0, DataManager.instance!.GetCoin());
        Assert.True(UIGuide.instance!.tutorialGuideUI!.activeInHierarchy);
        Assert.False(prefs.HasKey("levelClearEasy") || prefs.HasKey("coin") && prefs.GetInt("coin") != 0);
        Assert.True(File.Exists(Path.Combine(folder.Path, "prefs.db")));
    }

    // Closing the window under the round-clear banner: the clear and its reward are saved first.
    [Fact]
    public void Quitting_under_the_round_clear_banner_saves_the_clear_and_its_reward()
    {
        var prefs = GuidePlayed.Store();
        var game = new LiveGame(GameContext.InMemory() with { prefs = prefs }, autoplay: false);
        SceneRunner.Run(game.current, 2);
        var gm = GameManager.instance!;
        gm.DifficultySelect();
        gm.PlayGame(GameDifficulty.Easy);
        for (int i = 0; i < 5; i++) gm.ClearLevel();
        SceneRunner.RunSeconds(game.current, 3f);
        game.Quit();
        Assert.True(prefs.GetBool("levelClearEasy") && prefs.GetBool("levelClearEasyReward"));
        Assert.Equal(500, prefs.GetInt("coin"));
    }

    // Idle on the hero screen the window's next look is the demo, over a save of its own; the
    // first input brings back a scene of the player's own over the player's store.
    [Fact]
    public void The_attract_demo_is_a_scene_of_its_own_and_an_input_brings_the_players_back()
    {
        var prefs = GuidePlayed.Store();
        var game = new LiveGame(GameContext.InMemory() with { prefs = prefs }, autoplay: false);
        var own = game.current;
        for (int i = 0; i < 31 * 60; i++)
        {
            var s = game.current;
            game.attract.AfterDevices(s.input, deviceActive: false);
            s.Step();
        }
        var demo = game.current;
        Assert.NotSame(own, demo);
        Assert.True(GameContext.current.demo && game.pilot!.enabled);
        Assert.NotSame(prefs, GameContext.current.prefs);

        game.attract.AfterDevices(demo.input, deviceActive: true);
        demo.Step();
        var back = game.current;
        Assert.NotSame(demo, back);
        Assert.False(GameContext.current.demo || game.pilot!.enabled);
        Assert.Same(prefs, GameContext.current.prefs);
    }
}
