namespace Barricon.Game;

// Every preference key the saved data uses. Keys are case-sensitive and must stay readable
// from one version to the next, so they are spelled once, here. The per-round keys are built
// once at start so writes during play never build a string.
public static class PrefKeys
{
    public const string linkReward = "linkReward";
    public const string removeAds = "removeAds";
    public const string moveSpeed = "moveSpeed";
    public const string coin = "coin";
    public const string goldKey = "goldKey";
    public const string retentiveCharacterIndexNames = "retentiveCharacterIndexNames";
    public const string freePlayUtcTimeListString = "freePlayUtcTimeListString";
    public const string playedCharacterIndexNames = "playedCharacterIndexNames";
    public const string selectCharacterIndexName = "selectCharacterIndexName";
    public const string muteBgm = "muteBgm";
    public const string muteEffectSound = "muteEffectSound";
    public const string useVibrate = "useVibrate";
    public const string useCameraShake = "useCameraShake";
    public const string usedCoin = "usedCoin";
    public const string usedGoldKey = "usedGoldKey";
    public const string totalPlayTime = "totalPlayTime";
    public const string totalBlockingCount = "totalBlockingCount";
    public const string addHp = "addHp";
    public const string hasContinueChance = "hasContinueChance";
    public const string hasAddRewardsChance = "hasAddRewardsChance";
    public const string adGiftOpenUtcTime = "adGiftOpenUtcTime";
    public const string freeGiftOpenUtcTime = "freeGiftOpenUtcTime";
    public const string showLocalUpdatePopupUtcTime = "showLocalUpdatePopupUtcTime";
    public const string normalPrizeOpenCount = "normalPrizeOpenCount";
    public const string specialPrizeOpenCount = "specialPrizeOpenCount";
    public const string normalPrizeSameCharGetCount = "normalPrizeSameCharGetCount";
    public const string specialPrizeSameCharGetCount = "specialPrizeSameCharGetCount";
    public const string freeGiftOpenCount = "freeGiftOpenCount";
    public const string adGiftOpenCount = "adGiftOpenCount";
    public const string addHpCoinUseCount = "addHpCoinUseCount";
    public const string addHpAdUseCount = "addHpAdUseCount";
    public const string continueGameCoinUseCount = "continueGameCoinUseCount";
    public const string continueGameAdUseCount = "continueGameAdUseCount";
    public const string teamScore1Pvp = "teamScore1Pvp";
    public const string teamScore2Pvp = "teamScore2Pvp";
    // The UTC day (yyyy-MM-dd) of the last scored daily run.
    public const string dailyRunDay = "dailyRunDay";

    // The desktop's own options: volumes from 0 to 100, reduced flashing.
    public const string bgmVolume = "bgmVolume";
    public const string effectSoundVolume = "effectSoundVolume";
    public const string reducedFlashing = "reducedFlashing";

    // "unlockEasy" … "unlockInfinite", indexed by GameDifficulty.
    public static readonly string[] unlock = PerRound("unlock", "", 6);

    // The best record of each round, indexed by GameDifficulty.
    public static readonly RecordKeys[] record = BuildRecords();

    // Round-clear and mission keys, indexed by GameDifficulty; Infinite has none.
    public static readonly string[] levelClear = PerRound("levelClear", "", 5);
    /// <summary>
    /// The suffix follows the round's name, so Easy gives levelClearEasyReward beside
    /// levelClearEasy. The two arrays share a prefix but no key.
    /// </summary>
    public static readonly string[] levelClearReward = PerRound("levelClear", "Reward", 5);
    /// <summary>
    /// MissionManager loops up to MissionData.Rounds over these arrays, so their length of 5 must
    /// not fall below that constant.
    /// </summary>
    public static readonly string[] missionScore = PerRound("missionScore", "", 5);
    /// <summary>
    /// Easy gives missionScoreEasyReciveUtcTime, stored as a double, while missionScoreEasy holds
    /// the progress as an int.
    /// </summary>
    public static readonly string[] missionScoreReciveUtcTime = PerRound("missionScore", "ReciveUtcTime", 5);

    /// <summary>
    /// Joins the enum value as text, so PerRound("unlock", "", 6) begins with unlockEasy. It relies
    /// on the members being numbered from 0 without gaps: a number without a member would put its
    /// digits into the key instead of a name.
    /// </summary>
    static string[] PerRound(string prefix, string suffix, int rounds)
    {
        var keys = new string[rounds];
        for (int d = 0; d < rounds; d++) keys[d] = prefix + (GameDifficulty)d + suffix;
        return keys;
    }

    static RecordKeys[] BuildRecords()
    {
        // Six records, one more than the mission keys, because the Infinite round keeps a best
        // record too.
        var keys = new RecordKeys[6];
        for (int d = 0; d < keys.Length; d++) keys[d] = new RecordKeys(((GameDifficulty)d).ToString());
        return keys;
    }
}

// The 14 keys of one round's best record: a field name of PlayData followed by the round's name.
public sealed class RecordKeys
{
    public readonly string playCharacterIndexName, totalScore, difficulty, level, displayLevel, playScore, playTime,
        blockingCount, useSkillCount, killEnemyCount, killBossCount, pickCoinCount, pickGoldKeyCount, pickSkillPointCount;

    /// <summary>
    /// Each key is a field name of PlayData plus the round, so "Hard" gives totalScoreHard and
    /// playTimeHard. The parts are joined without a separator, and a new key must not spell one
    /// that is already used, such as levelClearHard.
    /// </summary>
    public RecordKeys(string round)
    {
        playCharacterIndexName = "playCharacterIndexName" + round;
        totalScore = "totalScore" + round;
        difficulty = "difficulty" + round;
        level = "level" + round;
        displayLevel = "displayLevel" + round;
        playScore = "playScore" + round;
        playTime = "playTime" + round;
        blockingCount = "blockingCount" + round;
        useSkillCount = "useSkillCount" + round;
        killEnemyCount = "killEnemyCount" + round;
        killBossCount = "killBossCount" + round;
        pickCoinCount = "pickCoinCount" + round;
        pickGoldKeyCount = "pickGoldKeyCount" + round;
        pickSkillPointCount = "pickSkillPointCount" + round;
    }
}
