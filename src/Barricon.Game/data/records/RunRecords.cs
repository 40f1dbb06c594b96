/*
 * Follows a run through game events and turns it into saved records. Load restores totals, unlocks
 * and best records, and Subscribe connects the handlers that move gameState. GameStart clears the
 * current record, the AddData methods and Tick fill it while the state allows, and GameContinueAsk
 * and GameOver copy the play score into totalScore before SaveDataLocal compares it with the
 * round's best. Difficulty doubles as the index into the best records and their preference keys,
 * so those arrays must keep the order of the enum.
 */
using Barricon.Game.Platform;

namespace Barricon.Game;

// The record of the run being played, the best record of each round, the lifetime totals, the
// two-player score and the round unlocks. Keeps its own copy of the game state from the events.
public sealed class RunRecords
{
    /// <summary>
    /// Gates the counters and the clock below: until a start event sets a playing state, added
    /// scores and time are dropped.
    /// </summary>
    public GameState gameState = GameState.Idle;
    /// <summary>
    /// Stays set from the save that beat the record until the next hero selection or run start. A
    /// record made when the continue is asked therefore still shows at game over, even if the score
    /// has not grown since.
    /// </summary>
    public bool isNewRecord;

    readonly DataManager data;
    readonly PublicData p;
    readonly PlayData currentPlayData;
    readonly PlayData[] topPlayData;
    readonly PVPData pvpData;
    readonly IPreferenceStore prefs;

    public RunRecords(DataManager data, IPreferenceStore prefs)
    {
        this.data = data;
        p = data.publicData;
        currentPlayData = data.currentPlayData;
        topPlayData = data.topPlayData;
        pvpData = data.pvpData;
        this.prefs = prefs;
    }

    public void Subscribe()
    {
        GameEventManager.CharSelect.Add(CharSelect);
        GameEventManager.GuideTraningStart.Add(GuideTraningStart);
        GameEventManager.TraningStart.Add(TraningStart);
        GameEventManager.GameStart.Add(GameStart);
        GameEventManager.SetLevel.Add(SetLevel);
        GameEventManager.GameContinueAsk.Add(GameContinueAsk);
        GameEventManager.GameContinue.Add(GameContinue);
        GameEventManager.GameOver.Add(GameOver);
        GameEventManager.PVPCharSelect.Add(PVPCharSelect);
        GameEventManager.PVPReady.Add(PVPReady);
        GameEventManager.PVPStart.Add(PVPStart);
        GameEventManager.PVPTimeOver.Add(PVPTimeOver);
    }

    public void Load()
    {
        p.totalPlayTime = prefs.GetFloat(PrefKeys.totalPlayTime);
        p.totalBlockingCount = prefs.GetInt(PrefKeys.totalBlockingCount);
        // Sets the flags directly, so rounds opened in an earlier session are not announced again.
        // Position d in the key array must match the numeric value of the difficulty.
        for (int d = 0; d < PrefKeys.unlock.Length; d++) p.SetUnlock((GameDifficulty)d, prefs.GetBool(PrefKeys.unlock[d]));

        // These three rounds are always open.
        UnlockDifficultyLevel(GameDifficulty.Easy);
        // Runs after the flags are read, so a round already open returns early and only a first
        // launch writes to the store.
        UnlockDifficultyLevel(GameDifficulty.Normal);
        UnlockDifficultyLevel(GameDifficulty.Infinite);

        // Needs a set of record keys for each entry of topPlayData.
        for (int d = 0; d < topPlayData.Length; d++) LoadRecord(topPlayData[d], PrefKeys.record[d]);
        pvpData.teamScore1 = prefs.GetInt(PrefKeys.teamScore1Pvp);
        pvpData.teamScore2 = prefs.GetInt(PrefKeys.teamScore2Pvp);
    }

    void LoadRecord(PlayData r, RecordKeys k)
    {
        r.playCharacterIndexName = prefs.GetString(k.playCharacterIndexName);
        r.totalScore = prefs.GetInt(k.totalScore);
        r.difficulty = prefs.GetInt(k.difficulty);
        r.level = prefs.GetInt(k.level);
        r.displayLevel = prefs.GetInt(k.displayLevel);
        r.playTime = prefs.GetFloat(k.playTime);
        r.blockingCount = prefs.GetInt(k.blockingCount);
        r.useSkillCount = prefs.GetInt(k.useSkillCount);
        r.killEnemyCount = prefs.GetInt(k.killEnemyCount);
        r.killBossCount = prefs.GetInt(k.killBossCount);
        r.pickCoinCount = prefs.GetInt(k.pickCoinCount);
        r.pickGoldKeyCount = prefs.GetInt(k.pickGoldKeyCount);
        r.pickSkillPointCount = prefs.GetInt(k.pickSkillPointCount);
    }

