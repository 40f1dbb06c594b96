namespace Barricon.Game.Tests;

[Collection("Scene")]
public class AllocationTests
{
    // The load the benchmarks measure: every pool of the field held at its maximum in a Hell run,
    // enemies circling and trying to fire into a full bullet pool, bouncing bullets of every kind
    // and both sides (the hero's hit and kill enemies, which the scheduler replaces), charms, coins
    // gliding and flashing, a key, a skill point and a score point. Warm, the frame allocates nothing.
    [Fact]
    public void AFrameWithEveryPoolAtItsMaximumAllocatesNothing()
    {
        var game = new TestGame();
        FullLoad.Fill(game.gm);
        var pools = ObjectPoolManager.instance!;

        Assert.Equal(pools.enemy.maxCount, pools.GetActiveEnemyCount());
        Assert.Equal(pools.bullet.maxCount + pools.charm.maxCount, pools.GetActiveBulletCount());
        Assert.Equal(pools.coin.maxCount, pools.GetActiveCoinCount());
        Assert.Equal((1, 1, 1), (pools.GetActiveGoldKeyCount(), pools.GetActiveSkillPointCount(), Field.ActiveCount(pools.point)));
        game.Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(pools.bullet.maxCount + pools.charm.maxCount, pools.GetActiveBulletCount());
        Assert.Equal(pools.coin.maxCount, pools.GetActiveCoinCount());
        Assert.True(DataManager.instance!.GetDataPlayScore() > 0, "hero bullets hit enemies");
        Assert.Equal(GameState.Playing, GameManager.gameState);
    }
}
