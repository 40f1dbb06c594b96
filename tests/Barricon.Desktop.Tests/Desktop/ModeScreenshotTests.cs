/*
 * Builds a headless scene for each pairing of language and screen, plays it to that screen by
 * pressing its buttons, then hands it to a window that draws a few frames and saves a picture. The
 * label checks run on that same scene once the window has drawn it. Their findings are gathered in
 * a list and asserted only afterwards, so the picture's path is reported even when a label is
 * wrong.
 */
using Barricon.Desktop.UI;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// The two-player scene's screens in each language, drawn by the game's window: the selection with
// one side ready, a match under way and its result; and the train mode's hero screen. Each is
// checked as the main screens are.
[Collection("Window")]
public class ModeScreenshotTests(ITestOutputHelper output)
{
    static readonly Lazy<FontChain> fonts = new(() => FontChain.LoadFromMachine(_ => { }));

    public static TheoryData<string, string> Shots()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "Korean", "English", "Chinese", "Japanese" })
            foreach (var screen in new[] { "select", "match", "result", "train" })
                data.Add(language, screen);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_mode_screen_reads_whole(string language, string screen)
    {
        Directory.CreateDirectory(ScreensScreenshotTests.shots);
        string path = Path.Combine(ScreensScreenshotTests.shots, $"mode-{screen}-{language}.png");
        // A picture left by an earlier case at this path would satisfy the existence check below
        // even if nothing were saved now.
        File.Delete(path);
        Scene scene = null!;
        var problems = new List<string>();
        // The scene is kept in the outer variable, so the checks read the very one that was drawn,
        // and asking the factory again does not play it a second time.
        RunOrFail(() => new GameWindowHost(() => scene ??= Reach(screen, language), new WindowOptions { frameLimit = 4, screenshotPath = path }, _ => { }),
            _ =>
            {
                var texts = ScreenChecks.ShownTexts(scene.ui);
                problems.AddRange(ScreenChecks.Uncovered(fonts.Value, texts));
                problems.AddRange(ScreenChecks.Overflowing(scene.ui, texts));
                // Labels on canvases ordered above the data bar are left out of the overlap check.
                problems.AddRange(ScreenChecks.Overlapping(scene.ui, texts, ScreensContent.DataBarOrder));
            });
        output.WriteLine($"screenshot: {path}");
        Assert.True(File.Exists(path));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static Scene Reach(string screen, string language)
    {
        var scene = GameScene.Build(GameContext.InMemory() with
        {
            prefs = new MemoryPreferenceStore(),
            seed = 7,
            language = language,
            mode = screen == "train" ? GameMode.Train : GameMode.PVP,
            settings = new GameSettings { pvpMatchSeconds = 20f },
        });
        var play = new ScreenPlayer(scene);
        play.Seconds(1.5f);
        var ui = UIManager.instance!;
        if (screen == "train") return scene;
        play.Click(ui.characterSelectUI!, "Ready1");
        if (screen == "select") return scene;
        play.Click(ui.characterSelectUI!, "Ready2");
        play.Seconds(8f);
        if (screen == "match") return scene;
        // With the 8 seconds already played this makes 23 since the second Ready, past the
        // 20-second match set above, so the result is up.
        play.Seconds(15f);
        return scene;
    }
}
