/*
 * Sorts the picture names into titled pages and turns a page into a scene with one picture per
 * square cell, or builds a single mock scene of play. Pages hands out names through Take, which
 * removes what it claims, so the order of the pages decides where a picture lands. Build places
 * the cells with HalfHeight and CellCentre, and the tests use the same two methods to find each
 * cell again in a screenshot. Both scene builders put their sprites in through Add, with the
 * sorting order deciding what covers what.
 */
using System.Numerics;
using Barricon.Desktop.Art;
using Barricon.Engine;

namespace Barricon.Desktop.Tests;

// Pages of every picture of the art library laid out in grids, each drawn the way the game draws
// it (its tint, additive or not) on the dark field colour, for people to look at.
static class ArtGallery
{
    public static readonly Rgba Background = new(0.03f, 0.04f, 0.09f);

    // A picture as the game shows it: tint, blending, one sprite effect, and maybe a second
    // picture over it (a cloaked boss's outline).
    public sealed record Cell(string name, Rgba tint, bool additive, SpriteEffect effect = SpriteEffect.None, float amount = 0f, string? over = null);

    /// <summary>
    /// The cells fill the page row by row from the top left, so their order in the list is their
    /// place on the page.
    /// </summary>
    public sealed record Page(string title, int columns, IReadOnlyList<Cell> cells);

    // Which pictures go on which page, and how each is tinted in play.
    public static List<Page> Pages(IEnumerable<string> names)
    {
        // This must be a list of its own, because each Take below removes its matches from it. The
        // initializers run from top to bottom: "heroes" skips the groggy figures, so the plain
        // "hero/" test of the next page finds only those left over. Swapping the two would put
        // every hero on the groggy page.
        var all = names.Where(n => !StockNames.Contains(n)).ToList();
        var pages = new List<Page>
        {
            new("heroes", 5, Take(all, n => n.StartsWith("hero/") && !n.EndsWith("/groggy"))),
            new("heroes-groggy", 5, Take(all, n => n.StartsWith("hero/"))),
            new("foes", 5, Take(all, n => n.StartsWith("boss/") || n.StartsWith("enemy/") || n is "ghost" or "dummy")),
            new("shots", 7, Take(all, n => n.StartsWith("bullet/") || n.StartsWith("laser/") || n.StartsWith("skill/"))),
            new("pickups", 7, Take(all, n => n.StartsWith("coin") || n.StartsWith("point/") || n is "goldkey" or "skillpoint"
                                             || n.StartsWith("hp/") || n.StartsWith("digit/") || n.StartsWith("continue/") || n.StartsWith("gauge/"))),
            new("menus", 6, Take(all, n => n.StartsWith("icon/") || n.StartsWith("giftbox/"))),
            new("arena", 3, Take(all, n => n.StartsWith("arena/") || n == "logo")),
            new("guide", 3, Take(all, n => n.StartsWith("guide/"))),
        };
        // The bosses under their effects: the reflection's gold, the red of a hit, and cloaked
        // (faded, with the outline of the Hell round over them).
        var effects = new List<Cell>();
        // These cells are built directly instead of through Take, since the boss names were
        // already claimed by "foes". Three cells a boss on a page of three columns gives each boss
        // a row of its own.
        foreach (var boss in new[] { "A", "B", "C", "D", "E", "Training" })
        {
            effects.Add(new Cell("boss/" + boss, Rgba.white, false, SpriteEffect.GoldTint, 1f));
            effects.Add(new Cell("boss/" + boss, Rgba.red, false));
            effects.Add(new Cell("boss/" + boss, Rgba.white, false, SpriteEffect.Fade, 0.8f, "boss/" + boss + "/outline"));
        }
        pages.Add(new Page("boss-effects", 3, effects));
        // Anything no page claimed still shows, on a last page.
        if (all.Count > 0) pages.Add(new Page("other", 6, all.Select(n => new Cell(n, Rgba.white, false)).ToList()));
        return pages;
    }

    /// <summary>
    /// Names are matched whole, so "bullet" and "gauge" are left out while "bullet/near" and
    /// "gauge/frame" stay in.
    /// </summary>
    static readonly HashSet<string> StockNames = new()
        { "circle", "ring", "soft", "box", "square", "triangle", "diamond", "star", "hex", "particle", "shield", "bullet", "line", "gauge" };

