using System.Globalization;

namespace Barricon.Game;

public static class ExtendMethod
{
    // True when the application's version is older than the given one (an update is offered).
    // Compares at most three parts, only as far as both versions have parts. A part that is
    // not a number stops the comparison, so a malformed remote value never offers an update.
    public static bool VersionCheck(this string appVersion, string version)
    {
        if (string.IsNullOrEmpty(version)) return true;
        var mine = appVersion.Split('.');
        var theirs = version.Split('.');
        int n = Math.Min(3, Math.Min(mine.Length, theirs.Length));
        for (int i = 0; i < n; i++)
        {
            if (!int.TryParse(mine[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a) ||
                !int.TryParse(theirs[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b))
                return false;
            if (a != b) return a < b;
        }
        return false;
    }
}
