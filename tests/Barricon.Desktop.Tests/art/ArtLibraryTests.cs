/*
 * Checks the painted art library as data, without opening a window. Tests about names register the
 * library in a fresh atlas and look only at its list; tests about looks read pixels from the one
 * baked atlas they share through Baked. Pixels cuts a picture out of that atlas and Distance
 * compares two of them, which is how heroes and digits are shown to differ. The last test bakes an
 * atlas of its own, because it also checks the log and how tightly the pictures are packed.
 */
using Barricon.Desktop.Art;
using Barricon.Game.Content;
using Microsoft.Xna.Framework;

namespace Barricon.Desktop.Tests;

public class ArtLibraryTests
{
    // The documented names besides the heroes' own.
    static readonly string[] Scheme =
    {
        "hero/shield",
        "boss/A", "boss/B", "boss/C", "boss/D", "boss/E", "boss/Training",
        "boss/A/shadow", "boss/B/shadow", "boss/C/shadow", "boss/D/shadow", "boss/E/shadow", "boss/Training/shadow",
        "boss/A/outline", "boss/B/outline", "boss/C/outline", "boss/D/outline", "boss/E/outline", "boss/Training/outline",
        "boss/A/gold", "boss/B/gold", "boss/C/gold", "boss/D/gold", "boss/E/gold", "boss/Training/gold",
        "enemy/Easy", "enemy/Normal", "enemy/Hard", "enemy/Hell", "enemy/Inferno", "enemy/Infinite", "enemy/Training",
        "enemy/Easy/trim", "enemy/Normal/trim", "enemy/Hard/trim", "enemy/Hell/trim", "enemy/Inferno/trim", "enemy/Infinite/trim",
        "enemy/Training/trim", "enemy/mark/homing", "enemy/mark/firework", "enemy/mark/laser", "ghost", "dummy",
        "bullet/near", "bullet/lockon", "bullet/homing", "bullet/firework", "bullet/laser", "bullet/charm", "laser/reticle",
        "coin", "goldkey", "skillpoint", "point/1", "point/5", "point/10",
        "hp/on", "hp/off", "continue/ring", "gauge/frame", "gauge/glow",
        "hp/circle", "hp/square", "hp/triangle", "hp/diamond", "hp/hex", "hp/star",
        "hp/circle/off", "hp/square/off", "hp/triangle/off", "hp/diamond/off", "hp/hex/off", "hp/star/off",
        "digit/0", "digit/1", "digit/2", "digit/3", "digit/4", "digit/5", "digit/6", "digit/7", "digit/8", "digit/9",
        "skill/seed/bomb", "skill/seed/electro", "skill/warning", "skill/blast/bomb", "skill/blast/electro",
        "skill/turret", "skill/guard", "skill/timeslow",
        "arena/floor", "arena/wall", "arena/gate", "arena/gate/challenge", "arena/outside",
        "arena/decor/ring", "arena/decor/chevron", "arena/decor/orb",
        "icon/coin", "icon/key", "icon/lock", "icon/clear",
        "icon/sound", "icon/mute", "icon/music", "icon/music/off", "icon/vibration", "icon/vibration/off",
        "icon/camera", "icon/camera/off",
        "giftbox/normal", "giftbox/special", "giftbox/normal/base", "giftbox/special/base", "giftbox/normal/lid", "giftbox/special/lid",
        "giftbox/rays", "giftbox/sparkle", "giftbox/new",
        "logo",
        "guide/keys", "guide/pad", "guide/mouse", "guide/touch", "guide/bounce",
    };

    // Pictures the game colours with its tint: they must hold no colour of their own.
    static readonly string[] GreyFamilies =
        { "hero/shield", "enemy/", "ghost", "bullet/", "laser/", "coin", "goldkey", "skillpoint", "point/", "hp/", "continue/", "digit/", "gauge/", "skill/", "arena/", "giftbox/rays", "giftbox/sparkle" };

