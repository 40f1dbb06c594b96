/*
 * Drives the real scene through ScreensGame and reads back what round select, the play screen's
 * badge, the result and the menu's ranking show. Each test builds its own game, seeding saved
 * progress through a MemoryPreferenceStore where it needs any, then moves on by GameManager calls
 * or clicks and lets time pass before it asserts. Round and ScoreOf turn a difficulty into its
 * button and its score text. Order matters: a run is entered by DifficultySelect and then
 * PlayGame, and the result is read only after a wait of about two seconds following GameOver.
 */
using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// Round selection, the round badge, the result and the score read-outs.
public class RoundScreenTests
{
    /// <summary>
    /// Indexes the array by the enum's integer value, so the buttons must stand in the order of
    /// GameDifficulty; in another order the tests would read the wrong round.
    /// </summary>
    static UIDifficultyButtonControll Round(ScreensGame g, GameDifficulty d) =>
        g.ui.difficultySelectUI!.GetComponent<UIDifficultySelect>()!.buttons[(int)d];

    /// <summary>
    /// The null-forgiving operators check nothing, so a round without a findable Score object
    /// throws here instead of giving an empty text to compare.
    /// </summary>
    static string ScoreOf(ScreensGame g, GameDifficulty d) =>
        Find(Round(g, d).transform, "Score")!.GetComponent<UIText>()!.text;

    [Fact]
    public void Rounds_show_their_locks_clear_marks_and_best_scores_and_a_locked_one_takes_no_press()
    {
        // The save is filled before ScreensGame is built, because the game receives its store in
        // the constructor.
        var prefs = new MemoryPreferenceStore();
        prefs.SetBool("levelClearEasy", true);
        prefs.SetBool("levelClearEasyReward", true);
        prefs.SetInt("totalScoreEasy", 4200);
        var g = new ScreensGame(prefs);
        g.gm.DifficultySelect();
        g.Frames(1);
        Assert.False(Shown(Find(g.ui.mainUI!.transform, "MenuButton")));
        // Each row is a round, whether it is open and whether it is cleared. On this save Easy,
        // Normal and Infinite are open while Hard and Inferno are locked; Hell is not in the
        // table.
        foreach (var (d, open, cleared) in new[]
                 {
                     (GameDifficulty.Easy, true, true), (GameDifficulty.Normal, true, false), (GameDifficulty.Hard, false, false),
                     (GameDifficulty.Inferno, false, false), (GameDifficulty.Infinite, true, false),
                 })
        {
            var round = Round(g, d);
            Assert.Equal(open, round.topScoreGroup!.active);
            Assert.Equal(!open, round.lockIcon!.active);
            Assert.Equal(open, round.myButton!.interactable);
            Assert.Equal(cleared, round.clearIcon!.active);
            // The challenge mark needs a round that is open and not yet cleared: Normal has it,
            // Easy (cleared) and Hard (locked) do not.
            Assert.Equal(open && !cleared, round.challengeMark!.active);
        }
        Assert.Equal("4200", ScoreOf(g, GameDifficulty.Easy));

        // A click that got through would move the state to Playing, as the same click does at the
        // end of the test once Hard is open.
        g.scene.Click(Round(g, GameDifficulty.Hard).myButton!);
        Assert.Equal(GameState.DifficultySelect, GameManager.gameState);

        // Hard opens: shown again, its button takes presses.
        g.dm.UnlockDifficultyLevel(GameDifficulty.Hard);
        g.gm.CharSelect();
        g.gm.DifficultySelect();
        g.Frames(1);
        Assert.True(Round(g, GameDifficulty.Hard).myButton!.interactable);
        g.scene.Click(Round(g, GameDifficulty.Hard).myButton!);
        Assert.Equal((GameState.Playing, GameDifficulty.Hard), (GameManager.gameState, g.gm.gameDifficulty));
    }

