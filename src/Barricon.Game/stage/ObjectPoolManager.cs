/*
 * Hands out reusable game objects from one typed pool per kind and takes them back. A GetPooled
 * method asks its pool through Take and gives null when the pool can supply nothing; the caller
 * then places and activates the object. SetPooling parks one object and SetPoolingAll everything
 * in play, after which the pools can hand them out again. The active counters are separate from
 * the pools and change only when other code reports it.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Owns every object that appears many times in play. Pools grow lazily to a fixed maximum
// and then refuse; returned objects are parked inactive far above the field, never destroyed.
public sealed class ObjectPoolManager : Behaviour
{
    /// <summary>
    /// Throws when no manager is registered, so callers get an exception rather than null; Awake
    /// does the registering.
    /// </summary>
    public static ObjectPoolManager instance { get => SceneRegistry.Current.pools ?? throw SceneRegistry.Missing(nameof(ObjectPoolManager)); set => SceneRegistry.Current.pools = value; }
    public static bool isReady { get => SceneRegistry.Current.poolsReady; set => SceneRegistry.Current.poolsReady = value; }

    /// <summary>
    /// Pools also place an object here when handing it out, so a caller that forgets to move it
    /// leaves it far off the field.
    /// </summary>
    public Vector3 poolTPos = new(0, 100, 0);

    public readonly ObjectPool<Enemy> enemy = new("Enemy", 20);
    public readonly ObjectPool<Ghost> ghost = new("Ghost", 5);
    public readonly ObjectPool<Boss> bossDummy = new("BossDummy", 1);
    public readonly ObjectPool<Boss> bossA = new("BossA", 1);
    public readonly ObjectPool<Boss> bossB = new("BossB", 1);
    public readonly ObjectPool<Boss> bossC = new("BossC", 1);
    public readonly ObjectPool<Boss> bossD = new("BossD", 1);
    public readonly ObjectPool<Boss> bossE = new("BossE", 1);
    /// <summary>
    /// Bullets and charms share a component type but not a pool, so 200 bullets in play still leave
    /// all 20 charms available.
    /// </summary>
    public readonly ObjectPool<Bullet> bullet = new("Bullet", 200);
    public readonly ObjectPool<Bullet> charm = new("Charm", 20);
    public readonly ObjectPool<LaserAim> laserAim = new("LaserAim", 10);
    public readonly ObjectPool<Coin> coin = new("Coin", 30);
    public readonly ObjectPool<GoldKey> goldKey = new("GoldKey", 1);
    public readonly ObjectPool<SkillPoint> skillPoint = new("SkillPoint", 1);
    public readonly ObjectPool<Point> point = new("Point", 1);

    /// <summary>
    /// Kept by hand through the Modification methods; ObjectPool.InPlay counts the active objects
    /// itself and does not read these.
    /// </summary>
    public int activeEnemyCount, activeGhostCount, activeBossCount, activeBulletCount;
    public int activeLaserAimCount, activeCoinCount, activeGoldKeyCount, activeSkillPointCount;

    ObjectPool[] inOrder = Array.Empty<ObjectPool>();

    // The order in which everything in play is returned.
    public ObjectPool[] Pools => inOrder;

    protected override void Awake()
    {
        instance = this;
        // A pool left out of this list would still hand out objects, but SetPoolingAll and
        // RenewAll would pass it by.
        inOrder = new ObjectPool[] { enemy, ghost, bossDummy, bossA, bossB, bossC, bossD, bossE, bullet, charm, laserAim, coin, goldKey, skillPoint, point };
    }

    protected override void Start() => isReady = true;

    /// <summary>
    /// Normally the first inactive object is reused and a new one made only if none is free. With
    /// isInstantiate true the search is skipped: an enemy pool that has made 20 then returns null
    /// even if some are parked. A pool without a template also returns null.
    /// </summary>
    T? Take<T>(ObjectPool<T> pool, bool isInstantiate) where T : Component => pool.Take(scene, poolTPos, isInstantiate);

    public Enemy? GetPooledEnemy(bool isInstantiate = false) => Take(enemy, isInstantiate);
    public Ghost? GetPooledGhost(bool isInstantiate = false) => Take(ghost, isInstantiate);
    public Boss? GetPooledBossDummy(bool isInstantiate = false) => Take(bossDummy, isInstantiate);
    public Boss? GetPooledBossA(bool isInstantiate = false) => Take(bossA, isInstantiate);
    public Boss? GetPooledBossB(bool isInstantiate = false) => Take(bossB, isInstantiate);
    public Boss? GetPooledBossC(bool isInstantiate = false) => Take(bossC, isInstantiate);
    public Boss? GetPooledBossD(bool isInstantiate = false) => Take(bossD, isInstantiate);
    public Boss? GetPooledBossE(bool isInstantiate = false) => Take(bossE, isInstantiate);
    public Bullet? GetPooledBullet(bool isInstantiate = false) => Take(bullet, isInstantiate);
    public Bullet? GetPooledCharm(bool isInstantiate = false) => Take(charm, isInstantiate);
    public LaserAim? GetPooledLaserAim(bool isInstantiate = false) => Take(laserAim, isInstantiate);
    public Coin? GetPooledCoin(bool isInstantiate = false) => Take(coin, isInstantiate);
    public GoldKey? GetPooledGoldKey(bool isInstantiate = false) => Take(goldKey, isInstantiate);
    public SkillPoint? GetPooledSkillPoint(bool isInstantiate = false) => Take(skillPoint, isInstantiate);
    public Point? GetPooledPoint(bool isInstantiate = false) => Take(point, isInstantiate);

    /// <summary>
    /// The pool needs no notice: it still lists the object and finds it again by its being
    /// inactive.
    /// </summary>
    public void SetPooling(GameObject obj) => Park(obj, poolTPos);
    public void SetPooling(Transform t) => Park(t.gameObject, poolTPos);

    // Deactivate first: the object's own reaction (counter, timers) runs during it.
    internal static void Park(GameObject obj, Vector3 at)
    {
        obj.SetActive(false);
        obj.transform.position = at;
    }

    public void SetPoolingAll()
    {
        // Objects already inactive are skipped, so their deactivation reaction does not run a
        // second time.
        foreach (var pool in inOrder) pool.ReturnAllActive(poolTPos);
    }

    // A recorded run starts on objects made for it, all of them before the hero.
    public void RenewAll()
    {
        // Destroys the old objects and builds each pool with a template up to maxCount, so
        // references taken before this call must not be used afterwards.
        foreach (var pool in inOrder) pool.Renew(scene, poolTPos);
    }

    public int GetActiveEnemyCount() => activeEnemyCount;
    public int GetActiveGhostCount() => activeGhostCount;
    public int GetActiveBossCount() => activeBossCount;
    public int GetActiveBulletCount() => activeBulletCount;
    public int GetActiveLaserAimCount() => activeLaserAimCount;
    public int GetActiveCoinCount() => activeCoinCount;
    public int GetActiveGoldKeyCount() => activeGoldKeyCount;
    public int GetActiveSkillPointCount() => activeSkillPointCount;

    /// <summary>
    /// The count is a signed change, not a new total: 1 when an enemy enters play, -1 when it
    /// leaves. Nothing is clamped, so the two must pair up for the total to stay true.
    /// </summary>
    public void ModificationActiveEnemyCount(int count) => activeEnemyCount += count;
    public void ModificationActiveGhostCount(int count) => activeGhostCount += count;
    public void ModificationActiveBossCount(int count) => activeBossCount += count;
    public void ModificationActiveBulletCount(int count) => activeBulletCount += count;
    public void ModificationActiveLaserAimCount(int count) => activeLaserAimCount += count;
    public void ModificationActiveCoinCount(int count) => activeCoinCount += count;
    public void ModificationActiveGoldKeyCount(int count) => activeGoldKeyCount += count;
    public void ModificationActiveSkillPointCount(int count) => activeSkillPointCount += count;
}
