namespace Barricon.Game;

// The countdown text of missions and gift timers: m:s below one hour, h:m:s from one hour,
// two digits each (05:09, 11:59:59).
public static class CountdownText
{
    public static string Format(double seconds)
    {
        long t = (long)Math.Max(0d, Math.Round(seconds));
        long h = t / 3600, m = t % 3600 / 60, s = t % 60;
        return t < 3600 ? $"{m:00}:{s:00}" : $"{h:00}:{m:00}:{s:00}";
    }
}
