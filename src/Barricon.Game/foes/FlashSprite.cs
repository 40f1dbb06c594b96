using Barricon.Engine;

namespace Barricon.Game;

// Makes a group of pictures blink: shown and hidden in turn, or between a flash colour and their own.
public sealed class FlashSprite : Behaviour
{
    public readonly List<SpriteRenderer> sprRnds = new();
    public float flashIntervalSec = 0.5f;
    public bool isColorFlash;
    public Rgba flashColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    public Rgba defaultColor = Rgba.white;

    public float flashTimer;

    protected override void Start()
    {
        if (sprRnds.Count > 0) defaultColor = sprRnds[0].color;
    }

    protected override void OnEnable() => flashTimer = Time.time + FlashLimit.Interval(flashIntervalSec);

    protected override void Update()
    {
        if (Time.time <= flashTimer) return;
        foreach (var spr in sprRnds)
        {
            if (isColorFlash) spr.color = spr.color == flashColor ? defaultColor : flashColor;
            else spr.enabled = !spr.enabled;
        }
        flashTimer = Time.time + FlashLimit.Interval(flashIntervalSec);
    }
}
