/*
 * Draws three "plate" sprites at rising tint amounts and one "square" at full tint, then compares
 * single pixels at their centres. The pictures are registered on the window's atlas before the
 * host is returned to run, and only "plate" gets a "/gold" partner there.
 */
using System.Numerics;
using Barricon.Engine;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// The gold tint fades a picture to its "/gold" twin where it has one, and tints it otherwise.
[Collection("Window")]
public class GoldTwinTests
{
    [Fact]
    public void The_gold_tint_fades_to_the_gold_twin_and_tints_pictures_without_one()
    {
        string path = TempPng("goldtwin");
        File.Delete(path);
        var scene = TestScenes.WithCamera();
        // The columns at x = -3, 0 and 3 show no fade, half and full.
        foreach (var (x, amount) in new[] { (-3f, 0f), (0f, 0.5f), (3f, 1f) })
        {
            var s = TestScenes.Sprite(scene, "plate", new Vector2(x, 2f), 2f, Rgba.white);
            s.effect = SpriteEffect.GoldTint;
            s.effectAmount = amount;
        }
        var plain = TestScenes.Sprite(scene, "square", new Vector2(0f, -2f), 2f, Rgba.white);
        plain.effect = SpriteEffect.GoldTint;
        plain.effectAmount = 1f;
        RunOrFail(() =>
        {
            var host = new GameWindowHost(() => scene, new WindowOptions { frameLimit = 2, screenshotPath = path }, _ => { });
            host.atlas.Register("plate", 64, 64, c => c.Paint(_ => 1f, new Rgba(0f, 0f, 1f)));
            host.atlas.Register("plate/gold", 64, 64, c => c.Paint(_ => 1f, new Rgba(1f, 1f, 0f)));
            return host;
        });

        var image = LoadPng(path);
        // 60 pixels to a unit, the origin in the middle of the 540 x 960 picture.
        Assert.Equal((0, 0, 255), Pixel(image, 90, 360));
        // Halfway from blue (0, 0, 255) to yellow (255, 255, 0) is 127.5 in red and blue alike,
        // hence 120 to 135.
        var half = Pixel(image, 270, 360);
        Assert.InRange(half.r, 120, 135);
        Assert.InRange(half.b, 120, 135);
        Assert.Equal((255, 255, 0), Pixel(image, 450, 360));
        // World y points up: y = -2 is 480 + 2 * 60 = 600 in the picture. White keeps its red here
        // and loses most of its blue.
        var tinted = Pixel(image, 270, 600);
        Assert.InRange(tinted.r, 250, 255);
        Assert.InRange(tinted.b, 45, 56);
    }
}
