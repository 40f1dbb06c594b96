using static Barricon.Desktop.Sound.SynthBuffer;

namespace Barricon.Desktop.Sound;

// The play music: 52 bars in A minor at 120 beats a minute, 104 seconds. An opening that builds
// over four bars, the first theme (16 bars: drums, bass, pad, arpeggio and a lead), the second
// (16 bars: half-time drums, a syncopated bass, bells and a slower tune), a break without drums
// (8 bars: a bell motif over a low bass, building back up) and the first theme again (8 bars).
// Its end leads back to the first theme, where it loops: the opening is heard once a round and
// the rest once every 96 seconds. In stereo: the pad's two voices and the arpeggio's and bells'
// notes to either side, the hats off the middle, the lead's echoes right then left.
internal static class MusicPiece
{
    public const double Beat = 0.5, Eighth = Beat / 2, Sixteenth = Beat / 4, Bar = Beat * 4;

    public readonly record struct Section(string name, int firstBar, int bars)
    {
        public double start => firstBar * Bar;
        public double seconds => bars * Bar;
    }

    public static readonly Section Opening = new("opening", 0, 4), FirstTheme = new("first theme", 4, 16),
        SecondTheme = new("second theme", 20, 16), Break = new("break", 36, 8), Reprise = new("first theme again", 44, 8);
    public static readonly Section[] sections = { Opening, FirstTheme, SecondTheme, Break, Reprise };

    public const int Bars = 52;
    public const double Seconds = Bars * Bar;
    // Where the piece goes on from once it has ended.
    public static double LoopStart => FirstTheme.start;

    // Every layer of the piece, at its time in the piece.
    public sealed class Score
    {
        public readonly List<Tone> tones = new();
        public readonly List<Hiss> hisses = new();
        uint seed = 1000;

        public void Add(Tone t) => tones.Add(t);
        public void Add(Hiss h) => hisses.Add(h with { seed = seed++ });
    }

    // The chords by name: the bass's root, then the pad's three notes.
    static readonly Dictionary<string, (int root, int[] notes)> chords = new()
    {
        ["Am"] = (45, new[] { 57, 60, 64 }),
        ["F"] = (41, new[] { 57, 60, 65 }),
        ["C"] = (48, new[] { 55, 60, 64 }),
        ["G"] = (43, new[] { 55, 59, 62 }),
        ["E"] = (40, new[] { 56, 59, 64 }),
        ["Dm"] = (38, new[] { 57, 62, 65 }),
    };

    static readonly string[] openingChords = { "Am", "Am", "F", "E" };
    static readonly string[] firstChords = { "Am", "F", "C", "G", "Am", "F", "G", "E" };
    static readonly string[] secondChords = { "Dm", "G", "C", "Am", "Dm", "G", "E", "E" };
    static readonly string[] breakChords = { "Am", "F", "Dm", "E" };

    // The tunes, a bar a row, as (note, length in eighths); 0 is a rest.
    static readonly (int note, int eighths)[][] firstTune =
    {
        new[] { (76, 2), (81, 2), (79, 1), (76, 1), (72, 2) },
        new[] { (77, 3), (76, 1), (72, 2), (69, 2) },
        new[] { (67, 1), (72, 1), (76, 1), (79, 1), (76, 2), (74, 1), (72, 1) },
        new[] { (74, 4), (71, 2), (67, 2) },
        new[] { (76, 2), (81, 2), (83, 1), (84, 1), (83, 2) },
        new[] { (81, 3), (79, 1), (77, 2), (76, 2) },
        new[] { (74, 2), (79, 2), (77, 1), (76, 1), (74, 2) },
        new[] { (76, 3), (74, 1), (71, 2), (68, 2) },
    };
    static readonly (int note, int eighths)[][] secondTune =
    {
        new[] { (81, 4), (77, 2), (74, 2) },
        new[] { (79, 4), (83, 2), (86, 2) },
        new[] { (84, 6), (83, 1), (81, 1) },
        new[] { (76, 6), (0, 2) },
        new[] { (77, 2), (81, 2), (86, 2), (84, 1), (81, 1) },
        new[] { (83, 4), (79, 2), (74, 2) },
        new[] { (80, 4), (83, 2), (88, 2) },
        new[] { (88, 6), (0, 2) },
    };
    // The break's bells, a bar a row, as (note, beat).
    static readonly (int note, double beat)[][] bells =
    {
        new[] { (81, 0.0), (88, 1.0), (84, 2.5) },
        new[] { (77, 0.0), (84, 1.0), (81, 2.5) },
        new[] { (86, 0.0), (81, 1.0), (77, 2.5) },
        new[] { (88, 0.0), (83, 1.0), (80, 2.5), (76, 3.5) },
    };

