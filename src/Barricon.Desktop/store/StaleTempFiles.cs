using System.Diagnostics;
using System.Globalization;

namespace Barricon.Desktop.Store;

// Files are written aside as <name>.<process id>.tmp and then moved into place; a process killed
// in between leaves its temporary file behind. Those of processes that are gone are removed; a
// running process's file (this one's too) may be a save in progress and is left alone.
internal static class StaleTempFiles
{
    public static void Remove(string target, Action<string> log)
    {
        string folder = Path.GetDirectoryName(target)!;
        string name = Path.GetFileName(target);
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, name + ".*.tmp"))
            {
                string id = Path.GetFileName(file)[(name.Length + 1)..^".tmp".Length];
                if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || IsRunning(pid)) continue;
                File.Delete(file);
                log($"removed {file}, left by process {pid} that stopped while writing it");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"cannot remove what earlier processes left beside {target} ({e.Message})");
        }
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
