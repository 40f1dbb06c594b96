using System.Runtime.InteropServices;

namespace Barricon.Desktop.Platform;

// The graphics driver allocates and frees its buffers with malloc every frame. With glibc's
// default thresholds those blocks go back to the kernel and are faulted in again: half a million
// page faults in ten seconds of the full load in the window, a millisecond of every frame. Kept in
// the heap they cost nothing, and the working set stays the same. Thresholds given in the
// environment (MALLOC_MMAP_THRESHOLD_, MALLOC_TRIM_THRESHOLD_) are left as they are.
internal static partial class NativeHeap
{
    const int TrimThresholdOption = -1, MmapThresholdOption = -3;
    internal const int MmapThreshold = 4 << 20, TrimThreshold = 8 << 20;

    // True when the thresholds were set.
    public static bool KeepDriverBuffers(Func<string, string?> environment, Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || environment("MALLOC_MMAP_THRESHOLD_") != null || environment("MALLOC_TRIM_THRESHOLD_") != null)
            return false;
        try
        {
            if (mallopt(MmapThresholdOption, MmapThreshold) != 0 && mallopt(TrimThresholdOption, TrimThreshold) != 0) return true;
            log("memory: the C library refused the heap thresholds; the graphics driver's buffers are mapped afresh every frame");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator, with nothing of this kind to set.
        }
        return false;
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int option, int value);
}
