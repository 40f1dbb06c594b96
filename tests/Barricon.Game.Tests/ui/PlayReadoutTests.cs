/*
 * Runs a test game frame by frame and checks what the play screen's read-outs show for hit points,
 * skill charge, score, level, time, pickups and match scores. Play starts a run, Get finds a
 * read-out under the play group, and a test then changes the hero or the DataManager and lets
 * frames pass before it reads the text, sprite or scale. The managers are static instances, so a
 * test that builds a second TestGame relies on them pointing at the newest one. The number label
 * tests need no run: they compare its text with .NET's number formatting, and its character cells
 * with those of a new label.
 */
using System.Globalization;
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class PlayReadoutTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no run, wallet or score carries over from one
    /// to the next through this field.
    /// </summary>
    readonly TestGame g;

    public PlayReadoutTests()
    {
        // The character list is replaced with two test heroes. The tests on a figure's own marks
        // and on the skill firing build another TestGame without this step, because they need the
        // heroes it comes with.
        g = new TestGame();
        g.gm.characterList = TestGame.Heroes(2);
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, so after a test builds another TestGame these
    /// reach the managers of that game.
    /// </summary>
    DataManager dm => DataManager.instance!;
    GameObject readouts => UIManager.instance!.playGameDataUI!;
    /// <summary>
    /// Takes the first match under the play group. The result is not checked here, so a missing
    /// read-out shows up as a null reference in the test that uses it.
    /// </summary>
    T Get<T>() where T : class => readouts.GetComponentInChildren<T>()!;

    // A run, with the play screen and its read-outs up.
    void Play(GameDifficulty round = GameDifficulty.Easy)
    {
        g.gm.DifficultySelect();
        g.gm.PlayGame(round);
        // With spawning off, a run's hit points and score change only as the test asks. The frame
        // after it gives the read-outs an update before the first check.
        SpawnManager.isSpawning = false;
        g.Frames(1);
        Assert.True(readouts.activeInHierarchy);
    }

    // The extra life bought on the hero screen, then a run of a hero with three hit points of its own.
    [Fact]
    public void Three_own_hit_points_and_an_extra_life_show_three_red_icons_and_one_yellow_and_a_hit_blanks_the_last()
    {
        dm.AddCoin(100);
        var heroScreen = UIManager.instance!.characterSelectUI!;
        g.scene.Click(ScreensGame.Find(heroScreen.transform, "AddHpByCoin")!.GetComponent<UIButton>()!);
        Play();
        var hero = g.gm.player!;
        var hp = Get<UIHpGuageDisplay>();

        // ToList fixes the four images now: the checks after the hit must look at these same
        // objects, and a lazy query would pick the active ones afresh. Inactive images are left
        // out, since they are not part of the row.
        var shown = hp.images.Where(i => i.gameObject.active).ToList();
        Assert.Equal(4, shown.Count);
        Assert.Equal(new[] { hp.defaultColor, hp.defaultColor, hp.defaultColor, hp.additionalColor }, shown.Select(i => i.color));
        Assert.All(shown, i => Assert.Equal(hp.fillSprite, i.sprite));
        // Centred on the row, evenly spaced.
        float w = shown[0].rectTransform.sizeDelta.X;
        // With a step s between neighbours, four centred icons sit at -1.5s, -0.5s, 0.5s and 1.5s,
        // so the first and last add up to 0, and s itself is one icon's width plus the gap.
        Assert.Equal(0f, shown[0].rectTransform.anchoredPosition.X + shown[3].rectTransform.anchoredPosition.X, 3);
        Assert.Equal(w + hp.betweenImagesGap, shown[1].rectTransform.anchoredPosition.X - shown[0].rectTransform.anchoredPosition.X, 3);

        hero.Damage(1);
        g.Frames(1);
        // Four marks less one hit leaves three filled. The blank one is the extra life at the end,
        // and it keeps its yellow though its sprite changes.
        Assert.Equal(new[] { hp.fillSprite, hp.fillSprite, hp.fillSprite, hp.blankSprite }, shown.Select(i => i.sprite));
        Assert.Equal(hp.additionalColor, shown[3].color);
    }

    // A hero of the catalogue shows its hit points in its own figure's shape and colour; the
    // mark it loses gives a punch and settles.
    [Fact]
    public void A_heros_hit_points_are_marks_in_its_own_look_and_a_lost_one_punches()
    {
        var game = new TestGame();
        game.gm.SetCharacterIndex(2, 1);
        game.gm.DifficultySelect();
        game.gm.PlayGame(GameDifficulty.Easy);
        SpawnManager.isSpawning = false;
        game.Frames(1);
        var hero = game.gm.player!;
        Assert.Equal("hp/triangle", hero.hpMarkSprite);
        var hp = Get<UIHpGuageDisplay>();
        var shown = hp.images.Where(i => i.gameObject.active).ToList();
        Assert.Equal(hero.GetMaxHp(), shown.Count);
        // Sprite and colour are compared as a pair, so a mark with the right shape in another
        // hero's colour fails.
        Assert.All(shown, i => Assert.Equal((hero.hpMarkSprite, hero.bodyColor), (i.sprite, i.color)));

        hero.Damage(1);
        game.Frames(2);
        var lost = shown[^1];
        Assert.Equal(hero.hpMarkBlankSprite, lost.sprite);
        // Two frames after the hit the punch is under way, so the lost mark is off scale 1 while
        // the marks before it have not moved.
        Assert.NotEqual(1f, lost.rectTransform.scale.X);
        Assert.All(shown.Take(shown.Count - 1), i => Assert.Equal(1f, i.rectTransform.scale.X));
        // The extra 0.05 seconds carries the clock past the end of the punch, where the scale must
        // be exactly 1 and not merely near it.
        game.Seconds(hp.punchSeconds + 0.05f);
        Assert.Equal(1f, lost.rectTransform.scale.X);
    }

    [Fact]
    public void A_new_run_binds_the_hit_points_and_skill_read_outs_to_its_new_hero()
    {
        Play();
        var first = g.gm.player!;
        Assert.Same(first, Get<UIHpGuageDisplay>().player);
        g.gm.GameOver();
        Play();
        g.Frames(1);
        // Proves that the second run made another hero. If the first were used again, the two
        // checks below would pass even for read-outs that never bound anew.
        Assert.NotSame(first, g.gm.player);
        Assert.Same(g.gm.player, Get<UIHpGuageDisplay>().player);
        Assert.Same(g.gm.player, Get<UISkillPointDisplay>().player);
    }

    [Fact]
    public void Skill_points_read_as_points_over_maximum_and_the_gauge_fills_towards_them_until_the_run_ends()
    {
        Play();
        var hero = g.gm.player!;
        hero.AddSkillPoint(12);
        g.Frames(1);
        Assert.Equal($"12 / {hero.maxSkillPoint}", Get<UISkillPointDisplay>().skillPointText!.text);
        var gauge = Get<UISkillGuageDisplay>();
        var fill = gauge.skillPointImage!;
        // The text jumps to 12 at once but the bar eases: after one frame it must have left 0 and
        // not yet reached 12 over the maximum. The 0.001 at each end keeps both limits out of the
        // range.
        Assert.InRange(fill.fillAmount, 0.001f, 12f / hero.maxSkillPoint - 0.001f);
        g.Seconds(0.6f);
        Assert.Equal(12f / hero.maxSkillPoint, fill.fillAmount, 4);
        Assert.Equal(gauge.fillColor, fill.color);
        Assert.Equal(0f, gauge.glowImage!.color.a);

        g.gm.GameOver();
        // Five more points after the game over must leave the bar where 12 put it, even after the
        // same 0.6 seconds that let it catch up before.
        hero.AddSkillPoint(5);
        g.Seconds(0.6f);
        Assert.Equal(12f / hero.maxSkillPoint, fill.fillAmount, 4);
    }

    // A hero without skill objects keeps a full charge: the bar stays full, gold and glowing.
    [Fact]
    public void A_full_charge_that_stays_shows_a_gold_glowing_bar()
    {
        Play();
        var hero = g.gm.player!;
        var gauge = Get<UISkillGuageDisplay>();
        hero.AddSkillPoint(hero.maxSkillPoint);
        // Long enough for the bar to ease all the way up, so the fill and the colour can be
        // compared exactly, while the glow is only held to a lower limit.
        g.Seconds(0.8f);
        Assert.Equal(1f, gauge.skillPointImage!.fillAmount);
        Assert.Equal(gauge.fullColor, gauge.skillPointImage.color);
        Assert.True(gauge.glowImage!.color.a > 0.3f);
    }

    // A full charge fires the skill at once: the bar shows it full, gold and glowing, pulses,
    // then drains to the charge left.
    [Fact]
    public void As_the_skill_fires_the_gauge_fills_glows_and_pulses_then_drains()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGame(GameDifficulty.Easy);
        SpawnManager.isSpawning = false;
        game.Frames(1);
        var hero = game.gm.player!;
        var gauge = Get<UISkillGuageDisplay>();
        var fill = gauge.skillPointImage!;
        var bar = gauge.pulse!;
        hero.AddSkillPoint(hero.maxSkillPoint);
        // The charge is already spent when AddSkillPoint returns, before a frame has run. The full
        // bar seen two frames later therefore can't come from reading the hero's points, which are
        // 0 by then.
        Assert.Equal(0, hero.GetSkillPoint());
        game.Frames(2);
        Assert.Equal(1f, fill.fillAmount);
        Assert.Equal(gauge.fullColor, fill.color);
        Assert.True(gauge.glowImage!.color.a > 0.3f);
        Assert.NotEqual(1f, bar.scale.Y);

        // The bar stays full for firedHoldSeconds and only then drains, so the wait covers the
        // hold and 0.8 seconds for the fill, colour, glow and scale to come back to rest.
        game.Seconds(gauge.firedHoldSeconds + 0.8f);
        Assert.Equal(0f, fill.fillAmount);
        Assert.Equal(gauge.fillColor, fill.color);
        Assert.Equal(0f, gauge.glowImage.color.a);
        Assert.Equal(System.Numerics.Vector2.One, bar.scale);
    }

    [Fact]
    public void Score_level_time_and_pickups_follow_the_run()
    {
        Play();
        dm.AddDataPlayScore(1234);
        dm.AddDataPickCoinCount(7);
        dm.AddDataPickGoldKeyCount(1);
        // One cleared level is what makes the level read-out below say 2.
        g.gm.ClearLevel();
        while (dm.GetDataPlayTime() < 7.5f - 0.001f) g.Frames(1);
        // Held there, for the read-out to catch up.
        g.gm.PauseGame();
        // The loop stops within 0.001 of 7.5, because summed frame times can end a hair short of
        // it. Rounded to two decimals that still reads 7.50, and the pause keeps this last frame
        // from adding to it.
        g.Frames(1);

        Assert.Equal("1234", Get<UIPlayScoreDisplay>().playScoreText!.text);
        Assert.Equal("2", Get<UILevelDisplay>().levelText!.text);
        Assert.Equal("7.50", Get<UIPlayTimeDisplay>().playTimeText!.text);
        Assert.Equal("7", Get<UIPickCoinCountDisplay>().pickCoinCountText!.text);
        Assert.Equal("1", Get<UIPickGoldKeyCountDisplay>().pickGoldKeyCountText!.text);
    }

    // The scale over the frames of one punch, from the frame of the change on.
    List<float> Punch(Action change, int frames)
    {
        var target = Get<UIPlayScoreDisplay>().playScoreTransform!;
        // The change comes before the first frame, so entry 0 of the list is the scale one frame
        // after it. Lists from separate calls can then be compared entry by entry.
        change();
        var scales = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            g.Frames(1);
            scales.Add(target.scale.X);
        }
        return scales;
    }

    [Fact]
    public void Two_score_changes_in_one_frame_punch_once_and_a_change_during_the_punch_starts_it_again_from_scale_one()
    {
        Play();
        // The reference curve: 40 frames are enough for the punch to rise above 1.1 and settle
        // back to 1. The next two cases are held to this exact list.
        var single = Punch(() => dm.AddDataPlayScore(30), 40);
        Assert.Equal(1f, single[^1], 3);
        Assert.Contains(single, s => s > 1.1f);

        var twice = Punch(() => { dm.AddDataPlayScore(10); dm.AddDataPlayScore(20); }, 40);
        Assert.Equal(single, twice);

        // The first punch is cut off after 10 frames and the second followed for 40, which gives
        // 50 entries. Skipping the first 10 leaves a whole curve, equal to the reference only if
        // the second punch began from scale 1 and not from where the first had got to.
        var restarted = Punch(() => dm.AddDataPlayScore(5), 10);
        restarted.AddRange(Punch(() => dm.AddDataPlayScore(5), 40));
        Assert.Equal(single, restarted.Skip(10));
    }

    [Fact]
    public void The_score_reads_zero_when_shown_then_catches_up_with_a_punch()
    {
        Play();
        dm.AddDataPlayScore(50);
        g.Frames(1);
        // No frame runs after the group is shown again, so the text, lastScore and the punch must
        // all be in place by the time SetActive returns.
        readouts.SetActive(false);
        readouts.SetActive(true);
        var label = Get<UIPlayScoreDisplay>();
        Assert.Equal("50", label.playScoreText!.text);
        Assert.Equal(50, label.lastScore);
        Assert.True(label.playScoreTransform!.GetComponent<UITween>()!.isPlaying);
    }

    // Every value a run can reach is written as the "N2" number format writes it.
    [Theory]
    [InlineData(0d)]
    [InlineData(7.5d)]
    [InlineData(0.005d)]
    [InlineData(0.015d)]
    [InlineData(999.995d)]
    [InlineData(1234.5d)]
    [InlineData(1234567.891d)]
    [InlineData(-3.25d)]
    // Negative zero is its own case, though the analyzer takes it for a copy of 0.
