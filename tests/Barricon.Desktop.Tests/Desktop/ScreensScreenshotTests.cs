using Barricon.Desktop.UI;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// The main screens of the real game in each language, reached by pressing their buttons and
// drawn by the game's window: the hero screen (with a hero owned and one not), round selection,
// the menu, a run, the continue question and the result. Each picture is kept in one folder to
// look at; each is checked for characters no face has, labels whose text does not fit, and
// labels running into each other.
[Collection("Window")]
public class ScreensScreenshotTests(ITestOutputHelper output)
{
    public static readonly string shots = Path.Combine(Path.GetTempPath(), $"barricon-screens-{Environment.ProcessId}");
    static readonly DateTime now = new(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc);
    static readonly Lazy<FontChain> fonts = new(() => FontChain.LoadFromMachine(_ => { }));

    public static TheoryData<string, string> Shots()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "Korean", "English", "Chinese", "Japanese" })
            foreach (var screen in new[] { "hero", "locked", "rounds", "menu", "run", "continue", "result" })
                data.Add(language, screen);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_screen_reads_whole(string language, string screen)
    {
        Directory.CreateDirectory(shots);
        string path = Path.Combine(shots, $"{screen}-{language}.png");
        File.Delete(path);
        Scene scene = null!;
        var problems = new List<string>();
        RunOrFail(() =>
            {
                var host = new GameWindowHost(() => scene ??= Reach(screen, language), new WindowOptions { frameLimit = 4, screenshotPath = path }, _ => { });
                GiftPictures.RegisterAll(host.atlas);
                return host;
            },
            _ =>
            {
                var texts = ScreenChecks.ShownTexts(scene.ui);
                problems.AddRange(ScreenChecks.Uncovered(fonts.Value, texts));
                problems.AddRange(ScreenChecks.Overflowing(scene.ui, texts));
                problems.AddRange(ScreenChecks.Overlapping(scene.ui, texts, ScreensContent.DataBarOrder));
            });
        output.WriteLine($"screenshot: {path}");
        Assert.True(File.Exists(path));
        Assert.True(fonts.Value.missingScripts.Count == 0, "fonts missing: " + string.Join(", ", fonts.Value.missingScripts));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The real scene over a store with some history (coins, a cleared round, a best score),
    // played to the screen by its buttons.
    static Scene Reach(string screen, string language)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("coin", 2500);
        store.SetInt("goldKey", 2);
        store.SetBool("unlockHard", true);
        store.SetBool("levelClearEasy", true);
        store.SetBool("levelClearEasyReward", true);
        store.SetInt("totalScoreEasy", 18250);
        store.SetInt("totalScoreNormal", 7300);
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.In(store), wallClock = new ManualWallClock(now), seed = 7, language = language });
        var play = new ScreenPlayer(scene);
        play.Seconds(1.5f);
        var ui = UIManager.instance!;
        if (screen == "hero") return scene;
        if (screen == "locked")
        {
            // A Unique hero from the boxes, not owned: either box or the store wins it.
            for (int i = 0; i < 12; i++) play.Click(ui.characterSelectUI!, "Next");
            play.Seconds(1.5f);
            return scene;
        }
        if (screen == "menu")
        {
            play.Click(ui.mainUI!, "MenuButton");
            play.Seconds(0.5f);
            return scene;
        }
        play.Click(ui.characterSelectUI!, "Start");
        play.Seconds(0.5f);
        if (screen == "rounds") return scene;
        play.Click(ui.difficultySelectUI!, "Round Easy");
        var hero = GameManager.instance!.player!;
        hero.SetSafeMode();
        play.Seconds(screen == "run" ? 12f : 3f);
        if (screen == "run") return scene;
        hero.Damage(hero.hp);
        play.Seconds(2.6f);
        if (screen == "continue") return scene;
        play.Click(ui.continueAskUI!, "GiveUp");
        play.Seconds(2.5f);
        return scene;
    }
}