    public static Score Compose()
    {
        var s = new Score();
        OpeningSection(s, Opening.start);
        FirstThemeSection(s, FirstTheme, withCounter: false);
        SecondThemeSection(s, SecondTheme.start);
        BreakSection(s, Break.start);
        FirstThemeSection(s, Reprise, withCounter: true);
        return s;
    }

    static void OpeningSection(Score s, double start)
    {
        double[] cutoffs = { 500, 800, 1200, 1800 };
        Kick(s, start, 1.0);
        Crash(s, start, 0.35);
        for (int bar = 0; bar < 4; bar++)
        {
            double at = start + bar * Bar;
            Pad(s, at, chords[openingChords[bar]].notes, 0.04, cutoffs[bar], Envelope.Swell(bar == 0 ? 0.9 : 0.3, 0.4));
            if (bar >= 2)
                for (int e = 0; e < 8; e++) Hat(s, at + e * Eighth, 0.04 + 0.01 * bar + (e % 2) * 0.03, 0.3);
        }
        // The last bar: the kick on every beat, the bass in, a roll into the first theme.
        double last = start + 3 * Bar;
        for (int beat = 0; beat < 4; beat++) Kick(s, last + beat * Beat, 0.8);
        for (int e = 0; e < 8; e++) Bass(s, last + e * Eighth, chords["E"].root + (e % 2) * 12, 1400);
        for (int i = 0; i < 6; i++) Snare(s, last + 2 * Beat + i * Sixteenth, 0.15 + 0.07 * i, 0.12);
        s.Add(new Hiss { at = start + 2 * Bar, length = 2 * Bar - 0.1, filter = FilterKind.BandPass, from = 300, to = 6000, q = 1.2, gain = 0.12, env = Envelope.Swell(1.8, 0.05) });
    }

    static void FirstThemeSection(Score s, Section section, bool withCounter)
    {
        for (int bar = 0; bar < section.bars; bar++)
        {
            double at = section.start + bar * Bar;
            var (root, notes) = chords[firstChords[bar % 8]];
            bool second = withCounter || bar >= 8;
            bool last = section.firstBar + bar == Bars - 1;
            if (bar == 0) Crash(s, at, 0.3);
            for (int beat = 0; beat < 4; beat++)
            {
                double b = at + beat * Beat;
                if (beat % 2 == 0) Kick(s, b, 0.9);
                else Snare(s, b, 0.5, 0.2);
                for (int half = 0; half < 2; half++) Hat(s, b + half * Eighth, half == 1 ? 0.13 : 0.07, 0.3);
            }
            if (bar % 2 == 1 && !last) Kick(s, at + 3.5 * Beat, 0.6);
            if (bar % 4 == 3) OpenHat(s, at + 3.5 * Beat);
            for (int e = 0; e < 8; e++) Bass(s, at + e * Eighth, root + (e % 2) * 12, 900);
            Pad(s, at, notes, 0.032, 1100, Envelope.Swell(0.3, 0.4));
            Arpeggio(s, at, notes, second ? 0.085 : 0.07);
            Tune(s, at, firstTune[bar % 8], echoes: !last, octave: second);
            if (second) Counter(s, at, notes);
        }
    }