#pragma warning disable xUnit1025
    [InlineData(-0d)]
#pragma warning restore xUnit1025
    [InlineData(0.125d)]
    [InlineData(0.375d)]
    [InlineData(283.125d)]
    [InlineData(1000000.125d)]
    [InlineData(999999999999.75d)]
    [InlineData(1e13d)]
    public void Play_time_is_written_with_two_decimals_and_digit_groups(double seconds)
    {
        var label = NumberLabel();
        // 1234.5, for one, must read 1,234.50. The values 0.125, 0.375 and 283.125 are exact in
        // binary and so true ties at the second decimal, while 0.005 and 0.015 are only close to
        // one; both kinds must round as .NET does. The invariant culture keeps the separators the
        // same on every machine.
        label.SetGrouped2(seconds);
        Assert.Equal(seconds.ToString("N2", CultureInfo.InvariantCulture), label.text);
    }

    [Fact]
    public void Play_times_of_a_long_run_are_written_as_the_number_format_writes_them()
    {
        var label = NumberLabel();
        float t = 0f;
        // 10800 steps of a sixtieth are three minutes. Adding them up in a float gives the
        // slightly drifting values a running clock has, and the one label is kept so that each
        // time is written over the last.
        for (int i = 0; i < 60 * 60 * 3; i++)
        {
            t += 1f / 60f;
            label.SetGrouped2(t);
            Assert.Equal(t.ToString("N2", CultureInfo.InvariantCulture), label.text);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-42)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Whole_numbers_are_written_plainly(int n)
    {
        // int.MinValue is the hard case, since its positive counterpart does not fit in an int.
        // The ratio is then written into the same label, over the plain number.
        var label = NumberLabel();
        label.SetInt(n);
        Assert.Equal(n.ToString(CultureInfo.InvariantCulture), label.text);
        label.SetRatio(n, n);
        Assert.Equal($"{n} / {n}", label.text);
    }

    [Fact]
    public void The_shown_cells_spell_the_label_as_numbers_tick_grow_and_shrink()
    {
        var label = NumberLabel();
        var cells = new List<UIText>();
        // The cells are collected once, before any number is set, so a label that made further
        // cells later would spell too short here. The steps cover a longer number (9 to 10), every
        // digit changing (1999 to 2000), no change, a shorter one (2000 to 7) and a minus sign.
        label.gameObject.GetComponentsInChildren(cells);
        foreach (int n in new[] { 5, 9, 10, 11, 1999, 2000, 2000, 7, 0, -10, 123456 })
        {
            label.SetInt(n);
            var shown = string.Concat(cells.Where(c => c.gameObject.active).Select(c => c.text));
            Assert.Equal(n.ToString(CultureInfo.InvariantCulture), shown);
            Assert.Equal(shown, label.text);
        }
    }

    [Fact]
    public void A_label_changing_value_places_its_cells_where_a_new_label_of_that_value_has_them()
    {
        // Needed for the test to mean anything: with equal widths, a cell left where the previous
        // digit had put it could go unnoticed.
        g.scene.ui.textMeasurer = new ProportionalMeasurer();
        var label = NumberLabel();
        // Digits ticking, the length changing, and other characters where digits were at the same length.
        var values = new Action<UINumberLabel>[]
        {
            l => l.SetGrouped2(1234.5), l => l.SetGrouped2(1234.57), l => l.SetGrouped2(9999.99), l => l.SetGrouped2(10000.0),
            l => l.SetGrouped2(10001.26), l => l.SetGrouped2(7.5), l => l.SetInt(12345), l => l.SetRatio(1, 2), l => l.SetInt(99999),
        };
        foreach (var show in values)
        {
            show(label);
            // The new label has no earlier value to carry over, which makes its cells the measure
            // for the reused one. Both get the same frame and the same layout pass before they are
            // compared.
            var fresh = NumberLabel();
            show(fresh);
            g.Frames(1);
            g.scene.ui.Layout();
            Assert.Equal(Rects(fresh), Rects(label));
        }
    }

    // Every character its own width, as a real font has them.
    sealed class ProportionalMeasurer : ITextMeasurer
    {
        public float Width(string text, int start, int length, int pixelSize)
        {
            float w = 0f;
            // At size 40, "1" (character code 49, remainder 0) is 10 wide and "0" (code 48,
            // remainder 6) is 34, so swapping one digit for another moves its neighbours.
            for (int i = start; i < start + length; i++) w += pixelSize * (0.25f + text[i] % 7 * 0.1f);
            return w;
        }

        public float LineHeight(int pixelSize) => pixelSize;
    }

    /// <summary>
    /// Hidden spare cells are left out, so two labels match only with the same number of shown
    /// cells, in the same order and at the same places.
    /// </summary>
    static List<UIRect> Rects(UINumberLabel label)
    {
        var cells = new List<UIText>();
        label.gameObject.GetComponentsInChildren(cells);
        return cells.Where(c => c.gameObject.activeInHierarchy).Select(c => c.rectTransform.rect).ToList();
    }

    // The result comes up from a timed step, in a frame where its new labels get no late update:
    // the play time is still drawn side by side and centred, not as characters on top of each other.
    [Fact]
    public void The_play_time_of_a_result_just_shown_reads_side_by_side_in_its_first_frame()
    {
        Play();
        g.Seconds(9f);
        g.gm.GameOver();
        var result = UIManager.instance!.gameOverUI!;
        // Stops in the very frame the result turns active, so no further frame can tidy its labels
        // before the layout below. The limit of 600 frames turns a result that never comes into a
        // failed assertion instead of an endless loop.
        for (int i = 0; i < 600 && !result.activeInHierarchy; i++) g.Frames(1);
        Assert.True(result.activeInHierarchy);

        var time = result.GetComponentInChildren<UIPlayTimeDisplay>()!.playTimeText!;
        g.scene.ui.Layout();
        var cells = new List<UIText>();
        time.gameObject.GetComponentsInChildren(cells);
        cells.RemoveAll(c => !c.gameObject.activeInHierarchy);
        // One cell for each character, which the checks on order and centring rely on.
        Assert.Equal(time.text.Length, cells.Count);
        for (int i = 1; i < cells.Count; i++)
            Assert.True(cells[i].rectTransform.rect.x > cells[i - 1].rectTransform.rect.x, $"cell {i} of '{time.text}' not right of the one before");
        // Halfway between the left edge of the first cell and the right edge of the last, which
        // must lie within 2 units of the label's own centre.
        float middle = (cells[0].rectTransform.rect.x + cells[^1].rectTransform.rect.x + cells[^1].rectTransform.rect.width) * 0.5f;
        Assert.InRange(middle, time.rectTransform.rect.center.X - 2f, time.rectTransform.rect.center.X + 2f);
    }

    /// <summary>
    /// Each call makes a canvas of its own in g's scene, so labels of one test don't share a parent
    /// and g's layout pass reaches them all.
    /// </summary>
    UINumberLabel NumberLabel()
    {
        var canvas = UIBuild.Canvas("Test");
        var label = UINumberLabel.Create("Number", canvas, 40f, Rgba.white);
        g.scene.Add(canvas.gameObject);
        return label;
    }

    [Fact]
    public void In_a_match_each_side_reads_its_own_score()
    {
        var match = new TestGame(GameMode.PVP);
        match.gm.PVPCharSelect();
        // Both sides have to be ready before the play group is up.
        match.gm.PVPPlayerReadyToggle(1);
        match.gm.PVPPlayerReadyToggle(2);
        var group = UIManager.instance!.playGameDataUI!;
        Assert.True(group.activeInHierarchy);
        DataManager.instance!.AddDataPvpScore(3, PlayerTeam.PlayerTeam2);
        DataManager.instance!.AddDataPvpScore(-1, PlayerTeam.PlayerTeam1);
        match.Frames(1);

        var sides = new List<UIPvpScoreDisplay>();
        group.GetComponentsInChildren(sides);
        // Single fails if a side has no read-out or two of them, and the different scores, one
        // below zero, would show the sides being swapped.
        Assert.Equal("-1", sides.Single(s => s.playerTeam == PlayerTeam.PlayerTeam1).scoreText!.text);
        Assert.Equal("3", sides.Single(s => s.playerTeam == PlayerTeam.PlayerTeam2).scoreText!.text);
        Assert.Null(group.GetComponentInChildren<UIPlayScoreDisplay>());
    }
}
