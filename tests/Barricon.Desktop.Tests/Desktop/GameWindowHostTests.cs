/*
 * Runs real GameWindowHost windows on small scenes and checks their steps, log lines, placement
 * and saved screenshots. A test gives RunOrFail a factory for the host and often a second
 * callback, which reads the host's state once the run is over. A frame limit or a call to Exit
 * from the beforeStep hook ends the run, and the saved picture is then read back with LoadPng.
 * Expected pixel positions follow from the layout of TestScenes.Showcase, so moving something
 * there means working them out again here.
 */
using Barricon.Engine;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

/// <summary>
/// Xunit does not run classes of the same collection beside one another, so the window tests that
/// share this name take turns.
/// </summary>
[Collection("Window")]
public class GameWindowHostTests
{
    /// <summary>
    /// Rounds to the nearest byte and drops alpha: 0.5 gives 127.5, which MathF.Round takes to the
    /// even 128.
    /// </summary>
    static (int, int, int) Bytes(Rgba c) => ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));

    /// <summary>
    /// Compares channel by channel with the limit included, so an expected 128 accepts 122 to 134.
    /// That leaves room for rounding and filtering in the drawing.
    /// </summary>
    static void AssertNear((int r, int g, int b) expected, (int r, int g, int b) actual, int tolerance = 6)
    {
        Assert.True(Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance &&
                    Math.Abs(expected.b - actual.b) <= tolerance, $"expected about {expected}, got {actual}");
    }

    [Fact]
    public void Steps_once_per_frame_up_to_the_limit_and_saves_the_last_frame()
    {
        string path = TempPng("showcase");
        // Removed first, so that the picture loaded below can only come from this run.
        File.Delete(path);
        var lines = new List<string>();
        var scene = TestScenes.Showcase();
        int hooks = 0;
        long steps = 0;
        int batches = 0;
        // A picture of the game's own, in two colours, registered before the window starts.
        TestScenes.Sprite(scene, "flag", new System.Numerics.Vector2(-3.9f, -6.5f), 1f, Rgba.white);
        // The flag's halves differ in colour, so a missing flip or a turn the wrong way swaps the
        // colours read below.
        TestScenes.Sprite(scene, "flag", new System.Numerics.Vector2(3.9f, -6.5f), 1f, Rgba.white).flipX = true;
        TestScenes.Sprite(scene, "flag", new System.Numerics.Vector2(-2.5f, -6.5f), 1f, Rgba.white, rotation: 90f);
        RunOrFail(() =>
            {
                var host = new GameWindowHost(() => scene, new WindowOptions { frameLimit = 10, screenshotPath = path },
                    lines.Add, beforeStep: s => { if (s == scene) hooks++; });
                host.atlas.Register("flag", 64, 64, c =>
                {
                    // Centre (16, 32) with half size (16, 32) covers x from 0 to 32 over the full
                    // height, the left half; the next fill, centred at 48, covers the right half.
                    c.Fill(p => Sdf.RoundedBox(p, new(16, 32), new(16, 32), 0), new Rgba(1f, 0f, 0f));
                    c.Fill(p => Sdf.RoundedBox(p, new(48, 32), new(16, 32), 0), new Rgba(0f, 0f, 1f));
                });
                return host;
            },
            host => (steps, batches) = (host.simulatedFrames, host.batches));

        // The host's own count, the scene clock and the hook must agree on ten, which shows one
        // step and one hook call per frame.
        Assert.Equal(10, steps);
        // Normal sprites, the additive bullet, then the laser and the burst: three blend runs.
        Assert.Equal(3, batches);

        Assert.Equal(10, scene.clock.frameCount);
        Assert.Equal(10, hooks);
        Assert.Single(lines, l => l.StartsWith("window: first frame shown"));
        Assert.Contains(lines, l => l.StartsWith("screenshot: saved 540x960"));

        var image = LoadPng(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // 60 pixels to a world unit, world origin at the picture's centre.
        AssertNear(Bytes(TestScenes.Background), Pixel(image, 2, 300));
        AssertNear((255, 0, 0), Pixel(image, 90, 120));          // the red circle
        AssertNear((255, 255, 255), Pixel(image, 450, 120));     // the white box
        AssertNear((51, 255, 77), Pixel(image, 200, 600));       // the gauge's filled part
        AssertNear((51, 51, 64), Pixel(image, 400, 600));        // the gauge's empty part
        AssertNear((255, 214, 51), Pixel(image, 270, 690));      // the gold-tinted circle
        AssertNear((255, 128, 128), Pixel(image, 90, 690));      // the half red-tinted box
        // The flag at world (-3.9, -6.5) has its centre at pixel (270 - 234, 480 + 390) = (36,
        // 870), and the samples lie 8 pixels to either side of it.
        AssertNear((255, 0, 0), Pixel(image, 28, 870));          // the flag's two halves
        AssertNear((0, 0, 255), Pixel(image, 44, 870));
        // The mirrored flag is centred at x = 270 + 234 = 504, with blue now on the left.
        AssertNear((0, 0, 255), Pixel(image, 496, 870));         // flipped
        AssertNear((255, 0, 0), Pixel(image, 512, 870));
        // A quarter turn anticlockwise brings the left half to the bottom, so red lies below the
        // centre (120, 870) and blue above it.
        AssertNear((0, 0, 255), Pixel(image, 120, 862));         // turned a quarter anticlockwise
        AssertNear((255, 0, 0), Pixel(image, 120, 878));
        var bg = Bytes(TestScenes.Background);
        // White at alpha 0.4 adds 0.4 * 255 = 102 to six tenths of the background.
        AssertNear((102 + bg.Item1 * 6 / 10, 102 + bg.Item2 * 6 / 10, 102 + bg.Item3 * 6 / 10), Pixel(image, 450, 690)); // faded to 0.4
        Assert.DoesNotContain(lines, l => l.Contains("no picture named"));
        // This point is 70 pixels above the circle's centre, where only the glow can lift red
        // above the background.
        var glow = Pixel(image, 90, 50);                          // the red glow outside its circle
        Assert.True(glow.r > Bytes(TestScenes.Background).Item1 + 20, $"no glow around the circle: {glow}");
    }

    [Fact]
    public void A_wide_window_shows_the_portrait_picture_between_black_bars()
    {
        string path = TempPng("letterbox");
        File.Delete(path);
        var scene = TestScenes.Showcase();
        RunOrFail(() => new GameWindowHost(() => scene,
            new WindowOptions { width = 800, height = 600, frameLimit = 3, screenshotPath = path }, _ => { }));

        var image = LoadPng(path);
        Assert.Equal((800, 600), (image.Width, image.Height));
        var box = new Letterbox(800, 600);
        // At 600 high a 9:16 picture is about 337 wide, which leaves bars of about 231 on either
        // side. The samples are taken in the middle of each bar and must be exactly black.
        Assert.Equal((0, 0, 0), Pixel(image, box.x / 2, 300));
        Assert.Equal((0, 0, 0), Pixel(image, box.x + box.width + box.x / 2, 300));
        AssertNear(Bytes(TestScenes.Background), Pixel(image, box.x + 2, 200));
        // The red circle, at the same place in reference units as in a 540 x 960 window.
        var circle = box.ToWindow(new System.Numerics.Vector2(90 * 2, 120 * 2));
        // Reference units are twice the pixels of a 540 x 960 window. Here the scale is 600 /
        // 1920, so (180, 240) falls about 56 right of and 75 below the picture's corner.
        AssertNear((255, 0, 0), Pixel(image, (int)circle.X, (int)circle.Y));
    }

    [Fact]
    public void Full_screen_covers_the_display_with_the_picture_centred_and_leaving_it_restores_the_window()
    {
        string path = TempPng("fullscreen");
        File.Delete(path);
        var scene = TestScenes.Showcase();
        GameWindowHost? running = null;
        var sizes = new List<(int, int)>();
        // Runs before each step, so the entry at index n is the size seen when the clock stands at
        // n, recorded before the toggle of that same call.
        void Toggle(Scene s)
        {
            var pp = running!.GraphicsDevice.PresentationParameters;
            sizes.Add((pp.BackBufferWidth, pp.BackBufferHeight));
            // The toggles at 2, 4 and 6 go to full screen, back to the window and to full screen
            // again, where the run ends. The sizes are checked two steps after a toggle, at
            // indexes 4 and 6, with index 2 as the starting size.
            if (s.clock.frameCount is 2 or 4 or 6) running.ToggleFullScreen();
        }
        int displayWidth = 0, displayHeight = 0;
        bool fullAtEnd = false;
        RunOrFail(() => running = new GameWindowHost(() => scene,
                new WindowOptions { frameLimit = 9, screenshotPath = path }, _ => { }, Toggle),
            host =>
            {
                var mode = Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                (displayWidth, displayHeight, fullAtEnd) = (mode.Width, mode.Height, host.isFullScreen);
            });

        Assert.True(fullAtEnd);
        Assert.Equal((540, 960), sizes[2]);
        Assert.Equal((displayWidth, displayHeight), sizes[4]);
        Assert.Equal((540, 960), sizes[6]);
        var image = LoadPng(path);
        Assert.Equal((displayWidth, displayHeight), (image.Width, image.Height));
        var box = new Letterbox(displayWidth, displayHeight);
        // One pixel from the left edge is in a bar as long as the display is wider in shape than
        // the portrait picture.
        Assert.Equal((0, 0, 0), Pixel(image, 1, displayHeight / 2));
        var circle = box.ToWindow(new System.Numerics.Vector2(180, 240));
        AssertNear((255, 0, 0), Pixel(image, (int)circle.X, (int)circle.Y));
        AssertNear(Bytes(TestScenes.Background), Pixel(image, box.x + 2, displayHeight / 2));
    }

    /// <summary>
    /// The missing camera would be met on each of the five frames, yet one log line is allowed and
    /// the scene must still be stepped every time.
    /// </summary>
    [Fact]
    public void A_scene_whose_pictures_have_no_camera_is_reported_once_and_the_window_keeps_running()
    {
        var lines = new List<string>();
        var scene = new Scene();
        TestScenes.Sprite(scene, "circle", System.Numerics.Vector2.Zero, 2f, Rgba.white);
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 5 }, lines.Add));
        Assert.Equal(5, scene.clock.frameCount);
        Assert.Single(lines, l => l.Contains("no main camera"));
    }

    // The introduction is interface alone: it needs no camera, and a start says nothing of one.
    [Fact]
    public void A_scene_of_interface_alone_needs_no_camera()
    {
        var lines = new List<string>();
        var scene = new Scene();
        var canvas = UIBuild.Canvas("Only");
        // The stretched image gives the scene something to draw, so the silence about a camera is
        // not due to an empty scene.
        UIBuild.Image("Square", canvas, "square", Rgba.white).rectTransform.Stretch();
        scene.Add(canvas.gameObject);
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 5 }, lines.Add));
        Assert.Equal(5, scene.clock.frameCount);
        Assert.DoesNotContain(lines, l => l.Contains("camera"));
    }

    // The real window under the virtual display (one 1280x1024 screen): a saved place on the
    // screen is where it opens and what it keeps; one off every screen comes back onto it.
    [Theory]
    [InlineData(200, 30, false)]
    [InlineData(6000, 5000, true)]
    public void The_window_opens_at_its_saved_place_or_on_the_screen_when_that_is_off_it(int x, int y, bool moved)
    {
        var lines = new List<string>();
        var scene = TestScenes.WithCamera();
        WindowPlacement? kept = null;
        Microsoft.Xna.Framework.Point at = default;
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 3, x = x, y = y }, lines.Add),
            host => (kept, at) = (host.placement, host.Window.Position));
        // The place (200, 30) fits, since 200 + 540 is within 1280 and 30 + 960 within 1024;
        // (6000, 5000) lies beyond both and must be logged as moved.
        Assert.Equal(moved, lines.Exists(l => l.Contains("off every screen")));
        if (!moved) Assert.Equal((x, y), (at.X, at.Y));
        else Assert.True(at.X >= 0 && at.Y >= 0 && at.X + 540 <= 1280 && at.Y + 960 <= 1024, $"the window is at {at}");
        // The placement must hold where the window really is, so after a move it carries the
        // corrected place and not the one asked for.
        Assert.Equal(new WindowPlacement(540, 960, false, at.X, at.Y), kept);
    }

    // The screenshot is of the last frame also when the window is closed before any frame limit;
    // one that cannot be saved is said and shows in the host's result.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screenshot_is_taken_when_the_window_closes_and_a_failure_to_save_it_shows(bool unsaveable)
    {
        string path = TempPng("at-close");
        File.Delete(path);
        // A path that runs through an ordinary file cannot be created, so the save fails whatever
        // rights the user has.
        string blocker = path + ".file";
        File.WriteAllText(blocker, "a file, so nothing can be saved under it");
        string target = unsaveable ? Path.Combine(blocker, "shot.png") : path;
        var lines = new List<string>();
        var scene = TestScenes.Showcase();
        bool failed = false;
        GameWindowHost? window = null;
        // With no frame limit given, the hook's Exit after five steps ends the run. The hook
        // reaches the host through the captured variable, which the factory sets before stepping
        // begins.
        RunOrFail(() => window = new GameWindowHost(() => scene, new WindowOptions { screenshotPath = target }, lines.Add,
                beforeStep: _ => { if (window!.simulatedFrames == 5) window.Exit(); }),
            host => failed = host.screenshotFailed);

        Assert.Equal(unsaveable, failed);
        // In the failing case the target is another path, so nothing may turn up at this one,
        // which was emptied at the start.
        Assert.Equal(!unsaveable, File.Exists(path));
        Assert.Contains(lines, l => l.StartsWith(unsaveable ? $"screenshot: could not save {target}" : "screenshot: saved 540x960"));
        File.Delete(blocker);
        File.Delete(path);
    }
}
