using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// The player's settings: move speed, vibration, camera shake, sound, the removed adverts, the
// outside link's reward and when the update notice was last shown, with the options a desktop
// player expects beside the phone's (volumes, reduced flashing, key bindings). Each is written
// the moment it changes.
public sealed class Settings
{
    public const float minMoveSpeed = 2f, maxMoveSpeed = 4f;

    readonly DataManager data;
    readonly PublicData p;
    readonly IPreferenceStore prefs;

    public Settings(DataManager data, IPreferenceStore prefs)
    {
        this.data = data;
        p = data.publicData;
        this.prefs = prefs;
    }

    public void Load()
    {
        p.linkReward = prefs.GetBool(PrefKeys.linkReward);
        p.removeAds = prefs.GetBool(PrefKeys.removeAds);
        LoadMoveSpeed();
        p.muteBgm = prefs.GetBool(PrefKeys.muteBgm);
        p.muteEffectSound = prefs.GetBool(PrefKeys.muteEffectSound);

        if (prefs.HasKey(PrefKeys.useVibrate)) p.useVibrate = prefs.GetBool(PrefKeys.useVibrate);
        else SetUseVibrate(true);
        if (prefs.HasKey(PrefKeys.useCameraShake)) p.useCameraShake = prefs.GetBool(PrefKeys.useCameraShake);
        else SetUseCameraShake(true);

        if (prefs.HasKey(PrefKeys.showLocalUpdatePopupUtcTime))
            p.showLocalUpdatePopupUtcTime = prefs.GetDouble(PrefKeys.showLocalUpdatePopupUtcTime);
        else SetLocalUpdatePopupTimeNow();
    }

    void LoadMoveSpeed()
    {
        float speed = prefs.GetFloat(PrefKeys.moveSpeed);
        p.moveSpeed = speed;
        // Nothing stored reads as 0, which is below the range: a first start gets the default.
        if (speed < minMoveSpeed) SetPlayerMoveSpeed(data.defaultPlayerMoveSpeed);
        else if (!(speed <= maxMoveSpeed))
        {
            Log.Write($"Saved move speed {speed} is out of range; using the default.");
            SetPlayerMoveSpeed(data.defaultPlayerMoveSpeed);
        }
    }

    // The sound takes the loaded settings; the options come after the rest of the saved data.
    public void ApplySoundAndLoadOptions()
    {
        SoundManager.instance.SetBgmMute(p.muteBgm);
        SoundManager.instance.SetEfsMute(p.muteEffectSound);
        p.bgmVolume = LoadVolume(PrefKeys.bgmVolume);
        p.effectSoundVolume = LoadVolume(PrefKeys.effectSoundVolume);
        p.reducedFlashing = prefs.GetBool(PrefKeys.reducedFlashing);
        SoftenBursts();
        SoundManager.instance.SetBgmVolume(p.bgmVolume);
        SoundManager.instance.SetEfsVolume(p.effectSoundVolume);
        data.keyBindings.Load(prefs);
        data.keyBindings.ApplyTo(data.scene.input);
    }

    // Nothing stored is full volume; a value the game could not have written is brought into range.
    int LoadVolume(string key)
    {
        if (!prefs.HasKey(key)) return SoundManager.maxVolume;
        int volume = prefs.GetInt(key, SoundManager.maxVolume);
        if (volume is >= 0 and <= SoundManager.maxVolume) return volume;
        int kept = Math.Clamp(volume, 0, SoundManager.maxVolume);
        Log.Write($"Saved {key} {volume} is out of range; using {kept}.");
        prefs.SetInt(key, kept);
        return kept;
    }

    public void SetPlayerMoveSpeed(float speed)
    {
        p.moveSpeed = Math.Clamp(speed, minMoveSpeed, maxMoveSpeed);
        GameManager.instance.GetPlayer(PlayerTeam.PlayerTeam1)?.SetMoveSpeed(p.moveSpeed);
        prefs.SetFloat(PrefKeys.moveSpeed, p.moveSpeed);
    }

    public void SetUseVibrate(bool use) => Keep(ref p.useVibrate, PrefKeys.useVibrate, use);