    /// <summary>
    /// Claims the names that match and returns their cells. The caller's list shrinks as a side
    /// effect, which is what keeps a picture from being claimed by two pages.
    /// </summary>
    static List<Cell> Take(List<string> names, Func<string, bool> which)
    {
        // The matches are copied out before anything is removed, since a lazy query would still be
        // reading the list while RemoveAll changes it.
        var taken = names.Where(which).ToList();
        names.RemoveAll(n => taken.Contains(n));
        var cells = new List<Cell>();
        foreach (var n in taken)
        {
            // These bullets are fired by both sides, so each gets two cells, one in the hero's
            // colour and one in the enemy's. A page can therefore hold more cells than names. The
            // laser and the charm have one fixed tint and take the single cell below.
            if (n.StartsWith("bullet/") && n != "bullet/laser" && n != "bullet/charm")
            {
                cells.Add(new Cell(n, Palette.HeroCyan, true));
                cells.Add(new Cell(n, Palette.EnemyRed, true));
                continue;
            }
            cells.Add(new Cell(n, Tint(n), Additive(n)));
        }
        return cells;
    }

    // The colours the game gives these pictures.
    static Rgba Tint(string n) => n switch
    {
        "bullet/laser" => Palette.LaserBlue,
        "bullet/charm" => Palette.CharmPink,
        _ when n.StartsWith("enemy/mark/") => new Rgba(1f, 0.6f, 0.15f),
        _ when n.StartsWith("enemy/") && n.EndsWith("/trim") => new Rgba(0.25f, 0.75f, 1f),
        _ when n.StartsWith("enemy/") => Palette.EnemyRed,
        "ghost" => new Rgba(0.85f, 0.75f, 1f),
        "coin" or "goldkey" => Palette.Gold,
        "skillpoint" => Palette.HeroCyan,
        _ when n.StartsWith("point/") => Rgba.yellow,
        _ when n.StartsWith("hp/") => Palette.Heart,
        _ when n.StartsWith("arena/") => new Rgba(0.25f, 0.75f, 1f),
        _ when n.StartsWith("skill/") || n.StartsWith("laser/") => Palette.HeroCyan,
        "hero/shield" => new Rgba(0.55f, 0.95f, 1f),
        _ => Rgba.white,
    };

    static bool Additive(string n) =>
        n.StartsWith("bullet/") || n.StartsWith("enemy/mark/") || n == "arena/wall" || n == "hero/shield" || n.StartsWith("skill/blast") || n == "giftbox/rays";

    /// <summary>
    /// Almost clear, so a cell is only slightly lighter than the field. The gallery test mixes this
    /// colour with Background to know what an empty cell looks like.
    /// </summary>
    public static readonly Rgba Backdrop = new(1f, 1f, 1f, 0.035f);

    // Half the page's height in cells: the camera shows every row, and the columns fill the width.
    public static float HalfHeight(Page page)
    {
        // Division rounded up, so a part-filled last row counts: 11 cells in 5 columns give (11 +
        // 4) / 5 = 3 rows.
        int rows = (page.cells.Count + page.columns - 1) / page.columns;
        // On a 9:16 portrait window, 5 columns need a height of 5 * 16 / 9 = 8.89 units to fit
        // across, giving a half height of 4.44. A page with more rows than that grows taller, and
        // its columns then no longer reach the sides.
        return MathF.Max(rows, page.columns * 16f / 9f) * 0.5f;
    }

    // The middle of cell i in world units, one unit to a cell.
    public static Vector2 CellCentre(Page page, int i) =>
        new(-page.columns * 0.5f + 0.5f + i % page.columns, HalfHeight(page) - 0.5f - i / page.columns);

