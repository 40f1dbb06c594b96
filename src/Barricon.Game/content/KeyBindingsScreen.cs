/*
 * Builds the overlay where two players rebind their keys, and the menu entry that opens it. Build
 * lays out a full-screen canvas with a panel of key buttons and a panel of pad help, places
 * everything by fixed offsets from the top, and leaves the canvas inactive. The key buttons share
 * one UIKeyBindingCapture on the canvas, so a press on any of them reaches the same object. The
 * canvas is stored in the UIManager, whose show and hide methods are bound to the menu entry and
 * the back button.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The key bindings open over the menu from an entry after the options, with a back button where
// the menu's close button is, as the store does. One row per action, one column per player; an
// entry waits for its new key when pressed. Under them the reset and the pad's buttons.
public static class KeyBindingsScreen
{
    /// <summary>
    /// rowHeight is the side of the square back button, not the spacing of the key rows, which is
    /// keyRowHeight. The button ends at 24 + 120 = 144, so panels that start from barHeight, 170,
    /// stay clear of it.
    /// </summary>
    const float top = 24f, rowHeight = 120f, barHeight = 170f;
    /// <summary>
    /// Offsets inside the panels. The row label fills 36 to 330, the first column 330 to 628 and
    /// the second 650 to 948, which leaves the same 36 of padding at the right edge of 984.
    /// Changing one width means checking the others.
    /// </summary>
    const float width = 984f, padding = 36f, keyRowHeight = 110f, firstRow = 250f;
    const float column1 = 330f, column2 = 650f, columnWidth = 298f;

    static readonly Vector2 topLeft = Vector2.Zero, topCentre = new(0.5f, 0f);

    public static UICanvas Build(Scene scene, UIManager ui)
    {
        var canvas = UIBuild.Canvas("KeyBindings", GiftMenuScreen.CanvasOrder);
        UIBuild.Image("Background", canvas, UiSprites.square, UiTheme.background.WithAlpha(1f)).rectTransform.Stretch();
        var back = UiTheme.IconButton("Back", canvas, UiSprites.back);
        back.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-UiTheme.margin, top), new Vector2(rowHeight, rowHeight));
        back.onClick.Add(ui.HideKeyBindingsUI);
        var capture = canvas.gameObject.AddComponent<UIKeyBindingCapture>();

        // The last 230 holds what follows the rows: the skill note from 10 to 70, the reset button
        // from 90 to 200, then 30 of free space. The pad panel is placed from this height too, so
        // an added action pushes it down.
        float keysHeight = firstRow + KeyBindings.Actions * keyRowHeight + 230f;
        var keys = Panel("Keys", canvas, barHeight + UiTheme.gap, keysHeight);
        Text(UiTheme.Heading("Heading", keys, ""), "opt0004", padding, 20f, width - 2f * padding, 80f).alignment = TextAnchor.MiddleLeft;
        Text(UiTheme.Small("Hint", keys, "", TextAnchor.MiddleLeft), "opt0019", padding, 100f, width - 2f * padding, 60f);
        Text(UiTheme.Body("Player1", keys, ""), "pvp0001", column1, 170f, columnWidth, 70f).color = ScreensContent.team1Colour;
        Text(UiTheme.Body("Player2", keys, ""), "pvp0002", column2, 170f, columnWidth, 70f).color = ScreensContent.team2Colour;
        UIButton? first = null;
        for (int a = 0; a < KeyBindings.Actions; a++)
        {
            // The loop index is cast straight to the action, so the KeyAction values must run from
            // 0 to KeyBindings.Actions - 1 without gaps.
            var action = (KeyAction)a;
            float y = firstRow + a * keyRowHeight;
            Text(UiTheme.Body("Action" + action, keys, "", TextAnchor.MiddleLeft), KeyBindings.TextKey(action), padding, y, column1 - padding, 96f);
            var one = Entry(keys, 1, action, capture, column1, y);
            Entry(keys, 2, action, capture, column2, y);
            // Keeps the first player's button of the first row as the one that gets the focus by
            // default. The target set further down relies on there being at least one action.
            first ??= one;
        }
        float below = firstRow + KeyBindings.Actions * keyRowHeight;
        Text(UiTheme.Small("Skill", keys, "", TextAnchor.MiddleLeft), "opt0015", padding, below + 10f, width - 2f * padding, 60f);
        var reset = UiTheme.SecondaryButton("ResetKeys", keys, "");
        reset.rectTransform.Place(topCentre, new Vector2(0f, below + 90f), new Vector2(600f, 110f));
        GiftMenuScreen.Localised(reset.gameObject.GetComponentInChildren<UIText>()!, "opt0012");
        // The manager is looked up when the button is pressed, not while the screen is being
        // built.
        reset.onClick.Add(() => DataManager.instance.ResetKeyBindings());

        var pad = Panel("Pad", canvas, barHeight + 2f * UiTheme.gap + keysHeight, 340f);
        Text(UiTheme.Heading("Heading", pad, ""), "opt0016", padding, 20f, width - 2f * padding, 80f).alignment = TextAnchor.MiddleLeft;
        var buttons = Text(UiTheme.Small("Buttons", pad, "", TextAnchor.UpperLeft), "opt0017", padding, 110f, width - 2f * padding, 210f);
        buttons.color = UiTheme.text;

        canvas.gameObject.AddComponent<UIDefaultFocus>().target = first!;
        // Switched off only once its children and components are in place, so the screen starts
        // closed.
        canvas.gameObject.SetActive(false);
        ui.keyBindingsUI = canvas.gameObject;
        UIShowTransition.On(canvas.gameObject);
        scene.Add(canvas.gameObject);
        return canvas;
    }

    // The menu's way in, in the list right after the options.
    public static void Entry(Component list, UIManager ui)
    {
        // The label starts empty and gets its text below. This overload makes the menu's row; the
        // private one makes a single key button.
        var entry = UiTheme.SecondaryButton("KeyBindingsEntry", list, "");
        entry.GetComponent<UIImage>()!.color = UiTheme.panel;
        entry.rectTransform.sizeDelta = new Vector2(0f, 160f);
        var label = entry.gameObject.GetComponentInChildren<UIText>()!;
        // The right inset of 150 keeps long text off the arrow, which takes the span from 40 to
        // 120 in from that edge. The arrow's 40 from the top centres its 80 in the row's 160.
        label.rectTransform.Stretch(left: padding, right: 150f);
        label.alignment = TextAnchor.MiddleLeft;
        label.fontSize = UiTheme.headingSize;
        label.text = TextTable.TryGet("opt0004", out var row) ? row.english : "";
        GiftMenuScreen.Localised(label, "opt0004");
        var arrow = UIBuild.Image("Open", entry, UiSprites.next, UiTheme.accent);
        arrow.raycastTarget = false;
        arrow.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(80f, 80f));
        entry.onClick.Add(ui.ShowKeyBindingsUI);
    }

    /// <summary>
    /// One player's button for one action. The UIKeyBindingEntry gets the player number, 1 or 2,
    /// the action and the button's own label and image, so the key's name is not written here.
    /// </summary>
    static UIButton Entry(Component parent, int player, KeyAction action, UIKeyBindingCapture capture, float x, float y)
    {
        var button = UiTheme.SecondaryButton($"Key{action}{player}", parent, "");
        button.rectTransform.Place(topLeft, new Vector2(x, y), new Vector2(columnWidth, 96f));
        var entry = button.gameObject.AddComponent<UIKeyBindingEntry>();
        entry.playerTeam = player;
        entry.action = action;
        entry.keyText = button.gameObject.GetComponentInChildren<UIText>();
        entry.buttonImage = button.GetComponent<UIImage>();
        entry.capture = capture;
        return button;
    }

    /// <summary>
    /// Centred horizontally, y measured from the top of the canvas. Its image ignores presses; only
    /// the buttons on it take them.
    /// </summary>
    static UIImage Panel(string name, Component parent, float y, float height)
    {
        var panel = UiTheme.Panel(name, parent);
        panel.raycastTarget = false;
        panel.rectTransform.Place(topCentre, new Vector2(0f, y), new Vector2(width, height));
        return panel;
    }

    /// <summary>
    /// Places a label by its top left corner and fills it with the English text, or with the key
    /// itself when the table has no such row, so a missing entry shows on screen. Returns the label
    /// so callers can go on to set colour or alignment.
    /// </summary>
    static UIText Text(UIText label, string key, float x, float y, float w, float h)
    {
        label.rectTransform.Place(topLeft, new Vector2(x, y), new Vector2(w, h));
        label.text = TextTable.TryGet(key, out var row) ? row.english : key;
        return GiftMenuScreen.Localised(label, key);
    }
}
