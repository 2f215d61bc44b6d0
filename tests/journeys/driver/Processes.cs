using System.Diagnostics;

namespace Velmora.Journeys;

internal static class Processes
{
    /// <summary>Starts a program with its output redirected. An empty display means none; null, this process's own.</summary>
    public static Process Start(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        return Process.Start(start)!;
    }

    /// <summary>Runs a program to its end, or kills it at the limit.</summary>
    public static async Task<(int ExitCode, string Output)> RunAsync(
        string program, IEnumerable<string> arguments, TimeSpan limit, string? display = null)
    {
        using var process = Start(program, arguments, display);
        using var deadline = new CancellationTokenSource(limit);
        using var killer = deadline.Token.Register(() => process.Kill(entireProcessTree: true));
        var streams = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(streams) + (deadline.IsCancellationRequested ? $"Killed after {limit}.\n" : ""));
    }
}
