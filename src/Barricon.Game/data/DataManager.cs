using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Owns everything the game remembers between launches and mirrors each change into the preference store.
public sealed partial class DataManager : Behaviour
{
    public static DataManager instance { get => SceneRegistry.Current.dataManager ?? throw SceneRegistry.Missing(nameof(DataManager)); set => SceneRegistry.Current.dataManager = value; }
    public static bool isReady { get => SceneRegistry.Current.dataReady; set => SceneRegistry.Current.dataReady = value; }

    // Settings of the scene.
    public float defaultPlayerMoveSpeed = 3.5f;
    public float defaultFreeGiftGoldKeyProb = 3f;
    public float freeGiftIntervalTime = 3600f;
    public Vector2 freeGiftCoinNumMinMax = new(1000f, 1000f);
    public int freeGiftGoldKeyNum = 1;
    public float defaultAdGiftGoldKeyProb = 3f;
    public float adGiftIntervalTime = 600f;
    public Vector2 adGiftCoinNumMinMax = new(1000f, 1000f);
    public int adGiftGoldKeyNum = 1;
    public float defaultPlayTimeGiftGoldKeyProb = 2f;
    public Vector2 playTimeGiftCoinNumMinMax = new(200f, 200f);
    public int playTimeGiftGoldKeyNum = 1;
    public int numOfCoinToNormalPrize = 1000;
    public int numOfGoldKeyToSpecialPrize = 1;
    public int failCoinCountNormalPrize = 300;
    public int failCoinCountSpecialPrize = 1000;
    public int continueGameCoin = 1000;
    public float localUpdatePopupIntervalTime = 1209600f;
    public float freePlayTimeSec = 180f;
    public float freePlayWaitTimeSec = 600f;

    public const float minMoveSpeed = 2f, maxMoveSpeed = 4f;

    public readonly PublicData publicData = new();
    public readonly PVPData pvpData = new();
    public readonly List<string> unlockCharacterIndexNameList = new();
    public readonly List<string> playedCharacterIndexNameList = new();
    public readonly List<double> freePlayUtcTimeList = new();

    IPreferenceStore prefs = null!;
    bool saveFailureShown;

    protected override void Awake()
    {
        instance = this;
        prefs = GameContext.current.prefs;
    }

