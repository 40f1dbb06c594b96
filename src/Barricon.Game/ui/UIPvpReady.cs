using Barricon.Engine;

namespace Barricon.Game;

// One side's ready button on the two-player selection. Its button, or the side's own key, flips
// the side's readiness; a side can be ready only with a hero it may play, and its pager stays
// still while it is ready, so the hero it is ready with is the one that plays.
public sealed class UIPvpReady : Behaviour, IUpdate
{
    // Settings of the scene: 1 for the first side, 2 for the second.
    public int playerTeam = 1;
    public Key[] readyKeys = Array.Empty<Key>();
    public UIButton? button;
    public UIImage? buttonImage;
    public UIPager? pager;
    public GameObject? readyMark, waitingMark, lockedMark;
    public Rgba readyColor = Rgba.white, waitingColor = Rgba.white;

    int shown = -1;

    protected override void OnEnable() => shown = -1;

    public void Update()
    {
        var gm = GameManager.instance;
        if (!GameManager.isManagerReady) return;
        bool selecting = GameManager.gameState == GameState.PVPCharacterSelect;
        bool ready = gm.IsReady(playerTeam);
        bool playable = IsPlayable(gm, gm.GetCharacterIndexNum(playerTeam));
        if (selecting && (ready || playable) && KeyDown()) Toggle();
        Show(gm.IsReady(playerTeam), playable);
    }

    // The button's action; the same rules as the key.
    public void Toggle()
    {
        var gm = GameManager.instance;
        if (GameManager.gameState != GameState.PVPCharacterSelect) return;
        if (!gm.IsReady(playerTeam) && !IsPlayable(gm, gm.GetCharacterIndexNum(playerTeam))) return;
        gm.PVPPlayerReadyToggle(playerTeam);
    }

    bool KeyDown()
    {
        foreach (var key in readyKeys)
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    void Show(bool ready, bool playable)
    {
        int state = ready ? 2 : playable ? 1 : 0;
        if (state == shown) return;
        shown = state;
        if (button != null) button.interactable = ready || playable;
        if (buttonImage != null) buttonImage.color = ready ? readyColor : waitingColor;
        if (pager != null) pager.interactable = !ready;
        readyMark?.SetActive(ready);
        waitingMark?.SetActive(!ready && playable);
        lockedMark?.SetActive(!ready && !playable);
    }

    static bool IsPlayable(GameManager gm, int index)
    {
        var list = gm.GetCharacterList();
        var hero = index >= 0 && index < list.Length ? list[index].Get<Player>() : null;
        return hero != null &&
               (hero.purchaseCondition == PurchaseCondition.Default || DataManager.instance.HasUnlockIndexName(hero.indexName));
    }
}
