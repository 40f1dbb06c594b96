using Barricon.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Barricon.Desktop;

// Feeds the scene's input from the keyboard, the mouse and up to two gamepads, once per frame
// before the step. Pads are polled every frame, so plugging one in or out just works.
public sealed class DesktopInput
{
    // What the devices said this frame.
    public struct Devices
    {
        public KeyboardState keyboard;
        public MouseState mouse;
        public GamePadState pad1, pad2;
        public int wheelDelta; // wheel units, 120 to a notch
    }

    // Every key of the keyboard the game knows; a player may bind any of them.
    static readonly (Keys from, Key to)[] KeyboardMap = BuildKeyboardMap();

    // The MonoGame key of each of the game's keys (Keys.None for the pad's buttons).
    static readonly Keys[] xnaKeys = XnaKeys();

    static (Keys, Key)[] BuildKeyboardMap()
    {
        var map = new List<(Keys, Key)>
        {
            (Keys.Up, Key.Up), (Keys.Down, Key.Down), (Keys.Left, Key.Left), (Keys.Right, Key.Right),
            (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.Escape, Key.Escape), (Keys.Back, Key.Backspace),
            (Keys.Tab, Key.Tab), (Keys.Delete, Key.Delete), (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.Insert, Key.Insert), (Keys.Home, Key.Home), (Keys.End, Key.End), (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
            (Keys.Add, Key.Add), (Keys.Subtract, Key.Subtract), (Keys.Multiply, Key.Multiply), (Keys.Divide, Key.Divide),
            (Keys.Decimal, Key.Decimal), (Keys.OemSemicolon, Key.Semicolon), (Keys.OemPlus, Key.Equals), (Keys.OemComma, Key.Comma),
            (Keys.OemMinus, Key.Minus), (Keys.OemPeriod, Key.Period), (Keys.OemQuestion, Key.Slash), (Keys.OemTilde, Key.Backquote),
            (Keys.OemOpenBrackets, Key.LeftBracket), (Keys.OemPipe, Key.Backslash), (Keys.OemCloseBrackets, Key.RightBracket),
            (Keys.OemQuotes, Key.Quote),
        };
        // Letters, digits, the number pad and the function keys share their names on both sides.
        for (char c = 'A'; c <= 'Z'; c++) map.Add((Enum.Parse<Keys>(c.ToString()), Enum.Parse<Key>(c.ToString())));
        for (int d = 0; d <= 9; d++)
        {
            map.Add((Keys.D0 + d, Key.D0 + d));
            map.Add((Keys.NumPad0 + d, Key.NumPad0 + d));
        }
        for (int f = 1; f <= 12; f++) map.Add((Keys.F1 + f - 1, Enum.Parse<Key>("F" + f)));
        return map.ToArray();
    }

    static Keys[] XnaKeys()
    {
        var keys = new Keys[(int)Key.Count];
        foreach (var (from, to) in KeyboardMap) keys[(int)to] = from;
        return keys;
    }

    static readonly (Buttons from, Key to)[] FirstPadMap =
    {
        (Buttons.A, Key.PadA), (Buttons.B, Key.PadB), (Buttons.X, Key.PadX), (Buttons.Y, Key.PadY),
        (Buttons.Start, Key.PadStart), (Buttons.Back, Key.PadBack),
        (Buttons.DPadUp, Key.PadUp), (Buttons.DPadDown, Key.PadDown),
        (Buttons.DPadLeft, Key.PadLeft), (Buttons.DPadRight, Key.PadRight),
        (Buttons.LeftShoulder, Key.PadL1), (Buttons.RightShoulder, Key.PadR1),
    };

    static readonly (Buttons from, Key to)[] SecondPadMap =
    {
        (Buttons.A, Key.Pad2A), (Buttons.B, Key.Pad2B), (Buttons.Start, Key.Pad2Start), (Buttons.Back, Key.Pad2Back),
        (Buttons.LeftShoulder, Key.Pad2L1), (Buttons.RightShoulder, Key.Pad2R1),
    };

    // One wheel notch.
    const int WheelNotch = 120;
    // A stick or trigger resting a little off centre is nobody's input.
    const float PadDeadZone = 0.25f;

    readonly List<char> typed = new();
    KeyboardState lastKeyboard;
    MouseState lastMouse;
    bool mouseKnown;
    int lastWheel;
    bool wheelKnown;
    float rumbleLeft;

    public DesktopInput(GameWindow window)
    {
        window.TextInput += OnTextInput;
    }

    // Arrows and the second pad drive the second side instead of the first.
    public bool twoPlayer { get; set; }

    // Set by the window: without focus the game sees nothing held and nothing typed.
    public bool focused { get; set; } = true;

    // Reads the devices into the scene's input. True when F11 or Alt+Enter asks for full screen.
    public bool Poll(InputState into, Letterbox box, float elapsedSeconds)
    {
        UpdateRumble(elapsedSeconds);
        var mouse = Mouse.GetState();
        int wheel = mouse.ScrollWheelValue;
        int wheelDelta = wheelKnown ? wheel - lastWheel : 0;
        lastWheel = wheel;
        wheelKnown = true;
        if (!focused)
        {
            active = false;
            into.ReleaseAll();
            typed.Clear();
            lastKeyboard = default;
            return false;
        }

        var devices = new Devices
        {
            keyboard = Keyboard.GetState(),
            mouse = mouse,
            pad1 = GamePad.GetState(PlayerIndex.One),
            pad2 = GamePad.GetState(PlayerIndex.Two),
            wheelDelta = wheelDelta,
        };
        Apply(into, devices, box, twoPlayer);
        active = Active(devices, lastMouse, mouseKnown) || typed.Count > 0;
        lastMouse = mouse;
        mouseKnown = true;
        for (int i = 0; i < typed.Count; i++) into.AddTyped(typed[i]);
        typed.Clear();

        bool toggle = FullScreenAsked(devices.keyboard, lastKeyboard);
        lastKeyboard = devices.keyboard;
        return toggle;
    }

    // Whether a person touched anything in the last poll: a key or button held, the mouse moved or
    // its wheel turned, a stick pushed, a character typed. The attract mode gives way to it.
    public bool active { get; private set; }

    public static bool Active(in Devices devices, MouseState lastMouse, bool mouseKnown)
    {
        if (devices.keyboard.GetPressedKeyCount() > 0 || devices.wheelDelta != 0) return true;
        var m = devices.mouse;
        if (m.LeftButton == ButtonState.Pressed || m.RightButton == ButtonState.Pressed || m.MiddleButton == ButtonState.Pressed) return true;
        if (mouseKnown && (m.X != lastMouse.X || m.Y != lastMouse.Y)) return true;
        return PadActive(devices.pad1) || PadActive(devices.pad2);
    }

    static bool PadActive(GamePadState pad)
    {
        if (!pad.IsConnected) return false;
        foreach (var (from, _) in FirstPadMap)
            if (pad.IsButtonDown(from)) return true;
        return pad.ThumbSticks.Left.Length() > PadDeadZone || pad.ThumbSticks.Right.Length() > PadDeadZone ||
               pad.Triggers.Left > PadDeadZone || pad.Triggers.Right > PadDeadZone;
    }

    // The device-independent part: what a given set of device states means to the game.
    public static void Apply(InputState into, in Devices devices, Letterbox box, bool twoPlayer)
    {
        var kb = devices.keyboard;
        foreach (var (from, to) in KeyboardMap) into.SetKey(to, kb.IsKeyDown(from));
        foreach (var (from, to) in FirstPadMap) into.SetKey(to, devices.pad1.IsButtonDown(from));
        foreach (var (from, to) in SecondPadMap) into.SetKey(to, devices.pad2.IsButtonDown(from));

        var stick1 = Stick(devices.pad1);
        var stick2 = Stick(devices.pad2);
        // Each side's own keys, as the player bound them (WASD and the arrows unless changed).
        var one = into.steer1;
        var two = into.steer2;
        float x1 = Axis(kb, one.left, one.right), y1 = Axis(kb, one.down, one.up);
        float x2 = Axis(kb, two.left, two.right), y2 = Axis(kb, two.down, two.up);
        if (twoPlayer)
        {
            into.nextHorizontal = Math.Clamp(x1 + stick1.X, -1f, 1f);
            into.nextVertical = Math.Clamp(y1 + stick1.Y, -1f, 1f);
            into.nextHorizontal2 = Math.Clamp(x2 + stick2.X, -1f, 1f);
            into.nextVertical2 = Math.Clamp(y2 + stick2.Y, -1f, 1f);
        }
        else
        {
            into.nextHorizontal = Math.Clamp(x1 + x2 + stick1.X, -1f, 1f);
            into.nextVertical = Math.Clamp(y1 + y2 + stick1.Y, -1f, 1f);
            into.nextHorizontal2 = stick2.X;
            into.nextVertical2 = stick2.Y;
        }
        into.nextLeftStick = stick1;

        var m = devices.mouse;
        into.SetPointer(box.ToReference(new System.Numerics.Vector2(m.X, m.Y)), m.LeftButton == ButtonState.Pressed);
        if (devices.wheelDelta != 0) into.AddScroll(devices.wheelDelta / (float)WheelNotch);
    }

    public static bool FullScreenAsked(KeyboardState now, KeyboardState before)
    {
        if (now.IsKeyDown(Keys.F11) && !before.IsKeyDown(Keys.F11)) return true;
        bool alt = now.IsKeyDown(Keys.LeftAlt) || now.IsKeyDown(Keys.RightAlt);
        return alt && now.IsKeyDown(Keys.Enter) && !before.IsKeyDown(Keys.Enter);
    }

    // Shakes the first pad for a while; nothing happens without one.
    public void Rumble(float strength, float seconds)
    {
        strength = Math.Clamp(strength, 0f, 1f);
        if (strength <= 0f || seconds <= 0f) { StopRumble(); return; }
        if (!GamePad.GetState(PlayerIndex.One).IsConnected) return;
        if (GamePad.SetVibration(PlayerIndex.One, strength, strength)) rumbleLeft = seconds;
    }

    void UpdateRumble(float elapsedSeconds)
    {
        if (rumbleLeft <= 0f) return;
        rumbleLeft -= elapsedSeconds;
        if (rumbleLeft <= 0f) StopRumble();
    }

    void StopRumble()
    {
        rumbleLeft = 0f;
        GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
    }

    void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Control characters (backspace, enter, tab) reach the game as keys instead.
        if (focused && !char.IsControl(e.Character)) typed.Add(e.Character);
    }

    static float Axis(KeyboardState kb, Key negative, Key positive) =>
        (Down(kb, positive) ? 1f : 0f) - (Down(kb, negative) ? 1f : 0f);

    static bool Down(KeyboardState kb, Key key)
    {
        var k = xnaKeys[(int)key];
        return k != Keys.None && kb.IsKeyDown(k);
    }

    static System.Numerics.Vector2 Stick(GamePadState pad)
    {
        if (!pad.IsConnected) return System.Numerics.Vector2.Zero;
        var s = pad.ThumbSticks.Left;
        return new System.Numerics.Vector2(s.X, s.Y);
    }
}
