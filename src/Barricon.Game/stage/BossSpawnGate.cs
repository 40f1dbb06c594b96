using Barricon.Engine;

namespace Barricon.Game;

// The gate bosses come through: shown from hero selection, hidden in training, and dressed as
// the challenge gate for the endless round.
public sealed class BossSpawnGate : Behaviour
{
    public SpriteRenderer? gateSprRender;
    public SpriteLook normalBossSpawnGateSpr = new("hex", System.Numerics.Vector2.One);
    public SpriteLook challengeBossSpawnGateSpr = new("star", System.Numerics.Vector2.One);

    protected override void Start()
    {
        GameEventManager.CharSelect.Add(Show);
        GameEventManager.GuideTraningStart.Add(Hide);
        GameEventManager.TraningStart.Add(Hide);
        GameEventManager.GameStart.Add(Dress);
    }

    void Show() => gameObject.SetActive(true);
    void Hide() => gameObject.SetActive(false);

    void Dress()
    {
        if (gateSprRender == null) return;
        var look = GameManager.infiniteMode ? challengeBossSpawnGateSpr : normalBossSpawnGateSpr;
        gateSprRender.sprite = look.name;
        gateSprRender.size = look.size;
    }
}
