/*
 * Checks that on-screen labels and language buttons follow the display language, and that the text
 * table has no row left without a use. The first three tests build small canvases with AddLabel or
 * AddButtons, either through beforeFirstFrame, when the managers are not ready yet, or on a
 * running game, when they are. They then change the language and read back the text or sprites.
 * The last test walks the real screens of each game mode with Keys and compares the keys it
 * gathers with the table and two lists of exceptions.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

public class LanguageLabelTests
{
    /// <summary>
    /// Key and target are set before the canvas joins the scene, so the changer has both from its
    /// first moment there. The starting text serves as a marker: a test that still reads "set in
    /// the scene" knows that nothing has written to the label.
    /// </summary>
    static (GameObject go, UIText label) AddLabel(Scene scene, string key)
    {
        var canvas = UIBuild.Canvas("Labels " + key);
        var label = UIBuild.Text("Label", canvas, "set in the scene");
        var changer = label.gameObject.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = key;
        scene.Add(canvas.gameObject);
        return (label.gameObject, label);
    }

    /// <summary>
    /// Each returned picture is the same object its button draws on, so a test sees sprite changes
    /// without asking the button. The array position equals indexNum, which is matched against the
    /// Language value: position 3 is Japan.
    /// </summary>
    static UIImage[] AddButtons(Scene scene, out LanguageButton[] buttons)
    {
        var canvas = UIBuild.Canvas("Languages");
        var pictures = new UIImage[4];
        buttons = new LanguageButton[4];
        for (int i = 0; i < 4; i++)
        {
            var box = UIBuild.Button("LanguageButton" + i, canvas);
            var button = box.gameObject.AddComponent<LanguageButton>();
            button.indexNum = i;
            button.boxImage = pictures[i] = box.GetComponent<UIImage>()!;
            button.selSpr = "sel";
            button.unselSpr = "unsel";
            buttons[i] = button;
        }
        scene.Add(canvas.gameObject);
        return pictures;
    }

    static string[] Sprites(UIImage[] pictures) => Array.ConvertAll(pictures, p => p.sprite);

    [Fact]
    public void LabelsWaitForTheManagersThenFollowEveryShowingAndChange()
    {
        // The callback fills these while the TestGame constructor runs; the compiler cannot see
        // that, hence the null! start values.
        GameObject early = null!;
        UIText earlyLabel = null!;
        // Shown before the managers are ready, on a Japanese device: the start-up change comes too early.
        var game = new TestGame(systemLanguage: "Japanese", beforeFirstFrame: s => (early, earlyLabel) = AddLabel(s, "diff0010"));
        Assert.True(GameManager.isManagerReady);
        Assert.Equal("set in the scene", earlyLabel.text);

        // Managers being ready does not refresh a label by itself; hiding and showing it makes it
        // read its text.
        early.SetActive(false);
        early.SetActive(true);
        Assert.Equal("炎地獄", earlyLabel.text);

        var (_, late) = AddLabel(game.scene, "pop0035");
        Assert.Equal("はい", late.text);

        // The early label is hidden during the change while the late one stays visible, so the two
        // assertions cover both ways to the new text: the announced change and the next showing.
        early.SetActive(false);
        LanguageManager.instance!.ChangeLanguage((int)Language.China);
        Assert.Equal("好", late.text);
        early.SetActive(true);
        Assert.Equal("火焰地狱", earlyLabel.text);
    }

    [Fact]
    public void ALabelWithoutKeyOrTargetKeepsItsText()
    {
        var game = new TestGame();
        var (_, noKey) = AddLabel(game.scene, "");
        // This changer has a key but no txt. Nothing is asserted about it directly: the test fails
        // if the language change throws on the missing target.
        var go = new GameObject("No target");
        go.AddComponent<LanguageChanger>().languageCode = "pop0035";
        game.scene.Add(go);
        LanguageManager.instance!.ChangeLanguage((int)Language.Korea);
        Assert.Equal("set in the scene", noKey.text);
    }

    [Fact]
    public void ButtonsShowTheDisplayLanguageAndPressingChoosesIt()
    {
        LanguageButton[] buttons = null!;
        UIImage[] pictures = null!;
        var game = new TestGame(beforeFirstFrame: s => pictures = AddButtons(s, out buttons));
        // Added before the managers were ready: untouched until shown again or the language changes.
        Assert.Equal(new[] { "", "", "", "" }, Sprites(pictures));

        // English is already the display language, so the press is no change: no sprite is drawn
        // and no preference is written.
        buttons[(int)Language.English].Press();
        Assert.Equal(new[] { "", "", "", "" }, Sprites(pictures));
        Assert.False(game.prefs.HasKey(LanguageManager.PrefKey));

        buttons[(int)Language.Japan].Press();
        Assert.Equal(new[] { "unsel", "unsel", "unsel", "sel" }, Sprites(pictures));
        Assert.Equal(3, game.prefs.GetInt(LanguageManager.PrefKey, -1));

        // No press or frame follows here: buttons added once the managers are ready must show the
        // current choice straight away.
        var again = AddButtons(game.scene, out _);
        Assert.Equal(new[] { "unsel", "unsel", "unsel", "sel" }, Sprites(again));
    }

    // Keys that code looks up by name (notices, questions, the round-clear line, the gift
    // buttons, the credits line, the match's winner, the cards, the demo's mark, the options'
    // states and key names, the desktop's hints and the notices of saving and the store), and the rows
    // no operation shows.
    static readonly string[] lookedUpByCode =
    {
        "pop0002", "pop0003", "pop0004", "pop0005", "pop0006", "pop0007", "pop0010", "pop0011", "pop0012",
        "pop0014", "pop0015", "pop0016", "pop0017", "pop0018", "pop0019", "pop0020", "pop0021", "pop0022", "pop0023",
        "pop0024", "pop0025", "pop0026", "pop0027", "pop0028", "pop0029", "pop0030", "pop0031", "pop0032", "pop0033",
        "pop0035", "pop0036", "pop0037", "gift0002", "coupon0002", "coupon0003", "coupon0004", "menu0000", "over0004",
        "menu0012", "pvp0003", "pvp0004", "pvp0005", "demo0001", "rply0001", "rply0002", "ads0001", "ads0002", "ads0003", "ads0004", "store0007", "reset0002",
        "opt0002", "opt0003", "opt0005", "opt0006", "opt0007", "opt0008", "opt0009", "opt0010", "opt0011", "opt0013", "opt0014",
        "opt0018", "ctrl0001", "ctrl0002", "ctrl0003", "ctrl0004", "ctrl0005", "pop0038", "store0001",
    };
    /// <summary>
    /// Both lists merely excuse a key from being on a label. A key listed here that does appear on
    /// one fails nothing, so a stale entry goes unnoticed.
    /// </summary>
    static readonly string[] shownByNoOperation = { "pop0001", "pop0008", "pop0009", "pop0013" };

    // Every other row of the table is on a label of the screens of one of the three modes, the
    // ones that once had no place among them.
    [Fact]
    public void Every_row_the_code_does_not_look_up_is_on_a_label_of_some_screen()
    {
        // Filled across all modes, so a key needs a label in just one of them.
        var labelled = new HashSet<string>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            // Once the managers are ready: the hero pages and the store panel are made then.
            new TestGame(mode).Seconds(1f);
            // Several of the parts below can share one topmost parent; the set has each tree
            // walked once.
            var roots = new HashSet<Transform>();
            foreach (var part in new GameObject?[]
                     {
                         UIManager.instance!.menuUI, UIManager.instance.giftMenuUI, UIManager.instance.storeUI, UIManager.instance.keyBindingsUI, UIManager.instance.bestRunsUI, UIManager.instance.dataDisplayUI,
                         UIGiftManager.instance!.gameObject, PopupManager.instance!.selectionPopupGroup?.gameObject, UIGuide.instance?.tutorialGuideUI,
                     })
            {
                // Some parts are optional and may be missing, so a null is passed over rather than
                // failing the test.
                if (part == null) continue;
                // Climbing to the topmost parent brings in labels beside the listed part as well
                // as those inside it.
                var t = part.transform;
                while (t.parent != null) t = t.parent;
                roots.Add(t);
            }
            foreach (var root in roots) Keys(root, labelled);
        }
        var missing = Barricon.Game.Content.TextTable.rows.Select(r => r.key)
            .Where(k => !labelled.Contains(k) && !lookedUpByCode.Contains(k) && !shownByNoOperation.Contains(k));
        Assert.Empty(missing);
        // The check above would also pass if one of these keys were dropped from the table or
        // added to an exception list; naming them here demands a real label for each.
        foreach (var key in new[] { "title", "main0006", "menu0011", "menu0014", "diff0001", "diff0002", "diff0003", "diff0004", "diff0013", "pop0034", "gift0001" })
            Assert.Contains(key, labelled);
    }

    /// <summary>
    /// Visits the object and all its descendants without asking whether they are active, so closed
    /// screens count too. A changer whose languageCode is null adds nothing.
    /// </summary>
    static void Keys(Transform t, HashSet<string> keys)
    {
        if (t.gameObject.GetComponent<LanguageChanger>() is { languageCode: { } key }) keys.Add(key);
        for (int i = 0; i < t.childCount; i++) Keys(t.GetChild(i), keys);
    }
}
