/*
 * Checks that a label with a language key, and the row of language buttons, take on the display
 * language when they are shown and whenever the language changes. AddLabel and AddButtons build a
 * canvas, fill in the component fields and add the canvas to the scene last. The tests then show,
 * hide or press things and read the texts and sprites. Whatever is added through beforeFirstFrame
 * arrives before the managers are ready and stays untouched until it is shown again or a change is
 * announced.
 */
using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class LanguageLabelTests
{
    /// <summary>
    /// The scene receives the canvas only after the key and target are set, because the lookup
    /// happens as the label enters the scene: the tests read the text right after this returns,
    /// with no frame between.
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
            // The same image goes to the button and into the returned array, so the array shows
            // what the button writes later.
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
        GameObject early = null!;
        UIText earlyLabel = null!;
        // Shown before the managers are ready, on a Japanese device: the start-up change comes too early.
        var game = new TestGame(systemLanguage: "Japanese", beforeFirstFrame: s => (early, earlyLabel) = AddLabel(s, "diff0010"));
        Assert.True(GameManager.isManagerReady);
        Assert.Equal("set in the scene", earlyLabel.text);

        // No language change is announced here; showing the label again is enough to make it look
        // up its key.
        early.SetActive(false);
        early.SetActive(true);
        Assert.Equal("炎地獄", earlyLabel.text);

        var (_, late) = AddLabel(game.scene, "pop0035");
        Assert.Equal("はい", late.text);

        // The label is hidden during the change to Chinese, so its new text has to come from being
        // shown afterwards.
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
        var go = new GameObject("No target");
        // With no target there is no text to read, so for this one the test is that the change
        // runs through without throwing.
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

        // English is already the display language, so the press announces nothing: the sprites
        // stay empty and no preference is written.
        buttons[(int)Language.English].Press();
        Assert.Equal(new[] { "", "", "", "" }, Sprites(pictures));
        Assert.False(game.prefs.HasKey(LanguageManager.PrefKey));

        // Japan has index 3, so the fourth picture alone turns to "sel" and 3 is stored.
        buttons[(int)Language.Japan].Press();
        Assert.Equal(new[] { "unsel", "unsel", "unsel", "sel" }, Sprites(pictures));
        Assert.Equal(3, game.prefs.GetInt(LanguageManager.PrefKey, -1));

        // These buttons join after the managers are ready and pick their sprites at once.
        var again = AddButtons(game.scene, out _);
        Assert.Equal(new[] { "unsel", "unsel", "unsel", "sel" }, Sprites(again));
    }
}
