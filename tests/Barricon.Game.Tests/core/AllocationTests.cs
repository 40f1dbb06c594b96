namespace Barricon.Game.Tests;

[Collection("Scene")]
public class AllocationTests
{
    [Fact]
    public void SteppingTheWarmSceneAllocatesNothing()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        game.Frames(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
