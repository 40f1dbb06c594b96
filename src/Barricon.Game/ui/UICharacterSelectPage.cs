using Barricon.Engine;

namespace Barricon.Game;

// One hero's page on the hero screen. Its object's name is the hero's number. Shows the hero's
// picture in a light of its grade's colour, its name, its grade and a mark while it was never
// played; a hero that cannot be played is a dark silhouette with a lock, and the page says how it
// is won: the boxes it comes out of and its price in the store.
public sealed class UICharacterSelectPage : Behaviour
{
    public UIImage? image, lightImage;
    public GameObject? newIcon, lockIcon;
    public UIText? heroClassText, nameText;
    // How a hero not owned is won; any may be absent.
    public GameObject? waysGroup, normalBoxIcon, specialBoxIcon;
    public UIText? priceText;
    public Rgba silhouetteColor = new(0.05f, 0.06f, 0.11f, 1f);
    public float lightAlpha = 0.45f;
    public int indexNum = -1;

    readonly WaitForSecondsRealtime oneSecond = new(1f);
    Player? hero;
    SpriteRenderer? picture;
    string shownPrice = "";

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady || !int.TryParse(name, out int index)) return;
        var list = gm.GetCharacterList();
        if (index < 0 || index >= list.Length) return;
        indexNum = index;
        hero = list[index].Get<Player>();
        if (hero == null) return;
        picture = hero.mySpriteRenderer ?? list[index].Template.GetComponentInChildren<SpriteRenderer>();
        if (heroClassText != null) heroClassText.text = hero.GetHeroClassColorIcon();
        if (nameText != null) nameText.text = hero.charName;
        var grades = UICharacterData.instance;
        if (lightImage != null)
            lightImage.color = grades.GradeColor(hero.purchaseCondition == PurchaseCondition.OnlyInAppPurchase ? 3 : (int)hero.heroClass).WithAlpha(lightAlpha);
        StartCoroutine(RefreshEverySecond());
    }

    IEnumerator<object?> RefreshEverySecond()
    {
        while (true)
        {
            Refresh();
            yield return oneSecond;
        }
    }

    void Refresh()
    {
        var data = DataManager.instance;
        if (hero == null) return;
        bool playable = hero.purchaseCondition == PurchaseCondition.Default || data.HasUnlockIndexName(hero.indexName);
        bool tryable = indexNum != 0 && data.GetFreePlayRemainingTime(indexNum) > 0d;
        bool locked = !playable && !tryable;
        if (image != null && picture != null)
        {
            image.sprite = picture.sprite;
            image.color = locked ? silhouetteColor : picture.color.WithAlpha(1f);
        }
        lockIcon?.SetActive(locked);
        newIcon?.SetActive(playable && !data.HasPlayedIndexName(hero.indexName));
        ShowWays(!playable);
    }

    // The boxes a grade comes out of (the normal box gives Normal and Unique heroes, the special
    // box Unique and Legend ones) and the store's price, while the hero is not owned.
    void ShowWays(bool show)
    {
        waysGroup?.SetActive(show);
        if (!show || hero == null) return;
        bool box = hero.purchaseCondition == PurchaseCondition.PrizeAndInAppPurchase;
        normalBoxIcon?.SetActive(box && hero.heroClass != HeroClass.Legend);
        specialBoxIcon?.SetActive(box && hero.heroClass != HeroClass.Normal);
        if (priceText == null) return;
        var store = InAppPurchaser.instance;
        bool sold = hero.purchaseCondition is PurchaseCondition.PrizeAndInAppPurchase or PurchaseCondition.OnlyInAppPurchase;
        string price = sold && InAppPurchaser.isReady && store.IsInitialized() ? store.GetLocalizedPriceString(hero.indexName) : "";
        if (price == shownPrice) return;
        shownPrice = price;
        priceText.text = CharPurchaseButton.Spaced(price);
    }
}
