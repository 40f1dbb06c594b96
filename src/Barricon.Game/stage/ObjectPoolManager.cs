using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Owns every object that appears many times in play. Pools grow lazily to a fixed maximum
// and then refuse; returned objects are parked inactive far above the field, never destroyed.
public sealed partial class ObjectPoolManager : Behaviour
{
    public static ObjectPoolManager instance { get => SceneRegistry.Current.pools ?? throw SceneRegistry.Missing(nameof(ObjectPoolManager)); set => SceneRegistry.Current.pools = value; }
    public static bool isReady { get => SceneRegistry.Current.poolsReady; set => SceneRegistry.Current.poolsReady = value; }

    public Vector3 poolTPos = new(0, 100, 0);

    public readonly ObjectPool enemy = new("Enemy", null, 20);
    public readonly ObjectPool ghost = new("Ghost", null, 5);
    public readonly ObjectPool bossDummy = new("BossDummy", null, 1);
    public readonly ObjectPool bossA = new("BossA", null, 1);
    public readonly ObjectPool bossB = new("BossB", null, 1);
    public readonly ObjectPool bossC = new("BossC", null, 1);
    public readonly ObjectPool bossD = new("BossD", null, 1);
    public readonly ObjectPool bossE = new("BossE", null, 1);
    public readonly ObjectPool bullet = new("Bullet", null, 200);
    public readonly ObjectPool charm = new("Charm", null, 20);
    public readonly ObjectPool laserAim = new("LaserAim", null, 10);
    public readonly ObjectPool coin = new("Coin", null, 30);
    public readonly ObjectPool goldKey = new("GoldKey", null, 1);
    public readonly ObjectPool skillPoint = new("SkillPoint", null, 1);
    public readonly ObjectPool point = new("Point", null, 1);

    public int activeEnemyCount, activeGhostCount, activeBossCount, activeBulletCount;
    public int activeLaserAimCount, activeCoinCount, activeGoldKeyCount, activeSkillPointCount;

    ObjectPool[] inOrder = Array.Empty<ObjectPool>();

    // The order in which everything in play is returned.
    public ObjectPool[] Pools => inOrder;

    protected override void Awake()
    {
        instance = this;
        inOrder = new[] { enemy, ghost, bossDummy, bossA, bossB, bossC, bossD, bossE, bullet, charm, laserAim, coin, goldKey, skillPoint, point };
    }

    protected override void Start() => isReady = true;

    GameObject? Take(ObjectPool pool, bool isInstantiate) => pool.Take(scene, poolTPos, isInstantiate);

    public GameObject? GetPooledEnemy(bool isInstantiate = false) => Take(enemy, isInstantiate);
    public GameObject? GetPooledGhost(bool isInstantiate = false) => Take(ghost, isInstantiate);
    public GameObject? GetPooledBossDummy(bool isInstantiate = false) => Take(bossDummy, isInstantiate);
    public GameObject? GetPooledBossA(bool isInstantiate = false) => Take(bossA, isInstantiate);
    public GameObject? GetPooledBossB(bool isInstantiate = false) => Take(bossB, isInstantiate);
    public GameObject? GetPooledBossC(bool isInstantiate = false) => Take(bossC, isInstantiate);
    public GameObject? GetPooledBossD(bool isInstantiate = false) => Take(bossD, isInstantiate);
    public GameObject? GetPooledBossE(bool isInstantiate = false) => Take(bossE, isInstantiate);
    public GameObject? GetPooledBullet(bool isInstantiate = false) => Take(bullet, isInstantiate);
    public GameObject? GetPooledCharm(bool isInstantiate = false) => Take(charm, isInstantiate);
    public GameObject? GetPooledLaserAim(bool isInstantiate = false) => Take(laserAim, isInstantiate);
    public GameObject? GetPooledCoin(bool isInstantiate = false) => Take(coin, isInstantiate);
    public GameObject? GetPooledGoldKey(bool isInstantiate = false) => Take(goldKey, isInstantiate);
    public GameObject? GetPooledSkillPoint(bool isInstantiate = false) => Take(skillPoint, isInstantiate);
    public GameObject? GetPooledPoint(bool isInstantiate = false) => Take(point, isInstantiate);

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
        foreach (var pool in inOrder) pool.ReturnAllActive(poolTPos);
    }

    public int GetActiveEnemyCount() => activeEnemyCount;
    public int GetActiveGhostCount() => activeGhostCount;
    public int GetActiveBossCount() => activeBossCount;
    public int GetActiveBulletCount() => activeBulletCount;
    public int GetActiveLaserAimCount() => activeLaserAimCount;
    public int GetActiveCoinCount() => activeCoinCount;
    public int GetActiveGoldKeyCount() => activeGoldKeyCount;
    public int GetActiveSkillPointCount() => activeSkillPointCount;

    public void ModificationActiveEnemyCount(int count) => activeEnemyCount += count;
    public void ModificationActiveGhostCount(int count) => activeGhostCount += count;
    public void ModificationActiveBossCount(int count) => activeBossCount += count;
    public void ModificationActiveBulletCount(int count) => activeBulletCount += count;
    public void ModificationActiveLaserAimCount(int count) => activeLaserAimCount += count;
    public void ModificationActiveCoinCount(int count) => activeCoinCount += count;
    public void ModificationActiveGoldKeyCount(int count) => activeGoldKeyCount += count;
    public void ModificationActiveSkillPointCount(int count) => activeSkillPointCount += count;
}
