using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Scene")]
public class LanguageLabelTests
{
    sealed class Label : ITextTarget
    {
        public string text { get; set; } = "set in the scene";
    }

    sealed class Picture : ISpriteTarget
    {
        public string sprite { get; set; } = "";
    }

    static (GameObject go, Label label) AddLabel(Scene scene, string key)
    {
        var label = new Label();
        var go = new GameObject("Label " + key);
        var changer = go.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = key;
        scene.Add(go);
        return (go, label);
    }

    static Picture[] AddButtons(Scene scene, out LanguageButton[] buttons)
    {
        var pictures = new Picture[4];
        buttons = new LanguageButton[4];
        for (int i = 0; i < 4; i++)
        {
            var go = new GameObject("LanguageButton" + i);
            var button = go.AddComponent<LanguageButton>();
            button.indexNum = i;
            button.boxImage = pictures[i] = new Picture();
            button.selSpr = "sel";
            button.unselSpr = "unsel";
            scene.Add(go);
            buttons[i] = button;
        }
        return pictures;
    }

    static string[] Sprites(Picture[] pictures) => Array.ConvertAll(pictures, p => p.sprite);

    [Fact]
    public void LabelsWaitForTheManagersThenFollowEveryShowingAndChange()
    {
        GameObject early = null!;
        Label earlyLabel = null!;
        // Shown before the managers are ready, on a Japanese device: the start-up change comes too early.
        var game = new TestGame(systemLanguage: "Japanese", beforeFirstFrame: s => (early, earlyLabel) = AddLabel(s, "diff0010"));
        Assert.True(GameManager.isManagerReady);
        Assert.Equal("set in the scene", earlyLabel.text);

        early.SetActive(false);
        early.SetActive(true);
        Assert.Equal("炎地獄", earlyLabel.text);

        var (_, late) = AddLabel(game.scene, "pop0035");
        Assert.Equal("はい", late.text);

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
        go.AddComponent<LanguageChanger>().languageCode = "pop0035";
        game.scene.Add(go);
        LanguageManager.instance!.ChangeLanguage((int)Language.Korea);
        Assert.Equal("set in the scene", noKey.text);
    }

    [Fact]
    public void ButtonsShowTheDisplayLanguageAndPressingChoosesIt()
    {
        LanguageButton[] buttons = null!;
        Picture[] pictures = null!;
        var game = new TestGame(beforeFirstFrame: s => pictures = AddButtons(s, out buttons));
        // Added before the managers were ready: untouched until shown again or the language changes.
        Assert.Equal(new[] { "", "", "", "" }, Sprites(pictures));

        buttons[(int)Language.English].Press();
        Assert.Equal(new[] { "", "", "", "" }, Sprites(pictures));
        Assert.False(game.prefs.HasKey(LanguageManager.PrefKey));

        buttons[(int)Language.Japan].Press();
        Assert.Equal(new[] { "unsel", "unsel", "unsel", "sel" }, Sprites(pictures));
        Assert.Equal(3, game.prefs.GetInt(LanguageManager.PrefKey, -1));

        var again = AddButtons(game.scene, out _);
        Assert.Equal(new[] { "unsel", "unsel", "unsel", "sel" }, Sprites(again));
    }
}
