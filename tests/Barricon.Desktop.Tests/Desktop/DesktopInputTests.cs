/*
 * Feeds made-up keyboard, pad and mouse states to DesktopInput and checks what the game would read
 * from them. Most tests go through Read, which applies the devices to a new InputState and begins
 * a frame; the mouse test does this by hand because it needs two frames on one InputState. The
 * last two theories call FullScreenAsked and Active, which compare the present state with an
 * earlier one and need no InputState.
 */
using Barricon.Engine;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricon.Desktop.Tests;

public class DesktopInputTests
{
    static readonly Letterbox Window = new(540, 960);

    /// <summary>
    /// A state built with this constructor counts as connected, even with nothing pressed; the
    /// default value does not.
    /// </summary>
    static GamePadState Pad(float stickX = 0, float stickY = 0, params Buttons[] buttons) =>
        new(new XnaVector2(stickX, stickY), XnaVector2.Zero, 0f, 0f, buttons);

    /// <summary>
    /// Whatever a test leaves out reads as no keys, an unplugged pad or a mouse at rest. BeginFrame
    /// comes after Apply, and the values are checked only then.
    /// </summary>
    static InputState Read(bool twoPlayer, Keys[]? keys = null, GamePadState pad1 = default, GamePadState pad2 = default,
        MouseState mouse = default, int wheel = 0)
    {
        var input = new InputState();
        var devices = new DesktopInput.Devices
        {
            keyboard = new KeyboardState(keys ?? Array.Empty<Keys>()),
            pad1 = pad1,
            pad2 = pad2,
            mouse = mouse,
            wheelDelta = wheel,
        };
        DesktopInput.Apply(input, devices, Window, twoPlayer);
        input.BeginFrame();
        return input;
    }

