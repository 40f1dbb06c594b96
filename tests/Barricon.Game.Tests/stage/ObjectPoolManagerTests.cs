using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class ObjectPoolManagerTests
{
    // A bare bullet, which reports its activation like every counted pooled kind does.
    static Prefab Template(string name, bool active, float rotation = 0f) => new(name, () =>
    {
        var go = new GameObject(name);
        go.transform.localRotation = rotation;
        go.AddComponent<Bullet>();
        go.SetActive(active);
        return go;
    });

    /// <summary>
    /// The bullet template is turned by 45 degrees so that a restored template rotation can be told
    /// apart from a plain zero.
    /// </summary>
    static (TestGame, ObjectPoolManager) Pools(bool activeTemplate = false)
    {
        var game = new TestGame();
        var pools = ObjectPoolManager.instance!;
        pools.bullet.template = Template("Bullet", activeTemplate, 45f);
        pools.charm.template = Template("Charm", activeTemplate);
        return (game, pools);
    }

    [Fact]
    public void AFullPoolRefusesAndAReturnedObjectIsReusedExactly()
    {
        var (_, pools) = Pools();
        var taken = new List<GameObject>();
        for (int i = 0; i < 200; i++)
        {
            // Each object is switched on before the next take; otherwise the pool would hand out
            // the same inactive one and the list would hold 200 references to it.
            var go = pools.GetPooledBullet()!.gameObject;
            go.SetActive(true);
            taken.Add(go);
        }
        Assert.Equal(200, pools.GetActiveBulletCount());
        Assert.Null(pools.GetPooledBullet());
        // An index in the middle shows that the pool finds the one free object wherever it stands.
        // The count stays at 200 because it is reused, not built anew.
        pools.SetPooling(taken[57]);
        Assert.Same(taken[57], pools.GetPooledBullet()!.gameObject);
        Assert.Equal(200, pools.bullet.Count);
    }

    [Fact]
    public void ThePoolGrowsWhileEveryObjectIsActiveAndReusesTheEarliestInactive()
    {
        var (_, pools) = Pools();
        var first = pools.GetPooledBullet()!.gameObject;
        Assert.Same(first, pools.GetPooledBullet()!.gameObject); // still inactive: taken again
        first.SetActive(true);
        var second = pools.GetPooledBullet()!.gameObject;
        Assert.NotSame(first, second);
        second.SetActive(true);
        var third = pools.GetPooledBullet()!.gameObject;
        third.SetActive(true);
        // The third goes back before the second, so a pool that reused in order of return would
        // give the third. The order of creation decides instead.
        pools.SetPooling(third);
        pools.SetPooling(second);
        Assert.Same(second, pools.GetPooledBullet()!.gameObject);
    }

    // However an object leaves play, the pool finds it again, the earliest first, even behind
    // objects it has already seen in play.
    [Theory]
    [InlineData("returned")]
    [InlineData("switched off")]
    [InlineData("under a parent switched off")]
    public void AnObjectThatLeftPlayIsTheNextTaken_TheEarliestFirst(string how)
    {
        var (game, pools) = Pools();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        game.scene.Add(hidden);
        bool underParent = how.StartsWith("under");
        void Leave(GameObject go)
        {
            // Here the object's own active flag is left alone; it is inactive only through its
            // parent, so the pool has to judge by the hierarchy.
            if (underParent) go.transform.SetParent(hidden.transform);
            else if (how == "returned") pools.SetPooling(go);
            else go.SetActive(false);
        }
        void Play(GameObject go)
        {
            // Switching on is not enough under a parent that is off, so the object is detached
            // first.
            if (underParent && go.transform.parent != null) go.transform.SetParent(null);
            go.SetActive(true);
        }
        var taken = new List<GameObject>();
        for (int i = 0; i < 200; i++)
        {
            taken.Add(pools.GetPooledBullet()!.gameObject);
            Play(taken[i]);
        }
        Assert.Null(pools.GetPooledBullet());

        Leave(taken[150]);
        Assert.Same(taken[150], pools.GetPooledBullet()!.gameObject);
        Assert.Same(taken[150], pools.GetPooledBullet()!.gameObject); // not back in play: still the one
        // Object 20 frees up while 150 is still waiting, and being earlier it goes first. Once 20
        // is back in play the search must still reach 150, and only then is the pool full again.
        Leave(taken[20]);
        Assert.Same(taken[20], pools.GetPooledBullet()!.gameObject);
        Play(taken[20]);
        Assert.Same(taken[150], pools.GetPooledBullet()!.gameObject);
        Play(taken[150]);
        Assert.Null(pools.GetPooledBullet());
    }

    [Fact]
    public void TakenObjectsAreParkedWithTheTemplateRotation()
    {
        var (_, pools) = Pools();
        var go = pools.GetPooledBullet()!.gameObject;
        Assert.Equal(new Vector3(0, 100, 0), go.transform.position);
        Assert.Equal(45f, go.transform.rotation);
        Assert.Null(go.transform.parent);
        go.SetActive(true);
        go.transform.position = new Vector3(1, 2, 0);
        go.transform.rotation = 10f;
        pools.SetPooling(go);
        // The second return of the same object must change nothing: the active count below is 0,
        // not -1.
        pools.SetPooling(go);
        Assert.False(go.active);
        Assert.Equal(new Vector3(0, 100, 0), go.transform.position);
        Assert.Equal(0, pools.GetActiveBulletCount());
        Assert.Equal(45f, pools.GetPooledBullet()!.transform.rotation);
    }

    [Fact]
    public void AnActiveTemplateGivesAnObjectAlreadyActive()
    {
        var (_, pools) = Pools(activeTemplate: true);
        // No SetActive call follows, so the count of 1 comes from the take itself.
        var go = pools.GetPooledBullet()!.gameObject;
        Assert.True(go.active);
        Assert.Equal(1, pools.GetActiveBulletCount());
    }

    [Fact]
    public void ClearingThePlayFieldReturnsEverythingAndCountersFallToZero()
    {
        var (game, pools) = Pools();
        for (int i = 0; i < 30; i++) pools.GetPooledBullet()!.gameObject.SetActive(true);
        for (int i = 0; i < 5; i++) pools.GetPooledCharm()!.gameObject.SetActive(true);
        // Charms are counted together with bullets: 30 + 5.
        Assert.Equal(35, pools.GetActiveBulletCount());
        game.gm.DifficultySelect();
        Assert.Equal(0, pools.GetActiveBulletCount());
        for (int i = 0; i < pools.bullet.Count; i++) Assert.False(pools.bullet[i].gameObject.active);
    }

    [Fact]
    public void APoolWithoutATemplateGivesNothing()
    {
        var (_, pools) = Pools();
        pools.enemy.template = null;
        Assert.Null(pools.GetPooledEnemy());
    }

    // A pool hands out its kind's component; a template without one is a mistake, said at once.
    [Fact]
    public void APoolGivesItsKindsComponentAndRefusesATemplateWithoutIt()
    {
        var (_, pools) = Pools();
        var bullet = pools.GetPooledBullet()!;
        Assert.Same(bullet, pools.bullet[0]);
        Assert.Same(bullet, bullet.gameObject.GetComponent<Bullet>());
        // This template carries a Bullet but no Coin. The message names the pool's kind rather
        // than the template, and the count of 0 shows that the refused object was not kept.
        pools.coin.template = Template("NotACoin", false);
        var refusal = Assert.Throws<InvalidOperationException>(() => pools.GetPooledCoin());
        Assert.Equal("The Coin template has no Coin.", refusal.Message);
        Assert.Equal(0, pools.coin.Count);
    }
}
