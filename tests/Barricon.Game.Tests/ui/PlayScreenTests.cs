/*
 * Plays through the screens around a run by pressing their buttons and letting time pass, then
 * checks game state, visible groups, texts and bounces. The countdown tests start from Fallen,
 * which kills the hero and waits until the ContinueTimer exists; from there a test lets it run
 * out, pays to continue or fails to pay. The others begin on the opening screens with an empty
 * wallet. Presses alternate between pointer, keys and pad, so the same buttons are reached by
 * different kinds of input.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The play screen's parts: the continue countdown over the fallen hero, the coin and key bar with
// its bounces, the pause button and the training bar.
public class PlayScreenTests
{
    static ScreensGame Fallen()
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        var hero = g.gm.player!;
        // Damage equal to the hit points left makes the hero fall in one hit, whatever its maximum
        // is.
        hero.Damage(hero.hp);
        // The hero makes the countdown 2 s after it falls.
        g.Seconds(2.02f);
        return g;
    }

    [Fact]
    public void The_countdown_counts_each_second_turns_red_for_the_last_three_and_ends_the_run()
    {
        var g = Fallen();
        var timer = ContinueTimer.instance!;
        Assert.Equal("digit/5", timer.countNumberRnder!.sprite);
        // Both lists start with what is shown now, and the loop adds to them only when the sprite
        // changes, so a digit and its colour share an index and each digit counts once however
        // many frames it stays.
        var digits = new List<string> { "digit/5" };
        var colours = new List<Rgba> { timer.countNumberRnder.color };
        // Ends when the timer is gone or the state has moved on, whichever is seen first; the last
        // two assertions require both.
        while (ContinueTimer.instance != null && GameManager.gameState == GameState.ContinueAsk)
        {
            g.Frames(1);
            if (timer.countNumberRnder.sprite != digits[^1])
            {
                digits.Add(timer.countNumberRnder.sprite);
                colours.Add(timer.countNumberRnder.color);
            }
        }
        Assert.Equal(new[] { "digit/5", "digit/4", "digit/3", "digit/2", "digit/1", "digit/0" }, digits);
        var red = new Rgba(1f, 0f, 0f, 1f);
        // Six entries for the digits 5 to 0: white for 5 and 4, red from 3 on, with the closing 0
        // red as well.
        Assert.Equal(new[] { Rgba.white, Rgba.white, red, red, red, red }, colours);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.Null(ContinueTimer.instance);
    }

    [Fact]
    public void The_ring_fills_with_the_time_gone_and_sits_over_the_hero()
    {
        var g = Fallen();
        var timer = ContinueTimer.instance!;
        g.Seconds(1f);
        // One second out of five is 0.2, and Fallen has already run a little past the start of the
        // countdown, so the range leaves more room above than below.
        Assert.InRange(timer.guageRnder!.fillAmount, 0.19f, 0.23f);
        Assert.Equal(FillMethod.Radial360, timer.guageRnder.fillMethod);
        g.scene.ui.Layout();
        var camera = g.scene.mainCamera!;
        // Interface units for one world unit: the camera sees twice its orthographic size from
        // bottom to top, and that height is spread over ReferenceHeight.
        float units = UIRoot.ReferenceHeight / (2f * camera.orthographicSize);
        var hero = g.gm.player!.transform.position;
        var centre = timer.guageRnder.rectTransform.rect.center;
        // 540 and 960 are the middle of the interface, where a hero at the view's centre would be.
        // The Y offset is subtracted because the interface counts downwards while the world counts
        // upwards: a hero one unit above the centre has its ring at 960 - units.
        Assert.Equal(540f + (hero.X - camera.viewCentre.X) * units, centre.X, 1);
        Assert.Equal(960f - (hero.Y - camera.viewCentre.Y) * units, centre.Y, 1);
    }

    [Fact]
    public void Paying_with_coins_revives_the_hero_and_the_countdown_goes()
    {
        var prefs = new Barricon.Game.Platform.MemoryPreferenceStore();
        // Stored before the game is built, so the wallet starts with 1500. The continue takes 1000
        // of it, hence the 500 checked below.
        prefs.SetInt("coin", 1500);
        var g = new ScreensGame(prefs);
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.gm.player!.Damage(g.gm.player.hp);
        g.Seconds(2.05f);
        g.Press(g.Button(g.ui.continueAskUI!, "ByCoin"), Hand.Keys);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal(500, g.dm.GetCoin());
        // The state changes with the press itself, but the countdown is only looked for after
        // another frame has run.
        g.Frames(1);
        Assert.Null(ContinueTimer.instance);
        Assert.True(Shown(g.ui.playGameUI) && !Shown(g.ui.continueAskUI));
        Assert.True(Shown(Find(g.ui.playGameUI!.transform, "Pause")));
    }

    [Fact]
    public void Too_few_coins_for_the_continue_bounce_the_counter_and_say_so()
    {
        var g = Fallen();
        g.Seconds(0.1f);
        var coins = g.ui.dataDisplayUI!.GetComponent<UIDataDisplay>()!.coinGroup!;
        var punch = coins.GetComponent<UITween>()!;
        // Checked before the press, so the bounce seen afterwards can only come from the refused
        // payment.
        Assert.False(punch.isPlaying);
        g.Press(g.Button(g.ui.continueAskUI!, "ByCoin"), Hand.Pointer);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        Assert.True(punch.isPlaying);
        Assert.Contains("Not enough coin", g.popups.currentShowingPopupData.txt);
    }

    [Fact]
    public void The_bar_counts_follow_the_wallet_and_bounce_when_it_changes()
    {
        var g = new ScreensGame();
        var bar = g.ui.dataDisplayUI!.GetComponent<UIDataDisplay>()!;
        var coinText = bar.coinGroup!.GetComponentInChildren<UICoinDisplay>()!.coinText!;
        var keyText = bar.goldKeyGroup!.GetComponentInChildren<UIGoldKeyDisplay>()!.goldKeyText!;
        Assert.Equal(("0", "0"), (coinText.text, keyText.text));
        g.Seconds(1f);
        var coinPunch = bar.coinGroup!.GetComponent<UITween>()!;
        var keyPunch = bar.goldKeyGroup!.GetComponent<UITween>()!;
        g.dm.AddCoin(250);
        g.dm.AddGoldKey(3);
        // The bounces start within the AddCoin and AddGoldKey calls, before any frame, while the
        // texts are read one frame later.
        Assert.True(coinPunch.isPlaying && keyPunch.isPlaying);
        g.Frames(1);
        Assert.Equal(("250", "3"), (coinText.text, keyText.text));
        g.dm.RemoveCoin(50);
        g.Frames(1);
        Assert.Equal("200", coinText.text);
    }

    [Fact]
    public void The_training_bar_asks_before_leaving_and_yes_returns_to_the_heroes()
    {
        var g = new ScreensGame();
        g.Press(g.Button(g.ui.characterSelectUI!, "Training"), Hand.Keys);
        Assert.Equal(GameState.Traning, GameManager.gameState);
        Assert.True(Shown(g.ui.traningUI) && !Shown(g.ui.dataDisplayUI));
        Assert.True(Shown(Find(g.ui.playGameUI!.transform, "Pause")));

        g.Press(g.Button(g.ui.traningUI!, "FinishTraining"), Hand.Pointer);
        // The first press only opens the question; the state changes once Yes is pressed.
        Assert.True(g.popups.selectionPopupGroup!.visible);
        Assert.Equal("Finish training?", g.popups.selectionPopupTxt!.text);
        g.Press(g.popups.selectionYesBtn!, Hand.Pad);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.True(Shown(g.ui.characterSelectUI));
    }
}
