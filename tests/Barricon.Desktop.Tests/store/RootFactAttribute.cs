namespace Barricon.Desktop.Tests.Store;

// For tests that mount a small or read-only file system of their own, which needs root on Linux.
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux mounts";
        else if (!Environment.IsPrivilegedProcess) Skip = "needs root to mount a file system";
    }
}
