using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The attract mode's demo says so on every screen: a small badge in the bottom left corner,
// under the hero screen's buttons and beside the stick, where no screen puts anything.
public static class DemoMark
{
    // Over the screens, the gift overlay and the popups; under the keyboard's focus frame.
    public const int SortOrder = 600;
    public const string TextKey = "demo0001";
    static readonly Vector2 bottomLeft = new(0f, 1f);

    public static UICanvas Build()
    {
        var canvas = UIBuild.Canvas("DemoMark", SortOrder);
        // Filled in the accent colour with dark text, as the screens' main buttons are, so it reads on any field.
        var badge = UiTheme.Rounded(UIBuild.Image("Badge", canvas, UiSprites.box, UiTheme.accent));
        badge.raycastTarget = false;
        badge.rectTransform.Place(bottomLeft, new Vector2(UiTheme.margin, -10f), new Vector2(200f, 46f));
        var label = UiTheme.Small("Text", badge, TextTable.TryGet(TextKey, out var row) ? row.english : TextKey);
        label.rectTransform.Stretch();
        label.color = new Rgba(0.02f, 0.06f, 0.12f, 1f);
        label.raycastTarget = false;
        var changer = label.gameObject.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = TextKey;
        canvas.gameObject.AddComponent<UIDemoMark>().badge = badge.gameObject;
        return canvas;
    }
}
