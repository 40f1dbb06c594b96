using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

[Collection("Allocation")]
public class PvpMatchAllocationTests
{
    // A match under way: enemies circling and firing, score points coming and taken, the
    // clock and both scores redrawn. With the pools made up front (each grows only to its
    // maximum), a frame allocates nothing.
    [Fact]
    public void AFrameOfAMatchAllocatesNothing()
    {
        var game = new TestGame(GameMode.PVP, settings: new GameSettings { pvpMatchSeconds = 60f });
        game.Frames(2);
        game.gm.PVPPlayerReadyToggle(1);
        game.gm.PVPPlayerReadyToggle(2);
        MakeEveryPooled(game);
        game.Seconds(12f);
        // The floating texts are made on first use, up to their maximum.
        for (int i = 0; i < CombatTextManager.instance!.maximumCombatTextCount; i++)
            CombatTextManager.instance.Show(CombatNumbers.Plus(1), System.Numerics.Vector3.Zero, Rgba.white, 32, true, System.Numerics.Vector3.Zero, 1f);
        game.Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            // The first side walks over the field and takes what lies there.
            game.Steer(MathF.Sin(i * 0.05f), MathF.Cos(i * 0.03f));
            game.Frames(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(GameState.PVPStart, GameManager.gameState);
        Assert.True(Field.ActiveCount(Field.pools.enemy) > 0);
        var data = DataManager.instance!;
        bool scored = data.GetPvpScore(PlayerTeam.PlayerTeam1) != 0 || data.GetPvpScore(PlayerTeam.PlayerTeam2) != 0;
        Assert.True(scored, "points were taken or heroes hit");
    }

    // Every pooled object of a match made and started once, as a long match leaves them.
    static void MakeEveryPooled(TestGame game)
    {
        var pools = ObjectPoolManager.instance!;
        var spawner = SpawnManager.instance!;
        for (int i = 0; i < pools.enemy.maxCount; i++) spawner.SpawnEnemy();
        for (int i = 0; i < pools.bullet.maxCount; i++) game.Shot(Team.Enemy, BulletType.Near, new Vector3(0f, 4.5f, 0f));
        for (int i = 0; i < pools.coin.maxCount; i++) spawner.SpawnCoin(null, 1);
        spawner.SpawnPoint();
        spawner.SpawnSkillPoint();
        game.Frames(2);
        pools.SetPoolingAll();
    }
}
