using Barricon.Engine;

namespace Barricon.Game;

// The menu guide's pages, after the reward: the menu button, the gift boxes, and, once the boxes
// have been looked at with touches held off for a while, the last word. It always opens on the first.
public sealed class GuideMenu : Behaviour
{
    public const float animationSeconds = 7f;

    // Settings of the scene.
    public GameObject? onlyTouchLockObject;
    public GameObject? coverBg;
    public GameObject? guide1, guide2, guide3, guide4;
    // Marks what to look at while touches are held off.
    public GameObject? boxPointer;

    protected override void OnEnable() => ShowGuide1();

    public void ShowGuide1() => ShowPage(guide1, true);
    public void ShowGuide2() => ShowPage(guide2, true);
    // The menu itself is the picture here, so no cover.
    public void ShowGuide3() => ShowPage(guide3, false);

    public void ShowGuide4()
    {
        HideAll();
        CancelInvoke();
        onlyTouchLockObject?.SetActive(true);
        coverBg?.SetActive(false);
        boxPointer?.SetActive(true);
        Invoke(ShowGuideAnimation4, animationSeconds);
    }

    public void ShowGuideAnimation4()
    {
        guide4?.SetActive(true);
        coverBg?.SetActive(true);
    }

    void ShowPage(GameObject? page, bool cover)
    {
        HideAll();
        page?.SetActive(true);
        onlyTouchLockObject?.SetActive(false);
        coverBg?.SetActive(cover);
    }

    void HideAll()
    {
        boxPointer?.SetActive(false);
        guide1?.SetActive(false);
        guide2?.SetActive(false);
        guide3?.SetActive(false);
        guide4?.SetActive(false);
    }
}
