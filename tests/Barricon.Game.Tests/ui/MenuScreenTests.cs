using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The menu: its options and the reset of all progress, the ranking, the link reward, the follow
// buttons and the update check, the credits line and the list that follows the keys.
public class MenuScreenTests
{
    static ScreensGame Menu(MemoryPreferenceStore? prefs = null, GameSettings? settings = null)
    {
        var g = new ScreensGame(prefs, settings: settings);
        g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
        return g;
    }

    /// <summary>
    /// The switches show their state on a child image named "Icon", not on the button's own image,
    /// so the tests hold on to that child.
    /// </summary>
    static UIImage Icon(ScreensGame g, GameObject screen, string name) => g.Button(screen, name).transform.Find("Icon")!.gameObject.GetComponent<UIImage>()!;

    [Fact]
    public void The_sound_switches_follow_their_flags_within_a_frame_whoever_changed_them()
    {
        var g = Menu();
        var music = Icon(g, g.ui.menuUI!, "Music");
        var effects = Icon(g, g.ui.menuUI!, "Effects");
        Assert.Equal((UiSprites.music, UiSprites.sound), (music.sprite, effects.sprite));

        g.scene.Click(g.Button(g.ui.menuUI!, "Effects"));
        Assert.Equal(UiSprites.soundOff, effects.sprite);
        Assert.True(g.dm.GetEffectSoundMute());

        // Changed elsewhere (the pause menu's switch, the saved data): the next frame shows it.
        SoundManager.instance!.ToggleBgmOnOff();
        g.Frames(1);
        Assert.Equal(UiSprites.musicOff, music.sprite);
        SoundManager.instance!.ToggleBgmOnOff();
        g.Frames(1);
        Assert.Equal(UiSprites.music, music.sprite);
    }

    [Fact]
    public void Vibration_and_camera_shake_switch_the_saved_settings_and_show_a_sample_when_turned_on()
    {
        var g = Menu();
        var vibrate = Icon(g, g.ui.menuUI!, "Vibration");
        g.scene.Click(g.Button(g.ui.menuUI!, "Vibration"));
        Assert.False(g.dm.GetUseVibrate());
        Assert.Equal(UiSprites.vibrateOff, vibrate.sprite);
        // Reading with a default of true means that false can only come from a stored value, not
        // from a missing key.
        Assert.False(g.game.prefs.GetBool("useVibrate", true));
        // Counted after switching off, so the one extra vibration belongs to switching on.
        int buzzes = g.game.device.vibrations;
        g.scene.Click(g.Button(g.ui.menuUI!, "Vibration"));
        Assert.Equal(buzzes + 1, g.game.device.vibrations);
        Assert.Equal(UiSprites.vibrate, vibrate.sprite);

        var shake = Icon(g, g.ui.menuUI!, "CameraShake");
        g.scene.Click(g.Button(g.ui.menuUI!, "CameraShake"));
        Assert.False(g.dm.GetUseCameraShake());
        Assert.Equal(UiSprites.shakeOff, shake.sprite);
        // Set on the data manager and not by a click, so the icon must follow the saved setting
        // itself.
        g.dm.SetUseCameraShake(true);
        g.Frames(1);
        Assert.Equal(UiSprites.shake, shake.sprite);
    }

    [Fact]
    public void The_move_speed_runs_in_tenths_within_two_and_four()
    {
        var g = Menu();
        var slider = Find(g.ui.menuUI!.transform, "Speed")!.GetComponent<UISlider>()!;
        var value = Find(g.ui.menuUI!.transform, "Value")!.GetComponent<UIText>()!;
        // The slider counts in tenths, so a speed of 3.5 is slider value 35.
        Assert.Equal((35f, "3.5"), (slider.value, value.text));

        // The pointer pressed at the slider's far left end.
        g.scene.ui.Layout();
        var r = slider.rectTransform.rect;
        // One unit inside the left edge still hits the slider. The press and the release each get
        // their own frame, so that both are seen.
        g.scene.input.SetPointer(new Vector2(r.x + 1f, r.center.Y), true);
        g.Frames(1);
        g.scene.input.SetPointer(new Vector2(r.x + 1f, r.center.Y), false);
        g.Frames(1);
        Assert.Equal(2f, g.dm.GetPlayerMoveSpeed());
        Assert.Equal("2", value.text);
        // The speed is already at its lowest, so another step down leaves it at 2.
        g.scene.Click(g.Button(g.ui.menuUI!, "Slower"));
        Assert.Equal(2f, g.dm.GetPlayerMoveSpeed());
        g.scene.Click(g.Button(g.ui.menuUI!, "Faster"));
        // One step up is a tenth, from 20 to 21, which gives 2.1; the comparison allows for float
        // rounding.
        Assert.Equal(2.1f, g.dm.GetPlayerMoveSpeed(), 4);
        Assert.Equal("2.1", value.text);
        Assert.Equal(2.1f, g.game.prefs.GetFloat("moveSpeed"), 4);
    }

