using System.Diagnostics;
using Barricon.Desktop.Monetisation;

namespace Barricon.Desktop.Tests.Store;

// What a process killed while writing a file aside leaves: removed at the next start once that
// process is gone, and only then.
public sealed class StaleTempFilesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    // The id of a process that has ended.
    static int GoneProcess()
    {
        using var process = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        process.WaitForExit();
        return process.Id;
    }

    string[] Leave(params string[] names)
    {
        foreach (string name in names) File.WriteAllText(folder.File(name), "half a file");
        return names;
    }

    [Fact]
    public void Starts_remove_the_temporary_files_of_processes_that_are_gone_and_keep_the_rest()
    {
        int gone = GoneProcess();
        Leave($"atlas.bin.{gone}.tmp", $"receipts.json.{gone}.tmp");
        // Init and this process are running; the others are not such files.
        string[] kept = Leave("atlas.bin.1.tmp", $"atlas.bin.{Environment.ProcessId}.tmp", "atlas.bin.x.tmp", $"other.bin.{gone}.tmp", "atlas.bin");

        Assert.Null(new AtlasCache(folder.Path, log.Add).Load([1, 2, 3], 64, 1));
        _ = new ReceiptFile(folder.Path, log.Add);

        Assert.Equal(kept.Order(), folder.Names());
        Assert.Equal(2, log.Count(l => l.StartsWith("removed ") && l.Contains($"process {gone}")));
    }
}
