using Barricon.Desktop.Sound;
using static Barricon.Desktop.Tests.Sound.Measure;

namespace Barricon.Desktop.Tests.Sound;

// The play music as its file holds it, checked by measure: nobody listens here.
public class MusicTests
{
    const int Rate = 44100;

    static readonly Lazy<WavData> file = new(() =>
    {
        using var stream = new MemoryStream();
        MusicFile.Write(stream);
        return WavFile.Decode(stream.ToArray(), out _)!;
    });

    // One channel of a stretch, or both mixed.
    static float[] Stretch(double from, double seconds, int channel = -1)
    {
        var x = file.Value.samples;
        int first = (int)(from * Rate), count = (int)(seconds * Rate);
        var result = new float[count];
        for (int i = 0; i < count; i++)
        {
            int at = (first + i) * 2;
            result[i] = channel switch { 0 => x[at], 1 => x[at + 1], _ => (x[at] + x[at + 1]) / 2 };
        }
        return result;
    }

    [Fact]
    public void ItGoesOnForOverNinetySecondsBeforeItRepeatsInStereo()
    {
        var wav = file.Value;
        Assert.Equal((Rate, 2, 16), (wav.sampleRate, wav.channels, wav.bitsPerSample));
        Assert.Equal(MusicFile.frames, wav.frames);
        Assert.Equal(104.0, MusicPiece.Seconds);
        Assert.True(MusicPiece.Seconds - MusicPiece.LoopStart >= 90, "the part that repeats is shorter than 90 s");
        // The sections follow each other without a gap and fill the piece.
        double at = 0;
        foreach (var section in MusicPiece.sections)
        {
            Assert.Equal(at, section.start);
            at += section.seconds;
        }
        Assert.Equal(MusicPiece.Seconds, at);
    }

    [Fact]
    public void ItIsLevelledAsTheEffectsAreAndStaysClearOfFullScale()
    {
        var x = file.Value.samples;
        Assert.InRange(Db(Peak(x)), -1.05, -0.99);
        Assert.InRange(Mean(x), -0.001, 0.001);
        // Every bar sounds, none louder than the effects' loudest.
        for (int bar = 0; bar < MusicPiece.Bars; bar++)
            Assert.InRange(Db(Rms(Stretch(bar * MusicPiece.Bar, MusicPiece.Bar))), -34.0, -12.0);
    }

    // Pictures of each section's first eight seconds over time and pitch: the two themes, the
    // opening and the break are unlike one another, and the first theme comes back as it was.
    [Fact]
    public void ItsSectionsSoundUnlikeEachOtherAndTheFirstThemeComesBack()
    {
        var pictures = new Dictionary<string, double[]>();
        foreach (var section in MusicPiece.sections)
            pictures[section.name] = Picture(Stretch(section.start, 8), Rate, 8 * Rate / Window);
        var distinct = new[] { "opening", "first theme", "second theme", "break" };
        for (int a = 0; a < distinct.Length; a++)
            for (int b = a + 1; b < distinct.Length; b++)
            {
                double d = Distance(pictures[distinct[a]], pictures[distinct[b]]);
                Assert.True(d > 0.1, $"the {distinct[a]} and the {distinct[b]} sound alike ({d:0.000})");
            }
        Assert.True(Distance(pictures["first theme"], pictures["first theme again"]) < 0.05);
        // The break has no drums: quieter than either theme.
        double Level(MusicPiece.Section s) => Db(Rms(Stretch(s.start, s.seconds)));
        Assert.True(Level(MusicPiece.Break) < Level(MusicPiece.FirstTheme) - 2);
        Assert.True(Level(MusicPiece.Break) < Level(MusicPiece.SecondTheme) - 1);
    }

    // Stereo, not mono twice: in every section the sides differ, by much less than they share.
    [Fact]
    public void ItsTwoChannelsDiffer()
    {
        foreach (var section in MusicPiece.sections)
        {
            var left = Stretch(section.start, section.seconds, 0);
            var right = Stretch(section.start, section.seconds, 1);
            var side = new float[left.Length];
            double dot = 0, ll = 0, rr = 0;
            for (int i = 0; i < left.Length; i++)
            {
                side[i] = (left[i] - right[i]) / 2;
                dot += (double)left[i] * right[i];
                ll += (double)left[i] * left[i];
                rr += (double)right[i] * right[i];
            }
            double correlation = dot / Math.Sqrt(ll * rr);
            Assert.True(correlation < 0.98, $"the {section.name}'s channels are all but the same ({correlation:0.000})");
            Assert.InRange(Db(Rms(side)), Db(Rms(left)) - 20, Db(Rms(left)) - 6);
        }
    }

    // The end runs into the first theme: both sit at rest, so the loop never clicks.
    [Fact]
    public void ItLoopsIntoTheFirstThemeWithoutAClick()
    {
        var x = file.Value.samples;
        int loop = MusicFile.loopStartFrame * 2;
        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1]);
        Assert.True(Peak(x.AsSpan(loop, 8)) < 0.01, $"the loop lands on {Peak(x.AsSpan(loop, 8)):0.000}");
        Assert.True(Peak(x.AsSpan(x.Length - 88)) < 0.01);
    }

    // What lets the piece be made a window at a time and loop cleanly: no layer is longer than
    // a window carries, none rings past the end, and none of the opening rings into the first
    // theme (where the loop lands, without it).
    [Fact]
    public void EveryLayerEndsInTimeForTheLoop()
    {
        var score = MusicPiece.Compose();
        var layers = score.tones.Select(t => (t.at, t.length)).Concat(score.hisses.Select(h => (h.at, h.length))).ToList();
        Assert.True(layers.Count > 2000, $"only {layers.Count} layers");
        foreach (var (at, length) in layers)
        {
            Assert.InRange(length, 0.001, MusicFile.LongestLayer);
            Assert.True(at + length <= MusicPiece.Seconds + 1e-9, $"a layer at {at:0.000} s rings past the end");
            if (at < MusicPiece.LoopStart)
                Assert.True(at + length <= MusicPiece.LoopStart + 1e-9, $"a layer of the opening at {at:0.000} s rings into the first theme");
        }
    }
}
