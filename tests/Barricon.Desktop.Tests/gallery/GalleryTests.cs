using Barricon.Desktop.Gallery;
using Barricon.Engine;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests.Gallery;

// The gallery's producer: a few of its pictures taken by its own window, one shot that cannot be
// reached among them, and every shot's way to its moment played headless.
[Collection("Window")]
public sealed class GalleryTests
{
    static GalleryShots.Shot Named(string name) => GalleryShots.All().Single(s => s.name == name);

    [Fact]
    public void Its_window_saves_each_picture_and_a_shot_that_fails_leaves_no_picture_and_the_rest_to_be_taken()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"barricon-gallery-test-{Environment.ProcessId}");
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        var shots = new List<GalleryShots.Shot>
        {
            Named("menu-options-Japanese"),
            new("broken", _ => throw new InvalidOperationException("No button Nowhere under Screen.")),
            Named("boss-E-reflecting"),
        };
        var lines = new List<string>();
        GalleryHost? host = null;
        string scratch = Path.Combine(folder, "store");
        Directory.CreateDirectory(scratch);
        File.WriteAllText(Path.Combine(folder, "broken.png"), "left from an earlier gallery");

        RunOrFail(() => host = new GalleryHost(shots, folder, 7, scratch, lines.Add));

        Assert.Equal((2, 1), (host!.saved, host.failed));
        Assert.Contains("gallery: broken could not be reached: InvalidOperationException: No button Nowhere under Screen.", lines);
        Assert.False(File.Exists(Path.Combine(folder, "broken.png")));
        var menu = LoadPng(Path.Combine(folder, "menu-options-Japanese.png"));
        var boss = LoadPng(Path.Combine(folder, "boss-E-reflecting.png"));
        Assert.Equal((540, 960), (menu.Width, menu.Height));
        // Each is its own moment, drawn in full: many colours, not one flat fill.
        Assert.NotEqual(menu.Data, boss.Data);
        Assert.True(Colours(menu) > 200 && Colours(boss) > 200, $"{Colours(menu)} and {Colours(boss)} colours");
        Directory.Delete(folder, true);
    }

    static int Colours(StbImageSharp.ImageResult image)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4)
            seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return seen.Count;
    }

    // Every shot reaches its moment in a real scene; a renamed button or a screen gone breaks it here.
    [Fact]
    public void Every_shot_reaches_its_moment_and_every_name_is_its_own()
    {
        var shots = GalleryShots.All();
        Assert.Equal(shots.Count, shots.Select(s => s.name).Distinct().Count());
        string scratch = Path.Combine(Path.GetTempPath(), $"barricon-gallery-reach-{Environment.ProcessId}");
        Directory.CreateDirectory(scratch);
        var driver = new GalleryDriver(new FixedWidthTextMeasurer(), 7, scratch, _ => { });
        var failures = new List<string>();
        foreach (var shot in shots)
        {
            try { shot.reach(driver); }
            catch (Exception e) { failures.Add($"{shot.name}: {e.Message}"); }
        }
        Directory.Delete(scratch, true);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
