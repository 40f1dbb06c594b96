/*
 * Holds the player's saved values in memory as plain fields; nothing in this class reads or writes
 * the preference store. Classes such as HeroCollection, RunRecords and GiftTimers fill their share
 * in Load and write to the store themselves after a change, so setting a field alone saves
 * nothing. GetUnlock and SetUnlock reach the round flags by difficulty, and Reset returns the
 * object to the state of a new one.
 */
namespace Barricon.Game;

// The player-wide saved data; every field mirrors the preference key of the same name.
public sealed class PublicData
{
    public bool linkReward;
    public bool removeAds;
    public float moveSpeed;
    public int coin;
    public int goldKey;
    /// <summary>
    /// Joined text of the owned heroes' names; HeroCollection rebuilds it from its list, so a
    /// change made only here is lost at the next unlock.
    /// </summary>
    public string retentiveCharacterIndexNames = "";
    public string freePlayUtcTimeListString = "";
    public string playedCharacterIndexNames = "";
    public string selectCharacterIndexName = "";
    public bool muteBgm;
    public bool muteEffectSound;
    public bool useVibrate;
    public bool useCameraShake;
    public int usedCoin;
    public int usedGoldKey;
    public float totalPlayTime;
    public int totalBlockingCount;
    public bool addHp;
    public bool hasContinueChance;
    public bool hasAddRewardsChance;
    public bool unlockEasy, unlockNormal, unlockHard, unlockHell, unlockInferno, unlockInfinite;
    /// <summary>
    /// Unix seconds of the last opening. At 0 the elapsed time exceeds the interval, so the
    /// remaining wait clamps to 0 and the gift is ready.
    /// </summary>
    public double adGiftOpenUtcTime;
    public double freeGiftOpenUtcTime;
    public double showLocalUpdatePopupUtcTime;
    public int normalPrizeOpenCount, specialPrizeOpenCount;
    /// <summary>
    /// Current run of repeats, not a lifetime total: two owned heroes in a row give 2, then a new
    /// one sets it to 0.
    /// </summary>
    public int normalPrizeSameCharGetCount, specialPrizeSameCharGetCount;
    public int freeGiftOpenCount, adGiftOpenCount;
    public int addHpCoinUseCount, addHpAdUseCount;
    public int continueGameCoinUseCount, continueGameAdUseCount;
    public int bgmVolume = SoundManager.maxVolume, effectSoundVolume = SoundManager.maxVolume;
    public bool reducedFlashing;

    /// <summary>
    /// Changes memory only. A new field needs its line here with the same value as its initializer,
    /// as the volumes show by returning to the maximum and not to 0.
    /// </summary>
    public void Reset()
    {
        linkReward = removeAds = false;
        moveSpeed = 0f;
        coin = goldKey = 0;
        retentiveCharacterIndexNames = freePlayUtcTimeListString = playedCharacterIndexNames = selectCharacterIndexName = "";
        muteBgm = muteEffectSound = useVibrate = useCameraShake = false;
        usedCoin = usedGoldKey = 0;
        totalPlayTime = 0f;
        totalBlockingCount = 0;
        addHp = hasContinueChance = hasAddRewardsChance = false;
        unlockEasy = unlockNormal = unlockHard = unlockHell = unlockInferno = unlockInfinite = false;
        adGiftOpenUtcTime = freeGiftOpenUtcTime = showLocalUpdatePopupUtcTime = 0d;
        normalPrizeOpenCount = specialPrizeOpenCount = normalPrizeSameCharGetCount = specialPrizeSameCharGetCount = 0;
        freeGiftOpenCount = adGiftOpenCount = addHpCoinUseCount = addHpAdUseCount = 0;
        continueGameCoinUseCount = continueGameAdUseCount = 0;
        bgmVolume = effectSoundVolume = SoundManager.maxVolume;
        reducedFlashing = false;
    }

    public bool GetUnlock(GameDifficulty d) => d switch
    {
        GameDifficulty.Easy => unlockEasy,
        GameDifficulty.Normal => unlockNormal,
        GameDifficulty.Hard => unlockHard,
        GameDifficulty.Hell => unlockHell,
        GameDifficulty.Inferno => unlockInferno,
        GameDifficulty.Infinite => unlockInfinite,
        _ => false,
    };

    /// <summary>
    /// A difficulty outside the listed ones is ignored, and GetUnlock answers false for it.
    /// </summary>
    public void SetUnlock(GameDifficulty d, bool value)
    {
        switch (d)
        {
            case GameDifficulty.Easy: unlockEasy = value; break;
            case GameDifficulty.Normal: unlockNormal = value; break;
            case GameDifficulty.Hard: unlockHard = value; break;
            case GameDifficulty.Hell: unlockHell = value; break;
            case GameDifficulty.Inferno: unlockInferno = value; break;
            case GameDifficulty.Infinite: unlockInfinite = value; break;
        }
    }
}
