using Barricon.Engine;

namespace Barricon.Game;

// The first hero's skill charge as a bar, from a run's start to its end. It fills towards the
// charge in proportion, turns gold and glows once full, and as the skill fires it fills up, pulses
// and holds a moment before it drains: a full charge fires at once, so that moment is the full bar.
// With reduced flashing the glow holds still rather than breathing.
public sealed class UISkillGuageDisplay : Behaviour, IUpdate
{
    public UIImage? skillPointImage;
    public Player? player;
    public bool isDisplay;
    // Settings of the scene; any may be absent.
    public UIImage? glowImage;
    // What pulses as the skill fires: the bar with its frame and fill.
    public RectTransform? pulse;
    public Rgba fillColor = Rgba.white, fullColor = Rgba.yellow;
    // Share of the way to the charge covered per second.
    public float fillRate = 8f;
    public float firedHoldSeconds = 0.4f, pulseStrength = 0.12f;
    public float glowAlpha = 0.75f, breathsPerSecond = 1.2f;

    float shown, holdLeft, glowTime;
    int usesSeen;

    // Subscribed as soon as it exists: the bar is hidden when a run starts and shown by it.
    protected override void Awake()
    {
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.GameOver.Add(GameOver);
    }

    void GameStart()
    {
        player = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        usesSeen = player?.skillUseCount ?? 0;
        shown = holdLeft = 0f;
        isDisplay = true;
        if (skillPointImage != null)
        {
            skillPointImage.fillAmount = 0f;
            skillPointImage.color = fillColor;
        }
        if (glowImage != null) glowImage.color = glowImage.color.WithAlpha(0f);
        if (pulse != null) pulse.scale = System.Numerics.Vector2.One;
    }

    void GameOver()
    {
        isDisplay = false;
        if (pulse != null) pulse.scale = System.Numerics.Vector2.One;
    }

    public void Update()
    {
        if (!isDisplay || player == null || player.gameObject.isDestroyed || skillPointImage == null) return;
        float dt = Time.deltaTime;
        int max = player.GetMaxSkillPoint();
        float charge = max == 0 ? 0f : (float)player.GetSkillPoint() / max;
        // Settled short of full: nothing moves.
        if (shown == charge && shown < 0.999f && holdLeft <= 0f && player.skillUseCount == usesSeen) return;
        if (player.skillUseCount != usesSeen)
        {
            usesSeen = player.skillUseCount;
            shown = 1f;
            holdLeft = firedHoldSeconds;
        }
        if (holdLeft > 0f)
        {
            holdLeft = Math.Max(0f, holdLeft - dt);
            Pulse(1f - holdLeft / firedHoldSeconds);
        }
        else shown += (charge - shown) * Math.Min(1f, dt * fillRate);
        // Close enough is there: the bar settles rather than creeping for ever.
        if (Math.Abs(charge - shown) < 0.002f && holdLeft <= 0f) shown = charge;
        skillPointImage.fillAmount = shown;
        bool full = shown >= 0.999f;
        skillPointImage.color = full ? fullColor : fillColor;
        Glow(full, dt);
    }

    // Two swings that die away over the hold, taller than wide.
    void Pulse(float t)
    {
        if (pulse == null) return;
        float wave = MathF.Sin(t * 4f * MathF.PI) * (1f - t);
        if (wave < 0f) wave *= 0.4f;
        pulse.scale = new System.Numerics.Vector2(1f + pulseStrength * wave, 1f + 2f * pulseStrength * wave);
    }

    void Glow(bool full, float dt)
    {
        if (glowImage == null) return;
        glowTime = full ? glowTime + dt : 0f;
        float breath = FlashLimit.reduced ? 1f : 0.75f + 0.25f * MathF.Cos(glowTime * breathsPerSecond * MathF.Tau);
        glowImage.color = glowImage.color.WithAlpha(full ? glowAlpha * breath : 0f);
    }
}
