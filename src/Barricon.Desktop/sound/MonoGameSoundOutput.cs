using Barricon.Game.Platform;
using Microsoft.Xna.Framework.Audio;

namespace Barricon.Desktop.Sound;

// The game's sounds through MonoGame: 16 effect voices, the oldest taken when all are busy,
// and one looping music voice. Sounds come from the cache, made on first use.
public sealed class MonoGameSoundOutput : ISoundOutput
{
    public const int Voices = 16;
    // The music sits under the effects.
    public const float MusicVolume = 0.5f;

    readonly SoundCache cache;
    readonly Action<string> log;
    readonly List<SoundEffect> effects = new();
    readonly Dictionary<string, int> effectByPath = new(StringComparer.Ordinal);
    readonly SoundEffectInstance?[] voices = new SoundEffectInstance?[Voices];
    readonly int[] voiceEffect = new int[Voices];
    readonly long[] voiceStarted = new long[Voices];
    // What each voice was asked to play at, before the player's effect volume.
    readonly float[] voiceVolume = new float[Voices];
    long plays;
    SoundEffect? music;
    SoundEffectInstance? musicVoice;
    bool effectsOff, musicOff;
    float effectsGain = 1f, musicGain = 1f;

    MonoGameSoundOutput(SoundCache cache, Action<string> log)
    {
        this.cache = cache;
        this.log = log;
        // With the default 0, a voice not yet created would pass for one holding effect 0.
        Array.Fill(voiceEffect, -1);
    }

    // The device's output, or a silent one (and one log line) when there is no audio device.
    public static ISoundOutput Open(string dataDir, Action<string> log)
    {
        Exception? failure = null;
        var alsa = AlsaErrors.During(() =>
        {
            try
            {
                SoundEffect.Initialize();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        if (failure != null)
        {
            // MonoGame's message sends the reader to the console, where ALSA's lines no longer go.
            string said = alsa.count == 0 ? "" : $"; ALSA reported {alsa.count} errors, the last in {alsa.lastFunction}";
            log($"Sound: no audio device ({failure.GetType().Name}{said}); the game plays silently");
            return new SilentSoundOutput();
        }
        var cache = new SoundCache(dataDir, log);
        cache.MakeMissingInBackground();
        return new MonoGameSoundOutput(cache, log);
    }

    // Each new scene loads its sounds again; the output outlives the scenes, so an effect already
    // loaded is handed out again rather than made anew (a mode switch kept 3 MB more each time).
    public int LoadEffect(string path)
    {
        if (effectByPath.TryGetValue(path, out int loaded)) return loaded;
        var effect = Make(path);
        if (effect is null) return -1;
        effects.Add(effect);
        return effectByPath[path] = effects.Count - 1;
    }

    public int PlayEffect(int effect, float volume)
    {
        if (effect < 0 || effect >= effects.Count || effectsOff) return -1;
        int voice = FreeVoice(effect);
        var instance = voices[voice];
        if (instance is null || voiceEffect[voice] != effect)
        {
            instance?.Dispose();
            instance = voices[voice] = effects[effect].CreateInstance();
            voiceEffect[voice] = effect;
        }
        else instance.Stop();
        voiceVolume[voice] = Math.Clamp(volume, 0f, 1f);
        instance.Volume = voiceVolume[voice] * effectsGain;
        instance.Play();
        voiceStarted[voice] = ++plays;
        return voice;
    }

    // A stopped voice that already holds this effect, else any stopped one, else the oldest.
    int FreeVoice(int effect)
    {
        int free = -1, oldest = 0;
        for (int i = 0; i < Voices; i++)
        {
            var v = voices[i];
            if (v is null || v.State == SoundState.Stopped)
            {
                if (voiceEffect[i] == effect) return i;
                if (free < 0) free = i;
            }
            if (voiceStarted[i] < voiceStarted[oldest]) oldest = i;
        }
        return free >= 0 ? free : oldest;
    }

    public void LoadMusic(string path)
    {
        musicVoice?.Dispose();
        music?.Dispose();
        music = Make(path);
        musicVoice = music?.CreateInstance();
        if (musicVoice is null) return;
        musicVoice.IsLooped = true;
        musicVoice.Volume = MusicGain;
    }

    public void PlayMusic()
    {
        if (musicVoice is null) return;
        // Play alone would carry on a paused voice; stopping first makes the music start over.
        musicVoice.Stop();
        musicVoice.Play();
    }

    public void StopMusic() => musicVoice?.Stop();

    public void PauseMusic()
    {
        if (musicVoice?.State == SoundState.Playing) musicVoice.Pause();
    }

    // MonoGame's Resume would start a stopped voice; only a paused one goes on.
    public void ResumeMusic()
    {
        if (musicVoice?.State == SoundState.Paused) musicVoice.Resume();
    }

    public MusicState musicState => musicVoice?.State switch
    {
        SoundState.Playing => MusicState.Playing,
        SoundState.Paused => MusicState.Paused,
        _ => MusicState.Stopped,
    };

    public bool effectsMuted
    {
        get => effectsOff;
        set
        {
            effectsOff = value;
            // Effects already sounding are cut off, and unmuting does not bring them back.
            if (value)
                foreach (var v in voices) v?.Stop();
        }
    }

    public bool musicMuted
    {
        get => musicOff;
        set
        {
            musicOff = value;
            if (musicVoice != null) musicVoice.Volume = MusicGain;
        }
    }

    public float effectsVolume
    {
        get => effectsGain;
        set
        {
            effectsGain = Math.Clamp(value, 0f, 1f);
            for (int i = 0; i < Voices; i++)
                if (voices[i] is { } v) v.Volume = voiceVolume[i] * effectsGain;
        }
    }

    public float musicVolume
    {
        get => musicGain;
        set
        {
            musicGain = Math.Clamp(value, 0f, 1f);
            if (musicVoice != null) musicVoice.Volume = MusicGain;
        }
    }

    float MusicGain => musicOff ? 0f : MusicVolume * musicGain;

    SoundEffect? Make(string path)
    {
        var samples = cache.Load(path);
        if (samples is null) return null;
        var pcm = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short s = WavFile.ToPcm16(samples[i]);
            // Low byte first: a sample of 0x1234 is stored as 0x34, 0x12.
            pcm[i * 2] = (byte)s;
            pcm[i * 2 + 1] = (byte)(s >> 8);
        }
        try
        {
            return new SoundEffect(pcm, SynthBuffer.Rate, AudioChannels.Mono);
        }
        catch (Exception e)
        {
            log($"Sound: cannot load {path} ({e.Message}); it stays silent");
            return null;
        }
    }

    // Unloads every sound and lets the voices go.
    public void Dispose()
    {
        try
        {
            foreach (var v in voices) v?.Dispose();
            Array.Clear(voices);
            musicVoice?.Dispose();
            music?.Dispose();
            foreach (var e in effects) e.Dispose();
        }
        catch (Exception e)
        {
            log($"Sound: releasing the audio device failed ({e.Message})");
        }
        musicVoice = null;
        music = null;
        // With the list empty, the old indexes fail PlayEffect's range check.
        effects.Clear();
    }
}
