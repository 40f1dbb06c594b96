/*
 * Plays the game without a window to a chosen moment, then has the real window draw that scene and
 * counts coloured pixels in the picture. Start builds the scene and its ScreenPlayer, Run takes it
 * from the hero screen into a round, Shoot makes the picture, and Count with one of the colour
 * tests judges a rectangle of it. The game's managers are reached through static `instance` fields
 * or properties, so Start must come first, and the tests share one xUnit collection so that they
 * do not run at the same time.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using StbImageSharp;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests.UI;

// The play read-outs and each kind of popup, reached through the screens' buttons and drawn by
// the game's own window. The pictures are kept in one folder to look at; the checks look for the
// colours each part is drawn in.
[Collection("Window")]
public sealed class HudScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// The process id keeps two test runs on one machine from overwriting each other's pictures.
    /// </summary>
    public static readonly string shots = Path.Combine(Path.GetTempPath(), $"barricon-hud-{Environment.ProcessId}");

    // Half the reference units: the window is 540 x 960.
    static readonly (int x, int y, int w, int h) bar = (25, 168, 490, 65), guide = (25, 75, 490, 85);

    /// <summary>
    /// Builds a scene over preferences held in memory, with a fixed seed, and plays the first
    /// second and a half. The coins go into the store before the scene is built on it.
    /// </summary>
    static (Scene scene, ScreenPlayer play) Start(int coins = 0, string language = "English")
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("coin", coins);
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.In(store), seed = 5, language = language });
        var play = new ScreenPlayer(scene);
        play.Seconds(1.5f);
        return (scene, play);
    }

    // A run of the Normal round a quarter of a minute in, with the extra life bought on the hero
    // screen first.
    static Scene Run(ScreenPlayer play, Scene scene, bool extraLife)
    {
        // Expects the hero screen to be showing, as Start leaves it.
        var ui = UIManager.instance!;
        if (extraLife)
        {
            // Needs enough coins in the store: with none, the same button brings the red notice
            // instead of a gift card.
            play.Click(ui.characterSelectUI!, "AddHpByCoin");
            // The extra life's gift card closes on a tap.
            play.Click(UIGiftManager.instance!.gameObject, "Backdrop");
        }
        play.Click(ui.characterSelectUI!, "Start");
        play.Seconds(0.5f);
        play.Click(ui.difficultySelectUI!, "Round Normal");
        // Keeps the hero from losing hit points during the 15 seconds, so the caller knows how
        // many are left. A test that wants a hit must call SetUnsafeMode first.
        GameManager.instance!.player!.SetSafeMode();
        play.Seconds(15f);
        return scene;
    }

    /// <summary>
    /// Shows the scene in a window for three frames, saves a picture under `name` and returns it
    /// decoded. Fails if the window logged a font or render problem. A name used twice in one run
    /// replaces the earlier picture.
    /// </summary>
    ImageResult Shoot(string name, Scene scene)
    {
        Directory.CreateDirectory(shots);
        string path = Path.Combine(shots, name + ".png");
        // An older picture must not pass for this one if the window saves nothing; deleting a file
        // that is not there does no harm.
        File.Delete(path);
        var lines = new List<string>();
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 3, screenshotPath = path }, lines.Add));
        output.WriteLine($"screenshot: {path}");
        // Missing faces or pictures; the atlas's own timing line is no trouble.
        var troubles = lines.Where(l => l.StartsWith("fonts:") || (l.StartsWith("render:") && !l.StartsWith("render: baked"))).ToList();
        Assert.True(troubles.Count == 0, string.Join("\n", troubles));
        return LoadPng(path);
    }

    [Fact]
    public void A_run_shows_score_level_time_hit_points_with_the_extra_life_gauge_pickups_and_floating_numbers()
    {
        var (scene, play) = Start(coins: 100);
        Run(play, scene, extraLife: true);
        var data = DataManager.instance!;
        // The method adds to the score, so the difference is passed to land on exactly 12345: a
        // score of 200 so far would get 12145 more.
        data.AddDataPlayScore(12345 - data.GetDataPlayScore());
        data.AddDataPickCoinCount(37);
        data.AddDataPickGoldKeyCount(2);
        var hero = GameManager.instance!.player!;
        hero.AddSkillPoint(30);
        // The gauge fills towards the charge.
        play.Seconds(0.6f);
        // A hit: the extra life, last in the row, turns blank.
        hero.SetUnsafeMode();
        // Takes one of four hit points: three of the hero's own and the one bought. It has to come
        // after SetUnsafeMode.
        hero.Damage(1);
        var texts = CombatTextManager.instance!;
        texts.Show("3", new Vector3(-2f, 2f, 0f), Rgba.clear, 32, true, Vector3.Zero, 1f);
        texts.Show("25", new Vector3(2f, 1f, 0f), Rgba.clear, 32, true, Vector3.Zero, 1f);
        texts.Show("+2", new Vector3(0f, -2.5f, 0f), UiTheme.gold, 32, true, Vector3.Zero, 1f);
        SceneRunner.Run(scene, 2);
        var image = Shoot("run", scene);

        // The game's own numbers are checked apart from the picture, so a wrong count of hit
        // points is not mistaken for a drawing error.
        Assert.Equal((4, 3), (hero.maxHp, hero.hp));
        // Areas are x, y, width and height in window pixels, and each limit is a small share of
        // its area: here 300 of 200 x 48 = 9600, about 3 in 100. That is enough to show that the
        // text is there, not that it reads right.
        Assert.True(Count(image, (24, 98, 200, 48), IsWhite) > 300, "the score");
        Assert.True(Count(image, (315, 100, 70, 45), IsCyan) > 60, "the level");
        // The starting hero's marks are its own round figure in its own white.
        Assert.True(Count(image, (190, 700, 120, 30), IsWhite) > 300, "three own hit points");
        // The marks stand in a row, so this area begins near the right end of the previous one,
        // where the fourth mark is.
        Assert.True(Count(image, (300, 700, 40, 30), IsYellow) > 30, "the extra life, blank");
        Assert.True(Count(image, (80, 735, 180, 16), IsCyan) > 500, "the skill gauge");
        Assert.True(Count(image, (10, 830, 100, 40), IsGold) > 150, "the coins picked up");
        Assert.True(Count(image, (390, 830, 100, 40), IsGold) > 100, "the keys picked up");
    }

    [Fact]
    public void Too_few_coins_for_the_extra_life_bring_a_red_notice_over_the_hero_screen()
    {
        var (scene, play) = Start(coins: 0);
        play.Click(UIManager.instance!.characterSelectUI!, "AddHpByCoin");
        // Gives the notice time to come up before the picture is taken.
        play.Seconds(0.6f);
        var image = Shoot("notice-hero-screen", scene);
        Assert.True(Count(image, bar, IsRed) > 1500, "a red bar with red text");
    }

    [Fact]
    public void A_new_hero_announcement_comes_up_yellow_on_a_green_bar_during_a_run()
    {
        var (scene, play) = Start();
        Run(play, scene, extraLife: false);
        // Called on the manager directly, so the test need not play until a hero is really
        // unlocked.
        PopupManager.instance!.AddPopupListUnlockNewCharacter(true);
        play.Seconds(0.6f);
        var image = Shoot("popup-new-hero", scene);
        // No pixel counts for both checks, as yellow needs red above 200 and green needs it below
        // 150.
        Assert.True(Count(image, bar, IsYellow) > 150, "yellow text");
        Assert.True(Count(image, bar, IsGreen) > 800, "on a green bar");
    }

    /// <summary>
    /// The Korean case also covers its glyphs: a missing face is logged as a "fonts:" line, which
    /// makes Shoot fail.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_finish_training_question_dims_the_training(string language)
    {
        var (scene, play) = Start(language: language);
        var ui = UIManager.instance!;
        play.Click(ui.characterSelectUI!, "Training");
        play.Seconds(1f);
        play.Click(ui.traningUI!, "FinishTraining");
        play.Seconds(0.3f);
        var image = Shoot("question-" + language, scene);
        // The box's edge is red and its buttons cyan; the field under it is dimmed.
        Assert.True(Count(image, (200, 300, 140, 60), IsRed) > 200, "the red edge");
        Assert.True(Count(image, (40, 440, 460, 200), IsCyan) > 2000, "the buttons");
        // The one check with an upper limit: fewer than 2000 of the 540 x 160 = 86400 pixels may
        // be brighter than a channel sum of 200. An undimmed field is expected to exceed that.
        Assert.True(Count(image, (0, 800, 540, 160), p => p.r + p.g + p.b > 200) < 2000, "the dimmed field");
    }

    [Fact]
    public void The_guided_training_welcomes_in_green_and_a_wall_touch_warns_in_red()
    {
        var (scene, play) = Start();
        // The guide is started on the manager, not through a button, as Start's store counts it as
        // already played.
        GameManager.instance!.GuideTraningStart();
        play.Seconds(1.6f);
        var welcome = Shoot("hint-welcome", scene);
        Assert.True(Count(welcome, guide, IsGreen) > 150, "a green welcome");

        // The same scene plays on after the first picture. The warning comes up in the same bar as
        // the welcome, so both pictures are checked over one area.
        PopupManager.instance!.ShowGuidePopupWallTouch();
        play.Seconds(0.6f);
        var warning = Shoot("hint-wall", scene);
        Assert.True(Count(warning, guide, IsRed) > 150, "a red warning");
    }

    static bool IsWhite((int r, int g, int b) p) => p.r > 200 && p.g > 200 && p.b > 200;
    static bool IsRed((int r, int g, int b) p) => p.r > 180 && p.g < 120 && p.b < 130;
    static bool IsGreen((int r, int g, int b) p) => p.g > 180 && p.r < 150 && p.b < 180;
    static bool IsYellow((int r, int g, int b) p) => p.r > 200 && p.g > 190 && p.b < 90;
    /// <summary>
    /// Wider than IsYellow, so each yellow pixel is also gold: (250, 200, 50) passes both, (250,
    /// 170, 100) only this one. A gold count therefore cannot rule out yellow.
    /// </summary>
    static bool IsGold((int r, int g, int b) p) => p.r > 200 && p.g > 160 && p.b < 120;
    static bool IsCyan((int r, int g, int b) p) => p.b > 180 && p.g > 150 && p.r < 140;

    /// <summary>
    /// Counts the pixels of `area` that pass `test`. The right and bottom edges are left out, so
    /// (0, 800, 540, 160) ends at column 539 and row 959, the last of a 540 x 960 picture. An area
    /// must lie within the picture.
    /// </summary>
    static int Count(ImageResult image, (int x, int y, int w, int h) area, Func<(int r, int g, int b), bool> test)
    {
        int n = 0;
        for (int y = area.y; y < area.y + area.h; y++)
            for (int x = area.x; x < area.x + area.w; x++)
                if (test(Pixel(image, x, y))) n++;
        return n;
    }
}
