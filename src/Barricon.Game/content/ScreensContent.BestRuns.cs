using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The best runs: opened from the menu's ranking, over the menu, with a back button where the
// menu's close button is, the title under the coins and keys. A tab for each round and one for the daily runs; under it the ten best
// kept runs of that tab (score, hero, date, length), each of which plays its replay when pressed.
public static partial class ScreensContent
{
    const float bestTitleTop = 170f, bestTabTop = 280f, bestTabHeight = 100f, bestRowTop = 530f, bestRowStep = 124f;

    public static void BuildBestRuns(Scene scene, UIManager ui)
    {
        var canvas = UIBuild.Canvas("BestRuns", GiftMenuScreen.CanvasOrder);
        UIBuild.Image("Background", canvas, UiSprites.square, UiTheme.background.WithAlpha(1f)).rectTransform.Stretch();
        var back = AtRight(UiTheme.IconButton("Back", canvas, UiSprites.back), UiTheme.margin, top, rowHeight, rowHeight);
        Bind(back, ui.HideBestRunsUI);
        Keyed(At(UiTheme.Heading("Title", canvas, ""), UiTheme.margin, bestTitleTop, 700f, 90f), "rank0001").alignment = TextAnchor.MiddleLeft;
        var panel = canvas.gameObject.AddComponent<UIBestRuns>();

        // Two rows of tabs: the six rounds, then the daily runs.
        panel.tabs = new UIButton[UIBestRuns.Tabs];
        float tabWidth = (sectionWidth - 3f * UiTheme.gap) / 4f;
        for (int t = 0; t < UIBestRuns.Tabs; t++)
        {
            int tab = t;
            float x = UiTheme.margin + t % 4 * (tabWidth + UiTheme.gap);
            float y = bestTabTop + t / 4 * (bestTabHeight + UiTheme.gap);
            var button = At(Secondary("Tab " + t, canvas, t < roundNameKeys.Length ? roundNameKeys[t] : "daily0001"), x, y, tabWidth, bestTabHeight);
            Label(button).fontSize = UiTheme.smallSize;
            Bind(button, () => panel.Select(tab));
            panel.tabs[t] = button;
        }

        panel.rows = new UIBestRuns.Row[UIBestRuns.Shown];
        for (int r = 0; r < UIBestRuns.Shown; r++)
        {
            int row = r;
            var button = AtCentre(UiTheme.SecondaryButton("Run " + (r + 1), canvas, ""), bestRowTop + r * bestRowStep, sectionWidth, bestRowStep - 16f);
            button.GetComponent<UIImage>()!.color = UiTheme.panel;
            Label(button).text = "";
            panel.rows[r] = new UIBestRuns.Row
            {
                button = button,
                rank = At(UiTheme.Body("Rank", button, (r + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), 0f, 0f, 80f, bestRowStep - 16f),
                score = At(UiTheme.Body("Score", button, "", TextAnchor.MiddleRight), 80f, 0f, 220f, bestRowStep - 16f),
                hero = At(UiTheme.Body("Hero", button, "", TextAnchor.MiddleLeft), 340f, 0f, 300f, bestRowStep - 16f),
                date = At(UiTheme.Small("Date", button, "", TextAnchor.MiddleRight), 640f, 0f, 200f, bestRowStep - 16f),
                length = At(UiTheme.Small("Length", button, "", TextAnchor.MiddleRight), 840f, 0f, 120f, bestRowStep - 16f),
            };
            panel.rows[r].rank.color = UiTheme.dimText;
            Bind(button, () => panel.Watch(row));
        }
        panel.empty = Keyed(AtCentre(UiTheme.Body("Empty", canvas, ""), bestRowTop + 40f, sectionWidth, 120f), "rank0002");
        panel.empty.color = UiTheme.dimText;

        canvas.gameObject.AddComponent<UIDefaultFocus>().target = panel.tabs[0];
        canvas.gameObject.SetActive(false);
        ui.bestRunsUI = canvas.gameObject;
        UIShowTransition.On(canvas.gameObject);
        scene.Add(canvas.gameObject);
    }

    // The way in, under the ranking in the menu.
    static void BestRunsEntry(Component list, UIManager ui)
    {
        var entry = UiTheme.SecondaryButton("BestRunsEntry", list, "");
        entry.GetComponent<UIImage>()!.color = UiTheme.panel;
        entry.rectTransform.sizeDelta = new Vector2(0f, 160f);
        var label = Label(entry);
        label.rectTransform.Stretch(left: sectionPadding, right: 150f);
        label.alignment = TextAnchor.MiddleLeft;
        label.fontSize = UiTheme.headingSize;
        Keyed(label, "rank0001");
        var arrow = UIBuild.Image("Open", entry, UiSprites.next, UiTheme.accent);
        arrow.raycastTarget = false;
        arrow.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(80f, 80f));
        Bind(entry, ui.ShowBestRunsUI);
    }
}
