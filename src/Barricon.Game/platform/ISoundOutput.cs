namespace Barricon.Game.Platform;

public enum MusicState { Stopped, Playing, Paused }

// Where the game's sounds come out: effects on a pool of voices and one looping music clip.
// Sounds are named by their path names, such as "Sounds/Effect/efs_pick_coin.wav".
public interface ISoundOutput : IDisposable
{
    // Loads an effect once; the handle plays it. -1 when it cannot be had (the game stays silent for it).
    int LoadEffect(string path);
    // Plays a loaded effect once on a free voice, the oldest one when all are busy; gives the voice, or -1.
    int PlayEffect(int effect, float volume);
    // Sets the music clip; playing it loops.
    void LoadMusic(string path);
    // From the beginning.
    void PlayMusic();
    void StopMusic();
    // Only a playing clip pauses and only a paused one resumes.
    void PauseMusic();
    void ResumeMusic();
    MusicState musicState { get; }
    // Muted effects cut the voices still sounding; muted music keeps its place, unheard.
    bool effectsMuted { get; set; }
    bool musicMuted { get; set; }
    // The player's volumes, 0 to 1, over each effect's own volume and the music's; the sounds
    // already playing follow at once. Muting stands apart: unmuted, the volume is as it was.
    float effectsVolume { get; set; }
    float musicVolume { get; set; }
}

// Plays nothing and keeps every request it gets, for tests and headless runs.
public sealed class SilentSoundOutput : ISoundOutput
{
    readonly List<string> effects = new();
    readonly List<int> plays = new();

    public IReadOnlyList<string> loaded => effects;
    public string music { get; private set; } = "";
    public MusicState musicState { get; private set; }
    public int musicStarts { get; private set; }
    public int totalPlays { get; private set; }
    public bool effectsMuted { get; set; }
    public bool musicMuted { get; set; }
    public float effectsVolume { get; set; } = 1f;
    public float musicVolume { get; set; } = 1f;

    public int LoadEffect(string path)
    {
        effects.Add(path);
        plays.Add(0);
        return effects.Count - 1;
    }

    public int PlayEffect(int effect, float volume)
    {
        if (effect < 0 || effect >= effects.Count) return -1;
        plays[effect]++;
        totalPlays++;
        // No voice: nothing sounds.
        return -1;
    }

    // How often the effects loaded from this file were played.
    public int Plays(string path)
    {
        int n = 0;
        for (int i = 0; i < effects.Count; i++)
            if (effects[i] == path) n += plays[i];
        return n;
    }

    public void LoadMusic(string path) => music = path;

    public void PlayMusic()
    {
        if (music.Length == 0) return;
        musicState = MusicState.Playing;
        musicStarts++;
    }

    public void StopMusic() => musicState = MusicState.Stopped;

    public void PauseMusic()
    {
        if (musicState == MusicState.Playing) musicState = MusicState.Paused;
    }

    public void ResumeMusic()
    {
        if (musicState == MusicState.Paused) musicState = MusicState.Playing;
    }

    public void Dispose() { }
}
