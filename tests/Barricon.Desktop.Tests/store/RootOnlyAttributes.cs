namespace Barricon.Desktop.Tests.Store;

// For tests that mount a file system of their own (a small or read-only one, or one over the
// machine's fonts in a private mount namespace), which needs root on Linux.
static class RootOnly
{
    public static string? Reason =>
        !OperatingSystem.IsLinux() ? "needs Linux mounts"
        : !Environment.IsPrivilegedProcess ? "needs root to mount a file system"
        : null;
}

public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute() => Skip = RootOnly.Reason;
}

public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute() => Skip = RootOnly.Reason;
}
