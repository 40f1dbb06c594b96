using Barricon.Engine;

namespace Barricon.Game;

// The first hero's hit points as a row of icons, centred: its own hit points in defaultColor,
// the bought extra life in additionalColor; held points filled, lost ones blank.
public sealed class UIHpGuageDisplay : Behaviour, IUpdate
{
    public static UIHpGuageDisplay? instance;

    public Player? player;
    public float betweenImagesGap = 5f;
    public UIImage[] images = Array.Empty<UIImage>();
    public string blankSprite = "";
    public string fillSprite = "";
    public Rgba defaultColor = Rgba.red;
    public Rgba additionalColor = Rgba.yellow;
    public int hp = -1, maxHp = -1, defaultMaxHp = -1;
    public float startPosX;

    protected override void Awake() => instance = this;

    public void Update()
    {
        if (!Bound())
        {
            var first = GameManager.instance?.GetPlayer(PlayerTeam.PlayerTeam1);
            if (first == null || first.gameObject.isDestroyed) return;
            SetPlayer(first);
            return;
        }
        if (player!.GetHp() != hp || player.GetMaxHp() != maxHp || player.GetDefaultMaxHp() != defaultMaxHp) Redraw(false);
    }

    public void SetPlayer(Player target)
    {
        player = target;
        Redraw(true);
    }

    bool Bound() => player != null && !player.gameObject.isDestroyed;

    void Redraw(bool full)
    {
        if (!Bound() || images.Length == 0) return;
        int newHp = player!.GetHp(), newMax = player.GetMaxHp(), newDefault = player.GetDefaultMaxHp();
        bool layout = full || newMax != maxHp || newDefault != defaultMaxHp;
        bool fills = full || newHp != hp;
        hp = newHp;
        maxHp = newMax;
        defaultMaxHp = newDefault;
        if (layout) Layout();
        if (fills)
            for (int i = 0; i < maxHp && i < images.Length; i++) images[i].sprite = i < hp ? fillSprite : blankSprite;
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
            icon.color = i < defaultMaxHp ? defaultColor : additionalColor;
            var rt = icon.rectTransform;
            rt.anchoredPosition = new System.Numerics.Vector2(w * i + startPosX + betweenImagesGap * i, rt.anchoredPosition.Y);
        }
    }

    internal static void ResetStatics() => instance = null;
}
