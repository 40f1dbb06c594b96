using Barricon.Desktop.UI;
using Barricon.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Xunit.Abstractions;
using Vec = System.Numerics.Vector2;

namespace Barricon.Desktop.Tests.UI;

// Only one MonoGame window per process at a time.
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection { }

[Collection("Window")]
public sealed class UiRenderTests(ITestOutputHelper output)
{
    public static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "barricon-ui.png");

    // The glyph cells of the test screen: one character each, drawn large in white.
    static readonly string[] glyphs = { "A", "한", "中", "あ", "ア", "★", "▶", " " };

    [Fact]
    public void A_small_screen_draws_every_script_clips_its_list_and_reaches_the_sdl_clipboard()
    {
        using var game = new ShotGame();
        game.Run();
        Assert.Null(game.failure);
        output.WriteLine($"screenshot: {ShotPath}");
        output.WriteLine($"faces: {string.Join(", ", game.faces)}");
        output.WriteLine($"draw list: {game.commands} commands, {game.drawCalls} draw calls, {game.drawMs:F3} ms to draw a warm frame");
        Assert.DoesNotContain(game.log, l => l.StartsWith("fonts:"));

        for (int i = 0; i < glyphs.Length; i++)
        {
            int lit = game.LitPixels(ShotGame.GlyphCell(i));
            output.WriteLine($"'{glyphs[i]}': {lit} lit pixels");
            if (glyphs[i] == " ") Assert.Equal(0, lit);
            else Assert.True(lit > 120, $"'{glyphs[i]}' drew only {lit} pixels");
        }
        // Rows of the list below its bottom edge are clipped away.
        Assert.Equal(0, game.LitPixels(ShotGame.BelowList));
        Assert.True(game.LitPixels(ShotGame.InsideList) > 100);
        Assert.Equal("복사 テスト", game.pasted);
    }

    sealed class ShotGame : Microsoft.Xna.Framework.Game
    {
        const int W = 540, H = 960;
        readonly GraphicsDeviceManager graphics;
        readonly Scene scene = new();
        public readonly List<string> log = new();
        SpriteBatch batch = null!;
        UiRenderer renderer = null!;
        Color[] pixels = Array.Empty<Color>();
        int frame;

        public Exception? failure;
        public IReadOnlyList<string> faces = Array.Empty<string>();
        public string? pasted;
        public int commands, drawCalls;
        public double drawMs;
        double warmMs;
        const int Frames = 12, WarmFrom = 4;

        public ShotGame()
        {
            graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = W, PreferredBackBufferHeight = H };
            IsFixedTimeStep = false;
        }

        // Cells are 130 reference units wide in one row near the top (65 pixels in the half-size window).
        public static Rectangle GlyphCell(int i) => new((20 + 130 * i) / 2, 300 / 2, 120 / 2, 140 / 2);
        public static readonly Rectangle InsideList = new(60 / 2, 1000 / 2, 600 / 2, 300 / 2);
        public static readonly Rectangle BelowList = new(60 / 2, 1310 / 2, 600 / 2, 80 / 2);

        protected override void LoadContent()
        {
            try
            {
                batch = new SpriteBatch(GraphicsDevice);
                var chain = FontChain.LoadFromMachine(log.Add);
                faces = chain.facePaths;
                renderer = new UiRenderer(GraphicsDevice, chain.fonts, null, log.Add);
                scene.ui.textMeasurer = chain.CreateMeasurer();
                scene.ui.SetScreenSize(new Vec(W, H));
                var clipboard = new DesktopClipboard(log.Add);
                clipboard.SetText("복사 テスト");
                pasted = clipboard.GetText();
                BuildScreen();
            }
            catch (Exception e) { failure = e; Exit(); }
        }

        void BuildScreen()
        {
            var es = new GameObject("EventSystem");
            var events = es.AddComponent<EventSystem>();
            scene.Add(es);
            var canvas = UIBuild.Canvas("Canvas");
            scene.Add(canvas.gameObject);
            UIBuild.Image("Background", canvas, "", new Rgba(0.03f, 0.03f, 0.08f, 1)).rectTransform.Stretch();
            UIBuild.Text("Title", canvas, "<color=#FFEB04>BARRICON</color> 영웅 선택 · 選擇英雄 · ヒーロー", 56, TextAnchor.MiddleCenter)
                .rectTransform.Place(new Vec(0.5f, 0), new Vec(0, 60), new Vec(1040, 200));
            for (int i = 0; i < glyphs.Length; i++)
            {
                var cell = UIBuild.Text("Glyph" + i, canvas, glyphs[i], 110, TextAnchor.MiddleCenter);
                cell.rectTransform.Place(Vec.Zero, new Vec(20 + 130 * i, 300), new Vec(120, 140));
            }

            var pager = UIBuild.Pager("Heroes", canvas, 1080);
            pager.rectTransform.Place(Vec.Zero, new Vec(0, 470), new Vec(1080, 420));
            string[] grades = { "<color=#FFFFFF>★</color>", "<color=#44CCFF>★★</color>", "<color=#FFEB04>★★★</color>" };
            for (int i = 0; i < 3; i++)
            {
                var page = UIBuild.Image("Page" + i, pager.content!, "", Rgba.clear);
                var body = UIBuild.Image("Body", page, "", new Rgba(0.2f + 0.3f * i, 0.8f, 1f - 0.3f * i, 1));
                body.rectTransform.Place(new Vec(0.5f, 0), new Vec(0, 20), new Vec(260, 260));
                UIBuild.Text("Grade", page, grades[i], 64).rectTransform.Place(new Vec(0.5f, 1), new Vec(0, -20), new Vec(600, 100));
            }

            var list = UIBuild.ScrollView("Ranking", canvas);
            list.rectTransform.Place(Vec.Zero, new Vec(40, 960), new Vec(640, 340));
            UIBuild.Image("Frame", list, "", new Rgba(1, 1, 1, 0.08f)).rectTransform.Stretch();
            list.content!.sizeDelta = new Vec(0, 10 * 90);
            for (int i = 0; i < 10; i++)
                UIBuild.Text("Row" + i, list.content, $"{i + 1}위  中文 かな ▶ {1000 * (10 - i)}", 44, TextAnchor.MiddleLeft)
                    .rectTransform.Place(Vec.Zero, new Vec(20, 90 * i), new Vec(600, 90));

            var play = UIBuild.Button("Play", canvas, "", "게임 시작 ▶", 52);
            play.rectTransform.Place(new Vec(1, 0), new Vec(-40, 960), new Vec(320, 130));
            ((UIImage)play.targetGraphic!).color = new Rgba(0.1f, 0.6f, 0.3f, 1);

            var gauge = UIBuild.Image("Gift", canvas, "", new Rgba(1f, 0.4f, 0.8f, 1));
            gauge.rectTransform.Place(new Vec(1, 0), new Vec(-80, 1140), new Vec(240, 240));
            gauge.fillMethod = FillMethod.Radial360;
            gauge.fillAmount = 0.7f;

            var bar = UIBuild.Image("Skill", canvas, "", new Rgba(0.3f, 0.9f, 1f, 1));
            bar.rectTransform.Place(Vec.Zero, new Vec(40, 1420), new Vec(1000, 40));
            bar.fillMethod = FillMethod.Horizontal;
            bar.fillAmount = 0.4f;

            var slider = UIBuild.Slider("Speed", canvas, new Rgba(1, 1, 1, 0.2f), new Rgba(1, 0.92f, 0.02f, 1), Rgba.white);
            slider.rectTransform.Place(Vec.Zero, new Vec(80, 1530), new Vec(900, 30));
            slider.value = 0.6f;

            var field = UIBuild.InputField("Coupon", canvas, "쿠폰 번호");
            field.rectTransform.Place(Vec.Zero, new Vec(80, 1640), new Vec(920, 110));
            field.text = "쿠폰 ABC-123";
            events.Focus(field);

            UIBuild.Text("Hint", canvas, "한국어 English 中文 日本語 ★ ▶ 긴 줄은 칸 너비에서 줄이 바뀝니다", 36, TextAnchor.UpperLeft)
                .rectTransform.Place(Vec.Zero, new Vec(40, 1780), new Vec(1000, 120));
        }

        protected override void Update(GameTime gameTime)
        {
            if (failure == null) scene.Step();
            base.Update(gameTime);
        }

        protected override void Draw(GameTime gameTime)
        {
            if (failure != null) return;
            try
            {
                using var target = new RenderTarget2D(GraphicsDevice, W, H);
                GraphicsDevice.SetRenderTarget(target);
                GraphicsDevice.Clear(Color.Black);
                long calls = GraphicsDevice.Metrics.DrawCount;
                var clock = System.Diagnostics.Stopwatch.StartNew();
                renderer.Draw(batch, scene.ui);
                if (frame >= WarmFrom) warmMs += clock.Elapsed.TotalMilliseconds;
                drawCalls = (int)(GraphicsDevice.Metrics.DrawCount - calls);
                commands = renderer.lastCommandCount;
                GraphicsDevice.SetRenderTarget(null);
                // Some frames in, glyphs are in the atlas and the caret is on.
                if (++frame < Frames) return;
                drawMs = warmMs / (Frames - WarmFrom);
                pixels = new Color[W * H];
                target.GetData(pixels);
                using (var file = File.Create(ShotPath)) target.SaveAsPng(file, W, H);
                Exit();
            }
            catch (Exception e) { failure = e; Exit(); }
        }

        // Pixels clearly brighter than the background.
        public int LitPixels(Rectangle r)
        {
            int n = 0;
            for (int y = r.Top; y < r.Bottom; y++)
                for (int x = r.Left; x < r.Right; x++)
                {
                    var c = pixels[y * W + x];
                    if (c.R + c.G + c.B > 300) n++;
                }
            return n;
        }

        protected override void UnloadContent()
        {
            renderer?.Dispose();
            batch?.Dispose();
        }
    }
}
