namespace Barricon.Game;

// Free play: one video opens a window in which every hero below Legend can be played, then a
// wait before the next video is offered. One start time per catalogue hero; 0 is never.
public sealed partial class DataManager
{
    // -1 asks about the selected hero.
    public double GetFreePlayRemainingTime(int indexNum)
    {
        double elapsed = Now() - FreePlayStart(indexNum);
        return Math.Clamp(freePlayTimeSec - elapsed, 0d, freePlayTimeSec);
    }

    // Reads the full wait during the window, then counts down to 0.
    public double GetFreePlayWaitTime(int indexNum)
    {
        double elapsed = Now() - FreePlayStart(indexNum);
        return Math.Clamp(freePlayTimeSec + freePlayWaitTimeSec - elapsed, 0d, freePlayWaitTimeSec);
    }

    double FreePlayStart(int indexNum)
    {
        int i = indexNum == -1 ? GameManager.instance.selectCharacterIndex : indexNum;
        return i >= 0 && i < freePlayUtcTimeList.Count ? freePlayUtcTimeList[i] : 0d;
    }

    // Legend heroes never get a window.
    public void SetFreePlayTime()
    {
        var heroes = GameManager.instance.GetCharacterList() ?? Array.Empty<Engine.Prefab>();
        double now = Now();
        for (int i = 0; i < freePlayUtcTimeList.Count; i++)
        {
            bool legend = i < heroes.Length && heroes[i].Get<Player>()?.heroClass == HeroClass.Legend;
            freePlayUtcTimeList[i] = legend ? 0d : now;
        }
        publicData.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
        prefs.SetString(PrefKeys.freePlayUtcTimeListString, publicData.freePlayUtcTimeListString);
    }
}
