using Barricon.Bench;

namespace Barricon.Game.Tests;

[Collection("Allocation")]
public class AllocationTests
{
    // The load the benchmarks measure: every pool of the field held at its maximum in a Hell run,
    // enemies circling and trying to fire into a full bullet pool, bouncing bullets of every kind
    // and both sides (the hero's hit and kill enemies, which the scheduler replaces), charms, coins
    // gliding and flashing, a key, a skill point and a score point, ghosts firing and aiming lasers
    // flashing, firing and fading (the enemies take them again as they go home), a reflecting boss
    // that chases, shoots and starts its passive skill, and the hero's two turrets firing. Warm,
    // the frame allocates nothing, and the field stays full.
    [Fact]
    public void AFrameWithEveryPoolAtItsMaximumAllocatesNothing()
    {
        var game = new TestGame();
        FullLoad.Fill(game.gm);
        var pools = ObjectPoolManager.instance!;
        var boss = Field.LastActive(pools.bossB).GetComponent<Boss>()!;
        var hero = game.gm.player!;

        Assert.Equal(pools.enemy.maxCount, pools.GetActiveEnemyCount());
        Assert.Equal(pools.bullet.maxCount + pools.charm.maxCount, pools.GetActiveBulletCount());
        Assert.Equal(pools.coin.maxCount, pools.GetActiveCoinCount());
        Assert.Equal((1, 1, 1), (pools.GetActiveGoldKeyCount(), pools.GetActiveSkillPointCount(), Field.ActiveCount(pools.point)));
        Assert.Equal((pools.ghost.maxCount, pools.laserAim.maxCount), (Field.ActiveCount(pools.ghost), pools.GetActiveLaserAimCount()));
        game.Frames(60);
        // The floating numbers' texts are made on first use, once for the whole process.
        CombatNumbers.Plain(0);
        hero.UseSkill();
        boss.SetNextShootingSkillTime(2f);

        long allocated = 0;
        for (int half = 0; half < 2; half++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(150);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (half == 0) Assert.True(hero.skillObjs.All(s => s.activeInHierarchy), "the turrets fire");
        }
        Assert.Equal(0, allocated);
        Assert.Equal(pools.bullet.maxCount + pools.charm.maxCount, pools.GetActiveBulletCount());
        Assert.Equal(pools.coin.maxCount, pools.GetActiveCoinCount());
        Assert.True(DataManager.instance!.GetDataPlayScore() > 0, "hero bullets hit enemies");
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.True(boss.gameObject.activeInHierarchy && boss.reflectFX.Gold > GoldTintFx.Off, "the boss reflects");
        Assert.True(boss.shootSkill != null, "the boss has shot");
    }

    // The wallet's read-outs over a full field, taking a new number every frame, far past the
    // few the runtime keeps as ready-made strings.
    [Fact]
    public void TheWalletReadOutsTakeNewNumbersWithoutAllocating()
    {
        var game = new TestGame();
        FullLoad.Fill(game.gm);
        game.Frames(60);
        var data = DataManager.instance!;
        data.SetCoin(5000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            data.AddCoin(7);
            if (i % 10 == 0) data.AddGoldKey(1);
            game.Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var display = game.scene.FindObjectOfType<UICoinDisplay>()!;
        Assert.Equal(data.GetCoin().ToString(), display.coinText!.text);
    }
}
