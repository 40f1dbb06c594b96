namespace Barricon.Desktop.Sound;

// The made sounds as WAV files under <data folder>/cache, at the paths the game names them by.
// A file is made when it is missing and made again when it does not read back as designed
// (a broken header, the wrong shape or length); a file that cannot be written is logged and
// the sound is used from memory. Missing files can be made on worker threads ahead of their use;
// one sound is never made or read by two threads at once. The music is streamed from its file,
// never held whole: when the cache cannot take it, it is made in the system's temporary folder
// for this run instead.
internal sealed class SoundCache : IDisposable
{
    public const string FolderName = "cache";

    readonly string root;
    readonly Action<string> log;
    readonly Dictionary<SoundRecipe, object> gates = new(ReferenceEqualityComparer.Instance);
    readonly object musicGate = new();
    Task<string?>? music;
    string? temporaryMusic;

    public SoundCache(string dataDir, Action<string> log)
    {
        root = Path.Combine(dataDir, FolderName);
        this.log = log;
        foreach (var recipe in SoundBank.all) gates[recipe] = new object();
    }

    // Makes every sound whose file is missing, side by side, while the game starts; Load waits
    // for a sound that is being made.
    public Task MakeMissingInBackground() => Task.Run(() =>
    {
        var musicMade = Music();
        try
        {
            Parallel.ForEach(SoundBank.all, recipe =>
            {
                lock (gates[recipe])
                {
                    string file = PathOf(recipe);
                    if (!File.Exists(file)) Write(file, recipe.Render());
                }
            });
        }
        catch (Exception e)
        {
            log($"Sound cache: making the sounds ahead failed ({e.Message}); each is made when first used");
        }
        musicMade.Wait();
    });

    // The music's file, checked on a worker thread, and made there (a few seconds) when it is
    // missing, damaged or from another version of the piece; null when it cannot be made anywhere.
    public Task<string?> Music()
    {
        lock (musicGate) return music ??= Task.Run(MakeMusic);
    }

    public string musicPath => Path.Combine(root, Path.Combine(SoundBank.Music.Split('/')));

    string? MakeMusic()
    {
        string file = musicPath;
        if (File.Exists(file))
        {
            string problem = MusicFile.Check(file);
            if (problem == "") return file;
            log($"Sound cache: {file} cannot be used ({problem}); making it again");
        }
        if (WriteMusic(file) is not { } failure) return file;
        string temporary = Path.Combine(Path.GetTempPath(), $"barricon-music-{Environment.ProcessId}.wav");
        if (WriteMusic(temporary) is not { } second)
        {
            log($"Sound cache: cannot write {file} ({failure}); the music is made in {temporary} for this run");
            temporaryMusic = temporary;
            return temporary;
        }
        log($"Sound cache: cannot write {file} ({failure}) nor {temporary} ({second}); the music stays silent");
        return null;
    }

    // Written aside and moved into place; null when it worked, else why not.
    static string? WriteMusic(string file)
    {
        string temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
                MusicFile.Write(stream);
            File.Move(temp, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }

    // A music file made for this run alone goes with it.
    public void Dispose()
    {
        if (temporaryMusic == null) return;
        try { File.Delete(temporaryMusic); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public string PathOf(SoundRecipe recipe) => Path.Combine(root, Path.Combine(recipe.path.Split('/')));

    // The sound named by path, from the cache or freshly made; null when the game names no such sound.
    public float[]? Load(string path)
    {
        var recipe = SoundBank.Find(path);
        if (recipe is null)
        {
            log($"Sound: no sound is made for {path}; it stays silent");
            return null;
        }
        lock (gates[recipe]) return LoadOrMake(recipe);
    }

    float[] LoadOrMake(SoundRecipe recipe)
    {
        string file = PathOf(recipe);
        if (File.Exists(file))
        {
            string problem = ReadAsDesigned(file, recipe, out var samples);
            if (samples != null) return samples;
            log($"Sound cache: {file} is damaged ({problem}); making it again");
        }
        var made = recipe.Render();
        Write(file, made);
        return made;
    }

    static string ReadAsDesigned(string file, SoundRecipe recipe, out float[]? samples)
    {
        samples = null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        var wav = WavFile.Decode(bytes, out string problem);
        if (wav is null) return problem;
        if (wav.sampleRate != SynthBuffer.Rate || wav.channels != 1 || wav.bitsPerSample != 16)
            return $"{wav.channels} channels of {wav.bitsPerSample} bits at {wav.sampleRate} Hz";
        if (wav.frames != recipe.frames) return $"{wav.frames} samples instead of {recipe.frames}";
        samples = wav.samples;
        return "";
    }

    // Written aside and moved into place, so a crash never leaves half a file under the real name.
    void Write(string file, float[] samples)
    {
        string temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(temp, WavFile.Encode16(samples, SynthBuffer.Rate));
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Sound cache: cannot write {file} ({e.Message}); using the sound from memory");
            try { File.Delete(temp); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
        }
    }
}
