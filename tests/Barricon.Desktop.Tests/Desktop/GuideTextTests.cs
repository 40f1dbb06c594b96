using Barricon.Desktop.UI;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Tests;

// Every page of the first-run guide in each language, reached on a first start by pressing the
// guide's own buttons, measured with the machine's fonts and checked as the other screens are:
// every character has a face, every label fits, no two of the guide's labels run into each other.
// No window is needed for that, and each window a test run opens stays open to its end.
[Collection("Scene")]
public class GuideTextTests
{
    static readonly Lazy<FontChain> fonts = new(() => FontChain.LoadFromMachine(_ => { }));

    // The welcome guide's pages in order, then the menu guide's.
    static readonly string[] welcome = { "language", "hello", "welcome", "explain", "easy", "training", "offer" };
    static readonly string[] menu = { "reward", "menu", "gifts", "boxes", "play" };

    public static TheoryData<string, string> Pages()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "Korean", "English", "Chinese", "Japanese" })
            foreach (var page in welcome.Concat(menu))
                data.Add(language, page);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_guide_page_reads_whole(string language, string page)
    {
        var scene = Reach(page, language, fonts.Value.CreateMeasurer());
        scene.ui.Layout();
        var problems = Problems(scene);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static List<string> Problems(Scene scene)
    {
        var texts = ScreenChecks.ShownTexts(scene.ui);
        var problems = new List<string>();
        problems.AddRange(ScreenChecks.Uncovered(fonts.Value, texts));
        problems.AddRange(ScreenChecks.Overflowing(scene.ui, texts));
        // The guide covers the screens' labels on purpose: only its own are weighed against each other.
        var guideTexts = texts.FindAll(t => t.canvasOrder == ScreensContent.GuideOrder);
        problems.AddRange(ScreenChecks.Overlapping(scene.ui, guideTexts, ScreensContent.GuideOrder));
        return problems;
    }

    static Scene Reach(string page, string language, ITextMeasurer measurer)
    {
        var store = new MemoryPreferenceStore();
        // The menu guide comes on the start after the guided training.
        if (Array.IndexOf(menu, page) >= 0) store.SetBool(UIGuide.playedTutorialKey, true);
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = store, seed = 7, language = language });
        scene.ui.textMeasurer = measurer;
        var play = new ScreenPlayer(scene);
        var guide = UIGuide.instance!;
        int at = Array.IndexOf(welcome, page);
        if (at >= 0)
        {
            play.Seconds(1.5f);
            for (int i = 0; i < at; i++) play.Click(guide.tutorialGuideUI!, "Next");
            play.Seconds(0.3f);
            return scene;
        }
        // The reward's coins, then the menu guide's first page once they have landed.
        play.Seconds(5f);
        if (page == "reward") return scene;
        play.Click(guide.menuGuideUI!, "Next");
        play.Seconds(0.3f);
        if (page == "menu") return scene;
        play.Click(guide.menuGuideUI!, "GuideMenuButton");
        play.Seconds(0.5f);
        if (page == "gifts") return scene;
        play.Click(guide.menuGuideUI!, "GuideGifts");
        play.Seconds(1f);
        if (page == "boxes") return scene;
        play.Seconds(GuideMenu.animationSeconds);
        return scene;
    }
}
