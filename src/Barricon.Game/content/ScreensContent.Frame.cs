using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The main frame (the top strip and the menu button) and the coin and key bar.
public static partial class ScreensContent
{
    static UIButton BuildMainFrame(UICanvas canvas, UIManager ui)
    {
        var main = Group("MainUI", canvas);
        ui.mainUI = main.gameObject;
        var strip = UIBuild.Image("TopStrip", main, UiSprites.square, UiTheme.panel);
        strip.rectTransform.Place(topLeft, Vector2.Zero, new Vector2(UIRoot.ReferenceWidth, bodyTop - 12f));
        var edge = Picture("Edge", strip, UiSprites.square, UiTheme.panelEdge.WithAlpha(0.6f));
        edge.rectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(UIRoot.ReferenceWidth, 4f));
        var menuButton = AtRight(UiTheme.IconButton("MenuButton", main, UiSprites.menu), UiTheme.margin, top, rowHeight, rowHeight);
        Bind(menuButton, ui.ShowMenuUI);
        return menuButton;
    }

    static GameObject DataBar(UIManager ui)
    {
        var canvas = UIBuild.Canvas("DataBar", DataBarOrder);
        var bar = Group("DataDisplayUI", canvas);
        ui.dataDisplayUI = bar.gameObject;
        var display = bar.gameObject.AddComponent<UIDataDisplay>();
        var coins = Counter(bar, "CoinGroup", UiSprites.coin, UiTheme.margin);
        coins.count.gameObject.AddComponent<UICoinDisplay>().coinText = coins.count;
        var keys = Counter(bar, "GoldKeyGroup", UiSprites.key, UiTheme.margin + 260f);
        keys.count.gameObject.AddComponent<UIGoldKeyDisplay>().goldKeyText = keys.count;
        display.coinGroup = coins.group.gameObject;
        display.goldKeyGroup = keys.group.gameObject;
        return canvas.gameObject;
    }

    // A pill with an icon and a number that punches when shown again (the bounce). The number
    // changes with every coin picked up, so it is a label that writes new values without a string.
    static (RectTransform group, UINumberLabel count) Counter(Component parent, string name, string icon, float x)
    {
        var pill = At(UiTheme.Rounded(UIBuild.Image(name, parent, UiSprites.box, UiTheme.background)), x, top + 10f, 240f, rowHeight - 20f);
        pill.raycastTarget = false;
        pill.gameObject.AddComponent<PunchOnShow>();
        At(Picture("Icon", pill, icon, Rgba.white), 14f, 12f, 76f, 76f);
        var count = At(UINumberLabel.Create("Count", pill, UiTheme.bodySize, UiTheme.gold, TextAnchor.MiddleLeft), 100f, 0f, 130f, rowHeight - 20f);
        count.SetInt(0);
        return (pill.rectTransform, count);
    }
}
