/*
 * Builds the gifts menu's object tree in code and connects its buttons to the components that act
 * on a press. Build stacks the sections from top to bottom: each section method takes the y where
 * it may start and returns the y where the next may, and the last value sets how far the list
 * scrolls. Card makes the common panel, while Price, Countdown, CardLabel and Badge add parts to
 * it and pass most of them to the gift components, which need those references to update what is
 * seen. Fixed wording comes from language keys attached by Localised.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The gifts menu: the two gift boxes, the free gift and the ad gift with their countdowns, free
// play, the coupon entry and the five mission panels, in one scrolling list. It starts hidden;
// the menu shows it.
public static class GiftMenuScreen
{
    // Over the menu, under the coin and key bar and the popups.
    public const int CanvasOrder = 50;
    public const float ColumnWidth = UIRoot.ReferenceWidth - 2f * UiTheme.margin;
    // The title sits under the coin and key bar.
    const float TitleHeight = 320f;
    /// <summary>
    /// Anchors are shares of the parent with y running down, so offsets from the top are positive
    /// and offsets from the bottom edge negative. The sums below count on an element being pinned
    /// by the same point of its own.
    /// </summary>
    static readonly Vector2 top = new(0.5f, 0f);
    static readonly Vector2 middle = new(0.5f, 0.5f);

    public static UICanvas Build(DataManager data, MissionManager missions, CouponManager coupons, GameManager game)
    {
        var canvas = UIBuild.Canvas("GiftMenu", CanvasOrder);
        UIShowTransition.On(canvas.gameObject);
        UIBuild.Image("Background", canvas, "", UiTheme.background.WithAlpha(1f)).rectTransform.Stretch();
        Localised(UiTheme.Heading("Title", canvas, ""), "menu0001").rectTransform.Place(top, new Vector2(0f, 180f), new Vector2(ColumnWidth, 120f));

        var scroll = UIBuild.ScrollView("List", canvas);
        scroll.rectTransform.Stretch(top: TitleHeight);
        canvas.gameObject.AddComponent<ScrollToTopOnShow>().scroll = scroll;
        var list = scroll.content!;
        float y = UiTheme.gap;
        y = Boxes(list, y, data);
        y = TimedGifts(list, y);
        y = Coupon(list, y, coupons);
        y = MissionPanels.Build(list, y, missions, game);
        // Must follow the last section: the content's height is the final y, and too small a value
        // would leave the lowest panels out of reach of the scroll.
        list.sizeDelta = new Vector2(0f, y + UiTheme.margin);
        canvas.gameObject.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// Two cards fill the column, their centres at plus and minus x. With a column of 1000 and a
    /// gap of 20, w is 490 and x is 255, so the right card spans 10 to 500 from the centre and one
    /// gap parts the pair.
    /// </summary>
    static float Boxes(RectTransform list, float y, DataManager data)
    {
        float w = (ColumnWidth - UiTheme.gap) / 2f, h = 560f, x = (w + UiTheme.gap) / 2f;
        var normal = Card(list, "NormalGiftBox", -x, y, new Vector2(w, h), "menu0002", UiSprites.normalBox);
        var normalBox = normal.gameObject.AddComponent<NormalGiftBox>();
        Price(normal, normalBox, UiSprites.coin, data.numOfCoinToNormalPrize);
        normal.onClick.Add(normalBox.OpenGift);
        // Each badge has one flag set, which tells its checker which kind of gift to look at; a
        // card copied with the wrong flag would show another gift's dot.
        Badge(normal).isNormalBoxToDo = true;

        var special = Card(list, "SpecialGiftBox", x, y, new Vector2(w, h), "menu0003", UiSprites.specialBox);
        var specialBox = special.gameObject.AddComponent<SpecialGiftBox>();
        Price(special, specialBox, UiSprites.key, data.numOfGoldKeyToSpecialPrize);
        special.onClick.Add(specialBox.OpenGift);
        Badge(special).isSpecialBoxToDo = true;
        y += h + UiTheme.gap;
        return Note(list, y, "menu0015", 190f);
    }

    /// <summary>
    /// Three cards sit at -step, 0 and step. With a column of 1000 and a gap of 20, w is 320 and
    /// step 340, so the right card ends at 340 + 160 = 500, the column's edge.
    /// </summary>
    static float TimedGifts(RectTransform list, float y)
    {
        float w = (ColumnWidth - 2f * UiTheme.gap) / 3f, h = 440f;
        float step = w + UiTheme.gap;

        // No picture is asked of Card here, because Countdown adds one that the gift keeps as its
        // icon; naming it in both places would draw two.
        var free = Card(list, "FreeGift", -step, y, new Vector2(w, h), "menu0005", "");
        var freeGift = free.gameObject.AddComponent<FreeGift>();
        Countdown(free, freeGift, "gift");
        free.onClick.Add(freeGift.OpenGift);
        Badge(free).isFreeGiftToDo = true;

        var ad = Card(list, "AdGift", 0f, y, new Vector2(w, h), "menu0004", "");
        var adGift = ad.gameObject.AddComponent<AdGift>();
        Countdown(ad, adGift, "video");
        ad.onClick.Add(adGift.OpenGift);
        Badge(ad).isAdGiftToDo = true;

        FreePlay(list, step, y, new Vector2(w, h));
        y += h + UiTheme.gap;
        return Note(list, y, "menu0016", 130f);
    }

    // The window's and the wait's countdowns share the place of the video offer's label.
    static void FreePlay(RectTransform list, float x, float y, Vector2 size)
    {
        // The empty title key skips Card's own title, so the smaller one below can take that
        // place.
        var card = Card(list, "FreePlay", x, y, size, "", "video");
        var offer = card.gameObject.AddComponent<FreePlayOffer>();
        offer.adButton = card;
        card.onClick.Add(offer.ShowAd);
        var title = Localised(UIBuild.Text("Title", card, "", UiTheme.smallSize, TextAnchor.MiddleCenter, UiTheme.text), "diff0015");
        title.rectTransform.Place(top, new Vector2(0f, 20f), new Vector2(size.X - 30f, 110f));
        var limit = CardLabel(card, "FreePlayLimitTime", UiTheme.good);
        limit.gameObject.AddComponent<FreePlayLimitTime>().timeTxt = limit;
        var wait = CardLabel(card, "FreePlayWaitTime", UiTheme.danger);
        wait.gameObject.AddComponent<FreePlayWaitTime>().timeTxt = wait;
        // Both labels are built switched on and lie over each other, so the offer gets both
        // objects to choose which one shows.
        offer.limitTimeObj = limit.gameObject;
        offer.waitTimeObj = wait.gameObject;
    }

    static float Coupon(RectTransform list, float y, CouponManager coupons)
    {
        const float h = 150f;
        var caption = Localised(UiTheme.Small("CouponCaption", list, "", TextAnchor.MiddleLeft), "menu0014");
        caption.rectTransform.Place(top, new Vector2(0f, y), new Vector2(ColumnWidth, 50f));
        caption.color = UiTheme.dimText;
        y += 50f + UiTheme.gap / 2f;
        var section = UIBuild.Node("Coupon", list).Place(top, new Vector2(0f, y), new Vector2(ColumnWidth, h));
        var entry = UIBuild.Node("CouponEntry", section).Stretch();
        float confirmWidth = 300f;
        var field = UIBuild.InputField("CouponInput", entry, "", UiTheme.bodySize);
        field.rectTransform.Stretch(right: confirmWidth + UiTheme.gap);
        field.maxLength = 32;
        Localised(field.placeholder!.GetComponent<UIText>()!, "coupon0000");
        // SubmitInput is given no text, so the manager needs the field itself before the confirm
        // button can be of use.
        coupons.inputField = field;
        var confirm = UiTheme.PrimaryButton("Confirm", entry, "");
        confirm.rectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(confirmWidth, h));
        Localised(confirm.gameObject.GetComponentInChildren<UIText>()!, "coupon0001");
        confirm.onClick.Add(coupons.SubmitInput);

        // The entry and the tap pattern fill the same section and would overlap if both showed.
        // The checker sits on their parent, so switching either off does not switch off the
        // checker.
        var checker = section.gameObject.AddComponent<UICouponPlatformChecker>();
        checker.androidCouponObject = entry.gameObject;
        checker.iOSSecretPatternObject = TapPattern(section).gameObject;
        return y + h + UiTheme.gap * 2f;
    }

    // Nine numbered tap buttons and a confirm; the menus never show it.
    static RectTransform TapPattern(RectTransform section)
    {
        var panel = UIBuild.Node("TapPattern", section).Stretch();
        var pattern = panel.gameObject.AddComponent<UISecretPattern>();
        // Ten buttons with nine spaces of 8. For a column of 1000, w is 92.8: the ninth tap ends
        // at 899.2 and the submit button, pinned to the right edge, starts at 907.2.
        float w = (ColumnWidth - 9f * 8f) / 10f;
        for (int i = 1; i <= 9; i++)
        {
            // A copy for each turn of the loop: the handlers run later, and capturing i itself
            // would make every button send 10.
            int num = i;
            var tap = UIBuild.Button("Tap" + i, panel, UiTheme.buttonSprite);
            tap.GetComponent<UIImage>()!.color = UiTheme.accentDark.WithAlpha(0.3f);
            tap.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2((i - 1) * (w + 8f), 0f), new Vector2(w, 150f));
            tap.onClick.Add(() => pattern.InputPattern(num));
        }
        var submit = UIBuild.Button("Submit", panel, UiTheme.buttonSprite);
        submit.GetComponent<UIImage>()!.color = UiTheme.accentDark.WithAlpha(0.3f);
        submit.rectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(w, 150f));
        submit.onClick.Add(pattern.SubmitPattern);
        return panel;
    }

    // A panel that presses as one button, with its title at the top and a picture in the middle.
    static UIButton Card(RectTransform list, string name, float x, float y, Vector2 size, string titleKey, string picture)
    {
        var card = UIBuild.Button(name, list, UiTheme.panelSprite);
        card.GetComponent<UIImage>()!.color = UiTheme.panel;
        card.rectTransform.Place(top, new Vector2(x, y), size);
        if (titleKey.Length > 0)
        {
            var title = Localised(UIBuild.Text("Title", card, "", UiTheme.bodySize, TextAnchor.MiddleCenter, UiTheme.text), titleKey);
            title.rectTransform.Place(top, new Vector2(0f, 20f), new Vector2(size.X - 30f, 110f));
        }
        if (picture.Length > 0)
        {
            var image = UIBuild.Image("Picture", card, picture);
            image.raycastTarget = false;
            // The square's side leaves 290 of the height for the title above and the label below.
            // A card of 320 by 440 gives min(240, 150) = 150, the same size Countdown uses.
            float s = MathF.Min(size.X - 80f, size.Y - 290f);
            image.rectTransform.Place(middle, new Vector2(0f, -10f), new Vector2(s));
        }
        return card;
    }

    // The price row of a box: the coin or key picture and the price, both tinted by the box.
    static void Price(UIButton card, GiftButton box, string sprite, int price)
    {
        var icon = UIBuild.Image("Icon", card, sprite);
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-70f, -60f), new Vector2(80f));
        // The invariant culture keeps the digits and sign alike whatever the system's language.
        var text = UIBuild.Text("Price", card, price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UiTheme.headingSize, TextAnchor.MiddleLeft);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(90f, -60f), new Vector2(220f, 90f));
        box.icon = icon;
        box.infoText = text;
    }

    // A timed gift: its picture and its label ("Open" or the time left), both tinted by the gift.
    static void Countdown(UIButton card, GiftButton gift, string sprite)
    {
        var icon = UIBuild.Image("Picture", card, sprite);
        icon.raycastTarget = false;
        icon.rectTransform.Place(middle, new Vector2(0f, -10f), new Vector2(150f));
        gift.icon = icon;
        gift.infoText = CardLabel(card, "Info", Rgba.white);
    }

    static UIText CardLabel(UIButton card, string name, Rgba colour)
    {
        var label = UIBuild.Text(name, card, "", UiTheme.headingSize, TextAnchor.MiddleCenter, colour);
        // The width is read from the card, so the card must already have been placed; Card does
        // that before it returns.
        label.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(card.rectTransform.sizeDelta.X - 20f, 90f));
        return label;
    }

    // The red dot at a card's corner that says something can be taken there.
    static ToDoChecker Badge(UIButton card)
    {
        var dot = UIBuild.Image("ToDo", card, "circle", UiTheme.danger);
        dot.raycastTarget = false;
        dot.rectTransform.Place(new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(56f));
        // The checker goes on the card, not on the dot, so it stays active while the dot is
        // hidden.
        var checker = card.gameObject.AddComponent<ToDoChecker>();
        checker.toDoBullet = dot.gameObject;
        return checker;
    }

    /// <summary>
    /// The height is the caller's guess at the room the text needs. Nothing is measured, so a
    /// longer translation does not push the next section down.
    /// </summary>
    static float Note(RectTransform list, float y, string key, float height)
    {
        var note = Localised(UiTheme.Small("Note", list, "", TextAnchor.UpperLeft), key);
        note.rectTransform.Place(top, new Vector2(0f, y), new Vector2(ColumnWidth, height));
        return y + height + UiTheme.gap;
    }

    /// <summary>
    /// Sets no text itself; the changer holds the label and its key. The same label comes back so
    /// that calls can be chained, and it should pass through here once, as each call adds another
    /// changer.
    /// </summary>
    public static UIText Localised(UIText label, string key)
    {
        var changer = label.gameObject.AddComponent<LanguageChanger>();
        changer.txt = label;
        changer.languageCode = key;
        return label;
    }
}
