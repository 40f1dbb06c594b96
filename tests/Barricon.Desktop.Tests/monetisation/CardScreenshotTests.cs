/*
 * Runs the real window for three frames over a prepared scene, saves a screenshot and judges it by
 * its pixels. Each test builds its scene inside the callback given to the window host, brings up a
 * card or panel, and advances the game before handing the scene over. After the run the picture is
 * loaded and colours are counted or sampled, with thresholds loose enough to allow for blended
 * edges. The path of each screenshot goes to the test output so that a person can look at it.
 */
using Barricon.Desktop.Monetisation;
using Barricon.Desktop.Tests.Store;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using Xunit.Abstractions;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests.Monetisation;

// The cards drawn by the game's own window over the real scene; the screenshots are the evidence.
[Collection("Window")]
public sealed class CardScreenshotTests(ITestOutputHelper output)
{
    [Fact]
    public void ARewardedCardDrawsItsPanelItsCountdownAndItsCloseButtonOverTheGame()
    {
        using var folder = new TempFolder();
        string path = TempPng("house-ad");
        // A picture already at this path is removed first, so the one loaded below can only come
        // from this run.
        File.Delete(path);
        MoneyScene? game = null;
        RunOrFail(() => new GameWindowHost(() =>
        {
            // The scene is made inside the callback but kept in the outer variable, so it outlives
            // the window's run and is disposed at the end of the test.
            game = new MoneyScene(folder.Path);
            game.ads.ShowAddHpAd();
            // Half of the five seconds a rewarded card runs, which leaves the ring half swept.
            game.Seconds(2.5f);
            return game.scene;
        }, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { }));
        using var _ = game;
        output.WriteLine($"screenshot: {path}");

        var image = LoadPng(path);
        // The gold countdown ring, half swept, low in the middle of the card (540 x 960 window).
        int gold = Count(image, (r, g, b) => r > 200 && g > 160 && b < 110);
        // A small floor: 300 of the window's 518,400 pixels is about 0.06 percent, enough to tell
        // a drawn ring from stray pixels.
        Assert.True(gold > 300, $"{gold} gold pixels");
        // The close button's dark blue in the card's top right corner.
        var (cr, cg, cb) = Pixel(image, 430, 200);
        // Blue must exceed red as well as 60, so a grey or white pixel at this spot fails.
        Assert.True(cb > cr && cb > 60, $"close button at ({cr}, {cg}, {cb})");
        // Outside the card, the backdrop darkens the game.
        var (r0, g0, b0) = Pixel(image, 10, 10);
        // The three channels are summed, so an even grey of 13 each (39) passes and 14 each (42)
        // fails.
        Assert.True(r0 + g0 + b0 < 40, $"backdrop ({r0}, {g0}, {b0})");
    }

    [Fact]
    public void ThePurchaseCardShowsThePriceInGoldAndItsTwoButtons()
    {
        using var folder = new TempFolder();
        string path = TempPng("purchase-card");
        File.Delete(path);
        MoneyScene? game = null;
        RunOrFail(() => new GameWindowHost(() =>
        {
            game = new MoneyScene(folder.Path);
            game.purchaser.BuyCoinTier(2);
            game.Seconds(0.1f);
            return game.scene;
        }, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { }));
        using var _ = game;
        output.WriteLine($"screenshot: {path}");

        var image = LoadPng(path);
        // The same gold test as for the ring, here met by the price text.
        Assert.True(Count(image, (r, g, b) => r > 200 && g > 160 && b < 110) > 200);
        // The cyan Ok button, bottom right of the card.
        Assert.True(Count(image, (r, g, b) => r < 120 && g > 180 && b > 200) > 2000);
    }

    [Fact]
    public void TheStorePanelShowsItsPacksWithTheirPrices()
    {
        using var folder = new TempFolder();
        string path = TempPng("store-panel");
        File.Delete(path);
        MoneyScene? game = null;
        RunOrFail(() =>
        {
            // The host is held in a variable because the pictures go into its own atlas, which
            // exists only once the host does.
            var host = new GameWindowHost(() =>
            {
                game = new MoneyScene(folder.Path);
                var canvas = UIBuild.Canvas("Menu");
                StorePanel.Build(canvas).rectTransform.Place(new System.Numerics.Vector2(0.5f, 0f), new System.Numerics.Vector2(0f, 200f), new System.Numerics.Vector2(StorePanel.Width, 1000f));
                // The canvas is built on its own, so it has to be added to the scene before time
                // advances, or the panel would not be part of what is drawn.
                game.scene.Add(canvas.gameObject);
                game.Seconds(0.6f);
                return game.scene;
            }, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { });
            GiftPictures.RegisterAll(host.atlas);
            return host;
        });
        using var _ = game;
        output.WriteLine($"screenshot: {path}");

        var image = LoadPng(path);
        // Eight gold prices and the coin and key pictures.
        int gold = Count(image, (r, g, b) => r > 200 && g > 160 && b < 110);
        // The floor is far above the other two tests' because many prices and pictures share the
        // panel; a single price would not reach it.
        Assert.True(gold > 4000, $"{gold} gold pixels");
    }

    /// <summary>
    /// Visits each pixel once and counts those the colour test accepts, so the result depends on
    /// the window's size.
    /// </summary>
    static int Count(StbImageSharp.ImageResult image, Func<int, int, int, bool> match)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                if (match(r, g, b)) n++;
            }
        return n;
    }
}
