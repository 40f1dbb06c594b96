/*
 * Renders every gallery page, and one mock moment of play, through a real GameWindowHost that
 * stops after two frames and leaves a screenshot. RunOrFail blocks until the window has finished,
 * so the PNG can be read straight afterwards. The page test then finds each cell with the
 * gallery's own layout methods and counts the pixels that differ from an empty cell.
 */
using Barricon.Desktop.Art;
using Barricon.Engine;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// Draws the gallery pages in a real window and saves them under the temporary folder
// (barricon-gallery-<process id>/<page>.png, one folder per run so runs side by side never share files), so the art can be looked at; every cell must show its picture.
[Collection("Window")]
public class ArtGalleryTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), $"barricon-gallery-{Environment.ProcessId}");

    [Fact]
    public void Every_picture_shows_in_its_cell_on_the_gallery_pages()
    {
        Directory.CreateDirectory(Folder);
        // This atlas is never baked; it only collects the names to sort into pages.
        var probe = new SpriteAtlas(_ => { });
        StockPictures.RegisterAll(probe);
        ArtLibrary.RegisterAll(probe);
        var pages = ArtGallery.Pages(probe.names);

        foreach (var page in pages)
        {
            string path = Path.Combine(Folder, page.title + ".png");
            // A picture left under this name must not pass for the new screenshot.
            File.Delete(path);
            Scene? scene = null;
            GameWindowHost? running = null;
            var lines = new List<string>();
            RunOrFail(() =>
            {
                // The scene needs the atlas of the very host being constructed, so it is built
                // inside a callback that reads running. That works only if the callback is called
                // after the assignment below. The ??= keeps one scene however often it is asked
                // for.
                var host = new GameWindowHost(() => scene ??= ArtGallery.Build(page, running!.atlas),
                    new WindowOptions { width = 1080, height = 1920, frameLimit = 2, screenshotPath = path }, lines.Add);
                return running = host;
            });

            Assert.DoesNotContain(lines, l => l.Contains("no picture named"));
            var image = LoadPng(path);
            Assert.Equal((1080, 1920), (image.Width, image.Height));
            // With 5 columns this is 1920 / 8.89 = 216 pixels, so the columns span exactly 1080.
            float pixelsPerUnit = 1920f / (2f * ArtGallery.HalfHeight(page));
            var backdrop = Over(ArtGallery.Backdrop, ArtGallery.Background);
            for (int i = 0; i < page.cells.Count; i++)
            {
                var c = ArtGallery.CellCentre(page, i);
                // World y points up and image y down, hence the minus. At 216 pixels a unit, r is
                // 86, which stays within the backdrop.
                int cx = (int)(540 + c.X * pixelsPerUnit), cy = (int)(960 - c.Y * pixelsPerUnit), r = (int)(0.4f * pixelsPerUnit);
                int ink = 0;
                for (int y = cy - r; y <= cy + r; y++)
                    for (int x = cx - r; x <= cx + r; x++)
                    {
                        var p = Pixel(image, x, y);
                        // A difference of up to 6 in every channel still counts as empty backdrop.
                        if (Math.Abs(p.r - backdrop.r) > 6 || Math.Abs(p.g - backdrop.g) > 6 || Math.Abs(p.b - backdrop.b) > 6) ink++;
                    }
                Assert.True(ink > 30, $"{page.cells[i].name} does not show on the {page.title} page");
            }
        }
    }

    // A colour laid over another, in bytes.
    static (int r, int g, int b) Over(Rgba top, Rgba below)
    {
        // Red of the backdrop over the field: 1 * 0.035 + 0.03 * 0.965 = 0.064, which is 16 of
        // 255.
        int Mix(float t, float b) => (int)MathF.Round((t * top.a + b * (1f - top.a)) * 255f);
        return (Mix(top.r, below.r), Mix(top.g, below.g), Mix(top.b, below.b));
    }

    [Fact]
    public void A_moment_of_play_at_the_game_sizes_draws_without_a_missing_picture()
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, "field.png");
        File.Delete(path);
        var lines = new List<string>();
        // Field asks no atlas for sizes, so unlike a page it can be built before the window
        // exists.
        var scene = ArtGallery.Field();
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 2, screenshotPath = path }, lines.Add));
        Assert.DoesNotContain(lines, l => l.Contains("no picture named"));
        var image = LoadPng(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
    }
}
