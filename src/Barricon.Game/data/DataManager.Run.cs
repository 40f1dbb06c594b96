using Barricon.Engine;

namespace Barricon.Game;

// The record of the run being played, the best record of each round, the after-run services
// and the round unlocks.
public sealed partial class DataManager : IUpdate
{
    // Price of the extra life in coins; fixed, not a setting.
    public const int addHpCoinPrice = 100;
    const float addHpByAdDelay = 0.4f;

    // DataManager's own copy of the game state, kept by its listeners.
    public GameState gameState = GameState.Idle;
    public readonly PlayData currentPlayData = new();
    // The best record of each round, indexed by GameDifficulty.
    public readonly PlayData[] topPlayData = { new(), new(), new(), new(), new(), new() };
    /// <summary>
    /// True once SaveDataLocal has replaced a record in this run. If the record fell when the
    /// continue question was asked and the score did not grow after it, the save at game over is a
    /// tie and returns early, so the flag stays true.
    /// </summary>
    public bool isNewRecord;

    readonly WaitForSeconds waitAddHpByAd = new(addHpByAdDelay);
    Action? waitingStep;

    /// <summary>
    /// Clearing the rewards chance here ends the offer for the previous run; GameStart grants it
    /// again.
    /// </summary>
    void CharSelect()
    {
        gameState = GameState.CharacterSelect;
        isNewRecord = false;
        publicData.hasAddRewardsChance = false;
    }

    void GuideTraningStart() => gameState = GameState.Traning;
    void TraningStart() => gameState = GameState.Traning;

