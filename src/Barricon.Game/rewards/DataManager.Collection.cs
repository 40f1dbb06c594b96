using Barricon.Engine;

namespace Barricon.Game;

// The heroes owned and played. The starting hero always counts as owned and seen: an empty list
// becomes it alone (in memory), and that first question is answered "no" whatever it asked.
public sealed partial class DataManager
{
    const float unlockNewCharacterPopupDelay = 5f;

    public bool HasUnlockIndexName(string indexName) => HasIndexName(unlockCharacterIndexNameList, indexName);

    public bool HasPlayedIndexName(string indexName) => HasIndexName(playedCharacterIndexNameList, indexName);

    static bool HasIndexName(List<string> list, string indexName)
    {
        if (list.Count == 0)
        {
            var heroes = GameManager.instance.GetCharacterList();
            if (heroes != null && heroes.Length > 0 && heroes[0].Get<Player>() is { } first) list.Add(first.indexName);
            return false;
        }
        return list.Contains(indexName);
    }

    // A new hero is announced 5 s later; a second one within that time moves the one
    // announcement on, so a box and a purchase in a row give a single popup.
    public void UnlockToCharacter(string indexName)
    {
        if (HasUnlockIndexName(indexName)) Log.Write("===== already unlocked character =====");
        else
        {
            unlockCharacterIndexNameList.Add(indexName);
            publicData.retentiveCharacterIndexNames = PrefList.Join(unlockCharacterIndexNameList);
            prefs.SetString(PrefKeys.retentiveCharacterIndexNames, publicData.retentiveCharacterIndexNames);
            CancelInvoke();
            Invoke(UnlockNewCharacterPopupDelay, unlockNewCharacterPopupDelay);
        }
        GameManager.instance.CheckSelectCharacterPlayBtnGroup();
    }

    void UnlockNewCharacterPopupDelay() => PopupManager.instance.AddPopupListUnlockNewCharacter(true);

    public void PlayCharacter(string indexName)
    {
        if (HasPlayedIndexName(indexName)) return;
        playedCharacterIndexNameList.Add(indexName);
        publicData.playedCharacterIndexNames = PrefList.Join(playedCharacterIndexNameList);
        prefs.SetString(PrefKeys.playedCharacterIndexNames, publicData.playedCharacterIndexNames);
    }
}
