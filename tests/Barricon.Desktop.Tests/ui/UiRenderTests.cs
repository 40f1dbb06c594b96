/*
 * Runs the real game window for a few frames and judges the interface by what reaches the screen.
 * Two tests build a scene, let the window save a screenshot and then read pixels from it: one for
 * glyphs, clipping and the clipboard at 540 x 960, one for a window wider than the picture. The
 * third switches the window size during the run and counts the glyph textures that were disposed.
 * BuildScreen lays out the shared screen in 1080 x 1920 units, so its numbers must agree with the
 * pixel rectangles the tests read.
 */
using Barricon.Engine;
using StbImageSharp;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;
using Vec = System.Numerics.Vector2;

namespace Barricon.Desktop.Tests.UI;

// A small screen of every kind of element over the world, drawn by the game's own window:
// its font chain, its atlas, its interface pass. The screenshot is the test's evidence.
[Collection("Window")]
public sealed class UiRenderTests(ITestOutputHelper output)
{
    // One character per cell, large and white, in a row near the top; the last cell a space.
    static readonly string[] glyphs = { "A", "한", "中", "あ", "ア", "★", "▶", " " };

    // Places on the 540 x 960 window, half the reference units.
    static (int x, int y, int w, int h) GlyphCell(int i) => ((20 + 130 * i) / 2, 300 / 2, 120 / 2, 140 / 2);
    /// <summary>
    /// The list covers y 960 to 1300 in reference units. This rectangle lies within it, and
    /// belowList starts at 1310, ten units past its bottom edge, where row 4 at 1320 would show if
    /// it were not clipped.
    /// </summary>
    static readonly (int x, int y, int w, int h) insideList = (60 / 2, 1000 / 2, 600 / 2, 300 / 2);
    static readonly (int x, int y, int w, int h) belowList = (60 / 2, 1310 / 2, 600 / 2, 80 / 2);