    // One page as a scene: each picture centred in its square cell, on a faint cell backdrop.
    public static Scene Build(Page page, SpriteAtlas atlas)
    {
        // The camera and CellCentre must work from the same half height, or the top row would not
        // sit against the top edge.
        float halfHeight = HalfHeight(page);
        var scene = new Scene();
        var cam = new GameObject("Camera");
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = halfHeight;
        camera.background = Background;
        scene.Add(cam);
        scene.mainCamera = camera;
        for (int i = 0; i < page.cells.Count; i++)
        {
            var cell = page.cells[i];
            // With 5 columns, cell 7 is the third of the second row: x = -2.5 + 0.5 + 2 = 0, and y
            // is one unit below the first row.
            var at = CellCentre(page, i);
            // At 0.96 of a unit the backdrops leave a thin gap between neighbours. Order 0 keeps
            // them beneath the pictures.
            Add(scene, "box", at, new Vector2(0.96f), Backdrop, false, 0);
            var region = atlas.Region(cell.name);
            // Scales the longer side to 0.92 and keeps the proportions, so a 128x64 region becomes
            // 0.92 by 0.46 and stays inside its backdrop.
            float k = 0.92f / MathF.Max(region.Width, region.Height);
            var size = new Vector2(region.Width * k, region.Height * k);
            var sprite = Add(scene, cell.name, at, size, cell.tint, cell.additive, 1);
            sprite.effect = cell.effect;
            sprite.effectAmount = cell.amount;
            // The second picture takes the first one's place and size, so the two line up only
            // when both have the same proportions. Order 2 draws it on top.
            if (cell.over != null) Add(scene, cell.over, at, size, new Rgba(1f, 0.4f, 0.4f, 0.8f), true, 2);
        }
        return scene;
    }

