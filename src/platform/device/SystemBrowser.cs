using System.Diagnostics;

namespace Propwash.Platform;

/// <summary>
/// Opens pages in the desktop's browser. The address goes to the opener program as one argument of an
/// argument list, never through a shell, so nothing in it can run as a command.
/// </summary>
public sealed class SystemBrowser : IUrlOpener
{
    private readonly Logger log;

    public SystemBrowser(Logger log) => this.log = log;

    public void Open(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {address.AbsoluteUri} in a browser: {e.Message}");
        }
    }
}
