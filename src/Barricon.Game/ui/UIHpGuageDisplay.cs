using Barricon.Engine;

namespace Barricon.Game;

// The first hero's hit points as a row of icons, centred: its own hit points in defaultColor,
// the bought extra life in additionalColor; held points filled, lost ones blank. A hero with
// marks of its own (its figure's shape) shows those, in its own colour. An icon that is lost or
// won back gives a punch.
public sealed class UIHpGuageDisplay : Behaviour, IUpdate
{
    public static UIHpGuageDisplay? instance { get => SceneRegistry.Current.hpDisplay; set => SceneRegistry.Current.hpDisplay = value; }

    public Player? player;
    public float betweenImagesGap = 5f;
    public UIImage[] images = Array.Empty<UIImage>();
    public string blankSprite = "";
    public string fillSprite = "";
    public Rgba defaultColor = Rgba.red;
    public Rgba additionalColor = Rgba.yellow;
    public int hp = -1, maxHp = -1, defaultMaxHp = -1;
    public float startPosX;
    public float punchStrength = 0.45f, punchSeconds = 0.4f;

    // What the bound hero is shown with: its own marks and colour, or the settings above.
    string shownFill = "", shownBlank = "";
    Rgba shownColor;
    // The icons from punchFrom to punchTo - 1 punch, punchTime into it.
    int punchFrom, punchTo;
    float punchTime = float.MaxValue;

    protected override void Awake() => instance = this;

    public void Update()
    {
        if (!Bound())
        {
            var first = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
            if (first == null || first.gameObject.isDestroyed) return;
            SetPlayer(first);
            return;
        }
        if (player!.GetHp() != hp || player.GetMaxHp() != maxHp || player.GetDefaultMaxHp() != defaultMaxHp) Redraw(false);
        if (punchTime < punchSeconds) Punching();
    }

    public void SetPlayer(Player target)
    {
        player = target;
        bool own = target.hpMarkSprite.Length > 0;
        shownFill = own ? target.hpMarkSprite : fillSprite;
        shownBlank = own ? target.hpMarkBlankSprite : blankSprite;
        shownColor = own ? target.bodyColor : defaultColor;
        Redraw(true);
    }

    bool Bound() => player != null && !player.gameObject.isDestroyed;

    void Redraw(bool full)
    {
        if (!Bound() || images.Length == 0) return;
        int newHp = player!.GetHp(), newMax = player.GetMaxHp(), newDefault = player.GetDefaultMaxHp();
        bool layout = full || newMax != maxHp || newDefault != defaultMaxHp;
        bool fills = full || newHp != hp;
        if (!full && newHp != hp) Punch(Math.Min(newHp, hp), Math.Max(newHp, hp));
        hp = newHp;
        maxHp = newMax;
        defaultMaxHp = newDefault;
        if (layout) Layout();
        if (fills)
            for (int i = 0; i < maxHp && i < images.Length; i++) images[i].sprite = i < hp ? shownFill : shownBlank;
    }

    // The icons from..to-1 changed between held and lost.
    void Punch(int from, int to)
    {
        SetPunchScale(1f);
        punchFrom = Math.Max(0, from);
        punchTo = Math.Min(to, images.Length);
        punchTime = 0f;
    }

    // A swing that dies away: out, a little in, settling.
    void Punching()
    {
        punchTime += Time.unscaledDeltaTime;
        float t = Math.Min(1f, punchTime / punchSeconds);
        float wave = MathF.Sin(t * 3f * MathF.PI) * (1f - t);
        SetPunchScale(1f + punchStrength * (wave < 0f ? wave * 0.5f : wave));
    }

    void SetPunchScale(float scale)
    {
        for (int i = punchFrom; i < punchTo; i++) images[i].rectTransform.scale = new System.Numerics.Vector2(scale);
    }

    void Layout()
    {
        // The icons sit on a point anchor, so their width is their size.
        float w = images[0].rectTransform.sizeDelta.X;
        startPosX = w * 0.5f - (w * maxHp + betweenImagesGap * (maxHp - 1)) * 0.5f;
        for (int i = 0; i < images.Length; i++)
        {
            var icon = images[i];
            if (i >= maxHp)
            {
                icon.gameObject.SetActive(false);
                continue;
            }
            icon.gameObject.SetActive(true);
            icon.color = i < defaultMaxHp ? shownColor : additionalColor;
            var rt = icon.rectTransform;
            rt.anchoredPosition = new System.Numerics.Vector2(w * i + startPosX + betweenImagesGap * i, rt.anchoredPosition.Y);
        }
    }
}
