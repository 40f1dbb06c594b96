using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// A run played back says so on every screen: a badge where the demo's goes (the bottom left
// corner, which no screen uses), with the watching speed (or the pause) beside the word.
public static class ReplayMark
{
    public const string TextKey = "rply0001";

    public static UICanvas Build(RunRecorder recorder)
    {
        var canvas = UIBuild.Canvas("ReplayMark", DemoMark.SortOrder);
        var badge = UiTheme.Rounded(UIBuild.Image("Badge", canvas, UiSprites.box, UiTheme.accent));
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(UiTheme.margin, -10f), new Vector2(300f, 46f));
        var label = UiTheme.Small("Text", badge, TextTable.TryGet(TextKey, out var row) ? row.english : TextKey);
        label.rectTransform.Stretch(right: 90f);
        label.color = new Rgba(0.02f, 0.06f, 0.12f, 1f);
        label.raycastTarget = false;
        var changer = label.gameObject.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = TextKey;
        var speed = UiTheme.Small("Speed", badge, "1x");
        speed.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-12f, 0f), new Vector2(80f, 46f));
        speed.rectTransform.pivot = new Vector2(1f, 0f);
        speed.color = label.color;
        speed.raycastTarget = false;
        recorder.speedLabel = speed;
        return canvas;
    }
}
