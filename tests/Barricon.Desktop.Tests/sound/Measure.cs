/*
 * Turns sample arrays into numbers that tests can bound: level, offset and a picture of energy
 * over time and pitch. Picture cuts a sound into windows, runs Fft on each and sums the power into
 * the bands laid out by BandEdges; Distance then compares two pictures cell by cell. The only
 * shared state is the table of band edges, which is filled once and then only read.
 */
using System.Numerics;

namespace Barricon.Desktop.Tests.Sound;

// What the sound tests measure: levels in dBFS and a coarse picture of a sound over time and pitch.
internal static class Measure
{
    /// <summary>
    /// Must stay a power of two for Fft. At 44100 Hz a window lasts about 23 ms and its bins lie
    /// about 43 Hz apart.
    /// </summary>
    public const int Window = 1024;
    const int Bands = 16;
    static readonly double[] edges = BandEdges();

    /// <summary>
    /// The floor keeps silence finite at -240 dB. Full scale gives 0 and an amplitude of 0.5 about
    /// -6.
    /// </summary>
    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    public static double Peak(ReadOnlySpan<float> x)
    {
        double p = 0;
        foreach (float v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float v in x) sum += (double)v * v;
        // An empty span gives 0, not NaN.
        return Math.Sqrt(sum / Math.Max(x.Length, 1));
    }

    public static double Mean(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float v in x) sum += v;
        return sum / Math.Max(x.Length, 1);
    }

    // Band levels of successive windows, in 16 bands from 50 Hz to 16 kHz, scaled so that the
    // loudest cell is 1 and anything 40 dB under it is 0: what stands out to the ear.
    public static double[] Picture(float[] x, int rate, int windows)
    {
        var cells = new double[windows * Bands];
        var c = new Complex[Window];
        for (int w = 0; w < windows; w++)
        {
            for (int i = 0; i < Window; i++)
            {
                int j = w * Window + i;
                // Tapering the window towards zero at its ends keeps the cut from smearing a tone
                // over distant bands.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window);
                // Past the end of the sound the window is filled with zeros. Every element is
                // written, so the buffer can be reused.
                c[i] = j < x.Length ? x[j] * hann : 0;
            }
            Fft(c);
            // Bin 0 is the constant offset, and for real input the upper half only mirrors the
            // lower.
            for (int bin = 1; bin < Window / 2; bin++)
            {
                double hz = bin * (double)rate / Window;
                for (int b = 0; b < Bands; b++)
                    if (hz >= edges[b] && hz < edges[b + 1]) cells[w * Bands + b] += c[bin].Magnitude * c[bin].Magnitude;
            }
        }
        double top = double.MinValue;
        // The tiny addend avoids the logarithm of zero. The assignment inside Max converts the
        // cell to dB while the maximum is tracked.
        for (int i = 0; i < cells.Length; i++) top = Math.Max(top, cells[i] = 10 * Math.Log10(cells[i] + 1e-30));
        // A cell 10 dB under the top becomes (-10 + 40) / 40 = 0.75.
        for (int i = 0; i < cells.Length; i++) cells[i] = Math.Max(0, (cells[i] - top + 40) / 40);
        return cells;
    }

    // 0 for the same picture, 1 for pictures with nothing in common.
    public static double Distance(double[] a, double[] b)
    {
        double dot = 0, na = 0, nb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            dot += a[i] * b[i];
            na += a[i] * a[i];
            nb += b[i] * b[i];
        }
        // One minus the cosine of the angle between the pictures: {1, 0} and {1, 1} give about
        // 0.29. Both need the same length and a cell above 0, which Picture ensures by scaling its
        // loudest cell to 1.
        return 1 - dot / Math.Sqrt(na * nb);
    }

    static double[] BandEdges()
    {
        var e = new double[Bands + 1];
        // Edges grow by a constant ratio, about 1.43, so bands are equally wide in pitch: 50,
        // 71.7, 102.8 and on to 16000 Hz.
        for (int i = 0; i <= Bands; i++) e[i] = 50 * Math.Pow(16000.0 / 50, (double)i / Bands);
        return e;
    }

    /// <summary>
    /// Transforms in place; the length must be a power of two.
    /// </summary>
    static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the elements in bit-reversed order, with j as the reverse of i. For n = 8, 1 swaps
        // with 4 and 3 with 6; the test i < j stops a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Each pass joins pairs of half-length transforms into one of length len, with w stepping
        // round the unit circle.
        for (int len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex w = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
