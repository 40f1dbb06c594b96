/*
 * Builds a one-line memory report from the kernel's status file and the managed heap's size, and
 * returns a message instead when the file can't be read.
 */
using System.Globalization;

namespace Barricon.Desktop.Bench;

// The process's memory as the kernel counts it: resident now (VmRSS) and at its peak (VmHWM).
public static class ProcessMemory
{
    const string StatusFile = "/proc/self/status";

    public static string Line(string what)
    {
        try
        {
            // -1 marks a figure not found; Kilobytes returns it too, so a malformed line is
            // reported like a missing one.
            long rss = -1, peak = -1;
            foreach (var line in File.ReadLines(StatusFile))
            {
                if (line.StartsWith("VmRSS:")) rss = Kilobytes(line);
                else if (line.StartsWith("VmHWM:")) peak = Kilobytes(line);
            }
            if (rss < 0 || peak < 0) return $"memory: {StatusFile} has no VmRSS or VmHWM";
            // Passing false forces no collection, so the heap figure can include garbage.
            return string.Format(CultureInfo.InvariantCulture, "memory: {0}: working set {1:0} MB, peak {2:0} MB, managed heap {3:0} MB",
                what, rss / 1024.0, peak / 1024.0, GC.GetTotalMemory(false) / (1024.0 * 1024.0));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"memory: cannot read {StatusFile} ({e.Message})";
        }
    }

    // "VmRSS:	  123456 kB"
    static long Kilobytes(string line)
    {
        var parts = line.Split(' ', '\t', StringSplitOptions.RemoveEmptyEntries);
        // NumberStyles.None admits digits only: "123456" parses, a sign doesn't.
        return parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : -1;
    }
}