    void SetLevel() => CopyLevel();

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
        publicData.hasContinueChance = true;
        publicData.hasAddRewardsChance = true;
        currentPlayData.Reset();
        var hero = GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1);
        if (hero != null)
        {
            currentPlayData.playCharacterIndexName = hero.GetIndexName();
            PlayCharacter(currentPlayData.playCharacterIndexName);
            // The run-start event counts runs of the main game only.
            if (GameManager.instance.gameMode == GameMode.Original)
                ServicesManager.Instance.LogPlayCharacter(currentPlayData.playCharacterIndexName);
        }
        CopyLevel();
        gameState = GameState.Playing;
    }

    // Asking to continue records the run already, in case the player gives up.
    void GameContinueAsk()
    {
        gameState = GameState.ContinueAsk;
        // SaveDataLocal compares totalScore, so the running score has to be copied there first.
        currentPlayData.totalScore = currentPlayData.playScore;
        SaveDataLocal();
    }

    /// <summary>
    /// GameStart grants the continue chance and this takes it away, which leaves one continue per
    /// run. Counting resumes in the same record, since currentPlayData is not reset.
    /// </summary>
    void GameContinue()
    {
        gameState = GameState.Playing;
        publicData.hasContinueChance = false;
    }

    // A run ends: it joins the lifetime totals and may become the round's best.
    void GameOver()
    {
        gameState = GameState.GameOver;
        publicData.hasContinueChance = false;
        // The lifetime totals grow here and not in GameContinueAsk, so a run that is continued is
        // added once, with its full time and blocks.
        publicData.totalPlayTime += currentPlayData.playTime;
        publicData.totalBlockingCount += currentPlayData.blockingCount;
        prefs.SetFloat(PrefKeys.totalPlayTime, publicData.totalPlayTime);
        prefs.SetInt(PrefKeys.totalBlockingCount, publicData.totalBlockingCount);
        currentPlayData.totalScore = currentPlayData.playScore;
        SaveDataLocal();
    }

    void PVPCharSelect() { gameState = GameState.PVPCharacterSelect; ClearPvpScores(); }
    void PVPReady() { gameState = GameState.PVPReady; ClearPvpScores(); }
    // The match is played from its start on.
    void PVPStart() { gameState = GameState.PVPPlaying; ClearPvpScores(); }
    void PVPTimeOver() => gameState = GameState.PVPTimeOver;

    void ClearPvpScores() => pvpData.teamScore1 = pvpData.teamScore2 = 0;

    public void Update()
    {
        if (gameState == GameState.Playing) currentPlayData.playTime += Time.deltaTime;
        NoticeSaveFailure();
    }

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
        if (d < 0 || d >= topPlayData.Length) return;
        var top = topPlayData[d];
        // A tie keeps the old record.
        if (top.totalScore >= currentPlayData.totalScore) return;
        isNewRecord = true;
        top.CopyFrom(currentPlayData);
        var k = PrefKeys.record[d];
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
        // Only points scored between the start of the match and its time-over count. A team other
        // than PlayerTeam2 is credited to teamScore1, and GetPvpScore reads with the same split.
        if (gameState != GameState.PVPPlaying) return;
        if (team == PlayerTeam.PlayerTeam2) pvpData.teamScore2 += score;
        else pvpData.teamScore1 += score;
    }

    public int GetDataPlayScore() => currentPlayData.playScore;
    public float GetDataPlayTime() => currentPlayData.playTime;
    public int GetDataPickCoinCount() => currentPlayData.pickCoinCount;
    public int GetDataPickGoldKeyCount() => currentPlayData.pickGoldKeyCount;

    /// <summary>
    /// Also brings totalScore up to date in the run record, so the getter has a side effect; it
    /// does not save anything.
    /// </summary>
    public int GetTotalScore()
    {
        currentPlayData.totalScore = currentPlayData.playScore;
        return currentPlayData.totalScore;
    }

    /// <summary>
    /// The range check guards the array index; a value outside Easy to Infinite gives 0.
    /// </summary>
    public int GetTopTotalScore(GameDifficulty d) =>
        d >= GameDifficulty.Easy && d <= GameDifficulty.Infinite ? topPlayData[(int)d].totalScore : 0;

    public bool IsNewRecord() => isNewRecord;
    public bool GetUnlockedDifficultyLevel(GameDifficulty d) => publicData.GetUnlock(d);
    public bool GetContinueChance() => publicData.hasContinueChance;
    public bool GetAddRewardsChance() => publicData.hasAddRewardsChance;
    // 1 while an extra life is held for the next run, else 0: the hero adds it to its hit points.
    public int GetAddionalHp() => publicData.addHp ? 1 : 0;
    public float GetTotalPlayTime() => publicData.totalPlayTime;
    public int GetTotalBlockingCount() => publicData.totalBlockingCount;
    public int GetPvpScore(PlayerTeam team) => team == PlayerTeam.PlayerTeam2 ? pvpData.teamScore2 : pvpData.teamScore1;

    // After-run services.

    // The coin payment does not count as spending (usedCoin stays).
    public void ContinueGameByCoin()
    {
        if (!publicData.hasContinueChance)
        {
            PopupManager.instance.ShowNoticeNoHaveContinueGameChance(true);
            return;
        }
        if (publicData.coin < continueGameCoin)
        {
            PopupManager.instance.ShowNoticeNotEnoughtCoin(true);
            UIDataDisplay.instance?.CoinDataBounce();
            return;
        }
        publicData.coin -= continueGameCoin;
        prefs.SetInt(PrefKeys.coin, publicData.coin);
        GameManager.instance.GameContinue();
    }

    // The reward-doubling advert pays the run's pickups once more.
    public void SetAdditionalRewards()
    {
        if (!publicData.hasAddRewardsChance)
        {
            PopupManager.instance.ShowNoticeNoHaveAdditionalRewardsChance(true);
            return;
        }
        publicData.hasAddRewardsChance = false;
        AddCoin(currentPlayData.pickCoinCount);
        AddGoldKey(currentPlayData.pickGoldKeyCount);
        UIGiftManager.instance?.SetGiftAnimation(currentPlayData.pickCoinCount, currentPlayData.pickGoldKeyCount);
    }

    // An extra life still on its way from a watched video arrives first, so the same one is not
    // sold again for coins.
    public void SetAdditionalHpByCoin()
    {
        AdsManager.instance.Settle();
        Settle();
        if (publicData.addHp)
        {
            PopupManager.instance.ShowNoticeHaveAdditionalHp(true);
            return;
        }
        if (publicData.coin < addHpCoinPrice)
        {
            PopupManager.instance.ShowNoticeNotEnoughtCoin(true);
            UIDataDisplay.instance?.CoinDataBounce();
            return;
        }
        publicData.coin -= addHpCoinPrice;
        prefs.SetInt(PrefKeys.coin, publicData.coin);
        SetAdditionalHp();
        publicData.addHpCoinUseCount++;
        prefs.SetInt(PrefKeys.addHpCoinUseCount, publicData.addHpCoinUseCount);
    }

    // A second request within the delay replaces the first.
    public void SetAdditionalHpByAd() => After(waitAddHpByAd, AddHpByAd);

    void AddHpByAd()
    {
        SetAdditionalHp();
        publicData.addHpAdUseCount++;
        prefs.SetInt(PrefKeys.addHpAdUseCount, publicData.addHpAdUseCount);
    }

    // An advert's gift or extra life waits a moment before it is given; a new one drops the one
    // still waiting.
    void After(WaitForSeconds wait, Action step)
    {
        StopAllCoroutines();
        waitingStep = step;
        StartCoroutine(Then(wait, step));
    }

    IEnumerator<object?> Then(WaitForSeconds wait, Action step)
    {
        yield return wait;
        waitingStep = null;
        step();
    }

    // The player goes on before it fell due: it is given now, where it was earned.
    public void Settle()
    {
        var step = waitingStep;
        if (step == null) return;
        StopAllCoroutines();
        waitingStep = null;
        step();
    }

    // The next run starts with one more hit point; the preview is rebuilt to show it.
    public void SetAdditionalHp()
    {
        UIGiftManager.instance?.SetAddHpAnimation();
        publicData.addHp = true;
        prefs.SetBool(PrefKeys.addHp, true);
        var gm = GameManager.instance;
        gm.PlayGroundClear();
        gm.CharacterPreview();
    }

    // The hero uses the extra life up when a run starts.
    public void ResetAddionalHpData()
    {
        publicData.addHp = false;
        prefs.SetBool(PrefKeys.addHp, false);
    }

    // True for the day's first daily run, which is then the day's scored attempt.
    public bool TakeDailyAttempt(string day)
    {
        if (prefs.GetString(PrefKeys.dailyRunDay) == day) return false;
        prefs.SetString(PrefKeys.dailyRunDay, day);
        return true;
    }

    // Opens a round for good; the rounds that start locked announce it.
    public void UnlockDifficultyLevel(GameDifficulty d)
    {
        if (d < GameDifficulty.Easy || d > GameDifficulty.Infinite || publicData.GetUnlock(d)) return;
        publicData.SetUnlock(d, true);
        prefs.SetBool(PrefKeys.unlock[(int)d], true);
        var popups = PopupManager.instance;
        switch (d)
        {
            case GameDifficulty.Hard: popups.AddPopupListUnlockHardDifficulty(false); break;
            case GameDifficulty.Hell: popups.AddPopupListUnlockHellDifficulty(false); break;
            case GameDifficulty.Inferno: popups.AddPopupListUnlockInfernoDifficulty(false); break;
        }
    }
}
