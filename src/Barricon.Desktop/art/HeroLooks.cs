/*
 * Holds the fixed table that says how each hero looks, together with the enums its rows are
 * written in. HeroFace reads the eyes, mouth and blush of a row and takes a mark as an argument,
 * while HeroFeatures reads the feature. The enums carry no drawing data themselves: each value
 * gets its meaning from a switch case in those classes, so a new value needs a case there as well
 * as a row that uses it.
 */
using Barricon.Engine;

namespace Barricon.Desktop.Art;

/// <summary>
/// HeroFace and HeroFeatures don't switch on this value. They work with the outline already held by
/// the figure.
/// </summary>
public enum HeroBody { Circle, Square, Triangle, Diamond, Hex, Star }
/// <summary>
/// HeroFace.Eyes handles each of these. A value added without a case there compiles and leaves the
/// hero without eyes.
/// </summary>
public enum HeroEyes { Round, Wide, Happy, Sleepy, Angry, Stern, Visor, Goggles, Cyclops, Cat, Dots }
/// <summary>
/// None stands last, so the enum's default value is Smile, unlike HeroFeature and HeroMark, where
/// the default is None.
/// </summary>
public enum HeroMouth { Smile, Grin, Flat, Oh, Fang, Cat, Smirk, None }

// What a hero wears or carries: each one belongs to a single hero, so it names the figure.
public enum HeroFeature
{
    /// <summary>
    /// None is the exception to the rule of one hero each and is shared by several rows, which rely
    /// on a mark or on the face alone. A new feature needs a case in HeroFeatures.Behind, in Front,
    /// or in both when the body has to pass between its parts.
    /// </summary>
    None, Headband, Bow, Ears, Antenna, Vines, Drip, Sprout, Tail, Cloud, Bolts, Horns, Icicles,
    Sparkles, Turrets, Orb, Halo, Spikes, Flame, Orbit, Helmet, Moon, Rays, Crown,
}

// Patterns and emblems on the body.
public enum HeroMark { None, Spots, Bolt, Stripes, Shield, Swirl, Cog, Runes, Galaxy, Coin }

// One hero's figure. Body shape, colour and grade (0 Normal, 1 Unique, 2 Legend) are the hero
// catalogue's; the face and the rest are the figure's own.
public sealed record HeroLook(string indexName, HeroBody body, Rgba colour, int grade,
    HeroEyes eyes, HeroMouth mouth, HeroFeature feature, HeroMark mark = HeroMark.None, bool blush = false);

/// <summary>
/// Rows are positional, and blush is passed by name so that a row can set it without naming a mark.
/// The whole index name identifies a hero: a_ch_0001 occurs both as normal and as legend, with
/// different looks. The rows are grouped by grade, ten normal, nine unique and twelve legend, and
/// the array is one shared instance, so a write to an element would reach all its readers.
/// </summary>
public static class HeroLooks
{
    /// <summary>
    /// Short names for the grade column, with the values the record expects. The grade is not
    /// derived from the ending of the index name, so a new row has to state both and keep them in
    /// agreement.
    /// </summary>
    const int N = 0, U = 1, L = 2;

