using Barricon.Engine;

namespace Barricon.Game;

// The options a desktop player expects beside the phone's: the music and effect volumes and
// reduced flashing. Like the other settings, each is written the moment it changes.
public sealed partial class DataManager
{
    void LoadOptions()
    {
        var p = publicData;
        p.bgmVolume = LoadVolume(PrefKeys.bgmVolume);
        p.effectSoundVolume = LoadVolume(PrefKeys.effectSoundVolume);
        p.reducedFlashing = prefs.GetBool(PrefKeys.reducedFlashing);
        SoftenBursts();
        SoundManager.instance?.SetBgmVolume(p.bgmVolume);
        SoundManager.instance?.SetEfsVolume(p.effectSoundVolume);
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

    public void SetBgmVolume(int volume)
    {
        publicData.bgmVolume = volume;
        prefs.SetInt(PrefKeys.bgmVolume, volume);
    }

    public void SetEffectSoundVolume(int volume)
    {
        publicData.effectSoundVolume = volume;
        prefs.SetInt(PrefKeys.effectSoundVolume, volume);
    }

    public int GetBgmVolume() => publicData.bgmVolume;
    public int GetEffectSoundVolume() => publicData.effectSoundVolume;

    public void SetReducedFlashing(bool reduced)
    {
        publicData.reducedFlashing = reduced;
        prefs.SetBool(PrefKeys.reducedFlashing, reduced);
        SoftenBursts();
    }

    // The rest of what the option changes is asked for where things blink (FlashLimit).
    void SoftenBursts() => scene.burstBrightness = publicData.reducedFlashing ? FlashLimit.burstBrightness : 1f;

    public void ToggleReducedFlashing() => SetReducedFlashing(!publicData.reducedFlashing);
    public bool GetReducedFlashing() => publicData.reducedFlashing;
}
