/*
 * Polls the score from DataManager and compares it with lastScore, so the label and the punch
 * tween are touched only when it differs.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The run's score. Each change rewrites it and punches its scale; a change during the punch
// starts it again from scale 1.
public sealed class UIPlayScoreDisplay : Behaviour, IUpdate
{
    public bool isOnce;
    public UINumberLabel? playScoreText;
    public RectTransform? playScoreTransform;
    public int lastScore;

    UITween? punch;

    protected override void OnEnable()
    {
        // Zero goes to both the field and the label, because ReadOut skips a score equal to
        // lastScore; a score already above zero is written and punched at once.
        lastScore = 0;
        playScoreText?.SetInt(0);
        if (GameManager.isManagerReady) ReadOut();
    }

    public void Update()
    {
        if (!isOnce && GameManager.isManagerReady) ReadOut();
    }

    void ReadOut()
    {
        var data = DataManager.instance;
        int score = data.GetDataPlayScore();
        // Without this return the punch would restart every frame.
        if (score == lastScore) return;
        lastScore = score;
        playScoreText?.SetInt(score);
        if (playScoreTransform == null) return;
        punch ??= playScoreTransform.GetComponent<UITween>();
        if (punch == null) return;
        punch.Stop();
        playScoreTransform.scale = Vector2.One;
        punch.PunchScale(new Vector2(0.3f, 0.3f), 0.5f, 10, 1f);
    }
}
