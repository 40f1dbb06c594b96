using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The free gift (once an hour), the ad gift (every ten minutes, for a video) and the play-time
// gift: each a gold key by chance, else coins. Free play: one video opens a window in which every
// hero below Legend can be played, then a wait before the next video is offered; one start time
// per catalogue hero, 0 is never. Times are wall-clock Unix seconds, so they run on while the
// game is closed; a clock set back leaves the full interval to wait, never more.
public sealed class GiftTimers
{
    readonly DataManager data;
    readonly PublicData p;
    readonly List<double> freePlayUtcTimeList;
    readonly IPreferenceStore prefs;

    public GiftTimers(DataManager data, IPreferenceStore prefs)
    {
        this.data = data;
        p = data.publicData;
        freePlayUtcTimeList = data.freePlayUtcTimeList;
        this.prefs = prefs;
    }

    public void Load()
    {
        LoadFreePlayTimes();
        p.adGiftOpenUtcTime = prefs.GetDouble(PrefKeys.adGiftOpenUtcTime);
        p.freeGiftOpenUtcTime = prefs.GetDouble(PrefKeys.freeGiftOpenUtcTime);
        p.freeGiftOpenCount = prefs.GetInt(PrefKeys.freeGiftOpenCount);
        p.adGiftOpenCount = prefs.GetInt(PrefKeys.adGiftOpenCount);
    }

    // Without a stored list every hero starts at 0 in memory only. A stored list the game could
    // not have written (a piece that is not a number, fewer entries than heroes after new ones
    // were added) is read as best it can, 0 standing in.
    void LoadFreePlayTimes()
    {
        int heroes = GameManager.instance.GetCharacterList().Length;
        if (prefs.HasKey(PrefKeys.freePlayUtcTimeListString))
        {
            string text = prefs.GetString(PrefKeys.freePlayUtcTimeListString);
            string? repaired = PrefList.ReadTimes(text, heroes, freePlayUtcTimeList);
            if (repaired == null) p.freePlayUtcTimeListString = text;
            else
            {
                Log.Write($"Saved free-play times \"{text}\" repaired for {heroes} heroes: {repaired}.");
                p.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
            }
            return;
        }
        freePlayUtcTimeList.Clear();
        for (int i = 0; i < heroes; i++) freePlayUtcTimeList.Add(0d);
        p.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
    }

    public double GetFreeGiftOpenRemainingTime() =>
        Math.Clamp(data.freeGiftIntervalTime - (DataManager.Now() - p.freeGiftOpenUtcTime), 0d, data.freeGiftIntervalTime);

    public double GetAdGiftOpenRemainingTime() =>
        Math.Clamp(data.adGiftIntervalTime - (DataManager.Now() - p.adGiftOpenUtcTime), 0d, data.adGiftIntervalTime);

    public void SetFreeGiftOpenTimeNow()
    {
        p.freeGiftOpenUtcTime = DataManager.Now();
        prefs.SetDouble(PrefKeys.freeGiftOpenUtcTime, p.freeGiftOpenUtcTime);
    }

    public void SetAdGiftOpenTimeNow()
    {
        p.adGiftOpenUtcTime = DataManager.Now();
        prefs.SetDouble(PrefKeys.adGiftOpenUtcTime, p.adGiftOpenUtcTime);
    }

    // The button checks the timer before it calls this.
    public void OpenFreeGift()
    {
        DrawGift(data.defaultFreeGiftGoldKeyProb, data.freeGiftGoldKeyNum, data.freeGiftCoinNumMinMax);
        SetFreeGiftOpenTimeNow();
    }

    public void AdGiftDraw() => DrawGift(data.defaultAdGiftGoldKeyProb, data.adGiftGoldKeyNum, data.adGiftCoinNumMinMax);

    public void OpenPlayTimeGift() =>
        DrawGift(data.defaultPlayTimeGiftGoldKeyProb, data.playTimeGiftGoldKeyNum, data.playTimeGiftCoinNumMinMax);

    void DrawGift(float goldKeyProb, int goldKeys, Vector2 coinMinMax)
    {
        var gifts = UIGiftManager.instance;
        if (Utility.GetChance() < goldKeyProb)
        {
            data.AddGoldKey(goldKeys);
            gifts?.SetGiftGoldKeyAnimation(goldKeys);
            return;
        }
        int coins = Utility.GetRandomRangeInt((int)coinMinMax.X, (int)coinMinMax.Y);
        data.AddCoin(coins);
        gifts?.SetGiftCoinAnimation(coins);
    }

    // -1 asks about the selected hero.
    public double GetFreePlayRemainingTime(int indexNum)
    {
        double elapsed = DataManager.Now() - FreePlayStart(indexNum);
        return Math.Clamp(data.freePlayTimeSec - elapsed, 0d, data.freePlayTimeSec);
    }

    // Reads the full wait during the window, then counts down to 0.
    public double GetFreePlayWaitTime(int indexNum)
    {
        double elapsed = DataManager.Now() - FreePlayStart(indexNum);
        return Math.Clamp(data.freePlayTimeSec + data.freePlayWaitTimeSec - elapsed, 0d, data.freePlayWaitTimeSec);
    }

    double FreePlayStart(int indexNum)
    {
        int i = indexNum == -1 ? GameManager.instance.selectCharacterIndex : indexNum;
        return i >= 0 && i < freePlayUtcTimeList.Count ? freePlayUtcTimeList[i] : 0d;
    }

    // Legend heroes never get a window.
    public void SetFreePlayTime()
    {
        var heroes = GameManager.instance.GetCharacterList() ?? Array.Empty<Prefab>();
        double now = DataManager.Now();
        for (int i = 0; i < freePlayUtcTimeList.Count; i++)
        {
            bool legend = i < heroes.Length && heroes[i].Get<Player>()?.heroClass == HeroClass.Legend;
            freePlayUtcTimeList[i] = legend ? 0d : now;
        }
        p.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
        prefs.SetString(PrefKeys.freePlayUtcTimeListString, p.freePlayUtcTimeListString);
    }
}