    public void SetUseCameraShake(bool use) => Keep(ref p.useCameraShake, PrefKeys.useCameraShake, use);

    public void ToggleUseVibrate()
    {
        SetUseVibrate(!p.useVibrate);
        if (p.useVibrate) GameContext.current.device.Vibrate();
    }

    // Switching the shake on shows a sample.
    public void ToggleUseCameraShake()
    {
        SetUseCameraShake(!p.useCameraShake);
        if (p.useCameraShake) GameManager.instance.CameraShake(1f);
    }

    public void SetBgmMute(bool mute) => Keep(ref p.muteBgm, PrefKeys.muteBgm, mute);

    public void SetEffectSoundMute(bool mute) => Keep(ref p.muteEffectSound, PrefKeys.muteEffectSound, mute);

    public void SetRemoveAds()
    {
        Keep(ref p.removeAds, PrefKeys.removeAds, true);
        AdsManager.instance.DestroyInterstitialAd();
    }

    public void SetLocalUpdatePopupTimeNow()
    {
        p.showLocalUpdatePopupUtcTime = DataManager.Now();
        prefs.SetDouble(PrefKeys.showLocalUpdatePopupUtcTime, p.showLocalUpdatePopupUtcTime);
    }

    public double GetLocalUpdatePopupRemainingTime()
    {
        float interval = data.localUpdatePopupIntervalTime;
        return Math.Clamp(interval - (DataManager.Now() - p.showLocalUpdatePopupUtcTime), 0d, interval);
    }

    // The outside link pays once.
    public void UpdateLinkReward()
    {
        if (p.linkReward) return;
        prefs.SetBool(PrefKeys.linkReward, true);
        p.linkReward = true;
    }

    public void SetBgmVolume(int volume) => Keep(ref p.bgmVolume, PrefKeys.bgmVolume, volume);

    public void SetEffectSoundVolume(int volume) => Keep(ref p.effectSoundVolume, PrefKeys.effectSoundVolume, volume);

    public void SetReducedFlashing(bool reduced)
    {
        Keep(ref p.reducedFlashing, PrefKeys.reducedFlashing, reduced);
        SoftenBursts();
    }

    // A setting takes its new value and is written at once.
    void Keep(ref bool setting, string key, bool value)
    {
        setting = value;
        prefs.SetBool(key, value);
    }

    void Keep(ref int setting, string key, int value)
    {
        setting = value;
        prefs.SetInt(key, value);
    }

    // The rest of what the option changes is asked for where things blink (FlashLimit).
    void SoftenBursts() => data.scene.burstBrightness = p.reducedFlashing ? FlashLimit.burstBrightness : 1f;

    // A key for one player's action. Refused with a notice, changing nothing, when the menus or
    // the window keep the key for themselves or another binding uses it already.
    public bool SetKeyBinding(int player, KeyAction action, Key key)
    {
        var popups = PopupManager.instance;
        var keyBindings = data.keyBindings;
        if (!KeyBindings.CanBind(key))
        {
            popups.ShowNoticeCustomText(Text("opt0014").Replace("{key}", KeyNames.Display(key)), false, true);
            return false;
        }
        if (keyBindings.FindUse(key, player, action, out int usedBy, out var usedFor))
        {
            string use = Text(usedBy == 1 ? "pvp0001" : "pvp0002") + " " + Text(KeyBindings.TextKey(usedFor));
            popups.ShowNoticeCustomText(Text("opt0013").Replace("{key}", KeyNames.Display(key)).Replace("{action}", use), false, true);
            return false;
        }
        keyBindings.Set(player, action, key, prefs);
        keyBindings.ApplyTo(data.scene.input);
        return true;
    }

    public void ResetKeyBindings()
    {
        data.keyBindings.ResetToDefaults(prefs);
        data.keyBindings.ApplyTo(data.scene.input);
        PopupManager.instance.ShowNoticeCustomText(Text("opt0018"), true, true);
    }

    static string Text(string key) => LanguageManager.instance.GetLanguage(key) ?? key;
}
