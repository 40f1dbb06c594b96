/*
 * Turns game events into on and off calls to TouchStick. Awake makes three delegates, Start adds
 * them to GameEventManager's events and OnDestroy takes them off. Each event sets the stick
 * outright, except that a resume first checks GameManager.gameState.
 */
using Barricon.Engine;

namespace Barricon.Game;

// Switches the on-screen stick on while the hero is steered and off on every menu, pause or question.
public sealed class ControlManager : Behaviour
{
    /// <summary>
    /// Held in fields so that Remove gets the very delegates Add got; Awake fills them before Start
    /// uses them.
    /// </summary>
    GameEvent on = null!, off = null!, resume = null!;

    protected override void Awake()
    {
        on = TouchControlsOn;
        off = TouchControlsOff;
        resume = Resume;
    }

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(off);
        GameEventManager.DifficultySelect.Add(off);
        GameEventManager.GuideTraningStart.Add(on);
        GameEventManager.TraningStart.Add(on);
        GameEventManager.GameReady.Add(off);
        GameEventManager.GameStart.Add(on);
        GameEventManager.GamePause.Add(off);
        GameEventManager.GameResume.Add(resume);
        GameEventManager.GameContinueAsk.Add(off);
        GameEventManager.GameContinue.Add(on);
        GameEventManager.GameOver.Add(off);
    }

    /// <summary>
    /// Must mirror Start pair for pair: a handler left behind would still switch the stick after
    /// this object is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        GameEventManager.CharSelect.Remove(off);
        GameEventManager.DifficultySelect.Remove(off);
        GameEventManager.GuideTraningStart.Remove(on);
        GameEventManager.TraningStart.Remove(on);
        GameEventManager.GameReady.Remove(off);
        GameEventManager.GameStart.Remove(on);
        GameEventManager.GamePause.Remove(off);
        GameEventManager.GameResume.Remove(resume);
        GameEventManager.GameContinueAsk.Remove(off);
        GameEventManager.GameContinue.Remove(on);
        GameEventManager.GameOver.Remove(off);
    }

    // The continue question, paused and resumed, is still a question: the stick stays off.
    static void Resume()
    {
        // After a pause during the question, GameContinue is what switches the stick on again.
        if (GameManager.gameState != GameState.ContinueAsk) TouchControlsOn();
    }

    /// <summary>
    /// With no stick instance the call is skipped, not kept for later.
    /// </summary>
    static void TouchControlsOn() => TouchStick.instance?.SetTouchControlsEnabled(true);
    static void TouchControlsOff() => TouchStick.instance?.SetTouchControlsEnabled(false);
}
