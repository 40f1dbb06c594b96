namespace Barricon.Desktop.Sound;

// The loudness shape of one layer: a rise, a hold, an exponential fall, and a short
// release that always lands on zero at the layer's end, so no layer ends in a click.
internal readonly record struct Envelope(double attack, double hold, double decay, double release)
{
    const double LeastRamp = 0.005;

    // A struck sound: almost instant rise, then it dies away with the given time constant.
    public static Envelope Hit(double decay) => new(0.002, 0, decay, LeastRamp);

    // A held sound that fades in and out.
    public static Envelope Swell(double attack, double release) => new(attack, double.PositiveInfinity, double.PositiveInfinity, release);

    public double At(double t, double length)
    {
        double rise = Math.Max(attack, LeastRamp);
        double v = t < rise ? t / rise : 1.0;
        double falling = t - rise - hold;
        if (falling > 0 && !double.IsPositiveInfinity(decay)) v *= Math.Exp(-falling / decay);
        double fall = Math.Max(release, LeastRamp);
        double left = length - t;
        if (left < fall) v *= Math.Max(left, 0) / fall;
        return v;
    }
}
