/*
 * Renders each recipe of SoundBank once and measures the samples, so sound quality is checked by
 * numbers. The tests on single effects, on likeness and on repeatability read the same lazily
 * filled table, keyed by path. The nested class leaves that table alone: it builds the intro and
 * the game scene on a silent output and compares the paths they ask for with those the bank
 * offers.
 */
using Barricon.Desktop.Sound;
using Barricon.Game.Content;
using Barricon.Game.Platform;
using static Barricon.Desktop.Tests.Sound.Measure;

namespace Barricon.Desktop.Tests.Sound;

public class MadeSoundTests
{
    /// <summary>
    /// Lazy fills this once, even when several tests ask at the same time. The arrays are shared,
    /// so no test may write to them.
    /// </summary>
    static readonly Lazy<Dictionary<string, float[]>> made = new(() =>
    {
        var all = new Dictionary<string, float[]>();
        foreach (var recipe in SoundBank.all) all[recipe.path] = recipe.Render();
        return all;
    });

    public static TheoryData<string> Effects()
    {
        var rows = new TheoryData<string>();
        foreach (var recipe in SoundBank.all) rows.Add(recipe.path);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EachEffectIsShortLevelledCentredAndStartsAndEndsAtRest(string path)
    {
        var recipe = SoundBank.Find(path)!;
        var x = made.Value[path];
        Assert.Equal((int)Math.Round(recipe.seconds * 44100), x.Length);
        Assert.InRange(recipe.seconds, 0.05, 2.0);

        // Levelled to a -1 dBFS peak, or held at -12 dBFS RMS when that is quieter.
        double peak = Db(Peak(x)), rms = Db(Rms(x));
        // The 0.01 dB above -1, like the 0.1 dB above -12 for the RMS below, is room for rounding.
        Assert.InRange(peak, -9.0, -0.99);
        Assert.True(peak > -1.15 || Math.Abs(rms + 12) < 0.1, $"peak {peak:0.00} dBFS, RMS {rms:0.00} dBFS");
        Assert.InRange(rms, -24.0, -11.9);

        Assert.InRange(Mean(x), -0.002, 0.002);
        // Rests at both ends and ramps over 5 ms, so starting or cutting it never clicks.
        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1]);
        Assert.True(Peak(x.AsSpan(0, 44)) < 0.05 && Peak(x.AsSpan(x.Length - 44)) < 0.05, "a 1 ms edge is too loud");
    }

    [Fact]
    public void EveryEffectSoundsUnlikeEveryOther()
    {
        var effects = new List<string>();
        foreach (var recipe in SoundBank.all) effects.Add(recipe.path);
        Assert.Equal(24, effects.Count);
        int windows = 0;
        // The longest effect sets the window count for all pictures, so they can be compared.
        // Adding Window - 1 rounds up: one sample past a whole window counts as another window.
        foreach (var path in effects) windows = Math.Max(windows, (made.Value[path].Length + Window - 1) / Window);
        var pictures = effects.ConvertAll(p => Picture(made.Value[p], 44100, windows));

        var close = new List<string>();
        // Starting b after a takes each pair once, 276 pairs for 24 effects. Close pairs are
        // gathered first, so a failure names them all.
        for (int a = 0; a < effects.Count; a++)
            for (int b = a + 1; b < effects.Count; b++)
            {
                double d = Distance(pictures[a], pictures[b]);
                if (d < 0.15) close.Add($"{effects[a]} ~ {effects[b]}: {d:0.000}");
            }
        Assert.Empty(close);
    }

    [Fact]
    public void MakingASoundTwiceGivesTheSameSamples()
    {
        foreach (var recipe in SoundBank.all)
            Assert.Equal(made.Value[recipe.path], recipe.Render());
    }

    [Collection("Scene")]
    public class WhatTheGameLoads
    {
        [Fact]
        public void EverySoundTheGameLoadsIsMadeAndNothingElse()
        {
            var output = new SilentSoundOutput();
            IntroScene.Build(Barricon.Game.GameContext.InMemory() with { sound = output }).scene.Step();
            var scene = GameScene.Build(Barricon.Game.GameContext.InMemory() with { sound = output });
            scene.Step();

            var asked = new HashSet<string>(output.loaded) { output.music };
            var madeHere = new HashSet<string> { SoundBank.Music };
            foreach (var recipe in SoundBank.all) madeHere.Add(recipe.path);
            Assert.Equal(25, output.loaded.Count);
            // Sorting both sets leaves only membership to compare: a path on one side alone fails.
            Assert.Equal(madeHere.Order(), asked.Order());
        }
    }
}
