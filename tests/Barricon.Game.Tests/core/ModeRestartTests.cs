using Barricon.Engine;
using Barricon.Game.Content;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The menu's mode entries: the scene is built anew in the chosen mode with the saved data kept;
// the mode being played is not built again.
public class ModeRestartTests
{
    /// <summary>
    /// Buttons are found by "Mode" plus the enum member's name, such as ModePVP, so renaming either
    /// side breaks the lookup.
    /// </summary>
    static UIButton ModeButton(GameMode mode) =>
        Find(UIManager.instance!.menuUI!.transform, "Mode" + mode)!.GetComponent<UIButton>()!;

    [Theory]
    [InlineData(GameMode.Original, GameMode.PVP, GameState.PVPCharacterSelect)]
    [InlineData(GameMode.Original, GameMode.Train, GameState.CharacterSelect)]
    [InlineData(GameMode.PVP, GameMode.Original, GameState.CharacterSelect)]
    [InlineData(GameMode.Train, GameMode.PVP, GameState.PVPCharacterSelect)]
    public void AMenuEntryRestartsTheSceneInItsModeWithTheSavedDataKept(GameMode from, GameMode to, GameState entered)
    {
        var game = new TestGame(from);
        game.Seconds(1f);
        var data = DataManager.instance!;
        data.AddCoin(1234);
        data.UnlockToCharacter(game.gm.GetCharacterList()[3].Get<Player>()!.indexName);
        var before = game.scene;

        UIManager.instance!.ShowMenuUI();
        // Choosing the mode already being played must leave no request behind.
        game.scene.Click(ModeButton(from));
        Assert.Null(SceneRestart.requested);
        game.scene.Click(ModeButton(to));
        Assert.Equal(to, SceneRestart.requested);

        var scene = GameScene.FollowRestart(game.scene);
        Assert.NotSame(before, scene);
        Assert.Null(SceneRestart.requested);
        SceneRunner.Run(scene, 2);
        Assert.Equal(to, GameManager.instance!.gameMode);
        Assert.Equal(entered, GameManager.gameState);
        // Read through the static instance again, not through the earlier variable, so that the
        // check sees what the new scene uses.
        Assert.Equal(1234, DataManager.instance!.GetCoin());
        Assert.True(DataManager.instance.HasUnlockIndexName(GameManager.instance.GetCharacterList()[3].Get<Player>()!.indexName));
        // Asked for nothing, the same scene goes on.
        Assert.Same(scene, GameScene.FollowRestart(scene));
    }

    // The mode switched in the moment before a watched video's gift arrived: the scene it was
    // waiting in was gone, and the gift with it.
    [Fact]
    public void AGiftStillDueIsGivenBeforeTheModeChanges()
    {
        var game = new TestGame();
        game.Seconds(1f);
        AdsManager.instance!.GetRewards(AdsManager.rewardAdGift);

        UIManager.instance!.ShowMenuUI();
        game.scene.Click(ModeButton(GameMode.PVP));
        SceneRunner.Run(GameScene.FollowRestart(game.scene), 60);

        var data = DataManager.instance!;
        Assert.True(data.GetCoin() == 1000 || data.GetGoldKey() == 1, $"{data.GetCoin()} coins, {data.GetGoldKey()} keys");
        Assert.False(data.HasAdGiftOpenChance());
    }
}
