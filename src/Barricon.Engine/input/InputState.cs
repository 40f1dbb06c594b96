using System.Numerics;

namespace Barricon.Engine;

// The kind of device the player last used: a pointer (the mouse or a touch), the keyboard or a pad.
public enum InputDevice { Pointer, Keyboard, Pad }

// What the devices reported for a frame. Devices (or tests) write the "next" values at any
// time; BeginFrame takes the snapshot the whole frame reads, with presses and releases.
public sealed class InputState
{
    readonly bool[] next = new bool[(int)Key.Count];
    readonly bool[] now = new bool[(int)Key.Count];
    readonly bool[] before = new bool[(int)Key.Count];
    bool pointerNext, pointerNow, pointerBefore;
    Vector2 pointerNextPos;
    float scrollNext;
    readonly System.Text.StringBuilder typedNext = new(), typedNow = new();
    // Frames of key copying still owed since "next" last changed: two, until "before" has
    // caught up with it; after that every key array holds the same and a frame copies nothing.
    int keyFramesOwed;
    // A stick pushed this far is the player's hand on the pad, not a stick resting off centre.
    const float StickTakesOver = 0.3f;

    public float horizontal { get; private set; }
    public float vertical { get; private set; }
    public float horizontal2 { get; private set; }
    public float vertical2 { get; private set; }
    public Vector2 leftStick { get; private set; }
    public Vector2 pointerPosition { get; private set; }
    public float scroll { get; private set; }
    public bool pointerHeld => pointerNow;
    public bool pointerPressed => pointerNow && !pointerBefore;
    public bool pointerReleased => !pointerNow && pointerBefore;
    public bool anyInput { get; private set; }
    // The device of the last key, button, stick or pointer press; a phone's touch until one is used.
    public InputDevice lastDevice { get; private set; } = InputDevice.Pointer;

    // The text typed during the frame (for text boxes).
    public string typedText => typedNow.Length == 0 ? "" : typedNow.ToString();
    public int typedLength => typedNow.Length;
    public char TypedAt(int i) => typedNow[i];

    public float nextHorizontal, nextVertical, nextHorizontal2, nextVertical2;
    public Vector2 nextLeftStick;

    // Which keys steer each side; outside a match both sets steer the one hero.
    public readonly SteerKeys steer1 = new(Key.W, Key.S, Key.A, Key.D);
    public readonly SteerKeys steer2 = new(Key.Up, Key.Down, Key.Left, Key.Right);

    public void SetKey(Key key, bool held)
    {
        if (next[(int)key] == held) return;
        next[(int)key] = held;
        keyFramesOwed = 2;
    }
    public void SetPointer(Vector2 position, bool held) { pointerNextPos = position; pointerNext = held; }
    public void MovePointer(Vector2 position) => pointerNextPos = position;
    public void AddScroll(float amount) => scrollNext += amount;
    public void AddTyped(char c) => typedNext.Append(c);

    public void ReleaseAll()
    {
        Array.Clear(next);
        keyFramesOwed = 2;
        pointerNext = false;
        nextHorizontal = nextVertical = nextHorizontal2 = nextVertical2 = 0;
        nextLeftStick = Vector2.Zero;
    }

    public void BeginFrame()
    {
        bool anyKey = false;
        if (keyFramesOwed > 0)
        {
            keyFramesOwed--;
            Array.Copy(now, before, now.Length);
            Array.Copy(next, now, next.Length);
            for (int i = 1; i < now.Length; i++)
            {
                if (!now[i] || before[i]) continue;
                anyKey = true;
                lastDevice = KeyKinds.IsPad((Key)i) ? InputDevice.Pad : InputDevice.Keyboard;
            }
        }
        pointerBefore = pointerNow;
        pointerNow = pointerNext;
        bool moved = pointerNextPos != pointerPosition;
        pointerPosition = pointerNextPos;
        scroll = scrollNext;
        scrollNext = 0;
        if (typedNow.Length > 0) typedNow.Clear();
        if (typedNext.Length > 0)
        {
            typedNow.Append(typedNext);
            typedNext.Clear();
        }
        horizontal = Math.Clamp(nextHorizontal, -1f, 1f);
        vertical = Math.Clamp(nextVertical, -1f, 1f);
        horizontal2 = Math.Clamp(nextHorizontal2, -1f, 1f);
        vertical2 = Math.Clamp(nextVertical2, -1f, 1f);
        leftStick = nextLeftStick.LengthSquared() > 1f ? Vector2.Normalize(nextLeftStick) : nextLeftStick;
        if (leftStick.LengthSquared() > StickTakesOver * StickTakesOver) lastDevice = InputDevice.Pad;
        if (pointerPressed) lastDevice = InputDevice.Pointer;
        anyInput = anyKey || pointerPressed || scroll != 0 || horizontal != 0 || vertical != 0 ||
                   leftStick != Vector2.Zero || typedNow.Length > 0 || (moved && pointerNow);
    }

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        "Horizontal2" => horizontal2,
        "Vertical2" => vertical2,
        _ => 0f,
    };

    public bool GetKey(Key key) => now[(int)key];
    public bool GetKeyDown(Key key) => now[(int)key] && !before[(int)key];
    public bool GetKeyUp(Key key) => !now[(int)key] && before[(int)key];
}
