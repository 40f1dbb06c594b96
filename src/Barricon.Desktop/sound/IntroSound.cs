using static Barricon.Desktop.Sound.SynthBuffer;

namespace Barricon.Desktop.Sound;

// The introduction's sound under the logo: a low swell that opens into a bright major chord,
// with a glassy ring on top.
internal static class IntroSound
{
    public const double Seconds = 1.9;

    public static void Compose(SynthBuffer s)
    {
        s.Add(new Hiss { length = 0.8, filter = FilterKind.BandPass, from = 300, to = 2400, q = 1.5, gain = 0.18, env = Envelope.Swell(0.6, 0.2), seed = 41 });
        s.Add(new Tone { length = 0.8, wave = Wave.Sine, from = Midi(43), to = Midi(55), gain = 0.45, env = Envelope.Swell(0.6, 0.2) });
        double[] chord = { 67, 71, 74, 79 };
        for (int i = 0; i < chord.Length; i++)
            s.Add(new Tone { at = 0.7 + i * 0.05, length = 1.05, wave = Wave.Sine, from = Midi(chord[i]), gain = 0.3, fmRatio = 2, fmIndex = 0.8, env = Envelope.Hit(0.55) });
        s.Add(new Tone { at = 0.7, length = 1.15, wave = Wave.Triangle, from = Midi(43), gain = 0.35, env = Envelope.Hit(0.6) });
        s.Add(new Tone { at = 0.85, length = 1.0, wave = Wave.Sine, from = Midi(91), gain = 0.12, tremoloHz = 7, tremoloDepth = 0.5, env = new Envelope(0.02, 0.1, 0.3, 0.4) });
    }
}
