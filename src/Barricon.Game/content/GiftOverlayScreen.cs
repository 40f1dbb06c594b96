using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Content;

// The gift overlay over every other screen. A tap anywhere opens a closed gift box; once the
// gift is shown, a tap closes the overlay. Its button under the gift does the same and is lit
// for the keys and the pad (Enter, Space, the pad's A), so the overlay answers every device.
public static class GiftOverlayScreen
{
    public const int CanvasOrder = 300;
    static readonly Vector2 middle = new(0.5f, 0.5f);
    // The box, shut or opening: a little low, so the hero rising out of it ends in the middle.
    static readonly Vector2 boxAt = new(0f, 20f);
    const float boxSize = 600f;
    static readonly Rgba dim = new(0f, 0f, 0f, 0.8f);

    public static UIGiftManager Build()
    {
        var canvas = UIBuild.Canvas("GiftOverlay", CanvasOrder);
        var gifts = canvas.gameObject.AddComponent<UIGiftManager>();

        var backdrop = UIBuild.Button("Backdrop", canvas);
        backdrop.GetComponent<UIImage>()!.color = dim;
        backdrop.rectTransform.Stretch();
        backdrop.highlightedColor = backdrop.pressedColor = Rgba.white;
        // The keys and the pad take the button below; a frame round the whole screen says nothing.
        backdrop.navigable = false;
        backdrop.onClick.Add(gifts.Next);

        var stage = UIBuild.Node("Stage", canvas).Place(middle, new Vector2(0f, -60f), new Vector2(1000f, 1000f));
        var highlight = UIBuild.Image("Highlight", stage, UiSprites.giftRays, UiTheme.gold);
        highlight.raycastTarget = false;
        highlight.rectTransform.Place(middle, new Vector2(0f, -80f), new Vector2(1000f, 1000f));
        highlight.gameObject.AddComponent<PunchOnShow>().strength = 0.12f;
        gifts.highlightObject = highlight.gameObject;

        // A hero won: the shut box wobbling for a tap; on the reveal it opens (its base and lid
        // laid where the shut box was) and the hero rises out with its name, grade and NEW mark.
        var prize = UIBuild.Node("PrizeGroup", stage).Stretch();
        gifts.prizeGroupObject = prize.gameObject;
        gifts.normalPrizeBoxSprite = UiSprites.normalBox;
        gifts.specialPrizeBoxSprite = UiSprites.specialBox;
        gifts.prizeBoxImage = Picture("PrizeBox", prize, boxAt, boxSize);
        var wobble = gifts.prizeBoxImage.gameObject.AddComponent<PunchOnShow>();
        wobble.repeatEvery = 1.2f;
        var opening = prize.gameObject.AddComponent<UIGiftOpening>();
        opening.normalBaseSprite = UiSprites.normalBox + "/base";
        opening.normalLidSprite = UiSprites.normalBox + "/lid";
        opening.specialBaseSprite = UiSprites.specialBox + "/base";
        opening.specialLidSprite = UiSprites.specialBox + "/lid";
        opening.boxBase = Hidden(Picture("OpenBox", prize, boxAt, boxSize));
        gifts.prizeImage = Picture("Prize", prize, new Vector2(0f, -80f), 420f);
        opening.prize = gifts.prizeImage.rectTransform;
        opening.boxLid = Hidden(Picture("Lid", prize, boxAt, boxSize));
        opening.sparks = new UIImage[12];
        for (int i = 0; i < opening.sparks.Length; i++)
        {
            var spark = Hidden(Picture("Spark" + i, prize, boxAt, i % 2 == 0 ? 110f : 80f));
            spark.sprite = UiSprites.giftSparkle;
            spark.color = i % 3 == 0 ? UiTheme.gold : Rgba.white;
            opening.sparks[i] = spark;
        }
        gifts.opening = opening;
        gifts.prizeCharNameText = Label("PrizeCharName", prize, new Vector2(0f, 190f), UiTheme.titleSize, Rgba.white);
        gifts.prizeNameText = Label("PrizeName", prize, new Vector2(0f, 310f), 90f, Rgba.white);
        var badge = Picture("New", prize, new Vector2(190f, -250f), 220f);
        badge.rectTransform.sizeDelta = new Vector2(220f, 110f);
        badge.sprite = UiSprites.newMark;
        gifts.newImage = badge.gameObject;

        var single = UIBuild.Node("GiftGroup", stage).Stretch();
        gifts.giftGroupObject = single.gameObject;
        gifts.giftImage = Picture("Gift", single, new Vector2(0f, -60f), 420f);
        gifts.addGiftCountText = Label("GiftCount", single, new Vector2(0f, 260f), 130f, UiTheme.gold);

        var dual = UIBuild.Node("DualGiftGroup", stage).Stretch();
        gifts.dualGiftGroupObject = dual.gameObject;
        gifts.dualGiftImage1 = Picture("Gift1", dual, new Vector2(-220f, -60f), 340f);
        gifts.dualGiftCountText1 = Label("Count1", dual, new Vector2(-220f, 220f), 110f, UiTheme.gold);
        gifts.dualGiftImage2 = Picture("Gift2", dual, new Vector2(220f, -60f), 340f);
        gifts.dualGiftCountText2 = Label("Count2", dual, new Vector2(220f, 220f), 110f, UiTheme.gold);

        // A hero already owned: the line that says so over the coins it pays instead.
        var fail = UIBuild.Node("FailRewardGroup", stage).Place(middle, new Vector2(0f, 480f), new Vector2(900f, 230f));
        gifts.failRewardGroupObject = fail.gameObject;
        var owned = Label("Owned", fail, new Vector2(0f, -60f), UiTheme.bodySize, UiTheme.text);
        var changer = owned.gameObject.AddComponent<LanguageChanger>();
        changer.txt = owned;
        changer.languageCode = "gift0001";
        gifts.failRewardImage = Picture("FailCoin", fail, new Vector2(-110f, 45f), 110f);
        gifts.failRewardCountText = Label("FailCount", fail, new Vector2(80f, 45f), 90f, UiTheme.gold);

        // Under the stage, clear of the gift and of the backdrop's middle, where a tap is aimed.
        var next = UiTheme.PrimaryButton("GiftNext", canvas, "");
        next.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(520f, UiTheme.buttonHeight));
        next.onClick.Add(gifts.Next);
        gifts.nextLabel = next.gameObject.GetComponentInChildren<UIText>();
        canvas.gameObject.AddComponent<UIDefaultFocus>().target = next;
        canvas.gameObject.AddComponent<UIBackButton>().button = next;
        return gifts;
    }

    static UIImage Picture(string name, RectTransform parent, Vector2 at, float size)
    {
        var image = UIBuild.Image(name, parent);
        image.raycastTarget = false;
        image.rectTransform.Place(middle, at, new Vector2(size));
        return image;
    }

    static UIImage Hidden(UIImage image)
    {
        image.gameObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// The box is 1.4 times the font size high, 182 for size 130, which leaves room above and below
    /// the letters.
    /// </summary>
    static UIText Label(string name, RectTransform parent, Vector2 at, float fontSize, Rgba colour)
    {
        var label = UIBuild.Text(name, parent, "", fontSize, TextAnchor.MiddleCenter, colour);
        label.rectTransform.Place(middle, at, new Vector2(900f, fontSize * 1.4f));
        return label;
    }
}
