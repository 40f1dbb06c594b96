/*
 * Checks the score missions of the rounds: play adds to a capped progress, collecting it pays
 * coins and starts a twelve-hour wait, and a MissionScoreRecive panel shows which stage the
 * mission is in. Earn supplies progress by playing a whole run, and AddPanel builds a panel by
 * hand in the running scene. The wait is measured on DataGame's hand-set wall clock, so hours pass
 * by advancing it, while frames are stepped only where the panel has to notice the time itself.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class MissionTests
{
    /// <summary>
    /// The part objects are assigned before the panel enters the scene, because callers read its
    /// state straight afterwards without stepping a frame. The Easy panel is also handed to the
    /// mission manager, and the tests expect it to change as soon as the Easy mission is collected.
    /// </summary>
    static MissionScoreRecive AddPanel(DataGame g, GameDifficulty d)
    {
        var go = new GameObject("Mission" + d);
        var panel = go.AddComponent<MissionScoreRecive>();
        panel.gameDifficulty = d;
        panel.lockObj = new GameObject("lock");
        panel.nextObj = new GameObject("next");
        panel.ingObj = new GameObject("ing");
        panel.reciveObj = new GameObject("receive");
        foreach (var part in new[] { panel.lockObj, panel.nextObj, panel.ingObj, panel.reciveObj })
            part.transform.SetParent(go.transform, false);
        g.scene.Add(go);
        if (d == GameDifficulty.Easy) g.mm.easyMissonScoreRecive = panel;
        return panel;
    }

    /// <summary>
    /// The scores must go in between Play and GameOver, since the counters ignore anything added
    /// outside play. Returning to hero selection leaves the game ready for another run.
    /// </summary>
    static void Earn(DataGame g, GameDifficulty d, params int[] scores)
    {
        g.Play(d);
        foreach (int s in scores) g.dm.AddDataPlayScore(s);
        g.gm.GameOver();
        g.gm.CharSelect();
    }

    [Fact]
    public void ProgressIsCappedAndCollectingPaysOnceThenWaitsTwelveHours()
    {
        var g = new DataGame();
        Earn(g, GameDifficulty.Easy, 2500);
        Assert.Equal(2000, g.mm.GetMissionScore(GameDifficulty.Easy));
        Assert.Equal(2000, g.store.GetInt("missionScoreEasy"));
        var panel = AddPanel(g, GameDifficulty.Easy);
        Assert.Equal(MissionScoreRecive.State.Collect, panel.state);
        Assert.True(panel.reciveObj!.active && !panel.nextObj!.active);

        g.mm.ReciveMissonScoreEasy();
        Assert.Equal(100, g.dm.GetCoin());
        Assert.Equal(0, g.store.GetInt("missionScoreEasy"));
        Assert.Equal(g.now, g.store.GetDouble("missionScoreEasyReciveUtcTime"));
        Assert.Equal(MissionScoreRecive.State.Waiting, panel.state);
        Assert.True(panel.nextObj!.active && !panel.reciveObj!.active);
        Assert.False(panel.buttonInteractable);
        Assert.Equal("12:00:00", panel.nextMissionLimitTimeText);
        g.Wait(1f);
        Assert.Equal("11:59:59", panel.nextMissionLimitTimeText);

        // Score counts again during the wait, but the wait must pass too; a restart changes nothing.
        Earn(g, GameDifficulty.Easy, 2000);
        // Progress is full again, but only one second of the wait has passed, so neither this call
        // nor the one after the restart pays.
        g.mm.ReciveMissonScoreEasy();
        var again = g.Restart();
        again.mm.ReciveMissonScoreEasy();
        Assert.Equal(100, again.dm.GetCoin());

        // Twelve hours are 43200 s. One second was waited above, so 43198 more makes 43199, one
        // short, and the next second opens the mission.
        again.clock.Advance(TimeSpan.FromSeconds(43198));
        Assert.False(again.mm.HasReciveMissionScoreChance(GameDifficulty.Easy));
        again.clock.Advance(TimeSpan.FromSeconds(1));
        again.mm.ReciveMissonScoreEasy();
        Assert.Equal(200, again.dm.GetCoin());
    }

    /// <summary>
    /// Progress doesn't fall below zero: 700 - 5000 leaves 0, which is still written. A locked Hard
    /// round and the Infinite round write nothing at all.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.Normal, false, new[] { 700, 300 }, 1000, true)]
    [InlineData(GameDifficulty.Normal, false, new[] { 700, -5000 }, 0, true)]
    [InlineData(GameDifficulty.Hard, false, new[] { 700 }, 0, false)]
    [InlineData(GameDifficulty.Hard, true, new[] { 700 }, 700, true)]
    [InlineData(GameDifficulty.Infinite, false, new[] { 700 }, 0, false)]
    public void OnlyOpenRoundsWithAMissionGainScore(GameDifficulty d, bool unlockFirst, int[] scores, int progress, bool written)
    {
        var g = new DataGame();
        if (unlockFirst) g.dm.UnlockDifficultyLevel(d);
        // Drops the writes made by building the scene and unlocking the round, leaving those of
        // the run.
        g.store.writes.Clear();
        Earn(g, d, scores);
        Assert.Equal(progress, g.mm.GetMissionScore(d));
        Assert.Equal(written, g.store.writes.Any(k => k.StartsWith("missionScore")));
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(309, "05:09")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(43199, "11:59:59")]
    public void CountdownTextIsMinutesBelowAnHourElseHours(double seconds, string text) =>
        Assert.Equal(text, CountdownText.Format(seconds));

    // The panel is shown again some time after a collect.
    [Theory]
    [InlineData(3600, "01:00:00")]
    [InlineData(3599, "59:59")]
    public void WaitingPanelShowsTheRemainingTime(int remaining, string text)
    {
        var g = new DataGame();
        Earn(g, GameDifficulty.Easy, 2000);
        var panel = AddPanel(g, GameDifficulty.Easy);
        g.mm.ReciveMissonScoreEasy();
        // No frame is stepped while the panel is hidden, so showing it again must work out the
        // remaining time from the wall clock. With 3600 s remaining, the clock moves on by 39600
        // s.
        panel.gameObject.SetActive(false);
        g.clock.Advance(TimeSpan.FromSeconds(43200 - remaining));
        panel.gameObject.SetActive(true);
        Assert.Equal(MissionScoreRecive.State.Waiting, panel.state);
        Assert.Equal(text, panel.nextMissionLimitTimeText);
        Assert.Equal(text, panel.GetRemainingString());
    }

    [Theory]
    [InlineData(1999, MissionScoreRecive.State.InProgress, "1999 / 2000")]
    [InlineData(2000, MissionScoreRecive.State.Collect, "")]
    public void TheEndOfTheWaitSwitchesThePanelByProgress(int score, MissionScoreRecive.State state, string progressText)
    {
        var g = new DataGame();
        Earn(g, GameDifficulty.Easy, 2000);
        var panel = AddPanel(g, GameDifficulty.Easy);
        g.mm.ReciveMissonScoreEasy();
        // Collecting set progress back to 0, so this run alone decides whether 2000 is reached
        // when the wait ends.
        Earn(g, GameDifficulty.Easy, score);
        g.clock.Advance(TimeSpan.FromSeconds(43199));
        // The last second passes in frames as well as on the clock, so the shown panel makes the
        // switch by itself.
        g.Wait(1f);
        Assert.Equal(state, panel.state);
        Assert.True(panel.buttonInteractable);
        Assert.Equal(progressText, panel.missionCompleteGuageText);
    }

    [Fact]
    public void ALockedRoundShowsTheLockedPanel()
    {
        var g = new DataGame();
        var panel = AddPanel(g, GameDifficulty.Hell);
        Assert.Equal(MissionScoreRecive.State.Locked, panel.state);
        Assert.True(panel.lockObj!.active);
        Assert.False(panel.buttonInteractable);
    }
}
