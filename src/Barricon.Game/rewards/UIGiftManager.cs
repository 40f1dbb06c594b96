using Barricon.Engine;

namespace Barricon.Game;

// The one overlay that presents every gift: a hero won (a closed box first, then the reveal),
// coins, gold keys, both together, or an extra life. Each showing replaces the last.
public sealed class UIGiftManager : Behaviour
{
    public static UIGiftManager? instance { get => SceneRegistry.Current.giftManager; set => SceneRegistry.Current.giftManager = value; }

    // Parts of the overlay, set in the scene; any may be absent.
    public GameObject? highlightObject;
    public GameObject? prizeGroupObject, newImage;
    public UIImage? prizeBoxImage, prizeImage;
    // prizeNameText reads the hero's grade; prizeCharNameText its name.
    public UIText? prizeNameText, prizeCharNameText;
    // The box opening on the reveal.
    public UIGiftOpening? opening;
    public string normalPrizeBoxSprite = "box_normal", specialPrizeBoxSprite = "box_special";
    public GameObject? giftGroupObject;
    public UIImage? giftImage;
    public UIText? addGiftCountText;
    public GameObject? dualGiftGroupObject;
    public UIImage? dualGiftImage1, dualGiftImage2;
    public UIText? dualGiftCountText1, dualGiftCountText2;
    public GameObject? failRewardGroupObject;
    public UIImage? failRewardImage;
    public UIText? failRewardCountText;
    // The label of the overlay's button: "Open" on a closed box, "Ok" on a gift.
    public UIText? nextLabel;
    public string coinSprite = "coin", goldKeySprite = "goldkey", hpSprite = "heart";
    public Rgba coinColor = Rgba.yellow, goldKeyColor = Rgba.yellow, hpColor = new(1f, 0.42f, 0.52f, 1f);

    // The hero prize between the closed box and its reveal.
    public bool isNewPrize, isSpecialPrize;
    public int failCoinCount;
    public Player? prizeHero { get; private set; }
    // A closed box is on the overlay, waiting for its reveal.
    public bool isPrizeWaiting { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start() => gameObject.SetActive(false);

    public void SetGiftAnimation(int coinCount, int keyCount)
    {
        if (coinCount > 0 && keyCount > 0) SetDualGiftAnimation(coinCount, keyCount);
        else if (coinCount > 0) SetGiftCoinAnimation(coinCount);
        else if (keyCount > 0) SetGiftGoldKeyAnimation(keyCount);
    }

    public void SetGiftCoinAnimation(int coinCount) => ShowSingle(coinSprite, coinColor, "+" + coinCount);

    public void SetGiftGoldKeyAnimation(int keyCount) => ShowSingle(goldKeySprite, goldKeyColor, "+" + keyCount);

    public void SetAddHpAnimation() => ShowSingle(hpSprite, hpColor, "+1");

    public void SetDualGiftAnimation(int coinCount, int keyCount)
    {
        Open(dualGiftGroupObject);
        Picture(dualGiftImage1, coinSprite, coinColor);
        Label(dualGiftCountText1, "+" + coinCount);
        Picture(dualGiftImage2, goldKeySprite, goldKeyColor);
        Label(dualGiftCountText2, "+" + keyCount);
        Finish();
    }

    // The first stage of a hero prize: the closed box, silent and without the glow.
    public void SetPrizeAnimation(bool isSpecialBox, Player hero, bool isNew, int failCoinCount)
    {
        Open(prizeGroupObject);
        Picture(prizeBoxImage, isSpecialBox ? specialPrizeBoxSprite : normalPrizeBoxSprite, Rgba.white);
        Show(prizeImage?.gameObject, false);
        Show(prizeNameText?.gameObject, false);
        Show(prizeCharNameText?.gameObject, false);
        Show(newImage, false);
        prizeHero = hero;
        isNewPrize = isNew;
        isSpecialPrize = isSpecialBox;
        this.failCoinCount = failCoinCount;
        isPrizeWaiting = true;
        NextCaption("menu0000");
    }

    // The second stage: the box opens on the hero, with its name and grade and the NEW mark for a
    // hero the player did not have; a hero already owned pays its coins now.
    public void ShowPrize()
    {
        if (!isPrizeWaiting || prizeHero == null) return;
        isPrizeWaiting = false;
        NextCaption("pop0035");
        SetHighlight(true);
        Show(prizeBoxImage?.gameObject, false);
        var body = prizeHero.gameObject.GetComponent<SpriteRenderer>();
        Picture(prizeImage, body?.sprite ?? "", body?.color ?? Rgba.white);
        Label(prizeNameText, prizeHero.GetHeroClassColorIcon());
        Label(prizeCharNameText, prizeHero.charName);
        Show(newImage, isNewPrize);
        opening?.Play(isSpecialPrize);
        SoundManager.instance.PlayUiOpenGift();
        if (!isNewPrize) SetFailRewardCoinAnimation(failCoinCount);
    }

    public void SetFailRewardCoinAnimation(int coinCount)
    {
        Show(failRewardGroupObject, true);
        if (coinCount > 0)
        {
            Picture(failRewardImage, coinSprite, coinColor);
            Label(failRewardCountText, "+" + coinCount);
            DataManager.instance.AddCoin(coinCount);
        }
        else
        {
            Show(failRewardImage?.gameObject, false);
            Show(failRewardCountText?.gameObject, false);
        }
        failCoinCount = 0;
    }

    public void HidePrize()
    {
        Show(prizeImage?.gameObject, false);
        Show(prizeNameText?.gameObject, false);
        Show(prizeCharNameText?.gameObject, false);
        Show(newImage, false);
        Show(failRewardGroupObject, false);
    }

    public void SetHighlight(bool isShow) => Show(highlightObject, isShow);

    // A tap on the overlay, its button or the back key: a closed box opens, a gift shown closes.
    public void Next()
    {
        if (isPrizeWaiting) ShowPrize();
        else CloseSelf();
    }

    public bool isShowing => gameObject.active;

    public void CloseSelf()
    {
        SetHighlight(false);
        Show(prizeGroupObject, false);
        Show(giftGroupObject, false);
        isPrizeWaiting = false;
        gameObject.SetActive(false);
    }

    void ShowSingle(string sprite, Rgba color, string text)
    {
        Open(giftGroupObject);
        Picture(giftImage, sprite, color);
        Label(addGiftCountText, text);
        Finish();
    }

    // Shows the overlay with only the given group; the glow goes off so that it appears afresh.
    void Open(GameObject? group)
    {
        gameObject.SetActive(true);
        SetHighlight(false);
        Show(prizeGroupObject, group == prizeGroupObject);
        Show(giftGroupObject, group == giftGroupObject);
        Show(dualGiftGroupObject, group == dualGiftGroupObject);
        Show(failRewardGroupObject, false);
        isPrizeWaiting = false;
        NextCaption("pop0035");
    }

    void NextCaption(string key)
    {
        if (nextLabel != null) nextLabel.text = LanguageManager.instance.GetLanguage(key) ?? "";
    }

    void Finish()
    {
        SoundManager.instance.PlayUiOpenGift();
        SetHighlight(true);
    }

    static void Picture(UIImage? image, string sprite, Rgba color)
    {
        if (image == null) return;
        image.sprite = sprite;
        image.color = color;
        image.gameObject.SetActive(true);
    }

    static void Label(UIText? label, string text)
    {
        if (label == null) return;
        label.text = text;
        label.gameObject.SetActive(true);
    }

    static void Show(GameObject? part, bool show) => part?.SetActive(show);
}
