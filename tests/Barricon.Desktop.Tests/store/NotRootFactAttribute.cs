namespace Barricon.Desktop.Tests.Store;

// For tests of file permissions: root writes through chmod, and Windows has no such modes.
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs Unix file modes";
        else if (Environment.IsPrivilegedProcess) Skip = "running as root, where chmod does not stop writes";
    }
}