    static void SecondThemeSection(Score s, double start)
    {
        for (int bar = 0; bar < 16; bar++)
        {
            double at = start + bar * Bar;
            var (root, notes) = chords[secondChords[bar % 8]];
            if (bar == 0) Crash(s, at, 0.3);
            // Half time: the kick on one and on the and of two, the snare on three.
            Kick(s, at, 0.9);
            Kick(s, at + 1.5 * Beat, 0.7);
            Snare(s, at + 2 * Beat, 0.55, 0.25);
            if (bar % 2 == 1) Snare(s, at + 3.75 * Beat, 0.18, 0.1);
            for (int q = 0; q < 16; q++) Hat(s, at + q * Sixteenth, q % 4 == 0 ? 0.09 : q % 2 == 0 ? 0.06 : 0.035, -0.35);
            // Three, three and two eighths.
            Bass(s, at, root, 700, 3 * Eighth * 0.95);
            Bass(s, at + 3 * Eighth, root, 700, 3 * Eighth * 0.95);
            Bass(s, at + 6 * Eighth, root + 12, 700, 2 * Eighth * 0.9);
            Pad(s, at, notes, 0.03, 1600, Envelope.Swell(0.5, 0.5));
            for (int e = 1; e < 8; e += 2)
                Bell(s, at + e * Eighth, notes[(e / 2) % 3] + 12, 0.35, 0.06, e % 4 == 1 ? -0.45 : 0.45);
            Tune(s, at, secondTune[bar % 8], echoes: true, octave: bar >= 8);
            if (bar >= 8) Counter(s, at, notes);
        }
    }

    static void BreakSection(Score s, double start)
    {
        for (int bar = 0; bar < 8; bar++)
        {
            double at = start + bar * Bar;
            var (root, notes) = chords[breakChords[bar % 4]];
            s.Add(new Tone { at = at, length = Bar, wave = Wave.Sine, from = Midi(root), gain = 0.38, env = new Envelope(0.05, 0, 1.6, 0.3) });
            s.Add(new Tone { at = at, length = Bar, wave = Wave.Saw, from = Midi(root + 12), gain = 0.05, cutoff = 500, env = Envelope.Swell(0.4, 0.4) });
            Pad(s, at, notes, 0.04, 700 + 120 * bar, Envelope.Swell(0.8, 0.5));
            foreach (var (note, beat) in bells[bar % 4])
            {
                double t = at + beat * Beat;
                double pan = beat < 2 ? -0.5 : 0.5;
                Bell(s, t, note, 1.2, 0.11, pan);
                // Its echo, from the other side.
                Bell(s, t + 3 * Sixteenth, note, 0.9, 0.04, -pan);
            }
            if (bar >= 4)
            {
                // The arpeggio comes back, muffled, opening up.
                for (int e = 0; e < 8; e++)
                {
                    int note = notes[e % 3] + 12;
                    s.Add(new Tone { at = at + e * Eighth, length = Eighth * 0.8, wave = Wave.Pulse, from = Midi(note), gain = 0.05 + 0.01 * (bar - 4), cutoff = 600 + 400 * (bar - 4), env = Envelope.Hit(0.08), pan = e % 2 == 0 ? -0.5 : 0.5 });
                }
            }
        }
        // The build back into the first theme: eighths, then sixteenths, louder and louder.
        double build = start + 6 * Bar;
        for (int e = 0; e < 8; e++) Snare(s, build + e * Eighth, 0.12 + 0.03 * e, 0.12);
        for (int q = 0; q < 16; q++) Snare(s, build + Bar + q * Sixteenth, 0.2 + 0.025 * q, 0.1);
        s.Add(new Hiss { at = build, length = 2 * Bar - 0.05, filter = FilterKind.BandPass, from = 400, to = 7000, q = 1.4, gain = 0.1, env = Envelope.Swell(3.5, 0.05) });
    }

    static void Kick(Score s, double at, double gain)
    {
        s.Add(new Tone { at = at, length = 0.25, wave = Wave.Sine, from = 150, to = 45, gain = 0.9 * gain, env = Envelope.Hit(0.09) });
        s.Add(new Hiss { at = at, length = 0.01, filter = FilterKind.HighPass, from = 3000, gain = 0.15 * gain, env = Envelope.Hit(0.002) });
    }

    static void Snare(Score s, double at, double gain, double length)
    {
        s.Add(new Hiss { at = at, length = length, filter = FilterKind.BandPass, from = 2200, to = 1500, q = 0.9, gain = gain, env = Envelope.Hit(length * 0.3), pan = 0.05 });
        s.Add(new Tone { at = at, length = Math.Min(0.1, length), wave = Wave.Triangle, from = 200, to = 170, gain = gain * 0.6, env = Envelope.Hit(0.04) });
    }

    static void Hat(Score s, double at, double gain, double pan) =>
        s.Add(new Hiss { at = at, length = 0.06, filter = FilterKind.HighPass, from = 8000, gain = gain, env = Envelope.Hit(gain > 0.1 ? 0.03 : 0.015), pan = pan });

