/*
 * Holds the figures of one run as plain values, with Reset to blank a record for reuse and
 * CopyFrom to take over another one. RecordKeys has a key for each of these fields, so a new field
 * needs a line in both methods and a key there.
 */
namespace Barricon.Game;

// The record of one run: the run in progress, or the best run of a round.
public sealed class PlayData
{
    public string playCharacterIndexName = "";
    public int totalScore;
    public int difficulty;
    public int level;
    public int displayLevel;
    public int playScore;
    public float playTime;
    public int blockingCount;
    public int useSkillCount;
    public int killEnemyCount;
    public int killBossCount;
    public int pickCoinCount;
    public int pickGoldKeyCount;
    public int pickSkillPointCount;

    /// <summary>
    /// Blanks the record in place, so references to it stay valid.
    /// </summary>
    public void Reset()
    {
        playCharacterIndexName = "";
        totalScore = difficulty = level = displayLevel = playScore = 0;
        playTime = 0f;
        blockingCount = useSkillCount = killEnemyCount = killBossCount = 0;
        pickCoinCount = pickGoldKeyCount = pickSkillPointCount = 0;
    }

    /// <summary>
    /// Copies field by field, so that the two records stay independent: resetting the run in
    /// progress afterwards leaves the copied record as it was.
    /// </summary>
    public void CopyFrom(PlayData other)
    {
        playCharacterIndexName = other.playCharacterIndexName;
        totalScore = other.totalScore;
        difficulty = other.difficulty;
        level = other.level;
        displayLevel = other.displayLevel;
        playScore = other.playScore;
        playTime = other.playTime;
        blockingCount = other.blockingCount;
        useSkillCount = other.useSkillCount;
        killEnemyCount = other.killEnemyCount;
        killBossCount = other.killBossCount;
        pickCoinCount = other.pickCoinCount;
        pickGoldKeyCount = other.pickGoldKeyCount;
        pickSkillPointCount = other.pickSkillPointCount;
    }
}