    // In the catalogue's order; the first is the starting hero.
    public static readonly HeroLook[] All =
    {
        new("a_ch_0001_normal", HeroBody.Circle, new(0.90f, 0.97f, 1.00f), N, HeroEyes.Round, HeroMouth.Smile, HeroFeature.Headband),
        new("a_ch_0003_normal", HeroBody.Circle, new(0.70f, 0.80f, 0.90f), N, HeroEyes.Sleepy, HeroMouth.Flat, HeroFeature.None, HeroMark.Spots),
        new("a_ch_0008_normal", HeroBody.Triangle, new(1.00f, 0.95f, 0.55f), N, HeroEyes.Angry, HeroMouth.Grin, HeroFeature.None, HeroMark.Bolt),
        new("a_ch_0011_normal", HeroBody.Circle, new(1.00f, 0.80f, 0.88f), N, HeroEyes.Happy, HeroMouth.Cat, HeroFeature.Bow, blush: true),
        new("a_ch_0014_normal", HeroBody.Square, new(1.00f, 0.72f, 0.45f), N, HeroEyes.Cat, HeroMouth.Fang, HeroFeature.Ears, HeroMark.Stripes),
        new("d_ch_0002_normal", HeroBody.Circle, new(0.60f, 1.00f, 0.75f), N, HeroEyes.Dots, HeroMouth.Oh, HeroFeature.Antenna),
        new("i_ch_0002_normal", HeroBody.Diamond, new(0.55f, 0.95f, 0.55f), N, HeroEyes.Wide, HeroMouth.Oh, HeroFeature.Vines),
        new("i_ch_0004_normal", HeroBody.Square, new(0.65f, 0.85f, 1.00f), N, HeroEyes.Goggles, HeroMouth.Grin, HeroFeature.None),
        new("i_ch_0009_normal", HeroBody.Triangle, new(0.70f, 0.70f, 1.00f), N, HeroEyes.Wide, HeroMouth.Smirk, HeroFeature.Drip),
        new("s_ch_0004_normal", HeroBody.Diamond, new(0.80f, 1.00f, 0.50f), N, HeroEyes.Happy, HeroMouth.Smile, HeroFeature.Sprout, blush: true),

        new("a_ch_0007_unique", HeroBody.Hex, new(0.35f, 0.90f, 1.00f), U, HeroEyes.Stern, HeroMouth.Flat, HeroFeature.None, HeroMark.Shield),
        new("a_ch_0009_unique", HeroBody.Diamond, new(0.50f, 0.70f, 1.00f), U, HeroEyes.Wide, HeroMouth.Grin, HeroFeature.Tail),
        new("a_ch_0010_unique", HeroBody.Circle, new(0.85f, 0.60f, 1.00f), U, HeroEyes.Round, HeroMouth.Oh, HeroFeature.None, HeroMark.Swirl),
        new("a_ch_0012_unique", HeroBody.Hex, new(0.80f, 0.95f, 1.00f), U, HeroEyes.Sleepy, HeroMouth.Smile, HeroFeature.Cloud),
        new("d_ch_0003_unique", HeroBody.Square, new(1.00f, 0.85f, 0.25f), U, HeroEyes.Round, HeroMouth.Grin, HeroFeature.Bolts, HeroMark.Cog),
        new("i_ch_0001_unique", HeroBody.Diamond, new(0.75f, 0.50f, 1.00f), U, HeroEyes.Cyclops, HeroMouth.Smile, HeroFeature.None),
        new("i_ch_0002_unique", HeroBody.Hex, new(1.00f, 0.96f, 0.85f), U, HeroEyes.Happy, HeroMouth.Smile, HeroFeature.Horns, blush: true),
        new("i_ch_0004_unique", HeroBody.Triangle, new(0.60f, 1.00f, 1.00f), U, HeroEyes.Round, HeroMouth.Oh, HeroFeature.Icicles),
        new("n_ch_0006_unique", HeroBody.Star, new(1.00f, 0.55f, 0.80f), U, HeroEyes.Wide, HeroMouth.Smile, HeroFeature.Sparkles, blush: true),

        new("a_ch_0001_legend", HeroBody.Hex, new(0.25f, 1.00f, 0.95f), L, HeroEyes.Stern, HeroMouth.Smirk, HeroFeature.Turrets),
        new("a_ch_0003_legend", HeroBody.Square, new(0.60f, 0.75f, 1.00f), L, HeroEyes.Visor, HeroMouth.None, HeroFeature.None, HeroMark.Runes),
        new("a_ch_0013_legend", HeroBody.Star, new(1.00f, 1.00f, 0.70f), L, HeroEyes.Happy, HeroMouth.Grin, HeroFeature.Orb),
        new("a_ch_0015_legend", HeroBody.Circle, new(1.00f, 0.90f, 0.60f), L, HeroEyes.Sleepy, HeroMouth.Smile, HeroFeature.Halo),
        new("d_ch_0005_legend", HeroBody.Hex, new(0.65f, 0.55f, 1.00f), L, HeroEyes.Angry, HeroMouth.Fang, HeroFeature.Spikes),
        new("i_ch_0003_legend", HeroBody.Triangle, new(1.00f, 0.55f, 0.35f), L, HeroEyes.Cat, HeroMouth.Smirk, HeroFeature.Flame),
        new("i_ch_0005_legend", HeroBody.Diamond, new(0.40f, 0.85f, 1.00f), L, HeroEyes.Wide, HeroMouth.Oh, HeroFeature.Orbit),
        new("i_ch_0007_legend", HeroBody.Square, new(0.80f, 0.85f, 0.90f), L, HeroEyes.Stern, HeroMouth.None, HeroFeature.Helmet),
        new("n_ch_0001_legend", HeroBody.Star, new(0.90f, 0.50f, 1.00f), L, HeroEyes.Round, HeroMouth.Smile, HeroFeature.None, HeroMark.Galaxy),
        new("n_ch_0004_legend", HeroBody.Star, new(0.55f, 0.60f, 1.00f), L, HeroEyes.Sleepy, HeroMouth.Smirk, HeroFeature.Moon),
        new("s_ch_0001_legend", HeroBody.Star, new(1.00f, 0.75f, 0.30f), L, HeroEyes.Happy, HeroMouth.Grin, HeroFeature.Rays),
        new("c_ch_0001_legend", HeroBody.Circle, new(1.00f, 0.84f, 0.20f), L, HeroEyes.Round, HeroMouth.Smirk, HeroFeature.Crown, HeroMark.Coin),
    };
}
