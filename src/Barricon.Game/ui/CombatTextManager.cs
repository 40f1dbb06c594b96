using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Barricon.Engine;

namespace Barricon.Game;

// Floating numbers over the field: damage where a bullet or a skill hits, "+n" where a pickup is
// taken, "-n" where a hero is hit in a match. At most maximumCombatTextCount exist; once they all
// do, a new one takes over the one shown longest ago, wherever it is. They are all made when
// the manager starts, never shown yet, so the first hits of a run make nothing; taking the one
// shown longest ago then hands them out in the same order as making them one by one would.
public sealed class CombatTextManager : Behaviour, IUpdate, ILateUpdate
{
    public static CombatTextManager? instance { get => SceneRegistry.Current.combatTexts; set => SceneRegistry.Current.combatTexts = value; }

    // Damage numbers without a colour of their own take the colour of the first entry whose
    // amount they reach: the entries go from the highest amount down.
    public sealed class CombatTextColorData
    {
        public int demageNum;
        public Rgba color;
    }

    public int maximumCombatTextCount = 5;
    public RectTransform? combatTextContainer;
    public Prefab? combatTextTemplate;
    public Rgba defaultTextColor = Rgba.white;
    public CombatTextColorData[] cmbColorData = Array.Empty<CombatTextColorData>();
    // The callers' font sizes are multiplied by this to give reference units.
    public float fontScale = 1f;
    public readonly List<CombatText> combatTexts = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (combatTextTemplate == null || combatTextContainer == null) return;
        while (combatTexts.Count < maximumCombatTextCount)
        {
            var go = scene.Add(combatTextTemplate.Build(), combatTextContainer.transform);
            go.SetActive(false);
            combatTexts.Add(new CombatText(go, go.GetComponent<UIText>()!) { lastShow = float.NegativeInfinity });
        }
    }

    public void Show(string text, Vector3 position, Rgba color, int fontSize, bool isFade, Vector3 motion, float duration)
    {
        var t = Take();
        if (t == null) return;
        t.txt.text = text;
        t.txt.fontSize = fontSize * fontScale;
        if (color.r * color.r + color.g * color.g + color.b * color.b + color.a * color.a < 1e-10f) color = ColorFor(text);
        t.txt.color = color;
        t.position = position;
        t.isFade = isFade;
        t.motion = motion;
        t.duration = duration;
        t.isActive = true;
        t.lastShow = Time.time;
        t.txtColor = color;
        t.fadeValue = 1f / duration * Time.deltaTime;
        Place(t);
        t.go.SetActive(true);
    }

    Rgba ColorFor(string text)
    {
        var c = defaultTextColor;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)) return c;
        foreach (var entry in cmbColorData)
            if (entry.demageNum <= amount) return entry.color;
        return c;
    }

    CombatText? Take()
    {
        CombatText? oldest = null;
        foreach (var t in CollectionsMarshal.AsSpan(combatTexts))
            if (oldest == null || t.lastShow < oldest.lastShow) oldest = t;
        return oldest;
    }

    public void Update()
    {
        float dt = Time.deltaTime;
        // Over the list's own storage, every frame: the texts are all made at the start.
        foreach (var t in CollectionsMarshal.AsSpan(combatTexts))
        {
            if (!t.isActive) continue;
            if (Time.time - t.lastShow > t.duration)
            {
                t.go.SetActive(false);
                t.isActive = false;
                continue;
            }
            t.position += t.motion * dt;
            // The view is flat and faces the field: a text needs no turning towards the camera.
            if (t.isFade) t.txt.color = t.txt.color.WithAlpha(t.txt.color.a - t.fadeValue);
        }
    }

    // Over the world point, wherever the camera (and its shake) puts it.
    public void LateUpdate()
    {
        foreach (var t in CollectionsMarshal.AsSpan(combatTexts))
            if (t.isActive) Place(t);
    }

    void Place(CombatText t)
    {
        var camera = scene.mainCamera;
        if (camera == null) return;
        var centre = camera.viewCentre;
        float unitsPerWorld = UIRoot.ReferenceHeight / (2f * MathF.Max(0.01f, camera.orthographicSize));
        var rt = t.txt.rectTransform;
        rt.anchoredPosition = new Vector2(
            UIRoot.ReferenceWidth * 0.5f + (t.position.X - centre.X) * unitsPerWorld,
            UIRoot.ReferenceHeight * 0.5f - (t.position.Y - centre.Y) * unitsPerWorld);
    }
}
