using Barricon.Engine;

namespace Barricon.Game;

// The hero the player steers. Made fresh from its template for each preview, training, run or match;
// carries a shield and skill objects, loses a hit point per hit, falls groggy or dies at none.
public sealed partial class Player : Behaviour
{
    public static Player? instance { get => SceneRegistry.Current.player; set => SceneRegistry.Current.player = value; }
    public static bool isTraning { get => SceneRegistry.Current.playerTraining; set => SceneRegistry.Current.playerTraining = value; }

    // Template data.
    public string indexName = "-";
    public string charName = "-";
    public HeroClass heroClass;
    public PurchaseCondition purchaseCondition = PurchaseCondition.OnlyInAppPurchase;
    public int defaultMaxHp = 1;
    public int maxSkillPoint = 50;
    public float moveSpeed = 2.5f;
    public Team team = Team.Player;
    public Collider? myCollider;
    public SpriteRenderer? mySpriteRenderer;
    public string defaultSprite = "circle";
    public Rgba spriteDefaultColor = Rgba.white;
    public string groggySprite = "circle";
    public Rgba spriteGroggyColor = Rgba.white;
    // The hero's own colour, apart from the picture's tint: the colour explosion takes it.
    public Rgba bodyColor = Rgba.white;
    // The hit-point marks of the play read-out in the hero's look, held and lost; none: the read-out's own.
    public string hpMarkSprite = "", hpMarkBlankSprite = "";
    public Prefab? playerHpTemplate;
    public Shield? shieldObj;
    public GameObject[] skillObjs = Array.Empty<GameObject>();
    public GameObject? bulletDestroyEffectObj;
    public Prefab? continueTimerTemplate;
    public Prefab? deadTemplate;
    public float ghostModeFlashIntervalSec = 0.05f;

    // Run data.
    public PlayerTeam playerTeam;
    public GameMode gameMode;
    public int hp, maxHp, additionalHp, skillPoint;
    // How often the skill has fired: the read-out's gauge pulses on each.
    public int skillUseCount;
    /// <summary>
    /// Stops shots from hurting the hero, but not foes' bodies.
    /// </summary>
    public bool isSafeMode;
    public bool isFreezeMode;
    public float freezeModeLimitTime;
    public bool isGhostMode;
    /// <summary>
    /// The first is time left in seconds, counted down each frame; the second is a moment on the
    /// Time.time clock, when the next flash is due.
    /// </summary>
    public float ghostModeLimitTime, ghostModeFlashTimer;
    public bool isGroggyMode;
    public bool isSpriteEnabled = true;
    public GameObject? continueTimer, deadSymbol;
    /// <summary>
    /// The mark made last, which the next one follows.
    /// </summary>
    public Transform? prevHpTargetT;

    GameEvent onTrainingStart = null!, onGameStart = null!, onGameContinue = null!, onPVPTimeOver = null!;

    // The class-wide reactions must see the event that made this hero (a run's hero is made just
    // before GameStart fires), so the hero listens from its creation rather than from its first frame.
    protected override void Awake()
    {
        instance = this;
        onTrainingStart = TraningStart;
        onGameStart = GameStart;
        onGameContinue = GameContinue;
        onPVPTimeOver = PVPTimeOver;
        GameEventManager.GuideTraningStart.Add(onTrainingStart);
        GameEventManager.TraningStart.Add(onTrainingStart);
        GameEventManager.GameStart.Add(onGameStart);
        GameEventManager.GameContinue.Add(onGameContinue);
        GameEventManager.PVPTimeOver.Add(onPVPTimeOver);
    }

    protected override void Start()
    {
        // The renderer's own tint replaces the template value; SetInit and Revive show the hero in
        // this colour.
        if (mySpriteRenderer != null) spriteDefaultColor = mySpriteRenderer.color;
    }

