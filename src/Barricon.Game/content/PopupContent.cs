using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The popup manager's three surfaces on their own canvas above every screen: the top bar, the
// yes/no question and the guide line.
public static class PopupContent
{
    // Over every screen and the gift overlay; under the keyboard's focus frame.
    public const int SortOrder = 500;
    // The bar sits between the score row and the field; the guide line over the score row,
    // which training does not show.
    public const float topBarTop = 335f;
    public const float guideTop = 150f;

    public static UICanvas Build(PopupManager popups)
    {
        popups.positiveColor = UiTheme.good;
        popups.negativeColor = UiTheme.danger;
        popups.highLightColor = Rgba.yellow;
        var canvas = UIBuild.Canvas("PopupCanvas", SortOrder);
        // Later siblings draw on top: a notice can come up over an open question.
        Selection(canvas, popups);
        Guide(canvas, popups);
        TopBar(canvas, popups);
        return canvas;
    }

    static void TopBar(UICanvas canvas, PopupManager popups)
    {
        var bar = UIBuild.Node("TopBarPopup", canvas).Place(new Vector2(0.5f, 0f), new Vector2(0f, topBarTop), new Vector2(1000f, 130f));
        var group = bar.gameObject.AddComponent<UIGroup>();
        var show = bar.gameObject.AddComponent<UIPopupAnimation>();
        show.onFinished = popups.NextPopupCheck;
        var box = UiTheme.EdgedPanel("Box", bar, popups.positiveColor);
        box.rectTransform.Stretch();
        var text = UiTheme.Body("Text", box, "");
        text.rectTransform.Stretch(UiTheme.margin, 12f, UiTheme.margin, 12f);
        PassThrough(bar);
        popups.topBarPopupGroup = group;
        popups.topBarPopupBox = box;
        popups.topBarPopupTxt = text;
        group.Hide();
    }

    static void Selection(UICanvas canvas, PopupManager popups)
    {
        var root = UIBuild.Node("SelectionPopup", canvas).Stretch();
        var group = root.gameObject.AddComponent<UIGroup>();
        // The dim takes every press that misses the box: nothing under the question reacts.
        UIBuild.Image("Dim", root, "", new Rgba(0f, 0f, 0f, 0.7f)).rectTransform.Stretch();
        var box = UiTheme.EdgedPanel("Box", root, popups.negativeColor);
        box.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 620f));
        var text = UiTheme.Heading("Text", box, "");
        text.rectTransform.Stretch(64f, 64f, 64f, 64f + UiTheme.buttonHeight + UiTheme.margin);
        var yes = UiTheme.PrimaryButton("Yes", box, "");
        var no = UiTheme.SecondaryButton("No", box, "");
        var bottom = new Vector2(0.5f, 1f);
        yes.rectTransform.Place(bottom, new Vector2(-210f, -64f), new Vector2(380f, UiTheme.buttonHeight));
        no.rectTransform.Place(bottom, new Vector2(210f, -64f), new Vector2(380f, UiTheme.buttonHeight));
        yes.onClick.Add(popups.ClickYes);
        no.onClick.Add(popups.ClickNo);
        popups.selectionPopupGroup = group;
        popups.selectionPopupBox = box;
        popups.selectionPopupTxt = text;
        popups.selectionYesBtn = yes;
        popups.selectionNoBtn = no;
        popups.selectionDefaultFocus = root.gameObject.AddComponent<UIDefaultFocus>();
        group.Hide();
    }

    static void Guide(UICanvas canvas, PopupManager popups)
    {
        var line = UIBuild.Node("GuidePopup", canvas).Place(new Vector2(0.5f, 0f), new Vector2(0f, guideTop), new Vector2(1000f, 170f));
        var group = line.gameObject.AddComponent<UIGroup>();
        var show = line.gameObject.AddComponent<UIPopupAnimation>();
        show.inSeconds = 0.3f;
        show.holdSeconds = 3.4f;
        show.outSeconds = 0.3f;
        show.onFinished = popups.HideGuidePopup;
        var panel = UiTheme.EdgedPanel("Panel", line, UiTheme.panelEdge.WithAlpha(0.5f));
        panel.rectTransform.Stretch();
        var text = UiTheme.Body("Text", panel, "");
        text.rectTransform.Stretch(UiTheme.margin, UiTheme.gap, UiTheme.margin, UiTheme.gap);
        PassThrough(line);
        popups.guidePopupGroup = group;
        popups.guidePopupTxt = text;
        group.Hide();
    }

    // A message over the screen never takes a press meant for what lies under it.
    static void PassThrough(RectTransform root)
    {
        var graphics = new List<UIGraphic>();
        root.gameObject.GetComponentsInChildren(graphics);
        foreach (var g in graphics) g.raycastTarget = false;
    }
}
