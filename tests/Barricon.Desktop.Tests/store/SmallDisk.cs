/*
 * Gives a test a disk of its own that can be filled, freed and made read-only on demand. The
 * constructor mounts it, Fill grows one filler file until a write fails, and Free deletes that
 * file. Dispose must run after any store on the disk has closed, as a file system in use does not
 * unmount.
 */
using System.Diagnostics;

namespace Barricon.Desktop.Tests.Store;

// A tmpfs of a few kilobytes mounted over a fresh folder, to run out of room on purpose (root only).
internal sealed class SmallDisk : IDisposable
{
    readonly TempFolder folder = new();

    public SmallDisk(string size) => Sh("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder.Path);

    public string Path => folder.Path;
    public string PrefsPath => folder.PrefsPath;
    public string File(string name) => folder.File(name);
    public string Filler => folder.File("filler");

    // Takes every free block.
    public void Fill()
    {
        // The file stays after it is closed and so keeps its blocks taken until Free.
        using var file = System.IO.File.Create(Filler);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // The file system is full.
        }
    }

    public void Free()
    {
        if (System.IO.File.Exists(Filler)) System.IO.File.Delete(Filler);
    }

    public void ReadOnly(bool readOnly) => Sh("mount", "-o", readOnly ? "remount,ro" : "remount,rw", folder.Path);

    public void Dispose()
    {
        // Unmounting comes first, because a mount point cannot be deleted.
        Sh("umount", folder.Path);
        folder.Dispose();
    }

    static void Sh(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read to the end before waiting, or a child that fills the pipe would block for ever.
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // A failed umount is let pass, so that Dispose does not throw here over a test's own
        // failure.
        if (command != "umount") Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', args)}: {error}");
    }
}
