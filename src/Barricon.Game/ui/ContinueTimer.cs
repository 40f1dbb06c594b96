using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The countdown of the continue question, made at the fallen hero's place: a ring that fills
// and a digit counting the seconds down, both turning red for the last seconds. When it runs
// out the run ends. The hero's code removes it when the hero revives or dies.
public sealed class ContinueTimer : Behaviour, IUpdate, ILateUpdate
{
    public static ContinueTimer? instance { get => SceneRegistry.Current.continueTimer; set => SceneRegistry.Current.continueTimer = value; }

    public float defaultLimitTime = 5f, fewLimitTime = 3f;
    public Rgba defaultColor = Rgba.white;
    public Rgba fewLimitColor = new(1f, 0f, 0f, 1f);
    // The ring fills by its fill amount; its track shows the same colour, fainter.
    public UIImage? guageRnder, gaugeTrack;
    public UIImage? countNumberRnder;
    // The digit picture for each whole second gone: 5 4 3 2 1, then 0 at the end.
    public string[] countNumberSprites = Array.Empty<string>();
    // Placed over the hero's place on the screen each frame.
    public RectTransform? follow;
    public float trackAlpha = 0.25f;

    public float limitTime;
    public int count;
    public bool isCount;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        limitTime = defaultLimitTime;
        count = -1;
        SetColor();
        isCount = true;
        Display();
    }

    public void PauseTimer() => isCount = false;
    public void StartTimer() => isCount = true;

    public void Update()
    {
        if (!isCount || limitTime <= 0f) return;
        limitTime -= Time.deltaTime;
        Display();
        if (limitTime > 0f) return;
        isCount = false;
        GameManager.instance.PlayerDead();
        scene.Destroy(gameObject);
    }

    public void LateUpdate() => FollowWorldPlace();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void Display()
    {
        float fill = (defaultLimitTime - limitTime) / defaultLimitTime;
        if (guageRnder != null) guageRnder.fillAmount = fill;
        int gone = (int)MathF.Floor(fill * defaultLimitTime);
        if (gone == count) return;
        count = gone;
        if (countNumberRnder != null && countNumberSprites.Length > 0)
            countNumberRnder.sprite = countNumberSprites[Math.Clamp(count, 0, countNumberSprites.Length - 1)];
        SetColor();
    }

    void SetColor()
    {
        var colour = limitTime > fewLimitTime ? defaultColor : fewLimitColor;
        if (guageRnder != null) guageRnder.color = colour;
        if (gaugeTrack != null) gaugeTrack.color = colour.WithAlpha(colour.a * trackAlpha);
        if (countNumberRnder != null) countNumberRnder.color = colour;
    }

    // World to reference units through the main camera: the portrait picture is 1920 units high.
    void FollowWorldPlace()
    {
        var camera = scene.mainCamera;
        if (follow == null || camera == null || camera.orthographicSize <= 0f) return;
        float unitsPerWorld = UIRoot.ReferenceHeight / (2f * camera.orthographicSize);
        var p = transform.position;
        var d = new Vector2(p.X, p.Y) - camera.viewCentre;
        follow.anchoredPosition = new Vector2(d.X * unitsPerWorld, -d.Y * unitsPerWorld);
    }
}
