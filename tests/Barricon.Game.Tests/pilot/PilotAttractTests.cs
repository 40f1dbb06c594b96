using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Game.Tests.Piloting;

// The game's pilot, whatever helpers of that name the tests keep.
using Pilot = Barricon.Game.Pilot;

// Who plays in the window: the attract mode waits for 30 s without input on the hero screen, then
// plays a demo of its own, and the first input brings the player's game back.
public class PilotAttractTests
{
    // The window's loop without the window: the scene to step follows the attract mode, the
    // devices say whether a person touched anything, then the step.
    sealed class Window
    {
        public readonly RecordingStore prefs = new();
        public readonly PilotAttract attract;
        public Scene scene;

        public Window(bool guide = false, Action<RecordingStore>? save = null)
        {
            if (!guide) TestGame.GuideDone(prefs);
            save?.Invoke(prefs);
            var context = GameContext.InMemory() with
            {
                prefs = prefs,
                device = new HeadlessDevice { systemLanguage = "English" },
                seed = 3,
                wallClock = new ManualWallClock(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc)),
            };
            scene = GameScene.Build(context);
            attract = new PilotAttract(context, always: false);
            attract.Take(scene);
            scene.Step();
        }

        public GameManager gm => GameManager.instance!;

        public void Steps(float seconds, bool deviceActive = false)
        {
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                scene = attract.Follow(scene);
                attract.AfterDevices(scene.input, deviceActive);
                scene.Step();
            }
        }

        public void Touch() => Steps(1f / 60f, deviceActive: true);

        public string? Mark() => MarkOf(scene);
    }

    // The demo's mark, when the scene shows one.
    static string? MarkOf(Scene scene)
    {
        for (int i = 0; i < scene.ui.canvasCount; i++)
        {
            var canvas = scene.ui.CanvasAt(i).gameObject;
            var text = canvas.name == "DemoMark" ? canvas.transform.FindShown("Text")?.GetComponent<UIText>() : null;
            if (text != null) return text.text;
        }
        return null;
    }

    [Fact]
    public void TakesOverAfterThirtyIdleSecondsOnTheHeroScreenAndGivesWayToTheFirstInput()
    {
        var w = new Window();
        var own = w.scene;
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        w.Steps(20f);
        w.Touch();
        // A touch starts the wait again.
        w.Steps(29.5f);
        Assert.False(w.attract.playing || w.attract.inDemo);
        w.Steps(0.6f);
        Assert.True(w.attract.playing && w.attract.inDemo);
        Assert.NotSame(own, w.scene);
        w.Steps(5f);
        Assert.True(w.attract.playing);
        Assert.Equal("DEMO", w.Mark());
        w.Touch();
        Assert.False(w.attract.playing);
        w.Steps(1f / 60f);
        Assert.False(w.attract.inDemo || w.attract.playing);
        Assert.Same(w.prefs, GameContext.current.prefs);
        Assert.Null(w.Mark());
    }

    [Theory]
    [InlineData("a run")]
    [InlineData("the menu")]
    [InlineData("the first-run guide")]
    public void DoesNotStartAwayFromTheHeroScreenNorOverIt(string where)
    {
        var w = new Window(guide: where == "the first-run guide");
        if (where == "a run")
        {
            w.gm.DifficultySelect();
            w.gm.PlayGameEasy();
            SpawnManager.isSpawning = false;
        }
        else if (where == "the menu") UIManager.instance!.ShowMenuUI();
        w.Steps(40f);
        Assert.False(w.attract.playing || w.attract.inDemo);
        if (where == "the first-run guide") Assert.True(UIGuide.isShowing);
    }

    // The demo plays whole runs on a save of its own: the player's save is never written, and the
    // player's hero screen comes back on the hero that was left.
    [Fact]
    public void TheDemoPlaysOnASaveOfItsOwnAndThePlayersGameComesBackAsItWas()
    {
        var w = new Window(save: s => s.SetInt("coin", 1500));
        w.gm.SetCharacterIndex(3, 1);
        w.Steps(31f);
        Assert.True(w.attract.inDemo);
        int writes = w.prefs.writes.Count;
        w.Steps(400f);
        var demo = DataManager.instance!;
        Assert.True(demo.GetTopTotalScore(GameDifficulty.Easy) > 0, "the demo played no run");
        Assert.Equal(writes, w.prefs.writes.Count);

        w.Touch();
        w.Steps(1.5f);
        Assert.False(w.attract.inDemo);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.Equal(3, w.gm.selectCharacterIndex);
        var data = DataManager.instance!;
        Assert.NotSame(demo, data);
        Assert.Equal((1500, 0), (data.GetCoin(), data.GetTopTotalScore(GameDifficulty.Easy)));
        Assert.Equal(0, MissionManager.instance!.GetMissionScore(GameDifficulty.Easy));
    }

    // The mark reads in the player's language, from the text table.
    [Theory]
    [InlineData("Korean", "데모")]
    [InlineData("English", "DEMO")]
    [InlineData("Chinese", "演示")]
    [InlineData("Japanese", "デモ")]
    public void TheDemoMarkIsInThePlayersLanguage(string language, string text)
    {
        var prefs = new MemoryPreferenceStore();
        TestGame.GuideDone(prefs);
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = prefs, language = language, demo = true });
        SceneRunner.RunSeconds(scene, 1f);
        Assert.Equal(text, MarkOf(scene));
    }

    // With --autoplay the pilot plays from the start, and holds the axes over what the devices said.
    [Fact]
    public void AutoplayPlaysThroughAnyInput()
    {
        var game = Field.QuietRun();
        var attract = new PilotAttract(GameContext.InMemory(), always: true);
        attract.Take(game.scene);
        var pilot = attract.pilot!;
        game.gm.player!.transform.position = new System.Numerics.Vector3(3.8f, 0f, 0f);
        for (int i = 0; i < 2; i++)
        {
            attract.AfterDevices(game.scene.input, false);
            game.Frames(1);
        }
        game.scene.input.nextHorizontal = 1f;
        attract.AfterDevices(game.scene.input, true);
        game.Frames(1);
        Assert.True(attract.playing && !attract.inDemo);
        Assert.Equal(pilot.axes.X, game.scene.input.nextHorizontal);
        Assert.True(pilot.axes.X < 0f);
    }
}
