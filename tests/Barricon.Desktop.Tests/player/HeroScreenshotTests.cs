using System.Numerics;
using Barricon.Engine;
using Barricon.Game;
using static Barricon.Desktop.Tests.WindowTestSupport;

namespace Barricon.Desktop.Tests;

// The hero of a real Hell run, steered round a circle for twenty seconds and then shown in the
// window: the saved frame shows its shield in front of it and its hit-point marks trailing it,
// and the shield has blocked shots on the way.
[Collection("Window")]
public class HeroScreenshotTests
{
    [Fact]
    public void A_steered_hero_shows_its_shield_and_its_trailing_marks()
    {
        string path = TempPng("hero-Hell");
        File.Delete(path);
        Player? hero = null;
        Vector2 heroAt = default, front = default, centre = default;
        float halfHeight = 0f;
        int blocked = 0;

        Scene Played()
        {
            var scene = Game.Content.GameScene.Build(GameContext.InMemory() with { prefs = GuidePlayed.Store(), seed = 5 });
            scene.Step();
            var gm = GameManager.instance!;
            gm.DifficultySelect();
            gm.PlayGame(GameDifficulty.Hell);
            hero = gm.player!;
            hero.SetSafeMode();
            for (int i = 0; i < 20 * 60; i++)
            {
                float angle = i / 60f * 1.75f;
                scene.input.nextHorizontal = -MathF.Sin(angle);
                scene.input.nextVertical = MathF.Cos(angle);
                scene.Step();
            }
            return scene;
        }

        RunOrFail(() => new GameWindowHost(Played, new WindowOptions { frameLimit = 2, screenshotPath = path }, _ => { }),
            _ =>
            {
                var p = hero!.transform.position;
                heroAt = new Vector2(p.X, p.Y);
                front = hero.transform.up;
                var camera = GameContext.scene!.mainCamera!;
                centre = camera.viewCentre;
                halfHeight = camera.orthographicSize;
                blocked = DataManager.instance!.currentPlayData.blockingCount;
            });

        var image = LoadPng(path);
        float scale = image.Height / (2f * halfHeight);
        (int, int) ToPixel(Vector2 w) =>
            ((int)(image.Width / 2f + (w.X - centre.X) * scale), (int)(image.Height / 2f - (w.Y - centre.Y) * scale));
        int Count(Vector2 around, float radius, Func<int, int, int, bool> match)
        {
            var (cx, cy) = ToPixel(around);
            int r = (int)(radius * scale), n = 0;
            for (int y = Math.Max(0, cy - r); y < Math.Min(image.Height, cy + r); y++)
                for (int x = Math.Max(0, cx - r); x < Math.Min(image.Width, cx + r); x++)
                {
                    var (pr, pg, pb) = Pixel(image, x, y);
                    if (match(pr, pg, pb)) n++;
                }
            return n;
        }

        int shield = Count(heroAt + front * 0.55f, 0.3f, (r, g, b) => b > 200 && g > 180 && r < 200);
        int marks = Count(heroAt, 2.5f, (r, g, b) => r > 200 && g > 70 && g < 150 && b > 90 && b < 170);
        Assert.True(shield > 60, $"{shield} shield pixels in front of the hero");
        Assert.True(marks > 40, $"{marks} hit-point mark pixels near the hero");
        Assert.True(blocked > 0, "the shield blocked nothing");
        // Safe from shots, not from bodies: a foe it ran into may have taken a mark.
        Assert.InRange(hero!.hp, 1, hero.maxHp);
    }
}