    [Fact]
    public void The_language_buttons_choose_the_language_and_show_which_is_chosen()
    {
        var g = Menu();
        var buttons = Enumerable.Range(0, 4).Select(i => g.Button(g.ui.menuUI!, "Language" + i)).ToArray();
        string Sprites() => string.Join(",", buttons.Select(b => b.GetComponent<UIImage>()!.sprite == UiSprites.languageOn ? "on" : "off"));
        Assert.Equal("off,on,off,off", Sprites());
        // Below the first screenful of the list: the pad scrolls to it.
        g.Press(buttons[(int)Language.China], Hand.Pad);
        Assert.Equal("off,off,on,off", Sprites());
        Assert.Equal("选项", Find(g.ui.menuUI!.transform, "Options")!.transform.Find("Heading")!.gameObject.GetComponent<UIText>()!.text);
        // The credits line follows the language and carries the version.
        var credits = Find(g.ui.menuUI!.transform, "Credits")!.GetComponentInChildren<UIText>()!;
        Assert.Equal("制作商 (QELTRA COMPANY)\nv" + GameVersion.Text, credits.text);
    }

    [Fact]
    public void The_link_reward_pays_once_and_opens_the_page_every_time()
    {
        var g = Menu();
        var link = g.Button(g.ui.menuUI!, "LinkReward");
        g.Press(link, Hand.Pad);
        Assert.Equal(1000, g.dm.GetCoin());
        Assert.True(g.game.prefs.GetBool("linkReward"));
        Assert.False(link.gameObject.active);
        // Pressed again (as a lingering press would): the page opens, nothing more is paid.
        g.ui.OnClickLinkReward();
        Assert.Equal(1000, g.dm.GetCoin());
        var page = GameContext.current.settings.developerPageUrl;
        // Both calls open the page and are counted as events, while the coins stay at 1000 because
        // the reward is remembered.
        Assert.Equal(new[] { page, page }, g.game.links.opened);
        Assert.Equal(2, g.game.analytics.events.Count(e => e == "CrossMarketing"));

        // Taken before: the next start does not offer it.
        var again = new ScreensGame(g.game.prefs);
        Assert.False(again.ui.linkReward!.active);
    }

    // The list scrolled so that its first entry is above the view: Up from the row below it
    // lights that entry and scrolls back to it rather than jumping to the close button above the list.
    [Fact]
    public void Up_at_the_top_of_the_view_scrolls_the_list_back_before_leaving_it()
    {
        var g = Menu();
        var list = g.ui.menuUI!.GetComponent<ScrollController>()!.myScrollRect!;
        g.scene.ui.Layout();
        list.scrollPosition = 240f;
        g.Frames(1);
        g.events.Focus(g.Button(g.ui.menuUI!, "ModeOriginal"));
        g.Frames(1);
        g.Tap(Key.PadUp);
        Assert.Equal("Gifts", g.events.focused!.name);
        Assert.True(list.scrollPosition < 240f);
        g.Tap(Key.PadUp);
        Assert.Equal("Close", g.events.focused!.name);
        Assert.True(list.scrollPosition < 240f);
    }

