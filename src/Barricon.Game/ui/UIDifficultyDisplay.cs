/*
 * Each showing hides every badge, then shows and tints the one whose place in the array equals the
 * round's number. The round is read only then, so a change made while the badge is up appears at
 * the next showing.
 */
using Barricon.Engine;

namespace Barricon.Game;

// The badge of the round being played, in the round's colour.
public sealed class UIDifficultyDisplay : Behaviour
{
    public sealed class DifficultyObj
    {
        public GameObject? obj;
        public UIText? difficultyText;
        public UIImage[] difficultyIcons = Array.Empty<UIImage>();
    }

    public static UIDifficultyDisplay? instance { get => SceneRegistry.Current.difficultyDisplay; set => SceneRegistry.Current.difficultyDisplay = value; }

    // One entry per round, in GameDifficulty order.
    public DifficultyObj[] difficultyObjs = Array.Empty<DifficultyObj>();

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        // Hiding comes before the early returns, so an earlier round's badge never lingers when
        // they are taken.
        foreach (var entry in difficultyObjs) entry.obj?.SetActive(false);
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady) return;
        int d = (int)gm.gameDifficulty;
        // A round with no entry shows no badge: with three entries, only 0 to 2 pass.
        if (d < 0 || d >= difficultyObjs.Length) return;
        var shown = difficultyObjs[d];
        shown.obj?.SetActive(true);
        var colour = gm.GetGameDifficultyColor();
        foreach (var icon in shown.difficultyIcons) icon.color = colour;
        if (shown.difficultyText != null) shown.difficultyText.color = colour;
    }
}
