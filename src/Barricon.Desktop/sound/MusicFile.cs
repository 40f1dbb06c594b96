using System.Buffers.Binary;
using static Barricon.Desktop.Sound.SynthBuffer;

namespace Barricon.Desktop.Sound;

// The play music as a 16-bit stereo WAV file, made a second at a time so that the piece (18 MB
// as samples, four times that as the mix's numbers) is never held whole: each layer is mixed
// into a window of five seconds when its second comes, and the window slides on. Made twice
// over, once to measure it and once to write it levelled as the effects are (a -1 dBFS peak, at
// most -12 dBFS RMS), its ends faded over 5 ms. The file holds a hash of every layer, so a
// file from another version of the piece is made again.
internal static class MusicFile
{
    public const int Channels = 2;
    // A second at a time, with room for a layer of up to four to ring on: 3.5 MB.
    const int WindowFrames = Rate, TailFrames = Rate * 4;
    public const double LongestLayer = 4.0;

    public static int frames => Frames(MusicPiece.Seconds);
    public static long dataBytes => (long)frames * Channels * 2;
    public static int loopStartFrame => Frames(MusicPiece.LoopStart);

    // What a file made now would be made from.
    public static ulong version => Version(MusicPiece.Compose());

    public static void Write(Stream output)
    {
        var score = MusicPiece.Compose();
        ulong made = Version(score);
        double sum = 0, power = 0, high = double.MinValue, low = double.MaxValue;
        Render(score, (_, mix) =>
        {
            foreach (double v in mix)
            {
                sum += v;
                power += v * v;
                high = Math.Max(high, v);
                low = Math.Min(low, v);
            }
        });
        long count = (long)frames * Channels;
        double mean = sum / count;
        double peak = Math.Max(high - mean, mean - low);
        double rms = Math.Sqrt(Math.Max(power / count - mean * mean, 0));
        double scale = peak > 0 ? Math.Min(PeakLevel / peak, LoudestRms / rms) : 0;

        output.Write(WavFile.Header16(Rate, Channels, dataBytes, made));
        int fade = Frames(FadeSeconds);
        var pcm = new byte[WindowFrames * Channels * 2];
        Render(score, (first, mix) =>
        {
            for (int i = 0; i < mix.Length; i++)
            {
                int frame = first + i / Channels;
                int edge = Math.Min(frame, frames - 1 - frame);
                double ramp = edge < fade ? 0.5 - 0.5 * Math.Cos(Math.PI * edge / fade) : 1;
                BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), WavFile.ToPcm16((float)((mix[i] - mean) * scale * ramp)));
            }
            output.Write(pcm, 0, mix.Length * 2);
        });
    }

    // Hands over the piece window by window, in order: its first frame and its samples, interleaved.
    delegate void Take(int first, ReadOnlySpan<double> samples);

    static void Render(MusicPiece.Score score, Take take)
    {
        if (score.tones.Any(t => t.length > LongestLayer) || score.hisses.Any(h => h.length > LongestLayer))
            throw new InvalidOperationException($"A layer of the music is longer than {LongestLayer} s, more than the window holds.");
        score.tones.Sort((a, b) => a.at.CompareTo(b.at));
        score.hisses.Sort((a, b) => a.at.CompareTo(b.at));
        var window = new SynthBuffer(WindowFrames + TailFrames, Channels, 0);
        int nextTone = 0, nextHiss = 0;
        for (int first = 0; first < frames; first += WindowFrames)
        {
            int end = Math.Min(first + WindowFrames, frames);
            while (nextTone < score.tones.Count && Frames(score.tones[nextTone].at) < end) window.Add(score.tones[nextTone++]);
            while (nextHiss < score.hisses.Count && Frames(score.hisses[nextHiss].at) < end) window.Add(score.hisses[nextHiss++]);
            take(first, window.samples[..((end - first) * Channels)]);
            window.Advance(WindowFrames);
        }
    }

    static ulong Version(MusicPiece.Score score)
    {
        ulong h = Mix(0x51ED270B27E3A2C5UL, (ulong)frames);
        h = Mix(h, (ulong)loopStartFrame);
        foreach (var t in score.tones)
            foreach (double v in new[] { t.at, t.length, t.from, t.to, t.gain, (double)t.wave, t.env.attack, t.env.hold, t.env.decay, t.env.release,
                         t.vibratoHz, t.vibratoSemitones, t.tremoloHz, t.tremoloDepth, t.fmRatio, t.fmIndex, t.cutoff, t.cutoffTo, t.detuneCents, t.pan })
                h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(v));
        foreach (var x in score.hisses)
            foreach (double v in new[] { x.at, x.length, x.gain, (double)x.filter, x.from, x.to, x.q, x.env.attack, x.env.hold, x.env.decay, x.env.release,
                         x.crackle, x.seed, x.pan })
                h = Mix(h, (ulong)BitConverter.DoubleToInt64Bits(v));
        return h;
    }

    static ulong Mix(ulong hash, ulong value) => (hash ^ (value + 0x9E3779B97F4A7C15UL + (hash << 6) + (hash >> 2))) * 0xBF58476D1CE4E5B9UL;

    // Why a file is not the piece as made now, or "" when it is.
    public static string Check(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var head = new byte[256];
            int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            var layout = WavFile.Layout(head.AsSpan(0, read), stream.Length, out string problem);
            if (layout is null) return problem;
            if (layout.format != 1 || layout.sampleRate != Rate || layout.channels != Channels || layout.bitsPerSample != 16)
                return $"{layout.channels} channels of {layout.bitsPerSample} bits at {layout.sampleRate} Hz";
            if (layout.dataBytes != dataBytes) return $"{layout.dataBytes / (Channels * 2)} frames instead of {frames}";
            if (layout.version != version) return "made from another version of the music";
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }
}
