using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The music and effect volumes of the options: what the sliders set reaches the sound output,
// is saved, and comes back on the next start.
public class VolumeTests
{
    static ScreensGame Menu(MemoryPreferenceStore? prefs = null)
    {
        var g = new ScreensGame(prefs);
        g.scene.Click(g.Button(g.ui.mainUI!, "MenuButton"));
        return g;
    }

    static UISlider Slider(ScreensGame g, string name) => Find(g.ui.menuUI!.transform, name)!.GetComponent<UISlider>()!;
    static string Shown(ScreensGame g, string name) => Find(g.ui.menuUI!.transform, name)!.GetComponent<UIText>()!.text;

    // Tab to the slider, as a player on the keyboard would.
    static void Light(ScreensGame g, UISlider slider)
    {
        for (int i = 0; i < 60 && g.events.focused != slider; i++) g.Tap(Key.Tab);
        Assert.Same(slider, g.events.focused);
    }

    [Fact]
    public void The_sliders_set_the_outputs_gain_by_pointer_keys_and_pad_and_the_next_start_keeps_it()
    {
        var g = Menu();
        var music = Slider(g, "MusicVolume");
        var effects = Slider(g, "EffectsVolume");
        Assert.Equal((100f, 100f, "100"), (music.value, effects.value, Shown(g, "MusicVolumeValue")));
        Assert.Equal((1f, 1f), (g.game.sound.musicVolume, g.game.sound.effectsVolume));

        // The pointer a quarter of the way along the music slider.
        g.scene.ui.Layout();
        var r = music.rectTransform.rect;
        g.scene.input.SetPointer(new Vector2(r.x + r.width * 0.25f, r.center.Y), true);
        g.Frames(1);
        g.scene.input.SetPointer(new Vector2(r.x + r.width * 0.25f, r.center.Y), false);
        g.Frames(1);
        Assert.Equal(25, SoundManager.instance!.GetBgmVolume());
        Assert.Equal(0.25f, g.game.sound.musicVolume);
        Assert.Equal("25", Shown(g, "MusicVolumeValue"));

        // Lit, the arrows step by 5; so does the pad.
        Light(g, effects);
        g.Tap(Key.Left);
        g.Tap(Key.Left);
        g.Tap(Key.PadLeft);
        Assert.Equal(85, SoundManager.instance!.GetEffectSoundVolume());
        Assert.Equal(0.85f, g.game.sound.effectsVolume, 4);
        Assert.Equal((25, 85), (g.game.prefs.GetInt("bgmVolume"), g.game.prefs.GetInt("effectSoundVolume")));

        var next = Menu(g.game.prefs);
        Assert.Equal((25f, 85f), (Slider(next, "MusicVolume").value, Slider(next, "EffectsVolume").value));
        Assert.Equal((0.25f, 0.85f), (next.game.sound.musicVolume, next.game.sound.effectsVolume));
    }

    // Muting keeps the volume for when the sound comes back; moving a slider brings its sound back.
    [Fact]
    public void Mute_and_volume_stand_apart_and_moving_a_slider_unmutes_it()
    {
        var g = Menu();
        var sound = SoundManager.instance!;
        var effects = Slider(g, "EffectsVolume");
        g.scene.Click(g.Button(g.ui.menuUI!, "Effects"));
        Assert.True((sound.isEfsMute, g.game.sound.effectsMuted) == (true, true));
        Assert.Equal(1f, g.game.sound.effectsVolume);

        int clicks = g.game.sound.Plays("Sounds/Ui/ui_click.wav");
        Light(g, effects);
        g.Tap(Key.Left);
        Assert.False(sound.isEfsMute);
        Assert.False(g.game.sound.effectsMuted);
        Assert.False(g.game.prefs.GetBool("muteEffectSound"));
        Assert.Equal(95, sound.GetEffectSoundVolume());
        // A click at the new level, so the player hears it.
        Assert.Equal(clicks + 1, g.game.sound.Plays("Sounds/Ui/ui_click.wav"));

        g.scene.Click(g.Button(g.ui.menuUI!, "Music"));
        Assert.True(sound.isBgmMute);
        g.scene.Click(g.Button(g.ui.menuUI!, "Music"));
        Assert.Equal((false, 100), (sound.isBgmMute, sound.GetBgmVolume()));
    }

    [Theory]
    [InlineData(140, 100)]
    [InlineData(-3, 0)]
    public void A_saved_volume_out_of_range_is_brought_into_it_with_one_line(int saved, int kept)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("bgmVolume", saved);
        var g = new ScreensGame(prefs);
        Assert.Equal(kept, SoundManager.instance!.GetBgmVolume());
        Assert.Equal(kept / 100f, g.game.sound.musicVolume);
        Assert.Equal(kept, prefs.GetInt("bgmVolume"));
        Assert.Single(g.game.log, l => l.Contains("bgmVolume"));
    }
}