    /// <summary>
    /// Baked on first use and then shared by the tests, which must only read it. A test that
    /// registered or changed pictures here would disturb the others.
    /// </summary>
    static readonly Lazy<SpriteAtlas> Baked = new(() =>
    {
        var atlas = new SpriteAtlas(_ => { });
        StockPictures.RegisterAll(atlas);
        ArtLibrary.RegisterAll(atlas);
        atlas.Bake();
        return atlas;
    });

    /// <summary>
    /// Two names a hero, the figure and its groggy twin, taken from HeroLooks so that the list
    /// grows with it.
    /// </summary>
    static IEnumerable<string> HeroNames => HeroLooks.All.SelectMany(h => new[] { "hero/" + h.indexName, "hero/" + h.indexName + "/groggy" });

    /// <summary>
    /// Copies one picture out of the full-size level of a baked atlas. The result is row by row, so
    /// pixel (x, y) is at y * width + x.
    /// </summary>
    static Color[] Pixels(SpriteAtlas atlas, string name)
    {
        var r = atlas.Region(name);
        var top = atlas.Level(0);
        var pixels = new Color[r.Width * r.Height];
        // The atlas is one long array of rows SpriteAtlas.Width wide, so a picture's rows are not
        // next to each other and must be copied one at a time.
        for (int y = 0; y < r.Height; y++)
            Array.Copy(top, (r.Y + y) * SpriteAtlas.Width + r.X, pixels, y * r.Width, r.Width);
        return pixels;
    }

    // Mean difference of two same-sized pictures over all four channels, 0 (same) to 1.
    static double Distance(Color[] a, Color[] b)
    {
        // The loop follows the length of a, so a shorter b would throw and a longer one would be
        // compared only in part. Callers must pass pictures of equal size.
        long sum = 0;
        for (int i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B) + Math.Abs(a[i].A - b[i].A);
        return sum / (4.0 * 255.0 * a.Length);
    }

    [Fact]
    public void Registers_exactly_the_documented_names()
    {
        var probe = new SpriteAtlas(_ => { });
        ArtLibrary.RegisterAll(probe);
        // Both sides are sorted the same way, so the order of registration does not matter, while
        // a missing, extra or doubled name fails.
        var expected = Scheme.Concat(HeroNames).OrderBy(n => n, StringComparer.Ordinal).ToList();
        Assert.Equal(expected, probe.names.OrderBy(n => n, StringComparer.Ordinal).ToList());
        Assert.Equal(31, HeroLooks.All.Select(h => h.indexName).Distinct().Count());
    }

    // The guide's pictures as the game asks for them: one for each hand that steers, and the bounce.
    [Fact]
    public void The_guide_pictures_the_game_names_are_painted()
    {
        var probe = new SpriteAtlas(_ => { });
        ArtLibrary.RegisterAll(probe);
        // Going through the enum's values means that a newly added steering device is covered here
        // without a change to this line. The distinct count of five then has to be revisited.
        var named = Enum.GetValues<Barricon.Game.SteeringDevice>().Select(Barricon.Game.ControlHints.Picture).Append(UiSprites.guideBounce).ToList();
        Assert.Equal(5, named.Distinct().Count());
        Assert.All(named, n => Assert.Contains(n, probe.names));
    }

    [Fact]
    public void Every_hero_of_the_catalogue_has_a_figure_and_a_groggy_twin()
    {
        var atlas = Baked.Value;
        // The catalogue and HeroLooks are separate lists, so a hero added to the game without a
        // painted look is caught here.
        foreach (var hero in HeroCatalogue.Build())
        {
            Assert.True(atlas.Contains("hero/" + hero.name), $"no figure for {hero.name}");
            Assert.True(atlas.Contains("hero/" + hero.name + "/groggy"), $"no groggy figure for {hero.name}");
        }
    }