    // Over the rounds, the legend names the three hazards with their pictures; each round shows
    // those pictures with as many pips lit as it brings, never fewer than the round before.
    [Fact]
    public void The_legend_explains_the_hazard_meters_and_every_round_brings_at_least_as_much()
    {
        var g = new ScreensGame(language: "Korean");
        g.gm.DifficultySelect();
        g.Frames(1);
        var legend = Find(g.ui.difficultySelectUI!.transform, "HazardsLegend")!.transform;
        string Text(Transform t, string name) => t.Find(name)!.gameObject.GetComponent<UIText>()!.text;
        Assert.Equal(new[] { "위험 요소", "총알", "적", "보스" },
            new[] { "Caption", "diff0002", "diff0003", "diff0004" }.Select(n => Text(legend, n)));

        // Starts at zero so that the first round passes the comparison; after each pass it holds
        // that round's counts, and the rounds come in ascending enum value.
        var previous = new[] { 0, 0, 0 };
        foreach (var d in Enum.GetValues<GameDifficulty>())
        {
            var meters = Find(Round(g, d).transform, "Hazards")!.transform;
            // For each hazard key, counts the children of its meter that are named Lit. The three
            // counts come in the order bullets, enemies, bosses, which HazardAmounts must keep
            // too; Easy gives 2, 2, 1.
            var lit = new[] { "diff0002", "diff0003", "diff0004" }
                .Select(key => Enumerable.Range(0, meters.Find(key)!.childCount).Count(i => meters.Find(key)!.GetChild(i).gameObject.name == "Lit"))
                .ToArray();
            Assert.Equal(Barricon.Game.Content.ScreensContent.HazardAmounts(d), lit);
            // Zip pairs each count with the same hazard of the round before, so 2, 2, 1 after 0,
            // 0, 0 is checked as 2 against 0, 2 against 0 and 1 against 0. Equal counts pass.
            Assert.All(lit.Zip(previous), p => Assert.True(p.First >= p.Second, $"{d}: {p.First} after {p.Second}"));
            // Even the mildest hazard keeps one pip lit, and 7 is the top, which Infinite reaches
            // on all three.
            Assert.All(lit, n => Assert.InRange(n, 1, 7));
            previous = lit;
        }
        Assert.Equal(new[] { 2, 2, 1 }, Barricon.Game.Content.ScreensContent.HazardAmounts(GameDifficulty.Easy));
        Assert.Equal(new[] { 7, 7, 7 }, Barricon.Game.Content.ScreensContent.HazardAmounts(GameDifficulty.Infinite));
    }

