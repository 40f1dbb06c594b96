/*
 * Takes the hero's number from the object's name when enabled, looks that hero up in the game
 * manager's list, then redraws once a second from the saved data. The lookup happens only in
 * OnEnable, so UICharacterSelectPager sets the name before it adds the page to the scene. Grade
 * and name are written once per enabling, while picture, lock and mark follow each refresh.
 */
using Barricon.Engine;

namespace Barricon.Game;

// One hero's page on the hero screen. Its object's name is the hero's number. Shows the hero's
// picture (faded and locked while it cannot be played), its grade and a mark while it was never played.
public sealed class UICharacterSelectPage : Behaviour
{
    public UIImage? image;
    public GameObject? newIcon, lockIcon;
    public UIText? heroClassText, nameText;
    public int indexNum = -1;

    const float lockedAlpha = 0.2f;
    readonly WaitForSecondsRealtime oneSecond = new(1f);
    Player? hero;
    SpriteRenderer? picture;

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady || gm == null || !int.TryParse(name, out int index)) return;
        var list = gm.GetCharacterList();
        // A number outside the list ends here, as a name that is no number does above: indexNum
        // keeps its value and no refresh starts.
        if (index < 0 || index >= list.Length) return;
        indexNum = index;
        hero = list[index].Get<Player>();
        if (hero == null) return;
        picture = hero.mySpriteRenderer ?? list[index].Template.GetComponentInChildren<SpriteRenderer>();
        if (heroClassText != null) heroClassText.text = hero.GetHeroClassColorIcon();
        if (nameText != null) nameText.text = hero.charName;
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
        if (hero == null || data == null) return;
        bool playable = hero.purchaseCondition == PurchaseCondition.Default || data.HasUnlockIndexName(hero.indexName);
        // Hero 0 never counts as on free play. For the others the page fades and locks again at
        // the first refresh after the time runs out.
        bool tryable = indexNum != 0 && data.GetFreePlayRemainingTime(indexNum) > 0d;
        if (image != null && picture != null)
        {
            image.sprite = picture.sprite;
            image.color = picture.color.WithAlpha(playable || tryable ? 1f : lockedAlpha);
        }
        lockIcon?.SetActive(!playable && !tryable);
        newIcon?.SetActive(playable && !data.HasPlayedIndexName(hero.indexName));
    }
}
