using Barricon.Engine;

namespace Barricon.Game;

// The hero pages side by side, one per hero of the catalogue, snapping to whole pages. While the
// strip glides towards a page, the page nearest the centre becomes the side's chosen hero.
public sealed class UICharacterSelectPager : Behaviour, IUpdate
{
    // Settings of the scene: 1 on the first player's pager.
    public int playerTeam = 1;
    public UIPager? pager;
    public Prefab? pageTemplate;
    // "3 / 12" under the pages.
    public UIText? pageText;

    int shownPage = -1, shownCount = -1;

    protected override void Start()
    {
        var gm = GameManager.instance;
        if (pager?.content == null || pageTemplate == null) return;
        int count = gm.GetCharacterList().Length;
        for (int i = 0; i < count; i++)
        {
            var page = pageTemplate.Build();
            page.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            scene.Add(page, pager.content.transform);
        }
        JumpToChosen();
    }

    // Each showing opens on the side's chosen hero (the pages are made at the first one).
    protected override void OnEnable() => JumpToChosen();

    void JumpToChosen()
    {
        var gm = GameManager.instance;
        if (pager != null && pager.pageCount > 0)
            pager.GoTo(playerTeam == 1 ? gm.selectCharacterIndex : gm.selectCharacterIndex2, true);
    }

    // Steps a page back or on (the arrow buttons beside the pages).
    public void Previous() => pager?.GoTo(pager.targetPage - 1);
    public void Next() => pager?.GoTo(pager.targetPage + 1);

    public void Update()
    {
        var gm = GameManager.instance;
        if (pager == null) return;
        if (pager.isGliding) gm.SetCharacterIndex(pager.currentPage, playerTeam == 1 ? 1 : 2);
        ShowPageNumber();
    }

    void ShowPageNumber()
    {
        if (pageText == null || pager == null) return;
        int page = pager.currentPage, count = pager.pageCount;
        if (page == shownPage && count == shownCount) return;
        shownPage = page;
        shownCount = count;
        pageText.text = (page + 1) + " / " + count;
    }
}
