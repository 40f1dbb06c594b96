/*
 * Plays a seeded game for a moment before the window draws it, then compares pixels of the saved
 * frame with world positions. Played prepares the scene; the callback after the run collects
 * ghosts and laser lines from the object pools; the assertions turn those positions into pixels
 * using the letterbox and the camera. The positions are read after the run because the host goes
 * on stepping the scene for its three frames, and they have to match the last one, which the
 * screenshot shows.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// A Hell run with ghosts drifting in and enemies' aiming lasers flashing, shown in the window:
// the saved frame shows each ghost's pale body and each warning line from its laser to the wall.
[Collection("Window")]
public class FoeScreenshotTests
{
    [Fact]
    public void A_ghost_and_an_aiming_laser_show_in_the_window()
    {
        string path = TempPng("ghost-laser");
        // A picture left by an earlier run must not stand in for one this run failed to save.
        File.Delete(path);
        var ghosts = new List<Vector2>();
        var lines = new List<(Vector2 from, Vector2 to)>();
        Camera? camera = null;

        Scene Played()
        {
            var scene = GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.Store(), seed = 5 });
            scene.Step();
            var gm = GameManager.instance!;
            gm.DifficultySelect();
            gm.PlayGame(GameDifficulty.Hell);
            gm.player!.SetSafeMode();
            // Switched off before spawning by hand, since the test later expects exactly two
            // ghosts.
            SpawnManager.isSpawning = false;
            var pools = ObjectPoolManager.instance!;
            var spawner = SpawnManager.instance!;
            for (int i = 0; i < 2; i++) spawner.SpawnEnemy();
            for (int i = 0; i < 2; i++) spawner.SpawnGhost();
            SceneRunner.RunSeconds(scene, 1.2f);
            // The pool also holds objects not in play, so the inactive ones are passed over before
            // firing.
            for (int i = 0; i < pools.enemy.Count; i++)
                if (pools.enemy[i].gameObject.activeInHierarchy) pools.enemy[i].Shoot(BulletType.Laser);
            // The saved frame has to fall while the aiming lines are still active: a longer wait
            // here could leave none to collect.
            SceneRunner.RunSeconds(scene, 0.5f);
            return scene;
        }

        RunOrFail(() => new GameWindowHost(Played, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { }),
            _ =>
            {
                var pools = ObjectPoolManager.instance!;
                camera = pools.scene.mainCamera;
                for (int i = 0; i < pools.ghost.Count; i++)
                    if (pools.ghost[i].gameObject.activeInHierarchy)
                    {
                        var p = pools.ghost[i].transform.position;
                        ghosts.Add(new Vector2(p.X, p.Y));
                    }
                for (int i = 0; i < pools.laserAim.Count; i++)
                {
                    if (!pools.laserAim[i].gameObject.activeInHierarchy) continue;
                    var line = pools.laserAim[i].GetComponent<LineRenderer>()!;
                    // Point 0 is the laser's end and point 1 the wall's, the order in which the
                    // sampling below walks the line.
                    lines.Add((line.GetPosition(0), line.GetPosition(1)));
                }
            });

        Assert.Equal(2, ghosts.Count);
        // The two fired here, and any an enemy fired on its own timer meanwhile.
        Assert.True(lines.Count >= 2, $"{lines.Count} lasers");
        var image = LoadPng(path);
        var view = new Letterbox(image.Width, image.Height);
        // The orthographic size is half the visible height in world units, so a picture 960 pixels
        // high with size 8 would have 960 / 16 = 60 pixels to a unit. World y grows upwards and
        // image rows downwards, hence the minus for y in Pixel below.
        float ppu = view.height / (2f * camera!.orthographicSize);
        var centre = camera.viewCentre;
        (int, int) Pixel(Vector2 world) => (
            (int)(view.x + view.width * 0.5f + (world.X - centre.X) * ppu),
            (int)(view.y + view.height * 0.5f - (world.Y - centre.Y) * ppu));

        foreach (var ghost in ghosts)
        {
            // The top of the sheet, above its eyes.
            var (x, y) = Pixel(ghost + new Vector2(0f, 0.2f));
            // The class name is needed because the local Pixel, which maps world to image, hides
            // the imported one that reads a colour.
            var (r, g, b) = WindowTestSupport.Pixel(image, x, y);
            Assert.True(r > 150 && g > 130 && b > 190 && b >= g, $"ghost pixel ({r}, {g}, {b})");
        }
        // The length of the end point is its distance from the world origin, so the range below
        // places the wall rather than measuring the line.
        foreach (var (from, to) in lines)
        {
            // The line reaches the wall; it is red from its laser on, fading out towards the wall.
            Assert.InRange(to.Length(), 5.6f, 6.2f);
            int red = 0, samples = 0;
            for (float t = 0.05f; t <= 0.4f; t += 0.05f)
            {
                var (x, y) = Pixel(Vector2.Lerp(from, to, t));
                var (r, g, b) = WindowTestSupport.Pixel(image, x, y);
                samples++;
                // Red is judged against the other two channels, not by its own level, because the
                // fading line mixes with whatever lies behind it. Two of the samples may miss.
                if (r > g + 40 && r > b + 20) red++;
            }
            Assert.True(red >= samples - 2, $"{red} of {samples} points along the line are red");
        }
    }
}
