using Barricon.Engine;

namespace Barricon.Game;

// The field's floor. It flashes through its flash colours while the hero is being hit. The flash
// steps in game time (a pause holds its colour) and is driven from Update, so a hit allocates nothing.
public sealed class StageBackground : Behaviour, IUpdate
{
    public static StageBackground? instance { get => SceneRegistry.Current.stageBackground; set => SceneRegistry.Current.stageBackground = value; }

    public SpriteRenderer? mySpriteRenderer;
    public Rgba defaultColor = Rgba.white;
    public Rgba[] flashColors = Array.Empty<Rgba>();
    public float flashColorIntervalSec = 0.05f;

    public int currentIdx, totalIdx;
    public float flashEndTime;
    public bool isFlashing;
    public float nextFlashStepTime;

    // Frame times add up in floats: a step that lands on its time counts as reaching it.
    const float TimeSlack = 1e-4f;

    protected override void Awake()
    {
        instance = this;
        mySpriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        SetColor(defaultColor);
        currentIdx = 0;
        totalIdx = flashColors.Length - 1;
    }

    // A new hit restarts the flash from the first colour and runs it to its own end. With
    // reduced flashing the field never flashes: the hit still shows on the hero.
    public void StartFlash(float flashDurationTime)
    {
        if (FlashLimit.reduced) return;
        flashEndTime = Time.time + flashDurationTime;
        currentIdx = 0;
        isFlashing = true;
        FlashStep();
    }

    public void Update()
    {
        if (isFlashing && Time.time + TimeSlack >= nextFlashStepTime) FlashStep();
    }

    void FlashStep()
    {
        float now = Time.time;
        if (now + TimeSlack >= flashEndTime || flashColors.Length == 0)
        {
            SetColor(defaultColor);
            isFlashing = false;
            return;
        }
        SetColor(flashColors[currentIdx]);
        currentIdx = currentIdx >= totalIdx ? 0 : currentIdx + 1;
        nextFlashStepTime = now + flashColorIntervalSec;
    }

    void SetColor(Rgba color)
    {
        if (mySpriteRenderer != null) mySpriteRenderer.color = color;
    }
}
