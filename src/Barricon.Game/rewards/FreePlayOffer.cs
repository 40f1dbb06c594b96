using Barricon.Engine;

namespace Barricon.Game;

// The free-play entry: while the selected hero's window is open its countdown shows, while the
// wait runs the wait's countdown shows, and otherwise the video that opens a window is offered.
public sealed class FreePlayOffer : Behaviour
{
    // Settings of the scene.
    public GameObject? limitTimeObj, waitTimeObj;
    public UIButton? adButton;

    readonly WaitForSecondsRealtime halfSecond = new(0.5f);

    protected override void OnEnable() => StartCoroutine(RefreshEveryHalfSecond());

    IEnumerator<object?> RefreshEveryHalfSecond()
    {
        while (true)
        {
            Refresh();
            yield return halfSecond;
        }
    }

    void Refresh()
    {
        var dm = DataManager.instance;
        if (!GameManager.isManagerReady) return;
        bool open = dm.GetFreePlayRemainingTime(-1) > 0d;
        bool waiting = !open && dm.GetFreePlayWaitTime(-1) > 0d;
        limitTimeObj?.SetActive(open);
        waitTimeObj?.SetActive(waiting);
        if (adButton != null) adButton.interactable = !open && !waiting;
    }

    // The offer's button.
    public void ShowAd() => AdsManager.instance.ShowFreePlayAd();
}
