namespace Barricon.Desktop.Sound;

internal enum FilterKind { None, LowPass, BandPass, HighPass }

// A state-variable filter (trapezoidal form): stable while its cutoff sweeps every sample.
internal struct Svf
{
    double ic1, ic2, lastCutoff, lastG;

    public double Step(FilterKind kind, double x, double cutoff, double q)
    {
        // A held cutoff keeps its coefficient rather than taking the tangent every sample.
        if (cutoff != lastCutoff || lastG == 0)
        {
            lastG = Math.Tan(Math.PI * Math.Clamp(cutoff, 10.0, SynthBuffer.Rate * 0.45) / SynthBuffer.Rate);
            lastCutoff = cutoff;
        }
        double g = lastG;
        double k = 1.0 / q;
        double a1 = 1.0 / (1.0 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            FilterKind.HighPass => x - k * v1 - v2,
            _ => x,
        };
    }
}
