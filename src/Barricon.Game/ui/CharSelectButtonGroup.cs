using Barricon.Engine;

namespace Barricon.Game;

// Under a locked hero: START while its free play lasts, else the wait until the next free-play
// video, else the button that offers that video.
public sealed class CharSelectButtonGroup : Behaviour
{
    public GameObject? waitAdBtn, adPlayBtn, selectDifficultyBtn;

    readonly WaitForSecondsRealtime oneSecond = new(1f);
    GameEvent refresh = null!;

    protected override void Awake()
    {
        refresh = Refresh;
        GameEventManager.ChangeCharSelect.Add(refresh);
    }

    protected override void OnEnable() => StartCoroutine(RefreshEverySecond());

    protected override void OnDestroy() => GameEventManager.ChangeCharSelect.Remove(refresh);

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
        if (!GameManager.isManagerReady || data == null) return;
        bool playing = data.GetFreePlayRemainingTime(-1) > 0d;
        bool waiting = !playing && data.GetFreePlayWaitTime(-1) > 0d;
        selectDifficultyBtn?.SetActive(playing);
        waitAdBtn?.SetActive(waiting);
        adPlayBtn?.SetActive(!playing && !waiting);
    }
}
