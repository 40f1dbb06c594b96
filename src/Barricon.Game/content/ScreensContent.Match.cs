using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The two-player scene's own screens. The selection: over the empty field each side's hero where
// it will stand (the second side above, the first below), under it one column per side with the
// side's pager, its ready button and its keys. The result: both scores, the winner or a draw, and
// the way back to the selection.
public static partial class ScreensContent
{
    public static readonly Rgba team1Colour = UiTheme.accent, team2Colour = new(1f, 0.55f, 0.30f, 1f);

    // The field's centre on screen and how far the two spawn points stand from it.
    const float fieldCentreY = 835f, spawnOffsetY = 150f;
    /// <summary>
    /// The pager is centred in its column, and the strip left on each side has to hold an arrow
    /// button, which reaches 64 in from the column's edge (8 + 56).
    /// </summary>
    const float columnWidth = UIRoot.ReferenceWidth / 2f, matchPagerWidth = 400f;
    /// <summary>
    /// Tops of the rows, from the screen's top, packed closely: names 1390 to 1450, pager 1455 to
    /// 1695, ready button 1705 to 1825, then the key hint from 1837. Making one row taller means
    /// moving those below it.
    /// </summary>
    const float sideTop = 1390f, matchPagerTop = 1455f, matchPagerHeight = 240f, readyTop = 1705f;

    // Each side's keys are its own bound keys (WASD and the arrows unless changed) and its pad's
    // buttons; the arrays are the bindings' own, so the pagers follow a change at once.
    static void BuildMatchSelect(UICanvas canvas, UIManager ui, UIButton menuButton, KeyBindings keys)
    {
        var screen = Group("PvpSelectUI", canvas);
        ui.characterSelectUI = screen.gameObject;
        Portrait(screen, 2, fieldCentreY - spawnOffsetY);
        Portrait(screen, 1, fieldCentreY + spawnOffsetY);
        var vs = AtCentre(UiTheme.Title("Versus", screen, "VS"), fieldCentreY - 60f, 300f, 120f);
        vs.color = UiTheme.dimText;

        Side(screen, 1, 0f, keys.previousKeys[0], keys.nextKeys[0], keys.readyKeys[0], "L1 / R1  -  Y");
        Side(screen, 2, columnWidth, keys.previousKeys[1], keys.nextKeys[1], keys.readyKeys[1], "L1 / R1  -  A");
        // The sides ready with their own keys; the lit one is the menu's, which no side's key moves
        // off (nothing lies above it) and which leads back to the other modes.
        DefaultFocus(screen, menuButton);
    }

    /// <summary>
    /// centreY is the ring's middle: for the second side 835 - 150 = 685, which puts the top of the
    /// 220 high ring at 575.
    /// </summary>
    static void Portrait(Component parent, int team, float centreY)
    {
        var ring = AtCentre(Picture("Portrait" + team, parent, UiSprites.ring, TeamColour(team).WithAlpha(0.6f)), centreY - 110f, 220f, 220f);
        var picture = Picture("Hero", ring, UiSprites.circle, Rgba.white);
        picture.rectTransform.Place(centre, Vector2.Zero, new Vector2(170f));
        var portrait = ring.gameObject.AddComponent<UIPvpHeroPortrait>();
        portrait.playerTeam = team;
        portrait.image = picture;
    }

    /// <summary>
    /// Any number other than 1 counts as the second side, here and in TeamKey.
    /// </summary>
    static Rgba TeamColour(int team) => team == 1 ? team1Colour : team2Colour;

    static string TeamKey(int team) => team == 1 ? "pvp0001" : "pvp0002";

    // One side's column: its name and state, its heroes, its ready button, its keys (its pad's
    // buttons once a pad is in use).
    static void Side(Component parent, int team, float x, Key[] previousKeys, Key[] nextKeys, Key[] readyKeys, string padHint)
    {
        var column = NodeAt("Side" + team, parent, x, 0f, columnWidth, UIRoot.ReferenceHeight);
        var name = Keyed(At(UiTheme.Body("Name", column, "", TextAnchor.MiddleLeft), 36f, sideTop, 260f, 60f), TeamKey(team));
        name.color = TeamColour(team);
        var ready = Keyed(At(UiTheme.Small("Ready", column, "", TextAnchor.MiddleRight), 250f, sideTop, 254f, 60f), "pvp0012");
        ready.color = UiTheme.good;
        var waiting = Keyed(At(UiTheme.Small("Waiting", column, "", TextAnchor.MiddleRight), 250f, sideTop, 254f, 60f), "pvp0011");
        var locked = Keyed(At(UiTheme.Small("Locked", column, "", TextAnchor.MiddleRight), 250f, sideTop, 254f, 60f), "pvp0014");
        locked.color = UiTheme.danger;

        var pager = UIBuild.Pager("Heroes", column, matchPagerWidth);
        At(pager, (columnWidth - matchPagerWidth) / 2f, matchPagerTop, matchPagerWidth, matchPagerHeight);
        pager.previousKeys = previousKeys;
        pager.nextKeys = nextKeys;
        var heroes = pager.gameObject.AddComponent<UICharacterSelectPager>();
        heroes.playerTeam = team;
        heroes.pager = pager;
        heroes.pageTemplate = new Prefab("MatchHeroPage", MatchHeroPage);
        var previous = At(UiTheme.IconButton("Previous" + team, column, UiSprites.back, 48f), 8f, matchPagerTop + 70f, 56f, 100f);
        var next = AtRight(UiTheme.IconButton("Next" + team, column, UiSprites.next, 48f), 8f, matchPagerTop + 70f, 56f, 100f);
        Bind(previous, heroes.Previous);
        Bind(next, heroes.Next);

        var button = AtCentre(Primary("Ready" + team, column, "main0007"), readyTop, 440f, 120f);
        var toggle = button.gameObject.AddComponent<UIPvpReady>();
        toggle.playerTeam = team;
        toggle.readyKeys = readyKeys;
        toggle.button = button;
        toggle.buttonImage = button.GetComponent<UIImage>();
        toggle.pager = pager;
        toggle.readyMark = ready.gameObject;
        toggle.waitingMark = waiting.gameObject;
        toggle.lockedMark = locked.gameObject;
        toggle.readyColor = UiTheme.good;
        toggle.waitingColor = TeamColour(team);
        Bind(button, toggle.Toggle);
        var hint = AtCentre(UiTheme.Small("Keys", column, ""), readyTop + 132f, 500f, 50f);
        var keys = hint.gameObject.AddComponent<UIPvpKeysHint>();
        keys.playerTeam = team;
        keys.hintText = hint;
        keys.padHint = padHint;
    }

