/*
 * Gives each key the short text the screens show for it, and tells which keys type a character.
 * The texts are built once, by the static initializer, into an array indexed by the key's number.
 * Types tests ranges of the enum instead, so both rely on the order of Key's members.
 */
using Barricon.Engine;

namespace Barricon.Game;

// How a key is written on the screens (the arrows as arrows, Esc, Num 5), and which keys type.
public static class KeyNames
{
    static readonly string[] names = Build();

    /// <summary>
    /// None, Count and anything outside them give the dash instead of indexing past the array.
    /// </summary>
    public static string Display(Key key) => key > Key.None && key < Key.Count ? names[(int)key] : "—";

    // A key that puts a character into a text box.
    public static bool Types(Key key) =>
        key is >= Key.B and <= Key.Z or >= Key.D0 and <= Key.D9 or >= Key.NumPad0 and <= Key.Decimal or
            >= Key.Semicolon and <= Key.Quote or Key.W or Key.A or Key.S or Key.D or Key.V or Key.P or Key.M or Key.Space;

    static string[] Build()
    {
        var all = new string[(int)Key.Count];
        // The enum name is the fallback for a key that gets no text of its own below.
        for (var k = Key.None; k < Key.Count; k++) all[(int)k] = k.ToString();
        for (int d = 0; d <= 9; d++)
        {
            all[(int)(Key.D0 + d)] = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Reads the digit text written just above: d = 5 gives "5", then "Num 5".
            all[(int)(Key.NumPad0 + d)] = "Num " + all[(int)(Key.D0 + d)];
        }
        (Key, string)[] own =
        {
            (Key.None, "—"), (Key.Up, "↑"), (Key.Down, "↓"), (Key.Left, "←"), (Key.Right, "→"),
            (Key.Escape, "Esc"), (Key.Delete, "Del"), (Key.Insert, "Ins"), (Key.PageUp, "PgUp"), (Key.PageDown, "PgDn"),
            (Key.LeftShift, "L Shift"), (Key.RightShift, "R Shift"), (Key.LeftControl, "L Ctrl"), (Key.RightControl, "R Ctrl"),
            (Key.LeftAlt, "L Alt"), (Key.RightAlt, "R Alt"),
            (Key.Add, "Num +"), (Key.Subtract, "Num -"), (Key.Multiply, "Num *"), (Key.Divide, "Num /"), (Key.Decimal, "Num ."),
            (Key.Semicolon, ";"), (Key.Equals, "="), (Key.Comma, ","), (Key.Minus, "-"), (Key.Period, "."), (Key.Slash, "/"),
            (Key.Backquote, "`"), (Key.LeftBracket, "["), (Key.Backslash, "\\"), (Key.RightBracket, "]"), (Key.Quote, "'"),
        };
        // Runs last, so these texts replace the enum names.
        foreach (var (key, name) in own) all[(int)key] = name;
        return all;
    }
}
