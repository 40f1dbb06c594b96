/*
 * Checks the game manager's state machine: start-up, hero selection, rounds, training, pause,
 * continue, game over and the two-player start. Tests mostly call the manager's methods directly,
 * and use screen buttons or keys where the input path matters. Many record event names in order,
 * then step simulated time to see what pending timers do. AtEasysLastClear gives the round-clear
 * timer tests a common start, with the six-second wait just begun.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class GameManagerTests
{
    /// <summary>
    /// One disabled manager is enough to hold start-up in Idle. The pending invoke is what lets the
    /// game manager notice the late one, and it must be gone once all are ready.
    /// </summary>
    [Fact]
    public void StartUpWaitsForEveryManagerThenEntersHeroSelection()
    {
        // Disabled before the first frame, because start-up would otherwise complete before the
        // test could hold it back.
        var game = new TestGame(beforeFirstFrame: s => s.FindObjectOfType<SoundManager>()!.enabled = false);
        Assert.Equal(GameState.Idle, GameManager.gameState);
        Assert.False(GameManager.isManagerReady);
        game.Seconds(2f);
        Assert.Equal(GameState.Idle, GameManager.gameState);
        Assert.True(game.gm.IsInvoking());

        game.scene.FindObjectOfType<SoundManager>()!.enabled = true;
        game.Seconds(0.5f);
        Assert.True(GameManager.isManagerReady);
        Assert.Equal(GameState.CharacterSelect, GameManager.gameState);
        // The log line must appear exactly once, so a ready check that kept repeating after
        // success would fail here.
        Assert.Single(game.log, "Manager All Ready");
        Assert.False(game.gm.IsInvoking());
        Assert.NotNull(game.gm.player);
        Assert.True(game.gm.player!.isPreviewMode);
    }

    /// <summary>
    /// Pins both the event order and the numbers: a clear raises ClearLevel and then SetLevel,
    /// except the fifth, which raises ClearLevel alone and leaves the game over to a timer.
    /// </summary>
    [Fact]
    public void NormalRoundRunsFiveLevelsThenClearsAndEndsSixSecondsLater()
    {
        var game = new TestGame();
        var gm = game.gm;
        // The starting level is read from the manager's table, so retuning the difficulty does not
        // break the test.
        int first = gm.difficultyLevels[(int)GameDifficulty.Normal];
        gm.DifficultySelect();
        // Recording starts after DifficultySelect, so the list holds only what starting the round
        // raises.
        var events = game.Record(GameEventManager.GameReady, GameEventManager.SetLevel, GameEventManager.GameStart,
            GameEventManager.ClearLevel, GameEventManager.GameOver);
        gm.PlayGameNormal();
        Assert.Equal(new[] { "GameReady", "SetLevel", "GameStart" }, events);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        Assert.Equal((first, 1), (gm.level, gm.displayLevel));

        // Four clears take the displayed level from 1 to 5 and the real level up by one each:
        // after the first, display is 2 and level is first + 1.
        for (int display = 2; display <= 5; display++)
        {
            events.Clear();
            gm.ClearLevel();
            Assert.Equal(new[] { "ClearLevel", "SetLevel" }, events);
            Assert.Equal((first + display - 1, display), (gm.level, gm.displayLevel));
        }
        events.Clear();
        gm.ClearLevel();
        Assert.Equal(new[] { "ClearLevel" }, events);
        Assert.True(gm.isRoundClear);
        // 5.9 s and then 0.2 s more bracket the six-second wait: still playing just before it,
        // over just after.
        game.Seconds(5.9f);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        game.Seconds(0.2f);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.Equal(new[] { "ClearLevel", "GameOver" }, events);
    }

    /// <summary>
    /// Eight clears go well past the five that end a normal round: the level rises by 8 × 10 = 80
    /// and the displayed level from 1 to 9.
    /// </summary>
    [Fact]
    public void EndlessRoundClimbsTenLevelsPerBossAndNeverClears()
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        gm.PlayGameInfinity();
        int first = gm.level;
        for (int i = 0; i < 8; i++) gm.ClearLevel();
        Assert.Equal((first + 80, 9), (gm.level, gm.displayLevel));
        Assert.False(gm.isRoundClear);
        Assert.True(GameManager.infiniteMode);
    }

    /// <summary>
    /// An endless run leaves its mode flag and its step of ten behind in the same manager. Training
    /// has to reset both, or its level would climb by ten per clear.
    /// </summary>
    [Fact]
    public void TrainingAfterAnEndlessRunStartsAtOneAndClimbsByOne()
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        gm.PlayGameInfinity();
        gm.ClearLevel();
        gm.GameOver();
        gm.CharSelect();
        var events = game.Record(GameEventManager.SetLevel, GameEventManager.TraningStart);
        gm.TraningStart();
        Assert.Equal(new[] { "SetLevel", "TraningStart" }, events);
        Assert.Equal(GameState.Traning, GameManager.gameState);
        Assert.False(GameManager.infiniteMode);
        int easy = gm.difficultyLevels[(int)GameDifficulty.Easy];
        Assert.Equal((easy, 1), (gm.level, gm.displayLevel));
        // Seven clears also pass the fifth, where a normal round would be cleared; training just
        // goes on to display level 8.
        for (int i = 0; i < 7; i++) gm.ClearLevel();
        Assert.Equal((easy + 7, 8), (gm.level, gm.displayLevel));
        Assert.False(gm.isRoundClear);
    }

    /// <summary>
    /// Each choice raises its change event at once, but the preview is rebuilt only after a delay
    /// that the next choice restarts. The old preview is still there 0.3 s after the last choice
    /// and replaced by 1.05 s after it.
    /// </summary>
    [Fact]
    public void FastPagingRebuildsThePreviewOnceWithTheLastHero()
    {
        // The hero list is replaced before the first frame so that indexes 3 to 5 exist whatever
        // the scene contains.
        var game = new TestGame(beforeFirstFrame: s => s.FindObjectOfType<GameManager>()!.characterList = TestGame.Heroes(6));
        var gm = game.gm;
        var changes = game.Record(GameEventManager.ChangeCharSelect);
        var firstPreview = gm.player;
        foreach (int hero in new[] { 3, 4, 5 })
        {
            gm.SetCharacterIndex(hero, 1);
            game.Seconds(0.3f);
        }
        Assert.Equal(3, changes.Count);
        Assert.Same(firstPreview, gm.player);
        game.Seconds(0.75f);
        Assert.NotSame(firstPreview, gm.player);
        Assert.Equal("t_ch_0005_normal", gm.player!.indexName);
        var rebuilt = gm.player;
        game.Seconds(2f);
        // The same instance two seconds later shows that the two earlier choices left no rebuild
        // of their own pending.
        Assert.Same(rebuilt, gm.player);

        gm.SetCharacterIndex(5, 1); // already chosen
        Assert.Equal(3, changes.Count);
        Assert.False(gm.IsInvoking());
    }

    /// <summary>
    /// Going to the background pauses only a run or a training. In hero selection and at the
    /// continue question it raises GoToBackground alone and leaves the state as it is.
    /// </summary>
    [Fact]
    public void GoingToTheBackgroundPausesARunFirst()
    {
        var game = new TestGame();
        var gm = game.gm;
        var events = game.Record(GameEventManager.GamePause, GameEventManager.GoToBackground, GameEventManager.GoToForeground);
        gm.OnApplicationPause(true);
        Assert.Equal(new[] { "GoToBackground" }, events);
        gm.OnApplicationPause(false);

        events.Clear();
        gm.DifficultySelect();
        gm.PlayGameEasy();
        gm.OnApplicationPause(true);
        Assert.Equal(new[] { "GamePause", "GoToBackground" }, events);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        Assert.Equal(0f, game.scene.clock.timeScale);
        // Coming back to the foreground does not resume: the game stays paused until ResumeGame is
        // called.
        gm.OnApplicationPause(false);
        Assert.Equal(GameState.Pause, GameManager.gameState);

        gm.ResumeGame();
        gm.GameContinueAsk();
        events.Clear();
        gm.OnApplicationPause(true);
        Assert.Equal(new[] { "GoToBackground" }, events);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);

        // A training is paused too, and comes back as a training.
        gm.CharSelect();
        gm.TraningStart();
        events.Clear();
        gm.OnApplicationPause(true);
        Assert.Equal(new[] { "GamePause", "GoToBackground" }, events);
        gm.ResumeGame();
        Assert.Equal(GameState.Traning, GameManager.gameState);
    }

    // The Back key pauses and Resume comes back to what was paused: a training stays a training
    // (whose dummies then clear no round), the continue question stays a question (no pause
    // button, no stick) and its countdown still ends the run.
    [Theory]
    [InlineData(GameState.Traning)]
    [InlineData(GameState.ContinueAsk)]
    public void APauseResumesToTheStateItPaused(GameState paused)
    {
        // The screens are used here because the Escape key, the Resume button and the missing
        // Pause button are part of what is checked.
        var g = new ScreensGame();
        var gm = g.gm;
        if (paused == GameState.Traning) g.Press(g.Button(g.ui.characterSelectUI!, "Training"), Hand.Pointer);
        else
        {
            gm.DifficultySelect();
            gm.PlayGameEasy();
            // Damage equal to all remaining hit points fells the hero, which opens the continue
            // question.
            gm.player!.Damage(gm.player.hp);
        }
        Assert.Equal(paused, GameManager.gameState);
        g.Tap(Key.Escape);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        g.Press(g.Button(g.ui.pauseMenuUI!, "Resume"), Hand.Pointer);
        Assert.Equal(paused, GameManager.gameState);
        Assert.Equal(1f, g.scene.clock.timeScale);

        if (paused == GameState.ContinueAsk)
        {
            Assert.Null(ScreensGame.Find(g.ui.playGameUI!.transform, "Pause"));
            Assert.False(ScreensGame.Shown(g.ui.controllerUI));
            // Long enough for the question's countdown to run out after the pause, which shows
            // that resuming set it going again.
            g.Seconds(7.5f);
            Assert.Equal(GameState.GameOver, GameManager.gameState);
            return;
        }
        // Five clears would end an Easy round, and 8 s outlasts the six-second wait, so a game
        // over wrongly scheduled by training would show here.
        for (int i = 0; i < 5; i++) gm.ClearLevel();
        g.Seconds(8f);
        Assert.Equal(GameState.Traning, GameManager.gameState);
        // Leaving the training must not bank anything either: no level clear, no top score and no
        // coins.
        gm.CharSelect();
        g.Seconds(4f);
        Assert.False(MissionManager.instance!.GetLevelClear(GameDifficulty.Easy));
        Assert.Equal(0, g.dm.GetTopTotalScore(GameDifficulty.Easy));
        Assert.Equal(0, g.dm.GetCoin());
    }

    /// <summary>
    /// The timers run on game time. After 30 s of pause, five times the wait, the full six seconds
    /// are still to come.
    /// </summary>
    [Fact]
    public void PauseHoldsTheRoundClearTimers()
    {
        var game = AtEasysLastClear();
        var gm = game.gm;
        gm.PauseGame();
        game.Seconds(30f);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        gm.ResumeGame();
        game.Seconds(5.9f);
        Assert.Equal(GameState.Playing, GameManager.gameState);
        game.Seconds(0.2f);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
    }

    // The pause pressed in the frame the round-clear game over fell due: the game over came under
    // the pause, with the clock stopped, so the result never showed.
    [Fact]
    public void APausePressedAsTheRoundClearEndsHoldsTheGameOver()
    {
        var game = AtEasysLastClear();
        var gm = game.gm;
        // The game over falls due 360 frames on; the click's release comes in that frame.
        game.Frames(358);
        // 358 frames have passed, so the click's own frames bring the run to frame 360, where 6 s
        // at 60 frames per second falls due.
        game.scene.Click(ScreensGame.Find(UIManager.instance!.playGameUI!.transform, "Pause")!.GetComponent<UIButton>()!);
        Assert.Equal(GameState.Pause, GameManager.gameState);
        gm.ResumeGame();
        // Two frames are enough, because the game over was only held back by the pause and its
        // wait does not begin again.
        game.Frames(2);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
    }

    // The hero fell under the round-clear banner and was continued: the question had cancelled the
    // banner and its game over, spawning had stopped for the round's end, and the run went on
    // forever on an empty field.
    [Fact]
    public void AContinueUnderTheRoundClearBannerStillEndsTheRound()
    {
        var game = AtEasysLastClear();
        var gm = game.gm;
        // The hero falls 2 s into the six-second wait, while the game over is still pending.
        game.Seconds(2f);
        gm.player!.Damage(gm.player.hp);
        Assert.Equal(GameState.ContinueAsk, GameManager.gameState);
        gm.GameContinue();
        // 6.1 s covers a full new wait as well as the rest of the old one, so the test demands
        // that the round ends without fixing which of the two applies.
        game.Seconds(6.1f);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.True(gm.isRoundClear);
    }

    // The fifth boss felled by a shot still flying after the fall: the run had ended, yet the clear
    // began again, its banner and a second game over five seconds later (the totals added twice).
    [Fact]
    public void ABossFelledAfterTheRunEndedClearsNothing()
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        gm.PlayGameEasy();
        // Four clears put the run on its fifth level, where one more ClearLevel would clear the
        // round if the run were still on.
        for (int i = 0; i < 4; i++) gm.ClearLevel();
        gm.GameOver();
        // Recording begins after the game over, so the list stays empty unless the late clear
        // raises something, at once or within the 7 s that follow.
        var events = game.Record(GameEventManager.ClearLevel, GameEventManager.GameOver);
        gm.ClearLevel();
        game.Seconds(7f);
        Assert.Empty(events);
        Assert.False(gm.isRoundClear);
        Assert.False(MissionManager.instance!.GetLevelClear(GameDifficulty.Easy));
    }

    // The menu closed over the round screen puts the preview back, and a watched video's extra
    // life settled as the run starts rebuilds it: either preview stayed on the field through the
    // run, walking and firing its skill beside the hero.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunStartsWithItsHeroAloneOnTheField(bool extraLifeDue)
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        UIManager.instance!.ShowMenuUI();
        UIManager.instance.HideMenuUI();
        // The reward is requested just before the start, so it is still unsettled when
        // PlayGameHard runs.
        if (extraLifeDue) AdsManager.instance!.GetRewards(AdsManager.rewardAddHp);
        gm.PlayGameHard();
        game.Frames(1);
        var heroes = new List<Player>();
        // Counts active heroes among the direct children of the playground; inactive objects are
        // passed over, since they neither walk nor fire.
        for (int i = 0; i < gm.playGroundT!.childCount; i++)
            if (gm.playGroundT.GetChild(i).gameObject is { activeInHierarchy: true } go && go.GetComponent<Player>() is { } hero)
                heroes.Add(hero);
        // Two checks in one: exactly one hero is active, and it is the one the manager holds as
        // its player.
        Assert.Same(gm.player, Assert.Single(heroes));
        Assert.False(gm.player!.isPreviewMode);
    }

    /// <summary>
    /// A rebuild scheduled by the choice must not fire after the game over. The 2 s wait outlasts
    /// the preview delay, and a missing player also passes, since null differs from the name.
    /// </summary>
    [Fact]
    public void ANewGameOverCancelsAPendingPreview()
    {
        var game = new TestGame(beforeFirstFrame: s => s.FindObjectOfType<GameManager>()!.characterList = TestGame.Heroes(3));
        var gm = game.gm;
        gm.SetCharacterIndex(2, 1);
        gm.GameOver();
        game.Seconds(2f);
        Assert.NotEqual("t_ch_0002_normal", gm.player?.indexName);
    }

    // The preview's skill, removed with the preview, went on firing for the rest of the frame and
    // left a shot in play on the round screen and in the run after it.
    [Fact]
    public void WhatTheFieldClearingRemovesFiresNoMore()
    {
        var game = new TestGame();
        SkillBulletFireForSeconds? skill = null;
        // The preview fires its skill in its own time, so the test looks for it each frame, for at
        // most 600 frames or 10 s.
        for (int i = 0; i < 600 && skill == null; i++)
        {
            game.Frames(1);
            skill = game.scene.FindObjectOfType<SkillBulletFireForSeconds>();
        }
        Assert.NotNull(skill);
        // Makes the next shot overdue, so a skill that still ran after the clearing would fire in
        // the very next frame.
        skill.nextShotTime = 0f;
        game.gm.DifficultySelect();
        game.Frames(1);
        var pools = ObjectPoolManager.instance!;
        Assert.Equal((0, 0), (pools.activeBulletCount, pools.activeLaserAimCount));
    }

    /// <summary>
    /// The grade is clamped to 0 to 2 and one more effect than the grade plays: 1 gives two, 7
    /// counts as 2 and gives three, and -1 counts as 0 and gives one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(7, 3)]
    [InlineData(-1, 1)]
    public void LevelClearEffectsPlayUpToTheirGrade(int grade, int playing)
    {
        var game = new TestGame();
        var gm = game.gm;
        // Switched off first, so that only effects started by the call below are counted.
        gm.ClearFxOff();
        gm.ClearFxPlay(grade);
        Assert.Equal(playing, gm.clearFxObjs.Count(fx => fx.gameObject.active && fx.ps!.isPlaying));
        gm.ClearFxOff();
        Assert.All(gm.clearFxObjs, fx => Assert.False(fx.gameObject.active));
    }

    /// <summary>
    /// An ordinary level clear shows one effect and the round's last clear all three. Starting
    /// another run must switch them off, or they would still be showing on its field.
    /// </summary>
    [Fact]
    public void ARoundClearPlaysAllThreeClearEffects()
    {
        var game = new TestGame();
        var gm = game.gm;
        gm.DifficultySelect();
        gm.PlayGameHard();
        for (int i = 0; i < 4; i++) gm.ClearLevel();
        Assert.Single(gm.clearFxObjs, fx => fx.gameObject.active);
        gm.ClearLevel();
        Assert.Equal(3, gm.clearFxObjs.Count(fx => fx.gameObject.active));
        gm.DifficultySelect();
        gm.PlayGameHard();
        Assert.DoesNotContain(gm.clearFxObjs, fx => fx.gameObject.active);
    }

    /// <summary>
    /// Readiness is a toggle per side, and the match starts inside the call that makes both ready,
    /// with PVPReady before PVPStart.
    /// </summary>
    [Fact]
    public void TwoPlayerMatchStartsWhenBothSidesAreReady()
    {
        var game = new TestGame(GameMode.PVP);
        var gm = game.gm;
        Assert.Null(gm.player); // no preview outside the main mode
        var events = game.Record(GameEventManager.PVPCharSelect, GameEventManager.PVPReady, GameEventManager.PVPStart, GameEventManager.PVPTimeOver);
        gm.PVPCharSelect();
        // Side 1 is readied and taken back, so side 2's toggle finds it unready and no start event
        // is raised.
        gm.PVPPlayerReadyToggle(1);
        gm.PVPPlayerReadyToggle(1);
        gm.PVPPlayerReadyToggle(2);
        Assert.Equal(new[] { "PVPCharSelect" }, events);
        gm.PVPPlayerReadyToggle(1);
        Assert.Equal(new[] { "PVPCharSelect", "PVPReady", "PVPStart" }, events);
        Assert.Equal(GameState.PVPStart, GameManager.gameState);
        Assert.Equal(PlayerTeam.PlayerTeam1, gm.GetPlayer(PlayerTeam.PlayerTeam1)!.playerTeam);
        Assert.Equal(PlayerTeam.PlayerTeam2, gm.GetPlayer(PlayerTeam.PlayerTeam2)!.playerTeam);
        gm.PVPTimeOver();
        Assert.Equal(GameState.PVPTimeOver, GameManager.gameState);
    }

    /// <summary>
    /// The threshold is centimetres × dpi / 2.54, cut down to whole pixels. At 96 dpi, 0.5 cm is
    /// 18.9 and gives 18, and 0.2 cm is 7.6 and gives 7.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 18)]
    [InlineData(true, 0.2f, 7)]
    public void DragThresholdFollowsCentimetresAndDpi(bool inGame, float cm, int pixels)
    {
        var game = new TestGame();
        // The two settings differ so that the result tells which of them SetDragThreshold used.
        game.gm.uiDragThresholdCM = 0.5f;
        game.gm.inGameDragThresholdCM = 0.2f;
        game.gm.SetDragThreshold(inGame);
        Assert.Equal(pixels, game.scene.FindObjectOfType<EventSystem>()!.pixelDragThreshold);
        Assert.Equal(pixels, (int)(cm * 96f / 2.54f));
    }

    /// <summary>
    /// The lookup returns the list's own entry and compares names by exact case; a name that is not
    /// found gives null.
    /// </summary>
    [Fact]
    public void HeroLookupByName()
    {
        var game = new TestGame(beforeFirstFrame: s => s.FindObjectOfType<GameManager>()!.characterList = TestGame.Heroes(3));
        Assert.Same(game.gm.characterList[1], game.gm.GetCharacterInListAsIndexName("t_ch_0001_normal"));
        Assert.Null(game.gm.GetCharacterInListAsIndexName("T_CH_0001_NORMAL"));
    }

    // An Easy run whose fifth boss has just fallen: the round-clear banner is up and its game
    // over falls due 6 s on.
    static TestGame AtEasysLastClear()
    {
        var game = new TestGame();
        game.gm.DifficultySelect();
        game.gm.PlayGameEasy();
        // The clears follow one another with no frame between them or after them, so callers can
        // count the six seconds, or 360 frames, from the moment this returns.
        for (int i = 0; i < 5; i++) game.gm.ClearLevel();
        return game;
    }
}
