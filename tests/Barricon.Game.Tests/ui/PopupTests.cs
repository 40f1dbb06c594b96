/*
 * Checks the order in which PopupManager puts messages on the top bar. Unlock popups and notices
 * wait in separate lists, popupDataList and noticeDataList, and share the one bar, where a notice
 * goes first and can push a popup off. Nothing is shown during the first second of a game, so most
 * tests let 1.1 seconds pass before they ask for anything. BarSeconds then steps from one message
 * to the next.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class PopupTests
{
    readonly TestGame g = new();
    PopupManager popups => PopupManager.instance!;
    DataManager dm => DataManager.instance!;

    string Text(string key) => LanguageManager.instance!.GetLanguage(key);
    /// <summary>
    /// Builds the expected text with the colour tag around it. The manager keeps its messages in
    /// this form, so a comparison covers the colour as well as the words.
    /// </summary>
    string Tinted(string txt, Rgba c) => $"<color={Utility.ToRGBHex(c)}>{txt}</color>";
    /// <summary>
    /// Reads as empty whenever the group is hidden, whatever text its label still holds.
    /// </summary>
    string Bar => popups.topBarPopupGroup!.visible ? popups.topBarPopupTxt!.text : "";
    // One showing of the bar, and a few frames more.
    float BarSeconds => popups.topBarPopupGroup!.GetComponent<UIPopupAnimation>()!.totalSeconds + 0.05f;
    string Guide => popups.guidePopupGroup!.visible ? popups.guidePopupTxt!.text : "";

    [Fact]
    public void Messages_asked_for_in_the_first_second_wait_for_it_then_each_bar_ends_and_the_next_comes()
    {
        // No coins have been added, so asking for the extra hit point leads to the notice pop0010
        // in the negative colour.
        dm.SetAdditionalHpByCoin();
        popups.AddPopupListUnlockNewCharacter(true);
        Assert.Equal("", Bar);

        g.Seconds(1f);
        Assert.Equal(Tinted(Text("pop0010"), popups.negativeColor), Bar);
        Assert.Equal(popups.negativeColor, popups.topBarPopupBox!.color);

        g.Seconds(BarSeconds);
        // The text and the box are coloured separately: the new hero popup has highlighted text on
        // a box in the positive colour.
        Assert.Equal(Tinted(Text("pop0005"), popups.highLightColor), Bar);
        Assert.Equal(popups.positiveColor, popups.topBarPopupBox.color);

        g.Seconds(BarSeconds);
        Assert.Equal("", Bar);
        Assert.False(popups.isShowing);
        Assert.Equal("", popups.currentShowingPopupData.txt);
    }

    [Fact]
    public void A_notice_replaces_the_new_hero_popup_at_once_and_the_popup_is_lost()
    {
        g.Seconds(1.1f);
        popups.AddPopupListUnlockNewCharacter(true);
        g.Seconds(0.5f);

        dm.SetAdditionalHpByCoin();

        Assert.Equal(Tinted(Text("pop0010"), popups.negativeColor), Bar);
        g.Seconds(BarSeconds);
        Assert.Equal("", Bar);
        // The popup was half a second into its showing when the notice took the bar, and it is not
        // put back in the list to be shown again.
        Assert.Empty(popups.popupDataList);
    }

    [Fact]
    public void The_same_notice_twice_while_it_is_on_the_bar_is_shown_once()
    {
        g.Seconds(1.1f);
        dm.SetAdditionalHpByCoin();
        g.Seconds(1f);
        dm.SetAdditionalHpByCoin();

        Assert.Empty(popups.noticeDataList);
        // The notice had already been up for one second. A second showing, or one started over,
        // would still be on the bar at this point.
        g.Seconds(BarSeconds - 1f);
        Assert.Equal("", Bar);
    }

    // Clearing Normal opens Hard a second after the game over; the result comes up a second later.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_unlock_waits_until_the_bar_frees_or_the_result_screen_comes_up(bool barFreesFirst)
    {
        g.Seconds(1.1f);
        g.gm.DifficultySelect();
        g.gm.PlayGame(GameDifficulty.Normal);
        for (int i = 0; i < 5; i++) g.gm.ClearLevel();
        g.Seconds(1.1f);
        Assert.Equal(Text("pop0033"), Bar);
        while (GameManager.gameState != GameState.GameOver) g.Frames(1);
        // 1.1 seconds falls between the two events: the unlock is in the list by now, but the
        // result is not up, and the bar stays empty though a popup is waiting.
        g.Seconds(1.1f);
        Assert.Equal(new[] { Text("pop0002") }, popups.popupDataList.Select(p => p.txt));
        Assert.Equal("", Bar);

        if (barFreesFirst)
        {
            // The popup did not start on an idle bar, yet it follows as soon as a notice has come
            // and gone.
            popups.ShowNoticeCustomText("Code verification", true, true);
            Assert.Equal(popups.positiveColor, popups.topBarPopupBox!.color);
            g.Seconds(BarSeconds);
            Assert.Equal(Text("pop0002"), Bar);
            return;
        }
        Assert.False(UIManager.instance!.gameOverUI!.activeInHierarchy);
        g.Seconds(1f);
        Assert.True(UIManager.instance!.gameOverUI!.activeInHierarchy);
        Assert.Equal(Text("pop0002"), Bar);
    }

    [Fact]
    public void Popups_are_compared_whole_with_their_tags_and_the_tutorial_reward_looks_among_the_notices()
    {
        // No frame runs in this test, so both lists keep whatever the calls put in them. The
        // second Hard unlock is dropped as a copy, and the two "x" notices both stay because their
        // colour tags differ. The tutorial reward is looked for among the notices, where it isn't,
        // so it is added twice.
        popups.AddPopupListUnlockHardDifficulty(false);
        popups.AddPopupListUnlockHardDifficulty(false);
        popups.ShowNoticeCustomText("x", true, false);
        popups.ShowNoticeCustomText("x", false, false);
        popups.AddPopupListPlayedTutorial(false);
        popups.AddPopupListPlayedTutorial(false);

        Assert.Equal(new[] { Text("pop0002"), Tinted(Text("pop0006"), popups.positiveColor), Tinted(Text("pop0006"), popups.positiveColor) },
            popups.popupDataList.Select(p => p.txt));
        Assert.Equal(new[] { Tinted("x", popups.positiveColor), Tinted("x", popups.negativeColor) }, popups.noticeDataList.Select(p => p.txt));
    }
}
