namespace Barricon.Engine;

// The keys and buttons the game reads; devices map their own codes onto these.
public enum Key
{
    None, W, A, S, D, Up, Down, Left, Right, Space, Enter, Escape, Backspace, Tab, Delete,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, F11, V, P, M,
    PadA, PadB, PadX, PadY, PadStart, PadBack, PadUp, PadDown, PadLeft, PadRight, PadL1, PadR1,
    Pad2A, Pad2B, Pad2Start, Pad2Back, Pad2L1, Pad2R1,
    Count
}

public static class KeyKinds
{
    // A button of either pad rather than a key of the keyboard.
    public static bool IsPad(Key key) => key >= Key.PadA && key <= Key.Pad2R1;
}
