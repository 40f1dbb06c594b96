using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

// The music or effect volume in the options, beside its mute switch, with its value as a number.
// Moving it unmutes that sound, so the player hears the level chosen; the effects slider plays a
// click at the new level, at most a few times a second while it is dragged.
public sealed class UIVolumeSlider : Behaviour, IUpdate
{
    public UISlider? slider;
    public UIText? valueText;
    public bool isBgm;
    public float sampleIntervalSec = 0.15f;

    float nextSampleTime;

    protected override void Awake() => slider?.onValueChanged.Add(Moved);

    protected override void OnEnable() => Follow(true);

    // The volume may change elsewhere (the saved settings at load, a reset).
    public void Update() => Follow(false);

    void Follow(bool always)
    {
        var sound = SoundManager.instance;
        if (!GameManager.isManagerReady || slider == null) return;
        int volume = isBgm ? sound.GetBgmVolume() : sound.GetEffectSoundVolume();
        if (!always && volume == (int)slider.value) return;
        slider.SetValueWithoutNotify(volume);
        ShowValue(volume);
    }

    void Moved(float value)
    {
        var sound = SoundManager.instance;
        int volume = (int)value;
        if (isBgm)
        {
            sound.SetBgmVolume(volume);
            sound.SetBgmMute(false);
        }
        else
        {
            sound.SetEfsVolume(volume);
            sound.SetEfsMute(false);
            if (Time.unscaledTime >= nextSampleTime)
            {
                nextSampleTime = Time.unscaledTime + sampleIntervalSec;
                sound.PlayUiClick();
            }
        }
        ShowValue(volume);
    }

    void ShowValue(int volume)
    {
        if (valueText != null) valueText.text = volume.ToString(CultureInfo.InvariantCulture);
    }
}
