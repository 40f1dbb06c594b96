using Barricon.Engine;

namespace Barricon.Game;

// The picture of the hero a side has chosen, where that side will stand in the match.
public sealed class UIPvpHeroPortrait : Behaviour, IUpdate
{
    // Settings of the scene: 1 for the first side, 2 for the second.
    public int playerTeam = 1;
    public UIImage? image;

    int shownIndex = -1;

    protected override void OnEnable() => shownIndex = -1;

    public void Update()
    {
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady || image == null) return;
        int index = gm.GetCharacterIndexNum(playerTeam);
        if (index == shownIndex) return;
        shownIndex = index;
        var list = gm.GetCharacterList();
        if (index < 0 || index >= list.Length) return;
        var picture = list[index].Get<Player>()?.mySpriteRenderer ?? list[index].Template.GetComponentInChildren<SpriteRenderer>();
        if (picture == null) return;
        image.sprite = picture.sprite;
        image.color = picture.color.WithAlpha(1f);
    }
}
