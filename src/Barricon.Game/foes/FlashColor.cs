/*
 * Start picks the colour list by team once, so a later change of team is not seen; Update then
 * shows one entry per interval and wraps round.
 */
using Barricon.Engine;

namespace Barricon.Game;

// Cycles one picture through its side's list of colours.
public sealed class FlashColor : Behaviour
{
    public Team team = Team.Player;
    public float flashColorIntervalSec = 0.03f;
    public Rgba[] playerFlashColors = Array.Empty<Rgba>();
    public Rgba[] enemyFlashColors = Array.Empty<Rgba>();
    public SpriteRenderer? mySpriteRenderer;

    public float flashColorTimer;
    public Rgba[] flashColor = Array.Empty<Rgba>();
    public int currentIdx, totalIdx;

    protected override void Awake() => mySpriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        flashColor = team == Team.Player ? playerFlashColors : enemyFlashColors;
        currentIdx = 0;
        // Last index, not a count: three colours give 2, and an empty list gives -1, which
        // Update's length check stops short of.
        totalIdx = flashColor.Length - 1;
    }

    protected override void Update()
    {
        if (flashColor.Length == 0 || Time.time <= flashColorTimer) return;
        if (mySpriteRenderer != null) mySpriteRenderer.color = flashColor[currentIdx];
        currentIdx = currentIdx >= totalIdx ? 0 : currentIdx + 1;
        // With reduced flashing on, 0.03 s becomes 0.25 s.
        flashColorTimer = Time.time + FlashLimit.Interval(flashColorIntervalSec);
    }
}
