namespace Barricon.Engine;

// The keys and buttons the game reads; devices map their own codes onto these.
public enum Key
{
    None, W, A, S, D, Up, Down, Left, Right, Space, Enter, Escape, Backspace, Tab, Delete,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, F11, V, P, M,
    PadA, PadB, PadX, PadY, PadStart, PadBack, PadUp, PadDown, PadLeft, PadRight, PadL1, PadR1,
    Pad2A, Pad2B, Pad2Start, Pad2Back, Pad2L1, Pad2R1,
    // The rest of the keyboard, which a player may bind.
    B, C, E, F, G, H, I, J, K, L, N, O, Q, R, T, U, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
    Insert, Home, End, PageUp, PageDown,
    NumPad0, NumPad1, NumPad2, NumPad3, NumPad4, NumPad5, NumPad6, NumPad7, NumPad8, NumPad9,
    Add, Subtract, Multiply, Divide, Decimal,
    Semicolon, Equals, Comma, Minus, Period, Slash, Backquote, LeftBracket, Backslash, RightBracket, Quote,
    Count
}

public static class KeyKinds
{
    // A button of either pad rather than a key of the keyboard.
    public static bool IsPad(Key key) => key >= Key.PadA && key <= Key.Pad2R1;
}
