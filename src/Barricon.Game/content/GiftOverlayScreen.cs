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
        var highlight = UIBuild.Image("Highlight", stage, "rays", UiTheme.gold);
        highlight.raycastTarget = false;
        highlight.rectTransform.Place(middle, Vector2.Zero, new Vector2(1000f, 1000f));
        highlight.gameObject.AddComponent<PunchOnShow>().strength = 0.12f;
        gifts.highlightObject = highlight.gameObject;

        var prize = UIBuild.Node("PrizeGroup", stage).Stretch();
        gifts.prizeGroupObject = prize.gameObject;
        gifts.prizeBoxImage = Picture("PrizeBox", prize, new Vector2(0f, 0f), 560f);
        var wobble = gifts.prizeBoxImage.gameObject.AddComponent<PunchOnShow>();
        wobble.repeatEvery = 1.2f;
        gifts.prizeImage = Picture("Prize", prize, new Vector2(0f, -40f), 380f);
        gifts.prizeImage.gameObject.AddComponent<PunchOnShow>().strength = 0.3f;
        gifts.prizeNameText = Label("PrizeName", prize, new Vector2(0f, 260f), 130f, Rgba.white);
        var badge = Picture("New", prize, new Vector2(200f, -220f), 150f);
        badge.color = UiTheme.danger;
        badge.sprite = "star";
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
        var fail = UIBuild.Node("FailRewardGroup", stage).Place(middle, new Vector2(0f, 450f), new Vector2(900f, 230f));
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

    static UIText Label(string name, RectTransform parent, Vector2 at, float fontSize, Rgba colour)
    {
        var label = UIBuild.Text(name, parent, "", fontSize, TextAnchor.MiddleCenter, colour);
        label.rectTransform.Place(middle, at, new Vector2(900f, fontSize * 1.4f));
        return label;
    }
}
