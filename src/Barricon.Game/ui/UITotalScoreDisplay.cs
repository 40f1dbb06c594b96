/*
 * Writes the total score as culture-independent digits when enabled and, unless isOnce is set,
 * whenever a later frame finds it changed.
 */
using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// The run's total score on the result screen.
public sealed class UITotalScoreDisplay : Behaviour, IUpdate
{
    public bool isOnce;
    public UIText? totalScoreText;

    int shown = int.MinValue;

    protected override void OnEnable()
    {
        // Forgets the last score, so re-enabling sets the text again even when the score is the
        // same.
        shown = int.MinValue;
        if (GameManager.isManagerReady) Write();
    }

    public void Update()
    {
        if (!isOnce && GameManager.isManagerReady) Write();
    }

    void Write()
    {
        var data = DataManager.instance;
        if (totalScoreText == null) return;
        int score = data.GetTotalScore();
        if (score == shown) return;
        shown = score;
        totalScoreText.text = score.ToString(CultureInfo.InvariantCulture);
    }
}