    /// <summary>
    /// With one player both key sets steer side one, and D with Right still gives 1, not 2, while A
    /// with D cancels to 0. With two players "W D Left" gives side one (1, 1) and side two (-1, 0).
    /// The second stick goes to side two in either mode.
    /// </summary>
    [Theory]
    // two players, keys, first stick x, second stick x → side one (h, v), side two (h, v)
    [InlineData(false, "W D", 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(false, "Left Down", 0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(false, "A D", 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(false, "D Right", 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(false, "", 0.5f, 0f, 0.5f, 0f, 0f, 0f)]
    [InlineData(false, "", 0f, -0.25f, 0f, 0f, -0.25f, 0f)]
    [InlineData(true, "W D Left", 0f, 0f, 1f, 1f, -1f, 0f)]
    [InlineData(true, "Up", 0.5f, -0.5f, 0.5f, 0f, -0.5f, 1f)]
    public void Keys_and_sticks_drive_each_side(bool twoPlayer, string keys, float stick1, float stick2,
        float h, float v, float h2, float v2)
    {
        // Removing empty entries turns the "" rows into no keys; otherwise Enum.Parse would throw
        // on the empty name.
        var pressed = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Keys>).ToArray();
        var input = Read(twoPlayer, pressed, Pad(stick1), Pad(stick2));
        Assert.Equal((h, v, h2, v2), (input.horizontal, input.vertical, input.horizontal2, input.vertical2));
        // leftStick carries the first pad's stick alone, whatever the keys and the second pad do.
        Assert.Equal(new System.Numerics.Vector2(stick1, 0f), input.leftStick);
    }

    [Fact]
    public void Every_mapped_key_and_button_reaches_the_game_and_an_unplugged_pad_reads_as_nothing()
    {
        var input = Read(false,
            new[] { Keys.Space, Keys.Enter, Keys.Escape, Keys.Back, Keys.Tab, Keys.F11, Keys.LeftAlt, Keys.M },
            Pad(0, 0, Buttons.A, Buttons.Y, Buttons.Back, Buttons.DPadLeft, Buttons.RightShoulder),
            Pad(0, 0, Buttons.B, Buttons.Start, Buttons.LeftShoulder));
        Key[] down =
        {
            Key.Space, Key.Enter, Key.Escape, Key.Backspace, Key.Tab, Key.F11, Key.LeftAlt, Key.M,
            Key.PadA, Key.PadY, Key.PadBack, Key.PadLeft, Key.PadR1, Key.Pad2B, Key.Pad2Start, Key.Pad2L1,
        };
        // Walks the whole range between None and Count, so a key that is down without being
        // pressed fails just as a missing one does.
        for (var k = Key.None + 1; k < Key.Count; k++)
            Assert.True(input.GetKey(k) == down.Contains(k), $"{k} should be {(down.Contains(k) ? "down" : "up")}");

        // Both ways of writing an absent pad are tried, one for each slot.
        var unplugged = Read(false, pad1: GamePadState.Default, pad2: default);
        for (var k = Key.None + 1; k < Key.Count; k++) Assert.False(unplugged.GetKey(k));
        Assert.Equal(System.Numerics.Vector2.Zero, unplugged.leftStick);
    }

    [Fact]
    public void The_mouse_points_in_reference_units_and_the_wheel_scrolls_by_notches()
    {
        // In an 800 x 600 window the 9:16 picture is about 337 wide and starts at x = 231. The
        // mouse at 231 + 169 = 400 is thus the middle, 540 of 1080, and 150 of 600 down is a
        // quarter, 480 of 1920. A wheel delta of -240 at 120 to a notch gives -2.
        var box = new Letterbox(800, 600);
        var input = new InputState();
        var devices = new DesktopInput.Devices
        {
            mouse = new MouseState(231 + 169, 150, 0, ButtonState.Pressed, ButtonState.Released, ButtonState.Released,
                ButtonState.Released, ButtonState.Released),
            wheelDelta = -240,
        };
        DesktopInput.Apply(input, devices, box, twoPlayer: false);
        input.BeginFrame();
        Assert.True(input.pointerPressed);
        Assert.Equal(540f, input.pointerPosition.X, 0);
        Assert.Equal(480f, input.pointerPosition.Y, 1);
        Assert.Equal(-2f, input.scroll);

        // The second frame must reuse the same InputState: a release is seen only against the
        // press of the frame before.
        devices.mouse = new MouseState(0, 0, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);
        devices.wheelDelta = 0;
        DesktopInput.Apply(input, devices, box, twoPlayer: false);
        input.BeginFrame();
        Assert.True(input.pointerReleased);
        Assert.True(input.pointerPosition.X < 0, "a point in the left bar lies left of the picture");
        Assert.Equal(0f, input.scroll);
    }

    /// <summary>
    /// The second column is the keyboard a frame earlier. Alt may already be held when Enter goes
    /// down, but F11 or Enter that was down before does not ask again, and Enter without Alt never
    /// does.
    /// </summary>
    [Theory]
    [InlineData("F11", "", true)]
    [InlineData("F11", "F11", false)]          // held, not pressed again
    [InlineData("LeftAlt Enter", "LeftAlt", true)]
    [InlineData("RightAlt Enter", "", true)]
    [InlineData("Enter", "", false)]
    [InlineData("LeftAlt Enter", "LeftAlt Enter", false)]
    public void F11_or_alt_enter_asks_for_full_screen_once_per_press(string now, string before, bool asked)
    {
        static KeyboardState State(string keys) =>
            new(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Keys>).ToArray());
        Assert.Equal(asked, DesktopInput.FullScreenAsked(State(now), State(before)));
    }

    // What wakes the window from its attract mode: any key, button, wheel, stick or mouse movement.
    [Theory]
    [InlineData("", 0, 0, 0, false, false)]
    [InlineData("Space", 0, 0, 0, false, true)]
    [InlineData("", 0, 0, 0.6f, false, true)]
    [InlineData("", 0, 0, 0.1f, false, false)]
    [InlineData("", 120, 0, 0, false, true)]
    [InlineData("", 0, 5, 0, false, true)]
    [InlineData("", 0, 0, 0, true, true)]
    public void A_person_touching_any_device_counts_as_input(string key, int wheel, int mouseMoved, float stick, bool click, bool active)
    {
        var keys = key.Length == 0 ? Array.Empty<Keys>() : new[] { Enum.Parse<Keys>(key) };
        // The two mouse states differ only by what the row asks for, so a row of zeros compares
        // equal and counts as no input.
        var before = new MouseState(100, 200, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        var now = new MouseState(100 + mouseMoved, 200, 0, click ? ButtonState.Pressed : ButtonState.Released,
            ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        // The pad is connected in every row, so its presence alone must not count. A stick at 0.1
        // is ignored and one at 0.6 counts.
        var devices = new DesktopInput.Devices { keyboard = new KeyboardState(keys), mouse = now, wheelDelta = wheel, pad1 = Pad(stick) };
        // Only the case where the earlier mouse state is known is covered here.
        Assert.Equal(active, DesktopInput.Active(devices, before, mouseKnown: true));
    }
}