    /// <summary>
    /// Back at hero selection the last run's extra rewards can no longer be claimed.
    /// </summary>
    void CharSelect()
    {
        gameState = GameState.CharacterSelect;
        isNewRecord = false;
        p.hasAddRewardsChance = false;
    }

    /// <summary>
    /// Training is not Playing, so it adds no score, counts or time.
    /// </summary>
    void GuideTraningStart() => gameState = GameState.Traning;
    void TraningStart() => gameState = GameState.Traning;

    void SetLevel() => CopyLevel();

    /// <summary>
    /// The difficulty copied here later picks the record that SaveDataLocal compares with.
    /// </summary>
    void CopyLevel()
    {
        var gm = GameManager.instance;
        currentPlayData.difficulty = (int)gm.gameDifficulty;
        currentPlayData.level = gm.level;
        currentPlayData.displayLevel = gm.displayLevel;
    }

    // A run starts.
    void GameStart()
    {
        isNewRecord = false;
        p.hasContinueChance = true;
        p.hasAddRewardsChance = true;
        // Must precede the hero name and the level, which would otherwise be wiped with the
        // previous run's numbers.
        currentPlayData.Reset();
        var hero = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        if (hero != null)
        {
            currentPlayData.playCharacterIndexName = hero.GetIndexName();
            data.PlayCharacter(currentPlayData.playCharacterIndexName);
            // The run-start event counts runs of the main game only.
            if (GameManager.instance.gameMode == GameMode.Original)
                ServicesManager.Instance.LogPlayCharacter(currentPlayData.playCharacterIndexName);
        }
        // Repeated here because the reset above cleared what an earlier SetLevel event had copied.
        CopyLevel();
        gameState = GameState.Playing;
    }

    // Asking to continue records the run already, in case the player gives up.
    void GameContinueAsk()
    {
        gameState = GameState.ContinueAsk;
        // SaveDataLocal compares totalScore, which the counters never touch, so it has to be
        // brought up to date first.
        currentPlayData.totalScore = currentPlayData.playScore;
        SaveDataLocal();
    }

    /// <summary>
    /// The current record is not reset, so score and time go on from where they stopped. Clearing
    /// the chance limits a run to one continue.
    /// </summary>
    void GameContinue()
    {
        gameState = GameState.Playing;
        p.hasContinueChance = false;
    }

    // A run ends: it joins the lifetime totals and may become the round's best.
    void GameOver()
    {
        gameState = GameState.GameOver;
        p.hasContinueChance = false;
        // Added only here, not when the continue is asked, because playTime runs on across a
        // continue: 60 seconds before and 30 after are added once as 90. hasAddRewardsChance is
        // left alone so the pickups can still be claimed after the run.
        p.totalPlayTime += currentPlayData.playTime;
        p.totalBlockingCount += currentPlayData.blockingCount;
        prefs.SetFloat(PrefKeys.totalPlayTime, p.totalPlayTime);
        prefs.SetInt(PrefKeys.totalBlockingCount, p.totalBlockingCount);
        currentPlayData.totalScore = currentPlayData.playScore;
        SaveDataLocal();
    }

    void PVPCharSelect() { gameState = GameState.PVPCharacterSelect; ClearPvpScores(); }
    void PVPReady() { gameState = GameState.PVPReady; ClearPvpScores(); }
    // The match is played from its start on.
    void PVPStart() { gameState = GameState.PVPPlaying; ClearPvpScores(); }
    /// <summary>
    /// Leaves the scores in place, so the finished match can still be read and saved.
    /// </summary>
    void PVPTimeOver() => gameState = GameState.PVPTimeOver;

    void ClearPvpScores() => pvpData.teamScore1 = pvpData.teamScore2 = 0;

    public void Tick(float deltaTime)
    {
        // Waiting at the continue question and two-player matches add nothing to the play time.
        if (gameState == GameState.Playing) currentPlayData.playTime += deltaTime;
    }

