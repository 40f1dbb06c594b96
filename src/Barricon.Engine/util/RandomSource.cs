namespace Barricon.Engine;

// The one seeded random source of a scene. Every draw of the game goes through it,
// so a seed repeats a run and a test can force a draw with Forced values.
public class RandomSource
{
    Random rng;
    readonly Queue<double> forced = new();

    public RandomSource(int seed) { rng = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { rng = new Random(seed); Seed = seed; forced.Clear(); }

    // Queue values in [0, 1) that the next draws use instead of the generator.
    public void Force(params double[] unitValues) { foreach (var v in unitValues) forced.Enqueue(v); }

    // Uniform in [0, 1).
    public double NextUnit() => forced.Count > 0 ? forced.Dequeue() : rng.NextDouble();

    // Whole number from min (included) to max (excluded); max <= min gives min.
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        // In long: the span of a wide range does not fit an int.
        long span = (long)maxExclusive - min;
        long k = (long)(NextUnit() * span);
        return (int)(min + Math.Min(k, span - 1));
    }

    // Real number from min to max, both ends reachable.
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        double u = NextUnit();
        // Stretch [0,1) a hair so the top end itself can come out, as the game's ranges include it.
        double v = Math.Min(1.0, u * (1.0 + 1e-7));
        return (float)(min + (max - min) * v);
    }

    public float Value => (float)NextUnit();
}
