namespace Barricon.Desktop.Store;

// One copy of the game writes a data folder at a time. It holds barricon.lock there open with
// no sharing, which the OS enforces (flock on Linux and macOS, a share mode on Windows) and drops
// with the process, even one killed outright: the file staying behind holds nothing.
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "barricon.lock";

    // The codes of an open refused because another process holds the file: EWOULDBLOCK on Linux
    // and on macOS, a sharing or lock violation on Windows.
    const int LinuxWouldBlock = 11, MacWouldBlock = 35;
    const int WindowsSharingViolation = unchecked((int)0x80070020), WindowsLockViolation = unchecked((int)0x80070021);

    readonly FileStream? file;

    DataFolderLock(FileStream? file, bool inUse, string? problem)
    {
        this.file = file;
        this.inUse = inUse;
        this.problem = problem;
    }

    // Another copy holds the folder; nothing was created or changed.
    public bool inUse { get; }

    // Why the folder could not be locked (a read-only folder, a file in its place), to be logged:
    // the game then runs unguarded, and the store says what it cannot save.
    public string? problem { get; }

    public static DataFolderLock Take(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // Read access is enough for the lock, and lets a read-only folder with the file in it be locked too.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), false, null);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return new DataFolderLock(null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false, $"data folder: cannot lock {path} ({e.Message}); a second copy of the game on this folder would not be stopped");
        }
    }

    static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? e.HResult is WindowsSharingViolation or WindowsLockViolation
        : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : MacWouldBlock);

    public void Dispose() => file?.Dispose();
}
