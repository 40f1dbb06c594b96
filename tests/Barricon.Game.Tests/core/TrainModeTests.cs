using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The train mode's flow: hero selection with no walking preview and no extra life on offer, the
// dummy standing in the field, a training with score points and no boss, and back.
public class TrainModeTests
{
    [Fact]
    public void FromHeroSelectionToATrainingWithScorePointsAndNoBossAndBack()
    {
        var game = new TestGame(GameMode.Train);
        game.Seconds(1.5f);
        var ui = UIManager.instance!;
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        Assert.True(Shown(ui.characterSelectUI));
        Assert.Null(game.gm.player);
        Assert.Null(Find(ui.characterSelectUI!.transform, "AddHpBtnGroup"));
        Assert.NotNull(game.scene.FindObjectOfType<Dummy>());

        game.scene.Click(Find(ui.characterSelectUI!.transform, "Training")!.GetComponent<UIButton>()!);
        Assert.Equal(GameState.Traning, GameManager.gameState);
        Assert.True(Shown(ui.traningUI));
        game.Seconds(35f);
        Assert.True(Field.ActiveCount(Field.pools.point) > 0, "score points lie on the field");
        Assert.False(SpawnManager.instance!.isBossSpawned);

        game.scene.Click(Find(ui.traningUI!.transform, "FinishTraining")!.GetComponent<UIButton>()!);
        game.scene.Click(PopupManager.instance!.selectionYesBtn!);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
    }

    // The train mode never adds the extra hit point, so its runs leave one bought for the main mode.
    [Fact]
    public void AnExtraHitPointWaitsThroughTrainModeRunsForTheMainMode()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("addHp", true);
        var train = new TestGame(GameMode.Train, prefs: prefs);
        train.gm.DifficultySelect();
        train.gm.PlayGameEasy();
        int plain = train.gm.player!.defaultMaxHp;
        Assert.Equal(plain, train.gm.player.maxHp);
        train.gm.GameOver();
        Assert.True(prefs.GetBool("addHp"));

        var main = new TestGame(prefs: prefs);
        main.gm.DifficultySelect();
        main.gm.PlayGameEasy();
        Assert.Equal(plain + 1, main.gm.player!.maxHp);
        Assert.False(prefs.GetBool("addHp"));
    }
}