    [Fact]
    public void A_small_screen_draws_every_script_clips_its_list_and_pastes_through_sdl()
    {
        string path = TempPng("ui");
        // With nothing left at the path, the picture loaded later can only come from this run.
        File.Delete(path);
        var lines = new List<string>();
        var scene = TestScenes.WithCamera();
        BuildScreen(scene);
        string? pasted = null;
        long drawCalls = 0;
        int batches = 0, interfaceBatches = 0;
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 10, screenshotPath = path }, lines.Add,
                beforeStep: s =>
                {
                    // Copies and pastes once, with the window already running. If this step were
                    // never reached, pasted would stay null and the comparison below would fail.
                    if (s.clock.frameCount != 5) return;
                    s.ui.clipboard.SetText("복사 テスト");
                    pasted = s.ui.clipboard.GetText();
                }),
            host => (drawCalls, batches, interfaceBatches) = (host.drawCalls, host.batches, host.interfaceBatches));

        output.WriteLine($"screenshot: {path}");
        output.WriteLine($"frame: {batches} world and {interfaceBatches} interface sprite batches, {drawCalls} draw calls in all");
        Assert.DoesNotContain(lines, l => l.StartsWith("fonts:") || l.StartsWith("render: no picture") || l.StartsWith("clipboard:"));
        Assert.Equal("복사 テスト", pasted);

        var image = LoadPng(path);
        for (int i = 0; i < glyphs.Length; i++)
        {
            int lit = Lit(image, GlyphCell(i));
            output.WriteLine($"'{glyphs[i]}': {lit} lit pixels");
            // The space must give exactly 0, which shows that the panel behind the glyphs adds
            // nothing to the count.
            if (glyphs[i] == " ") Assert.Equal(0, lit);
            else Assert.True(lit > 120, $"'{glyphs[i]}' drew only {lit} pixels");
        }
        // Rows of the list past its bottom edge are clipped away.
        Assert.True(Lit(image, insideList) > 100);
        Assert.Equal(0, Lit(image, belowList));
        // The world's background shows where the interface has nothing.
        var (r, g, b) = Pixel(image, 5, 940);
        Assert.True(Math.Abs(r - 13) <= 2 && Math.Abs(g - 15) <= 2 && Math.Abs(b - 31) <= 2, $"background is ({r}, {g}, {b})");
    }

    [Fact]
    public void In_a_wide_window_the_interface_and_its_clipping_stay_inside_the_portrait_picture()
    {
        string path = TempPng("ui-wide");
        File.Delete(path);
        var scene = TestScenes.WithCamera();
        var canvas = UIBuild.Canvas("Canvas");
        scene.Add(canvas.gameObject);
        // A white list taller than its view: only the view's rectangle may show white.
        var list = UIBuild.ScrollView("List", canvas);
        // A window 600 high shows 1920 units at 0.3125, so the picture is 337.5 wide, rounded to
        // 338, and starts at (800 - 338) / 2 = 231. The view's 960 to 1440 become rows 300 to 450.
        list.rectTransform.Place(Vec.Zero, new Vec(0, 960), new Vec(1080, 480));
        list.content!.sizeDelta = new Vec(0, 3000);
        // The negative top carries the white 2000 units above the content as well as down its
        // 3000, so a missing clip would show on both sides of the view.
        UIBuild.Image("Rows", list.content, "", Rgba.white).rectTransform.Stretch(top: -2000);
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { width = 800, height = 600, frameLimit = 3, screenshotPath = path }, _ => { }));

        // The picture is 338 x 600 at x = 231; the list's view is its rows 300 to 450.
        var image = LoadPng(path);
        Assert.Equal((255, 255, 255), Pixel(image, 400, 375));
        // Just inside the view's top left corner; the next two points lie 10 pixels above and
        // below the view, and the last two in the black side bands.
        Assert.Equal((255, 255, 255), Pixel(image, 233, 302));
        Assert.NotEqual((255, 255, 255), Pixel(image, 400, 290));
        Assert.NotEqual((255, 255, 255), Pixel(image, 400, 460));
        Assert.Equal((0, 0, 0), Pixel(image, 100, 375));
        Assert.Equal((0, 0, 0), Pixel(image, 700, 375));
    }

    // A new window size draws its text afresh; the pages of glyphs of the old size are freed,
    // not left to the graphics driver (each is a 4 MB texture: a long session kept one a resize).
    [Fact]
    public void Each_new_window_size_frees_the_glyph_pages_of_the_old_one()
    {
        var scene = TestScenes.WithCamera();
        BuildScreen(scene);
        var pages = new List<Microsoft.Xna.Framework.Graphics.Texture2D>();
        // Starts at -1 so that the last assertion fails if the callback never counts.
        int disposed = -1;
        GameWindowHost? window = null;
        RunOrFail(() => window = new GameWindowHost(() => scene, new WindowOptions { frameLimit = 14 }, _ => { },
                beforeStep: _ =>
                {
                    // The factory sets window before the first step. Three size changes are spread
                    // over the run, and the limit of 14 leaves frames for the last one to take
                    // effect.
                    if (window!.simulatedFrames is not (4 or 8 or 12)) return;
                    var fonts = window.interfaceRenderer!.fontSystem!;
                    pages.AddRange(fonts.Atlases.Select(a => a.Texture).Where(t => t != null));
                    window.ToggleFullScreen();
                }),
            _ => disposed = pages.Count(p => p.IsDisposed));

        // Without this an empty list would pass, as 0 equals 0.
        Assert.True(pages.Count >= 3, $"{pages.Count} glyph pages seen");
        Assert.Equal(pages.Count, disposed);
    }

    // Pixels clearly brighter than the background.
    static int Lit(ImageResult image, (int x, int y, int w, int h) r)
    {
        int n = 0;
        for (int y = r.y; y < r.y + r.h; y++)
            for (int x = r.x; x < r.x + r.w; x++)
            {
                var (red, green, blue) = Pixel(image, x, y);
                // The sum runs from 0 to 765. The world's background is about 13 + 15 + 31 = 59
                // and the panel about 36, so only clearly bright pixels pass 300.
                if (red + green + blue > 300) n++;
            }
        return n;
    }

    static void BuildScreen(Scene scene)
    {
        var es = new GameObject("EventSystem");
        var events = es.AddComponent<EventSystem>();
        scene.Add(es);
        var canvas = UIBuild.Canvas("Canvas");
        scene.Add(canvas.gameObject);
        var panel = UIBuild.Image("Panel", canvas, "", new Rgba(0.03f, 0.03f, 0.08f, 1));
        // Leaves the bottom 100 units free, rows 910 to 959 of the window, where the test reads
        // the world's background at (5, 940).
        panel.rectTransform.Stretch(bottom: 100);

        UIBuild.Text("Title", canvas, "<color=#FFEB04>BARRICON</color> 영웅 선택 · 選擇英雄 · ヒーロー", 56)
            .rectTransform.Place(new Vec(0.5f, 0), new Vec(0, 60), new Vec(1040, 200));
        // These are GlyphCell's rectangles before halving; change both together. The eighth cell
        // ends at 20 + 130 * 7 + 120 = 1050, inside the width of 1080.
        for (int i = 0; i < glyphs.Length; i++)
            UIBuild.Text("Glyph" + i, canvas, glyphs[i], 110).rectTransform.Place(Vec.Zero, new Vec(20 + 130 * i, 300), new Vec(120, 140));

        var pager = UIBuild.Pager("Heroes", canvas, 1080);
        pager.rectTransform.Place(Vec.Zero, new Vec(0, 470), new Vec(1080, 420));
        string[] grades = { "<color=#FFFFFF>★</color>", "<color=#44CCFF>★★</color>", "<color=#FFEB04>★★★</color>" };
        for (int i = 0; i < 3; i++)
        {
            var page = UIBuild.Image("Page" + i, pager.content!, "", Rgba.clear);
            UIBuild.Image("Body", page, "hex", new Rgba(0.2f + 0.3f * i, 0.8f, 1f - 0.3f * i, 1))
                .rectTransform.Place(new Vec(0.5f, 0), new Vec(0, 20), new Vec(260, 260));
            UIBuild.Text("Grade", page, grades[i], 64).rectTransform.Place(new Vec(0.5f, 1), new Vec(0, -20), new Vec(600, 100));
        }

        var list = UIBuild.ScrollView("Ranking", canvas);
        list.rectTransform.Place(Vec.Zero, new Vec(40, 960), new Vec(640, 340));
        UIBuild.Image("Frame", list, "", new Rgba(1, 1, 1, 0.08f)).rectTransform.Stretch();
        // Ten rows of 90 make 900 units of content in a view 340 high, so rows from the fifth on
        // lie outside it until scrolled.
        list.content!.sizeDelta = new Vec(0, 10 * 90);
        for (int i = 0; i < 10; i++)
            UIBuild.Text("Row" + i, list.content, $"{i + 1}위  中文 かな ▶ {1000 * (10 - i)}", 44, TextAnchor.MiddleLeft)
                .rectTransform.Place(Vec.Zero, new Vec(20, 90 * i), new Vec(600, 90));

        var play = UIBuild.Button("Play", canvas, "", "게임 시작 ▶", 52);
        play.rectTransform.Place(new Vec(1, 0), new Vec(-40, 960), new Vec(320, 130));
        play.targetGraphic!.color = new Rgba(0.1f, 0.6f, 0.3f, 1);

        var gift = UIBuild.Image("Gift", canvas, "circle", new Rgba(1f, 0.4f, 0.8f, 1));
        gift.rectTransform.Place(new Vec(1, 0), new Vec(-80, 1140), new Vec(240, 240));
        gift.fillMethod = FillMethod.Radial360;
        gift.fillAmount = 0.7f;

        var skill = UIBuild.Image("Skill", canvas, "", new Rgba(0.3f, 0.9f, 1f, 1));
        skill.rectTransform.Place(Vec.Zero, new Vec(40, 1420), new Vec(1000, 40));
        skill.fillMethod = FillMethod.Horizontal;
        skill.fillAmount = 0.4f;

        var speed = UIBuild.Slider("Speed", canvas, new Rgba(1, 1, 1, 0.2f), new Rgba(1, 0.92f, 0.02f, 1), Rgba.white);
        speed.rectTransform.Place(Vec.Zero, new Vec(80, 1530), new Vec(900, 30));
        speed.value = 0.6f;

        var coupon = UIBuild.InputField("Coupon", canvas, "쿠폰 번호");
        coupon.rectTransform.Place(Vec.Zero, new Vec(80, 1640), new Vec(920, 110));
        coupon.text = "쿠폰 ABC-123";
        events.Focus(coupon);

        UIBuild.Text("Hint", canvas, "한국어 English 中文 日本語 ★ ▶ 긴 줄은 칸 너비에서 줄이 바뀝니다", 36, TextAnchor.UpperLeft)
            .rectTransform.Place(Vec.Zero, new Vec(40, 1760), new Vec(1000, 60));
    }
}
