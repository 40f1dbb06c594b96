using Barricon.Engine;

namespace Barricon.Game.Tests;

public class GuidePopupTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no hint chain carries over
    /// from another case.
    /// </summary>
    readonly TestGame g = new();
    PopupManager popups => PopupManager.instance!;

    string Text(string key) => LanguageManager.instance!.GetLanguage(key);
    string Guide => popups.guidePopupGroup!.visible ? popups.guidePopupTxt!.text : "";

    // Steps the given seconds and lists every guide line that came up on the way, in order.
    List<string> LinesDuring(float seconds)
    {
        var seen = new List<string>();
        // Starting from the line already up keeps it out of the list; only changes count.
        string last = Guide;
        for (int i = 0; i < seconds * 60; i++)
        {
            g.Frames(1);
            if (Guide != last && Guide != "") seen.Add(Guide);
            last = Guide;
        }
        return seen;
    }

    void LeaveTraining()
    {
        popups.ShowSelectionPopupTestQuit();
        g.scene.Click(popups.selectionYesBtn!);
    }

    [Fact]
    public void The_guided_training_welcomes_with_four_hints_five_seconds_apart_in_green()
    {
        g.gm.GuideTraningStart();
        // No training dummy: its coming has a hint of its own.
        SpawnManager.isSpawning = false;
        Assert.Equal("", Guide);
        g.Seconds(1.05f);
        Assert.Equal(Text("pop0017"), Guide);
        Assert.Equal(popups.positiveColor, popups.guidePopupTxt!.color);

        // Each line hides itself when its showing ends, a second before the next.
        g.Seconds(4.45f);
        Assert.Equal("", Guide);
        // The desktop's mouse is what the test's player last used.
        Assert.Equal(new[] { Text("pop0018"), Text("pop0019"), Text("ctrl0003") }, LinesDuring(11f));
    }

    // The hints of how to steer and how to leave name the player's own hands; a touch screen
    // keeps the touch texts.
    [Theory]
    [InlineData("Android", Key.None, "pop0020", "pop0027")]
    [InlineData("IPhonePlayer", Key.None, "pop0020", "pop0027")]
    [InlineData("LinuxPlayer", Key.None, "ctrl0003", "pop0027")]
    [InlineData("LinuxPlayer", Key.W, "ctrl0001", "ctrl0004")]
    [InlineData("WindowsPlayer", Key.Down, "ctrl0001", "ctrl0004")]
    [InlineData("LinuxPlayer", Key.PadA, "ctrl0002", "ctrl0005")]
    public void The_steering_and_leaving_hints_name_the_keys_the_pad_the_mouse_or_the_touch_screen(string platform, Key used, string steer, string leave)
    {
        g.device.platform = platform;
        g.gm.GuideTraningStart();
        SpawnManager.isSpawning = false;
        if (used != Key.None) g.scene.Tap(used);
        g.Seconds(16.5f);
        Assert.Equal(Text(steer), Guide);
        popups.ShowGuidePopupExitTraning();
        Assert.Equal(Text(leave), Guide);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    public void Leaving_during_the_welcome_chain_ends_it(float at)
    {
        g.gm.GuideTraningStart();
        g.Seconds(at);
        // At 3 s the first line is up, at 12 s the third, so leaving has to hide a visible line as
        // well as stop the rest.
        Assert.NotEqual("", Guide);

        LeaveTraining();

        Assert.Equal("", Guide);
        Assert.Empty(LinesDuring(20f));
    }

    [Theory]
    [InlineData(2f, 0)]
    [InlineData(6f, 1)]
    [InlineData(9f, 2)]
    public void Leaving_within_eight_seconds_of_the_dummy_boss_defeat_shows_no_further_hint(float at, int shown)
    {
        g.gm.GuideTraningStart();
        // Lets the welcome chain bring its last line, at about 16 s, so that it cannot mix with
        // the boss hints.
        g.Seconds(20f);
        popups.ShowGuidePopupBossDead();
        Assert.Equal(Text("pop0025"), Guide);

        var before = LinesDuring(at);
        LeaveTraining();
        var after = LinesDuring(10f);

        Assert.Equal(new[] { Text("pop0026"), Text("pop0027") }.Take(shown), before);
        Assert.Empty(after);
    }

    [Fact]
    public void Mistake_hints_show_in_the_negative_colour_only_in_training_and_leave_the_chain_running()
    {
        popups.ShowGuidePopupHitBullet();
        Assert.Equal("", Guide);

        g.gm.GuideTraningStart();
        g.Seconds(2f);
        popups.ShowGuidePopupWallTouch();
        Assert.Equal($"<color={Utility.ToRGBHex(popups.negativeColor)}>{Text("pop0028")}</color>", Guide);

        // The next welcome line is due at about 6 s, and the window closes at 6.1 s.
        Assert.Equal(Text("pop0018"), LinesDuring(4.1f).Single());
    }
}
