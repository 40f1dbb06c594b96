namespace Barricon.Game;

// The texts of floating numbers ("12", "+2"), made once so a hit or a pick-up builds no string.
public static class CombatNumbers
{
    const int Cached = 1000;
    static readonly string[] plain = new string[Cached];
    static readonly string[] plus = new string[Cached];

    static CombatNumbers()
    {
        for (int i = 0; i < Cached; i++)
        {
            plain[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            plus[i] = "+" + plain[i];
        }
    }

    public static string Plain(int n) => n >= 0 && n < Cached ? plain[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Plus(int n) => n >= 0 && n < Cached ? plus[n] : "+" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
