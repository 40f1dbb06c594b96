/*
 * Builds the node trees of a run's screens at fixed reference coordinates and wires them up; the
 * rules of play live in the managers that the buttons call. Each Build method makes a group on the
 * canvas it is given and stores its object in a field of the UIManager, which is how the manager
 * reaches the screen afterwards. What changes on a screen is left to components added here, which
 * get their texts, images and objects through their fields. RoundBadge serves both the play frame
 * and the result. ContinueTimer stands apart: it is wrapped in a prefab, fills no UIManager field
 * and brings its own canvas.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The screens of a run: the play frame (round badge, pause button), the training bar, the
// continue question and its countdown, the pause menu and the result.
public static partial class ScreensContent
{
    // The countdown over a fallen hero: the hero's code makes it at its place (see Player).
    public static readonly Prefab continueTimer = new("ContinueTimer", ContinueTimer);

    // A match is played in no round, so it shows none.
    static void BuildPlay(UICanvas canvas, UIManager ui, bool showRound)
    {
        var play = Group("PlayGameUI", canvas);
        ui.playGameUI = play.gameObject;
        var pause = AtRight(UiTheme.IconButton("Pause", play, UiSprites.pause), UiTheme.margin, top, rowHeight, rowHeight);
        // The lambda reads GameManager.instance when the button is pressed, so the instance need
        // not exist yet while the screen is being built.
        Bind(pause, () => GameManager.instance.PauseGame());
        play.gameObject.AddComponent<UIPlayGameGroup>().pauseButton = pause.gameObject;
        // RoundBadge takes a left edge, so x is counted back from the right: the margin, the pause
        // button (rowHeight wide), one gap, then the badge's own 300.
        if (showRound) RoundBadge(play, UIRoot.ReferenceWidth - UiTheme.margin - rowHeight - UiTheme.gap - 300f, top, 300f, rowHeight);
    }

    // The round being played, in its colour.
    static void RoundBadge(Component parent, float x, float y, float w, float h)
    {
        var badge = NodeAt("RoundBadge", parent, x, y, w, h);
        var display = badge.gameObject.AddComponent<UIDifficultyDisplay>();
        display.difficultyObjs = new UIDifficultyDisplay.DifficultyObj[roundNameKeys.Length];
        // The index d is at once the GameDifficulty value, the place in roundNameKeys and the
        // place in difficultyObjs, so all three must keep the same order. The entries all stretch
        // over the same badge, so only one can be readable at a time.
        for (int d = 0; d < roundNameKeys.Length; d++)
        {
            var entry = UiTheme.Rounded(UIBuild.Image("Round " + (GameDifficulty)d, badge, UiSprites.box, UiTheme.background));
            entry.raycastTarget = false;
            entry.rectTransform.Stretch();
            // Inset 16 at the top and 16 at the bottom, so h has to be more than 32 for the edge
            // to show.
            var edge = At(Picture("Edge", entry, UiSprites.square, Rgba.white), 0f, 16f, 8f, h - 32f);
            var name = Keyed(UiTheme.Body("Name", entry, ""), roundNameKeys[d]);
            name.rectTransform.Stretch(left: 24f, right: 12f);
            name.fontSize = d == (int)GameDifficulty.Infinite ? UiTheme.smallSize : UiTheme.bodySize;
            display.difficultyObjs[d] = new UIDifficultyDisplay.DifficultyObj
            {
                obj = entry.gameObject, difficultyText = name, difficultyIcons = new[] { edge },
            };
        }
    }

    /// <summary>
    /// The button does not end the training itself; it opens the same question as the pause menu's
    /// FinishTraining button.
    /// </summary>
    static void BuildTraining(UICanvas canvas, UIManager ui)
    {
        var training = Group("TrainingUI", canvas);
        ui.traningUI = training.gameObject;
        var finish = At(Secondary("FinishTraining", training, "tran0001"), UiTheme.margin, top, 440f, rowHeight);
        Bind(finish, () => PopupManager.instance.ShowSelectionPopupTestQuit());
    }

    /// <summary>
    /// Offers three answers, each handed to a different manager. There is no backdrop, so the field
    /// above stays undimmed. The rows are placed by hand: the last ends at 370 + 100 = 470 of the
    /// panel's 496, so a taller button means moving those below it.
    /// </summary>
    static void BuildContinueAsk(UICanvas canvas, UIManager ui)
    {
        var screen = Group("ContinueAskUI", canvas);
        ui.continueAskUI = screen.gameObject;
        // Under the field, over the stick's place (the stick is off while the question is asked).
        var panel = AtCentre(UiTheme.Panel("Panel", screen, UiTheme.panel.WithAlpha(1f)), 1396f, 984f, 496f);
        Keyed(AtCentre(UiTheme.Heading("Question", panel, ""), 20f, 920f, 84f), "cont0001");
        var byCoin = AtCentre(Primary("ByCoin", panel, "cont0003"), 112f, 880f, 120f);
        var byAd = AtCentre(Secondary("ByAd", panel, "cont0004"), 248f, 880f, 106f);
        var giveUp = AtCentre(Secondary("GiveUp", panel, "cont0002"), 370f, 500f, 100f);
        giveUp.GetComponent<UIImage>()!.color = new Rgba(0.45f, 0.10f, 0.14f, 1f);
        Bind(byCoin, () => DataManager.instance.ContinueGameByCoin());
        Bind(byAd, () => AdsManager.instance.ShowContinueAd());
        Bind(giveUp, () => GameManager.instance.GiveUp());
        // Confirming at once continues the run by coin rather than giving it up.
        DefaultFocus(screen, byCoin);
    }

    static void BuildPause(UICanvas canvas, UIManager ui)
    {
        var screen = Group("PauseMenuUI", canvas);
        ui.pauseMenuUI = screen.gameObject;
        UIShowTransition.On(screen.gameObject);
        Backdrop(screen, 0.6f);
        var panel = AtCentre(UiTheme.Panel("Panel", screen), 620f, 700f, 640f);
        At(Picture("Paused", panel, UiSprites.pause, UiTheme.dimText), 300f, 40f, 100f, 100f);
        var resume = AtCentre(UiTheme.IconButton("Resume", panel, UiSprites.play, 110f), 190f, 560f, 180f);
        resume.GetComponent<UIImage>()!.color = UiTheme.accent;
        // Icon takes the button's first child, so this relies on IconButton putting its picture
        // there.
        Icon(resume).color = new Rgba(0.02f, 0.06f, 0.12f, 1f);
        Bind(resume, () => GameManager.instance.ResumeGame());
        var music = At(UiTheme.IconButton("Music", panel, UiSprites.music, 100f), 70f, 420f, 260f, 160f);
        var bgm = music.gameObject.AddComponent<UIBgmMuteButton>();
        (bgm.myImg, bgm.onSprite, bgm.offSprite) = (Icon(music), UiSprites.music, UiSprites.musicOff);
        // Mirrors the music switch: that one spans 70 to 330 of the panel's 700, this one 370 to
        // 630.
        var effects = AtRight(UiTheme.IconButton("Effects", panel, UiSprites.sound, 100f), 70f, 420f, 260f, 160f);
        var efs = effects.gameObject.AddComponent<UIEffectSoundMuteButton>();
        (efs.myImg, efs.onSprite, efs.offSprite) = (Icon(effects), UiSprites.sound, UiSprites.soundOff);
        // Under the panel in a training: the keys and the pad leave it from here (Escape, then this).
        var finish = AtCentre(Secondary("FinishTraining", screen, "tran0001"), 1300f, 560f, UiTheme.buttonHeight);
        // A child of the screen, not of the panel, which ends at 620 + 640 = 1260, 40 above this
        // button.
        Bind(finish, () => PopupManager.instance.ShowSelectionPopupTestQuit());
        ui.pauseFinishTraining = finish.gameObject;
        DefaultFocus(screen, resume);
    }

    /// <summary>
    /// Fills the same ui.gameOverUI field as BuildMatchResult, so with one UIManager the later of
    /// the two calls would decide which result it holds.
    /// </summary>
    static void BuildGameOver(UICanvas canvas, UIManager ui, GameManager gm)
    {
        var screen = Group("GameOverUI", canvas);
        ui.gameOverUI = screen.gameObject;
        UIShowTransition.On(screen.gameObject);
        // The run's read-outs stay on under the result; dimmed, they do not read as part of it.
        Backdrop(screen, 0.6f);
        var panel = AtCentre(UiTheme.Panel("Panel", screen, UiTheme.panel.WithAlpha(1f)), 340f, 984f, 1320f);
        var result = screen.gameObject.AddComponent<UIGameOver>();
        var cleared = Keyed(AtCentre(UiTheme.Title("Clear", panel, ""), 40f, 920f, 130f), "over0000");
        cleared.color = Rgba.yellow;
        // Shares its place with the "Clear" title; UIGameOver gets both objects, and the two would
        // overlap if shown together.
        var over = Keyed(AtCentre(UiTheme.Title("GameOver", panel, ""), 40f, 920f, 130f), "over0001");
        over.color = UiTheme.danger;
        result.clearObject = cleared.gameObject;
        result.gameOverObject = over.gameObject;
        // The left edge 342 centres the badge: (984 - 300) / 2.
        RoundBadge(panel, 342f, 190f, 300f, rowHeight);

        Keyed(AtCentre(UiTheme.Small("MyScoreCaption", panel, ""), 350f, 600f, 110f), "over0006");
        var score = AtCentre(UiTheme.Title("MyScore", panel, "0"), 460f, 900f, 130f);
        score.color = UiTheme.text;
        score.gameObject.AddComponent<UITotalScoreDisplay>().totalScoreText = score;
        var record = AtRight(UiTheme.Rounded(UIBuild.Image("NewRecord", panel, UiSprites.box, UiTheme.danger)), 40f, 340f, 190f, 130f);
        record.raycastTarget = false;
        var recordLabel = Keyed(UiTheme.Small("Label", record, ""), "over0005");
        recordLabel.rectTransform.Stretch();
        recordLabel.color = UiTheme.text;
        // A new record blinks its words between white and gold.
        var blink = record.gameObject.AddComponent<UIFlash>();
        blink.flashText = recordLabel;
        blink.isColorFlash = true;
        blink.defaultColor = UiTheme.text;
        blink.flashColor = UiTheme.gold;
        result.newRecordObject = record.gameObject;
        var best = AtCentre(UiTheme.Body("TopScore", panel, ""), 610f, 900f, 70f);
        best.color = UiTheme.gold;
        // No round is set here, unlike in Ranking's rows, which each turn isAutoDifficulty off and
        // name their own round.
        var bestText = best.gameObject.AddComponent<UITopTotalScoreDisplay>();
        bestText.isTitleText = true;
        bestText.topTotalScoreText = best;

        // Room between the scores and the buttons for the run's own read-outs (time, pickups).
        ui.gameOverContent = NodeAt("RunReadOuts", panel, 0f, 700f, 984f, 260f);
        var moreRewards = AtCentre(Secondary("MoreRewards", panel, "over0002"), 980f, 880f, 120f);
        // Shown only after a run that picked something up; it asks for the video itself.
        moreRewards.gameObject.AddComponent<UIAdAdditionalRewordsButton>();
        var home = At(Primary("BackToMain", panel, "over0003"), 52f, 1130f, 430f, 140f);
        var rounds = AtRight(Secondary("RoundSelect", panel, "diff0012"), 52f, 1130f, 430f, 140f);
        // These two bind to the gm passed in, not to GameManager.instance at the press, so gm must
        // already exist when the screen is built.
        Bind(home, gm.CharSelect);
        Bind(rounds, gm.DifficultySelect);
        DefaultFocus(screen, home);
    }

    // The countdown's own canvas over the play screen; its ring and digit sit over the hero.
    static GameObject ContinueTimer()
    {
        var go = new GameObject("ContinueTimer");
        var canvasGo = UIBuild.Canvas("ContinueTimerCanvas", ContinueTimerOrder);
        canvasGo.transform.SetParent(go.transform, false);
        var anchor = UIBuild.Node("Ring", canvasGo);
        anchor.Place(centre, Vector2.Zero, new Vector2(260f));
        var track = Picture("Track", anchor, UiSprites.continueRing, Rgba.white);
        track.rectTransform.Stretch();
        var ring = Picture("Fill", anchor, UiSprites.ring, Rgba.white);
        ring.rectTransform.Stretch();
        // A radial fill lets this ring be drawn as a partial arc while the track behind it stays
        // whole.
        ring.fillMethod = FillMethod.Radial360;
        var digit = Picture("Digit", anchor, UiSprites.digitPrefix + "5", Rgba.white);
        digit.rectTransform.Place(centre, Vector2.Zero, new Vector2(72f, 108f));
        var timer = go.AddComponent<ContinueTimer>();
        timer.guageRnder = ring;
        timer.gaugeTrack = track;
        timer.countNumberRnder = digit;
        // Ordered as the count runs, so the index is 5 minus the number: "3" is at index 2. Index
        // 0 matches the "5" that the digit picture starts with.
        timer.countNumberSprites = new[] { "5", "4", "3", "2", "1", "0" }.Select(d => UiSprites.digitPrefix + d).ToArray();
        // Track, ring and digit are children of this node, so moving it moves them together while
        // the canvas stays put.
        timer.follow = anchor;
        return go;
    }
}
