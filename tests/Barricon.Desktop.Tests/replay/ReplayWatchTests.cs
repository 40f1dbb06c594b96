/*
 * Drives ReplayWatch and LiveGame by setting keys and the pointer on the current scene and asking
 * how many steps the next tick takes. The first test works a watch alone through Tap and Click; in
 * the second, WatchRequest.Ask switches a live game to a replay and Escape brings it back. Both
 * read static state such as RunRecorder.instance, so they sit in a collection whose tests do not
 * run in parallel with each other.
 */
using Barricon.Desktop.Replay;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests.Replays;

// Watching in the window: the keys and the REPLAY mark's buttons set how many steps a 1/60 s
// takes, restart builds the replay anew, Back leaves; from the best runs the live game switches
// to the replay and back to a new game on the hero screen, the save untouched.
[Collection("Scene")]
public class ReplayWatchTests
{
    /// <summary>
    /// The 600 idle frames are well above the 120 steps the live game test plays before it looks
    /// for the Playing state.
    /// </summary>
    static RunRecord Run()
    {
        var run = new RunRecord { gameVersion = GameVersion.Text, seed = 4, difficulty = GameDifficulty.Easy, hero = HeroCatalogue.Entries[0].indexName, moveSpeed = 3.5f };
        for (int i = 0; i < 600; i++) run.AddFrame(RunCommand.None);
        return run;
    }

    static int Tap(ReplayWatch watch, Key key)
    {
        // Steps may put another scene in watch.current, so the scene is held here and the key is
        // released on the one where it was pressed.
        var s = watch.current;
        s.input.SetKey(key, true);
        int steps = watch.Steps(s);
        s.input.SetKey(key, false);
        return steps;
    }

    static int Click(ReplayWatch watch, string button)
    {
        var s = watch.current;
        var rect = Find(s, button).rect;
        s.input.SetPointer(rect.center, true);
        int steps = watch.Steps(s);
        s.input.SetPointer(rect.center, false);
        // This second call lets the watch see the pointer released, so the next click counts as a
        // new press. Its result is dropped; the caller wants the count from the press.
        watch.Steps(s);
        return steps;
    }

    static RectTransform Find(Scene scene, string name)
    {
        for (int i = 0; i < scene.ObjectCount; i++)
            if (scene.GetObjectAt(i).name == name) return scene.GetObjectAt(i).GetComponent<RectTransform>()!;
        throw new InvalidOperationException(name);
    }

    [Fact]
    public void Keys_and_buttons_pause_set_the_speed_restart_and_leave()
    {
        int backs = 0;
        var watch = new ReplayWatch(Run(), GameContext.InMemory(), () => backs++);
        for (int i = 0; i < 30; i++) watch.current.Step();
        Assert.Equal(1, watch.Steps(watch.current));
        Assert.Equal(4, Tap(watch, Key.D4));
        Assert.Equal(0, Tap(watch, Key.Space));
        Assert.Equal(0, watch.Steps(watch.current));
        Assert.Equal("II", RunRecorder.instance!.speedLabel!.text);
        // Resuming gives 4 and not 1, because a pause keeps the speed chosen before it.
        Assert.Equal(4, Tap(watch, Key.P));
        Assert.Equal(2, Click(watch, "Watch2x"));
        Assert.Equal(0, Click(watch, ReplayMark.PauseButton));
        var before = watch.current;
        Click(watch, ReplayMark.RestartButton);
        Assert.NotSame(before, watch.current);
        Assert.False(watch.paused);
        for (int i = 0; i < 30; i++) watch.current.Step();
        Tap(watch, Key.Escape);
        Click(watch, ReplayMark.BackButton);
        // The callback only counts, so the watch is still there after Escape and the Back button
        // can be tried on it too: one call from each.
        Assert.Equal(2, backs);
    }

    [Fact]
    public void The_live_game_watches_an_asked_run_and_comes_back_to_a_new_game()
    {
        var prefs = new MemoryPreferenceStore();
        GuidePlayed.In(prefs);
        prefs.SetInt("coin", 1234);
        var game = new LiveGame(GameContext.InMemory() with { prefs = prefs, replays = new MemoryReplayStore() }, autoplay: false);
        for (int i = 0; i < 90; i++) game.current.Step();
        var home = game.current;
        WatchRequest.Ask(Run());
        // No step is run between asking and reading, so the switch has to happen inside Ask.
        var watched = game.current;
        Assert.NotSame(home, watched);
        Assert.True(RunRecorder.instance!.isPlayback);
        for (int i = 0; i < 120; i++) watched.Step();
        Assert.Equal(GameState.Playing, GameManager.gameState);
        watched.input.SetKey(Key.Escape, true);
        Assert.Equal(1, game.StepsPerTick(watched));
        var back = game.current;
        Assert.NotSame(watched, back);
        for (int i = 0; i < 90; i++) back.Step();
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.False(RunRecorder.instance!.isPlayback);
        // The same store served the live game before and after the replay, so an unchanged 1234
        // shows that watching wrote no other coin count.
        Assert.Equal(1234, prefs.GetInt("coin"));
    }
}
