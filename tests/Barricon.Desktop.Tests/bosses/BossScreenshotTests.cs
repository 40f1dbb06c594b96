/*
 * Stages a moment of play in a real game window, saves a screenshot of it and counts pixels of the
 * expected colours. Each test gives the window host a scene factory built on Run, whose stage
 * callback places the actors and leaves them in captured locals for the assertions. The camera is
 * caught in the callback given to RunOrFail, because Picture needs it to turn world positions into
 * pixels. Managers and pools are reached through static instances, so they are read only after a
 * scene has been built.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using StbImageSharp;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// Bosses with their passive skills up and heroes' skills at work, drawn in the window.
[Collection("Window")]
public class BossScreenshotTests
{
    // A run of the round with the hero kept safe and the scheduler quiet; `stage` places and runs
    // what the picture should show.
    static Scene Run(GameDifficulty round, int hero, Action<Scene, GameManager> stage)
    {
        // Preferences held in memory and a fixed seed keep a run from depending on saved progress
        // or on chance.
        var scene = GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.Store(), seed = 7 });
        scene.Step();
        var gm = GameManager.instance!;
        // The hero is chosen before the round starts, since the player object is fetched and
        // staged only after PlayGame.
        gm.SetCharacterIndex(hero, 1);
        gm.DifficultySelect();
        gm.PlayGame(round);
        gm.player!.SetSafeMode();
        SpawnManager.isSpawning = false;
        // The hero's first frame parks its skill objects, ready to start.
        scene.Step();
        stage(scene, gm);
        return scene;
    }

    /// <summary>
    /// Puts a pooled boss into play but stops its movement and shooting, so only its passive skill
    /// is left to change the picture. The position is set last, so the boss ends at `at` whatever
    /// the earlier calls did to it.
    /// </summary>
    static Boss SpawnStill(ObjectPool<Boss> pool, Vector3 at)
    {
        var boss = pool.Take(GameContext.scene!, Vector3.Zero, false)!;
        boss.StartSpawnAnimation();
        boss.gameObject.SetActive(true);
        boss.StopMovement();
        boss.StopShootingTimer();
        boss.transform.position = at;
        return boss;
    }

    // World to picture, through the window's letterbox.
    sealed class Picture
    {
        public readonly ImageResult image;
        readonly Letterbox view;
        readonly float ppu;
        readonly Vector2 centre;

        public Picture(string path, Camera camera)
        {
            image = LoadPng(path);
            view = new Letterbox(image.Width, image.Height);
            // Orthographic size is half the visible height in world units: a view 960 pixels high
            // with size 5 gives 960 / 10 = 96 pixels per unit.
            ppu = view.height / (2f * camera.orthographicSize);
            centre = camera.viewCentre;
        }

        /// <summary>
        /// World y grows upwards and picture y downwards, hence the minus: at 96 pixels per unit, a
        /// point one unit above the camera's centre lies 96 pixels above the middle of the view.
        /// </summary>
        public (int r, int g, int b) At(Vector2 world) => Pixel(image,
            (int)(view.x + view.width * 0.5f + (world.X - centre.X) * ppu),
            (int)(view.y + view.height * 0.5f - (world.Y - centre.Y) * ppu));

        /// <summary>
        /// Counts samples on a grid of 0.05 world units, not pixels, so the thresholds hold for any
        /// window size. A disc of radius r has about 3.14 * r * r / 0.0025 samples: some 450 for
        /// 0.6 and 80 for 0.25.
        /// </summary>
        public int Count(Vector2 around, float radius, Func<int, int, int, bool> match)
        {
            int n = 0;
            for (float y = -radius; y <= radius; y += 0.05f)
                for (float x = -radius; x <= radius; x += 0.05f)
                {
                    if (x * x + y * y > radius * radius) continue;
                    var (r, g, b) = At(around + new Vector2(x, y));
                    if (match(r, g, b)) n++;
                }
            return n;
        }
    }

    // Boss E reflecting is gold all over; boss C cloaked in the Hell round is gone but for its
    // outline, drawn in its colour.
    [Fact]
    public void A_reflecting_boss_shines_gold_and_a_cloaked_one_shows_only_its_outline()
    {
        string path = TempPng("boss-passive");
        // A picture left at this path by an earlier run must not be taken for this one's.
        File.Delete(path);
        Boss? reflecting = null, cloaked = null;
        Camera? camera = null;

        Scene Played() => Run(GameDifficulty.Hell, 0, (scene, gm) =>
        {
            var pools = ObjectPoolManager.instance!;
            reflecting = SpawnStill(pools.bossE, new Vector3(-2.2f, 2f, 0f));
            cloaked = SpawnStill(pools.bossC, new Vector3(2.2f, 2f, 0f));
            gm.player!.transform.position = new Vector3(0f, -3f, 0f);
            // The passives need time to come up: after these seven seconds one boss must be
            // reflecting and the other fully faded.
            SceneRunner.RunSeconds(scene, 5f + 2f);
        });

        RunOrFail(() => new GameWindowHost(Played, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { }),
            host => camera = GameContext.scene!.mainCamera);

        Assert.True(reflecting!.isReflecting);
        Assert.Equal(1f, cloaked!.cloakingFX.Fade);
        var picture = new Picture(path, camera!);
        var r = reflecting.transform.position;
        // Gold and red differ by green, above 150 against below 110, so no sample counts as both.
        // At least 151 of about 450 samples must be gold.
        int gold = picture.Count(new Vector2(r.X, r.Y), 0.6f, (pr, pg, pb) => pr > 200 && pg > 150 && pb < 140);
        int red = picture.Count(new Vector2(r.X, r.Y), 0.6f, (pr, pg, pb) => pr > 180 && pg < 110);
        Assert.True(gold > 150 && red < gold / 4, $"{gold} gold and {red} red pixels on the reflecting boss");

        var c = new Vector2(cloaked.transform.position.X, cloaked.transform.position.Y);
        var tint = BossTemplates.C.colour;
        // The wide disc takes in the outline, while the narrow one below stays inside it and sees
        // only where the body would be. Up to four bright samples are let through there.
        int outline = picture.Count(c, 0.75f, (pr, pg, pb) => pr > 150 && pg > 70 && pg < 190 && pb < 120);
        int body = picture.Count(c, 0.25f, (pr, pg, pb) => pr + pg + pb > 240);
        Assert.True(outline > 25, $"{outline} outline pixels of the cloaked boss");
        Assert.True(body < 5, $"{body} pixels of the cloaked boss's body show");
        // The pixel test accepts a range of colours, so the exact tint is checked on the renderer.
        Assert.Equal(tint, cloaked.shadowOutlineObj!.GetComponent<SpriteRenderer>()!.color);
    }

    // Zenith's whirl of hero bullets round the hero, the Bastion's guard ring round its own, and
    // the Dreadnought's thrown bomb going off where it landed.
    [Theory]
    [InlineData("a_ch_0013_legend", 0.8f)]
    [InlineData("a_ch_0001_legend", 0.2f)]
    [InlineData("d_ch_0005_legend", 2.15f)]
    public void A_heros_skill_shows_at_work(string indexName, float afterSeconds)
    {
        string path = TempPng("skill-" + indexName);
        File.Delete(path);
        int index = Array.FindIndex(HeroCatalogue.Entries, e => e.indexName == indexName);
        Player? hero = null;
        Camera? camera = null;
        int heroBullets = 0;

        Scene Played() => Run(GameDifficulty.Normal, index, (scene, gm) =>
        {
            hero = gm.player!;
            hero.UseSkill();
            // Each hero has its own delay, because the picture must fall while the skill shows;
            // the bomb has to be still blasting when it is checked.
            SceneRunner.RunSeconds(scene, afterSeconds);
        });

        RunOrFail(() => new GameWindowHost(Played, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { }),
            host =>
            {
                camera = GameContext.scene!.mainCamera;
                var pools = ObjectPoolManager.instance!;
                // The pool also lists parked bullets, so only active ones of the player's team
                // count.
                for (int i = 0; i < pools.bullet.Count; i++)
                    if (pools.bullet[i].gameObject.activeInHierarchy && pools.bullet[i].team == Team.Player) heroBullets++;
            });

        var picture = new Picture(path, camera!);
        var p = new Vector2(hero!.transform.position.X, hero.transform.position.Y);
        // The skill's components, not the hero's name, decide which check runs: a shield means the
        // ring, a bomb the blast, and neither the whirl of bullets.
        var guard = hero.skillObjs.Select(s => s.GetComponent<SkillShield>()).FirstOrDefault(s => s != null);
        var bomb = hero.skillObjs.Select(s => s.GetComponent<SkillDestroy>()).FirstOrDefault(s => s != null);
        if (guard != null)
        {
            Assert.True(guard.gameObject.activeInHierarchy);
            // Its rim lies on the guard's edge.
            float rim = guard.myCollider is CircleCollider area ? area.radius : 0.85f;
            int ring = 0;
            // Looks in 72 directions, 5 degrees apart. The break lets each direction count once,
            // however many samples along it match.
            for (int i = 0; i < 72; i++)
            {
                float a = i * MathF.PI / 36f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Searches 0.08 units to either side of the rim, so the drawn line need not lie
                // exactly on the collider's edge.
                for (float d = rim - 0.08f; d <= rim + 0.08f; d += 0.02f)
                {
                    var (r, g, b) = picture.At(p + dir * d);
                    if (b > 160 && g > 110) { ring++; break; }
                }
            }
            Assert.True(ring > 50, $"{ring} of 72 points of the guard ring show");
        }
        else if (bomb != null)
        {
            Assert.True(bomb.isBlasting);
            // The blast is looked for round the bomb, which has left the hero.
            var at = new Vector2(bomb.transform.position.X, bomb.transform.position.Y);
            int fire = picture.Count(at, 0.8f, (r, g, b) => r > 200 && g > 100 && b < 120);
            Assert.True(fire > 150, $"{fire} fire pixels where the bomb went off");
        }
        else
        {
            Assert.True(heroBullets >= 30, $"{heroBullets} hero bullets in play");
            // Bullets are small and scattered, so just over 100 of the disc's roughly 11,300
            // samples are enough.
            int cyan = picture.Count(p, 3f, (r, g, b) => g > 200 && b > 200 && r < 220);
            Assert.True(cyan > 100, $"{cyan} cyan bullet pixels round the hero");
        }
    }
}
