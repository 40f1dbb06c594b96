/*
 * Chooses one of four states for a round from its unlock flag, score and remaining wait, then
 * makes the scene objects, labels and button match. CheckMode makes that choice when the panel is
 * enabled, when the countdown runs out, and when MissionManager has paid a reward. The waiting
 * state alone runs a coroutine, which rereads the time left and rewrites the label.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The mission panel of one round: locked, ready to collect, in progress, or waiting out the
// time until the next mission with a countdown.
public sealed class MissionScoreRecive : Behaviour
{
    public enum State { None, Locked, Collect, InProgress, Waiting }

    // Settings of the scene.
    public GameDifficulty gameDifficulty;
    public GameObject? lockObj, nextObj, ingObj, reciveObj;
    // The countdown and progress labels and the collect button, when the panel has them.
    public UIText? limitTimeLabel, gaugeLabel;
    public UIButton? myButton;

    /// <summary>
    /// Stays None until a CheckMode call gets past the manager-ready test.
    /// </summary>
    public State state { get; private set; }
    // Whether the collect button takes presses.
    public bool buttonInteractable { get; private set; }
    public string nextMissionLimitTimeText { get; private set; } = "";
    public string missionCompleteGuageText { get; private set; } = "";

    readonly WaitForSecondsRealtime oneSecond = new(1f);
    Routine? countdown;

    protected override void OnEnable() => CheckMode();

    /// <summary>
    /// The order of the tests matters: a full score still shows Waiting while time remains, so
    /// InProgress means the wait is over and the score is short.
    /// </summary>
    public void CheckMode()
    {
        var mm = MissionManager.instance;
        var dm = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        // Stopped before the choice, so repeated calls never leave two countdowns running.
        StopCoroutine(countdown);
        countdown = null;
        if (!dm.GetUnlockedDifficultyLevel(gameDifficulty)) Show(State.Locked, false);
        else if (mm.HasReciveMissionScoreChance(gameDifficulty)) Show(State.Collect, true);
        else if (mm.GetNextMissionRemainingTime(gameDifficulty) <= 0d)
        {
            Show(State.InProgress, true);
            missionCompleteGuageText = mm.GetMissionScore(gameDifficulty) + " / " + mm.GetMissionTotalScore(gameDifficulty);
            if (gaugeLabel != null) gaugeLabel.text = missionCompleteGuageText;
        }
        else
        {
            Show(State.Waiting, false);
            // Written now because the coroutine sleeps a second before its first update.
            ShowRemaining();
            countdown = StartCoroutine(Countdown());
        }
    }

    IEnumerator<object?> Countdown()
    {
        while (true)
        {
            yield return oneSecond;
            // Recomputed from the wall clock, so late ticks add no drift: 3600 s into a 43200 s
            // wait leaves 39600.
            if (MissionManager.instance.GetNextMissionRemainingTime(gameDifficulty) <= 0d)
            {
                CheckMode();
                yield break;
            }
            ShowRemaining();
        }
    }

    void ShowRemaining()
    {
        nextMissionLimitTimeText = GetRemainingString();
        if (limitTimeLabel != null) limitTimeLabel.text = nextMissionLimitTimeText;
    }

    public string GetRemainingString() =>
        CountdownText.Format(MissionManager.instance.GetNextMissionRemainingTime(gameDifficulty));

    /// <summary>
    /// Each object belongs to one state, so showing one hides the other three.
    /// </summary>
    void Show(State next, bool interactable)
    {
        state = next;
        buttonInteractable = interactable;
        if (myButton != null) myButton.interactable = interactable;
        lockObj?.SetActive(next == State.Locked);
        reciveObj?.SetActive(next == State.Collect);
        ingObj?.SetActive(next == State.InProgress);
        nextObj?.SetActive(next == State.Waiting);
    }
}
