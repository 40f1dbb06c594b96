using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// A run played back says so on every screen: a badge where the demo's goes (the bottom left
// corner, which no screen uses), with the watching speed (or the pause) beside the word, and
// beside it the watching buttons (pause, 1x, 2x, 4x, restart, back), which whoever steps the
// replay answers: the replay itself never sees them.
public static class ReplayMark
{
    public const string TextKey = "rply0001";
    public const string PauseButton = "WatchPause", BackButton = "WatchBack", RestartButton = "WatchRestart";
    const string RestartKey = "rply0002";
    const float ButtonSize = 90f, BadgeWidth = 210f;
    static readonly (string name, string text)[] buttons =
    {
        (PauseButton, ""), ("Watch1x", "1x"), ("Watch2x", "2x"), ("Watch4x", "4x"), (RestartButton, RestartKey), (BackButton, ""),
    };

    public static UICanvas Build(RunRecorder recorder)
    {
        var canvas = UIBuild.Canvas("ReplayMark", DemoMark.SortOrder);
        var badge = UiTheme.Rounded(UIBuild.Image("Badge", canvas, UiSprites.box, UiTheme.accent));
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(UiTheme.margin, -10f - (ButtonSize - 46f) / 2f), new Vector2(BadgeWidth, 46f));
        float x = UiTheme.margin + BadgeWidth + UiTheme.gap;
        foreach (var (name, text) in buttons)
        {
            float width = text.Length > 2 ? 170f : ButtonSize;
            var button = name is PauseButton or BackButton
                ? UiTheme.IconButton(name, canvas, name == PauseButton ? UiSprites.pause : UiSprites.back, 60f)
                : UiTheme.SecondaryButton(name, canvas, text);
            button.rectTransform.Place(new Vector2(0f, 1f), new Vector2(x, -10f), new Vector2(width, ButtonSize));
            if (text == RestartKey) Localise(button.gameObject.GetComponentInChildren<UIText>()!, RestartKey);
            x += width + UiTheme.gap;
        }
        var label = UiTheme.Small("Text", badge, "");
        label.rectTransform.Stretch(right: 70f);
        label.color = new Rgba(0.02f, 0.06f, 0.12f, 1f);
        label.raycastTarget = false;
        Localise(label, TextKey);
        var speed = UiTheme.Small("Speed", badge, "1x");
        speed.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-8f, 0f), new Vector2(66f, 46f));
        speed.rectTransform.pivot = new Vector2(1f, 0f);
        speed.color = label.color;
        speed.raycastTarget = false;
        recorder.speedLabel = speed;
        return canvas;
    }

    static void Localise(UIText label, string key)
    {
        label.text = TextTable.TryGet(key, out var row) ? row.english : key;
        var changer = label.gameObject.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = key;
    }
}
