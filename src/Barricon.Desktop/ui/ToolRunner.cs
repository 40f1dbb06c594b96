/*
 * Starts a program, drains both of its output streams while waiting for it, and sorts the result
 * into three outcomes; the output holds the tool's text only on Ok and is empty otherwise.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Barricon.Desktop.UI;

// Runs a small helper program of the system (fc-match, xclip...) with its arguments passed as
// they are (no shell), and a time limit after which it is killed.
public static class ToolRunner
{
    public enum Outcome { Ok, Failed, NotInstalled }

    public static Outcome Run(string tool, IReadOnlyList<string> args, int timeoutMs, out string output)
    {
        output = "";
        try
        {
            var start = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                StandardOutputEncoding = Encoding.UTF8,
            };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process == null) return Outcome.Failed;
            var stdout = process.StandardOutput.ReadToEndAsync();
            // Both pipes are read while the tool runs: one that fills an unread pipe blocks on its
            // write and would be taken for hung. The error text is dropped.
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeoutMs))
            {
                process.Kill(entireProcessTree: true);
                return Outcome.Failed;
            }
            if (process.ExitCode != 0) return Outcome.Failed;
            output = stdout.GetAwaiter().GetResult();
            return Outcome.Ok;
        }
        catch (Win32Exception)
        {
            // Starting throws this whenever the system refuses the program, so a file without
            // execute permission lands here too.
            return Outcome.NotInstalled;
        }
        catch (Exception)
        {
            return Outcome.Failed;
        }
    }
}