    /// <summary>
    /// Can run twice in one run. With a best of 400, a continue asked at 500 stores 500, and a game
    /// over at 800 replaces it. Modes other than the main game and two-player store nothing.
    /// </summary>
    public void SaveDataLocal()
    {
        var mode = GameManager.instance.GetGameMode();
        if (mode == GameMode.PVP)
        {
            prefs.SetInt(PrefKeys.teamScore1Pvp, pvpData.teamScore1);
            prefs.SetInt(PrefKeys.teamScore2Pvp, pvpData.teamScore2);
            return;
        }
        if (mode != GameMode.Original) return;
        int d = currentPlayData.difficulty;
        // A difficulty without a record entry is skipped instead of failing on the array index.
        if (d < 0 || d >= topPlayData.Length) return;
        var top = topPlayData[d];
        // A tie keeps the old record.
        if (top.totalScore >= currentPlayData.totalScore) return;
        isNewRecord = true;
        // Copies into the existing object; sharing the current record instead would let the next
        // run's reset erase the best one in memory.
        top.CopyFrom(currentPlayData);
        var k = PrefKeys.record[d];
        // The keys written here have to stay in step with those LoadRecord reads.
        prefs.SetString(k.playCharacterIndexName, top.playCharacterIndexName);
        prefs.SetInt(k.totalScore, top.totalScore);
        prefs.SetInt(k.difficulty, top.difficulty);
        prefs.SetInt(k.level, top.level);
        prefs.SetInt(k.displayLevel, top.displayLevel);
        prefs.SetInt(k.playScore, top.playScore);
        prefs.SetFloat(k.playTime, top.playTime);
        prefs.SetInt(k.blockingCount, top.blockingCount);
        prefs.SetInt(k.useSkillCount, top.useSkillCount);
        prefs.SetInt(k.killEnemyCount, top.killEnemyCount);
        prefs.SetInt(k.killBossCount, top.killBossCount);
        prefs.SetInt(k.pickCoinCount, top.pickCoinCount);
        prefs.SetInt(k.pickGoldKeyCount, top.pickGoldKeyCount);
        prefs.SetInt(k.pickSkillPointCount, top.pickSkillPointCount);
    }

    // Run counters: they count only while the run is being played.

    public void AddDataPlayScore(int score)
    {
        if (gameState != GameState.Playing) return;
        currentPlayData.playScore += score;
        var gm = GameManager.instance;
        // Mission progress gets the same points, and like the score only while the run is being
        // played.
        if (gm != null) MissionManager.instance.AddMissionScore(score, gm.gameDifficulty);
    }

    public void AddDataBlockingCount(int n) { if (gameState == GameState.Playing) currentPlayData.blockingCount += n; }
    public void AddDataUseSkillCount(int n) { if (gameState == GameState.Playing) currentPlayData.useSkillCount += n; }
    public void AddDataKillEnemyCount(int n) { if (gameState == GameState.Playing) currentPlayData.killEnemyCount += n; }
    public void AddDataKillBossCount(int n) { if (gameState == GameState.Playing) currentPlayData.killBossCount += n; }
    public void AddDataPickCoinCount(int n) { if (gameState == GameState.Playing) currentPlayData.pickCoinCount += n; }
    public void AddDataPickGoldKeyCount(int n) { if (gameState == GameState.Playing) currentPlayData.pickGoldKeyCount += n; }
    public void AddDataPickSkillPointCount(int n) { if (gameState == GameState.Playing) currentPlayData.pickSkillPointCount += n; }

    public void AddDataPvpScore(int score, PlayerTeam team)
    {
        if (gameState != GameState.PVPPlaying) return;
        // Any team other than the second scores for the first.
        if (team == PlayerTeam.PlayerTeam2) pvpData.teamScore2 += score;
        else pvpData.teamScore1 += score;
    }

    public int GetTotalScore()
    {
        // Also refreshes the stored total, so a call in mid-run changes the record as well as
        // reading it.
        currentPlayData.totalScore = currentPlayData.playScore;
        return currentPlayData.totalScore;
    }

    /// <summary>
    /// A difficulty outside Easy to Infinite gives 0 instead of an index error.
    /// </summary>
    public int GetTopTotalScore(GameDifficulty d) =>
        d >= GameDifficulty.Easy && d <= GameDifficulty.Infinite ? topPlayData[(int)d].totalScore : 0;

    // True for the day's first daily run, which is then the day's scored attempt.
    public bool TakeDailyAttempt(string day)
    {
        // Only the latest day is kept, and any different text counts as a new day. The attempt is
        // used up by this call, whether or not the run is finished.
        if (prefs.GetString(PrefKeys.dailyRunDay) == day) return false;
        prefs.SetString(PrefKeys.dailyRunDay, day);
        return true;
    }

    // Opens a round for good; the rounds that start locked announce it.
    public void UnlockDifficultyLevel(GameDifficulty d)
    {
        // Leaving early for an open round keeps its announcement from being repeated.
        if (d < GameDifficulty.Easy || d > GameDifficulty.Infinite || p.GetUnlock(d)) return;
        p.SetUnlock(d, true);
        prefs.SetBool(PrefKeys.unlock[(int)d], true);
        var popups = PopupManager.instance;
        // Easy, Normal and Infinite match no case, so Load opens them without using the popup
        // manager.
        switch (d)
        {
            case GameDifficulty.Hard: popups.AddPopupListUnlockHardDifficulty(false); break;
            case GameDifficulty.Hell: popups.AddPopupListUnlockHellDifficulty(false); break;
            case GameDifficulty.Inferno: popups.AddPopupListUnlockInfernoDifficulty(false); break;
        }
    }
}
