using System.Numerics;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using StbImageSharp;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests.UI;

// The play read-outs and each kind of popup, drawn by the game's own window over a real run.
// The screenshots are the evidence; the checks look for the colours each part is drawn in.
[Collection("Window")]
public sealed class HudScreenshotTests(ITestOutputHelper output)
{
    // A run of the Normal round, a quarter of a minute in.
    static Scene Run(string language = "English")
    {
        var scene = GameScene.Build(new GameContext { seed = 5, language = language });
        scene.Step();
        var gm = GameManager.instance!;
        gm.DifficultySelect();
        gm.PlayGame(GameDifficulty.Normal);
        gm.player!.SetSafeMode();
        SceneRunner.RunSeconds(scene, 15f);
        return scene;
    }

    ImageResult Shoot(string name, Func<Scene> build)
    {
        string path = TempPng(name);
        File.Delete(path);
        var lines = new List<string>();
        // The window asks for its scene every frame: build it once.
        var scene = build();
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 3, screenshotPath = path }, lines.Add));
        output.WriteLine($"screenshot: {path}");
        // Missing faces or pictures; the atlas's own timing line is no trouble.
        var troubles = lines.Where(l => l.StartsWith("fonts:") || (l.StartsWith("render:") && !l.StartsWith("render: baked"))).ToList();
        Assert.True(troubles.Count == 0, string.Join("\n", troubles));
        return LoadPng(path);
    }

    [Fact]
    public void A_run_shows_score_level_time_hit_points_gauge_pickups_and_floating_numbers()
    {
        var image = Shoot("hud-run", () =>
        {
            var scene = Run();
            var data = DataManager.instance!;
            data.AddDataPlayScore(12345 - data.GetDataPlayScore());
            data.AddDataPickCoinCount(37);
            data.AddDataPickGoldKeyCount(2);
            GameManager.instance!.player!.AddSkillPoint(30);
            var texts = CombatTextManager.instance!;
            texts.Show("3", new Vector3(-2f, 2f, 0f), Rgba.clear, 32, true, Vector3.Zero, 1f);
            texts.Show("25", new Vector3(2f, 1f, 0f), Rgba.clear, 32, true, Vector3.Zero, 1f);
            texts.Show("+2", new Vector3(0f, -2.5f, 0f), UiTheme.gold, 32, true, Vector3.Zero, 1f);
            SceneRunner.Run(scene, 2);
            return scene;
        });

        // Half the reference units: the window is 540 x 960.
        Assert.True(Count(image, (24, 98, 200, 48), IsWhite) > 300, "the score");
        Assert.True(Count(image, (315, 100, 70, 45), IsCyan) > 60, "the level");
        Assert.True(Count(image, (190, 700, 160, 30), IsRed) > 300, "the hit points");
        Assert.True(Count(image, (80, 735, 180, 16), IsCyan) > 500, "the skill gauge");
        Assert.True(Count(image, (10, 830, 100, 40), IsGold) > 150, "the coins picked up");
        Assert.True(Count(image, (390, 830, 100, 40), IsGold) > 100, "the keys picked up");
    }

    public enum Kind { Notice, NewHero, Question, Hint }

    [Theory]
    [InlineData(Kind.Notice)]
    [InlineData(Kind.NewHero)]
    [InlineData(Kind.Question)]
    [InlineData(Kind.Hint)]
    public void Each_popup_kind_comes_up_over_the_play_field(Kind kind)
    {
        var image = Shoot("popup-" + kind, () =>
        {
            var scene = kind == Kind.Hint ? Training() : Run();
            var popups = PopupManager.instance!;
            switch (kind)
            {
                case Kind.Notice: popups.ShowNoticeNotEnoughtCoin(true); break;
                case Kind.NewHero: popups.AddPopupListUnlockNewCharacter(true); break;
                case Kind.Question: popups.ShowSelectionPopupTestQuit(); break;
                case Kind.Hint: popups.ShowGuidePopupWallTouch(); break;
            }
            // Past the coming in, into the holding.
            SceneRunner.RunSeconds(scene, 0.6f);
            return scene;
        });

        var bar = (25, 168, 490, 65);
        var guide = (25, 75, 490, 85);
        switch (kind)
        {
            case Kind.Notice:
                Assert.True(Count(image, bar, IsRed) > 1500, "a red bar with red text");
                break;
            case Kind.NewHero:
                Assert.True(Count(image, bar, IsYellow) > 150, "yellow text");
                Assert.True(Count(image, bar, IsGreen) > 800, "on a green bar");
                break;
            case Kind.Question:
                // The field is dimmed; the box's edge is red and its buttons cyan.
                Assert.True(Count(image, (200, 300, 140, 60), IsRed) > 200, "the red edge");
                Assert.True(Count(image, (40, 440, 460, 200), IsCyan) > 2000, "the buttons");
                Assert.True(Count(image, (0, 800, 540, 160), p => p.r + p.g + p.b > 200) < 2000, "the dimmed field");
                break;
            case Kind.Hint:
                Assert.True(Count(image, guide, IsRed) > 150, "a red hint");
                break;
        }
    }

    static Scene Training()
    {
        var scene = GameScene.Build(new GameContext { seed = 5 });
        scene.Step();
        GameManager.instance!.GuideTraningStart();
        SceneRunner.RunSeconds(scene, 2f);
        return scene;
    }

    static bool IsWhite((int r, int g, int b) p) => p.r > 200 && p.g > 200 && p.b > 200;
    static bool IsRed((int r, int g, int b) p) => p.r > 180 && p.g < 120 && p.b < 130;
    static bool IsGreen((int r, int g, int b) p) => p.g > 180 && p.r < 150 && p.b < 180;
    static bool IsYellow((int r, int g, int b) p) => p.r > 200 && p.g > 190 && p.b < 90;
    static bool IsGold((int r, int g, int b) p) => p.r > 200 && p.g > 160 && p.b < 120;
    static bool IsCyan((int r, int g, int b) p) => p.b > 180 && p.g > 150 && p.r < 140;

    static int Count(ImageResult image, (int x, int y, int w, int h) area, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = area.y; y < area.y + area.h; y++)
            for (int x = area.x; x < area.x + area.w; x++)
                if (test(Pixel(image, x, y))) n++;
        return n;
    }
}
