/*
 * Checks the free-play timing that one video starts: a window of 180 seconds, followed by a wait
 * of 600 seconds, for heroes below Legend. DataManager-style queries on g.dm are compared with a
 * clock the test moves by hand, through a restart and through a clock set back. The two label
 * components are then checked against the same times as the selected hero changes.
 */
using Barricon.Engine;
using static Barricon.Game.Tests.RewardsGame;

namespace Barricon.Game.Tests;

public class FreePlayTests
{
    /// <summary>
    /// Gives the hero's position in characterList, which the time queries take, or -1 if no hero
    /// has that name.
    /// </summary>
    static int IndexOf(RewardsGame g, string name) => Array.FindIndex(g.gm.characterList, p => p.name == name);

    [Fact]
    public void OneVideoOpensThreeMinutesForEveryHeroBelowLegendThenTenMinutesOfWait()
    {
        var g = new RewardsGame();
        int normal = IndexOf(g, boxNormals[0]), unique = IndexOf(g, boxUniques[1]), legend = IndexOf(g, boxLegends[0]);
        Assert.Equal(0d, g.dm.GetFreePlayRemainingTime(normal));
        Assert.Equal(0d, g.dm.GetFreePlayWaitTime(normal));

        g.dm.SetFreePlayTime();
        double t = g.now;
        // Seven entries hold the start time and the last three stay 0, which reads as no window
        // and no wait, as for the Legend hero below.
        Assert.Equal($"{t}|{t}|{t}|{t}|{t}|{t}|{t}|0|0|0", g.store.GetString("freePlayUtcTimeListString"));
        foreach (int i in new[] { 0, normal, unique })
        {
            Assert.Equal(180d, g.dm.GetFreePlayRemainingTime(i));
            Assert.Equal(600d, g.dm.GetFreePlayWaitTime(i));
        }
        Assert.Equal((0d, 0d), (g.dm.GetFreePlayRemainingTime(legend), g.dm.GetFreePlayWaitTime(legend)));

        // The wait stays at its full 600 while the window runs, and starts to fall once the window
        // reaches 0 at 180 seconds.
        g.clock.Advance(TimeSpan.FromSeconds(179));
        Assert.Equal((1d, 600d), (g.dm.GetFreePlayRemainingTime(normal), g.dm.GetFreePlayWaitTime(normal)));
        g.clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((0d, 600d), (g.dm.GetFreePlayRemainingTime(normal), g.dm.GetFreePlayWaitTime(normal)));

        // The window and wait are stored: a restart keeps them.
        var again = g.Restart();
        // The window had just ended before the restart, so 599 seconds later 1 second of the 600
        // is left.
        again.clock.Advance(TimeSpan.FromSeconds(599));
        Assert.Equal(1d, again.dm.GetFreePlayWaitTime(normal));
        again.clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0d, again.dm.GetFreePlayWaitTime(normal));
    }

    [Fact]
    public void TheLabelsFollowTheSelectedHeroEveryHalfSecond()
    {
        var g = new RewardsGame();
        // Chosen before the labels join the scene, since they must show the right times as soon as
        // they are added.
        g.gm.selectCharacterIndex = IndexOf(g, boxUniques[0]);
        g.dm.SetFreePlayTime();

        var limitGo = new GameObject("FreePlayLimitTime");
        var limit = limitGo.AddComponent<FreePlayLimitTime>();
        var limitText = limitGo.AddComponent<UIText>();
        limit.timeTxt = limitText;
        var waitGo = new GameObject("FreePlayWaitTime");
        var wait = waitGo.AddComponent<FreePlayWaitTime>();
        var waitText = waitGo.AddComponent<UIText>();
        wait.timeTxt = waitText;
        g.scene.Add(limitGo);
        g.scene.Add(waitGo);
        Assert.Equal(("03:00", "10:00"), (limitText.text, waitText.text));

        g.Wait(0.5f);
        g.Wait(0.5f);
        Assert.Equal("02:59", limitText.text);
        // With the two waits above this makes 360 half seconds, or 180 seconds: the window is used
        // up and the wait is still whole.
        for (int i = 0; i < 358; i++) g.Wait(0.5f);
        Assert.Equal(("00:00", "10:00"), (limitText.text, waitText.text));
        g.Wait(60f);
        Assert.Equal("09:00", waitText.text);

        // Choosing a Legend hero: no window, no wait.
        g.gm.selectCharacterIndex = IndexOf(g, boxLegends[1]);
        // Half a second is enough for both labels to pick up the new selection.
        g.Seconds(0.5f);
        Assert.Equal(("00:00", "00:00"), (limitText.text, waitText.text));
    }

    [Fact]
    public void ASetBackClockLeavesAtMostTheFullWindowAndWait()
    {
        var g = new RewardsGame();
        g.dm.SetFreePlayTime();
        // Now lies five hours before the stored start, so a plain subtraction would leave 18180
        // seconds of window; the results are capped at 180 and 600.
        g.clock.Advance(TimeSpan.FromHours(-5));
        Assert.Equal((180d, 600d), (g.dm.GetFreePlayRemainingTime(1), g.dm.GetFreePlayWaitTime(1)));
    }
}
