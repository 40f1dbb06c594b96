/*
 * Builds the looping play music by adding tones and noise bursts to a SynthBuffer, bar by bar.
 * Compose hands each part the bar's start in seconds, with the root, chord or phrase the tables
 * hold for that bar. The parts keep no state between calls and work out absolute times from that
 * start.
 */
using static Barricon.Desktop.Sound.SynthBuffer;

namespace Barricon.Desktop.Sound;

// The play music: eight bars in A minor at 120 beats a minute, drums, bass, pad, arpeggio
// and a lead. Every note ends inside the loop, so its end runs straight into its start.
internal static class MusicLoop
{
    /// <summary>
    /// In seconds: a beat is 0.5, an eighth 0.25, a sixteenth 0.125 and a bar 2, so the loop lasts
    /// 16.
    /// </summary>
    const double Beat = 0.5, Eighth = Beat / 2, Sixteenth = Beat / 4, Bar = Beat * 4;
    public const double Seconds = Bar * 8;

    // Root of each bar's chord, and the chord's notes, for the eight bars.
    static readonly int[] roots = { 45, 41, 48, 43, 45, 41, 43, 40 };
    /// <summary>
    /// Arpeggio reads three notes from each row. The C chord is written 55, 60, 64, with its root
    /// in the middle, which keeps the pad between 53 and 64.
    /// </summary>
    static readonly int[][] chords =
    {
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 },
        new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 56, 59, 64 },
    };

    // The lead, as (note, length in eighths); 0 is a rest.
    static readonly (int note, int eighths)[][] lead =
    {
        new[] { (69, 2), (72, 1), (76, 1), (81, 2), (79, 1), (76, 1) },
        new[] { (77, 2), (76, 1), (72, 1), (69, 3), (0, 1) },
        new[] { (67, 1), (72, 1), (76, 1), (79, 1), (76, 2), (72, 1), (76, 1) },
        new[] { (74, 3), (71, 1), (67, 2), (71, 1), (74, 1) },
        new[] { (76, 2), (81, 1), (76, 1), (72, 2), (76, 1), (81, 1) },
        new[] { (84, 2), (81, 1), (77, 1), (81, 2), (84, 1), (81, 1) },
        new[] { (83, 2), (79, 1), (74, 1), (79, 1), (81, 1), (83, 2) },
        new[] { (80, 3), (76, 1), (71, 2), (68, 1), (71, 1) },
    };

    public static void Compose(SynthBuffer s)
    {
        for (int bar = 0; bar < 8; bar++)
        {
            double start = bar * Bar;
            Drums(s, start, bar);
            Bass(s, start, roots[bar]);
            Pad(s, start, chords[bar]);
            Arpeggio(s, start, chords[bar]);
            Lead(s, start, lead[bar]);
        }
    }

    static void Drums(SynthBuffer s, double start, int bar)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            double at = start + beat * Beat;
            if (beat % 2 == 0)
            {
                s.Add(new Tone { at = at, length = 0.25, wave = Wave.Sine, from = 150, to = 45, gain = 0.9, env = Envelope.Hit(0.09) });
                // The envelope's least ramp of 0.005 at each end fills the whole 0.01 seconds, so
                // this click only rises and falls. The seed bases 100, 200 and 300 keep the noise
                // layers apart: they reach at most 130, 231 and 363, so no two bursts share a
                // seed.
                s.Add(new Hiss { at = at, length = 0.01, filter = FilterKind.HighPass, from = 3000, gain = 0.15, env = Envelope.Hit(0.002), seed = (uint)(100 + bar * 4 + beat) });
            }
            else
            {
                s.Add(new Hiss { at = at, length = 0.2, filter = FilterKind.BandPass, from = 2200, to = 1500, q = 0.9, gain = 0.5, env = Envelope.Hit(0.06), seed = (uint)(200 + bar * 4 + beat) });
                s.Add(new Tone { at = at, length = 0.1, wave = Wave.Triangle, from = 200, to = 170, gain = 0.3, env = Envelope.Hit(0.04) });
            }
            for (int half = 0; half < 2; half++)
                s.Add(new Hiss { at = at + half * Eighth, length = 0.06, filter = FilterKind.HighPass, from = 8000, gain = half == 1 ? 0.14 : 0.08, env = Envelope.Hit(half == 1 ? 0.03 : 0.015), seed = (uint)(300 + bar * 8 + beat * 2 + half) });
        }
    }

    // Eighth notes jumping between the root and its octave.
    static void Bass(SynthBuffer s, double start, int root)
    {
        // The first bar goes 45, 57, 45, 57 and so on. Each note sounds for 0.23 of its 0.25
        // seconds, so the loop's last one ends at 15.98.
        for (int i = 0; i < 8; i++)
            s.Add(new Tone { at = start + i * Eighth, length = Eighth * 0.92, wave = Wave.Saw, from = Midi(root + (i % 2) * 12), gain = 0.32, cutoff = 900, cutoffTo = 350, env = new Envelope(0.004, 0.03, 0.12, 0.02) });
    }

    static void Pad(SynthBuffer s, double start, int[] chord)
    {
        // Each note is two saws 12 cents apart, which beat slowly against each other. They last
        // the full bar, and the swell's release brings them to zero just as the next chord starts.
        foreach (int note in chord)
            foreach (double cents in new[] { -6.0, 6.0 })
                s.Add(new Tone { at = start, length = Bar, wave = Wave.Saw, from = Midi(note), gain = 0.035, detuneCents = cents, cutoff = 1100, env = Envelope.Swell(0.35, 0.4) });
    }

    // Sixteenths up and down the chord, an octave above the pad.
    static void Arpeggio(SynthBuffer s, double start, int[] chord)
    {
        int[] order = { 0, 1, 2, 3, 2, 1, 0, 1 };
        for (int i = 0; i < 16; i++)
        {
            int step = order[i % order.Length];
            // Step 3 is the chord's lowest note an octave up. Chord 57, 60, 64 gives 69, 72, 76,
            // 81, 76, 72, 69, 72, played twice a bar.
            int note = (step == 3 ? chord[0] + 12 : chord[step]) + 12;
            s.Add(new Tone { at = start + i * Sixteenth, length = Sixteenth * 0.9, wave = Wave.Pulse, from = Midi(note), gain = 0.09, cutoff = 3200, env = Envelope.Hit(0.05) });
        }
    }

    /// <summary>
    /// A phrase must add up to eight eighths; a longer one would run into the next bar or past the
    /// loop's end.
    /// </summary>
    static void Lead(SynthBuffer s, double start, (int note, int eighths)[] phrase)
    {
        double at = start;
        foreach (var (note, eighths) in phrase)
        {
            double length = eighths * Eighth;
            if (note > 0)
            {
                // The hold grows with the note: a single eighth holds for 0.1 seconds and sounds
                // for 0.2375, so it is silent before the next begins.
                var env = new Envelope(0.01, length * 0.4, 0.35, 0.04);
                s.Add(new Tone { at = at, length = length * 0.95, wave = Wave.Triangle, from = Midi(note), gain = 0.3, vibratoHz = 5.5, vibratoSemitones = 0.12, env = env });
                s.Add(new Tone { at = at, length = length * 0.95, wave = Wave.Square, from = Midi(note), gain = 0.07, cutoff = 2500, env = env });
            }
            // Rests move the time on too, which keeps the following notes in place.
            at += length;
        }
    }
}
