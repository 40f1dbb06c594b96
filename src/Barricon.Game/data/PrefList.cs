using System.Globalization;

namespace Barricon.Game;

// The text form of stored lists: elements joined by '|', nothing before the first or after the
// last, no escaping; the empty text is the empty list.
public static class PrefList
{
    public const char delimiterChar = '|';

    public static void Split(string text, List<string> into)
    {
        into.Clear();
        if (text.Length == 0) return;
        into.AddRange(text.Split(delimiterChar));
    }

    public static string Join(List<string> items) => string.Join(delimiterChar, items);

    // Times are whole Unix seconds, written as plain decimal digits.
    public static string JoinTimes(List<double> times)
    {
        var parts = new string[times.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = ((long)times[i]).ToString(CultureInfo.InvariantCulture);
        return string.Join(delimiterChar, parts);
    }

    // One time per slot: a piece that is not a finite number reads as 0, missing slots are 0 and
    // pieces beyond the last slot are dropped. Returns a short account of what was repaired, or
    // null when the text was exactly as the game writes it.
    public static string? ReadTimes(string text, int slots, List<double> into)
    {
        into.Clear();
        string[] pieces = text.Length == 0 ? Array.Empty<string>() : text.Split(delimiterChar);
        int unreadable = 0;
        for (int i = 0; i < pieces.Length && i < slots; i++)
        {
            if (double.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double t) && double.IsFinite(t))
                into.Add(t);
            else
            {
                into.Add(0d);
                unreadable++;
            }
        }
        int missing = slots - into.Count;
        for (int i = 0; i < missing; i++) into.Add(0d);
        int extra = Math.Max(0, pieces.Length - slots);
        if (unreadable == 0 && missing == 0 && extra == 0) return null;
        return $"{unreadable} unreadable read as 0, {missing} missing added as 0, {extra} beyond the catalogue dropped";
    }
}
