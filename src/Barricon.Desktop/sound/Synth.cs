namespace Barricon.Desktop.Sound;

internal enum Wave { Sine, Triangle, Square, Pulse, Saw }

// One pitched layer. Pitch glides exponentially from `from` to `to` Hz (unset: no glide); a sine may be
// phase-modulated (fmRatio, fmIndex) for bells; cutoff > 0 passes it through a low-pass
// that glides from cutoff to cutoffTo.
internal struct Tone
{
    public double at, length, from, to, gain;
    public Wave wave;
    public Envelope env;
    public double vibratoHz, vibratoSemitones;
    public double tremoloHz, tremoloDepth;
    public double fmRatio, fmIndex;
    public double cutoff, cutoffTo;
    public double detuneCents;
    // Left -1 to right 1, in a stereo buffer.
    public double pan;
}

// One noise layer through a filter whose centre glides from `from` to `to` Hz. crackle > 0
// chops it into random bursts (that many switches a second), the sound of sparks.
internal struct Hiss
{
    public double at, length, gain;
    public FilterKind filter;
    public double from, to, q;
    public Envelope env;
    public double crackle;
    public uint seed;
    public double pan;
}

// A mono or stereo buffer at 44.1 kHz that layers are mixed into, then cleaned and levelled.
// Its first frame may stand for a later moment of a longer piece (`origin`): a layer's time is
// the piece's, and what lies outside the buffer is left out.
internal sealed class SynthBuffer
{
    public const int Rate = 44100;
    public static readonly double PeakLevel = Math.Pow(10, -1 / 20.0);
    // Dense sounds stop short of the peak level so that none is much louder than the rest.
    public static readonly double LoudestRms = Math.Pow(10, -12 / 20.0);
    public const double FadeSeconds = 0.005;

    readonly double[] mix;
    readonly int channels, frames;
    int origin;

    public SynthBuffer(double seconds) : this(Frames(seconds), 1, 0) { }

    public SynthBuffer(int frames, int channels, int origin)
    {
        this.frames = frames;
        this.channels = channels;
        this.origin = origin;
        mix = new double[frames * channels];
    }

    // Interleaved when stereo.
    public ReadOnlySpan<double> samples => mix;

