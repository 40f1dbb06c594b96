/*
 * Checks how DataManager's lists of owned and played heroes grow, when they reach the store and
 * when an unlock is announced. The tests call g.dm directly, then read the lists, the stored text
 * and the top bar's messages. Both lists are saved as names joined by '|', with the starting hero
 * first.
 */
using static Barricon.Game.Tests.RewardsGame;

namespace Barricon.Game.Tests;

public class HeroCollectionTests
{
    [Fact]
    public void OnAFreshInstallTheStartingHeroIsOwnedAfterTheFirstQuestion()
    {
        var g = new RewardsGame();
        // Order matters: this first question is answered false but puts the starting hero on the
        // list, so the same question below gives true.
        Assert.False(g.dm.HasUnlockIndexName(starter));
        Assert.Equal(new[] { starter }, g.dm.unlockCharacterIndexNameList);
        Assert.True(g.dm.HasUnlockIndexName(starter));
        Assert.False(g.dm.HasUnlockIndexName(boxNormals[0]));
        // Only in memory until a hero is won.
        Assert.False(g.store.HasKey("retentiveCharacterIndexNames"));

        Assert.False(g.dm.HasPlayedIndexName(boxNormals[0]));
        Assert.Equal(new[] { starter }, g.dm.playedCharacterIndexNameList);
    }

    [Fact]
    public void TwoUnlocksWithinFiveSecondsGiveOnePopupFiveSecondsAfterTheSecond()
    {
        var g = new RewardsGame();
        g.dm.UnlockToCharacter(boxNormals[0]);
        g.Seconds(3f);
        g.dm.UnlockToCharacter(boxUniques[0]);
        // 3 + 4.9 = 7.9 seconds after the first unlock there is still no message, so the second
        // unlock must have restarted the wait.
        g.Seconds(4.9f);
        Assert.Empty(g.Messages());
        g.Seconds(0.2f);
        Assert.Equal(new[] { g.Text("pop0005") }, g.Messages());
        Assert.Contains(Utility.ToRGBHex(g.popups.highLightColor), g.LastMessage.txt);
        g.Seconds(10f);
        Assert.Single(g.Messages());

        Assert.Equal($"{starter}|{boxNormals[0]}|{boxUniques[0]}", g.store.GetString("retentiveCharacterIndexNames"));
        var again = g.Restart();
        Assert.True(again.dm.HasUnlockIndexName(boxUniques[0]));
    }

    [Fact]
    public void UnlockingAnOwnedHeroAddsNothingAndAnnouncesNothing()
    {
        var g = new RewardsGame(RewardsStore.With(0, 0, boxNormals[0]));
        g.dm.UnlockToCharacter(boxNormals[0]);
        g.Seconds(6f);
        Assert.Empty(g.Messages());
        // The two are the starting hero, which RewardsStore.With puts in front, and the one
        // already owned.
        Assert.Equal(2, g.dm.unlockCharacterIndexNameList.Count);
        Assert.Equal(0, g.store.WritesOf("retentiveCharacterIndexNames"));
        Assert.Contains("===== already unlocked character =====", g.log);
    }

    [Fact]
    public void PlayingAHeroListsItOnce()
    {
        var g = new RewardsGame();
        g.dm.PlayCharacter(boxNormals[1]);
        g.dm.PlayCharacter(boxNormals[1]);
        Assert.Equal($"{starter}|{boxNormals[1]}", g.store.GetString("playedCharacterIndexNames"));
    }
}
