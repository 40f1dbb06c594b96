using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The key bindings page: an entry waits for its key, conflicts are refused with a notice, a reset
// brings the defaults back, and what is bound is saved and works: back, pause, the match's keys.
public class KeyBindingTests
{
    static ScreensGame Page(MemoryPreferenceStore? prefs = null, Hand hand = Hand.Pointer)
    {
        var g = new ScreensGame(prefs);
        g.Press(g.Button(g.ui.mainUI!, "MenuButton"), hand);
        g.Press(g.Button(g.ui.menuUI!, "KeyBindingsEntry"), hand);
        Assert.True(Shown(g.ui.keyBindingsUI));
        return g;
    }

    static KeyBindings Keys => DataManager.instance!.keyBindings;
    static string KeyOn(ScreensGame g, string entry) => g.Button(g.ui.keyBindingsUI!, entry).gameObject.GetComponentInChildren<UIText>()!.text;
    // The notice on the top bar now, with its colour tags.
    static string Notice(ScreensGame g) => g.popups.isShowing ? g.popups.currentShowingPopupData.txt : "";

    // Press the entry (by the hand given), then the key.
    static void Bind(ScreensGame g, string entry, Key key, Hand hand = Hand.Pointer)
    {
        g.Press(g.Button(g.ui.keyBindingsUI!, entry), hand);
        Assert.Equal("Press a key…", KeyOn(g, entry));
        g.Tap(key);
    }

    [Theory]
    [InlineData(Hand.Pointer)]
    [InlineData(Hand.Keys)]
    [InlineData(Hand.Pad)]
    public void An_entry_takes_the_next_key_and_the_next_start_keeps_it(Hand hand)
    {
        var g = Page(hand: hand);
        Assert.Equal(("W", "↑", "Esc"), (KeyOn(g, "KeyUp1"), KeyOn(g, "KeyUp2"), KeyOn(g, "KeyBack1")));
        Bind(g, "KeyUp1", Key.I, hand);
        Assert.Equal("I", KeyOn(g, "KeyUp1"));
        Assert.Equal(Key.I, Keys.Get(1, KeyAction.Up));
        Assert.Equal(Key.I, g.scene.input.steer1.up);
        Assert.Equal("I", g.game.prefs.GetString("keyBindingUp1"));
        // Only what was changed is saved.
        Assert.False(g.game.prefs.HasKey("keyBindingDown1"));

        var next = Page(g.game.prefs);
        Assert.Equal("I", KeyOn(next, "KeyUp1"));
        Assert.Equal(Key.I, next.scene.input.steer1.up);
    }

    // While an entry waits, Escape and the arrows are keys like any other: Escape does not leave
    // the page and an arrow does not move the focus; taken keys are refused and say by what.
    [Fact]
    public void A_key_another_binding_uses_or_the_menus_keep_is_refused_with_a_notice()
    {
        var g = Page();
        Bind(g, "KeyUp1", Key.Up);
        Assert.Contains(">↑ is already used for PLAYER 2 Up.<", Notice(g));
        Assert.Equal(Key.W, Keys.Get(1, KeyAction.Up));
        Assert.False(g.game.prefs.HasKey("keyBindingUp1"));

        Bind(g, "KeyPause1", Key.Escape);
        Assert.True(Shown(g.ui.keyBindingsUI));
        Assert.Equal(Key.P, Keys.Get(1, KeyAction.Pause));

        Bind(g, "KeyDown2", Key.F11);
        Assert.Equal(Key.Down, Keys.Get(2, KeyAction.Down));
        Assert.Contains(">F11 is kept for the menus and full screen.<", Notice(g));

        // Enter calls the wait off, changing nothing.
        Bind(g, "KeyLeft1", Key.Enter);
        Assert.Equal(("A", Key.A), (KeyOn(g, "KeyLeft1"), Keys.Get(1, KeyAction.Left)));
        Assert.False(g.scene.ui.keysTaken);
    }

    [Fact]
    public void Escape_freed_by_one_binding_can_go_to_another_and_the_reset_brings_the_defaults_back()
    {
        var g = Page();
        Bind(g, "KeyBack1", Key.Backspace);
        Bind(g, "KeyPause1", Key.Escape);
        Assert.Equal(("Backspace", "Esc"), (KeyOn(g, "KeyBack1"), KeyOn(g, "KeyPause1")));
        Assert.Equal(new[] { Key.Backspace, Key.Delete }, Keys.backKeys[..2]);
        Assert.Equal(new[] { Key.Escape, Key.End }, Keys.pauseKeys[..2]);

        g.Press(g.Button(g.ui.keyBindingsUI!, "ResetKeys"), Hand.Pointer);
        Assert.Equal(("Esc", "P"), (KeyOn(g, "KeyBack1"), KeyOn(g, "KeyPause1")));
        Assert.Contains(">The keys are back to their defaults.<", Notice(g));
        Assert.Equal(("Escape", "P"), (g.game.prefs.GetString("keyBindingBack1"), g.game.prefs.GetString("keyBindingPause1")));
        // The back key closes the page, back to the menu.
        g.Tap(Key.Escape);
        Assert.False(Shown(g.ui.keyBindingsUI));
        Assert.True(Shown(g.ui.menuUI));
    }

