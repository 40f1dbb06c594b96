using Barricon.Engine;

namespace Barricon.Game;

// A countdown label of the selected hero's free play, refreshed when shown and every half second.
public abstract class FreePlayCountdown : Behaviour
{
    public UIText? timeTxt;

    readonly WaitForSecondsRealtime halfSecond = new(0.5f);
    double shownSeconds = -1d;

    protected abstract double Seconds(DataManager dm);

    protected override void OnEnable()
    {
        shownSeconds = -1d;
        StartCoroutine(RefreshEveryHalfSecond());
    }

    IEnumerator<object?> RefreshEveryHalfSecond()
    {
        while (true)
        {
            var dm = DataManager.instance;
            if (timeTxt != null)
            {
                double t = Math.Round(Seconds(dm));
                // The text is built only when the whole second shown changes.
                if (t != shownSeconds)
                {
                    shownSeconds = t;
                    timeTxt.text = CountdownText.Format(t);
                }
            }
            yield return halfSecond;
        }
    }
}
