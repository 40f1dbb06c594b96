using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with ui (the ring gauge, the digits and their colours).
// Until then it only counts the continue question down and ends the run when it runs out.
public sealed partial class ContinueTimer : Behaviour
{
    public static ContinueTimer? instance;

    public float defaultLimitTime = 5f;
    public float limitTime;
    public bool isCount;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        limitTime = defaultLimitTime;
        isCount = true;
    }

    protected override void Update()
    {
        if (!isCount || limitTime <= 0f) return;
        limitTime -= Time.deltaTime;
        if (limitTime > 0f) return;
        GameManager.instance?.PlayerDead();
        scene.Destroy(gameObject);
    }

    public void PauseTimer() => isCount = false;
    public void StartTimer() => isCount = true;
}