    // The challenge tag of the round to take on blinks between white and gold.
    [Fact]
    public void The_challenge_tag_blinks()
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.Frames(1);
        var tag = Round(g, GameDifficulty.Easy).challengeMark!.GetComponent<UIText>()!;
        Assert.Equal("CHALLENGE", tag.text);
        var seen = new HashSet<Rgba>();
        // Takes four samples half a second apart. The set drops repeats, so the test passes only
        // if both colours turn up and no other does; a sample caught in a blend of the two would
        // add a third entry and fail.
        for (int i = 0; i < 4; i++)
        {
            g.Seconds(0.5f);
            seen.Add(tag.color);
        }
        Assert.Equal(new HashSet<Rgba> { UiTheme.text, UiTheme.gold }, seen);
    }

    [Fact]
    public void A_round_hidden_while_locked_goes_until_it_opens()
    {
        var g = new ScreensGame();
        // Taken from the buttons array and not by Find, so the reference stays usable while the
        // object is inactive.
        var hell = Round(g, GameDifficulty.Hell);
        hell.isLockedHidden = true;
        g.gm.DifficultySelect();
        Assert.False(hell.gameObject.active);
        g.dm.UnlockDifficultyLevel(GameDifficulty.Hell);
        g.gm.CharSelect();
        g.gm.DifficultySelect();
        Assert.True(hell.gameObject.active);
    }

    [Theory]
    [InlineData(GameDifficulty.Easy, "EASY")]
    [InlineData(GameDifficulty.Infinite, "INFINITE CHALLENGE")]
    public void The_round_badge_shows_the_round_played_in_its_colour(GameDifficulty round, string name)
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGame(round);
        var badge = Find(g.ui.playGameUI!.transform, "RoundBadge")!.GetComponent<UIDifficultyDisplay>()!;
        // Keeps the badge entries whose object is active. Exactly one must remain, which is also
        // what makes shown[0] the entry of the round being played.
        var shown = badge.difficultyObjs.Where(e => e.obj!.active).ToArray();
        Assert.Single(shown);
        Assert.Equal(name, shown[0].difficultyText!.text);
        Assert.Equal(g.gm.GetGameDifficultyColor(), shown[0].difficultyText!.color);
        Assert.Equal(g.gm.GetGameDifficultyColor(), shown[0].difficultyIcons[0].color);
    }

    // A cleared round shows "Round Clear!", an endless one never does; a new best shows its mark.
    [Theory]
    [InlineData(false, false, "GameOver")]
    [InlineData(true, false, "Clear")]
    [InlineData(true, true, "GameOver")]
    public void The_result_says_clear_or_game_over_and_marks_a_new_record(bool roundClear, bool endless, string shown)
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGame(endless ? GameDifficulty.Infinite : GameDifficulty.Normal);
        // The store starts empty, so 1234 is a new best and must appear both as the run's score
        // and as the top score.
        g.dm.AddDataPlayScore(1234);
        // Sets the clear flag directly instead of beating the bosses. The cases then differ only
        // by flag and round: with the flag set, Normal shows Clear while Infinite still shows
        // GameOver.
        g.gm.isRoundClear = roundClear;
        g.gm.GameOver();
        // The result screen comes up two seconds after GameOver; the extra 0.05 s steps just past
        // that.
        g.Seconds(2.05f);
        var result = g.ui.gameOverUI!.GetComponent<UIGameOver>()!;
        Assert.Equal(shown == "Clear", result.clearObject!.active);
        Assert.Equal(shown == "GameOver", result.gameOverObject!.active);
        Assert.True(result.newRecordObject!.active);
        Assert.NotNull(result.newRecordObject.GetComponent<UIFlash>());
        Assert.Equal("1234", Find(g.ui.gameOverUI!.transform, "MyScore")!.GetComponent<UIText>()!.text);
        Assert.Equal("Top Score : 1234", Find(g.ui.gameOverUI!.transform, "TopScore")!.GetComponent<UIText>()!.text);

        // The same score again is no new record.
        g.gm.CharSelect();
        g.gm.DifficultySelect();
        g.gm.PlayGame(endless ? GameDifficulty.Infinite : GameDifficulty.Normal);
        g.dm.AddDataPlayScore(1234);
        g.gm.GameOver();
        g.Seconds(2.05f);
        // result is the component found after the first run. The same screen serves both runs, so
        // the mark lit by the first 1234 must have been switched off for the second.
        Assert.False(result.newRecordObject!.active);
    }

    [Fact]
    public void The_result_brings_the_popups_queued_in_the_run()
    {
        var g = new ScreensGame();
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.dm.UnlockDifficultyLevel(GameDifficulty.Hard);
        g.gm.GameOver();
        // 1.9 s falls short of the result's two-second delay and the further 0.2 s makes 2.1 s,
        // just past it. The popup queued by the unlock must stay back through the first wait and
        // appear in the second.
        g.Seconds(1.9f);
        Assert.False(g.popups.isShowing);
        g.Seconds(0.2f);
        Assert.True(g.popups.isShowing);
        Assert.Equal("HARD round unlocked!", g.popups.currentShowingPopupData.txt);
    }

    [Fact]
    public void The_ranking_rows_are_numbered_by_their_names_and_show_each_rounds_best_and_clear()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("totalScoreHell", 999);
        prefs.SetBool("levelClearEasy", true);
        prefs.SetBool("levelClearEasyReward", true);
        var g = new ScreensGame(prefs);
        g.ui.ShowMenuUI();
        var ranking = Find(g.ui.menuUI!.transform, "Ranking")!.transform;
        // The rows are found by their names 1 to 6, so an index is one less than the rank: rows[3]
        // is the row named 4, where Hell and its saved 999 must show.
        var rows = Enumerable.Range(1, 6).Select(n => ranking.Find(n.ToString())!).ToArray();
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6" }, rows.Select(r => r.Find("Rank")!.gameObject.GetComponent<UIText>()!.text));
        Assert.Equal("999", rows[3].Find("Score")!.gameObject.GetComponent<UIText>()!.text);
        Assert.Equal("HELL", rows[3].Find("Round")!.gameObject.GetComponent<UIText>()!.text);
        // The achievements: a mark on each round cleared.
        Assert.Equal(new[] { true, false, false, false, false, false }, rows.Select(r => r.Find("Clear")!.gameObject.active));
    }
}
