using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

// The boss gate and its gauge stand over the field's top wall on every screen that shows the
// field; nothing the interface draws may lie on them there.
public class BossGateViewTests
{
    [Theory]
    [InlineData("hero", GameMode.Original)]
    [InlineData("rounds", GameMode.Original)]
    [InlineData("run", GameMode.Original)]
    [InlineData("result", GameMode.Original)]
    [InlineData("hero", GameMode.Train)]
    [InlineData("match selection", GameMode.PVP)]
    [InlineData("match", GameMode.PVP)]
    public void NothingTheScreenDrawsLiesOnTheGate(string screen, GameMode mode)
    {
        var game = new ScreensGame(new TestGame(mode));
        switch (screen)
        {
            case "rounds":
                game.gm.DifficultySelect();
                break;
            case "run":
                game.gm.DifficultySelect();
                game.gm.PlayGame(GameDifficulty.Normal);
                break;
            case "result":
                game.Run(GameDifficulty.Easy);
                break;
            case "match":
                game.gm.PVPPlayerReadyToggle(1);
                game.gm.PVPPlayerReadyToggle(2);
                break;
        }
        game.Seconds(1f);

        var gate = game.scene.FindObjectOfType<BossSpawnGate>()!;
        Assert.True(gate.gameObject.activeInHierarchy);
        var draws = new UIDrawList();
        draws.Build(game.scene.ui);
        var over = new List<string>();
        foreach (var part in new[] { gate.gateSprRender!, gate.gameObject.GetComponentInChildren<BossSpawnGuage>()!.guageRnder! })
        {
            var area = OnScreen(game.scene, part);
            Assert.True(area.y > 0f && area.yMax < UIRoot.ReferenceHeight, $"{part.name} is off the screen at {area}");
            for (int i = 0; i < draws.count; i++)
            {
                ref readonly var d = ref draws[i];
                if (d.kind == UIDrawKind.Clip || d.color.a < 0.05f || !d.rect.Overlaps(area)) continue;
                // A dim over the whole screen (the result's) shades the gate with everything else.
                if (d.rect.width >= UIRoot.ReferenceWidth && d.rect.height >= UIRoot.ReferenceHeight) continue;
                over.Add($"{d.image?.name ?? d.text?.name} on {part.name}");
            }
        }
        Assert.True(over.Count == 0, string.Join(", ", over));
    }

    // A sprite's rectangle in reference units (y down), seen from the main camera.
    static UIRect OnScreen(Scene scene, SpriteRenderer sprite)
    {
        var camera = scene.mainCamera!;
        float perUnit = UIRoot.ReferenceHeight / (2f * camera.orthographicSize);
        var at = new Vector2(sprite.transform.position.X, sprite.transform.position.Y) - camera.viewCentre;
        var size = sprite.size * perUnit;
        return new UIRect(UIRoot.ReferenceWidth / 2f + at.X * perUnit - size.X / 2f, UIRoot.ReferenceHeight / 2f - at.Y * perUnit - size.Y / 2f,
            size.X, size.Y);
    }
}
