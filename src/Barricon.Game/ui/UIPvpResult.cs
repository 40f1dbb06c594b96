using Barricon.Engine;

namespace Barricon.Game;

// The result of a match: both sides' scores and who won, or a draw; written when it comes up.
public sealed class UIPvpResult : Behaviour
{
    public UINumberLabel? score1Text, score2Text;
    public UIText? winnerText;
    public Rgba team1Color = Rgba.white, team2Color = Rgba.white, drawColor = Rgba.white;

    public const string Team1WinsKey = "pvp0003", Team2WinsKey = "pvp0004", DrawKey = "pvp0005";

    protected override void OnEnable()
    {
        var data = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        int a = data.GetPvpScore(PlayerTeam.PlayerTeam1), b = data.GetPvpScore(PlayerTeam.PlayerTeam2);
        score1Text?.SetInt(a);
        score2Text?.SetInt(b);
        if (winnerText == null) return;
        int winner = Winner(data);
        string key = winner == 1 ? Team1WinsKey : winner == 2 ? Team2WinsKey : DrawKey;
        winnerText.text = LanguageManager.instance.GetLanguage(key) ?? key;
        winnerText.color = winner == 1 ? team1Color : winner == 2 ? team2Color : drawColor;
    }

    // Who won the match just played: 1, 2, or 0 for a draw.
    static int Winner(DataManager data)
    {
        int a = data.GetPvpScore(PlayerTeam.PlayerTeam1), b = data.GetPvpScore(PlayerTeam.PlayerTeam2);
        return a > b ? 1 : b > a ? 2 : 0;
    }
}
