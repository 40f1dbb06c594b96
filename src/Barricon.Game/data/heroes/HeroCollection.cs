/*
 * Keeps the owned and played heroes as lists of index names, with a joined string of each in
 * PublicData and in the preference store. Load must run first, since it fills the lists that the
 * questions search. Unlock and PlayCharacter ask whether the name is present, and only for a new
 * one extend the list, rebuild the string and store it.
 */
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The heroes owned and played, and the hero last selected. The starting hero always counts as
// owned and seen: an empty list becomes it alone (in memory), and that first question is
// answered "no" whatever it asked.
public sealed class HeroCollection
{
    readonly PublicData p;
    readonly List<string> unlocked, played;
    readonly IPreferenceStore prefs;

    public HeroCollection(DataManager data, IPreferenceStore prefs)
    {
        p = data.publicData;
        unlocked = data.unlockCharacterIndexNameList;
        played = data.playedCharacterIndexNameList;
        this.prefs = prefs;
    }

    public void Load()
    {
        p.retentiveCharacterIndexNames = prefs.GetString(PrefKeys.retentiveCharacterIndexNames);
        p.playedCharacterIndexNames = prefs.GetString(PrefKeys.playedCharacterIndexNames);
        p.selectCharacterIndexName = prefs.GetString(PrefKeys.selectCharacterIndexName);
        PrefList.Split(p.retentiveCharacterIndexNames, unlocked);
        PrefList.Split(p.playedCharacterIndexNames, played);
    }

    public bool HasUnlockIndexName(string indexName) => HasIndexName(unlocked, indexName);

    public bool HasPlayedIndexName(string indexName) => HasIndexName(played, indexName);

    /// <summary>
    /// With an empty list and a first hero "A", asking for "A" gives false and adds it; asking
    /// again gives true. If the catalogue is empty too, the list stays empty and the next question
    /// takes the same path.
    /// </summary>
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

    // False when the hero was owned already.
    public bool Unlock(string indexName)
    {
        if (HasUnlockIndexName(indexName))
        {
            Log.Write("===== already unlocked character =====");
            return false;
        }
        unlocked.Add(indexName);
        // The whole list is joined again, so a starting hero added in memory by the question above
        // is stored along with the new one.
        p.retentiveCharacterIndexNames = PrefList.Join(unlocked);
        prefs.SetString(PrefKeys.retentiveCharacterIndexNames, p.retentiveCharacterIndexNames);
        return true;
    }

    public void PlayCharacter(string indexName)
    {
        // A hero played before causes no write, so repeated runs leave the store alone.
        if (HasPlayedIndexName(indexName)) return;
        played.Add(indexName);
        p.playedCharacterIndexNames = PrefList.Join(played);
        prefs.SetString(PrefKeys.playedCharacterIndexNames, p.playedCharacterIndexNames);
    }
}
