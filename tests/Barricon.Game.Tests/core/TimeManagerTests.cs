/*
 * Checks the life-time factors that TimeManager keeps for enemies and for the player. A setter
 * takes a factor and a timer in game seconds, after which the factor goes back to 1 unless another
 * change comes first.
 */
namespace Barricon.Game.Tests;

public class TimeManagerTests
{
    [Fact]
    public void TimedFactorReturnsAfterItsGameTimeAndAPauseLengthensIt()
    {
        var game = new TestGame();
        var tm = TimeManager.instance!;
        tm.SetEnemyLifeTime(0.5f, 3f);
        game.Seconds(1f);
        game.scene.clock.timeScale = 0f;
        game.Seconds(10f);
        Assert.Equal(0.5f, tm.GetEnemyLifeTime());
        game.scene.clock.timeScale = 1f;
        // The ten paused seconds count for nothing: 1 + 1.9 = 2.9 s is still short of the 3 s
        // timer, and 0.2 s more passes it.
        game.Seconds(1.9f);
        Assert.Equal(0.5f, tm.GetEnemyLifeTime());
        game.Seconds(0.2f);
        Assert.Equal(1f, tm.GetEnemyLifeTime());
    }

    [Fact]
    public void AnyChangeStopsBothSidesPendingResets()
    {
        var game = new TestGame();
        var tm = TimeManager.instance!;
        tm.SetEnemyLifeTime(0.5f, 3f);
        game.Seconds(1f);
        // This change comes 1 s into the enemy timer and cancels it, so only the player's factor
        // returns to 1.
        tm.SetPlayerLifeTime(0.5f, 3f);
        game.Seconds(3.1f);
        Assert.Equal(1f, tm.GetPlayerLifeTime());
        Assert.Equal(0.5f, tm.GetEnemyLifeTime());
        game.Seconds(10f);
        Assert.Equal(0.5f, tm.GetEnemyLifeTime());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void ATimerOfZeroOrLessNeverResets(float timer)
    {
        var game = new TestGame();
        var tm = TimeManager.instance!;
        tm.SetPlayerLifeTime(0.25f, timer);
        game.Seconds(20f);
        Assert.Equal(0.25f, tm.GetPlayerLifeTime());
        tm.SetDefaultPlayerLifeTime();
        Assert.Equal(1f, tm.GetPlayerLifeTime());
    }
}
