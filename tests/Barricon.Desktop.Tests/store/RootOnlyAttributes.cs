namespace Barricon.Desktop.Tests.Store;

// For tests that mount a file system of their own (a small or read-only one, or one over the
// machine's fonts in a private mount namespace), which needs root on Linux.
static class RootOnly
{
    const int CapSysAdmin = 21;

    public static string? Reason =>
        !OperatingSystem.IsLinux() ? "needs Linux mounts"
        : !Environment.IsPrivilegedProcess || !MayMount() ? "needs root allowed to mount a file system"
        : null;

    // A container's root may lack the capability that mounting takes.
    static bool MayMount()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("CapEff:", StringComparison.Ordinal))
                return (Convert.ToUInt64(line[7..].Trim(), 16) >> CapSysAdmin & 1) == 1;
        return false;
    }
}

public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute() => Skip = RootOnly.Reason;
}

public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute() => Skip = RootOnly.Reason;
}
