using Barricon.Engine;

namespace Barricon.Game;

// The hero the player steers. Made fresh from its template for each preview, training, run or match.
public sealed partial class Player : Behaviour
{
    public static Player? instance;
    public static bool isTraning;

    // Template data.
    public string indexName = "-";
    public string charName = "-";
    public HeroClass heroClass;
    public PurchaseCondition purchaseCondition = PurchaseCondition.OnlyInAppPurchase;
    public int defaultMaxHp = 1;
    public int maxSkillPoint = 50;
    public float moveSpeed = 2.5f;
    public Team team = Team.Player;

    // Run data.
    public PlayerTeam playerTeam;
    public GameMode gameMode;
    public bool isPreviewMode;
    public int hp, maxHp;

    protected override void Awake() => instance = this;

    public void SetInit(bool isPreview, PlayerTeam team)
    {
        isPreviewMode = isPreview;
        playerTeam = team;
        gameMode = GameManager.instance?.gameMode ?? GameMode.Original;
        maxHp = defaultMaxHp;
        hp = maxHp;
    }

    public void Dead() => GameManager.instance?.GameOver();

    // The speed chosen in the settings, applied to the hero in play.
    public void SetMoveSpeed(float speed) => moveSpeed = speed;

    public string GetIndexName() => indexName;
    public string GetCharName() => charName;
    public HeroClass GetHeroClass() => heroClass;
    public PurchaseCondition GetPurchaseCondition() => purchaseCondition;
    public PlayerTeam GetPlayerTeam() => playerTeam;
    public int GetHp() => hp;
    public int GetMaxHp() => maxHp;
    public int GetDefaultMaxHp() => defaultMaxHp;
    public int GetMaxSkillPoint() => maxSkillPoint;

    internal static void ResetStatics()
    {
        instance = null;
        isTraning = false;
    }
}
