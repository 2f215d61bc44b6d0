using System.ComponentModel;
using System.Diagnostics;
using Velmora.Engine;

namespace Velmora.Desktop;

/// <summary>
/// Shows a page in the player's browser. The address is passed as one argument; no command line is built from it.
/// </summary>
internal static class SystemBrowser
{
    public static void Open(Uri page)
    {
        var launch = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        try
        {
            Process.Start(launch)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser could be started: {exception.NativeErrorCode}");
        }
    }
}
