using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// A round's best score, after "Top Score : " when it is a title; the round being played, or the
// button's own round.
public sealed class UITopTotalScoreDisplay : Behaviour, IUpdate
{
    public bool isOnce, isTitleText, isAutoDifficulty = true;
    public GameDifficulty gameDifficulty;
    public UIText? topTotalScoreText;

    int shownScore = int.MinValue, shownLanguage = -1;

    protected override void OnEnable()
    {
        shownScore = int.MinValue;
        if (GameManager.isManagerReady) Write();
    }

    public void Update()
    {
        if (!isOnce && GameManager.isManagerReady) Write();
    }

    // Rebuilt only when the score or, for a title, the language changed.
    void Write()
    {
        var data = DataManager.instance;
        var gm = GameManager.instance;
        if (topTotalScoreText == null) return;
        int score = data.GetTopTotalScore(isAutoDifficulty ? gm.gameDifficulty : gameDifficulty);
        int language = LanguageManager.instance.GetLanguageIndexNum();
        if (score == shownScore && (!isTitleText || language == shownLanguage)) return;
        shownScore = score;
        shownLanguage = language;
        string number = score.ToString(CultureInfo.InvariantCulture);
        topTotalScoreText.text = isTitleText ? LanguageManager.instance.GetLanguage("over0004") + " : " + number : number;
    }
}
