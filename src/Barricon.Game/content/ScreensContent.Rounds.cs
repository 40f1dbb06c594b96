/*
 * Fills the round selection screen with one row per round, top to bottom in the order of
 * GameDifficulty. BuildRoundSelect lays out the rows and pairs each with a play operation;
 * RoundButton makes one row and returns its UIDifficultyButtonControll, which UIDifficultySelect
 * keeps in an array. The round's number ties names, colours and operations together, so a change
 * of order in one list has to be made in all of them.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Round selection: one button per round in the round's colour, with its best score, a lock while
// it is closed and a star once it was cleared; the back button returns to the hero screen.
public static partial class ScreensContent
{
    /// <summary>
    /// Indexed by GameDifficulty. The round badge takes its number of entries from here, while the
    /// ranking reads exactly six.
    /// </summary>
    static readonly string[] roundNameKeys = { "diff0006", "diff0007", "diff0008", "diff0009", "diff0010", "diff0014" };

    static void BuildRoundSelect(UICanvas canvas, UIManager ui, GameManager gm, UIButton menuButton)
    {
        var screen = Group("DifficultySelectUI", canvas);
        ui.difficultySelectUI = screen.gameObject;
        var cover = Backdrop(screen, 0.7f);
        // Starts at 168 instead of 0, so the top row with the menu button stays free for the
        // pointer.
        cover.rectTransform.Stretch(top: bodyTop - 12f);
        var rounds = screen.gameObject.AddComponent<UIDifficultySelect>();
        rounds.menuBtn = menuButton.gameObject;
        var back = AtRight(UiTheme.IconButton("Back", screen, UiSprites.back), UiTheme.margin, top, rowHeight, rowHeight);
        Bind(back, ui.SetMainUI);
        Keyed(AtCentre(UiTheme.Heading("Title", screen, ""), bodyTop + 16f, 1000f, 90f), "diff0012");

        Action[] plays = { gm.PlayGameEasy, gm.PlayGameNormal, gm.PlayGameHard, gm.PlayGameHell, gm.PlayGameInferno, gm.PlayGameInfinity };
        rounds.buttons = new UIDifficultyButtonControll[plays.Length];
        // Rows start at 310 and repeat every 178, so buttons 158 high leave 20 between them. The
        // sixth runs from 1200 to 1358, and the note follows at 1388.
        const float rowTop = bodyTop + 130f, rowStep = 178f;
        for (int d = 0; d < plays.Length; d++)
            rounds.buttons[d] = RoundButton(screen, (GameDifficulty)d, Rounds.difficultyLevelColors[d], plays[d], rowTop + rowStep * d);
        var note = Keyed(AtCentre(UiTheme.Small("Note", screen, ""), rowTop + rowStep * plays.Length + 10f, 984f, 150f), "diff0005");
        note.alignment = TextAnchor.UpperCenter;
        DefaultFocus(screen, rounds.buttons[0].myButton!);
    }

    static UIDifficultyButtonControll RoundButton(Component parent, GameDifficulty round, Rgba colour, Action play, float y)
    {
        var button = AtCentre(UiTheme.SecondaryButton("Round " + round, parent, ""), y, 984f, 158f);
        button.GetComponent<UIImage>()!.color = UiTheme.panel;
        var caption = Label(button);
        caption.rectTransform.Place(topLeft, new Vector2(120f, 0f), new Vector2(480f, 158f));
        caption.alignment = TextAnchor.MiddleLeft;
        caption.fontSize = UiTheme.headingSize;
        caption.color = colour;
        Keyed(caption, roundNameKeys[(int)round]);
        At(Picture("Accent", button, UiSprites.square, colour), 0f, 20f, 12f, 118f);
        var clear = At(Picture("Clear", button, UiSprites.clear, Rgba.white), 34f, 44f, 70f, 70f);

        var best = NodeAt("TopScore", button, 600f, 0f, 360f, 158f);
        var bestCaption = Keyed(At(UiTheme.Small("Caption", best, ""), 0f, 22f, 360f, 50f), "diff0011");
        bestCaption.alignment = TextAnchor.MiddleRight;
        var score = At(UiTheme.Body("Score", best, "0"), 0f, 72f, 360f, 64f);
        score.alignment = TextAnchor.MiddleRight;
        score.color = UiTheme.text;
        var scoreText = best.gameObject.AddComponent<UITopTotalScoreDisplay>();
        scoreText.isAutoDifficulty = false;
        scoreText.isOnce = true;
        scoreText.gameDifficulty = round;
        scoreText.topTotalScoreText = score;
        // The lock covers x 864 to 944 and the score group 600 to 960, so showing both would draw
        // the lock over the score. The control receives both objects and can switch them
        // separately.
        var lockIcon = AtRight(Picture("Lock", button, UiSprites.lockIcon, Rgba.white), 40f, 39f, 80f, 80f);

        var control = button.gameObject.AddComponent<UIDifficultyButtonControll>();
        control.difficulty = round;
        control.myButton = button;
        control.topScoreGroup = best.gameObject;
        control.lockIcon = lockIcon.gameObject;
        control.clearIcon = clear.gameObject;
        Bind(button, play);
        return control;
    }
}
