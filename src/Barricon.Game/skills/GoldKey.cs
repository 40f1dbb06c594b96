/*
 * Runs a pooled gold key from drop to pickup or expiry, much as Coin does but without sizes or
 * flashing. OnEnable sets the expiry time and counts the key as active; SetGoldKey sets its worth,
 * colour and landing spot. Update moves it and returns it when its time is up, and a touching hero
 * or shield collects it sooner.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// A gold key dropped by a boss, thrown from where it fell; the gift boxes' second currency.
public sealed class GoldKey : Behaviour, IUpdate
{
    public float liveTime = 7f;
    public float throwinsideUnitCircleWidth = 4f;
    public float moveSpeed = 0.5f;
    public readonly List<SpriteRenderer> mySprites = new();
    public Rgba defaultColor = Rgba.white;
    public Rgba doubleColor = new(1f, 0f, 0f, 1f);
    public int addCount = 1;

    public bool isThrow;
    public Vector2 startPos, endPos;
    public float destroyTime;

    const int CombatTextFontSize = 32;

    public void SetGoldKey(bool isThrow)
    {
        // Shares Coin's test, so a change to the doubling rule there reaches keys too. The result
        // is fixed here, before the pickup.
        bool doubled = Coin.IsDoublingHeroInPlay();
        addCount = doubled ? 2 : 1;
        foreach (var s in mySprites) s.color = doubled ? doubleColor : defaultColor;
        this.isThrow = isThrow;
        if (!isThrow) return;
        var p = transform.position;
        startPos = new Vector2(p.X, p.Y);
        var landing = FieldRandom.InsideCircle(Random, throwinsideUnitCircleWidth);
        // The landing spot is used as drawn, without adding the key's own position.
        endPos = new Vector2(landing.X, landing.Y);
    }

    protected override void OnEnable()
    {
        destroyTime = Time.time + liveTime;
        ObjectPoolManager.instance.ModificationActiveGoldKeyCount(1);
    }

    /// <summary>
    /// Balances the +1 in OnEnable, whether the key was collected or expired.
    /// </summary>
    protected override void OnDisable() => ObjectPoolManager.instance.ModificationActiveGoldKeyCount(-1);

    public void Update()
    {
        if (isThrow) FieldMotion.Glide(transform, endPos, moveSpeed, Time.deltaTime);
        if (Time.time > destroyTime) DestroySelf();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Other colliders leave the key lying and its lifetime running.
        if (!other.CompareTag("Player") && !other.CompareTag("Shield")) return;
        var data = DataManager.instance;
        data.AddGoldKey(addCount);
        data.AddDataPickGoldKeyCount(addCount);
        CombatTextManager.instance?.Show(CombatNumbers.Plus(addCount), transform.position,
            addCount < 2 ? defaultColor : doubleColor, CombatTextFontSize, true, Vector3.Zero, 1f);
        SoundManager.instance.PlayPickGoldKey();
        DestroySelf();
    }

    public void DestroySelf() => Pooled.Return(gameObject);
}
