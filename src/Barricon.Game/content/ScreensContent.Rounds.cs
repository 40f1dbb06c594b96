using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Round selection: one button per round in the round's colour, with its best score, a lock while
// it is closed, a star once it was cleared and a blinking challenge tag while it is open and not
// yet cleared; under each round's name, how much of each hazard it brings, which the legend
// over the list explains. The back button returns to the hero screen.
public static partial class ScreensContent
{
    /// <summary>
    /// Indexed by GameDifficulty. The round badge takes its number of entries from here, while the
    /// ranking reads exactly six.
    /// </summary>
    static readonly string[] roundNameKeys = { "diff0006", "diff0007", "diff0008", "diff0009", "diff0010", "diff0014" };

    // The hazards in the legend's order: its caption key and its picture (each round's meter shows
    // the round's own enemy).
    static readonly (string key, string sprite)[] hazards =
        { ("diff0002", "bullet/near"), ("diff0003", EnemyTemplate.Picture(GameDifficulty.Normal)), ("diff0004", "boss/A") };
    const int enemyHazard = 1;
    const int hazardPips = 7;
    static readonly Rgba hazardColour = new(1f, 0.42f, 0.42f, 1f);

    // Under the boss gate: the title, the legend, then the rounds.
    const float roundTitleTop = gateClearTop + 10f, roundRowTop = roundTitleTop + 180f, roundRowStep = 190f, roundRowHeight = 178f;

    static void BuildRoundSelect(UICanvas canvas, UIManager ui, GameManager gm, UIButton menuButton)
    {
        var screen = Group("DifficultySelectUI", canvas);
        UIShowTransition.On(screen.gameObject);
        ui.difficultySelectUI = screen.gameObject;
        var cover = Backdrop(screen, 0.7f);
        cover.rectTransform.Stretch(top: gateClearTop);
        var rounds = screen.gameObject.AddComponent<UIDifficultySelect>();
        rounds.menuBtn = menuButton.gameObject;
        var back = AtRight(UiTheme.IconButton("Back", screen, UiSprites.back), UiTheme.margin, top, rowHeight, rowHeight);
        Bind(back, ui.SetMainUI);
        Keyed(AtCentre(UiTheme.Heading("Title", screen, ""), roundTitleTop, 1000f, 90f), "diff0012");
        HazardsLegend(screen, roundTitleTop + 100f);

        Action[] plays = { gm.PlayGameEasy, gm.PlayGameNormal, gm.PlayGameHard, gm.PlayGameHell, gm.PlayGameInferno, gm.PlayGameInfinity };
        rounds.buttons = new UIDifficultyButtonControll[plays.Length];
        for (int d = 0; d < plays.Length; d++)
            rounds.buttons[d] = RoundButton(screen, (GameDifficulty)d, Rounds.difficultyLevelColors[d], plays[d], roundRowTop + roundRowStep * d);
        var note = Keyed(AtCentre(UiTheme.Small("Note", screen, ""), roundRowTop + roundRowStep * plays.Length + 4f, 984f, 140f), "diff0005");
        note.alignment = TextAnchor.UpperCenter;
        // Under the note, the day's run, the same for every player: its round is the seed's choice.
        var daily = AtCentre(Secondary("Daily", screen, "daily0001"), roundRowTop + roundRowStep * plays.Length + 120f, 560f, 100f);
        Bind(daily, DailyRun.Play);
        DefaultFocus(screen, rounds.buttons[0].myButton!);
    }

    // "Hazards", then each hazard's picture and name, centred in one line.
    static void HazardsLegend(Component parent, float y)
    {
        var legend = UIBuild.Node("HazardsLegend", parent).Place(topCentre, new Vector2(0f, y), new Vector2(984f, 64f));
        Keyed(At(UiTheme.Small("Caption", legend, "", TextAnchor.MiddleLeft), 0f, 0f, 250f, 64f), "diff0001").color = UiTheme.dimText;
        for (int i = 0; i < hazards.Length; i++)
        {
            float x = 250f + i * 245f;
            At(Picture("Icon", legend, hazards[i].sprite, hazardColour), x, 8f, 48f, 48f).gameObject.name = "Icon " + hazards[i].key;
            Keyed(At(UiTheme.Small(hazards[i].key, legend, "", TextAnchor.MiddleLeft), x + 60f, 0f, 180f, 64f), hazards[i].key);
        }
    }

