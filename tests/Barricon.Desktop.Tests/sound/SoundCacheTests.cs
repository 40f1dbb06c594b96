/*
 * Runs SoundCache on a real temporary folder, new for each test because xunit builds a new
 * instance every time. A test may first plant a file or block the cache folder; it then loads an
 * effect, asks for the music or makes the missing sounds ahead, and compares samples, file bytes
 * and log lines. Effects come back as samples, while the music comes back as a path, so its tests
 * check the file itself.
 */
using Barricon.Desktop.Sound;

namespace Barricon.Desktop.Tests.Sound;

public sealed class SoundCacheTests : IDisposable
{
    const string Coin = "Sounds/Effect/efs_pick_coin.wav";

    readonly string dataDir = Directory.CreateTempSubdirectory("barricon-sound-").FullName;
    readonly List<string> log = new();
    readonly SoundCache cache;
    readonly SoundRecipe coin = SoundBank.Find(Coin)!;

    public SoundCacheTests() => cache = new SoundCache(dataDir, log.Add);

    public void Dispose()
    {
        // The cache goes first, so that it has finished with the folder before the folder is
        // deleted.
        cache.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Spelled out by hand instead of asked of the cache, so that PathOf has something independent
    /// to agree with.
    /// </summary>
    string CoinFile => Path.Combine(dataDir, "cache", "Sounds", "Effect", "efs_pick_coin.wav");

    [Fact]
    public void TheFirstLoadWritesTheSoundAtItsPathUnderTheCache()
    {
        var samples = cache.Load(Coin);
        // The first load must return the rendered floats exactly, not the values rounded to 16
        // bits that the file holds.
        Assert.Equal(coin.Render(), samples);
        Assert.Equal(CoinFile, cache.PathOf(coin));
        var wav = WavFile.Decode(File.ReadAllBytes(CoinFile), out _);
        Assert.NotNull(wav);
        Assert.Equal((44100, 1, 16, coin.frames), (wav.sampleRate, wav.channels, wav.bitsPerSample, wav.frames));
        // The file went through 16 bits, where one step is 1/32768, so its samples are only close:
        // the tolerance is about two steps.
        for (int i = 0; i < samples!.Length; i++) Assert.Equal(samples[i], wav.samples[i], 1f / 16000);
        Assert.Empty(log);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(CoinFile)!, "*.tmp"));
    }

    [Fact]
    public void MakingAheadWritesEveryMissingSoundWhileLoadsRunAlongsideAndLeavesPresentFilesToTheLoad()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CoinFile)!);
        // The coin's file exists but cannot be decoded, which tells a check for presence from a
        // check of content.
        File.WriteAllText(CoinFile, "not a wav");
        var ahead = cache.MakeMissingInBackground();
        // Loads while the sounds are being made wait for theirs rather than making it twice.
        var boss = cache.Load("Sounds/Effect/efs_boss_dead.wav");
        // Files may still be missing until this returns. It also throws if the background work
        // failed.
        ahead.Wait();

        Assert.Equal(SoundBank.Find("Sounds/Effect/efs_boss_dead.wav")!.Render(), boss);
        foreach (var recipe in SoundBank.all) Assert.True(File.Exists(cache.PathOf(recipe)), recipe.path);
        Assert.Equal("", MusicFile.Check(cache.musicPath));
        // This and the empty log must be checked before the coin is loaded, since that load
        // replaces the file and logs the damage.
        Assert.Equal("not a wav", File.ReadAllText(CoinFile));
        Assert.Empty(log);
        Assert.Equal(coin.Render(), cache.Load(Coin));
        Assert.Single(log, l => l.Contains("is damaged"));
        Assert.Empty(Directory.GetFiles(Path.Combine(dataDir, "cache"), "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void ALaterLoadReadsTheFileThatIsThere()
    {
        cache.Load(Coin);
        // Sound in the right shape but different samples: only reading the file can give these.
        var quiet = new float[coin.frames];
        quiet[100] = 0.5f;
        File.WriteAllBytes(CoinFile, WavFile.Encode16(quiet, 44100));

        var samples = cache.Load(Coin);
        // 0.5 comes back rounded to 16 bits, well within 0.0001. A fresh render would not match
        // the planted silence around it.
        Assert.Equal(0.5f, samples![100], 0.0001f);
        Assert.Equal(0f, samples[101]);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("too short")]
    [InlineData("stereo")]
    [InlineData("another rate")]
    public void ADamagedFileIsMadeAgainWithOneLogLine(string damage)
    {
        cache.Load(Coin);
        // Kept as the reference: the file made again must equal it byte for byte.
        byte[] good = File.ReadAllBytes(CoinFile);
        // The last three are readable WAV files that miss the recipe in one respect each: one
        // frame fewer, two channels, or 48000 Hz. The stereo one has twice the samples, so its
        // frame count is still right and only the channels give it away.
        byte[] bad = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => Garbage(good.Length),
            "empty" => Array.Empty<byte>(),
            "too short" => WavFile.Encode16(new float[coin.frames - 1], 44100),
            "stereo" => WavFile.Encode16(new float[coin.frames * 2], 44100, channels: 2),
            _ => WavFile.Encode16(new float[coin.frames], 48000),
        };
        File.WriteAllBytes(CoinFile, bad);

        Assert.Equal(coin.Render(), cache.Load(Coin));
        Assert.Single(log);
        Assert.Contains("damaged", log[0]);
        Assert.Equal(good, File.ReadAllBytes(CoinFile));
        // One more load without a new log line shows that the replacement passes the check that
        // the bad file failed.
        cache.Load(Coin);
        Assert.Single(log);
    }

    [Fact]
    public void AnUnknownSoundIsRefusedWithoutTouchingTheDisk()
    {
        Assert.Null(cache.Load("Sounds/Effect/../../../../etc/passwd"));
        Assert.Null(cache.Load("Sounds/Effect/efs_nothing.wav"));
        Assert.Equal(2, log.Count);
        // Neither building the cache nor refusing a path may create the folder, so the lookup in
        // the bank has to come before any work on disk.
        Assert.False(Directory.Exists(Path.Combine(dataDir, "cache")));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenStillGivesTheSoundAndSaysSoOnce()
    {
        // A file where the cache folder should be: nothing can be made under it.
        File.WriteAllText(Path.Combine(dataDir, "cache"), "in the way");
        Assert.Equal(coin.Render(), cache.Load(Coin));
        Assert.Single(log);
        Assert.Contains("cannot write", log[0]);
    }

    [Fact]
    public void TheMusicIsMadeOnceAtItsPathAndOnlyCheckedAtLaterStarts()
    {
        Assert.Equal(cache.musicPath, cache.Music().Result);
        Assert.Equal(Path.Combine(dataDir, "cache", "Sounds", "Bgm", "bgm_play.wav"), cache.musicPath);
        Assert.Equal("", MusicFile.Check(cache.musicPath));
        // Writing the file again would move this time, so an unchanged time shows that the second
        // cache only read it.
        var made = File.GetLastWriteTimeUtc(cache.musicPath);

        // A second cache on the same folder plays the part of the next start of the game.
        using var later = new SoundCache(dataDir, log.Add);
        Assert.Equal(cache.musicPath, later.Music().Result);
        Assert.Equal(made, File.GetLastWriteTimeUtc(cache.musicPath));
        Assert.Empty(log);
    }

    // The 16-second mono loop of an earlier version is one of the files that must not be played.
    [Theory]
    [InlineData("another version")]
    [InlineData("the old loop")]
    public void AMusicFileThatIsDamagedOrOfAnotherVersionIsMadeAgainWithOneLogLine(string damage)
    {
        var good = GoodMusic.Value;
        // The first case differs from good music in its version number alone. The second is a
        // readable WAV of 705,600 mono samples, so being decodable is not enough to be accepted.
        byte[] bad = damage == "another version" ? WithVersion(good, 12345) : WavFile.Encode16(new float[16 * 44100], 44100);
        Directory.CreateDirectory(Path.GetDirectoryName(cache.musicPath)!);
        File.WriteAllBytes(cache.musicPath, bad);

        Assert.Equal(cache.musicPath, cache.Music().Result);
        Assert.Single(log);
        Assert.Contains("cannot be used", log[0]);
        // Equality to the byte also requires MusicFile.Write to give the same output each time.
        Assert.Equal(good, File.ReadAllBytes(cache.musicPath));
    }

    [Fact]
    public void WhenTheCacheCannotTakeTheMusicItIsMadeInTheTemporaryFolderForThisRun()
    {
        File.WriteAllText(Path.Combine(dataDir, "cache"), "in the way");
        string? made = cache.Music().Result;

        Assert.NotNull(made);
        // GetTempPath ends in a separator and GetDirectoryName drops it, so it is put back before
        // comparing.
        Assert.Equal(Path.GetFullPath(Path.GetTempPath()), Path.GetFullPath(Path.GetDirectoryName(made)!) + Path.DirectorySeparatorChar);
        Assert.Equal("", MusicFile.Check(made));
        Assert.Single(log);
        Assert.Contains("cannot write", log[0]);
        // Disposed here to see the temporary file go. The class's Dispose calls it again, so a
        // second call must do no harm.
        cache.Dispose();
        Assert.False(File.Exists(made));
    }

    /// <summary>
    /// Static, so the music for comparison is made once for all cases. WithVersion changes a clone
    /// and leaves these bytes intact.
    /// </summary>
    static readonly Lazy<byte[]> GoodMusic = new(() =>
    {
        using var stream = new MemoryStream();
        MusicFile.Write(stream);
        return stream.ToArray();
    });

    // The version sits in the "vers" chunk right after the format chunk.
    static byte[] WithVersion(byte[] music, ulong version)
    {
        var copy = (byte[])music.Clone();
        // The RIFF header takes 12 bytes and the format chunk 24, which puts this chunk at 36. Its
        // name and size take 8 more, so the version is the eight bytes from 44. If the layout
        // moves, this fails before a wrong field is overwritten.
        Assert.Equal("vers"u8.ToArray(), copy[36..40]);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(copy.AsSpan(44), version);
        return copy;
    }

    static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on every run.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
