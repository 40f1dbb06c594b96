using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// Builds every screen of the game on one canvas, as groups that UIManager shows and hides, and
// binds their buttons to the managers' operations. Drawing order, bottom to top: the play frame
// and its read-outs, the main frame, hero and round selection, the menu, the continue question,
// the pause menu, the result and the training bar; the coin and key bar has a canvas of its own,
// so it also shows over the gift menu.
public static partial class ScreensContent
{
    // The gift menu (GiftMenuScreen) draws between the screens and the coin and key bar; above the
    // bar come the first-run guide, the gift overlay, the popups, the desktop's cards and, over
    // everything, the focus frame.
    public const int ScreensOrder = 0, ContinueTimerOrder = 10, DataBarOrder = 60, FocusFrameOrder = 2000;

    const float top = 24f, rowHeight = 120f;
    // The strip under the top row, where screens start.
    const float bodyTop = 180f;
    // Where a screen laid over the field may start without covering the boss gate and its gauge.
    public const float gateClearTop = 345f;

    static readonly Vector2 topLeft = Vector2.Zero, topCentre = new(0.5f, 0f), topRight = new(1f, 0f), centre = new(0.5f);

    public static void Build(Scene scene, UIManager ui, GameManager gm, UICanvas giftMenu, KeyBindings keys)
    {
        scene.ui.clickSound = UIButtonManager.UIBtnClickSound;
        // First, so every screen's main button finds the keeper as it is shown.
        scene.Add(FocusFrame());
        var canvas = UIBuild.Canvas("Screens", ScreensOrder);

        bool match = gm.gameMode == GameMode.PVP;
        ui.controllerUI = Group("ControllerUI", canvas).gameObject;
        BuildPlay(canvas, ui, showRound: !match);
        ui.playGameDataUI = Group("PlayGameDataUI", canvas).gameObject;
        var menuButton = BuildMainFrame(canvas, ui);
        if (match) BuildMatchSelect(canvas, ui, menuButton, keys);
        else BuildHeroSelect(canvas, ui, gm);
        BuildRoundSelect(canvas, ui, gm, menuButton);
        BuildMenu(canvas, ui, gm, menuButton, giftMenu);
        BuildContinueAsk(canvas, ui);
        BuildPause(canvas, ui);
        if (match) BuildMatchResult(canvas, ui, gm);
        else BuildGameOver(canvas, ui, gm);
        BuildTraining(canvas, ui);
        scene.Add(canvas.gameObject);
        scene.Add(DataBar(ui));
    }

    // Finds an element anywhere under the root by its name.
    static GameObject? Find(Transform root, string name)
    {
        if (root.gameObject.name == name) return root.gameObject;
        for (int i = 0; i < root.childCount; i++)
            if (Find(root.GetChild(i), name) is { } found) return found;
        return null;
    }

    // A group over the whole screen that draws nothing itself and lets the pointer through.
    static RectTransform Group(string name, Component parent) => UIBuild.Node(name, parent).Stretch();

    // A label that follows the display language; until the managers are ready it reads English.
    static UIText Keyed(UIText label, string key)
    {
        label.text = TextTable.TryGet(key, out var row) ? row.english : key;
        var changer = label.gameObject.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = key;
        return label;
    }

    static UIButton Primary(string name, Component parent, string key) => KeyedButton(UiTheme.PrimaryButton(name, parent, ""), key);
    static UIButton Secondary(string name, Component parent, string key) => KeyedButton(UiTheme.SecondaryButton(name, parent, ""), key);

    static UIButton KeyedButton(UIButton button, string key)
    {
        var label = button.gameObject.GetComponentInChildren<UIText>()!;
        label.rectTransform.Stretch(left: 16f, right: 16f);
        Keyed(label, key);
        return button;
    }

    static UIText Label(UIButton button) => button.gameObject.GetComponentInChildren<UIText>()!;

    // Places by the parent's top-left corner, top-centre or top-right corner.
    static T At<T>(T c, float x, float y, float w, float h) where T : UIBehaviour => Placed(c, topLeft, new Vector2(x, y), w, h);
    static T AtCentre<T>(T c, float y, float w, float h) where T : UIBehaviour => Placed(c, topCentre, new Vector2(0f, y), w, h);
    static T AtRight<T>(T c, float x, float y, float w, float h) where T : UIBehaviour => Placed(c, topRight, new Vector2(-x, y), w, h);

    static T Placed<T>(T c, Vector2 anchor, Vector2 at, float w, float h) where T : UIBehaviour
    {
        c.rectTransform.Place(anchor, at, new Vector2(w, h));
        return c;
    }

    static RectTransform NodeAt(string name, Component parent, float x, float y, float w, float h) =>
        UIBuild.Node(name, parent).Place(topLeft, new Vector2(x, y), new Vector2(w, h));

    static UIImage Picture(string name, Component parent, string sprite, Rgba colour)
    {
        var image = UIBuild.Image(name, parent, sprite, colour);
        image.raycastTarget = false;
        return image;
    }

    // A panel over the whole screen that takes the pointer, so nothing under it is pressed.
    static UIImage Backdrop(Component parent, float alpha)
    {
        var image = UIBuild.Image("Backdrop", parent, UiSprites.square, UiTheme.background.WithAlpha(alpha));
        image.rectTransform.Stretch();
        return image;
    }

    static void Bind(UIButton button, Action action) => button.onClick.Add(action);

    static void DefaultFocus(Component screen, UISelectable target) =>
        screen.gameObject.AddComponent<UIDefaultFocus>().target = target;

    // The lit element's frame, on a canvas above every screen and popup, and what keeps it on
    // something the player can press.
    static GameObject FocusFrame()
    {
        var canvas = UIBuild.Canvas("FocusFrame", FocusFrameOrder);
        canvas.gameObject.AddComponent<UIFocusKeeper>();
        var frame = UIBuild.Node("Frame", canvas);
        foreach (var (name, min, max, size) in new[]
        {
            ("Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 8f)),
            ("Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 8f)),
            ("Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(8f, 0f)),
            ("Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(8f, 0f)),
        })
        {
            var edge = Picture(name, frame, UiSprites.square, Rgba.yellow);
            var rt = edge.rectTransform;
            rt.anchorMin = min;
            rt.anchorMax = max;
            rt.pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
            rt.sizeDelta = size;
        }
        frame.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<UIFocusFrame>().frame = frame;
        return canvas.gameObject;
    }
}
