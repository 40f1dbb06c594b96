/*
 * Lays out the store panel top to bottom from fixed sizes and returns it for the caller to place.
 * Build walks a running offset down the panel: heading and restore button first, then one row for
 * the ad upgrade, one for coins and one for keys, and last the cover over those rows. RemoveAds
 * and Pack fill the rows, giving each button a StoreButton with a product id and the texts that
 * belong to it. Purchases go through InAppPurchaser, looked up when a button is clicked and not
 * while the panel is built.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The menu's store: the ad-free upgrade, four coin packs and four key packs, each with its pack
// text and price, and the restore button. A cover hides the packs until the store is ready.
public static class StorePanel
{
    public const float Width = 984f;
    const float padding = 36f, headingHeight = 120f, rowGap = 24f, adsHeight = 140f, packHeight = 300f;
    /// <summary>
    /// Must add up to the same steps Build takes with y: 120 heading + 140 ads + 24 gap + 300 coins
    /// + 24 gap + 300 keys + 36 bottom padding = 944. StoreScreen uses it to place what goes under
    /// the panel, so a new row has to be counted here too.
    /// </summary>
    public const float Height = headingHeight + adsHeight + rowGap + 2f * packHeight + rowGap + padding;
    static readonly Vector2 topLeft = Vector2.Zero, topRight = new(1f, 0f), topCentre = new(0.5f, 0f), bottomCentre = new(0.5f, 1f);

    public static UIImage Build(Component parent)
    {
        var panel = UiTheme.Panel("Store", parent);
        panel.raycastTarget = false;
        // Top edge of the next row, measured down from the panel's top: ads at 120, coins at 284,
        // keys at 608.
        float y = headingHeight;
        var heading = GiftMenuScreen.Localised(UiTheme.Heading("Heading", panel, ""), "menu0006");
        heading.alignment = TextAnchor.MiddleLeft;
        heading.rectTransform.Place(topLeft, new Vector2(padding, 20f), new Vector2(500f, 80f));

        var restore = UiTheme.SecondaryButton("Restore", panel, "");
        restore.rectTransform.Place(topRight, new Vector2(-padding, 16f), new Vector2(300f, 96f));
        var restoreLabel = GiftMenuScreen.Localised(restore.gameObject.GetComponentInChildren<UIText>()!, "menu0007");
        restoreLabel.fontSize = UiTheme.smallSize;
        restore.gameObject.AddComponent<StoreButton>();
        restore.onClick.Add(() => InAppPurchaser.instance.OnClickRestore());

        var ads = Row(panel, "AdsGroup", y, adsHeight);
        RemoveAds(ads);
        y += adsHeight + rowGap;
        var coins = Row(panel, "CoinGroup", y, packHeight);
        for (int tier = 1; tier <= 4; tier++)
        {
            // A copy for each pass, because the click handler runs long after the loop. Capturing
            // tier itself would leave all four buttons asking for tier 5.
            int t = tier;
            // The id and the tier given to the buy call are set separately, so both must mean the
            // same pack.
            Pack(coins, tier, "coin" + tier, "icon/coin", () => InAppPurchaser.instance.BuyCoinTier(t));
        }
        y += packHeight + rowGap;
        var keys = Row(panel, "KeyGroup", y, packHeight);
        for (int tier = 1; tier <= 4; tier++)
        {
            int t = tier;
            Pack(keys, tier, "goldkey" + tier, "icon/key", () => InAppPurchaser.instance.BuyKeyTier(t));
        }
        panel.rectTransform.sizeDelta = new Vector2(Width, Height);

        // Added after the rows so that it lies over them, and starting at headingHeight, where the
        // first row begins, so the heading strip stays uncovered.
        var cover = UIBuild.Image("StoreLoadingCover", panel, UiTheme.panelSprite, UiTheme.panel);
        cover.rectTransform.Stretch(top: headingHeight);
        var wait = UiTheme.Heading("Wait", cover, "…");
        wait.color = UiTheme.dimText;
        wait.rectTransform.Stretch();
        var loading = cover.gameObject.AddComponent<UIStoreLoadingCover>();
        // A new row has to be added to this list as well, or the cover's component will not know
        // of it.
        loading.groupStoreObjs.Add(restore.gameObject);
        loading.groupStoreObjs.Add(ads.gameObject);
        loading.groupStoreObjs.Add(coins.gameObject);
        loading.groupStoreObjs.Add(keys.gameObject);
        return panel;
    }

    static RectTransform Row(Component panel, string name, float y, float height) =>
        UIBuild.Node(name, panel).Place(topLeft, new Vector2(padding, y), new Vector2(Width - 2f * padding, height));

    // Gone for good a second after it is shown once the upgrade is owned.
    static void RemoveAds(RectTransform row)
    {
        var button = UiTheme.PrimaryButton("RemoveAds", row, "");
        button.rectTransform.Stretch();
        // Fetched before the price is added, so the search cannot land on the price text.
        var label = button.gameObject.GetComponentInChildren<UIText>()!;
        GiftMenuScreen.Localised(label, "menu0008");
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform.Stretch(left: padding);
        var price = UIBuild.Text("Price", button, "-", UiTheme.headingSize, TextAnchor.MiddleRight, label.color);
        price.rectTransform.Stretch(right: padding);
        var store = button.gameObject.AddComponent<StoreButton>();
        store.inAppPurchaserId = ProductCatalogue.RemoveAdsId;
        store.localizedPriceText = price;
        button.onClick.Add(() => InAppPurchaser.instance.BuyRemoveAds());
        button.gameObject.AddComponent<UIRemoveAdsChecker>();
    }

    // One pack: its picture, its amount, its bonus on a gold badge (dark on gold, to be read at a
    // glance) and its price in gold.
    static void Pack(RectTransform row, int tier, string id, string sprite, Action buy)
    {
        // Four packs and three gaps fill the row exactly: (984 - 72 - 72) / 4 = 210 each, with
        // left edges at 0, 234, 468 and 702.
        float w = (Width - 2f * padding - 3f * rowGap) / 4f;
        var button = UIBuild.Button("Pack" + tier, row, UiTheme.buttonSprite);
        button.GetComponent<UIImage>()!.color = UiTheme.accentDark;
        button.rectTransform.Place(topLeft, new Vector2((tier - 1) * (w + rowGap), 0f), new Vector2(w, packHeight));
        var picture = UIBuild.Image("Picture", button, sprite);
        picture.raycastTarget = false;
        // The picture grows with the tier, from 74 to 104 square. The largest ends at 16 + 104 =
        // 120, just above the amount at 122, so a fifth tier or a bigger step would run into it.
        picture.rectTransform.Place(topCentre, new Vector2(0f, 16f), new Vector2(64f + tier * 10f));
        var amount = UIBuild.Text("Amount", button, "-", UiTheme.bodySize, TextAnchor.MiddleCenter, UiTheme.text);
        amount.rectTransform.Place(topCentre, new Vector2(0f, 122f), new Vector2(w - 12f, 56f));
        var badge = UiTheme.Rounded(UIBuild.Image("Bonus", button, UiTheme.buttonSprite, UiTheme.gold));
        badge.raycastTarget = false;
        badge.rectTransform.Place(topCentre, new Vector2(0f, 180f), new Vector2(w - 36f, 50f));
        var bonus = UIBuild.Text("Text", badge, "", UiTheme.smallSize, TextAnchor.MiddleCenter, UiTheme.background.WithAlpha(1f));
        bonus.rectTransform.Stretch();
        var price = UIBuild.Text("Price", button, "-", UiTheme.bodySize, TextAnchor.MiddleCenter, UiTheme.gold);
        price.rectTransform.Place(bottomCentre, new Vector2(0f, -10f), new Vector2(w - 12f, 58f));
        var store = button.gameObject.AddComponent<StoreButton>();
        store.inAppPurchaserId = id;
        store.storeDescriptionText = amount;
        store.localizedPriceText = price;
        store.bonusText = bonus;
        store.bonusBadge = badge.gameObject;
        button.onClick.Add(buy);
    }
}