    // The play read-out shows a hero's hit points in its own body shape, held and lost.
    [Fact]
    public void Every_hero_of_the_catalogue_has_hit_point_marks_of_its_shape()
    {
        var probe = new SpriteAtlas(_ => { });
        ArtLibrary.RegisterAll(probe);
        foreach (var prefab in HeroCatalogue.Build())
        {
            // The marks are read from the Player component of the prefab, so this checks the names
            // the game will really ask for.
            var hero = prefab.Get<Barricon.Game.Player>()!;
            Assert.Contains(hero.hpMarkSprite, probe.names);
            Assert.Contains(hero.hpMarkBlankSprite, probe.names);
        }
    }

    [Fact]
    public void Every_picture_has_a_strong_part_and_enough_ink()
    {
        var atlas = Baked.Value;
        // Failures are gathered first, so one run names every weak picture instead of stopping at
        // the first.
        var thin = new List<string>();
        foreach (var name in Scheme.Concat(HeroNames))
        {
            var pixels = Pixels(atlas, name);
            double mean = pixels.Average(p => p.A) / 255.0;
            int solid = pixels.Max(p => p.A);
            // Both limits are needed: the mean catches a picture with only a few dots, and the
            // maximum catches one that is faint all over. 170 is two thirds of full alpha.
            if (mean < 0.04 || solid < 170) thin.Add($"{name} (mean alpha {mean:0.000}, max {solid})");
        }
        Assert.True(thin.Count == 0, "nearly empty: " + string.Join(", ", thin));
    }

    [Fact]
    public void Tinted_pictures_hold_only_greys()
    {
        var atlas = Baked.Value;
        // Families match from the start of the name, so "coin" covers the pickup but not
        // "icon/coin", which may have colours of its own.
        foreach (var name in Scheme.Where(n => GreyFamilies.Any(n.StartsWith)))
        {
            var pixels = Pixels(atlas, name);
            // Neighbouring channels may be one step apart, which leaves room for rounding.
            // FindIndex gives -1 when no pixel is coloured.
            var coloured = Array.FindIndex(pixels, p => Math.Abs(p.R - p.G) > 1 || Math.Abs(p.G - p.B) > 1);
            Assert.True(coloured < 0, $"{name} has colour at pixel {coloured}: {(coloured < 0 ? default : pixels[coloured])}");
        }
    }

    [Fact]
    public void Every_hero_looks_clearly_unlike_every_other_and_unlike_its_groggy_twin()
    {
        var atlas = Baked.Value;
        // Each hero's pixels are cut out once and kept, since every figure is compared with all
        // the others: 31 heroes make 465 pairs.
        var heroes = HeroLooks.All.Select(h => (h.indexName, pixels: Pixels(atlas, "hero/" + h.indexName))).ToList();
        var closest = (distance: double.MaxValue, a: "", b: "");
        for (int i = 0; i < heroes.Count; i++)
        for (int j = i + 1; j < heroes.Count; j++)
        {
            double d = Distance(heroes[i].pixels, heroes[j].pixels);
            if (d < closest.distance) closest = (d, heroes[i].indexName, heroes[j].indexName);
        }
        // Checking the closest pair is enough, since all other pairs are at least as far apart. A
        // distance of 0.03 means about 7.7 of 255 on average over all channels, clear pixels
        // included.
        Assert.True(closest.distance > 0.03, $"{closest.a} and {closest.b} differ by only {closest.distance:0.000}");
        foreach (var (name, pixels) in heroes)
        {
            // The twin is compared apart from the pairs above, which hold only the normal figures.
            double d = Distance(pixels, Pixels(atlas, "hero/" + name + "/groggy"));
            Assert.True(d > 0.03, $"{name} and its groggy twin differ by only {d:0.000}");
        }
    }

