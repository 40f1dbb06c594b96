using static Barricon.Desktop.Sound.SynthBuffer;

namespace Barricon.Desktop.Sound;

// The game's 23 effects, each drawn from oscillators, noise and envelopes.
internal static class EffectRecipes
{
    // A soft wooden tick for every button.
    public static void UiClick(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.06, wave = Wave.Sine, from = 1900, to = 1250, gain = 0.8, env = Envelope.Hit(0.012) });
        s.Add(new Tone { length = 0.03, wave = Wave.Triangle, from = 3800, gain = 0.25, env = Envelope.Hit(0.004) });
        s.Add(new Hiss { length = 0.015, filter = FilterKind.HighPass, from = 4000, gain = 0.25, env = Envelope.Hit(0.003), seed = 11 });
    }

    // A rising celesta arpeggio with a shimmer on top: something opens.
    public static void UiOpenGift(SynthBuffer s)
    {
        double[] notes = { 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++)
            s.Add(new Tone { at = i * 0.08, length = 0.6, wave = Wave.Sine, from = Midi(notes[i]), gain = 0.45, fmRatio = 4, fmIndex = 1.4, env = Envelope.Hit(0.22) });
        s.Add(new Tone { at = 0.3, length = 0.7, wave = Wave.Sine, from = Midi(100), gain = 0.2, tremoloHz = 11, tremoloDepth = 0.6, env = new Envelope(0.03, 0.05, 0.25, 0.1) });
        s.Add(new Tone { at = 0.3, length = 0.7, wave = Wave.Sine, from = Midi(103), gain = 0.15, tremoloHz = 13, tremoloDepth = 0.6, env = new Envelope(0.03, 0.05, 0.25, 0.1) });
        s.Add(new Hiss { at = 0.05, length = 0.8, filter = FilterKind.BandPass, from = 6000, to = 10000, q = 2, gain = 0.12, env = Envelope.Swell(0.25, 0.4), seed = 12 });
    }

    // The hero is hurt: a bonk that falls in pitch over a dull thump.
    public static void PlayerDamaged(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.32, wave = Wave.Pulse, from = 560, to = 170, gain = 0.55, cutoff = 2600, cutoffTo = 500, env = Envelope.Hit(0.1) });
        s.Add(new Tone { length = 0.2, wave = Wave.Sine, from = 120, to = 60, gain = 0.7, env = Envelope.Hit(0.07) });
        s.Add(new Hiss { length = 0.1, filter = FilterKind.LowPass, from = 1800, to = 400, gain = 0.45, env = Envelope.Hit(0.035), seed = 13 });
    }

    // Dizzy: a wobbling voice sliding down.
    public static void PlayerGroggy(SynthBuffer s)
    {
        var env = new Envelope(0.02, 0.35, 0.25, 0.12);
        s.Add(new Tone { length = 0.9, wave = Wave.Triangle, from = 700, to = 210, gain = 0.6, vibratoHz = 9, vibratoSemitones = 1.5, tremoloHz = 6, tremoloDepth = 0.5, env = env });
        s.Add(new Tone { length = 0.9, wave = Wave.Sine, from = 1050, to = 315, gain = 0.25, vibratoHz = 9, vibratoSemitones = 1.5, tremoloHz = 6, tremoloDepth = 0.5, env = env });
    }

    // The hero falls: a sad falling minor phrase and a soft crash.
    public static void PlayerDead(SynthBuffer s)
    {
        double[] notes = { 76, 72, 69 };
        for (int i = 0; i < notes.Length; i++)
            s.Add(new Tone { at = i * 0.2, length = 0.24, wave = Wave.Square, from = Midi(notes[i]), gain = 0.35, cutoff = 2200, env = new Envelope(0.005, 0.1, 0.12, 0.03) });
        s.Add(new Tone { at = 0.6, length = 0.8, wave = Wave.Square, from = Midi(57), to = Midi(50), gain = 0.4, cutoff = 1800, cutoffTo = 400, vibratoHz = 5, vibratoSemitones = 0.4, env = new Envelope(0.01, 0.2, 0.3, 0.15) });
        s.Add(new Hiss { length = 0.6, filter = FilterKind.LowPass, from = 900, to = 200, gain = 0.35, env = Envelope.Hit(0.2), seed = 14 });
    }

    // The shield turns a bullet: a bright metallic ting.
    public static void ShieldBlock(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.16, wave = Wave.Sine, from = Midi(91), gain = 0.6, fmRatio = 2.76, fmIndex = 1.8, env = Envelope.Hit(0.05) });
        s.Add(new Tone { length = 0.1, wave = Wave.Sine, from = Midi(91) * 2.41, gain = 0.22, env = Envelope.Hit(0.025) });
        s.Add(new Hiss { length = 0.02, filter = FilterKind.HighPass, from = 5000, gain = 0.35, env = Envelope.Hit(0.004), seed = 15 });
    }

    // A foe appears: a round bloop rising.
    public static void EnemySpawn(SynthBuffer s)
    {
        var env = new Envelope(0.015, 0.06, 0.08, 0.05);
        s.Add(new Tone { length = 0.28, wave = Wave.Sine, from = 220, to = 660, gain = 0.7, env = env });
        s.Add(new Tone { length = 0.28, wave = Wave.Triangle, from = 440, to = 1320, gain = 0.2, env = env });
    }

    // A foe bursts: a pop and a crunch falling away.
    public static void EnemyDead(SynthBuffer s)
    {
        s.Add(new Hiss { length = 0.3, filter = FilterKind.BandPass, from = 3200, to = 380, q = 1.2, gain = 0.9, env = Envelope.Hit(0.07), seed = 16 });
        s.Add(new Tone { length = 0.22, wave = Wave.Square, from = 420, to = 80, gain = 0.4, cutoff = 1600, env = Envelope.Hit(0.05) });
    }

    // A ghost drifts in: two beating voices that rise and sink again, "woo-ooo".
    public static void GhostSpawn(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.4, wave = Wave.Sine, from = 280, to = 520, gain = 0.5, vibratoHz = 6, vibratoSemitones = 0.8, env = new Envelope(0.15, double.PositiveInfinity, double.PositiveInfinity, 0.06) });
        s.Add(new Tone { length = 0.4, wave = Wave.Sine, from = 286, to = 530, gain = 0.4, vibratoHz = 5, vibratoSemitones = 0.8, env = new Envelope(0.15, double.PositiveInfinity, double.PositiveInfinity, 0.06) });
        s.Add(new Tone { at = 0.36, length = 0.44, wave = Wave.Sine, from = 520, to = 300, gain = 0.5, vibratoHz = 6, vibratoSemitones = 0.8, env = Envelope.Swell(0.06, 0.3) });
        s.Add(new Tone { at = 0.36, length = 0.44, wave = Wave.Sine, from = 530, to = 306, gain = 0.4, vibratoHz = 5, vibratoSemitones = 0.8, env = Envelope.Swell(0.06, 0.3) });
    }

    // A boss arrives: a low chord opening up over a rumble.
    public static void BossSpawn(SynthBuffer s)
    {
        var env = new Envelope(0.45, 0.45, 0.35, 0.25);
        foreach (double note in new double[] { 33, 40, 45 })
            s.Add(new Tone { length = 1.6, wave = Wave.Saw, from = Midi(note), gain = 0.3, cutoff = 180, cutoffTo = 2000, detuneCents = note == 40 ? 6 : -4, env = env });
        s.Add(new Tone { length = 1.6, wave = Wave.Sine, from = Midi(33), gain = 0.6, env = env });
        s.Add(new Hiss { length = 1.6, filter = FilterKind.LowPass, from = 250, to = 500, gain = 0.5, env = env, seed = 18 });
    }

    // The boss uses its power: a throaty roar whose vowel closes from "aa" to "oo".
    public static void BossVoice(SynthBuffer s)
    {
        var env = new Envelope(0.06, 0.3, 0.2, 0.1);
        s.Add(new Tone { length = 0.7, wave = Wave.Saw, from = 95, to = 70, gain = 0.5, cutoff = 1400, cutoffTo = 380, vibratoHz = 7, vibratoSemitones = 0.5, tremoloHz = 17, tremoloDepth = 0.35, env = env });
        s.Add(new Tone { length = 0.7, wave = Wave.Saw, from = 47.5, to = 35, gain = 0.35, cutoff = 500, tremoloHz = 17, tremoloDepth = 0.35, env = env });
        s.Add(new Hiss { length = 0.7, filter = FilterKind.BandPass, from = 750, to = 380, q = 6, gain = 0.25, env = env, seed = 19 });
    }

    // A boss goes down: three blasts, each deeper, under a long falling wail.
    public static void BossDead(SynthBuffer s)
    {
        for (int i = 0; i < 3; i++)
        {
            double at = i * 0.32;
            s.Add(new Hiss { at = at, length = 1.8 - at, filter = FilterKind.LowPass, from = 4000 - i * 1000, to = 120, gain = 0.8, env = Envelope.Hit(0.25 + i * 0.1), seed = (uint)(20 + i) });
            s.Add(new Tone { at = at, length = 0.8, wave = Wave.Sine, from = 90 - i * 15, to = 30, gain = 0.8, env = Envelope.Hit(0.25) });
        }
        s.Add(new Tone { length = 1.8, wave = Wave.Saw, from = 520, to = 50, gain = 0.2, cutoff = 1600, cutoffTo = 300, vibratoHz = 6, vibratoSemitones = 0.5, env = new Envelope(0.05, 0.4, 0.5, 0.3) });
    }

    // A foe is hit: a short tight thwack.
    public static void Damaged(SynthBuffer s)
    {
        s.Add(new Hiss { length = 0.08, filter = FilterKind.BandPass, from = 1900, to = 1100, q = 1.5, gain = 0.8, env = Envelope.Hit(0.022), seed = 22 });
        s.Add(new Tone { length = 0.12, wave = Wave.Sine, from = 260, to = 140, gain = 0.75, env = Envelope.Hit(0.035) });
    }

    // A coin: two quick bright notes, a fourth apart.
    public static void PickCoin(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.075, wave = Wave.Pulse, from = Midi(83), gain = 0.4, cutoff = 6000, env = new Envelope(0.002, 0.05, 0.1, 0.01) });
        s.Add(new Tone { at = 0.07, length = 0.33, wave = Wave.Pulse, from = Midi(88), gain = 0.4, cutoff = 6000, cutoffTo = 2500, env = new Envelope(0.002, 0.04, 0.11, 0.04) });
    }

    // A skill point: a quick upward sparkle with a bell on top.
    public static void PickSkillPoint(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.14, wave = Wave.Sine, from = 880, to = 1760, gain = 0.5, fmRatio = 2, fmIndex = 0.8, env = new Envelope(0.005, 0.06, 0.05, 0.02) });
        s.Add(new Tone { at = 0.09, length = 0.2, wave = Wave.Sine, from = Midi(100), gain = 0.4, fmRatio = 3, fmIndex = 1, env = Envelope.Hit(0.07) });
    }

    // The hero's skill fires: a rising whoosh, a chord swelling up and a sparkle.
    public static void SkillCast(SynthBuffer s)
    {
        s.Add(new Hiss { length = 0.6, filter = FilterKind.BandPass, from = 300, to = 5000, q = 2, gain = 0.7, env = Envelope.Swell(0.4, 0.2), seed = 23 });
        foreach (double note in new double[] { 57, 64, 69 })
            s.Add(new Tone { length = 0.75, wave = Wave.Saw, from = Midi(note), to = Midi(note + 12), gain = 0.17, cutoff = 700, cutoffTo = 5000, env = new Envelope(0.05, 0.3, 0.25, 0.12) });
        foreach (double note in new double[] { 81, 85, 88 })
            s.Add(new Tone { at = 0.38, length = 0.5, wave = Wave.Sine, from = Midi(note), gain = 0.2, fmRatio = 4, fmIndex = 1.2, env = Envelope.Hit(0.15) });
    }

    // A skill shot: a short pew.
    public static void SkillBulletFire(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.13, wave = Wave.Square, from = 1700, to = 340, gain = 0.45, cutoff = 5000, cutoffTo = 1400, env = Envelope.Hit(0.045) });
        s.Add(new Tone { length = 0.13, wave = Wave.Sine, from = 1250, to = 280, gain = 0.5, env = Envelope.Hit(0.05) });
    }

    // An aiming laser locks on: a pulsing hum creeping up.
    public static void SkillLaserAim(SynthBuffer s)
    {
        var env = Envelope.Swell(0.06, 0.1);
        s.Add(new Tone { length = 0.55, wave = Wave.Sine, from = 660, to = 990, gain = 0.6, tremoloHz = 16, tremoloDepth = 0.7, env = env });
        s.Add(new Tone { length = 0.55, wave = Wave.Triangle, from = 1320, to = 1980, gain = 0.15, tremoloHz = 16, tremoloDepth = 0.7, env = env });
    }

    // The laser fires: a bright zap diving in, then the beam burns on, buzzing.
    public static void SkillLaserFire(SynthBuffer s)
    {
        s.Add(new Tone { length = 0.1, wave = Wave.Saw, from = 3000, to = 700, gain = 0.5, cutoff = 8000, cutoffTo = 3000, env = Envelope.Hit(0.05) });
        s.Add(new Tone { at = 0.03, length = 0.42, wave = Wave.Saw, from = Midi(81), to = Midi(76), gain = 0.3, cutoff = 4000, cutoffTo = 1200, tremoloHz = 30, tremoloDepth = 0.5, env = new Envelope(0.02, 0.18, 0.12, 0.08) });
        s.Add(new Tone { at = 0.03, length = 0.42, wave = Wave.Square, from = Midi(69), to = Midi(64), gain = 0.2, cutoff = 2000, tremoloHz = 30, tremoloDepth = 0.5, env = new Envelope(0.02, 0.18, 0.12, 0.08) });
    }

    // A bomb trap blasts: one punchy bright boom with a crackling edge.
    public static void SkillExplosion(SynthBuffer s)
    {
        s.Add(new Hiss { length = 0.8, filter = FilterKind.LowPass, from = 8000, to = 300, gain = 0.9, env = Envelope.Hit(0.16), seed = 25 });
        s.Add(new Tone { length = 0.5, wave = Wave.Sine, from = 140, to = 45, gain = 0.8, env = Envelope.Hit(0.12) });
        s.Add(new Hiss { at = 0.04, length = 0.5, filter = FilterKind.BandPass, from = 1800, to = 900, q = 1.5, gain = 0.45, crackle = 150, env = Envelope.Hit(0.14), seed = 26 });
    }

    // An electric trap or a skill bomb: a high crackling arc with sparks jumping off it.
    public static void SkillElectro(SynthBuffer s)
    {
        var env = new Envelope(0.005, 0.3, 0.2, 0.06);
        s.Add(new Tone { length = 0.75, wave = Wave.Square, from = 220, to = 200, gain = 0.25, cutoff = 3500, tremoloHz = 60, tremoloDepth = 0.9, env = env });
        s.Add(new Tone { length = 0.75, wave = Wave.Saw, from = 331, to = 297, gain = 0.2, cutoff = 3000, tremoloHz = 47, tremoloDepth = 0.8, env = env });
        s.Add(new Hiss { length = 0.75, filter = FilterKind.BandPass, from = 3500, q = 0.7, gain = 0.5, crackle = 90, env = env, seed = 27 });
        double[] sparks = { 0.0, 0.14, 0.31, 0.45 };
        for (int i = 0; i < sparks.Length; i++)
            s.Add(new Tone { at = sparks[i], length = 0.05, wave = Wave.Saw, from = 2600 - i * 300, to = 500, gain = 0.35, cutoff = 7000, env = Envelope.Hit(0.015) });
    }

    // A skill shield turns a bullet: a shimmering bright chord.
    public static void SkillShield(SynthBuffer s)
    {
        var env = new Envelope(0.015, 0.05, 0.2, 0.08);
        foreach (double note in new double[] { 76, 83, 88, 92 })
        {
            s.Add(new Tone { length = 0.55, wave = Wave.Sine, from = Midi(note), gain = 0.22, detuneCents = -7, tremoloHz = 10, tremoloDepth = 0.3, env = env });
            s.Add(new Tone { length = 0.55, wave = Wave.Sine, from = Midi(note), gain = 0.22, detuneCents = 7, tremoloHz = 10, tremoloDepth = 0.3, env = env });
        }
        s.Add(new Hiss { length = 0.4, filter = FilterKind.HighPass, from = 7000, gain = 0.12, env = Envelope.Swell(0.05, 0.3), seed = 28 });
    }

    // The hero touches the wall: a two-beep warning.
    public static void LeaveBeep(SynthBuffer s)
    {
        for (int i = 0; i < 2; i++)
            s.Add(new Tone { at = i * 0.13, length = 0.09, wave = Wave.Square, from = Midi(84), gain = 0.45, cutoff = 4000, env = new Envelope(0.004, 0.07, double.PositiveInfinity, 0.012) });
    }
}