    static UIDifficultyButtonControll RoundButton(Component parent, GameDifficulty round, Rgba colour, Action play, float y)
    {
        var button = AtCentre(UiTheme.SecondaryButton("Round " + round, parent, ""), y, 984f, roundRowHeight);
        button.GetComponent<UIImage>()!.color = UiTheme.panel;
        var caption = Label(button);
        caption.rectTransform.Place(topLeft, new Vector2(120f, 12f), new Vector2(580f, 96f));
        caption.alignment = TextAnchor.MiddleLeft;
        caption.fontSize = UiTheme.headingSize;
        caption.color = colour;
        Keyed(caption, roundNameKeys[(int)round]);
        At(Picture("Accent", button, UiSprites.square, colour), 0f, 20f, 12f, roundRowHeight - 40f);
        var clear = At(Picture("Clear", button, UiSprites.clear, Rgba.white), 34f, 25f, 70f, 70f);
        HazardMeters(button, round, colour);

        var best = NodeAt("TopScore", button, 700f, 0f, 260f, 112f);
        var bestCaption = Keyed(At(UiTheme.Small("Caption", best, ""), 0f, 14f, 260f, 44f), "diff0011");
        bestCaption.alignment = TextAnchor.MiddleRight;
        var score = At(UiTheme.Body("Score", best, "0"), 0f, 56f, 260f, 56f);
        score.alignment = TextAnchor.MiddleRight;
        score.color = UiTheme.text;
        var scoreText = best.gameObject.AddComponent<UITopTotalScoreDisplay>();
        scoreText.isAutoDifficulty = false;
        scoreText.isOnce = true;
        scoreText.gameDifficulty = round;
        scoreText.topTotalScoreText = score;
        var lockIcon = AtRight(Picture("Lock", button, UiSprites.lockIcon, Rgba.white), 40f, 55f, 80f, 80f);

        // The round to take on: open and not cleared, so the tag blinks between white and gold.
        var challenge = Keyed(At(UiTheme.Small("Challenge", button, "", TextAnchor.MiddleRight), 700f, 124f, 260f, 50f), "diff0013");
        var blink = challenge.gameObject.AddComponent<UIFlash>();
        blink.flashText = challenge;
        blink.isColorFlash = true;
        blink.defaultColor = challenge.color = UiTheme.text;
        blink.flashColor = UiTheme.gold;

        var control = button.gameObject.AddComponent<UIDifficultyButtonControll>();
        control.difficulty = round;
        control.myButton = button;
        control.topScoreGroup = best.gameObject;
        control.lockIcon = lockIcon.gameObject;
        control.clearIcon = clear.gameObject;
        control.challengeMark = challenge.gameObject;
        Bind(button, play);
        return control;
    }

    // Under the round's name: each hazard's picture and a row of pips, as many lit as the round brings.
    static void HazardMeters(Component button, GameDifficulty round, Rgba colour)
    {
        var meters = NodeAt("Hazards", button, 120f, 122f, 580f, 44f);
        int[] amounts = HazardAmounts(round);
        for (int i = 0; i < hazards.Length; i++)
        {
            var meter = NodeAt(hazards[i].key, meters, i * 196f, 0f, 180f, 44f);
            At(Picture("Icon", meter, i == enemyHazard ? EnemyTemplate.Picture(round) : hazards[i].sprite, hazardColour), 0f, 2f, 40f, 40f);
            for (int p = 0; p < hazardPips; p++)
            {
                bool lit = p < amounts[i];
                At(Picture(lit ? "Lit" : "Pip", meter, UiSprites.circle, lit ? colour : UiTheme.disabled.WithAlpha(0.5f)),
                    48f + p * 18f, 14f, 14f, 14f);
            }
        }
    }

    // Out of seven: the kinds of bullet the round's enemies fire by its last level, how many
    // enemies it holds at once (two a pip), and how strong its bosses grow, one step a round;
    // the endless round's bosses climb past every other's.
    public static int[] HazardAmounts(GameDifficulty round)
    {
        int d = (int)round;
        int lastLevel = Rounds.difficultyLevels[d] + 4;
        int bullets = Enemy.BulletTypeCountAt(lastLevel, Rounds.difficultyLevels);
        int enemies = Rounds.enemySpawnMaxCount[d] / 2;
        int bosses = round == GameDifficulty.Infinite ? hazardPips : d + 1;
        return new[] { Math.Min(bullets, hazardPips), Math.Min(enemies, hazardPips), bosses };
    }
}
