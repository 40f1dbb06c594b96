namespace Barricon.Game;

// The heroes played, and whether a gift box can be paid for.
public sealed partial class DataManager
{
    // The starting hero always counts as seen: an empty played list becomes it alone.
    public bool HasPlayedIndexName(string indexName)
    {
        if (playedCharacterIndexNameList.Count == 0)
        {
            var list = GameManager.instance?.GetCharacterList();
            if (list != null && list.Length > 0 && list[0].Get<Player>() is { } first)
                playedCharacterIndexNameList.Add(first.indexName);
            return false;
        }
        return playedCharacterIndexNameList.Contains(indexName);
    }

    public void PlayCharacter(string indexName)
    {
        if (HasPlayedIndexName(indexName)) return;
        playedCharacterIndexNameList.Add(indexName);
        publicData.playedCharacterIndexNames = PrefList.Join(playedCharacterIndexNameList);
        prefs.SetString(PrefKeys.playedCharacterIndexNames, publicData.playedCharacterIndexNames);
    }

    public bool HasPrizeOpenChance() => publicData.coin >= numOfCoinToNormalPrize;
    public bool HasSpecialPrizeOpenChance() => publicData.goldKey >= numOfGoldKeyToSpecialPrize;
}
