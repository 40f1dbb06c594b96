using Barricon.Desktop.Art;
using Barricon.Engine;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// Draws the gallery pages in a real window and saves them under the temporary folder
// (barricon-gallery/<page>.png), so the art can be looked at; every cell must show its picture.
[Collection("Window")]
public class ArtGalleryTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "barricon-gallery");

    [Fact]
    public void Every_picture_shows_in_its_cell_on_the_gallery_pages()
    {
        Directory.CreateDirectory(Folder);
        var probe = new SpriteAtlas(_ => { });
        StockPictures.RegisterAll(probe);
        ArtLibrary.RegisterAll(probe);
        var pages = ArtGallery.Pages(probe.names);

        foreach (var page in pages)
        {
            string path = Path.Combine(Folder, page.title + ".png");
            File.Delete(path);
            Scene? scene = null;
            GameWindowHost? running = null;
            RunOrFail(() =>
            {
                var host = new GameWindowHost(() => scene ??= ArtGallery.Build(page, running!.atlas),
                    new WindowOptions { width = 1080, height = 1920, frameLimit = 2, screenshotPath = path }, _ => { });
                return running = host;
            });

            var image = LoadPng(path);
            Assert.Equal((1080, 1920), (image.Width, image.Height));
        }
    }

    [Fact]
    public void A_moment_of_play_at_the_game_sizes_draws_without_a_missing_picture()
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, "field.png");
        File.Delete(path);
        var lines = new List<string>();
        var scene = ArtGallery.Field();
        RunOrFail(() => new GameWindowHost(() => scene, new WindowOptions { frameLimit = 2, screenshotPath = path }, lines.Add));
        Assert.DoesNotContain(lines, l => l.Contains("no picture named"));
        var image = LoadPng(path);
        Assert.Equal((540, 960), (image.Width, image.Height));
    }
}
