using Barricon.Engine;

namespace Barricon.Game.Tests;

// The check of what a shown screen owes each device finds each fault it names, on the real
// scene put in that state, and nothing on the game's own screens.
public class ShownScreenTests
{
    readonly TestGame g = new();
    UIManager ui => UIManager.instance!;
    EventSystem events => g.scene.ui.eventSystem!;

    UIButton Start => ui.playBtnGroupPlayable!.transform.FindShown("Start")!.GetComponent<UIButton>()!;

    [Theory]
    [InlineData("hero screen", "")]
    [InlineData("covered lit button", "Start is lit but cannot be pressed")]
    [InlineData("nothing lit for the keys", "nothing is lit")]
    [InlineData("nothing lit after a click", "")]
    [InlineData("run", "")]
    [InlineData("run without its pause button", "the pointer has no button to go back by")]
    [InlineData("before the result", "")]
    [InlineData("quit question in training", "")]
    public void A_shown_screen_owes_a_pressable_lit_button_and_a_way_back(string moment, string fault)
    {
        g.Seconds(1.2f);
        switch (moment)
        {
            case "covered lit button":
                // The overlay comes up over the lit START, before a frame could light its own.
                events.Focus(Start);
                UIGiftManager.instance!.SetGiftCoinAnimation(10);
                break;
            case "nothing lit for the keys":
                g.scene.Tap(Key.LeftShift);
                events.Focus(null);
                break;
            case "nothing lit after a click":
                // On the field, where no button is: the click puts the light out.
                g.scene.input.SetPointer(new System.Numerics.Vector2(540f, 600f), true);
                g.Frames(1);
                g.scene.input.SetPointer(new System.Numerics.Vector2(540f, 600f), false);
                g.Frames(1);
                Assert.Null(events.focused);
                break;
            case "run":
                g.StartRun();
                g.Frames(2);
                break;
            case "run without its pause button":
                g.StartRun();
                g.Frames(2);
                ui.playGameUI!.transform.FindShown("Pause")!.SetActive(false);
                break;
            case "before the result":
                g.StartRun();
                g.gm.GameOver();
                g.Seconds(1f);
                break;
            case "quit question in training":
                g.gm.TraningStart();
                g.Frames(2);
                PopupManager.instance!.ShowSelectionPopupTestQuit();
                g.Frames(1);
                break;
        }
        var problems = ShownScreen.Problems(g.scene);
        if (fault == "") Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(fault));
    }
}
