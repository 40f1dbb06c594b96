/*
 * Keeps hero ownership, the ad gift's start time and the free-play start times, writing each
 * change to publicData and then the same value to the preferences. Unlocking relies on the
 * ownership test, which also fills an empty list. The ad gift is split in two: its time is stored
 * at once and a coroutine draws the gift later.
 */
using Barricon.Engine;

namespace Barricon.Game;

// seam: real body comes with the hero collection and timed gifts' owner
public sealed partial class DataManager
{
    readonly WaitForSeconds seamAdGiftDelay = new(0.4f);

    public bool HasUnlockIndexName(string indexName)
    {
        if (unlockCharacterIndexNameList.Count == 0)
        {
            var list = GameManager.instance?.GetCharacterList();
            if (list != null && list.Length > 0 && list[0].Get<Player>() is { } first)
                unlockCharacterIndexNameList.Add(first.indexName);
            return false;
        }
        return unlockCharacterIndexNameList.Contains(indexName);
    }

    public void UnlockToCharacter(string indexName)
    {
        if (!HasUnlockIndexName(indexName))
        {
            // On an empty list the test above has just added the first catalogue hero, so
            // unlocking another one stores both names.
            unlockCharacterIndexNameList.Add(indexName);
            publicData.retentiveCharacterIndexNames = PrefList.Join(unlockCharacterIndexNameList);
            prefs.SetString(PrefKeys.retentiveCharacterIndexNames, publicData.retentiveCharacterIndexNames);
        }
        GameManager.instance?.CheckSelectCharacterPlayBtnGroup();
    }

    public void OpenAdGift()
    {
        publicData.adGiftOpenUtcTime = Now();
        prefs.SetDouble(PrefKeys.adGiftOpenUtcTime, publicData.adGiftOpenUtcTime);
        // Drops a draw still waiting out its 0.4 s, along with any other coroutine running on this
        // object.
        StopAllCoroutines();
        StartCoroutine(SeamAdGiftDraw());
    }

    IEnumerator<object?> SeamAdGiftDraw()
    {
        yield return seamAdGiftDelay;
        // The casts cut any fraction off the coin bounds before the draw.
        if (Utility.GetChance() < defaultAdGiftGoldKeyProb) AddGoldKey(adGiftGoldKeyNum);
        else AddCoin(Utility.GetRandomRangeInt((int)adGiftCoinNumMinMax.X, (int)adGiftCoinNumMinMax.Y));
    }

    public void SetFreePlayTime()
    {
        var list = GameManager.instance?.GetCharacterList();
        double now = Now();
        for (int i = 0; i < freePlayUtcTimeList.Count; i++)
        {
            // 0 lies so far back that both window and wait read as over; an entry beyond the
            // catalogue counts as not Legend.
            bool legend = list != null && i < list.Length && list[i].Get<Player>()?.heroClass == HeroClass.Legend;
            freePlayUtcTimeList[i] = legend ? 0d : now;
        }
        publicData.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
        prefs.SetString(PrefKeys.freePlayUtcTimeListString, publicData.freePlayUtcTimeListString);
    }
}
