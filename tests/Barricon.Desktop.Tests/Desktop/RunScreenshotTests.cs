using Barricon.Engine;
using Barricon.Game;
using Barricon.Game.Content;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// A run of the real game, played headless for half a minute and then shown in the window: the
// saved frame shows the enemies on their circle and the bullets they fire.
[Collection("Window")]
public class RunScreenshotTests
{
    [Theory]
    [InlineData(GameDifficulty.Easy, 2)]
    [InlineData(GameDifficulty.Hell, 3)]
    public void A_run_shows_its_enemies_and_bullets_of_several_kinds(GameDifficulty round, int kinds)
    {
        string path = TempPng("field-" + round);
        File.Delete(path);
        var shown = new HashSet<BulletType>();
        int enemies = 0;

        Scene Played()
        {
            var scene = GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.Store(), seed = 3 });
            scene.Step();
            var gm = GameManager.instance!;
            gm.DifficultySelect();
            gm.PlayGame(round);
            gm.player!.SetSafeMode();
            // No boss: its fall, with the hero's shield sending its shots back, would clear the field.
            SpawnManager.instance!.isBossSpawn = false;
            SceneRunner.RunSeconds(scene, 30f);
            return scene;
        }

        RunOrFail(() => new GameWindowHost(Played, new WindowOptions { frameLimit = 3, screenshotPath = path }, _ => { }),
            _ =>
            {
                var pools = ObjectPoolManager.instance!;
                enemies = pools.GetActiveEnemyCount();
                for (int i = 0; i < pools.bullet.Count; i++)
                    if (pools.bullet[i].gameObject.activeInHierarchy) shown.Add(pools.bullet[i].type);
            });

        Assert.True(enemies >= 3, $"only {enemies} enemies");
        Assert.True(shown.Count >= kinds, "bullet kinds in play: " + string.Join(", ", shown));
        var image = LoadPng(path);
        int red = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                if (r > 200 && g < 120 && b < 120) red++;
            }
        // Each enemy's lit hull alone is some 200 pixels.
        Assert.True(red > enemies * 150, $"{red} red pixels for {enemies} enemies");
    }
}
