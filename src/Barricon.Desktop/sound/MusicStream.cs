using Microsoft.Xna.Framework.Audio;

namespace Barricon.Desktop.Sound;

// The play music's voice: its file streamed half a second at a time, so a piece of over a
// minute and a half takes a few hundred kilobytes rather than 18 MB. Past the end it goes on
// from the loop start. Until the file is ready (it is made on a first start) the voice plays
// silence, then the piece from its beginning. MonoGame asks for the next half second from its
// frame loop (FrameworkDispatcher.Update), on the game's own thread.
internal sealed class MusicStream : IDisposable
{
    const int ChunkFrames = SynthBuffer.Rate / 2, Primed = 3;

    readonly DynamicSoundEffectInstance voice;
    readonly Task<string?> file;
    readonly Action<string> log;
    readonly byte[] chunk = new byte[ChunkFrames * MusicFile.Channels * 2];
    readonly long loopStart = (long)MusicFile.loopStartFrame * MusicFile.Channels * 2;
    FileStream? reader;
    long dataOffset, position;
    bool begun, broken;

    public MusicStream(Task<string?> file, Action<string> log)
    {
        this.file = file;
        this.log = log;
        voice = new DynamicSoundEffectInstance(SynthBuffer.Rate, AudioChannels.Stereo);
        voice.BufferNeeded += (_, _) => Feed();
    }

    public SoundState state => voice.State;

    public float volume
    {
        get => voice.Volume;
        set => voice.Volume = value;
    }

    // From the beginning, with the first second and a half queued so that it sounds at once.
    public void Play()
    {
        voice.Stop();
        begun = false;
        for (int i = 0; i < Primed; i++) Feed();
        voice.Play();
    }

    public void Stop() => voice.Stop();
    public void Pause() => voice.Pause();
    public void Resume() => voice.Resume();

    void Feed()
    {
        if (!begun && Open())
        {
            begun = true;
            position = 0;
            reader!.Position = dataOffset;
        }
        if (begun) Read();
        else Array.Clear(chunk);
        voice.SubmitBuffer(chunk);
    }

    // Whether the file can be read from now; false while it is being made, and for good once
    // it turned out it cannot be had (said once in the log).
    bool Open()
    {
        if (reader != null) return true;
        if (broken || !file.IsCompleted) return false;
        if (!file.IsCompletedSuccessfully) return Broken($"making the music failed ({file.Exception?.InnerException?.Message})");
        string? path = file.Result;
        if (path == null) return Broken(null);
        try
        {
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var head = new byte[256];
            int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            var layout = WavFile.Layout(head.AsSpan(0, read), stream.Length, out string problem);
            if (layout is null || layout.dataBytes != MusicFile.dataBytes)
            {
                stream.Dispose();
                return Broken($"{path} is not the music ({(layout is null ? problem : "another length")})");
            }
            dataOffset = layout.dataOffset;
            reader = stream;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Broken($"cannot read {path} ({e.Message})");
        }
    }

    bool Broken(string? why)
    {
        if (why != null) log($"Sound: {why}; the music stays silent");
        broken = true;
        return false;
    }

    void Read()
    {
        int filled = 0;
        try
        {
            while (filled < chunk.Length)
            {
                if (position >= MusicFile.dataBytes)
                {
                    position = loopStart;
                    reader!.Position = dataOffset + position;
                }
                int want = (int)Math.Min(chunk.Length - filled, MusicFile.dataBytes - position);
                int got = reader!.Read(chunk, filled, want);
                if (got <= 0) throw new IOException("it ends early");
                filled += got;
                position += got;
            }
        }
        catch (IOException e)
        {
            Array.Clear(chunk);
            reader?.Dispose();
            reader = null;
            begun = false;
            Broken($"reading the music failed ({e.Message})");
        }
    }

    public void Dispose()
    {
        voice.Dispose();
        reader?.Dispose();
    }
}
