using Barricon.Engine;

namespace Barricon.Game.Tests;

// The lit button of every overlay: the one the keys and the pad press is always one the player
// can press; an overlay lights its own as it comes up, the screen beneath lights its own again
// once it closes, and a question whose Ok loses something starts on Cancel.
public class OverlayFocusTests
{
    readonly TestGame g = new();
    Scene scene => g.scene;
    UIManager ui => UIManager.instance!;
    UIGiftManager gifts => UIGiftManager.instance!;
    UISelectable? lit => scene.ui.eventSystem!.focused;

    UIButton Shown(GameObject root, string name) =>
        root.transform.FindShown(name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"no shown {name} under {root.name}");

    UIButton start => Shown(ui.playBtnGroupPlayable!, "Start");
    UIButton giftNext => Shown(gifts.gameObject, "GiftNext");

    void AtHeroScreen()
    {
        g.Seconds(1.2f);
        Assert.Same(start, lit);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.PadA)]
    public void The_gift_overlay_lights_its_own_button_and_gives_the_lit_button_back_when_it_closes(Key press)
    {
        AtHeroScreen();
        gifts.SetGiftCoinAnimation(1000);
        g.Frames(1);
        Assert.Same(giftNext, lit);
        Assert.Equal("Ok", Label(giftNext));

        scene.Tap(press);
        Assert.False(gifts.isShowing);
        Assert.Same(start, lit);
    }

    [Fact]
    public void A_closed_box_opens_on_the_first_press_and_closes_on_the_second()
    {
        AtHeroScreen();
        DataManager.instance!.AddCoin(1000);
        DataManager.instance.OpenPrize();
        g.Frames(1);
        Assert.True(gifts.isPrizeWaiting);
        Assert.Equal("Open", Label(giftNext));

        scene.Tap(Key.Enter);
        Assert.False(gifts.isPrizeWaiting);
        Assert.True(gifts.isShowing);
        Assert.Equal("Ok", Label(giftNext));
        scene.Tap(Key.Enter);
        Assert.False(gifts.isShowing);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadB)]
    public void The_back_key_answers_the_gift_overlay_not_the_screen_under_it(Key back)
    {
        AtHeroScreen();
        scene.Click(Shown(ui.mainUI!, "MenuButton"));
        scene.Click(Shown(ui.menuUI!, "Gifts"));
        gifts.SetGiftCoinAnimation(50);
        g.Frames(1);

        scene.Tap(back);
        Assert.False(gifts.isShowing);
        Assert.True(ui.giftMenuUI!.active, "the gift menu under the overlay stays open");
        Assert.Same(Shown(ui.giftMenuUI, "Back"), lit);
    }

    [Fact]
    public void A_covered_button_is_never_lit_nor_framed()
    {
        AtHeroScreen();
        var frame = scene.FindObjectOfType<UIFocusFrame>()!.frame!.gameObject;
        Assert.True(frame.active);
        gifts.SetGiftCoinAnimation(10);
        // The very frame the overlay comes up the lit button moves onto it.
        g.Frames(1);
        Assert.NotSame(start, lit);
        Assert.True(scene.ui.Reaches(lit!.rectTransform));
        // With nothing pressable under it (only the backdrop is left), nothing is lit and no frame is drawn.
        giftNext.interactable = false;
        g.Frames(1);
        Assert.Null(lit);
        Assert.False(frame.active);
    }

    [Theory]
    [InlineData(Key.Escape, Key.Enter)]
    [InlineData(Key.PadB, Key.PadA)]
    public void Quit_the_game_opens_on_cancel_so_back_then_press_stays_in_the_game(Key back, Key press)
    {
        AtHeroScreen();
        scene.Tap(back);
        var popups = PopupManager.instance!;
        Assert.True(popups.isSelectionPopupOpen);
        Assert.Same(popups.selectionNoBtn, lit);

        scene.Tap(press);
        Assert.False(popups.isSelectionPopupOpen);
        Assert.False(g.device.quitRequested);
        Assert.Same(start, lit);
    }

    [Fact]
    public void An_offer_to_look_for_an_update_opens_on_ok()
    {
        AtHeroScreen();
        var popups = PopupManager.instance!;
        popups.ShowSelectionPopupNewRelease();
        g.Frames(1);
        Assert.Same(popups.selectionYesBtn, lit);
        // A click beside the buttons puts the light out and leaves it out for the pointer; the
        // first key lights the question's answer again.
        scene.input.SetPointer(new System.Numerics.Vector2(20f, 20f), true);
        g.Frames(1);
        scene.input.SetPointer(new System.Numerics.Vector2(20f, 20f), false);
        g.Frames(3);
        Assert.Null(lit);
        scene.Tap(Key.Down);
        Assert.Same(popups.selectionYesBtn, lit);
    }

    // A pointer's player clicking down a long list keeps its place: the light does not come back
    // on the list's first entry and scroll the list up to it.
    [Fact]
    public void A_click_far_down_the_menu_leaves_the_list_where_it_is()
    {
        AtHeroScreen();
        scene.Click(Shown(ui.mainUI!, "MenuButton"));
        Assert.Same(Shown(ui.menuUI!, "Gifts"), lit);
        var list = ui.menuUI!.GetComponentInChildren<UIScrollView>()!;
        var music = Shown(ui.menuUI, "Music");
        list.scrollPosition = 600f;
        g.Frames(1);
        Assert.True(scene.ui.Reaches(music.rectTransform));
        Assert.False(scene.ui.Reaches(Shown(ui.menuUI, "Gifts").rectTransform));
        scene.Click(music);
        g.Frames(5);
        Assert.True(SoundManager.instance!.isBgmMute);
        Assert.Null(lit);
        Assert.Equal(600f, list.scrollPosition);
    }

    // The wheel takes the light along: the lit entry it scrolls out of sight passes the light to
    // the nearest entry in sight, so the frame shows and Enter presses what it shows; the list
    // stays where the wheel left it.
    [Fact]
    public void The_wheel_scrolling_the_lit_entry_away_lights_one_in_sight()
    {
        AtHeroScreen();
        var menuButton = Shown(ui.mainUI!, "MenuButton");
        for (int i = 0; i < 5 && lit != menuButton; i++) scene.Tap(Key.Up);
        scene.Tap(Key.Enter);
        Assert.Same(Shown(ui.menuUI!, "Gifts"), lit);
        var list = ui.menuUI!.GetComponentInChildren<UIScrollView>()!;
        scene.input.MovePointer(list.rectTransform.rect.center);
        scene.input.AddScroll(-3f);
        g.Frames(2);
        float scrolled = list.scrollPosition;
        Assert.True(scrolled > 0f);
        Assert.False(scene.ui.Reaches(Shown(ui.menuUI, "Gifts").rectTransform));
        Assert.NotNull(lit);
        Assert.True(scene.ui.Reaches(lit!.rectTransform), $"{lit.name} is lit out of sight");
        g.Frames(2);
        Assert.Equal(scrolled, list.scrollPosition);
    }

    [Fact]
    public void The_menu_opens_on_its_first_entry_and_reaches_its_last_by_scrolling()
    {
        AtHeroScreen();
        var menuButton = Shown(ui.mainUI!, "MenuButton");
        for (int i = 0; i < 5 && lit != menuButton; i++) scene.Tap(Key.Up);
        Assert.Same(menuButton, lit);
        scene.Tap(Key.Enter);
        Assert.True(ui.menuUI!.active);
        Assert.Same(Shown(ui.menuUI, "Gifts"), lit);

        // Down the list to its last button, which lies far below the screen's edge.
        var quit = Shown(ui.menuUI, "Quit");
        for (int i = 0; i < 40 && lit != quit; i++) scene.Tap(Key.PadDown);
        Assert.Same(quit, lit);
        Assert.True(scene.ui.Reaches(quit.rectTransform), "the list scrolled the lit button into sight");

        scene.Tap(Key.Escape);
        Assert.False(ui.menuUI.active);
        Assert.Same(start, lit);
    }

    // A keys-only player leaves a training through the pause menu: Escape, its Finish Training,
    // then Ok on the question (which opens on Cancel). A run's pause menu has no such button.
    [Theory]
    [InlineData(Key.Escape, Key.Down, Key.Left, Key.Enter)]
    [InlineData(Key.PadB, Key.PadDown, Key.PadLeft, Key.PadA)]
    public void The_keys_and_the_pad_leave_a_training_through_the_pause_menu(Key back, Key down, Key left, Key press)
    {
        AtHeroScreen();
        g.gm.TraningStart();
        g.Frames(2);
        scene.Tap(back);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        Assert.Same(Shown(ui.pauseMenuUI!, "Resume"), lit);
        // Past the sound switches, below the panel.
        scene.Tap(down);
        scene.Tap(down);
        Assert.Same(Shown(ui.pauseMenuUI, "FinishTraining"), lit);
        scene.Tap(press);
        var popups = PopupManager.instance!;
        Assert.Same(popups.selectionNoBtn, lit);
        scene.Tap(left);
        scene.Tap(press);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.Same(start, lit);

        g.StartRun();
        scene.Tap(back);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        Assert.Null(ui.pauseMenuUI.transform.FindShown("FinishTraining"));
    }

    // Box after box with the keys: once the gift is closed, the box that gave it is lit again, not
    // the gift menu's back button; a question asked from a menu entry gives the light back to it.
    [Fact]
    public void When_what_covered_the_lit_button_goes_that_button_is_lit_again()
    {
        DataManager.instance!.AddCoin(2000);
        AtHeroScreen();
        scene.Click(Shown(ui.mainUI!, "MenuButton"));
        scene.Click(Shown(ui.menuUI!, "Gifts"));
        var box = Shown(ui.giftMenuUI!, "NormalGiftBox");
        for (int i = 0; i < 40 && lit != box; i++) scene.Tap(Key.Tab);
        for (int round = 0; round < 2; round++)
        {
            Assert.Same(box, lit);
            scene.Tap(Key.Enter);
            Assert.Same(giftNext, lit);
            scene.Tap(Key.Enter);
            scene.Tap(Key.Enter);
            Assert.False(gifts.isShowing);
        }
        Assert.Same(box, lit);

        scene.Tap(Key.Escape);
        var quit = Shown(ui.menuUI, "Quit");
        for (int i = 0; i < 40 && lit != quit; i++) scene.Tap(Key.PadDown);
        scene.Tap(Key.PadA);
        Assert.Same(PopupManager.instance!.selectionNoBtn, lit);
        scene.Tap(Key.PadA);
        Assert.Same(quit, lit);
    }

    // A hero not owned: its free-play video is lit, START once the video has opened free play,
    // and the store while the next video waits.
    [Fact]
    public void A_locked_heros_buttons_light_what_can_be_pressed_now()
    {
        AtHeroScreen();
        scene.Tap(Key.Right);
        g.Seconds(1.2f);
        var group = ui.playBtnGroupNprizeAndInAppPurchase!;
        Assert.True(group.activeInHierarchy);
        Assert.Same(Shown(group, "AdPlay"), lit);

        scene.Tap(Key.Enter);
        g.ads.rewarded!.Watch();
        g.Seconds(1.2f);
        Assert.Same(Shown(group, "SelectDifficulty"), lit);

        // Free play over, the next video still waits: the store is what can be pressed.
        g.wallClock.Advance(TimeSpan.FromSeconds(200));
        g.Seconds(1.2f);
        Assert.False(Shown(group, "WaitAd").GetComponent<UIButton>()!.interactable);
        Assert.Same(Shown(group, "Store"), lit);
    }

    static string Label(UIButton button) => button.gameObject.GetComponentInChildren<UIText>()!.text;
}