    protected override void OnDestroy()
    {
        GameEventManager.GuideTraningStart.Remove(onTrainingStart);
        GameEventManager.TraningStart.Remove(onTrainingStart);
        GameEventManager.GameStart.Remove(onGameStart);
        GameEventManager.GameContinue.Remove(onGameContinue);
        GameEventManager.PVPTimeOver.Remove(onPVPTimeOver);
        if (instance == this) instance = null;
    }

    static void TraningStart() => isTraning = true;

    // Only the main mode adds the extra hit point, so only its run uses it up.
    static void GameStart()
    {
        isTraning = false;
        if (GameManager.instance.gameMode == GameMode.Original) DataManager.instance.ResetAddionalHpData();
    }

    void GameContinue() => Revive();

    static void PVPTimeOver() { }

    public void SetInit(bool isPreview, PlayerTeam team)
    {
        playerTeam = team;
        gameMode = GameManager.instance.gameMode;
        isKnockbackMode = false;
        ShowPicture(defaultSprite, spriteDefaultColor);

        additionalHp = gameMode == GameMode.Original && DataManager.instance.GetAddionalHp() == 1 ? 1 : 0;
        hp = maxHp = defaultMaxHp + additionalHp;
        if (gameMode == GameMode.Original) MakeHpMarks();

        moveSpeed = movementSpeed = DataManager.instance.GetPlayerMoveSpeed();
        skillPoint = 0;
        isFreezeMode = false;
        GhostOff();
        isGroggyMode = false;

        CancelInvoke();
        isPreviewMode = isPreview;
        previewMoveDirection = 0f;
        if (isPreview) Invoke(PreviewMoveStart, 1f);

        shieldObj?.SetInit(this, this.team, playerTeam);
        GameManager.instance.SetColorExplosionFxColor(bodyColor);
    }

    // One mark per hit point, each trailing the one before, the first trailing the hero.
    void MakeHpMarks()
    {
        if (playerHpTemplate == null) return;
        float rotation = playerHpTemplate.Template.transform.localRotation;
        for (int i = 1; i <= maxHp; i++)
        {
            var go = scene.Instantiate(playerHpTemplate, transform.position, rotation, transform.parent);
            var mark = go.GetComponent<PlayerHp>();
            if (mark != null)
            {
                mark.player = this;
                // PlayerHp lights a mark while hp is at least this number: with 2 of 3 points
                // left, marks 1 and 2 are lit and 3 is out.
                mark.hpNum = i;
            }
            go.GetComponent<FollowTarget>()?.SetTarget(i == 1 ? transform : prevHpTargetT);
            // Moved on only after SetTarget, or the mark would follow itself.
            prevHpTargetT = go.transform;
        }
    }

    void PreviewMoveStart()
    {
        previewMoveDirection = 1f;
        CancelInvoke();
        InvokeRepeating(UseSkill, 1f, 7f);
    }

    void ShowPicture(string sprite, Rgba color)
    {
        if (mySpriteRenderer == null) return;
        mySpriteRenderer.sprite = sprite;
        mySpriteRenderer.color = color;
    }

    public Transform GetTransform() => transform;
    public SpriteRenderer? GetSpriteRenderer() => mySpriteRenderer;
    public Rgba GetSpriteDefaultColor() => spriteDefaultColor;
    public string GetIndexName() => indexName;
    public string GetCharName() => charName;
    public HeroClass GetHeroClass() => heroClass;
    public PurchaseCondition GetPurchaseCondition() => purchaseCondition;
    public PlayerTeam GetPlayerTeam() => playerTeam;
    public int GetHp() => hp;
    public int GetMaxHp() => maxHp;
    public int GetDefaultMaxHp() => defaultMaxHp;
    public int GetSkillPoint() => skillPoint;
    public int GetMaxSkillPoint() => maxSkillPoint;

    // Heroes sold only in the store show a fourth star.
    public string GetHeroClassColorIcon() =>
        UICharacterData.instance.GetHeroClassIconColorStr(purchaseCondition == PurchaseCondition.OnlyInAppPurchase ? 3 : (int)heroClass) ?? "";
}