    // A moment of play at the game's own sizes: the arena in the Normal round's blue, the hero
    // and its shield, enemies on their circle, a boss, bullets of every kind, pickups.
    public static Scene Field()
    {
        var scene = new Scene();
        var cam = new GameObject("Camera");
        var camera = cam.AddComponent<Camera>();
        // Half the visible height: with the camera at y = -1.5 the view runs from -12.9 to 9.9.
        camera.orthographicSize = 11.4f;
        camera.background = Background;
        cam.transform.localPosition = new Vector3(0f, -1.5f, -10f);
        scene.Add(cam);
        scene.mainCamera = camera;
        var round = new Rgba(0.25f, 0.75f, 1f);
        Add(scene, "arena/outside", Vector2.Zero, new Vector2(26f), round, false, -110);
        Add(scene, "arena/floor", Vector2.Zero, new Vector2(11.5f), round, false, -100);
        // Thirty-six segments stand 10 degrees apart on a circle of radius 6.05. Each has an arc
        // of about 1.06 units to cover, and the factor 1.08 stretches it to 1.14 so that
        // neighbours overlap without a gap. The extra 90 degrees lay the long side along the
        // circle instead of pointing outward.
        for (int i = 0; i < 36; i++)
        {
            float a = i * 10f * MathF.PI / 180f, r = 5f * 1.15f + 0.3f;
            var wall = Add(scene, "arena/wall", new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, new Vector2(2f * MathF.PI * r / 36f * 1.08f, 0.6f), round, true, -90);
            wall.transform.localRotation = i * 10f + 90f;
        }
        Add(scene, "arena/gate", new Vector2(0f, 4.3f), new Vector2(1.6f), round, false, -80);
        var gauge = Add(scene, "gauge", new Vector2(0f, 3.2f), new Vector2(1.4f, 0.14f), Rgba.white, false, -79);
        gauge.fill = 0.6f;
        gauge.barColor = round;
        gauge.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        // The frame has the gauge's exact place and size, and an order one higher, so it borders
        // the bar instead of being covered by it.
        Add(scene, "gauge/frame", new Vector2(0f, 3.2f), new Vector2(1.4f, 0.14f), round, false, -78);

        Add(scene, "hero/a_ch_0001_legend", new Vector2(0f, -1f), new Vector2(0.62f), Rgba.white, false, 20);
        // Dividing by 106/128 enlarges the picture to about 1.33 units, so a part that spans 106
        // of 128 pixels comes out 1.1 units wide.
        Add(scene, "hero/shield", new Vector2(0f, -1f), new Vector2(0.55f * 2f / (106f / 128f)), new Rgba(0.55f, 0.95f, 1f), true, 21);
        for (int i = 0; i < 3; i++)
            Add(scene, "hp/on", new Vector2(-0.5f + i * 0.25f, -1.55f), new Vector2(0.2f), Palette.Heart, false, 24);
        for (int i = 0; i < 7; i++)
        {
            // Seven enemies are spread evenly over the full circle, and the 0.3 radians turn the
            // whole set so that none sits exactly on the x axis.
            float a = i * MathF.Tau / 7f + 0.3f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4.3f;
            var enemy = Add(scene, "enemy/Normal", at, new Vector2(0.6f), Palette.EnemyRed, false, 300);
            // Turns the enemy towards the hero at (0, -1). Atan2 gives the angle of the line from
            // enemy to hero, and 90 is taken off because the picture points up when unrotated. An
            // enemy straight above the hero gets -90 - 90 = -180 and so points down.
            enemy.transform.localRotation = MathF.Atan2(-1f - at.Y, -at.X) * 180f / MathF.PI - 90f;
            var hp = Add(scene, "gauge", at + new Vector2(0f, -0.45f), new Vector2(0.6f, 0.08f), Rgba.white, false, 310);
            // Runs from 0.4 for the first enemy to 0.88 for the seventh, to show the bar at
            // several levels.
            hp.fill = 0.4f + 0.08f * i;
            hp.barColor = Palette.EnemyRed;
            hp.bgColor = new Rgba(0f, 0f, 0f, 0.6f);
        }
        Add(scene, "boss/A", new Vector2(1.8f, 1.6f), new Vector2(1.7f), Rgba.white, false, 320);
        Add(scene, "ghost", new Vector2(-2.6f, 1.2f), new Vector2(0.7f), new Rgba(0.85f, 0.75f, 1f), false, 330);
        var shots = new (string, Vector2, float, Rgba)[]
        {
            ("bullet/near", new(-1.5f, -0.2f), 0.6f, Palette.EnemyRed), ("bullet/near", new(-0.9f, 0.5f), 0.6f, Palette.EnemyRed),
            ("bullet/near", new(0.4f, 0.1f), 0.6f, Palette.HeroCyan), ("bullet/homing", new(1.2f, -1.4f), 0.4f, Palette.EnemyRed),
            ("bullet/firework", new(-2.2f, -2.1f), 0.6f, Palette.EnemyRed), ("bullet/charm", new(2.4f, -0.4f), 0.75f, Palette.CharmPink),
            ("bullet/lockon", new(0.2f, 1.1f), 0.5f, Palette.HeroCyan),
        };
        // One size serves for both sides, so only square shots fit this table. The laser is long
        // and rotated and is added by itself below.
        foreach (var (name, at, size, tint) in shots) Add(scene, name, at, new Vector2(size), tint, true, 450);
        var laser = Add(scene, "bullet/laser", new Vector2(-1.2f, -3.2f), new Vector2(0.5f, 2.2f), Palette.LaserBlue, true, 450);
        laser.transform.localRotation = 60f;
        Add(scene, "coin", new Vector2(-1.2f, -2.4f), new Vector2(0.32f), Palette.Gold, false, 200);
        Add(scene, "coin", new Vector2(-0.8f, -2.7f), new Vector2(0.32f), Palette.Gold, false, 200);
        Add(scene, "goldkey", new Vector2(1.6f, -2.6f), new Vector2(0.38f), Palette.Gold, false, 200);
        Add(scene, "skillpoint", new Vector2(2.2f, -1.9f), new Vector2(0.42f), Palette.HeroCyan, false, 200);
        Add(scene, "point/5", new Vector2(-2.8f, -0.8f), new Vector2(0.42f), Rgba.yellow, false, 200);
        return scene;
    }

    /// <summary>
    /// Puts one sprite into the scene and returns its renderer, so callers can still set the fill,
    /// effect or rotation that only some sprites need. A higher order is drawn over a lower one.
    /// </summary>
    static SpriteRenderer Add(Scene scene, string sprite, Vector2 at, Vector2 size, Rgba colour, bool additive, int order)
    {
        var go = new GameObject(sprite);
        go.transform.localPosition = new Vector3(at, 0f);
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = sprite;
        s.size = size;
        s.color = colour;
        s.additive = additive;
        s.sortingOrder = order;
        scene.Add(go);
        return s;
    }
}
