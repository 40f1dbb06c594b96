using Barricon.Engine;

namespace Barricon.Game;

// Under a locked hero: START while its free play lasts, else the wait until the next free-play
// video, else the button that offers that video.
public sealed class CharSelectButtonGroup : Behaviour
{
    public GameObject? waitAdBtn, adPlayBtn, selectDifficultyBtn;

    readonly WaitForSecondsRealtime oneSecond = new(1f);

    // Subscribed at creation, for the life of the scene: the group is hidden when most choices are made.
    protected override void Awake() => GameEventManager.ChangeCharSelect.Add(Refresh);

    protected override void OnEnable() => StartCoroutine(RefreshEverySecond());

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
        if (!GameManager.isManagerReady) return;
        bool playing = data.GetFreePlayRemainingTime(-1) > 0d;
        bool waiting = !playing && data.GetFreePlayWaitTime(-1) > 0d;
        selectDifficultyBtn?.SetActive(playing);
        waitAdBtn?.SetActive(waiting);
        adPlayBtn?.SetActive(!playing && !waiting);
    }
}
