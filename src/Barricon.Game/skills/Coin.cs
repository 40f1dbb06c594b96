/*
 * Runs a pooled coin from its drop to its collection or expiry. OnEnable starts the lifetime and
 * raises the pool's active count, and SetCoin gives the coin its worth, look and throw. Update
 * then glides, flashes and expires it, while a touch by a hero or shield pays out addCount. Both
 * endings go through DestroySelf, and OnDisable lowers the count again.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A coin on the field: dropped where a foe fell (and thrown from there) or scattered by the
// scheduler. Bigger coins are drawn bigger and flash; one hero collects them doubled.
public sealed class Coin : Behaviour, IUpdate
{
    public const string DoublingHeroIndexName = "c_ch_0001_legend";

    public int coinNum = 1;
    public int addCount = 1;
    public float liveTime = 7f;
    public float throwinsideUnitCircleWidth = 4f;
    public float moveSpeed = 0.5f;
    public readonly List<SpriteRenderer> mySprites = new();
    public Rgba defaultColor = Rgba.white;
    public Rgba doubleColor = new(1f, 0f, 0f, 1f);
    public Rgba flashColor = Rgba.white;
    public float flashIntervalSec = 0.2f;

    public bool isThrow, isFlash;
    public Vector2 startPos, endPos;
    public float destroyTime, flashTimer;
    public Rgba oriColor;

    const int CombatTextFontSize = 32;

    // Read every frame: kept, rather than walked to through the object and its scene.
    GameClock clock = null!;
    Transform self = null!;

    protected override void Awake()
    {
        clock = Time;
        self = transform;
    }

    /// <summary>
    /// Sets every value that depends on the coin's worth, so a reused coin keeps none of its former
    /// look. The lifetime is not touched here; it starts in OnEnable.
    /// </summary>
    public void SetCoin(bool isThrow, int coinNum)
    {
        this.coinNum = coinNum;
        bool doubled = IsDoublingHeroInPlay();
        // The worth is fixed now, not at pickup: a 5 coin set while the doubling hero plays pays
        // 10. Size and flashing still follow the undoubled coinNum.
        addCount = doubled ? 2 * coinNum : coinNum;
        oriColor = doubled ? doubleColor : defaultColor;
        foreach (var s in mySprites) s.color = oriColor;
        // Tested from the largest down, so the first match wins: 50 gives 2, 49 gives 1.6, 9 gives
        // 1.2 and 4 gives 1.
        float scale = coinNum >= 50 ? 2f : coinNum >= 10 ? 1.6f : coinNum >= 5 ? 1.2f : 1f;
        transform.localScale = new Vector3(scale, scale, 1f);
        isFlash = coinNum >= 5;
        flashTimer = Time.time + flashIntervalSec;
        this.isThrow = isThrow;
        // A coin that is not thrown stays where it is; Update ignores endPos then, so an old value
        // does no harm.
        if (!isThrow) return;
        var p = transform.position;
        startPos = new Vector2(p.X, p.Y);
        var landing = FieldRandom.InsideCircle(Random, throwinsideUnitCircleWidth);
        endPos = new Vector2(landing.X, landing.Y);
    }

    /// <summary>
    /// Looks only at the first team's hero; a missing or destroyed one counts as not doubling.
    /// GoldKey uses the same test.
    /// </summary>
    internal static bool IsDoublingHeroInPlay()
    {
        var hero = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        return hero != null && !hero.gameObject.isDestroyed && hero.GetIndexName() == DoublingHeroIndexName;
    }

    protected override void OnEnable()
    {
        destroyTime = Time.time + liveTime;
        ObjectPoolManager.instance.ModificationActiveCoinCount(1);
    }

    /// <summary>
    /// Pairs with the +1 in OnEnable; change both together or the active count drifts.
    /// </summary>
    protected override void OnDisable() => ObjectPoolManager.instance.ModificationActiveCoinCount(-1);

    public void Update()
    {
        if (isThrow) FieldMotion.Glide(self, endPos, moveSpeed, clock.deltaTime);
        float now = clock.time;
        if (now > destroyTime)
        {
            DestroySelf();
            return;
        }
        if (isFlash && now > flashTimer)
        {
            for (int i = 0; i < mySprites.Count; i++)
            {
                var s = mySprites[i];
                // Swaps between the two colours, judging by what each sprite shows now.
                s.color = s.color == flashColor ? oriColor : flashColor;
            }
            flashTimer = now + FlashLimit.Interval(flashIntervalSec);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") && !other.CompareTag("Shield")) return;
        var data = DataManager.instance;
        data.AddCoin(addCount);
        data.AddDataPickCoinCount(addCount);
        // The text's colour follows the amount paid, not the hero: 1 uses defaultColor, while 2 or
        // more uses doubleColor, even for an undoubled 5 coin.
        CombatTextManager.instance?.Show(CombatNumbers.Plus(addCount), transform.position,
            addCount < 2 ? defaultColor : doubleColor, CombatTextFontSize, true, Vector3.Zero, 1f);
        SoundManager.instance.PlayPickCoin();
        DestroySelf();
    }

    public void DestroySelf() => Pooled.Return(gameObject);
}
