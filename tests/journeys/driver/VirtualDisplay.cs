using System.ComponentModel;
using System.Diagnostics;

namespace Velmora.Journeys;

/// <summary>An X server for one journey, so that its window has the pointer and the keyboard to itself.</summary>
internal sealed class VirtualDisplay(Process server, string name) : IDisposable
{
    public string Name => name;

    /// <summary>Null where there is no Xvfb: windows then open on the real screen.</summary>
    public static async Task<VirtualDisplay?> StartAsync()
    {
        Process server;
        try
        {
            server = Processes.Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1200x24", "-noreset", "-nolisten", "tcp"]);
        }
        catch (Win32Exception)
        {
            return null;
        }

        // The server picks a free display, and prints its number once it accepts clients.
        server.BeginErrorReadLine();
        var number = await server.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("Xvfb did not start.");
        return new VirtualDisplay(server, $":{number}");
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