    // In a run the pause key pauses and resumes, as the back key does; bound elsewhere, the old
    // key does nothing and the new one works.
    [Fact]
    public void The_bound_pause_and_back_keys_work_in_a_run_and_on_the_screens()
    {
        var g = Page();
        Bind(g, "KeyPause1", Key.Y);
        Bind(g, "KeyBack2", Key.Q);
        g.Tap(Key.Q);
        Assert.False(Shown(g.ui.keyBindingsUI));
        g.Tap(Key.Q);
        Assert.False(Shown(g.ui.menuUI));

        g.Press(g.Button(g.ui.characterSelectUI!, "Start"), Hand.Pointer);
        g.Press(g.Button(g.ui.difficultySelectUI!, "Round Easy"), Hand.Pointer);
        g.Seconds(1f);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        g.Tap(Key.P);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        g.Tap(Key.Y);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        g.Tap(Key.Y);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        // The pad's Start pauses too.
        g.Tap(Key.PadStart);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        g.Tap(Key.Q);
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }

    // A letter bound to back is a letter while a text box has the focus.
    [Fact]
    public void A_letter_bound_to_back_types_in_the_coupon_box()
    {
        var g = Page();
        Bind(g, "KeyBack1", Key.Q);
        g.Tap(Key.Q);
        g.Press(g.Button(g.ui.menuUI!, "Gifts"), Hand.Pointer);
        var field = g.ui.giftMenuUI!.GetComponentInChildren<UIInputField>()!;
        g.events.Focus(field);
        g.scene.input.AddTyped('q');
        g.Tap(Key.Q);
        Assert.True(Shown(g.ui.giftMenuUI));
        Assert.Equal("q", field.text);
        g.Tap(Key.Escape);
        Assert.True(Shown(g.ui.giftMenuUI));
    }

    // The match selection's keys are each side's steering keys as bound, and its hint says so.
    [Fact]
    public void The_match_selection_pages_with_the_bound_keys_and_names_them()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("keyBindingRight1", "L");
        var game = new TestGame(mode: GameMode.PVP, prefs: prefs);
        game.Seconds(1.2f);
        var side = UIManager.instance!.characterSelectUI!.transform.FindShown("Side1")!;
        var hint = side.transform.FindShown("Keys")!.GetComponent<UIText>()!;
        Assert.Equal("A / L  -  W", hint.text);
        int before = game.gm.GetCharacterIndexNum(1);
        game.scene.Tap(Key.D);
        game.Seconds(1f);
        Assert.Equal(before, game.gm.GetCharacterIndexNum(1));
        game.scene.Tap(Key.L);
        game.Seconds(1f);
        Assert.NotEqual(before, game.gm.GetCharacterIndexNum(1));
    }

    [Theory]
    [InlineData("Pad2A")]
    [InlineData("5")]
    [InlineData("Enter")]
    [InlineData("W, A")]
    [InlineData("Up")]
    public void A_saved_key_that_cannot_be_bound_there_keeps_the_default_with_one_line(string saved)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("keyBindingDown1", saved);
        var game = new TestGame(prefs: prefs);
        Assert.Equal(Key.S, DataManager.instance!.keyBindings.Get(1, KeyAction.Down));
        Assert.Single(game.log, l => l.Contains("keyBindingDown1"));
    }

    // Two keys swapped (each the other's default) are kept as saved.
    [Fact]
    public void Swapped_keys_are_kept()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("keyBindingUp1", "S");
        prefs.SetString("keyBindingDown1", "W");
        var game = new TestGame(prefs: prefs);
        var keys = DataManager.instance!.keyBindings;
        Assert.Equal((Key.S, Key.W), (keys.Get(1, KeyAction.Up), keys.Get(1, KeyAction.Down)));
        Assert.Equal((Key.S, Key.W), (game.scene.input.steer1.up, game.scene.input.steer1.down));
        Assert.DoesNotContain(game.log, l => l.Contains("keyBinding"));
    }
}