    static void OpenHat(Score s, double at) =>
        s.Add(new Hiss { at = at, length = 0.24, filter = FilterKind.HighPass, from = 7000, gain = 0.1, env = Envelope.Hit(0.12), pan = 0.35 });

    static void Crash(Score s, double at, double gain) =>
        s.Add(new Hiss { at = at, length = 1.6, filter = FilterKind.HighPass, from = 5000, gain = gain, env = Envelope.Hit(0.55), pan = -0.2 });

    static void Bass(Score s, double at, int note, double cutoff, double length = Eighth * 0.92) =>
        s.Add(new Tone { at = at, length = length, wave = Wave.Saw, from = Midi(note), gain = 0.32, cutoff = cutoff, cutoffTo = 350, env = new Envelope(0.004, 0.03, 0.12, 0.02) });

    // Each note twice, detuned apart and set to either side.
    static void Pad(Score s, double at, int[] notes, double gain, double cutoff, Envelope env)
    {
        foreach (int note in notes)
            foreach (double side in new[] { -1.0, 1.0 })
                s.Add(new Tone { at = at, length = Bar, wave = Wave.Saw, from = Midi(note), gain = gain, detuneCents = 6 * side, cutoff = cutoff, env = env, pan = 0.8 * side });
    }

    // Sixteenths up and down the chord, an octave above the pad, from side to side.
    static void Arpeggio(Score s, double at, int[] notes, double gain)
    {
        int[] order = { 0, 1, 2, 3, 2, 1, 0, 1 };
        for (int i = 0; i < 16; i++)
        {
            int step = order[i % order.Length];
            int note = (step == 3 ? notes[0] + 12 : notes[step]) + 12;
            s.Add(new Tone { at = at + i * Sixteenth, length = Sixteenth * 0.9, wave = Wave.Pulse, from = Midi(note), gain = gain, cutoff = 3200, env = Envelope.Hit(0.05), pan = i % 2 == 0 ? -0.6 : 0.6 });
        }
    }

    static void Bell(Score s, double at, int note, double length, double gain, double pan) =>
        s.Add(new Tone { at = at, length = length, wave = Wave.Sine, from = Midi(note), gain = gain, fmRatio = 3.5, fmIndex = 1.2, env = Envelope.Hit(length * 0.35), pan = pan });

    // A bar of a tune: the lead in the middle, its echoes right then left, and when asked an
    // octave above. The piece's last bar keeps its echoes in, so nothing rings past the end.
    static void Tune(Score s, double at, (int note, int eighths)[] bar, bool echoes, bool octave)
    {
        foreach (var (note, eighths) in bar)
        {
            double length = eighths * Eighth;
            if (note > 0)
            {
                var env = new Envelope(0.01, length * 0.4, 0.35, 0.04);
                var lead = new Tone { at = at, length = length * 0.95, wave = Wave.Triangle, from = Midi(note), gain = 0.28, vibratoHz = 5.5, vibratoSemitones = 0.12, env = env };
                s.Add(lead);
                s.Add(lead with { wave = Wave.Square, gain = 0.065, cutoff = 2500, vibratoHz = 0 });
                if (octave) s.Add(lead with { from = Midi(note + 12), gain = 0.07, pan = 0.15 });
                if (echoes)
                {
                    s.Add(lead with { at = at + 3 * Sixteenth, gain = 0.09, pan = 0.7 });
                    s.Add(lead with { at = at + 6 * Sixteenth, gain = 0.04, pan = -0.7 });
                }
            }
            at += length;
        }
    }

    // A slow line under the tune, left of the middle: the chord's notes, a half note each.
    static void Counter(Score s, double at, int[] notes)
    {
        s.Add(new Tone { at = at, length = 2 * Beat * 0.95, wave = Wave.Saw, from = Midi(notes[1]), gain = 0.05, cutoff = 1400, env = Envelope.Swell(0.08, 0.2), pan = -0.4 });
        s.Add(new Tone { at = at + 2 * Beat, length = 2 * Beat * 0.95, wave = Wave.Saw, from = Midi(notes[2]), gain = 0.05, cutoff = 1400, env = Envelope.Swell(0.08, 0.2), pan = -0.4 });
    }
}
