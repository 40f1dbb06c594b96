/*
 * Checks two small pieces of interface against a TestGame that xUnit builds anew for each case.
 * The flash test records the look of a label and an image at set moments and compares the whole
 * list at the end. The extra-life test clicks and changes game state, then looks for the button
 * group.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

// The flash and the extra-life buttons, on elements of the real scene.
public class SmallReadoutTests
{
    readonly TestGame g = new();
    readonly UICanvas canvas;

    public SmallReadoutTests()
    {
        canvas = UIBuild.Canvas("Test");
        g.scene.Add(canvas.gameObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flash_swaps_colours_or_blinks_every_interval_in_game_time(bool isColorFlash)
    {
        var label = UIBuild.Text("New", canvas, "NEW", 40f, TextAnchor.MiddleCenter, Rgba.white);
        var image = UIBuild.Image("Mark", canvas, "star", Rgba.white);
        // Inactive while the fields are set, so the flash first becomes active with its text,
        // image and mode in place.
        label.gameObject.SetActive(false);
        var flash = label.gameObject.AddComponent<UIFlash>();
        flash.flashText = label;
        flash.flashImage = image;
        flash.isColorFlash = isColorFlash;
        label.gameObject.SetActive(true);

        (Rgba, Rgba, bool, bool) Look() => (label.color, image.color, label.enabled, image.enabled);
        var looks = new List<(Rgba, Rgba, bool, bool)> { Look() };
        // Looks fall at 0, 0.45, 0.55 and 1.05 seconds, so the change must come between 0.45 and
        // 0.55 and be undone by 1.05.
        g.Seconds(0.45f);
        looks.Add(Look());
        g.Seconds(0.1f);
        looks.Add(Look());
        g.Seconds(0.5f);
        looks.Add(Look());
        g.gm.PlayGame(GameDifficulty.Easy);
        g.gm.PauseGame();
        g.Seconds(2f);
        looks.Add(Look());

        var on = (Rgba.white, Rgba.white, true, true);
        var off = isColorFlash ? (flash.flashColor, flash.flashColor, true, true) : (Rgba.white, Rgba.white, false, false);
        // Held by the pause.
        Assert.Equal(new[] { on, on, off, on, on }, looks);
    }

    // On the hero screen, under a hero that can be played.
    [Fact]
    public void The_extra_life_buttons_go_once_one_is_bought_and_come_back_when_a_run_uses_it()
    {
        var heroScreen = UIManager.instance!.characterSelectUI!;
        // Searches afresh on each call, so each assertion sees the current scene; null means the
        // buttons are gone.
        GameObject? Buttons() => ScreensGame.Find(heroScreen.transform, "AddHpBtnGroup");
        Assert.NotNull(Buttons());

        DataManager.instance!.AddCoin(100);
        g.scene.Click(ScreensGame.Find(heroScreen.transform, "AddHpByCoin")!.GetComponent<UIButton>()!);
        g.Frames(1);
        Assert.Null(Buttons());

        g.gm.DifficultySelect();
        g.gm.PlayGame(GameDifficulty.Easy);
        g.gm.GameOver();
        g.gm.CharSelect();
        g.Frames(1);
        Assert.NotNull(Buttons());
    }
}
