using Barricon.Engine;

namespace Barricon.Game;

// The field's floor. It flashes through its flash colours while the hero is being hit.
public sealed partial class StageBackground : Behaviour
{
    public static StageBackground? instance;

    public SpriteRenderer? mySpriteRenderer;
    public Rgba defaultColor = Rgba.white;
    public Rgba[] flashColors = Array.Empty<Rgba>();
    public float flashColorIntervalSec = 0.05f;

    public int currentIdx, totalIdx;
    public float flashEndTime;

    // Frame times add up in floats: a step that lands on the end time counts as reaching it.
    const float TimeSlack = 1e-4f;

    Routine? flashRoutine;
    WaitForSeconds flashWait = null!;

    protected override void Awake()
    {
        instance = this;
        mySpriteRenderer ??= GetComponent<SpriteRenderer>();
        flashWait = new WaitForSeconds(flashColorIntervalSec);
    }

    protected override void Start()
    {
        SetColor(defaultColor);
        currentIdx = 0;
        totalIdx = flashColors.Length - 1;
    }

    // A new hit restarts the flash from the first colour and runs it to its own end.
    public void StartFlash(float flashDurationTime)
    {
        flashEndTime = Time.time + flashDurationTime;
        StopCoroutine(flashRoutine);
        flashRoutine = StartCoroutine(Flash());
    }

    IEnumerator<object?> Flash()
    {
        currentIdx = 0;
        flashWait.seconds = flashColorIntervalSec;
        while (true)
        {
            if (Time.time + TimeSlack >= flashEndTime || flashColors.Length == 0)
            {
                SetColor(defaultColor);
                yield break;
            }
            SetColor(flashColors[currentIdx]);
            currentIdx = currentIdx >= totalIdx ? 0 : currentIdx + 1;
            yield return flashWait;
        }
    }

    void SetColor(Rgba color)
    {
        if (mySpriteRenderer != null) mySpriteRenderer.color = color;
    }

    internal static void ResetStatics() => instance = null;
}
