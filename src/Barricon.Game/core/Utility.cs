/*
 * Gathers helpers for Unix time, colour bytes, chance and shuffling. The range and chance methods
 * draw from the current scene's random source, while ShuffleArray depends only on the seed it is
 * given.
 */
using System.Globalization;
using Barricon.Engine;

namespace Barricon.Game;

public static class Utility
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // The scene's seeded source.
    public static RandomSource random { get => SceneRegistry.Current.random; internal set => SceneRegistry.Current.random = value; }

    /// <summary>
    /// Drops fractions of a second; ToUniversalTime takes a date of unspecified kind as local time.
    /// </summary>
    public static double ConvertToUnixTimestamp(DateTime date) =>
        Math.Floor((date.ToUniversalTime() - Epoch).TotalSeconds);

    public static DateTime ConvertFromUnixTimestamp(double timestamp) => Epoch.AddSeconds(timestamp);

    /// <summary>
    /// Clamping first keeps the cast within 0 to 255, and the cast truncates: 0.5 gives 127.5, so
    /// 127.
    /// </summary>
    public static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f);

    public static string ToRGBHex(Rgba color) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", ToByte(color.r), ToByte(color.g), ToByte(color.b));

    // Both ends included.
    public static int GetRandomRangeInt(int minNum, int maxNum) =>
        maxNum <= minNum ? minNum : random.Range(minNum, maxNum + 1);

    // From minNum to maxNum + 0.1, both ends included.
    public static float GetRandomRangeFloat(float minNum, float maxNum) => random.Range(minNum, maxNum + 0.1f);

    // A real number in [0, 100.1] to compare with a percentage.
    public static float GetChance() => random.Range(0f, 100.1f);

    /// <summary>
    /// Reorders the caller's own array and returns it; the same seed and length give the same
    /// order.
    /// </summary>
    public static T[] ShuffleArray<T>(T[] array, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < array.Length - 1; i++)
        {
            int j = rng.Next(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }
}