    // One hero's page in a side's column: picture, name and grade on a card.
    static GameObject MatchHeroPage()
    {
        var page = new GameObject("MatchHeroPage");
        var root = page.AddComponent<RectTransform>();
        // Sized from the pager's constants, 384 by 220 in a page of 400 by 240, so it follows
        // them; the positions inside the card are fixed numbers and do not.
        var card = AtCentre(UiTheme.Panel("Card", root), 10f, matchPagerWidth - 16f, matchPagerHeight - 20f);
        card.raycastTarget = false;
        var picture = At(Picture("Picture", card, UiSprites.circle, Rgba.white), 20f, 40f, 130f, 130f);
        // Overlaps the picture's top right corner and ends at 158, just short of the name at 166.
        var newIcon = At(Picture("New", card, UiSprites.circle, UiTheme.danger), 126f, 34f, 32f, 32f);
        var name = At(UiTheme.Body("Name", card, ""), 166f, 40f, 210f, 80f);
        name.alignment = TextAnchor.MiddleLeft;
        var grade = At(UiTheme.Body("Grade", card, ""), 166f, 120f, 210f, 60f);
        grade.alignment = TextAnchor.MiddleLeft;
        var view = page.AddComponent<UICharacterSelectPage>();
        view.image = picture;
        view.newIcon = newIcon.gameObject;
        view.heroClassText = grade;
        view.nameText = name;
        return page;
    }

    // The match result over the field that the match ended on.
    static void BuildMatchResult(UICanvas canvas, UIManager ui, GameManager gm)
    {
        var screen = Group("PvpResultUI", canvas);
        ui.gameOverUI = screen.gameObject;
        UIShowTransition.On(screen.gameObject);
        Backdrop(screen, 0.5f);
        var panel = AtCentre(UiTheme.Panel("Panel", screen, UiTheme.panel.WithAlpha(1f)), 420f, 984f, 1000f);
        var over = Keyed(AtCentre(UiTheme.Title("TimeOver", panel, ""), 40f, 920f, 130f), "pvp0006");
        over.color = Rgba.yellow;
        var winner = AtCentre(UiTheme.Heading("Winner", panel, ""), 200f, 920f, 100f);
        var result = screen.gameObject.AddComponent<UIPvpResult>();
        result.winnerText = winner;
        result.team1Color = team1Colour;
        result.team2Color = team2Colour;
        result.drawColor = UiTheme.text;
        result.score1Text = TeamScore(panel, 1, 52f);
        result.score2Text = TeamScore(panel, 2, 52f + 440f + UiTheme.gap);

        var back = AtCentre(Primary("BackToSelect", panel, "pvp0007"), 800f, 700f, 140f);
        Bind(back, gm.PVPCharSelect);
        DefaultFocus(screen, back);
    }

    /// <summary>
    /// Returns only the number label, which the caller passes to UIPvpResult; the box, name and
    /// caption need no further handling.
    /// </summary>
    static UINumberLabel TeamScore(Component panel, int team, float x)
    {
        var box = At(UiTheme.EdgedPanel("Team" + team, panel, TeamColour(team)), x, 360f, 440f, 360f);
        box.raycastTarget = false;
        var name = Keyed(AtCentre(UiTheme.Body("Name", box, ""), 30f, 400f, 70f), TeamKey(team));
        name.color = TeamColour(team);
        Keyed(AtCentre(UiTheme.Small("Caption", box, ""), 110f, 400f, 50f), "mission0001");
        return At(UINumberLabel.Create("Score", box, UiTheme.titleSize, UiTheme.text), 20f, 180f, 400f, 130f);
    }
}
