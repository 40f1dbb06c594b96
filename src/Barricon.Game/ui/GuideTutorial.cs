using Barricon.Engine;

namespace Barricon.Game;

// The welcome guide's pages: the language choice, the greeting and the explanation, then the
// offer of a training run. One page at a time, over its cover; it always opens on the first.
public sealed class GuideTutorial : Behaviour
{
    // Settings of the scene.
    public GameObject? coverBg;
    public GameObject? guide0, guide1, guide2, guide3, guide4, guide5;
    public GameObject? guideTutorial;

    protected override void OnEnable() => ShowGuide0();

    public void ShowGuide0() => ShowPage(guide0);
    public void ShowGuide1() => ShowPage(guide1);
    public void ShowGuide2() => ShowPage(guide2);
    public void ShowGuide3() => ShowPage(guide3);
    public void ShowGuide4() => ShowPage(guide4);
    public void ShowGuide5() => ShowPage(guide5);
    public void ShowGuideTraning() => ShowPage(guideTutorial);

    // The training offer's button: the guide steps aside for the guided training run.
    public void TraningStart()
    {
        HideAll();
        UIGuide.instance?.HideGuide();
        GameManager.instance.GuideTraningStart();
    }

    void ShowPage(GameObject? page)
    {
        HideAll();
        page?.SetActive(true);
        coverBg?.SetActive(true);
    }

    void HideAll()
    {
        guide0?.SetActive(false);
        guide1?.SetActive(false);
        guide2?.SetActive(false);
        guide3?.SetActive(false);
        guide4?.SetActive(false);
        guide5?.SetActive(false);
        guideTutorial?.SetActive(false);
    }
}
