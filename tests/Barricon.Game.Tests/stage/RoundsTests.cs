using Barricon.Game.Content;

namespace Barricon.Game.Tests;

public class RoundsTests
{
    static int First(GameDifficulty d) => Rounds.difficultyLevels[(int)d];

    // Rising levels also keep the endless round, after its first boss (+10), at least 10 above
    // Inferno's first level, as the bosses' coin bands expect.
    [Fact]
    public void RoundLevelsStartAtOneAndRise()
    {
        Assert.Equal(6, Rounds.difficultyLevels.Length);
        Assert.True(First(GameDifficulty.Easy) >= 1, "hit points are per level, so a level 0 foe would have none");
        for (int d = 1; d < 6; d++) Assert.True(Rounds.difficultyLevels[d] > Rounds.difficultyLevels[d - 1]);
    }

    // All five levels of a round share the kinds an enemy may fire.
    [Theory]
    [InlineData(GameDifficulty.Easy, 2)]
    [InlineData(GameDifficulty.Normal, 3)]
    [InlineData(GameDifficulty.Hard, 5)]
    [InlineData(GameDifficulty.Hell, 7)]
    [InlineData(GameDifficulty.Inferno, 7)]
    public void EveryLevelOfARoundFiresTheSameKinds(GameDifficulty round, int kinds)
    {
        var enemy = new Enemy { difficultyLevels = Rounds.difficultyLevels };
        for (int level = First(round); level < First(round) + 5; level++)
        {
            enemy.level = level;
            Assert.Equal(kinds, enemy.BulletTypeCount());
        }
    }

    [Fact]
    public void RoundsAllowMoreEnemiesAsTheyGetHarderWithinThePool()
    {
        Assert.Equal(6, Rounds.enemySpawnMaxCount.Length);
        for (int d = 1; d < 6; d++) Assert.True(Rounds.enemySpawnMaxCount[d] >= Rounds.enemySpawnMaxCount[d - 1]);
        Assert.All(Rounds.enemySpawnMaxCount, n => Assert.InRange(n, 1, 20));
    }
}
