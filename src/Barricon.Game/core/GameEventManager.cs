/*
 * Keeps one static listener list per announcement, with a Trigger method beside it that runs the
 * list at once, in the caller's own call. GameManager sets its state and then triggers, so
 * whatever a listener should read has to be in place before the trigger. A listener that throws
 * stops the ones after it, and the exception reaches the code that triggered. Static fields
 * initialise in textual order, so the All array has to stay below the lists it gathers, or it
 * would hold nulls.
 */
namespace Barricon.Game;

// The one channel through which managers and game objects learn that the game changed state.
// Events carry no data: a listener reads what it needs from GameManager.
public static class GameEventManager
{
    public static readonly GameEventList LanguageChange = new(nameof(LanguageChange));
    public static readonly GameEventList CharSelect = new(nameof(CharSelect));
    public static readonly GameEventList ChangeCharSelect = new(nameof(ChangeCharSelect));
    /// <summary>
    /// GameManager prepares both kinds of training the same way; only the choice between this event
    /// and TraningStart tells listeners which was asked for.
    /// </summary>
    public static readonly GameEventList GuideTraningStart = new(nameof(GuideTraningStart));
    public static readonly GameEventList TraningStart = new(nameof(TraningStart));
    public static readonly GameEventList DifficultySelect = new(nameof(DifficultySelect));
    public static readonly GameEventList GameReady = new(nameof(GameReady));
    public static readonly GameEventList GameStart = new(nameof(GameStart));
    /// <summary>
    /// Raised on every level change, including the first of a run, when it comes before GameStart.
    /// </summary>
    public static readonly GameEventList SetLevel = new(nameof(SetLevel));
    /// <summary>
    /// Raised before the level moves on, so a listener still reads the level just cleared.
    /// </summary>
    public static readonly GameEventList ClearLevel = new(nameof(ClearLevel));
    public static readonly GameEventList GamePause = new(nameof(GamePause));
    public static readonly GameEventList GameResume = new(nameof(GameResume));
    public static readonly GameEventList GameContinueAsk = new(nameof(GameContinueAsk));
    public static readonly GameEventList GameContinue = new(nameof(GameContinue));
    public static readonly GameEventList GameOver = new(nameof(GameOver));
    public static readonly GameEventList PVPCharSelect = new(nameof(PVPCharSelect));
    /// <summary>
    /// PVPStart follows within the same call, so no frame passes between the two.
    /// </summary>
    public static readonly GameEventList PVPReady = new(nameof(PVPReady));
    public static readonly GameEventList PVPStart = new(nameof(PVPStart));
    public static readonly GameEventList PVPTimeOver = new(nameof(PVPTimeOver));
    public static readonly GameEventList GoToBackground = new(nameof(GoToBackground));
    public static readonly GameEventList GoToForeground = new(nameof(GoToForeground));

    // In declaration order.
    public static readonly GameEventList[] All =
    {
        LanguageChange, CharSelect, ChangeCharSelect, GuideTraningStart, TraningStart, DifficultySelect,
        GameReady, GameStart, SetLevel, ClearLevel, GamePause, GameResume, GameContinueAsk, GameContinue,
        GameOver, PVPCharSelect, PVPReady, PVPStart, PVPTimeOver, GoToBackground, GoToForeground,
    };

    public static void TriggerLanguageChange() => LanguageChange.Trigger();
    public static void TriggerCharSelect() => CharSelect.Trigger();
    public static void TriggerChangeCharSelect() => ChangeCharSelect.Trigger();
    public static void TriggerGuideTraningStart() => GuideTraningStart.Trigger();
    public static void TriggerTraningStart() => TraningStart.Trigger();
    public static void TriggerDifficultySelect() => DifficultySelect.Trigger();
    public static void TriggerGameReady() => GameReady.Trigger();
    public static void TriggerGameStart() => GameStart.Trigger();
    public static void TriggerSetLevel() => SetLevel.Trigger();
    public static void TriggerClearLevel() => ClearLevel.Trigger();
    public static void TriggerGamePause() => GamePause.Trigger();
    public static void TriggerGameResume() => GameResume.Trigger();
    public static void TriggerGameContinueAsk() => GameContinueAsk.Trigger();
    public static void TriggerGameContinue() => GameContinue.Trigger();
    public static void TriggerGameOver() => GameOver.Trigger();
    public static void TriggerPVPCharSelect() => PVPCharSelect.Trigger();
    public static void TriggerPVPReady() => PVPReady.Trigger();
    public static void TriggerPVPStart() => PVPStart.Trigger();
    public static void TriggerPVPTimeOver() => PVPTimeOver.Trigger();
    public static void TriggerGoToBackground() => GoToBackground.Trigger();
    public static void TriggerGoToForeground() => GoToForeground.Trigger();

    // The lists last for the whole application; only building a new scene starts them afresh.
    internal static void ResetForNewScene()
    {
        // Empties the lists but keeps the list objects, so the readonly fields stay valid. A new
        // event must be added to All too, or its listeners from the previous scene would go on
        // being called.
        foreach (var e in All) e.Clear();
    }
}
