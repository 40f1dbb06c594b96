/*
 * Hands web addresses to the operating system. Open validates the text, StartInfo builds the
 * launch command for the current platform, and the start delegate runs it; refusals and launch
 * failures are logged rather than thrown.
 */
using System.Diagnostics;
using Barricon.Game.Platform;

namespace Barricon.Desktop.Services;

// Opens http and https addresses with the system's handler; nothing else is ever handed over.
public sealed class OsLinkOpener : ILinkOpener
{
    readonly Action<string> log;
    readonly Func<ProcessStartInfo, bool> start;

    public OsLinkOpener(Action<string> log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        // Process.Start returns null when it starts no new process; that becomes false here, which
        // Open logs as a failure.
        this.start = start ?? (psi => Process.Start(psi) != null);
    }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log($"links: refused to open '{url}': only http and https addresses are opened");
            return;
        }
        // Passes on the parsed, escaped form of the address, not the caller's raw text.
        var psi = StartInfo(uri.AbsoluteUri);
        try
        {
            if (!start(psi)) log($"links: could not open {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log($"links: could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    // The address goes as one argument, never through a shell.
    internal static ProcessStartInfo StartInfo(string address)
    {
        // Windows needs UseShellExecute to open an address, since it is not an executable file.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(address);
        return psi;
    }
}
