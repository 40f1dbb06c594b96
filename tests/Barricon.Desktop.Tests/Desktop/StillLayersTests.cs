using System.Numerics;
using Barricon.Engine;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// The still bottom of the draw order comes from a picture of its own once it has stayed the
// same for a while: the frames must be exactly those drawn layer by layer, and a change must show.
[Collection("Window")]
public class StillLayersTests
{
    // A backdrop over the whole picture, still glows on it, and things that move above.
    static Scene Field(out SpriteRenderer backdrop, out SpriteRenderer mark)
    {
        var scene = TestScenes.WithCamera();
        backdrop = TestScenes.Sprite(scene, "ring", Vector2.Zero, 20f, new Rgba(0.3f, 0.5f, 0.9f, 0.7f), order: -10);
        mark = TestScenes.Sprite(scene, "box", new Vector2(-2f, 4f), 2f, new Rgba(0.9f, 0.4f, 0.2f), order: -9);
        TestScenes.Sprite(scene, "soft", new Vector2(2f, 4f), 3f, new Rgba(0.2f, 1f, 0.5f, 0.8f), order: -8, additive: true);
        for (int i = 0; i < 6; i++)
        {
            var s = TestScenes.Sprite(scene, i % 2 == 0 ? "star" : "soft", new Vector2(-3f + i * 1.2f, -2f), 1.5f,
                new Rgba(1f, 0.8f, 0.3f, 0.9f), order: i % 2, additive: i % 2 == 1);
            s.gameObject.AddComponent<Drift>();
        }
        return scene;
    }

    static (string path, int still, int batches) Run(Scene scene, int frames, bool keepStill, string name, Action<long>? atStep = null)
    {
        string path = TempPng(name);
        File.Delete(path);
        int still = -1, batches = -1;
        GameWindowHost? window = null;
        RunOrFail(() => window = new GameWindowHost(() => scene, new WindowOptions { frameLimit = frames, screenshotPath = path }, _ => { },
                beforeStep: _ =>
                {
                    window!.worldRenderer!.keepStillLayers = keepStill;
                    atStep?.Invoke(window.simulatedFrames);
                }),
            host => (still, batches) = (host.worldRenderer!.stillCount, host.batches));
        return (path, still, batches);
    }

    static byte[] Pixels(string path) => LoadPng(path).Data;

    [Fact]
    public void The_still_bottom_is_drawn_from_its_picture_and_the_frames_are_exactly_the_same()
    {
        long allocatedAt40 = 0, allocatedAt58 = 0;
        var (held, still, batches) = Run(Field(out _, out _), 60, keepStill: true, "still-held", step =>
        {
            if (step == 40) allocatedAt40 = GC.GetAllocatedBytesForCurrentThread();
            if (step == 58) allocatedAt58 = GC.GetAllocatedBytesForCurrentThread();
        });
        var (drawn, none, layerBatches) = Run(Field(out _, out _), 60, keepStill: false, "still-drawn");

        Assert.Equal(3, still);
        Assert.Equal(0, none);
        // The copy stands for the backdrop's and the glows' two batches.
        Assert.Equal(layerBatches - 1, batches);
        Assert.Equal(Pixels(drawn), Pixels(held));
        // Frames from the held picture allocate nothing.
        Assert.Equal(0, allocatedAt58 - allocatedAt40);
    }

    [Fact]
    public void A_change_to_a_still_layer_shows_at_once_and_again_once_it_has_settled()
    {
        var changed = new Rgba(0.1f, 0.9f, 0.9f);
        // Changed after 45 steps, long after the picture held it: drawn live at once...
        var field = Field(out _, out var mark);
        var (soon, stillSoon, _) = Run(field, 47, keepStill: true, "still-soon", step => { if (step == 45) mark.color = changed; });
        // ...and from the picture again, drawn anew, once it has stayed so for a while.
        var later = Field(out _, out var mark2);
        var (settled, stillLater, _) = Run(later, 100, keepStill: true, "still-later", step => { if (step == 45) mark2.color = changed; });

        Assert.Equal(1, stillSoon);
        Assert.Equal(3, stillLater);
        // The mark's middle: (-2, 4) in a picture 16 units high, 60 pixels a unit.
        var expected = ((int)MathF.Round(changed.r * 255), (int)MathF.Round(changed.g * 255), (int)MathF.Round(changed.b * 255));
        foreach (var path in new[] { soon, settled })
        {
            var (r, g, b) = Pixel(LoadPng(path), 270 - 120, 480 - 240);
            Assert.True(Math.Abs(r - expected.Item1) <= 3 && Math.Abs(g - expected.Item2) <= 3 && Math.Abs(b - expected.Item3) <= 3,
                $"{Path.GetFileName(path)}: the mark is ({r}, {g}, {b}), not {expected}");
        }
        var (control, _, _) = Run(Field(out _, out var mark3), 100, keepStill: false, "still-control",
            step => { if (step == 45) mark3.color = changed; });
        Assert.Equal(Pixels(control), Pixels(settled));
    }

    [Fact]
    public void A_moving_bottom_or_a_small_still_part_is_drawn_layer_by_layer()
    {
        var moving = Field(out var backdrop, out _);
        backdrop.gameObject.AddComponent<Drift>();
        Assert.Equal(0, Run(moving, 60, keepStill: true, "still-moving").still);

        // Still, but too small to be worth a copy of the whole picture.
        var small = Field(out var backdrop2, out _);
        backdrop2.size = new Vector2(2f);
        Assert.Equal(0, Run(small, 60, keepStill: true, "still-small").still);
    }

    // Moves a little every step.
    sealed class Drift : Behaviour, IUpdate
    {
        public void Update() =>
            transform.localPosition += new Vector3(MathF.Sin(Time.time * 3f), MathF.Cos(Time.time * 3f), 0f) * 0.02f;
    }
}
