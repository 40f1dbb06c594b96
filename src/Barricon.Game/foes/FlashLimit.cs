using Barricon.Engine;

namespace Barricon.Game;

// What the reduced-flashing option changes in the things that blink: nothing blinks faster than
// twice a second (guidance for photosensitive players is at most three flashes a second), a hit
// tints a body only part of the way, and particle bursts play at a share of their brightness.
public static class FlashLimit
{
    public const float minInterval = 0.25f;
    public const float hitTintShare = 0.35f;
    public const float burstBrightness = 0.4f;

    // A blinking thing may play in a scene of its own, without the game's data: it blinks as authored.
    public static bool reduced => SceneRegistry.Current.dataManager?.GetReducedFlashing() == true;

    // The time between two changes of a blink.
    public static float Interval(float authored) => authored < minInterval && reduced ? minInterval : authored;

    // The colour a hit tints a body with.
    public static Rgba HitTint(Rgba rest, Rgba flash) => reduced ? Rgba.Lerp(rest, flash, hitTintShare) : flash;
}
