using Barricon.Engine;
using Barricon.Game.Content;

namespace Barricon.Game.Tests;

// Each round's enemy wears its own figure with its hull red and its trim in the round's colour,
// and carries a mark for each harder kind of bullet its level lets it fire.
public class EnemyLookTests
{
    // homing, firework and laser marks.
    [Theory]
    [InlineData(GameDifficulty.Easy, false, false, false)]
    [InlineData(GameDifficulty.Normal, true, false, false)]
    [InlineData(GameDifficulty.Hard, true, true, false)]
    [InlineData(GameDifficulty.Hell, true, true, true)]
    [InlineData(GameDifficulty.Inferno, true, true, true)]
    [InlineData(GameDifficulty.Infinite, true, true, true)]
    public void AnEnemyWearsItsRoundsFigureAndTheMarksOfItsShots(GameDifficulty round, bool homing, bool firework, bool laser)
    {
        var game = Field.QuietRun(round);
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        var look = enemy.look!;
        Assert.Equal(EnemyTemplate.Picture(round), look.hull!.sprite);
        Assert.Equal(EnemyTemplate.Picture(round) + "/trim", look.trim!.sprite);
        Assert.Equal(Rounds.difficultyLevelColors[(int)round], look.trim.color);
        Assert.Equal(look.hull.color, enemy.defaultBodyColor);
        Assert.True(look.hull.color.r > 2f * look.hull.color.g, "the hull is the enemy side's red");
        Assert.Equal((homing, firework, laser), (look.homingMark!.visible, look.fireworkMark!.visible, look.laserMark!.visible));

        // A hit flashes the hull and gives it back its round's red.
        enemy.hp = 100;
        enemy.Damage(1);
        Assert.NotEqual(enemy.defaultBodyColor, look.hull.color);
        game.Seconds(0.15f);
        Assert.Equal(enemy.defaultBodyColor, look.hull.color);
    }

    [Fact]
    public void TheTrainingsEnemiesWearTheTrainingsLookAndNoMarks()
    {
        var game = new TestGame();
        game.gm.TraningStart();
        SpawnManager.isSpawning = false;
        var enemy = Field.StillEnemy();
        var look = enemy.look!;
        Assert.Equal("enemy/Training", look.hull!.sprite);
        Assert.Equal(Rounds.traningLevelColor, look.trim!.color);
        Assert.False(look.homingMark!.visible || look.fireworkMark!.visible || look.laserMark!.visible);
    }

    // The first enemy the pool makes for a round is dressed for it too, before it ever started.
    [Fact]
    public void AnEnemyTakenAgainInALaterRoundWearsThatRound()
    {
        var game = Field.QuietRun(GameDifficulty.Easy);
        var enemy = Field.StillEnemy();
        Assert.False(enemy.look!.homingMark!.visible);
        game.gm.GameOver();
        game.gm.CharSelect();
        game.gm.DifficultySelect();
        game.gm.PlayGame(GameDifficulty.Hell);
        SpawnManager.isSpawning = false;
        var again = Field.StillEnemy();
        Assert.Equal("enemy/Hell", again.look!.hull!.sprite);
        Assert.True(again.look.laserMark!.visible);
    }

    [Theory]
    [InlineData(BulletType.Homing)]
    [InlineData(BulletType.NearFireworks)]
    [InlineData(BulletType.Laser)]
    public void FiringAHarderKindLightsItsMarkForAMoment(BulletType kind)
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        Field.HideHero(game);
        var enemy = Field.StillEnemy();
        var look = enemy.look!;
        var mark = kind switch { BulletType.Homing => look.homingMark!, BulletType.Laser => look.laserMark!, _ => look.fireworkMark! };
        var (rest, restSize) = (mark.color, mark.size);
        var others = new[] { look.homingMark!, look.fireworkMark!, look.laserMark! }.Where(m => m != mark).ToList();

        enemy.Shoot(kind);
        Assert.True(mark.color.a > rest.a && mark.size.X > restSize.X);
        Assert.All(others, m => Assert.Equal(rest.a, m.color.a));
        game.Seconds(look.firedSeconds + 0.05f);
        Assert.Equal((rest, restSize), (mark.color, mark.size));

        // Scattered and aimed shots light nothing.
        enemy.Shoot(BulletType.Near);
        Assert.Equal(rest, mark.color);
    }
}
