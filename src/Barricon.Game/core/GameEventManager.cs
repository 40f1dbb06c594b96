/*
 * Gives listeners the current scene's event lists and gives each list a method that raises it. A
 * listener is added through a list's property; the matching Trigger method runs the listeners on
 * the spot, in subscription order, before it returns. Both go through Lists.current to the
 * registry in force, so no list is held in a static field here. GameManager changes its state
 * partly before and partly after a raise, so what a listener can read depends on the event.
 */
namespace Barricon.Game;

// The one channel through which managers and game objects learn that the game changed state.
// Events carry no data: a listener reads what it needs from GameManager.
public static class GameEventManager
{
    /// <summary>
    /// A list kept in a variable stays the one it was read from; read the property again to reach
    /// the list of a scene begun since.
    /// </summary>
    public static GameEventList LanguageChange => Lists.current.LanguageChange;
    public static GameEventList CharSelect => Lists.current.CharSelect;
    public static GameEventList ChangeCharSelect => Lists.current.ChangeCharSelect;
    public static GameEventList GuideTraningStart => Lists.current.GuideTraningStart;
    public static GameEventList TraningStart => Lists.current.TraningStart;
    public static GameEventList DifficultySelect => Lists.current.DifficultySelect;
    public static GameEventList GameReady => Lists.current.GameReady;
    public static GameEventList GameStart => Lists.current.GameStart;
    public static GameEventList SetLevel => Lists.current.SetLevel;
    public static GameEventList ClearLevel => Lists.current.ClearLevel;
    public static GameEventList GamePause => Lists.current.GamePause;
    public static GameEventList GameResume => Lists.current.GameResume;
    public static GameEventList GameContinueAsk => Lists.current.GameContinueAsk;
    public static GameEventList GameContinue => Lists.current.GameContinue;
    public static GameEventList GameOver => Lists.current.GameOver;
    public static GameEventList PVPCharSelect => Lists.current.PVPCharSelect;
    public static GameEventList PVPReady => Lists.current.PVPReady;
    public static GameEventList PVPStart => Lists.current.PVPStart;
    public static GameEventList PVPTimeOver => Lists.current.PVPTimeOver;
    public static GameEventList GoToBackground => Lists.current.GoToBackground;
    public static GameEventList GoToForeground => Lists.current.GoToForeground;

    // In declaration order.
    public static GameEventList[] All => Lists.current.All;

    /// <summary>
    /// A listener that throws ends the raise: those after it are not called, and the exception
    /// reaches the code that raised the event.
    /// </summary>
    public static void TriggerLanguageChange() => LanguageChange.Trigger();
    public static void TriggerCharSelect() => CharSelect.Trigger();
    public static void TriggerChangeCharSelect() => ChangeCharSelect.Trigger();
    /// <summary>
    /// GameManager does not come through here for a training: it hands the list itself to Traning,
    /// which triggers it once hero and state are set. Code added to this body would not run there.
    /// </summary>
    public static void TriggerGuideTraningStart() => GuideTraningStart.Trigger();
    public static void TriggerTraningStart() => TraningStart.Trigger();
    /// <summary>
    /// Raised before GameManager clears the field, so listeners still find what stood on it.
    /// </summary>
    public static void TriggerDifficultySelect() => DifficultySelect.Trigger();
    public static void TriggerGameReady() => GameReady.Trigger();
    public static void TriggerGameStart() => GameStart.Trigger();
    /// <summary>
    /// The level numbers are already the new ones. At a run's start this comes between GameReady
    /// and GameStart, with gameState still Ready.
    /// </summary>
    public static void TriggerSetLevel() => SetLevel.Trigger();
    /// <summary>
    /// Raised before the level moves on. In a finite run at displayLevel 4, listeners read 4, then
    /// LevelUp raises SetLevel with 5; at 5 no SetLevel follows, and isRoundClear turns true only
    /// after this raise.
    /// </summary>
    public static void TriggerClearLevel() => ClearLevel.Trigger();
    public static void TriggerGamePause() => GamePause.Trigger();
    public static void TriggerGameResume() => GameResume.Trigger();
    public static void TriggerGameContinueAsk() => GameContinueAsk.Trigger();
    public static void TriggerGameContinue() => GameContinue.Trigger();
    public static void TriggerGameOver() => GameOver.Trigger();
    public static void TriggerPVPCharSelect() => PVPCharSelect.Trigger();
    public static void TriggerPVPReady() => PVPReady.Trigger();
    /// <summary>
    /// Follows PVPReady within the same call and precedes the making of the two heroes, so a
    /// listener cannot count on them yet.
    /// </summary>
    public static void TriggerPVPStart() => PVPStart.Trigger();
    public static void TriggerPVPTimeOver() => PVPTimeOver.Trigger();
    public static void TriggerGoToBackground() => GoToBackground.Trigger();
    public static void TriggerGoToForeground() => GoToForeground.Trigger();

    // One set per scene, kept in the scene's registry.
    internal sealed class Lists
    {
        internal static Lists current => SceneRegistry.Current.events;

        public readonly GameEventList LanguageChange = new(nameof(LanguageChange));
        public readonly GameEventList CharSelect = new(nameof(CharSelect));
        public readonly GameEventList ChangeCharSelect = new(nameof(ChangeCharSelect));
        public readonly GameEventList GuideTraningStart = new(nameof(GuideTraningStart));
        public readonly GameEventList TraningStart = new(nameof(TraningStart));
        public readonly GameEventList DifficultySelect = new(nameof(DifficultySelect));
        public readonly GameEventList GameReady = new(nameof(GameReady));
        public readonly GameEventList GameStart = new(nameof(GameStart));
        public readonly GameEventList SetLevel = new(nameof(SetLevel));
        public readonly GameEventList ClearLevel = new(nameof(ClearLevel));
        public readonly GameEventList GamePause = new(nameof(GamePause));
        public readonly GameEventList GameResume = new(nameof(GameResume));
        public readonly GameEventList GameContinueAsk = new(nameof(GameContinueAsk));
        public readonly GameEventList GameContinue = new(nameof(GameContinue));
        public readonly GameEventList GameOver = new(nameof(GameOver));
        public readonly GameEventList PVPCharSelect = new(nameof(PVPCharSelect));
        public readonly GameEventList PVPReady = new(nameof(PVPReady));
        public readonly GameEventList PVPStart = new(nameof(PVPStart));
        public readonly GameEventList PVPTimeOver = new(nameof(PVPTimeOver));
        public readonly GameEventList GoToBackground = new(nameof(GoToBackground));
        public readonly GameEventList GoToForeground = new(nameof(GoToForeground));
        public readonly GameEventList[] All;

        /// <summary>
        /// Field initializers run before this body, so the array holds the same list objects as the
        /// fields. It is filled by hand: a new event has to be added here too, or All leaves it
        /// out.
        /// </summary>
        public Lists() => All = new[]
        {
            LanguageChange, CharSelect, ChangeCharSelect, GuideTraningStart, TraningStart, DifficultySelect,
            GameReady, GameStart, SetLevel, ClearLevel, GamePause, GameResume, GameContinueAsk, GameContinue,
            GameOver, PVPCharSelect, PVPReady, PVPStart, PVPTimeOver, GoToBackground, GoToForeground,
        };
    }
}
