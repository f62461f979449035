/*
 * Opens a link by starting the platform's own handler, the shell association on Windows, open on
 * macOS and xdg-open elsewhere, and reports whether a process started.
 */
using System.Diagnostics;
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>Hands web and mail links to the system's opener, as one argument and never through a shell.</summary>
public sealed class ProcessUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        // Checked before anything starts, so a refused link and a failed start both come back as
        // false.
        if (!UrlPolicy.IsAllowed(url)) return false;
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
                start = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url);
            }
            using Process? process = Process.Start(start);
            // True means the opener started; its exit status isn't read.
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
