using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Barricon.Desktop.Sound;
using static Barricon.Desktop.Tests.Sound.Measure;

namespace Barricon.Desktop.Tests.Sound;

// The MonoGame output, run in a child process whose OpenAL is given a driver through the
// environment: none that exists, one that plays into nothing, one that records to a file.
public sealed class DeviceOutputTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("barricon-audio-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void WithoutAnAudioDeviceTheOutputIsSilentAndSaysSoInOneLine()
    {
        var lines = RunChild("open", ("ALSOFT_DRIVERS", "no-such-driver"));
        Assert.Contains("output: SilentSoundOutput", lines);
        var logged = lines.FindAll(l => l.StartsWith("log: "));
        Assert.Single(logged);
        Assert.Contains("no audio device", logged[0]);
    }

    // OpenAL's ALSA driver on a machine without a sound card: ALSA's own eight lines on stderr
    // were the noisiest part of a start. They are counted into the game's one line instead.
    [Fact]
    public void WithoutASoundCardAlsaWritesNothingOfItsOwn()
    {
        var lines = RunChild("open", out string stderr, ("ALSOFT_DRIVERS", "alsa"));
        if (lines.Contains("output: MonoGameSoundOutput")) return; // this machine has a sound card
        Assert.DoesNotContain("ALSA lib", stderr);
        var logged = lines.FindAll(l => l.StartsWith("log: "));
        Assert.Single(logged);
        Assert.Contains("no audio device", logged[0]);
        Assert.Contains("ALSA reported", logged[0]);
    }

    [Fact]
    public void SixteenVoicesPlayAtOnceThenTheOldestIsTakenAndTheMusicOnlyResumesWhenPaused()
    {
        var lines = RunChild("voices", ("ALSOFT_DRIVERS", "null"));
        Assert.Contains("output: MonoGameSoundOutput", lines);
        // A new scene asking for a sound again gets the one already loaded.
        Assert.Contains("loaded again: True", lines);
        Assert.Contains("voices: 0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 0 1", lines);
        Assert.Contains("music: Stopped Playing Paused Playing Stopped", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("log: "));
    }

    [Fact]
    public void TheRecordedOutputHoldsTheMusicAndEachEffectAtItsMoment()
    {
        var (lines, mono, rate) = Recorded("record");
        double Level(double from, double seconds) =>
            Db(Rms(mono.AsSpan((int)(from * rate), Math.Min((int)(seconds * rate), mono.Length - (int)(from * rate)))));

        var music = Times(lines, "music: ");
        Assert.True(Level(music[0] + 0.1, music[1] - music[0] - 0.2) > -45, $"the music is missing: {Level(music[0] + 0.1, 0.6):0.0} dBFS");
        // Quiet between the music and the first effect, so what follows is the effects' own sound.
        double firstEffect = Times(lines, "effect efs_pick_coin: ")[0];
        Assert.True(Level(music[1] + 0.15, firstEffect - music[1] - 0.25) < -80, "sound where the output should be quiet");
        foreach (var (name, seconds) in new[] { ("efs_pick_coin", 0.4), ("efs_skill_explosion", 0.8), ("efs_shield_block", 0.16) })
        {
            double at = Times(lines, $"effect {name}: ")[0];
            double loud = Loudest(mono, rate, at - 0.02, seconds + 0.1);
            Assert.True(loud > -40, $"{name} is missing from the recording: {loud:0.0} dBFS");
            Assert.True(Level(at + seconds + 0.2, 0.3) < -80, $"{name} rings on after its end");
        }
    }

    // Sixteen loud effects at once would sum to three times full scale; the limiter on the mix
    // holds them at it, and leaves one effect alone as loud as it is.
    [Fact]
    public void ManyEffectsAtOnceStayUnderFullScaleAndOneAloneKeepsItsLoudness()
    {
        var (lines, _, rate, channels) = RecordedChannels("burst");
        Assert.DoesNotContain(lines, l => l.StartsWith("log: "));
        double lone = Times(lines, "lone: ")[0], burst = Times(lines, "burst: ")[0];
        var alone = channels.AsSpan((int)(lone * rate) * 2, rate * 2);
        var crowd = channels.AsSpan((int)(burst * rate) * 2, rate * 2);
        Assert.InRange(Db(Peak(alone)), -7.0, -3.0);
        // Held at full scale, give or take the last bit of a float (the limiter's own rounding).
        Assert.True(Peak(channels) <= 1.000001, $"the mix went over full scale: {Peak(channels):0.000000}");
        // Held, not silenced: louder than one effect alone.
        Assert.True(Db(Rms(crowd)) > Db(Rms(alone)) + 3, $"the crowd is at {Db(Rms(crowd)):0.0} dBFS, one alone at {Db(Rms(alone)):0.0}");
    }

    // On a first start the music is asked for before its file is made: asking never waits for
    // the making (a few seconds on a worker thread), the voice plays silence meanwhile and then
    // the piece from its beginning.
    [Fact]
    public void OnAFirstStartTheMusicIsAskedForAtOnceAndPlaysOnceItsFileIsMade()
    {
        var (lines, mono, rate) = Recorded("cold");
        var asked = Times(lines, "asked: ");
        Assert.True(asked[1] - asked[0] < 0.3, $"asking for the music took {asked[1] - asked[0]:0.000} s");
        Assert.Contains("state then: Playing", lines);
        Assert.Contains("state at the end: Playing", lines);
        // The piece's opening beat, somewhere after it was asked for, then the music goes on.
        int from = (int)(asked[1] * rate), step = rate / 10;
        int start = -1;
        for (int i = from; i + step <= mono.Length && start < 0; i += step)
            if (Db(Rms(mono.AsSpan(i, step))) > -40) start = i;
        Assert.True(start > 0, "the music never began");
        double end = Times(lines, "ended: ")[0];
        Assert.True(Db(Rms(mono.AsSpan(start, Math.Min((int)(end * rate), mono.Length) - start))) > -45, "the music stopped again");
    }

    // The player's volumes reach what OpenAL mixes: a quarter of the volume is 12 dB down, for
    // the same stretch of music and the same effect.
    [Fact]
    public void TheVolumesScaleTheRecordedOutput()
    {
        var (lines, mono, rate) = Recorded("volume");
        double Level(string line, double seconds)
        {
            int from = (int)((Times(lines, line)[0] + 0.05) * rate);
            return Db(Rms(mono.AsSpan(from, Math.Min((int)(seconds * rate), mono.Length - from))));
        }

        // The music's span is long enough that its opening beat falling a mixing period early or
        // late makes little difference; on a loaded machine it still moved the music's level by
        // up to 1.5 dB, so the bound is 2 dB either side (a gain of 1/2 or 1/16 is still caught).
        foreach (var (sound, span) in new[] { ("music", 0.6), ("effect", 0.3) })
        {
            double full = Level($"{sound} 1: ", span), quarter = Level($"{sound} 0.25: ", span);
            Assert.True(full > -45, $"the {sound} is missing from the recording: {full:0.0} dBFS");
            Assert.InRange(quarter - full, -14.0, -10.0);
        }
    }

    // The child run with OpenAL's wave driver: its lines, and what it played as one channel.
    (List<string> lines, float[] mono, int rate) Recorded(string mode)
    {
        var (lines, wav) = Recording(mode);
        return (lines, Mix(wav), wav.sampleRate);
    }

    // The same with both channels, interleaved.
    (List<string> lines, float[] mono, int rate, float[] channels) RecordedChannels(string mode)
    {
        var (lines, wav) = Recording(mode);
        Assert.Equal(2, wav.channels);
        return (lines, Mix(wav), wav.sampleRate, wav.samples);
    }

    (List<string> lines, WavData wav) Recording(string mode)
    {
        string recording = Path.Combine(dataDir, mode + ".wav");
        string conf = Path.Combine(dataDir, "alsoft.conf");
        File.WriteAllText(conf, $"[wave]\nfile={recording}\n");
        var lines = RunChild(mode, ("ALSOFT_DRIVERS", "wave"), ("ALSOFT_CONF", conf));
        Assert.True(lines.Contains("output: MonoGameSoundOutput"),
            "OpenAL could not be opened with its wave driver, so nothing was recorded:\n" + string.Join('\n', lines));
        // Switching the limiter on resets the device, and the wave driver starts its file again
        // after what it had written: the recording is the last header's.
        var bytes = File.ReadAllBytes(recording);
        int last = bytes.AsSpan(0, Math.Min(bytes.Length, 4096)).LastIndexOf("RIFF"u8);
        var wav = WavFile.Decode(bytes.AsSpan(Math.Max(last, 0)), out string problem);
        Assert.True(wav != null, $"the recording does not read ({problem})");
        return (lines, wav);
    }

    /// <summary>
    /// Samples are interleaved, so channel c of frame i sits at i * channels + c. Dividing by the
    /// channel count keeps the mix within the range of its inputs.
    /// </summary>
    static float[] Mix(WavData wav)
    {
        var mono = new float[wav.frames];
        for (int i = 0; i < mono.Length; i++)
        {
            float sum = 0;
            for (int c = 0; c < wav.channels; c++) sum += wav.samples[i * wav.channels + c];
            mono[i] = sum / wav.channels;
        }
        return mono;
    }

    // The loudest 20 ms inside the span.
    static double Loudest(float[] x, int rate, double from, double seconds)
    {
        // A fiftieth of the rate is 20 ms, 960 samples at 48000 Hz. Windows advance by half of
        // that, so a burst across one boundary is still caught well by the next window.
        int step = rate / 50, start = Math.Max(0, (int)(from * rate)), end = Math.Min(x.Length, (int)((from + seconds) * rate));
        // Stays at negative infinity when no whole window fits, which then fails the caller's
        // lower bound.
        double loudest = double.NegativeInfinity;
        for (int i = start; i + step <= end; i += step / 2) loudest = Math.Max(loudest, Db(Rms(x.AsSpan(i, step))));
        return loudest;
    }

    static double[] Times(List<string> lines, string prefix)
    {
        string line = lines.Find(l => l.StartsWith(prefix)) ?? throw new Xunit.Sdk.XunitException($"the child never said \"{prefix}\":\n" + string.Join('\n', lines));
        // "music: 0.5 2.5" gives 0.5 and 2.5; the invariant culture keeps the decimal point
        // readable under any locale.
        return Array.ConvertAll(line[prefix.Length..].Split(' '), t => double.Parse(t, CultureInfo.InvariantCulture));
    }

    List<string> RunChild(string mode, params (string name, string value)[] environment) => RunChild(mode, out _, environment);

    List<string> RunChild(string mode, out string stderrText, params (string name, string value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ChildPath(), mode, dataDir },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("ALSOFT_CONF");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        if (!child.WaitForExit(30_000))
        {
            child.Kill();
            Assert.Fail($"the sound child did not finish ({mode})");
        }
        Assert.True(child.ExitCode == 0, $"the sound child failed ({mode}, exit {child.ExitCode}):\n{stderr.Result}");
        stderrText = stderr.Result;
        return lines;
    }

    static string ChildPath()
    {
        // The build stores the child's path in the assembly metadata; Single throws if the key is
        // absent or doubled.
        string path = typeof(DeviceOutputTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SoundChild").Value!;
        Assert.True(File.Exists(path), $"the sound child is not built at {path}");
        return path;
    }
}
