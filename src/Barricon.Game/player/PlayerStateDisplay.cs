/*
 * Colours a marker for a moment and then returns it to its default. Each Display method for an
 * event passes its colour to Signal, which schedules DisplayDefault after displayTime. The marker
 * does not follow the hero each frame; it is moved only when its colour is set.
 */
using Barricon.Engine;

namespace Barricon.Game;

// A marker on the first side's hero that can briefly change colour to signal a pickup, a skill or a hit.
public sealed class PlayerStateDisplay : Behaviour
{
    public static PlayerStateDisplay? instance { get => SceneRegistry.Current.playerStateDisplay; set => SceneRegistry.Current.playerStateDisplay = value; }

    public Player? player;
    public SpriteRenderer? mySpriteRenderer;
    public float displayTime = 0.1f;
    public Rgba defaultColor = Rgba.black;
    public Rgba pickCoinColor = Rgba.yellow;
    public Rgba pickGoldKeyColor = Rgba.yellow;
    public Rgba pickSkillPointColor = new(0f, 0f, 1f, 1f);
    public Rgba useSkillColor = new(0f, 1f, 0f, 1f);
    public Rgba demagedColor = Rgba.red;

    /// <summary>
    /// Held once, so Signal need not create a new delegate at each call.
    /// </summary>
    Action displayDefault = null!;

    protected override void Awake()
    {
        instance = this;
        displayDefault = DisplayDefault;
    }

    protected override void Start() => DisplayDefault();

    public void DisplayDefault()
    {
        CancelInvoke();
        SetPositionToPlayer();
        SetColor(defaultColor);
    }

    public void DisplayPickCoin() => Signal(pickCoinColor);
    public void DisplayPickGoldKey() => Signal(pickGoldKeyColor);
    public void DisplayPickSkillPoint() => Signal(pickSkillPointColor);
    public void DisplayUseSkill() => Signal(useSkillColor);
    public void DisplayDemaged() => Signal(demagedColor);

    // A new signal replaces the one showing and restarts its time.
    void Signal(Rgba color)
    {
        // Without this the earlier timer would cut the new colour short: signals at 0 and 0.06
        // seconds should end at 0.16, not 0.1.
        CancelInvoke();
        SetPositionToPlayer();
        SetColor(color);
        Invoke(displayDefault, displayTime);
    }

    void SetPositionToPlayer()
    {
        // Looked up again once the stored hero is gone, as heroes are made anew; with none found
        // the marker stays put.
        if (player == null || player.gameObject.isDestroyed) player = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        if (player != null) transform.position = player.transform.position;
    }

    void SetColor(Rgba color)
    {
        if (mySpriteRenderer != null) mySpriteRenderer.color = color;
    }
}
