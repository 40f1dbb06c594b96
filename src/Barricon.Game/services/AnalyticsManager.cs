/*
 * Subscribes an empty handler to each of ten game events, so the bus has a listener ready for play
 * statistics. Awake registers the instance in the current scene's registry; Start then adds the
 * handlers and raises isReady. The public hooks below the handlers are not on the bus and run only
 * when called directly.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The hook point for play statistics on the event bus. It reports nothing itself:
// the only sender is ServicesManager.
public sealed class AnalyticsManager : Behaviour
{
    /// <summary>
    /// Kept in the current scene's registry; reading it while none is registered throws instead of
    /// returning null.
    /// </summary>
    public static AnalyticsManager instance { get => SceneRegistry.Current.analyticsManager ?? throw SceneRegistry.Missing(nameof(AnalyticsManager)); set => SceneRegistry.Current.analyticsManager = value; }

    public bool isReady;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.DifficultySelect.Add(DifficultySelect);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.GameReady.Add(GameReady);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GameContinue.Add(GameContinue);
        GameEventManager.ClearLevel.Add(ClearLevel);
        GameEventManager.GameOver.Add(GameOver);
        GameEventManager.GoToBackground.Add(GoToBackground);
        GameEventManager.GoToForeground.Add(GoToForeground);
        // Set last, so a true value means that all the handlers above have been added.
        isReady = true;
    }

    // Listeners and hooks are deliberately quiet: no statistic is sent from here.
    void CharSelect() { }
    void DifficultySelect() { }
    void TraningStart() { }
    void GameReady() { }
    void GameStart() { }
    void GameContinue() { }
    void ClearLevel() { }
    void GameOver() { }
    void GoToBackground() { }
    void GoToForeground() { }

    public void OpenMenu() { }
    public void GetFreeGift() { }
    public void GetAdGift() { }
    public void GetAddHpByCoin() { }
    public void GetAddHpByAd() { }
    public void GetFreePlayByAd() { }
    public void Login() { }
    public void TutorialComplete() { }
}