    // Each follow button opens its own address, and the update check's question the store page;
    // a button whose address is not set is not there at all.
    [Fact]
    public void The_follow_buttons_and_the_update_check_open_their_addresses_and_go_without_one()
    {
        var g = Menu();
        var settings = GameContext.current.settings;
        foreach (var name in new[] { "Facebook", "Twitter", "Instagram", "NaverCafe" }) g.Button(g.ui.menuUI!, name).Click();
        Assert.Equal(new[] { settings.facebookUrl, settings.twitterUrl, settings.instagramUrl, settings.naverCafeUrl }, g.game.links.opened);
        g.Button(g.ui.menuUI!, "UpdateCheck").Click();
        Assert.True(g.popups.isSelectionPopupOpen);
        Assert.Equal("Let me check if there is any new update? :D", g.popups.selectionPopupTxt!.text);
        g.popups.ClickYes();
        Assert.Equal(settings.rateUsUrl, g.game.links.opened.Last());

        var bare = Menu(settings: new GameSettings { twitterUrl = "", naverCafeUrl = "", rateUsUrl = "" });
        var about = Find(bare.ui.menuUI!.transform, "About")!.transform;
        Assert.Equal(new[] { true, false, true, false, false },
            new[] { "Facebook", "Twitter", "Instagram", "NaverCafe", "UpdateCheck" }.Select(n => about.Find(n) != null));
    }

    // Reset progress asks first, with No lit; No keeps everything. Yes erases every saved key and
    // builds the game anew, as on a first start: the guide comes up, the wallet and records are empty.
    [Fact]
    public void Reset_progress_asks_first_then_erases_everything_and_starts_over()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("coin", 4321);
        prefs.SetBool("levelClearEasy", true);
        prefs.SetInt("totalScoreEasy", 9000);
        prefs.SetInt("missionScoreEasy", 900);
        prefs.SetInt(LanguageManager.PrefKey, (int)Language.Japan);
        var g = Menu(prefs);
        g.Press(g.Button(g.ui.menuUI!, "ResetProgress"), Hand.Keys);
        Assert.True(g.popups.isSelectionPopupOpen);
        Assert.StartsWith("すべての進行状況", g.popups.selectionPopupTxt!.text);
        Assert.Same(g.popups.selectionNoBtn, g.events.focused);
        g.Tap(Key.Enter);
        Assert.Equal(4321, g.dm.GetCoin());
        Assert.Null(SceneRestart.requested);

        g.Press(g.Button(g.ui.menuUI!, "ResetProgress"), Hand.Pointer);
        Assert.True(g.popups.isSelectionPopupOpen);
        g.scene.Click(g.popups.selectionYesBtn!);
        Assert.Equal(GameMode.Original, SceneRestart.requested);
        foreach (var key in new[] { "levelClearEasy", "totalScoreEasy", "missionScoreEasy", LanguageManager.PrefKey, UIGuide.playedTutorialKey })
            Assert.False(prefs.HasKey(key), key);

        var scene = GameScene.FollowRestart(g.scene);
        SceneRunner.RunSeconds(scene, 1f);
        Assert.Equal(0, DataManager.instance!.GetCoin());
        Assert.Equal(0, DataManager.instance.GetTopTotalScore(GameDifficulty.Easy));
        Assert.False(MissionManager.instance!.GetLevelClear(GameDifficulty.Easy));
        Assert.Equal((int)Language.English, LanguageManager.instance!.GetLanguageIndexNum());
        Assert.True(UIGuide.instance!.tutorialGuideUI!.activeInHierarchy);
    }

    [Fact]
    public void The_list_opens_at_its_top_and_the_pad_reaches_its_last_button()
    {
        var g = Menu();
        var list = g.ui.menuUI!.GetComponent<ScrollController>()!.myScrollRect!;
        var quit = g.Button(g.ui.menuUI!, "Quit");
        Assert.Equal(0f, list.scrollPosition);
        // The pad has to move down the list to reach Quit, and the list scrolls to keep the chosen
        // button in view. Pressing it only opens the question.
        g.Press(quit, Hand.Pad);
        Assert.True(list.scrollPosition > 0f);
        // A scroll position above zero would not prove that Quit can be seen, so its centre must
        // also lie inside the list's rectangle.
        Assert.True(list.rectTransform.rect.Contains(quit.rectTransform.rect.center));
        Assert.True(g.popups.selectionPopupGroup!.visible);
        Assert.Equal("Quit the game?", g.popups.selectionPopupTxt!.text);

        g.popups.HideSelectionPopup();
        g.scene.Click(g.Button(g.ui.menuUI!, "Close"));
        g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
        // The list was left scrolled down when the menu closed, so the zero comes from opening it
        // again.
        Assert.Equal(0f, list.scrollPosition);
    }
}
