using Barricon.Engine;

namespace Barricon.Game;

// The options a desktop player expects beside the phone's: the music and effect volumes, reduced
// flashing and the key bindings. Like the other settings, each is written the moment it changes.
public sealed partial class DataManager
{
    public readonly KeyBindings keyBindings = new();

    void LoadOptions()
    {
        var p = publicData;
        p.bgmVolume = LoadVolume(PrefKeys.bgmVolume);
        p.effectSoundVolume = LoadVolume(PrefKeys.effectSoundVolume);
        p.reducedFlashing = prefs.GetBool(PrefKeys.reducedFlashing);
        SoftenBursts();
        SoundManager.instance.SetBgmVolume(p.bgmVolume);
        SoundManager.instance.SetEfsVolume(p.effectSoundVolume);
        keyBindings.Load(prefs);
        keyBindings.ApplyTo(scene.input);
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

    // A key for one player's action. Refused with a notice, changing nothing, when the menus or
    // the window keep the key for themselves or another binding uses it already.
    public bool SetKeyBinding(int player, KeyAction action, Key key)
    {
        var popups = PopupManager.instance;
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
        keyBindings.ApplyTo(scene.input);
        return true;
    }

    public void ResetKeyBindings()
    {
        keyBindings.ResetToDefaults(prefs);
        keyBindings.ApplyTo(scene.input);
        PopupManager.instance.ShowNoticeCustomText(Text("opt0018"), true, true);
    }

    static string Text(string key) => LanguageManager.instance.GetLanguage(key) ?? key;
}