    protected override void Start()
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
        LoadDataLocal();
        isReady = true;
    }

    // The store keeps what it could not write and tries again; the player hears of it once, and
    // again only if saving fails anew after it had worked.
    void NoticeSaveFailure()
    {
        bool failing = prefs.savesFailing;
        if (failing && !saveFailureShown) PopupManager.instance.ShowNoticeSaveFailed(true);
        saveFailureShown = failing;
    }

    static double Now() => Utility.ConvertToUnixTimestamp(GameContext.current.wallClock.UtcNow);

    public void LoadDataLocal()
    {
        var p = publicData;
        p.linkReward = prefs.GetBool(PrefKeys.linkReward);
        p.removeAds = prefs.GetBool(PrefKeys.removeAds);
        LoadMoveSpeed();

        p.coin = prefs.GetInt(PrefKeys.coin);
        p.goldKey = prefs.GetInt(PrefKeys.goldKey);
        p.retentiveCharacterIndexNames = prefs.GetString(PrefKeys.retentiveCharacterIndexNames);
        LoadFreePlayTimes();

        p.playedCharacterIndexNames = prefs.GetString(PrefKeys.playedCharacterIndexNames);
        p.selectCharacterIndexName = prefs.GetString(PrefKeys.selectCharacterIndexName);
        p.muteBgm = prefs.GetBool(PrefKeys.muteBgm);
        p.muteEffectSound = prefs.GetBool(PrefKeys.muteEffectSound);

        if (prefs.HasKey(PrefKeys.useVibrate)) p.useVibrate = prefs.GetBool(PrefKeys.useVibrate);
        else SetUseVibrate(true);
        if (prefs.HasKey(PrefKeys.useCameraShake)) p.useCameraShake = prefs.GetBool(PrefKeys.useCameraShake);
        else SetUseCameraShake(true);

        p.usedCoin = prefs.GetInt(PrefKeys.usedCoin);
        p.usedGoldKey = prefs.GetInt(PrefKeys.usedGoldKey);
        p.totalPlayTime = prefs.GetFloat(PrefKeys.totalPlayTime);
        p.totalBlockingCount = prefs.GetInt(PrefKeys.totalBlockingCount);
        p.addHp = prefs.GetBool(PrefKeys.addHp);
        p.hasContinueChance = prefs.GetBool(PrefKeys.hasContinueChance);
        p.hasAddRewardsChance = prefs.GetBool(PrefKeys.hasAddRewardsChance);
        for (int d = 0; d < PrefKeys.unlock.Length; d++) p.SetUnlock((GameDifficulty)d, prefs.GetBool(PrefKeys.unlock[d]));
        p.adGiftOpenUtcTime = prefs.GetDouble(PrefKeys.adGiftOpenUtcTime);
        p.freeGiftOpenUtcTime = prefs.GetDouble(PrefKeys.freeGiftOpenUtcTime);

        if (prefs.HasKey(PrefKeys.showLocalUpdatePopupUtcTime))
            p.showLocalUpdatePopupUtcTime = prefs.GetDouble(PrefKeys.showLocalUpdatePopupUtcTime);
        else SetLocalUpdatePopupTimeNow();

        p.normalPrizeOpenCount = prefs.GetInt(PrefKeys.normalPrizeOpenCount);
        p.specialPrizeOpenCount = prefs.GetInt(PrefKeys.specialPrizeOpenCount);
        p.normalPrizeSameCharGetCount = prefs.GetInt(PrefKeys.normalPrizeSameCharGetCount);
        p.specialPrizeSameCharGetCount = prefs.GetInt(PrefKeys.specialPrizeSameCharGetCount);
        p.freeGiftOpenCount = prefs.GetInt(PrefKeys.freeGiftOpenCount);
        p.adGiftOpenCount = prefs.GetInt(PrefKeys.adGiftOpenCount);
        p.addHpCoinUseCount = prefs.GetInt(PrefKeys.addHpCoinUseCount);
        p.addHpAdUseCount = prefs.GetInt(PrefKeys.addHpAdUseCount);
        p.continueGameCoinUseCount = prefs.GetInt(PrefKeys.continueGameCoinUseCount);
        p.continueGameAdUseCount = prefs.GetInt(PrefKeys.continueGameAdUseCount);

        // These three rounds are always open.
        UnlockDifficultyLevel(GameDifficulty.Easy);
        UnlockDifficultyLevel(GameDifficulty.Normal);
        UnlockDifficultyLevel(GameDifficulty.Infinite);

        PrefList.Split(p.retentiveCharacterIndexNames, unlockCharacterIndexNameList);
        PrefList.Split(p.playedCharacterIndexNames, playedCharacterIndexNameList);
        SoundManager.instance.SetBgmMute(p.muteBgm);
        SoundManager.instance.SetEfsMute(p.muteEffectSound);
        LoadOptions();

        for (int d = 0; d < topPlayData.Length; d++) LoadRecord(topPlayData[d], PrefKeys.record[d]);

        pvpData.teamScore1 = prefs.GetInt(PrefKeys.teamScore1Pvp);
        pvpData.teamScore2 = prefs.GetInt(PrefKeys.teamScore2Pvp);
    }

    void LoadMoveSpeed()
    {
        float speed = prefs.GetFloat(PrefKeys.moveSpeed);
        publicData.moveSpeed = speed;
        // Nothing stored reads as 0, which is below the range: a first start gets the default.
        if (speed < minMoveSpeed) SetPlayerMoveSpeed(defaultPlayerMoveSpeed);
        else if (!(speed <= maxMoveSpeed))
        {
            Log.Write($"Saved move speed {speed} is out of range; using the default.");
            SetPlayerMoveSpeed(defaultPlayerMoveSpeed);
        }
    }

    // One start time per catalogue hero. Without a stored list every hero starts at 0 in memory
    // only. A stored list the game could not have written (a piece that is not a number, fewer
    // entries than heroes after new ones were added) is read as best it can, 0 standing in.
    void LoadFreePlayTimes()
    {
        int heroes = HeroCount();
        if (prefs.HasKey(PrefKeys.freePlayUtcTimeListString))
        {
            string text = prefs.GetString(PrefKeys.freePlayUtcTimeListString);
            string? repaired = PrefList.ReadTimes(text, heroes, freePlayUtcTimeList);
            if (repaired == null) publicData.freePlayUtcTimeListString = text;
            else
            {
                Log.Write($"Saved free-play times \"{text}\" repaired for {heroes} heroes: {repaired}.");
                publicData.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
            }
            return;
        }
        freePlayUtcTimeList.Clear();
        for (int i = 0; i < heroes; i++) freePlayUtcTimeList.Add(0d);
        publicData.freePlayUtcTimeListString = PrefList.JoinTimes(freePlayUtcTimeList);
    }

    static int HeroCount() => GameManager.instance.GetCharacterList().Length;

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

    // Back to a first start: the whole store is erased, other managers' keys included.
    public void ResetDataLocal()
    {
        prefs.DeleteAll();
        publicData.Reset();
        currentPlayData.Reset();
        foreach (var r in topPlayData) r.Reset();
        LoadDataLocal();
    }

    // Wallet. While training nothing picked up or granted counts, so every change is ignored.

    public void AddCoin(int count)
    {
        if (gameState == GameState.Traning) return;
        publicData.coin = Clamped((long)publicData.coin + Math.Max(count, 0));
        prefs.SetInt(PrefKeys.coin, publicData.coin);
        CoinBounce();
    }

    public void AddGoldKey(int count)
    {
        if (gameState == GameState.Traning) return;
        publicData.goldKey = Clamped((long)publicData.goldKey + count);
        prefs.SetInt(PrefKeys.goldKey, publicData.goldKey);
        UIDataDisplay.instance?.GoldKeyDataBounce();
    }

    // Callers check the balance first.
    public void RemoveCoin(int count)
    {
        if (gameState == GameState.Traning) return;
        int c = Math.Max(count, 0);
        publicData.coin = Clamped((long)publicData.coin - c);
        publicData.usedCoin = Clamped((long)publicData.usedCoin + c);
        prefs.SetInt(PrefKeys.coin, publicData.coin);
        prefs.SetInt(PrefKeys.usedCoin, publicData.usedCoin);
        CoinBounce();
    }

    public void RemoveGoldKey(int count)
    {
        if (gameState == GameState.Traning) return;
        publicData.goldKey = Clamped((long)publicData.goldKey - count);
        publicData.usedGoldKey = Clamped((long)publicData.usedGoldKey + count);
        prefs.SetInt(PrefKeys.goldKey, publicData.goldKey);
        prefs.SetInt(PrefKeys.usedGoldKey, publicData.usedGoldKey);
        UIDataDisplay.instance?.GoldKeyDataBounce();
    }

    public void SetCoin(int count)
    {
        if (gameState == GameState.Traning) return;
        publicData.coin = Math.Max(count, 0);
        prefs.SetInt(PrefKeys.coin, publicData.coin);
        CoinBounce();
    }

    public void SetGoldKey(int count)
    {
        if (gameState == GameState.Traning) return;
        publicData.goldKey = count;
        prefs.SetInt(PrefKeys.goldKey, publicData.goldKey);
        UIDataDisplay.instance?.GoldKeyDataBounce();
    }

    // A balance or a spent total near the largest count stops there instead of wrapping round to a
    // debt (and the other way for a key count taken below the smallest).
    static int Clamped(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    // The coin counter bounces in the main mode only.
    static void CoinBounce()
    {
        if (GameManager.instance.gameMode == GameMode.Original) UIDataDisplay.instance?.CoinDataBounce();
    }

    public int GetCoin() => publicData.coin;
    public int GetGoldKey() => publicData.goldKey;

    // Settings.

    public void SetPlayerMoveSpeed(float speed)
    {
        publicData.moveSpeed = Math.Clamp(speed, minMoveSpeed, maxMoveSpeed);
        GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1)?.SetMoveSpeed(publicData.moveSpeed);
        prefs.SetFloat(PrefKeys.moveSpeed, publicData.moveSpeed);
    }

    public float GetPlayerMoveSpeed() => publicData.moveSpeed;

    public void SetUseVibrate(bool use)
    {
        publicData.useVibrate = use;
        prefs.SetBool(PrefKeys.useVibrate, use);
    }

    public void SetUseCameraShake(bool use)
    {
        publicData.useCameraShake = use;
        prefs.SetBool(PrefKeys.useCameraShake, use);
    }

    public void ToggleUseVibrate()
    {
        SetUseVibrate(!publicData.useVibrate);
        if (publicData.useVibrate) GameContext.current.device.Vibrate();
    }

    // Switching the shake on shows a sample.
    public void ToggleUseCameraShake()
    {
        SetUseCameraShake(!publicData.useCameraShake);
        if (publicData.useCameraShake) GameManager.instance.CameraShake(1f);
    }

    public bool GetUseVibrate() => publicData.useVibrate;
    public bool GetUseCameraShake() => publicData.useCameraShake;

    public void SetBgmMute(bool mute)
    {
        publicData.muteBgm = mute;
        prefs.SetBool(PrefKeys.muteBgm, mute);
    }

    public void SetEffectSoundMute(bool mute)
    {
        publicData.muteEffectSound = mute;
        prefs.SetBool(PrefKeys.muteEffectSound, mute);
    }

    public bool GetBgmMute() => publicData.muteBgm;
    public bool GetEffectSoundMute() => publicData.muteEffectSound;

    public void SetRemoveAds()
    {
        publicData.removeAds = true;
        prefs.SetBool(PrefKeys.removeAds, true);
        AdsManager.instance.DestroyInterstitialAd();
    }

    public bool GetRemoveAds() => publicData.removeAds;

    public void SetLocalUpdatePopupTimeNow()
    {
        publicData.showLocalUpdatePopupUtcTime = Now();
        prefs.SetDouble(PrefKeys.showLocalUpdatePopupUtcTime, publicData.showLocalUpdatePopupUtcTime);
    }

    public double GetLocalUpdatePopupRemainingTime() =>
        Math.Clamp(localUpdatePopupIntervalTime - (Now() - publicData.showLocalUpdatePopupUtcTime), 0d, localUpdatePopupIntervalTime);

    public bool GetLinkReward() => publicData.linkReward;

    // The outside link pays once.
    public void UpdateLinkReward()
    {
        if (publicData.linkReward) return;
        prefs.SetBool(PrefKeys.linkReward, true);
        publicData.linkReward = true;
    }
}
