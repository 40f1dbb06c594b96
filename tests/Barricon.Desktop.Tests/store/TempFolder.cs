/*
 * Creates a uniquely named directory when constructed and deletes it with all its contents on
 * Dispose, so whatever holds files inside must be closed first.
 */
namespace Barricon.Desktop.Tests.Store;

// A fresh data folder per test, removed afterwards.
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("barricon-store-").FullName;

    public string PrefsPath => File("prefs.db");

    /// <summary>
    /// This class's Path and File members hide the System.IO types of the same name, hence the full
    /// name here.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted, so tests can compare the whole array. Subdirectories are not listed.
    /// </summary>
    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
