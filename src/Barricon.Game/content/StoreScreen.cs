using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The store opens over the menu from an entry in the menu's store slot, with a back button
// where the menu's close button is, as the gift menu does. Under the packs: where purchases are
// made (off the phones) and the ways to coins and gold keys that cost nothing.
public static class StoreScreen
{
    public const string Slot = "StoreSlot";
    const float top = 24f, rowHeight = 120f, barHeight = 170f, entryHeight = 220f;

    public static UICanvas Build(Scene scene, UIManager ui)
    {
        var canvas = UIBuild.Canvas("Store", GiftMenuScreen.CanvasOrder);
        UIBuild.Image("Background", canvas, UiSprites.square, UiTheme.background.WithAlpha(1f)).rectTransform.Stretch();
        var back = UiTheme.IconButton("Back", canvas, UiSprites.back);
        back.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-UiTheme.margin, top), new Vector2(rowHeight, rowHeight));
        back.onClick.Add(ui.HideStoreUI);
        // The panel's own heading names the screen; a title over it would run under the coin and key bar.
        StorePanel.Build(canvas).rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, barHeight + UiTheme.gap), new Vector2(StorePanel.Width, StorePanel.Height));
        Lower(canvas, barHeight + 2f * UiTheme.gap + StorePanel.Height);
        canvas.gameObject.AddComponent<UIDefaultFocus>().target = back;
        canvas.gameObject.SetActive(false);
        ui.storeUI = canvas.gameObject;
        UIShowTransition.On(canvas.gameObject);
        Entry(ui);
        scene.Add(canvas.gameObject);
        return canvas;
    }

    // The note (shown off the phones only) and the free ways, stacked so the ways move up when the note is hidden.
    static void Lower(UICanvas canvas, float y)
    {
        var lower = UIBuild.Node("Lower", canvas).Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(StorePanel.Width, 0f));
        lower.gameObject.AddComponent<UIVerticalStack>().spacing = UiTheme.gap;

        var note = UiTheme.EdgedPanel("PhoneOnly", lower, UiTheme.gold);
        note.rectTransform.sizeDelta = new Vector2(0f, noteHeight);
        note.gameObject.AddComponent<UIPhoneStoreNote>();
        var line = GiftMenuScreen.Localised(UiTheme.Body("Text", note, ""), "store0001");
        line.color = UiTheme.gold;
        line.rectTransform.Stretch(UiTheme.margin, 0f, UiTheme.margin, 0f);

        var ways = UiTheme.Panel("FreeWays", lower);
        ways.raycastTarget = false;
        ways.rectTransform.sizeDelta = new Vector2(0f, wayTop + freeWays.Length * wayHeight + UiTheme.gap);
        var heading = GiftMenuScreen.Localised(UiTheme.Heading("Heading", ways, ""), "store0002");
        heading.alignment = TextAnchor.MiddleLeft;
        heading.fontSize = UiTheme.bodySize;
        heading.rectTransform.Place(Vector2.Zero, new Vector2(36f, 16f), new Vector2(StorePanel.Width - 72f, 70f));
        for (int i = 0; i < freeWays.Length; i++)
        {
            var (icon, key) = freeWays[i];
            float top = wayTop + i * wayHeight;
            var picture = UIBuild.Image("Icon" + i, ways, icon, icon == UiSprites.play ? UiTheme.accent : Rgba.white);
            picture.raycastTarget = false;
            picture.rectTransform.Place(Vector2.Zero, new Vector2(36f, top + 12f), new Vector2(86f, 86f));
            var text = GiftMenuScreen.Localised(UiTheme.Small("Way" + i, ways, "", TextAnchor.MiddleLeft), key);
            text.color = UiTheme.text;
            text.rectTransform.Place(Vector2.Zero, new Vector2(150f, top), new Vector2(StorePanel.Width - 186f, wayHeight));
        }
    }

    const float noteHeight = 120f, wayTop = 100f, wayHeight = 110f;

    // What each way's picture shows and says.
    static readonly (string icon, string key)[] freeWays =
    {
        (UiSprites.coin, "store0003"), (UiSprites.normalBox, "store0004"), (UiSprites.play, "store0005"), (UiSprites.clear, "store0006"),
    };

    // The menu's way in: the coin picture, "Store" and the arrow.
    static void Entry(UIManager ui)
    {
        var slot = FindSlot(ui);
        var entry = UiTheme.SecondaryButton("StoreEntry", slot, "");
        entry.GetComponent<UIImage>()!.color = UiTheme.panel;
        entry.rectTransform.sizeDelta = new Vector2(0f, entryHeight);
        // Sized now, so the menu's list places what follows before the slot first lays itself out.
        slot.sizeDelta = new Vector2(slot.sizeDelta.X, entryHeight);
        var picture = UIBuild.Image("Coin", entry, UiSprites.coin);
        picture.raycastTarget = false;
        picture.rectTransform.Place(Vector2.Zero, new Vector2(36f, 30f), new Vector2(160f, 160f));
        var label = entry.gameObject.GetComponentInChildren<UIText>()!;
        label.rectTransform.Stretch(left: 230f, right: 150f);
        label.alignment = TextAnchor.MiddleLeft;
        label.fontSize = UiTheme.headingSize;
        GiftMenuScreen.Localised(label, "menu0006");
        var arrow = UIBuild.Image("Open", entry, UiSprites.next, UiTheme.accent);
        arrow.raycastTarget = false;
        arrow.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-40f, 70f), new Vector2(80f, 80f));
        entry.onClick.Add(ui.ShowStoreUI);
    }

    static RectTransform FindSlot(UIManager ui)
    {
        var content = ui.menuContent ?? throw new InvalidOperationException("The menu is not built.");
        for (int i = 0; i < content.transform.childCount; i++)
        {
            var child = content.transform.GetChild(i).gameObject;
            if (child.name == Slot) return child.GetComponent<RectTransform>()!;
        }
        throw new InvalidOperationException($"The menu has no {Slot}.");
    }
}