    // Slides on through the piece by this many frames: what was mixed past them moves to the
    // start, and the end is empty again.
    public void Advance(int by)
    {
        int kept = Math.Max(frames - by, 0) * channels;
        Array.Copy(mix, by * channels, mix, 0, kept);
        Array.Clear(mix, kept, mix.Length - kept);
        origin += by;
    }

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public void Add(Tone t)
    {
        int start = Frames(t.at) - origin, count = Math.Min(Frames(t.length), frames - start);
        var (left, right) = Pan(t.pan);
        double phase = 0, modPhase = 0, vibPhase = 0, tremPhase = 0;
        double detune = Math.Pow(2, t.detuneCents / 1200.0);
        double to = t.to > 0 ? t.to : t.from, cutoffTo = t.cutoffTo > 0 ? t.cutoffTo : t.cutoff;
        var filter = new Svf();
        for (int i = 0; i < count; i++)
        {
            double time = (double)i / Rate, along = time / t.length;
            double env = t.env.At(time, t.length);
            // Held pitches and cutoffs skip the power, the same numbers for less work.
            double f = (to == t.from ? t.from : t.from * Math.Pow(to / t.from, along)) * detune;
            if (t.vibratoHz > 0) f *= Math.Pow(2, t.vibratoSemitones / 12.0 * Math.Sin(2 * Math.PI * vibPhase));
            double dt = f / Rate;
            double v;
            if (t.wave == Wave.Sine && t.fmIndex > 0)
            {
                v = Math.Sin(2 * Math.PI * phase + t.fmIndex * env * Math.Sin(2 * Math.PI * modPhase));
                modPhase = Wrap(modPhase + dt * t.fmRatio);
            }
            else v = Oscillator(t.wave, phase, dt);
            if (t.cutoff > 0) v = filter.Step(FilterKind.LowPass, v, cutoffTo == t.cutoff ? t.cutoff : t.cutoff * Math.Pow(cutoffTo / t.cutoff, along), 0.8);
            if (t.tremoloHz > 0) v *= 1 - t.tremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * tremPhase));
            Put(start + i, v * env * t.gain, left, right);
            phase = Wrap(phase + dt);
            vibPhase = Wrap(vibPhase + t.vibratoHz / Rate);
            tremPhase = Wrap(tremPhase + t.tremoloHz / Rate);
        }
    }

    public void Add(Hiss h)
    {
        int start = Frames(h.at) - origin, count = Math.Min(Frames(h.length), frames - start);
        var (left, right) = Pan(h.pan);
        var noise = new Noise(h.seed);
        var filter = new Svf();
        double q = h.q > 0 ? h.q : 0.7, to = h.to > 0 ? h.to : h.from;
        double gate = 1;
        for (int i = 0; i < count; i++)
        {
            double time = (double)i / Rate, along = time / h.length;
            double v = noise.Next();
            if (h.filter != FilterKind.None) v = filter.Step(h.filter, v, h.from * Math.Pow(to / h.from, along), q);
            if (h.crackle > 0)
            {
                if (noise.Unit() < h.crackle / Rate) gate = gate > 0.5 ? 0.1 : 1.0;
                v *= gate;
            }
            Put(start + i, v * h.env.At(time, h.length) * h.gain, left, right);
        }
    }

    // Equal power across the two sides; a mono buffer takes the layer whole.
    (double left, double right) Pan(double pan)
    {
        if (channels == 1) return (1, 1);
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle), Math.Sin(angle));
    }

    void Put(int frame, double v, double left, double right)
    {
        if (frame < 0) return;
        if (channels == 1) mix[frame] += v;
        else
        {
            mix[2 * frame] += v * left;
            mix[2 * frame + 1] += v * right;
        }
    }

    // Removes any offset, levels the peak to -1 dBFS (or the loudness to -12 dBFS RMS, whichever
    // is quieter) and fades both ends over 5 ms.
    public float[] Finish()
    {
        var result = new float[mix.Length];
        const double pole = 1 - 2 * Math.PI * 20.0 / Rate;
        double lastIn = 0, lastOut = 0, peak = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            lastOut = mix[i] - lastIn + pole * lastOut;
            lastIn = mix[i];
            mix[i] = lastOut;
        }
        double mean = 0;
        foreach (double v in mix) mean += v;
        mean /= Math.Max(mix.Length, 1);
        double power = 0;
        foreach (double v in mix)
        {
            peak = Math.Max(peak, Math.Abs(v - mean));
            power += (v - mean) * (v - mean);
        }
        double rms = Math.Sqrt(power / Math.Max(mix.Length, 1));
        double scale = peak > 0 ? Math.Min(PeakLevel / peak, LoudestRms / rms) : 0;
        int fade = Frames(FadeSeconds);
        for (int i = 0; i < mix.Length; i++)
        {
            double edge = Math.Min(i, mix.Length - 1 - i);
            double ramp = edge < fade ? 0.5 - 0.5 * Math.Cos(Math.PI * edge / fade) : 1;
            result[i] = (float)((mix[i] - mean) * scale * ramp);
        }
        return result;
    }

    static double Oscillator(Wave wave, double t, double dt) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * t),
        Wave.Triangle => 1 - 4 * Math.Abs(t - 0.5),
        Wave.Square => Pulse(t, dt, 0.5),
        Wave.Pulse => Pulse(t, dt, 0.25),
        _ => 2 * t - 1 - Blep(t, dt),
    };

    // Band-limited edges (polyBLEP) keep the bright waves from aliasing into hiss.
    // Centred, so a narrow pulse carries no offset.
    static double Pulse(double t, double dt, double width) =>
        (t < width ? 1 : -1) + Blep(t, dt) - Blep(Wrap(t + 1 - width), dt) - (2 * width - 1);

    static double Blep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    static double Wrap(double x) => x - Math.Floor(x);
}

// A small fixed-seed noise source, so every run makes the very same sounds.
internal struct Noise
{
    uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public double Unit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }

    public double Next() => Unit() * 2 - 1;
}