    [Fact]
    public void The_ten_digits_differ_from_each_other()
    {
        var atlas = Baked.Value;
        // List position equals digit, so the indices in the failure message are the digits
        // themselves.
        var digits = Enumerable.Range(0, 10).Select(d => Pixels(atlas, "digit/" + d)).ToList();
        for (int i = 0; i < 10; i++)
        for (int j = i + 1; j < 10; j++)
            Assert.True(Distance(digits[i], digits[j]) > 0.03, $"digits {i} and {j} look alike");
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    [InlineData("D")]
    [InlineData("E")]
    [InlineData("Training")]
    public void A_boss_outline_traces_the_edge_of_its_boss(string boss)
    {
        var atlas = Baked.Value;
        var body = Pixels(atlas, "boss/" + boss);
        var outline = Pixels(atlas, "boss/" + boss + "/outline");
        // The boss's width serves for both arrays, so the outline must be painted at the same size
        // as its boss.
        int w = atlas.Region("boss/" + boss).Width;
        int onLine = 0, nearEdge = 0;
        const int reach = 7;
        for (int i = 0; i < outline.Length; i++)
        {
            // Only nearly solid pixels count as the line; its soft edges are left out of both
            // totals.
            if (outline[i].A < 230) continue;
            // Counted before the body is looked at, so a solid line pixel lying off the boss still
            // counts against the share required below.
            onLine++;
            // On the boss, and a few pixels from where the boss gives way to its glow.
            if (body[i].A < 240) continue;
            // Searches the 15 by 15 square around the pixel for a spot where the body's alpha
            // falls below 200, and stops at the first one. A line drawn deep inside the boss finds
            // none.
            bool outside = false;
            int x = i % w, y = i / w;
            for (int dy = -reach; dy <= reach && !outside; dy++)
            for (int dx = -reach; dx <= reach && !outside; dx++)
            {
                int px = x + dx, py = y + dy;
                // The bounds come first, so that body is never indexed outside the picture. Beyond
                // the border counts as outside the boss.
                outside = px < 0 || py < 0 || px >= w || py >= w || body[py * w + px].A < 200;
            }
            if (outside) nearEdge++;
        }
        Assert.True(onLine > 200, $"the outline of {boss} has only {onLine} solid pixels");
        // With 1000 solid line pixels, more than 800 must lie near the edge.
        Assert.True(nearEdge > onLine * 0.8, $"only {nearEdge} of {onLine} outline pixels of {boss} lie on its edge");
    }

    [Fact]
    public void The_whole_library_bakes_into_one_atlas_its_cells_nearly_fill_and_logs_how_long_it_took()
    {
        // The shared atlas throws its log away, so this test bakes another one whose lines it can
        // read.
        var log = new List<string>();
        var atlas = new SpriteAtlas(log.Add);
        StockPictures.RegisterAll(atlas);
        ArtLibrary.RegisterAll(atlas);
        atlas.Bake();

        Assert.True(atlas.height <= 4096, $"the atlas is {atlas.height} tall");
        // Each cell is its picture with the padding, rounded up to the grid.
        static long Cell(int size) => (size + 2 * SpriteAtlas.Padding + AtlasPacker.Grid - 1) / AtlasPacker.Grid * AtlasPacker.Grid;
        // Width and height are rounded up separately, as a cell takes whole grid steps each way.
        // The share is measured on these cells, so padding counts as filled and only space that no
        // cell covers is waste.
        long cells = atlas.names.Sum(n => Cell(atlas.Region(n).Width) * Cell(atlas.Region(n).Height));
        double filled = (double)cells / ((long)SpriteAtlas.Width * atlas.height);
        Assert.True(filled > 0.95, $"the cells fill only {filled:P1} of the {SpriteAtlas.Width}x{atlas.height} atlas");
        // Exactly one such line may be logged, so a second bake or a missing message fails here.
        var line = Assert.Single(log, l => l.StartsWith("render: baked "));
        Assert.Contains($"{atlas.names.Count()} pictures into a {SpriteAtlas.Width}x{atlas.height} atlas in", line);
        // The line gives the bake's own time; how long that is depends on the machine, so it is
        // measured with the bench, not bounded here.
        Assert.True(atlas.bakeTime > TimeSpan.Zero, line);
        // The time is formatted just as the log does it, in whole milliseconds, so both sides
        // round alike.
        Assert.EndsWith($" in {atlas.bakeTime.TotalMilliseconds:0} ms", line);
    }
}
