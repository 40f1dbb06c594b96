using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The store opens over the menu from an entry in the menu's store slot, with a back button
// where the menu's close button is, as the gift menu does.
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
        canvas.gameObject.AddComponent<UIDefaultFocus>().target = back;
        canvas.gameObject.SetActive(false);
        ui.storeUI = canvas.gameObject;
        Entry(ui);
        scene.Add(canvas.gameObject);
        return canvas;
    }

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
